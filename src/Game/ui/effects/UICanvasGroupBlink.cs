/*
 * Fades a canvas group's alpha between 1 and 0 for as long as the object stays active. FadeOut and
 * FadeIn each start one tween and name the other as its completion callback, so the loop needs no
 * tick. Both store their tween in _tweener, which lets deactivation kill the running leg and put
 * the alpha back to its starting value.
 */
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>An endless blink of a canvas group's alpha.</summary>
public class UICanvasGroupBlink : SceneComponent
{
    public float StartDelay = 2f;
    public float FadeTime = 1f;
    public float PauseTime;
    public bool FastStart;
    public bool ReverseStart;
    public CanvasGroup? CanvasGroup;

    private TweenHandle _tweener;

    protected override void OnCreate() => CanvasGroup ??= GetComponent<CanvasGroup>();

    protected override void OnActivated()
    {
        ResetCanvasAlpha();
        if (FastStart)
        {
            this.Invoke(StartDelay, Begin);
        }
        else
        {
            Begin();
        }
    }

    protected override void OnDeactivated()
    {
        _tweener.Kill();
        ResetCanvasAlpha();
    }

    /// <summary>
    /// The resting alpha matches the first leg: 0 when Begin will fade in, 1 when it will fade out.
    /// </summary>
    public void ResetCanvasAlpha()
    {
        if (CanvasGroup is not null)
        {
            CanvasGroup.Alpha = ReverseStart ? 0f : 1f;
        }
    }

    public void StartFading() => Begin();

    public void FadeOut()
    {
        if (CanvasGroup is null)
        {
            return;
        }
        // The pause delays only this leg, so the group rests at full alpha: FadeTime 1 and
        // PauseTime 0.5 give a 2.5 second cycle.
        _tweener = CanvasGroup.FadeTo(0f, FadeTime).SetEase(Ease.InOutQuad).SetDelay(PauseTime).OnComplete(FadeIn);
    }

    public void FadeIn()
    {
        if (CanvasGroup is null)
        {
            return;
        }
        _tweener = CanvasGroup.FadeTo(1f, FadeTime).SetEase(Ease.InOutQuad).OnComplete(FadeOut);
    }

    private void Begin()
    {
        // A delayed start can arrive after the object was switched off.
        if (!SceneObject.ActiveSelf)
        {
            return;
        }
        if (ReverseStart)
        {
            FadeIn();
        }
        else
        {
            FadeOut();
        }
    }
}
