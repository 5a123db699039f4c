using System.Numerics;
using Varnhold.Engine.Loop;

namespace Varnhold.Weapons;

/// <summary>A fan: the shot leaves as several projectiles spread by an angle, the main one in the middle.</summary>
public class BoosterSpread : BoosterCount
{
    /// <summary>Degrees between neighbouring projectiles of the fan.</summary>
    public float SpreadAngle = 5f;

    public override void Boost(Projectile projectile, Vector3 shootForce)
    {
        if (IsUsed)
        {
            return;
        }
        MainProjectile = projectile;
        IsUsed = true;
        // Other fans on the same shot fold into this one, so two fans of 3 make one of 9 rather than two crossing.
        for (var i = 0; i < projectile.Boosters.Count; i++)
        {
            if (projectile.Boosters[i] is BoosterSpread other && other != this)
            {
                ArrowsCount *= other.ArrowsCount;
                SpreadAngle *= 1f / other.ArrowsCount;
                other.IsUsed = true;
            }
        }
        var side = GameRandom.Value < 0.5f ? -1 : 1;
        var step = 1;
        var force = shootForce;
        for (var i = 0; i < ArrowsCount - 1; i++)
        {
            var clone = CloneProjectile();
            if (clone is null)
            {
                return;
            }
            if (HasForceRange)
            {
                force *= GameRandom.Range(ForceRandom.MinValue, ForceRandom.MaxValue);
            }
            SyncParticles(projectile, clone, 0f);
            if (i % 2 == 0 && i != 0)
            {
                step++;
            }
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, SpreadAngle * step * side * MathF.PI / 180f);
            LaunchScaled(clone, Vector3.Transform(force, turn));
            if (clone.RB is { } rb && projectile.RB is { } mainRb)
            {
                rb.AngularVelocity = mainRb.AngularVelocity;
            }
            Silence(clone);
            DropScaler(clone);
            side = -side;
        }
    }

    public override void PreviewBoost(Projectile projectile) { }
}
