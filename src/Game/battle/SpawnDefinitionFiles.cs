using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Varnhold.Core.Downloads;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Battle;

/// <summary>
/// Reads spawn definitions from their JSON files: one definition per file, fields by their names, the template as
/// a resource path. A broken file is logged and left out; the others still load.
/// </summary>
public static class SpawnDefinitionFiles
{
    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new AssetPathJsonConverter(), new JsonStringEnumConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DataOnly } },
    };

    // Items, templates and loaded skills are run-time links, not data the files carry.
    private static void DataOnly(JsonTypeInfo info)
    {
        if (info.Type != typeof(SpawnWrapperSO))
        {
            return;
        }
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var type = info.Properties[i].PropertyType;
            var element = type.IsArray ? type.GetElementType()! : type;
            if (typeof(Inventory.Outfit).IsAssignableFrom(element) || element == typeof(SpawnWrapperSO)
                || element == typeof(Engine.Scenes.SceneObject) || type == typeof(List<Skills.Skill>))
            {
                info.Properties.RemoveAt(i);
            }
        }
    }

    /// <summary>The definition in one JSON text, or none with an error line naming the file.</summary>
    public static SpawnWrapperSO? Parse(string json, string fileName)
    {
        try
        {
            var definition = JsonSerializer.Deserialize<SpawnWrapperSO>(json, _json);
            if (definition is null || string.IsNullOrEmpty(definition.ID))
            {
                Log.Error("Spawn definition " + fileName + ": no ID; left out");
                return null;
            }
            definition.Name = Path.GetFileNameWithoutExtension(fileName);
            return definition;
        }
        catch (JsonException e)
        {
            Log.Error("Spawn definition " + fileName + ": " + e.Message + "; left out");
            return null;
        }
    }

    /// <summary>Every definition in an assets folder, in file order.</summary>
    public static List<SpawnWrapperSO> LoadFolder(string folder)
    {
        var list = new List<SpawnWrapperSO>();
        foreach (var file in Resources.ListFiles(folder, ".json"))
        {
            var name = Path.GetFileName(file);
            if (Resources.LoadText(folder + "/" + name) is { } text && Parse(text, name) is { } definition)
            {
                list.Add(definition);
            }
        }
        return list;
    }
}
