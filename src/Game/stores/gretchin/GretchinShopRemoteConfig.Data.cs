/*
 * Gives the shape of the settings record, which GetRemoteData fills from JSON by field name and
 * then checks part by part. A part that fails its check is set to null there, and the pool
 * concerned keeps its own settings. Numbers have no such check: one left out of a present part
 * reads as 0.
 */
using static Varnhold.Stores.Gretchin.GretchinShopRarityItemsSO;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores.Gretchin;

public sealed partial class GretchinShopRemoteConfig
{
    /// <summary>The goblin shop's settings record; a part left out keeps the pool's own settings.</summary>
    public sealed class Data
    {
        public MaterialsData? Materials;
        public RarityItemsData? RarityItemsData;
        public BossItemsData? BossItemsData;
    }

    public sealed class MaterialsData
    {
        public int AutoRollTime;
        public int PowdersPick;
        public int MineralsPick;
        public int BigMineralsPick;
        /// <summary>
        /// All three lists must be present and free of null entries, or the whole Materials part is
        /// dropped; an empty list passes.
        /// </summary>
        public MaterialInfo[]? Powders;
        public MaterialInfo[]? Minerals;
        public MaterialInfo[]? BigMinerals;
    }

    /// <summary>One material good: its catalogue item, price, purchase limit and the percent range that draws it.</summary>
    public sealed class MaterialInfo
    {
        public string OutfitID = "";
        public GoodsType PriceType = GoodsType.Coins;
        public int Price;
        public int MaxBuys;
        public int MinPercent;
        public int MaxPercent;
    }

    public sealed class RarityItemsData
    {
        public int AutoRollTime;
        public int LegendaryItemOnRollIndex;
        public int ItemsCount;
        public float UncommonItemChance;
        public float RareItemChance;
        public float EpicItemChance;
        public float LegendaryItemChance;
        /// <summary>
        /// Needs at least one entry and no null ones, or this part is dropped.
        /// </summary>
        public RaritySettings[]? Data;
    }

    public sealed class BossItemsData
    {
        public int AutoRollTime;
        public int ItemsCount;
        public RaritySettings[]? Data;
    }
}
