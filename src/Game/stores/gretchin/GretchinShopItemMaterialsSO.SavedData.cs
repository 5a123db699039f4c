using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores.Gretchin;

public sealed partial class GretchinShopItemMaterialsSO
{
    /// <summary>One material good as the save store keeps it.</summary>
    public sealed class SavedData
    {
        public string OutfitID = "";
        public GoodsType PriceType = GoodsType.Coins;
        public int Price;
        public int MaxBuys;
        public int CurrentBuys;
    }
}
