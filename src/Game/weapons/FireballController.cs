/*
 * Ends the flight on contact by destroying the projectile whether it would stick or deflect.
 * Collide plays the sound and effect, then removes the projectile and raises the collide event,
 * except for the Shadow type, which stops after the effects.
 */
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Characters.Materials;
using Varnhold.Core.Delays;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A projectile that bursts on the first thing it meets, turned to its motion; explosions go off on its collide event.</summary>
public class FireballController : Projectile
{
    public bool ForceScaleReset;

    public override void Init(Character? owner, RangedWeapon? weapon)
    {
        base.Init(owner, weapon);
        if (ForceScaleReset)
        {
            this.InvokeNextFrame(() => Transform.LocalScale = Vector3.One);
        }
    }

    public override void Collide()
    {
        // A contact point that is already set is kept; the projectile's own position is only the
        // fallback.
        ContactPoint ??= Transform.Position;
        PlayCollisionSound();
        if (CollisionTemplate is not null)
        {
            BloodPool.Spawn(CollisionTemplate, Transform.Position, Quaternion.Identity);
        }
        if (Type == DamageType.Shadow)
        {
            return;
        }
        DestroyProjectile(false, false);
        OnCollideInvoke(Flat(ContactPoint.Value));
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) =>
        Destruct(target, point);

    public override void Deflect(SceneObject target, Vector3 point) => Destruct(target, point);

    protected override void OnFixedTick()
    {
        base.OnFixedTick();
        // Near-zero speeds are skipped because normalizing a zero vector gives no valid direction.
        if (IsStack || RB is not { } rb || rb.Velocity.Length() <= 0.05f)
        {
            return;
        }
        // For a facing of -1 and a velocity of (-5, 0) this gives (5, 0), so Right stays (1, 0)
        // and the sprite isn't turned upside down.
        var v = rb.Velocity * Facing;
        Transform.Right = Vector3.Normalize(new Vector3(v.X, v.Y, 0f));
    }
}
