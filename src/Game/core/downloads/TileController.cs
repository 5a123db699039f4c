using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Core.Downloads;

/// <summary>
/// A tiled picture that scrolls: its image gets its own copy of the authored material with both scroll speeds
/// set. The backend has no shaders, so the component also does the material's part and moves the picture.
/// </summary>
public sealed class TileController : SceneComponent
{
#pragma warning disable IDE1006 // names other code uses
    public static readonly int xSpeed = Material.PropertyToID("_ScrollSpeedX");
    public static readonly int ySpeed = Material.PropertyToID("_ScrollSpeedY");

    public Material? Material;
    public float Speed;
#pragma warning restore IDE1006

    [NotCloned] private Material? _mat;
    [NotCloned] private RawImage? _image;

    /// <summary>The image's own copy of the material, from the first frame on.</summary>
    public Material? OwnMaterial => _mat;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        _image = GetComponent<RawImage>();
        _mat = Material is null ? new Material("Tiles") : new Material(Material);
        _mat.Name += " (Clone)";
        _image?.Material = _mat;
        SetSpeed(Speed);
    }

    /// <summary>Sets both scroll speeds of the material copy, in picture widths per second.</summary>
    public void SetSpeed(float speed)
    {
        _mat?.SetFloat(xSpeed, speed);
        _mat?.SetFloat(ySpeed, speed);
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (_image is null || _mat is null)
        {
            return;
        }
        var dt = Time.DeltaTime;
        _image.ScrollUv(_mat.GetFloat(xSpeed) * dt, _mat.GetFloat(ySpeed) * dt);
    }
}
