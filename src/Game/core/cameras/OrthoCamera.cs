using System.Numerics;
using Varnhold.Engine.Input;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Cameras;

/// <summary>
/// A plain orthographic camera looking along +z, standing in for the engine camera until it lands; the game's
/// camera code only sees it through <see cref="IGameCamera"/>.
/// </summary>
public sealed class OrthoCamera : SceneComponent, IGameCamera
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <inheritdoc/>
    public bool IsAlive => !IsDestroyed;

    private static float Aspect => GameInput.ScreenHeight > 0 ? GameInput.ScreenWidth / (float)GameInput.ScreenHeight : 16f / 9f;

    /// <inheritdoc/>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var p = Transform.Position;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        return new Vector3((world.X - p.X) / (2 * halfW) + 0.5f, (world.Y - p.Y) / (2 * halfH) + 0.5f, world.Z - p.Z);
    }

    /// <inheritdoc/>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var p = Transform.Position;
        var halfH = OrthographicSize;
        var halfW = halfH * Aspect;
        return new Vector3(p.X + (viewport.X - 0.5f) * 2 * halfW, p.Y + (viewport.Y - 0.5f) * 2 * halfH, p.Z + viewport.Z);
    }
}
