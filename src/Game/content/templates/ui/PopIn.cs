using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.UI.Effects;

namespace Varnhold.Content.Templates.UI;

/// <summary>The one pop-in of windows, titles, banners, value popups and the stats rows: a scale effect that grows its object from a smaller size.</summary>
public static class PopIn
{
    /// <summary>
    /// Grows <paramref name="target"/> from <paramref name="from"/> of its size back to rest with an overshoot, in real
    /// time; with <paramref name="onShow"/> it plays each time the object is shown, else when its owner plays it.
    /// </summary>
    public static RTScaleTweenEffect Add(SceneObject target, float from, float time, float delay = 0f, bool onShow = true) =>
        // Set before it is attached: an active object creates its components at once.
        target.AddComponent(new RTScaleTweenEffect
        {
            Direction = TweenDirection.From,
            Scale = new Vector3(from, from, 1f),
            AnimationDuration = time,
            AnimationDelay = delay,
            AnimationEaseType = Ease.OutBack,
            IgnoreTimeScale = true,
            AutoPlayOnEnable = onShow,
        });
}
