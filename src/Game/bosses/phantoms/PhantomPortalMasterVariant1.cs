/*
 * Turns lost health into a repeating shield cast. The first frame builds the phase tracker from
 * the threshold and then subscribes to the damage event. Each hit that leaves some health hands
 * its before and after values to the tracker, along with a callback that casts the shield. A
 * finished shield starts the timer for the next cast, so after the first one the renewal no longer
 * depends on hits.
 */
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>The portal master's flying herald: no portal, only a shield it renews from its one threshold on.</summary>
public class PhantomPortalMasterVariant1 : CharacterFlying
{
    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");
    private static readonly int _multiAttack = Animator.StringToHash("MultiAttack");

    public float FirstPhaseHPThreshold;
    public Skill? SkillShield;

    [NotCloned]
    private BossPhases? _phases;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private Action<int>? _startPhase;

    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>How many shields it has raised.</summary>
    public int ShieldsCast { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animator?.SetBool(_multiAttack, true);
        _phases = new BossPhases(FirstPhaseHPThreshold);
        if (Events is { } events)
        {
            // Kept in a field so that OnDestroyed takes off the same delegate that was added.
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
        base.OnDestroyed();
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // A killing hit must not start the phase.
        if (HP.Value <= 0f)
        {
            return;
        }
        _startPhase ??= _ => CastEnergyShield();
        _phases?.OnDamaged(this, before, after, _startPhase);
    }

    public void CastEnergyShield() =>
        BossCasts.Queue(this, CasterEnemy, _activateSkill, () =>
        {
            // With no shield there is no OnFinished to hook, so the renewal ends here and the
            // count stays as it was.
            if (BossCasts.Direct(this, SkillShield) is not { } shield)
            {
                return;
            }
            ShieldsCast++;
            shield.OnFinished += () => BossTimers.After(this, shield.Cooldown, CastEnergyShield);
        });
}
