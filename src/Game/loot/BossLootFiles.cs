using System.Globalization;
using Varnhold.Core.References;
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

    /// <summary>The table in one JSON text, or none with an error line naming the file.</summary>
    public static BossLoot? Parse(string json, string fileName)
    {
        var table = SeasonJsonFiles.Read<BossLoot>(json, "Boss loot", fileName);
        if (table is null)
        {
            return null;
        }
        if (table.OnLevel <= 0)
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

    /// <summary>Registers every table file of a season under its resource path.</summary>
    public static int RegisterSeason(int season) => SeasonJsonFiles.RegisterSeason(ROOT, season, Parse, static (table, name, _) => table.Name = name);
}
