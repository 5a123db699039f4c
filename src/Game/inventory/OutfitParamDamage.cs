/*
 * Derives damage from the squared level, with rarity adding fifths of that base through the
 * inherited Spread.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Damage, the same on every kind of item.</summary>
public sealed class OutfitParamDamage : OutfitParameter
{
    public override ParameterType Type => ParameterType.Damage;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum)
    {
        // Level 10 gives 120; rarity 2 then rolls 144 to 168.
        var b = level * level + 20;
        return MathF.Ceiling(Spread(b, rarity, maximum));
    }

    public override float GeneratePercentedTotal(Outfit item, float value, int percent, float minimumBonus, out float bonus) =>
        MathF.Floor(base.GeneratePercentedTotal(item, value, percent, minimumBonus, out bonus));
}
