/*
 * Starts a single fade on activation when StartOnEnable is set, or when other code calls Fade, and
 * raises OnCompleteEvent at its end. Disabling the component kills a running fade.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>Fades a sprite in or out once.</summary>
public class FadeEffect : SceneComponent
{
    public float Duration = 1f;
    public Ease Ease = Ease.Linear;
    public FadeType _FadeType;
    public bool StartOnEnable;
    public UIEvent OnCompleteEvent = new();

    private SpriteRenderer? _renderer;

    protected override void OnCreate() => _renderer = GetComponent<SpriteRenderer>();

    protected override void OnActivated()
    {
        if (StartOnEnable)
        {
            Fade();
        }
    }

    public void Fade()
    {
        if (_renderer is null)
        {
            return;
        }
        var fadeIn = _FadeType == FadeType.FadeIn;
        var renderer = _renderer;
        // The alpha jumps to its starting value first, whatever it was, so the fade covers the
        // full range.
        renderer.Color = renderer.Color.WithAlpha(fadeIn ? 0f : 1f);
        // The setter reads the colour anew at each step, so red, green and blue changed meanwhile
        // are kept.
        Tweens.To(() => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), fadeIn ? 1f : 0f, Duration)
            .SetEase(Ease)
            .SetTarget(renderer)
            .LinkTo(this, LinkBehaviour.KillOnDisable)
            .OnComplete(OnCompleteEvent.Invoke);
    }
}
