using System.Text.Json;
using Varnhold.Game.Tests.Core;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The free chest in the real window, through the pointer: collected on the menu, opened from the inventory's chest tab.</summary>
public class FreeChestWindowTests(ITestOutputHelper output)
{
    // A player who has fired a shot, so the menu shows the free chest.
    private const string SAVE = """{"version":1,"ints":{"gdpr":1,"bg_color":1,"background_id":5},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"shtTTL&1\",\"f\":\"\"}"}}""";

    private const string CHEST_BUTTON = "200:67,307";
    private const string COLLECT = "250:640,580";
    private const string REWARD_OK = "310:640,547";
    private const string ITEMS = "350:569,539";
    private const string CHEST_TAB = "400:1166,122";
    private const string CHEST_CELL = "440:706,245";
    private const string OPEN = "490:640,580";
    private const string CHEST = "640,247";

    // The loot info window's body (the window colour) and the wooden chest's wood in the opening show.
    private static readonly (byte R, byte G, byte B) _window = (41, 48, 66);

    private (PngImage Png, string Dir) Run(FakeSntpServer time, int frames, params string[] taps)
        => DesktopRunner.RunOnSave("varnhold-chests", SAVE, frames, output, ["--time-server", "127.0.0.1:" + time.Port, "--seed", "7", .. DesktopRunner.Taps(taps)]);

    private static string SavedInts(string dir)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        using var store = JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("SaveData").GetString()!);
        return "|" + store.RootElement.GetProperty("i").GetString() + "|";
    }

    [SkippableFact]
    public void The_ready_free_chest_is_collected_on_the_menu_and_opened_from_the_chest_tab_into_cards_and_coins()
    {
        DesktopRunner.RequireXvfb();
        using var time = new FakeSntpServer(FakeSntpServer.Reply.Good);
        var (menu, _) = Run(time, 200);
        var (info, _) = Run(time, 260, CHEST_BUTTON);
        var (collected, collectedDir) = Run(time, 300, CHEST_BUTTON, COLLECT);
        var (opened, dir) = Run(time, 760, CHEST_BUTTON, COLLECT, REWARD_OK, ITEMS, CHEST_TAB, CHEST_CELL, OPEN,
            "560:" + CHEST, "600:" + CHEST, "640:" + CHEST, "680:" + CHEST, "720:" + CHEST);

        // The info window covers the middle of the menu with its body.
        var (before, shown) = (menu.CountNear(_window.R, _window.G, _window.B, 10, 300, 120, 980, 620),
            info.CountNear(_window.R, _window.G, _window.B, 10, 300, 120, 980, 620));
        output.WriteLine($"window body {before} -> {shown}");
        Assert.True(shown > before + 20000, "the free chest did not open its window");

        // Collected: the sequence stepped on; the chest waits in the bag.
        Assert.Contains("|nfgidx&1|", SavedInts(collectedDir));
        _ = collected;

        // Opened: the coins of the roll are in the wallet and the sequence did not step again.
        var ints = SavedInts(dir);
        output.WriteLine(ints);
        Assert.Contains("|nfgidx&1|", ints);
        var coins = ints.Split('|').First(p => p.StartsWith("coins&", StringComparison.Ordinal));
        Assert.True(int.Parse(coins["coins&".Length..], System.Globalization.CultureInfo.InvariantCulture) > 0, "no coins from the chest");
        _ = opened;
    }

    [SkippableFact]
    public void The_opened_chest_s_cards_keep_their_rarity_stars_off_their_texts()
    {
        DesktopRunner.RequireXvfb();
        using var time = new FakeSntpServer(FakeSntpServer.Reply.Good);
        var (opened, _) = Run(time, 760, CHEST_BUTTON, COLLECT, REWARD_OK, ITEMS, CHEST_TAB, CHEST_CELL, OPEN,
            "560:" + CHEST, "600:" + CHEST, "640:" + CHEST, "680:" + CHEST, "720:" + CHEST);

        // The coins' card and the item's card side by side: the stars' pure white (the texts are a softer white) stands
        // in the light band at their top, none on the row of "+91" and "Lv 1".
        Assert.True(opened.CountNear(255, 253, 245, 4, 520, 458, 760, 493) > 10, "no rarity stars at the cards' top");
        Assert.Equal(0, opened.CountNear(255, 253, 245, 4, 520, 550, 760, 598));
    }
}
