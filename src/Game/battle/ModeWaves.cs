using Varnhold.Core.Extensions;
using Varnhold.Progression;

namespace Varnhold.Battle;

/// <summary>The endless modes' borrowing of campaign waves: a season's levels cut into ranges and the waves of a range.</summary>
internal static class ModeWaves
{
    public const int RANGE = 20;

    /// <summary>The campaign levels of the season's 100 nodes.</summary>
    public static List<int> SeasonLevels(int season)
    {
        var levels = new List<int>(SeasonsManager.LEVELS_PER_SEASON);
        for (var i = 0; i < SeasonsManager.LEVELS_PER_SEASON; i++)
        {
            levels.Add(SeasonsManager.GetSeasonLevel(i, season));
        }
        return levels;
    }

    /// <summary>Consecutive slices of <paramref name="size"/> levels, the last one shorter when they do not divide evenly.</summary>
    public static List<List<int>> Split(List<int> levels, int size)
    {
        var ranges = new List<List<int>>();
        for (var i = 0; i < levels.Count; i += size)
        {
            ranges.Add(levels.GetRange(i, Math.Min(size, levels.Count - i)));
        }
        return ranges;
    }

    /// <summary>The levels of a range without its boss levels.</summary>
    public static List<int> NonBossLevels(List<int> range)
    {
        var levels = new List<int>(range.Count);
        for (var i = 0; i < range.Count; i++)
        {
            if (LevelsManager.GetRemoteLevelInfo(range[i]) is not { IsBossLevel: true })
            {
                levels.Add(range[i]);
            }
        }
        return levels;
    }

    /// <summary>The waves of the levels, in order and then shuffled, each marked with its level and place; waves kept out of the endless modes are left out.</summary>
    public static List<LevelsManager.WaveInfo> Waves(List<int> levels)
    {
        var waves = new List<LevelsManager.WaveInfo>();
        for (var i = 0; i < levels.Count; i++)
        {
            if (LevelsManager.GetRemoteLevelInfo(levels[i])?.Waves is not { } levelWaves)
            {
                continue;
            }
            for (var w = 0; w < levelWaves.Count; w++)
            {
                if (levelWaves[w].ExcludeFromEndless)
                {
                    continue;
                }
                levelWaves[w].AttachedToLevel = levels[i];
                levelWaves[w].Index = w;
                waves.Add(levelWaves[w]);
            }
        }
        waves.Shuffle();
        return waves;
    }

    /// <summary>
    /// Debug: puts wave <paramref name="waveIndex"/> (from 1) of a campaign level second in the list, to be played
    /// next; nothing for a boss level, a wave out of range or one kept out of the endless modes.
    /// </summary>
    public static void InsertCustomWave(List<LevelsManager.WaveInfo>? list, int levelIndex, int waveIndex)
    {
        var info = LevelsManager.GetRemoteLevelInfo(levelIndex);
        if (list is null || info is null || info.IsBossLevel || info.Waves is not { } waves || waveIndex < 1 || waveIndex > waves.Count
            || waves[waveIndex - 1].ExcludeFromEndless)
        {
            return;
        }
        var wave = waves[waveIndex - 1];
        wave.AttachedToLevel = levelIndex;
        wave.Index = waveIndex - 1;
        list.Insert(Math.Min(1, list.Count), wave);
    }

    /// <summary>The wave's first air and ground groups start after 0.1 s.</summary>
    public static void QuickStart(LevelsManager.WaveInfo wave)
    {
        wave.FirstAirDelayMin = wave.FirstAirDelayMax = 0.1f;
        wave.FirstGroundDelayMin = wave.FirstGroundDelayMax = 0.1f;
    }

    /// <summary>The enemy level the endless modes build on: that of the furthest unlocked level, less <paramref name="below"/>, at least 1.</summary>
    public static int BaseEnemyLevel(int below) =>
        Math.Max(1, (LevelsManager.GetRemoteLevelInfo(LevelsManager.FinalLevel)?.EnemyLevel ?? 1) - below);
}
