using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Varnhold.Engine.Scenes;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// A closed outline in local units, settable at run time (a melee sweep resets it every step). Concave outlines are
/// split into convex pieces; an outline that crosses itself uses its hull; a flat one acts as a polyline.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2> _points = [];
    private readonly Vertices _reshape = new(8);

    [NotCloned]
    private ReshapeSpares? _spares;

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
        Reshape();
    }

    /// <summary>Replaces the outline from a list.</summary>
    public void SetPath(IReadOnlyList<Vector2> points)
    {
        _points.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            _points.Add(points[i]);
        }
        Reshape();
    }

    /// <summary>Copies the outline into <paramref name="results"/> (cleared first).</summary>
    public void GetPath(List<Vector2> results)
    {
        results.Clear();
        results.AddRange(_points);
    }

    // A trigger that keeps one convex piece of the same size (a melee sweep every step) has its vertices moved in
    // place; anything else is rebuilt before the next step or query.
    private void Reshape()
    {
        if (!TryReshapeInPlace())
        {
            MarkShapeDirty();
        }
    }

    private bool TryReshapeInPlace()
    {
        if (Dirty || !IsTrigger || Host is not { World: not null } host || Fixtures.Count != 1
            || Fixtures[0].Fixture.Shape is not PolygonShape polygon || polygon.Vertices.Count != _points.Count)
        {
            return false;
        }
        _reshape.Clear();
        for (var i = 0; i < _points.Count; i++)
        {
            _reshape.Add(Geometry.TransformPoint(_points[i] + Offset).ToAether());
        }
        if (!ShapeBuilder.IsPlainConvex(_reshape))
        {
            return false;
        }
        // Vertices and normals are written into the shape's own lists: the setter would copy both. A trigger has no
        // density, so its mass data does not need the refresh the setter would do.
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        for (var i = 0; i < _reshape.Count; i++)
        {
            vertices[i] = _reshape[i];
        }
        for (var i = 0; i < _reshape.Count; i++)
        {
            var edge = _reshape[(i + 1) % _reshape.Count] - _reshape[i];
            var normal = new nkast.Aether.Physics2D.Common.Vector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        DistanceProxies.Refresh(ref Fixtures[0].Proxy, polygon);
        // Re-seat the fixture's broad-phase box around the new outline.
        var position = host.Position;
        host.SetTransform(ref position, host.Rotation);
        return true;
    }

    // Reshaped in place, so a kept shape may no longer match its settings.
    internal override bool KeepsShapes => false;

    // Only a trigger's pieces are kept: they have no mass to keep up to date.
    internal override ReshapeSpares? Spares => IsTrigger ? _spares ??= new ReshapeSpares() : null;

    internal override bool TryRefit(Body host, in Affine2D toHost, Category category, Category mask) =>
        IsTrigger && _spares is { } spares && spares.TryRefit(this, _points, Offset, host, toHost, category, mask);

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
