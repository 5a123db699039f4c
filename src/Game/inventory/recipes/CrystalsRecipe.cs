/*
 * Grinds a crystal into Quantity powders, with GetOutfit storing the price that GetPrice later
 * returns.
 */
namespace Varnhold.Inventory.Recipes;

/// <summary>One crystal is ground into powder of its rarity.</summary>
public class CrystalsRecipe : Recipe
{
    public int Price;
    public int Quantity;

    private int _finalPrice;

    public override Outfit? GetOutfit(Outfit[] items, bool isPreviewItem)
    {
        var rarity = items[0].RarityLevel;
        var result = MaterialCopy(OutfitsManager.GetCraftPowderByRarity(rarity), Quantity);
        if (result is null)
        {
            return null;
        }
        // Quantity does not affect the price: rarity value 2 with Price 50 costs 100 however many
        // powders come out.
        _finalPrice = (int)rarity * Price;
        Description = Outfit.GetColoredName(result);
        Fail(Screens.CraftController.CraftFailReason.None);
        return result;
    }

    public override int GetPrice() => _finalPrice;

    public int CalculatePrice(ItemRarity rarity) => _finalPrice = (int)rarity * Price;
}
