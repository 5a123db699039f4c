/*
 * Raises an item's rarity by spending a pair of big crystals. GetOutfit collects the item and both
 * crystal rarities, refuses unsuitable sets with WrongRecipe, looks up the price by crystal
 * rarity, and only then changes a clone of the item. CalculatePrice and a successful GetOutfit
 * both write _finalPrice, which GetPrice returns.
 */
using Varnhold.Inventory.Screens;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Recipes;

/// <summary>An equipment item with two big crystals of a rarity at least its own takes that rarity, or the next one.</summary>
public partial class RarityUpgradeRecipe : Recipe
{
    public RarityCost[] Price = [];

    private int _finalPrice;

    public override Outfit? GetOutfit(Outfit[] items, bool isPreviewItem)
    {
        var item = FirstNonMaterial(items);
        var first = 0;
        var second = 0;
        var count = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Type == OutfitType.BigCrystal)
            {
                count++;
                if (count == 1)
                {
                    first = (int)items[i].RarityLevel;
                }
                else if (count == 2)
                {
                    second = (int)items[i].RarityLevel;
                }
            }
        }
        // The matcher also lets a single big crystal through, and it is refused here. A legendary
        // item is refused with any crystals: lower ones fail RarityCheck and legendary ones meet
        // the last condition.
        if (item is null || count < 2 || first != second || !RarityCheck(item, first)
            || (item.RarityLevel == ItemRarity.Legendary && first == (int)ItemRarity.Legendary))
        {
            Fail(CraftController.CraftFailReason.WrongRecipe);
            return null;
        }
        // A rarity without a price would give -1 coins: not craftable rather than free.
        var price = GetItemPriceByRarity((ItemRarity)first);
        if (price < 1)
        {
            Fail(CraftController.CraftFailReason.WrongRecipe);
            return null;
        }
        var copy = Outfit.CloneWithParameters(item)!;
        var rarity = SetCrystalsRarityLevel(item, first);
        // Improvement progress is lost with the upgrade; it is cleared before the parameters are
        // made for the new rarity.
        copy.ImprovementLevel = 0;
        copy.ResetImprovementBonus();
        copy.RarityLevel = rarity;
        if (isPreviewItem)
        {
            Description = Localizations.GetTranslation("24A4CC11", "Item rarity:") + " " + Outfit.GetColoredRarity(rarity);
        }
        Fail(CraftController.CraftFailReason.None);
        // The new rarity must already be set here: weapons generate their parameters, while other
        // items have rarity parameters added to what they hold.
        if (copy.IsWeapon())
        {
            copy.GenerateParameters();
        }
        else
        {
            copy.AddRarityParameters();
        }
        copy.UpdateParameters();
        _finalPrice = price;
        return copy;
    }

    public override int GetPrice() => _finalPrice;

    /// <summary>
    /// Stores and returns -1 for a rarity missing from the table, whereas GetOutfit rejects such a
    /// price before storing it.
    /// </summary>
    public int CalculatePrice(ItemRarity crystalsRarity) => _finalPrice = GetItemPriceByRarity(crystalsRarity);

    /// <summary>The price of crystals of that rarity; -1 when the table has none.</summary>
    public int GetItemPriceByRarity(ItemRarity rarity)
    {
        for (var i = 0; i < Price.Length; i++)
        {
            if (Price[i].ItemRarity == rarity)
            {
                return Price[i].Price;
            }
        }
        return -1;
    }

    private static bool RarityCheck(Outfit item, int crystals) => crystals >= (int)item.RarityLevel;

    /// <summary>
    /// Crystals of the item's own rarity lift it one step, while better ones give it theirs: item 1
    /// with crystals 1 becomes 2, and item 1 with crystals 3 becomes 3.
    /// </summary>
    private static ItemRarity SetCrystalsRarityLevel(Outfit item, int crystals) =>
        ClampMaxRarity(crystals == (int)item.RarityLevel ? crystals + 1 : crystals);
}
