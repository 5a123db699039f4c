/*
 * Cuts triangle meshes by half-planes and tests points against them. Clip passes each triangle
 * through ClipPolygon once per plane, then appends what is left as a triangle fan with vertices of
 * its own, so neighbouring triangles share none in the result. HitsOpaque stands apart: it finds a
 * point's barycentric weights in each triangle and uses them to blend the vertex alphas.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.UI;

/// <summary>Clips triangle meshes against half-planes (for fills), keeping colours and texture coordinates.</summary>
internal static class MeshClipper
{
    /// <summary>
    /// A half-plane adds at most one vertex to a convex polygon, so a triangle cut by two planes
    /// has at most five. More than 13 planes could outgrow the buffers.
    /// </summary>
    private const int MAX_POLY = 16;

    /// <summary>
    /// Appends to <paramref name="dst"/> the parts of <paramref name="src"/>'s triangles where every plane (x, y, c)
    /// holds dot((x, y), p) &lt;= c.
    /// </summary>
    public static void Clip(Mesh2D src, Mesh2D dst, ReadOnlySpan<Vector3> planes)
    {
        // Two buffers, because ClipPolygon still reads its input while it writes. They are
        // allocated outside the loop, as stack memory is freed only when the method returns.
        Span<Vertex2D> a = stackalloc Vertex2D[MAX_POLY];
        Span<Vertex2D> b = stackalloc Vertex2D[MAX_POLY];
        var verts = src.Vertices;
        var idx = src.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            a[0] = verts[idx[t]];
            a[1] = verts[idx[t + 1]];
            a[2] = verts[idx[t + 2]];
            var n = 3;
            for (var p = 0; p < planes.Length && n > 0; p++)
            {
                n = ClipPolygon(a[..n], b, planes[p]);
                // Copied back so that the next plane, and the fan below, read from a.
                b[..n].CopyTo(a);
            }
            // One or two vertices remain when the triangle only touches the kept side at a corner
            // or edge.
            if (n < 3)
            {
                continue;
            }
            var first = dst.AddVertex(a[0]);
            var prev = dst.AddVertex(a[1]);
            // The polygon is convex, so a fan from its first vertex covers it: five vertices give
            // three triangles.
            for (var i = 2; i < n; i++)
            {
                var cur = dst.AddVertex(a[i]);
                dst.AddTriangle(first, prev, cur);
                prev = cur;
            }
        }
    }

    private static int ClipPolygon(ReadOnlySpan<Vertex2D> poly, Span<Vertex2D> output, Vector3 plane)
    {
        var count = 0;
        var normal = new Vector2(plane.X, plane.Y);
        for (var i = 0; i < poly.Length; i++)
        {
            var cur = poly[i];
            var next = poly[(i + 1) % poly.Length];
            // Signed distances from the line, scaled by the normal's length; zero or less is
            // inside.
            var dc = Vector2.Dot(normal, cur.Position) - plane.Z;
            var dn = Vector2.Dot(normal, next.Position) - plane.Z;
            if (dc <= 0 && count < MAX_POLY)
            {
                output[count++] = cur;
            }
            // Strict signs: a vertex exactly on the line was already kept above and must not be
            // added twice. They also keep dc - dn from being zero.
            if ((dc < 0 && dn > 0 || dc > 0 && dn < 0) && count < MAX_POLY)
            {
                // For x <= 25, an edge from x = 20 to 40 has distances -5 and 15, so s = 0.25 and
                // the cut lies at x = 25.
                var s = dc / (dc - dn);
                output[count++] = new Vertex2D(Vector2.Lerp(cur.Position, next.Position, s),
                    Color.Lerp(cur.Color, next.Color, s), Vector2.Lerp(cur.Uv, next.Uv, s));
            }
        }
        return count;
    }

    /// <summary>Whether a point lies in a triangle of the mesh whose interpolated alpha is at least the threshold.</summary>
    public static bool HitsOpaque(Mesh2D mesh, Vector2 p, float threshold)
    {
        var verts = mesh.Vertices;
        var idx = mesh.Indices;
        for (var t = 0; t + 2 < idx.Length; t += 3)
        {
            var a = verts[idx[t]];
            var b = verts[idx[t + 1]];
            var c = verts[idx[t + 2]];
            var v0 = b.Position - a.Position;
            var v1 = c.Position - a.Position;
            var v2 = p - a.Position;
            // Twice the signed area; triangles with almost none are skipped before the division.
            // Its sign cancels in the weights, so either winding works.
            var den = v0.X * v1.Y - v1.X * v0.Y;
            if (MathF.Abs(den) < 1e-12f)
            {
                continue;
            }
            var v = (v2.X * v1.Y - v1.X * v2.Y) / den;
            var w = (v0.X * v2.Y - v2.X * v0.Y) / den;
            var u = 1 - v - w;
            // The small tolerance lets points on an edge shared by two triangles count despite
            // rounding.
            if (u < -1e-5f || v < -1e-5f || w < -1e-5f)
            {
                continue;
            }
            // Only vertex alpha counts; the texture is not sampled. A triangle below the threshold
            // does not end the search, as another may cover the point.
            if (a.Color.A * u + b.Color.A * v + c.Color.A * w >= threshold)
            {
                return true;
            }
        }
        return false;
    }
}
