using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class RenderShowcaseTests(ITestOutputHelper output)
{
    // The showcase figure's colour (ShowcaseArt.Ink) as bytes.
    private const byte INK_R = 242;
    private const byte INK_G = 237;
    private const byte INK_B = 224;

    // The picture-in-picture inset: 256 × 144 pixels with its top-right corner at world (8.7, 4.7), which at 720p is
    // 72 pixels per unit from the centre of the picture (y from the top).
    private const int INSET_X0 = 1010, INSET_X1 = 1266, INSET_Y0 = 22, INSET_Y1 = 166;

    // One run serves every check of the scene.
    private static readonly Lazy<DesktopRunner.Result> _run = new(() => DesktopRunner.Run(60, null, "--scene", "render"));

    private PngImage? Screenshot()
    {
        DesktopRunner.RequireXvfb();
        var run = _run.Value;
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.NotNull(run.Screenshot);
        var png = PngImage.Load(run.Screenshot!);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        return png;
    }

    [SkippableFact]
    public void The_render_showcase_draws_the_stick_figure_where_it_walks()
    {
        if (Screenshot() is not { } png)
        {
            return;
        }
        // The figure walks between x = -3.5 and 3.5 world units on the ground at y = -2.5; the camera shows 5 units
        // above and below the centre, so it stands in this band of the picture (y from the top).
        const int x0 = 300, x1 = 1060, y0 = 330, y1 = 548;
        var onFigure = png.CountNear(INK_R, INK_G, INK_B, 12, x0, y0, x1, y1);
        var inInset = png.CountNear(INK_R, INK_G, INK_B, 12, INSET_X0, INSET_Y0, INSET_X1, INSET_Y1);
        var everywhere = png.CountNear(INK_R, INK_G, INK_B, 12);
        output.WriteLine("figure pixels: " + onFigure + " of " + everywhere + ", " + inInset + " in the inset");
        Assert.True(onFigure > 1500, "too few figure-coloured pixels where the figure walks: " + onFigure);
        var stray = everywhere - onFigure - inInset;
        Assert.True(stray < 100, "figure-coloured pixels outside the walk band and the inset: " + stray);
        Assert.True(png.DistinctColours() > 50, "effects, gradients and text should give many colours");
    }

    [SkippableFact]
    public void The_inset_shows_the_second_cameras_view_upright()
    {
        if (Screenshot() is not { } png)
        {
            return;
        }
        // ShowcaseArt.InsetBackground and the ground's top stripe, as bytes.
        var background = png.CountNear(51, 66, 97, 6, INSET_X0, INSET_Y0, INSET_X1, INSET_Y1);
        var figure = png.CountNear(INK_R, INK_G, INK_B, 12, INSET_X0, INSET_Y0, INSET_X1, INSET_Y1);
        const int mid = (INSET_Y0 + INSET_Y1) / 2;
        var groundBelow = png.CountNear(115, 153, 89, 12, INSET_X0, mid, INSET_X1, INSET_Y1);
        var groundAbove = png.CountNear(115, 153, 89, 12, INSET_X0, INSET_Y0, INSET_X1, mid);
        output.WriteLine("inset: background " + background + ", figure " + figure + ", ground below " + groundBelow + " / above " + groundAbove);
        Assert.True(background > 10_000, "the inset should show the second camera's background: " + background);
        Assert.True(figure > 800, "the inset should show the figure close up: " + figure);
        // Render targets are stored bottom row first: drawn unflipped, the ground would be at the top.
        Assert.True(groundBelow > 500 && groundAbove == 0, "the inset's ground should lie at its bottom: " + groundBelow + " / " + groundAbove);
    }
}
