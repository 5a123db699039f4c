using System.Numerics;
using Varnhold.Engine.Rendering;

namespace Varnhold.Engine.UI;

/// <summary>
/// The projection world-space canvases use by default: through the main camera when there is one, else world units
/// as screen pixels.
/// </summary>
public sealed class MainCameraProjection : IUIProjection
{
    /// <summary>The shared instance.</summary>
    public static MainCameraProjection Instance { get; } = new();

    /// <inheritdoc/>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (Camera.Main is not { } cam)
        {
            return new Vector2(world.X, world.Y);
        }
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <inheritdoc/>
    public Vector3 ScreenToWorld(Vector2 screen, float worldZ)
    {
        if (Camera.Main is not { } cam)
        {
            return new Vector3(screen, worldZ);
        }
        var w = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector3(w.X, w.Y, worldZ);
    }
}
