/*
 * Starts hidden and decides at each shop opening whether to show itself, with the price read
 * afresh. The subscriptions are made in OnCreate and last until destruction, so the inactive tile
 * still hears OnShopOpen and can switch itself on; buying no-ads switches it off without waiting
 * for the next opening.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;

namespace Varnhold.Stores;

/// <summary>The no-ads offer of the store: shown at each opening while ads are on and no pack is offered; it opens the no-ads panel.</summary>
public sealed class StoreNoAds : SceneComponent
{
    public Text? PriceText;
    public Button? NoAdsPanelButton;

    [NotCloned] private bool _created;

    protected override void OnCreate()
    {
        _created = true;
        SceneObject.SetActive(false);
        GeneralStoreController.OnShopOpen += TogglePanel;
        NoAdsController.OnAdsBought += DisablePanel;
        NoAdsPanelButton?.OnClick.AddListener(OpenNoAdsPanel);
    }

    protected override void OnDestroyed()
    {
        if (_created)
        {
            GeneralStoreController.OnShopOpen -= TogglePanel;
            NoAdsController.OnAdsBought -= DisablePanel;
            NoAdsPanelButton?.OnClick.RemoveListener(OpenNoAdsPanel);
        }
    }

    public void TogglePanel()
    {
        // All three conditions must hold; the controller check is also what makes the
        // null-forgiving access below valid.
        var shown = Purchases.IsAdMobActive && NoAdsManager.NoAdsController is not null && !PacksUIController.IsPackAvailable;
        if (shown && PriceText is not null)
        {
            PriceText.Value = NoAdsManager.NoAdsController!.GetLocalizedPrice();
        }
        SceneObject.SetActive(shown);
    }

    public void DisablePanel() => SceneObject.SetActive(false);

    /// <summary>The tile's button.</summary>
    public void OpenNoAdsPanel() => NoAdsManager.ShowNoAdsPanelGeneralStoreOpen();
}
