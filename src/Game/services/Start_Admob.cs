using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Services;

/// <summary>
/// The ad facade. The desktop has no ad provider, so no ad is ever shown: an interstitial request lets the scene
/// change go on at once.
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

    /// <summary>
    /// Whether a rewarded video can be shown now. The desktop has no provider, so it stays false; a showcase may
    /// pretend one has loaded (<see cref="RewardVideoLoaded"/>).
    /// </summary>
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
    /// Shows a rewarded video and calls back whether the reward was earned; nothing calls back once the caller is gone.
    /// With no video ready the answer is no reward.
    /// </summary>
    public static void ShowRewardedVideoWithCallback(SceneComponent caller, Action<bool> onResult)
    {
        var earned = IsRewardedVideoReady;
        IsRewardedVideoReady = false;
        if (caller.IsAlive())
        {
            onResult(earned);
        }
    }

    /// <summary>Asks for an interstitial on a scene change; every request ends with one ContinueLoadScene call.</summary>
    public void ShowInter_time() => ScenesLoader.ContinueLoadScene(true);

    /// <summary>Shows the bottom banner; the desktop has no banner, so nothing shows.</summary>
    public static void Show_Small_Banner()
    {
    }

    /// <summary>Hides the bottom banner.</summary>
    public static void Hide_Small_Baner()
    {
    }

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
    }
}
#pragma warning restore IDE1006
