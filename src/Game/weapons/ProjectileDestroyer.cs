using System.Numerics;
using Varnhold.Characters;
using Varnhold.Core.Extensions;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Weapons;

/// <summary>A barrier that swallows projectiles: they vanish without their effects and the barrier takes no damage.</summary>
public class ProjectileDestroyer : SceneComponent, IDamagable
{
    public const float CLEAR_DELAY = 0.01f;

    public AudioEvent? Sound;
    public SceneObject? CollisionParticle;

    public SceneObject AffectedSceneObject => SceneObject;

    public bool TakeDamage(DamageInfo damageInfo)
    {
        if (damageInfo.Projectile is { } projectile)
        {
            if (CollisionParticle is not null)
            {
                Instantiate(CollisionParticle, damageInfo.Position, Quaternion.Identity);
            }
            Sound?.Play();
            projectile.DestroyProjectile(false, false);
        }
        return false;
    }

    // What projectiles left stuck in the barrier goes with it.
    protected override void OnDeactivated() =>
        Tweens.DelayedCall(CLEAR_DELAY, ClearChildren).LinkTo(SceneObject);

    private void ClearChildren() => Transform.Clear();
}
