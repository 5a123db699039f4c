using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Bosses.Goblins;

/// <summary>
/// The flying barrel robot: it flies and shoots like any flier, and now and then parks, swings out an arm with a big
/// rocket, turns it to its launch angle, drops it and fires it so that it flies onto the hero from where it fell.
/// It comes apart when it dies.
/// </summary>
public class RobotFlyingBarrel : CharacterFlying
{
    public const float RETRY_DELAY = 0.5f;
    public const float TURN_DURATION = 2f;
    public const float STEP = 0.02f;

    private static readonly int _deployArm = Animator.StringToHash("DeployArm");
    private static readonly int _retractArm = Animator.StringToHash("RetractArm");

    public bool UseBigRocket = true;
    public float ProjectileSpeed = 20f;
    public float BigRocketCooldown = 8f;
    public float DropDuration = 0.3f;
    public AudioEvent? BigRocketSpawnSound;

    [NotCloned] private Projectile? _rocket;
    [NotCloned] private Action? _useRocket;
    [NotCloned] private Action? _rocketDone;
    [NotCloned] private bool _callbackRan;

    public CasterEnemy? CasterEnemy { get; private set; }

    /// <summary>The big rocket held in the arm, or none.</summary>
    public Projectile? Rocket => _rocket;

    protected override void OnCreate()
    {
        base.OnCreate();
        CasterEnemy = GetComponent<CasterEnemy>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (UseBigRocket)
        {
            _useRocket ??= UseRocket;
            BossTimers.After(this, BigRocketCooldown, _useRocket);
        }
    }

    public void UseRocket()
    {
        if (IsDead)
        {
            return;
        }
        _useRocket ??= UseRocket;
        if (Flying is { IsFlying: true })
        {
            BossTimers.After(this, RETRY_DELAY, _useRocket);
            return;
        }
        Flying?.DisableFlying();
        Evading?.DisableEvade();
        if (CasterEnemy is not { } caster)
        {
            // No caster: nothing can deploy the arm; keep flying and try again later.
            RocketDone();
            return;
        }
        BossCasts.Queue(this, caster, _deployArm, () => LaunchRocket(RocketDone), () =>
        {
            CreateRocket();
            BigRocketSpawnSound?.Play();
        });
    }

    // The rocket has been let go or lost: the arm comes back and the robot flies again.
    private void RocketDone()
    {
        Animator?.SetTrigger(_retractArm);
        Flying?.EnableFlying();
        Evading?.EnableEvade(0f);
        if (!IsDead)
        {
            _useRocket ??= UseRocket;
            BossTimers.After(this, BigRocketCooldown, _useRocket);
        }
    }

    public void CreateRocket()
    {
        if (Shooter?.CreateProjectile(3) is not { } rocket)
        {
            return;
        }
        _rocket = rocket;
        rocket.IsStack = false;
        if (rocket.RB is { } body)
        {
            body.Simulated = true;
            body.BodyType = BodyType2D.Kinematic;
        }
    }

    /// <summary>
    /// Turns the rocket to the angle that carries it from where it will have fallen onto the target, then lets it
    /// drop and fire. The callback runs exactly once: at the release, or when the turn ends any other way.
    /// </summary>
    public void LaunchRocket(Action? callback)
    {
        var rocket = _rocket;
        if (!rocket.IsAlive() || rocket!.RB is not { } body || Shooter is not { } shooter)
        {
            callback?.Invoke();
            return;
        }
        _callbackRan = false;
        _rocketDone = callback;
        var g = body.GravityScale;
        var m = body.Mass;
        var from = PredictFall(rocket.Transform.Position, new Vector3(body.Velocity, 0f), Physics2D.Gravity * g, DropDuration);
        var target = shooter.GetHitPoint(1f);
        var force = ExtensionMethods.HitTargetBySpeed(from, target, g, m, ProjectileSpeed, out var angle);
        var sign = rocket.Transform.LossyScale.X > 0f ? 1f : -1f;
        rocket.Transform.RotateTo(new Vector3(0f, 0f, angle * sign), TURN_DURATION).LinkTo(rocket.SceneObject)
            .OnComplete(() => Release(rocket, body, force))
            .OnKill(RunCallbackOnce);
    }

    private void Release(Projectile rocket, Body2D body, Vector3 force)
    {
        if (!IsDead)
        {
            rocket.Transform.SetParent(null, true);
            body.BodyType = BodyType2D.Dynamic;
            Tweens.DelayedCall(DropDuration, () =>
            {
                body.Velocity = Vector2.Zero;
                rocket.Launch(force, true);
            }).LinkTo(rocket.SceneObject);
            _rocket = null;
        }
        RunCallbackOnce();
    }

    private void RunCallbackOnce()
    {
        if (_callbackRan)
        {
            return;
        }
        _callbackRan = true;
        var callback = _rocketDone;
        _rocketDone = null;
        callback?.Invoke();
    }

    /// <summary>
    /// Where a body starting at <paramref name="origin"/> with <paramref name="velocity"/> is after falling for
    /// <paramref name="duration"/>, stepped as the physics steps it (the step count rounded half to even).
    /// </summary>
    public static Vector3 PredictFall(Vector3 origin, Vector3 velocity, Vector2 gravity, float duration)
    {
        var steps = (int)MathF.Round(duration / STEP, MidpointRounding.ToEven);
        var p = origin;
        var v = new Vector2(velocity.X, velocity.Y);
        for (var i = 0; i < steps; i++)
        {
            v += gravity * STEP;
            p += new Vector3(v * STEP, 0f);
        }
        return p;
    }

    public override void ReleaseBodyparts()
    {
        base.ReleaseBodyparts();
        BreakParts();
    }

    public override void BreakPart(Bodypart? part)
    {
        base.BreakPart(part);
        if (!part.IsAlive() || !part!.SceneObject.ActiveInHierarchy || part.GetComponent<SkipRigidbody>() is not null
            || part.GetComponent<Body2D>() is not { } body)
        {
            return;
        }
        var d = part.Transform.Position.X > Transform.Position.X ? 1f : -1f;
        body.AddForce(new Vector2(d, 1f) * GameRandom.Range(4f, 6f), ForceMode2D.Impulse);
        body.AddTorque(d * GameRandom.Range(0.2f, 0.5f), ForceMode2D.Impulse);
    }
}
