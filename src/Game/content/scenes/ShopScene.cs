/*
 * Assembles the shop screen: the hero and its bars on the left, the tabbed pages on the right, and
 * one ShopUIController that both sides report to. The hero's spawner is made first because the
 * bars and the controller need it. One tile template is then shared by the pages, and each entry
 * of the tab table yields a page with its type filter and a tab that opens it. The details window
 * comes last and takes the same centre and size as the pages, so it covers them when shown.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.SceneButtons;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Stores;
using Varnhold.UI.Back;
using ShopWindows = Varnhold.Stores.ShopUIController.ShopWindows;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 7, the item and skill shop: the hero on the left, wearing what the details show; tabs of tiles on the right.
/// </summary>
public static class ShopScene
{
    public const string NAME = "Shop";

    /// <summary>
    /// Centre and size are shared by the frame, the pages, the tab row and the details window, so a
    /// change here moves them together. The right edge lies at 330 + 580 = 910.
    /// </summary>
    private static readonly Vector2 _panelCentre = new(330f, -60f);
    private static readonly Vector2 _panelSize = new(1160f, 820f);

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = SceneCameras.PlayerBackground();
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1000f;
        var canvas = UIFactory.CreateCanvas("MainCanvas");
        canvas.SceneObject.Tag = "MainUI";
        var root = canvas.Transform;
        MenuBackdrop.Build(root);

        var mark = UIFactory.CreateRect("HeroPosition", root);
        // With no size the rect is a bare point, which marks where the hero stands.
        mark.SizeDelta = Vector2.Zero;
        mark.AnchoredPosition = new Vector2(-600f, -400f);
        var spawner = MainMenuHero.Build(mark);
        // Under the page buttons, above the hero's head.
        Templates.Modes.BattleHud.MenuBars(root, spawner, new Vector2(40f, -290f), 0.75f);
        new SceneObject("ShieldsPreviewer").AddComponent<ShieldsPreviewer>();

        var title = UiKit.Label(root, "Title", "Shop", new Vector2(600f, 120f), new Vector2(-520f, 450f), 84);
        title.Bold = true;
        title.Color = UiArt.Accent;
        var back = UiKit.Button(root, "Back", new Vector2(240f, 100f), UiArt.Neutral, Vector2.Zero);
        var backRect = (RectTransform)back.Transform;
        // Anchors and pivot all go to the top left corner, so the position below is the gap
        // between the two corners: 40 in and 40 down, whatever the canvas size.
        backRect.AnchorMin = backRect.AnchorMax = backRect.Pivot = new Vector2(0f, 1f);
        backRect.AnchoredPosition = new Vector2(40f, -40f);
        back.SceneObject.AddComponent<LoadPreviousScene>();
        back.SceneObject.AddComponent<BackKeyButton>();

        var holder = UiKit.Stretched(root, "Shop");
        var controller = holder.SceneObject.AddComponent<ShopUIController>();
        controller.PlayerSpawner = spawner;
        controller.OpenOnStart = ShopWindows.Items;
        var items = UiKit.Button(holder, "Items", new Vector2(260f, 96f), UiArt.Header, new Vector2(-740f, 320f));
        items.OnClick.AddPersistentListener(controller, nameof(ShopUIController.OpenWeapons));
        var skills = UiKit.Button(holder, "Skills", new Vector2(260f, 96f), UiArt.Header, new Vector2(-460f, 320f));
        skills.OnClick.AddPersistentListener(controller, nameof(ShopUIController.OpenSkills));

        var panel = UIFactory.CreateRect("ShopPanel", holder);
        panel.FillParent();
        controller.ShopPanel = panel.SceneObject;
        // Twenty more in both directions leaves a border of 10 around the pages.
        var frame = UiKit.Panel(panel, "Frame", _panelSize + new Vector2(20f, 20f), UiArt.Window, _panelCentre);
        frame.RaycastTarget = false;
        var pages = UIFactory.CreateRect("Pages", panel);
        pages.FillParent();
        controller.PagesParent = pages;
        var tabs = UIFactory.CreateRect("Tabs", panel);
        tabs.FillParent();
        var tile = ShopTiles.Tile(holder);

        (string Label, ShopWindows Window, OutfitType[] Types)[] tabList =
        [
            ("Weapons", ShopWindows.Items, [OutfitType.Bow, OutfitType.Crossbow, OutfitType.Spear, OutfitType.Shuriken, OutfitType.Axe, OutfitType.Hammer,
                OutfitType.Orb, OutfitType.Wand, OutfitType.Staff, OutfitType.Rod, OutfitType.Melee]),
            ("Arrows", ShopWindows.Items, [OutfitType.Arrow]),
            ("Armor", ShopWindows.Items, [OutfitType.Armor, OutfitType.Helmet]),
            ("Gear", ShopWindows.Items, [OutfitType.Shield, OutfitType.Quiver, OutfitType.SpellBook, OutfitType.Wings]),
            ("Skills", ShopWindows.Skills, [OutfitType.Skill, OutfitType.SkillShield]),
        ];
        // Items and skills are counted apart, so each window's tabs start from the left. Weapons
        // and Skills therefore land on the same spot, and only the tabs of the open window should
        // be visible.
        var itemsIndex = 0;
        var skillsIndex = 0;
        for (var i = 0; i < tabList.Length; i++)
        {
            var (label, window, types) = tabList[i];
            var page = ShopTiles.Page(pages, label, tile, _panelCentre, _panelSize);
            page.FilterByTypes = [.. types];
            var index = window == ShopWindows.Items ? itemsIndex++ : skillsIndex++;
            // The first tab's centre is 330 - 580 + 130 = -120, and the next ones follow at 130,
            // 380 and 630. Tabs are 240 wide, so the step of 250 leaves a gap of 10; a fifth item
            // tab at 880 would reach 1000, past the panel's edge at 910.
            var x = _panelCentre.X - _panelSize.X / 2f + 130f + index * 250f;
            // Index 0 occurs once per window, so Weapons and Skills are each marked as the first
            // tab of their own window.
            Tab(tabs, label, window, page, new Vector2(x, _panelCentre.Y + _panelSize.Y / 2f + 45f), index == 0);
        }
        ShopDetails.Build(holder, controller, _panelCentre, _panelSize);
        // In the left column, between the page buttons and the hero.
        // Below the hero's bars, so the tile leaves their experience star in view.
        MainMenuPacks.OtherScreen(root, new Vector2(-1785, -560));
    }

    /// <summary>
    /// The clickable object is the outer rect, while the visible panel is its child. The tab
    /// component gets the window, the page and the button here, so a caller need not keep the
    /// returned tab.
    /// </summary>
    internal static ShopTabController Tab(Transform parent, string label, ShopWindows window, ShopItemsScrollController page, Vector2 position, bool first)
    {
        var rect = UIFactory.CreateRect(label + "Tab", parent);
        rect.SizeDelta = new Vector2(240f, 80f);
        rect.AnchoredPosition = position;
        var graphic = UiKit.Panel(rect, "Graphic", new Vector2(240f, 80f), UiArt.Header);
        // The pivot moves to the bottom edge and the position drops by half the height of 80, so
        // the panel still covers its rect exactly. A change of its height or scale then grows it
        // upwards, with the foot staying in place.
        graphic.RectTransform.Pivot = new Vector2(0.5f, 0f);
        graphic.RectTransform.AnchoredPosition = new Vector2(0f, -40f);
        var text = UiKit.Label(graphic.Transform, "Label", label, new Vector2(220f, 70f), Vector2.Zero, 38);
        UiKit.OneLine(text, 20f);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = graphic;
        var tab = rect.SceneObject.AddComponent<ShopTabController>();
        tab._shopWindowType = window;
        tab._itemsScrollController = page;
        tab.IsFirstTab = first;
        tab.Button = button;
        return tab;
    }
}
