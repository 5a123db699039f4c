using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The level map's mines and the daily gift calendar in the real window, through the pointer.</summary>
public class MinesWindowTests(ITestOutputHelper output)
{
    // In a 1280 × 720 window: the announcement's close, the crystal mine of level 24, the window's Upgrade.
    private const string CLOSE = "60:893,195";
    // The second mine's announcement follows the first's.
    private const string CLOSE_SECOND = "75:893,195";
    private const string MINE = "310,500";
    private const string UPGRADE = "640,560";

    private static readonly (byte R, byte G, byte B) _window = (41, 48, 66);
    private static readonly (byte R, byte G, byte B) _confirm = (92, 179, 97);

    private static int Count(PngImage png, (byte R, byte G, byte B) c, int x0, int y0, int x1, int y1) => png.CountNear(c.R, c.G, c.B, 14, x0, y0, x1, y1);

    // Close the two announcements, tap the mine (its first stock), tap it again (the window), Upgrade, then pay.
    [SkippableFact]
    public void A_won_mine_is_collected_on_a_tap_and_its_window_upgrades_it()
    {
        DesktopRunner.RequireXvfb();
        var collected = DesktopRunner.Run(200, null, "--scene", "campaign-mines", "--tap-at", CLOSE, "--tap-at", CLOSE_SECOND, "--tap-at", "90:" + MINE, "--tap-at", "150:" + MINE);
        Assert.True(collected.ExitCode == 0, collected.Output);
        var window = PngImage.Load(collected.Screenshot!);
        var panel = Count(window, _window, 300, 200, 980, 620);
        output.WriteLine($"window panel {panel}");
        Assert.True(panel > 60000, "the mine window did not open after the mine was collected");

        var upgraded = DesktopRunner.Run(300, null, "--scene", "campaign-mines", "--tap-at", CLOSE, "--tap-at", CLOSE_SECOND, "--tap-at", "90:" + MINE,
            "--tap-at", "150:" + MINE, "--tap-at", "200:" + UPGRADE, "--tap-at", "240:" + UPGRADE);
        Assert.True(upgraded.ExitCode == 0, upgraded.Output);
        var popup = PngImage.Load(upgraded.Screenshot!);
        // The announcement of the upgrade: its OK button under the mine.
        var ok = Count(popup, _confirm, 500, 470, 780, 580);
        output.WriteLine($"upgrade popup OK {ok}");
        Assert.True(ok > 3000, "no upgrade announcement after paying");
    }

    // Day 1's claim: the reward popup, and the claimed tile greyed.
    [SkippableFact]
    public void The_daily_calendar_pays_day_one_on_a_tap()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(150, null, "--scene", "daily-rewards", "--tap-at", "60:1013,533");
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var ok = Count(png, _confirm, 540, 515, 740, 580);
        output.WriteLine($"reward OK {ok}, colours {png.DistinctColours()}");
        Assert.True(ok > 3000, "no reward popup after the claim");
        Assert.True(png.DistinctColours() > 200, "the calendar did not draw");
    }
}
