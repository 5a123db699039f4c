using System.Numerics;
using Varnhold.Engine.Loop;

namespace Varnhold.Weapons;

/// <summary>The bounce of hard projectiles off hard surfaces: back along the path at a random speed and spin.</summary>
public static class BouncingBack
{
    public static void FlyBack(Projectile projectile, float minSpeed, float maxSpeed, float torque)
    {
        if (projectile.RB is not { } rb)
        {
            return;
        }
        var v = rb.Velocity;
        var dir = v.LengthSquared() > 0f ? Vector2.Normalize(v) : Vector2.Zero;
        rb.Velocity = -dir * GameRandom.Range(minSpeed, maxSpeed);
        rb.AddTorque(GameRandom.Range(-torque, torque));
    }

    /// <summary>Pops up by <paramref name="up"/> and back by a share of the incoming velocity.</summary>
    public static void PopUp(Projectile projectile, Vector2 incoming, float up, float back)
    {
        if (projectile.RB is { } rb)
        {
            rb.Velocity = new Vector2(0f, up) - back * incoming;
        }
    }
}
