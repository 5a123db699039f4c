namespace Varnhold.Passes;

/// <summary>
/// Whether a subscription offer may open by itself. The desktop's plans open only from the store's tile, never on
/// their own, so no automatic offer ever claims the screen and the packs' offers need not wait for one.
/// </summary>
public static class SubscriptionAutoOpen
{
    /// <summary>A subscription offer may open by itself now: never here.</summary>
    public static bool CanShowAutoSubscription => false;
}
