using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform, tinted by <see cref="Color"/> (alpha included), around the sprite's
/// pivot. A negative scale mirrors it, as do <see cref="FlipX"/> / <see cref="FlipY"/>. In
/// <see cref="SpriteDrawMode.Sliced"/> mode it is stretched to <see cref="Size"/> (nine-sliced when the sprite has
/// borders), which is how a bow string half stretches between two points.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture (none draws nothing).</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Tint and alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite about its pivot's vertical line.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite about its pivot's horizontal line.</summary>
    public bool FlipY { get; set; }

    /// <summary>Simple or sliced.</summary>
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in local units in sliced mode.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The world-space box around the drawn sprite (its centre and size), ignoring rotation.</summary>
    public (Vector2 Centre, Vector2 Size) Bounds
    {
        get
        {
            if (Sprite is null)
            {
                var p = Transform.Position;
                return (new Vector2(p.X, p.Y), Vector2.Zero);
            }
            var size = DrawMode == SpriteDrawMode.Sliced ? Size : Sprite.Size;
            var local = (new Vector2(0.5f) - Sprite.Pivot) * size;
            var centre = Transform.TransformPoint(new Vector3(local, 0));
            var scale = Transform.LossyScale;
            return (new Vector2(centre.X, centre.Y), new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)));
        }
    }

    /// <inheritdoc/>
    protected internal override void Emit(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f)
        {
            return;
        }
        sprite.Prepare(context.Backend);
        var m = context.LocalToScreen(Transform);
        var pxPerUnit = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var mesh = sprite.GetMesh(pxPerUnit);
        var batch = context.GetBatch(mesh.Texture);
        var sliced = DrawMode == SpriteDrawMode.Sliced;
        var native = sprite.Size;
        var target = sliced ? Size : native;
        var pivot = sprite.Pivot * target;
        var border = sprite.Border;
        var tint = Color;
        var verts = mesh.Vertices;
        var first = batch.VertexCount;
        for (var i = 0; i < verts.Length; i++)
        {
            var v = verts[i];
            var p = v.Position;
            if (sliced)
            {
                p = new Vector2(Slice(p.X, native.X, target.X, border.X, border.Z), Slice(p.Y, native.Y, target.Y, border.Y, border.W));
            }
            p -= pivot;
            if (FlipX)
            {
                p.X = -p.X;
            }
            if (FlipY)
            {
                p.Y = -p.Y;
            }
            batch.AddVertex(Vector2.Transform(p, m), v.Color * tint, v.Uv);
        }
        var idx = mesh.Indices;
        for (var i = 0; i + 2 < idx.Length; i += 3)
        {
            batch.AddTriangle(first + idx[i], first + idx[i + 1], first + idx[i + 2]);
        }
    }

    // Borders keep their size; the middle stretches. Borders shrink together when the target is too small for them.
    private static float Slice(float x, float native, float target, float low, float high)
    {
        if (low <= 0f && high <= 0f || native - low - high <= 1e-6f)
        {
            return native > 0f ? x / native * target : 0f;
        }
        var fit = MathF.Min(1f, target / (low + high));
        if (x <= low)
        {
            return x * fit;
        }
        if (x >= native - high)
        {
            return target - (native - x) * fit;
        }
        var middle = MathF.Max(0f, target - (low + high) * fit);
        return low * fit + (x - low) / (native - low - high) * middle;
    }
}
