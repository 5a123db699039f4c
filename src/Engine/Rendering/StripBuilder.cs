using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// Builds thick polylines in screen pixels: a quad strip with mitred joins (capped so sharp turns do not spike). The
/// caller fills the point, width and colour buffers; nothing is allocated once they are big enough.
/// </summary>
public sealed class StripBuilder
{
    private Vector2[] _points = new Vector2[16];
    private float[] _widths = new float[16];
    private Color[] _colors = new Color[16];

    /// <summary>Points in use.</summary>
    public int Count { get; private set; }

    /// <summary>Empties the buffers.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a point with its full width in pixels and colour.</summary>
    public void Add(Vector2 point, float width, Color color)
    {
        if (Count == _points.Length)
        {
            Array.Resize(ref _points, Count * 2);
            Array.Resize(ref _widths, Count * 2);
            Array.Resize(ref _colors, Count * 2);
        }
        _points[Count] = point;
        _widths[Count] = width;
        _colors[Count] = color;
        Count++;
    }

    /// <summary>Emits the strip into a mesh; a loop joins the last point to the first.</summary>
    public void Emit(Mesh2D mesh, bool loop = false)
    {
        var n = Count;
        if (n < 2)
        {
            return;
        }
        var first = mesh.VertexCount;
        for (var i = 0; i < n; i++)
        {
            var p = _points[i];
            Vector2 dirIn, dirOut;
            if (loop)
            {
                dirIn = Direction(_points[(i + n - 1) % n], p);
                dirOut = Direction(p, _points[(i + 1) % n]);
            }
            else
            {
                dirIn = i > 0 ? Direction(_points[i - 1], p) : Direction(p, _points[1]);
                dirOut = i < n - 1 ? Direction(p, _points[i + 1]) : dirIn;
            }
            if (dirIn == Vector2.Zero)
            {
                dirIn = dirOut;
            }
            if (dirOut == Vector2.Zero)
            {
                dirOut = dirIn;
            }
            var normal = new Vector2(-dirOut.Y, dirOut.X);
            var tangent = dirIn + dirOut;
            var miter = tangent.LengthSquared() > 1e-8f ? Vector2.Normalize(new Vector2(-tangent.Y, tangent.X)) : normal;
            var dot = Vector2.Dot(miter, normal);
            var half = _widths[i] * 0.5f / MathF.Max(0.5f, MathF.Abs(dot));
            if (dot < 0)
            {
                half = -half;
            }
            mesh.AddVertex(p + miter * half, _colors[i], new Vector2(i / (float)(n - 1), 0));
            mesh.AddVertex(p - miter * half, _colors[i], new Vector2(i / (float)(n - 1), 1));
        }
        var segments = loop ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            var a = first + i * 2;
            var b = first + (i + 1) % n * 2;
            mesh.AddTriangle(a, a + 1, b + 1);
            mesh.AddTriangle(a, b + 1, b);
        }
    }

    private static Vector2 Direction(Vector2 a, Vector2 b)
    {
        var d = b - a;
        var len = d.Length();
        return len > 1e-5f ? d / len : Vector2.Zero;
    }
}
