/*
 * Runs the continue offer that can follow the hero's death. CanContinueGame checks the rules,
 * opens the window and starts the countdown; the player's choice or the end of the countdown then
 * decides. A rewarded ad or a gem payment leads to ContinueGame, while expiry, the close button
 * and an unrewarded ad lead to ForceGameOver. When gems are short a second window sells them, and
 * a completed purchase leads back to the offer with a fresh countdown. These paths share one
 * countdown tween, so whatever leaves the offer has to stop it first.
 */
using System.Globalization;
using Varnhold.Core;
using Varnhold.Core.Sound;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using GameMode = Varnhold.Battle.GameModesController.GameMode;
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;
using Stat = Varnhold.Progression.StatisticsManager.StatisticsType;

namespace Varnhold.Battle.Endscreens;

/// <summary>
/// The continue offer after the hero's death: a countdown during which the player may continue the same battle for a
/// rewarded ad or for gems (buying gems when short); when it runs out or is closed the battle ends.
/// </summary>
public sealed partial class ContinueGameOnDeath : SceneComponent
{
    public GameOverController? Controller;
    public SceneObject? ContinueSceneObject;
    public int TimerDuration = 7;
    /// <summary>
    /// Goes down when an offer opens, not when a continue is taken, so a declined offer uses one up
    /// too.
    /// </summary>
    public int ContinuesCount = 1;
    public SceneObject? ContinueWindow;
    public Button? CloseContinueButton;
    public Button? WatchAdToContinueButton;
    public Button? SpendGemsToContinueButton;
    public Text? GemsCostText;
    public Slider? TimerSlider;
    public PurchaseType PurchaseType = PurchaseType.CrystalsFor2;
    public int ContinueGemsCost = 5;
    public int ContinueDungeonGemsCost = 10;
    public int ContinueBuyGemsReward = 80;
    public string NoNetContinuePrice = "1.99$";
    public Text? PriceText;
    public SceneObject? NoGemsWindow;
    public Button? CloseBuyGemsButton;
    public Button? BuyGemsButton;

    private TweenHandle _timerTween;
    private int _continuePanelShowCount;
    private bool _purchasePending;

    /// <summary>Raised with true when the offer opens, false when a continue happens or the not-enough-gems window closes.</summary>
    public static event Action<bool>? OnContinueStateChanged;

    /// <summary>Raised on every continue.</summary>
    public static event Action? OnContinueBuy;

    /// <summary>The continue needs at least this many kills.</summary>
    public const int MIN_SCORE = 10;

    protected override void OnFirstFrame()
    {
        // This event belongs to the Purchases type and outlives the screen, so OnDestroyed has to
        // unsubscribe or a destroyed component would still be called.
        Purchases.OnPurchaseSomething += PurchaseComplete;
        CloseContinueButton?.OnClick.AddListener(ForceGameOver);
        WatchAdToContinueButton?.OnClick.AddListener(ShowVideoForContinue);
        SpendGemsToContinueButton?.OnClick.AddListener(SpendGemsToContinue);
        BuyGemsButton?.OnClick.AddListener(BuyGemsToContinue);
        CloseBuyGemsButton?.OnClick.AddListener(CloseBuyGems);
    }

    /// <summary>
    /// The countdown ends in ForceGameOver, so it must not run on once the component is inactive.
    /// </summary>
    protected override void OnDeactivated() => StopTimerSlider();

    protected override void OnDestroyed()
    {
        Purchases.OnPurchaseSomething -= PurchaseComplete;
        // Covers a screen destroyed after PurchaseComplete subscribed but before the gems changed.
        // Removing a handler that is not subscribed does nothing.
        Currency.Gems.OnChange -= CheckGemsToContinue;
        RemoveAdReadyHandler();
    }

    /// <summary>Opens the offer when the rules allow; false leaves the battle to end.</summary>
    public bool CanContinueGame(bool forceGameOver)
    {
        if (!ContinueGameRequirements(forceGameOver))
        {
            return false;
        }
        // With AlwaysRespawn on, neither the allowance nor the price moves, so the offer can
        // repeat at the same cost.
        if (!Settings.AlwaysRespawn)
        {
            _continuePanelShowCount++;
            ContinuesCount--;
            // The first offer keeps the set price and each later one doubles it: 5, 10, 20. The
            // dungeon price is not touched.
            if (_continuePanelShowCount >= 2)
            {
                ContinueGemsCost *= 2;
            }
        }
        ContinueWindow?.SetActive(true);
        NoGemsWindow?.SetActive(false);
        Controller?.PlayLooseSound();
        ContinueSceneObject?.SetActive(true);
        // Hidden at first so that the offer is not dismissed at once; CountDown brings the button
        // up later.
        CloseContinueButton?.SceneObject.SetActive(false);
        if (GemsCostText is not null)
        {
            // Written after the doubling above, so the label shows the price SpendGemsToContinue
            // will charge.
            GemsCostText.Value = GetContinueCost().ToString(CultureInfo.InvariantCulture);
        }
        HandleContinueAdButton();
        StartTimerSlider();
        StatisticsManager.CollectOneLevelStatistics(Stat.OneLevelContinuePanelShownTotal);
        StatisticsManager.CollectStatisticsEverywhere(Stat.ContinuePanelShownTotal);
        OnContinueStateChanged?.Invoke(true);
        return true;
    }

    /// <summary>
    /// AlwaysRespawn outranks even a forced game over. Otherwise a forced end, a used-up allowance
    /// or the mode's own rule is enough to refuse.
    /// </summary>
    public bool ContinueGameRequirements(bool forceGameOver)
    {
        if (Settings.AlwaysRespawn)
        {
            return true;
        }
        return !forceGameOver && ContinuesCount >= 1 && ModeDependent();
    }

    /// <summary>
    /// The kill minimum holds in every mode. Classic and TargetHit ask nothing more, a boss fight
    /// also needs the boss off the scene, and the remaining modes refuse during the last two waves.
    /// </summary>
    public static bool ModeDependent() => GameModesController.CurrentGameMode switch
    {
        GameMode.Classic or GameMode.TargetHit => ScoreAndWavesCheck(false),
        GameMode.BossFight => ScoreAndWavesCheck(false) && !GameModeBossFight.IsBossOnScene,
        _ => ScoreAndWavesCheck(true),
    };

    public static bool ScoreAndWavesCheck(bool checkWaves) =>
        StatisticsManager.KillsLevel.Value >= MIN_SCORE && (!checkWaves || !IsLastTwoWaves());

    /// <summary>Whether the battle is in its last two waves (never in the classic mode).</summary>
    public static bool IsLastTwoWaves()
    {
        if (GameModesController.CurrentGameMode == GameMode.Classic)
        {
            return false;
        }
        var waves = LevelsManager.CurrentLevelInfo?.Waves?.Count ?? 0;
        // With 10 waves the limit is 8, so index 8 and above count as late. A negative index never
        // does. A missing wave list counts as 0 waves, which makes every index from 0 up late.
        return EnemySpawner.CurrentWaveIndex >= 0 && EnemySpawner.CurrentWaveIndex >= waves - 2;
    }

    public int GetContinueCost() => DungeonsManager.IsDungeon ? ContinueDungeonGemsCost : ContinueGemsCost;

    /// <summary>
    /// Registers for an ad that loads later, then sets the button by what is ready now; this last
    /// call decides its state while the offer opens.
    /// </summary>
    public void HandleContinueAdButton()
    {
        Start_Admob.HandleAdButton(WatchAdToContinueButton?.SceneObject, ShowWatchAdContinueButton);
        WatchAdToContinueButton?.SceneObject.SetActive(Start_Admob.IsRewardedVideoReady);
    }

    public void ShowWatchAdContinueButton()
    {
        RemoveAdReadyHandler();
        WatchAdToContinueButton?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Each use of the method name makes a new delegate, but delegates with the same target and
    /// method compare equal, so this matches the one registered in HandleContinueAdButton.
    /// </summary>
    internal void RemoveAdReadyHandler() => Start_Admob.RemoveReadyHandler(ShowWatchAdContinueButton);

    public void StartTimerSlider()
    {
        if (TimerSlider is not null)
        {
            TimerSlider.SceneObject.SetActive(true);
            TimerSlider.SetValueWithoutNotify(1f);
        }
        // Reopening the offer can restart the countdown, and a second tween left running would end
        // the battle early.
        _timerTween.Kill();
        _timerTween = Tweens.Value(1f, 0f, TimerDuration, CountDown).SetEase(Ease.Linear).SetUpdate(true).LinkTo(this)
            .OnComplete(ForceGameOver);
    }

    public void StopTimerSlider()
    {
        _timerTween.Kill();
        TimerSlider?.SceneObject.SetActive(false);
    }

    public void CountDown(float value)
    {
        TimerSlider?.SetValueWithoutNotify(value);
        // The value falls evenly from 1 to 0, so with 7 seconds the close button appears after
        // about 2.1 seconds, when 30% of the time is gone.
        CloseContinueButton?.SceneObject.SetActive(value < 0.7f);
    }

    private void ForceGameOver()
    {
        StopTimerSlider();
        Controller?.ShowGameOverCanvas(true);
    }

    /// <summary>Continues the battle: the enemies go and the hero comes back.</summary>
    public void ContinueGame()
    {
        Settings.ToggleMultiTouch(true);
        // Must come before the battle resumes, or the countdown would still reach ForceGameOver
        // during play.
        StopTimerSlider();
        Time.TimeScale = 1f;
        LevelsManager.IsPlaying = true;
        Controller?.InvokeContinueEvents();
        ContinueSceneObject?.SetActive(false);
        GameOverController.GameOverPanelShowed = false;
        // The enemies are cleared before the respawn so that the hero does not come back among
        // them.
        EnemySpawner.KillEnemies(true);
        Controller?.PlayerSpawner?.RespawnPlayer();
        OnContinueStateChanged?.Invoke(false);
        // Ad continues raise this as well as gem continues, since both end here.
        OnContinueBuy?.Invoke();
    }

    public void ShowVideoForContinue()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        StatisticsManager.CollectStatisticsEverywhere(Stat.ContinuePanelAdsGemsTotal);
        StatisticsManager.CollectOneLevelStatistics(Stat.OneLevelContinuePanelAdsWatchedTotal);
        // The countdown stops before the ad starts; otherwise it could end the battle while the ad
        // is playing. From here the callback alone decides.
        StopTimerSlider();
        Start_Admob.ShowRewardedVideoWithCallback(this, rewarded =>
        {
            if (rewarded)
            {
                AnalyticsManager.LogEvent("ads_continue_game_taped");
                ContinueGame();
            }
            else
            {
                ForceGameOver();
            }
        });
    }

    public void SpendGemsToContinue()
    {
        var cost = GetContinueCost();
        // A removal the wallet refuses (a balance whose check value does not match) is no free continue.
        if (Currency.Gems.Value < cost || !Currency.Gems.Remove(cost))
        {
            StatisticsManager.CollectOneLevelStatistics(Stat.OneLevelContinuePanelNotEnoughGemsShownTotal);
            StatisticsManager.CollectStatisticsEverywhere(Stat.ContinuePanelNotEnoughGemsShownTotal);
            StopTimerSlider();
            SetPrice();
            ContinueWindow?.SetActive(false);
            NoGemsWindow?.SetActive(true);
            return;
        }
        ContinueGame();
        StatisticsManager.CollectOneLevelStatistics(Stat.OneLevelContinuePanelGemsSpendTotal);
        StatisticsManager.CollectStatisticsEverywhere(Stat.ContinuePanelPayGemsTotal);
        AnalyticsContinueGems();
    }

    public void BuyGemsToContinue()
    {
        StatisticsManager.CollectOneLevelStatistics(Stat.OneLevelContinuePanelBuyCrystalsTotal);
        StatisticsManager.CollectStatisticsEverywhere(Stat.ContinuePanelNotEnoughPayRealTotal);
        // Set before the store call, so that a completion reported during that very call is still
        // accepted by PurchaseComplete.
        _purchasePending = true;
        Purchases.BuyItemOfType(PurchaseType);
    }

    // Back to the offer from the not-enough-gems window; the countdown starts again so the player can still leave.
    private void CloseBuyGems()
    {
        ContinueWindow?.SetActive(true);
        NoGemsWindow?.SetActive(false);
        OnContinueStateChanged?.Invoke(false);
        StartTimerSlider();
    }

    public void PurchaseComplete(PurchaseType type)
    {
        // Only a purchase started from this offer is credited here, and only once: a purchase made elsewhere in the
        // scene (or a repeated completion report) is the store's own business.
        if (type != PurchaseType || !_purchasePending)
        {
            return;
        }
        _purchasePending = false;
        Currency.Gems.OnChange -= CheckGemsToContinue;
        // Subscribed before the gems are added, because that change is what triggers
        // CheckGemsToContinue. The removal just above keeps a repeat from subscribing twice.
        Currency.Gems.OnChange += CheckGemsToContinue;
        AnalyticsManager.BuyCrystals(type.ToString(), AnalyticsManager.StatisticsBuyCrystalsFrom.InGame);
        Currency.Gems.Add(ContinueBuyGemsReward);
        // Keeps the bought gems out of the battle's collected count, which the doubling ad grants
        // a second time.
        OneGameGems.ExcludePurchased(ContinueBuyGemsReward);
    }

    /// <summary>
    /// Reacts to one change only and reads the whole balance, not the change: 3 gems plus 80 bought
    /// make 83, enough for a cost of 5. If the balance is still short, the not-enough-gems window
    /// stays open.
    /// </summary>
    public void CheckGemsToContinue(int change)
    {
        Currency.Gems.OnChange -= CheckGemsToContinue;
        if (Currency.Gems.Value >= GetContinueCost())
        {
            NoGemsWindow?.SetActive(false);
            ShowBuyGemsPopup();
        }
    }

    /// <summary>
    /// Buying gems does not continue the battle by itself. The popup's callback returns to the
    /// offer with a new countdown, and the player still has to choose to pay.
    /// </summary>
    public void ShowBuyGemsPopup() =>
        PopupsManager.ShowRewardInfoPopup(Strings.Gems, Core.Sprites.SpritesManager.GetGemsSpriteForPopup(Stores.GeneralStoreController.GoodsType.Gems),
            false, ContinueBuyGemsReward, _ =>
            {
                ContinueWindow?.SetActive(true);
                StartTimerSlider();
                PlaySound.GetGems();
            });

    public void SetPrice()
    {
        if (PriceText is null)
        {
            return;
        }
        var price = Purchases.GetLocalizedPrice(PurchaseType.CrystalsFor2);
        // The fixed text stands in when the store's price does not pass the check.
        PriceText.Value = Purchases.InternetPriceCheck(price) ? price : NoNetContinuePrice;
    }

    /// <summary>
    /// Dungeons log nothing here; endless modes report the kills so far, the campaign its level.
    /// </summary>
    public void AnalyticsContinueGems()
    {
        if (DungeonsManager.IsDungeon)
        {
            return;
        }
        if (GameModesController.IsOneOfEndlessModes())
        {
            AnalyticsManager.LogEvent("gems_continue_game_taped_endless",
                ("current_score", StatisticsManager.KillsLevel.Value.ToString(CultureInfo.InvariantCulture)));
        }
        else
        {
            AnalyticsManager.LogEvent("gems_continue_game_taped_campaign", ("lvl_id", LevelsManager.Level.ToString(CultureInfo.InvariantCulture)));
        }
    }

    /// <summary>
    /// Static events keep their subscribers across scenes, so a reset has to drop them.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        OnContinueStateChanged = null;
        OnContinueBuy = null;
    }
}
