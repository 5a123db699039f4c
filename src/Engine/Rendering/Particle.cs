using System.Numerics;

namespace Varnhold.Engine.Rendering;

/// <summary>One live particle, as read and written with <see cref="ParticleSystem.GetParticles"/> / <see cref="ParticleSystem.SetParticles"/>.</summary>
public struct Particle
{
    /// <summary>Position in the system's simulation space.</summary>
    public Vector3 Position;

    /// <summary>Velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds left to live; the particle dies at 0.</summary>
    public float RemainingLifetime;

    /// <summary>The lifetime it started with (the over-lifetime curves run over it).</summary>
    public float StartLifetime;

    /// <summary>Size in world units at birth.</summary>
    public float StartSize;

    /// <summary>Colour at birth.</summary>
    public Color StartColor;

    /// <summary>Rotation in degrees.</summary>
    public float Rotation;

    /// <summary>Turning speed in degrees per second.</summary>
    public float AngularVelocity;

    /// <summary>How far through its life the particle is, 0..1.</summary>
    public readonly float Age01 => StartLifetime > 0f ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f) : 1f;
}
