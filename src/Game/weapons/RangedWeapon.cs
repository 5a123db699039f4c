using System.Numerics;
using Varnhold.Characters;

namespace Varnhold.Weapons;

/// <summary>
/// A weapon that shoots projectiles. Only what the aim drivers and the shooter use is here so far: the pull, the
/// aiming state, charging and firing; the projectile in hand and its flight come with the weapons.
/// </summary>
public class RangedWeapon : Weapon
{
    /// <summary>The pull of the current aim, 0..1.</summary>
    public float PullForce;

    public bool AllowCharging;
    public bool IsCharged { get; protected set; }
    public bool IsAiming { get; protected set; }

    public Projectile? DefaultProjectile;
    public Projectile? ChargedProjectile;

    /// <summary>The projectile in hand, or none.</summary>
    public Projectile? CreatedProjectile { get; protected set; }

    /// <summary>A launch force that replaces the default one when not zero (written by the AI).</summary>
    public Vector3 _recalculatedForce;

    /// <summary>The fire coefficient of the last shot.</summary>
    public float LastFireCoefficient { get; private set; }

    public int ShotsFired { get; private set; }

    public virtual void StartAiming() => IsAiming = true;

    /// <summary>Drops the pull and hides the trajectory.</summary>
    public void ReleaseAim() => PullForce = 0f;

    public virtual void ResetWeapon()
    {
        CreatedProjectile = null;
        IsCharged = false;
        IsAiming = false;
    }

    public virtual void Fire(float fireCoefficient)
    {
        LastFireCoefficient = fireCoefficient;
        ShotsFired++;
        IsAiming = false;
        GetComponentInParent<Character>(true)?.Events?.EventOnAttackInvoke();
    }
}
