using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Varnhold.Engine.Physics;

/// <summary>An open polyline of straight edges (ground lines, walls); it has no inside.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private readonly List<Vector2> _points = [new(-0.5f, 0), new(0.5f, 0)];

    /// <summary>The number of points.</summary>
    public int PointCount => _points.Count;

    /// <summary>Replaces the points (local units).</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        _points.Clear();
        for (var i = 0; i < points.Length; i++)
        {
            _points.Add(points[i]);
        }
        MarkShapeDirty();
    }

    /// <summary>Copies the points into <paramref name="results"/> (cleared first).</summary>
    public void GetPoints(List<Vector2> results)
    {
        results.Clear();
        results.AddRange(_points);
    }

    internal override void BuildShapes(in Affine2D toHost, List<Shape> shapes)
    {
        for (var i = 0; i + 1 < _points.Count; i++)
        {
            ShapeBuilder.AddEdge(shapes, toHost.TransformPoint(_points[i] + Offset), toHost.TransformPoint(_points[i + 1] + Offset));
        }
    }
}
