/*
 * Decides after a purchase whether to offer the after-purchase kit, adds to its time and marks the
 * one-time offer, then schedules the window unless the general store is open.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Services;

namespace Varnhold.Stores;

/// <summary>The after-purchase kit, offered once in a game after the first qualifying purchase.</summary>
public sealed class PackAfterPurchase : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    private static bool _oneTimeOpened;
#pragma warning restore IDE1006

    public static void OpenPackOfferAfterPurchase(Purchases.PurchaseType type)
    {
        if (!PacksManager.IsPacksRestore || PacksManager.IsStarterPack(type) || PacksManager.IsKitAfterPurchasePack(type) || _oneTimeOpened
            || PacksManager.GetPacks() is null || PacksRemoteKeys.HasOneTimeOffer()
            || !PacksRemoteKeys.CheckRemoteRules(PacksRemoteKeys.GetKitAfterPurchase()))
        {
            return;
        }
        PacksRemoteKeys.AddTime(PacksRemoteKeys.Kits.AfterPurchaseKit);
        PacksRemoteKeys.OneTimeOffer = true;
        // With the store open, only the time and the OneTimeOffer mark are set; _oneTimeOpened
        // stays false until OfferPackDelayed runs.
        if (!PacksDemonstration.IsGeneralStoreOpen)
        {
            OfferPackDelayed();
        }
    }

    public static void OfferPackDelayed()
    {
        // Set before the delay, so that a purchase during the 0.15 wait cannot schedule a second
        // offer.
        _oneTimeOpened = true;
        AnalyticsManager.KitAfterPurchase();
        Tweens.DelayedCall(0.15f, () => PacksUIController.OpenPromoKitsGlobal(true), true);
    }

    [StaticReset]
    internal static void ResetStatics() => _oneTimeOpened = false;
}
