using System.Globalization;
using Varnhold.Core;
using Varnhold.Core.App;
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Loot;
using Varnhold.Services;
using Varnhold.Stores;

namespace Varnhold.Passes;

/// <summary>
/// The subscription: a plan bought in the store runs until its stored end date on network time. While it runs its
/// boosts are on and a mail brings the plan's gems each day; when the end date passes the boosts go.
/// </summary>
public sealed class SubscriptionsManager : Manager
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    public const string END_KEY = "sbscrpEnd";
    public const string PLAN_KEY = "sbscrpPlan";
    public const string PAID_DAY_KEY = "sbscrpDay";

    /// <summary>The flag older versions kept in the device preferences; it carries no end date.</summary>
    public const string OLD_FLAG_KEY = "sbscrpKey";

    public static float SubscriptionMoneyMultiplier = 1f;
    public static float SubscriptionGemsMultiplier = 1f;
    public static float SubscriptionFoodMultiplier = 1f;
#pragma warning restore IDE1006

    // How often, in real seconds, a running game looks whether the plan ended or a new day began.
    private const float CHECK_PERIOD = 1f;

    private static SubscriptionsManager? _instance;

    /// <summary>The plans on sale, cheapest first (authored).</summary>
    public List<SubscriptionSO> Plans = [];

    private float _nextCheck;

    // The plan whose boosts are on, so a plan bought over another puts its own on.
    private static string? _appliedPlan;

    /// <summary>Whether the boosts of a plan are on now.</summary>
    public static bool HasActiveSubscription { get; private set; }

    /// <summary>Raised after the subscription's rewards have been given.</summary>
    public static event Action? OnSubscriptionRewards;

    /// <summary>Raised when a subscription starts.</summary>
    public static event Action? OnActivateSubscription;

    /// <summary>The plans on sale; none before the managers start.</summary>
    public static IReadOnlyList<SubscriptionSO> AllPlans => _instance?.Plans ?? (IReadOnlyList<SubscriptionSO>)[];

    /// <summary>A plan is stored with an end date that has not passed.</summary>
    public static bool IsEnabled() => TryReadEnd(out var end) && ServerTimeManager.TimeNow < end;

    /// <summary>The stored end of the plan, when one is stored.</summary>
    public static DateTime? EndDate => TryReadEnd(out var end) ? end : null;

    /// <summary>The plan bought last, when its record is still known.</summary>
    public static SubscriptionSO? CurrentPlan => GetPlan(Storage.GetString(PLAN_KEY));

    /// <summary>The free chests of the running plan, in authored order.</summary>
    public static List<LootBox> GetLootboxes()
    {
        var boxes = new List<LootBox>();
        if (!IsEnabled() || CurrentPlan is not { } plan)
        {
            return boxes;
        }
        for (var i = 0; i < plan.LootboxIds.Length; i++)
        {
            if (LootBoxManager.GetLootboxByID(plan.LootboxIds[i]) is { } box)
            {
                boxes.Add(box);
            }
        }
        return boxes;
    }

    public override void InitManager()
    {
        _instance = this;
        if (PlayerPrefsExtentions.GetBool(OLD_FLAG_KEY) && !Storage.HasKey(END_KEY))
        {
            // The old flag says nothing of when the plan ends, so it cannot keep one running.
            Log.Warning("An old subscription flag without an end date was found; it does not count as a running plan");
        }
        Purchases.OnPurchaseSomething += OnPurchase;
        FocusManager.OnFocusChanged += OnFocus;
        Refresh();
    }

    protected override void OnDestroyed()
    {
        if (_instance != this)
        {
            return;
        }
        _instance = null;
        Purchases.OnPurchaseSomething -= OnPurchase;
        FocusManager.OnFocusChanged -= OnFocus;
    }

    protected override void OnTick()
    {
        if (!IsInited || Time.RealTime < _nextCheck)
        {
            return;
        }
        _nextCheck = Time.RealTime + CHECK_PERIOD;
        Refresh();
    }

    private static void OnFocus(bool focused)
    {
        if (focused)
        {
            Refresh();
        }
    }

    private static void OnPurchase(Purchases.PurchaseType type)
    {
        if (GetPlan(type) is { } plan)
        {
            Activate(plan);
        }
    }

    /// <summary>Starts a plan, or lengthens the running one by the plan's days.</summary>
    public static void Activate(SubscriptionSO plan)
    {
        var now = ServerTimeManager.TimeNow;
        var from = TryReadEnd(out var end) && end > now ? end : now;
        Storage.SetString(END_KEY, from.AddDays(plan.Days).Ticks.ToString(CultureInfo.InvariantCulture));
        Storage.SetString(PLAN_KEY, plan.ID);
        if (PacksManager.GetSubscriptionPackByID(plan.PackID) is { } pack)
        {
            MailCreator.CreatePacksMail(pack, MailData.ReceivedFrom.Subscription);
        }
        Storage.ForceSave();
        AnalyticsManager.LogEvent("subscription_bought", ("plan", plan.ID));
        // The boosts first: the features that follow the start read them.
        Refresh();
        OnActivateSubscription?.Invoke();
    }

    /// <summary>Puts the boosts in line with the stored plan and pays a day that has not been paid.</summary>
    public static void Refresh()
    {
        if (IsEnabled() && CurrentPlan is { } plan)
        {
            if (_appliedPlan != plan.ID)
            {
                plan.GiveRewards();
                _appliedPlan = plan.ID;
                HasActiveSubscription = true;
            }
            PayToday(plan);
        }
        else if (HasActiveSubscription)
        {
            RemoveRewards();
        }
    }

    // One mail a day while the plan runs; an unclaimed one takes the new day's gems.
    private static void PayToday(SubscriptionSO plan)
    {
        var today = DayNumber(ServerTimeManager.Today);
        if (Storage.GetInt(PAID_DAY_KEY) >= today)
        {
            return;
        }
        Storage.SetInt(PAID_DAY_KEY, today);
        if (plan.DailyGems > 0)
        {
            MailCreator.CreateGemsMail(plan.DailyGems, MailData.ReceivedFrom.Subscription);
        }
        Storage.ForceSave();
        OnSubscriptionRewards?.Invoke();
    }

    /// <summary>The boosts end with the plan.</summary>
    public static void RemoveRewards()
    {
        HasActiveSubscription = false;
        _appliedPlan = null;
        SubscriptionMoneyMultiplier = SubscriptionGemsMultiplier = SubscriptionFoodMultiplier = 1f;
        Currency.SetDefaultMaxFood();
        // An ended plan does not keep its faster food either.
        Currency.FoodRestoreTime = Currency.DEFAULT_FOOD_RESTORE_TIME;
        Currency.ResetFoodRegeneration();
    }

    public static SubscriptionSO? GetPlan(string id)
    {
        var plans = AllPlans;
        for (var i = 0; i < plans.Count; i++)
        {
            if (plans[i].ID == id)
            {
                return plans[i];
            }
        }
        return null;
    }

    public static SubscriptionSO? GetPlan(Purchases.PurchaseType type)
    {
        var plans = AllPlans;
        for (var i = 0; i < plans.Count; i++)
        {
            if (plans[i].PurchaseType == type)
            {
                return plans[i];
            }
        }
        return null;
    }

    private static int DayNumber(DateTime day) => (day.Year * 100 + day.Month) * 100 + day.Day;

    private static bool TryReadEnd(out DateTime end)
    {
        end = default;
        if (!long.TryParse(Storage.GetString(END_KEY), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            || ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            return false;
        }
        end = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        _appliedPlan = null;
        SubscriptionMoneyMultiplier = SubscriptionGemsMultiplier = SubscriptionFoodMultiplier = 1f;
        HasActiveSubscription = false;
        OnSubscriptionRewards = null;
        OnActivateSubscription = null;
    }
}
