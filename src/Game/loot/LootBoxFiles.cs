using System.Text.Json;
using System.Text.Json.Serialization;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Loot;

/// <summary>The authored chest definitions: one JSON file per chest under "Lootboxes/".</summary>
public static class LootBoxFiles
{
    public const string FOLDER = "Lootboxes";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The chest in one JSON text, or none with an error line naming the file.</summary>
    public static LootBox? Parse(string json, string fileName)
    {
        try
        {
            var box = JsonSerializer.Deserialize<LootBox>(json, _json);
            if (box is null || string.IsNullOrWhiteSpace(box.ID))
            {
                Log.Error("Chest " + fileName + ": field ID is missing; left out");
                return null;
            }
            box.Name = box.ID;
            return box;
        }
        catch (JsonException e)
        {
            Log.Error("Chest " + fileName + ": " + e.Message + "; left out");
            return null;
        }
    }

    /// <summary>Every chest file of the folder, in file order; the first of a repeated ID wins.</summary>
    public static List<LootBox> LoadAll()
    {
        var list = new List<LootBox>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Resources.ListFiles(FOLDER, ".json"))
        {
            var name = Path.GetFileName(file);
            if (Resources.LoadText(FOLDER + "/" + name) is { } text && Parse(text, FOLDER + "/" + name) is { } box)
            {
                if (seen.Add(box.ID))
                {
                    list.Add(box);
                }
                else
                {
                    Log.Error("Chest " + FOLDER + "/" + name + ": field ID repeats " + box.ID + "; left out");
                }
            }
        }
        return list;
    }
}
