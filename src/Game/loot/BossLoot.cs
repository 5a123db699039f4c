using Varnhold.Inventory;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>The boss loot. Only the record of one won entry is here; the loot tables come with the loot.</summary>
public static class BossLoot
{
    /// <summary>One won boss-loot entry: a currency amount or an item with its stack size.</summary>
    public sealed class Items
    {
        public bool IsCurrencyReward;
        public GoodsType GoodsType;
        public int Amount;
        public Outfit? Outfit;
        public int Quantity;
    }
}
