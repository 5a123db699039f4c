using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The level info window in the real window: what it says stays inside it.</summary>
public class LevelInfoWindowTests(ITestOutputHelper output)
{
    // The labels' light ink.
    private static readonly (byte R, byte G, byte B) _ink = (242, 237, 224);

    [SkippableFact]
    public void A_boss_level_s_window_says_boss_inside_its_red_header_not_above_the_window()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(90, null, "--scene", "campaign-boss-info");
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);

        // Above the window's top edge (y 88) the sky and the map's buttons; inside the header's left end the word.
        var above = png.CountNear(_ink.R, _ink.G, _ink.B, 30, 560, 56, 720, 86);
        var inHeader = png.CountNear(_ink.R, _ink.G, _ink.B, 30, 320, 110, 460, 165);
        output.WriteLine($"ink above the window {above}, in the header's left end {inHeader}");
        Assert.True(above < 20, "a label stands above the window");
        Assert.True(inHeader > 80, "the header does not say Boss");
    }
}
