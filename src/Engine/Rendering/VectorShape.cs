using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>One shape of a vector sprite, in sprite units.</summary>
internal sealed record VectorShape(VectorShapeKind Kind, Vector2 A, Vector2 B, float Radius, Vector2[]? Points, Paint Fill,
    float OutlineWidth, Color OutlineColor);

/// <summary>The kinds of vector shape.</summary>
internal enum VectorShapeKind
{
    Ellipse,
    Capsule,
    Polygon,
    RoundedRect,
}
