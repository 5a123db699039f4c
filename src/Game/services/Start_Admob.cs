using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Services;

/// <summary>
/// The ad facade over the local provider (<see cref="LocalAdProvider"/>): rewarded ads are placeholders that pay
/// when watched to the end; interstitials are skipped, so a request lets the scene change go on at once.
/// </summary>
#pragma warning disable IDE1006 // the names every caller knows
public sealed class Start_Admob
{
    /// <summary>The facade.</summary>
    public static Start_Admob Instance { get; } = new();

    /// <summary>Whether an interstitial was watched during the current scene change.</summary>
    public static bool WasInterstitionalWatched { get; set; }

    /// <summary>Interstitials shown so far.</summary>
    public static int InterstitialsShowCount { get; set; }

    /// <summary>While any party holds it, the medium-rectangle ad stays hidden.</summary>
    public static ActivationStack MrecAdHider { get; } = new("MrecAdHider");

    /// <summary>While any party holds it, the banner ad stays hidden.</summary>
    public static ActivationStack BannerAdHider { get; } = new("BannerAdHider");

    /// <summary>While any party holds it, the banner ad shows (unless hidden).</summary>
    public static ActivationStack BannerAdActivator { get; } = new("BannerAdActivator");

    /// <summary>While any party holds it, the medium-rectangle ad shows (unless hidden).</summary>
    public static ActivationStack MrecAdActivator { get; } = new("MrecAdActivator");

    private static bool _smallBannerAsked;

    /// <summary>Whether the banner is asked for and no hider holds it back.</summary>
    public static bool IsBannerShown => (_smallBannerAsked || BannerAdActivator.IsActive) && !BannerAdHider.IsActive;

    /// <summary>The share of the screen's width the medium rectangle takes at the right edge (300 × 250 points and its margin).</summary>
    public const float MREC_WIDTH_SHARE = 460f / 1920f;

    /// <summary>Whether a medium rectangle can be shown now: the local frame, under the developer switch, while ads are on.</summary>
    public static bool CanShowMrecAd => LocalAdProvider.Instance.IsAlive() && Settings.DeveloperMode && Purchases.IsAdMobActive;

    /// <summary>Whether the medium rectangle is asked for and no hider holds it back.</summary>
    public static bool IsMrecShown => MrecAdActivator.IsActive && !MrecAdHider.IsActive;

    /// <summary>Whether a rewarded video can be shown now; the local provider loads one shortly after start and after each ad.</summary>
    public static bool IsRewardedVideoReady { get; private set; }

    /// <summary>Raised when a rewarded video has loaded.</summary>
    public static event Action? OnRewardVideoReady;

    /// <summary>Marks a rewarded video as loaded and tells the waiting buttons.</summary>
    public static void RewardVideoLoaded()
    {
        IsRewardedVideoReady = true;
        OnRewardVideoReady?.Invoke();
    }

    /// <summary>Sets whether a rewarded video is ready (the developer console); ready tells the waiting buttons.</summary>
    public static void SetRewardedVideoReady(bool ready)
    {
        if (ready)
        {
            RewardVideoLoaded();
            return;
        }
        IsRewardedVideoReady = false;
        LocalAdProvider.Instance?.CancelLoad();
    }

    /// <summary>Shows the button when a rewarded video is ready; otherwise hides it and waits for one with <paramref name="onReady"/>.</summary>
    public static void HandleAdButton(SceneObject? button, Action onReady)
    {
        OnRewardVideoReady -= onReady;
        button?.SetActive(IsRewardedVideoReady);
        if (!IsRewardedVideoReady)
        {
            OnRewardVideoReady += onReady;
        }
    }

    /// <summary>Withdraws a handler registered by <see cref="HandleAdButton"/>.</summary>
    public static void RemoveReadyHandler(Action onReady) => OnRewardVideoReady -= onReady;

    /// <summary>
    /// Shows a rewarded video and, when it closes, calls back whether the reward was earned; nothing calls back once
    /// the caller is gone. With no video ready nothing is shown and no call back comes.
    /// </summary>
    public static void ShowRewardedVideoWithCallback(SceneComponent caller, Action<bool> onResult)
    {
        if (!IsRewardedVideoReady || LocalAdProvider.Instance is not { IsPlaying: false } provider)
        {
            return;
        }
        IsRewardedVideoReady = false;
        provider.Play(caller, onResult);
    }

    /// <summary>The end of a rewarded video: a paid one is counted, and the caller hears of it while it lives.</summary>
    internal static void Finish(SceneComponent? caller, Action<bool> onResult, bool paid)
    {
        if (paid)
        {
            Progression.StatisticsManager.CollectStatisticsEverywhere(Progression.StatisticsManager.StatisticsType.RewardedAdRecievedTotal);
        }
        if (caller.IsAlive())
        {
            onResult(paid);
        }
    }

    /// <summary>Asks for an interstitial on a scene change; every request ends with one ContinueLoadScene call.</summary>
    public void ShowInter_time() => ScenesLoader.ContinueLoadScene(true);

    /// <summary>Asks for the bottom banner (a frame under the developer switch while ads are on).</summary>
    public static void Show_Small_Banner() => _smallBannerAsked = true;

    /// <summary>Withdraws the bottom banner.</summary>
    public static void Hide_Small_Baner() => _smallBannerAsked = false;

    /// <summary>Clears <see cref="WasInterstitionalWatched"/>.</summary>
    public static void ResetWatchedInterstitial() => WasInterstitionalWatched = false;

    [StaticReset]
    internal static void ResetStatics()
    {
        WasInterstitionalWatched = false;
        InterstitialsShowCount = 0;
        IsRewardedVideoReady = false;
        OnRewardVideoReady = null;
        MrecAdHider.ForceRestoreWithoutNotify();
        BannerAdHider.ForceRestoreWithoutNotify();
        MrecAdActivator.ForceRestoreWithoutNotify();
        BannerAdActivator.ForceRestoreWithoutNotify();
        _smallBannerAsked = false;
    }
}
#pragma warning restore IDE1006
