using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

public partial class BossLoot
{
    /// <summary>One card entry: a currency amount, or an item with its rarity, level range and stack size.</summary>
    public class Items
    {
        // Items rolled from a table never pass this level, whatever the table says.
        public const int MAX_ROLLED_LEVEL = 30;

        public bool IsRewardPicked;
        public bool IsCurrencyReward;
        public GoodsType GoodsType = GoodsType.Coins;
        public int Amount;
        public Outfit? Outfit;

        /// <summary>The catalogue ID of <see cref="Outfit"/> as the table file names it; the manager looks it up.</summary>
        public string OutfitID = "";

        public ItemRarity ItemRarity = ItemRarity.Common;
        public int ItemLevelMin;
        public int ItemLevelMax;
        public int Quantity;

        /// <summary>The item this entry gives, with level and rarity rolled; none without an item.</summary>
        public Outfit? GetOutfit(bool isDoubled) => MakeOutfit(isDoubled, true);

        /// <summary>As <see cref="GetOutfit"/>, but a plain item keeps its authored level, rarity and parameters.</summary>
        public Outfit? GetOutfitNonParametersGenerate(bool isDoubled) => MakeOutfit(isDoubled, false);

        public int GetRandomLevel() => GameRandom.Range(ItemLevelMin, ItemLevelMax + 1);

        /// <summary>The amount or the item the entry pays; the entry counts as picked.</summary>
        public void GetReward(out int amount, out Outfit? item, bool isDoubled, bool regenerateItem)
        {
            amount = 0;
            item = null;
            if (IsCurrencyReward)
            {
                if (isDoubled)
                {
                    Amount *= 2;
                }
                amount = Amount;
            }
            else
            {
                item = regenerateItem ? GetOutfit(isDoubled) : GetOutfitNonParametersGenerate(isDoubled);
            }
            IsRewardPicked = true;
        }

        public void ResetDouble()
        {
            if (IsCurrencyReward)
            {
                Amount /= 2;
            }
            else if (Outfit is not null && Quantity > 0)
            {
                Quantity /= 2;
            }
        }

        /// <summary>Only an expensive entry remembers that it was won.</summary>
        public void RewardPick()
        {
            if (this is ExpensiveItemsWrapper)
            {
                IsRewardPicked = true;
            }
        }

        /// <summary>A copy to change for one deal, leaving this entry as authored.</summary>
        public Items Copy() => (Items)MemberwiseClone();

        public static bool IsStacked(Outfit item) => OutfitsManager.IsCraftMaterial(item) || item.Type == OutfitType.Arrow;

        private Outfit? MakeOutfit(bool isDoubled, bool roll)
        {
            if (Outfit is null)
            {
                return null;
            }
            var item = Outfit.CloneWithParameters(Outfit)!;
            if (!IsStacked(item))
            {
                if (roll)
                {
                    item.RarityLevel = ItemRarity;
                    item.SetItemLevel(Math.Clamp(GetRandomLevel(), 1, MAX_ROLLED_LEVEL));
                    item.GenerateParameters();
                }
                return item;
            }
            if (Quantity <= 0)
            {
                return null;
            }
            if (isDoubled)
            {
                Quantity *= 2;
            }
            item.SetQuantity(Quantity);
            return item;
        }
    }

    /// <summary>An expensive entry: won once, remembered by its ID.</summary>
    public sealed class ExpensiveItemsWrapper : Items
    {
        public string ID = "";
    }
}
