using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Engine.Tweens;

/// <summary>
/// Tweens of UI elements: anchored position and size of rectangles, colour and alpha of graphics and canvas groups,
/// image fills, slider values, and another tween's time scale.
/// </summary>
public static class UITweens
{
    /// <summary>Moves the anchored position.</summary>
    public static TweenHandle AnchorPosTo(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.Create<Vector2, Vector2Math>(rt, static o => ((RectTransform)o).AnchoredPosition,
            static (o, v) => ((RectTransform)o).AnchoredPosition = v, to, duration);

    /// <summary>Moves the anchored x.</summary>
    public static TweenHandle AnchorPosXTo(this RectTransform rt, float x, float duration) =>
        Tweens.Create<float, FloatMath>(rt, static o => ((RectTransform)o).AnchoredPosition.X, static (o, v) =>
        {
            var r = (RectTransform)o;
            r.AnchoredPosition = r.AnchoredPosition with { X = v };
        }, x, duration);

    /// <summary>Moves the anchored y.</summary>
    public static TweenHandle AnchorPosYTo(this RectTransform rt, float y, float duration) =>
        Tweens.Create<float, FloatMath>(rt, static o => ((RectTransform)o).AnchoredPosition.Y, static (o, v) =>
        {
            var r = (RectTransform)o;
            r.AnchoredPosition = r.AnchoredPosition with { Y = v };
        }, y, duration);

    /// <summary>Changes the size delta.</summary>
    public static TweenHandle SizeTo(this RectTransform rt, Vector2 to, float duration) =>
        Tweens.Create<Vector2, Vector2Math>(rt, static o => ((RectTransform)o).SizeDelta,
            static (o, v) => ((RectTransform)o).SizeDelta = v, to, duration);

    /// <summary>Changes the colour of an image, text or raw image.</summary>
    public static TweenHandle ColorTo(this Graphic g, Color to, float duration) =>
        Tweens.Create<Color, ColorMath>(g, static o => ((Graphic)o).Color, static (o, v) => ((Graphic)o).Color = v, to, duration);

    /// <summary>Changes the alpha of an image, text or raw image, keeping its red, green and blue.</summary>
    public static TweenHandle FadeTo(this Graphic g, float alpha, float duration) =>
        Tweens.Create<float, FloatMath>(g, static o => ((Graphic)o).Color.A, static (o, v) =>
        {
            var gr = (Graphic)o;
            gr.Color = gr.Color with { A = v };
        }, alpha, duration);

    /// <summary>Changes the alpha of a canvas group.</summary>
    public static TweenHandle FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.Create<float, FloatMath>(group, static o => ((CanvasGroup)o).Alpha, static (o, v) => ((CanvasGroup)o).Alpha = v,
            alpha, duration);

    /// <summary>Changes the fill amount of an image.</summary>
    public static TweenHandle FillTo(this Image image, float amount, float duration) =>
        Tweens.Create<float, FloatMath>(image, static o => ((Image)o).FillAmount, static (o, v) => ((Image)o).FillAmount = v,
            amount, duration);

    /// <summary>Changes a slider's value (raising its change event).</summary>
    public static TweenHandle ValueTo(this Slider slider, float value, float duration) =>
        Tweens.Create<float, FloatMath>(slider, static o => ((Slider)o).Value, static (o, v) => ((Slider)o).Value = v, value, duration);

    /// <summary>Tweens another tween's time scale (that tween is this one's target).</summary>
    public static TweenHandle TimeScaleTo(this TweenHandle tween, float scale, float duration)
    {
        var box = new HandleBox(tween);
        return Tweens.Create<float, FloatMath>(box, static o => ((HandleBox)o).Handle.TimeScale,
            static (o, v) =>
            {
                var h = ((HandleBox)o).Handle;
                h.TimeScale = v;
            }, scale, duration);
    }

    private sealed class HandleBox(TweenHandle handle)
    {
        public TweenHandle Handle { get; } = handle;
    }
}
