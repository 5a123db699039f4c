/*
 * Steers a dagger by its velocity in flight and sets its blade point on the contact when it
 * sticks.
 */
using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A throwing dagger: flies point first without spin and bites in along its flight.</summary>
public class ThrowingDaggerController : ShurikenController
{
    public Transform? StackPoint;

    /// <summary>
    /// Left empty so that no spin works against the alignment done in OnFixedTick.
    /// </summary>
    public override void AddTorque() { }

    protected override void OnFixedTick()
    {
        base.OnFixedTick();
        VelocityAlignment.Align(this);
    }

    public override void SetStackPoint(SceneObject target, Vector3 point, ColliderMaterial? material)
    {
        // The order matters: the stack point is built, the dagger is centred on its parent, and
        // only then is it shifted so that StackPoint meets the contact.
        BuildStackPoint(target, point);
        Transform.LocalPosition = Vector3.Zero;
        PutBladePointOnContact(StackPoint);
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) =>
        StackWithMaskOnPoint(target, spriteRenderer, point, material);

    public override void MoveMask(Vector3 point) => PlaceMask(point);
}
