using System.Globalization;
using System.Text;
using System.Text.Json;
using Varnhold.Characters;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Battle.Endscreens;

/// <summary>
/// The best result of every won campaign level, with its criterion and the classes it was won with, kept in the save
/// store under "levelResults" (a Base64 dictionary of level → Base64 JSON).
/// </summary>
public static class LevelResults
{
    public const string KEY = "levelResults";

    /// <summary>Where an unreadable stored value is set aside, so a bad save loses nothing that a fix could recover.</summary>
    public const string CORRUPT_KEY = "levelResults.corrupt";

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };
    private static Dictionary<int, LevelResultInfo>? _results;

    private static Dictionary<int, LevelResultInfo> Results
    {
        get
        {
            if (_results is null)
            {
                Load();
            }
            return _results!;
        }
    }

    /// <summary>Reads the map from the save store and writes it back in its own form.</summary>
    public static void Load()
    {
        _results = [];
        if (Storage.HasKey(KEY))
        {
            var stored = Storage.GetString(KEY);
            if (!ReadEntries(stored, _results))
            {
                Storage.SetString(CORRUPT_KEY, stored);
            }
        }
        Save();
    }

    public static void Save()
    {
        // Written as the store's dictionary form ("level+value" joined by "?", Base64), but by hand: a Base64 value
        // may hold "+", which the store's own writer refuses and its reader would cut off.
        var entries = new List<string>(Results.Count);
        foreach (var (level, info) in Results)
        {
            entries.Add(level.ToString(CultureInfo.InvariantCulture) + "+" + Storage.Base64Encode(JsonSerializer.Serialize(info, _json)));
        }
        Storage.SetString(KEY, entries.Count == 0 ? "" : Storage.Base64Encode(string.Join('?', entries)));
    }

    /// <summary>The stored result of a level for a criterion; none when the level has none or holds another criterion.</summary>
    public static LevelResultInfo? GetResults(int level, string type) =>
        Results.TryGetValue(level, out var info) && info.RewardType == type ? info : null;

    /// <summary>Whether the level has been won with a hero of that class.</summary>
    public static bool HasWonChestPrize(int level, CharacterKind kind) =>
        Results.TryGetValue(level, out var info) && info.HasWonChestPrize(kind);

    /// <summary>Stores the value the win screen chose to keep and marks the class as having won the level.</summary>
    public static void SetResults(int level, string type, int value, CharacterKind kind)
    {
        if (Results.TryGetValue(level, out var info))
        {
            if (!info.GetChestInfoByKind(kind))
            {
                info.SetChestInfo(kind);
                Save();
            }
            // A level whose criterion changed in the level data keeps its old criterion and value.
            if (info.RewardType != type)
            {
                return;
            }
            info.ResultValue = value;
        }
        else
        {
            info = new LevelResultInfo { RewardType = type, ResultValue = value };
            info.SetChestInfo(kind);
            Results.Add(level, info);
        }
        Save();
    }

    // Reads every entry it can; false when any part was unreadable (each bad entry is logged and left out).
    private static bool ReadEntries(string stored, Dictionary<int, LevelResultInfo> into)
    {
        string decoded;
        try
        {
            decoded = Storage.Base64Decode(stored);
        }
        catch (FormatException)
        {
            Log.Error("Level results: the stored value is not Base64; starting with no results (the value is kept under " + CORRUPT_KEY + ")");
            return false;
        }
        if (decoded.Length == 0)
        {
            return true;
        }
        var intact = true;
        foreach (var entry in decoded.Split('?'))
        {
            // The level is decimal, so the first "+" ends it; the rest is the entry's Base64, "+" and all.
            var split = entry.IndexOf('+', StringComparison.Ordinal);
            if (split < 0 || !int.TryParse(entry.AsSpan(0, split), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                || !TryParseInfo(entry[(split + 1)..], out var info) || !into.TryAdd(level, info))
            {
                Log.Error("Level results: the entry '" + Shorten(entry) + "' cannot be read and is left out (the value is kept under " + CORRUPT_KEY + ")");
                intact = false;
                continue;
            }
        }
        return intact;
    }

    private static bool TryParseInfo(string base64, out LevelResultInfo info)
    {
        info = null!;
        try
        {
            var parsed = JsonSerializer.Deserialize<LevelResultInfo>(Encoding.UTF8.GetString(Convert.FromBase64String(base64)), _json);
            if (parsed is null || parsed.RewardType is null || parsed.LevelChestInfo is null)
            {
                return false;
            }
            info = parsed;
            return true;
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return false;
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";

    [StaticReset]
    internal static void ResetStatics() => _results = null;
}
