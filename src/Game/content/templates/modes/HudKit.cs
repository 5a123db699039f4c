using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;

namespace Varnhold.Content.Templates.Modes;

/// <summary>Small builders of the battle HUD: anchored boxes, bars and icons.</summary>
public static class HudKit
{
    /// <summary>A rectangle of a size anchored at a corner or edge point of its parent.</summary>
    public static RectTransform Box(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var rect = UIFactory.CreateRect(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// One square button of a row of HUD buttons, the <paramref name="index"/>-th from the row's left edge, pivoted at
    /// <paramref name="pivot"/>; it squashes when pressed.
    /// </summary>
    public static (Image Back, Button Button) RowButton(Transform row, string name, float size, float gap, int index, Color color, Sprite sprite,
        Vector2 pivot)
    {
        var back = UIFactory.CreateImage(row, name, new Vector2(size), color, sprite);
        var rect = back.RectTransform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = pivot;
        rect.AnchoredPosition = new Vector2(index * (size + gap), 0f);
        var button = back.SceneObject.AddComponent<Button>();
        back.SceneObject.AddComponent<ButtonExtended>();
        return (back, button);
    }

    /// <summary>A horizontal bar: a dark track, a coloured fill and an optional number on it; not draggable.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 size, Vector2 position, Color fill, out Text? text, bool withText = true)
    {
        var track = UIFactory.CreateImage(parent, name, size, new Color(0.06f, 0.07f, 0.1f, 0.85f), UiArt.Rounded);
        track.RectTransform.AnchoredPosition = position;
        track.RaycastTarget = false;
        var area = UiKit.Stretched(track.Transform, "FillArea");
        area.OffsetMin = new Vector2(4f, 4f);
        area.OffsetMax = new Vector2(-4f, -4f);
        var fillImage = UIFactory.CreateImage(area, "Fill", Vector2.Zero, fill, UiArt.Rounded);
        fillImage.RectTransform.FillParent();
        fillImage.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fillImage.RectTransform;
        slider.Interactable = false;
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 1f;
        text = null;
        if (withText)
        {
            text = UiKit.Label(track.Transform, "Value", "", size, Vector2.Zero, size.Y * 0.7f);
            text.Bold = true;
        }
        return slider;
    }

    /// <summary>A picture that catches no clicks.</summary>
    public static Image Icon(Transform parent, string name, Sprite sprite, float size, Vector2 position)
    {
        var image = UIFactory.CreateImage(parent, name, new Vector2(size), Color.White, sprite);
        image.RectTransform.AnchoredPosition = position;
        image.RaycastTarget = false;
        return image;
    }
}
