using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class IconSheetTests(ITestOutputHelper output)
{
    // The sheet's background colour (IconSheetScene) as bytes.
    private const byte BG_R = 51;
    private const byte BG_G = 56;
    private const byte BG_B = 69;

    [SkippableFact]
    public void The_icon_sheet_draws_every_table_small_and_the_samples_large()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(10, null, "--scene", "icons");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.NotNull(run.Screenshot);
        output.WriteLine(run.Screenshot);
        var png = PngImage.Load(run.Screenshot!);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // Top part: the 32 px table rows; bottom: the five 256 px samples. Both must be mostly drawn on, not background.
        var rows = 1280 * 200 - png.CountNear(BG_R, BG_G, BG_B, 6, 0, 0, 1280, 200);
        var large = 1280 * 250 - png.CountNear(BG_R, BG_G, BG_B, 6, 0, 465, 1280, 715);
        output.WriteLine("drawn pixels: rows " + rows + ", large " + large);
        Assert.True(rows > 40_000, "the small table rows are nearly empty: " + rows);
        Assert.True(large > 180_000, "the large samples are nearly empty: " + large);
        Assert.True(png.DistinctColours() > 200, "shaded icons should give many colours");
    }
}
