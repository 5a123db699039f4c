/*
 * Hands out three rewards a day, one after another, from a single tile whose step, next date and
 * finished flag live in Storage. On its first frame and at each shop opening the tile loads the
 * date, lets SetSupply roll the day over, and has Init draw the step and bind the button. A click
 * opens the popup for coins or starts an ad for gems and food, and both routes lead to GiveReward,
 * which pays and stores the progress. The next date is static, so InitFreeSupplyTimer has to run
 * before Ready can judge the saved day.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Core.Clock;
using Varnhold.Core.Save;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Supply;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores;

/// <summary>
/// The daily free supply on the store's front: coins (free, or doubled for an ad), then gems for an ad, then
/// food for an ad; after the food the tile is gone until the next server midnight.
/// </summary>
public sealed class StoreFreeSupplies : SceneComponent
{
    /// <summary>
    /// All three keys sit in players' saves, so a changed string orphans stored progress: without a
    /// date key, SetSupply falls back to the coins step.
    /// </summary>
    public const string STATE_KEY = "dsgState";
    public const string DATE_KEY = "dsgt";
    public const string GOT_ALL_KEY = "dsgGotAll";

    public StoreFreeSuppliesPopup? StoreFreeSuppliesPopup;
    public Button? ClaimButton;
    public Image? CenterImage;
    public Image? TopBadgeImage;
    public Text? TopText;
    public Text? BottomText;
    public Image? AdButtonObject;
    public Image? ClaimBackground;
    public Sprite? CoinsBackground;
    public Sprite? GemsBackground;
    public Sprite? FoodBackground;
    public Sprite? TimerSprite;
    public Sprite? AdAvailableSprite;
    public Text? TimerText;
    public int Coins = 100;
    public int Gems = 5;
    public int Food = 10;

    [NotCloned] private Vector2 _cachedImagePosition;
    /// <summary>
    /// Where the picture goes during the ad cool-down: 40 units up in Y from its resting place.
    /// </summary>
    [NotCloned] private Vector2 _toImagePosition;
    [NotCloned] private GeneralStoreController? _generalStoreController;
    /// <summary>
    /// One handle serves both the short delayed check and the one-second countdown, and it is
    /// killed before each new start, so two polls never run side by side.
    /// </summary>
    [NotCloned] private TweenHandle _check;
    [NotCloned] private readonly Action _checkAd;
    [NotCloned] private readonly Action<bool> _onWatched;
    [NotCloned] private bool _started;

    /// <summary>
    /// MinValue means no date has been loaded yet, which Ready counts as due.
    /// </summary>
    private static DateTime _nextFreeSupplyDate = DateTime.MinValue;

    /// <summary>Raised whenever the tile has rebuilt its claim button; the entry buttons refresh their badges.</summary>
    public static event Action? OnGetFreeGift;

    public StoreFreeSupplies()
    {
        _checkAd = CheckWatchAdAvailable;
        _onWatched = OnAdWatched;
    }

    /// <summary>The step now offered, kept in the save; coins when never stored.</summary>
    public static GoodsType DailySuppliesType
    {
        // The cast is unchecked, so a stored number outside the three steps gets through; Init
        // logs it and leaves the tile as it stood, and GiveReward pays nothing for it.
        get => Storage.HasKey(STATE_KEY) ? (GoodsType)Storage.GetInt(STATE_KEY) : GoodsType.Coins;
        set => Storage.SetInt(STATE_KEY, (int)value);
    }

    /// <summary>The amount of the step on show.</summary>
    public int CurrentReward { get; private set; }

    public static DateTime NextFreeSupplyDate => _nextFreeSupplyDate;

    /// <summary>
    /// Loads the saved date into the shared field. When the key is absent or its text is not a
    /// number, the field keeps what it held, which at start is MinValue, so Ready answers true.
    /// </summary>
    public static void InitFreeSupplyTimer()
    {
        if (Storage.HasKey(DATE_KEY)
            && long.TryParse(Storage.GetString(DATE_KEY), NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            _nextFreeSupplyDate = DateTime.FromBinary(binary);
        }
    }

    public static bool Ready() => _nextFreeSupplyDate <= ServerTimeManager.TimeNow;

    /// <summary>
    /// Opens a new day with nothing claimed. The date becomes Today, not tomorrow, so Ready stays
    /// true and the coins stay on offer until they are taken; that claim then moves the date on
    /// through AddDay.
    /// </summary>
    public static void ResetTimer()
    {
        Storage.DeleteKey(DATE_KEY);
        Storage.DeleteKey(GOT_ALL_KEY);
        _nextFreeSupplyDate = ServerTimeManager.Today;
        SaveNextDayDate();
    }

    /// <summary>
    /// Cutting the time off makes the wait end at midnight, not 24 hours after the claim: coins
    /// taken at 23:50 on the 3rd give 00:00 on the 4th, ten minutes later. This changes memory
    /// only; SaveNextDayDate must follow for it to survive a restart.
    /// </summary>
    public void AddDay() => _nextFreeSupplyDate = ServerTimeManager.TimeNow.AddDays(1).Date;

    public static void SaveNextDayDate() =>
        Storage.SetString(DATE_KEY, _nextFreeSupplyDate.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>A new entry button asks whether the gift is waiting for a player who never took one.</summary>
    public static void Notify()
    {
        InitFreeSupplyTimer();
        if (Ready() && !OpenSupplyShopUI.HasSeenGift && !Storage.HasKey(DATE_KEY))
        {
            DailySuppliesType = GoodsType.Coins;
        }
    }

    protected override void OnFirstFrame()
    {
        _started = true;
        _generalStoreController = GetComponentInParent<GeneralStoreController>(true);
        if (CenterImage is not null)
        {
            // Read once, before anything here moves the picture. SwitchAdButtons raises it later,
            // so a second reading could take the raised position for the resting one.
            _cachedImagePosition = CenterImage.RectTransform.AnchoredPosition;
            _toImagePosition = _cachedImagePosition + new Vector2(0f, 40f);
        }
        InitFreeSupplyTimer();
        SetSupply();
        Init();
        GeneralStoreController.OnShopOpen += OnShopOpen;
        GeneralStoreController.OnAdOpen += OnAdOpened;
    }

    protected override void OnDestroyed()
    {
        if (_started)
        {
            GeneralStoreController.OnShopOpen -= OnShopOpen;
            GeneralStoreController.OnAdOpen -= OnAdOpened;
        }
        _check.Kill();
    }

    private void OnShopOpen()
    {
        InitFreeSupplyTimer();
        SetSupply();
        Init();
        if (DailySuppliesType != GoodsType.Coins && SceneObject.ActiveInHierarchy)
        {
            CheckWatchAdAvailable();
        }
    }

    /// <summary>
    /// The day's roll-over. A clock that is not yet the server's may be set forward, so it never starts a new day:
    /// that would drop the day's gem and food steps and free the coins again.
    /// </summary>
    public void SetSupply()
    {
        if (!Storage.HasKey(DATE_KEY))
        {
            DailySuppliesType = GoodsType.Coins;
        }
        // Before network time the device clock stands in for the day; taking the coins still waits for it.
        else if (Ready())
        {
            // Gems or food left unclaimed from the day before are forfeited here, since the step
            // goes back to coins whatever it was.
            DailySuppliesType = GoodsType.Coins;
            ResetTimer();
        }
        else if (DailySuppliesType == GoodsType.Food && Storage.HasKey(GOT_ALL_KEY))
        {
            // Food stays the stored step after it is paid, so the flag is what tells food taken
            // from food still waiting.
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Shows the step on offer.</summary>
    public void Init()
    {
        var state = DailySuppliesType;
        switch (state)
        {
            case GoodsType.Coins:
                CurrentReward = Coins;
                SetTexts(Strings.FewCoins, false, CoinsBackground);
                if (CenterImage is not null)
                {
                    CenterImage.Sprite = CurrencyIcons.Get(GoodsType.Coins);
                }
                break;
            case GoodsType.Gems or GoodsType.Food:
                CurrentReward = state == GoodsType.Gems ? Gems : Food;
                SetTexts(state == GoodsType.Gems ? Strings.FewCrystals : Strings.LittleFood, true,
                    state == GoodsType.Gems ? GemsBackground : FoodBackground);
                if (CenterImage is not null)
                {
                    CenterImage.Sprite = CurrencyIcons.Get(state);
                }
                if (SceneObject.ActiveInHierarchy)
                {
                    // The step is first drawn as claimable; this check then swaps in the timer if
                    // the ad cool-down is still running.
                    _check.Kill();
                    _check = Tweens.DelayedCall(0.1f, _checkAd).LinkTo(SceneObject);
                }
                break;
            default:
                Engine.Diagnostics.Log.Error("Free supply state out of range: " + (int)state);
                return;
        }
        if (ClaimButton is not null)
        {
            // Init runs again at each opening and after coins or gems are paid; without the
            // clearing, one click would run OnClaim several times.
            ClaimButton.OnClick.RemoveAllListeners();
            ClaimButton.OnClick.AddListener(OnClaim);
        }
        OnGetFreeGift?.Invoke();
    }

    private void SetTexts(string top, bool ad, Sprite? background)
    {
        if (BottomText is not null)
        {
            BottomText.Value = CurrentReward.ToString(CultureInfo.InvariantCulture);
        }
        if (TopText is not null)
        {
            TopText.Value = top;
            TopText.Enabled = true;
        }
        AdButtonObject?.SceneObject.SetActive(ad);
        TopBadgeImage?.SceneObject.SetActive(!ad);
        if (ClaimBackground is not null && background is not null)
        {
            ClaimBackground.Sprite = background;
        }
        if (CenterImage is not null)
        {
            CenterImage.RectTransform.AnchoredPosition = _cachedImagePosition;
        }
        if (ClaimButton is not null)
        {
            ClaimButton.Interactable = true;
        }
    }

    private void OnClaim()
    {
        if (DailySuppliesType == GoodsType.Coins)
        {
            StoreFreeSuppliesPopup?.Open();
        }
        else
        {
            WatchAd(null);
        }
    }

    /// <summary>The gems and food steps follow the store's shared ad cool-down.</summary>
    public void CheckWatchAdAvailable()
    {
        // Also ends a countdown left over from the day before: once the step is back to coins, the
        // poll returns here and schedules nothing more.
        if (DailySuppliesType == GoodsType.Coins)
        {
            return;
        }
        _check.Kill();
        var left = GeneralStoreController.AdCooldownLeft();
        if (left > TimeSpan.Zero)
        {
            SwitchAdButtons(false);
            if (TimerText is not null)
            {
                TimerText.Value = GeneralStoreController.AdTimerText(left);
            }
            // Polls once a second: with 90 seconds left the button stays disabled and the text is
            // rewritten about 90 times, until a check finds no time left and enables the claim
            // again.
            _check = Tweens.DelayedCall(1f, _checkAd).LinkTo(SceneObject);
            return;
        }
        SwitchAdButtons(true);
        if (TimerText is not null)
        {
            TimerText.Value = Localizations.GetTranslation("6E8A8B6E", "Watch an ad");
        }
    }

    private void SwitchAdButtons(bool show)
    {
        if (AdButtonObject is not null)
        {
            AdButtonObject.Sprite = show ? AdAvailableSprite : TimerSprite;
        }
        if (BottomText is not null)
        {
            BottomText.Value = show ? CurrentReward.ToString(CultureInfo.InvariantCulture) : Strings.NextGiftAfter;
        }
        if (TopText is not null)
        {
            TopText.Enabled = show;
        }
        if (CenterImage is not null)
        {
            CenterImage.RectTransform.AnchoredPosition = show ? _cachedImagePosition : _toImagePosition;
        }
        if (ClaimButton is not null)
        {
            ClaimButton.Interactable = show;
        }
        TimerText?.SceneObject.SetActive(!show);
    }

    /// <summary>Pays the step on offer and moves on to the next.</summary>
    public void GiveReward(bool isDoubled)
    {
        var store = _generalStoreController ?? GeneralStoreManager.GeneralStore;
        switch (DailySuppliesType)
        {
            case GoodsType.Gems:
                store?.GiveFreeGems(Gems);
                DailySuppliesType = GoodsType.Food;
                Init();
                AnalyticsManager.SupplyShopAdWatched(GoodsType.Gems);
                break;
            case GoodsType.Food:
                store?.GiveFreeFood(Food);
                Storage.SetBool(GOT_ALL_KEY, true);
                Tweens.DelayedCall(0.1f, () => SceneObject.SetActive(false)).LinkTo(SceneObject);
                AnalyticsManager.SupplyShopAdWatched(GoodsType.Food);
                break;
            case GoodsType.Coins:
                // Only the coins heed isDoubled: with the default of 100, the popup's plain claim
                // pays 100 and a watched ad pays 200.
                store?.GiveFreeCoins(isDoubled ? Coins * 2 : Coins);
                // The coins claim sets the next date; gems and food leave it alone, so their
                // deadline is the midnight after the coins were taken.
                AddDay();
                DailySuppliesType = GoodsType.Gems;
                Init();
                SaveNextDayDate();
                AnalyticsManager.SupplyShopAdWatched(GoodsType.Coins);
                break;
        }
    }

    /// <summary>Runs <paramref name="callback"/>, then shows a rewarded ad when one is ready.</summary>
    public void WatchAd(Action? callback)
    {
        // The callback runs even when no ad is ready, so the popup closes either way.
        callback?.Invoke();
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        if (ClaimButton is not null)
        {
            // Blocks a second click while the ad is up; OnAdWatched enables the button again
            // whether or not the ad was finished.
            ClaimButton.Interactable = false;
        }
        Start_Admob.ShowRewardedVideoWithCallback(this, _onWatched);
    }

    private void OnAdWatched(bool watched)
    {
        GeneralStoreController.WatchAdInvoke();
        if (ClaimButton is not null)
        {
            ClaimButton.Interactable = true;
        }
        if (watched)
        {
            GiveReward(true);
        }
        else if (DailySuppliesType == GoodsType.Coins)
        {
            // The coins are still unclaimed after an unfinished ad: the tile puts on its ad badge,
            // yet a click still opens the popup because the step has not changed.
            AdButtonObject?.SceneObject.SetActive(true);
            TopBadgeImage?.SceneObject.SetActive(false);
            if (ClaimBackground is not null && CoinsBackground is not null)
            {
                ClaimBackground.Sprite = CoinsBackground;
            }
        }
    }

    private void OnAdOpened()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }
        GeneralStoreController.ResetAdStampToNow();
        _check.Kill();
        _check = Tweens.DelayedCall(0.1f, _checkAd, true).LinkTo(SceneObject);
    }

    /// <summary>
    /// Puts the date back to MinValue, so Ready answers true until InitFreeSupplyTimer loads the
    /// save again, and drops the event's subscribers.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        _nextFreeSupplyDate = DateTime.MinValue;
        OnGetFreeGift = null;
    }
}
