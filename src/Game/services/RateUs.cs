using Varnhold.Core.Save;
using Varnhold.UI.Localization;
using Varnhold.UI.Options;

namespace Varnhold.Services;

/// <summary>The rating flow: the game is marked rated, it is reported, and the game's reviews page opens.</summary>
public static class RateUs
{
    /// <summary>The save key set once the player has gone to rate the game.</summary>
    public const string RATED_KEY = "RateUs_Rated";

    /// <summary>Whether the player has gone to rate the game.</summary>
    public static bool IsRated => Storage.GetBool(RATED_KEY);

    /// <summary>Marks the game rated, reports it and opens the reviews page.</summary>
    public static void RateGame()
    {
        Storage.SetBool(RATED_KEY, true);
        AnalyticsManager.RateGame();
        LinkOpener.Open(Strings.RateGameLink);
    }

    /// <summary>The settings menu's rating action.</summary>
    public static void RateGameBtnMenu() => RateGame();
}
