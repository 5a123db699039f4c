/*
 * Spins the banana as it launches, then turns each contact with a target into a bounce, since
 * Stack only forwards to Deflect. Deflect ends the banana's life unless damage is being ignored,
 * but pops it up in either case.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A banana: spins, never sticks, pops up off whatever it hits.</summary>
public class BananaController : Projectile
{
    protected override void AfterLaunch(Vector3 shootForce)
    {
        AddTorque();
        base.AfterLaunch(shootForce);
    }

    public virtual void AddTorque() => RB?.AddTorque(Facing * -15f, ForceMode2D.Impulse);

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) => Deflect(target, point);

    public override void Deflect(SceneObject target, Vector3 point)
    {
        // Read before SelfDestroy, so the bounce works from the incoming velocity whatever that
        // call does to the body.
        var v = RB?.Velocity ?? Vector2.Zero;
        if (!IgnoreDamage)
        {
            IsStack = true;
            SelfDestroy();
        }
        var a = GameRandom.Range(0.1f, 0.4f);
        var b = GameRandom.Range(2f, 6f);
        // With incoming (10, -4), b = 4 and a = 0.2 the banana leaves at (-2, 4.8).
        BouncingBack.PopUp(this, v, b, a);
    }

    protected override void HandleProjectileCollision(Projectile other)
    {
        if (IsBreakable(other))
        {
            base.HandleProjectileCollision(other);
        }
    }
}
