/*
 * Tests the battle pass rules without its window: how tokens turn into levels, tiers and surplus
 * chests, when a reward can be claimed, and how the pass files are parsed. Most tests call Earn to
 * set the token total, fetch a reward from the loaded tiers, then ask BattlePassManager for its
 * state or a claim. Token costs come from the loaded level table, so changing those costs doesn't
 * break the tests. The last two tests give JSON straight to BattlePassFiles and check the fallback
 * and the log.
 */
using Varnhold.Core.Wallet;
using Varnhold.Engine.Diagnostics;
using Varnhold.Game.Tests.Pets;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Passes;
using Varnhold.Pets;
using Varnhold.Services;
using Varnhold.Stores;
using static Varnhold.Passes.BattlePassRewardItem;

namespace Varnhold.Game.Tests.BattlePasses;

public sealed class BattlePassTests : IDisposable
{
    private readonly PetsHost _game = new();

    /// <summary>
    /// The field initializer has already built the host when this body runs, so the chest inventory
    /// is loaded into a running game.
    /// </summary>
    public BattlePassTests() => LootBoxManager.LoadChestInventory();

    public void Dispose() => _game.Dispose();

    // The tokens that pass this many levels, read from the authored table.
    private static int TokensFor(int levels)
    {
        var tokens = 0;
        for (var i = 0; i < levels; i++)
        {
            // The cost table restarts with each tier: i = 29 reads level 30, and i = 30 reads
            // level 1 again.
            tokens += BattlePassManager.TokensForLevel(i % BattlePassManager.MAX_LEVELS + 1);
        }
        return tokens;
    }

    /// <summary>
    /// Takes a total, not an increase: it adds only the difference to the current amount, so
    /// Earn(35) after Earn(5) pays for the 30 levels between. A negative extra stops that many
    /// tokens short.
    /// </summary>
    private static void Earn(int levels, int extra = 0) => BattlePassToken.Add(TokensFor(levels) - BattlePassToken.Amount + extra);

    /// <summary>
    /// Returns the first match in the tier's order, and throws when there is none so that the
    /// failure names the tier and type.
    /// </summary>
    private static BattlePassRewardItem Reward(int tier, bool premium, RewardType type)
    {
        foreach (var reward in BattlePassManager.GetRewards(tier, premium))
        {
            if (reward.Type == type)
            {
                return reward;
            }
        }
        throw new InvalidOperationException("tier " + tier + " has no " + type);
    }

    /// <summary>
    /// The tier is the passed levels divided by 30, plus 1, and the level is the remainder plus 1:
    /// 185 gives 6 remainder 5, so tier 7, level 6. At 360 the tier stays at 12 and the level
    /// becomes 31, which marks the end.
    /// </summary>
    [Theory]
    // levels passed, tokens short of them, tier, level now earned, end reached
    [InlineData(0, 0, 1, 1, false)]
    [InlineData(1, 1, 1, 1, false)]
    [InlineData(1, 0, 1, 2, false)]
    [InlineData(30, 1, 1, 30, false)]
    [InlineData(30, 0, 2, 1, false)]
    [InlineData(185, 0, 7, 6, false)]
    [InlineData(360, 1, 12, 30, false)]
    [InlineData(360, 0, 12, 31, true)]
    public void Tokens_pass_levels_in_order_and_the_tier_follows_every_thirty(int levels, int shortBy, int tier, int level, bool end)
    {
        var raised = new List<int>();
        BattlePassManager.OnLevelUp += raised.Add;
        Earn(levels, -shortBy);
        Assert.Equal(tier, BattlePassManager.CurrentTier);
        Assert.Equal(level, BattlePassManager.CurrentLevel);
        Assert.Equal(end, BattlePassManager.DidReachEnd());
        // The item shop's tier locks read the same tier.
        Assert.Equal(tier, ShopItemController.CurrentTier);
        // One token short costs one whole level. A single Add raises the event once with the final
        // level, however many were passed: 185 levels give just [6], and no level passed gives no
        // event.
        Assert.Equal(levels - (shortBy > 0 ? 1 : 0) > 0 ? [level] : Array.Empty<int>(), raised);
    }

    [Fact]
    public void Tokens_past_the_last_tier_earn_chests_that_wait_until_taken()
    {
        Earn(360);
        Assert.Equal(0, BattlePassManager.LastTierChestsAmount);
        // Past the end, each chest costs as much as level 30, so twice that price makes two.
        BattlePassToken.Add(BattlePassManager.TokensForLevel(BattlePassManager.MAX_LEVELS) * 2);
        Assert.Equal(2, BattlePassManager.LastTierChestsAmount);
        Assert.True(BattlePassManager.TakeLastTierChest());
        Assert.Equal(1, BattlePassManager.LastTierChestsAmount);
    }

    /// <summary>
    /// Reward level 5 needs five levels passed in its own tier: 5 in total for tier 1, 35 for tier
    /// 2. Premium needs the purchase as well, and buying tier 2 early doesn't open it at 5 levels.
    /// At 65 the player is in tier 3, yet tier 2 can still be claimed.
    /// </summary>
    [Theory]
    // levels passed, premium bought for tier, reward tier, premium track, can claim
    [InlineData(4, 0, 1, false, false)]
    [InlineData(5, 0, 1, false, true)]
    [InlineData(5, 0, 1, true, false)]
    [InlineData(5, 1, 1, true, true)]
    [InlineData(5, 2, 2, true, false)]
    [InlineData(34, 0, 2, false, false)]
    [InlineData(35, 0, 2, false, true)]
    [InlineData(35, 0, 2, true, false)]
    [InlineData(65, 2, 2, true, true)]
    public void A_reached_free_reward_waits_on_an_open_tier_and_a_premium_one_only_on_a_bought_tier(int levels, int bought, int tier,
        bool premium, bool claimable)
    {
        Earn(levels);
        if (bought > 0)
        {
            // The store has to be connected and set to accept before BuyPremium, because the
            // purchase is expected to be complete when that call returns.
            Purchases.StoreConnected();
            Purchases.LocalStoreAnswer = Purchases.StoreAnswer.Buy;
            BattlePassManager.BuyPremium(bought);
            Assert.True(BattlePassManager.IsTierBought(bought));
        }
        var reward = BattlePassManager.GetRewards(tier, premium)[0];
        Assert.Equal(5, reward.Level);
        Assert.Equal(claimable, BattlePassManager.CanClaim(reward));
        // Nothing is asserted for the other cases, since the tier may hold another waiting reward:
        // with five levels and no purchase, the premium reward is locked but the free one is
        // ready.
        if (claimable)
        {
            Assert.True(BattlePassManager.ContainClaimableItems(tier));
        }
        Assert.False(BattlePassManager.ContainClaimableItems(0));
        Assert.False(BattlePassManager.ContainClaimableItems(BattlePassManager.TIERS_COUNT + 1));
    }

    [Fact]
    public void A_claim_pays_once_and_its_mark_and_payment_survive_a_restart()
    {
        Earn(5);
        var reward = Reward(1, false, RewardType.Coins);
        var coins = Currency.Coins.Value;
        Assert.True(BattlePassManager.ContainAnyClaimableItems());
        Assert.True(BattlePassManager.Claim(reward));
        Assert.False(BattlePassManager.Claim(reward));
        Assert.Equal(coins + reward.Amount, Currency.Coins.Value);

        _game.QuitAndRestart();
        // The reward is looked up anew after the restart, so its claimed mark has to come from the
        // save and not from the object used before.
        Assert.True(BattlePassManager.IsClaimed(Reward(1, false, RewardType.Coins)));
        Assert.False(BattlePassManager.Claim(Reward(1, false, RewardType.Coins)));
        Assert.Equal(coins + reward.Amount, Currency.Coins.Value);
        Assert.False(BattlePassManager.ContainAnyClaimableItems());
    }

    [Fact]
    public void A_chest_reward_that_finds_the_bag_full_is_not_marked_and_stays_to_claim()
    {
        for (var i = 0; i < LootBoxManager.CHEST_SLOTS; i++)
        {
            // A copy is changed, so the box returned by GetBoxById keeps its own type.
            var box = LootBoxManager.Copy(LootBoxManager.GetBoxById("WoodenChest")!);
            // Every cell holds another kind than the wooden chest the tier pays.
            box._LootBoxType = LootBoxType.Metal + i;
            LootBoxManager._chestInventory[i].Add(box);
        }
        Earn(25);
        var chest = Reward(1, false, RewardType.Lootbox);
        Assert.False(BattlePassManager.Claim(chest));
        // The refused claim leaves no mark, so the player can make room and claim again.
        Assert.True(BattlePassManager.CanClaim(chest));
    }

    [Fact]
    public void Every_pet_a_tier_pays_is_in_that_tier_and_claiming_it_unlocks_the_pet()
    {
        foreach (var pet in OutfitsManager.GetAllPets())
        {
            if (pet.LockedBy != PetsManager.LockedBy.BattlePass)
            {
                continue;
            }
            var outfit = pet;
            var reward = Reward(outfit.OnTier, false, RewardType.Pet);
            // Reward returns the tier's first free pet, so this also fails if a second pet locked
            // by the battle pass shares the tier.
            Assert.Equal(outfit.ID, reward.ID);
            // Passes all earlier tiers and then just enough levels: a pet on tier 3, level 10
            // needs 2 * 30 + 10 = 70.
            Earn((outfit.OnTier - 1) * BattlePassManager.MAX_LEVELS + reward.Level);
            Assert.False(PetsManager.GetPetData(outfit)!.IsUnlocked);
            Assert.True(BattlePassManager.Claim(reward));
            Assert.True(PetsManager.GetPetData(outfit)!.IsUnlocked);
        }
    }

    [Theory]
    [InlineData(null, "missing")]
    [InlineData("{", "Levels.json")]
    [InlineData("{\"TokensPerLevel\": [1, 2]}", "TokensPerLevel needs 30")]
    public void A_bad_levels_file_is_logged_and_the_default_table_is_used(string? json, string line)
    {
        using var log = new LogCapture();
        var levels = BattlePassFiles.ParseLevels(json, "BattlePass/Levels.json", out var chest);
        Assert.All(levels, cost => Assert.Equal(BattlePassFiles.DEFAULT_TOKENS_PER_LEVEL, cost));
        Assert.Equal(BattlePassFiles.DEFAULT_LAST_TIER_CHEST, chest);
        Assert.True(log.Contains(line, LogLevel.Error));
    }

    [Fact]
    public void A_bad_reward_is_left_out_with_its_place_named_and_the_rest_of_the_tier_loads()
    {
        using var log = new LogCapture();
        var tier = BattlePassFiles.ParseTier("{\"Free\": [{\"Level\": 31, \"Type\": \"Coins\", \"Amount\": 5}, {\"Level\": 2, \"Type\": \"Gems\", \"Amount\": 3}]}",
            "BattlePass/Tier_03.json", BattlePassManager.BattlePassTiers.Tier_3);
        // Indexes differ before and after parsing: the log's Free[0] is the rejected level 31
        // entry in the JSON, while tier.Free[0] is the level 2 entry that remained. Its tier comes
        // from the argument, as the JSON names none.
        Assert.Equal(2, Assert.Single(tier.Free).Level);
        Assert.Equal(BattlePassManager.BattlePassTiers.Tier_3, tier.Free[0].Tier);
        Assert.True(log.Contains("Tier_03.json: Free[0].Level must be 1 to 30", LogLevel.Error));
    }
}
