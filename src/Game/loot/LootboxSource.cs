namespace Varnhold.Loot;

/// <summary>Where a chest comes from.</summary>
public enum LootboxSource
{
    FreeChest = 10,
    DailyGift = 20,
    BossChest = 30,
    StoreChest = 40,
    SubscriptionChest = 50,
    TargetHit = 60,
}
