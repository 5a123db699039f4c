/*
 * Drives an endless twitch with two methods that start each other: AnimateIn tilts the part,
 * AnimateOut turns it back, and each hands over when its tween completes. The first call comes one
 * to two seconds after activation. Deactivation restores the angle and the counters, so the next
 * showing begins with a new pair.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>The top of an advertisement icon twitches in pairs, with a random pause between pairs.</summary>
public class AdsImageEffect : SceneComponent
{
    private const float TWITCH_TIME = 0.1f;
    private const float PAIR_GAP = 0.15f;

    public RectTransform? TopPart;

    private float _delay;
    private int _loops = -1;
    private Vector3 _cachedRotation;
    private TweenHandle _tween1;
    private TweenHandle _tween2;

    protected override void OnCreate() => _cachedRotation = TopPart?.LocalEulerAngles ?? Vector3.Zero;

    protected override void OnActivated() => this.Invoke(GameRandom.Range(1f, 2f), AnimateIn);

    protected override void OnDeactivated()
    {
        StopAllRoutines();
        if (TopPart is not null)
        {
            TopPart.LocalEulerAngles = _cachedRotation;
        }
        _delay = PAIR_GAP;
        _loops = -1;
        _tween1.Kill();
        _tween2.Kill();
    }

    public void AnimateIn()
    {
        if (TopPart is null)
        {
            return;
        }
        // The old count picks the pause. The first two twitches see -1 and 0; the third sees 1 and
        // waits 1.25 to 3 seconds. AnimateOut then turns the 2 into 0, so from there on every
        // second twitch waits long.
        var previous = _loops;
        _loops = previous + 1;
        if (previous == 1)
        {
            _delay = GameRandom.Range(1.25f, 3f);
        }
        _tween1 = TopPart.LocalRotateTo(new Vector3(0f, 0f, 1f), TWITCH_TIME).SetDelay(_delay).SetEase(Ease.InSine)
            .LinkTo(TopPart.SceneObject, LinkBehaviour.KillOnDisable)
            .OnStart(() => _delay = PAIR_GAP)
            .OnComplete(AnimateOut);
    }

    public void AnimateOut()
    {
        if (TopPart is null)
        {
            return;
        }
        if (_loops == 2)
        {
            _loops = 0;
        }
        _tween2 = TopPart.LocalRotateTo(_cachedRotation, TWITCH_TIME).SetEase(Ease.InSine)
            .LinkTo(TopPart.SceneObject, LinkBehaviour.KillOnDisable)
            .OnComplete(AnimateIn);
    }
}
