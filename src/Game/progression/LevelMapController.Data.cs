using System.Text.Json;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Progression;

public sealed partial class LevelMapController
{
    private static readonly JsonSerializerOptions _seasonJson = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>A season map's record: one entry per level node.</summary>
    public sealed class RootLevelData
    {
#pragma warning disable IDE1006 // record fields as the season records name them
        public List<LevelsData> Levels = [];
#pragma warning restore IDE1006

        /// <summary>The entry of a level, or null with an error line.</summary>
        public LevelsData? GetLevelData(int level)
        {
            var data = Find(level);
            if (data is null)
            {
                Log.Error("Data not found!");
            }
            return data;
        }

        /// <summary>The entry of a level, or null.</summary>
        public LevelsData? Find(int level)
        {
            foreach (var data in Levels)
            {
                if (data.Level == level)
                {
                    return data;
                }
            }
            return null;
        }

        /// <summary>Reads a season record; a missing or unreadable text gives an empty one with an error line.</summary>
        public static RootLevelData Parse(string? text, string name)
        {
            if (string.IsNullOrWhiteSpace(text))
            {
                Log.Error(name + ": the season map record is empty");
                return new RootLevelData();
            }
            try
            {
                var root = JsonSerializer.Deserialize<RootLevelData>(text, _seasonJson) ?? new RootLevelData();
                root.Levels ??= [];
                return root;
            }
            catch (JsonException e)
            {
                Log.Error(name + ": the season map record could not be read (" + e.Message + ")");
                return new RootLevelData();
            }
        }
    }

    /// <summary>One level node's record: the criterion, thresholds and the food the map charges.</summary>
    public sealed class LevelsData
    {
#pragma warning disable IDE1006 // record fields as the season records name them
        public int Level;
        public bool IsBossLevel;
        public string? StarsType;
        public int Star3;
        public int Star2;
        public int Star1;
        public int FoodCost;
#pragma warning restore IDE1006

        /// <summary>
        /// The node's record taken from the level's own file, for a level the season map record lacks (a damaged
        /// season map must not lock its levels' windows); null when the level has no readable file either.
        /// </summary>
        public static LevelsData? FromLevel(int level) => LevelsManager.GetLevelInfo(level) is { } info
            ? new LevelsData
            {
                Level = level,
                IsBossLevel = info.IsBossLevel,
                StarsType = info.StarsType,
                Star1 = info.Star1,
                Star2 = info.Star2,
                Star3 = info.Star3,
                FoodCost = info.FoodCost,
            }
            : null;
    }
}
