/*
 * Drives purchases through the local store and checks what they leave in the wallet, in the
 * receipts and in the packs. One test goes by taps from the gem tile through the store dialog; the
 * other two set up a purchase or a receipt in code and restart the game to see what the next start
 * restores. Gem balances are read before or after the purchase on purpose, so that a second grant
 * would show as a difference.
 */
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Game.Tests.GeneralStore;
using Varnhold.Services;
using Varnhold.Stores;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Game.Tests.LocalServices;

/// <summary>The local store through the general store's tiles: its dialog, its receipts and the no-ads purchase.</summary>
public sealed class LocalStoreTests : IDisposable
{
    private readonly StoreHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Leaves the store dialog waiting for an answer, since the tile's tap only asks; the caller
    /// must then tap Buy or Cancel.
    /// </summary>
    private StoreGems OpenGemsTile()
    {
        _game.OpenFromCounter(GoodsType.Gems);
        var tile = StoreHost.Tile<StoreGems>(t => t.PurchaseType == PurchaseType.CrystalsFor2);
        _game.Tap(tile.Button!);
        _game.Settle(0.5f);
        return tile;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gem_tile_asks_the_local_store_and_only_buy_grants_its_gems_once(bool buy)
    {
        _game.Start(true);
        var gems = Currency.Gems.Value;
        var failures = 0;
        // The handler only counts, so the test can tell one failure report, due on Cancel, from
        // none or several.
        Purchases.OnPurchasesFailed += () => failures++;

        var tile = OpenGemsTile();

        var dialog = LocalStoreDialog.Instance!;
        Assert.True(dialog.Panel!.ActiveSelf);
        Assert.Equal("$1.99", dialog.PriceText!.Value);
        // The store's back button is locked while the dialog is open, and the test expects it to
        // be free again after either answer.
        Assert.False(GeneralStoreManager.GeneralStore!.BackButton!.Interactable);
        _game.Tap(buy ? dialog.BuyButton! : dialog.CancelButton!);
        // Only a purchase brings up a reward to take; after Cancel there is none to wait for.
        if (buy)
        {
            _game.TakeReward();
        }
        _game.Settle();

        Assert.False(dialog.Panel.ActiveSelf);
        // Buying must add the tile's own amount exactly once, and cancelling must leave the
        // balance as it was.
        Assert.Equal(buy ? gems + tile.Gems : gems, Currency.Gems.Value);
        Assert.Equal(buy ? 0 : 1, failures);
        Assert.Equal(buy, Purchases.HasMadeAnyPurchase);
        Assert.True(GeneralStoreManager.GeneralStore!.BackButton!.Interactable);
        // No missed-purchase key may remain, or storage would still hold a gem purchase as
        // undelivered after the grant.
        Assert.False(Storage.HasKey(StoreGems.MISSED_CONSUMABLE_IAP));
    }

    [Fact]
    public void A_bought_pack_and_its_receipt_survive_a_restart_and_the_restore_grants_nothing_twice()
    {
        _game.Start(true);
        // Presetting the answer lets the purchase finish inside the next call, with no dialog to
        // tap.
        Purchases.LocalStoreAnswer = Purchases.StoreAnswer.Buy;
        Purchases.BuyItemOfType(PurchaseType.KingPack);
        var pack = PacksManager.GetPackByID(PacksManager.GetPackID(PurchaseType.KingPack)!);
        Assert.True(PacksManager.IsPackBought(pack));
        // Read after the pack has paid out, so the comparison after the restart catches a restore
        // that pays again.
        var gems = Currency.Gems.Value;

        // Killed right after: nothing reached a save point but the purchase's own write.
        _game.Restart(true);

        Assert.True(Purchases.IsInitialized());
        Assert.True(Purchases.HasReceipt(Purchases.GetID(PurchaseType.KingPack)));
        // A pack that was not bought serves as the control: a receipt check that says yes to
        // everything would fail here.
        Assert.False(Purchases.HasReceipt(Purchases.GetID(PurchaseType.DemonPack)));
        Assert.True(Purchases.HasMadeAnyPurchase);
        Assert.True(PacksManager.IsPacksRestore);
        Assert.True(PacksManager.IsPackBought(PacksManager.GetPackByID(PacksManager.GetPackID(PurchaseType.KingPack)!)));
        Assert.Equal(gems, Currency.Gems.Value);
    }

    [Fact]
    public void A_receipt_the_save_lost_is_restored_as_its_pack()
    {
        _game.Start(true);
        var id = PacksManager.GetPackID(PurchaseType.DruidPack)!;
        // Builds a save in which the receipt is present but the pack's own key is gone. It has to
        // be forced to disk before the restart, which must then rebuild the pack from the receipt
        // alone.
        Storage.SetString(Purchases.RECEIPTS_KEY, Purchases.GetID(PurchaseType.DruidPack));
        Storage.DeleteKey(id);
        Storage.ForceSave();

        _game.Restart(true);

        Assert.True(PacksManager.IsPackBought(PacksManager.GetPackByID(id)));
    }
}
