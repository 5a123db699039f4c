/*
 * Takes a shooter enemy from walking to a standing shooting loop. OnFirstFrame reads the player
 * spawner's X once and starts the walk blend; OnTick then compares the ogre's own X with the
 * mirrored one and calls PositionReach, which blends the walk out and hands over to BossKit. The
 * code here sets animator parameters and does not move the transform itself. Without a player
 * spawner the walk is not started and the position is not checked.
 */
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Bosses.Goblins;

/// <summary>A heavy wizard ogre that walks in to the spot mirrored to the hero's and casts from there at the shooter's rhythm.</summary>
public class FatOgreWizard : CharacterShooter
{
    public const float WALK_BLEND = 0.4f;
    public const float STOP_BLEND = 0.2f;
    public const float STOPPED_SPEED = -0.1f;

    private static readonly int _speedHash = Animator.StringToHash("Speed");
    private static readonly int _walkMultiplierHash = Animator.StringToHash("WalkMultiplier");

    [NotCloned]
    public ShooterEnemy? ShooterEnemy;

    [NotCloned]
    private PlayerSpawner? _playerSpawner;

    [NotCloned]
    private float _playerX;

    [NotCloned]
    private TweenHandle _moveTween;

    [NotCloned]
    private bool _isOnPosition;

    public bool IsOnPosition => _isOnPosition;

    public bool IsWalking { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShooterEnemy = GetComponent<ShooterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _playerSpawner = SceneManager.FindFirstOfType<PlayerSpawner>();
        if (_playerSpawner is null)
        {
            return;
        }
        _playerX = _playerSpawner.Transform.Position.X;
        Walk();
    }

    public void Walk()
    {
        IsWalking = true;
        Animator?.SetFloat(_walkMultiplierHash, 1f);
        DriveSpeed(0f, 1f, WALK_BLEND);
    }

    public void Stop()
    {
        IsWalking = false;
        DriveSpeed(1f, STOPPED_SPEED, STOP_BLEND);
    }

    /// <summary>
    /// Kills the running blend first, because a walk and a stop blend writing the same parameter
    /// would fight over it. The new blend begins at the given value, not at the parameter's current
    /// one.
    /// </summary>
    private void DriveSpeed(float from, float to, float duration)
    {
        _moveTween.Kill();
        if (Animator is not { } animator)
        {
            return;
        }
        _moveTween = Tweens.Value(from, to, duration, v => animator.SetFloat(_speedHash, v));
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (_isOnPosition || _playerSpawner is null || IsDead)
        {
            return;
        }
        var x = Transform.Position.X;
        // The hero's side of zero picks the comparison: with _playerX at -18 the ogre has arrived
        // once x drops below 18, with _playerX at 18 once x rises above -18.
        if ((_playerX > 0f && x > -_playerX) || (_playerX <= 0f && x < -_playerX))
        {
            PositionReach();
        }
    }

    public void PositionReach()
    {
        Stop();
        if (RangedWeapon is null || ShooterEnemy is null)
        {
            return;
        }
        _isOnPosition = true;
        BossKit.StartShootingLoop(this, ShooterEnemy);
    }

    protected override void OnDestroyed()
    {
        _moveTween.Kill();
        base.OnDestroyed();
    }
}
