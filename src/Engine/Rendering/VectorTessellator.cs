/*
 * Builds the triangles of filled and outlined 2D vector shapes and appends them to the caller's
 * mesh. Add turns a shape into one closed path of points, then strokes a band around it if asked
 * and fills it, both from that same path. For positive sizes the path runs counter-clockwise with
 * y up, and later steps depend on that: the stroke's outward normals and the ear test of the
 * polygon fill. The mesh may already hold other shapes, so each step offsets its indices by the
 * vertex count it finds.
 */
using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>Turns vector shapes into triangles: outline points, then a fan (convex) or ear clipping (polygons).</summary>
internal static class VectorTessellator
{
    public static void Add(Mesh2D mesh, VectorShape shape, float pixelsPerUnit)
    {
        var path = new List<Vector2>(64);
        Outline(shape, pixelsPerUnit, path);
        // Only a polygon can end up this short; every other kind adds at least four points.
        if (path.Count < 3)
        {
            return;
        }
        if (shape.OutlineWidth > 0f)
        {
            // The outline sits outside the fill, so the shape keeps its size.
            Stroke(mesh, path, shape.OutlineWidth, shape.OutlineColor);
        }
        // A fan covers convex outlines, which the other kinds have. A polygon may be concave, and
        // fan triangles could then spill outside it.
        if (shape.Kind == VectorShapeKind.Polygon)
        {
            EarClip(mesh, path, shape.Fill);
        }
        else
        {
            Fan(mesh, path, shape.Fill);
        }
    }

    /// <summary>
    /// Grows with the square root of the on-screen radius, so large curves gain segments slowly. A
    /// radius of 1 unit at 100 pixels per unit gives sqrt(100) * 3 = 30; the clamp keeps tiny
    /// curves at 8 and huge ones at 160.
    /// </summary>
    private static int Segments(float radius, float pixelsPerUnit) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(MathF.Max(0f, radius * pixelsPerUnit)) * 3f), 8, 160);

    private static void Outline(VectorShape s, float ppu, List<Vector2> path)
    {
        switch (s.Kind)
        {
            case VectorShapeKind.Ellipse:
                {
                    var n = Segments(MathF.Max(s.B.X, s.B.Y), ppu);
                    for (var i = 0; i < n; i++)
                    {
                        var a = i * MathF.Tau / n;
                        path.Add(s.A + new Vector2(MathF.Cos(a) * s.B.X, MathF.Sin(a) * s.B.Y));
                    }
                    break;
                }
            case VectorShapeKind.Capsule:
                {
                    var d = s.B - s.A;
                    // With both ends at the same point there is no direction, so angle 0 is used
                    // and the two half circles together form a full one.
                    var angle = d.LengthSquared() > 0 ? MathF.Atan2(d.Y, d.X) : 0f;
                    var n = Math.Max(4, Segments(s.Radius, ppu) / 2);
                    // Half a turn around B, then half a turn around A. The long sides need no
                    // points of their own: they are the edges between the end of one arc and the
                    // start of the other.
                    Arc(path, s.B, s.Radius, angle - MathF.PI / 2, angle + MathF.PI / 2, n);
                    Arc(path, s.A, s.Radius, angle + MathF.PI / 2, angle + MathF.PI * 1.5f, n);
                    break;
                }
            case VectorShapeKind.RoundedRect:
                {
                    var min = s.A;
                    var max = s.A + s.B;
                    var r = s.Radius;
                    // Square corners take one point each; arcs of zero radius would pile several
                    // points on the same spot.
                    if (r <= 0f)
                    {
                        path.Add(min);
                        path.Add(new Vector2(max.X, min.Y));
                        path.Add(max);
                        path.Add(new Vector2(min.X, max.Y));
                        break;
                    }
                    // Each corner is a quarter turn, so it takes a quarter of a full circle's
                    // segments: 30 becomes 7, which Arc turns into 8 points per corner.
                    var n = Math.Max(2, Segments(r, ppu) / 4);
                    Arc(path, new Vector2(max.X - r, min.Y + r), r, -MathF.PI / 2, 0, n);
                    Arc(path, new Vector2(max.X - r, max.Y - r), r, 0, MathF.PI / 2, n);
                    Arc(path, new Vector2(min.X + r, max.Y - r), r, MathF.PI / 2, MathF.PI, n);
                    Arc(path, new Vector2(min.X + r, min.Y + r), r, MathF.PI, MathF.PI * 1.5f, n);
                    break;
                }
            default:
                path.AddRange(s.Points!);
                // Callers may list polygon points in either direction. The points were copied into
                // the path, so reversing here leaves the shape's own list as it was.
                if (SignedArea(path) < 0)
                {
                    path.Reverse();
                }
                break;
        }
    }

    private static void Arc(List<Vector2> path, Vector2 c, float r, float from, float to, int n)
    {
        // Both ends are included, so n segments add n + 1 points.
        for (var i = 0; i <= n; i++)
        {
            var a = from + (to - from) * i / n;
            path.Add(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
    }

    private static float SignedArea(List<Vector2> p)
    {
        // Shoelace sum, positive for a counter-clockwise path. The square (0,0), (1,0), (1,1),
        // (0,1) sums to 2 and gives 1; listed backwards it gives -1.
        var area = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Count];
            area += a.X * b.Y - b.X * a.Y;
        }
        return area * 0.5f;
    }

    private static void Fan(Mesh2D mesh, List<Vector2> path, Paint fill)
    {
        // The mean of the points lies inside any convex outline, so every edge can form a triangle
        // with it. It becomes a vertex of its own, coloured by the paint at that position.
        var centre = Vector2.Zero;
        foreach (var p in path)
        {
            centre += p;
        }
        centre /= path.Count;
        var c = mesh.AddVertex(centre, fill.At(centre));
        var first = mesh.VertexCount;
        foreach (var p in path)
        {
            mesh.AddVertex(p, fill.At(p));
        }
        for (var i = 0; i < path.Count; i++)
        {
            // The modulo joins the last point back to the first, giving one triangle per edge.
            mesh.AddTriangle(c, first + i, first + (i + 1) % path.Count);
        }
    }

    private static void EarClip(Mesh2D mesh, List<Vector2> path, Paint fill)
    {
        var first = mesh.VertexCount;
        foreach (var p in path)
        {
            mesh.AddVertex(p, fill.At(p));
        }
        // Holds path indices, not mesh indices; adding first converts one to the other. Clipped
        // corners leave this list while path and the mesh vertices stay in place, so indices
        // already used remain valid.
        var remaining = new List<int>(path.Count);
        for (var i = 0; i < path.Count; i++)
        {
            remaining.Add(i);
        }
        var guard = path.Count * path.Count;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var clipped = false;
            for (var i = 0; i < remaining.Count; i++)
            {
                var ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                var ib = remaining[i];
                var ic = remaining[(i + 1) % remaining.Count];
                var a = path[ia];
                var b = path[ib];
                var c = path[ic];
                // An ear is a corner that turns left and has no other remaining point in its
                // triangle. For a=(0,0), b=(1,0), c=(1,1) the cross product is 1, a left turn;
                // zero means a straight line and is passed over. This test must come first,
                // because AnyInside expects a counter-clockwise triangle.
                if (Cross(b - a, c - b) <= 0 || AnyInside(path, remaining, ia, ib, ic))
                {
                    continue;
                }
                mesh.AddTriangle(first + ia, first + ib, first + ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // No corner qualified, as can happen with crossing edges or repeated points. Another
            // pass would find the same, so the rest goes to the fan below.
            if (!clipped)
            {
                break;
            }
        }
        if (remaining.Count >= 3)
        {
            // Normally three points are left and this adds the last triangle, for n - 2 in total.
            // After an early stop it fans whatever remains from its first point.
            for (var i = 1; i + 1 < remaining.Count; i++)
            {
                mesh.AddTriangle(first + remaining[0], first + remaining[i], first + remaining[i + 1]);
            }
        }
    }

    private static bool AnyInside(List<Vector2> path, List<int> remaining, int ia, int ib, int ic)
    {
        var a = path[ia];
        var b = path[ib];
        var c = path[ic];
        foreach (var k in remaining)
        {
            if (k == ia || k == ib || k == ic)
            {
                continue;
            }
            var p = path[k];
            // A point is inside when it lies left of, or on, all three edges. Points on the border
            // count too, so a vertex touching the candidate triangle blocks the clip.
            if (Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0)
            {
                return true;
            }
        }
        return false;
    }

    private static void Stroke(Mesh2D mesh, List<Vector2> path, float width, Color color)
    {
        var n = path.Count;
        // Each path point adds two vertices: the one on the path at first + 2i and the one pushed
        // outwards at first + 2i + 1.
        var first = mesh.VertexCount;
        for (var i = 0; i < n; i++)
        {
            var prev = path[(i + n - 1) % n];
            var p = path[i];
            var next = path[(i + 1) % n];
            var n0 = Normal(p - prev);
            var n1 = Normal(next - p);
            // The corner direction halves the angle between the two edge normals. Opposite normals
            // cancel out and have no middle, so the next edge's normal stands in.
            var miter = Vector2.Normalize(n0 + n1 == Vector2.Zero ? n1 : n0 + n1);
            // Lengthening by 1 / cos keeps the band equally wide along both edges: at a right
            // angle the dot product is 0.707 and the length 1.41 widths. The floor of 0.25 keeps
            // the divisor positive, and the cap of 3 widths below shortens the spikes of sharp
            // corners.
            var len = width / MathF.Max(0.25f, Vector2.Dot(miter, n1));
            mesh.AddVertex(p, color);
            mesh.AddVertex(p + miter * MathF.Min(len, width * 3f), color);
        }
        for (var i = 0; i < n; i++)
        {
            var a = first + i * 2;
            var b = first + (i + 1) % n * 2;
            // Two triangles per edge, wound counter-clockwise like the fill.
            mesh.AddTriangle(a, a + 1, b + 1);
            mesh.AddTriangle(a, b + 1, b);
        }
    }

    // Outward normal of an edge of a counter-clockwise path.
    private static Vector2 Normal(Vector2 d)
    {
        var len = d.Length();
        // For the bottom edge (1,0) of a counter-clockwise square this gives (0,-1), pointing away
        // from the shape. Edges too short to have a direction return zero and so add nothing to
        // the corner sum.
        return len > 1e-6f ? new Vector2(d.Y, -d.X) / len : Vector2.Zero;
    }

    /// <summary>
    /// Positive when b points counter-clockwise from a, zero when they are parallel.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
