namespace Varnhold.Engine.Tweens;

/// <summary>Tween arithmetic for floats.</summary>
public readonly struct FloatMath : ITweenMath<float>
{
    /// <inheritdoc/>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <inheritdoc/>
    public static float Add(float a, float b) => a + b;

    /// <inheritdoc/>
    public static float Subtract(float a, float b) => a - b;

    /// <inheritdoc/>
    public static float Scale(float a, float s) => a * s;

    /// <inheritdoc/>
    public static float Distance(float a, float b) => MathF.Abs(b - a);
}
