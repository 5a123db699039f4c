/*
 * Runs purchases against a whole hosted game whose device clock reads the field _now, so days pass
 * by assignment instead of by waiting. The constructor hooks that clock in before the first start,
 * and Wait moves the date and then steps the game so the subscription manager can notice it. The
 * tests look at the results through static state: the manager, Currency and the mail box. The
 * restart tests go through Quit and Start, which makes the plan come back from storage.
 */
using Varnhold.Core;
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Game.Tests.Progression;
using Varnhold.Passes;
using Varnhold.Services;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Game.Tests.Subscriptions;

/// <summary>The subscription in the running game on a clock the test moves: bought, running, paid each day, ended.</summary>
public sealed class SubscriptionTests : IDisposable
{
    private static readonly DateTime _t0 = new(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc);

    private readonly CampaignHost _game = new();
    private DateTime _now = _t0;

    public SubscriptionTests()
    {
        // The clock is the test's from the first frame of every start.
        _game.AfterRestart = () => ServerTimeManager.DeviceClock = () => _now;
        _game.Start();
    }

    public void Dispose() => _game.Dispose();

    // Past the manager's once-a-second look.
    private void Wait(TimeSpan span)
    {
        // The date jumps before the frames run, so the look that falls within these steps already
        // sees the new time.
        _now += span;
        _game.Host.Step(70);
    }

    private static MailData? SubscriptionMail() => MailViewer.GetMailById(MailCreator.SUBSCRIPTION_ID);

    /// <summary>
    /// After the plan come its length in days, coin multiplier, food cap, food restore time and
    /// crystals per day.
    /// </summary>
    [Theory]
    [InlineData(PurchaseType.SubscriptionPack1, 7, 1.5f, 1500, 4f, 20)]
    [InlineData(PurchaseType.SubscriptionPack2, 30, 2f, 2000, 3f, 40)]
    [InlineData(PurchaseType.SubscriptionPack3, 90, 2f, 3000, 2f, 60)]
    public void A_bought_plan_boosts_until_its_end_date_then_its_boosts_go(PurchaseType plan, int days, float coins, int maxFood, float regen, int daily)
    {
        Assert.False(SubscriptionsManager.IsEnabled());
        Purchases.PurchaseCompleted(plan);

        Assert.True(SubscriptionsManager.IsEnabled());
        Assert.Equal(_t0.AddDays(days), SubscriptionsManager.EndDate);
        Assert.Equal(coins, SubscriptionsManager.SubscriptionMoneyMultiplier);
        Assert.Equal(maxFood, Currency.MaxFood);
        Assert.Equal(regen, Currency.FoodRestoreTime);
        // The first day's crystals and the plan's pack wait in one mail.
        var mail = SubscriptionMail()!;
        Assert.Equal(daily, mail.Gems);
        Assert.NotEmpty(mail.AllItemRecords());

        // A new day adds its crystals to the waiting mail.
        Wait(TimeSpan.FromDays(1));
        // For the first plan this is 20 + 20 = 40, and the single mail below shows that the second
        // day did not open another.
        Assert.Equal(2 * daily, SubscriptionMail()!.Gems);
        Assert.Single(MailViewer.GetMails());

        // One day has already passed, so this stops an hour short of the end: for 7 days, 1 day +
        // 6 days - 1 hour. The two hours that follow land one hour past it.
        Wait(TimeSpan.FromDays(days - 1) - TimeSpan.FromHours(1));
        Assert.True(SubscriptionsManager.IsEnabled());
        Wait(TimeSpan.FromHours(2));
        Assert.False(SubscriptionsManager.IsEnabled());
        Assert.False(SubscriptionsManager.HasActiveSubscription);
        Assert.Equal(1f, SubscriptionsManager.SubscriptionMoneyMultiplier);
        Assert.Equal(1f, SubscriptionsManager.SubscriptionFoodMultiplier);
        Assert.Equal(1000, Currency.MaxFood);
        Assert.Equal(Currency.DEFAULT_FOOD_RESTORE_TIME, Currency.FoodRestoreTime);
    }

    [Fact]
    public void A_second_plan_bought_while_one_runs_adds_its_days_to_the_end()
    {
        Purchases.PurchaseCompleted(PurchaseType.SubscriptionPack1);
        Wait(TimeSpan.FromDays(2));
        Purchases.PurchaseCompleted(PurchaseType.SubscriptionPack2);
        // The new days count from the old end, not from the purchase: 7 + 30 = 37. Counting from
        // day 2 would give 32.
        Assert.Equal(_t0.AddDays(37), SubscriptionsManager.EndDate);
        // The newer plan's food cap applies at once, 2000 in place of 1500, though the first
        // plan's days are not used up.
        Assert.Equal(2000, Currency.MaxFood);
    }

    [Fact]
    public void A_plan_outlives_a_restart_and_ends_on_its_date_while_the_game_was_away()
    {
        Purchases.PurchaseCompleted(PurchaseType.SubscriptionPack1);
        CampaignHost.Quit();
        _game.Start();
        Assert.True(SubscriptionsManager.IsEnabled());
        Assert.Equal(1500, Currency.MaxFood);

        CampaignHost.Quit();
        // The date moves between Quit and Start, so no running frame sees day 7 go by; the start
        // itself has to find the plan ended.
        _now = _t0.AddDays(8);
        _game.Start();
        Assert.False(SubscriptionsManager.IsEnabled());
        Assert.Equal(1f, SubscriptionsManager.SubscriptionMoneyMultiplier);
        Assert.Equal(1000, Currency.MaxFood);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a date")]
    [InlineData("-5")]
    public void An_old_flag_or_an_unreadable_end_runs_no_plan(string? end)
    {
        // The null row leaves only the old flag behind. The other rows also store a plan with an
        // end that gives no usable date, and the restart below makes the game read it all back.
        PlayerPrefsExtentions.SetBool(SubscriptionsManager.OLD_FLAG_KEY, true);
        if (end is not null)
        {
            Storage.SetString(SubscriptionsManager.END_KEY, end);
            Storage.SetString(SubscriptionsManager.PLAN_KEY, "sub_week");
        }
        CampaignHost.Quit();
        _game.Start();
        // The flag is still set after loading: it neither grants a plan nor gets erased.
        Assert.True(PlayerPrefsExtentions.GetBool(SubscriptionsManager.OLD_FLAG_KEY));
        Assert.False(SubscriptionsManager.IsEnabled());
        Assert.Equal(1f, SubscriptionsManager.SubscriptionGemsMultiplier);
        Assert.Empty(SubscriptionsManager.GetLootboxes());
        // A plan bought afterwards runs as usual.
        Purchases.PurchaseCompleted(PurchaseType.SubscriptionPack1);
        Assert.True(SubscriptionsManager.IsEnabled());
        Assert.Equal("WoodenChest", Assert.Single(SubscriptionsManager.GetLootboxes()).ID);
    }
}
