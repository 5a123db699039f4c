using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A sprite from generated pixels: a textured quad (a 3 × 3 grid when nine-sliced). The backend texture is created
/// on first draw (<see cref="Sprite.Prepare"/>), so sprites can be built headless.
/// </summary>
public sealed class RasterSprite : Sprite
{
    private readonly Mesh2D _mesh = new();
    private IRenderBackend? _owner;
    private TextureHandle _texture;

    /// <summary>A sprite showing a picture at <paramref name="pixelsPerUnit"/> pixels per world unit.</summary>
    public RasterSprite(string name, PixelImage image, float pixelsPerUnit = 100f, Vector2? pivot = null, Vector4 borderPixels = default)
    {
        Name = name;
        Image = image;
        PixelsPerUnit = pixelsPerUnit;
        Size = new Vector2(image.Width, image.Height) / pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = borderPixels / pixelsPerUnit;
        BuildMesh();
    }

    /// <summary>The picture.</summary>
    public PixelImage Image { get; }

    /// <inheritdoc/>
    public override Mesh2D Mesh => _mesh;

    /// <inheritdoc/>
    public override void Prepare(IRenderBackend backend)
    {
        if (_texture.IsValid && _owner == backend)
        {
            return;
        }
        _texture = backend.CreateTexture(Image.Width, Image.Height, Image.Pixels);
        _owner = backend;
        _mesh.Texture = _texture;
    }

    private void BuildMesh()
    {
        // Grid lines at the borders; a plain quad when there are none.
        Span<float> xs = [0, Border.X, Size.X - Border.Z, Size.X];
        Span<float> ys = [0, Border.Y, Size.Y - Border.W, Size.Y];
        var cols = Border.X > 0 || Border.Z > 0 ? 3 : 1;
        var rows = Border.Y > 0 || Border.W > 0 ? 3 : 1;
        if (cols == 1)
        {
            xs[1] = Size.X;
        }
        if (rows == 1)
        {
            ys[1] = Size.Y;
        }
        for (var r = 0; r <= rows; r++)
        {
            for (var c = 0; c <= cols; c++)
            {
                var p = new Vector2(xs[c], ys[r]);
                _mesh.AddVertex(p, Color.White, new Vector2(p.X / Size.X, 1f - p.Y / Size.Y));
            }
        }
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var i = r * (cols + 1) + c;
                _mesh.AddTriangle(i, i + 1, i + cols + 2);
                _mesh.AddTriangle(i, i + cols + 2, i + cols + 1);
            }
        }
    }
}
