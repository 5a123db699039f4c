using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>Critical chance, in tenths; twice as much on quivers.</summary>
public sealed class OutfitParamCritChance : OutfitParameter
{
    public override ParameterType Type => ParameterType.CritChance;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum) =>
        DownToTenth(Roll(level, rarity, maximum) * (item.Type == OutfitType.Quiver ? 0.2f : 0.1f));

    /// <summary>The raw critical roll both critical kinds scale.</summary>
    internal static float Roll(int level, ItemRarity rarity, bool maximum) =>
        (int)rarity < 2 ? (level + 15) * 0.5f : RarityRange(20f, rarity, maximum);
}
