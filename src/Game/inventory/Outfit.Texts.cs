using Varnhold.UI.Localization;

namespace Varnhold.Inventory;

public partial class Outfit
{
    /// <summary>The item's translated name (its built-in name when the item table has none) in its rarity's colour.</summary>
    public static string GetColoredName(Outfit item)
    {
        var name = Localizations.GetOutfitTranslation(item.ID)?.Name;
        return GetColoredText(item.RarityLevel, string.IsNullOrEmpty(name) ? item.Name : name);
    }

    /// <summary>The rarity's translated name in its colour; empty for a value that is no rarity.</summary>
    public static string GetColoredRarity(ItemRarity rarity)
    {
        var key = rarity switch
        {
            ItemRarity.Common => "AA116B71",
            ItemRarity.Uncommon => "A9A38414",
            ItemRarity.Rare => "8AC5D2AA",
            ItemRarity.Epic => "390E9C37",
            ItemRarity.Legendary => "1C6A3057",
            _ => null,
        };
        return key is null ? "" : GetColoredText(rarity, Localizations.GetTranslation(key, rarity.ToString()));
    }

    /// <summary>The text in the rarity's colour tag; empty for a value that is no rarity.</summary>
    public static string GetColoredText(ItemRarity rarity, string text)
    {
        var tag = rarity switch
        {
            ItemRarity.Common => "<color=white>",
            ItemRarity.Uncommon => "<color=#5e9cff>",
            ItemRarity.Rare => "<color=green>",
            ItemRarity.Epic => "<color=purple>",
            ItemRarity.Legendary => "<color=orange>",
            _ => null,
        };
        return tag is null ? "" : tag + text + "</color>";
    }
}
