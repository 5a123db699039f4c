/*
 * Runs a pet's attack from a timed wait to a launched volley. TriggerAttack waits for the pet to
 * be in view, then for the delay, then for a target, and sets the "Fire" trigger. The animation's
 * events do the rest: ChargeAttack creates projectiles and keeps them in CreatedProjectiles, and
 * ReleaseAttack works out a hit point for each, launches them and runs the post-attack callbacks.
 * The target and its last position are stored when the trigger is set and read again at release,
 * when the target may have moved or died.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Enemies;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Pets;

/// <summary>
/// Lets a pet shoot arcs at enemies like a small archer: armed by its species, it waits until the pet is on screen
/// and an enemy is there, starts the fire animation, and creates and launches the projectiles on its events.
/// </summary>
public class ShooterPet : SceneComponent
{
    public static readonly int Animator_Fire = Animator.StringToHash("Fire");

    private static readonly List<Character> _candidates = [];

    public float Cooldown;
    public bool TargetClosest;
    public bool CanShootBackwards;
    /// <summary>
    /// Lets the pet attack with no enemy present, at a random point inside the two regions below.
    /// </summary>
    public bool FakeTarget;
    /// <summary>
    /// X is the lower and Y the upper bound of the point's horizontal position; FakeRegionY holds
    /// the same for the vertical one.
    /// </summary>
    public Vector2 FakeRegionX;
    public Vector2 FakeRegionY;
    public List<Projectile> Projectiles = [];
    public List<Transform> ShootPoints = [];
    public float HitChance = 1f;
    /// <summary>
    /// The two arc limits handed to HitTargetByArc. Setting both to zero, with a positive
    /// ProjectileSpeed, makes LaunchProjectile use the speed launch instead.
    /// </summary>
    public Vector2 ProjectileArc = new(30f, 60f);
    public float ProjectileSpeed;
    public int ProjectileLaunchCount = 1;
    public AudioEvent? ProjectileLaunchSound;

    [NotCloned]
    private Character? _target;
    [NotCloned]
    private Vector3 _lastTargetPosition;
    [NotCloned]
    private TweenHandle _attackRoutine;
    /// <summary>
    /// Set by each created projectile and played once at release, so a volley sounds like its last
    /// projectile.
    /// </summary>
    [NotCloned]
    private AudioEvent? _soundToPlay;
    [NotCloned]
    private readonly List<Action> _onPostAttack = [];

    /// <summary>
    /// Projectiles charged but not yet launched. They leave the list through ReleaseAttack,
    /// ClearProjectiles or DestroyProjectiles.
    /// </summary>
    [NotCloned]
    public List<Projectile> CreatedProjectiles = [];

    public Pet? Pet { get; private set; }

    [StaticReset]
    internal static void ResetScratch() => _candidates.Clear();

    public event Action? OnAttack;

    public bool AttackActive => Pet?.Animator is { } a && a.IsTriggerSet(Animator_Fire);

    protected override void OnCreate() => Pet = GetComponent<Pet>();

    protected override void OnDestroyed() => _attackRoutine.Kill();

    public void TriggerAttack(float delay, Action? onTriggerCallback)
    {
        // Only one wait may be pending, so a new request replaces the old one.
        _attackRoutine.Kill();
        if (CameraController.IsPointOutsideView(Transform.Position, true))
        {
            // Out of view, the check repeats every 0.5 s and the delay has not begun. With a delay
            // of 2, a pet that comes into view after 1.2 s is noticed at 1.5 s and attacks at 3.5
            // s at the earliest.
            _attackRoutine = Delay(0.5f, () => TriggerAttack(delay, onTriggerCallback));
            return;
        }
        _attackRoutine = Delay(delay, () => TriggerAttack(onTriggerCallback));
    }

    private TweenHandle Delay(float seconds, Action action) =>
        Tweens.DelayedCall(seconds, action).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    private void TriggerAttack(Action? onTriggerCallback)
    {
        var target = GetTarget();
        if (target is null && !FakeTarget)
        {
            // The delay is already served, so only the target search repeats.
            _attackRoutine = Delay(0.5f, () => TriggerAttack(onTriggerCallback));
            return;
        }
        _target = target;
        // For a fake target _target stays null, which makes GetHitPoint use this stored point.
        _lastTargetPosition = target is not null
            ? target.Transform.Position
            : new Vector3(PetRandom.Range(FakeRegionX.X, FakeRegionX.Y), PetRandom.Range(FakeRegionY.X, FakeRegionY.Y), 0f);
        Pet?.Animator?.SetTrigger(Animator_Fire);
        OnAttack?.Invoke();
        onTriggerCallback?.Invoke();
    }

    public void CancelAttack()
    {
        // Stops the wait and withdraws the trigger; projectiles already charged stay until they
        // are released or cleared.
        _attackRoutine.Kill();
        Pet?.Animator?.ResetTrigger(Animator_Fire);
    }

    public void OnPostAttack(Action callback) => _onPostAttack.Add(callback);

    public void ClearOnPostAttack() => _onPostAttack.Clear();

    /// <summary>Animation event: the volley's projectiles appear at the shoot points.</summary>
    public void ChargeAttack(int value)
    {
        for (var i = 0; i < ProjectileLaunchCount; i++)
        {
            // With a value below 1, template and shoot point are drawn anew for each projectile of
            // the volley.
            if (CreateProjectile(value) is { } p)
            {
                CreatedProjectiles.Add(p);
            }
        }
    }

    /// <summary>Animation event: the charged projectiles fly.</summary>
    public void ReleaseAttack()
    {
        // A projectile may have been destroyed between charge and release, so dead ones are
        // dropped before any is used.
        CreatedProjectiles.RemoveAll(static p => !p.IsAlive());
        if (CreatedProjectiles.Count > 0)
        {
            for (var i = 0; i < CreatedProjectiles.Count; i++)
            {
                // The hit point is worked out per projectile, since both the lead and the miss can
                // differ within a volley.
                LaunchProjectile(CreatedProjectiles[i], GetHitPoint(CreatedProjectiles[i], HitChance));
            }
            _soundToPlay?.Play();
            CreatedProjectiles.Clear();
        }
        // Copied first: a callback may clear or refill the list.
        var callbacks = _onPostAttack.ToArray();
        for (var i = 0; i < callbacks.Length; i++)
        {
            callbacks[i]();
        }
    }

    /// <summary>
    /// Removes the charged projectiles' objects directly, whereas DestroyProjectiles goes through
    /// each projectile's own DestroyProjectile.
    /// </summary>
    public void ClearProjectiles()
    {
        for (var i = 0; i < CreatedProjectiles.Count; i++)
        {
            if (CreatedProjectiles[i].IsAlive())
            {
                SceneObject.Destroy(CreatedProjectiles[i].SceneObject);
            }
        }
        CreatedProjectiles.Clear();
    }

    public void DestroyProjectiles()
    {
        for (var i = 0; i < CreatedProjectiles.Count; i++)
        {
            if (CreatedProjectiles[i].IsAlive())
            {
                CreatedProjectiles[i].DestroyProjectile();
            }
        }
        CreatedProjectiles.Clear();
    }

    public Projectile? CreateProjectile(int value)
    {
        Projectile? template;
        Transform? point;
        // Values below 1 mean a random template at a random active point. From 1 up the value is a
        // one-based index into both lists: 2 takes Projectiles[1] and ShootPoints[1].
        if (value < 1)
        {
            template = Projectiles.Count > 0 ? Projectiles[PetRandom.Range(0, Projectiles.Count)] : null;
            point = RandomActivePoint();
        }
        else
        {
            template = value - 1 < Projectiles.Count ? Projectiles[value - 1] : null;
            point = value - 1 < ShootPoints.Count ? ShootPoints[value - 1] : null;
        }
        if (template is null || point is null)
        {
            return null;
        }
        _soundToPlay = template.LaunchSound ?? ProjectileLaunchSound;
        var clone = SceneObject.Instantiate(template.SceneObject, point).GetComponent<Projectile>()!;
        var owner = Pet?.Owner;
        clone.Damage = owner?.Damage ?? 0f;
        clone.IsClone = true;
        clone.Init(owner, null);
        PetTargets.PassThroughOwner(clone, owner);
        // The template's sound was already taken into _soundToPlay; clearing it on the clone
        // leaves ReleaseAttack to play one sound for the volley.
        clone.LaunchSound = null;
        // Divides out the parent's scale so the projectile keeps its template size: under a parent
        // of scale 2, a local 1 becomes 0.5.
        clone.Transform.LocalScale /= Vector3.Abs(Pet?.GrownScaleOf(clone.Transform.Parent!) ?? clone.Transform.Parent!.LossyScale);
        return clone;
    }

    private Transform? RandomActivePoint()
    {
        var active = 0;
        for (var i = 0; i < ShootPoints.Count; i++)
        {
            if (ShootPoints[i].SceneObject.ActiveInHierarchy)
            {
                active++;
            }
        }
        if (active == 0)
        {
            return null;
        }
        var pick = PetRandom.Range(0, active);
        for (var i = 0; i < ShootPoints.Count; i++)
        {
            // The countdown runs only for active points, because && stops before it on the others.
            // With A active, B inactive, C active and a pick of 1, A lowers it to 0, B is passed
            // over and C is returned.
            if (ShootPoints[i].SceneObject.ActiveInHierarchy && pick-- == 0)
            {
                return ShootPoints[i];
            }
        }
        return null;
    }

    public Character? GetTarget()
    {
        PetTargets.Collect(Transform, SceneObject.Tag, Pet?.Facing ?? 1, CanShootBackwards, _candidates);
        return PetTargets.Pick(_candidates, Transform.Position, TargetClosest);
    }

    public Vector3 GetHitPoint(Projectile projectile, float hitChance)
    {
        if (_target is null || !_target.IsAlive())
        {
            return PetTargets.Miss(_lastTargetPosition, hitChance);
        }
        var point = _target.Transform.Position;
        // Only targets with body parts get a finer aim point, and of these only walkers are led;
        // others are aimed at by position.
        if (_target.StickmanBodyparts is not null)
        {
            point = PetTargets.VisibleBodypart(_target) ?? point;
            if (_target.GetComponent<Walker>() is { } walker)
            {
                var predicted = PredictPosition(projectile, walker, out var displacement);
                var facing = Pet?.Facing ?? 1;
                var behind = facing > 0 ? predicted.X < Transform.Position.X : predicted.X > Transform.Position.X;
                // If the walker would be behind the pet on impact and backward shots are off, the
                // aim goes to where it stood when the attack was triggered. Otherwise the lead is
                // added to the body part's point.
                point = behind && !CanShootBackwards ? _lastTargetPosition : point + displacement;
            }
        }
        return PetTargets.Miss(point, hitChance);
    }

    /// <summary>
    /// Estimates the flight time as straight distance over launch speed, ignoring the curve. A
    /// force of 20 on mass 2 gives speed 10; a distance of 5 then takes 0.5 s, and a walker at
    /// speed 3 facing left is led by -1.5.
    /// </summary>
    public Vector3 PredictPosition(Projectile projectile, Walker walker, out Vector3 predictedDistance)
    {
        var at = walker.Transform.Position;
        if (walker.MovementSpeed <= 0f)
        {
            predictedDistance = Vector3.Zero;
            return at;
        }
        var body = projectile.RB;
        var mass = body?.Mass ?? 1f;
        var force = ExtensionMethods.HitTargetByArc(projectile.Transform.Position, at, body?.GravityScale ?? 1f, mass, ProjectileArc.X, ProjectileArc.Y);
        var speed = force.Length() / mass;
        var time = speed > 0f ? Vector3.Distance(projectile.Transform.Position, at) / speed : 0f;
        var facing = walker.GetComponent<Character>()?.Facing ?? 1;
        predictedDistance = new Vector3(time * walker.MovementSpeed * facing, 0f, 0f);
        return at + predictedDistance;
    }

    public void LaunchProjectile(Projectile projectile, Vector3 point)
    {
        var body = projectile.RB;
        // A projectile without a body counts as gravity 1 and mass 1.
        var gravity = body?.GravityScale ?? 1f;
        var mass = body?.Mass ?? 1f;
        Vector3 force;
        if (gravity == 0f)
        {
            // The speed launch finds no arc without gravity: straight at the point.
            var d = point - projectile.Transform.Position;
            // Normalizing a zero vector would give NaN, so a projectile already at the point gets
            // no force.
            force = d.LengthSquared() > 0f ? Vector3.Normalize(d) * ProjectileSpeed * mass : Vector3.Zero;
        }
        else if (ProjectileSpeed > 0f && ProjectileArc.Length() == 0f)
        {
            force = ExtensionMethods.HitTargetBySpeed(projectile.Transform.Position, point, gravity, mass, ProjectileSpeed, out _);
        }
        else
        {
            // The arc wins when both an arc and a speed are set.
            var f = ExtensionMethods.HitTargetByArc(projectile.Transform.Position, point, gravity, mass, ProjectileArc.X, ProjectileArc.Y);
            force = new Vector3(f.X, f.Y, 0f);
        }
        projectile.Launch(force, true);
    }
}
