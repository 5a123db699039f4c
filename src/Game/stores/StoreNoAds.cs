using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Stores;

/// <summary>
/// The no-ads offer. The desktop shows no ads and sells no way to remove them, so the tile stays hidden; the
/// no-ads panel does not exist yet: it waits for the services of ads and purchases.
/// </summary>
public sealed class StoreNoAds : SceneComponent
{
    public Text? PriceText;
    public Button? NoAdsPanelButton;

    [NotCloned] private bool _created;

    /// <summary>Whether ads are shown on this device at all.</summary>
    public static bool AdsActive => false;

    protected override void OnCreate()
    {
        _created = true;
        SceneObject.SetActive(false);
        GeneralStoreController.OnShopOpen += TogglePanel;
    }

    protected override void OnDestroyed()
    {
        if (_created)
        {
            GeneralStoreController.OnShopOpen -= TogglePanel;
        }
    }

    public void TogglePanel() => SceneObject.SetActive(AdsActive);

    public void DisablePanel() => SceneObject.SetActive(false);
}
