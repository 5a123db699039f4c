using Varnhold.Passes;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Core.Wallet;

public static partial class Currency
{
    /// <summary>The reward amount boosted by the active subscription, rounded up; only coins, gems and food.</summary>
    public static int SetMultiplierReward(ref int supplyAmount, GoodsType goodsType)
    {
        var multiplier = goodsType switch
        {
            GoodsType.Coins => SubscriptionsManager.SubscriptionMoneyMultiplier,
            GoodsType.Gems => SubscriptionsManager.SubscriptionGemsMultiplier,
            GoodsType.Food => SubscriptionsManager.SubscriptionFoodMultiplier,
            _ => throw new ArgumentOutOfRangeException(nameof(goodsType), goodsType, "not a currency"),
        };
        return (int)MathF.Ceiling(multiplier * supplyAmount);
    }

    /// <summary>The goods type a currency word names: exact "Coins"/"coins", "Gems"/"gems", "Food"/"food"; empty is coins.</summary>
    public static GoodsType GetGoodsTypeByString(string? goodsStr) => goodsStr switch
    {
        null or "" or "Coins" or "coins" => GoodsType.Coins,
        "Gems" or "gems" => GoodsType.Gems,
        "Food" or "food" => GoodsType.Food,
        _ => GoodsType.Chests,
    };
}
