using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.UI.Localization;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>A gift of gems: into the wallet, shown with its amount; the popup's OK flies the icons to the counter.</summary>
public sealed class DailyRewardGems : DailyReward
{
    public bool GetReward(int amount) => GiveCurrency(Currency.Gems, Strings.Gems, GoodsType.Gems, amount, PlaySound.GetGems);
}
