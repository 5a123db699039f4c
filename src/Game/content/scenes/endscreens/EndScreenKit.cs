using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Scenes.Campaign;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression.Dungeons;
using Varnhold.UI.Buttons;
using Varnhold.UI.Dialogs;

namespace Varnhold.Content.Scenes.Endscreens;

/// <summary>The pieces both end screens are made of: windows, icons with amounts, bars and button rows.</summary>
internal static class EndScreenKit
{
    /// <summary>A full-screen dimmed layer with a window in the middle.</summary>
    public static (RectTransform Root, RectTransform Window) Window(Transform parent, string name, Vector2 size, Color color)
    {
        var root = UiKit.Stretched(parent, name);
        var backdrop = Shade(root);
        var window = UiKit.Panel(root, "Window", size, color);
        backdrop.Window = window;
        return (root, window.RectTransform);
    }

    /// <summary>The shade over the whole screen behind a window; give it the window drawn over it.</summary>
    public static WindowBackdrop Shade(Transform parent)
    {
        var shade = UIFactory.CreateRect("Backdrop", parent);
        shade.FillParent();
        var backdrop = shade.SceneObject.AddComponent<WindowBackdrop>();
        backdrop.Color = UiArt.Backdrop;
        return backdrop;
    }

    /// <summary>A header band across the top of a window; its text is written by code.</summary>
    public static Text Header(RectTransform window, Color band, float y)
    {
        var row = UiKit.Panel(window, "HeaderRow", new Vector2(window.SizeDelta.X - 60, 120), band, new Vector2(0, y));
        var text = UiKit.Label(row.Transform, "Header", "", new Vector2(window.SizeDelta.X - 100, 110), Vector2.Zero, 72);
        text.Bold = true;
        return text;
    }

    public static Image Icon(Transform parent, string name, Sprite? sprite, float size, Vector2 position)
    {
        var image = UIFactory.CreateImage(parent, name, new Vector2(size), Color.White, sprite);
        image.RaycastTarget = false;
        image.RectTransform.AnchoredPosition = position;
        return image;
    }

    /// <summary>A thin bar that fills from the left.</summary>
    public static Slider Bar(Transform parent, string name, Vector2 size, Vector2 position, Color fillColor)
    {
        var track = UiKit.Panel(parent, name, size, new Color(0.08f, 0.09f, 0.13f), position);
        var fill = UIFactory.CreateImage(track.Transform, "Fill", Vector2.Zero, fillColor, UiArt.Rounded);
        fill.Type = ImageType.Sliced;
        fill.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        slider.Value = 0f;
        return slider;
    }

    /// <summary>A horizontal row that lays its children out from the middle.</summary>
    public static RectTransform Row(Transform parent, string name, Vector2 size, Vector2 position, float spacing)
    {
        var rect = UIFactory.CreateRect(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var layout = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return rect;
    }

    /// <summary>
    /// The doubling button, held to the window's right edge: narrow screens pull it 100 units in from there.
    /// </summary>
    public static Button DoublingButton(RectTransform window, Vector2 size, float y)
    {
        var button = UiKit.Button(window, "Double rewards", size, UiArt.Accent, Vector2.Zero, 40);
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1f, 0.5f);
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = new Vector2(-60f, y);
        return button;
    }

    /// <summary>An end button that shakes to draw the eye.</summary>
    public static Button EndButton(Transform parent, string label, Color color, float width = 330)
    {
        var button = UiKit.Button(parent, label, new Vector2(width, 120), color, Vector2.Zero, 48);
        button.SceneObject.AddComponent<ButtonShaker>();
        return button;
    }

    /// <summary>The dungeon part of an end screen: the stage line, the dungeon's picture and the stage bar; hidden until a stage ends.</summary>
    public static (SceneObject Content, Text StageText, RectTransform IconPosition, DungeonSlider Bar) DungeonFace(RectTransform window,
        Vector2 stageAt, Vector2 iconAt, Vector2 barAt, float barScale)
    {
        var content = UiKit.Stretched(window, "DungeonContent");
        var stage = UiKit.Label(content, "StageText", "", new Vector2(500, 70), stageAt, 48);
        stage.Color = UiArt.Gold;
        var icon = UIFactory.CreateRect("DungeonIconPosition", content);
        icon.AnchoredPosition = iconAt;
        icon.SizeDelta = new Vector2(240, 240);
        var bar = DungeonViews.StageBar(content, barAt);
        bar.Transform.LocalScale = new Vector3(barScale, barScale, 1f);
        // The stage line above says it already, with the stage count.
        bar.StageText?.SceneObject.SetActive(false);
        content.SceneObject.SetActive(false);
        return (content.SceneObject, stage, icon, bar);
    }
}
