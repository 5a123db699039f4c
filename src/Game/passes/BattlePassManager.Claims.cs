using Varnhold.Core.Save;
using Varnhold.Loot;
using Varnhold.Services;

namespace Varnhold.Passes;

// Who may take which reward, and the claims themselves.
public static partial class BattlePassManager
{
    /// <summary>Prefix of a tier's claimed free levels (one bit per level), followed by the tier number.</summary>
    public const string CLAIMED_FREE_KEY = "bpClaimedFree_";

    /// <summary>Prefix of a tier's claimed premium levels (one bit per level), followed by the tier number.</summary>
    public const string CLAIMED_PREMIUM_KEY = "bpClaimedPremium_";

    /// <summary>The tiers whose premium track was bought, one bit per tier.</summary>
    public const string BOUGHT_TIERS_KEY = "bpBoughtTiers";

    /// <summary>Chests past the last tier already taken.</summary>
    public const string END_CHESTS_TAKEN_KEY = "bpEndChestsTaken";

    /// <summary>The store product that opens a tier's premium track.</summary>
    public const Purchases.PurchaseType PREMIUM_PURCHASE = Purchases.PurchaseType.BattlePassPremium;

    // The tier a started premium purchase is for; the store answers later.
    private static int _pendingPremiumTier;

    /// <summary>Raised after a reward was claimed or a premium track bought, for the window and the badges.</summary>
    public static event Action? OnRewardsChanged;

    public static bool IsTierUnlocked(int tier) => tier == 1 || (tier is > 1 and <= TIERS_COUNT && tier <= CurrentTier);

    public static bool IsTierBought(int tier) => tier is >= 1 and <= TIERS_COUNT && (Storage.GetInt(BOUGHT_TIERS_KEY) & (1 << tier)) != 0;

    /// <summary>The level of the tier has been passed.</summary>
    public static bool IsReached(int tier, int level) => tier is >= 1 and <= TIERS_COUNT && (tier - 1) * MAX_LEVELS + level <= CompletedLevels;

    public static bool IsClaimed(BattlePassRewardItem reward) => (Storage.GetInt(ClaimedKey(reward)) & (1 << reward.Level)) != 0;

    /// <summary>
    /// A reached reward not yet taken: a free one on Tier_1 or on an unlocked tier, a premium one on a bought tier.
    /// </summary>
    public static bool CanClaim(BattlePassRewardItem reward)
    {
        var tier = (int)reward.Tier;
        var open = reward.IsPremium ? IsTierBought(tier) : IsTierUnlocked(tier);
        return open && IsReached(tier, reward.Level) && !IsClaimed(reward);
    }

    public static bool ContainClaimableItems(BattlePassTiers tier) => ContainClaimableItems((int)tier);

    public static bool ContainClaimableItems(int tier)
    {
        if (tier is < 1 or > TIERS_COUNT)
        {
            return false;
        }
        return AnyClaimable(GetRewards(tier, false)) || AnyClaimable(GetRewards(tier, true));
    }

    public static bool ContainAnyClaimableItems()
    {
        for (var tier = 1; tier <= TIERS_COUNT; tier++)
        {
            if (ContainClaimableItems(tier))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Takes a reward: the claimed mark is set first, then the reward is paid, and both reach the disk in one save,
    /// so a kill loses neither and nothing is paid twice. False, with nothing changed, when it cannot be taken or
    /// paid (a full chest bag).
    /// </summary>
    public static bool Claim(BattlePassRewardItem reward)
    {
        if (!CanClaim(reward))
        {
            return false;
        }
        var key = ClaimedKey(reward);
        var before = Storage.GetInt(key);
        Storage.SetInt(key, before | (1 << reward.Level));
        if (!BattlePassClaimer.OnGiveRewards(reward))
        {
            Storage.SetInt(key, before);
            return false;
        }
        Storage.ForceSave();
        OnRewardsChanged?.Invoke();
        return true;
    }

    /// <summary>Takes one chest earned past the last tier into the chest bag; false when none waits or the bag is full.</summary>
    public static bool TakeLastTierChest()
    {
        if (LastTierChestsAmount < 1 || LootBoxManager.GetLootboxByID(LastTierChestID) is not { } box)
        {
            return false;
        }
        var taken = Storage.GetInt(END_CHESTS_TAKEN_KEY);
        Storage.SetInt(END_CHESTS_TAKEN_KEY, taken + 1);
        if (!LootBoxManager.GetLootbox(LootBoxManager.Copy(box), LootBoxManager.CURRENT_PLAYER))
        {
            Storage.SetInt(END_CHESTS_TAKEN_KEY, taken);
            return false;
        }
        Storage.ForceSave();
        OnRewardsChanged?.Invoke();
        return true;
    }

    /// <summary>Starts the store purchase of a tier's premium track; the store's answer arrives through <see cref="Purchases.OnPurchaseSomething"/>.</summary>
    public static void BuyPremium(int tier)
    {
        if (tier is < 1 or > TIERS_COUNT || IsTierBought(tier))
        {
            return;
        }
        _pendingPremiumTier = tier;
        Purchases.OnPurchaseSomething -= OnPurchase;
        Purchases.OnPurchaseSomething += OnPurchase;
        Purchases.BuyItemOfType(PREMIUM_PURCHASE);
    }

    private static void OnPurchase(Purchases.PurchaseType type)
    {
        if (type != PREMIUM_PURCHASE || _pendingPremiumTier == 0)
        {
            return;
        }
        Purchases.OnPurchaseSomething -= OnPurchase;
        Storage.SetInt(BOUGHT_TIERS_KEY, Storage.GetInt(BOUGHT_TIERS_KEY) | (1 << _pendingPremiumTier));
        _pendingPremiumTier = 0;
        Storage.ForceSave();
        OnRewardsChanged?.Invoke();
    }

    private static bool AnyClaimable(IReadOnlyList<BattlePassRewardItem> rewards)
    {
        for (var i = 0; i < rewards.Count; i++)
        {
            if (CanClaim(rewards[i]))
            {
                return true;
            }
        }
        return false;
    }

    private static string ClaimedKey(BattlePassRewardItem reward) =>
        (reward.IsPremium ? CLAIMED_PREMIUM_KEY : CLAIMED_FREE_KEY) + ((int)reward.Tier).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void ResetClaimStatics()
    {
        _pendingPremiumTier = 0;
        OnRewardsChanged = null;
    }
}
