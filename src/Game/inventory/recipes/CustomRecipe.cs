/*
 * Crafts a result from authored item IDs, or raises one item to legendary when
 * IsSpecialLegendaryRecipe is set. The ordinary form is found through MatchRecipe, which checks
 * the recipe and the items before MatchItemIDs compares IDs; GetOutfit then takes its result from
 * ResultItem. The special form is refused by MatchRecipe, so GetRecipe can reach it only through
 * its Type. Unlike the recipes that compute a price, this one charges the fixed Price in both
 * forms.
 */
using System.Globalization;
using Varnhold.Engine.Rendering;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Recipes;

/// <summary>
/// A hidden recipe: equipment items of exactly these IDs, in any order, give <see cref="ResultItem"/>. In its
/// special-legendary form (the special crystal with one item) it makes the item legendary with every parameter.
/// </summary>
public class CustomRecipe : Recipe
{
    public bool IsEnabled = true;
    public bool IsSpecialLegendaryRecipe;
    public Color DescriptionColor = Color.White;
    public int Price;

    /// <summary>The catalogue IDs the craft items must carry, each as often as listed.</summary>
    public string[] InputItems = [];

    public RecipeOutput ResultItem = new();

    public override int GetPrice() => Price;

    public override Outfit? GetOutfit(Outfit[] items, bool isPreviewItem) =>
        IsSpecialLegendaryRecipe ? SpecialLegendary(items) : Ordinary();

    /// <summary>
    /// Takes no items, because which items were used was already settled by MatchRecipe; the
    /// description hides the result behind a general label.
    /// </summary>
    private Outfit? Ordinary()
    {
        Description = string.Format(CultureInfo.InvariantCulture, "<color=#{0}>{1}</color>", Hex(DescriptionColor),
            Localizations.GetTranslation("AS3Z7DDD", "Hidden Recipe"));
        if (ResultItem.GetOutfit() is not { } result)
        {
            return null;
        }
        Fail(CraftController.CraftFailReason.None);
        return result;
    }

    private Outfit? SpecialLegendary(Outfit[] items)
    {
        Outfit? item = null;
        // The search ends at the first item that is neither kind of material, so the special
        // crystal may lie in either cell.
        for (var i = 0; i < items.Length && item is null; i++)
        {
            if (!OutfitsManager.IsCraftMaterial(items[i]) && !OutfitsManager.IsSpecialMaterial(items[i]))
            {
                item = items[i];
            }
        }
        if (item is null)
        {
            return null;
        }
        var copy = Outfit.CloneWithParameters(item)!;
        var legendary = item.RarityLevel == ItemRarity.Legendary;
        // Nothing is left to raise, so the copy goes back unchanged along with a fail reason; a
        // non-null result therefore does not by itself mean the craft is allowed.
        if (legendary && item.ItemLevel == Outfit.MaximumLevel)
        {
            Fail(CraftController.CraftFailReason.SpecialLegendaryRecipeMaxLevelAndRarity);
            SetMaxLevelDescription();
            return copy;
        }
        // Only an item that is already legendary gains levels. One of lower rarity keeps its level
        // and gains the rarity instead.
        if (legendary)
        {
            copy.ItemLevel = Outfit.MaximumLevel;
            // The gain is measured from the input item, since the copy already holds the maximum:
            // an item 10 levels below it shows +10.
            Description = string.Format(CultureInfo.InvariantCulture, "{0} <color=green>+{1}</color> {2}",
                Localizations.GetTranslation(ITEM_LEVEL_KEY, "Item Level"), Outfit.MaximumLevel - item.ItemLevel,
                Localizations.GetTranslation(MAX_KEY, "Max"));
        }
        else
        {
            Description = string.Format(CultureInfo.InvariantCulture, Localizations.GetTranslation("D46B93DA", "{0} Item"),
                Outfit.GetColoredRarity(ItemRarity.Legendary));
        }
        // Rarity and level are final and the old improvement is cleared before the parameters are
        // added and updated.
        copy.RarityLevel = ItemRarity.Legendary;
        copy.ImprovementLevel = 0;
        copy.ResetImprovementBonus();
        copy.AddMaxParameters();
        copy.UpdateParameters();
        return copy;
    }

    public bool MatchRecipe(Outfit[]? items)
    {
        if (items is null || !IsEnabled || IsSpecialLegendaryRecipe || InputItems.Length != items.Length)
        {
            return false;
        }
        for (var i = 0; i < InputItems.Length; i++)
        {
            // One blank input ID disables the whole recipe, so a half-filled entry cannot match.
            if (string.IsNullOrEmpty(InputItems[i]))
            {
                return false;
            }
        }
        for (var i = 0; i < items.Length; i++)
        {
            if (!OutfitsManager.IsItem(items[i]))
            {
                return false;
            }
        }
        return MatchItemIDs(items);
    }

    /// <summary>True when the craft items carry the input IDs in any order, each as often as listed.</summary>
    public bool MatchItemIDs(Outfit[] items)
    {
        // Sort by the position of each ID in the inputs (unknown IDs first, ties kept), then compare one by one.
        var ordered = new Outfit[items.Length];
        // Sorting happens on a copy because the caller's array is in cell order, which other
        // recipes depend on.
        Array.Copy(items, ordered, items.Length);
        var keys = new int[ordered.Length];
        for (var i = 0; i < ordered.Length; i++)
        {
            // For inputs A, B, C and items C, A, B the keys are 2, 0, 1; sorting turns the items
            // into A, B, C, which matches. An ID not among the inputs gets -1, moves to the front
            // and fails the comparison.
            keys[i] = Array.IndexOf(InputItems, ordered[i].ID);
        }
        for (var i = 1; i < ordered.Length; i++)
        {
            // Keys and items are swapped together so that keys[j] keeps describing ordered[j].
            for (var j = i; j > 0 && keys[j - 1] > keys[j]; j--)
            {
                (keys[j - 1], keys[j]) = (keys[j], keys[j - 1]);
                (ordered[j - 1], ordered[j]) = (ordered[j], ordered[j - 1]);
            }
        }
        for (var i = 0; i < ordered.Length; i++)
        {
            if (ordered[i].ID != InputItems[i])
            {
                return false;
            }
        }
        return true;
    }

    private static string Hex(Color color) =>
        Byte(color.R) + Byte(color.G) + Byte(color.B) + Byte(color.A);

    /// <summary>
    /// Clamping and two-digit output keep the colour tag at eight hex digits: 0 gives 00, 0.5 gives
    /// 80, and 1 or more gives FF.
    /// </summary>
    private static string Byte(float channel) =>
        ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
