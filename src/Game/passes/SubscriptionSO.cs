using Varnhold.Core.Wallet;
using Varnhold.Engine.Content;
using Varnhold.Services;

namespace Varnhold.Passes;

/// <summary>A subscription plan: what it costs, how long it runs and what it gives while it runs.</summary>
public sealed class SubscriptionSO : DataAsset
{
#pragma warning disable IDE1006 // the authored names every caller knows
    public string ID = "";
    public Purchases.PurchaseType PurchaseType;

    /// <summary>The price shown while the store gives none.</summary>
    public string NoNetPrice = "";
    public int Days = 7;
    public float MoneyMultiplier = 1f;
    public float GemsMultiplier = 1f;
    public float FoodMultiplier = 1f;
    public int MaxFood = 1000;

    /// <summary>Seconds per regenerated unit of food while the plan runs.</summary>
    public float FoodRegenTime = 5f;

    /// <summary>Gems mailed each day the plan runs, the day it is bought included.</summary>
    public int DailyGems;

    /// <summary>The pack whose items come with the first mail of the plan.</summary>
    public string PackID = "";

    /// <summary>Chest ids of the plan's free chests, in the order they are offered.</summary>
    public string[] LootboxIds = [];
#pragma warning restore IDE1006

    /// <summary>The plan's boosts: reward multipliers, a higher food cap and faster regeneration.</summary>
    public void GiveRewards()
    {
        SubscriptionsManager.SubscriptionMoneyMultiplier = MoneyMultiplier;
        SubscriptionsManager.SubscriptionGemsMultiplier = GemsMultiplier;
        SubscriptionsManager.SubscriptionFoodMultiplier = FoodMultiplier;
        // Touch the wallet first: its first use sets the default cap, which must not land over the plan's.
        _ = Currency.Food;
        Currency.MaxFood = Math.Max(Currency.MaxFood, MaxFood);
        Currency.FoodRestoreTime = Math.Max(1f, FoodRegenTime);
        Currency.ResetFoodRegeneration();
    }
}
