using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// What a renderer draws into while a camera's view is drawn: one batch mesh in screen pixels, flushed to the backend
/// when the texture changes or something that is not a mesh (text) must be drawn. Reused every frame.
/// </summary>
public sealed class RenderContext
{
    private readonly Mesh2D _batch = new();
    private Matrix4x4 _worldToScreen;

    internal RenderContext()
    {
    }

    /// <summary>The backend being drawn into.</summary>
    public IRenderBackend Backend { get; private set; } = null!;

    /// <summary>The camera whose view is drawn.</summary>
    public Camera Camera { get; private set; } = null!;

    /// <summary>Screen pixels per world unit of the camera.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>World to screen pixels (row vectors), z = depth in front of the camera.</summary>
    public Matrix4x4 WorldToScreen => _worldToScreen;

    internal void Begin(IRenderBackend backend, Camera camera, Matrix4x4 worldToScreen, float pixelsPerUnit)
    {
        Backend = backend;
        Camera = camera;
        _worldToScreen = worldToScreen;
        PixelsPerUnit = pixelsPerUnit;
        _batch.Clear();
    }

    /// <summary>The batch to add triangles to, using <paramref name="texture"/> (none for flat colour).</summary>
    public Mesh2D GetBatch(TextureHandle texture = default)
    {
        if (_batch.Texture != texture)
        {
            Flush();
            _batch.Texture = texture;
        }
        return _batch;
    }

    /// <summary>The batch as it is (for mask clipping of the last renderer's triangles).</summary>
    internal Mesh2D Batch => _batch;

    /// <summary>Sends the batch to the backend.</summary>
    public void Flush()
    {
        if (_batch.IndexCount > 0)
        {
            Backend.DrawMesh(_batch);
        }
        var texture = _batch.Texture;
        _batch.Clear();
        _batch.Texture = texture;
    }

    /// <summary>A world point in screen pixels (z = depth).</summary>
    public Vector3 ToScreen(Vector3 world) => Vector3.Transform(world, _worldToScreen);

    /// <summary>The 2D map from a transform's local plane to screen pixels.</summary>
    public Matrix3x2 LocalToScreen(Transform transform) => Flatten(transform.LocalToWorld * _worldToScreen);

    /// <summary>The 2D map from a local plane (given by its local-to-world matrix) to screen pixels.</summary>
    public Matrix3x2 LocalToScreen(Matrix4x4 localToWorld) => Flatten(localToWorld * _worldToScreen);

    /// <summary>The 2D map from world xy to screen pixels.</summary>
    public Matrix3x2 WorldToScreen2D => Flatten(_worldToScreen);

    private static Matrix3x2 Flatten(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
