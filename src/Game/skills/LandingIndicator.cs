/*
 * Ties a ring object's life to one projectile: Follow subscribes to its launch and end events,
 * either handler destroys the ring, and OnDestroyed drops both subscriptions so that a projectile
 * outliving the ring holds no reference to it.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Weapons;

namespace Varnhold.Skills;

/// <summary>Keeps a landing ring alive until its projectile is launched or ends, whichever comes first.</summary>
public class LandingIndicator : SceneComponent
{
    [NotCloned]
    private Projectile? _projectile;

    public void Follow(Projectile projectile)
    {
        _projectile = projectile;
        projectile.OnLaunch += Launched;
        projectile.OnEnd += Ended;
    }

    private void Launched(Projectile _) => Destroy(SceneObject);

    private void Ended(Projectile _, Vector2 __) => Destroy(SceneObject);

    protected override void OnDestroyed()
    {
        // Still null when Follow was never called.
        if (_projectile is not null)
        {
            _projectile.OnLaunch -= Launched;
            _projectile.OnEnd -= Ended;
            _projectile = null;
        }
    }
}
