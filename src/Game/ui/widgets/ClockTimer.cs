/*
 * Turns the clock hand with a tween whose completion calls ClockStart again, so it ticks until
 * something kills the handle in _tween. ToggleClockObject joins the ticking to the visibility of
 * the clock object, while ClockStart and ClockStop leave visibility alone. Deactivation puts the
 * hand back to the rotation cached at creation.
 */
using System.Numerics;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Widgets;

/// <summary>The clock beside timed rewards: its hand ticks in quarter turns while shown; the caller writes the time.</summary>
public class ClockTimer : SceneComponent
{
    private const float TICK_TIME = 1f;

    public SceneObject? ClockObject;
    public Transform? ClockHand;
    public Text? TimeText;
    public Ease ease = Ease.OutBack;

    private TweenHandle _tween;
    private Quaternion _cachedHandRotation = Quaternion.Identity;

    protected override void OnCreate()
    {
        if (ClockHand is not null)
        {
            _cachedHandRotation = ClockHand.Rotation;
        }
    }

    protected override void OnDeactivated()
    {
        _tween.Kill();
        if (ClockHand is not null)
        {
            ClockHand.Rotation = _cachedHandRotation;
        }
    }

    public void ToggleClockObject(bool isOn)
    {
        if (isOn)
        {
            ClockStart();
        }
        else
        {
            _tween.Kill();
        }
        ClockObject?.SetActive(isOn);
    }

    public void StartClock() => ToggleClockObject(true);

    public void StopClock() => ToggleClockObject(false);

    public void SetTime(string timeString)
    {
        if (TimeText is not null)
        {
            TimeText.Value = timeString;
        }
    }

    public void ClockStart()
    {
        // Killing the running tween first keeps a repeated start from leaving two tweens turning
        // one hand.
        _tween.Kill();
        if (ClockHand is null)
        {
            return;
        }
        // The target is relative to where the hand stands: 0 goes to -90, and four ticks of one
        // second make a full clockwise circle.
        var z = ClockHand.LocalEulerAngles.Z;
        _tween = ClockHand.LocalRotateTo(new Vector3(0f, 0f, z - 90f), TICK_TIME).SetEase(ease)
            .LinkTo(ClockHand.SceneObject, LinkBehaviour.KillOnDisable).OnComplete(ClockStart);
    }

    public void ClockStop() => _tween.Kill();
}
