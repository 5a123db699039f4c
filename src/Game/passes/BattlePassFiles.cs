using System.Text.Json;
using System.Text.Json.Serialization;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Passes;

/// <summary>
/// Reads the pass: assets/BattlePass/Levels.json (tokens per level of a tier, the chest paid past the last tier) and
/// one Tier_NN.json per tier with its free and premium rewards. A bad file gets an error line naming it and its
/// field, and the pass keeps its defaults for that part.
/// </summary>
public static class BattlePassFiles
{
    public const string ROOT = "BattlePass";
    public const int DEFAULT_TOKENS_PER_LEVEL = 100;
    public const string DEFAULT_LAST_TIER_CHEST = "GoldenChest";

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public sealed class LevelsFile
    {
        public int[] TokensPerLevel = [];
        public string LastTierChestID = "";
    }

    public sealed class TierFile
    {
        public List<BattlePassRewardItem> Free = [];
        public List<BattlePassRewardItem> Premium = [];
    }

    /// <summary>The tokens each level of a tier costs; the defaults for a missing or bad file or field.</summary>
    public static int[] ParseLevels(string? json, string fileName, out string lastTierChest)
    {
        lastTierChest = DEFAULT_LAST_TIER_CHEST;
        var levels = new int[BattlePassManager.MAX_LEVELS];
        Array.Fill(levels, DEFAULT_TOKENS_PER_LEVEL);
        var file = Read<LevelsFile>(json, fileName);
        if (file is null)
        {
            return levels;
        }
        if (!string.IsNullOrWhiteSpace(file.LastTierChestID))
        {
            lastTierChest = file.LastTierChestID;
        }
        if (file.TokensPerLevel.Length != BattlePassManager.MAX_LEVELS)
        {
            Log.Error("Battle pass " + fileName + ": field TokensPerLevel needs " + BattlePassManager.MAX_LEVELS + " values; defaults used");
            return levels;
        }
        for (var i = 0; i < levels.Length; i++)
        {
            if (file.TokensPerLevel[i] < 1)
            {
                Log.Error("Battle pass " + fileName + ": field TokensPerLevel[" + i + "] must be at least 1; defaults used");
                Array.Fill(levels, DEFAULT_TOKENS_PER_LEVEL);
                return levels;
            }
            levels[i] = file.TokensPerLevel[i];
        }
        return levels;
    }

    /// <summary>A tier's rewards, each stamped with its tier and track; a bad file or reward is left out with an error line.</summary>
    public static TierFile ParseTier(string? json, string fileName, BattlePassManager.BattlePassTiers tier)
    {
        var file = Read<TierFile>(json, fileName) ?? new TierFile();
        Stamp(file.Free, fileName, "Free", tier, false);
        Stamp(file.Premium, fileName, "Premium", tier, true);
        return file;
    }

    /// <summary>Every tier file under assets/BattlePass, Tier_01 first; index 0 is Tier_1.</summary>
    public static TierFile[] LoadTiers()
    {
        var tiers = new TierFile[BattlePassManager.TIERS_COUNT];
        for (var i = 0; i < tiers.Length; i++)
        {
            var name = ROOT + "/Tier_" + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            tiers[i] = ParseTier(Resources.LoadText(name), name + ".json", (BattlePassManager.BattlePassTiers)(i + 1));
        }
        return tiers;
    }

    public static int[] LoadLevels(out string lastTierChest)
    {
        var name = ROOT + "/Levels";
        return ParseLevels(Resources.LoadText(name), name + ".json", out lastTierChest);
    }

    private static T? Read<T>(string? json, string fileName) where T : class
    {
        if (json is null)
        {
            Log.Error("Battle pass " + fileName + ": missing; defaults used");
            return null;
        }
        try
        {
            var file = JsonSerializer.Deserialize<T>(json, _json);
            if (file is null)
            {
                Log.Error("Battle pass " + fileName + ": empty; defaults used");
            }
            return file;
        }
        catch (JsonException e)
        {
            Log.Error("Battle pass " + fileName + ": " + e.Message + "; defaults used");
            return null;
        }
    }

    private static void Stamp(List<BattlePassRewardItem> rewards, string fileName, string track, BattlePassManager.BattlePassTiers tier, bool premium)
    {
        for (var i = rewards.Count - 1; i >= 0; i--)
        {
            var reward = rewards[i];
            var bad = reward.Level is < 1 or > BattlePassManager.MAX_LEVELS ? "Level must be 1 to " + BattlePassManager.MAX_LEVELS
                : !Enum.IsDefined(reward.Type) ? "Type is no reward kind"
                : reward.IsCurrencyReward && reward.Amount < 1 ? "Amount must be at least 1"
                : !reward.IsCurrencyReward && string.IsNullOrWhiteSpace(reward.ID) ? "ID is missing"
                : HasLevelBefore(rewards, i) ? "Level repeats a level of the same track"
                : null;
            if (bad is not null)
            {
                Log.Error("Battle pass " + fileName + ": " + track + "[" + i + "]." + bad + "; left out");
                rewards.RemoveAt(i);
                continue;
            }
            reward.Tier = tier;
            reward.IsPremium = premium;
        }
        rewards.Sort(static (a, b) => a.Level.CompareTo(b.Level));
    }

    // A level pays one reward per track: its claimed mark is one bit.
    private static bool HasLevelBefore(List<BattlePassRewardItem> rewards, int index)
    {
        for (var j = 0; j < index; j++)
        {
            if (rewards[j].Level == rewards[index].Level)
            {
                return true;
            }
        }
        return false;
    }
}
