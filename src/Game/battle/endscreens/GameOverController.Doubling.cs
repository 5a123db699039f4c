/*
 * Handles the rewarded ads of the game over screen: the button that doubles the battle's earnings
 * and the separate bonus of the endless modes. The button path checks mode and coins, waits for an
 * ad through AdReadyOnce, shows the button, plays the ad and ends in DoubleRewardsOnAd. The bonus
 * path needs SetBonusRewardEndlessModes first, because BonusCoinsAfterAds pays out the gem and
 * token amounts stored there. Both paths pay the wallet at once and leave only the counting of the
 * pads to the popup's callbacks.
 */
using System.Numerics;
using Varnhold.Battle.Modes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Battle.Endscreens;

public sealed partial class GameOverController
{
    public const string BONUS_MESSAGE_ID = "00TTTNNN";
    public const string BONUS_HEADER_ID = "00TTTNN1";

    private float _rewardButtonScale = 1f;
    /// <summary>
    /// Set when the ad is requested, not when it is rewarded; from then on ToggleAdButton no longer
    /// brings the button up.
    /// </summary>
    private bool _doubleRewardClicked;
    /// <summary>
    /// Shared by the doubling and the bonus, so the pads count up once even though the popup
    /// receives the same callback twice.
    /// </summary>
    private bool _rewardCounted;
    private int _bonusCoins;
    private int _bonusGems;
    private int _bonusTokens;
    private Action? _adReadyHandler;

    /// <summary>Whether the doubling button was pressed.</summary>
    public bool DoubleRewardClicked => _doubleRewardClicked;

    /// <summary>
    /// The callback lets the caller go on. It runs at once when no button will be offered,
    /// otherwise after the button has grown in; if no ad is ready yet, it waits with the handler
    /// until one loads.
    /// </summary>
    public void HandleGameOverAdButton(Action? callback)
    {
        ContinueGame?.StopTimerSlider();
        if (WatchAdButton is not null)
        {
            // Starts from zero so that ToggleAdButton can grow the button into view.
            WatchAdButton.Transform.LocalScale = Vector3.Zero;
        }
        if (!CheckAdsButtonForGameModes())
        {
            callback?.Invoke();
            return;
        }
        CheckAdButtonOnDevice(true, callback);
    }

    public void HandleAdButtonEvent(bool isOn)
    {
        if (isOn)
        {
            HandleGameOverAdButton(null);
        }
        else
        {
            DisableAdButton();
        }
    }

    /// <summary>No doubling after the endless bonus ad was watched.</summary>
    public static bool CheckAdsButtonForGameModes() => !(GameModesController.IsOneOfEndlessModes() && SceneManager.FindFirstOfType<GameModesDoubleRewardOnEnd>()?.AdsWatched == true);

    /// <summary>
    /// With checkMinCoins set, a battle that earned fewer coins than the minimum gets no button.
    /// </summary>
    public void CheckAdButtonOnDevice(bool checkMinCoins, Action? callback)
    {
        if (checkMinCoins && OneGameCoins.CoinsCollected < AdMinCoinsCollect)
        {
            callback?.Invoke();
            return;
        }
        // True means an ad is ready now and the button is shown here; otherwise the registered
        // handler shows it when an ad loads.
        if (AdReadyOnce.Register(this, WatchAdButton?.SceneObject, ref _adReadyHandler, () => ShowGameOverAdButton(callback)))
        {
            ToggleAdButton(true, callback);
        }
    }

    public void ShowGameOverAdButton(Action? callback) => ToggleAdButton(true, callback);

    /// <summary>
    /// The callback runs only when there is no button or when the button has finished growing, not
    /// when it is switched off or was already pressed.
    /// </summary>
    public void ToggleAdButton(bool isOn, Action? callback)
    {
        if (WatchAdButton is null)
        {
            callback?.Invoke();
            return;
        }
        WatchAdButton.Interactable = true;
        ToggleAdButtonLevel1();
        if (isOn && _doubleRewardClicked)
        {
            return;
        }
        if (isOn)
        {
            WatchAdButton.SceneObject.SetActive(true);
            // A shrink still running from DisableAdButton would end by deactivating the button
            // that is being shown.
            WatchAdButton.Transform.KillTweens();
            WatchAdButton.Transform.ScaleTo(_rewardButtonScale, 0.3f).SetDelay(0.1f).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(this)
                .OnComplete(() => callback?.Invoke());
            AnalyticsManager.LogEvent("ads_double_reward_show");
            return;
        }
        DisableAdButton();
    }

    /// <summary>No doubling on the first campaign level while its tutorial runs (never in an endless mode).</summary>
    public void ToggleAdButtonLevel1()
    {
        if (!Core.Scenes.ScenesLoader.IsEndlessScene && LevelsManager.Level == 1 && Tutorial.Tutorial.IsTutorialRunning)
        {
            WatchAdButtonCG?.ToggleObject(false);
        }
    }

    public void DisableAdButton()
    {
        if (WatchAdButton is null)
        {
            return;
        }
        WatchAdButton.Transform.KillTweens();
        // The object is deactivated only after the shrink has finished, so the animation stays
        // visible.
        WatchAdButton.Transform.ScaleTo(0f, 0.3f).SetEase(Ease.InBack).SetUpdate(true).LinkTo(this)
            .OnComplete(() => WatchAdButton.SceneObject.SetActive(false));
    }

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
        // Set before the ad opens, so a second press cannot ask for another one.
        _doubleRewardClicked = true;
        AnalyticsManager.LogEvent("ads_double_reward_taped");
        ToggleAdButton(false, null);
        if (WatchAdButton is not null)
        {
            // Has to follow ToggleAdButton, which makes the button interactable again; this blocks
            // presses while it shrinks.
            WatchAdButton.Interactable = false;
        }
        Start_Admob.ShowRewardedVideoWithCallback(this, RewardVideoWatchedHandle);
    }

    public void RewardVideoWatchedHandle(bool isResult)
    {
        StatisticsManager.CollectStatisticsEverywhere(StatisticsManager.StatisticsType.DoubleRewardAdTapTotal);
        if (isResult)
        {
            DoubleRewardsOnAd(null);
        }
        else if (Start_Admob.IsRewardedVideoReady)
        {
            ToggleAdButton(true, null);
        }
    }

    /// <summary>A watched doubling ad: the battle's coins (and in the endless modes its gems and tokens) once more.</summary>
    public void DoubleRewardsOnAd(Action? callback)
    {
        // These are totals for the pads, not the sums paid out: 150 collected coins, if the
        // minimum is met, count from 150 to 300, while the wallet below receives another 150.
        var coins = GetCoinsRewardAfterAd(2f, 0);
        var tokens = GetTokensRewardAfterAd(2f);
        var gems = GetGemsRewardAfterAd(2f);
        // Touches the pads and the button only, so the reward does not depend on how or when the
        // popup closes.
        void Count()
        {
            if (_rewardCounted)
            {
                return;
            }
            _rewardCounted = true;
            IncrementCoins(OneGameCoins.CoinsCollected, coins);
            IncrementTokens(GameModeTokenReward.TokensCollected, tokens);
            IncrementGems(OneGameGems.GemsCollected, gems);
            ToggleAdButton(false, null);
            callback?.Invoke();
        }
        PopupsManager.ShowInfoIconPopup(Strings.VideoDoubleSupplies,
            Localizations.GetTranslation(LevelCompleteController.DOUBLED_HEADER_ID, LevelCompleteController.DOUBLED_HEADER_DEFAULT),
            GoodsType.Coins, Count, Count, 3f);
        AnalyticsManager.LogEvent("ads_double_reward_received");
        Currency.Coins.Add(OneGameCoins.CoinsCollected);
        // Gems the player bought during the battle are not among the collected ones, so they are never granted again.
        Currency.Gems.Add(OneGameGems.GemsCollected);
        if (IsEndless)
        {
            GameModeTokenReward.AddTokenReward(GameModeTokenReward.TokensCollected);
        }
    }

    /// <summary>The endless bonus offer opens: the pads show the bonus amounts.</summary>
    public void SetBonusRewardEndlessModes()
    {
        SetRewardsText(true);
        // A flat part of 0 leaves the bonus alone on the pad; the collected amount is counted on
        // top later.
        _bonusCoins = GetCoinsRewardAfterAd(AdsCoinsMultiplier, 0);
        _bonusGems = GetGemsRewardAfterAd(AdsGemsMultiplier);
        _bonusTokens = GetTokensRewardAfterAd(AdsTokensMultiplier);
        CoinsRewards?.SetTextValue(_bonusCoins);
        GemsRewarrds?.SetTextValue(_bonusGems);
        TokenRewards?.SetTextValue(_bonusTokens);
    }

    /// <summary>The endless bonus ad was watched: grant the bonus and count the pads on.</summary>
    public void BonusCoinsAfterAds(Action? callback)
    {
        // Here the collected coins are the flat part. With 200 collected, the minimum met and a
        // multiplier of 0.5, the result is 200 + 100 = 300, and the pad counts from 100 to 300.
        var coinsGranted = GetCoinsRewardAfterAd(AdsCoinsMultiplier, OneGameCoins.CoinsCollected);
        // Gem and token totals are fixed here, before the grants below.
        var shownTokens = _bonusTokens + GameModeTokenReward.TokensCollected;
        var shownGems = _bonusGems + OneGameGems.GemsCollected;
        void Count()
        {
            if (_rewardCounted)
            {
                return;
            }
            _rewardCounted = true;
            IncrementCoins(_bonusCoins, _bonusCoins + OneGameCoins.CoinsCollected);
            IncrementGems(_bonusGems, shownGems);
            IncrementTokens(_bonusTokens, shownTokens);
            ToggleAdButton(false, null);
            callback?.Invoke();
        }
        PopupsManager.ShowInfoIconPopup(Localizations.GetTranslation(BONUS_MESSAGE_ID, ""), Localizations.GetTranslation(BONUS_HEADER_ID, ""),
            GoodsType.Coins, Count, Count, 3f);
        AnalyticsManager.LogEvent("ads_game_over_bonus_received");
        Currency.Coins.Add(coinsGranted);
        Currency.Gems.Add(_bonusGems);
        GameModeTokenReward.AddTokenReward(_bonusTokens);
    }

    /// <summary>The endless bonus was skipped: the pads count to the collected amounts.</summary>
    public void SetFirstEarnedRewardsVisual()
    {
        // Only the pads change; nothing is granted here.
        CoinsRewards?.UpdateToPreviousAnimated(OneGameCoins.CoinsCollected, 0.125f);
        TokenRewards?.UpdateToPreviousAnimated(GameModeTokenReward.TokensCollected, 0.15f);
        GemsRewarrds?.UpdateToPreviousAnimated(OneGameGems.GemsCollected, 0.175f);
    }

    public void IncrementCoins(int from, int to)
    {
        if (CoinsRewards is { IsEnabled: true })
        {
            CoinsRewards.UpdateValueAnimated(from, to, 0.225f);
        }
    }

    public void IncrementTokens(int from, int to)
    {
        // Skipped when no tokens were collected, since there is nothing to count; IncrementGems
        // follows the same rule.
        if (IsEndless && GameModeTokenReward.TokensCollected > 0 && TokenRewards is { IsEnabled: true })
        {
            TokenRewards.UpdateValueAnimated(from, to, 0.225f);
        }
    }

    public void IncrementGems(int from, int to)
    {
        if (IsEndless && OneGameGems.GemsCollected > 0 && GemsRewarrds is { IsEnabled: true })
        {
            GemsRewarrds.UpdateValueAnimated(from, to, 0.3f);
        }
    }

    /// <summary>
    /// Below the minimum the result is the flat AdMinCoinsReward, and both multiplier and bonus are
    /// ignored. Otherwise the multiplied part is rounded up before the bonus is added.
    /// </summary>
    public int GetCoinsRewardAfterAd(float multiplier, int bonus) =>
        OneGameCoins.CoinsCollected < AdMinCoinsCollect ? AdMinCoinsReward : bonus + (int)MathF.Ceiling(OneGameCoins.CoinsCollected * multiplier);

    /// <summary>
    /// Gives 0 outside the endless modes or with nothing collected. Fractions round up in the
    /// player's favour: 3 gems at 0.5 make 1.5, which becomes 2.
    /// </summary>
    public static int GetGemsRewardAfterAd(float multiplier) =>
        !GameModesController.IsOneOfEndlessModes() || OneGameGems.GemsCollected <= 0 ? 0 : (int)MathF.Ceiling(OneGameGems.GemsCollected * multiplier);

    public static int GetTokensRewardAfterAd(float multiplier) =>
        !GameModesController.IsOneOfEndlessModes() || GameModeTokenReward.TokensCollected <= 0
            ? 0 : (int)MathF.Ceiling(GameModeTokenReward.TokensCollected * multiplier);
}
