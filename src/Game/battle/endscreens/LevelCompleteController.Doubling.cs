using System.Numerics;
using Varnhold.Engine.Tweens;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Battle.Endscreens;

public sealed partial class LevelCompleteController
{
    public const string DOUBLED_HEADER_ID = "RWRDDBLD";
    public const string DOUBLED_HEADER_DEFAULT = "Reward Doubled";

    private float _rewardButtonScale = 1f;
    private bool _doubleRewardClicked;
    private bool _itemsDoubled;
    private bool _rewardCounted;
    private Action? _adReadyHandler;

    /// <summary>No doubling on the first level while its win-button lesson runs.</summary>
    public static bool NeedHideAdButton => LevelsManager.Level == 1 && !Tutorial.LessonCampaign.IsWinButtonLessonFinished();

    /// <summary>Whether the doubling button was pressed.</summary>
    public bool DoubleRewardClicked => _doubleRewardClicked;

    /// <summary>Whether a doubling would give anything: star rewards, the battle's coins or the boss's stacks and currencies.</summary>
    public bool HasRewardsToDouble =>
        _totalCoinsCollected + _totalFoodCollected + _totalGemsCollected + OneGameCoins.CoinsCollected
            + GetBossCurrencyReward(GoodsType.Food) + GetBossCurrencyReward(GoodsType.Gems) > 0
        || HasWonStacks();

    private bool HasWonStacks()
    {
        var won = BossLootController?.ItemsWon;
        for (var i = 0; won is not null && i < won.Count; i++)
        {
            if (!won[i].IsCurrencyReward && won[i].Outfit is { } item && Loot.BossLoot.Items.IsStacked(item))
            {
                return true;
            }
        }
        return false;
    }

    public void HandleAdButton()
    {
        // Nothing won, nothing to double: no offer of twice nothing.
        if (!HasRewardsToDouble)
        {
            AnimateLevelCompleteButtons();
            return;
        }
        if (!Start_Admob.IsRewardedVideoReady)
        {
            AnimateLevelCompleteButtons();
            // The offer still comes when an ad loads later.
            HandleWatchAdButton(null);
            return;
        }
        HandleWatchAdButton(AnimateLevelCompleteButtons);
    }

    public void HandleWatchAdButton(Action? callback)
    {
        if (WatchAdButton is null)
        {
            callback?.Invoke();
            return;
        }
        WatchAdButton.Transform.LocalScale = Vector3.Zero;
        if (AdReadyOnce.Register(this, WatchAdButton.SceneObject, ref _adReadyHandler, () => ShowOnLevelWinAdButton(callback)))
        {
            ToggleAdButton(true, callback);
        }
    }

    public void ShowOnLevelWinAdButton(Action? callback) => ToggleAdButton(true, callback);

    public void ToggleAdButton(bool isOn, Action? callback)
    {
        if (WatchAdButton is null)
        {
            callback?.Invoke();
            return;
        }
        ToggleAdButtonLevel1();
        if (isOn && _doubleRewardClicked)
        {
            return;
        }
        var button = WatchAdButton.Transform;
        // A tap during the entrance completes it first: the screen's buttons wait on its end.
        button.KillTweens(!isOn);
        if (isOn)
        {
            WatchAdButton.SceneObject.SetActive(true);
            button.ScaleTo(_rewardButtonScale, 0.3f).SetDelay(0.1f).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(this).OnComplete(() =>
            {
                callback?.Invoke();
                AnalyticsManager.LogEvent("ads_double_reward_show");
            });
            return;
        }
        button.ScaleTo(0f, 0.3f).SetEase(Ease.InBack).SetUpdate(true).LinkTo(this).OnComplete(() => WatchAdButton.SceneObject.SetActive(false));
    }

    public void ToggleAdButtonLevel1()
    {
        if (NeedHideAdButton)
        {
            WatchAdButtonCG?.ToggleObject(false);
        }
    }

    /// <summary>The doubling button: shows a rewarded ad for this screen.</summary>
    public void WatchRewardVideo()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        if (_doubleRewardClicked)
        {
            return;
        }
        _doubleRewardClicked = true;
        AnalyticsManager.LogEvent("ads_double_reward_taped");
        ToggleAdButton(false, null);
        Start_Admob.ShowRewardedVideoWithCallback(this, RewardVideoWatchedHandle);
    }

    public void RewardVideoWatchedHandle(bool isResult)
    {
        StatisticsManager.CollectStatisticsEverywhere(StatisticsManager.StatisticsType.DoubleRewardAdTapTotal);
        if (!isResult)
        {
            HandleWatchAdButton(null);
            return;
        }
        PopupsManager.ShowInfoIconPopup(Strings.VideoDoubleSupplies, Localizations.GetTranslation(DOUBLED_HEADER_ID, DOUBLED_HEADER_DEFAULT),
            GoodsType.Coins, AddRewardAfterAd, AddRewardAfterAd, 3f);
        AnalyticsManager.LogEvent("ads_double_reward_received");
        GiveSupplies(true);
        DoubleItemRewardOnAdsWatch(false);
    }

    /// <summary>When the doubling popup closes: every card counts up to twice its amount.</summary>
    public void AddRewardAfterAd()
    {
        if (_rewardCounted)
        {
            return;
        }
        _rewardCounted = true;
        var coins = _totalCoinsCollected + OneGameCoins.CoinsCollected;
        IncrementCounter(defaultCoinsText, coins, coins * 2, 0f);
        var food = GetBossCurrencyReward(GoodsType.Food) + _totalFoodCollected;
        IncrementCounter(defaultFoodText, food, food * 2, 0f);
        var gems = GetBossCurrencyReward(GoodsType.Gems) + _totalGemsCollected;
        IncrementCounter(defaultGemsText, gems, gems * 2, 0f);
        DoubleItemRewardOnAdsWatch(true);
        ToggleAdButton(false, null);
    }

    /// <summary>Doubles the won craft materials and arrows once per screen, and the last boss-loot mail's stacks.</summary>
    public void DoubleItemRewardOnAdsWatch(bool visualOnly)
    {
        if (_itemsDoubled)
        {
            return;
        }
        DoubleWonStacks(visualOnly);
        Loot.BossLootManager.DoubleLastRewardsInMail();
        _itemsDoubled = true;
    }
}
