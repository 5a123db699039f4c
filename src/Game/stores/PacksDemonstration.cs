/*
 * Counts game events and turns them into automatic openings of the packs window. Scene loads, the
 * store's closing and outside callers lead to ShowDemonstration, which applies the common gates
 * and picks the method for the kind; that method checks its own conditions and ends in
 * OpenRegularPacks or OpenPromoKit. IsOpened marks the window as automatic, so OnClose knows to
 * start the cooldown, during which CanOpen is false. The state is static and shared by the live
 * components, one of which, _instance, runs the cooldown routine. Initialize must have filled
 * IsRepeatable before a kind is looked up there.
 */
using System.Collections;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Inventory.Screens;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Stores;

/// <summary>
/// Opens the packs window on its own after chosen events, each kind switched and steered by the "RemotePacks"
/// record; once an offer it opened has closed, no other opens for a minute. Its state lives for the run only.
/// </summary>
public sealed class PacksDemonstration : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    /// <summary>
    /// Length of the cooldown in real seconds, as passed to WaitRealSeconds.
    /// </summary>
    public const int TIME_DELAY = 60;

    // Stored so that the kit's offer is lengthened once in a game, not at every automatic offer.
    public const string STARTER_KIT_EXTENDED = "stKit_ext";

    /// <summary>
    /// The component whose routine runs the cooldown; if it is destroyed, OnDestroyed hands the
    /// role to another live one.
    /// </summary>
    private static PacksDemonstration? _instance;
    private static Routine? _timerRoutine;
    private static bool _initialized;
    private static bool _initRepeatableData;
    /// <summary>
    /// Set once a counted kind that is not repeatable has been shown; ShowCounted then refuses it
    /// until ResetStatics.
    /// </summary>
    private static bool _demo2Showed, _demo3Showed, _demo4Showed, _demo5Showed;
#pragma warning restore IDE1006

    /// <summary>
    /// Live components in order of creation; the first one left inherits the cooldown.
    /// </summary>
    private static readonly List<PacksDemonstration> _instances = [];

    public static bool CanOpen { get; private set; } = true;
    /// <summary>
    /// Set for automatic offers only, so closing a window the player opened starts no cooldown.
    /// </summary>
    public static bool IsOpened { get; private set; }
    /// <summary>
    /// This counter and the next three go back to zero when the offer they lead to is made, so a
    /// repeatable kind has to earn its threshold again.
    /// </summary>
    public static int PassedLevels { get; set; }
    public static int ShopOpenCount { get; set; }
    public static int FreeChestsCount { get; set; }
    public static int LostsInARow { get; set; }

    /// <summary>Per kind: may be shown again in this run.</summary>
    public static Dictionary<PacksRemoteKeys.Kits, bool> IsRepeatable { get; } = [];

    /// <summary>The general store is open.</summary>
    public static bool IsGeneralStoreOpen => GeneralStoreController.IsOpened;

    /// <summary>The cooldown is running.</summary>
    public static bool IsCoolingDown => _timerRoutine is not null;

    protected override void OnCreate()
    {
        Initialize();
        _instances.Add(this);
        SceneManager.SceneLoaded += OnSceneLoaded;
        // OnClose is static and may be subscribed several times, through both events and by
        // several components. Its first run clears IsOpened, so further runs for the same closing
        // do nothing.
        PacksUIController.OnCloseWindow += OnClose;
        PacksUIController.OnDestroyWindow += OnClose;
        GeneralStoreController.OnShopClose += ShowDemonstrationKitNoSceneChange;
        PacksRemoteKeys.OnRemotePacksFetched += InitRepeatableData;
    }

    protected override void OnDestroyed()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        PacksUIController.OnCloseWindow -= OnClose;
        PacksUIController.OnDestroyWindow -= OnClose;
        GeneralStoreController.OnShopClose -= ShowDemonstrationKitNoSceneChange;
        PacksRemoteKeys.OnRemotePacksFetched -= InitRepeatableData;
        _instances.Remove(this);
        if (_instance != this)
        {
            return;
        }
        // The cooldown ran on this instance: the next one takes over, so offers do not stay off for the run.
        _instance = _instances.Count > 0 ? _instances[0] : null;
        // The wait starts again in full on the new owner: if the old one goes 40 seconds in,
        // offers stay off for 100 seconds altogether. With no component left, the ban is lifted at
        // once, as nothing could end it later.
        if (_timerRoutine is not null)
        {
            _timerRoutine = null;
            if (_instance is { } next)
            {
                _timerRoutine = next.StartRoutine(CooldownRoutine());
            }
            else
            {
                EnableTimer();
            }
        }
    }

    public void Initialize()
    {
        // Runs once until ResetStatics, so a component created later does not turn flags already
        // spent back to true.
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _instance = this;
        // Each kind gets an entry, because the lookups by index elsewhere would throw on a missing
        // key.
        foreach (var kind in Enum.GetValues<PacksRemoteKeys.Kits>())
        {
            IsRepeatable[kind] = true;
        }
    }

    /// <summary>Takes the remote repeat flags of the counted kinds, in order, at the end of the frame.</summary>
    public void InitRepeatableData() => StartRoutine(InitAtEndOfFrame());

    private static IEnumerator InitAtEndOfFrame()
    {
        yield return WaitEndOfFrame.Instance;
        ApplyRepeatableData();
    }

    public static void ApplyRepeatableData()
    {
        if (_initRepeatableData || !PacksRemoteKeys.SettingsLoaded)
        {
            return;
        }
        // Steps through the raw enum values ten at a time, so a counted kind whose value is off
        // that grid would be passed over. Demonstration_1 and Demonstration_6 lie outside the
        // loop's named bounds and use their flags as one-time latches.
        for (var kind = PacksRemoteKeys.Kits.Demonstration_2; kind <= PacksRemoteKeys.Kits.Demonstration_5; kind += 10)
        {
            if (PacksRemoteKeys.GetPackData(kind) is not { } entry)
            {
                // Leaves _initRepeatableData false, so the next call starts again from the first
                // kind; flags read so far are kept.
                return;
            }
            IsRepeatable[kind] = entry.IsRepeatable;
        }
        _initRepeatableData = true;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.BuildIndex == ScenesLoader.Main_SceneIndex && PacksRemoteKeys.SettingsLoaded)
        {
            OnSceneLoad();
        }
    }

    public void OnSceneLoad() => ShowDemonstration(PacksRemoteKeys.Kits.Demonstration_2, null);

    public void ShowDemonstrationKitNoSceneChange()
    {
        if (!GeneralStoreController.OnHomeButtonClicked)
        {
            ShowDemonstrationKit();
        }
    }

    /// <summary>
    /// The analytics callback travels on to OpenPromoKit, so nothing is reported when a gate stops
    /// the offer.
    /// </summary>
    public static void ShowDemonstrationKit() => ShowDemonstration(PacksRemoteKeys.Kits.Demonstration_StarterKit, AnalyticsManager.CheapStarterKitForced);

    /// <summary>The common entry of every automatic offer.</summary>
    public static void ShowDemonstration(PacksRemoteKeys.Kits kit, Action? callback)
    {
        // CanOpen is tested here as well as in the opening methods, because the kinds reset
        // counters and spend flags before they open: an offer refused only at the end would lose
        // the player's count.
        if (!PacksRemoteKeys.SettingsLoaded || Passes.SubscriptionAutoOpen.CanShowAutoSubscription || !PacksRemoteKeys.IsRemoteKitEnabled(kit) || !CanOpen)
        {
            return;
        }
        switch (kit)
        {
            case PacksRemoteKeys.Kits.Demonstration_StarterKit:
                ShowStarterKitDemonstration(callback);
                break;
            case PacksRemoteKeys.Kits.Demonstration_1:
                ShowPacksAfterBanners();
                break;
            case PacksRemoteKeys.Kits.Demonstration_2:
                ShowPacksAfterPassedLevels();
                break;
            case PacksRemoteKeys.Kits.Demonstration_3:
                ShowPacksAfterFreeChests();
                break;
            case PacksRemoteKeys.Kits.Demonstration_4:
                ShowPackAfterItemShopOpened();
                break;
            case PacksRemoteKeys.Kits.Demonstration_5:
                ShowPackAfterLostsInARow();
                break;
            case PacksRemoteKeys.Kits.Demonstration_6:
                ShowSeason4Packs();
                break;
        }
    }

    public static void ShowStarterKitDemonstration(Action? callback)
    {
        // Meant for players without a purchase: the crystal shop may have been opened once at most
        // in total, and the starter kit must not be finished.
        if (!PacksRemoteKeys.SettingsLoaded || !RemoteConfigManager.RemoteResponse || InventoryController.IsOpened
            || StatisticsManager.CrystalShopOpenTotal.Value > 1 || Purchases.HasMadeAnyPurchase
            || PacksRemoteKeys.CheckFinished(PacksRemoteKeys.Kits.StarterKit))
        {
            return;
        }
        if (ScenesLoader.CurrentScene is not (ScenesLoader.Main_SceneIndex or ScenesLoader.Shop_SceneIndex or ScenesLoader.LevelsMap_SceneIndex))
        {
            return;
        }
        // The stored key outlives the run, so time is added once. If PacksTimedUI.Showed is true,
        // the key is not spent and a later offer can still add the time.
        if (!PacksTimedUI.Showed && !Storage.HasKey(STARTER_KIT_EXTENDED))
        {
            Storage.SetInt(STARTER_KIT_EXTENDED, 1);
            PacksRemoteKeys.AddTime(PacksRemoteKeys.Kits.StarterKit);
        }
        OpenPromoKit(callback);
    }

    public static void ShowPacksAfterBanners()
    {
        if (PromoBanners.HasBanners || PromoBanner.HasOpenPromoBanner || !ScenesLoader.IsOnMainScene || StatisticsManager.TotalSessions <= 1
            || !IsRepeatable[PacksRemoteKeys.Kits.Demonstration_1])
        {
            return;
        }
        // Spent before opening, which limits this kind to one offer per run. The report waits in
        // the callback and goes out just before the window opens.
        IsRepeatable[PacksRemoteKeys.Kits.Demonstration_1] = false;
        OpenRegularPacks(() => ForcedKitDisplay(1));
    }

    public static void ShowPacksAfterPassedLevels()
    {
        if (Purchases.HasMadeAnyPurchase)
        {
            return;
        }
        var repeatable = IsRepeatable[PacksRemoteKeys.Kits.Demonstration_2];
        var entry = PacksRemoteKeys.GetPackData(PacksRemoteKeys.Kits.Demonstration_2);
        // A missing remote entry gives a null threshold, which ShowCounted treats as no offer.
        // When the kind is not repeatable, the report number is 0 and no report is sent.
        ShowCounted(ScenesLoader.IsOnMainScene, entry?.PassedLevels, PassedLevels, ref _demo2Showed, PacksRemoteKeys.Kits.Demonstration_2,
            repeatable ? 2 : 0, () => PassedLevels = 0);
    }

    public static void ShowPacksAfterFreeChests()
    {
        var entry = PacksRemoteKeys.GetPackData(PacksRemoteKeys.Kits.Demonstration_3);
        ShowCounted(ScenesLoader.IsOnMainScene, entry?.FreeChestsCount, FreeChestsCount, ref _demo3Showed, PacksRemoteKeys.Kits.Demonstration_3,
            3, () => FreeChestsCount = 0);
    }

    public static void ShowPackAfterItemShopOpened()
    {
        var entry = PacksRemoteKeys.GetPackData(PacksRemoteKeys.Kits.Demonstration_4);
        ShowCounted(ScenesLoader.IsOnShopScene, entry?.ShopOpenCount, ShopOpenCount, ref _demo4Showed, PacksRemoteKeys.Kits.Demonstration_4,
            4, () => ShopOpenCount = 0);
    }

    public static void ShowPackAfterLostsInARow()
    {
        // The losses count only when the shop was entered straight from an endless or a level
        // game.
        var fromGame = ScenesLoader.PreviousScene is ScenesLoader.EndlessGame_SceneIndex or ScenesLoader.LevelGame_SceneIndex;
        var entry = PacksRemoteKeys.GetPackData(PacksRemoteKeys.Kits.Demonstration_5);
        ShowCounted(ScenesLoader.IsOnShopScene && fromGame, entry?.LostsInARow, LostsInARow, ref _demo5Showed, PacksRemoteKeys.Kits.Demonstration_5,
            5, () => LostsInARow = 0);
    }

    // The shape the four counted kinds share: the scene, a threshold reached, not yet shown when not repeatable.
    private static void ShowCounted(bool scene, int? threshold, int counter, ref bool showed, PacksRemoteKeys.Kits kind, int report, Action reset)
    {
        // With a threshold of 3, a counter of 2 does nothing, while 3 opens the packs and drops
        // the counter to 0. A repeatable kind then needs three more events; any other is latched
        // through showed.
        if (!scene || threshold is not { } least || counter < least || showed)
        {
            return;
        }
        if (report > 0)
        {
            ForcedKitDisplay(report);
        }
        reset();
        OpenRegularPacks(null);
        if (!IsRepeatable[kind])
        {
            showed = true;
        }
    }

    public static void ShowSeason4Packs()
    {
        if (SeasonsManager.CurrentSeason != 4 || !ScenesLoader.IsOnCampaignMapScene || !IsRepeatable[PacksRemoteKeys.Kits.Demonstration_6])
        {
            return;
        }
        IsRepeatable[PacksRemoteKeys.Kits.Demonstration_6] = false;
        ForcedKitDisplay(6);
        // Has to come before OpenRegularPacks, whose delayed call opens the window.
        PacksUIController.PrepareSeason4PacksGlobal();
        OpenRegularPacks(null);
    }

    /// <summary>The world map entered a season for the first time.</summary>
    public static void OnNewSeasonUnlocked(int season)
    {
        if (season == 4)
        {
            OnUnlockSeason4Packs();
        }
        else if (season == 5)
        {
            // Season 5 goes straight to OpenRegularPacks: the remote switch and the subscription
            // check of ShowDemonstration do not apply, only CanOpen does.
            OnUnlockSeason5Packs();
        }
    }

    public static void OnUnlockSeason4Packs() => ShowDemonstration(PacksRemoteKeys.Kits.Demonstration_6, null);

    public static void OnUnlockSeason5Packs()
    {
        if (SeasonsManager.CurrentSeason != 5)
        {
            return;
        }
        PacksUIController.PrepareSeason5PacksGlobal();
        OpenRegularPacks(null);
    }

    /// <summary>A free chest was collected.</summary>
    public static void IncrementChestCount()
    {
        // Chests taken in other scenes or with the store open do not bring the offer nearer.
        if (ScenesLoader.IsOnMainScene && !GeneralStoreController.IsOpened)
        {
            FreeChestsCount++;
        }
    }

    public static void OpenRegularPacks(Action? callback)
    {
        if (!CanOpen)
        {
            return;
        }
        // Set at once, ahead of the 0.05 delay, whereas OpenPromoKit waits for the window's own
        // callback.
        IsOpened = true;
        Tweens.DelayedCall(0.05f, () =>
        {
            callback?.Invoke();
            PacksUIController.OpenPacksRegular();
        }, true);
    }

    public static void OpenPromoKit(Action? callback)
    {
        if (!CanOpen)
        {
            return;
        }
        Tweens.DelayedCall(0.05f, () => PacksUIController.OpenPromoKitsGlobal(() =>
        {
            // Set only when OpenPromoKitsGlobal calls back, so without that call a later closing
            // starts no cooldown.
            IsOpened = true;
            callback?.Invoke();
        }), true);
    }

    /// <summary>Any packs window closed: an automatic offer starts the cooldown.</summary>
    public static void OnClose()
    {
        if (IsOpened)
        {
            StartCooldownTimer();
        }
    }

    public static void StartCooldownTimer()
    {
        CanOpen = false;
        IsOpened = false;
        if (_instance is not { } owner)
        {
            // Nobody can run the routine, so the ban is lifted again at once; otherwise CanOpen
            // would stay false.
            EnableTimer();
            return;
        }
        // Stops a cooldown still running, or the older routine would lift the ban before the new
        // wait is over.
        owner.StopRoutine(_timerRoutine);
        _timerRoutine = owner.StartRoutine(CooldownRoutine());
    }

    private static IEnumerator CooldownRoutine()
    {
        yield return new WaitRealSeconds(TIME_DELAY);
        // Cleared so that IsCoolingDown turns false and OnDestroyed does not restart a wait that
        // has ended.
        _timerRoutine = null;
        EnableTimer();
    }

    /// <summary>
    /// Starts no timer, despite its name: it ends the ban on automatic offers.
    /// </summary>
    public static void EnableTimer() => CanOpen = true;

    public static bool IsDemonstrationRepeatable(PacksRemoteKeys.RemotePriceVerison entry) => entry.IsRepeatable;

    private static void ForcedKitDisplay(int index) => AnalyticsManager.ForcedKitDisplay(index);

    /// <summary>
    /// Clearing IsRepeatable goes together with clearing _initialized: the next Initialize has to
    /// fill it again before an offer looks up its kind.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        _timerRoutine = null;
        _initialized = _initRepeatableData = false;
        _demo2Showed = _demo3Showed = _demo4Showed = _demo5Showed = false;
        _instances.Clear();
        CanOpen = true;
        IsOpened = false;
        PassedLevels = ShopOpenCount = FreeChestsCount = LostsInARow = 0;
        IsRepeatable.Clear();
    }
}
