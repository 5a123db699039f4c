using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>The player's statistics. Only the headshot row the rewards read is here; counting comes with the progression.</summary>
public static class StatisticsManager
{
    /// <summary>The player's current row of consecutive headshots.</summary>
    public static int CurrentHeadshotsRow { get; set; }

    [StaticReset]

    internal static void ResetStatics() => CurrentHeadshotsRow = 0;
}
