using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The item shop in the real window, through the pointer: Shop on the main menu, a bow's tile, its details, Buy.</summary>
public class ItemShopWindowTests(ITestOutputHelper output)
{
    // 3000 coins, stored with their check value as the game writes them, by a player past the tutorial.
    private const string SAVE = """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"coins&9000|coinsChk&-2113958360|shtTTL&1|TutorComplete&1\",\"f\":\"\"}"}}""";
    private const int PRICE = 260;

    private const string SHOP = "150:420,52";
    private const string LONG_BOW = "300:770,245";
    private const string BUY = "380:966,620";

    private static readonly (byte R, byte G, byte B) _buy = (92, 179, 97);
    private static readonly (byte R, byte G, byte B) _window = (41, 48, 66);

    private (PngImage Png, string Dir) Run(int frames, params string[] taps)
        => DesktopRunner.RunOnSave("varnhold-shop", SAVE, frames, output, ["--no-network-time", "--seed", "7", .. DesktopRunner.Taps(taps)]);

    [SkippableFact]
    public void A_long_bow_tapped_in_the_shop_shows_its_details_and_Buy_pays_its_coins_and_arms_the_archer_with_it()
    {
        DesktopRunner.RequireXvfb();
        var (details, _) = Run(375, SHOP, LONG_BOW);
        var buy = details.CountNear(_buy.R, _buy.G, _buy.B, 12, 850, 585, 1085, 655);
        output.WriteLine($"details: buy button {buy}");
        Assert.True(buy > 10000, "the bow's details with their Buy button did not open");

        var (bought, dir) = Run(470, SHOP, LONG_BOW, BUY);
        // Back on the page, the details closed.
        Assert.True(bought.CountNear(_window.R, _window.G, _window.B, 10, 850, 585, 1085, 655) > 10000, "the details stayed open after Buy");
        var (coins, _) = PlayerSave.Read(dir);
        output.WriteLine($"coins {coins}");
        Assert.Equal(3000 - PRICE, coins);
        // The starter bow's place is free room: the bought bow takes it.
        Assert.Equal("BowSniper", PlayerSave.ArcherWeapon(dir));
    }
}
