/*
 * Holds the wave files and target definitions that ShootingTargetsWaveEditor draws from, and has
 * no loading logic of its own. Normal, Boss and Pinata map a difficulty to one of their five
 * lists; the wave editor calls them directly or hands them on as delegates to merge several
 * difficulties into one pool.
 */
using Varnhold.Core.References;
using Varnhold.Engine.Content;

namespace Varnhold.Battle.TargetHit;

/// <summary>The target-hit waves, one file each, in pools by kind and difficulty, and the targets they name.</summary>
public sealed class ShootingTargetsLoaderSO : DataAsset
{
    /// <summary>
    /// Searched by ID from the front when a wave is resolved, so of two definitions with the same
    /// ID the first one wins.
    /// </summary>
    public List<SpawnWrapperSO> ShootingTargets = [];
    public List<TextAsset> WaveDifficulty1JsonFiles = [];
    public List<TextAsset> WaveDifficulty2JsonFiles = [];
    public List<TextAsset> WaveDifficulty3JsonFiles = [];
    public List<TextAsset> WaveDifficulty4JsonFiles = [];
    public List<TextAsset> WaveDifficulty5JsonFiles = [];
    public List<TextAsset> BossWaveDifficulty1JsonFiles = [];
    public List<TextAsset> BossWaveDifficulty2JsonFiles = [];
    public List<TextAsset> BossWaveDifficulty3JsonFiles = [];
    public List<TextAsset> BossWaveDifficulty4JsonFiles = [];
    public List<TextAsset> BossWaveDifficulty5JsonFiles = [];
    public List<TextAsset> PinataWaveDifficulty1JsonFiles = [];
    public List<TextAsset> PinataWaveDifficulty2JsonFiles = [];
    public List<TextAsset> PinataWaveDifficulty3JsonFiles = [];
    public List<TextAsset> PinataWaveDifficulty4JsonFiles = [];
    public List<TextAsset> PinataWaveDifficulty5JsonFiles = [];
    /// <summary>
    /// One pool for all difficulties; GetBalloonWave ignores the difficulties it is given.
    /// </summary>
    public List<TextAsset> BalloonWaveJsonFiles = [];
    /// <summary>
    /// Read directly by GetEliminatorWave, without a pool or an index; when unset there is no such
    /// wave.
    /// </summary>
    public TextAsset? EliminatorWaveJsonFile;

    /// <summary>When set, every pick but the eliminator wave is this file.</summary>
    public TextAsset? CustomWaveJson;

    /// <summary>The normal pool of a difficulty; an empty one outside 1 to 5.</summary>
    public List<TextAsset> Normal(int difficulty) => difficulty switch
    {
        1 => WaveDifficulty1JsonFiles,
        2 => WaveDifficulty2JsonFiles,
        3 => WaveDifficulty3JsonFiles,
        4 => WaveDifficulty4JsonFiles,
        5 => WaveDifficulty5JsonFiles,
        _ => [],
    };

    /// <summary>
    /// Returns the asset's own list, not a copy, so a caller that adds to it changes the pool for
    /// everyone. Outside 1 to 5 the result is empty, which LoadWaveData reports as no file to pick.
    /// </summary>
    public List<TextAsset> Boss(int difficulty) => difficulty switch
    {
        1 => BossWaveDifficulty1JsonFiles,
        2 => BossWaveDifficulty2JsonFiles,
        3 => BossWaveDifficulty3JsonFiles,
        4 => BossWaveDifficulty4JsonFiles,
        5 => BossWaveDifficulty5JsonFiles,
        _ => [],
    };

    public List<TextAsset> Pinata(int difficulty) => difficulty switch
    {
        1 => PinataWaveDifficulty1JsonFiles,
        2 => PinataWaveDifficulty2JsonFiles,
        3 => PinataWaveDifficulty3JsonFiles,
        4 => PinataWaveDifficulty4JsonFiles,
        5 => PinataWaveDifficulty5JsonFiles,
        _ => [],
    };
}
