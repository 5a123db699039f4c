/*
 * Remembers the starting local scale in Init; without that call UnFlip would set a scale of zero,
 * the field's initial value.
 */
using System.Numerics;

namespace Varnhold.UI.Screen;

/// <summary>The local scale for the flipped view.</summary>
public class ScreenFlipTransformScale : ScreenFlipTransformChange
{
    public Vector3 Scale = Vector3.One;

    private Vector3 _scale;

    public override void Init() => _scale = Transform.LocalScale;

    public override void Flip() => Transform.LocalScale = Scale;

    public override void UnFlip() => Transform.LocalScale = _scale;
}
