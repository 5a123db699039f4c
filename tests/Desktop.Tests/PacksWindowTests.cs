namespace Varnhold.Desktop.Tests;

/// <summary>The main menu's packs in the window, pressed with the real pointer.</summary>
public class PacksWindowTests
{
    // A returning player who has fired a few shots, so the packs are on offer.
    private const string SHOOTER_PREFS =
        """{"version":1,"ints":{"gdpr":1,"bg_color":1,"background_id":5},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"shtTTL&5\",\"f\":\"\"}"}}""";

    private static string ShooterFolder()
    {
        var dir = DesktopRunner.TempFolder("varnhold-packs");
        File.WriteAllText(Path.Combine(dir, "prefs.json"), SHOOTER_PREFS);
        return dir;
    }

    [SkippableFact]
    public void The_packs_button_opens_a_pack_window_with_a_hero_wearing_the_pack()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(320, ShooterFolder(), "--no-network-time", "--tap-at", "220:1220,265");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // The green buy button, the gold header and the hero's pale body in the preview on the left.
        Assert.True(png.CountNear(92, 179, 97, 30, 720, 515, 1000, 590) > 2000, "no buy button in the pack window");
        Assert.True(png.CountNear(255, 204, 56, 60, 480, 100, 800, 150) > 100, "no pack name over the window");
        Assert.True(png.CountNear(238, 232, 219, 30, 250, 180, 480, 520) > 1000, "no hero in the preview");
    }

    [SkippableFact]
    public void The_general_store_shows_the_pack_offer_beside_its_chests()
    {
        DesktopRunner.RequireXvfb();
        // The coins' plus, the gifts tab, and once the strip has slid back to the gifts, a drag left to the offers after them.
        var run = DesktopRunner.Run(820, ShooterFolder(), "--no-network-time", "--tap-at", "240:836,44", "--tap-at", "510:290,50",
            "--drag-at", "720:1000,400:500,400");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // The purple offer card whole in view and its gold name at the top, wherever along the row the strip stopped.
        var card = png.CountNear(77, 56, 92, 12, 0, 270, 1280, 640);
        Assert.True(card > 45000, "no whole pack tile in the store: " + card);
        Assert.True(png.CountNear(255, 204, 56, 60, 0, 285, 1280, 320) > 100, "no pack name on the tile");
    }

    [SkippableFact]
    public void The_kit_button_counts_down_the_kits_offer()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(200, ShooterFolder(), "--no-network-time");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // The orange kit button at the right edge, with its countdown in light text.
        Assert.True(png.CountNear(245, 163, 56, 30, 1170, 350, 1275, 478) > 2000, "no kit button");
        Assert.True(png.CountNear(238, 232, 219, 40, 1175, 445, 1270, 475) > 30, "no countdown on the kit button");
    }
}
