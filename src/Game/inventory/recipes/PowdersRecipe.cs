/*
 * Presses powders into OutputQantity crystals, with GetOutfit storing the price that GetPrice
 * later returns.
 */
namespace Varnhold.Inventory.Recipes;

/// <summary>Three powders of one rarity make crystals of that rarity.</summary>
public class PowdersRecipe : Recipe
{
    public int PriceXRarity;
    public int OutputQantity;

    private int _finalPrice;

    public override Outfit? GetOutfit(Outfit[] items, bool isPreviewItem)
    {
        var result = MaterialCopy(OutfitsManager.GetCraftCrystalByRarity(items[0].RarityLevel), OutputQantity);
        if (result is null)
        {
            return null;
        }
        // Reads the rarity from the catalogue result rather than the powders, and ignores the
        // quantity: rarity value 2 with PriceXRarity 30 costs 60.
        _finalPrice = (int)result.RarityLevel * PriceXRarity;
        Description = Outfit.GetColoredName(result);
        Fail(Screens.CraftController.CraftFailReason.None);
        return result;
    }

    public override int GetPrice() => _finalPrice;

    public int CalculatePrice(ItemRarity rarity) => _finalPrice = (int)rarity * PriceXRarity;
}
