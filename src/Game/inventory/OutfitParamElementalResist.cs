namespace Varnhold.Inventory;

/// <summary>Resistance to one element (the stored type says which), unrounded, the same on every kind of item.</summary>
public sealed class OutfitParamElementalResist : OutfitParameter
{
    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum) =>
        Spread(10 * level + 10, rarity, maximum);
}
