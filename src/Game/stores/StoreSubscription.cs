using Varnhold.Core.Clock;
using Varnhold.Passes;
using Varnhold.Services;

namespace Varnhold.Stores;

/// <summary>The store's subscription tile, at the start or the end of the strip as the remote settings allow.</summary>
public sealed class StoreSubscription : SubscriptionsButton
{
    public bool IsStartPosition;

    protected override void OnFirstFrame() => Check();

    protected override void Refresh() => Check();

    /// <summary>
    /// Shown while no plan runs, network time is known (a plan's end is kept on it) and the remote settings allow
    /// the tile where it stands.
    /// </summary>
    public void Check()
    {
        var settings = SubscriptionRemoteConfig.SubscriptionsData;
        // The desktop's configuration answers from its local defaults, so an answer counts rather than a remote fetch.
        var shown = ServerTimeManager.IsTimeSynced() && RemoteConfigManager.RemoteResponse && !IsSubscriptionActive && settings is not null
            && (IsStartPosition ? settings.StartCrystalStore : settings.EndCrystalStore);
        if (SceneObject.ActiveSelf != shown)
        {
            SceneObject.SetActive(shown);
        }
    }
}
