/*
 * Builds the goblin shop under the given root as a hidden full-size screen plus a button that
 * opens it. GretchinShopController holds the goods from GretchinPools, the timer and the ad
 * button, while ShopUIController on the same object holds the panel and pages. Four pages share
 * one tile template and point back to the goblin controller, and a tab is made for each. The
 * catalogue and the pools' record must be in place before the controller is added.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Stores;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;
using Varnhold.Stores.Gretchin;
using PageType = Varnhold.Stores.Gretchin.GretchinShopController.PageType;
using ShopWindows = Varnhold.Stores.ShopUIController.ShopWindows;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The goblin shop over the game-modes scene: its button past level 112, and the shop screen with the four goblin
/// pages, the re-roll timer and the ad re-roll.
/// </summary>
public static class GoblinShopScreen
{
    /// <summary>
    /// Centre and size of the goods area, which the frame, pages, tabs and details all use. It
    /// spans -380 to 780 across and -470 to 350 up, leaving the left side to the title, timer and
    /// ad button.
    /// </summary>
    private static readonly Vector2 _panelCentre = new(200f, -60f);
    private static readonly Vector2 _panelSize = new(1160f, 820f);

    public static void Build(Transform root)
    {
        // Run alone (--scene 13) the pools still find the catalogue.
        SeasonContent.Ensure();
        // Awake with the scene, before the screen first opens: the pools take the record when they start.
        root.SceneObject.AddComponent<GretchinShopRemoteConfig>().TestJson = GretchinPools.Record();
        var screen = UiKit.Stretched(root, "GoblinShop");
        // Fills the whole screen and keeps its raycast target, so a click that misses the shop's
        // controls does not fall through to the menu behind.
        screen.SceneObject.AddComponent<Image>().Color = UiArt.Window;
        var goblin = screen.SceneObject.AddComponent<GretchinShopController>();
        goblin.ArrowsOutfits = GretchinPools.Arrows();
        goblin.MaterialsOutfits = GretchinPools.Materials();
        goblin.RarityOutfits = GretchinPools.Rarity();
        goblin.BossOutfits = GretchinPools.Boss();
        var title = UiKit.Label(screen, "Title", "Goblin shop", new Vector2(560f, 120f), new Vector2(-660f, 330f), 64);
        title.Bold = true;
        title.Color = UiArt.Accent;
        var back = UiKit.Button(screen, "Back", new Vector2(240f, 100f), UiArt.Neutral, new Vector2(-820f, 450f));
        goblin.BackButton = back;
        goblin.AutoResetTimerText = UiKit.Label(screen, "Timer", "", new Vector2(560f, 70f), new Vector2(-620f, 200f), 36);
        var ads = UiKit.Button(screen, "New goods for an ad", new Vector2(460f, 100f), UiArt.Confirm, new Vector2(-620f, 80f), 34);
        goblin.AdsButton = ads;

        var shop = screen.SceneObject.AddComponent<ShopUIController>();
        goblin.ShopController = shop;
        var panel = UIFactory.CreateRect("ShopPanel", screen);
        panel.FillParent();
        shop.ShopPanel = panel.SceneObject;
        // Larger than the goods area by 20 each way, which shows as a border of 10 on every side;
        // it takes no pointer input itself.
        UiKit.Panel(panel, "Frame", _panelSize + new Vector2(20f, 20f), new Engine.Rendering.Color(0.1f, 0.12f, 0.17f), _panelCentre).RaycastTarget = false;
        var pages = UIFactory.CreateRect("Pages", panel);
        pages.FillParent();
        shop.PagesParent = pages;
        var tabs = UIFactory.CreateRect("Tabs", panel);
        tabs.FillParent();
        var tile = ShopTiles.Tile(screen);

        var arrows = ShopTiles.Page<GretchinShopScrollArrows>(pages, "GoblinArrows", tile, _panelCentre, _panelSize);
        arrows.Controller = goblin;
        var materials = ShopTiles.Page<GretchinShopScrollMaterials>(pages, "GoblinMaterials", tile, _panelCentre, _panelSize);
        materials.Controller = goblin;
        var rarity = ShopTiles.Page<GretchinShopScrollRarityItems>(pages, "GoblinItems", tile, _panelCentre, _panelSize);
        rarity.Controller = goblin;
        var boss = ShopTiles.Page<GretchinShopScrollBossItems>(pages, "GoblinBoss", tile, _panelCentre, _panelSize);
        boss.Controller = goblin;
        // One label serves as both the lock panel and its text, so hiding the panel hides the
        // message too.
        var locked = UiKit.Label(boss.Transform, "Locked", "", new Vector2(_panelSize.X - 100f, 120f), Vector2.Zero, 44);
        boss.LockContentPanel = locked.SceneObject;
        boss.LockText = locked;

        (string Label, PageType Page, ShopItemsScrollController View)[] list =
        [
            ("Arrows", PageType.Arrows, arrows),
            ("Materials", PageType.Materials, materials),
            ("Items", PageType.RarityItems, rarity),
            ("Boss", PageType.BossItems, boss),
        ];
        for (var i = 0; i < list.Length; i++)
        {
            // The first tab's centre is 130 in from the area's left edge and the rest follow at
            // steps of 250: -250, 0, 250 and 500. Their height is 395, which is 45 above the
            // area's top.
            var x = _panelCentre.X - _panelSize.X / 2f + 130f + i * 250f;
            var tab = ShopScene.Tab(tabs, list[i].Label, ShopWindows.Items, list[i].View,
                new Vector2(x, _panelCentre.Y + _panelSize.Y / 2f + 45f), i == 0);
            // All four tabs name the same Items window, so this page type is what tells them apart
            // for the goblin shop.
            tab.GretchinShopPageType = list[i].Page;
            // Gives each tab a distinct object name, such as GoblinArrowsTab.
            tab.SceneObject.Name = "Goblin" + list[i].Label + "Tab";
        }
        ShopDetails.Build(screen, shop, _panelCentre, _panelSize);
        // Hidden only once every page, tab and detail view is attached.
        screen.SceneObject.SetActive(false);

        // The opener is a child of the root, not of the screen, so it stays active while the
        // screen is hidden.
        var button = UiKit.Button(root, "Goblin shop", new Vector2(360f, 100f), UiArt.Accent, Vector2.Zero, 40);
        var rect = (RectTransform)button.Transform;
        // Measured from the top right corner: 40 in and 150 down, whatever the canvas size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 1f);
        rect.AnchoredPosition = new Vector2(-40f, -150f);
        var opener = button.SceneObject.AddComponent<GretchinShopButton>();
        opener.Controller = goblin;
        opener.Button = button;
        // The screen draws over the button.
        screen.SetAsLastSibling();
    }
}
