using Varnhold.Core;

namespace Varnhold.Services;

/// <summary>
/// The start-up of the analytics, remote-configuration and store services: it answers the first fetch, and connects
/// the local store once every manager has started, so the packs are there to restore.
/// </summary>
public sealed class ServicesManager : Manager
{
    private bool _storeConnected;

    public override void InitManager() => RemoteConfigManager.FetchLocalDefaults();

    protected override void OnTick()
    {
        if (!_storeConnected && ManagersHolderSingleton.IsLoadComplete)
        {
            _storeConnected = true;
            Purchases.StoreConnected();
        }
    }
}
