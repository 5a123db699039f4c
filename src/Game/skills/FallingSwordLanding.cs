/*
 * Set hands over a sword, its landing point and an optional impact, and subscribes to the sword's
 * target event. When that fires, Reached places the sword on the point, ends it and spawns the
 * impact there.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>A falling sword that reaches the ground stops there, with its impact, and no burst of its own.</summary>
public sealed class FallingSwordLanding : SceneComponent
{
    [NotCloned] private Projectile? _sword;
    [NotCloned] private Vector3 _target;
    [NotCloned] private SceneObject? _impact;
    [NotCloned] private Action? _onReach;

    public void Set(Projectile sword, Vector3 target, SceneObject? impact)
    {
        _sword = sword;
        _target = target;
        _impact = impact;
        _onReach ??= Reached;
        sword.OnTargetReach += _onReach;
    }

    private void Reached()
    {
        if (_sword is not { } sword || !sword.IsAlive())
        {
            return;
        }
        // Unsubscribed before the sword is destroyed, so the landing can't run twice.
        sword.OnTargetReach -= _onReach;
        sword.Transform.Position = _target;
        sword.DestroyProjectile(false, true);
        if (_impact is not null)
        {
            Instantiate(_impact, _target, Quaternion.Identity);
        }
    }

    /// <summary>
    /// Covers a landing that never came; removing a handler that is already gone does nothing.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_sword is not null)
        {
            _sword.OnTargetReach -= _onReach;
        }
    }
}
