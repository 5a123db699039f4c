using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Desktop.Showcases;

/// <summary>
/// Small vector sprites for the showcases until the shared vector sprites land: a nine-sliceable rounded rectangle
/// with a soft vertical gradient, discs and a gem.
/// </summary>
internal sealed class ShowcaseShapes : Sprite
{
    private readonly Mesh2D _mesh = new();

    private ShowcaseShapes(string name, Vector2 size)
    {
        Name = name;
        Size = size;
    }

    public override Mesh2D Mesh => _mesh;

    /// <summary>
    /// A rounded rectangle whose corners keep their radius when sliced, built from horizontal strips so its vertical
    /// gradient stays even however it is stretched.
    /// </summary>
    public static ShowcaseShapes RoundedRect(string name, float radius, Color top, Color bottom)
    {
        var size = radius * 2 + 0.04f;
        var s = new ShowcaseShapes(name, new Vector2(size)) { Border = new Vector4(radius) };
        const int STEPS = 8;
        var prevLeft = -1;
        var prevRight = -1;
        for (var i = 0; i <= 2 * STEPS + 1; i++)
        {
            // Bottom arc from -90 to 0 degrees, then the top arc from 0 to 90.
            var upper = i > STEPS;
            var k = upper ? i - STEPS - 1 : i;
            var a = (upper ? 90f * k / STEPS : -90f + 90f * k / STEPS) * MathF.PI / 180f;
            var y = upper ? size - radius + MathF.Sin(a) * radius : radius + MathF.Sin(a) * radius;
            var inset = radius - MathF.Cos(a) * radius;
            var c = Color.Lerp(bottom, top, y / size);
            var left = s._mesh.AddVertex(new Vector2(inset, y), c);
            var right = s._mesh.AddVertex(new Vector2(size - inset, y), c);
            if (prevLeft >= 0)
            {
                s._mesh.AddTriangle(prevLeft, prevRight, right);
                s._mesh.AddTriangle(prevLeft, right, left);
            }
            prevLeft = left;
            prevRight = right;
        }
        return s;
    }

    /// <summary>A disc with a darker rim.</summary>
    public static ShowcaseShapes Disc(string name, Color fill, Color rim)
    {
        var s = new ShowcaseShapes(name, Vector2.One);
        s.Fan(new Vector2(0.5f), 0.5f, rim, 28);
        s.Fan(new Vector2(0.5f), 0.38f, fill, 28);
        return s;
    }

    /// <summary>A faceted gem.</summary>
    public static ShowcaseShapes Gem(string name, Color light, Color dark)
    {
        var s = new ShowcaseShapes(name, Vector2.One);
        var m = s._mesh;
        var top = m.AddVertex(new Vector2(0.5f, 0.95f), light);
        var left = m.AddVertex(new Vector2(0.08f, 0.62f), light);
        var right = m.AddVertex(new Vector2(0.92f, 0.62f), dark);
        var bottom = m.AddVertex(new Vector2(0.5f, 0.05f), dark);
        var mid = m.AddVertex(new Vector2(0.5f, 0.62f), Color.Lerp(light, Color.White, 0.4f));
        m.AddTriangle(top, left, mid);
        m.AddTriangle(top, mid, right);
        m.AddTriangle(left, bottom, mid);
        m.AddTriangle(mid, bottom, right);
        return s;
    }

    private void Fan(Vector2 c, float r, Color color, int steps)
    {
        var centre = _mesh.AddVertex(c, color);
        var first = _mesh.AddVertex(c + new Vector2(r, 0), color);
        var prev = first;
        for (var i = 1; i < steps; i++)
        {
            var a = 2 * MathF.PI * i / steps;
            var v = _mesh.AddVertex(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, color);
            _mesh.AddTriangle(centre, prev, v);
            prev = v;
        }
        _mesh.AddTriangle(centre, prev, first);
    }
}
