/*
 * Builds the object trees of the item popups and hands their controllers to the popups manager.
 * Build is the entry: it takes the item window from ItemWindowTemplates and makes the other popups
 * here. The two disassembly dialogs get their backdrop, window and header from Dialog, then add
 * their own component, texts and buttons. CraftInfo instead combines ItemInfoLayout with two
 * parameter lists from ItemWindowTemplates. Texts that depend on an item start empty; this code
 * only creates the objects and sets the references through which the controllers reach them.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>The item screens' popups under the popups manager: the item window, the two disassembly dialogs and the craft comparison.</summary>
public static class ItemPopupTemplates
{
    public static void Build(PopupsManager manager, Transform canvas)
    {
        // Each manager field takes a list, filled here with a single popup. Build order is also
        // drawing order under the canvas: the reward dialog lies over the confirmation, and the
        // craft comparison over both. The item window moves itself to the back whatever its turn.
        manager.OutfitInfoWindow = [ItemWindowTemplates.Window(canvas)];
        manager.DisassemblePopup = [Confirm(canvas)];
        manager.DisassembleRewardPopup = [Reward(canvas)];
        manager.CraftInfoPopup = [CraftInfo(canvas)];
    }

    /// <summary>
    /// Callers put their controller on Root, place their content in Window and pass Header on for
    /// its text. Offsets count from the window's centre, so size.Y / 2 - 75 ties the header to the
    /// top edge: at a height of 700 it sits at 275, and its 110 units end 20 below the edge.
    /// </summary>
    private static (RectTransform Root, RectTransform Window, Text Header) Dialog(Transform canvas, string name, Vector2 size)
    {
        var root = UiKit.Stretched(canvas, name);
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", size, UiArt.Window).RectTransform;
        var row = UiKit.Panel(window, "HeaderRow", new Vector2(size.X - 40, 110), UiArt.Header, new Vector2(0, size.Y / 2 - 75));
        var header = UiKit.Label(row.Transform, "Header", "", new Vector2(size.X - 80, 100), Vector2.Zero, 56);
        return (root, window, header);
    }

    private static DisassemblePopup Confirm(Transform canvas)
    {
        var (root, window, header) = Dialog(canvas, "DisassemblePopup", new Vector2(1000, 700));
        var popup = root.SceneObject.AddComponent<DisassemblePopup>();
        popup.UIWindow = window;
        popup.HeaderTextUI = header;
        popup.TextUI = UiKit.Label(window, "Message", "", new Vector2(900, 150), new Vector2(0, 150), 44);
        popup.Item = ItemWindowTemplates.ItemRow(window, new Vector2(190, 190), new Vector2(0, -40));
        // Buttons 300 wide at -200 and 200 leave 100 between them. At -260 with a height of 110
        // they end 35 above the lower edge of the 700 high window.
        popup.YesButton = UiKit.Button(window, "Yes", new Vector2(300, 110), UiArt.Danger, new Vector2(-200, -260));
        popup.NoButton = UiKit.Button(window, "No", new Vector2(300, 110), UiArt.Cancel, new Vector2(200, -260));
        return popup;
    }

    private static DisassembleRewardPopup Reward(Transform canvas)
    {
        var (root, window, header) = Dialog(canvas, "DisassembleRewardPopup", new Vector2(1000, 700));
        var popup = root.SceneObject.AddComponent<DisassembleRewardPopup>();
        popup.UIWindow = window;
        popup.HeaderTextUI = header;
        popup.TextUITop = UiKit.Label(window, "Top", "", new Vector2(900, 70), new Vector2(0, 180), 44);
        var rows = UIFactory.CreateRect("Rows", window);
        rows.SizeDelta = new Vector2(800, 190);
        rows.AnchoredPosition = new Vector2(0, 20);
        // The group arranges whatever lies in Rows, which is why the item row below is given no
        // offset of its own.
        var list = rows.SceneObject.AddComponent<HorizontalLayoutGroup>();
        list.Spacing = 40;
        list.ChildAlignment = TextAnchor.MiddleCenter;
        popup.Item = ItemWindowTemplates.ItemRow(rows, new Vector2(170, 170), Vector2.Zero);
        popup.TextUIBottom = UiKit.Label(window, "Bottom", "", new Vector2(900, 60), new Vector2(0, -130), 36);
        popup.YesButton = UiKit.Button(window, "OK", new Vector2(300, 110), UiArt.Confirm, new Vector2(-180, -260));
        popup.AdsButton = UiKit.Button(window, "Watch ad", new Vector2(320, 110), UiArt.Accent, new Vector2(180, -260));
        return popup;
    }

    // The previewed craft result over the item it is made from: the item's rows on the left, what the craft changes on the right.
    // It covers only the craft area, with nothing dimmed, so the bags stay in reach: picking up an item closes it.
    private static CraftInfoWindowController CraftInfo(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "CraftInfoPopup");
        var popup = root.SceneObject.AddComponent<CraftInfoWindowController>();
        // Centred 500 left of the middle and 900 wide, the panel runs from -950 to -50, so the
        // right half of the canvas stays uncovered.
        var panel = UiKit.Panel(root, "InfoWindow", new Vector2(900, 860), UiArt.Window, new Vector2(-500, 0));
        popup.InfoWindow = panel.SceneObject;
        Transform p = panel.Transform;
        // The controller has to exist before this call, because its Close is passed in as the
        // layout's close action.
        var top = ItemInfoLayout.Build(p, new ItemInfoLayout.Measures(Width: 860, HeaderY: 365, HeaderTextWidth: 680, CloseX: 385, StripeY: 285,
            IconAt: new Vector2(-290, 125), ClassIconAt: new Vector2(-110, 210), ClassSize: new Vector2(460, 60), ClassAt: new Vector2(160, 210),
            LevelSize: new Vector2(540, 56), LevelAt: new Vector2(130, 145), LevelFont: 38, ImprovementLabelAt: new Vector2(0, 80),
            ImprovementLabelFont: 32, BadgeSize: new Vector2(110, 50), BadgeAt: new Vector2(220, 80)), popup.Close);
        // The layout returns its parts and each is handed over by hand. ItemWindowTemplates.Window
        // does the same, so a part added to the layout has to be assigned in both places.
        popup.Header = top.Header;
        popup.StripeImage = top.Stripe;
        popup.RarityItemText = top.Rarity;
        popup.ImageHolder = top.IconHolder;
        popup.ShineEffect = top.Shine;
        popup.Image = top.Icon;
        popup.ItemClassImage = top.ClassIcon;
        popup.ItemClassText = top.ClassText;
        popup.ItemLevelText = top.Level;
        popup.ItemImprovementText = top.Improvement;

        // Lists 410 wide at -215 and 215 cover -420 to -10 and 10 to 420, side by side with a gap
        // of 20. Each carries its own ShowUIOutfitParameters, so the two can be filled separately.
        popup.ParametersHolder = ItemWindowTemplates.Parameters(p, "Parameters", 410, new Vector2(-215, -160));
        popup.UIOutfitParameters = popup.ParametersHolder.SceneObject.AddComponent<ShowUIOutfitParameters>();
        popup.NewParametersHolder = ItemWindowTemplates.Parameters(p, "NewParameters", 410, new Vector2(215, -160));
        popup.UIAddOutfitParameters = popup.NewParametersHolder.SceneObject.AddComponent<ShowUIOutfitParameters>();
        // The caption follows the row template, so the built rows come under it.
        var caption = UiKit.Translate(UiKit.Label(popup.NewParametersHolder, "Caption", "Changes", new Vector2(410, 44), Vector2.Zero, 32),
            "CRAFT_INFO_CHANGES");
        caption.Color = UiArt.Gold;
        // Same centre and height as the lists, and as wide as both with their gap (410 + 20 + 410
        // = 840): the text takes their place, and shown together they would overlap.
        popup.Description = UiKit.Label(p, "Description", "", new Vector2(840, 250), new Vector2(0, -160), 32, TextAnchor.UpperLeft);
        // Switched off last, once the references are set, so the popup starts hidden.
        root.SceneObject.SetActive(false);
        return popup;
    }
}
