/*
 * Runs one endless tween from activation to deactivation; each activation starts a new one from
 * MinValue. With the defaults, alpha goes from 0 to 1 in two seconds and back in two more.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>An image that breathes: its alpha swings between two values for ever.</summary>
public class AlphaPingPongEffect : SceneComponent
{
    public float MinValue;
    public float MaxValue = 1f;
    public float Duration = 2f;
    public float Delay;

    private Image? _image;
    private TweenHandle _tween;

    protected override void OnCreate() => _image = GetComponent<Image>();

    protected override void OnActivated() => StartEffect();

    protected override void OnDeactivated() => _tween.Kill();

    public void StartEffect()
    {
        if (_image is null)
        {
            return;
        }
        var image = _image;
        // Red, green and blue are read once here, so a colour set elsewhere during the swing is
        // overwritten at the next step.
        var color = image.Color;
        _tween = Tweens.Value(MinValue, MaxValue, Duration, a => image.Color = new Color(color.R, color.G, color.B, a))
            .SetDelay(Delay)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .LinkTo(SceneObject);
    }
}
