using Varnhold.Engine.Loop;

namespace Varnhold.Passes;

/// <summary>
/// The subscriptions. Only the reward multipliers, the active flag and its two events are here; the plans, the
/// purchase and the daily payment do not exist yet and wait for the passes issue, which raises the events.
/// </summary>
public static class SubscriptionsManager
{
    public static float SubscriptionMoneyMultiplier = 1f;
    public static float SubscriptionGemsMultiplier = 1f;
    public static float SubscriptionFoodMultiplier = 1f;

    /// <summary>Whether a subscription is running now.</summary>
    public static bool HasActiveSubscription;

    /// <summary>Raised after the subscription's rewards have been paid.</summary>
    public static event Action? OnSubscriptionRewards;

    /// <summary>Raised when a subscription starts.</summary>
    public static event Action? OnActivateSubscription;

    /// <summary>Reports a payment of the subscription's rewards to the features that follow it.</summary>
    public static void InvokeSubscriptionRewards() => OnSubscriptionRewards?.Invoke();

    /// <summary>Starts a subscription and tells the features that follow it.</summary>
    public static void Activate()
    {
        HasActiveSubscription = true;
        OnActivateSubscription?.Invoke();
    }

    [StaticReset]

    internal static void ResetStatics()
    {
        SubscriptionMoneyMultiplier = SubscriptionGemsMultiplier = SubscriptionFoodMultiplier = 1f;
        HasActiveSubscription = false;
        OnSubscriptionRewards = null;
        OnActivateSubscription = null;
    }
}
