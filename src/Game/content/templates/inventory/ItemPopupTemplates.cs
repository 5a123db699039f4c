using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.UI.Popups;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>The item screens' popups under the popups manager: the item window and the two disassembly dialogs.</summary>
public static class ItemPopupTemplates
{
    public static void Build(PopupsManager manager, Transform canvas)
    {
        manager.OutfitInfoWindow = [ItemWindowTemplates.Window(canvas)];
        manager.DisassemblePopup = [Confirm(canvas)];
        manager.DisassembleRewardPopup = [Reward(canvas)];
    }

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
        var list = rows.SceneObject.AddComponent<HorizontalLayoutGroup>();
        list.Spacing = 40;
        list.ChildAlignment = TextAnchor.MiddleCenter;
        popup.Item = ItemWindowTemplates.ItemRow(rows, new Vector2(170, 170), Vector2.Zero);
        popup.TextUIBottom = UiKit.Label(window, "Bottom", "", new Vector2(900, 60), new Vector2(0, -130), 36);
        popup.YesButton = UiKit.Button(window, "OK", new Vector2(300, 110), UiArt.Confirm, new Vector2(-180, -260));
        popup.AdsButton = UiKit.Button(window, "Watch ad", new Vector2(320, 110), UiArt.Accent, new Vector2(180, -260));
        return popup;
    }
}
