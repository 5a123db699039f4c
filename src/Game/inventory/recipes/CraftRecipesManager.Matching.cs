/*
 * Works out which recipe a set of craft items forms. GetRecipe first asks the custom recipes for
 * an exact match, then runs the shape tests in a fixed sequence to get a recipe type, and finally
 * looks up a loaded recipe of that type. The shape tests only read the items, and several rely on
 * a length check made before them. All lookups go through the shared _craftRecipes dictionary,
 * whose order settles ties.
 */
namespace Varnhold.Inventory.Recipes;

public sealed partial class CraftRecipesManager
{
    /// <summary>The recipe the craft items form; the first rule that applies decides, a custom recipe before any typed one.</summary>
    public static Recipe? GetRecipe(Outfit[]? items)
    {
        // Special crystals alone form no recipe; they need an equipment item beside them. Leaving
        // here also keeps empty arrays from the tests below.
        if (items is null || items.Length == 0 || AreAllSpecialCrystals(items))
        {
            return null;
        }
        if (GetCustomRecipe(items) is { } custom)
        {
            return custom;
        }
        // Evaluation stops at the first test that holds, so a test added or moved here can take
        // items away from those below it. Both AreItemAndCrystals calls differ only in the crystal
        // type they count.
        Recipe.RecipeType? type =
            IsPowdersRecipe(items) ? Recipe.RecipeType.PowderCraft
            : IsCrystalToPowder(items) ? Recipe.RecipeType.CrystalCraft
            : IsBigCrystalsRecipe(items) ? Recipe.RecipeType.BigCrystalCraft
            : IsCrystalsToBigCrystals(items) ? Recipe.RecipeType.CrystalToBigCrystalCraft
            : AreItemAndCrystals(items, false) ? Recipe.RecipeType.Upgrade
            : IsImprovementRecipe(items) ? Recipe.RecipeType.Improvement
            : AreItemAndCrystals(items, true) ? Recipe.RecipeType.RarityUpgrade
            : Are3LegendaryItems(items) ? Recipe.RecipeType.ThreeLegendaryItems
            : AllAreItemsAndSpecial(items) && items.Length == 2 ? Recipe.RecipeType.SpecialCrystal
            : null;
        // A recognised shape still gives null when no loaded recipe has that type.
        return type is { } t ? GetRecipeFromCollection(_craftRecipes, t) : null;
    }

    /// <summary>
    /// When two custom recipes accept the same items, the one loaded first is returned.
    /// </summary>
    public static CustomRecipe? GetCustomRecipe(Outfit[] items)
    {
        foreach (var recipe in _craftRecipes.Values)
        {
            if (recipe is CustomRecipe custom && custom.MatchRecipe(items))
            {
                return custom;
            }
        }
        return null;
    }

    /// <summary>
    /// Several recipes may share a type; the first in enumeration order is taken, so an earlier
    /// season's recipe hides a later one of the same type.
    /// </summary>
    public static Recipe? GetRecipeFromCollection(Dictionary<string, Recipe> recipes, Recipe.RecipeType type)
    {
        foreach (var recipe in recipes.Values)
        {
            if (recipe.Type == type)
            {
                return recipe;
            }
        }
        return null;
    }

    public static bool IsRarityUpgradeRecipe(Recipe? recipe) => recipe?.Type == Recipe.RecipeType.RarityUpgrade;

    /// <summary>
    /// A null recipe counts as not special: its type reads as null, which differs from
    /// SpecialCrystal, so the result is true. The two neighbouring checks give false for null.
    /// </summary>
    public static bool IsNotSpecialCrystalRecipe(Recipe? recipe) => recipe?.Type != Recipe.RecipeType.SpecialCrystal;

    public static bool IsMaterialRecipe(Recipe? recipe) => recipe?.Type is Recipe.RecipeType.PowderCraft or Recipe.RecipeType.CrystalCraft;

    /// <summary>The first item that is neither a craft material nor the special material.</summary>
    public static Outfit? GetItemFromCraftSlots(Outfit[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (IsPlainItem(items[i]))
            {
                return items[i];
            }
        }
        return null;
    }

    /// <summary>
    /// Looks at the first cell alone, so an equipment item behind a material gives null, unlike
    /// GetItemFromCraftSlots, which searches on.
    /// </summary>
    public static Outfit? GetFirstItemFromCraftSlot(Outfit[] items) => items.Length > 0 && IsPlainItem(items[0]) ? items[0] : null;

    public static bool IsWingsRecipe(Outfit[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Type == OutfitType.Wings)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// True for an empty array, since no item contradicts it; callers that need at least one item
    /// must check the length.
    /// </summary>
    public static bool AreAllSpecialCrystals(Outfit[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Type != OutfitType.SpecialCrystal)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Powders need only share type and rarity; their IDs are not compared, unlike in the two big
    /// crystal recipes.
    /// </summary>
    public static bool IsPowdersRecipe(Outfit[] items) => items.Length == 3 && AllOfTypeAndFirstRarity(items, OutfitType.Powder);

    public static bool IsCrystalToPowder(Outfit[] items) => items.Length == 1 && items[0].Type == OutfitType.Crystal;

    /// <summary>
    /// The comparison starts at the second item, so zero or one item counts as the same.
    /// </summary>
    public static bool AreSameItems(Outfit[] items)
    {
        for (var i = 1; i < items.Length; i++)
        {
            if (items[i].ID != items[0].ID)
            {
                return false;
            }
        }
        return true;
    }

    public static bool IsBigCrystalsRecipe(Outfit[] items) =>
        items.Length == 3 && AreSameItems(items) && AllOfTypeAndFirstRarity(items, OutfitType.BigCrystal);

    public static bool IsCrystalsToBigCrystals(Outfit[] items) =>
        items.Length == 3 && AreSameItems(items) && AllOfTypeAndFirstRarity(items, OutfitType.Crystal);

    /// <summary>One equipment item with one or two crystals (big crystals when <paramref name="isBigCrystals"/>), and nothing else.</summary>
    public static bool AreItemAndCrystals(Outfit[] items, bool isBigCrystals)
    {
        var crystalType = isBigCrystals ? OutfitType.BigCrystal : OutfitType.Crystal;
        var a = 0;
        var b = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Type == OutfitType.Arrow || OutfitsManager.IsSpecialMaterial(items[i]))
            {
                return false;
            }
            // Counts whatever is not a craft material as the item, so a second piece of equipment
            // makes a 2 and fails the final test.
            if (!OutfitsManager.IsCraftMaterial(items[i]))
            {
                a++;
            }
            if (items[i].Type == crystalType)
            {
                b++;
            }
        }
        var n = items.Length;
        // Tying the counts to n shuts out other materials. An item with two crystals gives a=1,
        // b=2, n=3 and passes; an item, one crystal and one powder give b=1 with n=3 and fail.
        return (a == 1 && b == 1 && n == 2) || (a == 1 && b == 2 && n == 3);
    }

    public static bool IsImprovementRecipe(Outfit[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Type == OutfitType.Arrow || OutfitsManager.IsSpecialMaterial(items[i]))
            {
                return false;
            }
        }
        // The item to improve must be in the first cell, while the powder and the sacrificed item
        // may swap places. The length test comes first because the slot check indexes up to 2
        // without a guard.
        return items.Length == 3 && (CheckImpovementItemsSlots(items, 1, 2) || CheckImpovementItemsSlots(items, 2, 1));
    }

    /// <summary>
    /// The powder must match the rarity of the sacrificed item; the rarity of the item being
    /// improved plays no part.
    /// </summary>
    public static bool CheckImpovementItemsSlots(Outfit[] items, int slotPowder, int slotThirdItem) =>
        IsPlainItem(items[0]) && items[slotPowder].Type == OutfitType.Powder && IsPlainItem(items[slotThirdItem])
        && items[slotPowder].RarityLevel == items[slotThirdItem].RarityLevel;

    public static bool AllAreItems(Outfit[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (!OutfitsManager.IsItem(items[i]))
            {
                return false;
            }
        }
        return true;
    }

    public static bool AreSameRarity(Outfit[] items, ItemRarity rarity)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].RarityLevel != rarity)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The length test matters here, as both helpers return true for an empty array.
    /// </summary>
    public static bool Are3LegendaryItems(Outfit[] items) => items.Length == 3 && AllAreItems(items) && AreSameRarity(items, ItemRarity.Legendary);

    public static bool AllAreItemsAndSpecial(Outfit[] items)
    {
        var special = false;
        var plain = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Type == OutfitType.Arrow)
            {
                return false;
            }
            special |= OutfitsManager.IsSpecialMaterial(items[i]);
            if (IsPlainItem(items[i]))
            {
                plain++;
            }
        }
        // Asks for at least one special material and exactly one plain item, but sets no limit on
        // the total. GetRecipe adds the length of 2 that leaves room for just that pair.
        return special && plain == 1;
    }

    private static bool IsPlainItem(Outfit item) => !OutfitsManager.IsCraftMaterial(item) && !OutfitsManager.IsSpecialMaterial(item);

    /// <summary>
    /// Compares with the first item's rarity, and an empty array passes; the callers here test for
    /// a length of 3 beforehand.
    /// </summary>
    private static bool AllOfTypeAndFirstRarity(Outfit[] items, OutfitType type)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Type != type || items[i].RarityLevel != items[0].RarityLevel)
            {
                return false;
            }
        }
        return true;
    }
}
