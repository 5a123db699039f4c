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
}
