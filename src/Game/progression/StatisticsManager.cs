using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>The player's statistics. Only the headshot row, the battle counts and the level events are here; the stored statistics come with the progression.</summary>
public static class StatisticsManager
{
    /// <summary>The battle events counted.</summary>
    public enum StatisticsType
    {
        HitApple = 0,
        PlayerShoot = 1,
        HitEnemy = 2,
        KillEnemy = 3,
        PlayerDie = 4,
    }

    private static readonly Dictionary<StatisticsType, int> _counts = [];

    /// <summary>The player's current row of consecutive headshots.</summary>
    public static int CurrentHeadshotsRow { get; set; }

    public static event Action<int>? OnLevelStart;
    public static event Action<int>? OnLevelComplete;
    public static event Action<int>? OnLevelLoose;

    /// <summary>How often a battle event was counted in this run.</summary>
    public static int Count(StatisticsType type) => _counts.GetValueOrDefault(type);

    /// <summary>Counts one battle event.</summary>
    public static void CollectStatistics(StatisticsType type) => _counts[type] = Count(type) + 1;

    /// <summary>Raises <see cref="OnLevelStart"/> with the current level.</summary>
    public static void LevelStart() => OnLevelStart?.Invoke(LevelsManager.Level);

    /// <summary>Raises <see cref="OnLevelComplete"/> with the current level.</summary>
    public static void LevelComplete() => OnLevelComplete?.Invoke(LevelsManager.Level);

    /// <summary>Raises <see cref="OnLevelLoose"/> with the current level.</summary>
    public static void LevelLoose() => OnLevelLoose?.Invoke(LevelsManager.Level);

    /// <summary>Clears the one-level counters once the level has been won; none are kept yet.</summary>
    public static void ResetStatOneLevelStasOnComplete()
    {
    }

    [StaticReset]

    internal static void ResetStatics()
    {
        CurrentHeadshotsRow = 0;
        _counts.Clear();
        OnLevelStart = OnLevelComplete = OnLevelLoose = null;
    }
}
