/*
 * Turns a request for a wave into a parsed WaveInfo whose targets point at their definitions. The
 * Get methods choose a pool from the loader and, apart from the eliminator wave, pass it to
 * LoadWaveData, which picks a file, parses it and resolves the IDs. Several of them return the
 * file along with the wave, so that the caller can pass it back as previousFile and avoid drawing
 * it twice in a row. A failure comes back as null with a log entry, not as an exception, when the
 * pool has nothing to pick or the JSON is malformed.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Varnhold.Core.References;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.TargetHit;

/// <summary>Reads target-hit wave files: picks a file from a pool, parses it and resolves each target's definition.</summary>
public sealed class ShootingTargetsWaveEditor : SceneComponent
{
    /// <summary>
    /// The wave records keep their data in public fields, which the serializer skips unless
    /// IncludeFields is set. Keys must match the field names in case, and enums are read as
    /// numbers: MovePath 2 is Wave.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public TextAsset? JSONFile;
    public ShootingTargetsLoaderSO? ShootingTargetsLoader;
    public WaveInfo Info = new();

    /// <summary>One wave file.</summary>
    public sealed class WaveInfo
    {
        public string Name = "";
        public int Difficulty;
        public float Duration;
        public List<EnemyData> EnemiesData = [];

        /// <summary>
        /// Has to follow parsing, as EnemySO is not read from the file and stays null until then.
        /// </summary>
        public void LoadTemplates(ShootingTargetsLoaderSO loader)
        {
            foreach (var e in EnemiesData)
            {
                e.LoadTemplate(loader);
            }
        }
    }

    /// <summary>One target of a wave: its definition by ID, where it stands and how it moves.</summary>
    public sealed class EnemyData
    {
        public string Name = "";
        public string ID = "";

        [JsonIgnore]
        public SpawnWrapperSO? EnemySO;

        public Point Position = new();
        public ShootingTargetMovement.MovementInfo MovementInfo = new();

        public Vector3 WorldPosition => new(Position.x, Position.y, Position.z);

        public void LoadTemplate(ShootingTargetsLoaderSO loader)
        {
            // An ID that matches no definition leaves this null, so a caller must check EnemySO
            // before using it.
            EnemySO = null;
            foreach (var so in loader.ShootingTargets)
            {
                if (so.ID == ID)
                {
                    EnemySO = so;
                    return;
                }
            }
        }

        /// <summary>Hands this record's movement to the spawned target.</summary>
        public void SetData(SceneObject target)
        {
            if (target.GetComponent<ShootingTargetMovement>() is { } movement)
            {
                // The record itself is handed over, not a copy: targets spawned from the same
                // entry share one MovementInfo. It must happen before the target's first frame,
                // when its first move starts.
                movement.Info = MovementInfo;
            }
        }
    }

    /// <summary>A point as the files write it.</summary>
    public sealed class Point
    {
#pragma warning disable IDE1006 // the keys of the files
        public float x;
        public float y;
        public float z;
#pragma warning restore IDE1006
    }

    public static (WaveInfo? Wave, TextAsset? File) GetWaveByIndex(ShootingTargetsLoaderSO loader, int difficulty, int index, TextAsset? previousFile) =>
        LoadWaveData(loader, loader.Normal(difficulty), index, previousFile);

    /// <summary>
    /// An index of -1 asks for a random file other than the previous one.
    /// </summary>
    public static (WaveInfo? Wave, TextAsset? File) GetWave(ShootingTargetsLoaderSO loader, int difficulty, TextAsset? previousFile) =>
        GetWaveByIndex(loader, difficulty, -1, previousFile);

    /// <summary>
    /// The pools of all listed difficulties are merged before the draw, so a pool with more files
    /// is drawn from more often.
    /// </summary>
    public static (WaveInfo? Wave, TextAsset? File) GetWave(ShootingTargetsLoaderSO loader, List<int>? difficulties, TextAsset? previousFile) =>
        LoadWaveData(loader, Pool(difficulties, loader.Normal), -1, previousFile);

    public static (WaveInfo? Wave, TextAsset? File) GetBossWave(ShootingTargetsLoaderSO loader, int difficulty, int index, TextAsset? previousFile) =>
        LoadWaveData(loader, loader.Boss(difficulty), index, previousFile);

    public static (WaveInfo? Wave, TextAsset? File) GetBossWave(ShootingTargetsLoaderSO loader, List<int>? difficulties, int index, TextAsset? previousFile)
    {
        // The index has no effect here; the draw over the merged pools is random, unlike in the
        // overload for a single difficulty.
        _ = index;
        return LoadWaveData(loader, Pool(difficulties, loader.Boss), -1, previousFile);
    }

    /// <summary>
    /// No previous file is passed and the picked one is not returned, so a random draw may give the
    /// same wave twice running.
    /// </summary>
    public static WaveInfo? GetPinataWave(ShootingTargetsLoaderSO loader, List<int>? difficulties, int index) =>
        LoadWaveData(loader, Pool(difficulties, loader.Pinata), index, null).Wave;

    public static WaveInfo? GetBalloonWave(ShootingTargetsLoaderSO loader, List<int>? difficulties, int index)
    {
        _ = difficulties;
        return LoadWaveData(loader, loader.BalloonWaveJsonFiles, index, null).Wave;
    }

    public static WaveInfo? GetEliminatorWave(ShootingTargetsLoaderSO loader)
    {
        // Goes round LoadWaveData, so CustomWaveJson does not replace this wave.
        var wave = loader.EliminatorWaveJsonFile is { } file ? Parse(file) : null;
        wave?.LoadTemplates(loader);
        return wave;
    }

    /// <summary>
    /// Picks and reads a file: the debug override, else a random one other than the previous file, else the one at
    /// the index. An empty pool gives nothing; a pool whose only file is the previous one gives that file again,
    /// since there is no other to draw.
    /// </summary>
    public static (WaveInfo? Wave, TextAsset? File) LoadWaveData(ShootingTargetsLoaderSO loader, List<TextAsset> files, int index, TextAsset? previousFile)
    {
        TextAsset? file;
        // Tested first, so the override applies even when the pool is empty or the index is out of
        // range.
        if (loader.CustomWaveJson is not null)
        {
            file = loader.CustomWaveJson;
        }
        else if (index == -1)
        {
            file = PickOther(files, previousFile);
        }
        else
        {
            // With three files the valid indexes are 0 to 2; 3, or anything below -1, ends in the
            // warning below.
            file = index >= 0 && index < files.Count ? files[index] : null;
        }
        if (file is null)
        {
            Log.Warning("Target-hit: no wave file to pick (" + files.Count + " in the pool)");
            return (null, null);
        }
        var wave = Parse(file);
        wave?.LoadTemplates(loader);
        // When parsing fails the wave is null but the file is not, so a caller must test the wave
        // itself.
        return (wave, file);
    }

    // The files other than the previous one are counted first, so the draw ends even when that one is all there is.
    private static TextAsset? PickOther(List<TextAsset> files, TextAsset? previousFile)
    {
        if (files.Count == 0)
        {
            return null;
        }
        var others = 0;
        foreach (var f in files)
        {
            if (f != previousFile)
            {
                others++;
            }
        }
        if (others == 0)
        {
            return files[0];
        }
        // The draw counts only the files that differ from the previous one. With A, B, C and B as
        // the previous file, others is 2; a draw of 1 passes A and lowers pick to 0, skips B
        // without lowering it, and returns C.
        var pick = GameRandom.Range(0, others);
        foreach (var f in files)
        {
            if (f != previousFile && pick-- == 0)
            {
                return f;
            }
        }
        return null;
    }

    private static List<TextAsset> Pool(List<int>? difficulties, Func<int, List<TextAsset>> pool)
    {
        // A fresh list, so that merging never adds to the loader's own pools. Without difficulties
        // it stays empty.
        var all = new List<TextAsset>();
        if (difficulties is null)
        {
            return all;
        }
        foreach (var d in difficulties)
        {
            // A difficulty listed twice adds its files twice, which doubles their chance in a
            // random draw.
            all.AddRange(pool(d));
        }
        return all;
    }

    public static WaveInfo? Parse(TextAsset file)
    {
        try
        {
            // A file holding just the JSON literal null also gives null, without an error in the
            // log.
            return JsonSerializer.Deserialize<WaveInfo>(file.Text, _json);
        }
        catch (JsonException e)
        {
            Log.Error(file.Name + ": the wave could not be read (" + e.Message + ")");
            return null;
        }
    }
}
