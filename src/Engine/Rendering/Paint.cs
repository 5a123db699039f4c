using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>How a vector shape is filled: one colour, or a linear gradient from one point to another (sprite units).</summary>
public readonly record struct Paint(Color From, Color To, Vector2 Start, Vector2 End, bool IsGradient)
{
    /// <summary>A flat fill.</summary>
    public static implicit operator Paint(Color color) => new(color, color, default, default, false);

    /// <summary>A linear gradient: <paramref name="from"/> at <paramref name="start"/>, <paramref name="to"/> at <paramref name="end"/>.</summary>
    public static Paint Linear(Color from, Color to, Vector2 start, Vector2 end) => new(from, to, start, end, true);

    /// <summary>The colour at a point.</summary>
    public Color At(Vector2 p)
    {
        if (!IsGradient)
        {
            return From;
        }
        var d = End - Start;
        var len2 = d.LengthSquared();
        return len2 <= 0f ? From : Color.Lerp(From, To, Vector2.Dot(p - Start, d) / len2);
    }
}
