/*
 * Scales the roll shared with OutfitParamCritChance, so a change to Roll moves both critical
 * kinds, and keeps rolls and improved totals whole.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Critical damage; full on quivers.</summary>
public sealed class OutfitParamCritDamage : OutfitParameter
{
    public override ParameterType Type => ParameterType.CritDamage;

    /// <summary>
    /// Level 10 below rarity 2 gives 12.5: 13 on a quiver, 9 elsewhere.
    /// </summary>
    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum) =>
        MathF.Ceiling(OutfitParamCritChance.Roll(level, rarity, maximum) * (item.Type == OutfitType.Quiver ? 1f : 0.7f));

    public override float GeneratePercentedTotal(Outfit item, float value, int percent, float minimumBonus, out float bonus) =>
        MathF.Floor(base.GeneratePercentedTotal(item, value, percent, minimumBonus, out bonus));
}
