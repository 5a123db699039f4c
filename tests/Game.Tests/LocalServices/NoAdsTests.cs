/*
 * Follows the no-ads purchase from the store's tile to a restarted game, and checks that ads stay
 * off and the tile stays hidden. The first case buys by taps; the other two write a stored key by
 * hand and restart, as if the purchase had been made earlier. All three meet at the end, where a
 * banner is asked for and must not appear. The store can only be opened from the gems counter once
 * the game has started.
 */
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Services;
using Varnhold.Stores;
using Varnhold.UI.Counters;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.LocalServices;

/// <summary>The no-ads purchase of a new player, from the store's tile, and the kept purchase under either key.</summary>
public sealed class NoAdsTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose()
    {
        // Developer mode is static and would outlive this instance, so it is switched off here
        // even when the test fails halfway.
        Varnhold.Core.Settings.DeveloperMode = false;
        _game.Dispose();
    }

    private StoreNoAds OpenStore()
    {
        foreach (var counter in SceneManager.FindAllOfType<CurrencyCounterUI>())
        {
            // Tapping the gems counter's own plus button opens the store at the gems section, near
            // which the no-ads tile stands.
            if (counter.Type == GoodsType.Gems)
            {
                _game.TapUntil(counter.AddButton!.Transform, () => GeneralStoreController.IsOpened && !ScenesLoader.IsLoadingStore, "the store never opened");
                break;
            }
        }
        // The strip scrolls to the gems on real time.
        _game.Host.Step(270);
        // Inactive objects are searched too, because an already purchased tile is hidden and the
        // test still has to read its state.
        foreach (var tile in SceneManager.FindAllOfType<StoreNoAds>(true))
        {
            return tile;
        }
        throw new InvalidOperationException("no no-ads tile");
    }

    // The tile stands at the crystals' far end, past the view's right edge: the player drags the strip left to it.
    private void ScrollIntoView(StoreNoAds tile)
    {
        // The negative distance drags to the left, which brings content from beyond the right edge
        // into view.
        GeneralStore.StoreHost.DragStrip(_game.Host, -600f);
        var view = ((RectTransform)GeneralStoreManager.GeneralStore!.ScrollRect!.Transform).GetWorldRect();
        var shown = ((RectTransform)tile.Transform).GetWorldRect();
        // Both side edges must lie inside the view, since a tap on a half-hidden tile could miss
        // it. Height is not checked.
        Assert.True(shown.Min.X >= view.Min.X && shown.Max.X <= view.Max.X, "the no-ads tile " + shown + " is not whole in the view " + view);
    }

    private void Restart()
    {
        CampaignHost.Quit();
        _game.Start();
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Purchases.STATUS_NO_ADS_KEY)]
    [InlineData("noAdsBought")]
    public void No_ads_bought_once_ends_the_ads_for_good_and_the_stores_tile_with_them(string? keptKey)
    {
        _game.Start();
        // The key is only written after a first start, and the restart makes the game read it the
        // way a later session would.
        if (keptKey is not null)
        {
            Storage.SetInt(keptKey, 1);
            Restart();
        }
        var tile = OpenStore();
        Assert.Equal(keptKey is null, tile.SceneObject.ActiveSelf);
        if (keptKey is null)
        {
            Assert.Equal("$2.99", tile.PriceText!.Value);
            ScrollIntoView(tile);
            _game.TapUntil(tile.NoAdsPanelButton!.Transform, NoAdsManager.IsPanelOpen, "the no-ads panel never opened");
            _game.TapUntil(NoAdsManager.NoAdsController!.BuyButton!.Transform, () => LocalStoreDialog.Instance!.Panel!.ActiveSelf, "the store never asked");
            _game.TapUntil(LocalStoreDialog.Instance!.BuyButton!.Transform, () => !NoAdsManager.IsPanelOpen(), "the panel stayed after the purchase");
            Assert.False(tile.SceneObject.ActiveSelf);
            // The restart drops whatever the purchase set in memory, so the checks below rest on
            // what was saved.
            Restart();
        }

        // Checked in all three cases: both stored keys must switch ads off just as the real
        // purchase does.
        Assert.False(Purchases.IsAdMobActive);
        Varnhold.Core.Settings.DeveloperMode = true;
        Start_Admob.Show_Small_Banner();
        _game.Host.Step(5);
        // The banner was asked for outright, so a hidden frame shows the request itself was
        // refused.
        Assert.False(LocalAdProvider.Instance!.BannerFrame!.ActiveSelf);
    }
}
