using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A sprite showing what a camera drew into a <see cref="RenderTexture"/>: a textured quad, one sprite unit per
/// <see cref="Sprite.PixelsPerUnit"/> pixels of the picture. It draws nothing while the backend has no render targets,
/// rather than a blank quad.
/// </summary>
public sealed class RenderTextureSprite : Sprite
{
    private readonly Mesh2D _mesh = new();
    private readonly Mesh2D _empty = new();

    /// <summary>A sprite over <paramref name="target"/> at <paramref name="pixelsPerUnit"/> pixels per world unit.</summary>
    public RenderTextureSprite(string name, RenderTexture target, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Name = name;
        Target = target;
        PixelsPerUnit = pixelsPerUnit;
        Size = new Vector2(target.Width, target.Height) / pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        // Same UV layout as a raster sprite (v = 0 at the top row); the backend knows how its targets are stored.
        _mesh.AddVertex(Vector2.Zero, Color.White, new Vector2(0f, 1f));
        _mesh.AddVertex(new Vector2(Size.X, 0f), Color.White, new Vector2(1f, 1f));
        _mesh.AddVertex(Size, Color.White, new Vector2(1f, 0f));
        _mesh.AddVertex(new Vector2(0f, Size.Y), Color.White, Vector2.Zero);
        _mesh.AddTriangle(0, 1, 2);
        _mesh.AddTriangle(0, 2, 3);
    }

    /// <summary>The picture shown.</summary>
    public RenderTexture Target { get; }

    /// <inheritdoc/>
    public override Mesh2D Mesh => _mesh;

    /// <inheritdoc/>
    public override Mesh2D GetMesh(float pixelsPerUnit) => _mesh.Texture.IsValid ? _mesh : _empty;

    /// <inheritdoc/>
    public override void Prepare(IRenderBackend backend)
    {
        // The target may be made here first when its camera has not drawn yet (or renders only on request).
        _mesh.Texture = Target.EnsureCreated(backend) ? Target.Texture : default;
    }
}
