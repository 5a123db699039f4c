/*
 * Turns a press of a button outside the store into a store opening that lands on a chosen section,
 * and keeps that button's badge in step with the free gift and the weekend sale.
 * ToggleNotification picks the badge and notes its reason in two scroll flags. A press hands Open
 * to GeneralStoreManager as the callback, and with ConditionalScroll on, those flags decide where
 * the store lands. The seen flags are static and shared between buttons, while each live button
 * registers its own disabling delegates so that the static methods can reach it.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Badges;
using Varnhold.UI.Popups;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Stores;

/// <summary>
/// A button on another screen that opens the store at its section, with a badge while the free gift waits or the
/// weekend sale runs. A badge once acknowledged stays off for the run.
/// </summary>
public sealed class OpenSupplyShopUI : SceneComponent
{
    public GoodsType Type = GoodsType.Coins;
    public SimpleNotificationAnimation? SimpleNotification;
    public bool PacksActive = true;
    public bool ConditionalScroll;
    public bool DisablePopup;

    [NotCloned] private bool _scrollToFreeGift;
    [NotCloned] private bool _scrollToWeekendSale;
    [NotCloned] private Button? _button;
    /// <summary>
    /// Bound to this instance: a copied delegate would act on the source button, so the constructor
    /// builds a fresh set.
    /// </summary>
    [NotCloned] private readonly Action _open;
    [NotCloned] private readonly Action _disableGift;
    [NotCloned] private readonly Action _disableWeekend;
    [NotCloned] private bool _created;

    private static readonly List<Action> _onDisableGiftNotification = [];
    private static readonly List<Action> _onDisableWeekendNotification = [];
    /// <summary>
    /// Stays true after the last button is destroyed, unlike the two lists, which are empty by
    /// then.
    /// </summary>
    private static bool _anyCreated;

    public OpenSupplyShopUI()
    {
        _open = Open;
        _disableGift = DisableGiftNotification;
        _disableWeekend = DisableWeekendNotification;
    }

    public static bool HasSeenGift { get; private set; }

    public static bool HasSeenWeekendSale { get; private set; }

    protected override void OnCreate()
    {
        _created = true;
        _anyCreated = true;
        _button = GetComponent<Button>();
        _button?.OnClick.AddListener(OnButtonClick);
        StoreFreeSupplies.Notify();
        // Called directly, since this button subscribes to OnGetFreeGift only afterwards.
        ToggleNotification();
        StoreFreeSupplies.OnGetFreeGift += ToggleNotification;
        _onDisableGiftNotification.Add(_disableGift);
        _onDisableWeekendNotification.Add(_disableWeekend);
    }

    protected override void OnDestroyed()
    {
        // Without OnCreate nothing was subscribed or registered, so there is nothing to undo.
        if (!_created)
        {
            return;
        }
        _button?.OnClick.RemoveListener(OnButtonClick);
        StoreFreeSupplies.OnGetFreeGift -= ToggleNotification;
        _onDisableGiftNotification.Remove(_disableGift);
        _onDisableWeekendNotification.Remove(_disableWeekend);
    }

    public void ToggleNotification()
    {
        if (SimpleNotification is null)
        {
            return;
        }
        // The gift outranks the sale: with both unseen the badge stands for the gift, and only a
        // later call, once HasSeenGift is true, can move it to the sale.
        if (!HasSeenGift && StoreFreeSupplies.DailySuppliesType == GoodsType.Coins)
        {
            SimpleNotification.EnableNotification();
            _scrollToFreeGift = true;
        }
        else if (!GeneralStoreController.WeekendCheck() || HasSeenWeekendSale)
        {
            SimpleNotification.DisableNotification();
            _scrollToFreeGift = _scrollToWeekendSale = false;
        }
        else
        {
            SimpleNotification.EnableNotification();
            _scrollToFreeGift = false;
            _scrollToWeekendSale = true;
        }
    }

    public void OnButtonClick()
    {
        if (DisablePopup)
        {
            PopupsManager.HasOpenedPopup = false;
        }
        if (PacksActive)
        {
            GeneralStoreManager.OpenGeneralShop(_open);
        }
        else
        {
            GeneralStoreManager.OpenGeneralShopNoPacksNoVIP(_open);
        }
    }

    public void Open()
    {
        if (GeneralStoreManager.GeneralStore is not { } store)
        {
            return;
        }
        if (!ConditionalScroll)
        {
            store.ScrollTo(Type);
            return;
        }
        ConditionalOpen(store);
    }

    private void ConditionalOpen(GeneralStoreController store)
    {
        // Tested first, because ToggleNotification leaves an older sale flag standing when it
        // picks the gift.
        if (_scrollToFreeGift)
        {
            DisableGiftNotification();
            store.HightlightFirstTab();
        }
        else if (_scrollToWeekendSale)
        {
            store.ScrollTo(GoodsType.Gems);
            DisableWeekendNotification();
        }
        else
        {
            store.HightlightFirstTab();
        }
    }

    /// <summary>
    /// Clears this button's badge and flag only, but HasSeenGift is shared: other buttons keep
    /// their badge until their next ToggleNotification or until DisableGiftNotifications runs.
    /// </summary>
    public void DisableGiftNotification()
    {
        SimpleNotification?.DisableNotification();
        _scrollToFreeGift = false;
        HasSeenGift = true;
    }

    public void DisableWeekendNotification()
    {
        SimpleNotification?.DisableNotification();
        _scrollToWeekendSale = false;
        HasSeenWeekendSale = true;
    }

    /// <summary>The store scrolled to the food: every entry button drops its gift badge.</summary>
    public static void DisableGiftNotifications()
    {
        for (var i = _onDisableGiftNotification.Count - 1; i >= 0; i--)
        {
            _onDisableGiftNotification[i]();
        }
        // Counts the gift as seen even if the buttons are gone and the loop ran zero times. If
        // none was ever created, the flag stays false and a later button can still show its badge.
        if (_anyCreated)
        {
            HasSeenGift = true;
        }
    }

    /// <summary>The store scrolled to the gems: every entry button drops its weekend badge.</summary>
    public static void DisableWeekendNotifications()
    {
        for (var i = _onDisableWeekendNotification.Count - 1; i >= 0; i--)
        {
            _onDisableWeekendNotification[i]();
        }
        if (_anyCreated)
        {
            HasSeenWeekendSale = true;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _onDisableGiftNotification.Clear();
        _onDisableWeekendNotification.Clear();
        _anyCreated = false;
        HasSeenGift = false;
        HasSeenWeekendSale = false;
    }
}
