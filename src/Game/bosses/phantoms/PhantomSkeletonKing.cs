using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;

namespace Varnhold.Bosses.Phantoms;

/// <summary>
/// The skeleton king plays one of three scripted stages. In the first it cannot be hurt and rains fireballs until the
/// rest of its wave has fallen, then leaves; in the second it cannot die until it has cast skulls, set down its
/// minion and started its fireballs; in the third it walks up to the hero, grabs and throws it.
/// </summary>
public partial class PhantomSkeletonKing : CharacterShooter
{
    private static readonly int _fireballsHash = Animator.StringToHash("ActivateSkill");
    private static readonly int _skullsHash = Animator.StringToHash("ActivateSkill_2");
    private static readonly int _minionHash = Animator.StringToHash("ActivateSkill_3");
    private static readonly int _cancelHash = Animator.StringToHash("CancelSkill");
    private static readonly int _channelingHash = Animator.StringToHash("IsChanneling");

    /// <summary>The king's stand: this far left of the view's right edge, on the ground.</summary>
    public const float EDGE_OFFSET = 5f;

    /// <summary>How long the first stage lingers once its wave is down before it leaves.</summary>
    public const float LEAVE_DELAY = 1f;

    // A king sent alone (the boss scene's wave of one) has no others to wait for: it shows this many volleys first.
    public const int LONE_VOLLEYS = 4;

    public float StopDistance = 5f;
    public int CurrentStage = 1;
    public AudioEvent? SpawnSound;
    public float Stage1Delay = 1f;
    public Skill? SkillChaoticFireballs;
    public float Stage2Delay = 1f;
    public SkillSummonEnemies? SkillSummonGroundMinion;
    public Transform? GroundMinionHolder;
    public Skill? SkillIntrusiveSkulls;
    public float Stage3Delay = 1f;
    public ParticleSystem? BreathChargeParticle;
    public ParticleSystem? BreathParticle;

    [NotCloned]
    private bool _canDie = true;

    [NotCloned]
    private Character? _minion;

    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamaged;

    [NotCloned]
    private EnemySpawner? _spawner;

    [NotCloned]
    private Action? _onEnemyKilled;

    [NotCloned]
    private bool _leaving;

    public ShooterEnemy? ShooterEnemy { get; private set; }
    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>Whether a hit may kill it now.</summary>
    public bool CanDie => _canDie;

    /// <summary>The minion it last summoned.</summary>
    public Character? Minion => _minion;

    /// <summary>Whether the held minion has been set down on the ground.</summary>
    public bool MinionSetDown { get; private set; }

    public int FireballsCast { get; private set; }
    public int SkullsCast { get; private set; }
    public int MinionsCast { get; private set; }

    public override void Preload()
    {
        base.Preload();
        SkillSummonGroundMinion?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
        CasterEnemy = GetComponent<CasterEnemy>();
        var right = CameraController.GetCameraBounds().Right;
        Transform.Position = new Vector3(right - EDGE_OFFSET, SpawnWrapperSO.GROUND_Y, 0f);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Events is { } events)
        {
            _onDamaged = OnDamaged;
            events.OnDamaged += _onDamaged;
        }
        Spawn();
    }

    public void Spawn()
    {
        switch (CurrentStage)
        {
            case 3:
                Stage3();
                break;
            case 2:
                Stage2();
                break;
            case 1:
                Stage1();
                break;
        }
        SpawnSound?.Play();
    }

    public void Stage1()
    {
        IsUnkillable = true;
        // Unhurt for life, it would hold its wave for ever: it leaves once the others are down.
        _spawner = EnemySpawner.Instance;
        if (_spawner is not null)
        {
            _onEnemyKilled = CheckLeave;
            _spawner.OnEnemyKilled += _onEnemyKilled;
        }
        BossTimers.After(this, Stage1Delay, () => UseSkillChaoticFireballs(null));
    }

    public void Stage2()
    {
        _canDie = false;
        BossTimers.After(this, Stage2Delay, () => UseSkillIntrusiveSkulls(() => UseSkillSpawnEnemy(() =>
        {
            UseSkillChaoticFireballs(null);
            _canDie = true;
        })));
    }

    public void Stage3() => BossTimers.After(this, Stage3Delay, UseGrab);

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        // Raised before the death test, so a hit that emptied the health leaves it at one point.
        if (!IsDead && !_canDie)
        {
            HP.Restore(1f);
        }
    }

    public void UseSkillChaoticFireballs(Action? callback) => BossCasts.Queue(this, CasterEnemy, _fireballsHash, () =>
    {
        var skill = BossCasts.Direct(this, SkillChaoticFireballs);
        if (skill is not null)
        {
            FireballsCast++;
            skill.OnFinished += new FireballsEnd(this, skill.Cooldown).Handle;
        }
        Animator?.SetBool(_channelingHash, true);
        callback?.Invoke();
    });

    // The end of one volley: the next after its cooldown, and the channel let go.
    // The cooldown is read at the cast: the clone is gone once it finishes.
    private sealed class FireballsEnd(PhantomSkeletonKing king, float cooldown)
    {
        public void Handle()
        {
            BossTimers.After(king, cooldown, () => king.UseSkillChaoticFireballs(null));
            king.Animator?.SetTrigger(_cancelHash);
            if (!king.IsDead)
            {
                king.Animator?.SetBool(_channelingHash, false);
            }
            king.CheckLeave();
        }
    }

    public void UseSkillIntrusiveSkulls(Action? callback) => BossCasts.Queue(this, CasterEnemy, _skullsHash, () =>
    {
        if (BossCasts.Direct(this, SkillIntrusiveSkulls) is { } skill)
        {
            SkullsCast++;
            var cooldown = skill.Cooldown;
            skill.OnFinished += () => BossTimers.After(this, cooldown, () => UseSkillIntrusiveSkulls(null));
        }
        callback?.Invoke();
    });

    public void UseSkillSpawnEnemy(Action? callback)
    {
        SkillSummonEnemies? summon = null;
        BossCasts.Queue(this, CasterEnemy, _minionHash, () => ReleaseMinion(summon, callback), () => summon = SummonMinion());
    }

    // The summon is a child of the king, not of its skills, and calls the minion into the king's grip.
    private SkillSummonEnemies? SummonMinion()
    {
        if (SkillSummonGroundMinion is null)
        {
            return null;
        }
        var summon = SceneObject.Instantiate(SkillSummonGroundMinion.SceneObject, Transform).GetComponent<SkillSummonEnemies>();
        if (summon is null)
        {
            return null;
        }
        summon.Init(this, summon.Duration);
        var at = (GroundMinionHolder ?? Transform).Position;
        summon.ChangeSpawnPosition(at, at);
        summon.OnSpawn += Hold;
        summon.InvokeSkill();
        MinionsCast++;
        return summon;
    }

    private void Hold(Character minion)
    {
        _minion = minion;
        MinionSetDown = false;
        minion.Transform.SetParent(GroundMinionHolder ?? Transform, true);
        minion.Platform?.Hide(0f);
        minion.IsImmune = true;
        minion.Transform.LocalRotation = Quaternion.Identity;
        if (minion.Animator is { } animator)
        {
            animator.Speed = 0f;
        }
    }

    private void ReleaseMinion(SkillSummonEnemies? summon, Action? callback)
    {
        var cooldown = summon.IsAlive() ? summon!.Cooldown : SkillSummonGroundMinion?.Cooldown ?? 0f;
        BossTimers.After(this, cooldown, () => UseSkillSpawnEnemy(null));
        if (_minion.IsAlive())
        {
            var minion = _minion!;
            minion.Transform.SetParent(null, true);
            minion.Platform?.Show(0.25f);
            minion.IsImmune = false;
            minion.Transform.LocalRotation = Quaternion.Identity;
            var p = minion.Transform.Position;
            minion.Transform.Position = new Vector3(p.X, SpawnWrapperSO.GROUND_Y, p.Z);
            if (minion.GetComponent<SortingGroup>() is { } group && GetComponent<SortingGroup>() is { } own)
            {
                group.SortingOrder = own.SortingOrder - 1;
            }
            if (minion.Animator is { } animator)
            {
                animator.Speed = 1f;
            }
            MinionSetDown = true;
        }
        callback?.Invoke();
    }

    /// <summary>The breath's charge, from the clip.</summary>
    public void BreathCharge() => BreathChargeParticle?.SceneObject.SetActive(true);

    /// <summary>The breath itself, from the clip.</summary>
    public void BreathRelease() => BreathParticle?.SceneObject.SetActive(true);

    /// <summary>Whether every other enemy of the king's wave has come and gone.</summary>
    public bool RestOfWaveDead() => _spawner is { } spawner && spawner.WaveUnitIndex >= spawner.WaveUnitCount && spawner.TotalEnemies <= 1;

    private void CheckLeave()
    {
        if (CurrentStage != 1 || _leaving || IsDead || !RestOfWaveDead() || (_spawner!.WaveUnitCount <= 1 && FireballsCast < LONE_VOLLEYS))
        {
            return;
        }
        _leaving = true;
        // Checked again at the end: another enemy may have come meanwhile.
        BossTimers.After(this, LEAVE_DELAY, Leave);
    }

    private void Leave()
    {
        _leaving = false;
        if (!IsDead && RestOfWaveDead())
        {
            Die(new DamageInfo());
        }
    }

    protected override void OnDestroyed()
    {
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        if (_onEnemyKilled is not null && _spawner is not null)
        {
            _spawner.OnEnemyKilled -= _onEnemyKilled;
        }
        base.OnDestroyed();
    }
}
