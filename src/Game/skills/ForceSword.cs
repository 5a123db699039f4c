/*
 * Switches between hovering and being launched. Float chains short random moves near the parent's
 * origin; Launch stops them, empties the set of objects already hit and lets the sword cut, and
 * Disable ends the cutting. While launched, engine overlaps and the sword's own query in
 * OnFixedTick both end in OnOverlapBegin, which filters the target, deals the damage and records
 * the object, so the two routes can't hit it twice.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// One sword of the ring: hovers at its place, and while launched cuts every character or heavy shot it passes, each
/// once per launch.
/// </summary>
public class ForceSword : SceneComponent, IOwnable
{
    public SceneObject? HitParticle;
    public DamageInfo DamageInfo = new() { Type = DamageType.Physical, DamageCoefficient = 1f };
    public SceneObject? PierceTrail;
    public SceneObject? RotateTrail;

    [NotCloned] private bool _isLaunched;
    [NotCloned] private TweenHandle _floatTween;
    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private RotateToTransformDirection? _rotate;
    [NotCloned] private bool _unloading;
    [NotCloned] private CircleCollider2D? _circle;
    [NotCloned] private readonly List<Collider2D> _touching = [];

    [field: NotCloned]
    public Character? Owner { get; set; }

    public bool IsLaunched => _isLaunched;

    /// <summary>Hits of the current launch.</summary>
    public int Hits => _affectedObjects.Count;

    protected override void OnCreate() => _rotate = GetComponent<RotateToTransformDirection>();

    /// <summary>
    /// Side and damage are taken from the owner once, here; without a living owner the authored
    /// values stay.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (Owner.IsAlive())
        {
            SceneObject.Tag = Owner!.SceneObject.Tag;
            DamageInfo.Damage = Owner.Damage;
        }
        Float();
    }

    public void Float()
    {
        if (_rotate is not null)
        {
            _rotate.Enabled = false;
        }
        var angle = GameRandom.Range(0f, MathF.PI * 2f);
        // The square root spreads the points evenly over the disc, where a plain random radius
        // would crowd the centre. A draw of 0.25 gives 0.25 * 0.5 = 0.125.
        var r = 0.25f * MathF.Sqrt(GameRandom.Range(0f, 1f));
        var to = new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, 0f);
        _floatTween.Kill();
        // Speed-based, so the random 0.1 to 0.25 is units per second, not seconds. Each finished
        // move calls Float again until the handle is killed.
        _floatTween = Transform.LocalMoveTo(to, GameRandom.Range(0.1f, 0.25f)).SetSpeedBased().SetEase(Ease.Linear)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(Float);
    }

    public void Launch()
    {
        _isLaunched = true;
        _floatTween.Kill();
        _affectedObjects.Clear();
        if (_rotate is not null)
        {
            _rotate.Enabled = true;
        }
    }

    /// <summary>
    /// Leaves the hit set alone, so Hits can still be read until the next Launch; hovering resumes
    /// only when Float is called.
    /// </summary>
    public void Disable() => _isLaunched = false;

    public void SetRotating(bool isActive)
    {
        RotateTrail?.SetActive(isActive);
        PierceTrail?.SetActive(!isActive);
        if (_rotate is not null)
        {
            _rotate.Enabled = !isActive;
        }
    }

    /// <summary>Only heavy shots are cut out of the air; of the rest, only characters.</summary>
    public static bool IsHeavyShot(SceneObject o) =>
        o.GetComponent<FireballController>() is not null || o.GetComponent<RockController>() is not null
        || o.GetComponent<DynamiteController>() is not null || o.GetComponent<RocketController>() is not null;

    // Living limbs are moved by their animation, not simulated, so they raise no overlap with the sword: it looks itself.
    protected override void OnFixedTick()
    {
        if (!_isLaunched)
        {
            return;
        }
        _circle ??= GetComponent<CircleCollider2D>();
        if (_circle is null)
        {
            return;
        }
        var world = Transform.TransformPoint(new Vector3(_circle.Offset.X, _circle.Offset.Y, 0f));
        // The scale is negative on a mirrored sword but a radius must not be: 0.5 at scale -2
        // gives 1.
        var radius = _circle.Radius * MathF.Abs(Transform.LossyScale.X);
        Physics2D.OverlapCircle(new Vector2(world.X, world.Y), radius, _touching);
        for (var i = 0; i < _touching.Count; i++)
        {
            if (_touching[i] != _circle)
            {
                OnOverlapBegin(_touching[i]);
            }
        }
        _touching.Clear();
    }

    protected override void OnOverlapBegin(Collider2D other)
    {
        if (!_isLaunched || other.SceneObject.CompareTag(SceneObject.Tag) || CameraController.IsPointOutsideView(other.Transform.Position, true)
            || other.GetComponentInParent<IDamagable>(true) is not { } damagable || damagable.AffectedSceneObject is not { IsDestroyed: false } affected
            || affected == SceneObject || _affectedObjects.Contains(affected))
        {
            return;
        }
        // A projectile must be a heavy shot and anything else must carry a Character; other
        // damagables are passed over.
        if (affected.GetComponent<Projectile>() is not null ? !IsHeavyShot(affected) : affected.GetComponent<Character>() is null)
        {
            return;
        }
        var from = new Vector2(Transform.Position.X, Transform.Position.Y);
        var point = other.ClosestPoint(from);
        // A separate DamageInfo, since position and velocity belong to this hit alone. Velocity
        // runs from the sword's centre to the contact: (2, 1) to (2.5, 1) gives (0.5, 0).
        var hit = new DamageInfo(DamageInfo) { Owner = Owner };
        hit.Position = new Vector3(point.X, point.Y, 0f);
        hit.Velocity = new Vector3(point.X - from.X, point.Y - from.Y, 0f);
        // A refused hit is not recorded, so the target is tried again on the next fixed step if it
        // still overlaps.
        if (!damagable.TakeDamage(hit))
        {
            return;
        }
        _affectedObjects.Add(affected);
        if (HitParticle is not null)
        {
            Instantiate(HitParticle, hit.Position, Quaternion.Identity);
        }
    }

    protected override void OnDestroyed()
    {
        _floatTween.Kill();
        // No particle while the application quits or the scene is not loaded, as nothing new
        // should be spawned during teardown.
        if (!_unloading && HitParticle is not null && SceneManager.ActiveScene is { IsLoaded: true })
        {
            Instantiate(HitParticle, Transform.Position, Quaternion.Identity);
        }
        base.OnDestroyed();
    }

    protected override void OnAppQuit() => _unloading = true;
}
