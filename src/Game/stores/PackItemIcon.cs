/*
 * Shows one outfit's icon and, while the component is active, opens its information popup on a
 * press; Show must have supplied the outfit first, or a press does nothing.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.UI.Popups;

namespace Varnhold.Stores;

/// <summary>One item icon of the packs panel; pressing it shows the item's information.</summary>
public sealed class PackItemIcon : SceneComponent
{
    public Image? Icon;
    public Button? Button;

    private Outfit? _item;

    protected override void OnActivated() => Button?.OnClick.AddListener(ShowInfo);

    protected override void OnDeactivated() => Button?.OnClick.RemoveListener(ShowInfo);

    public void Show(Outfit item)
    {
        // Kept even without an Icon image, so that a press still finds its outfit.
        _item = item;
        if (Icon is { } image)
        {
            item.SetIcon(image);
            OutfitsManager.SetIconUISettings(image, item);
        }
    }

    private void ShowInfo()
    {
        if (_item is { } item)
        {
            PopupsManager.ShowOutfitInfoPopup(item, 4998, "");
        }
    }
}
