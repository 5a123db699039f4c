using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.UI.Localization;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>A gift of food: into the wallet, shown with its amount; the popup's OK flies the icons to the counter.</summary>
public sealed class DailyRewardFood : DailyReward
{
    public bool GetReward(int amount) => GiveCurrency(Currency.Food, Strings.Food, GoodsType.Food, amount, PlaySound.GetFood);
}
