using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;
using Varnhold.UI.Widgets;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Content.Scenes;

/// <summary>The sections of the store's strip and its tab row. Each section returns the anchor its tab scrolls to.</summary>
public static class StoreSections
{
    public const float TILE_WIDTH = 320f;
    public const float TILE_HEIGHT = 560f;

    /// <summary>The name of a section's title; a tile's own captions are named otherwise.</summary>
    public const string SECTION_HEADER = "SectionHeader";

    // The anchor stands half a view right of the section's start, so a scroll to it puts the section at the left edge.
    private const float ANCHOR_OFFSET = 960f - 40f;

    // Room for the section's header above its row of tiles.
    private const float STRIP_TOP = 100f;

    /// <summary>The front: the daily free supply, the daily gift calendar's place and the chests for gems.</summary>
    public static RectTransform Front(RectTransform content, ref float x, Transform dialogs, GeneralStoreController store)
    {
        var section = Section(content, "Chests", "Free gifts and chests", ref x, 5);
        var tiles = Tiles(section);
        StoreTiles.FreeSupply(tiles, Slot(0), dialogs);
        StoreTiles.DailyCalendar(tiles, Slot(1), store);
        StoreTiles.Chest(tiles, Slot(2), "WoodenChest", 30);
        StoreTiles.Chest(tiles, Slot(3), "IronChest", 90);
        StoreTiles.Chest(tiles, Slot(4), "GoldenChest", 250);
        return Anchor(section);
    }

    /// <summary>The packs section: its tiles come with the packs; the whole section hides when there is none.</summary>
    public static SceneObject Packs(RectTransform content, ref float x, Transform dialogs, GeneralStoreController store)
    {
        var section = Section(content, GeneralStoreScene.PACK_TILES, "Special offers", ref x, 1);
        // One tile wide: the header shrinks rather than wrap.
        UiKit.OneLine(section.Find(SECTION_HEADER)!.SceneObject.GetComponent<Text>()!, 30f);
        StoreTiles.Pack(Tiles(section), section, dialogs, store);
        return section.SceneObject;
    }

    /// <summary>The crystal packages for real money, smallest first.</summary>
    public static RectTransform Gems(RectTransform content, ref float x)
    {
        var section = Section(content, "Gems", "Crystals", ref x, 7);
        var tiles = Tiles(section);
        var badge = UIFactory.CreateImage(section, "WeekendBadge", new Vector2(360f, 60f), UiArt.Danger, UiArt.Rounded);
        badge.RectTransform.AnchorMin = badge.RectTransform.AnchorMax = new Vector2(1f, 1f);
        badge.RectTransform.Pivot = new Vector2(1f, 1f);
        badge.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        UiKit.Label(badge.Transform, "Text", "Weekend sale!", new Vector2(340f, 56f), Vector2.Zero, 34f);
        section.SceneObject.AddComponent<StoreGemsController>().TopPromoBadgeImage = badge;
        StoreTiles.Gems(tiles, Slot(0), 1, 80, PurchaseType.CrystalsFor2, "$1.99", "$2.99");
        StoreTiles.Gems(tiles, Slot(1), 2, 220, PurchaseType.CrystalsFor5, "$4.99", "$6.99");
        StoreTiles.Gems(tiles, Slot(2), 3, 500, PurchaseType.Price799, "$7.99", "$9.99", PurchaseType.CrystalsFor9);
        StoreTiles.Gems(tiles, Slot(3), 4, 750, PurchaseType.CrystalsFor10, "$9.99", "$13.99");
        StoreTiles.Gems(tiles, Slot(4), 5, 1600, PurchaseType.CrystalsFor20, "$19.99", "$27.99", PurchaseType.CrystalsFor40);
        StoreTiles.Gems(tiles, Slot(5), 6, 4500, PurchaseType.CrystalsFor50, "$49.99", "$69.99", PurchaseType.CrystalsFor100);
        StoreTiles.NoAds(tiles, Slot(6));
        return Anchor(section);
    }

    /// <summary>Coins for an ad, and for crystals.</summary>
    public static RectTransform Coins(RectTransform content, ref float x)
    {
        var section = Section(content, "Coins", "Coins", ref x, 4);
        var tiles = Tiles(section);
        StoreTiles.AdReward(tiles, Slot(0), GeneralStoreController.GoodsType.Coins, 150);
        StoreTiles.ToCoins(tiles, Slot(1), 1, 20, 500);
        StoreTiles.ToCoins(tiles, Slot(2), 2, 75, 2000);
        StoreTiles.ToCoins(tiles, Slot(3), 3, 300, 9000);
        return Anchor(section);
    }

    /// <summary>Food and a few crystals for an ad, and food for crystals.</summary>
    public static RectTransform Food(RectTransform content, ref float x)
    {
        var section = Section(content, "Food", "Food", ref x, 5);
        var tiles = Tiles(section);
        StoreTiles.AdReward(tiles, Slot(0), GeneralStoreController.GoodsType.Food, 20);
        StoreTiles.AdReward(tiles, Slot(1), GeneralStoreController.GoodsType.Gems, 5);
        StoreTiles.ToFood(tiles, Slot(2), 1, 10, 30);
        StoreTiles.ToFood(tiles, Slot(3), 2, 30, 100);
        StoreTiles.ToFood(tiles, Slot(4), 3, 80, 300);
        return Anchor(section);
    }

    /// <summary>
    /// The subscription at the strip's end, where the remote settings let it stand. The tile carries its section's
    /// header, so a store that leaves the tile out shows no title over nothing. Returns the tile.
    /// </summary>
    public static SceneObject Subscription(RectTransform content, ref float x)
    {
        var section = Section(content, "Subscription", null, ref x, 1);
        section.SceneObject.AddComponent<PanelWithConditions>().Button = PanelWithConditions.Buttons.SubscriptionsButton;
        var tile = StoreSubscriptionTile.Tile(Tiles(section), Slot(0), false);
        // Level with the other headers: the row stands the tile in the middle of the room below them.
        Title(tile, "Subscription").RectTransform.AnchoredPosition =
            new Vector2(0f, STRIP_TOP + (GeneralStoreScene.STRIP_HEIGHT - STRIP_TOP - TILE_HEIGHT) * 0.5f);
        return tile.SceneObject;
    }

    /// <summary>The tabs along the top bar, one per section with a tab, in strip order.</summary>
    public static void TabRow(Transform bar, GeneralStoreController store)
    {
        var group = bar.SceneObject.AddComponent<ToggleGroup>();
        string[] labels = ["Gifts", "Crystals", "Coins", "Food"];
        for (var i = 0; i < store.Tabs.Length; i++)
        {
            var tab = UIFactory.CreateImage(bar, "Tab " + store.Tabs[i].Type, new Vector2(150f, 96f), UiArt.SwitchOff, UiArt.Rounded);
            tab.Type = ImageType.Sliced;
            tab.RectTransform.AnchorMin = tab.RectTransform.AnchorMax = new Vector2(0f, 0.5f);
            tab.RectTransform.Pivot = new Vector2(0f, 0.5f);
            tab.RectTransform.AnchoredPosition = new Vector2(360f + i * 160f, 0f);
            var on = UIFactory.CreateImage(tab.Transform, "On", Vector2.Zero, UiArt.Accent, UiArt.Rounded);
            on.Type = ImageType.Sliced;
            on.RectTransform.FillParent();
            on.RaycastTarget = false;
            UiKit.OneLine(UiKit.Label(tab.Transform, "Label", labels[i % labels.Length], new Vector2(140f, 90f), Vector2.Zero, 34f), 20f);
            var toggle = tab.SceneObject.AddComponent<Toggle>();
            toggle.TargetGraphic = tab;
            toggle.Graphic = on;
            toggle.Group = group;
            toggle.IsOn = i == 0;
            store.Tabs[i].Toggle = toggle;
        }
    }

    /// <summary>
    /// A section is a row of its shown tiles under a header, and the strip a row of its shown sections, so an offer
    /// left out (the no-ads tile beside a pack, the pack section without one) takes no room.
    /// </summary>
    public static void LayOutStrip(RectTransform content)
    {
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(GeneralStoreScene.SECTION_GAP * 0.5f, GeneralStoreScene.SECTION_GAP);
        row.Spacing = GeneralStoreScene.SECTION_GAP;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
    }

    private static RectTransform Section(RectTransform content, string name, string? header, ref float x, int tiles)
    {
        var width = tiles * (StoreSections.TILE_WIDTH + GeneralStoreScene.TILE_GAP) - GeneralStoreScene.TILE_GAP;
        var section = UIFactory.CreateRect(name, content);
        section.AnchorMin = section.AnchorMax = section.Pivot = new Vector2(0f, 0.5f);
        section.SizeDelta = new Vector2(width, GeneralStoreScene.STRIP_HEIGHT);
        section.AnchoredPosition = new Vector2(x, 0f);
        section.SceneObject.AddComponent<GeneralStoreContent>();
        var row = section.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(top: STRIP_TOP);
        row.ChildControlWidth = true;
        if (header is not null)
        {
            Title(section, header);
        }
        x += width + GeneralStoreScene.SECTION_GAP;
        return section;
    }

    // The header spans whatever width the shown tiles give the section (or the tile it stands on).
    private static Text Title(RectTransform parent, string header)
    {
        var title = UiKit.Label(parent, SECTION_HEADER, header, new Vector2(parent.SizeDelta.X, 80f), Vector2.Zero, 52f);
        title.RectTransform.AnchorMin = new Vector2(0f, 1f);
        title.RectTransform.AnchorMax = Vector2.One;
        title.RectTransform.Pivot = new Vector2(0.5f, 1f);
        title.RectTransform.SizeDelta = new Vector2(0f, 80f);
        title.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        title.Bold = true;
        title.Color = UiArt.Gold;
        return title;
    }

    private static RectTransform Tiles(RectTransform section)
    {
        var tiles = UIFactory.CreateRect("Tiles", section);
        tiles.AnchorMin = tiles.AnchorMax = tiles.Pivot = new Vector2(0f, 1f);
        tiles.SizeDelta = new Vector2(section.SizeDelta.X, GeneralStoreScene.STRIP_HEIGHT - STRIP_TOP);
        tiles.AnchoredPosition = new Vector2(0f, -STRIP_TOP);
        var row = tiles.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = GeneralStoreScene.TILE_GAP;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        return tiles;
    }

    private static float Slot(int index) => index * (TILE_WIDTH + GeneralStoreScene.TILE_GAP);

    private static RectTransform Anchor(RectTransform section)
    {
        var anchor = UIFactory.CreateRect("TabAnchor", section);
        anchor.AnchorMin = anchor.AnchorMax = new Vector2(0f, 0.5f);
        anchor.AnchoredPosition = new Vector2(ANCHOR_OFFSET, 0f);
        anchor.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return anchor;
    }
}
