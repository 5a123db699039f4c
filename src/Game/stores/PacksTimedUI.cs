/*
 * Drives a button that advertises the starter kit or the after-purchase kit. The object hides
 * itself on creation but stays subscribed to the packs, inventory and shop events, and each event
 * leads to OnPacksShowed, which decides again whether to show it. A showing picks the kit, starts
 * its stored timer if it has none, and begins a countdown that reschedules itself every second.
 * OnTick hides the button once the timer has ended or no pack is available. The timers and the
 * rules live in PacksRemoteKeys, so this component keeps just the current choice and the pending
 * step.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Inventory.Screens;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.Stores;

/// <summary>
/// The timed kit button: the current kit's picture and a countdown to the end of its offer, shown beside the packs
/// button while the kit rules allow it. Its first showing starts the kit's timer.
/// </summary>
public sealed class PacksTimedUI : SceneComponent
{
#pragma warning disable IDE1006 // the authored names
    /// <summary>
    /// Indexed by kit: 0 is the starter kit's picture and 1 the after-purchase kit's, as
    /// SetCurrentKit passes them.
    /// </summary>
    public SceneObject?[] ImagesGO = [];
    public Text? TimerText;
    public Text? BuyAmountText;
    public Text? PriceText;
#pragma warning restore IDE1006

    private PackSO? _currentPack;
    private PacksRemoteKeys.RemotePriceVerison? _currentKit;
    private PacksRemoteKeys.Kits _currentKitType = PacksRemoteKeys.Kits.StarterKit;
    /// <summary>
    /// The pending one-second step of the countdown, kept so that a restart or a hide can cancel
    /// it.
    /// </summary>
    private TweenHandle _step;
    private bool _isInventoryOpen;

    /// <summary>The button has been shown with a running countdown in this run.</summary>
    public static bool Showed { get; private set; }

    public PackSO? CurrentPack => _currentPack;

    public PacksRemoteKeys.Kits CurrentKitType => _currentKitType;

    /// <summary>
    /// Subscribes here rather than on activation, because the object is switched off at once and
    /// has to hear the events that bring it back.
    /// </summary>
    protected override void OnCreate()
    {
        PacksUIController.OnPacksButtonShowed += OnPacksShowed;
        InventoryController.OnInventoryOpen += OnInventoryToggle;
        InventoryController.OnInventoryClose += OnInventoryToggle;
        GeneralStoreController.OnShopClose += OnInventoryToggle;
        SceneObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        PacksUIController.OnPacksButtonShowed -= OnPacksShowed;
        InventoryController.OnInventoryOpen -= OnInventoryToggle;
        InventoryController.OnInventoryClose -= OnInventoryToggle;
        GeneralStoreController.OnShopClose -= OnInventoryToggle;
    }

    /// <summary>
    /// Hiding the button ends its countdown, so each showing has to call CountdownButton again.
    /// </summary>
    protected override void OnDeactivated() => StopTimer();

    private static bool Ready => PacksRemoteKeys.SettingsLoaded && PacksRemoteKeys.OnRemotePacksReady;

    public void OnPacksShowed()
    {
        // Nothing is offered before the remote record has been read, nor while the player's shot
        // total is still zero.
        if (!Ready || StatisticsManager.ShotsTotal.Value <= 0)
        {
            return;
        }
        if (CheckRequirements())
        {
            if (InventoryController.IsOpened)
            {
                return;
            }
            // The object goes active before the rest because CountdownButton returns at once on an
            // inactive one.
            SceneObject.SetActive(true);
            SetCurrentPackOnButton();
            if (_currentKit is not null && PacksUIController.IsPackAvailable)
            {
                // The timer must exist before the countdown reads it: with no stored end, GetTime
                // gives the start of today, and the text would jump straight to the last-chance
                // wording.
                StartTimer();
                CountdownButton();
                Showed = true;
                return;
            }
        }
        else
        {
            SetCurrentPackOnButton();
        }
        SceneObject.SetActive(false);
    }

    /// <summary>Whether either kit may be advertised, by its remote rules, its timer and what is bought.</summary>
    public static bool CheckRequirements()
    {
        // From here, a means the starter kit is on remotely and b the same for the after-purchase
        // kit.
        var a = PacksRemoteKeys.CheckRemoteRulesStarterKit();
        var b = PacksRemoteKeys.CheckRemoteRulesKitAfterPurchase();
        var starterFinished = PacksRemoteKeys.CheckFinished(PacksRemoteKeys.Kits.StarterKit);
        var afterFinished = PacksRemoteKeys.CheckFinished(PacksRemoteKeys.Kits.AfterPurchaseKit);
        var starterBought = PacksManager.IsKitPackBought(PacksRemoteKeys.Kits.StarterKit);
        var afterBought = PacksManager.IsKitPackBought(PacksRemoteKeys.Kits.AfterPurchaseKit);
        var offer = PacksRemoteKeys.HasOneTimeOffer();
        if (starterBought && afterBought)
        {
            return false;
        }
        if (a && b)
        {
            // With both kits on, the starter kit's end or purchase passes the button on to the
            // after-purchase kit, which needs the offer mark. For example, starter finished, mark
            // held, second kit neither bought nor finished gives true; the same without the mark
            // gives false.
            return !((starterFinished && !offer) || (starterBought && !offer) || (starterFinished && afterBought)
                || (starterFinished && afterFinished));
        }
        if (a)
        {
            return !(starterFinished || starterBought);
        }
        if (b)
        {
            // This can pass without the offer mark, but SetCurrentPackOnButton still asks for the
            // mark through CanShowKitAfterPurch before it picks the kit.
            return !(afterBought || (offer && afterFinished));
        }
        return false;
    }

    /// <summary>
    /// The starter kit wins when both may be shown. When neither may, the earlier choice stays as
    /// it was.
    /// </summary>
    public void SetCurrentPackOnButton()
    {
        if (PacksRemoteKeys.CanShowStarterKit())
        {
            SetCurrentKit(PacksRemoteKeys.Kits.StarterKit);
        }
        else if (PacksRemoteKeys.CanShowKitAfterPurch())
        {
            SetCurrentKit(PacksRemoteKeys.Kits.AfterPurchaseKit);
        }
    }

    public void SetCurrentKit(PacksRemoteKeys.Kits kind)
    {
        _currentKitType = kind;
        var starter = kind == PacksRemoteKeys.Kits.StarterKit;
        _currentKit = starter ? PacksRemoteKeys.GetStarterKit() : PacksRemoteKeys.GetKitAfterPurchase();
        _currentPack = starter ? PacksManager.CurrentStarterKit : PacksManager.CurrentKitAfterPurchase;
        SetActiveImage(starter ? 0 : 1);
        // Comes last, since the texts are read from the _currentPack set above.
        SetTexts();
    }

    public void SetActiveImage(int index)
    {
        for (var i = 0; i < ImagesGO.Length; i++)
        {
            ImagesGO[i]?.SetActive(i == index);
        }
    }

    /// <summary>Starts the kit's timer the first time only; a running or ended one is never moved.</summary>
    public void StartTimer()
    {
        if (!PacksRemoteKeys.GetKeyByKit(_currentKitType))
        {
            PacksRemoteKeys.AddTime(_currentKitType);
        }
    }

    public void StopTimer() => _step.Kill();

    public void CountdownButton()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }
        var remaining = PacksRemoteKeys.GetTime(_currentKitType) - SystemClock.LocalNow;
        // Under a minute the text no longer changes, so no further step is scheduled; OnTick hides
        // the button when the end passes.
        if (remaining.TotalMinutes < 1)
        {
            SetText(TimerText, Strings.LastChance);
            return;
        }
        SetText(TimerText, PacksUIController.TimespanToHM(remaining));
        // Several events can restart the countdown, so the old step is killed first, or two chains
        // would run side by side.
        _step.Kill();
        _step = Tweens.DelayedCall(1f, CountdownButton).LinkTo(SceneObject);
    }

    public static bool CheckFinished(PacksRemoteKeys.Kits kind) => PacksRemoteKeys.CheckFinished(kind);

    public bool IsNotAvailable() => _currentKit is null || !PacksUIController.IsPackAvailable;

    protected override void OnTick()
    {
        if (CheckFinished(_currentKitType) || IsNotAvailable())
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Serves the inventory's open and close and the shop's close alike, so it reads the
    /// inventory's real state instead of relying on which event came. The kit rules are checked
    /// again first, and an open inventory then hides the button whatever they gave.
    /// </summary>
    public void OnInventoryToggle()
    {
        if (!Ready)
        {
            return;
        }
        _isInventoryOpen = InventoryController.IsOpened;
        OnPacksShowed();
        if (_isInventoryOpen)
        {
            SceneObject.SetActive(false);
        }
    }

    public void OnButtonClick() => AnalyticsManager.CheapStarterKitTap();

    public void SetTexts()
    {
        if (_currentPack is not { } pack)
        {
            return;
        }
        SetText(BuyAmountText, pack.Gems.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SetBuyPrice();
    }

    public void SetBuyPrice()
    {
        if (_currentPack is { } pack)
        {
            // The regular price is shown when Purchases.InternetPriceCheck accepts its text, else
            // the pack's own NoNetPrice.
            var price = pack.RegularPrice;
            SetText(PriceText, Purchases.InternetPriceCheck(price) ? price : pack.NoNetPrice);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    [StaticReset]
    internal static void ResetStatics() => Showed = false;
}
