/*
 * Builds the loot info window in code and hands it to the popups manager. Build calls Window,
 * which creates the root, the panel and the child widgets, and stores those the controller needs
 * in its fields. Panel and Row supply the content boxes and the row pattern, while Fit moves a
 * button's caption to make room for a price. Positions are offsets from the window's centre, and
 * the finished root is left inactive.
 */
using System.Numerics;
using Varnhold.Content.Art;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Templates.Loot;

/// <summary>The loot info window: the chest and its title on the left, the sure and possible contents on the right, the buttons of each mode under them.</summary>
public static class LootPopupTemplates
{
    /// <summary>
    /// The header, close button and button row are placed from this size. The chest, clock and
    /// content panels use fixed offsets, so a new size means moving those by hand.
    /// </summary>
    public static readonly Vector2 WindowSize = new(1300, 820);

    /// <summary>Gems, coins and food in the order of their goods values.</summary>
    public static Sprite?[] CurrencyIcons => [CurrencyArt.Icons[1], CurrencyArt.Icons[0], CurrencyArt.Icons[2]];

    /// <summary>
    /// Assigns a new one-item collection rather than adding to the old one. Each call also creates
    /// another window under the canvas, so call it once per canvas.
    /// </summary>
    public static void Build(PopupsManager manager, Transform canvas) => manager.LootInfoPopup = [Window(canvas)];

    private static LootInfoWindowController Window(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "LootInfoPopup");
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", WindowSize, UiArt.Window).RectTransform;
        // The controller sits on the root, not on the panel, so switching its object off hides the
        // backdrop too.
        var popup = root.SceneObject.AddComponent<LootInfoWindowController>();
        popup.InfoWindow = window;
        var header = UiKit.Panel(window, "HeaderRow", new Vector2(WindowSize.X - 40, 110), UiArt.Header, new Vector2(0, WindowSize.Y / 2 - 75));
        popup.HeaderText = UiKit.Label(header.Transform, "Header", "", new Vector2(WindowSize.X - 200, 100), Vector2.Zero, 56);
        popup.CloseButton = UiKit.Button(window, "X", new Vector2(90, 90), UiArt.Cancel, new Vector2(WindowSize.X / 2 - 75, WindowSize.Y / 2 - 75), translated: false);

        popup.ChestImage = UIFactory.CreateImage(window, "Chest", new Vector2(360, 360), Color.White);
        popup.ChestImage.PreserveAspect = true;
        popup.ChestImage.RectTransform.AnchoredPosition = new Vector2(-380, 60);
        // Clock and no-wifi icon share one spot under the chest, so showing both would overlap
        // them.
        popup.ClockText = UiKit.Label(window, "Clock", "", new Vector2(400, 70), new Vector2(-380, -170), 50);
        popup.ClockText.Color = UiArt.Gold;
        popup.WifiIcon = UIFactory.CreateImage(window, "NoWifi", new Vector2(110, 110), Color.White, MiscIconsArt.Wifi).SceneObject;
        ((RectTransform)popup.WifiIcon.Transform).AnchoredPosition = new Vector2(-380, -170);

        // The first panel spans y -20 to 280 and the second -260 to -40, which leaves a gap of 20
        // between them.
        popup.SurePanel = Panel(window, "Sure", "You will get", new Vector2(240, 130), 300);
        popup.PossiblePanel = Panel(window, "Possible", "You may get", new Vector2(240, -150), 220);
        popup.ParameterObject = Row(window);
        popup.CurrencyIcons = CurrencyIcons;
        // The spread makes a separate collection, so replacing an entry here leaves the art's own
        // list as it was.
        popup.RarityIcons = [.. RarityArt.ChestItemsInfo];

        // With a height of 820 the row's centre is at y -330. Open, Collect and Buy share the
        // middle, while the paired buttons sit 220 to either side, 60 apart.
        var buttons = new Vector2(0, -WindowSize.Y / 2 + 80);
        popup.OpenButton = UiKit.Button(window, "Open", new Vector2(380, 110), UiArt.Confirm, buttons, 50);
        popup.CollectButton = UiKit.Button(window, "Collect", new Vector2(380, 110), UiArt.Confirm, buttons, 50);
        popup.OpenNowButton = UiKit.Button(window, "Open now", new Vector2(380, 110), UiArt.Accent, buttons + new Vector2(-220, 0), 42);
        var gem = UIFactory.CreateImage(popup.OpenNowButton.Transform, "Gem", new Vector2(56, 56), Color.White, CurrencyArt.Icons[1]);
        gem.RectTransform.AnchoredPosition = new Vector2(120, 0);
        gem.RaycastTarget = false;
        // The caption's box ends at x 80, just short of the gem, whose left edge is at 92.
        Fit(popup.OpenNowButton, new Vector2(-70, 28), new Vector2(300, 56));
        popup.GemsCostText = UiKit.Label(popup.OpenNowButton.Transform, "Price", "5", new Vector2(200, 48), new Vector2(-70, -26), 40);
        popup.WatchAdButton = UiKit.Button(window, "-30 min", new Vector2(380, 110), UiArt.Neutral, buttons + new Vector2(220, 0), 42);
        // Lies exactly over the ad button, with the same size and place, so the countdown can
        // stand in for it.
        var timer = UiKit.Panel(window, "AdTimer", new Vector2(380, 110), UiArt.SwitchOff, buttons + new Vector2(220, 0));
        popup.WatchAdTimer = timer.SceneObject;
        popup.WatchAdTimerText = UiKit.Label(timer.Transform, "Time", "", new Vector2(360, 100), Vector2.Zero, 44);
        popup.BuyButton = UiKit.Button(window, "Buy", new Vector2(380, 110), UiArt.Confirm, buttons, 44);
        popup.BuyPriceText = UiKit.Label(popup.BuyButton.Transform, "Price", "", new Vector2(200, 48), new Vector2(0, -26), 36);
        Fit(popup.BuyButton, new Vector2(0, 26), new Vector2(300, 56));
        root.SceneObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Does nothing when the button holds no text; inactive labels are found too.
    /// </summary>
    private static void Fit(Button button, Vector2 position, Vector2 size)
    {
        if (button.GetComponentInChildren<Text>(true) is { } label)
        {
            // Both anchors must meet in one point first, because SizeDelta is added to the
            // distance between the anchors and is the real size only when that is zero.
            label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
            label.RectTransform.SizeDelta = size;
            label.RectTransform.AnchoredPosition = position;
            UiKit.OneLine(label, 20f);
        }
    }

    private static RectTransform Panel(RectTransform window, string name, string caption, Vector2 position, float height)
    {
        var panel = UiKit.Panel(window, name, new Vector2(700, height), UiArt.Header, position).RectTransform;
        // Keeps the caption at the top for any height: at 300 its centre is at y 122, 6 below the
        // upper edge.
        var title = UiKit.Label(panel, "Caption", caption, new Vector2(660, 44), new Vector2(0, height / 2 - 28), 32);
        title.Color = UiArt.Gold;
        return panel;
    }

    private static LootInfoRow Row(RectTransform window)
    {
        var rect = UIFactory.CreateRect("ParameterObject", window);
        rect.SizeDelta = new Vector2(640, LootInfoWindowController.ROW_HEIGHT);
        var row = rect.SceneObject.AddComponent<LootInfoRow>();
        row.Icon = UIFactory.CreateImage(rect, "Icon", new Vector2(44, 44), Color.White);
        row.Icon.PreserveAspect = true;
        row.Icon.RectTransform.AnchoredPosition = new Vector2(-280, 0);
        row.Label = UiKit.Label(rect, "Text", "", new Vector2(560, 48), new Vector2(40, 0), 32, TextAnchor.MiddleLeft);
        rect.SceneObject.SetActive(false);
        return row;
    }
}
