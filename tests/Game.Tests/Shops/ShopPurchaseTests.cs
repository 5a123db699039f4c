/*
 * Checks that a shop purchase is all or nothing: the price is taken, the item added and the goblin
 * shop's buy count raised together, or none of it happens. The first test runs one case through
 * either overload of ShopPurchase.Buy, with an outfit, wallet and price for the catalogue or with
 * a good for the goblin shop. The second buys one good up to its limit and once more.
 */
using Varnhold.Core.Wallet;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Inventory;
using Varnhold.Stores;
using Varnhold.Stores.Gretchin;
using static Varnhold.Inventory.OutfitsManager;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.Shops;

public sealed class ShopPurchaseTests : IDisposable
{
    private const int PRICE = 40;

    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Adds up quantities and not cells, so two powders stacked in one cell count as 2. An empty
    /// cell has no ID and adds nothing.
    /// </summary>
    private static float Held(string id)
    {
        var total = 0f;
        foreach (var bag in CommonInventory)
        {
            foreach (var cell in bag)
            {
                total += cell?.ID == id ? cell.GetQuantity() : 0f;
            }
        }
        return total;
    }

    // Every cell of every bag holds a helmet, so a new material has nowhere to go.
    private static void FillBags()
    {
        foreach (var bag in CommonInventory)
        {
            // Goes by index because the cells are assigned; only empty ones are filled, each with
            // its own helmet instance.
            for (var j = 0; j < bag.Length; j++)
            {
                bag[j] ??= Outfit.Instantiate(AllItems["HelmetLeather"]);
            }
        }
    }

    /// <summary>
    /// Picks the wallet that is charged and the overload of Buy that is called.
    /// </summary>
    public enum Shop
    {
        Catalogue,
        GoblinCoins,
        GoblinGems,
    }

    /// <summary>
    /// A balance of exactly 40 pays the price of 40, and 39 does not. The rows without room have
    /// the full price at hand, so only the bags can be the reason for the refusal.
    /// </summary>
    [Theory]
    [InlineData(Shop.Catalogue, PRICE, true, ShopPurchase.Result.Bought)]
    [InlineData(Shop.Catalogue, PRICE - 1, true, ShopPurchase.Result.NotEnough)]
    [InlineData(Shop.Catalogue, PRICE, false, ShopPurchase.Result.NoRoom)]
    [InlineData(Shop.GoblinCoins, PRICE + 5, true, ShopPurchase.Result.Bought)]
    [InlineData(Shop.GoblinCoins, 0, true, ShopPurchase.Result.NotEnough)]
    [InlineData(Shop.GoblinGems, PRICE, true, ShopPurchase.Result.Bought)]
    [InlineData(Shop.GoblinGems, PRICE, false, ShopPurchase.Result.NoRoom)]
    public void A_purchase_is_paid_and_added_once_or_not_at_all(Shop shop, int balance, bool room, ShopPurchase.Result expected)
    {
        var wallet = shop == Shop.GoblinGems ? Currency.Gems : Currency.Coins;
        // Emptied first, so that the balance is the row's number whatever a new player starts
        // with.
        wallet.Remove(wallet.Value);
        wallet.Add(balance);
        if (!room)
        {
            FillBags();
        }
        var item = AllItems["Powder_1"];
        var good = new GretchinShopItemMaterialsSO.ItemCollectionMaterials
        {
            Outfit = item,
            Price = PRICE,
            MaxBuys = 3,
            PriceType = shop == Shop.GoblinGems ? GoodsType.Gems : GoodsType.Coins,
        };
        var saves = 0;
        void Saved() => saves++;
        GretchinShopItemSO.OnBuy += Saved;

        var result = shop == Shop.Catalogue ? ShopPurchase.Buy(OutfitOwner.ArcherP1, item, Currency.Coins, PRICE) : ShopPurchase.Buy(OutfitOwner.ArcherP1, good);
        // The event is static, so the handler is taken off before the assertions; one that failed
        // earlier would leave it attached for later tests.
        GretchinShopItemSO.OnBuy -= Saved;

        var bought = expected == ShopPurchase.Result.Bought;
        Assert.Equal(expected, result);
        // With 45 coins, 5 are left after a purchase; after a refusal the wallet holds what it
        // held before.
        Assert.Equal(bought ? balance - PRICE : balance, wallet.Value);
        Assert.Equal(bought ? 1f : 0f, Held("Powder_1"));
        // The catalogue overload is not given the good, so there is no count on it to check.
        if (shop != Shop.Catalogue)
        {
            Assert.Equal(bought ? 1 : 0, good.CurrentBuys);
            Assert.Equal(bought ? 1 : 0, saves);
        }
    }

    [Fact]
    public void A_material_good_at_its_limit_is_not_sold_again()
    {
        // Two purchases cost 80, so money cannot be what stops the third.
        Currency.Coins.Add(1000);
        var good = new GretchinShopItemMaterialsSO.ItemCollectionMaterials { Outfit = AllItems["Powder_1"], Price = PRICE, MaxBuys = 2 };
        Assert.Equal(ShopPurchase.Result.Bought, ShopPurchase.Buy(OutfitOwner.ArcherP1, good));
        Assert.Equal(ShopPurchase.Result.Bought, ShopPurchase.Buy(OutfitOwner.ArcherP1, good));
        // Read after the second purchase, so that the comparison below covers the refused one
        // alone.
        var coins = Currency.Coins.Value;

        Assert.Equal(ShopPurchase.Result.SoldOut, ShopPurchase.Buy(OutfitOwner.ArcherP1, good));
        Assert.Equal(coins, Currency.Coins.Value);
        Assert.Equal(2f, Held("Powder_1"));
    }
}
