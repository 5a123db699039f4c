namespace Varnhold.Inventory;

/// <summary>How rare an item is.</summary>
public enum ItemRarity
{
    Common = 1,
    Uncommon = 2,
    Rare = 3,
    Epic = 4,
    Legendary = 5,
}
