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
