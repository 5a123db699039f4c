/*
 * Derives mana regeneration from the same ten points a level as OutfitParamMP, taking a hundredth
 * of the spread.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Mana regeneration, in tenths, never below a tenth.</summary>
public sealed class OutfitParamMPRegen : OutfitParameter
{
    public override ParameterType Type => ParameterType.MPRegen;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum)
    {
        var b = 10 * level;
        var x = DownToTenth(Spread(b, rarity, maximum) / 100f * (item.Type == OutfitType.SpellBook ? 1f : 0.4f));
        // Below rarity 2, level 1 off spell books gives 0.04, floored to 0 and lifted to 0.1.
        return x <= 0f ? 0.1f : x;
    }
}
