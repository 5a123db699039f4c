using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class BattleEndTests(ITestOutputHelper output)
{
    private static readonly (byte R, byte G, byte B) _winBand = (92, 179, 97);
    private static readonly (byte R, byte G, byte B) _defeatBand = (199, 84, 77);
    private static readonly (byte R, byte G, byte B) _gold = (255, 204, 56);

    private static int Count(PngImage png, (byte R, byte G, byte B) c, int x0, int y0, int x1, int y1) =>
        png.CountNear(c.R, c.G, c.B, 30, x0, y0, x1, y1);

    // The scene wins at frame 30 (the screen is in about 5 s later) and loses the next battle at frame 820; the continue
    // offer opens a second later and runs out after 7 s, which at 60 frames a second is before frame 1400.
    [SkippableFact]
    public void The_win_screen_then_the_defeat_screen_show_at_window_size()
    {
        DesktopRunner.RequireXvfb();
        var won = DesktopRunner.Run(600, null, "--scene", "battle-end");
        Assert.True(won.ExitCode == 0, won.Output);
        var png = PngImage.Load(won.Screenshot!);
        var band = Count(png, _winBand, 260, 65, 1020, 135);
        var stars = Count(png, _gold, 420, 180, 860, 330);
        output.WriteLine($"win: header band {band}, gold stars {stars}");
        Assert.True(band > 30000, "no green header band across the top of the win screen");
        Assert.True(stars > 2000, "no gold stars on the win screen");

        var lost = DesktopRunner.Run(1600, null, "--scene", "battle-end");
        Assert.True(lost.ExitCode == 0, lost.Output);
        png = PngImage.Load(lost.Screenshot!);
        var defeat = Count(png, _defeatBand, 290, 80, 990, 150);
        var green = Count(png, _winBand, 260, 65, 1020, 135);
        output.WriteLine($"defeat: header band {defeat}, green left {green}");
        Assert.True(defeat > 30000, "no red header band across the top of the defeat screen");
        Assert.True(green < 1000, "the win screen is still up");
    }
}
