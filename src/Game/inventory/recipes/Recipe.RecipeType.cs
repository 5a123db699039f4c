/*
 * Links matching to crafting: GetRecipe derives a value from the items, and
 * GetRecipeFromCollection returns the first recipe carrying it.
 */
namespace Varnhold.Inventory.Recipes;

public partial class Recipe
{
    /// <summary>The combination of craft items a recipe serves.</summary>
    public enum RecipeType
    {
        PowderCraft = 10,
        CrystalCraft = 20,
        BigCrystalCraft = 25,
        CrystalToBigCrystalCraft = 26,
        RarityUpgrade = 30,
        Upgrade = 40,
        Improvement = 50,
        SpecialCrystal = 60,
        ThreeLegendaryItems = 70,
        Custom = 99,
    }
}
