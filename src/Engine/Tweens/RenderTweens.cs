using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.Tweens;

/// <summary>Colour and alpha tweens of world renderers (sprites and lines). The renderer is the target.</summary>
public static class RenderTweens
{
    /// <summary>Changes a sprite renderer's colour.</summary>
    public static TweenHandle ColorTo(this SpriteRenderer r, Color to, float duration) =>
        Tweens.Create<Color, ColorMath>(r, static o => ((SpriteRenderer)o).Color, static (o, v) => ((SpriteRenderer)o).Color = v,
            to, duration);

    /// <summary>Changes a sprite renderer's alpha, keeping its red, green and blue.</summary>
    public static TweenHandle FadeTo(this SpriteRenderer r, float alpha, float duration) =>
        Tweens.Create<float, FloatMath>(r, static o => ((SpriteRenderer)o).Color.A, static (o, v) =>
        {
            var s = (SpriteRenderer)o;
            s.Color = s.Color with { A = v };
        }, alpha, duration);

    /// <summary>Changes both end colours of a line renderer to one colour.</summary>
    public static TweenHandle ColorTo(this LineRenderer r, Color to, float duration) =>
        Tweens.Create<Color, ColorMath>(r, static o => ((LineRenderer)o).StartColor, static (o, v) =>
        {
            var l = (LineRenderer)o;
            l.StartColor = v;
            l.EndColor = v;
        }, to, duration);

    /// <summary>Changes the alpha of both end colours of a line renderer.</summary>
    public static TweenHandle FadeTo(this LineRenderer r, float alpha, float duration) =>
        Tweens.Create<float, FloatMath>(r, static o => ((LineRenderer)o).StartColor.A, static (o, v) =>
        {
            var l = (LineRenderer)o;
            l.StartColor = l.StartColor with { A = v };
            l.EndColor = l.EndColor with { A = v };
        }, alpha, duration);
}
