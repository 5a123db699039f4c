using System.Text.Json;
using Varnhold.Game.Tests.Core;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The general store in the real window, through the pointer: from a counter's plus over the menu, and home again.</summary>
public class GeneralStoreWindowTests(ITestOutputHelper output)
{
    private const string SAVE = """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{}}""";

    // The developer keys put 100 gems in the wallet before the store opens.
    private static readonly string[] _gems = ["--press-key-at", "150:F7", "--press-key-at", "156:F7", "--press-key-at", "162:F7",
        "--press-key-at", "168:F7"];

    // After the plus the store loads under a cover; the next tap waits four and a half seconds, which a loaded machine needs.
    private const string COINS_PLUS = "240:836,44";
    private const string EXCHANGE_20 = "510:345,597";
    private const string CONFIRM_BUY = "540:640,507";
    private const string GIFTS_TAB = "580:290,50";
    private const string CLAIM = "790:120,597";
    private const string TAKE = "830:527,473";
    private const string REWARD_OK = "890:640,547";
    private const string WOODEN_CHEST = "940:585,597";
    private const string CHEST_BUY = "990:640,580";
    private const string CHEST_OK = "1050:640,547";
    private const string HOME = "1090:173,50";

    private (PngImage Png, string Dir) Run(FakeSntpServer time, int frames, params string[] taps)
        => DesktopRunner.RunOnSave("varnhold-store", SAVE, frames, output,
            ["--time-server", "127.0.0.1:" + time.Port, "--seed", "7", "--developer", .. _gems, .. DesktopRunner.Taps(taps)]);

    private static string SavedInts(string dir)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        using var store = JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("SaveData").GetString()!);
        return "|" + store.RootElement.GetProperty("i").GetString() + "|";
    }

    [SkippableFact]
    public void A_counters_plus_opens_the_store_where_gems_buy_coins_and_a_chest_and_the_free_coins_are_taken_then_home()
    {
        DesktopRunner.RequireXvfb();
        using var time = new FakeSntpServer(FakeSntpServer.Reply.Good);

        var (asked, _) = Run(time, 535, COINS_PLUS, EXCHANGE_20);
        var (chest, _) = Run(time, 980, COINS_PLUS, EXCHANGE_20, CONFIRM_BUY, GIFTS_TAB, CLAIM, TAKE, REWARD_OK, WOODEN_CHEST);
        var (home, dir) = Run(time, 1240, COINS_PLUS, EXCHANGE_20, CONFIRM_BUY, GIFTS_TAB, CLAIM, TAKE, REWARD_OK, WOODEN_CHEST,
            CHEST_BUY, CHEST_OK, HOME);

        // The store covers the menu: its dark backdrop, dimmed by the exchange question, where the sky was.
        Assert.True(asked.CountNear(12, 15, 23, 8, 0, 110, 1280, 150) > 30000, "no store over the menu");
        Assert.True(asked.CountNear(41, 48, 66, 10, 400, 200, 880, 560) > 40000, "no exchange question");
        Assert.True(chest.CountNear(41, 48, 66, 10, 300, 150, 980, 620) > 40000, "the chest's window did not open");
        // Home: the menu again, none of the store's backdrop left.
        Assert.True(home.CountNear(26, 33, 51, 6, 0, 110, 1280, 260) < 2000, "not back on the menu");
        // The free coins were taken: the gems step is next.
        Assert.Contains("|dsgState&1|", SavedInts(dir));
    }

    [SkippableFact]
    public void The_gifts_tab_brings_the_free_coins_tile_whole_into_view_at_the_left()
    {
        DesktopRunner.RequireXvfb();
        using var time = new FakeSntpServer(FakeSntpServer.Reply.Good);

        var (gifts, _) = Run(time, 900, COINS_PLUS, GIFTS_TAB);

        // The free coins tile's green, all of it right of the screen's edge: none in the first 20 columns, its body beside them.
        Assert.True(gifts.CountNear(61, 87, 76, 8, 30, 280, 230, 630) > 20000, "no free coins tile at the strip's start");
        Assert.Equal(0, gifts.CountNear(61, 87, 76, 8, 0, 280, 20, 630));
    }
}
