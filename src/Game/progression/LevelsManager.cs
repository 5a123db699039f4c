using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>
/// The campaign levels. Only what the battle and its end screens read is here: the level being played, its record,
/// the furthest level and the stars; the map and the level files come with the progression.
/// </summary>
public static class LevelsManager
{
    /// <summary>One reward of a level's star.</summary>
    public sealed class SupplyRewardInfo
    {
        public string RewardType = "Coins";
        public int RewardValue;
    }

    /// <summary>One wave of a level.</summary>
    public sealed class WaveInfo
    {
    }

    /// <summary>The record of one level.</summary>
    public sealed class LevelInfo
    {
        public bool IsBossLevel;
        public int EnemyLevel = 1;
        public string StarsType = "Accuracy";
        public int Star3;
        public int Star2;
        public int Star1;
        public SupplyRewardInfo Star1Reward = new();
        public SupplyRewardInfo Star2Reward = new();
        public SupplyRewardInfo Star3Reward = new();
        public int FoodCost;
        public int ChestID;
        public List<WaveInfo> Waves = [];
    }

    private static readonly Dictionary<int, int> _stars = [];

    public static int Level { get; set; } = 1;

    public static bool LevelEnded { get; set; }

    public static bool IsPlaying { get; set; }

    public static int FinalLevel { get; set; } = 1;

    public static int StartedFinalLevel { get; set; }

    public static int LevelsCount { get; set; } = 500;

    public static bool IsBossLevel => CurrentLevelInfo?.IsBossLevel ?? false;

    /// <summary>The record of the level about to be played or being played.</summary>
    public static LevelInfo? CurrentLevelInfo { get; set; }

    /// <summary>Advances the furthest level when the level just won was it.</summary>
    public static void EndLevel()
    {
        if (Level == FinalLevel && FinalLevel < LevelsCount)
        {
            FinalLevel++;
        }
    }

    /// <summary>Keeps a level's stars when they beat the recorded ones.</summary>
    public static void SetStars(int level, int stars)
    {
        if (stars > _stars.GetValueOrDefault(level))
        {
            _stars[level] = stars;
        }
    }

    /// <summary>The best stars recorded for the level being played.</summary>
    public static int GetCurrentLevelStars() => _stars.GetValueOrDefault(Level);

    /// <summary>A threshold written as a percentage.</summary>
    public static string AddPercentageString(int value) => value + "%";

    [StaticReset]

    internal static void ResetStatics()
    {
        Level = 1;
        LevelEnded = false;
        IsPlaying = false;
        FinalLevel = 1;
        StartedFinalLevel = 0;
        LevelsCount = 500;
        CurrentLevelInfo = null;
        _stars.Clear();
    }
}
