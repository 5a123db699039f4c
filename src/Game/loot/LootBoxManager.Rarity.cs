using Varnhold.Inventory;
using Varnhold.UI.Localization;

namespace Varnhold.Loot;

public partial class LootBoxManager
{
    /// <summary>The rich-text colour tag of a rarity; empty for any other value.</summary>
    public static string GetColorByItemRarity(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Common => "<color=white>",
        ItemRarity.Uncommon => "<color=#5e9cff>",
        ItemRarity.Rare => "<color=green>",
        ItemRarity.Epic => "<color=purple>",
        ItemRarity.Legendary => "<color=orange>",
        _ => "",
    };

    /// <summary>The translated name of a rarity; empty for any other value.</summary>
    public static string GetTranslatedRarity(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Common => Strings.ItemRarityCommon,
        ItemRarity.Uncommon => Strings.ItemRarityUncommon,
        ItemRarity.Rare => Strings.ItemRarityRare,
        ItemRarity.Epic => Strings.ItemRarityEpic,
        ItemRarity.Legendary => Strings.ItemRarityLegendary,
        _ => "",
    };
}
