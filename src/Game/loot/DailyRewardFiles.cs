/*
 * Turns the daily gift JSON files into DailyReward objects. LoadAll lists the files, sorts them
 * and hands each text to Parse, which logs an error and returns null when the gift can't be used.
 * A rejected file is skipped, so the list can be shorter than the folder and later gifts move up a
 * place.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Loot;

/// <summary>Reads the fifteen calendar gifts, one JSON file per day under assets/DailyRewards, in day order.</summary>
public static class DailyRewardFiles
{
    public const string ROOT = "DailyRewards";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>The gift in one JSON text, or none with an error line naming the file.</summary>
    public static DailyReward? Parse(string json, string fileName)
    {
        try
        {
            var reward = JsonSerializer.Deserialize<DailyReward>(json, _json);
            // The enum converter also accepts plain numbers, so a number outside the enum gets
            // past the deserializer and is caught here; an unknown name throws JsonException
            // instead. The JSON text null gives a null reward.
            if (reward is null || !Enum.IsDefined(reward._DailyRewardType))
            {
                Log.Error("Daily gift " + fileName + ": field _DailyRewardType is no gift kind; left out");
                return null;
            }
            if (reward.IsItemDay && string.IsNullOrEmpty(reward.LoopedDayLootboxID))
            {
                Log.Error("Daily gift " + fileName + ": an item or chest day needs LoopedDayLootboxID; left out");
                return null;
            }
            reward.Name = Path.GetFileNameWithoutExtension(fileName);
            return reward;
        }
        catch (JsonException e)
        {
            Log.Error("Daily gift " + fileName + ": " + e.Message + "; left out");
            return null;
        }
    }

    /// <summary>Every gift file in name order (Day_01 first).</summary>
    public static List<DailyReward> LoadAll()
    {
        var list = new List<DailyReward>();
        var files = Resources.ListFiles(ROOT, ".json");
        // Ordinal order compares character by character, so day numbers need their leading zero:
        // Day_10 would sort before Day_2.
        files.Sort(StringComparer.Ordinal);
        foreach (var file in files)
        {
            var name = Path.GetFileName(file);
            if (Resources.LoadText(ROOT + "/" + name) is { } text && Parse(text, ROOT + "/" + name) is { } reward)
            {
                list.Add(reward);
            }
        }
        return list;
    }
}
