using System.Globalization;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Recipes;

/// <summary>An equipment item with one or two crystals gains item levels by the crystals' rarities.</summary>
public partial class UpgradeRecipe : Recipe
{
    public Prices Price = new();

    private int _finalPrice;
#pragma warning disable IDE1006 // the name every caller knows
    private bool hitMax;
#pragma warning restore IDE1006

    public override Outfit? GetOutfit(Outfit[] items, bool isPreviewItem)
    {
        if (FirstNonMaterial(items) is not { } item)
        {
            return null;
        }
        var copy = Outfit.CloneWithParameters(item)!;
        if (copy.ItemLevel >= Outfit.MaximumLevel)
        {
            Fail(CraftController.CraftFailReason.MaxItemLevel);
            SetMaxLevelDescription();
            copy.ItemLevel = Outfit.MaximumLevel;
            return copy;
        }
        var level = item.ItemLevel;
        var rarity = (int)item.RarityLevel;
        var crystals = Crystals(items, out var c1, out var c2);
        var newLevel = crystals switch
        {
            1 => level + (c1 - rarity) + 1,
            2 => level + (c1 - rarity) + (c2 - rarity) + 3,
            _ => level,
        };
        newLevel = Math.Clamp(newLevel, level, Outfit.MaximumLevel);
        var gain = newLevel - level;
        hitMax = newLevel == Outfit.MaximumLevel;
        var itemLevelText = Localizations.GetTranslation(ITEM_LEVEL_KEY, "Item Level");
        if (gain < 1)
        {
            // A gain of nothing is not worth coins: the item is shown, but crafting it is refused and nothing is charged.
            _finalPrice = 0;
            Description = itemLevelText + " <color=red>+0</color>";
            Fail(CraftController.CraftFailReason.SameItemRecipeLowerItemLevel);
            return copy;
        }
        _finalPrice = crystals == 1 ? Price.GetOneCrystalPrice(level, c1) : Price.GetTwoCrystalPrice(level, c1, c2);
        copy.ItemLevel = newLevel;
        copy.UpdateParameters();
        Description = string.Format(CultureInfo.InvariantCulture, "{0} <color=green>+{1}</color> {2}", itemLevelText, gain,
            hitMax ? Localizations.GetTranslation(MAX_KEY, "Max") : "");
        Fail(CraftController.CraftFailReason.None);
        return copy;
    }

    public override int GetPrice() => _finalPrice;

    // The rarities of the first two crystals in cell order, and how many crystals there are.
    private static int Crystals(Outfit[] items, out int c1, out int c2)
    {
        c1 = c2 = 0;
        var count = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Type != OutfitType.Crystal)
            {
                continue;
            }
            count++;
            if (count == 1)
            {
                c1 = (int)items[i].RarityLevel;
            }
            else if (count == 2)
            {
                c2 = (int)items[i].RarityLevel;
            }
        }
        return count;
    }
}
