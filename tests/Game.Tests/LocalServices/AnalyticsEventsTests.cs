/*
 * Calls each named analytics report directly, without any screen, and compares the line it adds to
 * the log with the expected event name and parameters. A theory row names a report by key, the
 * dictionary supplies the call, and the log is read back through an in-memory platform. One known
 * event is written first in each case, so a report that should stay silent can be told from a log
 * that was never written. To cover another report, add both a dictionary entry and a row with the
 * same key.
 */
using System.Text.Json;
using Varnhold.Game.Tests.Core;
using Varnhold.Game.Tests.Platform;
using Varnhold.Loot;
using Varnhold.Services;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.LocalServices;

/// <summary>Each named report writes exactly its event with its parameters, or nothing for the values it skips.</summary>
public sealed class AnalyticsEventsTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the rows carry string keys and the calls live
    /// here. Wrapping each call in a lambda also delays it until the test has its game host
    /// running.
    /// </summary>
    private static readonly Dictionary<string, Action> _reports = new()
    {
        ["win1"] = () => AnalyticsManager.Win1Stars(7),
        ["win2"] = () => AnalyticsManager.Win2Stars(7),
        ["crystalsShop"] = () => AnalyticsManager.BuyCrystals("CrystalsFor2", AnalyticsManager.StatisticsBuyCrystalsFrom.SupplyShop),
        ["crystalsGame"] = () => AnalyticsManager.BuyCrystals("CrystalsFor2", AnalyticsManager.StatisticsBuyCrystalsFrom.InGame),
        ["crystalsElse"] = () => AnalyticsManager.BuyCrystals("CrystalsFor2", (AnalyticsManager.StatisticsBuyCrystalsFrom)5),
        ["craft"] = () => AnalyticsManager.CraftRecipe("r12", ["sword", "gem"]),
        ["craftMax"] = () => AnalyticsManager.CraftItemLevelMax(AnalyticsManager.MaxRecipe.ImprovementLevel, ["sword"]),
        ["dungeon"] = () => AnalyticsManager.DungeonUnlock("d2", 3600, 900, 4),
        ["bossLoot"] = () => AnalyticsManager.PlayerWinBossLoot(10, 2, 30, 0, 1),
        ["chestDoubled"] = () => AnalyticsManager.ChestAdsDoubled(LootboxSource.DailyGift),
        ["mineUpgrade"] = () => AnalyticsManager.MineUpgrade("GoldMine_S1_003", MinesManager.MineType.Gold, 1, 12, AnalyticsManager.MineUpgradeType.ads, 2),
        ["mineAll"] = () => AnalyticsManager.MineTakeAllResources(120, 4, 2, 1, true),
        ["coins"] = () => AnalyticsManager.BuyCoins(500),
        ["food"] = () => AnalyticsManager.BuyFood(30),
        ["adFood"] = () => AnalyticsManager.SupplyShopAdWatched(GoodsType.Food),
        ["adChest"] = () => AnalyticsManager.SupplyShopAdWatched(GoodsType.Chests),
        ["packs"] = () => AnalyticsManager.BuyPacks("pack_king"),
        ["packsWindow"] = () => AnalyticsManager.PacksWindowOpened(AnalyticsManager.PacksWindowOpenedFrom.CrystalsShop),
        ["forced"] = () => AnalyticsManager.ForcedKitDisplay(3),
        ["kitTap"] = AnalyticsManager.CheapStarterKitTap,
        ["kitAfter"] = AnalyticsManager.KitAfterPurchase,
        ["letter"] = () => AnalyticsManager.LetterReceived(MailData.ReceivedFrom.PackRestore),
        ["hand"] = () => AnalyticsManager.HandModeSwitched(false),
        ["login"] = () => AnalyticsManager.GooglePlayServicesLoginFail("no services"),
        ["rate"] = RateUs.RateGame,
    };

    [Theory]
    [InlineData("win1", "1_star_won", "level_id=7")]
    [InlineData("win2", "2_stars_won", "level_id=7")]
    [InlineData("crystalsShop", "iap_crystals_CrystalsFor2", "from=supply_shop")]
    [InlineData("crystalsGame", "iap_crystals_CrystalsFor2", "from=in_game")]
    [InlineData("crystalsElse", null, "")]
    [InlineData("craft", "craft_recipe_r12", "Item=sword;Item=gem")]
    [InlineData("craftMax", "craft_recipe_Improvement_max", "Item=sword")]
    [InlineData("dungeon", "Dungeon_unlocked", "dungeon_id=d2;total_time_in_game=3600;total_money_earned=900;session_number=4")]
    [InlineData("bossLoot", "Player_win_boss_loot",
        "version=0;level_of_campain=10;try_nubmer=2;total_try_cost_gem=30;total_try_cost_coins=0;total_try_cost_ads=1")]
    [InlineData("chestDoubled", "ads_double_chest_reward", "from=DailyGift")]
    [InlineData("mineUpgrade", "Mine_upgrade", "mine_id=GoldMine_S1_003;mine_type=Gold;season=1;unlock_level=12;upgrade_for=ads;mine_level=2")]
    [InlineData("mineAll", "Mine_take_all_mines_resources",
        "coins_count=120;gems_count=4;number_of_gold_mines=2;number_of_gem_mines=1;is_doubled=true")]
    [InlineData("coins", "supply_shop_coins_bought", "coins_value=500")]
    [InlineData("food", "supply_shop_food_bought", "food_value=30")]
    [InlineData("adFood", "supply_shop_ad_watched_food", "from=food")]
    [InlineData("adChest", null, "")]
    [InlineData("packs", "iap_packs", "pack_id=pack_king")]
    [InlineData("packsWindow", "packs_crystals_shop", "")]
    [InlineData("forced", "forced_display_3", "")]
    [InlineData("kitTap", "starter_\u0421heap_Kit_tap", "")]
    [InlineData("kitAfter", "kit_After_Purchase", "")]
    [InlineData("letter", "Letter_received", "PackRestore=0")]
    [InlineData("hand", "right_hand_mode", "toRightHand=false")]
    [InlineData("login", "GPGS_Login_Fail", "reason=no services")]
    [InlineData("rate", "rate_game", "")]
    public void A_report_writes_its_one_line(string report, string? eventName, string parameters)
    {
        // The test keeps its own reference to the platform because both the log text and the
        // opened links are read from it afterwards.
        var platform = new MemoryPlatform();
        using var game = new GameHost(platform: platform);
        // This baseline line makes the counts below meaningful: one line in all means the report
        // stayed silent, two mean it wrote exactly one.
        AnalyticsManager.LogEvent("before");

        _reports[report]();

        // Empty entries are dropped because a newline after the last event would otherwise count
        // as a further line.
        var lines = platform.Text(Path.Combine(game.DataDir, AnalyticsManager.LOG_FILE)).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (eventName is null)
        {
            // The single line left is the baseline, so the report added nothing, and there is no
            // second line to parse.
            Assert.Single(lines);
            return;
        }
        Assert.Equal(2, lines.Length);
        // Index 1 is the report's own line, since the log is in writing order and index 0 holds
        // the baseline.
        using var line = JsonDocument.Parse(lines[1]);
        Assert.Equal(eventName, line.RootElement.GetProperty("event").GetString());
        var written = new List<string>();
        // Enumerating keeps the written order and repeated names, which a lookup by name would
        // lose. The craft row relies on it: the recipe's two ingredients must come out as
        // "Item=sword;Item=gem".
        foreach (var p in line.RootElement.GetProperty("params").EnumerateObject())
        {
            written.Add(p.Name + "=" + p.Value.GetString());
        }
        // The whole joined string is compared, so a missing, extra or reordered parameter fails. A
        // report without parameters joins to an empty string.
        Assert.Equal(parameters, string.Join(";", written));
        // Rating opens the game's reviews page through the platform, nothing else.
        Assert.Equal(report == "rate" ? [Varnhold.UI.Localization.Strings.RateGameLink] : [], platform.OpenedUrls);
    }
}
