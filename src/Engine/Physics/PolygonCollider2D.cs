using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// A closed outline in local units, settable at run time (a melee sweep resets it every step). Concave outlines are
/// split into convex pieces; an outline that crosses itself uses its hull; a flat one acts as a polyline.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2> _points = [];

    /// <summary>The number of outline points.</summary>
    public int PointCount => _points.Count;

    /// <summary>Replaces the outline (points in local units, either winding).</summary>
    public void SetPath(ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        for (var i = 0; i < points.Length; i++)
        {
            _points.Add(points[i]);
        }
        MarkShapeDirty();
    }

    /// <summary>Replaces the outline from a list.</summary>
    public void SetPath(IReadOnlyList<Vector2> points)
    {
        _points.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            _points.Add(points[i]);
        }
        MarkShapeDirty();
    }

    /// <summary>Copies the outline into <paramref name="results"/> (cleared first).</summary>
    public void GetPath(List<Vector2> results)
    {
        results.Clear();
        results.AddRange(_points);
    }

    internal override void BuildShapes(in Affine2D toHost, List<Shape> shapes)
    {
        var outline = new Vertices(_points.Count);
        for (var i = 0; i < _points.Count; i++)
        {
            outline.Add(toHost.TransformPoint(_points[i] + Offset).ToAether());
        }
        ShapeBuilder.AddPolygon(shapes, outline);
    }
}
