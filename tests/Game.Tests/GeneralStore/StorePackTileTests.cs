/*
 * Follows the pack offer from its tile on the strip to the window it opens and back to the store
 * or the menu. Both tests open the store at the gems, drag the strip to the tile and tap its
 * OpenPack button, then leave the window by its own back button or by Escape. While the window is
 * open the store's navigation canvas is off, so its return is checked together with the window's
 * closing.
 */
using Varnhold.Engine.UI;
using Varnhold.Stores;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.GeneralStore;

/// <summary>The store's pack tile as a returning shooter meets it: the offer, its window over the strip, and back.</summary>
public sealed class StorePackTileTests : IDisposable
{
    private readonly StoreHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_pack_tile_offers_the_current_pack_and_opens_its_window_over_the_strip()
    {
        _game.Start(true);
        _game.OpenFromCounter(GoodsType.Gems);
        var tile = StoreHost.Tile<StorePacks>(static _ => true);
        Assert.True(tile.SceneObject.ActiveInHierarchy, "no pack tile for a returning shooter");
        // The texts and prices are compared with this pack's own data, so the test does not depend
        // on which pack is on offer.
        var pack = tile.CurrentPack!;
        Assert.Same(PacksUIController.CurrentPack, pack);
        Assert.Equal(PacksUIController.GetPackLocalization(pack).Name, tile.HeaderText!.Value);
        Assert.Equal(pack.NoNetPrice, tile.PriceText!.Value);
        // The reward value is shown only for a pack that holds gems; with Gems at 0 it must be
        // hidden.
        Assert.Equal(pack.Gems > 0, tile.RewardValue!.SceneObject.ActiveSelf);

        // The pack section stands left of the crystals: the player drags the strip back to it.
        _game.DragStrip(600f);
        _game.Tap(StoreHost.ButtonIn(tile.SceneObject, "OpenPack"));
        _game.Settle(0.5f);

        var window = tile.PacksUIController!;
        Assert.True(window.IsPanelOpen);
        // Instance points to the store's window while the store is open, and must point to a
        // different one after closing.
        Assert.Same(window, PacksUIController.Instance);
        Assert.False(GeneralStoreManager.GeneralStore!.NavigationCanvas!.GetComponent<Canvas>()!.Enabled);
        Assert.Equal(pack.NoNetPrice, window.BuyButtonText!.Value);

        _game.Tap(StoreHost.ButtonIn(window.SceneObject, "PacksBackButton"));
        Assert.False(window.IsPanelOpen);
        Assert.True(GeneralStoreManager.GeneralStore!.NavigationCanvas!.GetComponent<Canvas>()!.Enabled);

        // The menu's own window takes over again once the store is gone.
        _game.Close();
        Assert.NotNull(PacksUIController.Instance);
        Assert.NotSame(window, PacksUIController.Instance);
    }

    [Fact]
    public void Escape_closes_the_pack_window_first_and_the_store_on_the_next_press()
    {
        _game.Start(true);
        _game.OpenFromCounter(GoodsType.Gems);
        var tile = StoreHost.Tile<StorePacks>(static _ => true);
        _game.DragStrip(600f);
        _game.Tap(StoreHost.ButtonIn(tile.SceneObject, "OpenPack"));
        _game.Settle(0.5f);
        var window = tile.PacksUIController!;
        Assert.True(window.IsPanelOpen);

        _game.PressEscape();
        // Checked without settling: the single step after the key press inside PressEscape must be
        // enough to close the window.
        Assert.False(window.IsPanelOpen);
        Assert.True(GeneralStoreController.IsOpened, "the back key closed the store under the pack window");
        Assert.True(GeneralStoreManager.GeneralStore!.NavigationCanvas!.GetComponent<Canvas>()!.Enabled);

        _game.PressEscape();
        _game.WaitClosed();
        Assert.False(GeneralStoreController.IsOpened);
    }
}
