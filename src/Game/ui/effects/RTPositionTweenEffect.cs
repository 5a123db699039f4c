/*
 * Gives TweenEffectBase its movement of the anchored position; the base decides when to play, and
 * its EndValue where to end.
 */
using System.Numerics;
using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Effects;

/// <summary>Slides the rectangle's anchored position.</summary>
public class RTPositionTweenEffect : TweenEffectBase
{
    public Vector3 AnchoredPosition;
    public Vector3 ReversedAnchoredPosition;
    /// <summary>
    /// The goal of a reverse play, distinct from the base's CachedPosition, which is the position
    /// at creation that ResetParticular restores.
    /// </summary>
    public Vector3 _CachedPosition;

    protected override void ApplyConfigProperties()
    {
        ApplyBaseConfig();
        _CachedPosition = AnchoredPosition;
    }

    protected override void ResetParticular()
    {
        if (_RectTransform is not null)
        {
            _RectTransform.AnchoredPosition = new Vector2(CachedPosition.X, CachedPosition.Y);
        }
    }

    protected override void DoPlay(bool isRewind)
    {
        if (_RectTransform is null)
        {
            return;
        }
        var present = new Vector3(_RectTransform.AnchoredPosition, 0f);
        // Must come before Start: the first reverse of a From effect switches Direction to To
        // here, and Start reads Direction.
        var end = EndValue(isRewind, present, AnchoredPosition, ref ReversedAnchoredPosition, ref _CachedPosition);
        Start(_RectTransform.AnchorPosTo(new Vector2(end.X, end.Y), AnimationDuration));
    }
}
