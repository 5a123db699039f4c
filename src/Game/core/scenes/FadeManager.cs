using System.Collections;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Buttons;

namespace Varnhold.Core.Scenes;

/// <summary>
/// The loading cover shown during every scene change. Covering freezes game time; uncovering gives it back and
/// raises <see cref="OnFadeOut"/>, which ends the change. A cover up for <see cref="TIMEOUT_TIME"/> seconds shows a
/// button that restarts the pending load. Its component lives under the managers holder, so the scene-load routines
/// run on it.
/// </summary>
public sealed class FadeManager : Manager
{
    /// <summary>Real seconds under the cover before the next-scene button shows.</summary>
    public const int TIMEOUT_TIME = 20;

    /// <summary>The key under which the cover holds the ads hidden.</summary>
    public const string AD_HIDER_ID = "FadeManager";

    private bool _isInFade;
    private Routine? _timeoutTween;
    private Routine? _alphaTween;
    private float _timeScaleBeforeCover = 1f;
    private float _coverAlpha;

    /// <summary>The cover's object (authored); hidden while no cover is up.</summary>
    public SceneObject? Canvas;

    /// <summary>Shows the loading picture (authored).</summary>
    public Image? LoadingImage;

    /// <summary>The timeout button (authored, may be absent).</summary>
    public Button? NextSceneButton;

    /// <summary>The loading pictures, one picked at random per cover (authored).</summary>
    public Sprite[] LoadingSprites = [];

    /// <summary>Fades the cover and makes it take the input (authored).</summary>
    public ToggleCanvasGroup? CanvasGroup;

    /// <summary>The cover's opacity, 0..1, animated in real time.</summary>
    public float CoverAlpha
    {
        get => _coverAlpha;
        private set
        {
            _coverAlpha = value;
            if (CanvasGroup?.CanvasGroup is { } group)
            {
                group.Alpha = value;
            }
        }
    }

    /// <summary>Whether the cover takes the input.</summary>
    public bool BlocksInput { get; private set; }

    /// <summary>Raised at every <see cref="FadeIn"/>.</summary>
    public static event Action? OnFadeIn;

    /// <summary>Raised when a <see cref="FadeOut"/> has finished.</summary>
    public static event Action? OnFadeOut;

    /// <summary>The manager, set by its start-up.</summary>
    public static FadeManager? Instance { get; private set; }

    /// <summary>Real time since start at the last <see cref="FadeIn"/>.</summary>
    public static float StartLoadTime { get; private set; }

    /// <summary>Real time since start at the end of the last <see cref="FadeOut"/>.</summary>
    public static float EndLoadTime { get; private set; }

    /// <summary>Whether a cover is up (from a FadeIn to the end of the next FadeOut).</summary>
    public static bool IsInFade => Instance is not null && Instance._isInFade;

    public override void InitManager()
    {
        Instance = this;
        Canvas?.SetActive(false);
        if (NextSceneButton is not null)
        {
            NextSceneButton.OnClick.RemoveAllListeners();
            NextSceneButton.OnClick.AddListener(OnButtonClicked);
        }
        // No ad shows over the cover.
        OnFadeIn -= HideAds;
        OnFadeIn += HideAds;
        OnFadeOut -= ReleaseAds;
        OnFadeOut += ReleaseAds;
    }

    private static void HideAds()
    {
        Start_Admob.MrecAdHider.Activate(AD_HIDER_ID);
        Start_Admob.BannerAdHider.Activate(AD_HIDER_ID);
    }

    private static void ReleaseAds()
    {
        Start_Admob.MrecAdHider.TryDeactivate(AD_HIDER_ID);
        Start_Admob.BannerAdHider.TryDeactivate(AD_HIDER_ID);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Covers the screen over <paramref name="time"/> real seconds; <paramref name="callback"/> runs once covered.</summary>
    public static void FadeIn(Action? callback, float time)
    {
        if (Instance is null)
        {
            // No cover in this scene (the consent scene, tests): the change simply goes on.
            OnFadeIn?.Invoke();
            callback?.Invoke();
            return;
        }
        Instance.CoverUp(callback, time);
    }

    /// <summary>Removes the cover over <paramref name="time"/> real seconds, then raises <see cref="OnFadeOut"/>.</summary>
    public static void FadeOut(float time)
    {
        if (Instance is null)
        {
            EndLoadTime = Time.RealTime;
            OnFadeOut?.Invoke();
            return;
        }
        Instance.Uncover(time);
    }

    /// <summary><see cref="FadeOut"/> five frames later, as a routine of <paramref name="owner"/> that ends with it.</summary>
    public static void FadeOutDelayed(SceneComponent owner, float time) => owner.StartRoutine(FadeOutAfterFrames(time));

    /// <summary>Whether the cover object is shown.</summary>
    public static bool IsActive() => Instance?.Canvas is { ActiveSelf: true };

    /// <summary>Sets the game time scale.</summary>
    public static void SetTimeScale(int scale) => Time.TimeScale = scale;

    /// <summary>Shows or hides the next-scene button.</summary>
    public static void ToggleNextSceneButton(bool isOn)
    {
        var button = Instance?.NextSceneButton;
        if (button is not null)
        {
            button.Interactable = isOn;
            button.SceneObject.SetActive(isOn);
        }
    }

    /// <summary>Starts the timeout after which the next-scene button shows.</summary>
    public static void StartTimeoutTween()
    {
        if (Instance is { } m)
        {
            ResetTimeoutTween();
            m._timeoutTween = m.StartRoutine(m.Timeout());
        }
    }

    /// <summary>Stops the pending timeout.</summary>
    public static void ResetTimeoutTween()
    {
        if (Instance is { } m)
        {
            m.StopRoutine(m._timeoutTween);
            m._timeoutTween = null;
        }
    }

    /// <summary>Continues the pending scene load without a new cover.</summary>
    public void OnButtonClicked()
    {
        ToggleNextSceneButton(false);
        ScenesLoader.ContinueLoadScene(false);
    }

    /// <summary>A scene was loaded under the cover: the game time the new scene gets is normal speed.</summary>
    internal static void ForgetTimeScaleBeforeCover()
    {
        if (Instance is { } m)
        {
            m._timeScaleBeforeCover = 1f;
        }
    }

    private void CoverUp(Action? callback, float time)
    {
        StartLoadTime = Time.RealTime;
        Canvas?.SetActive(true);
        // The cover takes every press from the first frame on, also while it is still fading in.
        SetBlocking(true);
        if (!_isInFade)
        {
            // Remembered so that a cover over a paused game (the store over a battle) leaves it paused.
            _timeScaleBeforeCover = Time.TimeScale;
            Animate(0f, 1f, time);
            if (LoadingImage is not null && LoadingSprites.Length > 0)
            {
                LoadingImage.Sprite = LoadingSprites.RandomValue();
            }
        }
        OnFadeIn?.Invoke();
        Time.TimeScale = 0;
        ToggleNextSceneButton(false);
        ResetTimeoutTween();
        StartRoutine(AfterCovered(callback, time + 0.05f));
        _isInFade = true;
    }

    private void Uncover(float time)
    {
        Animate(CoverAlpha, 0f, time);
        Time.TimeScale = _timeScaleBeforeCover;
        ToggleNextSceneButton(false);
        ResetTimeoutTween();
        StartRoutine(AfterUncovered(time));
    }

    private IEnumerator AfterCovered(Action? callback, float delay)
    {
        yield return new WaitRealSeconds(delay);
        StartTimeoutTween();
        callback?.Invoke();
    }

    private IEnumerator AfterUncovered(float delay)
    {
        yield return new WaitRealSeconds(delay);
        Canvas?.SetActive(false);
        SetBlocking(false);
        EndLoadTime = Time.RealTime;
        OnFadeOut?.Invoke();
        _isInFade = false;
    }

    private IEnumerator Timeout()
    {
        yield return new WaitRealSeconds(TIMEOUT_TIME);
        _timeoutTween = null;
        ToggleNextSceneButton(true);
    }

    private void SetBlocking(bool block)
    {
        BlocksInput = block;
        CanvasGroup?.BlockRaycasts(block);
    }

    private void Animate(float from, float to, float time)
    {
        StopRoutine(_alphaTween);
        _alphaTween = StartRoutine(AlphaTween(from, to, time));
    }

    private IEnumerator AlphaTween(float from, float to, float time)
    {
        var t = 0f;
        CoverAlpha = from;
        while (t < time)
        {
            yield return null;
            t += Time.UnscaledDeltaTime;
            CoverAlpha = from + (to - from) * Math.Clamp(t / time, 0f, 1f);
        }
        CoverAlpha = to;
    }

    private static IEnumerator FadeOutAfterFrames(float time)
    {
        yield return new WaitFrames(5);
        FadeOut(time);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        Instance = null;
        OnFadeIn = null;
        OnFadeOut = null;
        StartLoadTime = 0;
        EndLoadTime = 0;
    }
}
