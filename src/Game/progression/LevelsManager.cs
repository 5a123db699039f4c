using System.Globalization;
using System.Text.Json;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Progression;

/// <summary>
/// The campaign levels. Only the current level, its record read from the level files and the play flags are here;
/// the map, stars and seasons come with the progression.
/// </summary>
public sealed partial class LevelsManager
{
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static int Level { get; set; } = 1;

    public static bool LevelEnded { get; set; }

    /// <summary>True while a battle is running.</summary>
    public static bool IsPlaying { get; set; }

    /// <summary>The furthest campaign level unlocked.</summary>
    public static int FinalLevel { get; set; } = 1;

    /// <summary>The record of the level being played, read fresh for every battle.</summary>
    public static LevelInfo? CurrentLevelInfo { get; set; }

    /// <summary>Selects the record of the level about to be played.</summary>
    public static void SetCurrentLevelInfo(bool dungeon)
    {
        _ = dungeon;
        CurrentLevelInfo = GetRemoteLevelInfo(Level);
    }

    /// <summary>A newly read record of the level; none, with an error line, when its file is missing or broken.</summary>
    public static LevelInfo? GetRemoteLevelInfo(int level)
    {
        var season = Math.Max(1, (level + 99) / 100);
        var path = "Levels/Season_" + season.ToString(CultureInfo.InvariantCulture) + "/Level_" + level.ToString(CultureInfo.InvariantCulture) + ".json";
        if (!Resources.Exists(path) || Resources.Load<string>(path) is not { } text)
        {
            Log.Error("Level " + level + ": no level file " + path + "; the level has no waves");
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<LevelInfo>(text, _json);
        }
        catch (JsonException e)
        {
            Log.Error("Level " + level + ": " + path + " is not a level record (" + e.Message + "); the level has no waves");
            return null;
        }
    }

    [StaticReset]

    internal static void ResetStatics()
    {
        Level = 1;
        FinalLevel = 1;
        LevelEnded = false;
        IsPlaying = false;
        CurrentLevelInfo = null;
    }
}
