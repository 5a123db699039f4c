using Varnhold.Core;

namespace Varnhold.Services;

/// <summary>
/// The start-up of the analytics, remote-configuration and store services: it answers the first fetch, and connects
/// the local store once every manager has started, so the packs are there to restore; then the stored mails are read.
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
            // Read once now, so a damaged mail list is told at start and not first when the mailbox opens.
            _ = MailViewer.GetMails();
        }
    }
}
