using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>
/// The player's statistics. Only what the battle's rewards and end screens read is here: the headshot row, the
/// counters of the level and the events of a level won or lost; storing and the statistics screen come with the
/// progression.
/// </summary>
public static class StatisticsManager
{
    /// <summary>The kinds of counted statistic the battle reports.</summary>
    public enum StatisticsType
    {
        DoubleRewardAdTapTotal = 9,
        ContinuePanelShownTotal = 14,
        ContinuePanelPayGemsTotal = 15,
        ContinuePanelAdsGemsTotal = 16,
        ContinuePanelNotEnoughGemsShownTotal = 17,
        ContinuePanelNotEnoughPayRealTotal = 18,
        OneLevelContinuePanelShownTotal = 21,
        OneLevelContinuePanelAdsWatchedTotal = 22,
        OneLevelContinuePanelGemsSpendTotal = 23,
        OneLevelContinuePanelNotEnoughGemsShownTotal = 24,
        OneLevelContinuePanelBuyCrystalsTotal = 25,
        OneLevelLevelTriesTotal = 26,
        OneLevelDiedInLastWaveTotal = 27,
    }

    /// <summary>The counters of the current play session.</summary>
    public static class OneSessionStatistics
    {
        public static StatisticsIntTotal SessionWinsCampaign { get; } = new();
        public static StatisticsIntTotal SessionDeathsCampaign { get; } = new();
        public static StatisticsIntTotal SessionDeathsEndless { get; } = new();
    }

    private static readonly Dictionary<StatisticsType, int> _counted = [];

    /// <summary>The player's current row of consecutive headshots.</summary>
    public static int CurrentHeadshotsRow { get; set; }

    public static StatisticsIntTotal KillsLevel { get; } = new();
    public static StatisticsIntTotal ShotsLevel { get; } = new();
    public static StatisticsIntTotal HeadshotsLevel { get; } = new();
    public static StatisticsIntTotal ApplesLevel { get; } = new();

    /// <summary>The battle's accuracy in percent, 0..100.</summary>
    public static int AccuracyLevel { get; set; }

    /// <summary>Raised with the level when a level is won.</summary>
    public static event Action<int>? OnLevelComplete;

    /// <summary>Raised with the level when a level is lost.</summary>
    public static event Action<int>? OnLevelLoose;

    public static void LevelComplete() => OnLevelComplete?.Invoke(LevelsManager.Level);

    public static void LevelLoose() => OnLevelLoose?.Invoke(LevelsManager.Level);

    /// <summary>How often a statistic was counted in this run.</summary>
    public static int Counted(StatisticsType type) => _counted.GetValueOrDefault(type);

    public static void CollectStatisticsEverywhere(StatisticsType type) => _counted[type] = Counted(type) + 1;

    public static void CollectOneLevelStatistics(StatisticsType type) => _counted[type] = Counted(type) + 1;

    [StaticReset]

    internal static void ResetStatics()
    {
        CurrentHeadshotsRow = 0;
        KillsLevel.Value = ShotsLevel.Value = HeadshotsLevel.Value = ApplesLevel.Value = 0;
        AccuracyLevel = 0;
        OnLevelComplete = OnLevelLoose = null;
        OneSessionStatistics.SessionWinsCampaign.Value = 0;
        OneSessionStatistics.SessionDeathsCampaign.Value = 0;
        OneSessionStatistics.SessionDeathsEndless.Value = 0;
        _counted.Clear();
    }
}
