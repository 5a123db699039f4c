/*
 * Remembers the starting local Euler angles in Init, which must run before UnFlip can put them
 * back after Flip has applied Rotation.
 */
using System.Numerics;

namespace Varnhold.UI.Screen;

/// <summary>The local Euler angles for the flipped view.</summary>
public class ScreenFlipTransformRotation : ScreenFlipTransformChange
{
    public Vector3 Rotation;

    private Vector3 _rotation;

    public override void Init() => _rotation = Transform.LocalEulerAngles;

    public override void Flip() => Transform.LocalEulerAngles = Rotation;

    public override void UnFlip() => Transform.LocalEulerAngles = _rotation;
}
