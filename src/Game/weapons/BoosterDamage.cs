/*
 * Multiplies the projectile's damage by DamageCoef once, IsUsed blocking repeats: 10 damage at 1.5
 * becomes 15 and stays there.
 */
using System.Numerics;

namespace Varnhold.Weapons;

/// <summary>More damage for the shot.</summary>
public class BoosterDamage : Booster
{
    public float DamageCoef = 1f;

    public override void Boost(Projectile projectile, Vector3 shootForce)
    {
        if (IsUsed)
        {
            return;
        }
        MainProjectile = projectile;
        IsUsed = true;
        projectile.Damage *= DamageCoef;
    }
}
