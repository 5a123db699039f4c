using System.Text.Json.Serialization;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;

namespace Varnhold.Loot;

public partial class LootBox
{
    /// <summary>The items a boss chest gives one class, each sure.</summary>
    public sealed class BossItemData
    {
#pragma warning disable IDE1006 // authored names
        public CharacterKind ItemsKind = CharacterKind.Archer;
        public OutfitData[] ItemsData = [];
#pragma warning restore IDE1006

        /// <summary>One item of a boss group and its level range.</summary>
        public sealed class OutfitData
        {
#pragma warning disable IDE1006 // authored names
            public string OutfitID = "";
            [JsonIgnore] public Outfit? Outfit;
            public int MinLevel = 1;
            public int MaxLevel;
#pragma warning restore IDE1006

            /// <summary>A copy of the item, levelled from <see cref="MinLevel"/> to its own level plus <see cref="MaxLevel"/>.</summary>
            public Outfit? GetItem()
            {
                var asset = Outfit ??= string.IsNullOrEmpty(OutfitID) ? null : OutfitsManager.GetOutfitByID(OutfitID);
                var copy = Inventory.Outfit.CloneWithParameters(asset);
                if (copy is null)
                {
                    return null;
                }
                var high = Math.Max(MinLevel, asset!.ItemLevel + MaxLevel);
                copy.ItemLevel = Math.Min(GameRandom.Range(MinLevel, high + 1), MAX_ITEM_LEVEL);
                copy.GenerateParameters();
                return copy;
            }
        }
    }
}
