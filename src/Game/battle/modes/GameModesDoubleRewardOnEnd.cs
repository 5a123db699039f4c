/*
 * Offers bonus rewards for a video at the end of an endless battle. Enable shows the panel,
 * animates rewards and buttons and has the controller prepare the bonus. The player then skips or
 * watches: a skip goes straight to OnSkipClick, and a fully watched video gets there through the
 * controller's callback. OnSkipClick hides the offer and moves on to the end screen, while an
 * unwatched video leaves the offer open.
 */
using System.Numerics;
using Varnhold.Battle.Endscreens;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Battle.Modes;

/// <summary>The endless modes' offer on the game-over screen: watch a video for the bonus rewards, or skip.</summary>
public sealed class GameModesDoubleRewardOnEnd : SceneComponent
{
    public GameOverController? Controller;
    public Button? AdsButton;
    public Button? SkipButton;
    public float SkipButtonDelay = 0.3f;
    public RectTransform? RewardsRect;
    public SceneObject? SliderGO;

    public bool AdsWatched { get; private set; }

    protected override void OnFirstFrame()
    {
        if (AdsButton is not null)
        {
            AdsButton.OnClick.RemoveAllListeners();
            AdsButton.OnClick.AddListener(OnAdsClick);
        }
        if (SkipButton is not null)
        {
            SkipButton.OnClick.RemoveAllListeners();
            SkipButton.OnClick.AddListener(() => OnSkipClick(true));
        }
    }

    public void Enable()
    {
        ToggleButtons(true);
        SliderGO?.SetActive(false);
        AnimateRewards();
        ShowButtons();
        SetBonusRewards();
    }

    public void AnimateRewards()
    {
        if (RewardsRect is null)
        {
            return;
        }
        RewardsRect.AnchorPosYTo(300f, 0.4f).SetEase(Ease.OutSine).SetDelay(0.2f).SetUpdate(true).LinkTo(SceneObject);
        RewardsRect.ScaleTo(1.35f, 0.4f).SetEase(Ease.OutExpo).SetDelay(0.125f).SetUpdate(true).LinkTo(SceneObject);
    }

    public void ShowButtons()
    {
        // The ad button starts growing at 0.275 and the skip button, by default, just after it at
        // 0.3.
        Grow(AdsButton, 0.275f);
        Grow(SkipButton, SkipButtonDelay);
    }

    private void Grow(Button? button, float delay)
    {
        if (button is null)
        {
            return;
        }
        // The scale found here becomes the target of the growth, so a button at 1.2 shrinks to
        // zero and grows back to 1.2. Call this only while the button has its full size.
        var scale = button.Transform.LocalScale;
        button.Transform.LocalScale = Vector3.Zero;
        button.Transform.ScaleTo(scale, 0.25f).SetEase(Ease.OutBack).SetDelay(delay).SetUpdate(true).LinkTo(SceneObject);
    }

    public void OnAdsClick()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        // Reported after the readiness check, so taps that can't lead to a video are not counted.
        AnalyticsManager.BonusCoinsTappedGameOver();
        if (AdsButton is not null)
        {
            // Blocked and hidden before the video is requested, so a second tap can't ask for
            // another while the answer is pending.
            AdsButton.Interactable = false;
            AdsButton.SceneObject.SetActive(false);
        }
        Start_Admob.ShowRewardedVideoWithCallback(this, RewardVideoWatchedHandle);
    }

    public void RewardVideoWatchedHandle(bool watched)
    {
        // Counted before the result is looked at, so videos that were not watched to the end count
        // too.
        StatisticsManager.CollectStatisticsEverywhere(StatisticsManager.StatisticsType.DoubleRewardAdTapTotal);
        if (watched)
        {
            AdsWatched = true;
            // The end screen waits for the controller to call back, which leaves it time to deal
            // with the bonus first.
            Controller?.BonusCoinsAfterAds(() => OnSkipClick(true));
            return;
        }
        // The ad button returns only if another video is ready; otherwise it stays hidden and
        // skipping is the way on.
        if (Start_Admob.IsRewardedVideoReady && AdsButton is not null)
        {
            AdsButton.SceneObject.SetActive(true);
            AdsButton.Interactable = true;
        }
    }

    public void OnSkipClick(bool moveRewards)
    {
        ToggleButtons(false);
        Controller?.SkipToEndScreen();
        // AnimateRewards raised the rewards to 300; this settles them at 250. Passing false leaves
        // them where they are.
        if (moveRewards && RewardsRect is not null)
        {
            RewardsRect.AnchorPosYTo(250f, 0.3f).SetEase(Ease.OutSine).SetDelay(0.125f).SetUpdate(true).LinkTo(SceneObject);
        }
        Controller?.SetFirstEarnedRewardsVisual();
        Controller?.SetRewardsText(false);
    }

    public void SetBonusRewards() => Controller?.SetBonusRewardEndlessModes();

    public void ToggleButtons(bool isOn) => SceneObject.SetActive(isOn);
}
