using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>The campaign levels. Only the current level is here; the map comes with the progression.</summary>
public static class LevelsManager
{
    public static int Level { get; set; } = 1;

    public static bool LevelEnded { get; set; }

    [StaticReset]

    internal static void ResetStatics()
    {
        Level = 1;
        LevelEnded = false;
    }
}
