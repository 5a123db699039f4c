using Varnhold.Core.Extensions;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Characters;

/// <summary>
/// A character that fights with a ranged weapon. It never reads input: an aim driver on the same object starts the
/// aim and releases it; an archer shoots at once, other kinds through their fire animation.
/// </summary>
public class CharacterShooter : Character
{
    private static readonly int _animatorFire = Animator.StringToHash("Fire");
    private static readonly int _animatorChargedFire = Animator.StringToHash("ChargedFire");
    private static readonly int _animatorCanAttack = Animator.StringToHash("CanAttack");

    /// <summary>
    /// How long a non-archer waits for its fire clip to shoot before aiming is given back anyway; a clip without the
    /// fire event must not leave the fighter unable to aim for good.
    /// </summary>
    public const float FIRE_EVENT_TIMEOUT = 2f;

    /// <summary>Charging speed factor; skills multiply it.</summary>
    public float ChargeCoefficient = 1f;

    /// <summary>Where projectiles leave.</summary>
    public Transform? ShootPoint;

    /// <summary>Where the trajectory preview starts.</summary>
    public Transform? TrajectoryPoint;

    /// <summary>Shots do not use up the special projectiles of the weapon slots.</summary>
    public bool InfiniteProjectiles;

    /// <summary>The special projectile selected for the next shots.</summary>
    public Projectile? CurrentProjectile;

    /// <summary>Boosters the weapon copies into every shot; skills add theirs for as long as they last.</summary>
    public List<Booster> Boosters = [];

    public int LaserSight;
    public int ShadowSight;

    public event Action? OnShootingDisabled;
    public event Action? OnShootingEnabled;

    public float MinShootDelay = 1f;
    public float MaxShootDelay = 2f;

    /// <summary>Delay before an AI shooter's first aim.</summary>
    public float StartShootDelay;

    public bool ShootEnabled = true;

    private float _fireCoefficient = 1f;

    [NotCloned]
    private Action? _allowAim;

    [NotCloned]
    private TweenHandle _autoEnableAimTween;

    [NotCloned]
    private TweenHandle _fireTimeout;

    public bool LaserSightActive => LaserSight > 0;
    public bool ShadowSightActive => ShadowSight > 0;

    /// <summary>The enemy shooting behaviour is in an attack.</summary>
    public bool IsShooting { get; set; }

    public bool IsAiming { get; private set; }

    public bool AllowAiming { get; set; } = true;

    /// <summary>Set by the AI while its pull tween runs.</summary>
    public bool IsPulling { get; set; }

    public RangedWeapon? RangedWeapon => Weapon as RangedWeapon;

    public virtual void StartAiming()
    {
        if (IsDead || IsAiming || !AllowAiming)
        {
            return;
        }
        Events?.EventOnAimingInvoke(true);
        IsAiming = true;
    }

    public virtual void EndAim()
    {
        if (IsDead || !IsAiming)
        {
            return;
        }
        Events?.EventOnAimingInvoke(false);
        IsAiming = false;
    }

    /// <summary>Lets go of the aim: an archer shoots with the pull at once, other kinds start their fire animation.</summary>
    public void Release(float pullCoef)
    {
        if (IsDead || !IsAiming || IsFrozen || RangedWeapon is not { } weapon)
        {
            return;
        }
        AllowAiming = false;
        if (Kind == CharacterKind.Archer)
        {
            _fireCoefficient = FireCoefficientOf(pullCoef);
            AllowAim();
            Fire();
        }
        else
        {
            _fireCoefficient = 1f;
            if (Animator is { } animator)
            {
                var trigger = weapon.IsCharged && animator.ContainsParam(_animatorChargedFire) ? _animatorChargedFire : _animatorFire;
                animator.SetTrigger(trigger);
            }
            _fireTimeout.Kill();
            _allowAim ??= AllowAim;
            _fireTimeout = Tweens.DelayedCall(FIRE_EVENT_TIMEOUT, _allowAim).LinkTo(SceneObject);
        }
        weapon.ReleaseAim();
    }

    /// <summary>Fires the held weapon with the last fire coefficient; also run by the fire animation.</summary>
    public void Fire()
    {
        if (RangedWeapon is not { } weapon)
        {
            return;
        }
        _fireTimeout.Kill();
        if (!weapon.IsAiming)
        {
            weapon.StartAiming();
        }
        Events?.EventOnPreAttackInvoke();
        weapon.Fire(_fireCoefficient);
        EndAim();
        Events?.EventOnPostAttackInvoke();
        _autoEnableAimTween.Kill();
        _allowAim ??= AllowAim;
        _autoEnableAimTween = Tweens.DelayedCall(0.5f, _allowAim).LinkTo(SceneObject);
    }

    /// <summary>The least share of the launch force an archer's arrow leaves with, however short the draw.</summary>
    public const float MIN_FIRE_COEFFICIENT = 0.2f;

    /// <summary>The share of the launch force a let-go draw of this pull sends an archer's arrow with.</summary>
    public static float FireCoefficientOf(float pull) => Math.Clamp(pull, MIN_FIRE_COEFFICIENT, 1f);

    /// <summary>The force coefficient of the next shot.</summary>
    public float FireCoefficient => _fireCoefficient;

    public void AllowAim()
    {
        _autoEnableAimTween.Kill();
        _fireTimeout.Kill();
        AllowAiming = true;
    }

    public void StopShooting()
    {
        AllowAiming = false;
        ShootEnabled = false;
        if (Animator is { } animator && animator.ContainsParam(_animatorCanAttack))
        {
            animator.SetBool(_animatorCanAttack, false);
        }
        OnShootingDisabled?.Invoke();
    }

    public void StartShooting()
    {
        AllowAiming = true;
        ShootEnabled = true;
        if (Animator is { } animator && animator.ContainsParam(_animatorCanAttack))
        {
            animator.SetBool(_animatorCanAttack, true);
        }
        OnShootingEnabled?.Invoke();
    }

    public virtual float GetRandomShootDelay() => GameRandom.Range(MinShootDelay, MaxShootDelay);

    public void SetShootDelays(float min, float max, float start)
    {
        if (min > max)
        {
            min = max - 1f;
        }
        MinShootDelay = max < 0f ? 1f : min <= 0f ? 0f : min;
        MaxShootDelay = max;
        StartShootDelay = start < 0f ? GetRandomShootDelay() : start;
    }
}
