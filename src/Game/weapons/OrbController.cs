/*
 * Drives an orb weapon's bobbing and, with UseAlternatePose, the caster's ray pose around the base
 * weapon's aim, charge and fire steps. Aiming and charging stop the bob and centre the orb;
 * AfterFire and FinishCharge start it again. In the alternate pose the base charge waits until a
 * short tween has raised the animator layer, and finishing or resetting lowers that layer.
 * _floatTween and ToRayTween each hold the one running tween of their kind, so each is killed
 * before it is replaced.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>A floating orb: it bobs while idle, holds still while aiming, and may switch the caster to a ray pose.</summary>
public class OrbController : MagicalWeapon
{
    public const string RAY_LAYER = "OrbRay Layer";
    private const float BOB = 0.1f;

    /// <summary>A charged channelled shot skips the normal shot effects.</summary>
    public bool IsChanneling;

    public bool UseAlternatePose;

    [NotCloned]
    private TweenHandle _floatTween;

    [NotCloned]
    public TweenHandle ToRayTween;

    [NotCloned]
    private Action? _chargeAndShow;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StartMovingAnimation(Vector3.UnitY * BOB);
    }

    /// <summary>
    /// Each finished move starts the next towards the opposite point, so the orb swings between 0.1
    /// and -0.1 on Y, one second per move, until the tween is killed.
    /// </summary>
    private void StartMovingAnimation(Vector3 point)
    {
        _floatTween.Kill();
        _floatTween = Transform.LocalMoveTo(point, 1f).SetEase(Ease.InOutSine).OnComplete(() => StartMovingAnimation(-point))
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    private void StillAtRest()
    {
        _floatTween.Kill();
        // Killing the tween leaves the orb wherever it was in the swing, so it is put back to the
        // centre by hand.
        Transform.LocalPosition = Vector3.Zero;
    }

    public override void StartAiming()
    {
        base.StartAiming();
        StillAtRest();
    }

    public override void ChargeWeapon()
    {
        if (UseAlternatePose)
        {
            HideTrajectory();
            // The delegate is built once and reused, so repeated charging does not allocate a new
            // one.
            _chargeAndShow ??= ChargeAndShow;
            SetRayPose(_chargeAndShow);
        }
        else
        {
            base.ChargeWeapon();
        }
        // Runs at once in both branches; in the alternate pose the orb is already still while the
        // charge waits for the tween.
        StillAtRest();
    }

    private void ChargeAndShow()
    {
        base.ChargeWeapon();
        SetTrajectoryLength();
    }

    private void SetRayPose(Action onFinish)
    {
        ToRayTween.Kill();
        // A missing character, animator or layer gives -1. The tween still runs its 0.1 seconds,
        // so its finish callback still starts the charge.
        var layer = Character?.Animator?.GetLayerIndex(RAY_LAYER) ?? -1;
        ToRayTween = Tweens.Value(0f, 1f, 0.1f, w => SetRayWeight(layer, w)).OnComplete(onFinish);
        if (Character is { } character)
        {
            ToRayTween.LinkTo(character.SceneObject);
        }
    }

    private void ResetRayPose()
    {
        ToRayTween.Kill();
        var animator = Character?.Animator;
        var layer = animator?.GetLayerIndex(RAY_LAYER) ?? -1;
        // Lowering starts from the layer's present weight, so a pose interrupted at 0.6 goes down
        // from 0.6 instead of jumping to 1.
        var from = layer >= 0 ? animator!.GetLayerWeight(layer) : 0f;
        ToRayTween = Tweens.Value(from, 0f, 0.2f, w => SetRayWeight(layer, w));
    }

    private void SetRayWeight(int layer, float weight)
    {
        // The animator is looked up on each step because the character can go while the tween
        // runs; the tween then ends itself.
        if (Character?.Animator is not { } animator)
        {
            ToRayTween.Kill();
            return;
        }
        if (layer >= 0)
        {
            animator.SetLayerWeight(layer, weight);
        }
    }

    public override void MakeFire(float fireCoef)
    {
        // Only the base firing is skipped for a charged channelled shot; the created projectile is
        // launched either way.
        if (!(IsChanneling && IsCharged))
        {
            base.MakeFire(fireCoef);
        }
        LaunchCreated(fireCoef);
    }

    public override void AfterFire()
    {
        base.AfterFire();
        StartMovingAnimation(Vector3.UnitY * BOB);
    }

    public override void FinishCharge()
    {
        // Without a charge there is nothing to finish, so neither the pose nor the bob is touched.
        if (!IsCharged)
        {
            return;
        }
        if (UseAlternatePose)
        {
            ResetRayPose();
        }
        StartMovingAnimation(Vector3.UnitY * BOB);
        base.FinishCharge();
    }

    public override void ResetWeapon()
    {
        base.ResetWeapon();
        if (UseAlternatePose)
        {
            ResetRayPose();
        }
    }

    public override void Drop()
    {
        base.Drop();
        Destroy(SceneObject);
    }
}
