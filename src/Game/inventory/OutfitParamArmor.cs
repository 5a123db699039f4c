/*
 * Rolls armour points from a quadratic in level, widened by rarity through the inherited Spread
 * and then scaled by item type.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Armour; most on armour, less on shields, least on everything else.</summary>
public sealed class OutfitParamArmor : OutfitParameter
{
    public override ParameterType Type => ParameterType.Armor;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum)
    {
        float b = level * level + 50 * level + 50;
        // At level 10, b is 650; rarity 2 spreads it over 780 to 910, so an Armor item gets 624 to
        // 728.
        var factor = item.Type switch
        {
            OutfitType.Armor => 0.8f,
            OutfitType.Shield => 0.4f,
            _ => 0.2f,
        };
        return MathF.Ceiling(Spread(b, b / 100f * 20f, rarity, maximum) * factor);
    }

    public override float GeneratePercentedTotal(Outfit item, float value, int percent, float minimumBonus, out float bonus) =>
        MathF.Floor(base.GeneratePercentedTotal(item, value, percent, minimumBonus, out bonus));
}
