using Varnhold.Characters;
using Varnhold.Engine.Rendering;

namespace Varnhold.Core.Sprites;

public sealed partial class SpritesManager
{
    /// <summary>Rarity pictures of chest items, 0 to 4 for Common to Legendary.</summary>
    public sealed class ChestsSpites
    {
        public Sprite[] ChestItemsRaritySprites { get; set; } = [];

        public Sprite[] ChestItemsInfoRaritySprites { get; set; } = [];
    }

    /// <summary>Rarity pictures of inventory slots: 0 common or default, 1 to 4 for Uncommon to Legendary.</summary>
    public sealed class InventoryItemInfoSprites
    {
        public Sprite[] RaritySlotSprites { get; set; } = [];

        public Sprite[] RarityStripesSprites { get; set; } = [];
    }

    /// <summary>The icon of one item parameter; <see cref="Name"/> is the parameter's name, for reading authored lists.</summary>
    public sealed class ItemParamIconInfo
    {
        public string Name { get; set; } = "";

        public ParameterType Type { get; set; }

        public Sprite? Sprite { get; set; }
    }
}
