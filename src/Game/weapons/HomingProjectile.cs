/*
 * Flies a kinematic fireball to a target by blending its velocity on physics steps. Launch asks
 * GetTarget for a point and passes it to LaunchAt; the LaunchAt overloads all go through
 * LaunchStraight, which gives the body its first velocity. OnFixedTick then runs Homing, which
 * refreshes _targetPosition while the target lives and calls Arrive within the last unit. The
 * flight ends after Arrive's tween, on damage to the named character, or when a required target is
 * lost.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>
/// A fireball that picks an enemy's critical point or a body part ahead by itself and flies to it on a wavy path,
/// fading the wave out over the last units.
/// </summary>
public partial class HomingProjectile : FireballController
{
    public enum TargetingType
    {
        CriticalPoint = 0,
        Bodypart = 1,
    }

    public enum TargetSelectionInfo
    {
        Random = 0,
        Closest = 1,
        Furthest = 2,
    }

    public float Speed = 20f;
    public float Amplitude = 0.5f;
    public float Frequency = 0.5f;
    /// <summary>
    /// When false, a projectile that loses its target flies on to the last position read from it.
    /// </summary>
    public bool DestroyOnTargetMissing;
    public bool CreateDummy;
    public TargetingType TargetType = TargetingType.CriticalPoint;
    public TargetSelectionInfo TargetSelection = TargetSelectionInfo.Random;
    public float RandomMultiplier = 1f;
    /// <summary>
    /// Side of the first swing: -1 starts fully to the left of the flight direction, 1 fully to the
    /// right, 0 tosses a coin, and other values start with no swing.
    /// </summary>
    public int StartMultiplier;

    [NotCloned]
    protected Transform? _targetTransform;

    [NotCloned]
    protected Character? _targetCharacter;

    [NotCloned]
    private SceneObject? _dummy;

    [NotCloned]
    private float _time;

    [NotCloned]
    private float _phaseShift;

    /// <summary>Where the flight goes now.</summary>
    public Vector3 TargetPosition => _targetPosition;

    protected override void OnCreate()
    {
        base.OnCreate();
        Speed *= GameRandom.Range(RandomMultiplier, 2f - RandomMultiplier);
        Amplitude *= GameRandom.Range(RandomMultiplier, 2f - RandomMultiplier);
        Frequency *= GameRandom.Range(RandomMultiplier, 2f - RandomMultiplier);
        // Homing multiplies the shift by Frequency, so the division cancels out and leaves a
        // quarter or three quarters of a turn. It has to use the already scaled Frequency.
        _phaseShift = StartMultiplier switch
        {
            -1 => MathF.PI / 2f / Frequency,
            1 => 3f * MathF.PI / 2f / Frequency,
            0 => (GameRandom.Value < 0.5f ? MathF.PI / 2f : 3f * MathF.PI / 2f) / Frequency,
            _ => 0f,
        };
        OnDamagedCharacter += DestroyOnNamedTarget;
    }

    /// <summary>
    /// Applies when LaunchAt was given a character; damage to anyone else does not end the flight
    /// here.
    /// </summary>
    private void DestroyOnNamedTarget(Projectile projectile, SceneObject target, Character character, DamageInfo info)
    {
        if (_targetCharacter is not null && character == _targetCharacter)
        {
            DestroyProjectile(true, false);
        }
    }

    /// <summary>
    /// Both arguments are ignored: direction and speed come from the transform and Speed.
    /// </summary>
    public override void Launch(Vector3 force, bool isImpulse)
    {
        if (GetTarget() is not { } target)
        {
            Destroy(SceneObject);
            return;
        }
        LaunchAt(target);
    }

    /// <summary>
    /// Unlike the overloads that take a point, this one raises the owner's attack event.
    /// </summary>
    public override void LaunchAt(Transform target)
    {
        LaunchStraight();
        _targetTransform = target;
        _targetPosition = target.Position;
        if (Owner.IsAlive())
        {
            Owner!.Events?.EventOnAttackInvoke();
        }
        LaunchSound?.Play();
    }

    public override void LaunchAt(Transform target, Character? targetCharacter)
    {
        _targetCharacter = targetCharacter;
        LaunchAt(target);
    }

    public override void LaunchAt(Vector3 target)
    {
        LaunchStraight();
        _targetTransform = null;
        _targetPosition = target;
        // There is no transform to follow, so leaving this on would make the first Homing step
        // destroy the projectile.
        DestroyOnTargetMissing = false;
        LaunchSound?.Play();
    }

    public override void LaunchAt(Vector3 target, float speed)
    {
        // Set before the launch because LaunchStraight reads Speed for the first velocity.
        Speed = speed;
        LaunchAt(target);
    }

    /// <summary>
    /// The first velocity also starts the steering, since Homing does nothing for a body slower
    /// than 0.01.
    /// </summary>
    private void LaunchStraight()
    {
        var along = Transform.Right * Facing;
        base.Launch(along * Speed, true);
        if (RB is { } rb)
        {
            rb.BodyType = Engine.Physics.BodyType2D.Kinematic;
            // A kinematic body takes no impulse: it sets off at its flight speed instead.
            rb.Velocity = new Vector2(along.X, along.Y) * Speed;
        }
        _positionReached = false;
    }

    protected override void OnFixedTick()
    {
        if (!IsStack && !_positionReached)
        {
            Homing();
        }
    }

    private void Homing()
    {
        // Tested before the position is refreshed, so a lost target ends the flight at once
        // instead of sending it to a stale point.
        if (DestroyOnTargetMissing && !_targetTransform.IsAlive())
        {
            DestroyProjectile(true, false);
            return;
        }
        if (_targetTransform.IsAlive())
        {
            if (_targetCharacter.IsAlive() && _targetCharacter!.IsDead)
            {
                // Forgetting the transform freezes _targetPosition where the character died. With
                // DestroyOnTargetMissing set, the next step then destroys the projectile.
                _targetTransform = null;
            }
            else
            {
                _targetPosition = _targetTransform!.Position;
            }
        }
        if (RB is not { } rb || rb.Velocity.Length() < 0.01f)
        {
            return;
        }
        var to = _targetPosition - Transform.Position;
        var flat = new Vector2(to.X, to.Y);
        var d = flat.Length();
        if (d < 1f)
        {
            Arrive(rb);
            return;
        }
        var dt = Time.FixedDeltaTime;
        // The distance is at least 1 here, so the division cannot meet zero.
        var dir = flat / d;
        var w = MathF.Sin((_time + _phaseShift) * Frequency);
        _time += dt;
        var k = MathF.Min(d, 10f) / 10f;
        // Amplitude is a sideways speed that fades within 10 units: at distance 5, amplitude 0.5
        // and a full swing it adds 0.25 across against 20 forward. Just the direction of the sum
        // is used below, so the wave bends the course without adding speed.
        var step = ((dir * Speed) + (new Vector2(-dir.Y, dir.X) * Amplitude * w * k)) * dt;
        var m = step.Length() > 0f ? Vector2.Normalize(step) : dir;
        // A quarter of the way per nominal step, the same share per second at any step length.
        rb.Velocity += ((m * Speed) - rb.Velocity) * HomingSteering.Share(0.25f, dt);
        Transform.Right = new Vector3(m, 0f);
    }

    /// <summary>
    /// Glides to the point as it stands now, keeping the projectile's own depth, and no longer
    /// follows the target. Speed is in units per second, so 0.9 units at 20 take 0.045 seconds. The
    /// hit event needs a target that is still alive, while the projectile is destroyed either way.
    /// </summary>
    private void Arrive(Engine.Physics.Body2D rb)
    {
        _positionReached = true;
        rb.Transform.KillTweens();
        var target = new Vector3(_targetPosition.X, _targetPosition.Y, Transform.Position.Z);
        Transform.MoveTo(target, Speed).SetSpeedBased().SetEase(Ease.Linear).LinkTo(SceneObject).OnComplete(() =>
        {
            if (_targetTransform.IsAlive())
            {
                Transform.Position = target;
                if (Owner.IsAlive())
                {
                    Owner!.Events?.EventOnHitSomethingInvoke(Owner, SceneObject);
                }
            }
            DestroyProjectile(true, false);
        });
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The dummy belongs to this projectile and is removed with it, however the flight ended.
        if (_dummy.IsAlive())
        {
            Destroy(_dummy!);
        }
    }
}
