/*
 * Builds the item window as a tree of UI objects and wires the parts into its controller. Window
 * is the entry: it lays a closing backdrop, then the set panel, then the item panel, and this
 * order decides what covers what. Parameters and ItemRow are also used by ItemPopupTemplates, so a
 * change to them shows in the disassembly dialogs and the craft comparison too. Repeated rows are
 * built once as inactive templates. Positions are fixed offsets from the parent's centre, so sizes
 * and offsets have to be changed together.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Effects;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>
/// The item window: the item panel (name, rarity stripe, icon on its frame, class and levels, parameter rows,
/// description, actions) in front of the set panel, which slides out from behind its left edge.
/// </summary>
public static class ItemWindowTemplates
{
    public static readonly Vector2 PanelSize = new(760, 900);
    /// <summary>
    /// Half as wide as the item panel (380 of 760) and lower (780 against 900). With its right edge
    /// at the centre it spans -380 to 0, just the item panel's left half, so it is fully covered at
    /// rest. A wider set panel would stick out before it slides.
    /// </summary>
    public static readonly Vector2 SetPanelSize = new(380, 780);
    public static readonly Color Pad = new(1f, 1f, 1f, 0.08f);
    public static readonly Color Grayed = new(0.52f, 0.54f, 0.6f);

    public static OutfitInfoWindowController Window(Transform canvas)
    {
        var root = UiKit.Stretched(canvas, "OutfitInfoWindow");
        // Inside the popups canvas and under its dialogs, so the questions it asks draw over it.
        root.SetAsFirstSibling();
        root.SceneObject.AddComponent<Canvas>();
        var window = root.SceneObject.AddComponent<OutfitInfoWindowController>();
        // Created before the panels, so it lies behind them. A click that reaches it lands outside
        // the item and closes the window.
        var backdrop = UiKit.Backdrop(root, "Backdrop");
        var outside = backdrop.SceneObject.AddComponent<Button>();
        outside.OnClick.AddListener(window.Close);

        var holder = UiKit.Stretched(root, "PanelsHolder");
        window.PanelsHolder = holder;
        // Built before the item panel because later siblings draw on top; swapping the two would
        // put the set panel in front.
        window.OutfitSetInfoController = SetPanel(holder);

        var panel = UiKit.Panel(holder, "InfoWindow", PanelSize, UiArt.Window);
        window.InfoWindow = panel.SceneObject;
        Transform p = panel.Transform;
        // These offsets suit a 760 by 900 panel, whose edges lie 380 and 450 from the centre: a
        // Width of 720 leaves 20 free on each side. The close action is the same Close the
        // backdrop calls, so both ways out behave alike.
        var top = ItemInfoLayout.Build(p, new ItemInfoLayout.Measures(Width: 720, HeaderY: 385, HeaderTextWidth: 560, CloseX: 315, StripeY: 305,
            IconAt: new Vector2(-230, 150), ClassIconAt: new Vector2(-70, 235), ClassSize: new Vector2(380, 60), ClassAt: new Vector2(150, 235),
            LevelSize: new Vector2(440, 56), LevelAt: new Vector2(120, 172), LevelFont: 36, ImprovementLabelAt: new Vector2(50, 112),
            ImprovementLabelFont: 30, BadgeSize: new Vector2(70, 50), BadgeAt: new Vector2(250, 112)), window.Close);
        window.Header = top.Header;
        window.StripeImage = top.Stripe;
        window.RarityItemText = top.Rarity;
        window.ImageHolder = top.IconHolder;
        window.ShineEffect = top.Shine;
        window.Image = top.Icon;
        window.ItemClassImage = top.ClassIcon;
        window.ItemClassText = top.ClassText;
        window.ItemLevelText = top.Level;
        window.ItemImprovementText = top.Improvement;
        window.SetBonusButton = UiKit.Button(p, "Set Bonus", new Vector2(300, 70), UiArt.Accent, new Vector2(120, 45), 34);

        // The lower half is stacked by hand. The list, 250 high around -105, runs from 20 to -230;
        // the description follows from -225 to -335, and the buttons take -350 to -440, just above
        // the edge at -450. Making one block taller means moving the ones below.
        window.ParametersHolder = Parameters(p);
        // There is one list here, so the component sits on the panel; the craft comparison has two
        // and puts one on each.
        window.UIOutfitParameters = panel.SceneObject.AddComponent<ShowUIOutfitParameters>();
        window.Description = UiKit.Label(p, "Description", "", new Vector2(690, 110), new Vector2(0, -280), 30, TextAnchor.UpperLeft);
        window.CannotEquipText = UiKit.Label(p, "CannotEquip", "", new Vector2(690, 40), new Vector2(0, -335), 28);
        window.CannotEquipText.Color = UiArt.Danger;
        // Shares the strip at -395 with the button rows: it spans -200 to 200 while they cover
        // -330 to 50 and 130 to 360. Shown together they overlap, with the buttons on top.
        var bottom = UiKit.Panel(p, "BottomText", new Vector2(400, 70), UiArt.Header, new Vector2(0, -395));
        window.BottomTextField = bottom.SceneObject;
        window.BottomTextFieldText = UiKit.Label(bottom.Transform, "Text", "", new Vector2(380, 60), Vector2.Zero, 36);

        // Wide enough for two buttons: 180 + 20 + 180 = 380. Three at once would have to share the
        // 340 left after two gaps, about 113 each.
        window.ButtonsHLG = Row(p, "ButtonsHLG", new Vector2(380, 90), new Vector2(-140, -395));
        window.EquipButton = UiKit.Button(window.ButtonsHLG.Transform, "Equip", new Vector2(180, 90), UiArt.Confirm, Vector2.Zero, 36, false);
        window.UnequipButton = UiKit.Button(window.ButtonsHLG.Transform, "Unequip", new Vector2(180, 90), UiArt.Cancel, Vector2.Zero, 36, false);
        window.SellItemButton = UiKit.Button(window.ButtonsHLG.Transform, "Sell", new Vector2(180, 90), UiArt.Gold, Vector2.Zero, 36);
        window.RightButtonsHLG = Row(p, "RightButtonsHLG", new Vector2(230, 90), new Vector2(245, -395));
        window.DisassembleButton = UiKit.Button(window.RightButtonsHLG.Transform, "Disassemble", new Vector2(230, 90), UiArt.Danger,
            Vector2.Zero, 30);
        return window;
    }

    /// <summary>
    /// The group places its children and controls their widths, so buttons put in a row are given a
    /// zero position, and the widths they ask for are not final.
    /// </summary>
    private static HorizontalLayoutGroup Row(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var rect = UIFactory.CreateRect(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var row = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = true;
        row.ChildForceExpandWidth = true;
        return row;
    }

    // The first child is the row template: a name with its icon, and a value.
    private static Transform Parameters(Transform panel) => Parameters(panel, "Parameters", 690, new Vector2(0, -105));

    /// <summary>A parameter list of <paramref name="width"/> whose first child is the row template.</summary>
    public static Transform Parameters(Transform panel, string name, float width, Vector2 position)
    {
        var rect = UIFactory.CreateRect(name, panel);
        // Room for six rows: 6 * 40 plus 5 gaps of 2 makes 250.
        rect.SizeDelta = new Vector2(width, 250);
        rect.AnchoredPosition = position;
        var list = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 2;
        list.ChildAlignment = TextAnchor.UpperCenter;
        var row = UIFactory.CreateRect("ParamRow", rect);
        row.SizeDelta = new Vector2(width, 40);
        // The offsets keep the margins the same at any width. At 690 the label is 460 wide and
        // starts at -300, 45 in from the row's left edge at -345, which leaves room for the icon.
        var label = UiKit.Label(row, "Name", "", new Vector2(width - 230, 40), new Vector2(-70, 0), 30, TextAnchor.MiddleLeft);
        var icon = UIFactory.CreateImage(label.Transform, "Icon", new Vector2(34, 34), Color.White);
        // Measured from the label's centre, as the icon is its child. At 690 this gives -252, or
        // -322 in the row, so the 34 wide icon ends 5 short of the label and 6 inside the row's
        // edge.
        icon.RectTransform.AnchoredPosition = new Vector2(-(width - 230) / 2 - 22, 0);
        UiKit.Label(row, "Value", "", new Vector2(200, 40), new Vector2(width / 2 - 105, 0), 30, TextAnchor.MiddleRight).Color = UiArt.Gold;
        // Hidden, as it is only a pattern for the built rows. It has to stay the first child, so
        // anything else put in the list goes in after it.
        row.SceneObject.SetActive(false);
        return rect;
    }

    private static OutfitSetInfoController SetPanel(Transform holder)
    {
        var panel = UiKit.Panel(holder, "SetPanel", SetPanelSize, UiArt.Header);
        // Its right edge rests at the window's centre, hidden behind the item panel until it slides out.
        panel.RectTransform.Pivot = new Vector2(1f, 0.5f);
        var set = panel.SceneObject.AddComponent<OutfitSetInfoController>();
        set.NormalColor = UiArt.Ink;
        set.GrayedColor = Grayed;
        Transform p = panel.Transform;
        set.SetItemsText = UiKit.Label(p, "SetItems", "", new Vector2(340, 60), new Vector2(0, 340), 34);
        set.ClassText = UiKit.Label(p, "Class", "", new Vector2(340, 44), new Vector2(0, 290), 28);
        set.ClassText.Color = UiArt.Gold;
        var items = UIFactory.CreateRect("Items", p);
        // Holds four rows: 4 * 92 plus 3 gaps of 8 makes 392. The sets in ItemSets have two items
        // each.
        items.SizeDelta = new Vector2(340, 400);
        items.AnchoredPosition = new Vector2(0, 60);
        var list = items.SceneObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 8;
        list.ChildAlignment = TextAnchor.UpperCenter;
        set.ItemsHolder = items;
        // The template hangs on the panel, not in the items holder, so the holder contains no
        // pattern row and the layout group does not count it. Parameters does the opposite and
        // keeps its template in the list.
        set.ItemTemplate = SetRow(p);
        set.DescriptionText = UiKit.Label(p, "Description", "", new Vector2(340, 220), new Vector2(0, -255), 28, TextAnchor.UpperLeft);
        return set;
    }

    private static RequiredSetOutfitUI SetRow(Transform parent)
    {
        var row = UIFactory.CreateRect("SetItem", parent);
        row.SizeDelta = new Vector2(340, 92);
        var ui = row.SceneObject.AddComponent<RequiredSetOutfitUI>();
        // An 88 wide icon at -126 starts flush with the row's left edge at -170 and ends at -82;
        // the name begins at -68.
        ui.ItemUI = ItemRow(row, new Vector2(88, 88), new Vector2(-126, 0));
        ui.ItemNameText = UiKit.Label(row, "Name", "", new Vector2(236, 88), new Vector2(50, 0), 28, TextAnchor.MiddleLeft);
        row.SceneObject.SetActive(false);
        return ui;
    }

    /// <summary>An item row widget: the rarity frame with the icon, shine, and quantity, level and improvement badges.</summary>
    public static DisassembleItem ItemRow(Transform parent, Vector2 size, Vector2 position)
    {
        var holder = UIFactory.CreateRect("ItemRow", parent);
        holder.SizeDelta = size;
        holder.AnchoredPosition = position;
        var item = holder.SceneObject.AddComponent<DisassembleItem>();
        // The holder is the row's own object, so switching it off hides frame, icon and badges
        // together.
        item.Holder = holder.SceneObject;
        item.Background = UIFactory.CreateImage(holder, "Frame", size, Color.White);
        item.ShineEffect = item.Background.SceneObject.AddComponent<ShineEffect>();
        // A child of the frame, so it follows whatever moves or scales the frame. At 0.76 of the
        // size, a 190 row gets an icon of about 144, leaving the rarity border visible.
        item.Image = UIFactory.CreateImage(item.Background.Transform, "Icon", size * 0.76f, Color.White);
        item.Image.PreserveAspect = true;
        item.QuantityPanel = Badge(holder, "Quantity", new Vector2(size.X * 0.3f, -size.Y * 0.36f), size.X * 0.26f);
        // Centred below the row: the edge is at 0.5 of the height and the badge at 0.62. For a 190
        // row that is 117.8 down against an edge at 95, so callers need free space underneath.
        item.LevelPanel = Badge(holder, "Level", new Vector2(0, -size.Y * 0.62f), size.X * 0.2f);
        item.ImprovementPanel = Badge(holder, "Improvement", new Vector2(size.X * 0.36f, size.Y * 0.36f), size.X * 0.22f);
        item.PercentPanel = Badge(holder, "Percent", new Vector2(-size.X * 0.3f, size.Y * 0.36f), size.X * 0.22f);
        return item;
    }

    /// <summary>
    /// The label itself is the badge, while ItemRowTemplates puts its label under a panel; code
    /// that fills a DisassembleItem from either has to find the text in both shapes. The box
    /// follows the font: a size of 49.4 gives about 296 by 64.
    /// </summary>
    private static SceneObject Badge(Transform parent, string name, Vector2 position, float fontSize)
    {
        var label = UiKit.Label(parent, name, "", new Vector2(fontSize * 6f, fontSize * 1.3f), position, fontSize);
        label.Color = UiArt.Gold;
        var badge = label.SceneObject;
        // Starts hidden, so a row shows no empty badge; whoever sets a text also has to activate
        // it.
        badge.SetActive(false);
        return badge;
    }
}
