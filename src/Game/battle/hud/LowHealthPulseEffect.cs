/*
 * Fades a canvas group in and out until told to stop. StartPulse and StopPulse are guarded by
 * _isStarted, so callers may repeat them on each health change without restarting a tween. DoReset
 * ends both tweens and hides the group at once; it runs after the fade-out and on deactivation.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Hud;

/// <summary>The red full-screen pulse at low health.</summary>
public sealed class LowHealthPulseEffect : SceneComponent
{
    public CanvasGroup? CanvasGroup;

    private TweenHandle _pulseTween;
    private TweenHandle _fadeOutTween;
    private bool _isStarted;

    public bool IsStarted => _isStarted;

    protected override void OnFirstFrame()
    {
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = 0f;
        }
    }

    protected override void OnDeactivated() => DoReset();

    public void StartPulse()
    {
        if (_isStarted || CanvasGroup is null)
        {
            return;
        }
        _isStarted = true;
        // A fade-out still running would pull the alpha down against the new pulse and then reset
        // it.
        _fadeOutTween.Kill();
        CanvasGroup.Alpha = 0.2f;
        // Each leg takes 0.55 seconds, so a full swing between 0.2 and 1 takes 1.1.
        _pulseTween = CanvasGroup.FadeTo(1f, 0.55f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).LinkTo(SceneObject);
    }

    public void StopPulse()
    {
        if (!_isStarted || CanvasGroup is null)
        {
            return;
        }
        _isStarted = false;
        _pulseTween.Kill();
        _fadeOutTween = CanvasGroup.FadeTo(0f, 1f).SetEase(Ease.InOutSine).LinkTo(SceneObject).OnComplete(DoReset);
    }

    public void DoReset()
    {
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = 0f;
        }
        _pulseTween.Kill();
        _fadeOutTween.Kill();
        _isStarted = false;
    }
}
