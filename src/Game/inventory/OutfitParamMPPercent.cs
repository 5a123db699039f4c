/*
 * Pins the roll to zero for every item and level, replacing the base class's random number.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Mana percent; items never roll any.</summary>
public sealed class OutfitParamMPPercent : OutfitParameter
{
    public override ParameterType Type => ParameterType.MPPercent;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum) => 0f;
}
