using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Shields;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// A shield-bearing ogre that walks in to the spot mirrored to the hero's and lobs grenades. A throw aims at the hero
/// only by chance, else it falls short; a grenade that bursts in its hand costs it the throw. Without its shield it
/// changes its stance.
/// </summary>
public class OgreGrenader : CharacterShooter
{
    public const float HIT_HEIGHT = 15f;
    public const float MISS_HEIGHT = 20f;
    public const float MISS_SHORT = 8f;
    public const float STANCE_BLEND = 1f;
    public const int STANCE_LAYER = 1;

    private static readonly int _arrivedHash = Animator.StringToHash("Arrived");
    private static readonly int _loseGrenadeHash = Animator.StringToHash("LoseGrenade");
    private static readonly int _fireHash = Animator.StringToHash("Fire");

    public BombController? BombTemplate;
    public float ChanceToHit = 30f;

    [NotCloned]
    private BombController? _currentBomb;

    [NotCloned]
    private Vector3 _playerPosition = new(-18.86f, -9.74f, 0f);

    [NotCloned]
    private bool _firstShoot;

    [NotCloned]
    private TweenHandle _loseShieldTween;

    [NotCloned]
    private TweenHandle _attackTween;

    [NotCloned]
    private GiantFootStomper? _stomper;

    [NotCloned]
    private bool _isArrived;

    [NotCloned]
    private ShieldController? _shield;

    [NotCloned]
    private Action? _onShieldBreak;

    [NotCloned]
    private Action<Projectile, Vector2>? _onLoseBomb;

    public bool IsArrived => _isArrived;

    public BombController? CurrentBomb => _currentBomb;

    /// <summary>A throw is pending.</summary>
    public bool IsThrowPending => _attackTween.IsActive;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (SceneManager.FindFirstOfType<EventsPlayer>() is { } player)
        {
            _playerPosition = player.Transform.Position;
        }
        _shield = GetComponentInChildren<ShieldController>(true);
        if (_shield is not null)
        {
            _onShieldBreak ??= LoseShield;
            _shield.OnShieldBreak += _onShieldBreak;
        }
        _stomper = GetComponent<GiantFootStomper>();
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (!_isArrived && !IsDead && Transform.Position.X < -_playerPosition.X)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        Animator?.SetTrigger(_arrivedHash);
        _isArrived = true;
    }

    /// <summary>Animation event once a grenade is in hand: the throw follows after the shoot delay.</summary>
    public void ReadyToThrow()
    {
        var delay = _firstShoot ? GetRandomShootDelay() : StartShootDelay;
        _firstShoot = true;
        _attackTween.Kill();
        _attackTween = BossTimers.After(this, delay, Throw);
    }

    public void Throw() => Animator?.SetTrigger(_fireHash);

    /// <summary>Animation event: a grenade is taken in hand.</summary>
    public void PrepareGrenade()
    {
        if (_currentBomb.IsAlive() || BombTemplate is null || Equipment?.MainHand is not { } hand)
        {
            return;
        }
        var bomb = Instantiate(BombTemplate.SceneObject, hand).GetComponent<BombController>()!;
        bomb.Damage = Damage;
        bomb.Init(this, null);
        if (bomb.Col is not null)
        {
            bomb.Col.Enabled = true;
        }
        _onLoseBomb ??= LoseBomb;
        bomb.OnEnd += _onLoseBomb;
        _currentBomb = bomb;
    }

    /// <summary>Where a throw with this roll (0..100) lands, and how high it arcs.</summary>
    public Vector3 ThrowPoint(float roll, out float height)
    {
        if (roll <= ChanceToHit)
        {
            height = HIT_HEIGHT;
            return _playerPosition;
        }
        height = MISS_HEIGHT;
        return _playerPosition + new Vector3(0f, -MISS_SHORT, 0f);
    }

    /// <summary>Animation event at the release.</summary>
    public void ThrowGrenade()
    {
        if (!_currentBomb.IsAlive())
        {
            _currentBomb = null;
            return;
        }
        var point = ThrowPoint(GameRandom.Value * 100f, out var height);
        var bomb = _currentBomb!;
        bomb.OnEnd -= _onLoseBomb;
        bomb.ThrowTo(point, height);
        _currentBomb = null;
    }

    // The grenade ended while still in hand: the throw is off.
    public void LoseBomb(Projectile projectile, Vector2 point)
    {
        Animator?.ResetTrigger(_fireHash);
        Animator?.SetTrigger(_loseGrenadeHash);
        _attackTween.Kill();
        if (_currentBomb.IsAlive())
        {
            _currentBomb!.OnEnd -= _onLoseBomb;
        }
        _currentBomb = null;
    }

    public void LoseShield()
    {
        if (!_isArrived)
        {
            Arrive();
        }
        if (Animator is not { } animator)
        {
            return;
        }
        _loseShieldTween.Kill();
        _loseShieldTween = Tweens.Value(0f, 1f, STANCE_BLEND, w => animator.SetLayerWeight(STANCE_LAYER, w));
    }

    /// <summary>Animation event: the shield is planted with a double thud.</summary>
    public void PutShield()
    {
        if (_stomper is null)
        {
            return;
        }
        _stomper.Stomp(1f, 0.2f);
        _stomper.Stomp(1f, 0.2f);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _loseShieldTween.Kill();
        if (_shield is not null && _onShieldBreak is not null)
        {
            _shield.OnShieldBreak -= _onShieldBreak;
        }
        if (_currentBomb.IsAlive() && _onLoseBomb is not null)
        {
            _currentBomb!.OnEnd -= _onLoseBomb;
        }
    }
}
