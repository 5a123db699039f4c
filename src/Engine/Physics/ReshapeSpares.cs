using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>
/// The carrier and fixtures of a trigger outline that is rebuilt often (a melee sweep turns from flat edges into a
/// quad and back on most swings), kept when it is rebuilt and fitted to the next outline instead of new ones. A
/// refitted fixture gets the vertices a new shape would have, in the order a new shape would hold them, and rejoins
/// its carrier and the broad phase where a new one would, so the world steps as it would with new ones.
/// </summary>
internal sealed class ReshapeSpares
{
    // A sweep is one edge while flat and one quad (or triangle) otherwise; a few spares of each cover it.
    private const int MAX_EDGES = 4;

    private readonly List<ColliderFixture> _edges = [];
    private readonly ColliderFixture?[] _polygons = new ColliderFixture?[Settings.MaxPolygonVertices + 1];
    private readonly Vertices _outline = new(8);
    private readonly int[] _hull = new int[Settings.MaxPolygonVertices];
    private Body? _carrier;

    /// <summary>
    /// Takes the collider's trigger fixtures off <paramref name="host"/> while it is still in the world (the order in
    /// which the world lets go of them is the one its own removal would take) and keeps them.
    /// </summary>
    public void KeepFixtures(Collider2D c, Body host)
    {
        for (var i = 0; i < c.Fixtures.Count; i++)
        {
            var tag = c.Fixtures[i];
            var f = tag.Fixture;
            if (!tag.IsTrigger || f.Body != host)
            {
                continue;
            }
            // The filter a new fixture starts with, set while it can still be touched; the touch dies with its proxy.
            f.CollisionCategories = Category.Cat1;
            f.CollidesWith = Category.All;
            host.Remove(f);
            Keep(tag);
        }
    }

    /// <summary>Keeps a carrier the world has let go of, once its fixtures are off.</summary>
    public void KeepCarrier(Body carrier)
    {
        if (carrier.World is null && carrier.FixtureList.Count == 0 && carrier.JointList is null)
        {
            _carrier = carrier;
        }
    }

    /// <summary>The kept carrier, or null; it is out of the world.</summary>
    public Body? TakeCarrier()
    {
        var carrier = _carrier;
        _carrier = null;
        return carrier;
    }

    /// <summary>
    /// Fits kept fixtures to the outline <paramref name="points"/> (local units, moved by <paramref name="offset"/>,
    /// mapped by <paramref name="toHost"/>) and puts them on <paramref name="host"/> as the builder puts new ones;
    /// false, touching nothing, when the outline needs pieces no kept fixture has (a concave or crossed outline).
    /// </summary>
    public bool TryRefit(Collider2D c, List<Vector2> points, Vector2 offset, Body host, in Affine2D toHost, Category category, Category mask)
    {
        var outline = _outline;
        outline.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            outline.Add(toHost.TransformPoint(points[i] + offset).ToAether());
        }
        // The same steps as a new build: no repeated points; flat is a polyline; else one convex piece.
        ShapeBuilder.RemoveDuplicates(outline);
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < ShapeBuilder.MIN_AREA)
        {
            var edges = outline.Count - 1;
            if (edges > _edges.Count)
            {
                return false;
            }
            for (var i = 0; i < edges; i++)
            {
                var tag = _edges[_edges.Count - 1];
                _edges.RemoveAt(_edges.Count - 1);
                ((EdgeShape)tag.Fixture.Shape).Set(outline[i], outline[i + 1]);
                Attach(c, tag, host, category, mask);
            }
            return true;
        }
        outline.ForceCounterClockWise();
        if (outline.Count > Settings.MaxPolygonVertices || !outline.IsConvex())
        {
            return false;
        }
        var count = ShapeBuilder.HullOrder(outline, _hull);
        if (_polygons[count] is not { } spare)
        {
            return false;
        }
        _polygons[count] = null;
        var polygon = (PolygonShape)spare.Fixture.Shape;
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        for (var i = 0; i < count; i++)
        {
            vertices[i] = outline[_hull[i]];
        }
        for (var i = 0; i < count; i++)
        {
            var edge = vertices[(i + 1) % count] - vertices[i];
            var normal = new nkast.Aether.Physics2D.Common.Vector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        // A trigger has no density: the mass data a new shape would compute is never read.
        Attach(c, spare, host, category, mask);
        return true;
    }

    private void Keep(ColliderFixture tag)
    {
        switch (tag.Fixture.Shape)
        {
            case EdgeShape when _edges.Count < MAX_EDGES:
                _edges.Add(tag);
                break;
            case PolygonShape polygon when polygon.Vertices.Count < _polygons.Length:
                _polygons[polygon.Vertices.Count] = tag;
                break;
        }
    }

    // As the builder sets up a new fixture: on the body first, then its material and filter.
    private static void Attach(Collider2D c, ColliderFixture tag, Body host, Category category, Category mask)
    {
        var f = tag.Fixture;
        host.Add(f);
        f.Friction = c.Friction;
        f.Restitution = c.Bounciness;
        f.CollisionCategories = category;
        f.CollidesWith = mask;
        tag.IsTrigger = true;
        DistanceProxies.Refresh(ref tag.Proxy, f.Shape);
        c.Fixtures.Add(tag);
    }
}
