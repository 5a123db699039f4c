/*
 * Joins an item to its currency and price: a fresh draw passes through the constructor that clones
 * the item, while loading saved goods uses the empty one and sets the members itself.
 */
using Varnhold.Inventory;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores.Gretchin;

public partial class GretchinShopRarityItemsSO
{
    /// <summary>A drawn item good, holding its own copy of the item.</summary>
    public sealed class CollectionRarityItems : ItemCollection
    {
        public CollectionRarityItems()
        {
        }

        public CollectionRarityItems(Outfit item, GoodsType priceType, int price)
        {
            Outfit = Outfit.CloneWithParameters(item);
            OutfitID = item.ID;
            PriceType = priceType;
            Price = price;
        }
    }
}
