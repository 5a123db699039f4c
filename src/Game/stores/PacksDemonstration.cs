using Varnhold.Engine.Loop;

namespace Varnhold.Stores;

/// <summary>The kit offers. Only the counters the battle ends keep are here; the offers come with the stores.</summary>
public static class PacksDemonstration
{
    /// <summary>Levels passed.</summary>
    public static int PassedLevels { get; set; }

    /// <summary>Battles lost in a row.</summary>
    public static int LostsInARow { get; set; }

    [StaticReset]
    internal static void ResetStatics() => PassedLevels = LostsInARow = 0;
}
