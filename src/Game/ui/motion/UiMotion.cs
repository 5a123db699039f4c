using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Motion;

/// <summary>
/// The popups' tweens with the settings they all share: an ease, real or game time, a delay, and a link to the
/// animated component so that a tween ends when its object is deactivated or destroyed.
/// </summary>
public static class UiMotion
{
    public static TweenHandle ScaleTo(SceneComponent owner, Transform target, Vector3 to, float duration, Ease ease, bool realTime,
        float delay = 0f, Action? onComplete = null) => Setup(target.ScaleTo(to, duration), owner, ease, realTime, delay, onComplete);

    public static TweenHandle MoveLocalTo(SceneComponent owner, Transform target, Vector3 to, float duration, Ease ease, bool realTime,
        float delay = 0f, Action? onComplete = null) => Setup(target.LocalMoveTo(to, duration), owner, ease, realTime, delay, onComplete);

    public static TweenHandle AnchorTo(SceneComponent owner, RectTransform target, Vector2 to, float duration, Ease ease, bool realTime,
        float delay = 0f, Action? onComplete = null) => Setup(target.AnchorPosTo(to, duration), owner, ease, realTime, delay, onComplete);

    public static TweenHandle FadeTo(SceneComponent owner, CanvasGroup target, float to, float duration, Ease ease, bool realTime,
        float delay = 0f, Action? onComplete = null) => Setup(target.FadeTo(to, duration), owner, ease, realTime, delay, onComplete);

    /// <summary>A value from 0 to 1 handed to <paramref name="apply"/>, killed with <paramref name="target"/>'s tweens.</summary>
    public static TweenHandle Value(SceneComponent owner, object target, float duration, float delay, bool realTime, Ease ease,
        Action<float> apply, Action? onComplete = null) =>
        Setup(Tweens.Value(0f, 1f, duration, apply).SetTarget(target), owner, ease, realTime, delay, onComplete);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>, unless <paramref name="owner"/> goes first.</summary>
    public static TweenHandle Delay(SceneComponent owner, float seconds, bool realTime, Action action) =>
        Tweens.DelayedCall(seconds, action, realTime).SetTarget(owner).LinkTo(owner, LinkBehaviour.KillOnDisable);

    /// <summary>Stops every tween of <paramref name="target"/> where it stands.</summary>
    public static void Kill(object target) => Tweens.Kill(target);

    private static TweenHandle Setup(TweenHandle tween, SceneComponent owner, Ease ease, bool realTime, float delay, Action? onComplete)
    {
        tween = tween.SetEase(ease).SetUpdate(realTime).LinkTo(owner, LinkBehaviour.KillOnDisable);
        if (delay > 0f)
        {
            tween = tween.SetDelay(delay);
        }
        return onComplete is null ? tween : tween.OnComplete(onComplete);
    }
}
