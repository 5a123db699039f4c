/*
 * Resizes the transform for TweenEffectBase, which calls DoPlay for both directions.
 */
using System.Numerics;
using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Effects;

/// <summary>Grows or shrinks the local scale.</summary>
public class RTScaleTweenEffect : TweenEffectBase
{
    public Vector3 Scale = Vector3.One;
    public Vector3 ReversedScale;
    public Vector3 _CachedScale;

    protected override void ApplyConfigProperties()
    {
        ApplyBaseConfig();
        _CachedScale = Scale;
    }

    protected override void ResetParticular() => Transform.LocalScale = CachedScale;

    protected override void DoPlay(bool isRewind)
    {
        // For a To effect at scale 1 with Scale 1.2, the forward play stores 1 as the return value
        // and ends at 1.2; the first reverse stores 1.2 in ReversedScale and ends at 1.
        var end = EndValue(isRewind, Transform.LocalScale, Scale, ref ReversedScale, ref _CachedScale);
        Start(Transform.ScaleTo(end, AnimationDuration));
    }
}
