/*
 * Set parks the landing data and subscribes to the projectile's OnTargetReach; Reached then moves
 * the projectile onto the exact target, destroys it and spawns the trail there. OnDestroyed drops
 * the subscription if this component goes first.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>Where an asteroid reaches its point it bursts and leaves its burning trail; one destroyed earlier leaves none.</summary>
public sealed class AsteroidLanding : SceneComponent
{
    [NotCloned] private Projectile? _asteroid;
    [NotCloned] private Vector3 _target;
    [NotCloned] private GroundTrail? _trail;
    [NotCloned] private float _duration;
    [NotCloned] private Action? _onReach;

    public void Set(Projectile asteroid, Vector3 target, GroundTrail? trail, float duration)
    {
        _asteroid = asteroid;
        _target = target;
        _trail = trail;
        _duration = duration;
        _onReach ??= Reached;
        asteroid.OnTargetReach += _onReach;
    }

    private void Reached()
    {
        if (_asteroid is not { } asteroid || !asteroid.IsAlive() || asteroid.IsDestroyed)
        {
            return;
        }
        // Unsubscribed before DestroyProjectile, so the event raised again during the burst could
        // not spawn a second trail.
        asteroid.OnTargetReach -= _onReach;
        asteroid.Transform.Position = _target;
        asteroid.DestroyProjectile(true, true);
        if (_trail is null)
        {
            return;
        }
        var trail = SceneObject.Instantiate(_trail, _target, Quaternion.Identity);
        // Tag, owner and damage are read from the asteroid after DestroyProjectile, so that call
        // must leave them readable.
        trail.SceneObject.Tag = asteroid.SceneObject.Tag;
        trail.Owner = asteroid.Owner;
        trail.Duration = _duration;
        trail.Damage = asteroid.Damage;
    }

    protected override void OnDestroyed()
    {
        if (_asteroid is not null)
        {
            _asteroid.OnTargetReach -= _onReach;
        }
    }
}
