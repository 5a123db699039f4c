using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A thrown glaive: bites in lying on its side, with its marked blade point on the contact.</summary>
public class GlaiveController : ShurikenController
{
    public const float ANGLE_MIN = 75f;
    public const float ANGLE_MAX = 125f;

    public Transform? StackPoint;

    public override void SetStackPoint(SceneObject target, Vector3 point, ColliderMaterial? material)
    {
        TiltedStackPoint(target, point, ANGLE_MIN, ANGLE_MAX);
        PutBladePointOnContact(StackPoint);
    }

    public override void Stack(SceneObject target, SpriteRenderer? spriteRenderer, Vector3 point, ColliderMaterial? material) =>
        StackWithMaskOnPoint(target, spriteRenderer, point, material);

    public override void MoveMask(Vector3 point) => PlaceMask(point);
}
