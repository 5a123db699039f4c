/*
 * Creates the game's popups and stores them in their slots on the PopupsManager. Build makes one
 * canvas for the UI popups and passes it to a builder for each kind, and with the manager to the
 * inventory, pet, pass and loot templates. Battle texts and damage numbers hang from the manager
 * itself, outside that canvas. Modal builders start from Window and add Header and CloseButton as
 * needed; coin and energy popups start from ValueRoot. The class holds no state: what it builds is
 * reached through the manager.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Popups;
using Varnhold.UI.Screen;

namespace Varnhold.Content.Templates.UI;

/// <summary>
/// The pooled popups under the popups manager: one authored instance of each modal kind and a few of each value
/// and battle text (their pools grow by clones). UI popups sit on the manager's own top canvas.
/// </summary>
public static class PopupTemplates
{
    /// <summary>
    /// Below the scene-change cover at 1000 and the developer console at 2000, so both draw over an
    /// open popup.
    /// </summary>
    public const int POPUPS_CANVAS_ORDER = 100;

    /// <summary>
    /// Meant to run once per manager: each call adds another canvas and another set of battle
    /// objects, and replaces the slots assigned here.
    /// </summary>
    public static void Build(PopupsManager manager)
    {
        var canvas = new SceneObject("PopupsCanvas", manager.Transform).UseTransform<RectTransform>();
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.SceneObject.AddComponent<Canvas>().SortingOrder = POPUPS_CANVAS_ORDER;
        Transform c = canvas;

        manager.InfoPopup = [Info(c)];
        manager.NotEnoughSuppliesPopup = NotEnough(c);
        manager.NoConnectionPopup = NoConnection(c);
        manager.YesNoPopup = [YesNo(c)];
        manager.ToastPopup = [Toast(c)];
        manager.WarningPopup = [Warning(c)];
        manager.RewardInfoPopup = RewardInfo(c);
        Inventory.ItemPopupTemplates.Build(manager, c);
        Pets.PetPopupTemplates.Build(manager, c);
        Passes.PassTemplates.Build(manager, c);
        Loot.LootPopupTemplates.Build(manager, c);
        manager.CraftItemRewardPopup = [CraftItemReward(c)];
        manager.CoinsPopup = [Coins(c, "CoinsPopup 0"), Coins(c, "CoinsPopup 1")];
        manager.EnergyIncreasePopup = [Energy(c, "EnergyIncrease", new Color(0.5f, 1f, 0.5f))];
        manager.EnergyDecreasePopup = [Energy(c, "EnergyDecrease", new Color(1f, 0.5f, 0.45f))];

        // Battle texts are sized in world units (a 0.55 font, a 0.7 icon), not canvas units, so
        // they go under the manager and not under the canvas.
        var world = manager.Transform;
        manager.HeadshotPopup = [BattleText(world, "Headshot", "HEADSHOT!", UiArt.Target, UiArt.Gold)];
        manager.KillshotPopup = [BattleText(world, "Killshot", "KILL SHOT!", UiArt.Target, UiArt.Ink)];
        // Keep the order: an entry's index is the number in its name less 2, so Streak 2 sits at 0
        // and Streak 5 at 3.
        manager.HeadshotStreak =
        [
            BattleText(world, "Streak 2", "DOUBLE HEADSHOT!", UiArt.Target, UiArt.Accent),
            BattleText(world, "Streak 3", "TRIPLE HEADSHOT!", UiArt.Target, UiArt.Accent),
            BattleText(world, "Streak 4", "UNSTOPPABLE!", UiArt.Target, UiArt.Accent),
            BattleText(world, "Streak 5", "LEGENDARY!", UiArt.Target, UiArt.Accent),
        ];
        // The streak texts are never pooled (no pool hides them), so they start hidden: a show turns one on.
        foreach (var streak in manager.HeadshotStreak)
        {
            streak.SceneObject.SetActive(false);
        }
        manager.FragPopup = [BattleText(world, "Frag", "+1", UiArt.Target, UiArt.Ink)];
        manager.HeartPopup = [BattleText(world, "Heart", "", UiArt.Heart, UiArt.Ink)];
        manager.BrokenApplePopup = [BattleText(world, "BrokenApple", "MISS", null, new Color(0.9f, 0.3f, 0.3f))];
        manager.DamagePopup = [Damage(world)];
    }

    /// <summary>
    /// Returns both levels: the popup component goes on the full-screen root, and the panel is
    /// handed to it as its window. The backdrop is created first, so it lies beneath the panel.
    /// </summary>
    private static (RectTransform Root, RectTransform Window) Window(Transform canvas, string name, Vector2 size)
    {
        var root = UiKit.Stretched(canvas, name);
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", size, UiArt.Window).RectTransform;
        return (root, window);
    }

    /// <summary>
    /// Sizes the title row from the window: 20 free at each side, its centre 75 below the top edge.
    /// A 1000 x 600 window gets a 960 x 110 row at y 225. CloseButton uses the same 75 to put the X
    /// on the row's centre line, so change both together. SizeDelta is read as the real size, which
    /// holds only while the window's anchors are not stretched.
    /// </summary>
    private static Text Header(RectTransform window, string name)
    {
        var row = UiKit.Panel(window, "HeaderRow", new Vector2(window.SizeDelta.X - 40, 110), UiArt.Header,
            new Vector2(0, window.SizeDelta.Y / 2 - 75));
        return UiKit.Label(row.Transform, name, "", new Vector2(window.SizeDelta.X - 80, 100), Vector2.Zero, 56);
    }

    // The X sits at the right end of the title row, inside it.
    private static Button CloseButton(RectTransform window) =>
        UiKit.Button(window, "X", new Vector2(90, 90), UiArt.Cancel, new Vector2(window.SizeDelta.X / 2 - 75, window.SizeDelta.Y / 2 - 75), translated: false);

    /// <summary>
    /// The centre of OK is set by hand 90 above the window's bottom edge: -300 + 90 = -210. The
    /// title row and the X follow a new window height by themselves; the message and OK must be
    /// moved.
    /// </summary>
    private static InfoPopup Info(Transform canvas)
    {
        var (root, window) = Window(canvas, "InfoPopup", new Vector2(1000, 600));
        var popup = root.SceneObject.AddComponent<InfoPopup>();
        popup.UIWindow = window;
        popup.HeaderTextUI = Header(window, "Header");
        popup.TextUI = UiKit.Label(window, "Message", "", new Vector2(900, 220), new Vector2(0, 10), 44);
        popup.Image = UIFactory.CreateImage(window, "Icon", new Vector2(120, 120), Color.White);
        popup.Image.RectTransform.AnchoredPosition = new Vector2(-400, 10);
        popup.ButtonOK = UiKit.Button(window, "OK", new Vector2(320, 110), UiArt.Confirm, new Vector2(0, -210));
        popup.ButtonClose = CloseButton(window);
        return popup;
    }

    private static NotEnoughSuppliesPopup NotEnough(Transform canvas)
    {
        var (root, window) = Window(canvas, "NotEnoughSuppliesPopup", new Vector2(1000, 600));
        var popup = root.SceneObject.AddComponent<NotEnoughSuppliesPopup>();
        popup.UIWindow = window;
        popup.HeaderTextUI = Header(window, "Header");
        popup.TextUI = UiKit.Label(window, "Message", "", new Vector2(900, 220), new Vector2(0, 10), 44);
        popup.ButtonOK = UiKit.Button(window, "OK", new Vector2(320, 110), UiArt.Accent, new Vector2(0, -210));
        popup.ButtonClose = CloseButton(window);
        return popup;
    }

    /// <summary>
    /// The window is 40 lower than Info's, so OK moves up by half of that, from -210 to -190, to
    /// stay 90 above the bottom edge.
    /// </summary>
    private static NoConnectionPopup NoConnection(Transform canvas)
    {
        var (root, window) = Window(canvas, "NoConnectionPopup", new Vector2(1000, 560));
        var popup = root.SceneObject.AddComponent<NoConnectionPopup>();
        popup.UIWindow = window;
        popup.HeaderTextUI = Header(window, "Header");
        popup.TextUI = UiKit.Label(window, "Message", "", new Vector2(900, 200), new Vector2(0, 0), 44);
        popup.ButtonOK = UiKit.Button(window, "OK", new Vector2(320, 110), UiArt.Confirm, new Vector2(0, -190));
        popup.ButtonClose = CloseButton(window);
        return popup;
    }

    /// <summary>
    /// Has Yes and No but no X. The 300-wide buttons centred at -200 and 200 leave a gap of 100
    /// between them.
    /// </summary>
    private static YesNoPopup YesNo(Transform canvas)
    {
        var (root, window) = Window(canvas, "YesNoPopup", new Vector2(1000, 560));
        var popup = root.SceneObject.AddComponent<YesNoPopup>();
        popup.UIWindow = window;
        popup.HeaderTextUI = Header(window, "Header");
        popup.TextUI = UiKit.Label(window, "Message", "", new Vector2(900, 200), new Vector2(0, 0), 46);
        popup.YesButton = UiKit.Button(window, "Yes", new Vector2(300, 110), UiArt.Confirm, new Vector2(-200, -190));
        popup.NoButton = UiKit.Button(window, "No", new Vector2(300, 110), UiArt.Cancel, new Vector2(200, -190));
        return popup;
    }

    private static ToastPopup Toast(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "ToastPopup");
        var popup = root.SceneObject.AddComponent<ToastPopup>();
        // At the left edge: -300 puts the 300-wide box just off screen, -5 just inside.
        var window = UiKit.Panel(root, "Window", new Vector2(300, 150), UiArt.Header).RectTransform;
        // Anchor and pivot on the left make AnchoredPosition.X the place of the box's left side.
        // The width is therefore tied to HIDDEN_X: a box 400 wide at -300 would leave 100 showing.
        window.AnchorMin = window.AnchorMax = new Vector2(0f, 0.75f);
        window.Pivot = new Vector2(0f, 0.5f);
        window.AnchoredPosition = new Vector2(ToastPopup.HIDDEN_X, 0);
        popup.UIWindow = window;
        popup.Image = UIFactory.CreateImage(window, "Image", new Vector2(56, 56), Color.White);
        popup.Image.RectTransform.AnchoredPosition = new Vector2(0, 38);
        popup.TextUI = UiKit.Label(window, "Text", "", new Vector2(270, 70), new Vector2(0, -30), 28);
        return popup;
    }

    private static WarningPopup Warning(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "WarningPopup");
        var popup = root.SceneObject.AddComponent<WarningPopup>();
        popup.cg = root.SceneObject.AddComponent<CanvasGroup>();
        // The root covers the whole canvas; without this the popup could take presses meant for
        // what lies below.
        popup.cg.BlocksRaycasts = false;
        var holder = UiKit.Panel(root, "Holder", new Vector2(1100, 150), UiArt.Danger, new Vector2(0, 0));
        popup.Holder = holder.Transform;
        var icon = UIFactory.CreateImage(holder.Transform, "ClassIcon", new Vector2(110, 110), Color.White);
        icon.RectTransform.AnchoredPosition = new Vector2(-470, 0);
        popup.ImageHolder = icon.SceneObject;
        popup.TextUI = UiKit.Label(holder.Transform, "Text", "", new Vector2(900, 130), new Vector2(50, 0), 44);
        return popup;
    }

    private static RewardInfoPopup RewardInfo(Transform canvas)
    {
        var (root, window) = Window(canvas, "RewardInfoPopup", new Vector2(820, 700));
        var popup = root.SceneObject.AddComponent<RewardInfoPopup>();
        popup.InfoWindow = window;
        var frame = UiKit.Panel(window, "RectItemImage", new Vector2(300, 300), UiArt.Header, new Vector2(0, 110));
        popup.RectItemImage = frame.SceneObject;
        popup.RectRewardImage = UIFactory.CreateImage(frame.Transform, "RectRewardImage", new Vector2(240, 240), Color.White);
        // Shares its centre, (0, 110), with the frame and, being created later, lies over it. The
        // frame is handed over as a whole object, so the popup can switch between a framed and a
        // bare picture in the same place.
        popup.RewardImage = UIFactory.CreateImage(window, "RewardImage", new Vector2(260, 260), Color.White);
        popup.RewardImage.RectTransform.AnchoredPosition = new Vector2(0, 110);
        popup.ItemNameText = UiKit.Label(window, "ItemName", "", new Vector2(760, 160), new Vector2(-0, -120), 50);
        popup.BottomText = UiKit.Label(window, "Bottom", "", new Vector2(760, 60), new Vector2(0, -200), 30);
        popup.OkButton = UiKit.Button(window, "OK", new Vector2(300, 100), UiArt.Confirm, new Vector2(0, -280));
        return popup;
    }

    private static Varnhold.Inventory.Screens.CraftItemRewardPopup CraftItemReward(Transform canvas)
    {
        var (root, window) = Window(canvas, "CraftItemRewardPopup", new Vector2(1000, 680));
        var popup = root.SceneObject.AddComponent<Varnhold.Inventory.Screens.CraftItemRewardPopup>();
        popup.UIWindow = window;
        popup.HeaderTextUI = Header(window, "Header");
        popup.ItemFrame = UIFactory.CreateImage(window, "ItemFrame", new Vector2(170, 170), Color.White, UiArt.Rounded);
        popup.ItemFrame.RectTransform.AnchoredPosition = new Vector2(0, 95);
        popup.ItemIcon = UIFactory.CreateImage(popup.ItemFrame.Transform, "Icon", new Vector2(140, 140), Color.White);
        popup.ItemIcon.PreserveAspect = true;
        // Ends at x 40 + 45 = 85, the right edge of the 170-wide frame. Aligned lower right, a
        // longer count grows to the left, over the icon.
        popup.ItemQuantity = UiKit.Label(popup.ItemFrame.Transform, "Quantity", "", new Vector2(90, 44), new Vector2(40, -58), 36,
            TextAnchor.LowerRight);
        popup.TextUI = UiKit.Label(window, "Message", "", new Vector2(900, 150), new Vector2(0, -80), 42);
        popup.ButtonOK = UiKit.Button(window, "OK", new Vector2(320, 110), UiArt.Confirm, new Vector2(0, -250));
        popup.ButtonClose = CloseButton(window);
        return popup;
    }

    private static CoinsPopup Coins(Transform canvas, string name)
    {
        var (rect, content) = ValueRoot(canvas, name);
        var popup = rect.SceneObject.AddComponent<CoinsPopup>();
        popup.Image = UIFactory.CreateImage(content, "Icon", new Vector2(56, 56), Color.White, UiArt.Coin);
        popup.Image.RectTransform.AnchoredPosition = new Vector2(-50, 0);
        var text = UiKit.Label(content, "Amount", "", new Vector2(160, 60), new Vector2(50, 0), 44, TextAnchor.MiddleLeft);
        text.Color = UiArt.Gold;
        return popup;
    }

    /// <summary>
    /// One layout for both gain and loss: the caller's name and colour tell them apart.
    /// </summary>
    private static EnergyPopup Energy(Transform canvas, string name, Color color)
    {
        var (rect, content) = ValueRoot(canvas, name);
        var popup = rect.SceneObject.AddComponent<EnergyPopup>();
        UiKit.Label(content, "Amount", "", new Vector2(200, 60), Vector2.Zero, 44).Color = color;
        return popup;
    }

    // The popup's own rectangle starts at scale 0 on each show and its grow effect brings it up.
    private static (RectTransform Rect, Transform Content) ValueRoot(Transform canvas, string name)
    {
        var rect = UIFactory.CreateRect(name, canvas);
        rect.SizeDelta = new Vector2(220, 70);
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var content = UIFactory.CreateRect("Content", rect);
        content.FillParent();
        // Grows from scale 0 in 0.2 seconds of real time, without delay. The last argument turns
        // off playing on show, so the effect waits until the popup plays it. Content is a child of
        // this rectangle and scales with it.
        PopIn.Add(rect.SceneObject, 0f, 0.2f, 0f, false);
        return (rect, content);
    }

    // Battle texts and damage numbers draw over the figures, targets and their blood.
    public const string BATTLE_TEXT_LAYER = "UI";

    /// <summary>
    /// Icon and label hang under the root, which BattleTextMotion scales up from 0.3 and lifts, so
    /// they move as one. The motion fades only the WorldTexts it finds, not the icon. With a null
    /// icon no icon object is made and popup.Icon stays unset.
    /// </summary>
    private static InGamePopup BattleText(Transform parent, string name, string text, Sprite? icon, Color color)
    {
        var root = new SceneObject(name, parent);
        var popup = root.AddComponent<InGamePopup>();
        if (icon is not null)
        {
            var iconObject = new SceneObject("Icon", root.Transform);
            iconObject.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
            popup.Icon = iconObject.AddComponent<SpriteRenderer>();
            popup.Icon.Sprite = icon;
            popup.Icon.Size = new Vector2(0.7f, 0.7f);
            popup.Icon.SortingOrder = 50;
            popup.Icon.SortingLayerName = BATTLE_TEXT_LAYER;
        }
        var label = new SceneObject("Text", root.Transform).AddComponent<WorldText>();
        // Read the right way round through the turned camera of a flipped battle.
        label.SceneObject.AddComponent<FlipScreenItemHandle>();
        label.Text = text;
        label.FontSize = 0.55f;
        label.Color = color;
        label.SortingOrder = 50;
        label.SortingLayerName = BATTLE_TEXT_LAYER;
        popup.Textfield = label;
        // A second copy of the word, apart from the label, so it survives a later change of the
        // label's text.
        popup.AuthoredText = text;
        // Looks up the PopupController on its own object when a show starts, so it belongs on the
        // root beside the popup, not on the label.
        root.AddComponent<BattleTextMotion>();
        return popup;
    }

    /// <summary>
    /// Gets no BattleTextMotion, unlike the battle texts, so the rise and fade of that component do
    /// not apply to damage numbers.
    /// </summary>
    private static DirectedPopup Damage(Transform parent)
    {
        var root = new SceneObject("DamagePopup", parent);
        var popup = root.AddComponent<DirectedPopup>();
        // The number's own scale is animated, so the flip sits on a holder between it and the root.
        var flip = new SceneObject("Flip", root.Transform);
        flip.AddComponent<FlipScreenItemHandle>();
        var label = new SceneObject("Text", flip.Transform).AddComponent<WorldText>();
        // Read at a glance over a battle at 1280 x 720: about 30 pixels tall.
        label.FontSize = 0.9f;
        // Above the 50 of the battle texts on the same layer, so a number draws over a word where
        // they meet.
        label.SortingOrder = 60;
        label.SortingLayerName = BATTLE_TEXT_LAYER;
        popup.Textfield = label;
        return popup;
    }
}
