/*
 * Runs a store tile that gives coins, gems or food for a watched ad. CheckWatchAdAvailable reads
 * the cool-down from GeneralStoreController and, while time is left, schedules itself again a
 * second later; once none is left it enables the button. A press goes through WatchAd to the ad's
 * callback, which informs the store and gives the reward only if the ad was watched. The store's
 * open and ad events also trigger a check, but only between activation and deactivation.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores;

/// <summary>Free coins, gems or food for a rewarded ad, on the store's one shared ad cool-down.</summary>
public sealed class StoreAdReward : SceneComponent
{
    public Text? TimerText;
    public Text? TopText;
    public Text? BottomText;
    public Image? AdIconImage;
    public Image? TimeImage;
    public Button? AdButton;
    public Sprite? TimerSprite;
    public Sprite? AdAvailableSprite;
    public int rewardAmount;
    public GoodsType GoodsType = GoodsType.Coins;

    [NotCloned] private Vector2 _cachedImagePosition;
    [NotCloned] private Vector2 _toImagePosition;
    [NotCloned] private GeneralStoreController? _generalStoreController;
    /// <summary>
    /// The one pending check. Whoever schedules a new one kills the old first, so two countdowns
    /// never run side by side.
    /// </summary>
    [NotCloned] private TweenHandle _recheck;
    /// <summary>
    /// Built once in the constructor and shared by the event and the timers, so the countdown needs
    /// no new delegate each second.
    /// </summary>
    [NotCloned] private readonly Action _check;
    [NotCloned] private readonly Action<bool> _onWatched;

    public StoreAdReward()
    {
        _check = CheckWatchAdAvailable;
        _onWatched = RewardVideoWatchedHandle;
    }

    public int RewardAmount => rewardAmount;

    protected override void OnCreate()
    {
        _generalStoreController = GetComponentInParent<GeneralStoreController>(true);
        if (AdButton is not null)
        {
            // Clears earlier listeners so that one press runs WatchAd once.
            AdButton.OnClick.RemoveAllListeners();
            AdButton.OnClick.AddListener(WatchAd);
        }
        if (AdIconImage is not null)
        {
            _cachedImagePosition = AdIconImage.RectTransform.AnchoredPosition;
            // The icon sits 40 units further along Y during the cool-down: a resting Y of 10
            // becomes 50. Both places are fixed here, so repeated switching cannot drift.
            _toImagePosition = _cachedImagePosition + new Vector2(0f, 40f);
        }
    }

    protected override void OnActivated()
    {
        GeneralStoreController.OnShopOpen += _check;
        GeneralStoreController.OnAdOpen += OnAdOpened;
        // Catches up on whatever changed while the tile was inactive and not subscribed.
        CheckWatchAdAvailable();
    }

    protected override void OnDeactivated()
    {
        GeneralStoreController.OnShopOpen -= _check;
        GeneralStoreController.OnAdOpen -= OnAdOpened;
        // Ends the countdown chain; the check in OnActivated starts it again.
        _recheck.Kill();
    }

    /// <summary>Offers the ad, or counts down the shared cool-down and looks again in a second.</summary>
    public void CheckWatchAdAvailable()
    {
        // The call may come from an event while a timer is still waiting, so that timer goes
        // first.
        _recheck.Kill();
        var left = GeneralStoreController.AdCooldownLeft();
        // With 2.5 seconds left the time is shown and the check repeats after 1, 2 and 3 seconds;
        // the third finds nothing left and offers the ad.
        if (left > TimeSpan.Zero)
        {
            SwitchAdButtons(false);
            if (TimerText is not null)
            {
                TimerText.Value = GeneralStoreController.AdTimerText(left);
            }
            _recheck = Tweens.DelayedCall(1f, _check).LinkTo(SceneObject);
            return;
        }
        SwitchAdButtons(true);
        if (TimerText is not null)
        {
            TimerText.Value = Localizations.GetTranslation("6E8A8B6E", "Watch an ad");
        }
    }

    /// <summary>
    /// True shows the offer with its reward amount; false shows the countdown look with the button
    /// disabled.
    /// </summary>
    private void SwitchAdButtons(bool show)
    {
        if (TimeImage is not null)
        {
            TimeImage.Sprite = show ? AdAvailableSprite : TimerSprite;
        }
        if (BottomText is not null)
        {
            BottomText.Value = show ? rewardAmount.ToString(CultureInfo.InvariantCulture) : Strings.NextGiftAfter;
        }
        if (TopText is not null)
        {
            TopText.Enabled = show;
        }
        if (AdIconImage is not null)
        {
            AdIconImage.RectTransform.AnchoredPosition = show ? _cachedImagePosition : _toImagePosition;
        }
        if (AdButton is not null)
        {
            AdButton.Interactable = show;
        }
    }

    /// <summary>Shows the ad when one is ready; with none the button stays off until the next check.</summary>
    public void WatchAd()
    {
        if (AdButton is not null)
        {
            // Blocks a second press while the ad is being shown.
            AdButton.Interactable = false;
        }
        if (Start_Admob.IsRewardedVideoReady)
        {
            Start_Admob.ShowRewardedVideoWithCallback(this, _onWatched);
        }
    }

    private void RewardVideoWatchedHandle(bool watched)
    {
        // The store hears of the ad whether or not it was watched to the reward; only the steps
        // after the check depend on that.
        GeneralStoreController.WatchAdInvoke();
        if (!watched)
        {
            return;
        }
        if (AdButton is not null)
        {
            AdButton.Interactable = true;
        }
        GiveRewards();
        AnalyticsManager.SupplyShopAdWatched(GoodsType);
    }

    public void GiveRewards()
    {
        // A tile outside a store's hierarchy falls back to the global store; with neither, nothing
        // is given.
        var store = _generalStoreController ?? GeneralStoreManager.GeneralStore;
        // Goods types other than these three give nothing.
        switch (GoodsType)
        {
            case GoodsType.Gems:
                store?.GiveFreeGems(rewardAmount, AdIconImage?.Sprite);
                break;
            case GoodsType.Coins:
                store?.GiveFreeCoins(rewardAmount);
                break;
            case GoodsType.Food:
                store?.GiveFreeFood(rewardAmount);
                break;
        }
    }

    public void ShowAdButton() => SceneObject.SetActive(true);

    // Any store ad restarts the cool-down of every ad tile on show.
    private void OnAdOpened()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        // The stamp is renewed before the check is scheduled, so the check 0.1 seconds later
        // already sees the new cool-down.
        GeneralStoreController.ResetAdStampToNow();
        _recheck.Kill();
        _recheck = Tweens.DelayedCall(0.1f, _check, true).LinkTo(SceneObject);
    }
}
