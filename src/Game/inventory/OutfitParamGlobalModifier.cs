using Varnhold.Characters;

namespace Varnhold.Inventory;

/// <summary>The global modifier of wings and pets: set by rarity alone, and not one of the item's shown rows.</summary>
public sealed class OutfitParamGlobalModifier : OutfitParameter
{
    public override ParameterType Type => ParameterType.GlobalModifier;

    public override bool ShowInInfoBox => false;

    public override float GenerateNewValue(Outfit item, int level, ItemRarity rarity, bool maximum) => rarity switch
    {
        ItemRarity.Common => 0.05f,
        ItemRarity.Uncommon => 0.1f,
        ItemRarity.Rare => 0.15f,
        ItemRarity.Epic => 0.2f,
        ItemRarity.Legendary => 0.3f,
        _ => 0f,
    };
}
