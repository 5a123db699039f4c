using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Skills;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Skeletons;

/// <summary>
/// A skeleton queen that tears in two at a health threshold: the lower half stays as a shadow body that walks up and
/// fights in melee, the upper half (a second queen from its own definition) flies up, shoots, hops between free spots
/// and casts at its own thresholds. Both halves carry the wave's callbacks; only the one that dies last reports.
/// </summary>
public class SkeletonQueen : CharacterInfantry
{
    public const float TOP_FLY_HEIGHT = 2f;
    public const float TOP_FLY_SPEED = 15f;
    public const float SHADOW_DELAY = 1f;
    public const float LOOP_RETRY = 0.01f;

    /// <summary>The shooter's first slots hold the balls shown in the hands; its own shot comes from the next one.</summary>
    public const int FAKE_BALL_SLOTS = 2;

    private static readonly int _splitHash = Animator.StringToHash("Split");
    private static readonly int _splitTopHash = Animator.StringToHash("SplitTop");
    private static readonly int _doubleHandsHash = Animator.StringToHash("DoubleHands");
    private static readonly int _activateSkillHash = Animator.StringToHash("ActivateSkill");
    private static readonly int _megaPoisonballHash = Animator.StringToHash("CastMegaPoisonball");
    private static readonly int _hasDoubleHandsHash = Animator.StringToHash("HasDoubleHands");
    private static readonly int _isIdleHash = Animator.StringToHash("IsIdle");

    public SceneObject? DeathExplosion;
    public float SplitHPThreshold = 0.6f;
    public SpawnWrapperSO? TopHalfSO;
    public AudioEvent? SplitSound;
    public AudioEvent? BottomDeathSound;
    public float DoubleHandsHPThreshold = 0.45f;
    public Skill? SkillShadowShield;
    public float SpawnBigFireballsHPThreshold = 0.3f;
    public Skill? SkillSpawnBigFireballs;
    public float MegaPoisonballHPThreshold = 0.15f;
    public SkillThrowProjectile? SkillMegaPoisonball;
    public AudioEvent? MegaballChargeSound;

    [NotCloned] private bool _isTopHalf;
    [NotCloned] private bool _firstFrameDone;
    [NotCloned] private bool _topEndPending;
    [NotCloned] private bool _loopStarted;
    [NotCloned] private float _initialPositionX;
    [NotCloned] private Character? _otherForm;
    [NotCloned] private BossPhases? _phases;
    [NotCloned] private Walker? _walker;
    [NotCloned] private Shooter? _shooter;
    [NotCloned] private Action<Character?, DamageInfo, float, float, float>? _onDamaged;
    [NotCloned] private Action? _flyingLoop;
    [NotCloned] private Action? _startShooting;
    [NotCloned] private Action? _stopShooting;
    [NotCloned] private readonly List<Projectile> _fakeBalls = [];

    public CasterEnemy? CasterEnemy { get; private set; }

    public Flying? Flying { get; private set; }

    public bool IsTopHalf => _isTopHalf;

    /// <summary>The balls held up for show while the mega ball charges.</summary>
    public IReadOnlyList<Projectile> FakeBalls => _fakeBalls;

    /// <summary>The other half once the queen has split.</summary>
    public Character? OtherForm => _otherForm;

    /// <summary>Where the upper half flies in to: drawn from the walker's stop range in the first frame.</summary>
    public float InitialPositionX => _initialPositionX;

    /// <summary>The upper half reached its height and started shooting.</summary>
    [field: NotCloned]
    public bool HasArrived { get; private set; }

    public override void Preload()
    {
        base.Preload();
        TopHalfSO?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
        Flying = GetComponent<Flying>();
        _walker = GetComponent<Walker>();
        _shooter = GetComponent<Shooter>();
        _phases = new BossPhases(SplitHPThreshold, DoubleHandsHPThreshold, SpawnBigFireballsHPThreshold, MegaPoisonballHPThreshold);
        if (Events is { } events)
        {
            _onDamaged ??= OnDamaged;
            events.OnDamaged += _onDamaged;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _initialPositionX = _walker?.RangeStopDistance.GetRandomValue() ?? 0f;
        if (_isTopHalf)
        {
            _walker?.Stop();
        }
        _firstFrameDone = true;
        if (_topEndPending)
        {
            _topEndPending = false;
            BossKit.AfterLevelHealth(this, FinishSplitTop);
        }
    }

    protected override void OnDestroyed()
    {
        DropFakeBalls();
        if (_onDamaged is not null && Events is { } events)
        {
            events.OnDamaged -= _onDamaged;
        }
        base.OnDestroyed();
    }

    public void OnDamaged(Character? character, DamageInfo damage, float amount, float before, float after)
    {
        if (HP.Value <= 0f)
        {
            return;
        }
        _phases?.OnDamaged(this, before, after, StartPhase);
    }

    private void StartPhase(int phase)
    {
        switch (phase)
        {
            case 0 when !_isTopHalf:
                BossCasts.Queue(this, CasterEnemy, _splitHash, Split);
                break;
            case 1 when _isTopHalf:
                BossCasts.Queue(this, CasterEnemy, _doubleHandsHash, DoubleHands);
                break;
            case 2 when _isTopHalf:
                QueueBigFireballs();
                break;
            case 3 when _isTopHalf:
                QueueMegaball();
                break;
        }
    }

    /// <summary>The split's activation: the upper half comes out, the lower one turns to shadow and closes in.</summary>
    public void Split()
    {
        if (IsDead || _otherForm is not null || Events is not { } events)
        {
            return;
        }
        if (BossKit.Summon(this, TopHalfSO, events.OnSpawnerDie, false, events.OnDieReward) is not SkeletonQueen top)
        {
            return;
        }
        // Before the upper half's first frame, where its equipment turns the coefficient into level health.
        if (Equipment is EquipmentEnemy own && top.Equipment is EquipmentEnemy theirs)
        {
            theirs.CoefficientHealth = own.CoefficientHealth;
        }
        top.Transform.Position = Transform.Position;
        top.SplitTop();
        _otherForm = top;
        top._otherForm = this;
        if (BottomDeathSound is not null)
        {
            CustomDeathScream = BottomDeathSound;
        }
        if (StickmanBodyparts?.GetBodypart(BodypartType.Body) is { } body && body.GetComponent<ShadowBody>() is null)
        {
            body.SceneObject.AddComponent<ShadowBody>().DamagedByShadowOnly = true;
        }
        _walker?.Stop();
        _shooter?.CancelAttack();
        BossTimers.AsRoutine(this, SHADOW_DELAY, CloseIn);
    }

    private void CloseIn()
    {
        if (IsDead || _walker is null)
        {
            return;
        }
        _walker.ClearOnReachedEvent();
        var melee = GetComponent<MeleeEnemy>();
        _walker.OnTargetReached += () => melee?.StartAttack();
        _walker.ContinueReach();
    }

    /// <summary>Called on the new upper half as it comes out of the lower one.</summary>
    public void SplitTop()
    {
        _isTopHalf = true;
        Platform?.SceneObject.SetActive(false);
        if (Animator is { } animator)
        {
            animator.SetTrigger(_splitTopHash);
            animator.Update(0f);
        }
        SplitSound?.Play();
        // The flight's target and the starting health both come from the first frame (the drawn x, the level
        // health), which a half spawned mid-frame may not have had yet: wait for it rather than fly to x = 0.
        if (_firstFrameDone)
        {
            BossKit.AfterLevelHealth(this, FinishSplitTop);
        }
        else
        {
            _topEndPending = true;
        }
    }

    private void FinishSplitTop()
    {
        if (IsDead)
        {
            return;
        }
        // Not a hit: no damage event, so no threshold is passed on the way in.
        HP.Damage(HP.Full * (1f - SplitHPThreshold));
        _walker?.Stop();
        if (Flying is not { } flying)
        {
            Arrive();
            return;
        }
        flying.FlyToCustomPoint(_initialPositionX, TOP_FLY_HEIGHT, TOP_FLY_SPEED, FlyingPath.Direct, FlyingType.Smooth).OnEnd(Arrive);
    }

    private void Arrive()
    {
        if (IsDead || HasArrived)
        {
            return;
        }
        HasArrived = true;
        StartShooting();
        if (_shooter is not { } shooter)
        {
            return;
        }
        shooter.TriggerAttack(StartShootDelay, null);
        shooter.OnPostAttack(AfterFirstAttack);
    }

    private void AfterFirstAttack()
    {
        if (_shooter is not { } shooter || IsDead)
        {
            return;
        }
        if (!_loopStarted)
        {
            _loopStarted = true;
            FlyingRepeatedly();
        }
        shooter.ClearOnPostAttack();
        shooter.TriggerAttack(GetRandomShootDelay(), null);
        shooter.OnPostAttack(() => shooter.TriggerAttack(GetRandomShootDelay(), null));
    }

    /// <summary>Hops to a free spot of the fly region whenever idle and off cooldown.</summary>
    public void FlyingRepeatedly()
    {
        if (IsDead || Flying is not { } flying)
        {
            return;
        }
        var idle = Animator is not { } animator || !animator.HasParameter(_isIdleHash) || animator.GetBool(_isIdleHash);
        if (!idle || flying.IsOnCooldown)
        {
            _flyingLoop ??= FlyingRepeatedly;
            BossTimers.AsRoutine(this, LOOP_RETRY, _flyingLoop);
            return;
        }
        _flyingLoop ??= FlyingRepeatedly;
        _startShooting ??= StartShooting;
        _stopShooting ??= StopShooting;
        StopShooting();
        flying.FlyToEmptySpotInRegion().OnStart(_stopShooting).OnEnd(_startShooting).OnCooldownComplete(_flyingLoop);
    }

    public void DoubleHands()
    {
        if (IsDead)
        {
            return;
        }
        BossCasts.Direct(this, SkillShadowShield);
        Animator?.SetBool(_hasDoubleHandsHash, true);
    }

    private void QueueBigFireballs() => BossCasts.Queue(this, CasterEnemy, _activateSkillHash, SpawnBigFireballs);

    public void SpawnBigFireballs()
    {
        if (IsDead || BossCasts.Direct(this, SkillSpawnBigFireballs) is not { } skill)
        {
            return;
        }
        skill.OnFinished += () => BossTimers.AsRoutine(this, skill.Cooldown, QueueBigFireballs);
    }

    private void QueueMegaball() => BossCasts.Queue(this, CasterEnemy, _megaPoisonballHash, SpawnMegaball, ChargeMegaball);

    // One ball in each hand while the real one charges; they are only for show and go when it comes.
    private void ChargeMegaball()
    {
        DropFakeBalls();
        if (_shooter is { } shooter)
        {
            for (var slot = 1; slot <= FAKE_BALL_SLOTS; slot++)
            {
                if (shooter.CreateProjectile(slot) is { } ball)
                {
                    _fakeBalls.Add(ball);
                }
            }
        }
        MegaballChargeSound?.Play();
    }

    private void DropFakeBalls()
    {
        for (var i = 0; i < _fakeBalls.Count; i++)
        {
            if (_fakeBalls[i].IsAlive())
            {
                _fakeBalls[i].Discard();
            }
        }
        _fakeBalls.Clear();
    }

    public void SpawnMegaball()
    {
        DropFakeBalls();
        if (IsDead || BossCasts.Direct(this, SkillMegaPoisonball) is not SkillThrowProjectile skill)
        {
            return;
        }
        if (skill.CreatedProjectile is { } ball)
        {
            var scaler = ball.GetComponent<ProjectileScaler>() ?? ball.SceneObject.AddComponent<ProjectileScaler>();
            scaler.ScaleAtStart = 0.5f;
            scaler.SetScaleInHand(1f, skill.Duration);
        }
        skill.OnFinished += () => BossTimers.AsRoutine(this, skill.Cooldown, QueueMegaball);
    }

    // While the other half lives, this death is not the wave's: only the last half reports and pays.
    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        if (_otherForm is { IsDead: false } other && other.IsAlive() && Events is { } events)
        {
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
        DropFakeBalls();
        base.Die(info);
        if (!_isTopHalf)
        {
            return;
        }
        if (DeathExplosion is not null)
        {
            var at = StickmanBodyparts?.GetBodypart(BodypartType.Body)?.Transform.Position ?? Transform.Position;
            var boom = Instantiate(DeathExplosion);
            boom.Transform.Position = at;
            boom.Transform.Rotation = Quaternion.Identity;
        }
        Destroy(SceneObject);
    }
}
