using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.GeneralStore;

/// <summary>Where the store's strip stops when the player taps a tab.</summary>
public sealed class StoreScrollTests : IDisposable
{
    private readonly StoreHost _store = new();

    public void Dispose() => _store.Dispose();

    // The first tile of the tapped tab's section stands whole inside the view once the strip settles.
    [Theory]
    [InlineData(GoodsType.Coins, GoodsType.Chests)]
    [InlineData(GoodsType.Gems, GoodsType.Food)]
    [InlineData(GoodsType.Food, GoodsType.Coins)]
    public void A_tapped_tab_brings_its_section_s_first_tile_whole_into_view(GoodsType openedAt, GoodsType tab)
    {
        _store.Start(true);
        _store.OpenFromCounter(openedAt);
        _store.Settle(2f);
        _store.TapTab(tab);
        _store.Settle(3f);
        var store = SceneManager.FindFirstOfType<GeneralStoreController>()!;
        var view = ((RectTransform)store.ScrollRect!.Transform).GetWorldRect();
        var anchor = Array.Find(store.Tabs, t => t.Type == tab)!.Transform!;
        var section = (RectTransform)anchor.Parent!;
        var first = (RectTransform)section.Find("Tiles")!.GetChild(0);
        var tile = first.GetWorldRect();
        Assert.True(tile.Min.X >= view.Min.X && tile.Max.X <= view.Max.X,
            tab + ": the first tile " + tile + " is cut by the view " + view + " (content at " + store.Content!.AnchoredPosition.X + ")");
    }
}
