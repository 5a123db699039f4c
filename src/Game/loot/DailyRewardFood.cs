using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>A gift of food: into the wallet, shown with its amount; the popup's OK flies the icons to the counter.</summary>
public sealed class DailyRewardFood : DailyReward
{
    public bool GetReward(int amount)
    {
        Currency.Food.Add(amount);
        PopupsManager.ShowRewardInfoPopup(Strings.Food, DailyRewardItem.CurrencySprite(GoodsType.Food), false, amount, static popup =>
        {
            using var stream = LootScreensRandom.Use();
            if (popup.RewardImage is { } image)
            {
                SupplyAnimationController.ShowSupplyParticleOnPlace(GoodsType.Food, image.RectTransform, true, 10);
            }
            PlaySound.GetFood();
        });
        return true;
    }
}
