/*
 * Runs three kinds of gem purchase against three states of the wallet and checks that price and
 * goods change hands together or not at all. The theory fills the wallet, notes gems, coins, food
 * and chest count, opens the right section and lets Buy tap through the purchase. Buy returns the
 * tile's price even when nothing was bought, and the theory decides from the wallet whether that
 * price should be missing.
 */
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Loot;
using Varnhold.Stores;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.GeneralStore;

/// <summary>Every tile that takes gems: with enough it grants once, short or refused it grants nothing and takes nothing.</summary>
public sealed class StorePaymentTests : IDisposable
{
    private readonly StoreHost _game = new();

    public void Dispose() => _game.Dispose();

    public enum Wallet
    {
        Enough,
        Short,
        // The stored balance fails its check, so the wallet refuses to pay.
        Refused,
    }

    public enum Goods
    {
        CoinsForGems,
        FoodForGems,
        Chest,
    }

    [Theory]
    [InlineData(Goods.CoinsForGems, Wallet.Enough)]
    [InlineData(Goods.CoinsForGems, Wallet.Short)]
    [InlineData(Goods.CoinsForGems, Wallet.Refused)]
    [InlineData(Goods.FoodForGems, Wallet.Enough)]
    [InlineData(Goods.FoodForGems, Wallet.Short)]
    [InlineData(Goods.FoodForGems, Wallet.Refused)]
    [InlineData(Goods.Chest, Wallet.Enough)]
    [InlineData(Goods.Chest, Wallet.Short)]
    [InlineData(Goods.Chest, Wallet.Refused)]
    public void A_paying_tile_grants_once_only_when_the_gems_are_taken(Goods goods, Wallet wallet)
    {
        _game.Start(true);
        // 5 gems fall below the 10 and 20 asked by the two exchanges, while 400 leave room to pay
        // in the other cases.
        Currency.Gems.Add(wallet == Wallet.Short ? 5 : 400);
        if (wallet == Wallet.Refused)
        {
            // The 400 gems have just been added, so a purchase that fails here fails on the check
            // and not for want of gems.
            Storage.SetInt("gemsChk", 12345);
        }
        // Read after the wallet is set up, so the assertions measure the purchase alone.
        var gems = Currency.Gems.Value;
        var coins = Currency.Coins.Value;
        var food = Currency.Food.Value;
        var chests = LootBoxManager.LootBoxesCount();
        _game.OpenFromCounter(goods == Goods.Chest ? GoodsType.Gems : goods == Goods.FoodForGems ? GoodsType.Food : GoodsType.Coins);
        if (goods == Goods.Chest)
        {
            _game.TapTab(GoodsType.Chests);
        }

        var price = Buy(goods);

        var paid = wallet == Wallet.Enough;
        // For CoinsForGems with Enough, gems drop by 20 and coins rise by 500 while food and
        // chests stay. With Short or Refused all four keep their noted values.
        Assert.Equal(paid ? gems - price : gems, Currency.Gems.Value);
        Assert.Equal(paid && goods == Goods.CoinsForGems ? coins + 500 : coins, Currency.Coins.Value);
        Assert.Equal(paid && goods == Goods.FoodForGems ? food + 30 : food, Currency.Food.Value);
        Assert.Equal(paid && goods == Goods.Chest ? chests + 1 : chests, LootBoxManager.LootBoxesCount());
        // Short of gems, the banner says so instead of a purchase.
        Assert.Equal(wallet == Wallet.Short, GeneralStoreManager.GeneralStore!.NotEnoughUI!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Taps the tile as a player would and goes on to the buy button. The chest always passes
    /// through its own window; the exchanges may ask for confirmation first.
    /// </summary>
    private int Buy(Goods goods)
    {
        var store = GeneralStoreManager.GeneralStore!;
        switch (goods)
        {
            case Goods.Chest:
                var chest = StoreHost.Tile<StoreChest>(c => c.LootBoxId == "WoodenChest");
                _game.Tap(chest.Button!);
                _game.Settle(0.5f);
                var window = PopupsManager.GetLootInfoController()!;
                Assert.True(window.IsOpen, "the chest's window did not open");
                _game.Tap(window.BuyButton!);
                _game.Settle(1f);
                return chest.Gems;
            case Goods.CoinsForGems:
                var toCoins = StoreHost.Tile<GemsToCoinsButton>(b => b.Gems == 20);
                _game.Tap(toCoins.Button!);
                TapBuyWhenAsked(store);
                return toCoins.Gems;
            default:
                var toFood = StoreHost.Tile<GemsToFoodButton>(b => b.Gems == 10);
                _game.Tap(toFood.Button!);
                TapBuyWhenAsked(store);
                return toFood.Gems;
        }
    }

    private void TapBuyWhenAsked(GeneralStoreController store)
    {
        // The confirmation need not appear, for instance when the gems fall short, so it is tapped
        // only if shown and one path serves every wallet.
        if (store.ConfirmBuyWindow!.SceneObject.ActiveSelf)
        {
            _game.Tap(store.ConfirmBuyWindow.BuyButton!);
        }
        _game.Settle(0.3f);
    }
}
