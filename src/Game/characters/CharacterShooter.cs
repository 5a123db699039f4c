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

    /// <summary>Charging speed factor; skills multiply it.</summary>
    public float ChargeCoefficient = 1f;

    /// <summary>Where projectiles leave.</summary>
    public Transform? ShootPoint;

    public float MinShootDelay = 1f;
    public float MaxShootDelay = 2f;

    /// <summary>Delay before an AI shooter's first aim.</summary>
    public float StartShootDelay = 1f;

    public bool ShootEnabled = true;

    private float _fireCoefficient = 1f;

    [NotCloned]
    private Action? _allowAiming;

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
        if (Kind == CharacterKind.Archer)
        {
            _fireCoefficient = Math.Clamp(pullCoef, 0.2f, 1f);
            Fire();
        }
        else
        {
            _fireCoefficient = 1f;
            AllowAiming = false;
            if (Animator is { } animator)
            {
                var trigger = weapon.IsCharged && animator.ContainsParam(_animatorChargedFire) ? _animatorChargedFire : _animatorFire;
                animator.SetTrigger(trigger);
            }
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
        if (!weapon.IsAiming)
        {
            weapon.StartAiming();
        }
        Events?.EventOnPreAttackInvoke();
        weapon.Fire(_fireCoefficient);
        EndAim();
        Events?.EventOnPostAttackInvoke();
        _allowAiming ??= () => AllowAiming = true;
        Tweens.DelayedCall(0.5f, _allowAiming).LinkTo(SceneObject);
    }

    public virtual float GetRandomShootDelay() => GameRandom.Range(MinShootDelay, MaxShootDelay);

    public void SetShootDelays(float min, float max, float start)
    {
        if (min > max)
        {
            min = max - 1f;
        }
        if (min <= 0f)
        {
            min = 0f;
        }
        if (max < 0f)
        {
            min = 1f;
        }
        MinShootDelay = min;
        MaxShootDelay = max;
        StartShootDelay = start < 0f ? GetRandomShootDelay() : start;
    }
}
