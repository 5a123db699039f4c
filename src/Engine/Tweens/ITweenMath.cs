namespace Varnhold.Engine.Tweens;

/// <summary>The arithmetic a tweened value type needs.</summary>
public interface ITweenMath<T>
{
    /// <summary>a + (b - a) × t, unclamped (back and elastic eases overshoot).</summary>
    static abstract T Lerp(T a, T b, float t);

    /// <summary>a + b.</summary>
    static abstract T Add(T a, T b);

    /// <summary>a - b.</summary>
    static abstract T Subtract(T a, T b);

    /// <summary>a × s.</summary>
    static abstract T Scale(T a, float s);

    /// <summary>The distance between two values (for speed-based tweens).</summary>
    static abstract float Distance(T a, T b);
}
