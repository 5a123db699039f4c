/*
 * Keeps a staff's projectile holder switching between the caster's hand and the staff's own
 * holder. OnCreate saves the shooter's points and OnFirstFrame builds the hand holder, so both
 * have to run before a switch can be undone. With UseAlternatePose set, ChargeWeapon enters the
 * ray pose, and FinishCharge or ResetWeapon leaves it. Both directions share one tween, which Fire
 * checks before it lets a shot go. AfterFire then schedules the next default projectile.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>
/// The staff: the spell sits in the caster's hand and, for a charged attack with the alternate pose, moves to the
/// staff's tip while the caster blends into the two-handed ray pose. It always shoots at full force and re-arms 0.3 s
/// after each shot.
/// </summary>
public class StaffController : MagicalWeapon
{
    public const string HAND_HOLDER = "Staff Projectile Holder";
    public const string RAY_LAYER = "ScepterRay Layer";

    public SceneObject? ProcessParticlesTemplate;
    public SceneObject? CompleteParticlesTemplate;
    public bool UseAlternatePose;
    public bool ChangeHolderToStaff;
    public int AttackVariant;
    public int AimVariant;

    [NotCloned]
    private ParticleSystem? _processParticles;

    [NotCloned]
    private ParticleSystem? _completeParticles;

    /// <summary>
    /// Shared by the blend into the ray pose and the blend out of it. Each kills the running one
    /// before it starts, so two tweens do not write the layer weight at once.
    /// </summary>
    [NotCloned]
    protected TweenHandle _switchPoseTween;

    [NotCloned]
    private Transform? _oldProjectileHolder;

    [NotCloned]
    private Transform? _oldTrajectoryPoint;

    [NotCloned]
    public Transform? StaffProjectileHolder;

    [NotCloned]
    public Transform? HandHolder;

    [NotCloned]
    private Action? _rearm;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Both points are saved here, before SetStaffHolder can overwrite them, and ResetHolder
        // puts them back.
        _oldProjectileHolder = Shooter?.ShootPoint;
        _oldTrajectoryPoint = Shooter?.TrajectoryPoint;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // ProjectileHolder is still the staff's own holder at this point, so it is kept before the
        // hand holder replaces it. Without a main hand it stays in use and HandHolder remains
        // null.
        StaffProjectileHolder = ProjectileHolder;
        if (Character?.Equipment?.MainHand is { } hand)
        {
            HandHolder = new SceneObject(HAND_HOLDER).Transform;
            HandHolder.SetParent(hand, false);
            HandHolder.LocalPosition = Vector3.Zero;
            ProjectileHolder = HandHolder;
        }
        // Comes after the holder is chosen, so the first projectile is created while
        // ProjectileHolder already points at the hand.
        CreateProjectile(GetDefaultProjectile());
    }

    public override void StartAiming()
    {
        base.StartAiming();
        SetAnimatorFloat("AttackVariant", 0f);
        SetAnimatorFloat("AimVariant", 0f);
    }

    public override void ChargeWeapon()
    {
        SetAnimatorFloat("AimVariant", AimVariant);
        SetAnimatorFloat("AttackVariant", AttackVariant);
        // The pose goes first because it may move ProjectileHolder to the staff, and the base
        // charge has to run with the holder in its new place.
        if (UseAlternatePose)
        {
            SetRayPose();
        }
        base.ChargeWeapon();
    }

    protected void SetRayPose()
    {
        _switchPoseTween.Kill();
        var animator = Character?.Animator;
        if (animator is not null && animator.HasParameter("SkipShoot"))
        {
            animator.SetTrigger("SkipShoot");
        }
        HideTrajectory();
        // A negative index means there is no layer to blend. With an animator present the tween
        // still runs its 0.1 s, which holds Fire back, and ends in SetTrajectoryLength.
        var layer = animator?.GetLayerIndex(RAY_LAYER) ?? -1;
        _switchPoseTween = Tweens.Value(0f, 1f, 0.1f, w => SetRayWeight(layer, w)).OnComplete(SetTrajectoryLength);
        if (Character is { } character)
        {
            _switchPoseTween.LinkTo(character.SceneObject);
        }
        if (ChangeHolderToStaff)
        {
            SetStaffHolder();
        }
    }

    private void SetRayWeight(int layer, float weight)
    {
        // The animator is looked up again on each update, so a blend that outlives it ends itself.
        if (Character?.Animator is not { } animator)
        {
            _switchPoseTween.Kill();
            return;
        }
        if (layer >= 0)
        {
            animator.SetLayerWeight(layer, weight);
        }
    }

    protected void ResetRayPose()
    {
        if (ChangeHolderToStaff)
        {
            ResetHolder();
        }
        _switchPoseTween.Kill();
        var animator = Character?.Animator;
        var layer = animator?.GetLayerIndex(RAY_LAYER) ?? -1;
        // Fades from the current weight, so a blend broken off at 0.5 goes from 0.5 to 0 without
        // first jumping to 1. The holder is already back in the hand while the 0.2 s delay and 0.2
        // s fade run.
        var from = layer >= 0 ? animator!.GetLayerWeight(layer) : 0f;
        _switchPoseTween = Tweens.Value(from, 0f, 0.2f, w => SetRayWeight(layer, w)).SetDelay(0.2f);
        if (Character is { } character)
        {
            _switchPoseTween.LinkTo(character.SceneObject);
        }
    }

    public override void FinishCharge()
    {
        if (!IsCharged)
        {
            return;
        }
        if (UseAlternatePose)
        {
            ResetRayPose();
        }
        base.FinishCharge();
    }

    public override void Fire(float fireCoef)
    {
        // The shot waits for the pose blend: the spell must leave from where the pose puts it.
        if (_switchPoseTween.IsPlaying)
        {
            // Tries again every 0.1 s until the blend is over. The caller's fireCoef is only
            // carried along, as the base call gets 1 whatever it was.
            Tweens.DelayedCall(0.1f, () => Fire(fireCoef)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
            return;
        }
        base.Fire(1f);
    }

    public override void MakeFire(float fireCoef)
    {
        base.MakeFire(fireCoef);
        LaunchCreated(fireCoef);
    }

    public override void AfterFire()
    {
        base.AfterFire();
        _rearm ??= CreateDefault;
        Tweens.DelayedCall(0.3f, _rearm).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void CreateDefault() => CreateProjectile(GetDefaultProjectile());

    public override void ResetWeapon()
    {
        base.ResetWeapon();
        if (UseAlternatePose)
        {
            ResetRayPose();
        }
        CreateDefault();
    }

    protected override void OnDeactivated() => ResetHolder();

    public void ResetHolder()
    {
        // Without a hand holder the current holder stays. If no shoot point was saved, the
        // shooter's points are left as they are.
        ProjectileHolder = HandHolder ?? ProjectileHolder;
        if (Shooter is { } shooter && _oldProjectileHolder is not null)
        {
            shooter.ShootPoint = _oldProjectileHolder;
            shooter.TrajectoryPoint = _oldTrajectoryPoint;
        }
    }

    /// <summary>
    /// Moves the holder, the shoot point and the trajectory point together, so that preview and
    /// shot start from the same place. ResetHolder is the counterpart.
    /// </summary>
    public void SetStaffHolder()
    {
        ProjectileHolder = StaffProjectileHolder;
        if (Shooter is { } shooter)
        {
            shooter.ShootPoint = StaffProjectileHolder;
            shooter.TrajectoryPoint = StaffProjectileHolder;
        }
    }

    public override void StartChargingParticles()
    {
        base.StartChargingParticles();
        _processParticles = AtTip(ProcessParticlesTemplate);
    }

    public override void StopChargingParticles()
    {
        base.StopChargingParticles();
        Stop(_processParticles, ParticleStopBehavior.StopEmittingAndClear);
    }

    public override void StartChargingCompleteParticles()
    {
        base.StartChargingCompleteParticles();
        _completeParticles = AtTip(CompleteParticlesTemplate);
    }

    public override void StopChargingCompleteParticles()
    {
        base.StopChargingCompleteParticles();
        Stop(_completeParticles, ParticleStopBehavior.StopEmittingAndClear);
    }

    /// <summary>
    /// Falls back to the weapon's own transform while the staff holder is null. Without a template
    /// it returns null, and the caller's field is then cleared.
    /// </summary>
    private ParticleSystem? AtTip(SceneObject? template) =>
        template is null ? null : SceneObject.Instantiate(template, StaffProjectileHolder ?? Transform).GetComponentInChildren<ParticleSystem>(true);
}
