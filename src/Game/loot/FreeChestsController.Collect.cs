using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Core.Delays;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Tweens;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

public partial class FreeChestsController
{
    public const string AD_DONE_KEY = "E7EB4B19";
    public const string AD_DONE_TEXT = "You watched the video and accelerated the receive of the chest";
    public const string BAG_FULL_KEY = "CHEST_BAG_FULL";
    public const string BAG_FULL_TEXT = "Your chest bag is full! Open a chest to make room.";

    [Engine.Scenes.NotCloned] private Delay? _adCheckRoutine;
    [Engine.Scenes.NotCloned] private Color? _collectColor;

    /// <summary>The free chest's window for the next chest of the sequence.</summary>
    public void ShowFreeChestsWindow()
    {
        if (_window is null || NextBox is not { } box)
        {
            return;
        }
        PopupsManager.ShowLootInfoPopup(box, "");
        if (!_window.IsFreeChestPanel)
        {
            return;
        }
        Bind(_window.CollectButton, ShowWonChestWindow);
        Bind(_window.OpenNowButton, CollectWithGems);
        Bind(_window.WatchAdButton, WatchRewardVideo);
        CheckWatchAdAvailable();
        ToggleButtonsAndClock(IsChestReady());
    }

    private static void Bind(Engine.UI.Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    /// <summary>The window's buttons for the readiness: collect when ready, buy now and the ad while waiting; grey without connection.</summary>
    public void ToggleButtonsAndClock(bool ready)
    {
        if (_window is null)
        {
            return;
        }
        _window.WifiIcon?.SetActive(!_hasConnection);
        var collect = _window.CollectButton;
        if (!_hasConnection)
        {
            collect?.SceneObject.SetActive(true);
            SetLook(collect, GreyButtonSprite, (_collectColor ?? Color.White) * new Color(0.5f, 0.5f, 0.5f, 1f));
            _window.WatchAdButton?.SceneObject.SetActive(false);
            _window.OpenNowButton?.SceneObject.SetActive(false);
            _window.WatchAdTimer?.SetActive(false);
            _window.ClockText?.SceneObject.SetActive(false);
            return;
        }
        WriteGemsCost();
        SetLook(collect, NormalButtonSprite, _collectColor ?? Color.White);
        collect?.SceneObject.SetActive(ready);
        _window.OpenNowButton?.SceneObject.SetActive(!ready);
        _window.ClockText?.SceneObject.SetActive(!ready);
        if (!ready && _window.ClockText is { } clock)
        {
            clock.Value = TimeLeftText(_nextFreeChestTime - ServerTimeManager.TimeNow);
        }
        _window.WatchAdTimer?.SetActive(!ready && _adTimerRunning);
        HandleAdButton(ready);
    }

    private void SetLook(Engine.UI.Button? button, Sprite? sprite, Color tint)
    {
        if (button?.TargetGraphic is Engine.UI.Image image)
        {
            // The greyed look darkens the button's own colour; the normal look gives it back.
            _collectColor ??= image.Color;
            image.Sprite = sprite ?? image.Sprite;
            image.Color = tint;
        }
    }

    private void WriteGemsCost()
    {
        if (_window?.GemsCostText is { } text)
        {
            text.Value = GemsCost().ToString(CultureInfo.InvariantCulture);
        }
    }

    private void HandleAdButton(bool ready)
    {
        var show = _window is { IsFreeChestPanel: true } && Start_Admob.IsRewardedVideoReady && !_adTimerRunning && !ready && _hasConnection;
        _window?.WatchAdButton?.SceneObject.SetActive(show);
    }

    /// <summary>Collects a ready chest; without network time only the no-connection popup.</summary>
    public void ShowWonChestWindow()
    {
        if (NextBox is not { } box)
        {
            return;
        }
        if (!_hasConnection)
        {
            _window?.HidePanel();
            this.Invoke(0.1f, static () => PopupsManager.ShowNoConnectionPopup(), true);
            return;
        }
        if (!IsChestReady())
        {
            return;
        }
        if (!LootBoxManager.HasRoomFor(box))
        {
            RefuseFullBag();
            return;
        }
        UINodesHolder.ForceSetNode(NodeType.FreeChest);
        CloseThenShowReward(box);
        CollectChest();
    }

    // The reward popup follows the window's close; with no window open it shows at once.
    private void CloseThenShowReward(LootBox box)
    {
        if (_window is { IsOpen: true } window)
        {
            window.OnCloseCallback = () => ShowReward(box);
            window.HidePanel();
        }
        else
        {
            ShowReward(box);
        }
    }

    /// <summary>Buys the waiting chest for its gem price; a full bag or too few gems take nothing.</summary>
    public void CollectWithGems()
    {
        if (NextBox is not { } box || !_hasConnection)
        {
            return;
        }
        if (!LootBoxManager.HasRoomFor(box))
        {
            RefuseFullBag();
            return;
        }
        if (!Currency.Gems.Remove(GemsCost()))
        {
            return;
        }
        CloseThenShowReward(box);
        CollectChest();
    }

    private void RefuseFullBag()
    {
        _window?.HidePanel();
        PopupsManager.ShowInfoPopup(Localizations.GetTranslation(BAG_FULL_KEY, BAG_FULL_TEXT), Strings.Warning, true);
    }

    private static void ShowReward(LootBox box) =>
        PopupsManager.ShowRewardInfoPopup(box.TranslatedTitle, box.ChestSprite, true);

    /// <summary>Counts the chest towards the packs offer, which comes a moment after the chest.</summary>
    public void ShowDemonstrationPacks()
    {
        Stores.PacksDemonstration.IncrementChestCount();
        Tweens.DelayedCall(0.26f, ShowPacksAfterChest).SetTarget(this);
    }

    private static void ShowPacksAfterChest() => Stores.PacksDemonstration.ShowDemonstration(Stores.PacksRemoteKeys.Kits.Demonstration_3, null);

    /// <summary>The chest into the bag, the sequence one step on, the next wait started.</summary>
    public bool CollectChest()
    {
        // The chest and the step of the sequence reach the disk in one save: a kill between two saves would hand
        // the same chest out again.
        if (NextBox is not { } box || !LootBoxManager.GetLootbox(LootBoxManager.Copy(box), LootBoxManager.CURRENT_PLAYER, save: false))
        {
            return false;
        }
        AnalyticsManager.FreeChestCollected(box.Title);
        NextFreeGiftIndex = NextFreeGiftIndex + 1;
        _nextFreeChestTime = ServerTimeManager.TimeNow.AddMinutes(ChestsInfos[NextFreeGiftIndex].Time);
        ScheduleNotification((int)ChestsInfos[NextFreeGiftIndex].Time);
        _isChestReadyToCollect = false;
        OnChestCollected?.Invoke();
        ShowDemonstrationPacks();
        SubscriptionParticles?.SetActive(false);
        WriteDate();
        Storage.ForceSave();
        RefreshButtonPicture();
        RestartTimer();
        return true;
    }

    public void WatchRewardVideo()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        AnalyticsManager.SpeedUpChestTapped();
        _window?.WatchAdButton?.SceneObject.SetActive(false);
        Start_Admob.ShowRewardedVideoWithCallback(this, WatchAdCallback);
    }

    public void WatchAdCallback(bool watched)
    {
        if (!watched)
        {
            HandleAdButton(IsChestReady());
            return;
        }
        _nextFreeChestTime = _nextFreeChestTime.AddMinutes(-AD_TIME_REMOVE);
        WriteDate();
        var minutesLeft = (int)(_nextFreeChestTime - ServerTimeManager.TimeNow).TotalMinutes;
        if (minutesLeft > 0)
        {
            ScheduleNotification(minutesLeft);
        }
        Storage.SetString(AD_STAMP_STRING, ServerTimeManager.TimeNow.ToBinary().ToString(CultureInfo.InvariantCulture));
        if (IsChestReady())
        {
            RestartTimer();
            ShowWonChestWindow();
        }
        else
        {
            _window?.HidePanel();
            PopupsManager.ShowInfoPopup(Localizations.GetTranslation(AD_DONE_KEY, AD_DONE_TEXT), Strings.Ready, false, ReopenAfterAd);
        }
        CheckWatchAdAvailable();
    }

    // The desktop has no notification permission to ask for: the chest-ready notice is scheduled at once.
    private void ScheduleNotification(int minutes)
    {
        if (NextBox is { } box)
        {
            GameNotificationManager.SetFreeChestNotification(box._LootBoxType, minutes);
        }
    }

    private void ReopenAfterAd()
    {
        UINodesHolder.ForceSetNode(NodeType.FreeChest);
        ShowFreeChestsWindow();
    }

    /// <summary>The ad waits <see cref="AdDelaySeconds"/> after the last one; the window shows what is left.</summary>
    public void CheckWatchAdAvailable()
    {
        var left = AdCooldownLeft();
        if (left > TimeSpan.Zero)
        {
            _window?.WatchAdButton?.SceneObject.SetActive(false);
            _window?.WatchAdTimer?.SetActive(_hasConnection && _window.IsFreeChestPanel && !IsChestReady());
            if (_window?.WatchAdTimerText is { } text)
            {
                text.Value = Two(left.Minutes) + ":" + Two(left.Seconds);
            }
            _adTimerRunning = true;
            _adCheckRoutine?.Stop();
            _adCheckRoutine = this.Invoke(1f, CheckWatchAdAvailable, true);
            return;
        }
        _window?.WatchAdTimer?.SetActive(false);
        _adCheckRoutine?.Stop();
        _adCheckRoutine = null;
        _adTimerRunning = false;
        HandleAdButton(IsChestReady());
    }

    /// <summary>Time left of the ad cooldown; zero when none runs.</summary>
    public TimeSpan AdCooldownLeft()
    {
        var text = Storage.GetString(AD_STAMP_STRING);
        if (string.IsNullOrEmpty(text) || !long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            return TimeSpan.Zero;
        }
        var left = DateTime.FromBinary(binary).AddSeconds(AdDelaySeconds) - ServerTimeManager.TimeNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Stops the ad cooldown display (the loot info window calls it when it closes).</summary>
    public static void StopAdTimerChecks()
    {
        if (Instance is not { } controller || controller._adCheckRoutine is null)
        {
            return;
        }
        controller._adCheckRoutine?.Stop();
        controller._adCheckRoutine = null;
        controller._window?.WatchAdButton?.SceneObject.SetActive(false);
        controller._window?.WatchAdTimer?.SetActive(false);
    }

    /// <summary>
    /// Swaps the sequence's chests for a subscription's: slot 0 and slot 1 the first box, slot k the box k - 1.
    /// Slots past the subscription's list keep their own chests.
    /// </summary>
    public void SetSubscriptionChests(IReadOnlyList<LootBox> boxes)
    {
        if (boxes.Count == 0)
        {
            return;
        }
        for (var k = 0; k < ChestsInfos.Length; k++)
        {
            var from = k == 0 ? 0 : k - 1;
            if (from < boxes.Count)
            {
                ChestsInfos[k] = new FreeChestsInfo { LootBox = LootBoxManager.Copy(boxes[from]), Time = ChestsInfos[k].Time };
            }
        }
        RefreshButtonPicture();
    }
}
