using Varnhold.Battle.Modes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Tweens;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Buttons;
using Varnhold.UI.Localization;

namespace Varnhold.Battle.Endscreens;

public sealed partial class GameOverController
{
    public const string REWARDS_ID = "55263BA8";
    public const string REWARDS_DEFAULT = "Your rewards:";
    public const string BONUS_ID = "YYYZZ128";
    public const string BONUS_DEFAULT = "Bonus";

    /// <summary>Counts the battle's coins, tokens and gems onto their pads.</summary>
    public void SetRewards()
    {
        SetRewardsText(false);
        GiveEndlessModesMinCoinReward();
        ToggleRewardPadByType();
        CoinsRewards?.UpdateValueAnimated(0, OneGameCoins.CoinsCollected, 0.125f);
        TokenRewards?.UpdateValueAnimated(0, GameModeTokenReward.TokensCollected, 0.15f);
        GemsRewarrds?.UpdateValueAnimated(0, OneGameGems.GemsCollected, 0.175f);
    }

    public void SetRewardsText(bool isBonus)
    {
        if (RewardsText is not null)
        {
            RewardsText.Value = isBonus ? Localizations.GetTranslation(BONUS_ID, BONUS_DEFAULT) : Localizations.GetTranslation(REWARDS_ID, REWARDS_DEFAULT);
        }
    }

    /// <summary>
    /// An endless battle the player fought pays at least <see cref="EndlessModeMinCoinsReward"/>: the coins it brought
    /// are topped up to that, so the balance grows by what the pad shows. A battle without a shot or a kill pays nothing.
    /// </summary>
    public void GiveEndlessModesMinCoinReward()
    {
        var fought = StatisticsManager.ShotsLevel.Value > 0 || StatisticsManager.KillsLevel.Value > 0;
        if (IsEndless && fought && OneGameCoins.CoinsCollected < EndlessModeMinCoinsReward)
        {
            var collected = Math.Max(OneGameCoins.CoinsCollected, 0);
            Currency.Coins.Add(EndlessModeMinCoinsReward - collected);
            OneGameCoins.CoinsCollected = EndlessModeMinCoinsReward;
        }
    }

    public void ToggleRewardPadByType()
    {
        CoinsRewards?.TogglePad(true);
        TokenRewards?.TogglePad(GameModeTokenReward.TokensCollected > 0);
        GemsRewarrds?.TogglePad(OneGameGems.GemsCollected > 0);
    }

    public void ToggleBottomButtons()
    {
        if (!Start_Admob.IsRewardedVideoReady)
        {
            AnimateLevelCompleteButtons();
            return;
        }
        HandleGameOverAdButton(AnimateLevelCompleteButtons);
    }

    public void AnimateLevelCompleteButtons()
    {
        var buttons = ModeButtons;
        if (!AllPresent(buttons))
        {
            return;
        }
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i]!.Transform.ScaleTo(1f, 0.3f).SetDelay(i * 0.155f).SetEase(Ease.OutBack).SetUpdate(true).LinkTo(this);
        }
        var foodCost = RestartForFood.GetFoodCost();
        if (!Core.Scenes.ScenesLoader.IsEndlessScene && Tutorial.LessonCampaign.IsRetryLessonFinished() && Currency.Food.Value >= foodCost
            && RestartCampaignButton?.GetComponent<ButtonShaker>() is { } shaker)
        {
            shaker.cachedScale = System.Numerics.Vector3.One;
            shaker.StartAnimationDelayed(1f + buttons.Length * 0.155f + 0.3f, false);
        }
        // The back button is the lost stage's only way to the map besides paying for a restart.
        BackButton?.SceneObject.SetActive(true);
    }
}
