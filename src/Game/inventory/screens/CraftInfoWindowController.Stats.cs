/*
 * Fills the part of the craft popup that compares the input item with the previewed result.
 * ShowCraftStats is the entry: it reads _craftingOutfit (the input) and _currentOutfit (the
 * result), so both must be set before the call, then fills the parameter lists and hands over to
 * the level and improvement rows. The recipe type, read from the craft controller, decides which
 * numbers a row shows. Without both items the description takes the place of the comparison.
 */
using System.Globalization;
using Varnhold.Inventory.Recipes;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Screens;

// The comparison rows: parameters, the changes a recipe makes to them, level and improvement.
public partial class CraftInfoWindowController
{
    /// <summary>
    /// An input item at or above this level gets the MAX text in place of a level gain, except
    /// under an improvement recipe.
    /// </summary>
    public const int MAX_LEVEL = 45;
    public const int MAX_IMPROVEMENT = 10;

    private Recipe.RecipeType? RecipeType => CraftController?.CurrentRecipe?.Type;

    public void ShowCraftStats()
    {
        var crafting = _craftingOutfit;
        // Both items are needed for a comparison. The level and improvement texts are hidden
        // through their parents, so the whole row goes and not just the number.
        if (crafting is null || _currentOutfit is not { } result)
        {
            Description?.SceneObject.SetActive(true);
            ParametersHolder?.SceneObject.SetActive(false);
            NewParametersHolder?.SceneObject.SetActive(false);
            ItemLevelText?.Transform.Parent?.SceneObject.SetActive(false);
            ItemImprovementText?.Transform.Parent?.SceneObject.SetActive(false);
            return;
        }
        Description?.SceneObject.SetActive(false);
        ParametersHolder?.SceneObject.SetActive(true);
        NewParametersHolder?.SceneObject.SetActive(CraftRecipesManager.IsNotSpecialCrystalRecipe(CraftController?.CurrentRecipe));
        var type = RecipeType;
        // Special crystal and rarity recipes can change the number of parameters. When the counts
        // differ, one list shows the result with its extra entries; otherwise the input's list
        // stands beside a list of differences.
        var adds = type is Recipe.RecipeType.SpecialCrystal or Recipe.RecipeType.RarityUpgrade
            && ParamsCountDifference(result, crafting) != 0;
        if (adds)
        {
            if (UIOutfitParameters is not null && ParametersHolder is not null)
            {
                var copy = GetOutfitWithNewParameters(result, crafting, out var newCount);
                // If no copy could be made, the result itself is shown with a count of 0. With 4
                // parameters on the result and 3 on the input, newCount is 1.
                UIOutfitParameters.InitItemParams(copy ?? result, ParametersHolder, true, copy is null ? 0 : newCount);
            }
            NewParametersHolder?.SceneObject.SetActive(false);
        }
        else
        {
            if (UIOutfitParameters is not null && ParametersHolder is not null)
            {
                UIOutfitParameters.InitItemParams(crafting, ParametersHolder, true, 0);
            }
            if (UIAddOutfitParameters is not null && NewParametersHolder is not null)
            {
                UIAddOutfitParameters.InitItemParams(DiffTwoOutfitsParams(result, crafting), NewParametersHolder, true, 0);
            }
        }
        ToggleItemLevel(result, crafting);
        ToggleItemImprovementLevel(crafting);
    }

    public void ToggleItemLevel(Outfit? result, Outfit crafting)
    {
        var shown = result is not null && !HasNoLevels(result);
        ItemLevelText?.Transform.Parent?.SceneObject.SetActive(shown);
        if (!shown || ItemLevelText is null)
        {
            return;
        }
        var type = RecipeType;
        // The order of these cases matters. An improvement recipe shows the result's plain level
        // even at 45, while a rarity upgrade of a level 45 input is caught by the MAX case before
        // its own.
        if (type == Recipe.RecipeType.Improvement)
        {
            SetCurrentItemLevel(result!);
        }
        else if (crafting.ItemLevel >= MAX_LEVEL)
        {
            ItemLevelText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Strings.Level,
                Localizations.GetTranslation("A53B6469", "MAX").ToUpperInvariant());
        }
        else if (type == Recipe.RecipeType.RarityUpgrade)
        {
            SetCurrentItemLevel(result!);
        }
        else
        {
            // Shows the input's level and the gain: input 12 and result 15 give "12+3" after the
            // level label.
            ItemLevelText.Value = string.Format(CultureInfo.InvariantCulture, "{0}  {1}{2}", Strings.Level, crafting.ItemLevel,
                "+" + (result!.ItemLevel - crafting.ItemLevel).ToString(CultureInfo.InvariantCulture));
        }
    }

    public void ToggleItemImprovementLevel(Outfit? crafting)
    {
        var row = ItemImprovementText?.Transform.Parent?.SceneObject;
        var type = RecipeType;
        // An improvement recipe shows the row even at improvement 0. Other recipes need at least
        // 1, and rarity and custom recipes hide it. With no recipe the type is null, which passes
        // the second test and leaves the decision to the level.
        var shown = crafting is not null && !HasNoLevels(crafting)
            && type is not (Recipe.RecipeType.RarityUpgrade or Recipe.RecipeType.Custom)
            && (type == Recipe.RecipeType.Improvement || crafting.ImprovementLevel >= 1);
        row?.SetActive(shown);
        if (!shown || ItemImprovementText is null)
        {
            return;
        }
        if (type != Recipe.RecipeType.Improvement)
        {
            SetCurrentImprovementLevel(crafting!);
        }
        else
        {
            // An input at improvement 4 reads "4+1"; from 10 upwards no further step is offered
            // and the text is the translated Max.
            ItemImprovementText.Value = crafting!.ImprovementLevel >= MAX_IMPROVEMENT
                ? Localizations.GetTranslation("A53B6469", "Max")
                : crafting.ImprovementLevel.ToString(CultureInfo.InvariantCulture) + "+1";
        }
    }

    public void SetCurrentItemLevel(Outfit item)
    {
        if (ItemLevelText is not null)
        {
            ItemLevelText.Value = string.Format(CultureInfo.InvariantCulture, "{0}  {1}", Strings.Level, item.ItemLevel);
        }
    }

    public void SetCurrentImprovementLevel(Outfit item)
    {
        if (ItemImprovementText is not null)
        {
            ItemImprovementText.Value = item.ImprovementLevel.ToString(CultureInfo.InvariantCulture);
        }
    }

    public static int ParamsCountDifference(Outfit a, Outfit b) => a.GetParameters().Count - b.GetParameters().Count;

    /// <summary>A copy of the result whose parameters are, position by position, result minus input, of the input's types.</summary>
    public static Outfit DiffTwoOutfitsParams(Outfit result, Outfit input)
    {
        var copy = Outfit.CloneWithParameters(result)!;
        var after = result.GetParameters();
        var before = input.GetParameters();
        var list = new List<OutfitParameter>(before.Count);
        // Entries are paired by index and not by type, and the loop ends with the shorter list, so
        // extra parameters of either item are left out.
        for (var i = 0; i < before.Count && i < after.Count; i++)
        {
            if (OutfitParameter.GetParameter(before[i].Type) is { } parameter)
            {
                // Values 10 and 5 before, 14 and 5 after, give 4 and 0; an unchanged parameter
                // stays in the list as 0.
                parameter.Value = after[i].Value - before[i].Value;
                list.Add(parameter);
            }
        }
        copy.GeneratedParameters = list;
        return copy;
    }

    /// <summary>A copy of the result and how many parameters it has beyond the input; none for a shining recipe that adds none.</summary>
    public Outfit? GetOutfitWithNewParameters(Outfit result, Outfit input, out int newCount)
    {
        newCount = 0;
        var copy = Outfit.CloneWithParameters(result);
        var difference = ParamsCountDifference(result, input);
        // Equal counts mean nothing was added: a special crystal recipe gets null, which tells the
        // caller there is no copy to show, and other recipes get the copy with newCount 0.
        if (difference == 0)
        {
            return RecipeType == Recipe.RecipeType.SpecialCrystal ? null : copy;
        }
        newCount = difference;
        return copy;
    }

    // Materials and arrows have no level or improvement to compare.
    private static bool HasNoLevels(Outfit item) => OutfitsManager.IsCraftMaterial(item) || OutfitsManager.IsSpecialMaterial(item)
        || item.Type == OutfitType.Arrow;
}
