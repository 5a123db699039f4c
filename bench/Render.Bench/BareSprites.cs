/*
 * Draws the benchmark's sprites with direct Raylib calls, as a counterpart to the engine's
 * rendering. The constructor converts world units to pixels and prepares two forms of the same
 * items: squares and dots split by kind with their pixel positions ready, and one sorted list in
 * world positions. Each draw method is a complete frame, from BeginDrawing to EndDrawing, so it
 * needs an open Raylib window and must not be nested in another frame.
 */
using System.Numerics;
using Raylib_cs;

namespace Varnhold.Render.Bench;

/// <summary>The benchmark's sprites drawn straight with Raylib-cs: rectangles and circle sectors in screen pixels.</summary>
internal sealed class BareSprites
{
    private readonly Rectangle[] _squares;
    private readonly Vector2[] _dots;
    private readonly SpriteScene.Item[] _mixed;
    private readonly float _ppu;
    private readonly int _width;
    private readonly int _height;
    private readonly int _segments;
    private readonly Color _squareColor = Color.White;
    private readonly Color _dotColor = new(255, 128, 51, 255);
    private readonly Color _clear = new(0, 0, 0, 255);

    public BareSprites(SpriteScene.Item[] items, int width, int height)
    {
        _width = width;
        _height = height;
        // Pixels per world unit: the view is twice ORTHO_SIZE high, so a half-height of 5 on 1080
        // pixels would give 108.
        _ppu = height / (2f * SpriteScene.ORTHO_SIZE);
        // As many triangles per dot as the engine tessellates at this size.
        _segments = SpriteScene.Dot.GetMesh(_ppu).IndexCount / 3;
        var squares = new List<Rectangle>();
        var dots = new List<Vector2>();
        foreach (var it in items)
        {
            if (it.IsDot)
            {
                dots.Add(Centre(it.Position));
            }
            else
            {
                squares.Add(Rect(it.Position));
            }
        }
        _squares = [.. squares];
        _dots = [.. dots];
        // A copy, so sorting leaves the caller's array in its order. Array.Sort is not stable:
        // items equal in layer, order and depth may land either way round.
        _mixed = [.. items];
        // Back to front as the engine sorts them: layer, then order, then depth (far first).
        Array.Sort(_mixed, (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order)
            : b.Position.Z.CompareTo(a.Position.Z));
    }

    /// <summary>
    /// Ignores layer, order and depth: all squares go first, so dots cover them wherever they
    /// overlap. Use DrawMixed when the overlap order matters.
    /// </summary>
    public void DrawByKind()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_clear);
        for (var i = 0; i < _squares.Length; i++)
        {
            Raylib.DrawRectangleRec(_squares[i], _squareColor);
        }
        var r = SpriteScene.SIDE / 2 * _ppu;
        for (var i = 0; i < _dots.Length; i++)
        {
            Raylib.DrawCircleSector(_dots[i], r, 0, 360, _segments, _dotColor);
        }
        Raylib.EndDrawing();
    }

    /// <summary>By kind, with each square as the engine tessellates it: a fan of four triangles round its centre.</summary>
    public unsafe void DrawByKindAsFans()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_clear);
        // Allocated once outside the loop and refilled for each square; stack memory is released
        // only on return, so allocating per square would pile up.
        var fan = stackalloc Vector2[6];
        for (var i = 0; i < _squares.Length; i++)
        {
            var q = _squares[i];
            // Counter-clockwise on screen, as Raylib wants its fans.
            fan[0] = new Vector2(q.X + q.Width / 2, q.Y + q.Height / 2);
            fan[1] = new Vector2(q.X, q.Y);
            fan[2] = new Vector2(q.X, q.Y + q.Height);
            fan[3] = new Vector2(q.X + q.Width, q.Y + q.Height);
            fan[4] = new Vector2(q.X + q.Width, q.Y);
            // Repeats the first corner to close the fan: a centre and five rim points make four
            // triangles, while without it the top one would be missing.
            fan[5] = fan[1];
            Raylib.DrawTriangleFan(fan, 6, _squareColor);
        }
        var r = SpriteScene.SIDE / 2 * _ppu;
        for (var i = 0; i < _dots.Length; i++)
        {
            Raylib.DrawCircleSector(_dots[i], r, 0, 360, _segments, _dotColor);
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Keeps the sorted order, so squares and dots alternate as the items demand. Pixel positions
    /// are worked out here for each item, so the frame time includes that conversion, unlike the
    /// by-kind methods.
    /// </summary>
    public void DrawMixed()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_clear);
        var r = SpriteScene.SIDE / 2 * _ppu;
        for (var i = 0; i < _mixed.Length; i++)
        {
            var it = _mixed[i];
            if (it.IsDot)
            {
                Raylib.DrawCircleSector(Centre(it.Position), r, 0, 360, _segments, _dotColor);
            }
            else
            {
                Raylib.DrawRectangleRec(Rect(it.Position), _squareColor);
            }
        }
        Raylib.EndDrawing();
    }

    /// <summary>
    /// World origin goes to the screen centre and y is flipped, since screen y grows downwards: at
    /// 1920 by 1080 and 100 pixels per unit, (1, 2) becomes (1060, 340).
    /// </summary>
    private Vector2 Centre(Vector3 p) => new(_width / 2f + p.X * _ppu, _height / 2f - p.Y * _ppu);

    /// <summary>
    /// Raylib rectangles start at the top-left corner, so half a side is taken off the centre.
    /// </summary>
    private Rectangle Rect(Vector3 p)
    {
        var c = Centre(p);
        var side = SpriteScene.SIDE * _ppu;
        return new Rectangle(c.X - side / 2, c.Y - side / 2, side, side);
    }
}
