using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Inventory;
using Varnhold.Skills;

namespace Varnhold.Enemies.Maw;

/// <summary>
/// A maw zombie that throws from range and opens its maw as its health falls (minions, one big poison ball, a volley),
/// never before its first throw; at its last threshold it walks in, casts one random maw skill, takes a bone shield
/// and an axe and fights in melee.
/// </summary>
public class ZombieMawAxe : MawZombie
{
    public const int MINION_SORTING_ORDER = MawZombies.MINION_SORTING_ORDER;
    public const float MINION_SPAWN_HEIGHT = MawZombies.MINION_SPAWN_HEIGHT;
    public const float MINION_SPAWN_INTERVAL = MawZombies.MINION_SPAWN_INTERVAL;

    // How often a maw skill that has to wait asks again, and how far each leg of the walk-in goes.
    public const float RETRY_DELAY = 0.5f;
    public const float WALK_IN_STEP = 5f;

    public float SpawnMinionsHPThreshold;
    public RangedInt SpawnMinionsCount = new(1, 10);
    public SpawnWrapperSO[] Enemies = [];
    public AudioEvent? MinionSpawnSound;
    public float MegaPoisonballHPThreshold;
    public SkillThrowProjectile? SkillMegaPoisonball;
    public float PoisonBallsHPThreshold;
    public RangedInt SpawnPoisonballsCount = new(1, 10);
    public SkillThrowProjectile? SkillPoisonball;
    public float BoneShieldHPThreshold;
    public Outfit? BoneShieldOutfit;
    public Outfit? MeleeAxeOutfit;
    public AudioEvent? ShieldSpawnSound;
    public AudioEvent? DrawAxeSound;

    [NotCloned]
    public Shielder? Shielder;

    [NotCloned]
    private bool _firstAttackFinished;
    [NotCloned]
    private readonly Queue<Action> _skillQueue = new();
    [NotCloned]
    private Action? _spawnMinions;
    [NotCloned]
    private Action? _spawnMegaPoisonball;
    [NotCloned]
    private Action? _spawnPoisonballs;
    [NotCloned]
    private Action? _next;

    /// <summary>Whether the first ranged attack has been released (maw skills wait for it).</summary>
    public bool FirstAttackFinished => _firstAttackFinished;

    public override void Preload()
    {
        base.Preload();
        for (var i = 0; i < Enemies.Length; i++)
        {
            Enemies[i]?.Preload();
        }
        BoneShieldOutfit?.Preload();
        MeleeAxeOutfit?.Preload();
    }

    // The handlers, made with a clone ahead of its spawn.
    [NotCloned]
    private Action<Character?, DamageInfo, float, float, float>? _onDamagedHandler;
    [NotCloned]
    private Action? _firstAttackDone;
    [NotCloned]
    private Action? _takeLevelDamage;

    protected override void OnMadeAhead()
    {
        base.OnMadeAhead();
        MakeHandlers();
    }

    private void MakeHandlers()
    {
        _spawnMinions ??= SpawnMinions;
        _spawnMegaPoisonball ??= SpawnMegaPoisonball;
        _spawnPoisonballs ??= SpawnPoisonballs;
        _next ??= Next;
        _onDamagedHandler ??= OnDamaged;
        _firstAttackDone ??= FirstAttackDone;
        _takeLevelDamage ??= TakeLevelDamage;
    }

    private void FirstAttackDone() => _firstAttackFinished = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        Shielder = GetComponent<Shielder>();
        MakeHandlers();
        ListenToDamage(_onDamagedHandler!);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (Shooter is not { } shooter)
        {
            return;
        }
        MakeHandlers();
        shooter.OnPostAttack(_firstAttackDone!);
        shooter.OnPreAttack(_takeLevelDamage!);
        if (shooter.CreateProjectile(0) is { } projectile)
        {
            shooter.CreatedProjectiles.Add(projectile);
        }
    }

    // The axe held from the start is made before the equipment sets the zombie's level, so it takes the damage at the throw.
    private void TakeLevelDamage()
    {
        if (Shooter is not { } shooter)
        {
            return;
        }
        for (var i = 0; i < shooter.CreatedProjectiles.Count; i++)
        {
            if (shooter.CreatedProjectiles[i].IsAlive())
            {
                shooter.CreatedProjectiles[i].Damage = Damage;
            }
        }
    }

    /// <summary>The health thresholds; the killing hit starts nothing.</summary>
    public void OnDamaged(Character? character, DamageInfo info, float amount, float before, float after)
    {
        if (HP.Value <= 0f)
        {
            return;
        }
        var minions = ExtensionMethods.PassedThreshold(before, after, SpawnMinionsHPThreshold);
        var mega = ExtensionMethods.PassedThreshold(before, after, MegaPoisonballHPThreshold);
        var balls = ExtensionMethods.PassedThreshold(before, after, PoisonBallsHPThreshold);
        var shield = ExtensionMethods.PassedThreshold(before, after, BoneShieldHPThreshold);
        if (minions)
        {
            SpawnMinions();
        }
        if (mega)
        {
            SpawnMegaPoisonball();
        }
        if (balls)
        {
            SpawnPoisonballs();
        }
        if (shield)
        {
            Next();
        }
    }

    public void SpawnMinions()
    {
        if (Gate(_spawnMinions!))
        {
            MawCast(true, done => CreateEnemy(SpawnMinionsCount.GetRandomValue(), done));
        }
    }

    public void SpawnMegaPoisonball()
    {
        if (Gate(_spawnMegaPoisonball!))
        {
            MawCast(true, done =>
            {
                if (!MawZombies.ThrowBall(this, SkillMegaPoisonball, 0.4f, 1f, 1f, done))
                {
                    done();
                }
            });
        }
    }

    public void SpawnPoisonballs()
    {
        if (Gate(_spawnPoisonballs!))
        {
            MawCast(false, done => CreatePoisonball(SpawnPoisonballsCount.GetRandomValue(), done));
        }
    }

    /// <summary>The walk-in: five units forward, one random maw skill, then the bone shield.</summary>
    public void Next()
    {
        if (IsDead || WaitsBehindQueue(_next!))
        {
            return;
        }
        if (!_firstAttackFinished)
        {
            _skillQueue.Enqueue(_next!);
            this.Invoke(RETRY_DELAY, _next);
            return;
        }
        if (CasterIsBusy)
        {
            this.Invoke(RETRY_DELAY, _next);
            return;
        }
        Shooter?.CancelAttack();
        WalkForward(WalkedIn);
    }

    /// <summary>Five more units forward, then the bone shield and the axe, then the walk to the target and melee.</summary>
    public void BoneShield()
    {
        if (IsDead)
        {
            return;
        }
        if (CasterIsBusy)
        {
            this.Invoke(RETRY_DELAY, BoneShield);
            return;
        }
        WalkForward(ArmUp);
    }

    /// <summary>Releases <paramref name="count"/> minions one after another, then calls back once; nothing more once dead.</summary>
    public void CreateEnemy(int count, Action? onComplete) => MawZombies.CreateEnemy(this, Enemies, MinionSpawnSound, count, onComplete);

    /// <summary>Throws <paramref name="count"/> poison balls one after another, then calls back once; nothing more once dead.</summary>
    public void CreatePoisonball(int count, Action? onComplete) => MawZombies.CreatePoisonball(this, SkillPoisonball, count, onComplete);

    private bool CasterIsBusy => CasterEnemy is { } caster && (caster.IsSkillQueued || caster.IsSkillActive);

    // No maw skill before the first released throw; the first one that had to wait holds the queue's head and goes first.
    private bool Gate(Action operation)
    {
        if (IsDead || WaitsBehindQueue(operation))
        {
            return false;
        }
        if (_firstAttackFinished)
        {
            return true;
        }
        _skillQueue.Enqueue(operation);
        this.Invoke(RETRY_DELAY, operation);
        return false;
    }

    private bool WaitsBehindQueue(Action operation)
    {
        if (_skillQueue.Count > 0 && _skillQueue.Peek() != operation)
        {
            Tweens.DelayedCall(RETRY_DELAY, operation).LinkTo(SceneObject, Engine.Tweens.LinkBehaviour.PauseWhileInactive);
            return true;
        }
        if (_skillQueue.Count > 0)
        {
            _skillQueue.Dequeue();
        }
        return false;
    }

    private void WalkForward(Action reached)
    {
        if (Walker is not { } walker)
        {
            return;
        }
        walker.ClearOnReachedEvent();
        walker.Stop();
        walker.OnTargetReached += reached;
        walker.MoveTo(Transform.Position.X - WALK_IN_STEP, false);
    }

    private void WalkedIn()
    {
        Walker?.ClearOnReachedEvent();
        var r = GameRandom.Value;
        if (r > 0.66f)
        {
            SpawnMinions();
        }
        else if (r > 0.33f)
        {
            SpawnMegaPoisonball();
        }
        else
        {
            SpawnPoisonballs();
        }
        BoneShield();
    }

    private void ArmUp()
    {
        Walker?.ClearOnReachedEvent();
        CasterEnemy?.CastSkill(() => Animator?.SetTrigger("CreateShield"))
            .OnBegin(() =>
            {
                Equipment?.ChangeEquipment(BoneShieldOutfit, Equipment.SecondHand);
                ShieldSpawnSound?.Play();
            })
            .OnActivate(() =>
            {
                Equipment?.ChangeEquipment(MeleeAxeOutfit, Equipment.MainHand);
                DrawAxeSound?.Play();
                if (Walker is not { } walker)
                {
                    return;
                }
                walker.ClearOnReachedEvent();
                walker.OnTargetReached += FightInMelee;
                walker.ContinueReach();
            });
    }

    private void FightInMelee()
    {
        Walker?.ClearOnReachedEvent();
        MeleeEnemy?.StartAttack();
    }
}
