using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class RenderShowcaseTests(ITestOutputHelper output)
{
    // The showcase figure's colour (ShowcaseArt.Ink) as bytes.
    private const byte INK_R = 242;
    private const byte INK_G = 237;
    private const byte INK_B = 224;

    [Fact]
    public void The_render_showcase_draws_the_stick_figure_where_it_walks()
    {
        if (!DesktopRunner.XvfbAvailable)
        {
            output.WriteLine("xvfb-run is not installed: the render showcase test did not run");
            return;
        }
        var run = DesktopRunner.Run(60, null, "--scene", "render");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.NotNull(run.Screenshot);
        var png = PngImage.Load(run.Screenshot!);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // The figure walks between x = -3.5 and 3.5 world units on the ground at y = -2.5; the camera shows 5 units
        // above and below the centre, so it stands in this band of the picture (y from the top).
        const int x0 = 300, x1 = 1060, y0 = 330, y1 = 548;
        var onFigure = png.CountNear(INK_R, INK_G, INK_B, 12, x0, y0, x1, y1);
        var everywhere = png.CountNear(INK_R, INK_G, INK_B, 12);
        output.WriteLine("figure pixels: " + onFigure + " of " + everywhere);
        Assert.True(onFigure > 1500, "too few figure-coloured pixels where the figure walks: " + onFigure);
        Assert.True(everywhere - onFigure < 100, "figure-coloured pixels outside the walk band: " + (everywhere - onFigure));
        Assert.True(png.DistinctColours() > 50, "effects, gradients and text should give many colours");
    }
}
