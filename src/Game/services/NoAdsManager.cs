using Varnhold.Engine.Loop;

namespace Varnhold.Services;

/// <summary>When the no-ads offer shows: after a watched interstitial, at most twice, or from the general store.</summary>
public static class NoAdsManager
{
    /// <summary>How many times the offer may follow an interstitial.</summary>
    public const int MAX_SHOWINGS = 2;

    private static int _showings;

    /// <summary>The offer panel; none when not created.</summary>
    public static NoAdsController? NoAdsController { get; internal set; }

    /// <summary>Whether the panel exists and is on screen.</summary>
    public static bool IsPanelOpen() => NoAdsController is { IsOpen: true };

    /// <summary>Closes the panel when it exists.</summary>
    public static void CloseNoAdsPanel() => NoAdsController?.Close();

    /// <summary>Shows the panel after a scene change that showed an interstitial, while ads are on, at most twice.</summary>
    public static void ShowNoAdsPanel()
    {
        if (NoAdsController is not { } offer || !Purchases.IsAdMobActive || !Start_Admob.WasInterstitionalWatched
            || _showings >= MAX_SHOWINGS || offer.IsOpen)
        {
            return;
        }
        _showings++;
        offer.Open();
    }

    /// <summary>Shows the panel with a fresh price from the general store, while ads are on.</summary>
    public static void ShowNoAdsPanelGeneralStoreOpen()
    {
        if (Purchases.IsAdMobActive)
        {
            NoAdsController?.Open();
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _showings = 0;
        NoAdsController = null;
    }
}
