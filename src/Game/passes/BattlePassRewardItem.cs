using System.Text.Json.Serialization;
using Varnhold.Inventory;
using Varnhold.Loot;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Passes;

/// <summary>One reward of a pass level: a currency amount, a chest, an item stack or a pet, on the free or the premium track.</summary>
public sealed class BattlePassRewardItem
{
    public enum RewardType
    {
        Coins = 0,
        Gems = 10,
        Food = 20,
        Lootbox = 30,
        Item = 40,
        Pet = 50,
    }

    /// <summary>The level of the tier (1 to 30) that pays it.</summary>
    public int Level;

    public RewardType Type;

    /// <summary>The currency amount, or the stack size of an arrow or a craft material.</summary>
    public int Amount;

    /// <summary>The chest's or the item's catalogue ID.</summary>
    public string ID = "";

    [JsonIgnore] public BattlePassManager.BattlePassTiers Tier;
    [JsonIgnore] public bool IsPremium;

    [JsonIgnore] public bool IsCurrencyReward => Type is RewardType.Coins or RewardType.Gems or RewardType.Food;

    [JsonIgnore] public LootBox? LootBox => Type == RewardType.Lootbox ? LootBoxManager.GetLootboxByID(ID) : null;

    [JsonIgnore] public Outfit? Outfit => Type is RewardType.Item or RewardType.Pet ? OutfitsManager.GetOutfitByID(ID) : null;

    /// <summary>The reward as a boss-loot card entry, the form the boss-loot grant and the reward cards take.</summary>
    public BossLoot.Items ToLootEntry()
    {
        var entry = new BossLoot.Items { IsCurrencyReward = IsCurrencyReward, Amount = Amount, OutfitID = ID, Quantity = Amount };
        entry.GoodsType = Type switch
        {
            RewardType.Gems => GoodsType.Gems,
            RewardType.Food => GoodsType.Food,
            _ => GoodsType.Coins,
        };
        if (!IsCurrencyReward && Outfit is { } item)
        {
            entry.Outfit = item;
            entry.ItemRarity = item.RarityLevel;
            entry.ItemLevelMin = entry.ItemLevelMax = item.ItemLevel;
        }
        return entry;
    }
}
