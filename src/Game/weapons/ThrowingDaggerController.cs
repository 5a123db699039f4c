using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A throwing dagger: flies point first without spin and bites in along its flight.</summary>
public class ThrowingDaggerController : ShurikenController
{
    public Transform? StackPoint;

    public override void AddTorque() { }

    protected override void OnFixedTick()
    {
        base.OnFixedTick();
        VelocityAlignment.Align(this);
    }

    public override void SetStackPoint(SceneObject target, Vector3 point, ColliderMaterial? material)
    {
        BuildStackPoint(target, point);
        Transform.LocalPosition = Vector3.Zero;
        PutBladePointOnContact(StackPoint);
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material)
    {
        base.Stack(target, spriteRenderer, point, material);
        MoveMask(point);
    }

    public override void MoveMask(Vector3 point)
    {
        if (MaskTransform is not null)
        {
            MaskTransform.Position = point;
        }
    }
}
