/*
 * Runs the shipped dungeons through the manager and the save storage they use in play. A stage
 * follows a fixed path: GetItems deals the cards, InitItems readies the picks, Pick takes and
 * grants one, and WinStage records the win. The manager, the storage and the clock are static, so
 * the host sets them up for each test and releases the clock afterwards. A restart builds the
 * dungeons anew from their records, so a test that restarts must fetch Season1 again before it
 * looks at the result.
 */
using Varnhold.Core.Save;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.Progression.Dungeons;
using static Varnhold.Progression.Dungeons.Dungeon;

namespace Varnhold.Game.Tests.Dungeons;

/// <summary>The shipped dungeons: their deals and picks, stages, midnight lock, difficulties and the end for good.</summary>
public sealed class DungeonsTests : IDisposable
{
    /// <summary>
    /// Four hours before a midnight that also turns the month and the year, so the next one is 1
    /// January 2032.
    /// </summary>
    private static readonly DateTime _evening = new(2031, 12, 31, 20, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts its own
    /// host and Dispose ends it.
    /// </summary>
    private readonly DungeonsHost _host = new();

    public void Dispose() => _host.Dispose();

    // One pick as the card pick makes it: the item level of the difficulty, granted, saved, out of the deal.
    private static BossLoot.Items Pick(Dungeon dungeon)
    {
        // The level is set before the grant, so the reward is handed out at the level of the
        // current difficulty.
        var entry = dungeon.PickItem()!;
        dungeon.SetDungeonItemLevel(entry);
        BossLootManager.GetReward(entry, false, true);
        DungeonsManager.Save();
        // Checked after the grant, which marks an expensive entry as won, so that the check
        // already counts this pick.
        dungeon.CheckIsCompleted();
        dungeon.RemovePickedItem(entry);
        return entry;
    }

    // A won stage as the level-complete screen records it.
    private static void WinStage(Dungeon dungeon)
    {
        // OnStageComplete advances the dungeon only while this static flag is up. It is lowered
        // again at once, because the lock test calls OnStageComplete directly and expects the
        // stage to stay put.
        DungeonsManager.IsDungeon = true;
        dungeon.OnStageComplete();
        DungeonsManager.IsDungeon = false;
    }

    /// <summary>
    /// The stage counter starts at 1, so nine wins lead to stage 10, the last one, and a tenth
    /// leads to 11, where the dungeon is locked.
    /// </summary>
    private static void WinStages(Dungeon dungeon, int count)
    {
        for (var i = 0; i < count; i++)
        {
            WinStage(dungeon);
        }
    }

    /// <summary>
    /// Walks season by season, difficulty by difficulty and stage by stage, parsing each level
    /// asset, so a missing or unreadable level fails here and not in play.
    /// </summary>
    [Fact]
    public void Every_season_has_one_dungeon_with_eleven_difficulties_of_ten_readable_stages()
    {
        // Starts at 2 because the first season's references are there from the start. The outfits
        // and then the dungeons are loaded again afterwards, so that both see the added seasons.
        for (var season = 2; season <= SeasonsManager.MaxPlayableSeason; season++)
        {
            Varnhold.Core.References.ReferencesLoader.Instance!.AddSeason(season);
        }
        Varnhold.Inventory.OutfitsManager.LoadReferences();
        DungeonsManager.Initialize();
        var levels = new HashSet<int>();
        for (var season = 1; season <= SeasonsManager.MaxPlayableSeason; season++)
        {
            var dungeon = DungeonsManager.GetDungeonOnSeason(season)!;
            // Add returns false for a level already in the set, which would mean that two dungeons
            // open after the same level.
            Assert.True(levels.Add(dungeon.OnLevel), "two dungeons open after level " + dungeon.OnLevel);
            Assert.Equal(11, dungeon.DungeonLevels.Length);
            DungeonsManager.ResolveOutfits(dungeon);
            for (var i = 0; i < dungeon.ExpensiveItems.Length; i++)
            {
                Assert.NotNull(dungeon.ExpensiveItems[i].Outfit);
            }
            for (var d = Difficulty.Easy; d <= Difficulty.Hell4; d++)
            {
                dungeon.CurrentDifficulty = d;
                var data = dungeon.GetCurrentDifficultyData()!;
                // A deal takes two different cheap cards, and a second middle card when only one
                // expensive item is left, so each difficulty needs at least two of both kinds.
                Assert.True(data.CheapItems.Length >= 2 && data.MiddleItems.Length >= 2, season + " " + d);
                for (var stage = 1; stage <= DungeonsManager.MaxStages; stage++)
                {
                    var asset = dungeon.GetLevel(stage);
                    Assert.NotNull(asset);
                    var info = LevelsManager.Parse(asset!.Text, asset.Name)!;
                    // Stages 5 and 10 must be boss levels and the other eight must not.
                    Assert.Equal(stage is 5 or 10, info.IsBossLevel);
                    Assert.NotEmpty(info.Waves!);
                }
                // Stage 11 is only the counter's value after the tenth win; no level belongs to
                // it.
                Assert.Null(dungeon.GetLevel(11));
            }
        }
    }

    [Theory]
    // A season and its skill weapons, which its dungeon offers after its own three items.
    [InlineData(1, "BowBonus|StaffSkill")]
    [InlineData(2, "BowSkill_S2|BowSound_S2")]
    [InlineData(3, "BowShadow_S3")]
    [InlineData(4, "BowShock_S4|BowTornado_S4")]
    [InlineData(5, "BowKnifeRing_S5")]
    public void A_dungeon_deals_its_seasons_skill_weapons_once_its_own_items_are_won(int season, string ids)
    {
        for (var s = 2; s <= season; s++)
        {
            Varnhold.Core.References.ReferencesLoader.Instance!.AddSeason(s);
        }
        Varnhold.Inventory.OutfitsManager.LoadReferences();
        DungeonsManager.Initialize();
        var dungeon = DungeonsManager.GetDungeonOnSeason(season)!;
        DungeonsManager.ResolveOutfits(dungeon);
        var weapons = ids.Split('|');
        // The skill weapons stand last in ExpensiveItems, so this marks what comes before them. In
        // season 1, three own items and two weapons make five entries: 0 to 2 are marked as won,
        // and the deal must open with 3 and 4.
        for (var i = 0; i < dungeon.ExpensiveItems.Length - weapons.Length; i++)
        {
            dungeon.ExpensiveItems[i].IsRewardPicked = true;
        }
        var deal = dungeon.GetItems();
        // With a single weapon, as in season 3, only the first card is compared, since no second
        // unwon item is left for the next place.
        for (var i = 0; i < weapons.Length; i++)
        {
            Assert.Equal(weapons[i], deal[i].Outfit?.ID);
            Assert.Equal(dungeon.ExpensiveItems[0].ItemRarity, deal[i].ItemRarity);
        }
    }

    [Fact]
    public void A_stage_deals_the_first_two_unwon_expensive_items_and_its_first_pick_is_the_first_of_them()
    {
        // The deal has fixed places: 0 and 1 hold expensive items, 2 a middle card, 3 and 4 cheap
        // ones.
        var dungeon = DungeonsHost.Season1;
        var deal = dungeon.GetItems();
        Assert.Equal(5, deal.Count);
        Assert.Same(dungeon.ExpensiveItems[0], deal[0]);
        Assert.Same(dungeon.ExpensiveItems[1], deal[1]);
        Assert.Contains(deal[2], dungeon.GetCurrentDifficultyData()!.MiddleItems);
        Assert.Contains(deal[3], dungeon.GetCurrentDifficultyData()!.CheapItems);
        Assert.Contains(deal[4], dungeon.GetCurrentDifficultyData()!.CheapItems);
        Assert.NotSame(deal[3], deal[4]);
        dungeon.InitItems();
        Assert.Same(dungeon.ExpensiveItems[0], Pick(dungeon));
        Assert.True(dungeon.ExpensiveItems[0].IsRewardPicked);
        Assert.Equal(4, dungeon.GetRemainingItems(false).Count);

        // Only the third is left unwon: a middle card takes the missing second place.
        for (var i = 1; i < dungeon.ExpensiveItems.Length; i++)
        {
            // Item 0 was won by the pick above, so marking 1 and everything past 2 leaves item 2
            // as the only one unwon.
            dungeon.ExpensiveItems[i].IsRewardPicked = i != 2;
        }
        deal = dungeon.GetItems();
        Assert.Same(dungeon.ExpensiveItems[2], deal[0]);
        // Counts the middle cards wherever they lie: the usual one and the one standing in.
        Assert.Equal(2, deal.FindAll(e => Array.IndexOf(dungeon.GetCurrentDifficultyData()!.MiddleItems, e) >= 0).Count);
        Assert.Equal(5, deal.Count);
    }

    [Fact]
    public void The_same_seed_deals_and_picks_the_same_cards()
    {
        static List<string> Run()
        {
            var dungeon = DungeonsHost.Season1;
            var seen = new List<string>();
            dungeon.GetItems();
            dungeon.InitItems();
            // Five picks empty a deal of five, so the whole order is compared and not just the
            // first card.
            for (var i = 0; i < 5; i++)
            {
                var entry = dungeon.PickItem()!;
                // Cards are compared by content, because the restart replaces the entry objects
                // and references would never match.
                seen.Add(entry.OutfitID + entry.GoodsType + entry.Amount);
                dungeon.RemovePickedItem(entry);
            }
            return seen;
        }
        var first = Run();
        _host.QuitAndRestart();
        // The first run may have left its mark in the record. Deleting it and initialising again
        // lets the second run begin from an untouched dungeon, as the first did.
        Storage.DeleteKey(DungeonsHost.Season1.SaveKey);
        DungeonsManager.Initialize();
        Assert.Equal(first, Run());
    }

    [Fact]
    public void The_guaranteed_expensive_pick_lives_in_memory_armed_on_every_start_and_again_on_the_last_stage()
    {
        var dungeon = DungeonsHost.Season1;
        dungeon.GetItems();
        dungeon.InitItems();
        Assert.IsType<BossLoot.ExpensiveItemsWrapper>(Pick(dungeon));
        Assert.True(dungeon.FirstPickGiven);
        dungeon.GetItems();
        dungeon.InitItems();
        // An ordinary new deal within the same run does not arm the guarantee again.
        Assert.True(dungeon.FirstPickGiven);

        // The record keeps no trace of it: a new start arms it again.
        Assert.DoesNotContain("FirstPick" + "ExpensiveItem", Storage.Base64Decode(Storage.GetString(dungeon.SaveKey)), StringComparison.Ordinal);
        _host.QuitAndRestart();
        dungeon = DungeonsHost.Season1;
        Assert.False(dungeon.FirstPickGiven);
        dungeon.GetItems();
        dungeon.InitItems();
        Assert.IsType<BossLoot.ExpensiveItemsWrapper>(Pick(dungeon));

        // Nine wins from stage 1 reach stage 10. Dealing there clears FirstPickGiven, though the
        // pick just above had used the guarantee.
        WinStages(dungeon, DungeonsManager.MaxStages - 1);
        Assert.True(dungeon.IsOnLastStage());
        dungeon.GetItems();
        dungeon.InitItems();
        Assert.False(dungeon.FirstPickGiven);
        Assert.IsType<BossLoot.ExpensiveItemsWrapper>(Pick(dungeon));
    }

    [Fact]
    public void A_record_saved_with_the_first_pick_mark_still_reads_whole_and_the_next_save_drops_the_mark()
    {
        // As earlier versions wrote it, with the guarantee marked as given.
        const string OLD = "{\"IsUnlocked\":true,\"Stage\":4,\"DungeonState\":10,\"Difficulty\":2,\"MidnightTime\":0,\"IsNew\":false,"
            + "\"FirstPickMiss\":4,\"SecondPickMiss\":8,\"MissPicksSet\":true,\"FirstPickExpensiveItem\":true}";
        // Records are stored as Base64 text, so the old one has to be encoded before the manager
        // can read it.
        Storage.SetString(DungeonsHost.Season1.SaveKey, Storage.Base64Encode(OLD));
        _host.QuitAndRestart();
        var dungeon = DungeonsHost.Season1;
        Assert.Equal((4, Difficulty.Normal, (4, 8), false), (dungeon.Stage, dungeon.CurrentDifficulty, dungeon.MissDifficulties, dungeon.IsNew));
        Assert.False(dungeon.FirstPickGiven);
        // The test itself saves nothing after the restart, so the start alone must have rewritten
        // the record without the mark.
        var written = Storage.Base64Decode(Storage.GetString(dungeon.SaveKey));
        Assert.Equal("{\"IsUnlocked\":true,\"Stage\":4,\"DungeonState\":10,\"Difficulty\":2,\"MidnightTime\":0,\"IsNew\":false,"
            + "\"FirstPickMiss\":4,\"SecondPickMiss\":8,\"MissPicksSet\":true}", written);
    }

    [Fact]
    public void A_miss_difficulty_gives_a_cheaper_card_first_and_keeps_the_guarantee()
    {
        var dungeon = DungeonsHost.Season1;
        dungeon.SaveData();
        // The miss difficulties are kept as numbers; the cast puts the dungeon on the first of
        // them, 3 or 4, where the first pick must miss.
        dungeon.CurrentDifficulty = (Difficulty)dungeon.MissDifficulties.First;
        Assert.Contains(dungeon.MissDifficulties.First, new[] { 3, 4 });
        Assert.Contains(dungeon.MissDifficulties.Second, new[] { 7, 8 });
        dungeon.GetItems();
        dungeon.InitItems();
        Assert.IsNotType<BossLoot.ExpensiveItemsWrapper>(Pick(dungeon));
        // A missed pick does not use up the guarantee, which stays open for a later one.
        Assert.False(dungeon.FirstPickGiven);
        var misses = dungeon.MissDifficulties;
        _host.QuitAndRestart();
        // The pair is read back from the record, so a restart does not draw new miss difficulties.
        Assert.Equal(misses, DungeonsHost.Season1.MissDifficulties);
    }

    [Fact]
    public void Each_win_advances_one_stage_and_the_tenth_locks_until_the_next_server_midnight()
    {
        _host.Synced(_evening);
        var dungeon = DungeonsHost.Season1;
        WinStages(dungeon, 9);
        Assert.Equal(10, dungeon.Stage);
        Assert.Equal(DungeonState.Unlocked, dungeon.CurrentDungeonState);
        WinStage(dungeon);
        Assert.Equal(11, dungeon.Stage);
        Assert.Equal(DungeonState.Locked, dungeon.CurrentDungeonState);
        // DateTime equality compares ticks and ignores the kind, so this value without a kind can
        // match a UTC one.
        Assert.Equal(new DateTime(2032, 1, 1), dungeon.GetMidnightTime());

        // Outside a dungeon stage nothing advances.
        dungeon.OnStageComplete();
        Assert.Equal(11, dungeon.Stage);

        _host.QuitAndRestart();
        Assert.Equal(11, DungeonsHost.Season1.Stage);
        Assert.Equal(DungeonState.Locked, DungeonsHost.Season1.CurrentDungeonState);
    }

    /// <summary>
    /// The lock is set for midnight on 1 January. At 23:58:00 two minutes remain and it holds; at
    /// 23:59:01 only 59 seconds remain and it ends.
    /// </summary>
    [Theory]
    [InlineData(true, 23, 58, 0, false)]
    [InlineData(true, 23, 59, 1, true)]
    // Before network time arrives the device clock stands in, and it says midnight has passed.
    [InlineData(false, 23, 59, 1, true)]
    [InlineData(false, 23, 58, 0, false)]
    public void The_lock_ends_a_minute_before_midnight_on_network_time_or_the_device_clock_before_it(bool synced, int hour, int minute, int second, bool ends)
    {
        _host.Synced(_evening);
        var dungeon = DungeonsHost.Season1;
        WinStages(dungeon, DungeonsManager.MaxStages);
        // The restart drops the time manager that had answered, so in the unsynced cases there is
        // no network time left to ask.
        _host.QuitAndRestart();
        var now = new DateTime(2031, 12, 31, hour, minute, second, DateTimeKind.Utc);
        if (synced)
        {
            _host.Synced(now);
        }
        else
        {
            DungeonsHost.Unsynced(now);
        }
        Assert.Equal(ends, DungeonsHost.Season1.CheckMidnightForUnlock());
    }

    [Fact]
    public void The_next_difficulty_opens_at_stage_one_and_hell4_stays_hell4()
    {
        var dungeon = DungeonsHost.Season1;
        WinStages(dungeon, 4);
        dungeon.IncreaseDifficulty();
        // Four wins had led to stage 5; the new difficulty starts over at stage 1.
        Assert.Equal((Difficulty.Normal, 1, DungeonState.Unlocked), (dungeon.CurrentDifficulty, dungeon.Stage, dungeon.CurrentDungeonState));
        dungeon.CurrentDifficulty = Difficulty.Hell4;
        WinStages(dungeon, 3);
        dungeon.IncreaseDifficulty();
        Assert.Equal((Difficulty.Hell4, 1), (dungeon.CurrentDifficulty, dungeon.Stage));
        _host.QuitAndRestart();
        // No save is called here, so the changes of stage and difficulty must have been stored
        // along the way.
        Assert.Equal((Difficulty.Hell4, 1), (DungeonsHost.Season1.CurrentDifficulty, DungeonsHost.Season1.Stage));
    }

    [Fact]
    public void The_last_expensive_item_won_after_the_tenth_stage_completes_the_dungeon_for_good()
    {
        var dungeon = DungeonsHost.Season1;
        var last = dungeon.ExpensiveItems.Length - 1;
        for (var i = 0; i < last; i++)
        {
            dungeon.ExpensiveItems[i].IsRewardPicked = true;
        }
        DungeonsManager.Save();
        WinStages(dungeon, DungeonsManager.MaxStages - 1);
        // The last stage's card pick wins the last item; the screen then completes the stage.
        dungeon.GetItems();
        dungeon.InitItems();
        // With one expensive item unwon, the guaranteed pick can only be that one. It is won on
        // stage 10, before the stage itself is recorded.
        Assert.Same(dungeon.ExpensiveItems[last], Pick(dungeon));
        WinStage(dungeon);
        Assert.True(dungeon.IsCompleted());
        Assert.True(DungeonsManager.CurrentDungeonCompleted);

        _host.QuitAndRestart();
        dungeon = DungeonsHost.Season1;
        Assert.True(dungeon.IsCompleted());
        Assert.False(dungeon.HasExpensiveItems());
        // Completion outlasts midnight: a finished dungeon is not unlocked again.
        Assert.False(dungeon.CheckMidnightForUnlock());
        // CanLoot asks about the current dungeon, so the reloaded one has to be made current
        // first.
        DungeonsManager.CurrentDungeon = dungeon;
        Assert.False(DungeonsManager.CanLoot());
    }

    [Fact]
    public void The_won_items_are_kept_once_per_dungeon_under_their_key()
    {
        DungeonsHost.Season1.ExpensiveItems[1].IsRewardPicked = true;
        // Saved twice on purpose: if a save appended its entry and did not replace it, LootData
        // would hold two.
        DungeonsManager.Save();
        DungeonsManager.Save();
        // This record is plain JSON, unlike the Base64 dungeon record. Data keeps its values in
        // fields, which the serializer skips unless IncludeFields is set.
        var record = System.Text.Json.JsonSerializer.Deserialize<DungeonsManager.Data>(Storage.GetString(DungeonsManager.DungeonLoot),
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;
        Assert.Single(record.LootData);
        _host.QuitAndRestart();
        var won = Array.ConvertAll(DungeonsHost.Season1.ExpensiveItems, e => e.IsRewardPicked);
        Assert.True(won[1]);
        Assert.Single(won, w => w);
    }
}
