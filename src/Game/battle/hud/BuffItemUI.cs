/*
 * Runs a buff icon's life as a chain of tweens. Init sets the picture, starts the pop-in and
 * schedules the first flash; each finished flash then starts the next, shorter one until
 * KillTweens breaks the chain. Refresh and Remove both kill the running tweens first, so an old
 * timer cannot act on an icon that was renewed or is leaving. ScaleDown destroys the icon's scene
 * object once it has shrunk.
 */
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.Battle.Hud;

/// <summary>
/// One buff icon: it pops in, flashes faster and faster from a few seconds before the buff's end, and shrinks away.
/// It knows only the duration it was given, so flashing is timed from its creation or last refresh.
/// </summary>
public sealed class BuffItemUI : SceneComponent
{
    public Image? Image;
    public float FlashStart = 3f;
    public float FlashDuration = 1f;
    public float FlashMinDuration = 0.5f;
    public float FlashSpeedUp = 0.5f;
    public float FlashAlpha = 0.25f;

    private float _duration;
    private TweenHandle _flashStartTween;
    private TweenHandle _flashTween;
    private TweenHandle _scaleUpTween;
    private TweenHandle _scaleDownTween;
    private TweenHandle _refreshTween;
    private float _nextFlash;
    private Action? _flashAgain;
    private Action? _startFlashing;

    /// <summary>Whether the icon is flashing.</summary>
    public bool IsFlashing => _flashTween.IsActive;

    public void Init(Sprite? sprite, float duration)
    {
        if (Image is not null)
        {
            Image.Sprite = sprite;
        }
        _duration = duration;
        ScaleUp();
        StartTweens();
    }

    public void ScaleUp()
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        _scaleUpTween = Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    /// <summary>
    /// Schedules the first flash without killing an earlier timer, so Refresh calls KillTweens
    /// before it.
    /// </summary>
    public void StartTweens()
    {
        _startFlashing ??= () => StartFlashing(FlashDuration);
        // A 10 second buff waits 7 seconds, and a 2 second one flashes at once. The inner Max
        // keeps the upper bound from falling below zero, where Math.Clamp would throw.
        var delay = Math.Clamp(_duration - FlashStart, 0f, MathF.Max(_duration, 0f));
        _flashStartTween = Tweens.DelayedCall(delay, _startFlashing).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);
    }

    public void StartFlashing(float duration)
    {
        if (Image is null)
        {
            return;
        }
        // With the defaults the fades last 1, 0.5, 0.5 and so on, since 0.25 is raised to the
        // minimum. The two yoyo loops fade out and back, so a flash takes twice its duration.
        _nextFlash = Math.Clamp(duration * (1f - FlashSpeedUp), FlashMinDuration, FlashDuration);
        _flashAgain ??= () => StartFlashing(_nextFlash);
        _flashTween = Image.FadeTo(FlashAlpha, duration).SetLoops(2, LoopType.Yoyo)
            .LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive).OnComplete(_flashAgain);
    }

    public void Refresh()
    {
        KillTweens();
        if (Image is not null)
        {
            // A flash stopped halfway can leave the image faint.
            Image.Color = Image.Color.WithAlpha(1f);
        }
        _refreshTween = Transform.ScaleTo(1.125f, 0.1f).SetEase(Ease.OutBack).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => Transform.LocalScale = System.Numerics.Vector3.One);
        StartTweens();
    }

    public void Remove()
    {
        KillTweens();
        ScaleDown();
    }

    public void ScaleDown() =>
        _scaleDownTween = Transform.ScaleTo(0f, 0.1f).SetEase(Ease.InSine).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive)
            .OnComplete(() => SceneObject.Destroy(SceneObject));

    public void KillTweens()
    {
        _flashStartTween.Kill();
        _flashTween.Kill();
        _scaleUpTween.Kill();
        _scaleDownTween.Kill();
        _refreshTween.Kill();
    }
}
