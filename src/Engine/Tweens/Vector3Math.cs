using System.Numerics;

namespace Varnhold.Engine.Tweens;

/// <summary>Tween arithmetic for 3D vectors.</summary>
public readonly struct Vector3Math : ITweenMath<Vector3>
{
    /// <inheritdoc/>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    /// <inheritdoc/>
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    /// <inheritdoc/>
    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    /// <inheritdoc/>
    public static Vector3 Scale(Vector3 a, float s) => a * s;

    /// <inheritdoc/>
    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
