/*
 * Keeps the won flags of the expensive cards by turning the tables in BossLootDict into one JSON
 * string in Storage, inside which each table is JSON again, held as Base64. Load copies saved
 * flags onto the tables, so it must run after the dictionary is filled, as Initialize does. It
 * also leaves the parsed record in _cachedData, which Save merges into, so entries of levels
 * without a loaded table survive.
 */
using System.Text;
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Loot;

public sealed partial class BossLootManager
{
    /// <summary>
    /// The record classes hold public fields, which System.Text.Json skips by default; without this
    /// option they would be written as empty objects.
    /// </summary>
    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true };
    private static Data? _cachedData;

    /// <summary>Writes the won cards of every loaded table; tables of seasons not loaded keep their saved entries.</summary>
    public static void Save()
    {
        _cachedData ??= new Data();
        var entries = new List<DataLoot>(_cachedData.LootData);
        foreach (var (level, table) in BossLootDict)
        {
            // Removing the level's old entries first leaves a single entry per loaded level.
            entries.RemoveAll(e => e.Level == level);
            entries.Add(new DataLoot { Level = level, BossLoot = SerializeData(table) });
        }
        _cachedData.LootData = [.. entries];
        Storage.SetString(BossLoots, JsonSerializer.Serialize(_cachedData, _json));
    }

    public static string SerializeData(BossLoot? table)
    {
        if (table is null)
        {
            return "";
        }
        var ids = new List<string>();
        var loots = new List<bool>();
        for (var i = 0; i < table.ExpensiveItems.Length; i++)
        {
            // A card without an ID could not be matched on loading, so both lists skip it together
            // and stay index-aligned: IDs "a", "", "b" give two IDs and two flags.
            if (!string.IsNullOrEmpty(table.ExpensiveItems[i].ID))
            {
                ids.Add(table.ExpensiveItems[i].ID);
                loots.Add(table.ExpensiveItems[i].IsRewardPicked);
            }
        }
        var json = JsonSerializer.Serialize(new BossLootData { IDs = [.. ids], Loots = [.. loots] }, _json);
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(json));
    }

    public static BossLootData? DeserializeData(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<BossLootData>(Encoding.UTF8.GetString(Convert.FromBase64String(text)), _json);
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            Log.Error("BossLootManager: a table's saved won cards are not readable and stay as saved: " + e.Message);
            return null;
        }
    }

    public static Data? GetData()
    {
        var text = Storage.GetString(BossLoots);
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<Data>(text, _json);
        }
        catch (JsonException e)
        {
            Log.Error("BossLootManager: the saved boss loot is not readable: " + e.Message);
            return null;
        }
    }

    // Later entries for one level override earlier ones.
    private static void Load()
    {
        var data = GetData();
        _cachedData = data;
        if (data is null)
        {
            return;
        }
        for (var i = 0; i < data.LootData.Length; i++)
        {
            var entry = data.LootData[i];
            // An entry skipped because its level has no table stays in _cachedData, and the next
            // Save writes it back.
            if (entry is null || GetBossLoot(entry.Level) is not { } table || DeserializeData(entry.BossLoot) is not { } saved)
            {
                continue;
            }
            for (var j = 0; j < saved.IDs.Length && j < saved.Loots.Length; j++)
            {
                for (var k = 0; k < table.ExpensiveItems.Length; k++)
                {
                    // Matching by ID rather than position keeps the flags right when a table's
                    // cards change order.
                    if (table.ExpensiveItems[k].ID == saved.IDs[j])
                    {
                        table.ExpensiveItems[k].IsRewardPicked = saved.Loots[j];
                        break;
                    }
                }
            }
        }
    }
}
