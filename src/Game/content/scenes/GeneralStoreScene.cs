/*
 * Assembles the store as one root canvas with three canvases nested in it: the scrolling strip,
 * the navigation bar and the dialogs. GeneralStoreController sits on the root and is passed
 * through the helpers, which fill its fields and connect buttons to its methods. Build creates the
 * dialogs canvas first because the strip's sections need its transform, then the strip, the
 * navigation bar and finally the windows. A running x position, passed by reference from section
 * to section, sets the strip's layout and ends up as its width.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;
using Varnhold.UI.Buttons;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Content.Scenes;

/// <summary>
/// Scene 12, the general store, loaded over the current scene: a row of tabs with back and home, and one
/// horizontal strip of sections: the front (free supply, daily gift, chests), the packs, crystals, coins and food.
/// </summary>
public static class GeneralStoreScene
{
    public const string NAME = "GeneralStore";

    /// <summary>Below the popups and the currency bar of the scene behind, above every screen.</summary>
    public const int STORE_CANVAS_ORDER = 80;

    /// <summary>The section the pack tiles go into.</summary>
    public const string PACK_TILES = "PackTiles";

    /// <summary>
    /// Height of the navigation bar; BuildStrip also keeps the scroll view clear of it, so a change
    /// here moves both.
    /// </summary>
    public const float TOP_BAR = 150f;
    public const float STRIP_HEIGHT = 760f;
    /// <summary>
    /// Half of this, 40, is the margin before the first section.
    /// </summary>
    public const float SECTION_GAP = 80f;
    public const float TILE_GAP = 30f;

    public static readonly Color Background = new(0.1f, 0.13f, 0.2f);

    public static void Build(Scene scene)
    {
        // Scene registration hands every builder a scene; this one creates its objects without it.
        _ = scene;
        var rootCanvas = UIFactory.CreateCanvas("GeneralStoreCanvas", STORE_CANVAS_ORDER);
        var holder = rootCanvas.SceneObject;
        var store = holder.AddComponent<GeneralStoreController>();
        store.CanvasToggle = holder.AddComponent<ToggleCanvas>();
        var backdrop = UIFactory.CreateImage(rootCanvas.Transform, "Backdrop", Vector2.Zero, Background);
        backdrop.RectTransform.FillParent();

        // Drawing order is 80 for the root, 81 for the strip, 82 for the navigation bar and 85
        // here, so dialogs cover both. A new canvas between them needs an order from 83 to 84.
        var dialogs = UIFactory.CreateCanvas("StoreDialogsCanvas", STORE_CANVAS_ORDER + 5);
        dialogs.Transform.SetParent(holder.Transform, false);
        dialogs.RectTransform.FillParent();

        var scrollCanvas = UIFactory.CreateCanvas("StoreScrollCanvas", STORE_CANVAS_ORDER + 1);
        scrollCanvas.Transform.SetParent(holder.Transform, false);
        scrollCanvas.RectTransform.FillParent();
        // The strip and the navigation bar each get their own toggle, so the controller can switch
        // one without the other or the whole root.
        store.ScrollCanvas = scrollCanvas.SceneObject.AddComponent<ToggleCanvas>();
        BuildStrip(store, scrollCanvas.Transform, dialogs.Transform);

        var navCanvas = UIFactory.CreateCanvas("StoreNavigationCanvas", STORE_CANVAS_ORDER + 2);
        navCanvas.Transform.SetParent(holder.Transform, false);
        navCanvas.RectTransform.FillParent();
        store.NavigationCanvas = navCanvas.SceneObject.AddComponent<ToggleCanvas>();
        BuildNavigation(store, navCanvas.Transform);

        // Input goes to the last canvas first, so the dialogs stand after the strip and the tab row.
        dialogs.Transform.SetAsLastSibling();
        store.ConfirmBuyWindow = StoreDialogs.ConfirmWindow(dialogs.Transform);
        store.NotEnoughUI = StoreDialogs.NotEnoughBanner(dialogs.Transform, store);
        store.DailyRewardWindow = DailyCalendar(dialogs.Transform, store);
        StoreSubscriptionTile.Window(dialogs.Transform);

        // A hidden template for the controller. With its raycast target off, a hand made from it
        // lets taps through to whatever it points at.
        var hand = UIFactory.CreateImage(holder.Transform, "TutorialHand", new Vector2(140f, 140f), Color.White, StoreArt.Hand);
        hand.RaycastTarget = false;
        hand.SceneObject.SetActive(false);
        store.TutorialHandTemplate = hand.SceneObject;
    }

    /// <summary>
    /// Takes the calendar window from the daily rewards scene, adds a close button that calls the
    /// store, and returns it hidden for the controller to show.
    /// </summary>
    private static SceneObject DailyCalendar(Transform dialogs, GeneralStoreController store)
    {
        var calendar = DailyRewardsScene.Window(dialogs);
        UiKit.Button(calendar.Transform, "\u00d7", new Vector2(90f, 90f), UiArt.Danger, new Vector2(860f, 410f)).OnClick.AddListener(store.CloseDailyWindow);
        calendar.SceneObject.SetActive(false);
        return calendar.SceneObject;
    }

    private static void BuildNavigation(GeneralStoreController store, Transform parent)
    {
        var bar = UIFactory.CreateImage(parent, "TopBar", new Vector2(0f, TOP_BAR), new Color(0.06f, 0.08f, 0.12f, 0.9f));
        // Both anchors lie on the top edge, from the left corner to the right, and the pivot is at
        // the top: the bar spans the canvas and hangs 150 down from it.
        bar.RectTransform.AnchorMin = new Vector2(0f, 1f);
        bar.RectTransform.AnchorMax = Vector2.One;
        bar.RectTransform.Pivot = new Vector2(0.5f, 1f);
        var back = UiKit.Button(bar.Transform, "Back", new Vector2(150f, 100f), UiArt.Neutral, Vector2.Zero, 38f);
        // Back covers 20 to 170 from the left edge and Home starts at 185, leaving a gap of 15.
        Corner(back, new Vector2(20f, 0f));
        back.OnClick.AddPersistentListener(store, nameof(GeneralStoreController.Close));
        store.BackButton = back;
        var home = UiKit.Button(bar.Transform, "Home", new Vector2(150f, 100f), UiArt.Header, Vector2.Zero, 38f);
        Corner(home, new Vector2(185f, 0f));
        home.OnClick.AddPersistentListener(store, nameof(GeneralStoreController.OnHomeButtonClick));
        home.SceneObject.AddComponent<StoreHomeButton>();
        store.HomeButton = home;
        // BuildStrip has already run by this point, so the store passed here holds its tabs,
        // scroll and content.
        StoreSections.TabRow(bar.Transform, store);
    }

    /// <summary>
    /// Pins a button to the left edge of its parent at mid height; the offset is then measured from
    /// there to the button's own left edge.
    /// </summary>
    private static void Corner(Button button, Vector2 offset)
    {
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = offset;
    }

    /// <summary>
    /// Builds the scroll view and its sections from left to right. The order of the section calls
    /// is the order on screen, since each continues from the x the previous one left.
    /// </summary>
    private static void BuildStrip(GeneralStoreController store, Transform parent, Transform dialogs)
    {
        var view = UIFactory.CreateRect("StoreScroll", parent);
        view.AnchorMin = Vector2.Zero;
        view.AnchorMax = Vector2.One;
        // Leaves 20 free at the bottom and 160 at the top, the bar plus 10. On a canvas 1080 high
        // the view is 900, enough for the strip's 760.
        view.OffsetMin = new Vector2(0f, 20f);
        view.OffsetMax = new Vector2(0f, -TOP_BAR - 10f);
        view.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        view.SceneObject.AddComponent<Mask>();
        var content = UIFactory.CreateRect("Content", view);
        // Anchored and pivoted at its left edge, so the content grows to the right when its width
        // is set and x counts from that edge.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0f, 0.5f);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = view;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        store.ScrollRect = scroll;
        store.Content = content;

        var x = SECTION_GAP * 0.5f;
        var tabs = new List<GeneralStoreController.TabInfo>();
        var front = StoreSections.Front(content, ref x, dialogs, store);
        tabs.Add(new GeneralStoreController.TabInfo { Type = GoodsType.Chests, Transform = front });
        // The packs take their place in the strip but get no tab entry; the controller reaches
        // them through this panel instead.
        store.StorePacksPanel = StoreSections.Packs(content, ref x, dialogs, store);
        tabs.Add(new GeneralStoreController.TabInfo { Type = GoodsType.Gems, Transform = StoreSections.Gems(content, ref x) });
        tabs.Add(new GeneralStoreController.TabInfo { Type = GoodsType.Coins, Transform = StoreSections.Coins(content, ref x) });
        tabs.Add(new GeneralStoreController.TabInfo { Type = GoodsType.Food, Transform = StoreSections.Food(content, ref x) });
        // The entries that open the store without offers hide it through this list.
        store.VIPPanels = [StoreSections.Subscription(content, ref x)];
        // Only now is the full width known: x has passed the last section. Setting it any earlier
        // would leave later sections outside the scrollable range.
        content.SizeDelta = new Vector2(x, STRIP_HEIGHT);
        StoreSections.LayOutStrip(content);
        store.Tabs = [.. tabs];
    }
}
