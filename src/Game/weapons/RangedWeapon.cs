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

    /// <summary>The shot was fired by an auto-fire skill and uses up no special arrow.</summary>
    public bool SkipCounter;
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
        var character = GetComponentInParent<Character>(true);
        character?.Events?.EventOnAttackInvoke();
        Shoot(character, fireCoefficient);
    }

    // Until the weapons' own firing is in: the default projectile leaves the shoot point along the aim, pushed by the
    // launch force times the fire coefficient.
    private void Shoot(Character? character, float fireCoefficient)
    {
        var template = AllowCharging && IsCharged && ChargedProjectile is not null ? ChargedProjectile : DefaultProjectile;
        if (template is null)
        {
            return;
        }
        var shooter = character as CharacterShooter;
        var origin = shooter?.ShootPoint?.Position ?? Transform.Position + new Vector3(0f, 1.5f, 0f);
        var facing = character?.Facing ?? 1;
        var dir = _recalculatedForce != Vector3.Zero ? Vector3.Normalize(_recalculatedForce) : AimDirection(character, facing);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(dir.Y * facing, dir.X * facing));
        var projectile = Instantiate(template.SceneObject, origin, rotation).GetComponent<Projectile>()!;
        if (facing < 0)
        {
            var s = projectile.Transform.LocalScale;
            projectile.Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        }
        projectile.Init(character, this);
        projectile.Damage = character?.Damage ?? 0f;
        var force = _recalculatedForce != Vector3.Zero ? _recalculatedForce : Force.Get(projectile.Transform) * fireCoefficient;
        projectile.Launch(force, true);
        CreatedProjectile = null;
    }

    // The aim animator's "Aim" runs from 60 degrees above the facing (0) to 60 below (1).
    private static Vector3 AimDirection(Character? character, int facing)
    {
        var aim = character?.Animator is { } a && a.HasParameter("Aim") ? a.GetFloat("Aim") : 0.5f;
        var angle = (60f - aim * 120f) * MathF.PI / 180f;
        return new Vector3(MathF.Cos(angle) * facing, MathF.Sin(angle), 0f);
    }
}
