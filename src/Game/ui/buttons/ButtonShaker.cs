/*
 * One cycle is a chain of tweens: StartAnimation grows the button, the start of that tween starts
 * the shake, the end of the shake starts ScaleBack, and with IsLooping its end calls
 * StartAnimation again. Each cycle first returns to the cached pose, so leftovers of the last one
 * do not add up. AutoStart runs the chain on the first frame, and on later activations once a
 * cycle has begun; other callers can start it directly or after a delay.
 */
using System.Numerics;
using Varnhold.Core;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Buttons;

/// <summary>Draws attention to a button: a quick pulse with a rotation shake, repeated after a rest.</summary>
public class ButtonShaker : SceneComponent
{
    public bool AutoStart;
    public bool IsLooping = true;
    public float AnimationDelay = 1.5f;
    public float DeleyedStart;
    public Ease ShakeEase = Ease.InQuad;
    public int Strength = 12;
    public int Elastic = 7;
    public float ShakeDuration = 0.35f;
    public Vector3 PunchRotation = new(0f, 0f, 15f);
    public float ScaleSize = 1.2f;
    public Ease ScaleEase = Ease.OutSine;
    public Ease ScaleEaseBack = Ease.InOutQuart;
    public float ScaleDuration = 0.06f;
    public float ScaleDurationBack = 0.25f;
    public Vector3 cachedPosition;
    public Vector3 cachedRotation;
    public Vector3 cachedScale = Vector3.One;

    private int _isFlippedHand = 1;
    /// <summary>
    /// False for the first cycle, which starts at once; ScaleBack sets it and nothing clears it, so
    /// later cycles wait AnimationDelay first.
    /// </summary>
    private bool _useDalay;
    private bool _isInitialized;
    private RectTransform? _rect;

    protected override void OnCreate()
    {
        _rect = Transform as RectTransform;
        // Set before CacheParams, which multiplies the cached angles by it.
        _isFlippedHand = Settings.IsScreenFlipped ? -1 : 1;
        CacheParams();
    }

    protected override void OnFirstFrame() => AutoStartAnimation();

    protected override void OnActivated()
    {
        // An activation before the first cycle is left to OnFirstFrame, otherwise the start could
        // run twice.
        if (_isInitialized)
        {
            AutoStartAnimation();
        }
    }

    protected override void OnDeactivated()
    {
        if (AutoStart)
        {
            Transform.KillTweens();
            ResetParams();
        }
    }

    public void SetAutoStart() => AutoStart = true;

    public void SetDelay(float delay) => DeleyedStart = delay;

    public void EditorAnimate() => StartAnimation(false);

    public void CacheParams()
    {
        var at = _rect?.AnchoredPosition ?? Vector2.Zero;
        cachedPosition = new Vector3(at.X, at.Y, 0f);
        cachedRotation = Transform.LocalEulerAngles * _isFlippedHand;
        cachedScale = Transform.LocalScale;
    }

    public void StartAnimationDelayed(float delay, bool cacheParams) =>
        Tweens.DelayedCall(delay, () => StartAnimation(cacheParams), ignoreTimeScale: true).LinkTo(this, LinkBehaviour.KillOnDisable);

    public void StartAnimation(bool cacheParams)
    {
        // Reads the current pose before the reset below, so pass true while the button is at rest:
        // caching at 1.2 in mid-pulse would make 1.2 the new rest scale.
        if (cacheParams)
        {
            CacheParams();
        }
        var delay = _useDalay ? AnimationDelay : 0f;
        Transform.KillTweens();
        // Killed tweens can leave the pose part-way, so it is put back before new ones start from
        // it.
        ResetParams();
        Transform.ScaleTo(cachedScale * ScaleSize, ScaleDuration).SetEase(ScaleEase).SetDelay(delay)
            .LinkTo(SceneObject, LinkBehaviour.KillOnDisable).OnStart(StartShake);
        _isInitialized = true;
    }

    /// <summary>
    /// With the defaults the shake lasts 0.35 s and the growth 0.06 s, so the button stays enlarged
    /// for about 0.29 s before ScaleBack.
    /// </summary>
    public void StartShake() =>
        Transform.PunchRotation(PunchRotation, ShakeDuration, Strength, Elastic).SetEase(ShakeEase)
            .LinkTo(SceneObject, LinkBehaviour.KillOnDisable).OnComplete(ScaleBack);

    public void ScaleBack() =>
        Transform.ScaleTo(cachedScale, ScaleDurationBack).SetEase(ScaleEaseBack).LinkTo(SceneObject, LinkBehaviour.KillOnDisable)
            .OnComplete(() =>
            {
                _useDalay = true;
                if (IsLooping)
                {
                    StartAnimation(false);
                }
            });

    public void ResetParams()
    {
        StopAllRoutines();
        if (_rect is not null)
        {
            _rect.AnchoredPosition = new Vector2(cachedPosition.X, cachedPosition.Y);
        }
        Transform.LocalScale = cachedScale;
        Transform.LocalEulerAngles = cachedRotation;
    }

    public void KillTweens()
    {
        Transform.KillTweens();
        ResetParams();
    }

    private void AutoStartAnimation()
    {
        if (!AutoStart)
        {
            return;
        }
        if (DeleyedStart <= 0f)
        {
            StartAnimation(false);
        }
        else
        {
            StartAnimationDelayed(DeleyedStart, false);
        }
    }
}
