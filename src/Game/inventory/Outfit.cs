using Varnhold.Engine.Content;

namespace Varnhold.Inventory;

/// <summary>An item definition. Only what the shine already needs is here, the rarity; items come with the inventory.</summary>
public class Outfit : DataAsset
{
    /// <summary>How rare the item is.</summary>
    public ItemRarity RarityLevel = ItemRarity.Common;
}
