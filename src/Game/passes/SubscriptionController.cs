/*
 * Fills and shows the subscription window and hands a chosen plan to the store. Static callers go
 * through Open, which reaches the current scene's component by way of _instance, refreshes the
 * texts and shows Window. A purchase is not completed here: Buy only starts it, and
 * SubscriptionsManager raises OnActivateSubscription once the plan is stored, which redraws and
 * closes the window.
 */
using System.Globalization;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.Passes;

/// <summary>The subscription window: the plans with what each gives and its price, and a running plan's end.</summary>
public sealed class SubscriptionController : SceneComponent
{
    /// <summary>Where the window was opened from, for analytics.</summary>
    public enum OpenFromType
    {
        None = 0,
        Store = 10,
        AutoOpenPromo = 50,
    }

    public const string ACTIVE_UNTIL = "Active until {0}";
    public const string NOT_ACTIVE = "Choose a plan";
    /// <summary>
    /// Placeholders are filled in the order days, coin multiplier, food multiplier, daily gems, so
    /// a translation must keep these numbers. A plan left at its defaults reads 7 days, x1, x1 and
    /// +0.
    /// </summary>
    public const string PLAN_TEXT = "{0} days\nCoins x{1}  Food x{2}\n+{3} crystals a day";

    /// <summary>The window shown over the store.</summary>
    public SceneObject? Window;

    /// <summary>One entry per plan, in the plans' order.</summary>
    public Text?[] PlanTexts = [];
    public Text?[] PriceTexts = [];
    public Text? StatusText;

    private static SubscriptionController? _instance;

    public static OpenFromType OpenFrom { get; set; }

    /// <summary>The window is open.</summary>
    public static bool IsOpened => _instance?.Window is { ActiveInHierarchy: true };

    /// <summary>The intro is about to show before the main menu.</summary>
    public static void TrackBeforeMainSceneAnalytics()
    {
        AnalyticsManager.LogEvent("subscription_intro_before_main");
        OpenFrom = OpenFromType.AutoOpenPromo;
    }

    protected override void OnCreate() => _instance = this;

    /// <summary>
    /// Paired with the removal in OnDeactivated; the event is static and would otherwise keep
    /// calling a deactivated component.
    /// </summary>
    protected override void OnActivated() => SubscriptionsManager.OnActivateSubscription += OnBought;

    protected override void OnDeactivated() => SubscriptionsManager.OnActivateSubscription -= OnBought;

    protected override void OnDestroyed()
    {
        // Another instance may have registered since, and its reference must survive this one's
        // destruction.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>Opens the window of the current scene.</summary>
    public static void Open(OpenFromType from)
    {
        // With no window registered, neither OpenFrom nor analytics changes.
        if (_instance is not { } window)
        {
            return;
        }
        OpenFrom = from;
        // The enum member's name is what gets logged, so renaming one changes the reported value.
        AnalyticsManager.LogEvent("subscription_window_open", ("from", from.ToString()));
        window.Show();
    }

    public void Show()
    {
        Refresh();
        Window?.SetActive(true);
    }

    public void Close() => Window?.SetActive(false);

    /// <summary>A plan's buy button: the store takes it from here.</summary>
    public void Buy(int plan)
    {
        var plans = SubscriptionsManager.AllPlans;
        // The button's number is an index into AllPlans; one outside the list does nothing.
        if (plan >= 0 && plan < plans.Count)
        {
            Purchases.BuyItemOfType(plans[plan].PurchaseType);
        }
    }

    private void OnBought()
    {
        Refresh();
        Close();
    }

    public void Refresh()
    {
        var plans = SubscriptionsManager.AllPlans;
        for (var i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            // Plans beyond the array's length or with an empty entry are skipped, so a layout may
            // show fewer texts than there are plans.
            if (i < PlanTexts.Length && PlanTexts[i] is { } text)
            {
                text.Value = string.Format(CultureInfo.InvariantCulture, TranslationKey.Translate(PLAN_TEXT), plan.Days, plan.MoneyMultiplier,
                    plan.FoodMultiplier, plan.DailyGems);
            }
            if (i < PriceTexts.Length && PriceTexts[i] is { } price)
            {
                var store = Purchases.GetLocalizedPrice(plan.PurchaseType);
                price.Value = Purchases.InternetPriceCheck(store) ? store : plan.NoNetPrice;
            }
        }
        if (StatusText is not null)
        {
            // The stored end date outlives the plan, so IsEnabled must also hold. The day shown is
            // in UTC, without its time.
            StatusText.Value = SubscriptionsManager.IsEnabled() && SubscriptionsManager.EndDate is { } end
                ? string.Format(CultureInfo.InvariantCulture, TranslationKey.Translate(ACTIVE_UNTIL), end.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
                : TranslationKey.Translate(NOT_ACTIVE);
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        OpenFrom = OpenFromType.None;
    }
}
