using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Demons;

/// <summary>
/// The meteor demon that fights hand to hand: it lands on the far side, advances between blows and, once it has come
/// close, roars and calls its ranged partner down. The partner then carries the pair's count in the wave.
/// </summary>
public class DemonMeteorMelee : DemonMeteor
{
    /// <summary>At or left of this x the demon stops advancing step by step and runs.</summary>
    public const float RUN_START_POSITION = 3f;
    public const float MELEE_DURATION = 0.1f;

    public SpawnWrapperSO? DemonMeteorRange;
    public AudioEvent? RoarSound;

    [NotCloned]
    private bool _initialPositionReached;

    [NotCloned]
    private bool _secondMeteorDemonSpawned;

    [NotCloned]
    private DemonMeteorRange? _secondMeteorDemon;

    [NotCloned]
    private MeleeWeapon? _meleeWeapon;

    [NotCloned]
    private CharacterEvents? _events;

    [NotCloned]
    private Action? _stopForBlow;

    [NotCloned]
    private Action<Character?>? _onPostAttack;

    public Walker? Walker { get; private set; }

    public bool InitialPositionReached => _initialPositionReached;

    /// <summary>The ranged partner, once called down.</summary>
    public DemonMeteorRange? SecondMeteorDemon => _secondMeteorDemon;

    /// <summary>Roars so far (one at most).</summary>
    public int Roars { get; private set; }

    public MeleeWeapon? MeleeWeapon
    {
        get
        {
            if (_meleeWeapon.IsAlive())
            {
                return _meleeWeapon;
            }
            _meleeWeapon = GetComponentInChildren<MeleeWeapon>();
            return _meleeWeapon;
        }
    }

    public override void Preload()
    {
        base.Preload();
        DemonMeteorRange?.Preload();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Walker = GetComponent<Walker>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var spawner = Walker?.PlayerSpawner?.Transform.Position ?? new Vector3(-15f, SpawnWrapperSO.GROUND_Y, 0f);
        _initialPosition = new Vector3(-spawner.X, spawner.Y, 0f);
        Transform.Position = _initialPosition;
        Walker?.Stop();
        Spawn();
    }

    public override void Init()
    {
        _stopForBlow ??= StopForBlow;
        ShooterEnemy?.TriggerAttack(StartShootDelay, _stopForBlow);
        _events = Events;
        if (_events is null)
        {
            return;
        }
        _onPostAttack ??= OnPostAttack;
        _events.OnPostAttack += _onPostAttack;
    }

    // An attack halts the walk, and the halted demon may strike.
    private void StopForBlow()
    {
        Walker?.Stop();
        Walker?.CanAttack(true, false);
    }

    // It advances between blows until it has come close.
    private void OnPostAttack(Character? _)
    {
        if (_initialPositionReached || IsDead)
        {
            return;
        }
        ShooterEnemy?.TriggerAttack(GetRandomShootDelay(), _stopForBlow);
        Walker?.ContinueReach();
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (IsDead || _initialPositionReached || !HasLanded || Transform.Position.X > RUN_START_POSITION)
        {
            return;
        }
        _initialPositionReached = true;
        if (Walker is { } walker)
        {
            walker.CanRun = true;
            if (walker.IsMovementCheckActive)
            {
                walker.ContinueReach();
            }
        }
        ShooterEnemy?.CancelAttack();
        Roar();
    }

    public void Roar()
    {
        Roars++;
        BossCasts.Queue(this, CasterEnemy, TriggerRoar, () =>
        {
            _secondMeteorDemon = SpawnMeteorRange();
            Enrage();
        }, () => RoarSound?.Play());
    }

    public DemonMeteorRange? SpawnMeteorRange()
    {
        if (Events is not { } events)
        {
            return null;
        }
        var partner = BossKit.Summon(this, DemonMeteorRange, events.OnSpawnerDie, true, events.OnDieReward) as DemonMeteorRange;
        _secondMeteorDemonSpawned = true;
        // From here on the partner's death is the one the wave counts, however long after it this demon falls.
        if (partner is not null)
        {
            events.ClearEventsOnSpawnerDie();
            events.ClearEventsOnDieReward();
        }
        return partner;
    }

    /// <summary>Animation event of the blow.</summary>
    public void MeleeAttack()
    {
        if (!this.IsAlive() || IsDead)
        {
            return;
        }
        Events?.EventOnPreAttackInvoke();
        Tweens.Value(0f, 1f, MELEE_DURATION, _ => MeleeWeapon?.Fire()).LinkTo(SceneObject)
            .OnComplete(() => Events?.EventOnPostAttackInvoke());
    }

    /// <summary>Killed before its roar, it still calls its partner down, already enraged.</summary>
    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        if (!_secondMeteorDemonSpawned)
        {
            _secondMeteorDemon = SpawnMeteorRange();
            _secondMeteorDemon?.Enrage();
        }
        if (_secondMeteorDemon.IsAlive() || !_secondMeteorDemonSpawned)
        {
            Events?.ClearEventsOnSpawnerDie();
            Events?.ClearEventsOnDieReward();
        }
        base.Die(info);
    }

    protected override void OnDestroyed()
    {
        if (_events is not null)
        {
            _events.OnPostAttack -= _onPostAttack;
            _events = null;
        }
        base.OnDestroyed();
    }
}
