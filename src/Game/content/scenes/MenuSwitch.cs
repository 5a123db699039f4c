using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The settings' on and off pictures drawn as a switch at a button's right end: a pill track with a round knob,
/// coloured and with the knob at the right while on, dark with the knob at the left while off.
/// </summary>
public static class MenuSwitch
{
    public static readonly Vector2 TrackSize = new(104, 56);
    public const float KNOB = 44f;

    private static VectorSprite? _knob;

    private static VectorSprite Knob => _knob ??= new VectorSprite("switch_knob", Vector2.One)
        .Circle(new Vector2(0.5f), 0.5f, Color.White);

    public static SceneObject On(Transform button, string name, Color color) => Build(button, name, color, true);

    public static SceneObject Off(Transform button, string name) => Build(button, name, UiArt.SwitchOff, false);

    private static SceneObject Build(Transform button, string name, Color track, bool on)
    {
        // The label keeps clear of the switch.
        if (button.SceneObject.GetComponentInChildren<Text>(true) is { } label && label.Transform is RectTransform labelRect)
        {
            labelRect.OffsetMax = new Vector2(-(TrackSize.X + 36f), labelRect.OffsetMax.Y);
            labelRect.OffsetMin = new Vector2(16f, labelRect.OffsetMin.Y);
        }
        var image = UIFactory.CreateImage(button, name, TrackSize, track, UiArt.Rounded);
        image.Type = ImageType.Sliced;
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = new Vector2(1f, 0.5f);
        image.RectTransform.AnchoredPosition = new Vector2(-76, 0);
        image.RaycastTarget = false;
        var travel = (TrackSize.X - KNOB) * 0.5f - 6f;
        var knob = UIFactory.CreateImage(image.Transform, "Knob", new Vector2(KNOB, KNOB), on ? UiArt.Ink : UiArt.Neutral, Knob);
        knob.RectTransform.AnchoredPosition = new Vector2(on ? travel : -travel, 0);
        knob.RaycastTarget = false;
        return image.SceneObject;
    }
}
