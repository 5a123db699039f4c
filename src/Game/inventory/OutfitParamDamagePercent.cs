/*
 * Keeps fresh rolls of this percentage at zero; without the override the base class would return a
 * random number.
 */
using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Damage percent; items never roll any.</summary>
public sealed class OutfitParamDamagePercent : OutfitParameter
{
    public override ParameterType Type => ParameterType.DamagePercent;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum) => 0f;
}
