/*
 * Turns happenings on the game's screens into named events and hands each to LogEvent, which
 * appends it to the log as one JSON line. Most methods pair a fixed event name with text
 * parameters; integers pass through one formatter, and item lists through a helper that repeats a
 * single key. Where a switch picks the name or source, an unlisted value becomes null and nothing
 * is sent. Only the web view report keeps state, a stored flag that stops it repeating. Event
 * names and keys are the output format, so changing one changes what readers of the log must look
 * for.
 */
using System.Globalization;
using Varnhold.Core.Save;

namespace Varnhold.Services;

/// <summary>The named reports of the screens, each one event with its parameters.</summary>
public static partial class AnalyticsManager
{
    /// <summary>Where gems were bought.</summary>
    public enum StatisticsBuyCrystalsFrom
    {
        /// <summary>
        /// BuyCrystals translates these into its own texts, so renaming a member leaves the log
        /// unchanged; a new member is not reported until it has a case there.
        /// </summary>
        SupplyShop = 0,
        InGame = 1,
    }

    /// <summary>Where the packs window was opened.</summary>
    public enum PacksWindowOpenedFrom
    {
        /// <summary>
        /// PacksWindowOpened maps each member to a whole event name, so a new member needs a case
        /// there before it is reported.
        /// </summary>
        MainScreen = 0,
        MapScreen = 1,
        CrystalsShop = 2,
        CharacterSelectScene = 3,
        ShopScreen = 4,
    }

    /// <summary>What a mine upgrade was paid with.</summary>
#pragma warning disable IDE1006 // the member names are the reported values
    public enum MineUpgradeType
    {
        gems = 0,
        coins = 1,
        ads = 2,
    }
#pragma warning restore IDE1006

    /// <summary>Which crafting maximum was reached.</summary>
    public enum MaxRecipe
    {
        /// <summary>
        /// CraftItemLevelMax tests only for this member and reports any other value as the
        /// improvement maximum, so a third member would need its own branch.
        /// </summary>
        ItemLevel = 0,
        ImprovementLevel = 1,
    }

    /// <summary>
    /// The invariant culture keeps numbers the same on every player's system. The result is text,
    /// so level 12 is logged as "12" in quotes.
    /// </summary>
    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The star count is part of the event name, not a parameter, and the wording changes from
    /// "star" to "stars" at two, so the names cannot be built from the number alone.
    /// </summary>
    public static void Win0Stars(int level) => LogEvent("0_star_won", ("level_id", Num(level)));

    public static void Win1Stars(int level) => LogEvent("1_star_won", ("level_id", Num(level)));

    public static void Win2Stars(int level) => LogEvent("2_stars_won", ("level_id", Num(level)));

    public static void Win3Stars(int level) => LogEvent("3_stars_won", ("level_id", Num(level)));

    public static void AnalyticsLevelComplete_v2(int level) => LogEvent("level_complete_v2", ("level_id", Num(level)));

    /// <summary>
    /// The hero text is logged as passed, so callers must spell a class the same way each time for
    /// its wins to count together.
    /// </summary>
    public static void LevelWin(int level, string hero) => LogEvent("level_win", ("level_id", Num(level)), ("hero", hero));

    /// <summary>
    /// The dungeon results carry no parameters, so their "params" object is written empty.
    /// </summary>
    public static void DungeonLevelComplete() => LogEvent("Dungeon_level_complete");

    public static void DungeonLevelFail() => LogEvent("Dungeon_level_fail");

    public static void DungeonLevelRestart() => LogEvent("Dungeon_level_restart");

    public static void LevelRestarted(int level) => LogEvent("level_restart", ("level_id", Num(level)));

    public static void DoubleCoinsShowed() => LogEvent("ads_double_reward_show");

    public static void DoubleCoinsTapped() => LogEvent("ads_double_reward_taped");

    public static void DoubleCoinsReceived() => LogEvent("ads_double_reward_received");

    public static void BonusCoinsReceived() => LogEvent("ads_game_over_bonus_received");

    public static void ContinueGameRewarded() => LogEvent("ads_continue_game_taped");

    /// <summary>
    /// The level goes under "lvl_id" here, while the other level events use "level_id"; a search by
    /// level has to allow for both.
    /// </summary>
    public static void ContinueGameGemsCampaign(int level) => LogEvent("gems_continue_game_taped_campaign", ("lvl_id", Num(level)));

    public static void ContinueGameGemsEndless(int score) => LogEvent("gems_continue_game_taped_endless", ("current_score", Num(score)));

    /// <summary>A gem product bought; other sources send nothing.</summary>
    public static void BuyCrystals(string purchaseTypeName, StatisticsBuyCrystalsFrom from)
    {
        // The source is a parameter and the product part of the name: type "small" from the supply
        // shop gives "iap_crystals_small" with from "supply_shop".
        var text = from switch
        {
            StatisticsBuyCrystalsFrom.SupplyShop => "supply_shop",
            StatisticsBuyCrystalsFrom.InGame => "in_game",
            _ => null,
        };
        if (text is not null)
        {
            LogEvent("iap_crystals_" + purchaseTypeName, ("from", text));
        }
    }

    public static void CraftInventoryOpen() => LogEvent("craft_inventory_open");

    public static void InventoryItemsOpen() => LogEvent("inventory_items_open");

    public static void InventorySkillsOpen() => LogEvent("inventory_skills_open");

    /// <summary>A recipe crafted, with one "Item" per item used.</summary>
    public static void CraftRecipe(string recipeId, IReadOnlyList<string> items) => LogEvent("craft_recipe_" + recipeId, ItemParameters(items));

    /// <summary>A crafting maximum reached, with one "Item" per item.</summary>
    public static void CraftItemLevelMax(MaxRecipe maxRecipe, IReadOnlyList<string> items) =>
        LogEvent(maxRecipe == MaxRecipe.ItemLevel ? "craft_recipe_UpgradeItemLevel_max" : "craft_recipe_Improvement_max", ItemParameters(items));

    public static void DisassembleItem(string itemId) => LogEvent("item_disassemble", ("item_id", itemId));

    /// <summary>
    /// Carries no item ID, so the log alone does not tie a doubled reward to the item that was
    /// taken apart.
    /// </summary>
    public static void DisassembleItemAdsDouble() => LogEvent("ads_double_disassemble_reward");

    /// <summary>
    /// The totals come from the caller and are written as given; nothing is measured or converted
    /// here.
    /// </summary>
    public static void DungeonUnlock(string dungeonId, int totalTimeInGame, int totalMoneyEarned, int sessionNumber) =>
        LogEvent("Dungeon_unlocked", ("dungeon_id", dungeonId), ("total_time_in_game", Num(totalTimeInGame)),
            ("total_money_earned", Num(totalMoneyEarned)), ("session_number", Num(sessionNumber)));

    public static void DungeonUnlockTodayTap(string dungeonId, string difficulty) =>
        LogEvent("Dungeon_unlock_today_taped", ("dungeon_id", dungeonId), ("current_dungeon_difficulty_id", difficulty));

    /// <summary>
    /// The try number and costs are totals the caller has already added up; nothing accumulates
    /// here. "version" is a fixed text, the same in both loot events.
    /// </summary>
    public static void PlayerWinBossLoot(int level, int tryNumber, int gemsSpent, int coinsSpent, int adsWatched) =>
        LogEvent("Player_win_boss_loot", ("version", "0"), ("level_of_campain", Num(level)), ("try_nubmer", Num(tryNumber)),
            ("total_try_cost_gem", Num(gemsSpent)), ("total_try_cost_coins", Num(coinsSpent)), ("total_try_cost_ads", Num(adsWatched)));

    /// <summary>
    /// Matches PlayerWinBossLoot except that the difficulty replaces the level. Keep the shared
    /// keys alike, so that boss and dungeon costs can be compared.
    /// </summary>
    public static void PlayerWinDungeonLoot(string difficulty, int tryNumber, int gemsSpent, int coinsSpent, int adsWatched) =>
        LogEvent("Player_win_dungeon_loot", ("version", "0"), ("current_dungeon_difficulty_id", difficulty), ("try_nubmer", Num(tryNumber)),
            ("total_try_cost_gem", Num(gemsSpent)), ("total_try_cost_coins", Num(coinsSpent)), ("total_try_cost_ads", Num(adsWatched)));

    /// <summary>
    /// The enum member's name is the logged value, so renaming a loot source changes the report.
    /// </summary>
    public static void ChestAdsDoubled(Loot.LootboxSource source) => LogEvent("ads_double_chest_reward", ("from", source.ToString()));

    public static void FreeChestCollected(string title) => LogEvent("free_chest_main_screen", ("type", title));

    public static void SpeedUpChestTapped() => LogEvent("ads_speed_up_chest_taped");

    /// <summary>
    /// The day is logged as passed, with no shift between counting from 0 and from 1.
    /// </summary>
    public static void DailyGiftCollected(int day) => LogEvent("daily_gift_collect", ("day", Num(day)));

    public static void DailyRewardAdsTapped() => LogEvent("ads_dr_double_reward_taped");

    public static void DailyRewardAdsNextDayTapped() => LogEvent("ads_dr_next_day_reward_taped");

    /// <summary>
    /// The events about a single mine share the keys for ID, type, season and unlock level, so one
    /// mine can be followed from unlocking through upgrades to collecting.
    /// </summary>
    public static void MineUnlocked(string mineId, Loot.MinesManager.MineType mineType, int season, int unlockLevel) =>
        LogEvent("Mine_unlocked", ("mine_id", mineId), ("mine_type", mineType.ToString()), ("season", Num(season)),
            ("unlock_level", Num(unlockLevel)));

    /// <summary>
    /// The payment is logged by its member name: MineUpgradeType.coins gives "upgrade_for" the
    /// value "coins".
    /// </summary>
    public static void MineUpgrade(string mineId, Loot.MinesManager.MineType mineType, int season, int unlockLevel, MineUpgradeType upgradeFor,
        int mineLevel) =>
        LogEvent("Mine_upgrade", ("mine_id", mineId), ("mine_type", mineType.ToString()), ("season", Num(season)),
            ("unlock_level", Num(unlockLevel)), ("upgrade_for", upgradeFor.ToString()), ("mine_level", Num(mineLevel)));

    public static void MineTakeResources(string mineId, Loot.MinesManager.MineType mineType, int season, int unlockLevel, int amount) =>
        LogEvent("Mine_take_resources", ("mine_id", mineId), ("mine_type", mineType.ToString()), ("season", Num(season)),
            ("unlock_level", Num(unlockLevel)), ("resources", Num(amount)));

    /// <summary>
    /// One event for the whole collection, split by currency, with no mine IDs. The flag is spelled
    /// out because bool.ToString would give "True" and "False" with capitals.
    /// </summary>
    public static void MineTakeAllResources(int coins, int gems, int goldMines, int gemMines, bool doubled) =>
        LogEvent("Mine_take_all_mines_resources", ("coins_count", Num(coins)), ("gems_count", Num(gems)),
            ("number_of_gold_mines", Num(goldMines)), ("number_of_gem_mines", Num(gemMines)), ("is_doubled", doubled ? "true" : "false"));

    public static void MineTakeResourcesTapAds() => LogEvent("ads_take_mined_resources_taped");

    public static void ItemShopOpened() => LogEvent("items_shop_open");

    public static void SkillsShopOpened() => LogEvent("skills_shop_open");

    /// <summary>
    /// Items and skills differ in both event name and key, so a count of all shop purchases has to
    /// read both events.
    /// </summary>
    public static void ShopItemBought(string id) => LogEvent("item_bought", ("item_id", id));

    public static void ShopSkillBought(string id) => LogEvent("skill_bought", ("skill_id", id));

    public static void BuyChest(string chestId) => LogEvent("supply_shop_chest_bought", ("chest_id", chestId));

    public static void BuyCoins(int amount) => LogEvent("supply_shop_coins_bought", ("coins_value", Num(amount)));

    public static void BuyFood(int amount) => LogEvent("supply_shop_food_bought", ("food_value", Num(amount)));

    /// <summary>An ad watched in the supply shop for gems, coins or food; other goods send nothing.</summary>
    public static void SupplyShopAdWatched(Stores.GeneralStoreController.GoodsType goodsType)
    {
        // The word serves twice, as the end of the name and as the parameter: Gems gives
        // "supply_shop_ad_watched_gems" with from "gems".
        var word = goodsType switch
        {
            Stores.GeneralStoreController.GoodsType.Gems => "gems",
            Stores.GeneralStoreController.GoodsType.Coins => "coins",
            Stores.GeneralStoreController.GoodsType.Food => "food",
            _ => null,
        };
        if (word is not null)
        {
            LogEvent("supply_shop_ad_watched_" + word, ("from", word));
        }
    }

    /// <summary>
    /// All packs share one event and differ by the parameter, whereas BuyCrystals gives each
    /// product its own event name.
    /// </summary>
    public static void BuyPacks(string packId) => LogEvent("iap_packs", ("pack_id", packId));

    /// <summary>
    /// The place is the event name itself and no parameter is sent, so the total of openings is the
    /// sum of five events.
    /// </summary>
    public static void PacksWindowOpened(PacksWindowOpenedFrom from)
    {
        var name = from switch
        {
            PacksWindowOpenedFrom.MainScreen => "packs_main_screen",
            PacksWindowOpenedFrom.MapScreen => "packs_map_screen",
            PacksWindowOpenedFrom.CrystalsShop => "packs_crystals_shop",
            PacksWindowOpenedFrom.CharacterSelectScene => "packs_character_select_scene",
            PacksWindowOpenedFrom.ShopScreen => "packs_shop_screen",
            _ => null,
        };
        if (name is not null)
        {
            LogEvent(name);
        }
    }

    public static void KitAfterPurchase() => LogEvent("kit_After_Purchase");

    /// <summary>
    /// The index becomes part of the name, so 3 is logged as "forced_display_3" and each index
    /// counts as its own event.
    /// </summary>
    public static void ForcedKitDisplay(int index) => LogEvent(string.Format(CultureInfo.InvariantCulture, "forced_display_{0}", index));

    public static void CheapStarterKitForced() => LogEvent("cheap_starter_Kit_forced");

    // The C of "Сheap" is the Cyrillic capital Es, as the reports have always been named.
    public static void CheapStarterKitTap() => LogEvent("starter_\u0421heap_Kit_tap");

    public static void StatisticsOpened() => LogEvent("statistics_tap");

    public static void BgColorChanged(int id) => LogEvent("bg_color", ("id", Num(id)));

    /// <summary>
    /// The value is the side switched to, so "false" means a change to the left hand.
    /// </summary>
    public static void HandModeSwitched(bool toRightHand) => LogEvent("right_hand_mode", ("toRightHand", toRightHand ? "true" : "false"));

    public static void SocialButtonTapped(string name) => LogEvent("social_taps", ("name", name));

    /// <summary>
    /// A sign-in is told by two events, this one and then success or failure. Nothing here enforces
    /// that order; the callers keep it.
    /// </summary>
    public static void GooglePlayServicesLoginStart() => LogEvent("GPGS_Login_Start");

    public static void GooglePlayServicesLoginSuccess() => LogEvent("GPGS_Login_Success");

    public static void GooglePlayServicesLoginFail(string failReason) => LogEvent("GPGS_Login_Fail", ("reason", failReason));

    public static void PlayerUpdated() => LogEvent("player_updated");

    /// <summary>Once per installation, the web view the system offers.</summary>
    public static void GetWebviewImplementation()
    {
        // The stored flag's key; under a different key, installations that have already reported
        // would report again.
        const string KEY = "webviewVer";
        if (Storage.GetBool(KEY))
        {
            return;
        }
        // The provider's text is reduced to two values: anything containing "chrome" in any letter
        // case becomes "chrome", everything else "webview".
        var provider = Core.Settings.GetWebviewProvider();
        LogEvent("webview_provider", ("provider", provider.Contains("chrome", StringComparison.OrdinalIgnoreCase) ? "chrome" : "webview"),
            ("os", System.Runtime.InteropServices.RuntimeInformation.OSDescription));
        // Set last, so if reading the provider or logging throws, the flag stays unset and the
        // next call tries again.
        Storage.SetBool(KEY, true);
    }

    /// <summary>The rating flow's report.</summary>
    public static void RateGame() => LogEvent("rate_game");

    /// <summary>
    /// Makes one pair per item, keeping order and repeats: two swords give two "Item" entries in
    /// the same object, so a reader that keeps one value per key would lose one. An empty list
    /// gives empty "params"; a null list throws.
    /// </summary>
    private static (string Key, string Value)[] ItemParameters(IReadOnlyList<string> items)
    {
        var parameters = new (string Key, string Value)[items.Count];
        for (var i = 0; i < items.Count; i++)
        {
            parameters[i] = ("Item", items[i]);
        }
        return parameters;
    }
}
