using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;

namespace Varnhold.Content.Templates.Inventory;

/// <summary>The item row (icon in its rarity frame with its small panels) and the two disassembly popups that show it.</summary>
public static class ItemRowTemplates
{
    /// <summary>A row of a square size: frame, icon, quantity bottom right, chance top left, level along the bottom, improvement top right.</summary>
    public static DisassembleItem Row(Transform parent, string name, float size)
    {
        var root = UIFactory.CreateRect(name, parent);
        root.SizeDelta = new Vector2(size, size);
        var row = root.SceneObject.AddComponent<DisassembleItem>();
        var holder = UiKit.Stretched(root, "Holder");
        row.Holder = holder.SceneObject;
        row.Background = UIFactory.CreateImage(holder, "Background", new Vector2(size, size), Color.White);
        row.Background.RaycastTarget = false;
        row.Image = UIFactory.CreateImage(holder, "Image", new Vector2(size * 0.72f, size * 0.72f), Color.White);
        row.Image.RaycastTarget = false;
        row.Image.PreserveAspect = true;
        var small = size * 0.22f;
        row.QuantityPanel = Badge(holder, "QuantityPanel", new Vector2(size * 0.5f, small), new Vector2(size * 0.22f, -size * 0.36f), TextAnchor.MiddleRight);
        row.PercentPanel = Badge(holder, "PercentPanel", new Vector2(size * 0.5f, small), new Vector2(-size * 0.22f, size * 0.36f), TextAnchor.MiddleLeft);
        row.ImprovementPanel = Badge(holder, "ImprovementPanel", new Vector2(size * 0.3f, small), new Vector2(size * 0.32f, size * 0.36f), TextAnchor.MiddleCenter);
        row.LevelPanel = Badge(holder, "LevelPanel", new Vector2(size * 1.2f, small), new Vector2(0f, -size * 0.64f), TextAnchor.MiddleCenter);
        return row;
    }

    // A dark tag with one text, filled by the row.
    private static SceneObject Badge(Transform parent, string name, Vector2 size, Vector2 position, TextAnchor alignment)
    {
        var panel = UIFactory.CreateRect(name, parent);
        panel.SizeDelta = size;
        panel.AnchoredPosition = position;
        var label = UiKit.Label(panel, "Text", "", size, Vector2.Zero, size.Y * 0.8f, alignment);
        return panel.SceneObject;
    }

    /// <summary>The confirmation: the item with its level, the question, yes and no.</summary>
    public static DisassemblePopup Confirmation(Transform canvas)
    {
        var (root, window) = Window(canvas, "DisassemblePopup", new Vector2(900, 720));
        var popup = root.SceneObject.AddComponent<DisassemblePopup>();
        popup.UIWindow = window;
        popup.HeaderTextUI = Header(window);
        popup.Item = Row(window, "Item", 220);
        ((RectTransform)popup.Item.Transform).AnchoredPosition = new Vector2(0, 90);
        popup.TextUI = UiKit.Label(window, "Message", "", new Vector2(820, 150), new Vector2(0, -135), 42);
        popup.YesButton = UiKit.Button(window, "Yes", new Vector2(280, 100), UiArt.Confirm, new Vector2(-180, -285));
        popup.NoButton = UiKit.Button(window, "No", new Vector2(280, 100), UiArt.Cancel, new Vector2(180, -285));
        return popup;
    }

    /// <summary>The reward: a top line, the material rows side by side, a bottom line, claim and the ad's double.</summary>
    public static DisassembleRewardPopup Reward(Transform canvas)
    {
        var (root, window) = Window(canvas, "DisassembleRewardPopup", new Vector2(1000, 720));
        var popup = root.SceneObject.AddComponent<DisassembleRewardPopup>();
        popup.UIWindow = window;
        popup.HeaderTextUI = Header(window);
        popup.TextUI = UiKit.Label(window, "TopText", "", new Vector2(900, 70), new Vector2(0, 170), 44);
        var rows = UIFactory.CreateRect("Rows", window);
        rows.SizeDelta = new Vector2(900, 200);
        rows.AnchoredPosition = new Vector2(0, 30);
        var layout = rows.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.Spacing = 24;
        popup.Item = Row(rows, "Item", 180);
        popup.TextUIBottom = UiKit.Label(window, "BottomText", "", new Vector2(900, 60), new Vector2(0, -130), 34);
        popup.YesButton = UiKit.Button(window, "Claim", new Vector2(280, 100), UiArt.Confirm, new Vector2(-180, -270));
        popup.AdsButton = UiKit.Button(window, "Double", new Vector2(280, 100), UiArt.Accent, new Vector2(180, -270));
        return popup;
    }

    private static (RectTransform Root, RectTransform Window) Window(Transform canvas, string name, Vector2 size)
    {
        var root = UiKit.Stretched(canvas, name);
        UiKit.Backdrop(root, "Backdrop");
        var window = UiKit.Panel(root, "Window", size, UiArt.Window).RectTransform;
        return (root, window);
    }

    private static Text Header(RectTransform window)
    {
        var row = UiKit.Panel(window, "HeaderRow", new Vector2(window.SizeDelta.X - 40, 100), UiArt.Header,
            new Vector2(0, window.SizeDelta.Y / 2 - 70));
        return UiKit.Label(row.Transform, "Header", "", new Vector2(window.SizeDelta.X - 80, 90), Vector2.Zero, 52);
    }
}
