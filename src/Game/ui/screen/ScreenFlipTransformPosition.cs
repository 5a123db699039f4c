/*
 * Remembers the starting local position in Init, which must run before UnFlip can put it back
 * after Flip has applied Position.
 */
using System.Numerics;

namespace Varnhold.UI.Screen;

/// <summary>The local position for the flipped view.</summary>
public class ScreenFlipTransformPosition : ScreenFlipTransformChange
{
    public Vector3 Position;

    private Vector3 _position;

    public override void Init() => _position = Transform.LocalPosition;

    public override void Flip() => Transform.LocalPosition = Position;

    public override void UnFlip() => Transform.LocalPosition = _position;
}
