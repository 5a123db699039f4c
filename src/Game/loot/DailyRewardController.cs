using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Core.Extensions;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Popups;

namespace Varnhold.Loot;

/// <summary>
/// The fifteen-day gift calendar on network time: one gift per day, the next one early for an ad, a currency gift
/// doubled for an ad, and a restart at day 1 when a gift shown as due was left past the following midnight.
/// </summary>
public sealed partial class DailyRewardController : SceneComponent
{
    public enum DailyState
    {
        Today = 0,
        NextDay = 1,
        NextDayClaimed = 2,
    }

    public const int MAX_DAYS = 15;
    public const string STATE_KEY = "drDState";
    public const string NEXT_GIFT_KEY = "dgdt";
    public const string RESET_KEY = "dgrt";

#pragma warning disable IDE1006 // authored names as the scene sets them
    public Text? DayTF;
    public Transform? CurrentRewardHolder;
    public Transform? RewardsHolder;
    public Button? ButtonClaimItem;
    public Button? ButtonClaimSupply;
    public Button? ButtonAd;
    public Text? NextDayRewardText;
    public Text? DoubleRewardText;
    public Button? NoConnectionButton;
    public SceneObject? TimerPanel;
    public Text? ClockTimer;
    public Sprite? NormalButtonSprite;
    public Sprite? GreyButtonSprite;
#pragma warning restore IDE1006

    [NotCloned] private readonly List<DailyRewardItem> _rewards = [];
    [NotCloned] private DailyRewardItem? _currentDailyRight;
    [NotCloned] private bool _isDoubled;
    [NotCloned] private DateTime? _nextDailyGiftDate;
    [NotCloned] private DateTime? _resetTimer;
    [NotCloned] private bool _hasConnection;
    [NotCloned] private TweenHandle? _timerTween;
    [NotCloned] private Action? _poll;

    /// <summary>Raised after every granted claim.</summary>
    public static event Action? OnDailyRewardCollect;

    /// <summary>Raised when the current tile has been picked anew.</summary>
    public event Action? OnDailyRewardChange;

    /// <summary>The tile of the day to claim.</summary>
    public DailyRewardItem? CurrentDailyReward { get; private set; }

    /// <summary>The tiles in day order.</summary>
    public IReadOnlyList<DailyRewardItem> Rewards => _rewards;

    /// <summary>The calendar's state, as saved.</summary>
#pragma warning disable IDE1006 // the name every caller knows
    public static DailyState _DailyState
    {
        get => (DailyState)Storage.GetInt(STATE_KEY);
        set => Storage.SetInt(STATE_KEY, (int)value);
    }
#pragma warning restore IDE1006

    /// <summary>When the next gift may be claimed, once known.</summary>
    public DateTime? NextDailyGiftDate => _nextDailyGiftDate;

    private static DateTime Now => ServerTimeManager.TimeNow;

    private static DateTime NextMidnight => Now.AddDays(1).Date;

    private static DateTime YesterdayMidnight => ServerTimeManager.Today.AddDays(-1);

    /// <summary>Whether the gift may be claimed now (strictly after the next-gift time).</summary>
    public bool IsDue => _nextDailyGiftDate is { } date && date < Now;

    protected override void OnCreate()
    {
        ServerTimeManager.OnServerTimeSync += SetConnection;
        NoConnectionButton?.OnClick.AddListener(static () => PopupsManager.ShowNoConnectionPopup());
        ButtonClaimItem?.OnClick.AddListener(CollectToday);
        ButtonClaimSupply?.OnClick.AddListener(CollectToday);
        ButtonAd?.OnClick.AddListener(OnAdButton);
    }

    protected override void OnFirstFrame()
    {
        InitDailyGiftTime();
        _resetTimer = ReadDate(RESET_KEY);
        SetCurrentReward();
    }

    protected override void OnActivated()
    {
        StartRoutine(CheckSoon());
        OnDailyRewardCollect += SetCurrentReward;
    }

    // Two frames on, when the store's set-up has run.
    private System.Collections.IEnumerator CheckSoon()
    {
        yield return null;
        yield return null;
        _hasConnection = ServerTimeManager.IsTimeSynced();
        Check(true);
        StartPoll();
    }

    protected override void OnDeactivated()
    {
        _timerTween?.Kill();
        _timerTween = null;
        OnDailyRewardCollect -= SetCurrentReward;
    }

    protected override void OnDestroyed() => ServerTimeManager.OnServerTimeSync -= SetConnection;

    /// <summary>Follows the network time; the first start's gift time, put off for want of it, is set once it arrives.</summary>
    public void SetConnection(bool synced)
    {
        _hasConnection = synced;
        if (synced && _nextDailyGiftDate is null)
        {
            InitDailyGiftTime();
            Init();
        }
    }

    private void StartPoll()
    {
        _poll ??= Poll;
        _timerTween = Tweens.DelayedCall(1f, _poll, true).LinkTo(SceneObject);
    }

    private void Poll()
    {
        _timerTween = null;
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        Check(false);
        StartPoll();
    }

    /// <summary>Collects the tiles and shows them for the current day.</summary>
    public void Init()
    {
        _rewards.Clear();
        if (RewardsHolder is not null)
        {
            _rewards.AddRange(RewardsHolder.SceneObject.GetComponentsInChildren<DailyRewardItem>(true));
        }
        _isDoubled = false;
        GetCurrentDailyReward();
        var offset = DailyRewardItem.Has15DaysLooped ? DailyRewardItem.Loops * MAX_DAYS : 0;
        var state = _DailyState;
        for (var i = 0; i < _rewards.Count; i++)
        {
            _rewards[i].Init(i + 1 + offset, state);
        }
    }

    /// <summary>Picks the tile of the day to claim: day 16 is the first tile again, day 30 the fifteenth.</summary>
    public void GetCurrentDailyReward()
    {
        if (_rewards.Count == 0)
        {
            return;
        }
        var index = DailyRewardItem.RewardingDay;
        if (index > MAX_DAYS)
        {
            index %= MAX_DAYS;
            if (index == 0)
            {
                index = _rewards.Count;
            }
        }
        CurrentDailyReward = _rewards[Math.Clamp(index - 1, 0, _rewards.Count - 1)];
        OnDailyRewardChange?.Invoke();
    }

    /// <summary>The picture of the current day's gift.</summary>
    public Sprite? GetDailyRewardSprite()
    {
        var reward = CurrentDailyReward?.dailyReward;
        if (reward is null)
        {
            return null;
        }
        if (reward.IsItemDay)
        {
            return DailyRewardItem.Has15DaysLooped || reward._DailyRewardType == DailyReward.DailyRewardType.Lootbox
                ? reward.DayLootbox?.ChestSprite
                : reward.Outfit?.FinalIcon;
        }
        return DailyRewardItem.CurrencySprite(reward.SupplyGoods);
    }

    // The first start's next-gift time is today's midnight by network time: the first gift is due at once. Once a
    // gift was claimed, a time that is damaged or gone reads as not due yet: the next gift waits for the next midnight.
    private void InitDailyGiftTime()
    {
        _nextDailyGiftDate = ReadDate(NEXT_GIFT_KEY);
        if (_nextDailyGiftDate is null && ServerTimeManager.IsTimeSynced())
        {
            var damaged = Storage.GetString(NEXT_GIFT_KEY);
            // Past day 1 or a round, a gift was claimed: this is no first start.
            if (damaged.Length > 0 || Storage.GetInt(DailyRewardItem.DAY_KEY) > 1 || Storage.GetInt(DailyRewardItem.LOOPS_KEY) > 0)
            {
                _nextDailyGiftDate = NextMidnight;
                Log.Error("DailyRewardController: the saved \"" + NEXT_GIFT_KEY + "\" is " + (damaged.Length == 0 ? "missing" : "damaged ('" + damaged + "')") +
                    "; the next gift waits for the next midnight");
            }
            else
            {
                _nextDailyGiftDate = ServerTimeManager.Today;
                _DailyState = DailyState.Today;
            }
            SaveNextGiftDate();
        }
    }

    /// <summary>Restarts at day 1 when a gift shown as due was not claimed before the following midnight.</summary>
    public void CheckForReset()
    {
        // Before network time arrives the device clock stands in; claims still wait for it.
        _nextDailyGiftDate = ReadDate(NEXT_GIFT_KEY);
        _resetTimer = ReadDate(RESET_KEY);
        if (_resetTimer is { } reset && Now > reset && IsDue)
        {
            ResetToDayOne();
        }
    }

    private void ResetToDayOne()
    {
        DailyRewardItem.Has15DaysLooped = false;
        DailyRewardItem.RewardingDay = 1;
        _DailyState = DailyState.Today;
        DailyRewardItem.Loops = 0;
        _nextDailyGiftDate = YesterdayMidnight;
        _resetTimer = YesterdayMidnight;
        Storage.DeleteKey(RESET_KEY);
        Init();
        SaveNextGiftDate();
    }

    /// <summary>The store's opening: an early next-day claim turns back into an ordinary day.</summary>
    public void MoveToNextDay()
    {
        if (_DailyState == DailyState.NextDayClaimed && !IsDue)
        {
            _DailyState = DailyState.Today;
        }
    }

    /// <summary>Reads the tiles again after a cloud save was loaded.</summary>
    public void ReInitOnLoad()
    {
        DailyRewardItem.ResetDay();
        Init();
    }

    private static DateTime? ReadDate(string key)
    {
        if (!Storage.HasKey(key))
        {
            return null;
        }
        return long.TryParse(Storage.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)
            ? DateTime.FromBinary(binary)
            : null;
    }

    private static void WriteDate(string key, DateTime date) =>
        Storage.SetString(key, date.ToBinary().ToString(CultureInfo.InvariantCulture));

    private void SaveNextGiftDate()
    {
        if (_nextDailyGiftDate is { } date)
        {
            WriteDate(NEXT_GIFT_KEY, date);
        }
    }

    /// <summary>The countdown to the next gift.</summary>
    public string CountdownText() => _nextDailyGiftDate is { } date
        ? ExtensionMethods.TimespanToMinSecs(date - Now)
        : "";

    [StaticReset]
    internal static void ResetStatics() => OnDailyRewardCollect = null;
}
