using System.Collections;
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Motion;

/// <summary>
/// The popups' timed animations (scale, move, fade) as routines of the animated component: they run in real or game
/// time, end with their object's deactivation, and can be stopped by target.
/// </summary>
public static class UiMotion
{
    private static readonly Dictionary<object, List<Routine>> _byTarget = [];

    /// <summary>Scales <paramref name="target"/> to <paramref name="to"/>.</summary>
    public static Routine? ScaleTo(SceneComponent owner, Transform target, Vector3 to, float duration, UiEase ease,
        bool realTime, float delay = 0f, Action? onComplete = null)
    {
        var from = Vector3.Zero;
        return Run(owner, target, duration, delay, realTime, ease, () => from = target.LocalScale,
            t => target.LocalScale = Vector3.Lerp(from, to, t), onComplete);
    }

    /// <summary>Moves <paramref name="target"/>'s local position to <paramref name="to"/>.</summary>
    public static Routine? MoveLocalTo(SceneComponent owner, Transform target, Vector3 to, float duration, UiEase ease,
        bool realTime, float delay = 0f, Action? onComplete = null)
    {
        var from = Vector3.Zero;
        return Run(owner, target, duration, delay, realTime, ease, () => from = target.LocalPosition,
            t => target.LocalPosition = Vector3.Lerp(from, to, t), onComplete);
    }

    /// <summary>Moves a rectangle's anchored position to <paramref name="to"/>.</summary>
    public static Routine? AnchorTo(SceneComponent owner, RectTransform target, Vector2 to, float duration, UiEase ease,
        bool realTime, float delay = 0f, Action? onComplete = null)
    {
        var from = Vector2.Zero;
        return Run(owner, target, duration, delay, realTime, ease, () => from = target.AnchoredPosition,
            t => target.AnchoredPosition = Vector2.Lerp(from, to, t), onComplete);
    }

    /// <summary>Fades a canvas group to <paramref name="to"/>.</summary>
    public static Routine? FadeTo(SceneComponent owner, CanvasGroup target, float to, float duration, UiEase ease,
        bool realTime, float delay = 0f, Action? onComplete = null)
    {
        var from = 0f;
        return Run(owner, target, duration, delay, realTime, ease, () => from = target.Alpha,
            t => target.Alpha = from + (to - from) * t, onComplete);
    }

    /// <summary>A value animation from 0 to 1 applied through <paramref name="apply"/>.</summary>
    public static Routine? Run(SceneComponent owner, object target, float duration, float delay, bool realTime, UiEase ease,
        Action? begin, Action<float> apply, Action? onComplete)
    {
        if (!owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            return null;
        }
        var routine = owner.StartRoutine(Animate(target, duration, delay, realTime, ease, begin, apply, onComplete));
        if (routine is { IsRunning: true })
        {
            if (!_byTarget.TryGetValue(target, out var list))
            {
                list = [];
                _byTarget[target] = list;
            }
            list.Add(routine);
        }
        return routine;
    }

    /// <summary>Stops every animation of <paramref name="target"/> where it stands.</summary>
    public static void Kill(object target)
    {
        if (!_byTarget.Remove(target, out var list))
        {
            return;
        }
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Stop();
        }
    }

    /// <summary>Whether an animation of <paramref name="target"/> is running.</summary>
    public static bool IsAnimating(object target)
    {
        if (!_byTarget.TryGetValue(target, out var list))
        {
            return false;
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsRunning)
            {
                return true;
            }
        }
        return false;
    }

    private static IEnumerator Animate(object target, float duration, float delay, bool realTime, UiEase ease, Action? begin,
        Action<float> apply, Action? onComplete)
    {
        var waited = 0f;
        while (waited < delay)
        {
            yield return null;
            waited += realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        }
        begin?.Invoke();
        var elapsed = 0f;
        while (elapsed < duration)
        {
            apply(Evaluate(ease, elapsed / duration));
            yield return null;
            elapsed += realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        }
        apply(1f);
        Forget(target);
        onComplete?.Invoke();
    }

    private static void Forget(object target)
    {
        if (!_byTarget.TryGetValue(target, out var list))
        {
            return;
        }
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].IsRunning)
            {
                list.RemoveAt(i);
            }
        }
        if (list.Count <= 1)
        {
            // The finishing routine itself still counts as running here.
            _byTarget.Remove(target);
        }
    }

    /// <summary>The eased fraction of <paramref name="t"/> in 0..1.</summary>
    public static float Evaluate(UiEase ease, float t)
    {
        const float BACK = 1.70158f;
        switch (ease)
        {
            case UiEase.InSine:
                return 1f - MathF.Cos(t * MathF.PI / 2f);
            case UiEase.OutSine:
                return MathF.Sin(t * MathF.PI / 2f);
            case UiEase.InBack:
                return (BACK + 1f) * t * t * t - BACK * t * t;
            case UiEase.OutBack:
                var u = t - 1f;
                return 1f + (BACK + 1f) * u * u * u + BACK * u * u;
            case UiEase.OutExpo:
                return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case UiEase.OutBounce:
                return Bounce(t);
            default:
                return t;
        }
    }

    private static float Bounce(float t)
    {
        const float N = 7.5625f;
        const float D = 2.75f;
        if (t < 1f / D)
        {
            return N * t * t;
        }
        if (t < 2f / D)
        {
            t -= 1.5f / D;
            return N * t * t + 0.75f;
        }
        if (t < 2.5f / D)
        {
            t -= 2.25f / D;
            return N * t * t + 0.9375f;
        }
        t -= 2.625f / D;
        return N * t * t + 0.984375f;
    }

    internal static void ResetStatics() => _byTarget.Clear();
}
