using System.Numerics;

namespace Varnhold.Engine.UI;

/// <summary>World units are screen pixels: the projection used until a camera provides one.</summary>
public sealed class IdentityProjection : IUIProjection
{
    /// <summary>The shared instance.</summary>
    public static IdentityProjection Instance { get; } = new();

    /// <inheritdoc/>
    public Vector2 WorldToScreen(Vector3 world) => new(world.X, world.Y);

    /// <inheritdoc/>
    public Vector3 ScreenToWorld(Vector2 screen, float worldZ) => new(screen, worldZ);
}
