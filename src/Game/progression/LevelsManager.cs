using Varnhold.Core.Save;
using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>The campaign levels. Only the current level, the frontier and the stars won are here; the map comes with the progression.</summary>
public static class LevelsManager
{
    private static readonly Dictionary<int, int> _collectedStars = [];

    public static int Level { get; set; } = 1;

    public static bool LevelEnded { get; set; }

    /// <summary>True while a battle is running.</summary>
    public static bool IsPlaying { get; set; }

    /// <summary>The furthest unlocked campaign level.</summary>
    public static int FinalLevel
    {
        get => Storage.GetInt("curlev");
        set => Storage.SetInt("curlev", value);
    }

    /// <summary>The frontier as it stood when the current battle started.</summary>
    public static int StartedFinalLevel { get; set; }

    /// <summary>Records a level's stars; a worse result never lowers the record.</summary>
    public static void SetStars(int level, int stars)
    {
        if (stars > _collectedStars.GetValueOrDefault(level))
        {
            _collectedStars[level] = stars;
        }
    }

    /// <summary>The best stars of every level, summed.</summary>
    public static int GetCollectedStarsCount()
    {
        var sum = 0;
        foreach (var stars in _collectedStars.Values)
        {
            sum += stars;
        }
        return sum;
    }

    [StaticReset]

    internal static void ResetStatics()
    {
        Level = 1;
        LevelEnded = false;
        IsPlaying = false;
        StartedFinalLevel = 0;
        _collectedStars.Clear();
    }
}
