using System.Numerics;

namespace Varnhold.Engine.Physics;

/// <summary>An axis-aligned box in world units.</summary>
/// <param name="Min">The lower-left corner.</param>
/// <param name="Max">The upper-right corner.</param>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    /// <summary>The middle of the box.</summary>
    public Vector2 Center => (Min + Max) * 0.5f;

    /// <summary>Width and height.</summary>
    public Vector2 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector2 Extents => (Max - Min) * 0.5f;

    /// <summary>Whether the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>Whether two boxes overlap.</summary>
    public bool Intersects(Bounds2D other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;
}
