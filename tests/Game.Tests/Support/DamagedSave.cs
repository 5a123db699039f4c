using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Support;

/// <summary>Damages one saved entry in a preference file, as a bad disk or a crash mid-write would leave it.</summary>
internal static class DamagedSave
{
    /// <summary>Rewrites the text entry <paramref name="key"/> of the save record (null: removes it); it must have been saved.</summary>
    public static void Text(string prefsFile, string key, Func<string, string?> damage) => Table(prefsFile, "s", key, damage);

    /// <summary>Rewrites the integer entry <paramref name="key"/> of the save record, or adds it.</summary>
    public static void Integer(string prefsFile, string key, string value) => Table(prefsFile, "i", key, _ => value, add: true);

    private static void Table(string prefsFile, string table, string key, Func<string, string?> damage, bool add = false)
    {
        var store = new PreferenceStore(prefsFile);
        using var doc = JsonDocument.Parse(store.GetString(Storage.SaveDataName));
        var parts = new Dictionary<string, string>
        {
            ["s"] = doc.RootElement.GetProperty("s").GetString()!,
            ["i"] = doc.RootElement.GetProperty("i").GetString()!,
            ["f"] = doc.RootElement.GetProperty("f").GetString()!,
        };
        var entries = new List<string>(parts[table].Length == 0 ? [] : parts[table].Split('|'));
        var at = entries.FindIndex(t => t.StartsWith(key + "&", StringComparison.Ordinal));
        if (at < 0)
        {
            Assert.True(add, key + " was never saved");
            entries.Add(key + "&" + damage(""));
        }
        else if (damage(entries[at][(key.Length + 1)..]) is { } damaged)
        {
            entries[at] = key + "&" + damaged;
        }
        else
        {
            entries.RemoveAt(at);
        }
        parts[table] = string.Join('|', entries);
        store.SetString(Storage.SaveDataName, JsonSerializer.Serialize(new { s = parts["s"], i = parts["i"], f = parts["f"] }));
        store.Save();
    }
}
