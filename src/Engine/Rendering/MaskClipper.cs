using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// Clips triangles against convex quads on the CPU (masks may be turned, so a scissor rectangle is not enough).
/// Keeps scratch buffers so clipping allocates nothing once warm.
/// </summary>
internal sealed class MaskClipper
{
    private Vertex2D[] _tris = new Vertex2D[96];
    private Vertex2D[] _polyA = new Vertex2D[16];
    private Vertex2D[] _polyB = new Vertex2D[16];
    private Vertex2D[] _work = new Vertex2D[96];

    /// <summary>
    /// Rewrites the batch's triangles from <paramref name="firstVertex"/> / <paramref name="firstIndex"/> on so only
    /// their parts inside (or outside) the quads remain. Quads are in screen pixels.
    /// </summary>
    public void Clip(Mesh2D mesh, int firstVertex, int firstIndex, ReadOnlySpan<Vector2> quads, int quadCount, bool inside)
    {
        var verts = mesh.Vertices;
        var idx = mesh.Indices;
        var triCount = (idx.Length - firstIndex) / 3;
        if (triCount <= 0 || quadCount == 0)
        {
            if (inside && triCount > 0)
            {
                // Inside no mask at all: nothing shows.
                mesh.Truncate(firstVertex, firstIndex);
            }
            return;
        }
        Ensure(ref _tris, triCount * 3);
        for (var i = 0; i < triCount * 3; i++)
        {
            _tris[i] = verts[idx[firstIndex + i]];
        }
        mesh.Truncate(firstVertex, firstIndex);
        var count = triCount * 3;
        if (inside)
        {
            // Inside the first mask only (union of several masks is not needed).
            count = ClipAll(count, quads[..4], true);
        }
        else
        {
            for (var q = 0; q < quadCount; q++)
            {
                count = ClipAll(count, quads.Slice(q * 4, 4), false);
            }
        }
        for (var i = 0; i + 2 < count; i += 3)
        {
            var a = mesh.AddVertex(_tris[i]);
            var b = mesh.AddVertex(_tris[i + 1]);
            var c = mesh.AddVertex(_tris[i + 2]);
            mesh.AddTriangle(a, b, c);
        }
    }

    private int ClipAll(int count, ReadOnlySpan<Vector2> quad, bool inside)
    {
        // Orient the quad counter-clockwise so "left of each edge" is inside.
        var ccw = Cross(quad[1] - quad[0], quad[2] - quad[1]) >= 0;
        var outCount = 0;
        for (var t = 0; t + 2 < count; t += 3)
        {
            if (inside)
            {
                var n = Load(t);
                for (var e = 0; e < 4 && n > 0; e++)
                {
                    Edge(quad, e, ccw, out var p, out var d);
                    n = ClipPoly(_polyA, n, _polyB, p, d, true);
                    (_polyA, _polyB) = (_polyB, _polyA);
                }
                outCount = Fan(_polyA, n, outCount);
            }
            else
            {
                // Outside a convex quad = outside edge 0, or inside 0 and outside 1, and so on.
                var n = Load(t);
                for (var e = 0; e < 4 && n > 0; e++)
                {
                    Edge(quad, e, ccw, out var p, out var d);
                    var m = ClipPoly(_polyA, n, _polyB, p, d, false);
                    outCount = Fan(_polyB, m, outCount);
                    n = ClipPoly(_polyA, n, _polyB, p, d, true);
                    (_polyA, _polyB) = (_polyB, _polyA);
                }
            }
        }
        (_tris, _work) = (_work, _tris);
        return outCount;
    }

    private int Load(int t)
    {
        _polyA[0] = _tris[t];
        _polyA[1] = _tris[t + 1];
        _polyA[2] = _tris[t + 2];
        return 3;
    }

    private static void Edge(ReadOnlySpan<Vector2> quad, int e, bool ccw, out Vector2 p, out Vector2 d)
    {
        var a = quad[e];
        var b = quad[(e + 1) & 3];
        p = a;
        d = ccw ? b - a : a - b;
    }

    private static int ClipPoly(Vertex2D[] src, int n, Vertex2D[] dst, Vector2 p, Vector2 d, bool keepLeft)
    {
        var m = 0;
        for (var i = 0; i < n; i++)
        {
            var a = src[i];
            var b = src[(i + 1) % n];
            var da = Cross(d, a.Position - p) * (keepLeft ? 1 : -1);
            var db = Cross(d, b.Position - p) * (keepLeft ? 1 : -1);
            if (da >= 0)
            {
                dst[m++] = a;
            }
            if (da >= 0 != db >= 0)
            {
                var t = da / (da - db);
                dst[m++] = new Vertex2D(Vector2.Lerp(a.Position, b.Position, t), Color.Lerp(a.Color, b.Color, t),
                    Vector2.Lerp(a.Uv, b.Uv, t));
            }
            if (m >= dst.Length - 2)
            {
                break;
            }
        }
        return m;
    }

    private int Fan(Vertex2D[] poly, int n, int outCount)
    {
        if (n < 3)
        {
            return outCount;
        }
        Ensure(ref _work, outCount + (n - 2) * 3);
        for (var i = 1; i + 1 < n; i++)
        {
            _work[outCount++] = poly[0];
            _work[outCount++] = poly[i];
            _work[outCount++] = poly[i + 1];
        }
        return outCount;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static void Ensure(ref Vertex2D[] buffer, int size)
    {
        if (buffer.Length < size)
        {
            Array.Resize(ref buffer, Math.Max(size, buffer.Length * 2));
        }
    }
}
