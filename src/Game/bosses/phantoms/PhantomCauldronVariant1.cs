/*
 * Waits for damage to pass one threshold, then throws projectiles for as long as the boss lives. A
 * hit reaches OnDamaged, BossPhases calls Volcano, and its cast leads to CastSkillThrowProjectile,
 * which books its own next run. The Walker's arrival sets _reachedPosition, without which the
 * volcano only keeps retrying. The retry delay and the animator trigger come from PhantomCauldron,
 * so a change there reaches this boss too.
 */
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>A lesser walking cauldron: no clones and no summons, only the volcano from its one threshold on.</summary>
public class PhantomCauldronVariant1 : CharacterInfantry
{
    public float FirstPhaseHPThreshold;
    public SkillThrowProjectile? SkillThrowProjectile;

    [NotCloned]
    private bool _reachedPosition;

    [NotCloned]
    private BossPhases? _phases;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private Action? _onReached;

    [NotCloned]
    private Walker? _walker;

    public CasterEnemy? CasterEnemy { get; private set; }

    public bool VolcanoStarted { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
        _walker = GetComponent<Walker>();
        if (_walker is not null)
        {
            _onReached ??= () => _reachedPosition = true;
            _walker.OnTargetReached += _onReached;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _phases = new BossPhases(FirstPhaseHPThreshold);
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        if (_walker.IsAlive() && _onReached is not null)
        {
            _walker!.OnTargetReached -= _onReached;
        }
        base.OnDestroyed();
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // Returning here keeps a killing blow from starting the volcano, even when that blow
        // passes the threshold.
        if (HP.Value <= 0f)
        {
            return;
        }
        // One threshold means one phase, so the index is ignored.
        _phases?.OnDamaged(this, before, after, _ => Volcano());
    }

    public void Volcano()
    {
        // The threshold can be passed while the boss is still walking in; retrying keeps that
        // start from being lost.
        if (!_reachedPosition)
        {
            BossTimers.After(this, PhantomCauldron.RETRY_DELAY, Volcano);
            return;
        }
        VolcanoStarted = true;
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(PhantomCauldron.CastVolcanoTrigger)).OnActivate(CastSkillThrowProjectile);
    }

    public void CastSkillThrowProjectile()
    {
        if (IsDead || BossCasts.Direct(this, SkillThrowProjectile) is not { } skill)
        {
            return;
        }
        // The next throw waits for the end of this one and then for the cooldown: a throw lasting
        // 2 seconds with a cooldown of 3 repeats about every 5.
        skill.OnFinished += () => BossTimers.After(this, skill.Cooldown, CastSkillThrowProjectile);
    }
}
