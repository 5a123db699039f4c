/*
 * Blends a flying projectile's right axis towards its velocity, one call per physics step.
 */
using System.Numerics;

namespace Varnhold.Weapons;

/// <summary>Turns a projectile along its velocity, at its <see cref="Projectile.DirectionLerp"/> rate, which grows each step.</summary>
public static class VelocityAlignment
{
    public const float MIN_SPEED = 0.5f;
    public const float LERP_GROWTH = 0.001f;

    public static void Align(Projectile projectile)
    {
        if (projectile.IsStack || projectile.RB is not { } rb)
        {
            return;
        }
        var v = rb.Velocity;
        if (v.Length() > MIN_SPEED)
        {
            var right = projectile.Transform.Right;
            var t = Math.Clamp(projectile.DirectionLerp, 0f, 1f);
            // The velocity keeps its length, so fast projectiles turn sooner. From right (1, 0)
            // with velocity (0, 10), Facing 1 and t 0.1, the result is (0.9, 1), already about 48
            // degrees.
            var target = new Vector3(v.X, v.Y, 0f) * projectile.Facing;
            projectile.Transform.Right = right + (target - right) * t;
        }
        projectile.DirectionLerp += LERP_GROWTH;
    }
}
