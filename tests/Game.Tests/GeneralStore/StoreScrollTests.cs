/*
 * Measures the strip in world coordinates while it scrolls between sections. One theory taps a
 * tab, lets the strip settle and checks that the section's first tile lies whole inside the view.
 * The other test steps frame by frame through the opening slide and compares the lit tab with the
 * sections in sight. Both find a section through its tab, whose Transform is an anchor placed
 * directly under the section.
 */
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
        // Extra rest on top of the wait inside OpenFromCounter, so the tap meets a strip that
        // stands still.
        _store.Settle(2f);
        _store.TapTab(tab);
        _store.Settle(3f);
        var store = SceneManager.FindFirstOfType<GeneralStoreController>()!;
        var view = ((RectTransform)store.ScrollRect!.Transform).GetWorldRect();
        var anchor = Array.Find(store.Tabs, t => t.Type == tab)!.Transform!;
        var section = (RectTransform)anchor.Parent!;
        var first = (RectTransform)section.Find("Tiles")!.GetChild(0);
        var tile = first.GetWorldRect();
        // Both edges are compared, so a tile cut on either side fails; a view from 0 to 100
        // accepts a tile from 10 to 40 but not one from -5 to 25.
        Assert.True(tile.Min.X >= view.Min.X && tile.Max.X <= view.Max.X,
            tab + ": the first tile " + tile + " is cut by the view " + view + " (content at " + store.Content!.AnchoredPosition.X + ")");
    }

    /// <summary>
    /// Returns the first tab whose toggle is on, and throws when none is, so a moment without a lit
    /// tab fails the test too.
    /// </summary>
    private static GoodsType LitTab(GeneralStoreController store)
    {
        foreach (var tab in store.Tabs)
        {
            if (tab.Toggle!.IsOn)
            {
                return tab.Type;
            }
        }
        throw new InvalidOperationException("no tab lit");
    }

    private static Engine.UI.UIRect SectionOf(GeneralStoreController store, GoodsType type)
        => ((RectTransform)Array.Find(store.Tabs, t => t.Type == type)!.Transform!.Parent!).GetWorldRect();

    // On the way from the gifts to the coins the lit tab follows the section in view, not the one the strip left.
    [Fact]
    public void The_lit_tab_follows_the_sections_the_strip_slides_past()
    {
        _store.Start(true);
        var store = OpenSlidingToCoins();
        var view = ((RectTransform)store.ScrollRect!.Transform).GetWorldRect();
        int giftsGone = 0, gemsFilling = 0;
        // 300 steps, with the tab checked after each one, so a wrong tab lit for a single frame is
        // caught.
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            _store.Host.Step();
            var lit = LitTab(store);
            // The strip runs to the right, so a section has left the view once its right edge is
            // past the view's left edge.
            if (SectionOf(store, GoodsType.Chests).Max.X < view.Min.X)
            {
                giftsGone++;
                Assert.True(lit != GoodsType.Chests, "the gifts tab is lit with the gifts out of view, frame " + frame);
            }
            var gems = SectionOf(store, GoodsType.Gems);
            // The gems must reach across both edges of the view; while two sections share it, this
            // check leaves open which tab is lit.
            if (gems.Min.X <= view.Min.X && gems.Max.X >= view.Max.X)
            {
                gemsFilling++;
                Assert.True(lit == GoodsType.Gems, "the crystals fill the view but " + lit + " is lit, frame " + frame);
            }
        }
        // The checks above run only in frames that meet their conditions, so without these counts
        // a strip that never moved would pass them.
        Assert.True(giftsGone > 0 && gemsFilling > 0, "the strip never slid past the crystals: " + giftsGone + ", " + gemsFilling);
        Assert.Equal(GoodsType.Coins, LitTab(store));
    }

    // The coins' plus, pressed on the menu: the store comes up at its start and slides to the coins.
    private GeneralStoreController OpenSlidingToCoins()
    {
        foreach (var counter in SceneManager.FindAllOfType<Varnhold.UI.Counters.CurrencyCounterUI>())
        {
            if (counter.Type == GoodsType.Coins)
            {
                _store.Tap(counter.AddButton!);
                break;
            }
        }
        // Waits only for the store to be open. StoreHost.OpenFromCounter would also sit out the
        // scroll, and the frames to be watched would be over.
        Assert.True(_store.Host.StepUntil(() => GeneralStoreController.IsOpened, 600), "the store never opened");
        return SceneManager.FindFirstOfType<GeneralStoreController>()!;
    }
}

