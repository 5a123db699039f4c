/*
 * Runs a boss fight whose phases are driven by damage: a hit goes through OnDamaged to BossPhases,
 * which calls StartPhase with a phase index. Indexes 0 to 2 go to Phase, which casts, raises a
 * shield, lets SummonClone bring up an entry of _spawnList and takes the shield down after that
 * clone's death. Any other index goes to Volcano, which starts a self-renewing chain of thrown
 * shots. Both wait until the Walker has reported arrival. _cloneSpawned holds later clone phases
 * back, and _skillQueue keeps the order of those that wait.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Progression;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// A walking cauldron that, at three thresholds, raises the clone of a hero out of itself (the player's own class
/// last) and hides behind a shield while it lives; after the clones come summons, and at the fourth threshold an
/// endless volcano of thrown shots.
/// </summary>
public class PhantomCauldron : CharacterInfantry
{
    public const float RETRY_DELAY = 0.5f;
    public const float SHIELD_AFTER_CLONE = 1f;
    public const float CLONE_RISE = 12f;
    public const float CLONE_RISE_SPEED = 8f;

    private static readonly int _activateSkill = Animator.StringToHash("ActivateSkill");
    internal static readonly int CastVolcanoTrigger = Animator.StringToHash("CastVolcano");

    public float FirstPhaseHPThreshold;
    public Skill? SkillEnergyShield;
    public SkillSummonEnemies? SkillSummonGroundEnemies;
    public float CastGroundEnemiesDelay;
    public float SecondPhaseHPThreshold;
    public SkillSummonEnemies? SkillSummonFlyingEnemies;
    public float ThirdPhaseHPThreshold;
    public float FourthPhaseHPThreshold;
    public SkillThrowProjectile? SkillThrowProjectile;
    public Transform? CloneHolder;
    public ParticleSystem? CloneSpawnParticle;
    public AudioEvent? CloneSpawnSound;
    public SpawnWrapperSO? CloneArcher;
    public SpawnWrapperSO? CloneThrower;
    public SpawnWrapperSO? CloneWizard;

    [NotCloned]
    private bool _reachedPosition;

    /// <summary>
    /// Set when the trigger of a clone cast runs and cleared SHIELD_AFTER_CLONE after the clone's
    /// death, so it spans the cast, the rise, the fight and the last second of shield.
    /// </summary>
    [NotCloned]
    private bool _cloneSpawned;

    /// <summary>
    /// True only between the trigger of a clone cast and its activation, which is how Volcano tells
    /// a cast cut short from a clone that is really out.
    /// </summary>
    [NotCloned]
    private bool _cloneCastStarted;

    [NotCloned]
    private readonly List<SpawnWrapperSO?> _spawnList = [];

    [NotCloned]
    private readonly Queue<int> _skillQueue = new();

    [NotCloned]
    private BossPhases? _phases;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private Action? _onReached;

    [NotCloned]
    private Action<int>? _startPhase;

    [NotCloned]
    private Walker? _walker;

    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>The clone definitions in the order they rise.</summary>
    public IReadOnlyList<SpawnWrapperSO?> SpawnList => _spawnList;

    /// <summary>The clones raised so far, in order.</summary>
    public List<Character> Clones { get; } = [];

    public bool ReachedPosition => _reachedPosition;
    public bool CloneSpawned => _cloneSpawned;

    /// <summary>Whether the volcano has been let loose.</summary>
    public bool VolcanoStarted { get; private set; }

    public override void Preload()
    {
        base.Preload();
        CloneArcher?.Preload();
        CloneThrower?.Preload();
        CloneWizard?.Preload();
        SkillSummonGroundEnemies?.Preload();
        SkillSummonFlyingEnemies?.Preload();
    }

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
        // The thresholds are read once here, so they must be set before the first frame.
        _phases = new BossPhases(FirstPhaseHPThreshold, SecondPhaseHPThreshold, ThirdPhaseHPThreshold, FourthPhaseHPThreshold);
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        _spawnList.Clear();
        _spawnList.Add(CloneArcher);
        _spawnList.Add(CloneThrower);
        _spawnList.Add(CloneWizard);
        // The shuffle must come before the move, or the player's own class could land anywhere.
        // For a wizard player, a shuffled order of wizard, archer, thrower becomes archer,
        // thrower, wizard; with no player or another kind the shuffled order stands.
        _spawnList.Shuffle();
        var own = PlayersManager.Current?.Kind switch
        {
            CharacterKind.Archer => CloneArcher,
            CharacterKind.Throwr => CloneThrower,
            CharacterKind.Wizard => CloneWizard,
            _ => null,
        };
        if (own is not null)
        {
            _spawnList.MoveItemAtIndexToBack(_spawnList.IndexOf(own));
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
        // A killing blow can pass a threshold too, and must not start a phase on a dead boss.
        if (HP.Value <= 0f)
        {
            return;
        }
        _startPhase ??= StartPhase;
        _phases?.OnDamaged(this, before, after, _startPhase);
    }

    private void StartPhase(int phase)
    {
        // The action handed to Phase runs when its clone dies: ground enemies come after a further
        // delay, flying ones at once, and the third clone is followed by nothing.
        switch (phase)
        {
            case 0:
                Phase(0, () => BossTimers.After(this, CastGroundEnemiesDelay, SummonGroundEnemies));
                break;
            case 1:
                Phase(1, () => SummonFlyingEnemies(null));
                break;
            case 2:
                Phase(2, null);
                break;
            default:
                Volcano();
                break;
        }
    }

    /// <summary>Raises the clone of phase <paramref name="index"/> once nothing holds it back; phases go one at a time, in queue order.</summary>
    public void Phase(int index, Action? callback)
    {
        // While clone 0 lives, passing two more thresholds queues 1 and 2, and each retries every
        // RETRY_DELAY with its own callback. The Contains check keeps those retries from queuing
        // an index twice.
        if (!_reachedPosition || _cloneSpawned)
        {
            if (!_skillQueue.Contains(index))
            {
                _skillQueue.Enqueue(index);
            }
            BossTimers.After(this, RETRY_DELAY, () => Phase(index, callback));
            return;
        }
        if (_skillQueue.Count > 0)
        {
            // Retries may fire in any order once the way is free: with 1 and 2 queued, a retry of
            // 2 sees 1 at the head and waits again. Only the head is dequeued, so held phases
            // start in the order they were queued.
            if (_skillQueue.Peek() != index)
            {
                BossTimers.After(this, RETRY_DELAY, () => Phase(index, callback));
                return;
            }
            _skillQueue.Dequeue();
        }
        CasterEnemy?.CastSkill(() =>
        {
            Animator?.SetTrigger(_activateSkill);
            _cloneSpawned = true;
            _cloneCastStarted = true;
        }).OnActivate(() =>
        {
            _cloneCastStarted = false;
            // The shield is kept in a local so that this clone's death ends this very cast;
            // IsUnkillable goes up and comes down along with it.
            var shield = BossCasts.Direct(this, SkillEnergyShield);
            IsUnkillable = true;
            // An index past the list gives a null definition. When no clone comes of it,
            // SummonClone runs the death action at once, so the shield still comes down.
            var definition = index < _spawnList.Count ? _spawnList[index] : null;
            SummonClone(definition, null, () =>
            {
                BossTimers.After(this, SHIELD_AFTER_CLONE, () =>
                {
                    if (shield.IsAlive())
                    {
                        shield!.FinishSkill();
                    }
                    IsUnkillable = false;
                    _cloneSpawned = false;
                });
                callback?.Invoke();
            });
        });
    }

    /// <summary>
    /// Raises one clone from inside the cauldron and returns it, or null when none came. The
    /// callback runs when the rise is complete; onCharacterDeath runs at the clone's death, or at
    /// once when there is no clone.
    /// </summary>
    public Character? SummonClone(SpawnWrapperSO? spawnWrapperSo, Action? callback, Action? onCharacterDeath)
    {
        if (BossKit.Summon(this, spawnWrapperSo) is not { } clone)
        {
            // Nothing rose: nothing holds the shield up.
            onCharacterDeath?.Invoke();
            return null;
        }
        Clones.Add(clone);
        clone.Transform.SetParent(CloneHolder ?? Transform, true);
        clone.Transform.LocalPosition = Vector3.Zero;
        CloneSpawnParticle?.Play();
        CloneSpawnSound?.Play();
        if (clone.GetComponent<SortingGroup>() is { } group)
        {
            // One order lower than the cauldron, so that the clone is drawn behind it while it
            // comes out.
            group.SortingOrder = (GetComponent<SortingGroup>()?.SortingOrder ?? 0) - 1;
        }
        // Immunity lasts for the rise alone: 12 units at 8 per second take 1.5 seconds, then the
        // clone leaves its holder and can be hurt.
        clone.IsImmune = true;
        if (clone.GetComponentInChildren<HelmetController>() is { } helmet)
        {
            helmet.FallOnDeath = false;
        }
        clone.Transform.BlendableLocalMoveBy(new Vector3(0f, CLONE_RISE, 0f), CLONE_RISE_SPEED).SetSpeedBased().SetEase(Ease.InOutQuad)
            .LinkTo(clone.SceneObject).OnComplete(() =>
            {
                clone.Transform.SetParent(null, true);
                clone.IsImmune = false;
                callback?.Invoke();
            });
        if (clone.Events is { } events && onCharacterDeath is not null)
        {
            events.OnDie += _ => onCharacterDeath();
        }
        return clone;
    }

    public void SummonGroundEnemies()
    {
        if (!IsDead)
        {
            BossCasts.Direct(this, SkillSummonGroundEnemies);
        }
    }

    public void SummonFlyingEnemies(Action? callback)
    {
        if (!IsDead)
        {
            BossCasts.Direct(this, SkillSummonFlyingEnemies);
        }
    }

    public void Volcano()
    {
        CasterEnemy?.ClearSkillQueue();
        // A clone cast dropped after its trigger ran would leave the flag set, and every later phase waiting for good.
        if (_cloneCastStarted)
        {
            _cloneCastStarted = false;
            _cloneSpawned = false;
        }
        if (!_reachedPosition)
        {
            BossTimers.After(this, RETRY_DELAY, Volcano);
            return;
        }
        VolcanoStarted = true;
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger(CastVolcanoTrigger)).OnActivate(() => CastSkillThrowProjectile(null));
    }

    /// <summary>
    /// Throws once and books the next throw for one cooldown after the skill finishes, so the chain
    /// renews itself until the boss is dead or Direct returns no skill.
    /// </summary>
    public void CastSkillThrowProjectile(Action? onCompleteCallback)
    {
        if (IsDead || BossCasts.Direct(this, SkillThrowProjectile) is not { } skill)
        {
            return;
        }
        skill.OnFinished += () => BossTimers.After(this, skill.Cooldown, () => CastSkillThrowProjectile(onCompleteCallback));
    }
}
