using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Screens;

/// <summary>One item of a set in the set panel: its icon on its rarity frame and its name, bright when worn.</summary>
public class RequiredSetOutfitUI : SceneComponent
{
    public DisassembleItem? ItemUI;
    public Text? ItemNameText;

    [NotCloned]
    private bool _isEquipped;

    /// <summary>Whether the hero wears this item.</summary>
    public bool IsEquipped => _isEquipped;

    public void Init(OutfitSetInfoController controller, Outfit outfit, bool isEquipped)
    {
        ItemUI?.Init(outfit, 0, 0, 0, 0, false);
        controller.ToggleColor(ItemNameText, isEquipped);
        var name = Localizations.GetOutfitTranslation(outfit.ID)?.Name;
        SetItemName(string.IsNullOrEmpty(name) ? outfit.Name : name);
        _isEquipped = isEquipped;
    }

    public void SetItemName(string name)
    {
        if (ItemNameText is not null)
        {
            ItemNameText.Value = name;
        }
    }
}
