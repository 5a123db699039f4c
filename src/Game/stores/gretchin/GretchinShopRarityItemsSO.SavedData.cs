using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores.Gretchin;

public partial class GretchinShopRarityItemsSO
{
    /// <summary>One drawn good as the save store keeps it; the item travels as its own record.</summary>
    public sealed class SavedData
    {
        public GoodsType PriceType = GoodsType.Coins;
        public int Price;
        public int Rarity;
        public int Level;
        public string Parameters = "";
    }
}
