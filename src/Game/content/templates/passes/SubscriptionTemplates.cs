/*
 * Fills the subscriptions manager with its three plans, written as a table of positional values
 * that Plan turns into data objects.
 */
using Varnhold.Passes;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Content.Templates.Passes;

/// <summary>The three subscription plans: a week, a month and a season, each longer one worth more per day.</summary>
public static class SubscriptionTemplates
{
    public static void Author(SubscriptionsManager manager)
    {
        // Clearing first lets Author run again without doubling the plans.
        manager.Plans.Clear();
        // Daily gems grow along with the length: 7 days at 20 give 140, 30 at 40 give 1200, 90 at
        // 60 give 5400.
        manager.Plans.Add(Plan("sub_week", PurchaseType.SubscriptionPack1, "$4.99", 7, 1.5f, 1f, 1.5f, 1500, 4f, 20, "pack_subscription_1", "WoodenChest"));
        manager.Plans.Add(Plan("sub_month", PurchaseType.SubscriptionPack2, "$9.99", 30, 2f, 1.5f, 2f, 2000, 3f, 40, "pack_subscription_2", "IronChest"));
        manager.Plans.Add(Plan("sub_season", PurchaseType.SubscriptionPack3, "$19.99", 90, 2f, 2f, 2f, 3000, 2f, 60, "pack_subscription_3", "GoldenChest"));
    }

    /// <summary>
    /// Money, gems and food multipliers are neighbouring floats, so swapped arguments still
    /// compile. The ID doubles as the name.
    /// </summary>
    private static SubscriptionSO Plan(string id, PurchaseType type, string price, int days, float money, float gems, float food,
        int maxFood, float regen, int dailyGems, string pack, string chest) => new()
        {
            ID = id,
            Name = id,
            PurchaseType = type,
            NoNetPrice = price,
            Days = days,
            MoneyMultiplier = money,
            GemsMultiplier = gems,
            FoodMultiplier = food,
            MaxFood = maxFood,
            FoodRegenTime = regen,
            DailyGems = dailyGems,
            PackID = pack,
            LootboxIds = [chest],
        };
}
