using Varnhold.Inventory;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores.Gretchin;

public abstract partial class GretchinShopItemSO
{
    /// <summary>One good of a page: an item and its price.</summary>
    public class ItemCollection
    {
        public Outfit? Outfit;

        /// <summary>The catalogue ID the authored goods name their item by; looked up when the pool starts.</summary>
        public string OutfitID = "";

        public GoodsType PriceType = GoodsType.Coins;
        public int Price;
    }
}
