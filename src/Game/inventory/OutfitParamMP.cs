/*
 * Rolls mana from ten points a level, widened by rarity through Spread, with the item type
 * choosing the share kept.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Mana; full on spell books, least on shields.</summary>
public sealed class OutfitParamMP : OutfitParameter
{
    public override ParameterType Type => ParameterType.MP;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum)
    {
        var b = 10 * level;
        var factor = item.Type switch
        {
            OutfitType.SpellBook => 1f,
            OutfitType.Shield => 0.2f,
            _ => 0.4f,
        };
        // At level 10 and rarity 2 the spread is 120 to 140, leaving 24 to 28 on a shield.
        return MathF.Ceiling(Spread(b, rarity, maximum) * factor);
    }

    public override float GeneratePercentedTotal(Outfit item, float value, int percent, float minimumBonus, out float bonus) =>
        MathF.Floor(base.GeneratePercentedTotal(item, value, percent, minimumBonus, out bonus));
}
