namespace Varnhold.Engine.UI;

/// <summary>Padding on the four sides of a rectangle.</summary>
public sealed class RectOffset
{
    /// <summary>Creates padding (all zero by default).</summary>
    public RectOffset(float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    /// <summary>Left padding.</summary>
    public float Left { get; set; }

    /// <summary>Right padding.</summary>
    public float Right { get; set; }

    /// <summary>Top padding.</summary>
    public float Top { get; set; }

    /// <summary>Bottom padding.</summary>
    public float Bottom { get; set; }

    /// <summary>Left + right.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top + bottom.</summary>
    public float Vertical => Top + Bottom;
}
