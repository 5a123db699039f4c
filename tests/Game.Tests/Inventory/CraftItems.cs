using System.Globalization;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>Craft-cell items from short texts: "Crystal_2" is a catalogue copy, "bow:40:2:9" a bow at level 40, rarity 2, improvement 9.</summary>
internal static class CraftItems
{
    public static Outfit[] Parse(string cells) => [.. cells.Split(',').Select(One)];

    public static Outfit One(string cell)
    {
        var parts = cell.Split(':');
        var item = Outfit.CloneWithParameters(OutfitsManager.AllItems[parts[0]])!;
        if (parts.Length > 1)
        {
            item.ItemLevel = Int(parts[1]);
            item.RarityLevel = (ItemRarity)Int(parts[2]);
            item.ImprovementLevel = parts.Length > 3 ? Int(parts[3]) : 0;
            item.GenerateParameters();
        }
        return item;
    }

    private static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
