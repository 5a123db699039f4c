/*
 * Drives the right-hand panel of the gift calendar and pays out its gifts. Check, called by the
 * poll, compares the saved state with the gift time and the network time, then sets the timer and
 * buttons or turns the calendar to today. Both claims follow one order: take a snapshot, write the
 * new state, prepare the grant, move the day, then grant. A refused grant puts the snapshot back,
 * while a successful one redraws the tiles, tells the listeners and forces a save. State, day,
 * round and dates live in Storage and are shared with the rest of the controller, so a change to
 * one of them must fit the snapshot too.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

public sealed partial class DailyRewardController
{
    /// <summary>
    /// The claim button's own colour, taken once before the first tint, so that repeated polls do
    /// not darken it further: a channel of 0.8 stays at 0.4 while offline instead of sinking to 0.2
    /// on the next poll.
    /// </summary>
    [NotCloned] private Color? _claimColor;

    /// <summary>The state check of the poll: timers, buttons, and a due gift turning the calendar to today.</summary>
    public void Check(bool refreshRightPanel)
    {
        _hasConnection = ServerTimeManager.IsTimeSynced();
        var state = _DailyState;
        if (state == DailyState.NextDayClaimed)
        {
            // A due gift still waits for network time here; until then the state stays
            // NextDayClaimed and the countdown is hidden.
            if (IsDue && _hasConnection)
            {
                ForceSetToday();
            }
            else
            {
                SetTimerObject(_hasConnection);
            }
        }
        else
        {
            SetTimerObject(!IsDue && _hasConnection);
            SetRightPanelButtons();
        }
        if (refreshRightPanel)
        {
            SetCurrentReward();
        }
        // The state is read again because the calls above may have turned NextDay into Today. This
        // block then has the last word on the ad button, adding the connection check that
        // SetRightPanelButtons leaves out; the countdown takes the button's place while no video
        // is ready.
        if (_DailyState == DailyState.NextDay)
        {
            var ready = Start_Admob.IsRewardedVideoReady;
            ButtonAd?.SceneObject.SetActive(ready && _hasConnection);
            if (_hasConnection)
            {
                SetTimerObject(!ready);
            }
            else
            {
                SetTimerObject(false);
            }
        }
        NoConnectionButton?.SceneObject.SetActive(!_hasConnection);
        if (ButtonClaimSupply?.GetComponent<Image>() is { } look)
        {
            look.Sprite = _hasConnection ? NormalButtonSprite ?? look.Sprite : GreyButtonSprite ?? look.Sprite;
            _claimColor ??= look.Color;
            look.Color = _hasConnection ? _claimColor.Value : _claimColor.Value * new Color(0.5f, 0.5f, 0.5f, 1f);
        }
    }

    /// <summary>
    /// Chooses the buttons from two questions: is the gift due, and is the state NextDay. Before
    /// the gift is due only the early-claim ad can be offered; once due, NextDay first has to
    /// become Today before a claim button appears. Callers skip it in NextDayClaimed.
    /// </summary>
    private void SetRightPanelButtons()
    {
        var state = _DailyState;
        var ready = Start_Admob.IsRewardedVideoReady;
        if (!IsDue)
        {
            ButtonClaimItem?.SceneObject.SetActive(false);
            ButtonClaimSupply?.SceneObject.SetActive(false);
            if (state == DailyState.NextDay)
            {
                ButtonAd?.SceneObject.SetActive(ready);
                SetTimerObject(false);
            }
            else
            {
                ButtonAd?.SceneObject.SetActive(false);
            }
            return;
        }
        if (state == DailyState.NextDay)
        {
            ButtonAd?.SceneObject.SetActive(ready);
            SetTimerObject(false);
            ButtonClaimItem?.SceneObject.SetActive(false);
            // Without network time the day does not turn: a wrong device clock must not set the restart time.
            if (_hasConnection)
            {
                // This leads back here through SetCurrentReward, but the state is Today by then,
                // so the second pass goes on to SetButtons and the calls end.
                ForceSetToday();
            }
            return;
        }
        SetButtons();
        SetTimerObject(false);
    }

    /// <summary>
    /// An item or chest can't be doubled, so its claim button stands alone; a supply gift gets its
    /// claim button and, when a video is ready, the ad beside it. With no current tile the supply
    /// layout is used.
    /// </summary>
    private void SetButtons()
    {
        var item = CurrentDailyReward?.IsDailyItem ?? false;
        ButtonClaimItem?.SceneObject.SetActive(item);
        ButtonClaimSupply?.SceneObject.SetActive(!item);
        ButtonAd?.SceneObject.SetActive(!item && Start_Admob.IsRewardedVideoReady);
    }

    // The gift is due again: from now a day left unclaimed past the next midnight restarts the calendar.
    private void ForceSetToday()
    {
        _DailyState = DailyState.Today;
        // A gift turned due on Tuesday morning gets Wednesday 00:00 here; CheckForReset restarts
        // the calendar if it is still unclaimed after that.
        _resetTimer = NextMidnight;
        WriteDate(RESET_KEY, _resetTimer.Value);
        SetTimerObject(false);
        SetButtons();
        Init();
        SetCurrentReward();
    }

    private void SetTimerObject(bool on)
    {
        TimerPanel?.SetActive(on);
        if (ClockTimer is not null)
        {
            ClockTimer.SceneObject.SetActive(on);
            // The text is renewed only while shown, so the countdown advances because the poll
            // calls this again about once a second.
            if (on)
            {
                ClockTimer.Value = CountdownText();
            }
        }
    }

    /// <summary>The enlarged copy of today's tile, with its caption and buttons.</summary>
    public void SetCurrentReward()
    {
        GetCurrentDailyReward();
        if (DayTF is not null)
        {
            DayTF.Value = Strings.Day + DailyRewardItem.RewardingDay.ToString(CultureInfo.InvariantCulture);
        }
        if (CurrentRewardHolder is not null)
        {
            // Counting down keeps the remaining indexes valid even if a child leaves the list as
            // it is destroyed.
            for (var i = CurrentRewardHolder.ChildCount - 1; i >= 0; i--)
            {
                Destroy(CurrentRewardHolder.GetChild(i).SceneObject);
            }
            if (CurrentDailyReward is { } current)
            {
                var copy = SceneObject.Instantiate(current.SceneObject, CurrentRewardHolder);
                _currentDailyRight = copy.GetComponent<DailyRewardItem>();
                if (_currentDailyRight is not null)
                {
                    _currentDailyRight.ThisDay = DailyRewardItem.RewardingDay;
                    // The grid tile's markers and its own day text are hidden on the copy, as
                    // DayTF already carries the caption.
                    _currentDailyRight.ItemBottom?.SetActive(false);
                    _currentDailyRight.SupplyBottom?.SetActive(false);
                    _currentDailyRight.ActiveArrow?.SetActive(false);
                    _currentDailyRight.DisabledArrow?.SetActive(false);
                    _currentDailyRight.DayText?.SceneObject.SetActive(false);
                }
                if (copy.Transform is RectTransform rect && current.Transform is RectTransform cell)
                {
                    // Out of the grid: centred on the holder at the cell's size.
                    rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
                    rect.SizeDelta = cell.Rect.Size;
                    rect.AnchoredPosition = Vector2.Zero;
                }
                // The size stays that of the cell and only the scale doubles, so a 100 by 120 cell
                // is drawn at 200 by 240.
                copy.Transform.LocalScale = new Vector3(2f, 2f, 1f);
                // Tiles are collected even when inactive, and a copy of such a tile would
                // otherwise stay hidden.
                copy.SetActive(true);
            }
        }
        // In NextDayClaimed the buttons are left alone, since CollectNextDay and Check set them
        // for that state.
        if (_DailyState != DailyState.NextDayClaimed)
        {
            SetRightPanelButtons();
        }
        NextDayRewardText?.SceneObject.SetActive(_DailyState == DailyState.NextDay);
        DoubleRewardText?.SceneObject.SetActive(_DailyState != DailyState.NextDay);
    }

    private void OnAdButton()
    {
        if (_DailyState == DailyState.NextDay)
        {
            CollectOnNextDay();
        }
        else
        {
            DoubleSupplyReward();
        }
    }

    /// <summary>Claims today's gift (the claim buttons, and the doubled claim after the ad).</summary>
    public void CollectToday()
    {
        // Only missing network time is explained to the player; a claim that is not due or comes
        // in another state ends silently.
        if (!ServerTimeManager.IsTimeSynced() || !IsDue || _DailyState != DailyState.Today)
        {
            if (!ServerTimeManager.IsTimeSynced())
            {
                PopupsManager.ShowNoConnectionPopup();
            }
            return;
        }
        // Must come before the first write below, or Restore would bring back a half-changed
        // calendar.
        var before = Snapshot();
        // The new calendar is written before the gift: a chest grant saves the store to disk, and a kill right
        // after it must not leave the day to be paid a second time.
        _DailyState = DailyState.NextDay;
        _nextDailyGiftDate = NextMidnight;
        SaveNextGiftDate();
        Storage.DeleteKey(RESET_KEY);
        var day = DailyRewardItem.RewardingDay;
        // Prepared before MoveDay because amounts depend on the round: on day 15 of the first
        // round a base of 100 pays 100, but after the move the round count is 1 and it would pay
        // 200, cap allowing.
        var grant = CurrentDailyReward?.dailyReward?.PrepareReward(_isDoubled);
        MoveDay();
        if (grant is null || !grant())
        {
            Restore(before);
            return;
        }
        AnalyticsManager.DailyGiftCollected(day);
        Init();
        _isDoubled = false;
        // While the panel is active SetCurrentReward listens to this and draws the new day's copy,
        // after Init has renumbered the tiles.
        OnDailyRewardCollect?.Invoke();
        Storage.ForceSave();
    }

    /// <summary>The ad doubling a currency gift.</summary>
    public void DoubleSupplyReward()
    {
        StatisticsManager.CollectStatisticsEverywhere(StatisticsManager.StatisticsType.DailyRewardDoubleTapTotal);
        // Hidden at once against a second tap; the poll shows it again when a video is ready.
        ButtonAd?.SceneObject.SetActive(false);
        AnalyticsManager.DailyRewardAdsTapped();
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        Start_Admob.ShowRewardedVideoWithCallback(this, OnDoubleAd);
    }

    private void OnDoubleAd(bool earned)
    {
        if (!earned)
        {
            return;
        }
        // Set before the claim, which hands it to PrepareReward. CollectToday checks time and
        // state afresh, as both may have changed during the video; if it refuses, the flag stays
        // set for a later claim until Init clears it.
        _isDoubled = true;
        ButtonAd?.SceneObject.SetActive(true);
        CollectToday();
    }

    /// <summary>The ad taking the next day's gift early.</summary>
    public void CollectOnNextDay()
    {
        StatisticsManager.CollectStatisticsEverywhere(StatisticsManager.StatisticsType.DailyRewardNextDayTapTotal);
        ButtonAd?.SceneObject.SetActive(false);
        AnalyticsManager.DailyRewardAdsNextDayTapped();
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        Start_Admob.ShowRewardedVideoWithCallback(this, OnNextDayAd);
    }

    private void OnNextDayAd(bool earned)
    {
        if (!earned)
        {
            return;
        }
        _isDoubled = false;
        ButtonAd?.SceneObject.SetActive(true);
        CollectNextDay();
    }

    /// <summary>
    /// Pays the next day's gift without touching the gift time. If Monday's claim of day 4 set that
    /// time to Tuesday 00:00, the ad pays day 5 still on Monday, and day 6 falls due on Tuesday.
    /// </summary>
    private void CollectNextDay()
    {
        if (!ServerTimeManager.IsTimeSynced() || _DailyState != DailyState.NextDay)
        {
            return;
        }
        var before = Snapshot();
        _DailyState = DailyState.NextDayClaimed;
        var day = DailyRewardItem.RewardingDay;
        // An early gift has already cost one ad and is paid undoubled.
        var grant = CurrentDailyReward?.dailyReward?.PrepareReward(false);
        MoveDay();
        if (grant is null || !grant())
        {
            Restore(before);
            return;
        }
        AnalyticsManager.DailyGiftCollected(day);
        Init();
        OnDailyRewardCollect?.Invoke();
        Storage.ForceSave();
        ButtonClaimItem?.SceneObject.SetActive(false);
        ButtonClaimSupply?.SceneObject.SetActive(false);
        ButtonAd?.SceneObject.SetActive(false);
        SetTimerObject(true);
    }

    /// <summary>
    /// Writes the round count straight to its key, matching the raw value that Snapshot read.
    /// </summary>
    private static void SetDay(int day, int loops)
    {
        DailyRewardItem.RewardingDay = day;
        Storage.SetInt(DailyRewardItem.LOOPS_KEY, loops);
    }

    /// <summary>One claimed day: a finished round of fifteen counts, then the next day.</summary>
    private static void MoveDay()
    {
        if (DailyRewardItem.RewardingDay % MAX_DAYS == 0)
        {
            DailyRewardItem.Loops++;
        }
        // Claiming day 15 with the count already at 1 would make it 2, and Init would then number
        // the looped tiles from 31 while the day is 16. The count is held at 1 instead; at day 30
        // it does go on to 2.
        if (DailyRewardItem.Loops == 2 && DailyRewardItem.RewardingDay == MAX_DAYS)
        {
            DailyRewardItem.Loops = 1;
        }
        // Moved last, as both checks above need the day that was just claimed.
        DailyRewardItem.RewardingDay++;
    }

    /// <summary>
    /// In Next and Reset, null means the key was absent, which is not the same as an empty text.
    /// </summary>
    private readonly record struct Saved(int State, int Day, int Loops, string? Next, string? Reset, DateTime? NextDate);

    private Saved Snapshot() => new(Storage.GetInt(STATE_KEY), DailyRewardItem.RewardingDay, Storage.GetInt(DailyRewardItem.LOOPS_KEY),
        Storage.HasKey(NEXT_GIFT_KEY) ? Storage.GetString(NEXT_GIFT_KEY) : null,
        Storage.HasKey(RESET_KEY) ? Storage.GetString(RESET_KEY) : null, _nextDailyGiftDate);

    // A refused gift leaves the calendar exactly as it was.
    private void Restore(Saved s)
    {
        // No redraw is needed: the claims call Init only after a successful grant, so the tiles
        // and CurrentDailyReward still stand on the old day.
        Storage.SetInt(STATE_KEY, s.State);
        SetDay(s.Day, s.Loops);
        Put(NEXT_GIFT_KEY, s.Next);
        Put(RESET_KEY, s.Reset);
        _nextDailyGiftDate = s.NextDate;
    }

    private static void Put(string key, string? value)
    {
        // Deleting brings back an absent key; ReadDate and InitDailyGiftTime tell a missing date
        // from a damaged one.
        if (value is null)
        {
            Storage.DeleteKey(key);
        }
        else
        {
            Storage.SetString(key, value);
        }
    }

    /// <summary>Developer: the next gift is due now.</summary>
    public void DailyRewardTimeCheat()
    {
        // IsDue compares strictly, so the gift becomes due as soon as the clock passes this
        // moment.
        _nextDailyGiftDate = Now;
        _DailyState = DailyState.Today;
        SaveNextGiftDate();
    }

    /// <summary>Developer: jumps the calendar to a day.</summary>
    public void DailyRewardSetDay(int day)
    {
        _nextDailyGiftDate = Now;
        // The round starts at 0 whatever the day: a jump to day 20 picks the fifth tile, with
        // supply amounts of the first round.
        DailyRewardItem.Loops = 0;
        DailyRewardItem.RewardingDay = Math.Max(1, day);
        _DailyState = DailyState.Today;
        _nextDailyGiftDate = YesterdayMidnight;
        _resetTimer = YesterdayMidnight;
        // With no reset time saved, CheckForReset leaves the chosen day alone, although its gift
        // is already due.
        Storage.DeleteKey(RESET_KEY);
        Init();
        SetCurrentReward();
        SaveNextGiftDate();
    }

    /// <summary>Developer: the calendar back to day 1.</summary>
    public void ResetDailyRewards()
    {
        ResetToDayOne();
        // ResetToDayOne redraws the grid through Init, but the enlarged copy needs this call of
        // its own.
        SetCurrentReward();
        SaveNextGiftDate();
    }
}
