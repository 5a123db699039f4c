/*
 * Runs a gunman that shoots, dodges and keeps up a rocket loop set off by damage. OnFirstFrame
 * subscribes OnDamaged, which calls CastRocket at a health threshold; that queues LaunchRocket
 * through the caster, and a finished rocket schedules CastRocket again after its cooldown.
 * PhantomGunMaster overrides OnDamaged and enters the same loop at its own threshold.
 */
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A flying phantom gunman firing with its second-hand clip ("Fire2"), dodging shots while it hovers; hurt enough, it
/// adds a rocket on the rocket's cooldown. The full gun master builds on it.
/// </summary>
public class PhantomGunMasterVariant1 : CharacterFlying
{
    public const string FIRE_TRIGGER = "Fire2";

    protected static readonly int _activateSkillHash = Animator.StringToHash("ActivateSkill");

    public Engine.Scenes.Transform? RocketShootPoint;
    public float FirstPhaseHPThreshold = 0.5f;
    public SkillThrowProjectile? SkillRocket;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    /// <summary>
    /// Set by CastRocket and not cleared here, so it tells that the loop has begun, not that a
    /// rocket is in flight.
    /// </summary>
    [NotCloned]
    private bool _rocketStarted;

    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>Whether the rocket loop has started.</summary>
    public bool RocketStarted => _rocketStarted;

    /// <summary>Rockets launched so far.</summary>
    public int RocketsCast { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            // OnDamaged is virtual, so this delegate runs a derived class's override without that
            // class subscribing again.
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        if (Shooter is { } shooter)
        {
            shooter.CustomAnimatorFire = FIRE_TRIGGER;
        }
    }

    public virtual void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // A killing hit must not start the rocket loop.
        if (HP.Value <= 0f)
        {
            return;
        }
        if (ExtensionMethods.PassedThreshold(before, after, FirstPhaseHPThreshold))
        {
            CastRocket();
        }
    }

    public void CastRocket()
    {
        _rocketStarted = true;
        BossCasts.Queue(this, CasterEnemy, _activateSkillHash, LaunchRocket);
    }

    private void LaunchRocket()
    {
        // Without a cast there is no OnFinished to schedule the next one, so the loop ends here.
        if (SkillCasting.Create<SkillThrowProjectile>(this, SkillRocket) is not { } rocket)
        {
            return;
        }
        if (RocketShootPoint is not null)
        {
            rocket.SetCustomShootPoint(RocketShootPoint);
        }
        // The handler is attached before InvokeSkill, so even a rocket that finishes within that
        // call schedules the next. The wait counts from the finish, not from the launch.
        var cooldown = rocket.Cooldown;
        rocket.OnFinished += () => BossTimers.After(this, cooldown, CastRocket);
        RocketsCast++;
        rocket.InvokeSkill();
    }

    /// <summary>Bound to the shot warning: a dodge while it neither flies nor aims.</summary>
    public override void Evade(int projectilesDetected, System.Numerics.Vector3 hitPoint)
    {
        // With no Flying component the flight test does not block the dodge.
        if (Evading is not { } evading || Flying is { IsFlying: true } || IsAiming)
        {
            return;
        }
        // Flight stays off from the start of the dodge to its end, so the two do not steer the
        // body at once.
        evading.Evade().OnBegin(_ => Flying?.DisableFlying()).OnEnd(() => Flying?.EnableFlying());
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
