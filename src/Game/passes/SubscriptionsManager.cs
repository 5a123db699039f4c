using Varnhold.Engine.Loop;

namespace Varnhold.Passes;

/// <summary>The subscriptions. Only the reward multipliers are here; the plans come with the passes.</summary>
public static class SubscriptionsManager
{
    public static float SubscriptionMoneyMultiplier = 1f;
    public static float SubscriptionGemsMultiplier = 1f;
    public static float SubscriptionFoodMultiplier = 1f;

    [StaticReset]

    internal static void ResetStatics() =>
        SubscriptionMoneyMultiplier = SubscriptionGemsMultiplier = SubscriptionFoodMultiplier = 1f;
}
