/*
 * Rolls health from the squared level, raised by rarity through Spread and cut to a fifth off
 * armour before rounding up.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Health; full on armour, a fifth elsewhere.</summary>
public sealed class OutfitParamHP : OutfitParameter
{
    public override ParameterType Type => ParameterType.HP;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum)
    {
        // Level 10 gives 240; rarity 2 tops at 336, a fifth of which rounds up to 68.
        var b = 2 * level * level + 40;
        return MathF.Ceiling(Spread(b, rarity, maximum) * (item.Type == OutfitType.Armor ? 1f : 0.2f));
    }

    public override float GeneratePercentedTotal(Outfit item, float value, int percent, float minimumBonus, out float bonus) =>
        MathF.Floor(base.GeneratePercentedTotal(item, value, percent, minimumBonus, out bonus));
}
