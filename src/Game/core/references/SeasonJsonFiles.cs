using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Core.References;

/// <summary>
/// The authored records that sit one JSON file each under <c>Root/Season_N/</c> (recipes, boss loot, mines,
/// dungeons): read with one set of options, registered under their resource paths. A broken file is logged with its
/// name and left out; the others still load.
/// </summary>
public static class SeasonJsonFiles
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The record in one JSON text; none, with an error line naming the kind and the file, when it cannot be read.</summary>
    public static T? Read<T>(string json, string kind, string fileName) where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize<T>(json, Options);
            if (record is null)
            {
                Log.Error(kind + " " + fileName + ": the file holds no record; left out");
            }
            return record;
        }
        catch (JsonException e)
        {
            Log.Error(kind + " " + fileName + ": " + e.Message + "; left out");
            return null;
        }
    }

    /// <summary>
    /// Registers every readable file of a season under its folder and file name; <paramref name="prepare"/> sees each
    /// record with its file name (no extension) and folder first. The number registered.
    /// </summary>
    public static int RegisterSeason<T>(string root, int season, Func<string, string, T?> parse, Action<T, string, string>? prepare = null)
        where T : class
    {
        var count = 0;
        var folder = root + "Season_" + season.ToString(CultureInfo.InvariantCulture);
        foreach (var file in Resources.ListFiles(folder, ".json"))
        {
            var name = Path.GetFileName(file);
            if (Resources.LoadText(folder + "/" + name) is { } text && parse(text, folder + "/" + name) is { } record)
            {
                var key = Path.GetFileNameWithoutExtension(name);
                prepare?.Invoke(record, key, folder);
                Resources.Register(folder + "/" + key, record);
                count++;
            }
        }
        return count;
    }
}
