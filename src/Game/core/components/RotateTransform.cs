using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Core.Components;

/// <summary>Spins its own object about its local axes, <see cref="RotationRange"/> degrees a second about a unit axis.</summary>
public sealed class RotateTransform : SceneComponent
{
    /// <summary>The axis (scaled) to turn about.</summary>
    public Vector3 RotationAxis { get; set; } = new(0, 1, 0);

    /// <summary>Degrees per second along a unit axis.</summary>
    public float RotationRange { get; set; } = 360;

    /// <inheritdoc/>
    protected override void OnTick() => Transform.Rotate(RotationAxis * RotationRange * Time.DeltaTime);
}
