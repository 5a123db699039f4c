using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;
using Varnhold.Engine.Diagnostics;
using Vector2 = System.Numerics.Vector2;

namespace Varnhold.Engine.Physics;

/// <summary>Turns collider outlines into Aether shapes: convex pieces of at most eight vertices, edges for flat outlines.</summary>
internal static class ShapeBuilder
{
    internal const float MIN_AREA = 1e-6f;
    private const float MIN_EDGE = 1e-4f;

    public static void AddCircle(List<Shape> shapes, Vector2 center, float radius)
    {
        if (radius > MIN_EDGE)
        {
            shapes.Add(new CircleShape(radius, 1f) { Position = center.ToAether() });
        }
    }

    public static void AddEdge(List<Shape> shapes, Vector2 a, Vector2 b)
    {
        if (Vector2.DistanceSquared(a, b) > MIN_EDGE * MIN_EDGE)
        {
            shapes.Add(new EdgeShape(a.ToAether(), b.ToAether()));
        }
    }

    /// <summary>Adds a closed outline: one polygon when convex, convex pieces when concave, the hull when it crosses itself.</summary>
    public static void AddPolygon(List<Shape> shapes, Vertices outline)
    {
        RemoveDuplicates(outline);
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < MIN_AREA)
        {
            // A sweep that has not moved yet is flat: keep it as a polyline so it still overlaps what it crosses.
            for (var i = 0; i + 1 < outline.Count; i++)
            {
                shapes.Add(new EdgeShape(outline[i], outline[i + 1]));
            }
            return;
        }
        outline.ForceCounterClockWise();
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            shapes.Add(new PolygonShape(outline, 1f));
            return;
        }
        var source = outline.IsSimple() ? outline : GiftWrap.GetConvexHull(outline);
        try
        {
            var parts = Triangulate.ConvexPartition(source, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
            for (var i = 0; i < parts.Count; i++)
            {
                if (parts[i].Count >= 3 && MathF.Abs(parts[i].GetSignedArea()) >= MIN_AREA)
                {
                    parts[i].ForceCounterClockWise();
                    shapes.Add(new PolygonShape(parts[i], 1f));
                }
            }
        }
        catch (Exception e)
        {
            Log.Warning("A polygon collider outline could not be split into convex pieces: " + e.Message);
        }
    }

    /// <summary>
    /// Whether an outline already is one convex polygon of at most eight vertices with no repeated point and some
    /// area; such an outline is turned counter-clockwise in place.
    /// </summary>
    public static bool IsPlainConvex(Vertices v)
    {
        if (v.Count < 3 || v.Count > Settings.MaxPolygonVertices || MathF.Abs(v.GetSignedArea()) < MIN_AREA)
        {
            return false;
        }
        for (var i = 0; i < v.Count; i++)
        {
            if ((v[i] - v[(i + 1) % v.Count]).LengthSquared() < MIN_EDGE * MIN_EDGE)
            {
                return false;
            }
        }
        v.ForceCounterClockWise();
        return v.IsConvex();
    }

    /// <summary>
    /// Writes the circle <see cref="AddCircle"/> would add into the next of <paramref name="kept"/>; false when that one
    /// is not a circle. Adds nothing where AddCircle adds nothing.
    /// </summary>
    public static bool RefitCircle(ColliderFixture[] kept, ref int next, Vector2 center, float radius)
    {
        if (radius <= MIN_EDGE)
        {
            return true;
        }
        if (next >= kept.Length || kept[next].Fixture.Shape is not CircleShape circle)
        {
            return false;
        }
        circle.Radius = radius;
        circle.Position = center.ToAether();
        next++;
        return true;
    }

    /// <summary>
    /// Writes the polygon <see cref="AddPolygon"/> would add for <paramref name="outline"/> into the next of
    /// <paramref name="kept"/>: its vertices in the order a new shape holds them and their normals; false when the
    /// outline is not one convex polygon with as many vertices as that one.
    /// </summary>
    public static bool RefitPolygon(ColliderFixture[] kept, ref int next, Vertices outline, int[] hull)
    {
        RemoveDuplicates(outline);
        if (outline.Count < 3 || MathF.Abs(outline.GetSignedArea()) < MIN_AREA)
        {
            return false;
        }
        outline.ForceCounterClockWise();
        if (outline.Count > Settings.MaxPolygonVertices || !outline.IsConvex()
            || next >= kept.Length || kept[next].Fixture.Shape is not PolygonShape polygon)
        {
            return false;
        }
        var count = HullOrder(outline, hull);
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        if (vertices.Count != count)
        {
            return false;
        }
        for (var i = 0; i < count; i++)
        {
            vertices[i] = outline[hull[i]];
        }
        for (var i = 0; i < count; i++)
        {
            var edge = vertices[(i + 1) % count] - vertices[i];
            var normal = new nkast.Aether.Physics2D.Common.Vector2(edge.Y, -edge.X);
            normal.Normalize();
            normals[i] = normal;
        }
        next++;
        return true;
    }

    /// <summary>
    /// The order a new polygon shape keeps a convex outline in: as given up to three points, else the gift-wrapped hull
    /// from its rightmost (then lowest) point. Indices into the outline go to <paramref name="hull"/>; returns their number.
    /// </summary>
    public static int HullOrder(Vertices v, int[] hull)
    {
        if (v.Count <= 3)
        {
            for (var i = 0; i < v.Count; i++)
            {
                hull[i] = i;
            }
            return v.Count;
        }
        var i0 = 0;
        var x0 = v[0].X;
        for (var i = 1; i < v.Count; i++)
        {
            var x = v[i].X;
            if (x > x0 || (x == x0 && v[i].Y < v[i0].Y))
            {
                i0 = i;
                x0 = x;
            }
        }
        var m = 0;
        var ih = i0;
        while (true)
        {
            hull[m] = ih;
            var ie = 0;
            for (var j = 1; j < v.Count; j++)
            {
                if (ie == ih)
                {
                    ie = j;
                    continue;
                }
                var r = v[ie] - v[hull[m]];
                var d = v[j] - v[hull[m]];
                var cross = r.X * d.Y - r.Y * d.X;
                if (cross < 0f || (cross == 0f && d.LengthSquared() > r.LengthSquared()))
                {
                    ie = j;
                }
            }
            m++;
            ih = ie;
            if (ie == i0 || m == v.Count)
            {
                return m;
            }
        }
    }

    internal static void RemoveDuplicates(Vertices v)
    {
        for (var i = v.Count - 1; i >= 0 && v.Count > 1; i--)
        {
            var next = v[(i + 1) % v.Count];
            if ((v[i] - next).LengthSquared() < MIN_EDGE * MIN_EDGE)
            {
                v.RemoveAt(i);
            }
        }
    }
}
