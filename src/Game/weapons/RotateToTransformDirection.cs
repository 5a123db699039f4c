/*
 * Points the object's right axis along the difference between its position and the one kept from
 * the previous physics step, and falls back on the last heading when the move is too short to give
 * a reliable direction.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Weapons;

/// <summary>Turns an object along the way it actually moved in the last physics step.</summary>
public class RotateToTransformDirection : SceneComponent
{
    public const float MIN_MOVE = 0.01f;

    private Vector3 _prevPos;
    private Vector3 _prevRight;

    protected override void OnCreate()
    {
        _prevPos = Transform.Position;
        _prevRight = Transform.Right;
    }

    protected override void OnFixedTick()
    {
        var m = Transform.Position - _prevPos;
        _prevPos = Transform.Position;
        if (m == Vector3.Zero)
        {
            return;
        }
        if (m.Length() < MIN_MOVE)
        {
            Transform.Right = _prevRight;
            return;
        }
        // A mirrored object has its right axis reversed: moving left with a negative X scale gives
        // (-1, 0, 0) * -1, so Right stays (1, 0, 0).
        var facing = Transform.LossyScale.X > 0 ? 1f : -1f;
        Transform.Right = Vector3.Normalize(m) * facing;
        _prevRight = Transform.Right;
    }
}
