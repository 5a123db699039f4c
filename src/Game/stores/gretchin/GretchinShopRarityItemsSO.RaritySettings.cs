using Varnhold.Inventory;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores.Gretchin;

public partial class GretchinShopRarityItemsSO
{
    /// <summary>How one rarity is priced: a level range and per-currency coefficients; a draw fills the results.</summary>
    public sealed class RaritySettings
    {
        public ItemRarity ItemRarity = ItemRarity.Common;
        public int MinLevel;
        public int MaxLevel;
        public int CoinsCoefficient;
        public int GemsCoefficient;
        public float RarityCoefficient;

        public int Level;
        public GoodsType GoodsType = GoodsType.Coins;
        public int Price;

        public RaritySettings Copy() => new()
        {
            ItemRarity = ItemRarity,
            MinLevel = MinLevel,
            MaxLevel = MaxLevel,
            CoinsCoefficient = CoinsCoefficient,
            GemsCoefficient = GemsCoefficient,
            RarityCoefficient = RarityCoefficient,
        };

        /// <summary>A priced copy: a coin flip picks the currency; level 0 asks for a random level in range.</summary>
        public RaritySettings GetPriceFromSettings(int itemLevel)
        {
            var type = GetPriceType();
            var level = itemLevel != 0 ? itemLevel : GetRandomItemLevel();
            var result = Copy();
            result.Level = level;
            result.GoodsType = type;
            result.Price = PriceOf(RarityCoefficient, PickCurrencyPrice(type), level);
            return result;
        }

        public int GetRandomItemLevel() => Random.Range(MinLevel, MaxLevel + 1);

        public GoodsType GetPriceType() => Random.Value >= 0.5f ? GoodsType.Coins : GoodsType.Gems;

        public int PickCurrencyPrice(GoodsType type) => type == GoodsType.Coins ? CoinsCoefficient : GemsCoefficient;

        /// <summary>Single-precision product, halves rounded to even (7.5 → 8, 2.5 → 2).</summary>
        public static int PriceOf(float rarityCoefficient, int coefficient, int level) =>
            (int)MathF.Round(rarityCoefficient * (float)(coefficient * level), MidpointRounding.ToEven);
    }
}
