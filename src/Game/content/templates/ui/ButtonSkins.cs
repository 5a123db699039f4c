using Varnhold.Engine.Rendering;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Widgets;

namespace Varnhold.Content.Templates.UI;

/// <summary>The game's one button skin: state tints over each button's own colour, and a short press squash.</summary>
public static class ButtonSkins
{
    private static UIButtonSkinData? _default;

    /// <summary>The skin the settings hand to every extended button.</summary>
    public static UIButtonSkinData Default => _default ??= Build();

    private static UIButtonSkinData Build() => new()
    {
        Name = "DefaultButtonSkin",
        // Normal sits a little under white so that hovering can still brighten the button.
        NormalColor = new Color(0.93f, 0.93f, 0.93f),
        HighlightedColor = Color.White,
        PressedColor = new Color(0.74f, 0.74f, 0.74f),
        SelectedColor = new Color(0.93f, 0.93f, 0.93f),
        // Greyed and see-through, so a locked button never passes for a live one.
        DisabledColor = new Color(0.5f, 0.5f, 0.5f, 0.55f),
        DefaultAnimationSettings = new()
        {
            ScaleFactor = 0.93f,
            SpeedIn = 0.12f,
            SpeedOut = 0.1f,
            EaseIn = Ease.OutQuart,
            EaseOut = Ease.OutBack,
        },
        MiniAnimationSettings = new()
        {
            ScaleFactor = 0.85f,
            SpeedIn = 0.1f,
            SpeedOut = 0.1f,
            EaseIn = Ease.OutQuart,
            EaseOut = Ease.OutBack,
        },
    };
}
