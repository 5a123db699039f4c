using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Loot;

/// <summary>
/// Reads the boss loot tables from their JSON files (assets/BossLoots/Season_N/BossLoot_L.json, written by the level
/// generator) and registers them where the season references look for them. A broken file is logged with its name
/// and left out; the others still load.
/// </summary>
public static class BossLootFiles
{
    public const string ROOT = "BossLoots/";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The table in one JSON text, or none with an error line naming the file.</summary>
    public static BossLoot? Parse(string json, string fileName)
    {
        try
        {
            var table = JsonSerializer.Deserialize<BossLoot>(json, _json);
            if (table is null || table.OnLevel <= 0)
            {
                Log.Error("Boss loot " + fileName + ": field OnLevel is missing; left out");
                return null;
            }
            for (var i = 0; i < table.ExpensiveItems.Length; i++)
            {
                if (string.IsNullOrEmpty(table.ExpensiveItems[i].ID))
                {
                    Log.Error("Boss loot " + fileName + ": ExpensiveItems[" + i.ToString(CultureInfo.InvariantCulture) + "] has no ID; it cannot be remembered as won");
                }
            }
            return table;
        }
        catch (JsonException e)
        {
            Log.Error("Boss loot " + fileName + ": " + e.Message + "; left out");
            return null;
        }
    }

    /// <summary>Registers every table file of a season under its resource path.</summary>
    public static int RegisterSeason(int season)
    {
        var count = 0;
        var folder = ROOT + "Season_" + season.ToString(CultureInfo.InvariantCulture);
        foreach (var file in Resources.ListFiles(folder, ".json"))
        {
            var name = Path.GetFileName(file);
            if (Resources.LoadText(folder + "/" + name) is { } text && Parse(text, folder + "/" + name) is { } table)
            {
                table.Name = Path.GetFileNameWithoutExtension(name);
                Resources.Register(folder + "/" + table.Name, table);
                count++;
            }
        }
        return count;
    }
}
