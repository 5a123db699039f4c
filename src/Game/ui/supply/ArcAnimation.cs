/*
 * Clones a UI element one or more times and flies the clones along one shared path, destroying
 * each on arrival. Animate offers two routes: with direct scale, ScaleUp and DoPathMove run side
 * by side after the same delay; otherwise MoveAboveAndScale first pops the clone upwards and
 * starts DoPathMove when the pop has finished. The caller's callback is run by the clone with the
 * highest ordinal.
 */
using System.Numerics;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Widgets;

namespace Varnhold.UI.Supply;

/// <summary>Flies copies of a UI element from one element to another along an arc (or straight), with a scale show.</summary>
public class ArcAnimation : SceneComponent
{
    private const int SORTING_ORDER = 5000;
    private const float POP_HEIGHT = 35f;
    private const float POP_TIME = 0.2f;

    public RectTransform? AnimatedObject;
    public RectTransform? start;
    public RectTransform? end;
    public ArcAnimationSettings settings = new();

    /// <summary>The points the copies fly through: start and end, with the arc's middle point unless direct.</summary>
    public static Vector3[] BuildPath(Vector3 s, Vector3 e, ArcAnimationSettings settings, bool useDirectPath)
    {
        if (useDirectPath)
        {
            return [s, e];
        }
        // The middle point's x is twice the interpolated x: the arc swings out past the target and comes back to it.
        var t = settings.MidPointDistance;
        // From (100, 0) to (300, 200) with a distance of 0.5, x is 2 * 200 = 400 and y is 100 plus
        // a random offset between MinOffset and MaxOffset.
        var mid = new Vector3(
            2f * (s.X + (e.X - s.X) * t),
            s.Y + (e.Y - s.Y) * t + GameRandom.Range(settings.MinOffset, settings.MaxOffset),
            0f);
        return [s, mid, e];
    }

    public static void Animate(RectTransform obj, RectTransform startPosition, RectTransform endPosition, Transform parent,
        ArcAnimationSettings? settings, bool useDirectPath, bool useDirectScale, string canvasLayer, Action? callback)
    {
        settings ??= new ArcAnimationSettings();
        // Built once before the loop, so the random offset is the same for all copies and they
        // follow each other on one arc.
        var path = BuildPath(startPosition.Position, endPosition.Position, settings, useDirectPath);
        if (settings.ObjectsCount < 1)
        {
            // Raises zero or negative counts to 1, so that a copy exists to run the callback. The
            // change is made in the caller's own settings object.
            settings.ObjectsCount = 1;
        }
        // The copies are created at path[0], so just the points after it are left to fly through.
        var waypoints = path[1..];
        for (var i = 0; i < settings.ObjectsCount; i++)
        {
            var copy = CreateCopy(obj, path[0], parent, canvasLayer);
            var ordinal = i + 1;
            // With a create delay of 0.1 the third copy waits 0.2 seconds; a lone copy starts at
            // once.
            var delay = settings.ObjectsCount < 2 ? 0f : settings.ObjectCreateDelay * i;
            if (useDirectScale)
            {
                ScaleUp(copy, settings, delay);
                DoPathMove(copy, waypoints, settings, delay, ordinal, callback);
            }
            else
            {
                // The path's delay begins to count after the pop, so the copy leaves POP_TIME plus
                // its delay after this call.
                MoveAboveAndScale(copy, settings, () => DoPathMove(copy, waypoints, settings, delay, ordinal, callback));
            }
        }
    }

    public void AnimateFromEditor()
    {
        if (AnimatedObject is not null && start is not null && end is not null)
        {
            Animate(AnimatedObject, start, end, AnimatedObject.Parent ?? Transform, settings, false, false, "Default", () => { });
        }
    }

    private static Transform CreateCopy(RectTransform obj, Vector3 at, Transform parent, string canvasLayer)
    {
        var clone = SceneObject.Instantiate(obj.SceneObject, at, obj.Rotation, parent);
        // A canvas of its own with overridden sorting lets the copy draw by SORTING_ORDER instead
        // of its place in the parent.
        var canvas = clone.GetComponent<Canvas>() ?? clone.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SORTING_ORDER;
        canvas.SortingLayerName = canvasLayer;
        var transform = clone.Transform;
        // Covers a copy destroyed from elsewhere in mid-flight, whose tweens would otherwise go on
        // working on a dead transform.
        clone.AddComponent<OnDestroyEvent>().OnObjectDestroy = () => transform.KillTweens();
        transform.Clear();
        clone.SetActive(false);
        return transform;
    }

    private static void ScaleUp(Transform copy, ArcAnimationSettings settings, float delay)
    {
        if (settings.MaxScale <= 0f)
        {
            return;
        }
        copy.LocalScale = new Vector3(settings.StartScale);
        // With a Duration of 0.7 growing takes 0.35 seconds and the second step about 0.47,
        // together 0.82. The flight has the same delay but ends after 0.7, so landing cuts the
        // last part short.
        Tweens.Sequence()
            .Append(copy.ScaleTo(settings.MaxScale, settings.Duration * 0.5f).SetEase(settings.ScaleEase)
                .OnStart(() => copy.SceneObject.SetActive(true)))
            .Append(copy.ScaleTo(settings.FinishScale, settings.Duration / 1.5f).SetEase(settings.ScaleEase))
            .SetDelay(delay)
            .SetTarget(copy);
    }

    private static void MoveAboveAndScale(Transform copy, ArcAnimationSettings settings, Action onRaised)
    {
        if (settings.MaxScale <= 0f)
        {
            onRaised();
            return;
        }
        copy.SceneObject.SetActive(true);
        copy.LocalMoveTo(copy.LocalPosition + copy.Up * POP_HEIGHT, POP_TIME).SetEase(Ease.OutBack).OnComplete(onRaised);
        // This shrink starts 0.25 seconds after the pop for each copy alike, whereas the flights
        // wait for their own staggered delays.
        copy.ScaleTo(settings.StartScale, POP_TIME).SetEase(Ease.OutBack).OnComplete(() =>
            copy.ScaleTo(0f, settings.Duration + 0.075f).SetDelay(0.25f).SetEase(settings.ScaleEase));
    }

    private static void DoPathMove(Transform copy, Vector3[] waypoints, ArcAnimationSettings settings, float delay, int ordinal,
        Action? callback)
    {
        var count = settings.ObjectsCount;
        copy.PathTo(waypoints, settings.Duration, PathType.CatmullRom)
            .SetDelay(delay)
            .SetEase(settings.MoveEase)
            .LinkTo(copy.SceneObject)
            .OnComplete(() =>
            {
                // The highest ordinal has the longest delay, so with a positive create delay the
                // callback comes when the last copy lands, just before that copy is destroyed.
                if (ordinal == count)
                {
                    callback?.Invoke();
                }
                copy.KillTweens();
                Destroy(copy.SceneObject);
            });
    }
}
