using Varnhold.Core.References;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Loot;

/// <summary>
/// Reads the authored mines, one JSON file each under assets/Mines/Season_N, and registers them where the season
/// references look for them. A broken file is logged with its name and left out; the others still load.
/// </summary>
public static class MineFiles
{
    public const string ROOT = "Mines/";

    /// <summary>The mine in one JSON text, or none with an error line naming the file and field.</summary>
    public static Mine? Parse(string json, string fileName)
    {
        var mine = SeasonJsonFiles.Read<Mine>(json, "Mine", fileName);
        if (mine is null)
        {
            return null;
        }
        if (string.IsNullOrWhiteSpace(mine.MineID))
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

    /// <summary>Registers every mine file of a season under its resource path.</summary>
    public static int RegisterSeason(int season) => SeasonJsonFiles.RegisterSeason(ROOT, season, Parse);
}
