using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

/// <summary>The rewarded ad that doubles an opened chest's currencies and materials, once per chest.</summary>
public sealed partial class ChestAnimationWindow
{
    public Button? ButtonAd;

    [NotCloned] private bool _doubled;
    [NotCloned] private bool _countedUp;

    /// <summary>Whether the opened chest's supplies were doubled.</summary>
    public bool IsDoubled => _doubled;

    // Chests bought or won at a boss keep their contents as they are.
    private static bool Doubles(LootboxSource source) =>
        source is LootboxSource.FreeChest or LootboxSource.DailyGift or LootboxSource.SubscriptionChest or LootboxSource.TargetHit;

    private void ToggleAdButton(bool allPopped) =>
        ButtonAd?.SceneObject.SetActive(allPopped && !_doubled && CurrentLootbox is { } box && Doubles(box._LootBoxSource) && Start_Admob.IsRewardedVideoReady);

    /// <summary>The ad button: the ad shows, and a watched one doubles the supplies.</summary>
    public void DoubleByAd()
    {
        StatisticsManager.CollectStatisticsEverywhere(StatisticsManager.StatisticsType.FreeChestDoubleRewardTapTotal);
        ButtonAd?.SceneObject.SetActive(false);
        Start_Admob.ShowRewardedVideoWithCallback(this, OnDoubleAd);
    }

    private void OnDoubleAd(bool watched)
    {
        if (!watched)
        {
            ButtonAd?.SceneObject.SetActive(Start_Admob.IsRewardedVideoReady);
            return;
        }
        if (_doubled || _roll is null || CurrentLootbox is null)
        {
            return;
        }
        _doubled = true;
        AnalyticsManager.ChestAdsDoubled(CurrentLootbox._LootBoxSource);
        ChestOpening.GrantSupplies(_roll);
        // The second grant lands in one write, apart from none.
        Storage.ForceSave();
        InventoryController.IsInventorySorted = false;
        PopupsManager.ShowInfoPopup(Strings.VideoDoubleSupplies, Strings.Congratulations, false, CountUpDoubled, CountUpDoubled, 0f, "OK", true);
    }

    // The popup's OK and its close both lead here; the cards count up once.
    private void CountUpDoubled()
    {
        if (_countedUp)
        {
            return;
        }
        _countedUp = true;
        for (var i = 0; i < _itemsUI.Count; i++)
        {
            if (_itemsUI[i].IsAlive())
            {
                _itemsUI[i].CountUpToDouble();
            }
        }
    }
}
