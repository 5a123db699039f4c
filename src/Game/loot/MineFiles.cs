using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Loot;

/// <summary>
/// Reads the authored mines, one JSON file each under assets/Mines/Season_N, and registers them where the season
/// references look for them. A broken file is logged with its name and left out; the others still load.
/// </summary>
public static class MineFiles
{
    public const string ROOT = "Mines/";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The mine in one JSON text, or none with an error line naming the file and field.</summary>
    public static Mine? Parse(string json, string fileName)
    {
        try
        {
            var mine = JsonSerializer.Deserialize<Mine>(json, _json);
            if (mine is null || string.IsNullOrWhiteSpace(mine.MineID))
            {
                Log.Error("Mine " + fileName + ": field MineID is missing; left out");
                return null;
            }
            if (mine.ProductivityPerDay.Count == 0 || mine.StorageLevels.Count == 0 || mine.UpgradeCosts.Count == 0)
            {
                Log.Error("Mine " + fileName + ": a level table (ProductivityPerDay, StorageLevels, UpgradeCosts) is empty; left out");
                return null;
            }
            if (string.IsNullOrEmpty(mine.Name))
            {
                mine.Name = Path.GetFileNameWithoutExtension(fileName);
            }
            return mine;
        }
        catch (JsonException e)
        {
            Log.Error("Mine " + fileName + ": " + e.Message + "; left out");
            return null;
        }
    }

    /// <summary>Registers every mine file of a season under its resource path.</summary>
    public static int RegisterSeason(int season)
    {
        var count = 0;
        var folder = ROOT + "Season_" + season.ToString(CultureInfo.InvariantCulture);
        foreach (var file in Resources.ListFiles(folder, ".json"))
        {
            var name = Path.GetFileName(file);
            if (Resources.LoadText(folder + "/" + name) is { } text && Parse(text, folder + "/" + name) is { } mine)
            {
                Resources.Register(folder + "/" + Path.GetFileNameWithoutExtension(name), mine);
                count++;
            }
        }
        return count;
    }
}
