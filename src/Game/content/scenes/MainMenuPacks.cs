/*
 * Builds the packs interface around one PacksUIController, which PacksButton adds to root and the
 * other methods fill in. Build makes the two menu buttons and returns the controller without its
 * panel, so its caller still has to pass it to Panel; OtherScreen makes button and panel in one
 * go. PacksButton also sets up the preview stage. Panel creates the window and stores its parts in
 * the controller, and ClosesOnBackKey may run only after that, since it needs the PacksHolder that
 * Panel sets. The packs button and the panel both start inactive.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Modes;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The main menu's packs: the packs button and the timed kit button in the left column, the packs panel over the
/// whole menu, and the preview stage far off to the side where a hero of the pack's class is drawn into a picture.
/// </summary>
public static class MainMenuPacks
{
    private static readonly Vector2 _buttonSize = new(160, 200);

    /// <summary>The two buttons, at the right edge beside the modes; the panel is built apart, last, so that it covers the menu.</summary>
    public static PacksUIController Build(Transform main, Transform root)
    {
        var window = PacksButton(main, root, new Vector2(-88, -400));
        TimedKit(main, window);
        return window;
    }

    /// <summary>The packs button and its panel for another screen (level map, character selection, item shop), the button's corner measured from the top right.</summary>
    public static PacksUIController OtherScreen(Transform root, Vector2 topRight)
    {
        // The root serves as the button's parent too, and the panel is added after the button so
        // that it lies over it.
        var window = PacksButton(root, root, topRight);
        Panel(root, window);
        return window;
    }

    private static PacksUIController PacksButton(Transform main, Transform root, Vector2 topRight)
    {
        // Each call builds another stage and adds another controller to root, so a second call for
        // the same screen would leave two of each.
        Stage();
        // The controller lives on root, not on the button or the panel's holder, so hiding either
        // of those does not switch it off.
        var window = root.SceneObject.AddComponent<PacksUIController>();
        var button = UiKit.Button(main, "", _buttonSize, UiArt.Header, Vector2.Zero);
        button.SceneObject.Name = "PacksButton";
        TopRight(button, topRight);
        window.ButtonHolder = button.SceneObject;
        window.ButtonImage = HudKit.Icon(button.Transform, "PackImage", PackArt.Kit(true), 120f, new Vector2(0, 25));
        // Shares its centre with the icon above, so the two overlap when both are shown. At 150
        // units it reaches down to -50, just clear of the counter, whose 44-unit strip starts at
        // -52.
        window.ButtonRawImage = UIFactory.CreateImage(button.Transform, "PackPreview", new Vector2(150), Color.White);
        window.ButtonRawImage.RectTransform.AnchoredPosition = new Vector2(0, 25);
        window.ButtonRawImage.RaycastTarget = false;
        window.Counter = UiKit.OneLine(UiKit.Label(button.Transform, "Counter", "", new Vector2(150, 44), new Vector2(0, -74), 30), 18);
        window.Counter.Color = UiArt.Gold;
        window.Counter.Bold = true;
        button.SceneObject.SetActive(false);
        return window;
    }

    private static void TopRight(Button button, Vector2 position)
    {
        var rect = (RectTransform)button.Transform;
        // Both anchors in the corner make the position an offset from the top right, so negative
        // values move the button into the screen. The packs button at -400 and the timed kit at
        // -620 are 220 apart, which leaves 20 units between buttons 200 high.
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 1f);
        rect.AnchoredPosition = position;
    }

    private static void TimedKit(Transform main, PacksUIController window)
    {
        var button = UiKit.Button(main, "", _buttonSize, UiArt.Accent, Vector2.Zero);
        button.SceneObject.Name = "TimedKitButton";
        TopRight(button, new Vector2(-88, -620));
        var timed = button.SceneObject.AddComponent<PacksTimedUI>();
        // Index 0 is the starter kit and index 1 the after-purchase kit. Kits in Panel lists them
        // the other way round, so an index into one array must not be used on the other.
        timed.ImagesGO =
        [
            HudKit.Icon(button.Transform, "StarterKit", PackArt.Kit(true), 100f, new Vector2(0, 40)).SceneObject,
            HudKit.Icon(button.Transform, "AfterPurchaseKit", PackArt.Kit(false), 100f, new Vector2(0, 40)).SceneObject,
        ];
        timed.PriceText = UiKit.OneLine(UiKit.Label(button.Transform, "Price", "", new Vector2(150, 40), new Vector2(0, -32), 30), 18);
        timed.PriceText.Bold = true;
        timed.TimerText = UiKit.OneLine(UiKit.Label(button.Transform, "Timer", "", new Vector2(150, 40), new Vector2(0, -72), 28), 16);
        timed.TimerText.Color = UiArt.Ink;
        timed.BuyAmountText = UiKit.Label(button.Transform, "Gems", "", new Vector2(80, 30), new Vector2(40, 84), 22);
        // Pressing it offers the kits, as the automatic offer does.
        button.OnClick.AddListener(timed.OnButtonClick);
        // A second listener on the same click, next to the timed button's own. It goes through a
        // static method and captures nothing, so it does not depend on this screen's controller.
        button.OnClick.AddListener(static () => PacksUIController.OpenPromoKitsGlobal(false));
        _ = window;
    }

    /// <summary>The panel over the whole menu: the pack on the left, its contents and price on the right.</summary>
    public static void Panel(Transform root, PacksUIController window)
    {
        var holder = UiKit.Backdrop(root, "PacksHolder");
        holder.SceneObject.AddComponent<OnPacksClose>();
        // ClosesOnBackKey attaches to this object without a null check, so this must be set before
        // it is called.
        window.PacksHolder = holder.SceneObject;
        var panel = UiKit.Panel(holder, "PacksWindow", new Vector2(1560, 820), UiArt.Window).RectTransform;
        window.PacksWindow = panel;
        window.HeaderTF = UiKit.OneLine(UiKit.Label(panel, "Header", "", new Vector2(1000, 90), new Vector2(0, 350), 60), 30);
        window.HeaderTF.Color = UiArt.Gold;
        window.HeaderTF.Bold = true;

        // The pack's picture, or the hero wearing its items, with a glow behind.
        var glow = HudKit.Icon(panel, "Glow", ModeMenuArt.Star, 520f, new Vector2(-430, -10));
        // Made before the pictures that share its centre, so it lies behind them; the low alpha
        // keeps it a faint shine.
        glow.Color = new Color(1f, 0.85f, 0.4f, 0.35f);
        window.Glow = glow.SceneObject;
        // The pack picture, both kits and the hero preview are stacked on one centre, so those not
        // wanted for the current pack have to be inactive.
        window.Image = HudKit.Icon(panel, "PackImage", PackArt.Crystals, 380f, new Vector2(-430, -10));
        window.Kits =
        [
            HudKit.Icon(panel, "KitAfterPurchase", PackArt.Kit(false), 380f, new Vector2(-430, -10)).SceneObject,
            HudKit.Icon(panel, "KitStarter", PackArt.Kit(true), 380f, new Vector2(-430, -10)).SceneObject,
        ];
        window.RenderTextureImage = UIFactory.CreateImage(panel, "HeroPreview", new Vector2(560), Color.White);
        window.RenderTextureImage.RectTransform.AnchoredPosition = new Vector2(-430, -10);
        window.RenderTextureImage.RaycastTarget = false;

        window.DescriptionTF = UiKit.Label(panel, "Description", "", new Vector2(760, 110), new Vector2(330, 240), 34);
        var items = UIFactory.CreateRect("Items", panel);
        items.SizeDelta = new Vector2(760, 140);
        items.AnchoredPosition = new Vector2(330, 90);
        var layout = items.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 16;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout only places the cells and leaves their size alone. With cells of 124 and gaps
        // of 16, five take 684 of the 760 units, while six would need 824 and run over.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        window.DetailsLayout = items;
        var item = UiKit.Panel(items, "PackItemInfo", new Vector2(124, 124), Color.White);
        var itemButton = item.SceneObject.AddComponent<Button>();
        var itemIcon = item.SceneObject.AddComponent<PackItemIcon>();
        itemIcon.Button = itemButton;
        itemIcon.Icon = UIFactory.CreateImage(item.Transform, "Icon", new Vector2(104), Color.White);
        // The icon lets the pointer through to the cell behind it, which carries the Button.
        itemIcon.Icon.RaycastTarget = false;
        window.PackItemInfo = item.RectTransform;

        HudKit.Icon(panel, "GemIcon", CurrencyArt.Icons[1], 70f, new Vector2(130, -40));
        window.GemsTF = UiKit.Label(panel, "Gems", "", new Vector2(300, 70), new Vector2(320, -40), 44, TextAnchor.MiddleLeft);
        window.GemsTF.Bold = true;
        // Starts at 470, exactly where the gems label ends, so widening either makes them overlap.
        var noAds = UiKit.Panel(panel, "NoAdsBanner", new Vector2(260, 70), UiArt.Danger, new Vector2(600, -40));
        UiKit.Label(noAds.Transform, "NoAdsText", "No ads", new Vector2(240, 60), Vector2.Zero, 36).Bold = true;
        window.NoAdsBanner = noAds.SceneObject;

        window.DiscountedPriceText = UiKit.Label(panel, "OldPrice", "", new Vector2(240, 60), new Vector2(180, -160), 38);
        window.DiscountedPriceText.Color = new Color(0.75f, 0.75f, 0.78f);
        // A child of the old price, so it moves and hides with that object. Emptying the text
        // alone would leave the bar on screen.
        var strike = UiKit.Panel(window.DiscountedPriceText.Transform, "Strike", new Vector2(170, 5), UiArt.Danger);
        strike.RaycastTarget = false;
        window.DiscountPercentText = UiKit.Label(panel, "Discount", "", new Vector2(200, 60), new Vector2(420, -160), 44);
        window.DiscountPercentText.Color = UiArt.Danger;
        window.DiscountPercentText.Bold = true;
        var buy = UiKit.Button(panel, "", new Vector2(420, 120), UiArt.Confirm, new Vector2(330, -290));
        buy.SceneObject.Name = "BuyButton";
        window.BuyButton = buy;
        window.BuyButtonText = buy.GetComponentInChildren<Text>(true);
        // If the button has no Text child, the controller's field stays null and only the styling
        // is skipped.
        if (window.BuyButtonText is { } price)
        {
            price.FontSize = 56;
            price.Bold = true;
        }
        var clock = HudKit.Icon(panel, "Clock", MiscIconsArt.QuestClock, 70f, new Vector2(-600, -350));
        var hand = UiKit.Panel(clock.Transform, "ClockHand", new Vector2(6, 26), UiArt.Ink).RectTransform;
        // With the pivot at the bottom centre, the hand's foot sits in the middle of the clock and
        // a rotation swings it round that point. Its 26 units stay inside the icon's radius of 35.
        hand.Pivot = new Vector2(0.5f, 0f);
        window.ClockHand = hand;
        window.DetailsTimer = UiKit.Label(panel, "DetailsTimer", "", new Vector2(420, 90), new Vector2(-340, -350), 32, TextAnchor.MiddleLeft);

        // Parented to the holder, not the panel, so it hides with the holder but does not move
        // with PacksWindow. Its lower edge at 420 clears the panel's top at 410.
        var select = UiKit.Button(holder, "", new Vector2(300, 80), UiArt.Header, new Vector2(-600, 460), 30, false);
        select.SceneObject.Name = "SelectPackButton";
        window.SelectPackButton = (RectTransform)select.Transform;

        // Centred at (730, 360) with a size of 100, it ends at (780, 410), flush with the panel's
        // top right corner.
        var close = UiKit.Button(panel, "X", new Vector2(100, 100), UiArt.Danger, new Vector2(730, 360), 56, false);
        close.SceneObject.Name = "CloseButton";
        // The same method that ClosesOnBackKey registers, so a change to how the panel closes
        // reaches both ways out.
        close.OnClick.AddListener(window.OnClose);
        // Last, once the whole panel hangs below the holder, so this one switch hides all of it,
        // the select button included.
        holder.SceneObject.SetActive(false);
    }

    /// <summary>
    /// On a screen whose back key goes through the back-panel stack, the open panel takes the key first and closes as
    /// its X does. The store closes its own panel from its back handling.
    /// </summary>
    public static void ClosesOnBackKey(PacksUIController window) =>
        window.PacksHolder!.AddComponent<UI.Back.UIPopupButtonBackRegister>().OnPhysicalButtonBackCallback = window.OnClose;

    // Far to the side of the menu, where only the preview camera looks.
    private static void Stage()
    {
        var stage = new SceneObject("PacksCharacterPreview");
        stage.Transform.Position = new Vector3(10000f, 0f, 0f);
        var cameraObject = new SceneObject("PreviewCamera", stage.Transform);
        // Relative to the stage, so the camera follows if the stage is moved; in the world it
        // stands at (10000, 1.45, -10).
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.45f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 2.0f;
        // Zero alpha keeps the picture clear around the hero, so the button or the panel's glow
        // shows through behind it.
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        var preview = stage.AddComponent<PacksCharacterPreview>();
        preview.Camera = camera;
        // The heroes are given as asset ids, one for each class, so building the stage places no
        // hero on it here.
        preview.ArcherTemplate = new AssetReference { AssetGUID = BattleTemplates.HERO_ARCHER };
        preview.ThrowerTemplate = new AssetReference { AssetGUID = BattleTemplates.HERO_THROWER };
        preview.WizardTemplate = new AssetReference { AssetGUID = BattleTemplates.HERO_WIZARD };
    }
}
