/*
 * Plays the title as a chain started by activation: Show fades in, a delayed call waits, Hide
 * fades out, and its callback deactivates the object, ready for the next activation. The defaults
 * add up to 0.5 + 0.75 + 0.5 = 1.75 seconds. Each stage is killed when the object is disabled, so
 * a title hidden halfway starts again from alpha 0.
 */
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>The boss title: fades in with its sound, stays, fades out and hides itself.</summary>
public class BossTitleAnimation : SceneComponent
{
    public float AnimationShowDuration = 0.5f;
    public float AnimationHideDuration = 0.5f;
    public float Delay = 0.75f;
    public AudioEvent? Sound;

    private CanvasGroup? _canvasGroup;

    protected override void OnCreate() => _canvasGroup = GetComponent<CanvasGroup>();

    protected override void OnActivated() => Show();

    public void Show()
    {
        if (_canvasGroup is null)
        {
            return;
        }
        var group = _canvasGroup;
        group.Alpha = 0f;
        Tweens.Value(0f, 1f, AnimationShowDuration, a => group.Alpha = a).LinkTo(SceneObject, LinkBehaviour.KillOnDisable)
            .OnComplete(() => Tweens.DelayedCall(Delay, () => Hide(() => SceneObject.SetActive(false)))
                .LinkTo(SceneObject, LinkBehaviour.KillOnDisable));
        Sound?.Play();
    }

    public void Hide(Action? callback)
    {
        // Without a canvas group the callback is not called.
        if (_canvasGroup is null)
        {
            return;
        }
        var group = _canvasGroup;
        Tweens.Value(1f, 0f, AnimationHideDuration, a => group.Alpha = a).LinkTo(SceneObject, LinkBehaviour.KillOnDisable)
            .OnComplete(() => callback?.Invoke());
    }
}
