using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Buttons;
using Varnhold.UI.Localization;

namespace Varnhold.Content.Templates.UI;

/// <summary>Builds the menus' and popups' widgets in one look: rounded panels, pill buttons, light text.</summary>
public static class UiKit
{
    /// <summary>A rounded panel of a size at an anchored position.</summary>
    public static Image Panel(Transform parent, string name, Vector2 size, Color color, Vector2 position = default)
    {
        var image = UIFactory.CreateImage(parent, name, size, color, UiArt.Rounded);
        image.Type = ImageType.Sliced;
        image.RectTransform.AnchoredPosition = position;
        return image;
    }

    /// <summary>
    /// A button with a rounded background and a centred label, translated each time it shows unless
    /// <paramref name="translated"/> is false (a label that code rewrites, or a language's own name).
    /// </summary>
    public static Button Button(Transform parent, string label, Vector2 size, Color color, Vector2 position, float fontSize = 44,
        bool translated = true)
    {
        var button = UIFactory.CreateButton(parent, label, size, color, null, fontSize, UiArt.Rounded);
        button.SceneObject.Name = label;
        // Every game button squashes, takes the shared skin and clicks through the one sound path.
        button.SceneObject.AddComponent<ButtonExtended>();
        ((RectTransform)button.Transform).AnchoredPosition = position;
        if (button.GetComponentInChildren<Text>(true) is { } text)
        {
            text.Color = UiArt.Ink;
            if (translated)
            {
                Translate(text);
            }
        }
        return button;
    }

    /// <summary>A text box of a size at an anchored position; a worded text is translated each time it shows.</summary>
    public static Text Label(Transform parent, string name, string value, Vector2 size, Vector2 position, float fontSize,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = UIFactory.CreateRect(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Wrap = true;
        text.RichText = true;
        text.RaycastTarget = false;
        text.Color = UiArt.Ink;
        Translate(text);
        return text;
    }

    /// <summary>
    /// Keeps a label on one line in every language: a translation longer than the box is drawn smaller, down to
    /// <paramref name="minSize"/>, instead of wrapping or spilling out.
    /// </summary>
    public static Text OneLine(Text text, float minSize)
    {
        text.Wrap = false;
        text.MaxSize = text.FontSize;
        text.MinSize = minSize;
        text.AutoSize = true;
        return text;
    }

    // Keyed by the English text itself; numbers, signs and empty labels (filled by code) are left alone.
    private static void Translate(Text text)
    {
        if (TranslationKey.IsWorded(text.Value))
        {
            var translation = text.SceneObject.AddComponent<TextTranslation>();
            translation.TextID = TranslationKey.Of(text.Value);
            translation.RichLabel = text;
        }
    }

    /// <summary>Makes <paramref name="text"/> show the translation of <paramref name="key"/> each time it is shown.</summary>
    public static Text Translate(Text text, string key)
    {
        // A worded label already carries its text-keyed translation; re-key that one rather than stack a second.
        var translation = text.SceneObject.GetComponent<TextTranslation>() ?? text.SceneObject.AddComponent<TextTranslation>();
        translation.TextID = key;
        translation.RichLabel = text;
        return text;
    }

    /// <summary>A full-screen dimmed layer that also keeps clicks from the screens below.</summary>
    public static RectTransform Backdrop(Transform parent, string name)
    {
        var rect = UIFactory.CreateRect(name, parent);
        rect.FillParent();
        rect.SceneObject.AddComponent<Image>().Color = UiArt.Backdrop;
        return rect;
    }

    /// <summary>A dark strip along the bottom edge that lets light captions and bars read over a picture.</summary>
    public static Image BottomShade(Transform parent, string name, float height)
    {
        var shade = UIFactory.CreateImage(parent, name, new Vector2(0f, height), new Color(0f, 0f, 0f, 0.45f));
        shade.RectTransform.AnchorMin = Vector2.Zero;
        shade.RectTransform.AnchorMax = new Vector2(1f, 0f);
        shade.RectTransform.Pivot = new Vector2(0.5f, 0f);
        shade.RaycastTarget = false;
        return shade;
    }

    /// <summary>An empty rectangle stretched over its parent.</summary>
    public static RectTransform Stretched(Transform parent, string name)
    {
        var rect = UIFactory.CreateRect(name, parent);
        rect.FillParent();
        return rect;
    }
}
