using System.Text;
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Storage;
using Session = Varnhold.Progression.StatisticsManager.OneSessionStatistics;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// Every key of a save record but those that move on their own, one "table:key=value" line each in key order, to
/// compare saves by: a kill must leave each key as some step left it, whether or not a script watches it.
/// </summary>
internal static class SaveProjection
{
    /// <summary>What the game holds in memory now, as the next save point would write it.</summary>
    public static string OfMemory() => Of(Storage.SaveData());

    /// <summary>What a restart on the folder reads back from its preference file.</summary>
    public static string OfFolder(string dataDir) =>
        Of(new PreferenceStore(Path.Combine(dataDir, "prefs.json")).GetString(Storage.SaveDataName));

    public static string Of(string record)
    {
        using var json = JsonDocument.Parse(record);
        var lines = new List<string>();
        Add(lines, "s", json.RootElement.GetProperty("s").GetString(), StorageTables.ParseString);
        Add(lines, "i", json.RootElement.GetProperty("i").GetString(), StorageTables.ParseInt);
        Add(lines, "f", json.RootElement.GetProperty("f").GetString(), StorageTables.ParseFloat);
        lines.Sort(StringComparer.Ordinal);
        return string.Join('\n', lines);
    }

    private static void Add<V>(List<string> lines, string table, string? text, Func<string, (bool, V)> parse) where V : notnull
    {
        Assert.True(StorageTables.TryRead(text, parse, out var values, table), "the saved " + table + " table does not read");
        foreach (var (key, value) in values)
        {
            if (!MovesOnItsOwn.Contains(key))
            {
                lines.Add(table + ":" + key + "=" + StorageTables.ToText(value));
            }
        }
    }

    // The play time and the session's own counters: they tick with the frames (and the session's restart at every
    // start-up), so a kill mid-step catches them at no step's value.
    private static readonly HashSet<string> MovesOnItsOwn =
    [
        Varnhold.Core.Cloud.PlayedTime.KEY,
        Session.SessionPlayTime._storageName, Session.SessionCoinsEarned._storageName, Session.SessionDeathsCampaign._storageName,
        Session.SessionDeathsEndless._storageName, Session.SessionWinsCampaign._storageName,
    ];

    /// <summary>The lines of <paramref name="projection"/> whose keys <paramref name="script"/> watches.</summary>
    public static string Watched(string projection, KillScript script)
    {
        var lines = new List<string>();
        foreach (var line in projection.Split('\n'))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (colon > 0 && equals > colon && script.Watches(line[(colon + 1)..equals]))
            {
                lines.Add(line);
            }
        }
        return string.Join('\n', lines);
    }

    /// <summary>The lines of <paramref name="projection"/> by their "table:key".</summary>
    public static Dictionary<string, string> ByKey(string projection)
    {
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in projection.Split('\n'))
        {
            var equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals > 0)
            {
                keys[line[..equals]] = line;
            }
        }
        return keys;
    }

    public static string Encode(string projection) => Convert.ToBase64String(Encoding.UTF8.GetBytes(projection));

    public static string Decode(string line) => Encoding.UTF8.GetString(Convert.FromBase64String(line));
}
