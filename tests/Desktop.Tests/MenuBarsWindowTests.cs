using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The hero's bars on the main menu in the real window.</summary>
public class MenuBarsWindowTests(ITestOutputHelper output)
{
    private const string SAVE = """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{}}""";

    [SkippableFact]
    public void The_main_menu_shows_the_hero_s_health_and_mana_clear_of_the_pets_column_and_the_title()
    {
        DesktopRunner.RequireXvfb();
        var (menu, _) = DesktopRunner.RunOnSave("varnhold-menubars", SAVE, 200, output, ["--no-network-time", "--seed", "7"]);

        // The red health bar and the blue mana bar above the hero's head.
        Assert.True(menu.CountNear(230, 46, 61, 20, 150, 125, 370, 150) > 1500, "no health bar on the menu");
        Assert.True(menu.CountNear(56, 115, 250, 20, 150, 150, 370, 175) > 1000, "no mana bar on the menu");
        // It leaves the place of the pets column (shown once a shot is fired) and the title's first letter free.
        Assert.True(menu.CountNear(230, 46, 61, 20, 17, 130, 117, 237) < 50, "the health bar covers the pets button");
        Assert.True(menu.CountNear(230, 46, 61, 20, 372, 100, 420, 180) < 50, "the health bar runs into the title");
    }

    [SkippableFact]
    public void The_menu_s_level_label_stands_on_a_dark_plate_over_the_light_sky()
    {
        DesktopRunner.RequireXvfb();
        var (menu, _) = DesktopRunner.RunOnSave("varnhold-menulevel", SAVE, 200, output, ["--no-network-time", "--seed", "7"]);

        // "LVL 1" in light letters right of the experience track, and the plate's dark grey just past its end, where the
        // winter sky or a cloud would be.
        Assert.True(menu.CountNear(237, 232, 219, 60, 312, 176, 346, 192) > 20, "no level label on the menu");
        Assert.True(menu.CountNear(45, 52, 64, 25, 346, 177, 358, 191) > 120, "the level label has no plate behind it");
    }

    // The gear's drop-down, the battle pass and the statistics open over the hero as over its bars: none of them
    // shows the bars' red health drawn on top of it.
    [SkippableTheory]
    [InlineData("66,66")]
    [InlineData("1100,130")]
    [InlineData("640,352")]
    public void The_menu_s_panels_open_over_the_hero_s_bars(string button)
    {
        DesktopRunner.RequireXvfb();
        var (png, _) = DesktopRunner.RunOnSave("varnhold-menubars-panel", DesktopRunner.RETURNING_PLAYER_PREFS, 320, output,
            ["--no-network-time", "--seed", "7", "--tap-at", "240:" + button]);

        Assert.True(png.CountNear(230, 46, 61, 20, 150, 125, 286, 150) < 50, "the hero's health bar is drawn over the panel");
    }

    // The pack tiles at the right edge go dim under the pass as the rest of the menu does, instead of staying bright
    // over its dimming.
    [SkippableFact]
    public void The_pass_dims_the_pack_tiles_at_the_menu_s_right_edge()
    {
        DesktopRunner.RequireXvfb();
        // The timed kit's tile shows once the player has fired a shot.
        var save = DesktopRunner.RETURNING_PLAYER_PREFS.Replace("LessonResistHint&1", "LessonResistHint&1|shtTTL&5", StringComparison.Ordinal);
        var (menu, _) = DesktopRunner.RunOnSave("varnhold-menubars-packs", save, 320, output, ["--no-network-time", "--seed", "7"]);
        var (pass, _) = DesktopRunner.RunOnSave("varnhold-menubars-packs", save, 320, output,
            ["--no-network-time", "--seed", "7", "--tap-at", "240:1100,130"]);

        Assert.True(menu.CountNear(245, 163, 56, 25, 1170, 350, 1270, 475) > 500, "no bright pack tile on the menu");
        Assert.True(pass.CountNear(245, 163, 56, 25, 1170, 350, 1270, 475) < 50, "the pack tile stays bright over the pass's dimming");
    }
}
