using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// Procedural vector art: circles, ellipses, capsules, polygons and (rounded) rectangles, each filled with a colour or
/// a linear gradient and optionally outlined, in sprite units over (0,0)..<see cref="Sprite.Size"/>. Shapes are drawn
/// in the order added. Meshes are tessellated per on-screen size bucket (powers of two of pixels per unit) and
/// cached, so curves stay smooth at any zoom. Build with the fluent methods, then share the sprite.
/// </summary>
public sealed class VectorSprite : Sprite
{
    private const int BUCKETS = 16;
    private const float DEFAULT_PIXELS_PER_UNIT = 256f;
    private readonly List<VectorShape> _shapes = [];
    private readonly Mesh2D?[] _meshes = new Mesh2D?[BUCKETS];

    /// <summary>A sprite of a size in world units with a pivot (fractions of the size).</summary>
    public VectorSprite(string name, Vector2 size, Vector2? pivot = null)
    {
        Name = name;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>The number of shapes.</summary>
    public int ShapeCount => _shapes.Count;

    /// <inheritdoc/>
    public override Mesh2D Mesh => GetMesh(DEFAULT_PIXELS_PER_UNIT);

    /// <inheritdoc/>
    public override Mesh2D GetMesh(float pixelsPerUnit)
    {
        var bucket = Math.Clamp((int)MathF.Ceiling(MathF.Log2(MathF.Max(1f, pixelsPerUnit))), 0, BUCKETS - 1);
        var mesh = _meshes[bucket];
        if (mesh is null)
        {
            mesh = new Mesh2D();
            var px = MathF.Pow(2f, bucket);
            for (var i = 0; i < _shapes.Count; i++)
            {
                VectorTessellator.Add(mesh, _shapes[i], px);
            }
            _meshes[bucket] = mesh;
        }
        return mesh;
    }

    /// <summary>A circle.</summary>
    public VectorSprite Circle(Vector2 centre, float radius, Paint fill, float outline = 0f, Color outlineColor = default) =>
        Add(new VectorShape(VectorShapeKind.Ellipse, centre, new Vector2(radius), 0f, null, fill, outline, outlineColor));

    /// <summary>An axis-aligned ellipse with radii along x and y.</summary>
    public VectorSprite Ellipse(Vector2 centre, Vector2 radii, Paint fill, float outline = 0f, Color outlineColor = default) =>
        Add(new VectorShape(VectorShapeKind.Ellipse, centre, radii, 0f, null, fill, outline, outlineColor));

    /// <summary>A capsule (a thick segment with round ends) from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public VectorSprite Capsule(Vector2 a, Vector2 b, float radius, Paint fill, float outline = 0f, Color outlineColor = default) =>
        Add(new VectorShape(VectorShapeKind.Capsule, a, b, radius, null, fill, outline, outlineColor));

    /// <summary>A simple polygon (convex or not), points in order.</summary>
    public VectorSprite Polygon(ReadOnlySpan<Vector2> points, Paint fill, float outline = 0f, Color outlineColor = default) =>
        Add(new VectorShape(VectorShapeKind.Polygon, default, default, 0f, points.ToArray(), fill, outline, outlineColor));

    /// <summary>A rectangle from its lower-left corner, corners rounded by <paramref name="radius"/>.</summary>
    public VectorSprite RoundedRect(Vector2 min, Vector2 size, float radius, Paint fill, float outline = 0f, Color outlineColor = default) =>
        Add(new VectorShape(VectorShapeKind.RoundedRect, min, size, MathF.Min(radius, MathF.Min(size.X, size.Y) * 0.5f), null, fill,
            outline, outlineColor));

    /// <summary>A rectangle from its lower-left corner.</summary>
    public VectorSprite Rect(Vector2 min, Vector2 size, Paint fill, float outline = 0f, Color outlineColor = default) =>
        RoundedRect(min, size, 0f, fill, outline, outlineColor);

    /// <summary>Sets nine-slice borders (left, bottom, right, top) in sprite units.</summary>
    public VectorSprite Sliced(float left, float bottom, float right, float top)
    {
        Border = new Vector4(left, bottom, right, top);
        return this;
    }

    private VectorSprite Add(VectorShape shape)
    {
        _shapes.Add(shape);
        Array.Clear(_meshes);
        return this;
    }
}
