using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>The launch force of a projectile.</summary>
public static class Force
{
    public const float LAUNCH = 102f;

    /// <summary>The projectile's right direction times the launch force, negated when it is mirrored.</summary>
    public static Vector3 Get(Transform projectile) => projectile.Right * LAUNCH * (projectile.LossyScale.X < 0 ? -1f : 1f);
}
