/*
 * Checks the free chests that come one after another, each after its own wait. The constructor
 * loads the bag, answers the network time and only then adds the controller with three chests that
 * wait 0, 60 and 120 minutes. Tests set the time left through ReadyIn, act on the controller, and
 * read the result from the bag, the stored index and the static time of the next chest.
 */
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Loot;

namespace Varnhold.Game.Tests.Loot;

/// <summary>The free chests' clock on network time that a test answers: waits, prices, the ad and the sequence.</summary>
public sealed class FreeChestClockTests : IDisposable
{
    private readonly OutfitsHost _game = new();
    private readonly ServerTimeManager _time;
    private readonly FreeChestsController _chests;

    public FreeChestClockTests()
    {
        LootBoxManager.LoadChestInventory();
        _time = new SceneObject("ServerTime").AddComponent<ServerTimeManager>();
        // Network time is answered before the controller exists, so the controller starts with a
        // known time.
        FreeChestHost.Answer(_time, FreeChestHost.NetworkNow);
        _chests = new SceneObject("FreeChests").AddComponent<FreeChestsController>();
        _chests.ChestsInfos =
        [
            Info("WoodenChest", 0f),
            Info("IronChest", 60f),
            Info("GoldenChest", 120f),
        ];
        _game.Game.Host.Step(2);
    }

    public void Dispose() => _game.Dispose();

    private static FreeChestsController.FreeChestsInfo Info(string id, float minutes) =>
        new() { LootBox = LootBoxManager.GetBoxById(id), Time = minutes };

    /// <summary>
    /// Sets the shared time of the next chest relative to now and stores it. Zero makes the chest
    /// ready at once.
    /// </summary>
    private static void ReadyIn(TimeSpan left)
    {
        FreeChestsController._nextFreeChestTime = ServerTimeManager.TimeNow + left;
        FreeChestsController.WriteDate();
    }

    /// <summary>
    /// The price is the number of whole minutes left, with a minimum for short waits: 10:30 costs
    /// 10 and 25:03:00 costs 25 x 60 + 3 = 1503, while 9:59 costs 5 and not 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 5, "00:00:00")]
    [InlineData(0, 9, 59, 5, "00:09:59")]
    [InlineData(0, 10, 30, 10, "00:10:30")]
    [InlineData(2, 5, 0, 125, "02:05:00")]
    // A day and more counts all its hours instead of dropping the day.
    [InlineData(25, 3, 0, 1503, "25:03:00")]
    public void The_price_and_the_countdown_follow_the_time_left(int hours, int minutes, int seconds, int gems, string text)
    {
        var left = new TimeSpan(hours, minutes, seconds);
        // The extra half second covers the time that passes before the price is read; without it
        // 2:05:00 could already count as 124 minutes. It also keeps the row with zero time left
        // from being ready.
        ReadyIn(left + TimeSpan.FromMilliseconds(500));
        Assert.Equal(gems, FreeChestsController.GemsCost());
        Assert.Equal(text, FreeChestsController.TimeLeftText(left));
        Assert.False(FreeChestsController.IsChestReady());
        ReadyIn(TimeSpan.Zero);
        Assert.True(FreeChestsController.IsChestReady());
        Assert.Equal(FreeChestsController.MIN_GEMS_COST, FreeChestsController.GemsCost());
    }

    [Fact]
    public void The_first_chest_is_ready_at_once_and_the_sequence_wraps_past_its_first_chest()
    {
        Assert.True(FreeChestsController.IsChestReady());
        Assert.True(_chests.IsReadyToCollect);
        var ids = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Noted before the collection, which moves the sequence on to the next chest.
            ids.Add(_chests.NextBox!.ID);
            FreeChestsController.WriteDate();
            ReadyIn(TimeSpan.Zero);
            Assert.True(_chests.CollectChest());
        }
        // Chest 0 is given once; after the last the sequence goes on from the second.
        Assert.Equal(["WoodenChest", "IronChest", "GoldenChest", "IronChest"], ids);
        // The chests taken were 0, 1, 2 and 1, so index 2 is next and its wait of 120 minutes
        // applies.
        Assert.Equal(2, Storage.GetInt(FreeChestsController.NEXT_INDEX_KEY));
        // The wait is the one of the chest now next, counted from the collection.
        Assert.Equal(120.0, (FreeChestsController._nextFreeChestTime - ServerTimeManager.TimeNow).TotalMinutes, 2);
        // The fourth chest is a second iron one and joins the pile in cell 1, so only three cells
        // are used.
        Assert.Equal(["WoodenChest", "IronChest", "GoldenChest"], LootBoxManager._chestInventory[..3].Select(c => c[0].ID));
    }

    /// <summary>
    /// 20 - 30 is below zero, so the chest is collected and the bag holds 2 with the one taken
    /// first; 45 - 30 leaves 15 minutes to wait.
    /// </summary>
    [Theory]
    [InlineData(20, true, 0)]
    [InlineData(45, false, 15)]
    public void An_ad_takes_half_an_hour_off_and_collects_a_chest_it_makes_ready(int minutesLeft, bool collected, int minutesAfter)
    {
        _chests.CollectChest();
        ReadyIn(TimeSpan.FromMinutes(minutesLeft));
        _chests.WatchAdCallback(true);
        Assert.Equal(collected, LootBoxManager.LootBoxesCount() == 2);
        if (!collected)
        {
            Assert.Equal(minutesAfter, (FreeChestsController._nextFreeChestTime - ServerTimeManager.TimeNow).TotalMinutes, 2);
        }
        // The next ad waits its cooldown from now.
        Assert.Equal(_chests.AdDelaySeconds, _chests.AdCooldownLeft().TotalSeconds, 1);
    }

    [Fact]
    public void A_full_chest_bag_keeps_the_free_chest_waiting_in_the_sequence()
    {
        for (var i = 0; i < LootBoxManager.CHEST_SLOTS; i++)
        {
            // Each cell gets a kind of its own, counted up from Legendary, so the wooden chest
            // finds neither a pile nor an empty cell.
            LootBoxManager._chestInventory[i].Add(new LootBox { ID = "Other" + i, _LootBoxType = LootBoxType.Legendary + i });
        }
        Assert.False(_chests.CollectChest());
        // A refused chest must not use up its turn: the index stays at 0 and the chest stays
        // ready.
        Assert.Equal(0, Storage.GetInt(FreeChestsController.NEXT_INDEX_KEY));
        Assert.True(FreeChestsController.IsChestReady());
    }

    [Fact]
    public void The_ready_chest_is_still_announced_after_the_menu_was_hidden_and_shown_again()
    {
        _chests.CollectChest();
        ReadyIn(TimeSpan.FromSeconds(3));
        // Hidden and shown while three seconds are left; the steps below outlast them, and the
        // count of 1 means the announcement is neither lost nor doubled.
        _chests.SceneObject.SetActive(false);
        _chests.SceneObject.SetActive(true);
        var ready = 0;
        FreeChestsController.OnChestReady += () => ready++;
        _game.Game.Host.Step(5 * 60);
        Assert.Equal(1, ready);
        Assert.True(_chests.IsReadyToCollect);
    }

    [Fact]
    public void A_subscription_with_fewer_boxes_than_slots_leaves_the_slots_past_its_list_alone()
    {
        var vip = LootBoxManager.GetBoxById("EpicChest")!;
        _chests.SetSubscriptionChests([vip]);
        // The single box fills the first two slots and the third keeps its golden chest. Only the
        // boxes change; the waits stay with their slots.
        Assert.Equal(["EpicChest", "EpicChest", "GoldenChest"], _chests.ChestsInfos.Select(c => c.LootBox!.ID));
        Assert.Equal([0f, 60f, 120f], _chests.ChestsInfos.Select(c => c.Time));
    }
}
