/*
 * Turns the health base of OutfitParamHP into regeneration by dividing its spread by 120, then
 * rounding down.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Health regeneration, in tenths, never below a tenth.</summary>
public sealed class OutfitParamHPRegen : OutfitParameter
{
    public override ParameterType Type => ParameterType.HPRegen;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum)
    {
        var b = 2 * level * level + 40;
        var x = DownToTenth(Spread(b, rarity, maximum) / 120f * (item.Type == OutfitType.Armor ? 1f : 0.2f));
        // Below rarity 2, level 1 off armour gives 0.07, which rounds down to 0 and becomes 0.1.
        return x <= 0f ? 0.1f : x;
    }
}
