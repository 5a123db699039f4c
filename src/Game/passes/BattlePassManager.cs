using Varnhold.Core.Save;
using Varnhold.Engine.Loop;

namespace Varnhold.Passes;

/// <summary>
/// The battle pass: twelve tiers of thirty levels, bought with tokens. The level is read from the stored token
/// balance through the authored table, so it can never drift from the balance; each tier unlocks as the one
/// before it passes its last level. Tokens earned past the last tier pay chests.
/// </summary>
public static partial class BattlePassManager
{
    public const int MAX_LEVELS = 30;
    public const int TIERS_COUNT = 12;

    public enum BattlePassTiers
    {
        Tier_1 = 1,
        Tier_2 = 2,
        Tier_3 = 3,
        Tier_4 = 4,
        Tier_5 = 5,
        Tier_6 = 6,
        Tier_7 = 7,
        Tier_8 = 8,
        Tier_9 = 9,
        Tier_10 = 10,
        Tier_11 = 11,
        Tier_12 = 12,
    }

    private static int[]? _tokensPerLevel;
    private static BattlePassFiles.TierFile[]? _tiers;
    private static string _lastTierChestID = BattlePassFiles.DEFAULT_LAST_TIER_CHEST;

    /// <summary>Raised with the new level (1 to 30, or 31 past the end) after a level-up.</summary>
    public static event Action<int>? OnLevelUp;

    /// <summary>Raised with the tier the pass window shows when that changes.</summary>
    public static event Action<BattlePassTiers>? OnTierChange;

    /// <summary>Levels passed since the pass began, over every tier (0 to 360).</summary>
    public static int CompletedLevels => CompletedLevelsFor(BattlePassToken.Amount);

    /// <summary>The player's tier: the one holding the level now being earned (Tier_12 once the pass is done).</summary>
    public static int CurrentTier => Math.Min(TIERS_COUNT, CompletedLevels / MAX_LEVELS + 1);

    /// <summary>The level now being earned on <see cref="CurrentTier"/>; 31 once Tier_12's last level is passed.</summary>
    public static int CurrentLevel => CompletedLevels - (CurrentTier - 1) * MAX_LEVELS + 1;

    /// <summary>Chests earned by level-ups after the last tier and not yet taken.</summary>
    public static int LastTierChestsAmount => Math.Max(0, ChestsEarnedPastEnd(BattlePassToken.Amount) - Storage.GetInt(END_CHESTS_TAKEN_KEY));

    /// <summary>The chest the pass pays past its last tier.</summary>
    public static string LastTierChestID { get { EnsureLoaded(); return _lastTierChestID; } }

    public static bool DidReachEnd() => CurrentTier == TIERS_COUNT && CurrentLevel > MAX_LEVELS;

    /// <summary>Tokens a level of a tier costs (1 to 30).</summary>
    public static int TokensForLevel(int level)
    {
        EnsureLoaded();
        return _tokensPerLevel![Math.Clamp(level, 1, MAX_LEVELS) - 1];
    }

    /// <summary>The tokens earned toward the level now being earned (toward the next chest past the end).</summary>
    public static int TokensIntoLevel(int balance)
    {
        EnsureLoaded();
        var left = Math.Max(0, balance);
        for (var i = 0; i < TIERS_COUNT * MAX_LEVELS; i++)
        {
            var cost = _tokensPerLevel![i % MAX_LEVELS];
            if (left < cost)
            {
                return left;
            }
            left -= cost;
        }
        return left % _tokensPerLevel![MAX_LEVELS - 1];
    }

    /// <summary>Levels passed with a token balance.</summary>
    public static int CompletedLevelsFor(int balance)
    {
        EnsureLoaded();
        var left = Math.Max(0, balance);
        for (var i = 0; i < TIERS_COUNT * MAX_LEVELS; i++)
        {
            left -= _tokensPerLevel![i % MAX_LEVELS];
            if (left < 0)
            {
                return i;
            }
        }
        return TIERS_COUNT * MAX_LEVELS;
    }

    /// <summary>The free and the premium rewards of a tier, in level order; empty lists for a tier outside 1 to 12.</summary>
    public static IReadOnlyList<BattlePassRewardItem> GetRewards(int tier, bool premium)
    {
        EnsureLoaded();
        if (tier is < 1 or > TIERS_COUNT)
        {
            return [];
        }
        return premium ? _tiers![tier - 1].Premium : _tiers![tier - 1].Free;
    }

    /// <summary>Tells the followers of the pass window that it shows another tier.</summary>
    public static void InvokeTierChange(BattlePassTiers tier) => OnTierChange?.Invoke(tier);

    // Called by the token balance after each add, with the balance before it.
    internal static void TokensAdded(int before)
    {
        var wasLevels = CompletedLevelsFor(before);
        var wasChests = ChestsEarnedPastEnd(before);
        if (CompletedLevels > wasLevels || ChestsEarnedPastEnd(BattlePassToken.Amount) > wasChests)
        {
            OnLevelUp?.Invoke(CurrentLevel);
        }
    }

    private static int ChestsEarnedPastEnd(int balance)
    {
        EnsureLoaded();
        var left = Math.Max(0, balance);
        for (var i = 0; i < TIERS_COUNT * MAX_LEVELS; i++)
        {
            left -= _tokensPerLevel![i % MAX_LEVELS];
            if (left < 0)
            {
                return 0;
            }
        }
        return left / _tokensPerLevel![MAX_LEVELS - 1];
    }

    private static void EnsureLoaded()
    {
        if (_tokensPerLevel is not null && _tiers is not null)
        {
            return;
        }
        _tokensPerLevel = BattlePassFiles.LoadLevels(out _lastTierChestID);
        _tiers = BattlePassFiles.LoadTiers();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        OnLevelUp = null;
        OnTierChange = null;
        _tokensPerLevel = null;
        _tiers = null;
        _lastTierChestID = BattlePassFiles.DEFAULT_LAST_TIER_CHEST;
        ResetClaimStatics();
    }
}
