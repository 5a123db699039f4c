using System.Numerics;

namespace Varnhold.Engine.Tweens;

/// <summary>Tween arithmetic for 2D vectors.</summary>
public readonly struct Vector2Math : ITweenMath<Vector2>
{
    /// <inheritdoc/>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    /// <inheritdoc/>
    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    /// <inheritdoc/>
    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    /// <inheritdoc/>
    public static Vector2 Scale(Vector2 a, float s) => a * s;

    /// <inheritdoc/>
    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
