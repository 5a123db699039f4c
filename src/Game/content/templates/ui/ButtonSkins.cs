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
        // Normal shows the button's own colour; hovering dims it a touch, pressing more.
        NormalColor = Color.White,
        HighlightedColor = new Color(0.9f, 0.9f, 0.9f),
        PressedColor = new Color(0.74f, 0.74f, 0.74f),
        SelectedColor = Color.White,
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
