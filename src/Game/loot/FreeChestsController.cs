using System.Collections;
using System.Globalization;
using Varnhold.Core.Clock;
using Varnhold.Core.Cloud;
using Varnhold.Core.Delays;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Loot;

/// <summary>
/// The main menu's free chests: a sequence of chests, each ready a number of minutes after the one before was
/// collected, counted on network time. The loot info window collects a ready chest, buys a waiting one for gems,
/// or takes 30 minutes off for an ad. Without network time nothing is handed out.
/// </summary>
public partial class FreeChestsController : SceneComponent
{
    public const float AD_TIME_REMOVE = 30f;
    public const int MIN_GEMS_COST = 5;
    public const string AD_STAMP_STRING = "fgtd";
    public const string NEXT_INDEX_KEY = "nfgidx";
    public const string NEXT_TIME_KEY = "fgdt";

    public Button? FreeChestButton;
    public Image? FreeChestImage;
    public Text? FreeGiftText;
    public SceneObject? SubscriptionParticles;
    public int AdDelaySeconds = 300;
#pragma warning disable IDE1006 // authored names
    public int _loopFromIndex = 1;
#pragma warning restore IDE1006
    public Sprite? NormalButtonSprite;
    public Sprite? GreyButtonSprite;
    public FreeChestsInfo[] ChestsInfos = [];

    [NotCloned] private LootInfoWindowController? _window;
    [NotCloned] private bool _hasConnection;
    [NotCloned] private bool _isChestReadyToCollect;
    [NotCloned] private bool _adTimerRunning;
    [NotCloned] private bool _firstCheckConnection = true;
    [NotCloned] private bool _isInitialized;
    [NotCloned] private bool _followsReady;
    [NotCloned] private Routine? _timer;

    public static FreeChestsController? Instance { get; private set; }

#pragma warning disable IDE1006 // the names every caller knows
    /// <summary>The moment the next chest is ready.</summary>
    public static DateTime _nextFreeChestTime;
#pragma warning restore IDE1006

    /// <summary>Raised when the next free chest's time has come.</summary>
    public static event Action? OnChestReady;

    /// <summary>Raised after a free chest was collected.</summary>
    public static event Action? OnChestCollected;

    /// <summary>Raises <see cref="OnChestReady"/>.</summary>
    public static void InvokeChestReady() => OnChestReady?.Invoke();

    /// <summary>Raises <see cref="OnChestCollected"/>.</summary>
    public static void InvokeChestCollected() => OnChestCollected?.Invoke();

    public bool HasConnection => _hasConnection;

    public bool IsReadyToCollect => _isChestReadyToCollect;

    /// <summary>The index of the next chest; past the end it wraps to <see cref="_loopFromIndex"/>, so chest 0 is given once.</summary>
    public int NextFreeGiftIndex
    {
        get => ChestsInfos.Length == 0 ? 0 : Math.Clamp(Storage.GetInt(NEXT_INDEX_KEY), 0, ChestsInfos.Length - 1);
        set => Storage.SetInt(NEXT_INDEX_KEY, value >= ChestsInfos.Length ? Math.Min(_loopFromIndex, Math.Max(0, ChestsInfos.Length - 1)) : value);
    }

    public LootBox? NextBox => ChestsInfos.Length == 0 ? null : ChestsInfos[NextFreeGiftIndex].LootBox;

    public static bool IsChestReady() => ServerTimeManager.TimeNow >= _nextFreeChestTime;

    /// <summary>Whole minutes left, cut towards zero; below 10 the least price.</summary>
    public static int GemsCost()
    {
        var minutes = (int)(_nextFreeChestTime - ServerTimeManager.TimeNow).TotalMinutes;
        return minutes < 10 ? MIN_GEMS_COST : minutes;
    }

    /// <summary>Hours, minutes and seconds of the time left; a wait of a day or more counts all its hours.</summary>
    public static string TimeLeftText(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
        {
            left = TimeSpan.Zero;
        }
        return Two((int)left.TotalHours) + ":" + Two(left.Minutes) + ":" + Two(left.Seconds);
    }

    private static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);

    protected override void OnFirstFrame()
    {
        Instance = this;
        Passes.SubscriptionsManager.OnActivateSubscription += CheckSubscription;
        CheckSubscription();
        LootInfoWindowController.OnFreeChestPanelClose += RefreshWindowButtons;
        GooglePlaySaveLoad.OnGameLoaded += ReadDate;
        _window = UI.Popups.PopupsManager.GetLootInfoController();
        _hasConnection = ServerTimeManager.IsTimeSynced();
        ReadDate();
        RefreshButtonPicture();
        FreeChestButton?.OnClick.RemoveAllListeners();
        FreeChestButton?.OnClick.AddListener(ShowFreeChestsWindow);
        ServerTimeManager.OnServerTimeSync += SetConnection;
        FollowReady(true);
        _isInitialized = true;
        SetConnection(_hasConnection);
        RestartTimer();
    }

    protected override void OnActivated()
    {
        if (!_isInitialized)
        {
            return;
        }
        // Follow the ready moment again: a menu shown anew must still light up when the chest becomes ready.
        FollowReady(true);
        RestartTimer();
        if (_firstCheckConnection)
        {
            _firstCheckConnection = false;
            this.Invoke(1f, () => SetConnection(ServerTimeManager.IsTimeSynced()), true);
        }
    }

    protected override void OnDeactivated()
    {
        StopTimer();
        if (_isInitialized)
        {
            WriteDate();
        }
        FollowReady(false);
    }

    protected override void OnDestroyed()
    {
        Passes.SubscriptionsManager.OnActivateSubscription -= CheckSubscription;
        LootInfoWindowController.OnFreeChestPanelClose -= RefreshWindowButtons;
        GooglePlaySaveLoad.OnGameLoaded -= ReadDate;
        ServerTimeManager.OnServerTimeSync -= SetConnection;
        FollowReady(false);
        if (_isInitialized)
        {
            WriteDate();
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void FollowReady(bool follow)
    {
        if (follow == _followsReady)
        {
            return;
        }
        _followsReady = follow;
        if (follow)
        {
            OnChestReady += OnChestTimeReady;
        }
        else
        {
            OnChestReady -= OnChestTimeReady;
        }
    }

    /// <summary>
    /// Reads the ready moment; a first start makes the first chest ready at once. A moment that is damaged, or
    /// missing once a chest was collected, reads as not due yet: the next chest waits its time from now.
    /// </summary>
    public static void ReadDate()
    {
        var text = Storage.GetString(NEXT_TIME_KEY);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            _nextFreeChestTime = DateTime.FromBinary(binary);
            return;
        }
        if (text.Length == 0 && !Storage.HasKey(NEXT_INDEX_KEY))
        {
            _nextFreeChestTime = ServerTimeManager.Today;
            WriteDate();
            return;
        }
        var wait = Instance is { ChestsInfos.Length: > 0 } chests ? chests.ChestsInfos[chests.NextFreeGiftIndex].Time : 24f * 60f;
        _nextFreeChestTime = ServerTimeManager.TimeNow.AddMinutes(wait);
        Log.Error("FreeChestsController: the saved \"" + NEXT_TIME_KEY + "\" is " + (text.Length == 0 ? "missing" : "damaged ('" + text + "')") +
            "; the next chest waits " + wait.ToString(CultureInfo.InvariantCulture) + " minutes from now");
        WriteDate();
    }

    public static void WriteDate() =>
        Storage.SetString(NEXT_TIME_KEY, _nextFreeChestTime.ToBinary().ToString(CultureInfo.InvariantCulture));

    public void SetConnection(bool connected)
    {
        _hasConnection = connected;
        if (_window is { IsFreeChestPanel: true })
        {
            ToggleButtonsAndClock(IsChestReady());
        }
        if (!connected)
        {
            SetGiftText(Strings.NoConnectionString);
            return;
        }
        RestartTimer();
    }

    private void RestartTimer()
    {
        StopTimer();
        if (SceneObject.ActiveInHierarchy)
        {
            _timer = StartRoutine(TimerLoop());
        }
    }

    private void StopTimer()
    {
        StopRoutine(_timer);
        _timer = null;
    }

    private IEnumerator TimerLoop()
    {
        // A frame later, so the badges of the menu that start in the same frame hear a ready chest.
        yield return null;
        while (true)
        {
            if (UpdateTimers())
            {
                _timer = null;
                yield break;
            }
            yield return new WaitRealSeconds(1f);
        }
    }

    /// <summary>Writes the countdown; true (and <see cref="OnChestReady"/> raised) once the chest is ready.</summary>
    public bool UpdateTimers()
    {
        if (IsChestReady())
        {
            SetGiftText(_hasConnection ? Strings.Ready : Strings.NoConnectionString);
            _isChestReadyToCollect = true;
            OnChestReady?.Invoke();
            return true;
        }
        var text = _hasConnection ? TimeLeftText(_nextFreeChestTime - ServerTimeManager.TimeNow) : Strings.NoConnectionString;
        SetGiftText(text);
        if (_window?.ClockText is { } clock)
        {
            clock.Value = text;
        }
        _isChestReadyToCollect = false;
        return false;
    }

    private void SetGiftText(string text)
    {
        if (FreeGiftText is not null)
        {
            FreeGiftText.Value = text;
        }
    }

    // A subscriber's chests stand in the sequence from the start, and from the moment a plan is bought.
    private void CheckSubscription()
    {
        if (Passes.SubscriptionsManager.IsEnabled())
        {
            SetSubscriptionChests(Passes.SubscriptionsManager.GetLootboxes());
        }
    }

    private void OnChestTimeReady()
    {
        SubscriptionParticles?.SetActive(Passes.SubscriptionsManager.IsEnabled());
        if (_window is { IsFreeChestPanel: true })
        {
            ToggleButtonsAndClock(true);
        }
    }

    public void RefreshButtonPicture()
    {
        if (FreeChestImage is not null && NextBox is { } box)
        {
            FreeChestImage.Sprite = box.ChestSprite;
        }
    }

    private void RefreshWindowButtons() => ToggleButtonsAndClock(IsChestReady());

    /// <summary>The developer console's: the next chest is ready now.</summary>
    public void TimeCheat()
    {
        _nextFreeChestTime = ServerTimeManager.TimeNow;
        WriteDate();
        RestartTimer();
    }

    /// <summary>The developer console's: the next chest comes that many minutes sooner (30 for 0).</summary>
    public void SpeedChestTimeCheat(float minutes)
    {
        _nextFreeChestTime = _nextFreeChestTime.AddMinutes(-(minutes == 0f ? AD_TIME_REMOVE : minutes));
        WriteDate();
        RestartTimer();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        OnChestReady = null;
        OnChestCollected = null;
        Instance = null;
        _nextFreeChestTime = default;
    }
}
