/*
 * Checks a single mine without the map: production, storage limit, collecting, upgrades, saving
 * and the effect of a subscription. Start makes a runtime copy of an authored mine and loads its
 * record, and Producing takes that mine through unlocking and its first collection to an empty,
 * running store. Since the authored mines share one ID, disposing a mine and calling Start again
 * stands for a restart of the game. Time comes from two places: stepping the host passes 60 frames
 * a second, and syncing the fake clock sets the network time. A test that never syncs runs without
 * network time.
 */
using Varnhold.Core.App;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Game.Tests.Core;
using Varnhold.Loot;
using Varnhold.Passes;

namespace Varnhold.Game.Tests.Loot;

public sealed class MineTests : IDisposable
{
    private static readonly DateTime _t0 = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Created by its initializer, so the host is already running when the constructor body sets up
    /// the clock.
    /// </summary>
    private readonly GameHost _game = new();
    private readonly FakeClock _clock;

    public MineTests()
    {
        _clock = new FakeClock(_t0);
        // The manager's first frame reports the failed sync of a game without time servers.
        _game.Host.Step(3);
    }

    public void Dispose() => _game.Dispose();

    // A gold mine making one coin a second.
    private static Mine Authored(int capacity = 10000, int minimum = 20, int first = 100) => new()
    {
        MineID = "TestMine",
        OnLevel = 7,
        MineType = MinesManager.MineType.Gold,
        FirstProductivity = first,
        MinimumStorageToCollect = minimum,
        ProductivityPerDay = [86400, 172800, 259200],
        StorageLevels = [capacity, capacity * 2, capacity * 3],
        UpgradeCosts = [30, 60, 120],
    };

    /// <summary>
    /// Works on a copy, so the authored mine stays as written. Load picks up a record saved under
    /// the same mine ID, which is how a second Start continues an earlier mine.
    /// </summary>
    private static Mine Start(Mine authored)
    {
        var mine = Engine.Content.DataAsset.Instantiate(authored);
        mine.Load();
        return mine;
    }

    // A mine unlocked, its first stock taken, and left with an empty store of coins at the current time.
    private Mine Producing(Mine authored)
    {
        // The order matters: a locked mine has nothing to give, and production begins with the
        // first collection. That collection ignores the minimum and, with a whole first stock such
        // as 100, leaves exactly 0.
        var mine = Start(authored);
        mine.UnlockMine();
        mine.ShowMineFirstTime();
        mine.Collect(false);
        return mine;
    }

    [Fact]
    public void A_producing_mine_gains_its_rate_each_second_and_holds_at_its_capacity_without_saving()
    {
        _clock.Sync(_t0);
        var mine = Producing(Authored(capacity: 3));
        Assert.Equal(1.0, mine.GetRestorationPerSec(), 6);
        Assert.Equal(0.0, mine.Productivity, 6);
        // 65 frames are a little over one second, yet the stock is 1.0 and not 1.083: production
        // arrives in whole-second steps. The five spare frames make sure the step has happened.
        _game.Host.Step(65);
        Assert.Equal((true, 1.0), (mine.IsProducing, Math.Round(mine.Productivity, 3)));
        // Four more seconds would bring the stock to 5, above the capacity of 3.
        _game.Host.Step(60 * 4);
        // The step that crosses the capacity may pass it by less than a step, then the stock is held at it.
        Assert.Equal(3.0, mine.Productivity, 3);
        // Taken once the store is full, so the two seconds that follow must neither write the
        // record again nor raise the event.
        var saved = Storage.GetString(mine.SaveKey);
        var raised = 0;
        mine.OnHasMinimumToCollect += () => raised++;
        _game.Host.Step(120);
        Assert.Equal(saved, Storage.GetString(mine.SaveKey));
        Assert.Equal(0, raised);
    }

    [Theory]
    // hours away, stock after the restart (capacity 10000, one coin a second, nothing in store at the start)
    [InlineData(1.0, 3600.0)]
    [InlineData(0.5, 1800.0)]
    [InlineData(5.0, 10000.0)]
    [InlineData(-2.0, 0.0)]
    public void Time_away_is_made_up_at_the_next_start_up_to_the_capacity_and_never_taken_back(double hours, double stock)
    {
        _clock.Sync(_t0);
        // Disposed at once, so the first mine no longer runs beside the one started after the time
        // away. At one coin a second, five hours would make 18000, which the capacity cuts to
        // 10000.
        Producing(Authored()).Dispose();
        _clock.Sync(_t0.AddHours(hours));
        var again = Start(Authored());
        Assert.Equal(stock, again.Productivity, 3);
    }

    [Fact]
    public void A_start_on_a_clock_set_back_a_day_leaves_the_stamp_so_that_day_is_not_made_twice()
    {
        _clock.Sync(_t0);
        // The capacity is far above a day's 86400 coins, so that the limit cannot hide time
        // counted twice.
        Producing(Authored(capacity: 200_000)).Dispose();
        _clock.Sync(_t0.AddDays(-1));
        var back = Start(Authored(capacity: 200_000));
        // A minute played on the early clock makes nothing: that time was counted before.
        _game.Host.Step(60 * 60);
        Assert.Equal(0.0, back.Productivity, 3);
        back.Dispose();
        _clock.Sync(_t0.AddHours(1));
        // Had the early start moved the stamp back a day, 25 hours would be made up here, or 90000
        // coins. The 3600 show that the time is still counted from the first run.
        Assert.Equal(3600.0, Start(Authored(capacity: 200_000)).Productivity, 0);
    }

    [Fact]
    public void Before_network_time_the_device_clock_stands_in_and_nothing_is_saved_until_it_arrives()
    {
        _clock.Sync(_t0);
        Producing(Authored()).Dispose();

        // Read before the second host is created and written back after it, ahead of Start,
        // because Load needs the record in place.
        var record = Storage.GetString("TestMine_SaveKey");
        // A fresh start an hour later by the device clock, network time not yet in.
        using var later = new GameHost();
        var clock = new FakeClock(_t0.AddHours(1));
        later.Host.Step(3);
        Storage.SetString("TestMine_SaveKey", record);
        var mine = Start(Authored());
        Assert.Equal(3600.0, mine.Productivity, 0);
        // Production goes on in memory, one coin a second.
        later.Host.Step(60 * 5 + 5);
        // About five seconds of frames add five coins to the 3600. The range leaves room for one
        // step more or less.
        Assert.InRange(mine.Productivity, 3604.0, 3606.0);
        Assert.Equal(record, Storage.GetString(mine.SaveKey));

        // With network time in, a little over one second of frames is enough for the record to be
        // written.
        clock.Sync(_t0.AddHours(1).AddMinutes(1));
        later.Host.Step(65);
        Assert.NotEqual(record, Storage.GetString(mine.SaveKey));
    }

    /// <summary>
    /// Doubling applies to the whole coins and not to the stock: 123.75 gives 2 × 123 = 246, not
    /// 247, and the 0.75 stays in the mine undoubled.
    /// </summary>
    [Theory]
    [InlineData(123.75, false, 123, 0.75)]
    [InlineData(123.75, true, 246, 0.75)]
    [InlineData(0.5, false, 0, 0.5)]
    public void Collecting_gives_the_whole_stock_and_keeps_the_fraction(double stock, bool doubled, int coins, double left)
    {
        _clock.Sync(_t0);
        // A minimum of 0 lets even the stock of 0.5 through to the payment, which then comes to no
        // coins.
        var mine = Producing(Authored(minimum: 0));
        var before = Currency.Coins.Value;
        mine.Productivity = stock;
        Assert.Equal(coins, mine.Collect(doubled));
        Assert.Equal(before + coins, Currency.Coins.Value);
        Assert.Equal(left, mine.Productivity, 6);
    }

    [Fact]
    public void A_new_mine_gives_its_first_stock_whatever_the_minimum_and_then_the_minimum_holds()
    {
        _clock.Sync(_t0);
        // The first stock of 100 lies well below the minimum of 500, so the first collection can
        // succeed only by passing over the minimum.
        var mine = Start(Authored(minimum: 500, first: 100));
        mine.UnlockMine();
        Assert.True(mine.CanCollect());
        Assert.False(mine.IsProducing);
        Assert.Equal(100, mine.Collect(false));
        Assert.True(mine.IsProducing);
        // The minimum is inclusive: 499 is refused and pays 0, while exactly 500 is paid out.
        mine.Productivity = 499;
        Assert.False(mine.CanCollect());
        Assert.Equal(0, mine.Collect(false));
        mine.Productivity = 500;
        Assert.Equal(500, mine.Collect(false));
    }

    // The subscription as the game holds it: its plans, a plan bought in the store.
    private static void BuySubscription()
    {
        // The plans are authored before Init, and the purchase comes last so that the manager is
        // there to receive it.
        var manager = new Engine.Scenes.SceneObject("Subscriptions").AddComponent<SubscriptionsManager>();
        Varnhold.Content.Templates.Passes.SubscriptionTemplates.Author(manager);
        manager.Init();
        Services.Purchases.PurchaseCompleted(Services.Purchases.PurchaseType.SubscriptionPack1);
    }

    [Fact]
    public void A_subscription_doubles_production_and_its_end_keeps_the_doubling_until_the_mines_are_rebuilt()
    {
        _clock.Sync(_t0);
        BuySubscription();
        var mine = Producing(Authored());
        Assert.Equal(172800, mine.GetCurrentProductivity());
        Assert.Equal(2.0, mine.GetRestorationPerSec(), 6);
        // Eight days on the plan has run out, and Refresh makes the manager notice. The running
        // mine keeps its 172800 a day; a mine started afterwards is back at 86400.
        _clock.Sync(_t0.AddDays(8));
        SubscriptionsManager.Refresh();
        Assert.False(SubscriptionsManager.IsEnabled());
        Assert.Equal(172800, mine.GetCurrentProductivity());
        mine.Dispose();
        Assert.Equal(86400, Start(Authored()).GetCurrentProductivity());
    }

    [Fact]
    public void A_subscription_bought_during_the_run_doubles_at_its_payment()
    {
        _clock.Sync(_t0);
        // The mine exists before the subscription manager does, so the doubling has to reach a
        // mine that is already running.
        var mine = Producing(Authored());
        BuySubscription();
        Assert.Equal(172800, mine.GetCurrentProductivity());
    }

    [Theory]
    [InlineData(1, 86400, 10000f, 30)]
    [InlineData(2, 172800, 20000f, 60)]
    [InlineData(3, 259200, 30000f, 120)]
    // The tables stop at level 3: a fourth level reads their last entries.
    [InlineData(4, 259200, 30000f, 120)]
    public void Upgrades_follow_the_level_tables_and_are_saved(int level, int perDay, float capacity, int cost)
    {
        _clock.Sync(_t0);
        var mine = Producing(Authored());
        // A mine starts at level 1, so level 1 takes no upgrade and level 4 takes three.
        for (var l = 1; l < level; l++)
        {
            mine.Upgrade();
        }
        Assert.Equal((perDay, capacity, cost), (mine.GetCurrentProductivity(), mine.GetMaxCapacity(), mine.GetUpgradeCost()));
        // Level 3 has the last table entries but does not count as the highest level yet; level 4
        // does.
        Assert.Equal(level >= 4, mine.IsMaxUpgradeLevel());
        mine.Dispose();
        Assert.Equal(level, Start(Authored()).Level);
    }

    [Fact]
    public void Nothing_is_saved_without_network_time_and_an_unreadable_record_keeps_the_authored_values()
    {
        // The clock is not synced in this test, so unlocking and collecting change the mine in
        // memory and leave no key in storage.
        var mine = Start(Authored());
        mine.UnlockMine();
        mine.Collect(false);
        Assert.False(Storage.HasKey(mine.SaveKey));
        // Load must cope with text it cannot read: the mine comes up locked and at level 1, as
        // authored.
        Storage.SetString(mine.SaveKey, "not a record");
        var again = Start(Authored());
        Assert.False(again.IsUnlocked);
        Assert.Equal(1, again.Level);
    }

    [Fact]
    public void Losing_focus_pauses_production_and_coming_back_makes_up_the_time_away()
    {
        _clock.Sync(_t0);
        // Focus changes reach the mine through this component, so it is in place before focus is
        // lost.
        new Engine.Scenes.SceneObject("FocusManager").AddComponent<FocusManager>();
        var mine = Producing(Authored());
        _game.Host.Input.HasFocus = false;
        _game.Host.Step(60 * 3);
        Assert.Equal(0.0, mine.Productivity, 3);
        // The clock moves two minutes while focus is away. One frame after focus returns, about
        // 120 coins are made up, with a little room for the steps around it.
        _clock.Sync(_t0.AddMinutes(2));
        _game.Host.Input.HasFocus = true;
        _game.Host.Step();
        Assert.InRange(mine.Productivity, 119.0, 122.0);
    }
}
