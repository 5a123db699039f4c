/*
 * Supplies the alpha part of TweenEffectBase: the base's Play and PlayReversed call DoPlay, which
 * asks EndValue for the goal and hands the tween to Start.
 */
using Varnhold.Engine.Tweens;

namespace Varnhold.UI.Effects;

/// <summary>Fades the image's alpha; red, green and blue stay as they are.</summary>
public class ImageFadeTweenEffect : TweenEffectBase
{
    public float Alpha;
    public float ReversedAlpha;
    /// <summary>
    /// Where a reverse play ends: Alpha at first, then, for a To effect, the alpha at which the
    /// latest forward play started.
    /// </summary>
    public float _CachedAlpha;

    protected override void ApplyConfigProperties()
    {
        ApplyBaseConfig();
        _CachedAlpha = Alpha;
    }

    protected override void ResetParticular()
    {
        if (_Image is not null)
        {
            _Image.Color = CachedColor;
        }
    }

    protected override void DoPlay(bool isRewind)
    {
        if (_Image is null)
        {
            return;
        }
        var end = EndValue(isRewind, _Image.Color.A, Alpha, ref ReversedAlpha, ref _CachedAlpha);
        Start(_Image.FadeTo(end, AnimationDuration));
    }
}
