/*
 * Adds a fixed post and three health phases to the behaviour of the eyed phantom it derives from.
 * The first frame sends it flying to InitialPosition, where flight is turned off and the shooting
 * loop begins. Each hit goes through OnDamaged to BossPhases, which calls StartPhase with the
 * number of the phase to begin. Phase 0 starts the self-renewing shadowball, phase 1 summons
 * minions and the last one only changes the attack. The loss of the last eye gives flight back.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// The gorgon: it flies to its post and keeps it; hurt, it adds a recurring shadowball, calls minions once and changes
/// its attack; when its last eye breaks it takes to the air again.
/// </summary>
public class PhantomGorgon : PhantomGorgonVariant1
{
    private static readonly int _shadowballHash = Animator.StringToHash("ActivateSkill_3");
    private static readonly int _attackTypeHash = Animator.StringToHash("AttackType");

    public Vector2 InitialPosition = new(11f, 0f);
    public float FirstPhaseHPThreshold = 0.75f;
    public Skill? SkillThrowShadowball;
    public ParticleSystem? ShadowballChargeParticle;
    public float SecondPhaseHPThreshold = 0.5f;
    public SkillSummonEnemies? SkillSummonEnemies;
    public float ThirdPhaseHPThreshold = 0.25f;

    [NotCloned]
    private BossPhases? _phases;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    /// <summary>
    /// Kept in a field so that passing it along on every hit does not create a new delegate each
    /// time.
    /// </summary>
    [NotCloned]
    private Action<int>? _startPhase;

    public int ShadowballsCast { get; private set; }
    public int SummonsCast { get; private set; }

    /// <summary>Whether it has reached its post.</summary>
    public bool AtPost { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonEnemies?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // The order of the thresholds matters, as StartPhase tells the phases apart by number: 0
        // goes with 0.75, 1 with 0.5 and 2 with 0.25 by default.
        _phases = new BossPhases(FirstPhaseHPThreshold, SecondPhaseHPThreshold, ThirdPhaseHPThreshold);
        _startPhase = StartPhase;
        if (Events is { } events)
        {
            _onDamaged = OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        if (Flying is { } flying)
        {
            // Ends whatever flight is under way, so that the flight to the post is the one whose
            // end is awaited.
            flying.Stop();
            flying.FlyToCustomPoint(InitialPosition.X, InitialPosition.Y).OnEnd(() =>
            {
                // Keeps it at its post from here on; shooting begins only now, so it does not use
                // this loop on the way.
                flying.DisableFlying();
                AtPost = true;
                BossKit.StartShootingLoop(this, Shooter);
            });
        }
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // A killing blow starts no new phase. _phases and _startPhase are set together on the
        // first frame, so the check on one covers the other.
        if (HP.Value <= 0f || _phases is null)
        {
            return;
        }
        _phases.OnDamaged(this, before, after, _startPhase!);
    }

    private void StartPhase(int phase)
    {
        switch (phase)
        {
            case 0:
                Animator?.SetInteger(_attackTypeHash, 1);
                CastShadowball();
                break;
            case 1:
                // Counted only when a skill really came out.
                if (BossCasts.Direct(this, SkillSummonEnemies) is not null)
                {
                    SummonsCast++;
                }
                break;
            default:
                Animator?.SetInteger(_attackTypeHash, 2);
                break;
        }
    }

    /// <summary>
    /// Queues the charging clip, throws the ball in the clip's callback and queues itself again one
    /// cooldown after the ball has finished. The loop lasts only as long as Create yields a ball.
    /// </summary>
    public void CastShadowball() => BossCasts.Queue(this, CasterEnemy, _shadowballHash, () =>
    {
        if (SkillCasting.Create(this, SkillThrowShadowball) is not { } ball)
        {
            return;
        }
        var cooldown = ball.Cooldown;
        // Hooked up before InvokeSkill, so a ball that finishes during that call still schedules
        // the next one. The cooldown is copied first, so the timer does not need the finished
        // skill.
        ball.OnFinished += () => BossTimers.After(this, cooldown, CastShadowball);
        ShadowballsCast++;
        ball.InvokeSkill();
    }, () => ShadowballChargeParticle?.Play());

    // Flying was switched off at the post, so it is switched back on first or the flight would never start.
    protected override void AllEyesBroken()
    {
        Flying?.EnableFlying();
        StartFlying();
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
