using System.Numerics;
using Varnhold.Characters.Materials;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>A thrown axe: bites in at a random tilt near upright, whatever its spin.</summary>
public class AxeController : ShurikenController
{
    public const float ANGLE_MIN = -25f;
    public const float ANGLE_MAX = 25f;

    public override void AddTorque() => RB?.AddTorque(Facing * -8f, ForceMode2D.Impulse);

    public override void SetStackPoint(SceneObject target, Vector3 point, ColliderMaterial? material)
    {
        TiltedStackPoint(target, point, ANGLE_MIN, ANGLE_MAX);
        AddMarker();
    }

    public override void MoveMask(Vector3 point) => PlaceMask(point);
}
