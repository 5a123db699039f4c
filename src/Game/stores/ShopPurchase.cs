using Varnhold.Core.Wallet;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Stores.Gretchin;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores;

/// <summary>
/// A shop purchase as one step: room is checked by the inventory's own rule before anything is paid, and a price
/// taken for an item that still finds no place is given back, so a purchase is paid and added once or not at all.
/// </summary>
public static class ShopPurchase
{
    public enum Result
    {
        Bought,
        NotEnough,
        NoRoom,
        SoldOut,
    }

    public const int MATERIAL_QUANTITY = 1;
    public const int ARROW_QUANTITY = 5;

    /// <summary>The coins that what one purchase of the item adds sells for at the item window.</summary>
    public static int SellBackPrice(Outfit item)
    {
        var copy = Outfit.CloneWithParameters(item)!;
        if (copy.Type == OutfitType.Arrow)
        {
            copy.SetQuantity(ARROW_QUANTITY);
        }
        else if (OutfitsManager.IsCraftMaterial(copy))
        {
            copy.SetQuantity(MATERIAL_QUANTITY);
        }
        return OutfitInfoWindowController.GetItemSellPrice(copy);
    }

    /// <summary>Buys a new copy of the catalogue item: one unit of a material, five arrows.</summary>
    public static Result Buy(OutfitOwner owner, Outfit item, Currency.Expendable wallet, int price)
    {
        var copy = Outfit.CloneWithParameters(item);
        if (copy is null || OutfitsManager.CheckFreeSlot(owner, copy) != OutfitsManager.FreeSlot.Available)
        {
            return Result.NoRoom;
        }
        if (!wallet.Remove(price))
        {
            return Result.NotEnough;
        }
        if (!OutfitsManager.AddOutfit(owner, copy, MATERIAL_QUANTITY, ARROW_QUANTITY))
        {
            wallet.Add(price);
            return Result.NoRoom;
        }
        return Result.Bought;
    }

    /// <summary>Buys a goblin good in its own currency; a material good at its limit is not sold again.</summary>
    public static Result Buy(OutfitOwner owner, GretchinShopItemSO.ItemCollection good)
    {
        var material = GretchinShopItemSO.GetType<GretchinShopItemMaterialsSO.ItemCollectionMaterials>(good);
        if (material is { ReachMaxBuys: true })
        {
            return Result.SoldOut;
        }
        if (good.Outfit is not { } item)
        {
            return Result.NoRoom;
        }
        var wallet = good.PriceType == GoodsType.Coins ? Currency.Coins : Currency.Gems;
        var result = Buy(owner, item, wallet, good.Price);
        if (result == Result.Bought)
        {
            material?.OnBuyItem();
            GretchinShopItemSO.OnBuyInvoke();
        }
        return result;
    }
}
