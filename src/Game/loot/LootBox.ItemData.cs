using Varnhold.Engine.Loop;
using Varnhold.Inventory;

namespace Varnhold.Loot;

public partial class LootBox
{
    /// <summary>An item entry: a chance of a catalogue item of a rarity, in a level band around the loot level.</summary>
    public sealed class ItemData
    {
#pragma warning disable IDE1006 // authored names
        public ItemRarity ItemRarity = ItemRarity.Common;
        public float Chance = SURE_CHANCE;
        public float lastRollChance;
        public int MinLevelRange;
        public int MaxLevelRange;
#pragma warning restore IDE1006

        public bool WillGetForSure => Chance == SURE_CHANCE;

        public void Init(ItemRarity rarity, float chance, int minRange, int maxRange)
        {
            ItemRarity = rarity;
            Chance = chance;
            MinLevelRange = minRange;
            MaxLevelRange = maxRange;
        }

        /// <summary>A new item for this entry, or none for a miss or an empty pool.</summary>
        public Outfit? GetItem(LootBox source, int baseLevel)
        {
            if (!RollHits(Chance, out lastRollChance))
            {
                return null;
            }
            var b = baseLevel == -1 ? source.ChestLevel : baseLevel;
            var lootLevel = source.LootLevelBonus + Math.Max(0, b);
            var pool = OutfitsManager.GetAvailableChestOutfits();
            for (var i = pool.Count - 1; i >= 0; i--)
            {
                if (pool[i].LootLevel < 1 || pool[i].LootLevel > lootLevel)
                {
                    pool.RemoveAt(i);
                }
            }
            if (pool.Count == 0)
            {
                return null;
            }
            var item = Outfit.CloneWithParameters(pool[GameRandom.Range(0, pool.Count)])!;
            item.RarityLevel = ItemRarity;
            // The pool reaches up to the loot level, the band is centred on the base level.
            var centre = baseLevel == -1 ? lootLevel : Math.Max(baseLevel, source.LootLevelBonus);
            var low = Math.Max(1, centre + MinLevelRange);
            var high = Math.Max(low, centre + MaxLevelRange);
            item.ItemLevel = Math.Min(GameRandom.Range(low, high + 1), MAX_ITEM_LEVEL);
            item.GenerateParameters();
            return item;
        }
    }
}
