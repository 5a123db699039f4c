namespace Varnhold.Progression;

/// <summary>The campaign seasons. Only the level numbering is here; seasons and their unlocking come with the progression.</summary>
public static class SeasonsManager
{
    public const int LEVELS_PER_SEASON = 100;

    /// <summary>The campaign level of a season's node (from 0): season s starts at level 100 × (s − 1) + 1.</summary>
    public static int GetSeasonLevel(int index, int season) => index + 1 + (season - 1) * LEVELS_PER_SEASON;
}
