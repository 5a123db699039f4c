using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A rocket: points along its flight, breaks on bodies and flies back off hard surfaces.</summary>
public class RocketController : Projectile
{
    protected override void OnFixedTick()
    {
        base.OnFixedTick();
        if (IsLaunched)
        {
            VelocityAlignment.Align(this);
        }
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) => Destruct(target, point);

    public override void Deflect(SceneObject target, Vector3 point)
    {
        base.Deflect(target, point);
        BouncingBack.FlyBack(this, 4f, 6f, 500f);
    }
}
