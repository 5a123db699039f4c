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

    public void GiveEndlessModesMinCoinReward()
    {
        if (IsEndless && OneGameCoins.CoinsCollected < EndlessModeMinCoinsReward)
        {
            Currency.Coins.Add(EndlessModeMinCoinsReward);
            OneGameCoins.CoinsCollected = EndlessModeMinCoinsReward;
        }
    }

    public void ToggleRewardPadByType()
    {
        CoinsRewards?.TogglePad(true);
        TokenRewards?.TogglePad(GameModeTokenReward.TokensCollected > 0);
        GemsRewarrds?.TogglePad(OneGameGems.GemsCollected > 0);
    }

    /// <summary>
    /// The end buttons. The endless modes' bonus offer and statistics panel come with the game modes, so every mode
    /// goes on as the campaign does.
    /// </summary>
    public void ShowEndGameButtons() => ToggleBottomButtons();

    /// <summary>Called by the endless modes' bonus offer when it is done.</summary>
    public void SkipToEndScreen() => ToggleBottomButtons();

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
        var foodCost = LevelsManager.CurrentLevelInfo?.FoodCost ?? 0;
        if (!Core.Scenes.ScenesLoader.IsEndlessScene && Currency.Food.Value >= foodCost
            && RestartCampaignButton?.GetComponent<ButtonShaker>() is { } shaker)
        {
            shaker.cachedScale = System.Numerics.Vector3.One;
            shaker.StartAnimationDelayed(1f + buttons.Length * 0.155f + 0.3f, false);
        }
        if (!DungeonsManager.IsDungeon)
        {
            BackButton?.SceneObject.SetActive(true);
        }
    }
}
