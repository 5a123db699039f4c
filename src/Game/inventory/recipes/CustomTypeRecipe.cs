using Varnhold.Inventory.Screens;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Recipes;

/// <summary>Three equipment items of one rarity (the inputs' rarity) give the first output.</summary>
public class CustomTypeRecipe : Recipe
{
    public int Price;

    /// <summary>The rarity each craft item must have, one entry per craft item.</summary>
    public ItemRarity[] InputItems = [];

    public RecipeOutput[] OutputItems = [];

    public override int GetPrice() => Price;

    public override Outfit? GetOutfit(Outfit[] items, bool isPreviewItem)
    {
        if (GetItem() is not { } result)
        {
            return null;
        }
        Fail(CraftController.CraftFailReason.None);
        Description = "<color=orange>" + Localizations.GetTranslation("A1A8B027", "Shining Power") + "</color>";
        return result;
    }

    public Outfit? GetItem() => OutputItems.Length == 0 ? null : OutputItems[0].GetOutfit();

    public bool MatchRecipe(Outfit[]? items)
    {
        if (items is null || InputItems.Length != items.Length)
        {
            return false;
        }
        for (var i = 0; i < items.Length; i++)
        {
            if (!OutfitsManager.IsItem(items[i]) || !ContainsAll(items[i].RarityLevel))
            {
                return false;
            }
        }
        return true;
    }

    // Every input entry asks for this rarity.
    private bool ContainsAll(ItemRarity rarity)
    {
        for (var i = 0; i < InputItems.Length; i++)
        {
            if (InputItems[i] != rarity)
            {
                return false;
            }
        }
        return true;
    }
}
