/*
 * Rolls durability from twice the base used by OutfitParamDamage, so equal levels and rarities
 * give about double that number.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>The durability of helmets and shields.</summary>
public sealed class OutfitParamDurability : OutfitParameter
{
    public override ParameterType Type => ParameterType.Durability;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum)
    {
        var b = 2 * (level * level + 20);
        return MathF.Ceiling(Spread(b, rarity, maximum));
    }

    /// <summary>
    /// Flooring touches just the returned total; bonus leaves with whatever fraction the base
    /// method gave it.
    /// </summary>
    public override float GeneratePercentedTotal(Outfit item, float value, int percent, float minimumBonus, out float bonus) =>
        MathF.Floor(base.GeneratePercentedTotal(item, value, percent, minimumBonus, out bonus));
}
