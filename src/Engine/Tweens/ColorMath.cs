using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.Tweens;

/// <summary>Tween arithmetic for colours (per channel).</summary>
public readonly struct ColorMath : ITweenMath<Color>
{
    /// <inheritdoc/>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <inheritdoc/>
    public static Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <inheritdoc/>
    public static Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <inheritdoc/>
    public static Color Scale(Color a, float s) => new(a.R * s, a.G * s, a.B * s, a.A * s);

    /// <inheritdoc/>
    public static float Distance(Color a, Color b) =>
        MathF.Sqrt((b.R - a.R) * (b.R - a.R) + (b.G - a.G) * (b.G - a.G) + (b.B - a.B) * (b.B - a.B) + (b.A - a.A) * (b.A - a.A));
}
