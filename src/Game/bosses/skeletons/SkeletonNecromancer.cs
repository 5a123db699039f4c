/*
 * Ties the necromancer's moves to its health. OnCreate builds the phase table and starts the
 * entrance through a NecromancerCycle; OnFirstFrame subscribes to damage, and OnDamaged passes
 * each hit on a living caster to BossPhases, which calls StartPhase with a phase number. The
 * shield phases share one shield and change its skill. Summon and curse each keep themselves
 * going: a cast is queued, its activation hooks OnFinished, and that handler queues the next cast
 * after the cooldown. Die leaves the object in the scene for a while so that the despawn can play.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Buffs.Debuffs;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// A flying skeleton caster with a spell book. It arrives immune behind its mask, shoots one of two prepared
/// projectiles, hops between free spots, and as its health falls raises a rotating shield (whose skill changes twice),
/// then summons over and over, then curses over and over.
/// </summary>
public class SkeletonNecromancer : CharacterShooter
{
    protected static readonly int _activateSkillHash = Animator.StringToHash("ActivateSkill");
    protected static readonly int _castCurseHash = Animator.StringToHash("CastCurse");
    protected static readonly int _despawnHash = Animator.StringToHash("Despawn");

    public SceneObject? Mask;
    public AudioEvent? SpawnSound;
    public SceneObject? DespawnParticle;
    public ParticleSystem? BodyParticle;
    /// <summary>
    /// Template of the shield itself; the First, Second and Third skills are what SetSkill later
    /// puts into it.
    /// </summary>
    public Skill? SkillAutoRotatingShield;
    public float FirstAutoRotatingShieldHPThreshold = 0.9f;
    public Skill? SkillAutoRotatingShieldFirst;
    public float SecondAutoRotatingShieldHPThreshold = 0.7f;
    public Skill? SkillAutoRotatingShieldSecond;
    public float ThirdAutoRotatingShieldHPThreshold = 0.5f;
    public Skill? SkillAutoRotatingShieldThird;
    /// <summary>
    /// Lies between the second and third shield thresholds, so with these defaults slowly sinking
    /// health starts the phases in the order 0, 1, 3, 2, 4.
    /// </summary>
    public float CastSummonEnemiesHPThreshold = 0.6f;
    public SkillSummonEnemies? SkillSummonEnemies;
    public float CastCurseHPThreshold = 0.4f;
    public Skill? SkillCurse;

    [NotCloned]
    private AutoSkillCustom? _autoRotatingShield;

    [NotCloned]
    private BossPhases? _phases;

    /// <summary>
    /// Made once in OnCreate, so that a hit does not build a new delegate.
    /// </summary>
    [NotCloned]
    private Action<int>? _startPhase;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private NecromancerCycle? _cycle;

    public Shooter? Shooter { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }
    public Flying? Flying { get; private set; }

    /// <summary>The live shield, null until the first shield phase.</summary>
    public AutoSkillCustom? AutoRotatingShield => _autoRotatingShield;

    /// <summary>The phases started so far, in the order they started (shields 0-2, summon 3, curse 4).</summary>
    public List<int> StartedPhases { get; } = [];

    /// <summary>
    /// Counts activations that gave a skill; a queued cast that comes to nothing is left out.
    /// </summary>
    public int Summons { get; private set; }
    public int Curses { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonEnemies?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Shooter = GetComponent<Shooter>();
        CasterEnemy = GetComponent<CasterEnemy>();
        Flying = GetComponent<Flying>();
        // Only logs: the thresholds go into the phases as they stand, and the result is not used
        // here.
        WarnMisorderedShieldThresholds(SceneObject.Name, FirstAutoRotatingShieldHPThreshold, SecondAutoRotatingShieldHPThreshold,
            ThirdAutoRotatingShieldHPThreshold);
        RebuildPhases();
        _startPhase = StartPhase;
        _cycle = new NecromancerCycle(this, Shooter, CasterEnemy, Flying);
        _cycle.Spawn(Mask, SpawnSound, BodyParticle);
        // A step of zero length evaluates the animator right after the spawn without moving any
        // clip forward.
        Animator?.Update(0f);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            // Kept in a field so that OnDestroyed can take the same handler off again.
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    /// <summary>Takes up the thresholds as they stand now; phases already passed start again.</summary>
    public void RebuildPhases() => _phases = new BossPhases(FirstAutoRotatingShieldHPThreshold, SecondAutoRotatingShieldHPThreshold,
        ThirdAutoRotatingShieldHPThreshold, CastSummonEnemiesHPThreshold, CastCurseHPThreshold);

    /// <summary>The later shield phases only change the shield's skill, so they must come after the first.</summary>
    public static bool WarnMisorderedShieldThresholds(string owner, float first, float second, float third)
    {
        // The order must be strict: 0.9, 0.7, 0.5 passes, while 0.9, 0.7, 0.7 warns and returns
        // true.
        if (first > second && second > third)
        {
            return false;
        }
        Log.Warning(owner + ": shield thresholds " + first + ", " + second + ", " + third
            + " are not in falling order; the shield rises at whichever is passed first");
        return true;
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // With health at zero no phase starts, so a killing blow does not set off the thresholds
        // it went through.
        if (HP.Value <= 0f || _phases is null)
        {
            return;
        }
        _phases.OnDamaged(this, before, after, _startPhase!);
    }

    private void StartPhase(int phase)
    {
        StartedPhases.Add(phase);
        // The numbers follow the argument order in RebuildPhases, not the height of the
        // thresholds; an argument added in the middle would shift the cases after it.
        switch (phase)
        {
            case 0:
                ArmShield(SkillAutoRotatingShieldFirst);
                break;
            case 1:
                ArmShield(SkillAutoRotatingShieldSecond);
                break;
            case 2:
                ArmShield(SkillAutoRotatingShieldThird);
                break;
            case 3:
                CastSummonEnemies();
                break;
            default:
                CastCurse();
                break;
        }
    }

    // Any shield phase raises the shield if none stands yet, so a misordered threshold still gives one.
    private void ArmShield(Skill? skill)
    {
        if (_autoRotatingShield is null)
        {
            EnableAutoRotatingShield();
        }
        // A missing skill leaves the shield with the one it has. If no shield could be created,
        // SetSkill is skipped and the next shield phase tries again.
        if (skill is not null)
        {
            _autoRotatingShield?.SetSkill(skill);
        }
    }

    public void EnableAutoRotatingShield()
    {
        // Expects that no shield stands yet, which ArmShield checks; a call creates one and
        // overwrites the field.
        if (SkillCasting.Create<AutoSkillCustom>(this, SkillAutoRotatingShield) is not { } shield)
        {
            return;
        }
        _autoRotatingShield = shield;
        shield.Transform.LocalPosition = Vector3.Zero;
    }

    public void CastSummonEnemies() => BossCasts.Queue(this, CasterEnemy, _activateSkillHash, Summon);

    private void Summon()
    {
        // The queued activation can come up after death, hence the test. Returning here also ends
        // the loop, because only OnFinished queues another summon.
        if (IsDead || SkillCasting.Cast(this, SkillSummonEnemies) is not { } skill)
        {
            return;
        }
        Summons++;
        GetComponentInChildren<BookController>(true)?.Use(2);
        // Read now, so the handler needs just the number. The wait starts at the finish: a skill
        // lasting 3 with a cooldown of 8 is queued again 11 after its start.
        var cooldown = skill.Cooldown;
        skill.OnFinished += () => BossTimers.AsRoutine(this, cooldown, CastSummonEnemies);
    }

    public void CastCurse() => BossCasts.Queue(this, CasterEnemy, _castCurseHash, Curse);

    private void Curse()
    {
        if (IsDead || SkillCasting.Create<SkillCurse>(this, SkillCurse) is not { } curse)
        {
            return;
        }
        Curses++;
        var book = GetComponentInChildren<BookController>(true);
        if (book is not null)
        {
            // The holder is set before the invocation below, so the curse already has it when it
            // is cast.
            curse.SetHolder(book.Transform);
        }
        var cooldown = curse.Cooldown;
        // Hooked before InvokeSkill, so even a curse that finishes within the invocation queues
        // the next one.
        curse.OnFinished += () => BossTimers.AsRoutine(this, cooldown, CastCurse);
        curse.InvokeSkill();
        // Asked after the invocation, by which time the curse has been cast: 0 for a
        // DamageReductionDebuff, 1 for any other buff or none.
        book?.Use(curse.GetUsedBuff() is DamageReductionDebuff ? 0 : 1);
    }

    public override void Die(DamageInfo info)
    {
        if (!BeginSpecialDeath())
        {
            return;
        }
        // Death may come with health left, so a full bar is taken off; OnDamaged then starts no
        // more phases.
        HP.Damage(HP.Full);
        Flying?.Stop();
        BossTimers.AsRoutine(this, 0f, ClearStuck);
        BossKit.PlaySpecialDeath(this);
        Animator?.SetTrigger(_despawnHash);
        if (DespawnParticle is not null)
        {
            Instantiate(DespawnParticle, Transform.Position, Quaternion.Identity);
        }
        Mask?.SetActive(true);
        var markers = GetComponentsInChildren<CriticalPointMarker>(true);
        for (var i = 0; i < markers.Count; i++)
        {
            Destroy(markers[i]);
        }
        if (!IsFrozen)
        {
            CustomDeathScream?.Play();
        }
        // Switched off before the death event below, so a listener that drops things on death
        // finds the flag already false.
        var droppables = GetComponentsInChildren<IDroppable>(true);
        for (var i = 0; i < droppables.Count; i++)
        {
            droppables[i].DropOnDeath = false;
        }
        if (Events is { } events)
        {
            events.EventOnDieInvoke();
            events.EventOnDiedFrom(info);
            events.EventOnAimingInvoke(false);
        }
        // The object outlives its death by ten seconds, in which waiting casts can still come up;
        // the IsDead tests in Summon and Curse turn them away.
        Destroy(SceneObject, 10f);
    }

    // Arrows stuck in it go with it, and nothing hurts it while it fades.
    private void ClearStuck()
    {
        var stuck = GetComponentsInChildren<StackedProjectileMarker>(true);
        for (var i = 0; i < stuck.Count; i++)
        {
            Destroy(stuck[i].SceneObject);
        }
        IsImmune = true;
    }

    protected override void OnDestroyed()
    {
        // The field is null if the first frame never came or found no events, and then there is
        // nothing to remove.
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }
}
