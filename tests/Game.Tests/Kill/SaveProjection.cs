using System.Text;
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Kill;

/// <summary>The watched keys of a save record, one "table:key=value" line each in key order, to compare saves by.</summary>
internal static class SaveProjection
{
    /// <summary>What the game holds in memory now, as the next save point would write it.</summary>
    public static string OfMemory(KillScript script) => Of(Storage.SaveData(), script);

    /// <summary>What a restart on the folder reads back from its preference file.</summary>
    public static string OfFolder(string dataDir, KillScript script) =>
        Of(new PreferenceStore(Path.Combine(dataDir, "prefs.json")).GetString(Storage.SaveDataName), script);

    public static string Of(string record, KillScript script)
    {
        using var json = JsonDocument.Parse(record);
        var lines = new List<string>();
        Add(lines, "s", json.RootElement.GetProperty("s").GetString(), StorageTables.ParseString, script);
        Add(lines, "i", json.RootElement.GetProperty("i").GetString(), StorageTables.ParseInt, script);
        Add(lines, "f", json.RootElement.GetProperty("f").GetString(), StorageTables.ParseFloat, script);
        lines.Sort(StringComparer.Ordinal);
        return string.Join('\n', lines);
    }

    private static void Add<V>(List<string> lines, string table, string? text, Func<string, (bool, V)> parse, KillScript script) where V : notnull
    {
        Assert.True(StorageTables.TryRead(text, parse, out var values, table), "the saved " + table + " table does not read");
        foreach (var (key, value) in values)
        {
            if (script.Watches(key))
            {
                lines.Add(table + ":" + key + "=" + StorageTables.ToText(value));
            }
        }
    }

    public static string Encode(string projection) => Convert.ToBase64String(Encoding.UTF8.GetBytes(projection));

    public static string Decode(string line) => Encoding.UTF8.GetString(Convert.FromBase64String(line));
}
