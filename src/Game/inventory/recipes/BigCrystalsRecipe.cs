/*
 * Upgrades three big crystals into a single richer material. GetOutfit chooses its branch with
 * AllLegendaryBigCrystals, copies the matching catalogue entry, and leaves the price in
 * _finalPrice. GetPrice only reads that field back, so it must follow a GetOutfit or
 * CalculatePrice call on the same instance.
 */
namespace Varnhold.Inventory.Recipes;

/// <summary>Three identical big crystals make a big crystal of the next rarity; three legendary ones the special crystal.</summary>
public class BigCrystalsRecipe : Recipe
{
    public int PriceXRarity;
    public int SpecialCrystalPrice;
    public int OutputQantity;

    private int _finalPrice;

    public override Outfit? GetOutfit(Outfit[] items, bool isPreviewItem)
    {
        Outfit? result;
        if (AllLegendaryBigCrystals(items))
        {
            var special = OutfitsManager.GetOutfitByID(OutfitsManager.ShiningPowerID);
            result = Outfit.CloneWithParameters(special);
            _finalPrice = SpecialCrystalPrice;
        }
        else
        {
            // The price follows the raised rarity, not that of the inputs: if the result has
            // rarity value 3 and PriceXRarity is 100, the price is 300.
            var rarity = ClampMaxRarity((int)items[0].RarityLevel + 1);
            result = MaterialCopy(OutfitsManager.GetCraftBigCrystalByRarity(rarity), OutputQantity);
            _finalPrice = (int)rarity * PriceXRarity;
        }
        if (result is null)
        {
            return null;
        }
        Description = Outfit.GetColoredName(result);
        Fail(Screens.CraftController.CraftFailReason.None);
        return result;
    }

    public override int GetPrice() => _finalPrice;

    public int CalculatePrice(ItemRarity rarity) => _finalPrice = (int)rarity * PriceXRarity;

    public static bool AllLegendaryBigCrystals(Outfit[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Type != OutfitType.BigCrystal || items[i].RarityLevel != ItemRarity.Legendary)
            {
                return false;
            }
        }
        // An empty array passes the loop untouched, so the length test is what makes it false.
        return items.Length > 0;
    }
}
