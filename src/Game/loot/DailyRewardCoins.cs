using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.UI.Localization;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>A gift of coins: into the wallet, shown with its amount; the popup's OK flies the icons to the counter.</summary>
public sealed class DailyRewardCoins : DailyReward
{
    public bool GetReward(int amount) => GiveCurrency(Currency.Coins, Strings.Coins, GoodsType.Coins, amount, PlaySound.GetCoins);
}
