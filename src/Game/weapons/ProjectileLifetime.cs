/*
 * Starts a timer at the projectile's launch and destroys the projectile when it runs out. The
 * timer is linked to the projectile's object and pauses while that is inactive, so Lifetime counts
 * active time only.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>Ends a projectile a fixed time after its launch, silently but with its effects, even when it ignores damage.</summary>
public class ProjectileLifetime : SceneComponent
{
    public float Lifetime;
    public Projectile? Projectile;

    protected override void OnCreate()
    {
        Projectile = GetComponent<Projectile>();
        if (Projectile is not null)
        {
            Projectile.OnLaunch += SetLifetime;
        }
    }

    private void SetLifetime(Projectile projectile) =>
        Tweens.DelayedCall(Lifetime, Expire).LinkTo(projectile.SceneObject, LinkBehaviour.PauseWhileInactive);

    private void Expire()
    {
        // Also accepts a projectile that fails IsAlive while its object still exists.
        if (Projectile.IsAlive() || Projectile is { SceneObject.IsDestroyed: false })
        {
            // Cleared before the destruction, which could otherwise play it.
            Projectile!.CollisionSound = null;
            Projectile.DestroyProjectile(true, true);
        }
    }

    protected override void OnDestroyed()
    {
        if (Projectile is not null)
        {
            Projectile.OnLaunch -= SetLifetime;
        }
    }
}
