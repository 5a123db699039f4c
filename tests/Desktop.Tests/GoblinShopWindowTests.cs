using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The goblin shop in the real window, reached from the main menu's game modes by a player past its level.</summary>
public class GoblinShopWindowTests(ITestOutputHelper output)
{
    private const string GAME_MODES = "150:1012,315";
    private const string GOBLIN_SHOP = "280:1133,133";
    private const string FIRST_ARROWS = "340:496,325";
    private const string BUY = "400:880,620";

    [SkippableFact]
    public void A_player_past_level_112_buys_arrows_in_the_goblin_shop_for_coins_and_the_archer_carries_them()
    {
        DesktopRunner.RequireXvfb();
        var dir = DesktopRunner.TempFolder("varnhold-goblin");
        PlayerSave.PastLevel(dir, 114, 20000, 500);
        var before = PlayerSave.ArcherArrows(dir);

        var run = DesktopRunner.Run(470, dir, "--no-network-time", "--seed", "7",
            "--tap-at", GAME_MODES, "--tap-at", GOBLIN_SHOP, "--tap-at", FIRST_ARROWS, "--tap-at", BUY);
        Assert.True(run.ExitCode == 0, run.Output);
        output.WriteLine(run.Screenshot);

        var (coins, gems, bag) = PlayerSave.ReadWallet(dir);
        var after = PlayerSave.ArcherArrows(dir);
        var shot = PngImage.Load(run.Screenshot!);
        var bought = shot.CountNear(238, 238, 238, 30, 640, 465, 910, 495);
        output.WriteLine($"coins {coins}, gems {gems}, arrows {string.Join(",", before)} -> {string.Join(",", after)}, bought line {bought}");

        // The details window tells the purchase; the price left the coins, the five arrows went to the archer's
        // empty arrow slot and nothing else moved.
        Assert.True(bought > 100, "no \"You Bought\" line under the arrows");
        Assert.Equal((20000 - 60, 500), (coins, gems));
        Assert.Equal([("", 0f), ("", 0f)], before);
        Assert.Equal([("ArrowSimple", 5f), ("", 0f)], after);
        Assert.All(bag, id => Assert.Equal("", id));
    }
}
