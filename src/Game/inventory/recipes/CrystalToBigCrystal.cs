/*
 * Fuses crystals into a big crystal, with GetOutfit storing the price that GetPrice later returns.
 */
namespace Varnhold.Inventory.Recipes;

/// <summary>Three identical crystals make one big crystal of their rarity.</summary>
public class CrystalToBigCrystal : Recipe
{
    public int Price;

    private int _finalPrice;

    public override Outfit? GetOutfit(Outfit[] items, bool isPreviewItem)
    {
        // The first crystal can speak for the rest because IsCrystalsToBigCrystals demands equal
        // rarity; the array must not be empty.
        var rarity = items[0].RarityLevel;
        var result = MaterialCopy(OutfitsManager.GetCraftBigCrystalByRarity(rarity), 1f);
        if (result is null)
        {
            return null;
        }
        _finalPrice = (int)rarity * Price;
        Description = Outfit.GetColoredName(result);
        Fail(Screens.CraftController.CraftFailReason.None);
        return result;
    }

    public override int GetPrice() => _finalPrice;

    public int CalculatePrice(ItemRarity rarity) => _finalPrice = (int)rarity * Price;
}
