/*
 * Destroys the bullet when it would stick and sends it flying back when it is deflected, while
 * each fixed tick realigns it after the base movement step.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A bullet: breaks on bodies, flies back off hard surfaces.</summary>
public class BulletController : Projectile
{
    protected override void OnFixedTick()
    {
        base.OnFixedTick();
        VelocityAlignment.Align(this);
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) => Destruct(target, point);

    public override void Deflect(SceneObject target, Vector3 point)
    {
        base.Deflect(target, point);
        BouncingBack.FlyBack(this, 4f, 6f, 500f);
    }

    protected override void HandleProjectileCollision(Projectile other)
    {
        // Projectiles that IsBreakable rejects are ignored here, so neither side gets the base
        // collision handling.
        if (IsBreakable(other))
        {
            base.HandleProjectileCollision(other);
        }
    }
}
