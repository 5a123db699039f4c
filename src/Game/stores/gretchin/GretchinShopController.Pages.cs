/*
 * Runs the goblin shop's pages: opening and closing, the page shown, its re-roll timer and the
 * re-roll earned by watching an ad. Open wakes the screen, makes sure the pool clones exist and a
 * frame later has the item shop open its weapons page. SetCurrentPage passes a page on to
 * ShowPage, which selects that page's clone and then checks the ad button and the timer. Both
 * kinds of re-roll end in ChangeItems, which swaps the clone for a fresh one and rebuilds the
 * tiles. OnDestroyed releases the clones only if EnsureStarted has run.
 */
using Varnhold.Core.Clock;
using Varnhold.Core.Delays;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Content;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.Stores.Gretchin;

public sealed partial class GretchinShopController
{
    /// <summary>
    /// The four authored pools are only templates for Instantiate; the goods on sale live in the
    /// clones below. A pool left unset gives a null clone, and its page then has neither timer nor
    /// ad button.
    /// </summary>
    public GretchinShopItemsArrows? ArrowsOutfits;
    public GretchinShopItemMaterialsSO? MaterialsOutfits;
    public GretchinShopRarityItemsSO? RarityOutfits;
    public GretchinShopBossItemsSO? BossOutfits;
    public ShopUIController? ShopController;
    public Text? AutoResetTimerText;
    public Button? AdsButton;
    public Button? BackButton;

    public PageType CurrentPageType = PageType.Arrows;
    public GretchinShopItemsArrows? ArrowsOutfitsClone;
    public GretchinShopItemMaterialsSO? MaterialsOutfitsClone;
    public GretchinShopRarityItemsSO? RarityOutfitsClone;
    public GretchinShopBossItemsSO? BossOutfitsClone;
    public ShopItemsScrollController? CurrentScrollController;

    /// <summary>
    /// Must point at the clone of CurrentPageType. Whoever replaces that clone has to set this too,
    /// or the timer and the ad button keep working on the released one.
    /// </summary>
    private GretchinShopItemSO? _currentItemCollection;
    /// <summary>
    /// Decides only what the timer text says. ShowPage reads it afresh and OnTimeSync keeps it
    /// current between pages.
    /// </summary>
    private bool _hasConnection;
    private bool _started;

    public GretchinShopItemSO? CurrentCollection => _currentItemCollection;

    protected override void OnFirstFrame() => EnsureStarted();

    // The shop can open in the very frame the screen wakes, before its first frame: the pools must exist by then.
    private void EnsureStarted()
    {
        if (_started)
        {
            return;
        }
        // Old listeners go first, so that one tap cannot run a handler twice.
        BackButton?.OnClick.RemoveAllListeners();
        BackButton?.OnClick.AddListener(Close);
        AdsButton?.OnClick.RemoveAllListeners();
        AdsButton?.OnClick.AddListener(OnWatchAdsHandle);
        AdsButton?.SceneObject.SetActive(false);
        CurrentPageType = PageType.Arrows;
        ArrowsOutfitsClone = Clone(ArrowsOutfits);
        MaterialsOutfitsClone = Clone(MaterialsOutfits);
        RarityOutfitsClone = Clone(RarityOutfits);
        BossOutfitsClone = Clone(BossOutfits);
        // Needs the four clone fields filled, since it skips the null ones. From here on each
        // purchase saves the goods of these pools.
        SubscribeAll(true);
        ServerTimeManager.OnServerTimeSync += OnTimeSync;
        _started = true;
    }

    private static T? Clone<T>(T? asset) where T : GretchinShopItemSO
    {
        if (asset is null)
        {
            return null;
        }
        var clone = DataAsset.Instantiate(asset);
        clone.Initialize();
        return clone;
    }

    /// <summary>
    /// The pools sit on static events, which would otherwise keep the clones alive after the screen
    /// is gone and go on calling them.
    /// </summary>
    private void ReleaseClones()
    {
        ArrowsOutfitsClone?.Release();
        MaterialsOutfitsClone?.Release();
        RarityOutfitsClone?.Release();
        BossOutfitsClone?.Release();
    }

    /// <summary>
    /// Safe to repeat: each pool remembers whether it is subscribed, so a second call with the same
    /// value adds or removes nothing.
    /// </summary>
    private void SubscribeAll(bool on)
    {
        GretchinShopItemSO?[] clones = [ArrowsOutfitsClone, MaterialsOutfitsClone, RarityOutfitsClone, BossOutfitsClone];
        for (var i = 0; i < clones.Length; i++)
        {
            if (on)
            {
                clones[i]?.Subscribe();
            }
            else
            {
                clones[i]?.Unsubscribe();
            }
        }
    }

    private void OnTimeSync(bool synced) => _hasConnection = synced;

    protected override void OnTick()
    {
        if (IsOpened && !GeneralStoreIsOpen() && UI.Back.BackKey.IsDown)
        {
            // Consumed before closing, so that the same key press is not left for another reader
            // of the back key.
            UI.Back.BackKey.Consume();
            Close();
        }
    }

    // The general store over the shop takes the back key itself.
    private static bool GeneralStoreIsOpen() => ScenesLoader.IsLoadingStore;

    public void Open()
    {
        IsOpened = true;
        // The request from the map is used up here; left set, it would open the shop again the
        // next time the button's first frame runs.
        OpenFromSeasonMap = false;
        SceneObject.SetActive(true);
        EnsureStarted();
        this.InvokeNextFrame(Init);
    }

    public void Init() => ShopController?.OpenWeapons();

    public void Close()
    {
        // A player who came from the level map goes back there by a scene load, so the screen is
        // not hidden first. From anywhere else the shop just closes over the scene it stands in.
        if (ScenesLoader.PreviousScene == ScenesLoader.LevelsMap_SceneIndex)
        {
            IsOpened = false;
            ScenesLoader.LoadScene(ScenesLoader.LevelsMap_SceneIndex, false);
            return;
        }
        ShopController?.Close();
        IsOpened = false;
        SceneObject.SetActive(false);
    }

    private void ShowPage(PageType page, ShopItemsScrollController? controller)
    {
        // The page, its clone and the connection state are all set before the two checks at the
        // end, which read them.
        _hasConnection = ServerTimeManager.IsTimeSynced();
        CurrentPageType = page;
        _currentItemCollection = page switch
        {
            PageType.Arrows => ArrowsOutfitsClone,
            PageType.Materials => MaterialsOutfitsClone,
            PageType.RarityItems => RarityOutfitsClone,
            PageType.BossItems => BossOutfitsClone,
            _ => throw new ArgumentOutOfRangeException(nameof(page), page, "no goblin page of this kind"),
        };
        CurrentScrollController = controller;
        CheckCanShowAdsButton();
        CheckAutoRollTime();
    }

    /// <summary>
    /// Null means the page has no ad re-roll: the arrows, and the boss page while it is locked.
    /// AutoRollKey follows the same rule for the timer.
    /// </summary>
    private string? AdsKey() => CurrentPageType switch
    {
        PageType.Materials => GretchinShopItemMaterialsSO.KEY_ADS_ROLLED_TIME,
        PageType.RarityItems => GretchinShopRarityItemsSO.KEY_ADS_ROLLED_TIME,
        PageType.BossItems when IsBossItemsTabUnlocked() => GretchinShopBossItemsSO.KEY_ADS_ROLLED_TIME,
        _ => null,
    };

    private string? AutoRollKey() => CurrentPageType switch
    {
        PageType.Materials => GretchinShopItemMaterialsSO.KEY_AUTO_ROLLED_TIME,
        PageType.RarityItems => GretchinShopRarityItemsSO.KEY_AUTO_ROLLED_TIME,
        PageType.BossItems when IsBossItemsTabUnlocked() => GretchinShopBossItemsSO.KEY_AUTO_ROLLED_TIME,
        _ => null,
    };

    public void CheckCanShowAdsButton()
    {
        if (AdsKey() is not { } key || _currentItemCollection is null)
        {
            AdsButton?.SceneObject.SetActive(false);
            return;
        }
        // Only refreshes CanRollItems from the stored midnight. After an ad on Monday at 15:00 the
        // store holds Tuesday 00:00, so the button stays away until the network clock has passed
        // that.
        _currentItemCollection.GetTimeToMidnight(key, false);
        AdsButton?.SceneObject.SetActive(CanWatchAds());
    }

    public bool CanWatchAds() => _currentItemCollection is { CanRollItems: true } && Start_Admob.IsRewardedVideoReady;

    public void CheckAutoRollTime()
    {
        if (AutoRollKey() is not { } key || _currentItemCollection is null)
        {
            AutoResetTimerText?.SceneObject.SetActive(false);
            return;
        }
        CheckRollTime(true, key);
    }

    /// <summary>
    /// Needs a current collection; CheckAutoRollTime has made sure of one. The first visit stores a
    /// re-roll time, without which the pool's own check would return at once.
    /// </summary>
    public void CheckRollTime(bool showTimer, string key)
    {
        AutoResetTimerText?.SceneObject.SetActive(showTimer);
        _currentItemCollection!.InitAutoRollTime();
        SetAutoResetTimeText();
        _currentItemCollection.CheckAutoRollTime(key, OnAutoRoll);
    }

    public void SetAutoResetTimeText()
    {
        if (AutoResetTimerText is null || _currentItemCollection is null)
        {
            return;
        }
        // The time left comes from the stored date, so it holds across clones and restarts. It is
        // worked out only when this method runs; nothing here counts it down.
        AutoResetTimerText.Value = _hasConnection
            ? Localizations.GetTranslation("I3SKR445", "New Items in") + " <color=yellow>" + HoursMinutes(_currentItemCollection.GetTime() - GetCurrentTime()) + "</color>"
            : "<color=red>" + Strings.NoConnectionString + "</color>";
    }

    /// <summary>
    /// A re-roll time already passed counts as zero: due at 14:00 and read at 14:05, it shows no
    /// time left instead of minus five minutes.
    /// </summary>
    private static string HoursMinutes(TimeSpan left) => PacksUIController.TimespanToHM(left < TimeSpan.Zero ? TimeSpan.Zero : left);

    /// <summary>
    /// The pool calls this from inside its own CheckAutoRollTime. Waiting a frame lets that call
    /// and ShowPage finish before the clone is replaced.
    /// </summary>
    public void OnAutoRoll() => this.InvokeNextFrame(AfterAutoRoll);

    private void AfterAutoRoll()
    {
        ChangeItems();
        // Every following pool has restarted its hours by now, so the text shows the new wait.
        SetAutoResetTimeText();
    }

    /// <summary>New goods for the page shown: a fresh clone draws them, and the page builds new tiles.</summary>
    public void ChangeItems()
    {
        // The goods come first, because the page builds its tiles from them. With no page
        // controller the goods still change, only without tiles to rebuild.
        ReinitializeItems();
        if (CurrentScrollController is { } page)
        {
            page.ClearContents();
            ShopController?.ReInitPageItems(page);
        }
    }

    public void ReinitializeItems()
    {
        switch (CurrentPageType)
        {
            case PageType.Arrows:
                ArrowsOutfitsClone = InitCollection(ArrowsOutfits, ArrowsOutfitsClone);
                _currentItemCollection = ArrowsOutfitsClone;
                break;
            case PageType.Materials:
                MaterialsOutfitsClone = InitCollection(MaterialsOutfits, MaterialsOutfitsClone);
                _currentItemCollection = MaterialsOutfitsClone;
                break;
            case PageType.RarityItems:
                RarityOutfitsClone = InitCollection(RarityOutfits, RarityOutfitsClone);
                _currentItemCollection = RarityOutfitsClone;
                break;
            case PageType.BossItems:
                BossOutfitsClone = InitCollection(BossOutfits, BossOutfitsClone);
                _currentItemCollection = BossOutfitsClone;
                break;
        }
    }

    /// <summary>
    /// Hands back the new clone without storing it: the caller must put it in the matching field. A
    /// null asset gives null.
    /// </summary>
    public T? InitCollection<T>(T? asset, T? clone) where T : GretchinShopItemSO
    {
        clone?.Release();
        SubscribeAll(false);
        T? fresh = null;
        if (asset is not null)
        {
            fresh = DataAsset.Instantiate(asset);
            // Has to come before Initialize. For the materials it deletes the saved goods, which
            // Initialize would otherwise load again in place of a new draw.
            fresh.ResetItems();
            fresh.Initialize();
        }
        SubscribeAll(true);
        // The caller's field does not hold the new clone yet, so SubscribeAll cannot reach it and
        // it is subscribed by hand.
        fresh?.Subscribe();
        return fresh;
    }

    /// <summary>
    /// Draws new boss goods whichever page is shown; the current collection moves along only when
    /// that page is the boss page.
    /// </summary>
    public void ReInitBossItems(ShopItemsScrollController page)
    {
        BossOutfitsClone = InitCollection(BossOutfits, BossOutfitsClone);
        if (CurrentPageType == PageType.BossItems)
        {
            _currentItemCollection = BossOutfitsClone;
        }
        page.ClearContents();
        ShopController?.ReInitPageItems(page);
    }

    public void OnWatchAdsHandle()
    {
        // No ad ready means no ad and no answer: ask only when one is.
        if (!Start_Admob.IsRewardedVideoReady)
        {
            return;
        }
        // Hidden before the ad starts, so a second tap cannot ask for another one.
        AdsButton?.SceneObject.SetActive(false);
        Start_Admob.ShowRewardedVideoWithCallback(this, OnAdsWatched);
    }

    public void OnAdsWatched(bool rewarded)
    {
        // An ad without a reward leaves the goods and the day's permission as they were.
        if (!rewarded)
        {
            return;
        }
        OnChangeItemsWithAds();
    }

    public void OnChangeItemsWithAds()
    {
        // The old clone records the used ad before ChangeItems replaces it. The materials pool
        // stores the next midnight, so the limit outlives the clone.
        _currentItemCollection?.OnResetItemsWithAds();
        ChangeItems();
        // The fresh clone reads the midnight the old one stored.
        CheckCanShowAdsButton();
    }

    /// <summary>A developer aid: shows the ad button whatever its state.</summary>
    public void DebugButton() => AdsButton?.SceneObject.SetActive(true);
}
