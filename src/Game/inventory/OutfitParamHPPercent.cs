/*
 * Rolls a health percentage that follows level below rarity 2 and rarity alone from there on.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Health percent, unrounded; full on armour.</summary>
public sealed class OutfitParamHPPercent : OutfitParameter
{
    public override ParameterType Type => ParameterType.HPPercent;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum)
    {
        // Level 11 gives 3, or 2.4 off armour; rarity 2 gives 4 to 12 before scaling.
        var x = (int)rarity < 2 ? (level + 1) * 0.25f : RarityRange(4f, rarity, maximum);
        return x * (item.Type == OutfitType.Armor ? 1f : 0.8f);
    }
}
