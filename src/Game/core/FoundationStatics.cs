using Varnhold.Core.Cloud;
using Varnhold.Core.Downloads;
using Varnhold.Core.Versions;
using Varnhold.Core.Wallet;

namespace Varnhold.Core;

/// <summary>Clears the statics of settings, currencies, versions, cloud save and content for a fresh engine host.</summary>
internal static class FoundationStatics
{
    public static void ResetAll()
    {
        Settings.ResetStatics();
        Currency.ResetStatics();
        VersionsManager.ResetStatics();
        GooglePlaySaveLoad.ResetStatics();
        PlayCloudDataManager.ResetStatics();
        LocalSavedGames.ResetStatics();
        PlayedTime.ResetStatics();
        Tarvo_iCloudSaved.ResetStatics();
        ContentLoader.ResetStatics();
        Passes.SubscriptionsManager.ResetStatics();
    }
}
