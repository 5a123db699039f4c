/*
 * Turns the transform to the world angles that EndValue picks for a forward or reverse play, under
 * the control of TweenEffectBase.
 */
using System.Numerics;
using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Effects;

/// <summary>Turns the rectangle, its world Euler angles interpolated one by one as plain numbers.</summary>
public class RTRotationTweenEffect : TweenEffectBase
{
    public Vector3 RotationPosition;
    public Vector3 ReversedRotationPosition;
    public Vector3 _CachedRotation;

    protected override void ApplyConfigProperties()
    {
        ApplyBaseConfig();
        _CachedRotation = RotationPosition;
    }

    protected override void ResetParticular() => Transform.Rotation = CachedRotation;

    protected override void DoPlay(bool isRewind)
    {
        var present = Transform.EulerAngles;
        var end = EndValue(isRewind, present, RotationPosition, ref ReversedRotationPosition, ref _CachedRotation);
        // With shortest off, a turn from 350 to 10 runs back through 340 degrees instead of 20
        // forwards.
        Start(Transform.RotateTo(end, AnimationDuration, shortest: false));
    }
}
