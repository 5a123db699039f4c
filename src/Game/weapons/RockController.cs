/*
 * Sends sticking and deflecting alike to Destruct, so a rock neither lodges nor bounces. Collide
 * carries out the break: contact point, sound, debris, then removal and the collision event, these
 * last two skipped for Shadow damage.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A thrown rock: breaks at its first collision and its debris flies on.</summary>
public class RockController : Projectile
{
    /// <summary>Nothing of a rock stays after it breaks.</summary>
    public override bool IsReusable => true;

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) => Destruct(target, point);

    public override void Deflect(SceneObject target, Vector3 point) => Destruct(target, point);

    public override void Collide()
    {
        // Keeps a contact point set earlier; the fallback to the rock's own position ensures that
        // ContactPoint.Value below has a value.
        ContactPoint ??= Transform.Position;
        PlayCollisionSound();
        if (CollisionTemplate is not null)
        {
            var debris = BloodPool.Spawn(CollisionTemplate, Transform.Position, Quaternion.Identity);
            // Debris takes over the rock's velocity only if its particle system sits on the same
            // object as a Body2D.
            if (debris.GetComponentInChildren<ParticleSystem>() is { } ps && ps.GetComponent<Body2D>() is { } body && RB is { } rb)
            {
                body.Velocity = rb.Velocity;
            }
        }
        if (Type != Characters.DamageType.Shadow)
        {
            // Copied out first, so the event gets this point whatever DestroyProjectile does to
            // ContactPoint.
            var point = ContactPoint.Value;
            DestroyProjectile(false, false);
            OnCollideInvoke(Flat(point));
        }
    }
}
