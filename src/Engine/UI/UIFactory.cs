using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.UI;

/// <summary>Shortcuts that build common UI objects with their rectangle and components in place.</summary>
public static class UIFactory
{
    /// <summary>An object with a rectangle under a parent (or at the root of the scene).</summary>
    public static RectTransform CreateRect(string name, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        return o.UseTransform<RectTransform>();
    }

    /// <summary>A screen canvas scaled from 1920 × 1080, with a raycaster so it takes pointer input.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var rt = CreateRect(name);
        var o = rt.SceneObject;
        o.AddComponent<CanvasScaler>();
        o.AddComponent<GraphicRaycaster>();
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image of a size at an anchored position (anchors and pivot at the centre).</summary>
    public static Image CreateImage(Transform parent, string name, Vector2 size, Color color, Sprite? sprite = null)
    {
        var rt = CreateRect(name, parent);
        rt.SizeDelta = size;
        var image = rt.SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A label stretched over its parent.</summary>
    public static Text CreateText(Transform parent, string value, float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter,
        string name = "Text")
    {
        var rt = CreateRect(name, parent);
        rt.FillParent();
        var text = rt.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A button with a background image and a centred label; <paramref name="onClick"/> is added as a listener.</summary>
    public static Button CreateButton(Transform parent, string label, Vector2 size, Color color, Action? onClick = null,
        float fontSize = 36, Sprite? sprite = null)
    {
        var image = CreateImage(parent, "Button " + label, size, color, sprite);
        if (sprite is not null && sprite.Border != Vector4.Zero)
        {
            image.Type = ImageType.Sliced;
        }
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.ApplyState();
        CreateText(image.Transform, label, fontSize, TextAnchor.MiddleCenter, "Label");
        if (onClick is not null)
        {
            button.OnClick.AddListener(onClick);
        }
        return button;
    }

    /// <summary>A panel: an image with a canvas group, for popups that fade and block input.</summary>
    public static CanvasGroup CreatePanel(Transform parent, string name, Vector2 size, Color color, Sprite? sprite = null)
    {
        var image = CreateImage(parent, name, size, color, sprite);
        if (sprite is not null && sprite.Border != Vector4.Zero)
        {
            image.Type = ImageType.Sliced;
        }
        return image.SceneObject.AddComponent<CanvasGroup>();
    }
}
