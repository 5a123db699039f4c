namespace Varnhold.Inventory;

/// <summary>Damage percent of one element (the stored type says which), unrounded; full on armour.</summary>
public sealed class OutfitParamElementalDamagePercent : OutfitParameter
{
    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum)
    {
        var x = (int)rarity < 2 ? (level + 1) / 6f + 1f : RarityRange(3f, rarity, maximum);
        return x * (item.Type == OutfitType.Armor ? 1f : 0.7f);
    }
}
