using Varnhold.Core.Downloads;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Progression;

/// <summary>
/// The campaign's seasons of a hundred levels: which are unlocked, which map is shown or was entered last, and the
/// announcement of every newly unlocked season to the content that belongs to it.
/// </summary>
public sealed class SeasonsManager : SceneComponent
{
#pragma warning disable IDE1006 // the names every caller knows
    public const int MaxPlayableSeason = 5;
    public const int MaxPlayableLevel = 500;
    public const int LEVELS_PER_SEASON = 100;
    public const string CurrentSeasonIndexString = "CurrentSeasonIndex";
    public const string LastPlayedSeasonString = "LastPlayedSeason";
    public const string SeasonsTutorialIndexString = "Season_Tutorial_Index_";
    public const string FirstTimeSeasonShowString = "FirstTimeSeasonShow_";
#pragma warning restore IDE1006

    /// <summary>A season 2 to 5 has just been unlocked and its announcement is pending.</summary>
    public static bool NewSeasonUnlocked { get; set; }

    /// <summary>The current season is the last one; the season-end popup clears it.</summary>
    public static bool ReachLastSeason { get; set; }

    /// <summary>The season whose level map is shown; 0 until one is entered.</summary>
    public static int CurrentSelectedSeason { get; set; }

    /// <summary>Raised once for every season that becomes unlocked, with its number.</summary>
    public static event Action<int>? OnUnlockSeason;

    /// <summary>The highest unlocked season; a rise to 2..5 marks the new season for its announcement.</summary>
    public static int CurrentSeason
    {
        get => ReadOrOne(CurrentSeasonIndexString);
        set
        {
            var before = CurrentSeason;
            Storage.SetInt(CurrentSeasonIndexString, value);
            if (value is >= 2 and <= MaxPlayableSeason && value > before)
            {
                NewSeasonUnlocked = true;
            }
        }
    }

    /// <summary>The season whose level map was entered last.</summary>
    public static int LastPlayedSeason
    {
        get => ReadOrOne(LastPlayedSeasonString);
        set => Storage.SetInt(LastPlayedSeasonString, value);
    }

    /// <summary>The highest season whose level map has been shown.</summary>
    public static int FirstTimeSeasonShow
    {
        get => ReadOrOne(FirstTimeSeasonShowString);
        set => Storage.SetInt(FirstTimeSeasonShowString, value);
    }

    /// <summary>Whether the current season's world-map hint has been followed; always for season 1.</summary>
    public static bool SeasonsTutorialFinished
    {
        get => CurrentSeason == 1 || Storage.GetBool(SeasonsTutorialIndexString + CurrentSeason);
        set => Storage.SetBool(SeasonsTutorialIndexString + CurrentSeason, value);
    }

    /// <summary>The last level is 500 or beyond.</summary>
    public static bool ReachedLastSeasonLevel => LevelsManager.Level >= MaxPlayableLevel;

    private static int ReadOrOne(string key) => SavedKeys.Has(key) ? Storage.GetInt(key) : 1;

    /// <summary>Unlocks the season that holds the furthest unlocked level.</summary>
    public static void CheckSeasonUnlock()
    {
        var final = LevelsManager.FinalLevel;
        if (final > 600)
        {
            return;
        }
        UnlockSeason(SeasonOfLevel(final));
    }

    /// <summary>The season a campaign level belongs to (levels below 1 read as season 1).</summary>
    public static int SeasonOfLevel(int level) => level <= LEVELS_PER_SEASON ? 1 : (level - 1) / LEVELS_PER_SEASON + 1;

    /// <summary>Whether the furthest level lies in the range, both ends included.</summary>
    public static bool IsCurrentSeason(int minLevel, int maxLevel) => LevelsManager.FinalLevel >= minLevel && LevelsManager.FinalLevel <= maxLevel;

    /// <summary>Unlocks every season up to <paramref name="season"/>, announcing each new one in order.</summary>
    public static void UnlockSeason(int season)
    {
        season = Math.Min(season, MaxPlayableSeason);
        var current = CurrentSeason;
        for (var s = current + 1; s <= season; s++)
        {
            OnSeasonUnlockInvoke(s);
        }
        if (CurrentSeason < season)
        {
            CurrentSeason = season;
        }
        if (CurrentSeason > 4)
        {
            ReachLastSeason = true;
        }
    }

    /// <summary>After a won level: the unlock check runs when it closed a season.</summary>
    public static void OnUnlockSeasonAfterLastlevel()
    {
        if (LevelsManager.Level % LEVELS_PER_SEASON == 0)
        {
            CheckSeasonUnlock();
        }
    }

    /// <summary>Raises <see cref="OnUnlockSeason"/>.</summary>
    public static void OnSeasonUnlockInvoke(int season) => OnUnlockSeason?.Invoke(season);

    /// <summary>Calls back once for the first unlocked season whose content is offered but not on the device.</summary>
    public static void CheckForMissingSeason(Action callback)
    {
        for (var s = 2; s <= CurrentSeason; s++)
        {
            var key = "Season_" + s.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (ContentLoader.AssetExists(key) && !ContentLoader.AssetIsCached(key))
            {
                callback();
                return;
            }
        }
    }

    /// <summary>Whether the furthest level has reached <paramref name="minLevel"/>.</summary>
    public static bool PreviousSeasonCompleteCheck(int minLevel) => LevelsManager.FinalLevel >= minLevel;

    /// <summary>The campaign level of a season's index-th node (from 0); 0 for a season outside 1..6.</summary>
    public static int GetSeasonLevel(int index, int season) => season is >= 1 and <= 6 ? index + 1 + (season - 1) * LEVELS_PER_SEASON : 0;

    /// <summary>The shown season is the last one.</summary>
    public static bool IsOnLastSeason() => CurrentSelectedSeason == MaxPlayableSeason;

    /// <summary>The last level of the shown season.</summary>
    public static int GetLastSeasonLevel() => CurrentSelectedSeason * LEVELS_PER_SEASON;

    /// <summary>The last entered season is the highest unlocked one.</summary>
    public static bool HasPlayedLastSeason() => LastPlayedSeason == CurrentSeason;

    [StaticReset]
    internal static void ResetStatics()
    {
        NewSeasonUnlocked = false;
        ReachLastSeason = false;
        CurrentSelectedSeason = 0;
        OnUnlockSeason = null;
    }
}
