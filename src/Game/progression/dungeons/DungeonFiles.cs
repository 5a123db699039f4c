using System.Globalization;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Progression.Dungeons;

/// <summary>
/// Reads each season's dungeon (assets/Dungeons/Season_N/Dungeon_N.json) with its stage records
/// (Stages/&lt;difficulty&gt;/Stage_S.json beside it, written by the level generator) and registers it where the
/// season references look for it. A broken file is logged with its name and left out.
/// </summary>
public static class DungeonFiles
{
    public const string ROOT = "Dungeons/";

    public static Dungeon? Parse(string json, string fileName)
    {
        var dungeon = SeasonJsonFiles.Read<Dungeon>(json, "Dungeon", fileName);
        if (dungeon is null)
        {
            return null;
        }
        if (dungeon.OnLevel <= 0 || dungeon.DungeonID.Length == 0)
        {
            Log.Error("Dungeon " + fileName + ": field OnLevel or DungeonID is missing; left out");
            return null;
        }
        return dungeon;
    }

    public static int RegisterSeason(int season) => SeasonJsonFiles.RegisterSeason(ROOT, season, Parse, static (dungeon, name, folder) =>
    {
        dungeon.Name = name;
        LoadStages(dungeon, folder);
    });

    private static void LoadStages(Dungeon dungeon, string folder)
    {
        for (var i = 0; i < dungeon.DungeonLevels.Length; i++)
        {
            var levels = dungeon.DungeonLevels[i];
            levels.Name = levels.Difficulty.ToString();
            var stages = new TextAsset[DungeonsManager.MaxStages];
            var found = 0;
            for (var s = 1; s <= stages.Length; s++)
            {
                var path = folder + "/Stages/" + levels.Name + "/Stage_" + s.ToString(CultureInfo.InvariantCulture) + ".json";
                if (Resources.LoadText(path) is { } text)
                {
                    stages[s - 1] = new TextAsset("Stage_" + s.ToString(CultureInfo.InvariantCulture), text);
                    found++;
                }
            }
            levels.Stages = found == stages.Length ? stages : [.. Array.FindAll(stages, static t => t is not null)];
        }
    }
}
