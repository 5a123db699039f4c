using Varnhold.Content.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Loot;
using Varnhold.Stores;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.GeneralStore;

/// <summary>How the store's strip lays out the offers a player is shown, and closes up around the ones left out.</summary>
public sealed class StoreStripLayoutTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("varnhold-strip").FullName;
    private StoreHost? _store;

    public void Dispose()
    {
        _store?.Dispose();
        Directory.Delete(_dir, true);
    }

    // A new player has no pack on offer, so the no-ads tile stands among the crystals; a shooter gets the pack instead.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Every_shown_tile_stands_whole_one_gap_from_the_next(int shots, bool noAdsShown)
    {
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), FreeChestHost.RETURNING_SHOOTER.Replace("shtTTL&1", "shtTTL&" + shots, StringComparison.Ordinal));
        _store = new StoreHost(new FreeChestHost(_dir, null));
        _store.Start(true);
        _store.OpenFromCounter(GoodsType.Gems);
        _store.Settle(1f);

        Assert.Equal(noAdsShown, StoreHost.Tile<StoreNoAds>(static _ => true).SceneObject.ActiveInHierarchy);
        Assert.Equal(!noAdsShown, StoreHost.Tile<StorePacks>(static _ => true).SceneObject.ActiveInHierarchy);
        Assert.True(StoreHost.Tile<StoreGems>(static g => g.Gems == 4500).SceneObject.ActiveInHierarchy, "the biggest crystal package is gone");

        var content = GeneralStoreManager.GeneralStore!.Content!;
        var tiles = new List<(string Name, UIRect Rect, bool FirstOfSection)>();
        for (var s = 0; s < content.ChildCount; s++)
        {
            var section = content.GetChild(s);
            if (!section.SceneObject.ActiveSelf)
            {
                continue;
            }
            var row = section.Find("Tiles")!;
            var first = true;
            for (var t = 0; t < row.ChildCount; t++)
            {
                var tile = (RectTransform)row.GetChild(t);
                if (tile.SceneObject.ActiveSelf)
                {
                    tiles.Add((section.SceneObject.Name + "/" + tile.SceneObject.Name, tile.GetWorldRect(), first));
                    first = false;
                }
            }
        }

        // World units per layout unit: the canvas scales the strip to the window.
        var scale = tiles[0].Rect.Width / StoreSections.TILE_WIDTH;
        for (var i = 1; i < tiles.Count; i++)
        {
            var (prevName, prev, _) = tiles[i - 1];
            var (name, rect, firstOfSection) = tiles[i];
            var gap = (rect.Min.X - prev.Max.X) / scale;
            var expected = firstOfSection ? GeneralStoreScene.SECTION_GAP : GeneralStoreScene.TILE_GAP;
            Assert.True(MathF.Abs(gap - expected) < 0.5f, name + " stands " + gap + " units after " + prevName + ", not " + expected);
        }
    }

    // A section header stands only over tiles a player sees. The subscription tile waits for the first shot and needs
    // network time (a plan's end is kept on it): short of either the tile, and the header over it, are left out; with
    // both the header is level with the rest.
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    public void Every_shown_header_stands_over_a_shown_tile_and_the_subscription_s_comes_with_its_tile(int shots, bool synced, bool offered)
    {
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), FreeChestHost.RETURNING_SHOOTER.Replace("shtTTL&1", "shtTTL&" + shots, StringComparison.Ordinal));
        _store = new StoreHost(new FreeChestHost(_dir, null));
        _store.Start(synced);
        _store.OpenFromCounter(GoodsType.Gems);
        _store.Settle(1f);

        var content = GeneralStoreManager.GeneralStore!.Content!;
        var shownTiles = new List<UIRect>();
        foreach (var row in content.SceneObject.GetComponentsInChildren<HorizontalLayoutGroup>())
        {
            if (row.SceneObject.Name != "Tiles")
            {
                continue;
            }
            for (var t = 0; t < row.Transform.ChildCount; t++)
            {
                var tile = (RectTransform)row.Transform.GetChild(t);
                // A tile is seen when something of it is drawn, not merely when its slot is there.
                if (tile.SceneObject.ActiveInHierarchy && tile.SceneObject.GetComponentInChildren<Image>() is not null)
                {
                    shownTiles.Add(tile.GetWorldRect());
                }
            }
        }
        var headers = content.SceneObject.GetComponentsInChildren<Text>().Where(static t => t.SceneObject.Name == StoreSections.SECTION_HEADER).ToList();
        Assert.NotEmpty(headers);
        foreach (var header in headers)
        {
            var rect = header.RectTransform.GetWorldRect();
            Assert.True(shownTiles.Any(t => t.Max.X > rect.Min.X && t.Min.X < rect.Max.X), "\"" + header.Value + "\" stands over no tile");
            Assert.True(MathF.Abs(rect.Max.Y - headers[0].RectTransform.GetWorldRect().Max.Y) < 0.5f, "\"" + header.Value + "\" is not level with the other headers");
        }
        Assert.Equal(offered, headers.Any(static h => h.Value == "Subscription"));
        Assert.Equal(offered, StoreHost.Tile<StoreSubscription>(static _ => true).SceneObject.ActiveInHierarchy);
    }
}
