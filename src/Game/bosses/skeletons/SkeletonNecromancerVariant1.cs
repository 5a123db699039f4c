/*
 * Runs the lesser necromancer from two health thresholds, one for the shield and one for the
 * summoning. OnFirstFrame does the whole setup: components, phases, damage handler and then the
 * entrance through NecromancerCycle. After that OnDamaged passes each hit on a living caster to
 * BossPhases, which calls StartPhase. The summoning repeats itself, as each finished skill queues
 * the next cast after its cooldown.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// The lesser necromancer: the same rise, shots and hops, one shield phase and then a summon over and over; it
/// neither curses nor has a death of its own.
/// </summary>
public class SkeletonNecromancerVariant1 : CharacterShooter
{
    private static readonly int _activateSkillHash = Animator.StringToHash("ActivateSkill");

    public SceneObject? Mask;
    public AudioEvent? SpawnSound;
    public ParticleSystem? BodyParticle;
    public Skill? SkillAutoRotatingShield;
    public float AutoRotatingShieldFirstHPThreshold = 0.8f;
    public Skill? SkillAutoRotatingShieldFirst;
    public float SummonEnemiesHPThreshold = 0.5f;
    public Skill? SkillSummonEnemies;

    [NotCloned]
    private AutoSkillCustom? _autoRotatingShield;

    [NotCloned]
    private BossPhases? _phases;

    [NotCloned]
    private Action<int>? _startPhase;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public Shooter? Shooter { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }
    public Flying? Flying { get; private set; }

    public AutoSkillCustom? AutoRotatingShield => _autoRotatingShield;

    public int Summons { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonEnemies?.Preload();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Shooter = GetComponent<Shooter>();
        CasterEnemy = GetComponent<CasterEnemy>();
        Flying = GetComponent<Flying>();
        // The argument order gives the numbers StartPhase tests: by default 0 stands for 0.8 and 1
        // for 0.5.
        _phases = new BossPhases(AutoRotatingShieldFirstHPThreshold, SummonEnemiesHPThreshold);
        _startPhase = StartPhase;
        // Hooked once _phases and _startPhase are set, so the handler finds both.
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        new NecromancerCycle(this, Shooter, CasterEnemy, Flying).Spawn(Mask, SpawnSound, BodyParticle);
        Animator?.Update(0f);
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // The method is public and may be called before the first frame, when there are no phases
        // yet.
        if (HP.Value <= 0f || _phases is null)
        {
            return;
        }
        _phases.OnDamaged(this, before, after, _startPhase!);
    }

    private void StartPhase(int phase)
    {
        if (phase == 0)
        {
            EnableAutoRotatingShield();
            if (SkillAutoRotatingShieldFirst is not null)
            {
                // Skipped when no shield could be created; without a skill of its own for this
                // phase, the shield keeps the one it came with.
                _autoRotatingShield?.SetSkill(SkillAutoRotatingShieldFirst);
            }
            return;
        }
        CastSummonEnemies();
    }

    public void EnableAutoRotatingShield()
    {
        // A shield that already stands is kept, so repeated calls do not stack a second one.
        if (_autoRotatingShield is not null || SkillCasting.Create<AutoSkillCustom>(this, SkillAutoRotatingShield) is not { } shield)
        {
            return;
        }
        _autoRotatingShield = shield;
        shield.Transform.LocalPosition = Vector3.Zero;
    }

    public void CastSummonEnemies() => BossCasts.Queue(this, CasterEnemy, _activateSkillHash, Summon);

    private void Summon()
    {
        // Tested at activation, since death can come between queueing and casting; returning here
        // ends the loop.
        if (IsDead || SkillCasting.Cast(this, SkillSummonEnemies) is not { } skill)
        {
            return;
        }
        Summons++;
        GetComponentInChildren<BookController>(true)?.Use(2);
        var cooldown = skill.Cooldown;
        // The cooldown counts from the finish, not from the cast, so two summons never overlap
        // within this loop.
        skill.OnFinished += () => BossTimers.AsRoutine(this, cooldown, CastSummonEnemies);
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
