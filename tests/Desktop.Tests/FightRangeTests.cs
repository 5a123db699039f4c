using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class FightRangeTests(ITestOutputHelper output)
{
    // The camera shows 10 units over 720 pixels, centred 2.5 units above the ground line at the middle of the window.
    private static int Px(float x) => (int)(640 + x * 72);
    private static int Py(float y) => (int)(360 - (y - 2.5f) * 72);

    private static readonly (byte R, byte G, byte B) _heroInk = (237, 232, 219);
    private static readonly (byte R, byte G, byte B) _enemyInk = (43, 33, 41);
    private static readonly (byte R, byte G, byte B) _hood = (184, 41, 36);

    private static int Count(PngImage png, (byte R, byte G, byte B) c, float x0, float y0, float x1, float y1) =>
        png.CountNear(c.R, c.G, c.B, 25, Px(x0), Py(y1), Px(x1), Py(y0));

    // At 60 frames a second: frame 220 is before the lightning shot blinks the archer black, frame 600 is after the
    // headshot (about 6 s in) and before the corpse is removed (10 s after death).
    [SkippableFact]
    public void The_figures_stand_where_they_belong_and_the_shot_archer_falls_as_a_ragdoll()
    {
        DesktopRunner.RequireXvfb();
        // Each hit flashes the archer pale and an ice hit wears it in ice for a while, so a frame caught in one of
        // those shows little of its dark ink: frames run on the real clock, and a few moments are tried.
        int hero = 0, archer = 0, walker = 0, hoodUp = 0;
        PngImage png;
        foreach (var frames in new[] { 220, 190, 250 })
        {
            var standing = DesktopRunner.Run(frames, null, "--scene", "fight-range");
            Assert.True(standing.ExitCode == 0, standing.Output);
            png = PngImage.Load(standing.Screenshot!);
            hero = Count(png, _heroInk, -7f, 0.4f, -5f, 3.2f);
            archer = Count(png, _enemyInk, 5.6f, 0.1f, 7.4f, 3.2f);
            walker = Count(png, _enemyInk, 2.5f, 0.1f, 4.5f, 3.2f);
            hoodUp = Count(png, _hood, 5.6f, 2.3f, 7.4f, 3.4f);
            output.WriteLine($"standing at frame {frames}: hero {hero}, archer {archer}, walker {walker}, hood {hoodUp}");
            if (archer > 1000)
            {
                break;
            }
        }
        Assert.True(hero > 1500, "no light hero figure on its platform");
        Assert.True(archer > 1000, "no dark enemy archer on the right");
        Assert.True(walker > 1000, "no walker where it stops");
        Assert.True(hoodUp > 300, "the enemy archer's hood is not on its standing head");

        var fallen = DesktopRunner.Run(600, null, "--scene", "fight-range");
        Assert.True(fallen.ExitCode == 0, fallen.Output);
        png = PngImage.Load(fallen.Screenshot!);
        var hoodStill = Count(png, _hood, 5.6f, 2.3f, 7.4f, 3.4f);
        var hoodDown = Count(png, _hood, 5.4f, 0f, 8.8f, 2.2f);
        output.WriteLine($"fallen: hood at head height {hoodStill}, below {hoodDown}");
        Assert.True(hoodStill < hoodUp / 4, "the killed archer's head is still up");
        Assert.True(hoodDown > 200, "the killed archer's head is not on the ground");
    }

    // Half a second in, the range's hero has the bow drawn (the scene drags it by itself, for 0.6 s from 0.2 s) and
    // the dotted trajectory shows between the hero and the enemies, cut at the enemy archer; the target popup in the
    // middle of the screen is left out. Frames run on the real clock, so a slow start may put a given frame after the
    // release: a few frames around the middle of the drag are tried.
    [SkippableFact]
    public void The_hero_draws_the_bow_and_the_dotted_trajectory_shows_the_flight()
    {
        DesktopRunner.RequireXvfb();
        var dots = 0;
        var beyond = 0;
        foreach (var frames in new[] { 32, 26, 40 })
        {
            var drawn = DesktopRunner.Run(frames, null, "--scene", "fight-range");
            Assert.True(drawn.ExitCode == 0, drawn.Output);
            var png = PngImage.Load(drawn.Screenshot!);
            // White dots ahead of the hero, on both sides of the popup, and none beyond the enemy archer they end on.
            dots = png.CountNear(255, 255, 255, 40, Px(-3.5f), Py(3.5f), Px(-0.7f), Py(0.8f))
                + png.CountNear(255, 255, 255, 40, Px(0.7f), Py(3.5f), Px(5.5f), Py(0.8f));
            beyond = png.CountNear(255, 255, 255, 40, Px(7.5f), Py(3.5f), Px(8.8f), Py(0.8f));
            output.WriteLine($"frame {frames}: dot pixels {dots}, beyond the archer {beyond}");
            if (dots > 60)
            {
                break;
            }
        }
        Assert.True(dots > 60, "no trajectory dots ahead of the hero");
        Assert.True(beyond < 5, "the trajectory is not cut at the enemy archer");
    }
}
