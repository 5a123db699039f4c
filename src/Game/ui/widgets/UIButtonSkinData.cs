using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Widgets;

/// <summary>The shared look of buttons: colours of their five states and the press animations.</summary>
public sealed class UIButtonSkinData : DataAsset
{
    private static readonly UIButtonSkinData _builtIn = new() { Name = "DefaultButtonSkin" };

    /// <summary>The skin every button takes until the settings carry an authored one.</summary>
    public static UIButtonSkinData Default { get; set; } = _builtIn;

    public Color NormalColor = Color.White;
    public Color HighlightedColor = Color.White;
    public Color PressedColor = Color.White;
    public Color SelectedColor = Color.White;
    public Color DisabledColor = Color.White;
    public UIButtonAnimationSettings DefaultAnimationSettings = new();
    public UIButtonAnimationSettings MiniAnimationSettings = new();

    /// <summary>How a button squashes while pressed and springs back when released.</summary>
    public sealed class UIButtonAnimationSettings
    {
        public float ScaleFactor = 0.98f;
        public float SpeedIn = 0.3f;
        public float SpeedOut = 0.1f;
        public Ease EaseIn = Ease.OutQuart;
        public Ease EaseOut = Ease.InExpo;
    }

    [StaticReset]
    internal static void ResetStatics() => Default = _builtIn;
}
