/*
 * Steers a duck by a direction and a speed applied on the fixed step, with three phases. While no
 * target is set it bounces inside the rectangle and turns at random; FlyOutOfScreen sets a target,
 * which switches both off and sends it straight there; Die stops the steering and leaves the fall
 * to the physics body. OnTick then watches for the ground, where the coin is spawned and the duck
 * destroyed. The X and Y animation values are read from the direction each late tick.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Battle.TargetHit;

/// <summary>
/// A duck of the duck hunt: it flies about a rectangle, speeding up, bouncing off its edges and now and then
/// turning; a near miss makes it dart; sent away it flies to the top of the view; shot, it falls and drops a coin.
/// </summary>
public sealed class DuckFlying : Character
{
    public const float GROUND_HEIGHT = -9.74f;

    public static readonly int Animator_X = Engine.Animation.Animator.StringToHash("X");
    public static readonly int Animator_Y = Engine.Animation.Animator.StringToHash("Y");
    public static readonly int Animator_Death = Engine.Animation.Animator.StringToHash("Death");

    public float StartSpeed = 5f;
    public float MaxSpeed = 20f;
    public float Acceleration = 1f;
    public float MinStartDistance;
    public float ChangeDirectionTime = 1f;
    public SceneObject? TrailRenderer;
    public float BurstSpeed = 10f;
    public float BurstDuration = 1f;
    public float MinX;
    public float MaxX;
    public float MinY;
    public float MaxY;

    /// <summary>The coin a shot duck drops.</summary>
    public SceneObject? Collectable;

    [NotCloned]
    private float _flySpeed;

    /// <summary>
    /// Extra speed from a dart, kept apart from _flySpeed so that its fading does not disturb the
    /// steady acceleration.
    /// </summary>
    [NotCloned]
    private float _burstSpeed;

    [NotCloned]
    private float _changeDirectionTimer;

    [NotCloned]
    private Vector3 _direction;

    /// <summary>
    /// Zero stands for no target and keeps the duck roaming.
    /// </summary>
    [NotCloned]
    private Vector3 _targetPosition;

    [NotCloned]
    private Vector3 _previousPosition;

    [NotCloned]
    private TweenHandle _burstSpeedTween;

    [NotCloned]
    public Action? OnTargetReached;

    [NotCloned]
    private Pets.CollisionPredictor? _predictor;

    [NotCloned]
    private Action<Weapons.Projectile>? _onMiss;

    public Vector3 Direction
    {
        get => _direction;
        set => _direction = value;
    }

    public float FlightSpeed => _flySpeed + _burstSpeed;

    public Vector2 FlightAxis => new(Axis(_direction.X), Axis(_direction.Y));

    /// <summary>
    /// Snaps a component to -1, 0 or 1 for the animator: a direction of (0.8, -0.6) gives (1, -1),
    /// and (0.98, 0.2) gives (1, 0).
    /// </summary>
    private static float Axis(float v) => v >= 0.35f ? 1f : v <= -0.35f ? -1f : 0f;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A near miss of the shot warning around the duck makes it dart.
        _predictor = GetComponentInChildren<Pets.CollisionPredictor>(true);
        if (_predictor is not null)
        {
            // The delegate is kept in a field so that OnDestroyed can take off the same one.
            _onMiss ??= OnProjectileMiss;
            _predictor.OnProjectileMiss += _onMiss;
        }
    }

    protected override void OnDestroyed()
    {
        if (_predictor is not null && _onMiss is not null)
        {
            _predictor.OnProjectileMiss -= _onMiss;
        }
        base.OnDestroyed();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StartFlying();
    }

    public void StartFlying()
    {
        var p = Transform.Position;
        var point = RandomPointInRectangle(p);
        _flySpeed = StartSpeed;
        var to = point - p;
        // When no far enough point was found, the point is the duck's own position and the
        // direction is zero, so it hovers until a random turn gives it a heading.
        _direction = to.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(to);
        _previousPosition = p;
    }

    // Up to ten draws for a point far enough from the duck, else its own position.
    private Vector3 RandomPointInRectangle(Vector3 from)
    {
        for (var i = 0; i < 10; i++)
        {
            var point = new Vector3(GameRandom.Range(MinX, MaxX), GameRandom.Range(MinY, MaxY), 0f);
            if (Vector2.Distance(new Vector2(point.X, point.Y), new Vector2(from.X, from.Y)) >= MinStartDistance)
            {
                return point;
            }
        }
        return from;
    }

    protected override void OnFixedTick()
    {
        if (IsDead)
        {
            return;
        }
        var dt = Time.FixedDeltaTime * Time.TimeScale;
        _changeDirectionTimer += dt;
        if (_targetPosition == Vector3.Zero)
        {
            if (CheckWallCollisions())
            {
                Ricochet();
                // With a change time of 1 second, a bounce at 0.8 or later restarts the timer, so
                // a random turn does not follow within the next 0.2 seconds.
                if (_changeDirectionTimer >= ChangeDirectionTime - 0.2f)
                {
                    _changeDirectionTimer = 0f;
                }
            }
            else if (_changeDirectionTimer >= ChangeDirectionTime)
            {
                // About three turns in ten are taken; the timer restarts either way.
                if (GameRandom.Value <= 0.3f)
                {
                    FindNewDirection();
                }
                _changeDirectionTimer = 0f;
            }
        }
        else
        {
            var to = _targetPosition - Transform.Position;
            var towards = to.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(to);
            // The duck has arrived once the way to the target no longer matches its heading, as
            // when it has flown past. It then stops moving, and the callback runs on each further
            // fixed step while this holds and the duck lives, so it must bear repeats.
            if (Vector3.DistanceSquared(towards, _direction) >= 1e-10f)
            {
                OnTargetReached?.Invoke();
                return;
            }
        }
        Transform.Position += _direction * (_flySpeed + _burstSpeed) * dt;
        // The check comes before the addition, so the speed may end one step's gain above
        // MaxSpeed. From 5 to 20 at an acceleration of 1 takes 15 seconds.
        if (_flySpeed < MaxSpeed)
        {
            _flySpeed += Acceleration * dt;
        }
    }

    public bool CheckWallCollisions()
    {
        var p = Transform.Position;
        var crossed = CrossedWall(MinX, MaxX, _previousPosition.X, p.X) || CrossedWall(MinY, MaxY, _previousPosition.Y, p.Y);
        // Stored on each call, so the next check compares against this position; it is meant to be
        // called once per step.
        _previousPosition = p;
        return crossed;
    }

    /// <summary>
    /// True only for the step that goes outwards. With a min of 0, moving from 1 to -1 counts but
    /// -1 to -2 does not, so a duck still outside after a bounce is not turned back again.
    /// </summary>
    public static bool CrossedWall(float min, float max, float previous, float current) =>
        (min < previous && min >= current) || (max > previous && max <= current);

    public void Ricochet()
    {
        var p = Transform.Position;
        var n = Vector3.Zero;
        if (p.X < MinX || p.X > MaxX)
        {
            // The nearer side is told by the middle of the rectangle. Past MaxX the normal is (1,
            // 0), and a direction of (0.6, 0.8) becomes (-0.6, 0.8).
            n.X = p.X >= (MinX + MaxX) * 0.5f ? 1f : -1f;
        }
        if (p.Y < MinY || p.Y > MaxY)
        {
            n.Y = p.Y >= (MinY + MaxY) * 0.5f ? 1f : -1f;
        }
        var reflected = _direction - 2f * Vector3.Dot(_direction, n) * n;
        _direction = reflected.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(reflected);
    }

    public void FindNewDirection()
    {
        var p = Transform.Position;
        // Outside the rectangle the heading is left alone, so a random turn cannot undo the bounce
        // that is bringing the duck back.
        if (p.X < MinX || p.X > MaxX || p.Y < MinY || p.Y > MaxY)
        {
            return;
        }
        int turn;
        // A climbing duck turns down and a sinking one turns up, both keeping their left or right
        // heading. A level one draws evenly between down, up and straight back.
        if (_direction.Y >= 0.35f)
        {
            turn = 0;
        }
        else if (_direction.Y <= -0.35f)
        {
            turn = 1;
        }
        else
        {
            turn = GameRandom.Range(0, 3);
        }
        var sign = _direction.X < 0f ? -1f : 1f;
        _direction = turn switch
        {
            0 => new Vector3(GameRandom.Range(0.1f, 1f) * sign, GameRandom.Range(-1f, -0.35f), 0f),
            1 => new Vector3(GameRandom.Range(0.1f, 1f) * sign, GameRandom.Range(0.35f, 1f), 0f),
            _ => -_direction,
        };
    }

    protected override void OnLateTick() => UpdateAnimation();

    public void UpdateAnimation()
    {
        if (Animator is { } animator)
        {
            var axis = FlightAxis;
            animator.SetFloat(Animator_X, axis.X);
            animator.SetFloat(Animator_Y, axis.Y);
        }
    }

    public void FlyOutOfScreen(Action callback)
    {
        _targetPosition = new Vector3(GameRandom.Range(MinX, MaxX), CameraController.GetCameraBounds().Top, 0f);
        var to = _targetPosition - Transform.Position;
        _direction = to.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(to);
        // Callbacks add up, so calling this twice with the same one runs it twice per arrival.
        OnTargetReached += callback;
    }

    /// <summary>A near miss: the duck darts off, its trail showing.</summary>
    public void OnProjectileMiss(Weapons.Projectile projectile)
    {
        _ = projectile;
        TrailRenderer?.SetActive(true);
        // Two running tweens would both write _burstSpeed, so a second miss ends the first and
        // starts again from full BurstSpeed.
        _burstSpeedTween.Kill();
        _burstSpeedTween = Tweens.Value(BurstSpeed, 0f, BurstDuration, v => _burstSpeed = v).SetEase(Ease.InSine)
            .OnComplete(() => TrailRenderer?.SetActive(false)).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public override void Die(DamageInfo info)
    {
        if (IsDead)
        {
            return;
        }
        base.Die(info);
        if (Animator is { } animator)
        {
            // Done after the base death, so the animator is on when the trigger is set.
            animator.Enabled = true;
            animator.SetTrigger(Animator_Death);
        }
        foreach (var sprite in GetComponentsInChildren<SpriteRenderer>(true))
        {
            sprite.SortingLayerName = "Stickmans";
            // Draws the falling duck over lower-ordered sprites of the same layer.
            sprite.SortingOrder = 9999;
        }
        if (GetComponent<Body2D>() is { } body)
        {
            // The fixed step no longer moves a dead duck, so gravity on a dynamic body has to
            // bring it down to GROUND_HEIGHT.
            body.BodyType = BodyType2D.Dynamic;
        }
    }

    /// <summary>A duck never sheds its parts.</summary>
    public override void ReleaseBodyparts()
    {
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (IsDead)
        {
            CheckReachedGround();
        }
    }

    public void CheckReachedGround()
    {
        var p = Transform.Position;
        if (p.Y <= GROUND_HEIGHT)
        {
            // The duck may have sunk past the ground within a frame; the coin is put exactly at
            // ground height.
            SpawnCollectable(new Vector3(p.X, GROUND_HEIGHT, p.Z));
            Destroy(SceneObject);
        }
    }

    public void SpawnCollectable(Vector3 point)
    {
        if (Collectable is null || CameraController.IsPointOutsideView(point, true))
        {
            return;
        }
        var coin = SceneObject.Instantiate(Collectable, point, Quaternion.Identity).GetComponentInChildren<Collectable>(true);
        if (coin is not null)
        {
            // Read now because the duck is destroyed right after, while the coin may be collected
            // much later.
            var reward = KillReward;
            coin.OnCollected += () => EventsPlayer.AddGold(reward);
        }
    }
}
