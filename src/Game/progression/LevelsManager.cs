using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>The campaign levels. Only the current level, the battle flags and the star total are here; the map comes with the progression.</summary>
public static class LevelsManager
{
    public static int Level { get; set; } = 1;

    public static bool LevelEnded { get; set; }

    /// <summary>True while a battle is running.</summary>
    public static bool IsPlaying { get; set; }

    /// <summary>The furthest campaign level unlocked.</summary>
    public static int FinalLevel { get; set; } = 1;

    /// <summary>The total of the best stars of all campaign levels.</summary>
    public static int GetCollectedStarsCount { get; set; }

    [StaticReset]

    internal static void ResetStatics()
    {
        Level = 1;
        LevelEnded = false;
        IsPlaying = false;
        FinalLevel = 1;
        GetCollectedStarsCount = 0;
    }
}
