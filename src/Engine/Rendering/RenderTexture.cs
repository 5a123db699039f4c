using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Rendering;

/// <summary>
/// A picture a camera draws into (<see cref="Camera.TargetTexture"/>) that can be shown elsewhere through
/// <see cref="Texture"/> or read back with <see cref="ReadPixels"/>. The backend target is made on first use.
/// </summary>
public sealed class RenderTexture : IAsset
{
    private IRenderBackend? _owner;

    /// <summary>A render texture of a size in pixels.</summary>
    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The texture to draw (invalid until the first render with a backend).</summary>
    public TextureHandle Texture { get; private set; }

    /// <summary>Makes the backend target if there is none yet; false when the backend has no render targets.</summary>
    public bool EnsureCreated(IRenderBackend backend)
    {
        if (Texture.IsValid && _owner == backend)
        {
            return true;
        }
        Texture = backend.CreateRenderTarget(Width, Height);
        _owner = backend;
        return Texture.IsValid;
    }

    /// <summary>The picture's pixels, or null when it was never drawn or the backend cannot read it.</summary>
    public PixelImage? ReadPixels()
    {
        if (_owner is null || !Texture.IsValid)
        {
            return null;
        }
        var image = new PixelImage(Width, Height);
        return _owner.ReadPixels(Texture, image.Pixels) ? image : null;
    }

    /// <summary>Frees the backend target.</summary>
    public void Release()
    {
        if (_owner is not null && Texture.IsValid)
        {
            _owner.ReleaseTexture(Texture);
        }
        Texture = default;
        _owner = null;
    }
}
