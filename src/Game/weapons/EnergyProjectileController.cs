/*
 * Realigns the bolt with its velocity after each base physics tick, and destroys it whether the
 * contact would have stuck or deflected it.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>An energy bolt: points along its flight and breaks on whatever it meets.</summary>
public class EnergyProjectileController : Projectile
{
    protected override void OnFixedTick()
    {
        base.OnFixedTick();
        VelocityAlignment.Align(this);
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) => Destruct(target, point);

    public override void Deflect(SceneObject target, Vector3 point) => Destruct(target, point);

    protected override void HandleProjectileCollision(Projectile other)
    {
        // Only projectiles accepted by IsBreakable reach the base collision handling; for others
        // this method does nothing.
        if (IsBreakable(other))
        {
            base.HandleProjectileCollision(other);
        }
    }
}
