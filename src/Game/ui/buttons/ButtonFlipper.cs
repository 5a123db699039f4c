/*
 * Each move turns the transform by ToRotation from its current angles, and its completion picks
 * the next sign and starts the next move, so the chain feeds itself. After DelayOnCounts moves the
 * chain is cut and restarted after Delay. Deactivation kills the tweens and puts back the cached
 * pose.
 */
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>Turns a button back and forth in series of moves, resting between series.</summary>
public class ButtonFlipper : SceneComponent
{
    public bool AutoStart;
    public float AutoStartDelay = 2f;
    public Ease Ease = Ease.OutSine;
    public float RotationDuration = 1f;
    public Vector3 ToRotation;
    public float Delay = 1.5f;
    public int DelayOnCounts = 8;
    public Vector3 cachedPosition;
    public Quaternion cachedRotation = Quaternion.Identity;
    public Vector3 cachedScale = Vector3.One;

    private int _direction = 1;
    private RectTransform? _rect;
    private int _count;

    protected override void OnCreate()
    {
        _rect = Transform as RectTransform;
        CacheParams();
    }

    protected override void OnFirstFrame()
    {
        if (AutoStart)
        {
            StartAnimationDelayed(AutoStartDelay);
        }
    }

    protected override void OnDeactivated() => KillTweens();

    public void CacheParams()
    {
        var at = _rect?.AnchoredPosition ?? Vector2.Zero;
        cachedPosition = new Vector3(at.X, at.Y, 0f);
        cachedRotation = Transform.LocalRotation;
        cachedScale = Transform.LocalScale;
    }

    public void StartAnimationDelayed(float delay) => this.Invoke(delay, StartAnimation);

    public void Aniamte() => StartAnimation();

    // The button's parents are not rotated, so its world and local rotations agree; the rest pose is restored
    // in the local frame it was taken in.
    public void StartAnimation() =>
        Transform.RotateTo(Transform.EulerAngles + ToRotation, RotationDuration, shortest: false).SetEase(Ease).OnComplete(() =>
        {
            // The sign of ToRotation changes on every second move: starting with R, the moves are
            // +R, -R, -R, +R, +R and so on, so the button swings through R, 0, -R, 0 around rest.
            // A multiple of 4 moves, such as the default 8, ends a series at rest.
            _direction = -_direction;
            ToRotation *= _direction;
            StartAnimation();
            _count++;
            if (_count >= DelayOnCounts)
            {
                _count = 0;
                // The next move has already been started above, so it is killed here or it would
                // run through the rest.
                Transform.KillTweens();
                StartAnimationDelayed(Delay);
            }
        });

    public void KillTweens()
    {
        Transform.KillTweens();
        ResetParams();
    }

    public void ResetParams()
    {
        StopAllRoutines();
        if (_rect is not null)
        {
            _rect.AnchoredPosition = new Vector2(cachedPosition.X, cachedPosition.Y);
        }
        Transform.LocalScale = cachedScale;
        Transform.LocalRotation = cachedRotation;
    }
}
