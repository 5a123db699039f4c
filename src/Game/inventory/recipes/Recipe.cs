using System.Text.Json.Serialization;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Recipes;

/// <summary>
/// An authored way of turning the items in the craft cells into one new item. The matcher keeps one run-time copy of
/// each recipe; <see cref="GetOutfit"/> rewrites that copy's description and price, so both belong to the last call.
/// </summary>
public partial class Recipe : DataAsset
{
    public const string ITEM_LEVEL_KEY = "C4A54403";
    public const string MAXIMUM_KEY = "D5D0CC9A";
    public const string MAX_KEY = "A53B6469";

    /// <summary>Unique over every season; part of the analytics event name.</summary>
    public string ID = "";

    /// <summary>One line about the last computed result.</summary>
    public string Description = "";

    public RecipeType Type = RecipeType.PowderCraft;

    // Chance in percent that crafting makes the item afresh instead of taking the previewed one; only the files set it.
#pragma warning disable CS0649
    [JsonInclude]
    private int _cachedRollChance;
#pragma warning restore CS0649

    /// <summary>The result for the craft items (one to three, in cell order), or none.</summary>
    public virtual Outfit? GetOutfit(Outfit[] items, bool isPreviewItem) => null;

    /// <summary>Kept for the authored slot order; the description is the <see cref="Description"/> field.</summary>
    public virtual void GetDescription() { }

    /// <summary>The coin price of the last computed result.</summary>
    public virtual int GetPrice() => 0;

    public static bool Roll(float chance) => chance > 0f && GameRandom.Range(0.000000001f, 100f) <= chance;

    public bool RollChance() => _cachedRollChance >= 1 && GameRandom.Range(0.000000001f, 100f) <= _cachedRollChance;

    public static ItemRarity ClampMaxRarity(int rarity) => (ItemRarity)Math.Clamp(rarity, (int)ItemRarity.Common, (int)ItemRarity.Legendary);

    public bool IsUpgrade() => Type == RecipeType.Upgrade;

    public static void CheckLevelCap(Outfit item)
    {
        if (item.ItemLevel > Outfit.MaximumLevel)
        {
            item.ItemLevel = Outfit.MaximumLevel;
        }
    }

    public void SetMaxLevelDescription() =>
        Description = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}",
            Localizations.GetTranslation(ITEM_LEVEL_KEY, "Item Level"), Localizations.GetTranslation(MAXIMUM_KEY, "Maximum"));

    protected static void Fail(CraftController.CraftFailReason reason) => CraftController.SetFailReason(reason);

    /// <summary>A catalogue material copied with the given quantity, or none when the catalogue lacks it.</summary>
    protected static Outfit? MaterialCopy(Outfit? catalogue, float quantity)
    {
        var copy = Outfit.CloneWithParameters(catalogue);
        copy?.SetQuantity(quantity);
        return copy;
    }

    /// <summary>The first craft item that is not a craft material.</summary>
    protected static Outfit? FirstNonMaterial(Outfit[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is { } item && !OutfitsManager.IsCraftMaterial(item))
            {
                return item;
            }
        }
        return null;
    }
}
