/*
 * Builds the geometry of a UI image into a Mesh2D. Simple and Sliced append a sprite's tessellated
 * mesh, moved into the rectangle, and set the target's texture; without a usable sprite, Simple
 * appends a plain quad and leaves the texture alone. Fill works on a finished mesh: it describes
 * the visible part as half-planes and lets MeshClipper append the cut triangles to a second mesh,
 * whose texture it does not set. The code treats Y as pointing up, so a rectangle's Min is its
 * lower left corner.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.UI;

/// <summary>Builds image meshes: a sprite mapped into a rectangle, nine-sliced, or cut down to a fill.</summary>
internal static class ImageMesh
{
    /// <summary>The sprite's mesh (or a white quad) stretched over the rectangle.</summary>
    public static void Simple(Mesh2D mesh, Sprite? sprite, UIRect rect)
    {
        // A sprite with no width or height takes the quad path too, since the scale below divides
        // by its size.
        if (sprite is null || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
        {
            Quad(mesh, rect);
            return;
        }
        var scale = new Vector2(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        // Row-vector order: the scale applies first, then the move. A 2 by 1 sprite in a 100 by 50
        // rectangle scales by 50, so its point (2, 1) lands at Min + (100, 50).
        var m = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(rect.Min);
        // Canvas units are reference pixels: tessellate for the size the sprite is shown at.
        var src = sprite.GetMesh(MathF.Max(scale.X, scale.Y));
        mesh.Texture = src.Texture;
        mesh.Append(src, m, Color.White);
    }

    /// <summary>Nine-slice: the sprite's borders keep their canvas size, the middle band stretches.</summary>
    public static void Sliced(Mesh2D mesh, Sprite sprite, UIRect rect)
    {
        var b = sprite.Border;
        var ppu = sprite.PixelsPerUnit;
        // Border holds left, bottom, right, top in sprite units; ppu turns them into canvas units.
        var left = b.X * ppu;
        var bottom = b.Y * ppu;
        var right = b.Z * ppu;
        var top = b.W * ppu;
        // Borders shrink together when the rectangle is smaller than they are.
        var fx = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        // Borders of 30 + 30 in a height of 40 give 40 / 60, so each shrinks to 20 and the middle
        // band to nothing.
        var fy = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        var src = sprite.GetMesh(ppu);
        mesh.Texture = src.Texture;
        var verts = src.Vertices;
        // The source's indices count from 0, so they are shifted past vertices the mesh already
        // holds.
        var offset = mesh.VertexCount;
        for (var i = 0; i < verts.Length; i++)
        {
            var v = verts[i];
            var x = Map(v.Position.X, sprite.Size.X, b.X, b.Z, ppu * fx, rect.X, rect.Width);
            var y = Map(v.Position.Y, sprite.Size.Y, b.Y, b.W, ppu * fy, rect.Y, rect.Height);
            mesh.AddVertex(new Vector2(x, y), v.Color, v.Uv);
        }
        var idx = src.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            mesh.AddTriangle(idx[i] + offset, idx[i + 1] + offset, idx[i + 2] + offset);
        }
    }

    /// <summary>
    /// Maps one coordinate piecewise: the low border is measured from the start, the high border
    /// back from the end, and the middle is interpolated between. With size 3, borders 1, unit 10
    /// and length 100 from 0, s = 0.5 gives 5, 1.5 gives 50 and 2.5 gives 95.
    /// </summary>
    private static float Map(float s, float size, float lo, float hi, float unit, float start, float length)
    {
        if (s <= lo)
        {
            return start + s * unit;
        }
        if (s >= size - hi)
        {
            return start + length - (size - s) * unit;
        }
        var a = start + lo * unit;
        var b = start + length - hi * unit;
        // The floor keeps the divisor above zero when the borders leave almost no middle.
        var t = (s - lo) / MathF.Max(1e-6f, size - lo - hi);
        return a + (b - a) * t;
    }

    /// <summary>Keeps the part of <paramref name="full"/> that a fill shows, appended to <paramref name="dst"/>.</summary>
    public static void Fill(Mesh2D full, Mesh2D dst, UIRect rect, FillMethod method, int origin, float amount, bool clockwise)
    {
        Span<Vector3> planes = stackalloc Vector3[2];
        switch (method)
        {
            case FillMethod.Horizontal:
                // A plane (x, y, c) keeps points with dot((x, y), p) <= c, so keeping the far side
                // needs both normal and c negated. For X = 0, Width = 100 and amount 0.25, origin
                // 1 keeps x >= 75, any other x <= 25.
                planes[0] = origin == 1
                    ? new Vector3(-1, 0, -(rect.X + rect.Width * (1 - amount)))
                    : new Vector3(1, 0, rect.X + rect.Width * amount);
                MeshClipper.Clip(full, dst, planes[..1]);
                return;
            case FillMethod.Vertical:
                planes[0] = origin == 1
                    ? new Vector3(0, -1, -(rect.Y + rect.Height * (1 - amount)))
                    : new Vector3(0, 1, rect.Y + rect.Height * amount);
                MeshClipper.Clip(full, dst, planes[..1]);
                return;
        }
        // Radial: split the swept angle into pieces of at most 90 degrees, each the meet of two half-planes.
        var start = (origin & 3) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        var sweep = 360f * amount;
        // Angles grow counter-clockwise from +X, so a clockwise fill ends at start. Origin 2 at
        // amount 0.25, clockwise, covers 0 to 90 degrees: the upper right quarter.
        var from = clockwise ? start - sweep : start;
        var centre = rect.Center;
        var remaining = sweep;
        var a0 = from;
        // The tolerance stops float leftovers from adding a sliver; an amount of 0 appends
        // nothing.
        while (remaining > 1e-4f)
        {
            var piece = MathF.Min(90f, remaining);
            var a1 = a0 + piece;
            var d0 = Dir(a0);
            var d1 = Dir(a1);
            // n0 is d0 turned a quarter clockwise and n1 is d1 turned a quarter counter-clockwise,
            // so together they keep the wedge between the two directions. This holds only for
            // wedges below 180 degrees.
            var n0 = new Vector2(d0.Y, -d0.X);
            var n1 = new Vector2(-d1.Y, d1.X);
            planes[0] = new Vector3(n0, Vector2.Dot(n0, centre));
            planes[1] = new Vector3(n1, Vector2.Dot(n1, centre));
            MeshClipper.Clip(full, dst, planes);
            remaining -= piece;
            a0 = a1;
        }
    }

    private static Vector2 Dir(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    private static void Quad(Mesh2D mesh, UIRect r)
    {
        var c = Color.White;
        // V runs downwards: the lower corners get 1, the upper ones 0.
        var a = mesh.AddVertex(r.Min, c, new Vector2(0, 1));
        var b = mesh.AddVertex(new Vector2(r.X, r.Y + r.Height), c, Vector2.Zero);
        var d = mesh.AddVertex(r.Max, c, new Vector2(1, 0));
        var e = mesh.AddVertex(new Vector2(r.X + r.Width, r.Y), c, Vector2.One);
        mesh.AddTriangle(a, b, d);
        mesh.AddTriangle(a, d, e);
    }
}
