using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Extensions;

/// <summary>Colour helpers for images and gradients.</summary>
public static class TexturesExtensions
{
    /// <summary>Sets the image's alpha, clamped to 0..1.</summary>
    public static void ChangeImageAlpha(this Image image, float alpha) => image.Color = image.Color with { A = Math.Clamp(alpha, 0f, 1f) };

    /// <summary>Black, keeping the alpha.</summary>
    public static void ChangeImageToBlack(this Image image) => image.Color = image.Color with { R = 0, G = 0, B = 0 };

    /// <summary>White, keeping the alpha.</summary>
    public static void ChangeImageToWhite(this Image image) => image.Color = image.Color with { R = 1, G = 1, B = 1 };

    /// <summary>The base colour darkened to <paramref name="percent"/> per cent, fully opaque.</summary>
    public static void SetImageDarken(this Image image, float percent, Color baseColor)
    {
        var f = percent * 0.01f;
        image.Color = new Color(baseColor.R * f, baseColor.G * f, baseColor.B * f, 1f);
    }

    /// <summary>A gradient between <paramref name="a"/> and <paramref name="b"/>, sampled at all their key times.</summary>
    public static Gradient Lerp(Gradient a, Gradient b, float t) => Lerp(a, b, t, false, false);

    /// <summary>As <see cref="Lerp(Gradient, Gradient, float)"/>, sampled at the colour-key times only.</summary>
    public static Gradient LerpNoAlpha(Gradient a, Gradient b, float t) => Lerp(a, b, t, true, false);

    /// <summary>As <see cref="Lerp(Gradient, Gradient, float)"/>, sampled at the alpha-key times only.</summary>
    public static Gradient LerpNoColor(Gradient a, Gradient b, float t) => Lerp(a, b, t, false, true);

    private static Gradient Lerp(Gradient a, Gradient b, float t, bool noAlpha, bool noColor)
    {
        var times = new List<float>();
        if (!noColor)
        {
            AddTimes(times, a.ColorKeys);
            AddTimes(times, b.ColorKeys);
        }
        if (!noAlpha)
        {
            AddTimes(times, a.AlphaKeys);
            AddTimes(times, b.AlphaKeys);
        }
        t = Math.Clamp(t, 0f, 1f);
        var colors = new GradientColorKey[times.Count];
        var alphas = new GradientAlphaKey[times.Count];
        for (var i = 0; i < times.Count; i++)
        {
            var blended = Color.Lerp(a.Evaluate(times[i]), b.Evaluate(times[i]), t);
            colors[i] = new GradientColorKey(blended with { A = 1f }, times[i]);
            alphas[i] = new GradientAlphaKey(blended.A, times[i]);
        }
        return new Gradient(colors, alphas);
    }

    private static void AddTimes(List<float> times, ReadOnlySpan<GradientColorKey> keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            times.Add(keys[i].Time);
        }
    }

    private static void AddTimes(List<float> times, ReadOnlySpan<GradientAlphaKey> keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            times.Add(keys[i].Time);
        }
    }
}
