/*
 * Checks the daily gift calendar across days, restarts of the game and damaged saves. A test moves
 * time with FakeClock, opens the calendar scene through Open and claims by tapping the real
 * buttons. What was paid is read from Currency, and the progress from the static DailyRewardItem
 * and DailyRewardController. Two tests start a second host on the first one's preferences file to
 * play the next start of the game. The rule behind most cases is that the next gift falls due just
 * after midnight and is lost, with the calendar restarted, only if it was shown as due and then
 * left past another midnight.
 */
using Varnhold.Content.Scenes;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Core;
using Varnhold.Game.Tests.Progression;
using Varnhold.Loot;
using State = Varnhold.Loot.DailyRewardController.DailyState;

namespace Varnhold.Game.Tests.Loot;

public sealed class DailyRewardTests : IDisposable
{
    // Day D, mid-morning by network time.
    private static readonly DateTime _day = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// A folder with a fresh name for each test keeps saved progress from leaking between tests.
    /// </summary>
    private readonly string _prefsDir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "varnhold-daily-" + Guid.NewGuid().ToString("N"))).FullName;
    private readonly GameHost _game;
    private readonly FakeClock _clock;

    public DailyRewardTests()
    {
        _game = new GameHost(Path.Combine(_prefsDir, "prefs.json"));
        _clock = new FakeClock(_day);
        _game.Host.Step(3);
        _game.Loop.Scenes.Register(-1, DailyRewardsScene.NAME, DailyRewardsScene.Build);
    }

    public void Dispose()
    {
        // The host goes first, because its preferences file lies in the folder deleted next.
        _game.Dispose();
        Directory.Delete(_prefsDir, true);
    }

    /// <summary>
    /// Looked up on each read, because loading the scene again builds a new controller; a reference
    /// taken before a later Open belongs to the old scene.
    /// </summary>
    private DailyRewardController Calendar => SceneManager.FindFirstOfType<DailyRewardController>()!;

    // The player opens the calendar at a moment of network time (or before it arrives).
    private DailyRewardController Open(DateTime? networkTime)
    {
        // With null the clock stays as it was last set, so a test can move the time itself and
        // then open the calendar again.
        if (networkTime is { } t)
        {
            _clock.Sync(t);
        }
        _game.Host.LoadScene(DailyRewardsScene.NAME);
        _game.Host.Step(10);
        return Calendar;
    }

    private void Tap(Engine.UI.Button button) => Tap(_game.Host, button);

    // A claim shows what it gave; the player taps the popup's OK before the next tap on the calendar.
    private static void Tap(Engine.Loop.EngineHost host, Engine.UI.Button button)
    {
        MapFixture.Tap(host, button.Transform);
        host.Step(30);
        // Matches only if a reward popup with an OK button is there, so a claim that was refused
        // passes through without a second tap.
        if (SceneManager.FindFirstOfType<Varnhold.UI.Popups.RewardInfoPopup>() is { OkButton: { } ok })
        {
            MapFixture.Tap(host, ok.Transform);
            host.Step(30);
        }
    }

    /// <summary>
    /// Counts from the midnight that began the first day: day 1 with 0 seconds is the midnight
    /// after the claim, and day 1 with 3600 seconds is one in the morning.
    /// </summary>
    private static void Midnight(FakeClock clock, int day, int seconds) => clock.Sync(_day.Date.AddDays(day).AddSeconds(seconds));

    [Fact]
    public void A_first_claim_pays_day_one_and_the_next_gift_waits_for_the_next_midnight()
    {
        var calendar = Open(_day);
        Assert.Equal("Today", calendar.CurrentDailyReward!.SupplyBottomText!.Value);
        var coins = Currency.Coins.Value;
        Tap(calendar.ButtonClaimSupply!);
        Assert.Equal(coins + 100, Currency.Coins.Value);
        Assert.Equal((2, State.NextDay), (DailyRewardItem.RewardingDay, DailyRewardController._DailyState));
        Assert.Equal(_day.Date.AddDays(1), calendar.NextDailyGiftDate);
        Assert.False(calendar.ButtonClaimSupply!.SceneObject.ActiveSelf);
        Assert.Equal("Claimed", calendar.Rewards[0].DayText!.Value);

        // Exactly at midnight it is not due yet; a second later it is.
        Midnight(_clock, 1, 0);
        // The limit itself does not count: the gift is due only when the time is later than the
        // stored midnight.
        Assert.False(calendar.IsDue);
        Midnight(_clock, 1, 1);
        _game.Host.Step(70);
        Assert.Equal(State.Today, DailyRewardController._DailyState);
        Assert.True(calendar.ButtonClaimSupply!.SceneObject.ActiveInHierarchy);
        Assert.Equal(2, DailyRewardItem.RewardingDay);
        Assert.Same(calendar.Rewards[1], calendar.CurrentDailyReward);
        var food = Currency.Food.Value;
        Tap(calendar.ButtonClaimSupply!);
        Assert.Equal(food + 50, Currency.Food.Value);
        Assert.Equal(3, DailyRewardItem.RewardingDay);
    }

    /// <summary>
    /// Row by row: shown as due on day 1 and left until day 2, it restarts at 1. Never shown, it
    /// still waits as gift 2 after two or even nine days. Shown and opened again on the same day,
    /// it is still gift 2.
    /// </summary>
    [Theory]
    // days later the calendar is opened again, whether the due gift was shown the day after, the day then expected
    [InlineData(2, true, 1)]
    [InlineData(2, false, 2)]
    [InlineData(9, false, 2)]
    [InlineData(1, true, 2)]
    public void A_gift_shown_as_due_and_left_past_the_next_midnight_restarts_the_calendar(int daysLater, bool seenDue, int day)
    {
        var calendar = Open(_day);
        Tap(calendar.ButtonClaimSupply!);
        if (seenDue)
        {
            Midnight(_clock, 1, 3600);
            // Opening the calendar at this hour is what marks the gift as shown; moving the clock
            // alone would not.
            Open(null);
        }
        _clock.Sync(_day.AddDays(daysLater));
        Open(null);
        Assert.Equal(day, DailyRewardItem.RewardingDay);
        if (day == 1)
        {
            // A restarted first round pays as a second round: base x 2, capped.
            var coins = Currency.Coins.Value;
            Tap(Calendar.ButtonClaimSupply!);
            Assert.Equal(coins + 200, Currency.Coins.Value);
            Assert.Equal(1, DailyRewardItem.Loops);
        }
    }

    /// <summary>
    /// Null removes the stored time and "garbage" makes it unreadable; both must end the same way.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("garbage")]
    public void A_next_gift_time_removed_or_damaged_on_the_day_of_a_claim_pays_nothing_more_that_day(string? damaged)
    {
        Tap(Open(_day).ButtonClaimSupply!);
        // Writes the claim to disk first, since the next step edits the file itself and the second
        // host reads only that file.
        Storage.ForceSave();
        Support.DamagedSave.Text(_game.Host.Loop.Preferences.FilePath!, DailyRewardController.NEXT_GIFT_KEY, _ => damaged);

        using var next = new GameHost(_game.Host.Loop.Preferences.FilePath, _game.DataDir);
        using var log = new Engine.Diagnostics.LogCapture();
        var clock = new FakeClock(_day);
        next.Host.Step(3);
        // One hour after the claim, still the same day, so no gift may be due.
        clock.Sync(_day.AddHours(1));
        next.Loop.Scenes.Register(-1, DailyRewardsScene.NAME, DailyRewardsScene.Build);
        next.Host.LoadScene(DailyRewardsScene.NAME);
        next.Host.Step(70);
        var food = Currency.Food.Value;
        // The button may or may not be showing. If it is, it is tapped, and the unchanged food,
        // which is what gift 2 pays, proves that the claim gave nothing.
        if (Calendar.ButtonClaimSupply!.SceneObject.ActiveInHierarchy)
        {
            Tap(next.Host, Calendar.ButtonClaimSupply!);
        }
        Assert.Equal((food, 2), (Currency.Food.Value, DailyRewardItem.RewardingDay));
        Assert.False(Calendar.IsDue);
        Assert.True(log.Contains(DailyRewardController.NEXT_GIFT_KEY, Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void Without_network_time_the_device_clock_decides_the_restart_and_nothing_is_paid_until_the_time_is_known()
    {
        var calendar = Open(_day);
        Tap(calendar.ButtonClaimSupply!);
        Midnight(_clock, 1, 3600);
        Open(null);
        // Saves that the gift was shown as due, which the second host needs in order to restart
        // the calendar.
        Storage.ForceSave();

        // The next start: the device clock is ten days past a gift shown as due, and network time has not arrived.
        using var next = new GameHost(_game.Host.Loop.Preferences.FilePath, _game.DataDir);
        // Only the device clock is set; without a call to Sync the network time stays unknown.
        var clock = new FakeClock(_day.AddDays(10));
        next.Host.Step(3);
        next.Loop.Scenes.Register(-1, DailyRewardsScene.NAME, DailyRewardsScene.Build);
        next.Host.LoadScene(DailyRewardsScene.NAME);
        next.Host.Step(10);
        var again = Calendar;
        Assert.Equal(1, DailyRewardItem.RewardingDay);
        Assert.True(again.NoConnectionButton!.SceneObject.ActiveSelf);
        var coins = Currency.Coins.Value;
        Tap(next.Host, again.ButtonClaimSupply!);
        // The restart was decided by the device clock, but the tap brings up the no-connection
        // popup and neither coins nor day change.
        Assert.Equal(coins, Currency.Coins.Value);
        var refused = SceneManager.FindFirstOfType<Varnhold.UI.Dialogs.NoConnectionPopup>()!;
        MapFixture.Tap(next.Host, refused.ButtonOK!.Transform);
        Assert.Equal(1, DailyRewardItem.RewardingDay);

        // Network time arrives: the restarted round's first gift is paid, once.
        clock.Sync(_day.AddDays(10).AddHours(2));
        next.Host.Step(70);
        Tap(next.Host, again.ButtonClaimSupply!);
        Assert.Equal(coins + 200, Currency.Coins.Value);
        Assert.Equal(2, DailyRewardItem.RewardingDay);
    }

    [Fact]
    public void The_fifteenth_day_loops_the_calendar_renumbers_the_tiles_and_item_days_give_the_looped_chest()
    {
        var calendar = Open(_day);
        // Jumps straight to the last day of the first round, without fourteen claims before it.
        calendar.DailyRewardSetDay(15);
        _game.Host.Step(70);
        Assert.True(calendar.ButtonClaimItem!.SceneObject.ActiveInHierarchy);
        Assert.NotNull(calendar.CurrentDailyReward!.dailyReward!.Lootbox);
        Tap(calendar.ButtonClaimItem!);
        // The day counts on to 16 instead of going back to 1. The tile follows from the remainder:
        // (16 - 1) % 15 = 0 is the first and (30 - 1) % 15 = 14 the last.
        Assert.Equal((16, 1), (DailyRewardItem.RewardingDay, DailyRewardItem.Loops));
        Assert.True(DailyRewardItem.Has15DaysLooped);
        Assert.Same(calendar.Rewards[0], calendar.CurrentDailyReward);
        Assert.Equal(16, calendar.Rewards[0].ThisDay);
        Assert.Equal(30, calendar.Rewards[14].ThisDay);
        Assert.Equal("LoopedDayBox", calendar.Rewards[2].dailyReward!.DayLootbox!.ID);
        // A second round pays base x 2 up to the cap: 100 x 2 coins on day 16, 15 x 2 capped to 45 gems on day 28.
        Assert.Equal(200, calendar.Rewards[0].dailyReward!.GetCoins(false));
        Assert.Equal(400, calendar.Rewards[0].dailyReward!.GetCoins(true));
        // Tile 12 is day 16 + 12 = 28, and its 15 x 2 = 30 stays below the cap of 45.
        Assert.Equal("30", calendar.Rewards[12].SupplyValueText!.Value);
        // Day 30 is the fifteenth tile.
        calendar.DailyRewardSetDay(30);
        Assert.Same(calendar.Rewards[14], calendar.CurrentDailyReward);
    }
}
