using Varnhold.Engine.Diagnostics;
using Varnhold.Loot;

namespace Varnhold.Passes;

/// <summary>Pays claimed pass rewards: chests into the chest bag, everything else through the boss-loot grant, so a pet unlocks its record.</summary>
public static class BattlePassClaimer
{
    /// <summary>Pays one reward; false when it could not be paid (the chest bag is full, or the chest is unknown).</summary>
    public static bool OnGiveRewards(BattlePassRewardItem reward)
    {
        if (reward.Type == BattlePassRewardItem.RewardType.Lootbox)
        {
            return reward.LootBox is { } box && LootBoxManager.GetLootbox(LootBoxManager.Copy(box), LootBoxManager.CURRENT_PLAYER);
        }
        var entry = reward.ToLootEntry();
        if (!entry.IsCurrencyReward && entry.Outfit is null)
        {
            Log.Error("Battle pass: tier " + (int)reward.Tier + " level " + reward.Level + " names an unknown item " + reward.ID);
            return false;
        }
        // Authored items keep their authored level: a pass reward is no roll.
        BossLootManager.GetReward(entry, false, false);
        return true;
    }
}
