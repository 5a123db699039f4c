using System.Numerics;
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
}
