using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>
/// The player's statistics. Only the headshot row the rewards read, the battle counters the HUD shows and the
/// best kill score are here; counting and storing come with the progression.
/// </summary>
public static class StatisticsManager
{
    /// <summary>The kinds of counted statistics.</summary>
    public enum StatisticsType
    {
        PlayerShoot = 1,
        HitEnemy = 2,
        KillEnemy = 3,
        PlayerDie = 4,
        EndlessGameOver = 5,
        EndlessPlayerExit = 6,
        DoubleRewardAdTapTotal = 9,
    }

    /// <summary>A counter of the running battle.</summary>
    public sealed class StatisticsIntLevel
    {
        public int Value { get; private set; }

        /// <summary>Raised with the new value.</summary>
        public event Action<int>? OnValueChanged;

        public void Increase(int amount = 1)
        {
            Value += amount;
            OnValueChanged?.Invoke(Value);
        }

        internal void Reset()
        {
            Value = 0;
            OnValueChanged = null;
        }
    }

    /// <summary>The player's current row of consecutive headshots.</summary>
    public static int CurrentHeadshotsRow { get; set; }

    public static StatisticsIntLevel KillsLevel { get; } = new();
    public static StatisticsIntLevel HeadshotsLevel { get; } = new();
    public static StatisticsIntLevel ApplesLevel { get; } = new();
    public static StatisticsIntLevel ShotsLevel { get; } = new();
    public static StatisticsIntLevel HeadshotsLongestRowLevel { get; } = new();

    /// <summary>Hits of the running battle, for the accuracy.</summary>
    public static StatisticsIntLevel HitsLevel { get; } = new();

    /// <summary>The stored best kill score of the endless modes.</summary>
    public static int BestKillsScore { get; private set; }

    /// <summary>Hits / shots × 100, rounded half to even, clamped to 0..100; 0 without shots.</summary>
    public static int AccuracyLevel =>
        ShotsLevel.Value <= 0 ? 0 : Math.Clamp((int)Math.Round(HitsLevel.Value * 100.0 / ShotsLevel.Value, MidpointRounding.ToEven), 0, 100);

    /// <summary>Counts one battle event; the endless game over and exit raise the best kill score.</summary>
    public static void CollectStatistics(StatisticsType type)
    {
        if (type is StatisticsType.EndlessGameOver or StatisticsType.EndlessPlayerExit && KillsLevel.Value > BestKillsScore)
        {
            BestKillsScore = KillsLevel.Value;
        }
    }

    /// <summary>Adds 1 to the stored total of a meta statistic.</summary>
    public static void CollectStatisticsEverywhere(StatisticsType type) => _ = type;

    [StaticReset]

    internal static void ResetStatics()
    {
        CurrentHeadshotsRow = 0;
        BestKillsScore = 0;
        KillsLevel.Reset();
        HeadshotsLevel.Reset();
        ApplesLevel.Reset();
        ShotsLevel.Reset();
        HeadshotsLongestRowLevel.Reset();
        HitsLevel.Reset();
    }
}
