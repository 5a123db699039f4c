/*
 * Runs the charge of a ranged weapon from countdown to charged projectile. StartCharge raises
 * _isCharging, UpdateCharge counts the time down and reports progress, and CompleteCharge takes
 * the mana and calls ChargeWeapon, or tries again later. FinishCharge ends the charged state,
 * while ResetChargeValues also refills the countdown and ends pending tweens.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

public partial class RangedWeapon
{
    /// <summary>
    /// Time left, counted down from ChargeTime. StartCharge does not refill it; ResetChargeValues
    /// does, so a reset belongs between two charges.
    /// </summary>
    [NotCloned]
    protected float _currentChargeTime;

    [NotCloned]
    protected TweenHandle _chargeDelayTween;

    [NotCloned]
    protected bool _isCharging;

    // The retry of an unpaid charge. It is ended with the charge: a retry left running after the shot would
    // complete a charge on an idle weapon (mana taken, the charged projectile put in hand for nothing).
    [NotCloned]
    private TweenHandle _chargeRetryTween;

    [NotCloned]
    private Action? _startCharge;

    /// <summary>
    /// Kept so that repeated retries reuse one delegate.
    /// </summary>
    [NotCloned]
    private Action? _completeCharge;

    public virtual void StartCharge()
    {
        if (Shooter?.CurrentProjectile is not null)
        {
            return;
        }
        _isCharging = true;
        StartChargingParticles();
    }

    /// <summary>Cancels the pending start of charging.</summary>
    public void StopCharge() => _chargeDelayTween.Kill();

    private void UpdateCharge()
    {
        if (!_isCharging)
        {
            return;
        }
        if (Shooter is not { } shooter || shooter.IsDead)
        {
            _isCharging = false;
            return;
        }
        // Only pauses: the time left is kept and the countdown goes on once the shooter may aim
        // again.
        if (!shooter.AllowAiming || shooter.IsFrozen)
        {
            return;
        }
        _currentChargeTime -= Engine.Loop.Time.DeltaTime * shooter.ChargeCoefficient;
        if (_currentChargeTime > 0f)
        {
            // Turns time left into progress: with a ChargeTime of 2 and 0.5 left it reports 0.75.
            shooter.Events?.EventWeaponChargeInvoke(1f - _currentChargeTime / ChargeTime);
            return;
        }
        shooter.Events?.EventWeaponChargeInvoke(1f);
        CompleteCharge();
        // Cleared even if the mana was short: from then on the retry tween carries the charge, not
        // this countdown.
        _isCharging = false;
    }

    protected void CompleteCharge()
    {
        if (Shooter is not { } shooter || shooter.IsDead)
        {
            return;
        }
        if (shooter.MP.Value >= ChargeSPCost && !shooter.IsFrozen)
        {
            IsCharged = true;
            OnChargeStateChanged?.Invoke(true);
            shooter.MP.Drain(ChargeSPCost);
            StopChargingParticles();
            ChargeWeapon();
            return;
        }
        _completeCharge ??= CompleteCharge;
        // Ends an earlier retry first, so that at most one is waiting and the cost cannot be taken
        // twice.
        _chargeRetryTween.Kill();
        _chargeRetryTween = Tweens.DelayedCall(0.5f, _completeCharge).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public virtual void ChargeWeapon()
    {
        CreateProjectile(GetChargedProjectile());
        StartChargingCompleteParticles();
        StartChargedParticles();
        if (CreatedProjectile is { } projectile)
        {
            for (var i = 0; i < ChargedBoosters.Length; i++)
            {
                ChargedBoosters[i].PreviewBoost(projectile);
            }
        }
    }

    public virtual void FinishCharge()
    {
        _isCharging = false;
        IsCharged = false;
        OnChargeStateChanged?.Invoke(false);
    }

    protected void ResetChargeValues()
    {
        Character?.Events?.EventWeaponChargeInvoke(0f);
        _isCharging = false;
        _currentChargeTime = ChargeTime;
        _chargeDelayTween.Kill();
        _chargeRetryTween.Kill();
        // Without this check listeners would be told that a charge ended on a weapon that was
        // never charged.
        if (IsCharged)
        {
            FinishCharge();
        }
    }
}
