/*
 * Turns a body at a set speed and deals damage to what its circle overlaps. OnFirstFrame takes the
 * owner, tag and damage and opens the way for OnFixedTick, which gathers the overlapping colliders
 * and hands them to Touch. Touch filters them, deals the damage and, when a hit is accepted, puts
 * the target in _affectedObjects and its release time in _resets. OnTick removes both entries once
 * that time has come, so the two collections have to change together.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Cameras;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>
/// A spinning blade that hurts characters, and fireballs, rocks, dynamite and rockets, that it touches in view; the
/// same thing again only after <see cref="HitResetTime"/>.
/// </summary>
public class RotatingKnife : SceneComponent, IOwnable
{
    public float RotateSpeed;
    public float HitResetTime = 1f;
    public ParticleSystem? HitParticle;
    public DamageInfo DamageInfo = new();

    [NotCloned] private DamageInfo _damageInfo = new();
    [NotCloned] private bool _isInitialized;
    [NotCloned] private bool _spawnDestroyParticle = true;
    [NotCloned] private readonly HashSet<SceneObject> _affectedObjects = [];
    [NotCloned] private Body2D? _rb;
    [NotCloned] private readonly List<(SceneObject Target, float At)> _resets = [];
    [NotCloned] private readonly List<Collider2D> _touching = [];
    [NotCloned] private CircleCollider2D? _circle;

    public Character? Owner { get; set; }

    public int Facing => Transform.LossyScale.X >= 0f ? 1 : -1;

    public Body2D? RB => _rb.IsAlive() ? _rb : _rb = GetComponentInChildren<Body2D>(true);

    /// <summary>Objects hit within their reset time.</summary>
    public IReadOnlyCollection<SceneObject> AffectedObjects => _affectedObjects;

    protected override void OnFirstFrame()
    {
        Owner ??= GetComponentInParent<Character>(true);
        if (Owner is not null)
        {
            SceneObject.Tag = Owner.SceneObject.Tag;
        }
        // A copy, so the configured DamageInfo stays as it was. The owner's damage is read only
        // here, so later changes to it do not reach the blade.
        _damageInfo = new DamageInfo(DamageInfo) { Owner = Owner, Damage = Owner?.Damage ?? DamageInfo.Damage };
        if (RB is { } body)
        {
            body.AngularVelocity = RotateSpeed * -Facing;
        }
        _isInitialized = true;
    }

    // Blades and the fighters' parts are both moved by their owners, and such bodies raise no contacts between
    // them: the blade looks for what it touches itself, each physics step; the reset time spaces the hits.
    protected override void OnFixedTick()
    {
        // The circle is searched for only while none is cached; without one the step does nothing.
        if (!_isInitialized || _circle is null && (_circle = GetComponentInChildren<CircleCollider2D>(true)) is null)
        {
            return;
        }
        var centre = _circle.Transform.Position;
        // A radius of 0.5 under a scale of -2 gives 1; the absolute value keeps a mirrored blade's
        // radius positive.
        var radius = _circle.Radius * MathF.Abs(_circle.Transform.LossyScale.X);
        _touching.Clear();
        Physics2D.OverlapCircle(new Vector2(centre.X, centre.Y) + _circle.Offset, radius, _touching);
        for (var i = 0; i < _touching.Count; i++)
        {
            if (_touching[i] != _circle)
            {
                Touch(_touching[i]);
            }
        }
    }

    private void Touch(Collider2D other)
    {
        if (other.SceneObject.CompareTag(SceneObject.Tag) || CameraController.IsPointOutsideView(other.Transform.Position, true))
        {
            return;
        }
        // Colliders that lead to the same affected object share one entry, so touching several of
        // them in one step still gives one accepted hit.
        if (other.GetComponentInParent<IDamagable>(true) is not { } receiver || receiver.AffectedSceneObject is not { } affected
            || affected == SceneObject || _affectedObjects.Contains(affected))
        {
            return;
        }
        var projectile = affected.GetComponent<Projectile>();
        // A projectile passes only if it is one of the four listed kinds; anything else must
        // belong to a character.
        if (projectile is not null ? projectile is not (FireballController or RockController or DynamiteController or RocketController)
            : affected.GetComponentInParent<Character>(true) is null)
        {
            return;
        }
        var p2 = other.ClosestPoint(new Vector2(Transform.Position.X, Transform.Position.Y));
        var point = new Vector3(p2, 0f);
        var info = new DamageInfo(_damageInfo) { Position = point, Velocity = point - Transform.Position };
        // A refused hit leaves no entry, so a target still touched is tried again at the next
        // physics step.
        if (!receiver.TakeDamage(info))
        {
            return;
        }
        _affectedObjects.Add(affected);
        if (HitParticle is not null)
        {
            var effect = Instantiate(HitParticle.SceneObject, point, Quaternion.Identity, Transform);
            effect.Transform.LocalRotation = Quaternion.Identity;
            effect.Transform.SetParent(null, true);
        }
        _resets.Add((affected, Engine.Loop.Time.GameTime + HitResetTime));
    }

    // The hit-again times, kept here rather than one timer per hit.
    protected override void OnTick()
    {
        var now = Engine.Loop.Time.GameTime;
        // Backwards, so that removing an entry does not shift those still to be checked.
        for (var i = _resets.Count - 1; i >= 0; i--)
        {
            if (_resets[i].At <= now)
            {
                _affectedObjects.Remove(_resets[i].Target);
                _resets.RemoveAt(i);
            }
        }
    }

    /// <summary>Removes the blade without its parting effect.</summary>
    public void Disable()
    {
        // Set before Destroy, because OnDestroyed reads it.
        _spawnDestroyParticle = false;
        Destroy(SceneObject);
    }

    protected override void OnDestroyed()
    {
        // The effect goes into a scene, so none is made when that scene is absent or not loaded.
        if (_spawnDestroyParticle && HitParticle is not null && SceneObject.Scene is { IsLoaded: true })
        {
            Instantiate(HitParticle.SceneObject, Transform.Position, Quaternion.Identity);
        }
    }
}
