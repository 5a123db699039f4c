/*
 * Gives the staged boss fight its moves: arrival, vanishing, great skills, minion summoning,
 * evasion and death. Spawn hides the lord, brings it out and starts its shooting; from then on
 * OnDamaged compares hits with the threshold of the present health bar and starts Stage1, Stage6
 * or Stage9. The stages call back into Appear, Disappear, the UseSkill methods and
 * SummonSkeletonKing, handing each the next step as a callback. _healthResetCount, raised when the
 * health is refilled, tells which bar is being fought.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A phantom lord fought over three health bars: it shoots, fades into an evasive shadow, casts three great skills,
/// and three times vanishes to send a minion boss in its place. The first two minions' deaths bring it back at full
/// health; the third's ends it. Damage alone never kills it.
/// </summary>
public partial class PhantomDarkLord : CharacterShooter
{
    public const float APPEAR_STEP = 0.25f;
    public const float SUMMON_DELAY = 2f;
    public const float RETRY_DELAY = 0.5f;

    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");
    private static readonly int _activateSkill3 = Animator.StringToHash("ActivateSkill3");
    private static readonly int _activateSkill4 = Animator.StringToHash("ActivateSkill4");
    private static readonly int _activateSkill5 = Animator.StringToHash("ActivateSkill5");
    private static readonly int _taunt = Animator.StringToHash("Taunt");

    public float AppearDelay = 2f;
    public AudioEvent? AppearSound;
    public AudioEvent? DisappearSound;
    public AudioEvent? TauntSound;
    public SceneObject? SpawnParticle;
    public float FirstStageHPThreshold;
    public Skill? SkillShadowPower;
    public float Stage2Delay;
    public Skill? SkillMegaBall;
    public float Stage3Delay;
    public SpawnWrapperSO? Stage3CharacterSO;
    public float Stage4Delay;
    public float Stage5Delay;
    public Skill? SkillFireballWall;
    public float SixthStageHPThreshold;
    public SpawnWrapperSO? Stage6CharacterSO;
    public float Stage7Delay;
    public float Stage8Delay;
    public Skill? SkillWaveFireballs;
    public float NinthStageHPThreshold;
    public SpawnWrapperSO? Stage9CharacterSO;
    public float EndDelay;
    public ParticleSystem[] Particles = [];
    public Gradient? ColorA;
    public Gradient? ColorB;

    /// <summary>
    /// Null until Stage1 binds it, so the lord cannot dodge before its first threshold is passed.
    /// </summary>
    [NotCloned]
    private Skill? _skillEvade;

    /// <summary>
    /// 0, 1 or 2 for the first, second or third health bar; OnDamaged pairs each value with one
    /// threshold.
    /// </summary>
    [NotCloned]
    private int _healthResetCount;

    [NotCloned]
    private bool _sixthStageEnabled;

    [NotCloned]
    private bool _ninthStageEnabled;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    public int HealthResetCount => _healthResetCount;

    /// <summary>The stages started so far, in order.</summary>
    public List<int> Stages { get; } = [];

    /// <summary>The minion bosses sent so far.</summary>
    public List<Character> Minions { get; } = [];

    public Skill? SkillEvade => _skillEvade;

    public override void Preload()
    {
        base.Preload();
        Stage3CharacterSO?.Preload();
        Stage6CharacterSO?.Preload();
        Stage9CharacterSO?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        Spawn();
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }

    public void Spawn()
    {
        // Hidden before Appear is asked for, so the body shows only at the end of it: with the
        // default delay of 2 and the step of 0.25, after 2.25 seconds.
        SceneObject.SetActive(false);
        TauntSound?.Play();
        Appear(AppearDelay, () => BossKit.StartShootingLoop(this, ShooterEnemy));
    }

    /// <summary>
    /// Brings the lord out in two waits, the puff and sound first and the body APPEAR_STEP later.
    /// The timers must be the kind that run while its object is inactive, since it is normally
    /// hidden during both.
    /// </summary>
    public void Appear(float delay, Action? callback) =>
        BossTimers.AfterEvenInactive(this, delay, () =>
        {
            Puff();
            AppearSound?.Play();
            BossTimers.AfterEvenInactive(this, APPEAR_STEP, () =>
            {
                SceneObject.SetActive(true);
                callback?.Invoke();
            });
        });

    /// <summary>
    /// Vanishes when the queued cast takes effect, not at the call. The callback runs just before
    /// the object is switched off, so a wait booked in it must be one that goes on while the lord
    /// is inactive.
    /// </summary>
    public void Disappear(Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _activateSkill, () =>
        {
            Puff();
            DisappearSound?.Play();
            callback?.Invoke();
            Buffs?.RemoveAllBuffs();
            SceneObject.SetActive(false);
        });

    /// <summary>
    /// Differs from Disappear in its trigger and its taunt sound, and leaves the buffs on.
    /// </summary>
    public void DisappearTaunt(Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _taunt, () =>
        {
            Puff();
            DisappearSound?.Play();
            callback?.Invoke();
            SceneObject.SetActive(false);
        }, () => TauntSound?.Play());

    private void Puff()
    {
        if (SpawnParticle is null)
        {
            return;
        }
        // The puff sits on the body's shield point when the equipment has one, otherwise on the
        // lord's own position.
        var at = Equipment?.BodyEnergyShield is { } point ? point.Position : Transform.Position;
        Instantiate(SpawnParticle, at, Quaternion.Identity);
    }

    public void UseSkillMegaBall(Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _activateSkill3, () =>
        {
            if (BossCasts.Direct(this, SkillMegaBall) is { } skill)
            {
                // The ball returns one cooldown after each finish. The repeat passes null, because
                // a second run of the callback would enter Stage3 again.
                skill.OnFinished += () => BossTimers.After(this, skill.Cooldown, () => UseSkillMegaBall(null));
            }
            // Runs even when Direct gave no skill, and without waiting for the skill's end, so a
            // missing skill cannot stall the stages.
            callback?.Invoke();
        });

    public void UseSkillFireballWall(Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _activateSkill4, () =>
        {
            BossCasts.Direct(this, SkillFireballWall);
            callback?.Invoke();
        });

    public void UseSkillWaveFireballs(Action? callback) =>
        BossCasts.Queue(this, CasterEnemy, _activateSkill5, () =>
        {
            BossCasts.Direct(this, SkillWaveFireballs);
            callback?.Invoke();
        });

    public void SummonSkeletonKing(SpawnWrapperSO? spawnWrapperSo, Action<Character>? callback, Action? onDieCallback)
    {
        if (BossKit.Summon(this, spawnWrapperSo) is not { } minion)
        {
            // No minion came: the stage it stands for passes at once rather than leaving the lord hidden for good.
            onDieCallback?.Invoke();
            return;
        }
        Minions.Add(minion);
        // A minion its definition does not place would wait off the field, out of every arrow's reach, and hold
        // the wave for good: it comes out where the lord vanished.
        if (spawnWrapperSo is { PlacesItself: false })
        {
            minion.Transform.Position = Transform.Position;
        }
        if (minion.Events is { } events && onDieCallback is not null)
        {
            events.OnDie += _ => onDieCallback();
        }
        callback?.Invoke(minion);
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (IsDead)
        {
            return;
        }
        BossKit.HoldHealthFloor(this);
        // Each threshold counts on its own bar only: after one reset, falling past the first
        // threshold again starts nothing, while the sixth stage's does. The count changes only
        // later, once the lord has returned, so one hit starts at most one stage.
        var first = Core.Extensions.ExtensionMethods.PassedThreshold(before, after, FirstStageHPThreshold);
        var sixth = Core.Extensions.ExtensionMethods.PassedThreshold(before, after, SixthStageHPThreshold);
        var ninth = Core.Extensions.ExtensionMethods.PassedThreshold(before, after, NinthStageHPThreshold);
        if (first && _healthResetCount == 0)
        {
            Stage1();
        }
        if (sixth && _healthResetCount == 1)
        {
            Stage6();
        }
        if (ninth && _healthResetCount == 2)
        {
            Stage9();
        }
    }

    /// <summary>Evades with the shadow power when it has it and the power is ready; bound to the shot warning.</summary>
    public void Evade(int projectilesDetected, Vector3 hitPoint)
    {
        // Before Stage1 there is no skill, and during its cooldown it is not invoked, so such
        // shots go undodged.
        if (_skillEvade.IsAlive() && !_skillEvade!.IsOnCooldown)
        {
            _skillEvade.InvokeSkill();
        }
    }

    public void UseSkillShadowPower() => _skillEvade?.InvokeSkill();

    public void End() => BossTimers.After(this, EndDelay, () => DisappearTaunt(Die));

    public override void Die(DamageInfo info)
    {
        // The guard goes first: when it refuses, no scream, event or destruction follows.
        if (!BeginSpecialDeath())
        {
            return;
        }
        // A full bar's worth of damage empties the health whatever is left of it.
        HP.Damage(HP.Full);
        var markers = GetComponentsInChildren<CriticalPointMarker>(true);
        for (var i = 0; i < markers.Count; i++)
        {
            Destroy(markers[i]);
        }
        CustomDeathScream?.Play();
        // Listeners are told before the object is destroyed. The base method is not called, so the
        // scream, the event and the destruction have to be done here.
        Events?.EventOnDieInvoke();
        Destroy(SceneObject);
    }
}
