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

    /// <summary>Whether a rewarded ad is loaded; the desktop has none, so it stays false unless a test sets it.</summary>
    public static bool _isRewardedVideoReady;

    /// <summary>Whether a rewarded video can be shown now.</summary>
    public static bool IsRewardedVideoReady => _isRewardedVideoReady;

    /// <summary>
    /// Shows a rewarded ad for <paramref name="caller"/>. No ad ready: nothing shows and no answer comes. The local
    /// stand-in has no ad to play, so a ready one pays out at once.
    /// </summary>
    public static void ShowRewardedVideoWithCallback(SceneComponent caller, Action<bool> callback)
    {
        if (!_isRewardedVideoReady || caller.IsDestroyed)
        {
            return;
        }
        callback(true);
    }

    /// <summary>Asks for an interstitial on a scene change; every request ends with one ContinueLoadScene call.</summary>
    public void ShowInter_time() => ScenesLoader.ContinueLoadScene(true);

    /// <summary>Clears <see cref="WasInterstitionalWatched"/>.</summary>
    public static void ResetWatchedInterstitial() => WasInterstitionalWatched = false;

    [StaticReset]
    internal static void ResetStatics()
    {
        WasInterstitionalWatched = false;
        InterstitialsShowCount = 0;
        _isRewardedVideoReady = false;
        MrecAdHider.ForceRestoreWithoutNotify();
        BannerAdHider.ForceRestoreWithoutNotify();
    }
}
#pragma warning restore IDE1006
