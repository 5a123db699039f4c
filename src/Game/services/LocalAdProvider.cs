using System.Globalization;
using Varnhold.Core;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Services;

/// <summary>
/// The ads of a build with no ad network: a rewarded ad is a placeholder panel over everything that counts down
/// and pays only when closed after the count; it is ready again a short while after it closed. The banner and the
/// medium rectangle are labelled frames, shown only under the developer switch while ads are on.
/// </summary>
public sealed class LocalAdProvider : SceneComponent
{
    /// <summary>Real seconds from start, and from each close, until the next rewarded ad is ready.</summary>
    public const float LOAD_SECONDS = 1.5f;

    /// <summary>Real seconds a rewarded ad plays before closing it pays.</summary>
    public const float WATCH_SECONDS = 3f;

    private const string REWARD_EARNED = "Reward earned";

    /// <summary>The placeholder panel (authored, hidden while no ad plays).</summary>
    public SceneObject? RewardedPanel;

    /// <summary>The seconds left (authored).</summary>
    public Text? CountdownText;

    /// <summary>Ends the ad (authored).</summary>
    public Button? CloseButton;

    /// <summary>The bottom banner's frame (authored).</summary>
    public SceneObject? BannerFrame;

    /// <summary>The medium rectangle's frame (authored).</summary>
    public SceneObject? MrecFrame;

    [NotCloned] private float _loadLeft = -1f;
    [NotCloned] private float _watchLeft;
    [NotCloned] private SceneComponent? _caller;
    [NotCloned] private Action<bool>? _callback;
    [NotCloned] private int _shownSecond = -1;

    /// <summary>The provider of the running game; none in a host without the managers holder.</summary>
    public static LocalAdProvider? Instance { get; private set; }

    /// <summary>Whether a rewarded ad is on screen.</summary>
    public bool IsPlaying => _callback is not null;

    /// <summary>Whether closing now pays.</summary>
    public bool IsWatched => IsPlaying && _watchLeft <= 0f;

    // At the first frame, so a provider added to a live scene has its screens authored by then.
    protected override void OnFirstFrame()
    {
        Instance = this;
        CloseButton?.OnClick.AddListener(Close);
        RewardedPanel?.SetActive(false);
        _loadLeft = LOAD_SECONDS;
        RefreshFrames();
    }

    protected override void OnDestroyed()
    {
        CloseButton?.OnClick.RemoveListener(Close);
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void OnTick()
    {
        var dt = Time.UnscaledDeltaTime;
        if (_loadLeft > 0f)
        {
            _loadLeft -= dt;
            if (_loadLeft <= 0f)
            {
                Start_Admob.RewardVideoLoaded();
            }
        }
        if (IsPlaying && _watchLeft > 0f)
        {
            _watchLeft -= dt;
            ShowCountdown();
        }
        RefreshFrames();
    }

    /// <summary>Puts the placeholder on screen for <paramref name="caller"/>.</summary>
    internal void Play(SceneComponent caller, Action<bool> callback)
    {
        _caller = caller;
        _callback = callback;
        _watchLeft = WATCH_SECONDS;
        _shownSecond = -1;
        ShowCountdown();
        RewardedPanel?.SetActive(true);
    }

    /// <summary>Stops the load under way: no ad becomes ready until one is marked ready or another closes.</summary>
    internal void CancelLoad() => _loadLeft = -1f;

    /// <summary>The close button: pays when the count has run out, and the next ad starts loading.</summary>
    public void Close()
    {
        if (_callback is not { } callback)
        {
            return;
        }
        var paid = _watchLeft <= 0f;
        var caller = _caller;
        _callback = null;
        _caller = null;
        RewardedPanel?.SetActive(false);
        _loadLeft = LOAD_SECONDS;
        Start_Admob.Finish(caller, callback, paid);
    }

    private void ShowCountdown()
    {
        var second = _watchLeft > 0f ? (int)MathF.Ceiling(_watchLeft) : 0;
        if (second == _shownSecond || CountdownText is null)
        {
            return;
        }
        _shownSecond = second;
        CountdownText.Value = second > 0 ? second.ToString(CultureInfo.InvariantCulture) : TranslationKey.Translate(REWARD_EARNED);
    }

    private void RefreshFrames()
    {
        var shown = Settings.DeveloperMode && Purchases.IsAdMobActive;
        SetShown(BannerFrame, shown && Start_Admob.IsBannerShown);
        SetShown(MrecFrame, shown && Start_Admob.IsMrecShown);
    }

    private static void SetShown(SceneObject? frame, bool shown)
    {
        if (frame is not null && frame.ActiveSelf != shown)
        {
            frame.SetActive(shown);
        }
    }

    [StaticReset]
    internal static void ResetStatics() => Instance = null;
}
