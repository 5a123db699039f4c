using System.Numerics;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;

namespace Varnhold.UI.Effects;

/// <summary>
/// An authored one-shot effect of a panel or widget (move, turn, grow or fade) that can be played forwards and
/// backwards any number of times and always knows its rest pose.
/// </summary>
public abstract class TweenEffectBase : SceneComponent
{
    public float AnimationDuration;
    public float AnimationDelay;
    public TweenDirection Direction = TweenDirection.To;
    public TweenDirection CachedDirection;
    public Ease AnimationEaseType = Ease.Linear;
    public UpdateKind UpdateType = UpdateKind.Normal;
    public bool IgnoreTimeScale;
    public bool AutoPlayOnEnable;
    public bool DisableSceneObjectOnComplete;
    public UIEvent OnBeginCallback = new();
    public UIEvent OnCompleteCallback = new();

    protected RectTransform? _RectTransform;
    protected Image? _Image;
    public Vector3 CachedPosition;
    public Quaternion CachedRotation = Quaternion.Identity;
    public Vector3 CachedScale = Vector3.One;
    public Color CachedColor = Color.White;
    public TweenParams Config = new();
    public bool DisablePlayInSameDir;
    public bool WasRewinded;
    public bool IsFinished;
    public TweenHandle Tween;

    public event Action? OnFinish;

    public float Duration => AnimationDuration;

    public float TotalDuration => AnimationDuration + AnimationDelay;

    public bool DurationCheck => AnimationDuration > 0f;

    public bool IsAnimating => Tween.IsActive && Tween.IsPlaying;

    public bool HasFinishedAnimating() => IsFinished;

    public Vector3 GetCachedScale() => CachedScale;

    public void Play()
    {
        if (!DurationCheck || (Direction == TweenDirection.To && DisablePlayInSameDir))
        {
            return;
        }
        IsFinished = false;
        if (IsAnimating)
        {
            return;
        }
        DisablePlayInSameDir = true;
        DoPlay(false);
    }

    public void PlayReversed()
    {
        if (!DurationCheck || (Direction == TweenDirection.To && !DisablePlayInSameDir))
        {
            return;
        }
        IsFinished = false;
        if (IsAnimating)
        {
            return;
        }
        DoPlay(true);
        DisablePlayInSameDir = false;
        WasRewinded = true;
    }

    public void ResetSettings()
    {
        ResetParticular();
        ClearFlags();
    }

    public void Restart()
    {
        if (!_hasTween)
        {
            Log.Error("The animation tween is null !");
            return;
        }
        if (!DurationCheck || IsAnimating)
        {
            return;
        }
        ApplyConfigProperties();
        ResetParticular();
        ClearFlags();
        Cleanup();
    }

    public void Cleanup()
    {
        Tween.Kill();
        Tween = default;
        _hasTween = false;
    }

    public void SwitchDirection() =>
        Direction = Direction == TweenDirection.To ? TweenDirection.From : TweenDirection.To;

    public void ToggleAutoPlayOnEnable(bool isActive) => AutoPlayOnEnable = isActive;

    public void RemoveAllListeners()
    {
        OnBeginCallback.RemoveAllListeners();
        OnCompleteCallback.RemoveAllListeners();
    }

    public void DisableSceneObject() => SceneObject.SetActive(false);

    public void PlayForwardNow()
    {
        if (IsRunning)
        {
            Play();
        }
    }

    public void RestartNow()
    {
        if (IsRunning)
        {
            Restart();
        }
    }

    public void PlayReversedNow()
    {
        if (IsRunning)
        {
            PlayReversed();
        }
    }

    // A play that ran to completion leaves its tween held, so Restart still knows there was one.
    private bool _hasTween;

    private static bool IsRunning => EngineLoop.CurrentOrNull is not null;

    protected override void OnCreate()
    {
        CacheTransformSettings();
        ApplyConfigProperties();
    }

    protected override void OnActivated()
    {
        if (AutoPlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDestroyed() => Cleanup();

    /// <summary>Builds the settings record and sets the return value to the target.</summary>
    protected abstract void ApplyConfigProperties();

    /// <summary>Puts the animated property back to its value at creation.</summary>
    protected abstract void ResetParticular();

    /// <summary>Starts one tween forwards or in reverse.</summary>
    protected abstract void DoPlay(bool isRewind);

    protected void ApplyBaseConfig()
    {
        RemoveAllListeners();
        Config = new TweenParams
        {
            Ease = AnimationEaseType,
            Delay = AnimationDelay,
            UpdateKind = UpdateType,
            IgnoreTimeScale = IgnoreTimeScale,
            Loops = 1,
            OnStart = OnBeginCallback.Invoke,
            OnComplete = Completed,
        };
    }

    /// <summary>
    /// The end value of a play, updating the reversed and return values: a reverse play goes back to the return
    /// value (and the first one since a reset turns a From effect into a To effect); a forward play goes to the
    /// target, or to where the first reverse started once there was one.
    /// </summary>
    protected T EndValue<T>(bool isRewind, T present, T target, ref T reversed, ref T returnValue)
    {
        if (isRewind)
        {
            if (!WasRewinded)
            {
                if (Direction == TweenDirection.From)
                {
                    Direction = TweenDirection.To;
                }
                reversed = present;
            }
            return returnValue;
        }
        if (Direction == TweenDirection.To)
        {
            returnValue = present;
        }
        return WasRewinded ? reversed : target;
    }

    /// <summary>Takes a new tween of the effect, as a from-tween for a From effect.</summary>
    protected void Start(TweenHandle tween)
    {
        tween.SetAs(Config);
        if (Direction == TweenDirection.From)
        {
            tween.From();
        }
        Tween = tween;
        _hasTween = true;
    }

    private void Completed()
    {
        IsFinished = true;
        if (DisableSceneObjectOnComplete)
        {
            SceneObject.SetActive(false);
        }
        OnFinish?.Invoke();
        OnCompleteCallback.Invoke();
    }

    private void ClearFlags()
    {
        IsFinished = false;
        DisablePlayInSameDir = false;
        WasRewinded = false;
        Direction = CachedDirection;
    }

    private void CacheTransformSettings()
    {
        _RectTransform = Transform as RectTransform;
        _Image = GetComponent<Image>();
        var at = _RectTransform?.AnchoredPosition ?? Vector2.Zero;
        CachedPosition = new Vector3(at.X, at.Y, 0f);
        CachedRotation = Transform.Rotation;
        CachedScale = Transform.LocalScale;
        if (_Image is not null)
        {
            CachedColor = _Image.Color;
        }
        CachedDirection = Direction;
    }
}
