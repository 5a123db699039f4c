/*
 * Keeps a list of timed shapes and turns them into quads in the render batch. Line, Circle and Box
 * only append a record; Emit projects each one to the screen and marks it drawn, and Advance
 * counts its time down. A shape leaves the list in Advance only once it has been drawn and its
 * time has run out, so one added between the two calls is still seen.
 */
using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>Timed debug lines, circles and boxes in world units, drawn over the world by the main camera.</summary>
public sealed class DebugShapes
{
    private readonly List<Shape> _shapes = [];
    /// <summary>
    /// Scratch screen points reused by each circle and box in Emit. A circle needs 33 entries for
    /// 32 segments, since the last point repeats the first to close the ring; a box uses the first
    /// four.
    /// </summary>
    private readonly Vector2[] _ring = new Vector2[33];

    /// <summary>The number of shapes waiting to be drawn.</summary>
    public int Count => _shapes.Count;

    /// <summary>Adds a line shown for <paramref name="duration"/> seconds (0 = one frame).</summary>
    public void Line(Vector3 from, Vector3 to, Color color, float duration = 0f) =>
        _shapes.Add(new Shape(Kind.Line, from, to, 0f, color, duration));

    /// <summary>Adds a circle outline.</summary>
    public void Circle(Vector3 centre, float radius, Color color, float duration = 0f) =>
        _shapes.Add(new Shape(Kind.Circle, centre, default, radius, color, duration));

    /// <summary>Adds a box outline of a size, turned by <paramref name="angle"/> degrees.</summary>
    public void Box(Vector3 centre, Vector2 size, Color color, float duration = 0f, float angle = 0f) =>
        _shapes.Add(new Shape(Kind.Box, centre, new Vector3(size, 0f), angle, color, duration));

    /// <summary>Removes every shape.</summary>
    public void Clear() => _shapes.Clear();

    internal void Advance(float delta)
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = _shapes.Count - 1; i >= 0; i--)
        {
            var s = _shapes[i];
            // Tested before the subtraction: with 0.03 s left and steps of 0.02 s, a drawn shape
            // goes to 0.01, then -0.01, and is removed on the third call.
            if (s.Drawn && s.Remaining <= 0f)
            {
                _shapes.RemoveAt(i);
                continue;
            }
            _shapes[i] = s with { Remaining = s.Remaining - delta };
        }
    }

    internal void Emit(RenderContext ctx)
    {
        var mesh = ctx.GetBatch();
        // Thickness is applied after projection, so outlines stay 2 pixels wide at any zoom.
        var px = 2f;
        for (var i = 0; i < _shapes.Count; i++)
        {
            var s = _shapes[i];
            _shapes[i] = s with { Drawn = true };
            switch (s.Type)
            {
                case Kind.Line:
                    Segment(mesh, ctx.ToScreen(s.A), ctx.ToScreen(s.B), px, s.Color);
                    break;
                case Kind.Circle:
                    for (var k = 0; k <= 32; k++)
                    {
                        var a = k / 32f * MathF.Tau;
                        var p = ctx.ToScreen(s.A + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * s.F);
                        _ring[k] = new Vector2(p.X, p.Y);
                    }
                    for (var k = 0; k < 32; k++)
                    {
                        Segment(mesh, _ring[k], _ring[k + 1], px, s.Color);
                    }
                    break;
                default:
                    var rot = Matrix3x2.CreateRotation(s.F * MathF.PI / 180f);
                    var h = new Vector2(s.B.X, s.B.Y) * 0.5f;
                    for (var k = 0; k < 4; k++)
                    {
                        // Corners run (-,-), (+,-), (+,+), (-,+) for k = 0 to 3, so neighbours in
                        // the ring share an edge.
                        var c = new Vector2(k is 1 or 2 ? h.X : -h.X, k >= 2 ? h.Y : -h.Y);
                        var p = ctx.ToScreen(s.A + new Vector3(Vector2.Transform(c, rot), 0));
                        _ring[k] = new Vector2(p.X, p.Y);
                    }
                    for (var k = 0; k < 4; k++)
                    {
                        // The mask wraps 3 + 1 back to corner 0, closing the box.
                        Segment(mesh, _ring[k], _ring[(k + 1) & 3], px, s.Color);
                    }
                    break;
            }
        }
    }

    private static void Segment(Mesh2D mesh, Vector3 a, Vector3 b, float width, Color color) =>
        Segment(mesh, new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), width, color);

    private static void Segment(Mesh2D mesh, Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        var len = d.Length();
        // A segment with almost no length has no usable direction, and dividing by it would give
        // NaN or huge offsets.
        if (len < 1e-4f)
        {
            return;
        }
        // Perpendicular of half the width: from (0,0) to (10,0) at width 2 it is (0,1), giving a
        // quad from y = -1 to 1.
        var n = new Vector2(-d.Y, d.X) / len * (width * 0.5f);
        mesh.AddQuad(new Vertex2D(a - n, color), new Vertex2D(b - n, color), new Vertex2D(b + n, color), new Vertex2D(a + n, color));
    }

    private enum Kind
    {
        Line,
        Circle,
        Box,
    }

    /// <summary>
    /// B is a line's end or a box's size and unused for a circle; F is a circle's radius or a box's
    /// angle in degrees.
    /// </summary>
    private readonly record struct Shape(Kind Type, Vector3 A, Vector3 B, float F, Color Color, float Remaining, bool Drawn = false);
}
