/*
 * Chains three stages from activation: Show fades the group in, OnShown waits for Delay, and Hide
 * fades it out and deactivates the object. The defaults take 0.5 + 1 + 0.5 = 2 seconds. Without a
 * CanvasGroup, Show starts nothing and the object stays as it is.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>A title that fades in, stays, fades out and hides itself; paused while its object is hidden.</summary>
public class TitleAnimation : SceneComponent
{
    public CanvasGroup? CanvasGroup;
    public float AnimationShowDuration = 0.5f;
    public float AnimationHideDuration = 0.5f;
    public float Delay = 1f;

    protected override void OnActivated() => Show();

    public void Show()
    {
        if (CanvasGroup is null)
        {
            return;
        }
        // The local keeps the fade on the group it started with, even if the public field is set
        // to another meanwhile.
        var group = CanvasGroup;
        group.Alpha = 0f;
        Tweens.Value(0f, 1f, AnimationShowDuration, a => group.Alpha = a).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(OnShown);
    }

    public void OnShown() =>
        Tweens.DelayedCall(Delay, Hide).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    public void Hide()
    {
        if (CanvasGroup is null)
        {
            return;
        }
        var group = CanvasGroup;
        Tweens.Value(1f, 0f, AnimationHideDuration, a => group.Alpha = a).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => SceneObject.SetActive(false));
    }
}
