using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>A gift of coins: into the wallet, shown with its amount; the popup's OK flies the icons to the counter.</summary>
public sealed class DailyRewardCoins : DailyReward
{
    public bool GetReward(int amount)
    {
        Currency.Coins.Add(amount);
        PopupsManager.ShowRewardInfoPopup(Strings.Coins, DailyRewardItem.CurrencySprite(GoodsType.Coins), false, amount, static popup =>
        {
            using var stream = LootScreensRandom.Use();
            if (popup.RewardImage is { } image)
            {
                SupplyAnimationController.ShowSupplyParticleOnPlace(GoodsType.Coins, image.RectTransform, true, 10);
            }
            PlaySound.GetCoins();
        });
        return true;
    }
}
