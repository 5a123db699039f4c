/*
 * Each test runs one scene by its number for 90 frames in a real window, then judges the
 * screenshot by counting pixels near an expected colour inside a fixed rectangle.
 */
namespace Varnhold.Desktop.Tests;

public class ModesWindowTests
{
    [SkippableFact]
    public void The_endless_game_shows_the_heros_full_health_and_mana_bars_at_the_top_left()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(90, null, "--scene", "4");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // The box spans 340 by 30 pixels, about 10,200, so the bar's red must fill roughly a third
        // of it.
        Assert.True(png.CountNear(230, 46, 61, 20, 80, 25, 420, 55) > 3000, "no full health bar");
        Assert.True(png.CountNear(56, 115, 250, 20, 80, 65, 420, 95) > 2000, "no full mana bar");
    }

    [SkippableFact]
    public void The_mode_menu_shows_the_classic_panel_open_and_the_boss_fight_greyed_behind_its_lock()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(90, null, "--scene", "13");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        Assert.True(png.CountNear(54, 88, 137, 12, 420, 380, 860, 700) > 20000, "no classic panel in the middle");
        Assert.True(png.CountNear(64, 68, 71, 12, 885, 380, 1250, 640) > 20000, "the boss fight is not greyed");
        // Same rectangle as the grey check: a panel that is grey but still shows 100 or more dark
        // red pixels fails.
        Assert.True(png.CountNear(128, 46, 46, 20, 885, 380, 1250, 640) < 100, "the boss fight keeps its colour");
    }
}
