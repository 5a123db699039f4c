using Varnhold.Engine.Loop;

namespace Varnhold.Passes;

/// <summary>
/// The subscriptions. Only what the rewards already need is here, the reward multipliers; the plans themselves come
/// with the passes.
/// </summary>
public static class SubscriptionsManager
{
#pragma warning disable IDE1006 // names other subsystems use
    /// <summary>Multiplier of coin rewards; 1 without a subscription.</summary>
    public static float SubscriptionMoneyMultiplier = 1f;

    /// <summary>Multiplier of gem rewards; 1 without a subscription.</summary>
    public static float SubscriptionGemsMultiplier = 1f;

    /// <summary>Multiplier of food rewards; 1 without a subscription.</summary>
    public static float SubscriptionFoodMultiplier = 1f;
#pragma warning restore IDE1006

    [StaticReset]
    internal static void ResetStatics()
    {
        SubscriptionMoneyMultiplier = 1f;
        SubscriptionGemsMultiplier = 1f;
        SubscriptionFoodMultiplier = 1f;
    }
}
