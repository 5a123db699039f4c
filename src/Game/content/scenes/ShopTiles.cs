/*
 * Makes the two building blocks of the shop's lists: a masked, vertically scrolling page and the
 * tile that the page uses as its pattern. A tile is made once and handed to the pages, each of
 * which keeps a reference to it. Both come back inactive with their fields filled, so they can be
 * wired up before they show or run. The shown code creates no tiles for actual items; that is left
 * to the page's controller.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;

namespace Varnhold.Content.Scenes;

/// <summary>The shop's scrolling pages and the tile template they clone.</summary>
public static class ShopTiles
{
    /// <summary>
    /// Width and height size both the tile template and the grid's cells, so the two cannot drift
    /// apart.
    /// </summary>
    public const float TILE_WIDTH = 250f;
    public const float TILE_HEIGHT = 300f;
    /// <summary>
    /// A row of four takes 4 × 250 + 3 × 30 = 1090 before padding, so check a change of columns or
    /// tile width against the shop's page width of 1160.
    /// </summary>
    public const int COLUMNS = 4;

    public static ShopItemsScrollController Page(Transform parent, string name, ShopItemController tile, Vector2 centre, Vector2 size) =>
        Page<ShopItemsScrollController>(parent, name, tile, centre, size);

    /// <summary>
    /// The type parameter lets a screen with its own kind of page reuse this layout; the shop
    /// itself goes through the plain overload above.
    /// </summary>
    public static T Page<T>(Transform parent, string name, ShopItemController tile, Vector2 centre, Vector2 size) where T : ShopItemsScrollController, new()
    {
        // The image gives the mask its shape and is itself kept out of sight.
        var viewport = UIFactory.CreateImage(parent, name + "Page", size, new Color(1f, 1f, 1f, 0.02f));
        viewport.RectTransform.AnchoredPosition = centre;
        viewport.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UIFactory.CreateRect("Content", viewport.Transform);
        // Anchored along the top edge with the pivot there too, the content keeps the viewport's
        // width (a size delta of 0) and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, size.Y);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(TILE_WIDTH, TILE_HEIGHT);
        grid.Spacing = new Vector2(30f, 30f);
        grid.Padding = new RectOffset(40, 40, 30, 30);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = COLUMNS;
        // Takes over from the starting height and follows the rows. Two rows need 60 + 600 + 30 =
        // 690 and fit a page 820 high; a ninth tile starts a third row, 60 + 900 + 60 = 1020, and
        // the page scrolls.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        var page = viewport.SceneObject.AddComponent<T>();
        page.Item = tile;
        page.Content = content;
        page.ScrollRect = scroll;
        // Hidden after its fields are set; whoever receives the page, such as a shop tab, decides
        // when it shows.
        viewport.SceneObject.SetActive(false);
        return page;
    }

    // A card: the item's icon on its panel, its name, and below either the price or the lock it still has.
    public static ShopItemController Tile(Transform parent)
    {
        var card = UiKit.Panel(parent, "ShopItemTemplate", new Vector2(TILE_WIDTH, TILE_HEIGHT), UiArt.Header);
        // Switched off before the components are added, so the template itself neither shows nor
        // runs as a tile.
        card.SceneObject.SetActive(false);
        var button = card.SceneObject.AddComponent<Button>();
        button.TargetGraphic = card;
        var icon = UIFactory.CreateImage(card.Transform, "Icon", new Vector2(170f, 170f), Color.White);
        icon.RectTransform.AnchoredPosition = new Vector2(0f, 40f);
        icon.PreserveAspect = true;
        // The pictures and panels on the card ignore the pointer, so a press on them reaches the
        // card's button.
        icon.RaycastTarget = false;
        var header = UiKit.Label(card.Transform, "Header", "", new Vector2(TILE_WIDTH - 16f, 50f), new Vector2(0f, -70f), 28);
        UiKit.OneLine(header, 14f);

        var price = UiKit.Panel(card.Transform, "Price", new Vector2(TILE_WIDTH - 30f, 56f), UiArt.Confirm, new Vector2(0f, -118f));
        price.RaycastTarget = false;
        var coin = UIFactory.CreateImage(price.Transform, "Coin", new Vector2(40f, 40f), Color.White, UiArt.Coin);
        coin.RectTransform.AnchoredPosition = new Vector2(-70f, 0f);
        coin.RaycastTarget = false;
        var gem = UIFactory.CreateImage(price.Transform, "Gem", new Vector2(40f, 40f), Color.White, UiArt.Gem);
        gem.RectTransform.AnchoredPosition = new Vector2(-70f, 0f);
        gem.RaycastTarget = false;
        // A tile starts out priced in coins; the gem sits on the same spot.
        gem.SceneObject.SetActive(false);
        var priceText = UiKit.Label(price.Transform, "PriceText", "", new Vector2(140f, 50f), new Vector2(25f, 0f), 32);

        // Covers the same strip as the price, so one of the two has to be hidden.
        var locked = UiKit.Panel(card.Transform, "Lock", new Vector2(TILE_WIDTH - 30f, 56f), UiArt.Danger, new Vector2(0f, -118f));
        locked.RaycastTarget = false;
        var lockText = UiKit.Label(locked.Transform, "LockText", "", new Vector2(TILE_WIDTH - 40f, 50f), Vector2.Zero, 28);
        UiKit.OneLine(lockText, 14f);

        var maxBuys = UiKit.Label(card.Transform, "MaxBuys", "", new Vector2(TILE_WIDTH - 16f, 40f), new Vector2(0f, 125f), 24);
        // A dark veil over the whole card; it lets presses through, so the details can still be
        // opened.
        var soldOut = UiKit.Panel(card.Transform, "NotAvailable", new Vector2(TILE_WIDTH, TILE_HEIGHT), new Color(0f, 0f, 0f, 0.55f));
        soldOut.RaycastTarget = false;

        var tile = card.SceneObject.AddComponent<ShopItemController>();
        tile.Icon = icon;
        tile.HeaderTF = header;
        tile.DetailsButton = button;
        // Despite the names, the price and lock fields hold plain panels; the card is the tile's
        // one button.
        tile.PriceButton = price.SceneObject;
        tile.PriceTF = priceText;
        tile.CoinIcon = coin.SceneObject;
        tile.GemIcon = gem.SceneObject;
        tile.LockButton = locked.SceneObject;
        tile.LockTF = lockText;
        tile.MaxBuysPanel = maxBuys.SceneObject;
        tile.MaxBuysText = maxBuys;
        tile.NotAvailablePanel = soldOut.SceneObject;
        return tile;
    }
}
