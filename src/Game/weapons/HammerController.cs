using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A thrown hammer: never sticks; it jumps up and slightly back off what it hits.</summary>
public class HammerController : AxeController
{
    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) => Deflect(target, point);

    public override void Deflect(SceneObject target, Vector3 point)
    {
        var v = RB?.Velocity ?? Vector2.Zero;
        base.Deflect(target, point);
        BouncingBack.PopUp(this, v, 3f, 0.2f);
    }
}
