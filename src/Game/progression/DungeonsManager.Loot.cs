/*
 * Keeps the won flags of dungeons' expensive items between sessions, as JSON in Storage under the
 * DungeonLoot key. Each dungeon's flags are JSON of their own, Base64-encoded inside an entry that
 * carries the level. Initialize calls LoadItemsData once DungeonsDictionary is filled, because
 * flags are copied only onto dungeons found there. Save goes the other way and merges the loaded
 * dungeons' flags into _cachedData, the record left by the last load or save.
 */
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Progression.Dungeons;

namespace Varnhold.Progression;

public sealed partial class DungeonsManager
{
    /// <summary>
    /// The records hold public fields, which System.Text.Json skips unless IncludeFields is set;
    /// without it they would be written as empty objects.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };
    private static Data? _cachedData;

    /// <summary>The won-items record under "DungeonLoot": one entry per dungeon ever loaded.</summary>
    public sealed class Data
    {
        public DataLoot[] LootData = [];
    }

    public sealed class DataLoot
    {
        public int Level;
        public string DungeonLoot = "";
    }

    /// <summary>The won flag of each expensive item, by its ID, in authored order.</summary>
    public sealed class DungeonLootData
    {
        public string[] IDs = [];
        public bool[] Loots = [];
    }

    /// <summary>Writes the won items of every loaded dungeon; dungeons of seasons not loaded keep their entries.</summary>
    public static void Save()
    {
        _cachedData ??= new Data();
        var entries = new List<DataLoot>(_cachedData.LootData);
        foreach (var (level, dungeon) in DungeonsDictionary)
        {
            // Dropping all entries of the level first leaves one per loaded dungeon, even when the
            // saved record held duplicates.
            entries.RemoveAll(e => e.Level == level);
            entries.Add(new DataLoot { Level = level, DungeonLoot = SerializeData(dungeon) });
        }
        _cachedData.LootData = [.. entries];
        Storage.SetString(DungeonLoot, JsonSerializer.Serialize(_cachedData, _json));
    }

    public static string SerializeData(Dungeon? dungeon)
    {
        if (dungeon is null)
        {
            return "";
        }
        var ids = new List<string>();
        var loots = new List<bool>();
        for (var i = 0; i < dungeon.ExpensiveItems.Length; i++)
        {
            // Items without an ID are left out, so positions can shift: with IDs a, empty, b, the
            // flag of b is saved at index 1, not 2. Loading therefore matches by ID.
            if (!string.IsNullOrEmpty(dungeon.ExpensiveItems[i].ID))
            {
                ids.Add(dungeon.ExpensiveItems[i].ID);
                loots.Add(dungeon.ExpensiveItems[i].IsRewardPicked);
            }
        }
        return Storage.Base64Encode(JsonSerializer.Serialize(new DungeonLootData { IDs = [.. ids], Loots = [.. loots] }, _json));
    }

    public static DungeonLootData? DeserializeData(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<DungeonLootData>(Storage.Base64Decode(text), _json);
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            Log.Error("DungeonsManager: a dungeon's saved won items are not readable and stay as saved: " + e.Message);
            return null;
        }
    }

    // Later entries for one level override earlier ones.
    public static void LoadItemsData()
    {
        var text = Storage.GetString(DungeonLoot);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        Data? data;
        try
        {
            data = JsonSerializer.Deserialize<Data>(text, _json);
        }
        catch (JsonException e)
        {
            Log.Error("DungeonsManager: the saved dungeon loot is not readable: " + e.Message);
            return;
        }
        // A saved JSON null ends up here as null, and the next Save then starts from an empty
        // record.
        _cachedData = data;
        if (data is null)
        {
            return;
        }
        for (var i = 0; i < data.LootData.Length; i++)
        {
            var entry = data.LootData[i];
            // Skips a null entry, a level with no loaded dungeon, and empty or unreadable text;
            // the remaining entries still apply.
            if (entry is null || GetDungeon(entry.Level) is not { } dungeon || DeserializeData(entry.DungeonLoot) is not { } saved)
            {
                continue;
            }
            // Pairs stop at the shorter array: three IDs with two flags apply two.
            for (var j = 0; j < saved.IDs.Length && j < saved.Loots.Length; j++)
            {
                for (var k = 0; k < dungeon.ExpensiveItems.Length; k++)
                {
                    if (dungeon.ExpensiveItems[k].ID == saved.IDs[j])
                    {
                        dungeon.ExpensiveItems[k].IsRewardPicked = saved.Loots[j];
                        break;
                    }
                }
            }
        }
    }
}
