using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Services;

/// <summary>
/// The store purchases, served by the local store: no payment is taken. A purchase asks the player in the local
/// store dialog (or takes the answer the developer console fixed); each completed one leaves a receipt in the save
/// record, written to disk together with what the purchase granted.
/// </summary>
public static class Purchases
{    /// <summary>The products of the store.</summary>
    public enum PurchaseType
    {
        NotDefined = 0,
        NoAds = 100,
        OldPackStarter = 400,
        OldPackElite = 410,
        OldPackSniper = 420,
        OldPackGod = 430,
        StarterPack2 = 500,
        ElitePack2 = 510,
        SniperPack2 = 520,
        GodPack2 = 530,
        VikingPack = 540,
        WarriorPack = 550,
        KingPack = 560,
        DruidPack = 570,
        LightningPack = 580,
        DemonPack = 590,
        SniperPackDiscount = 610,
        GodPackDiscount = 620,
        DemonPackDiscount = 630,
        MountOfCrystals = 800,
        Season4_1 = 801,
        Season4_2 = 802,
        Season4_3 = 803,
        Season4_4 = 804,
        Season5_1 = 821,
        Season5_2 = 822,
        Season5_3 = 823,
        StarterKit_1 = 851,
        StarterKit_2 = 852,
        StarterKit_3 = 853,
        StarterKit_4 = 854,
        StarterKit_5 = 855,
        StarterKit_6 = 856,
        StarterKit_7 = 857,
        StarterKit_8 = 858,
        StarterKit_9 = 859,
        StarterKit_10 = 860,
        StarterKit_11 = 861,
        KitAfterPurch1 = 871,
        KitAfterPurch2 = 872,
        KitAfterPurch3 = 873,
        KitAfterPurch4 = 874,
        SubscriptionPack1 = 901,
        SubscriptionPack2 = 902,
        SubscriptionPack3 = 903,
        CrystalsFor2 = 1100,
        Price799 = 1000,
        CrystalsFor5 = 1110,
        CrystalsFor10 = 1120,
        CrystalsFor20 = 1130,
        CrystalsFor50 = 1140,
        CrystalsFor100 = 1150,
        CrystalsFor9 = 1160,
        CrystalsFor40 = 1170,
        BattlePassPremium = 1200,
    }

    /// <summary>The save key of the no-ads purchase.</summary>
    public const string STATUS_NO_ADS_KEY = "status_noads";

    // Where an earlier build kept the no-ads purchase; still read so nobody loses it.
    private const string OLD_NO_ADS_KEY = "noAdsBought";

    /// <summary>The save key of the local receipts: the product ids, one per line.</summary>
    public const string RECEIPTS_KEY = "Local_IAP_Receipts";

    // Products the store reports as owned: the local receipts plus what a connection named.
    private static readonly HashSet<PurchaseType> _owned = [];
    private static readonly List<string> _unknownReceipts = [];
    private static bool _initialized;
    private static bool _followingMissed;
    private static readonly Action<PurchaseType> _onMissedPurchase = OnMissedPurchaseComplete;

    /// <summary>The store reported an owned product when it connected, or a purchase completed in this run.</summary>
    public static bool HasMadeAnyPurchase { get; set; }

    /// <summary>The store reported an owned subscription when it connected.</summary>
    public static bool HasSubscriptionPurchase { get; private set; }

    /// <summary>Ads are still on (no no-ads purchase is kept, under either key).</summary>
    public static bool IsAdMobActive => !Storage.GetBool(STATUS_NO_ADS_KEY) && !Storage.HasKey(OLD_NO_ADS_KEY);

    /// <summary>Raised each time the store connection has been set up, after its owned products are known.</summary>
    public static event Action? OnStoreInitialized;

    /// <summary>Raised when a purchase is asked for before the store connection is set up.</summary>
    public static event Action? OnPurchasesNotInitialized;

    /// <summary>Whether the store connection is set up.</summary>
    public static bool IsInitialized() => _initialized;

    /// <summary>The store's product id of a purchase type, "" for none.</summary>
    public static string GetID(PurchaseType type) =>
        type == PurchaseType.NotDefined || !Enum.IsDefined(type) ? "" : "varnhold." + type.ToString().ToLowerInvariant();

    /// <summary>Whether the store reports the product as owned; false before the store connection is set up.</summary>
    public static bool HasReceipt(string productId)
    {
        if (!_initialized)
        {
            return false;
        }
        foreach (var type in _owned)
        {
            if (GetID(type) == productId)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Switches ads off for good, and the elements that follow the ads with them.</summary>
    public static void BuyNoAds()
    {
        Storage.SetBool(STATUS_NO_ADS_KEY, true);
        Start_Admob.Hide_Small_Baner();
        Stores.NoAdsItems.SetActive(false);
    }

    /// <summary>Sets up the store connection from the local receipts.</summary>
    public static void StoreConnected() => StoreConnected([]);

    /// <summary>
    /// Sets up the store connection: the local receipts and <paramref name="owned"/> are the owned products. An
    /// earlier no-ads purchase switches the ads off, the packs restore, and missed gem purchases are followed.
    /// </summary>
    public static void StoreConnected(params PurchaseType[] owned)
    {
        _owned.Clear();
        foreach (var type in ReadReceipts())
        {
            _owned.Add(type);
        }
        foreach (var type in owned)
        {
            _owned.Add(type);
        }
        _initialized = true;
        HasMadeAnyPurchase = _owned.Count > 0;
        HasSubscriptionPurchase = false;
        foreach (var type in _owned)
        {
            HasSubscriptionPurchase |= (int)type is >= 901 and <= 903;
        }
        if (_owned.Contains(PurchaseType.NoAds) && IsAdMobActive)
        {
            BuyNoAds();
        }
        if (!_followingMissed)
        {
            _followingMissed = true;
            OnPurchaseSomething += _onMissedPurchase;
        }
        OnStoreInitialized?.Invoke();
    }

    /// <summary>Raised with the product of any completed purchase.</summary>
    public static event Action<PurchaseType>? OnPurchaseSomething;

    /// <summary>How the local store answers a purchase: the player is asked, or the developer console fixed the answer.</summary>
    public enum StoreAnswer
    {
        Ask = 0,
        Buy = 1,
        Cancel = 2,
    }

    /// <summary>The local store's answer to the next purchases; the developer console sets it.</summary>
    public static StoreAnswer LocalStoreAnswer { get; set; }

    /// <summary>Starts the store purchase of a product: the local store dialog asks, unless the answer is fixed.</summary>
    public static void BuyItemOfType(PurchaseType type)
    {
        if (!_initialized)
        {
            // The failure too, so a screen that waits for the purchase's end gets its buttons back.
            OnPurchasesNotInitialized?.Invoke();
            PurchaseFailed();
            return;
        }
        AnalyticsManager.LogEvent("purchase_started", ("type", type.ToString()));
        switch (LocalStoreAnswer)
        {
            case StoreAnswer.Buy:
                PurchaseCompleted(type);
                break;
            case StoreAnswer.Cancel:
                PurchaseFailed();
                break;
            default:
                if (LocalStoreDialog.Instance is { } dialog)
                {
                    dialog.Show(type);
                }
                else
                {
                    PurchaseFailed();
                }
                break;
        }
    }

    /// <summary>The localized price of a product (the local store's offline price), or "Error" for one it does not know.</summary>
    public static string GetLocalizedPrice(PurchaseType type) => LocalStoreCatalogue.Price(type) ?? "Error";

    /// <summary>Whether a price text is a real store price (not empty, "Error" or "$0.01").</summary>
    public static bool InternetPriceCheck(string? price) => !string.IsNullOrEmpty(price) && price != "Error" && price != "$0.01";

    /// <summary>Raised when a started purchase fails or is cancelled.</summary>
    public static event Action? OnPurchasesFailed;

    /// <summary>Reports a failed or cancelled purchase.</summary>
    public static void PurchaseFailed() => OnPurchasesFailed?.Invoke();

    /// <summary>
    /// Reports a completed purchase: its receipt, then what its listeners grant, reach the disk in one write, so a
    /// kill never keeps the one without the other.
    /// </summary>
    public static void PurchaseCompleted(PurchaseType type)
    {
        HasMadeAnyPurchase = true;
        if (type != PurchaseType.NotDefined && _owned.Add(type))
        {
            WriteReceipts();
        }
        OnPurchaseSomething?.Invoke(type);
        if (Storage.IsInited)
        {
            Storage.ForceSave();
        }
    }

    /// <summary>Stops granting missed gem purchases; a gems tile calls it before its own purchase, which it pays itself.</summary>
    public static void UnsubscribeMissingPurchase()
    {
        if (_followingMissed)
        {
            _followingMissed = false;
            OnPurchaseSomething -= _onMissedPurchase;
        }
    }

    /// <summary>A gem product completed with no tile listening: the gems of the purchase left in flight are added.</summary>
    public static void OnMissedPurchaseComplete(PurchaseType type)
    {
        if (!LocalStoreCatalogue.IsGems(type))
        {
            return;
        }
        UnsubscribeMissingPurchase();
        const string MISSED = "Missed_Consumable_IAP";
        if (Storage.GetInt(MISSED) > 0)
        {
            Core.Wallet.Currency.Gems.Add(Storage.GetInt(MISSED));
            Storage.DeleteKey(MISSED);
        }
    }

    private static List<PurchaseType> ReadReceipts()
    {
        var list = new List<PurchaseType>();
        _unknownReceipts.Clear();
        foreach (var id in Storage.GetString(RECEIPTS_KEY).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var known = false;
            foreach (var type in Enum.GetValues<PurchaseType>())
            {
                if (type != PurchaseType.NotDefined && GetID(type) == id)
                {
                    list.Add(type);
                    known = true;
                }
            }
            if (!known)
            {
                // A later version's product or a damaged line: written back as it stands with the next receipt.
                _unknownReceipts.Add(id);
                Log.Error("Purchases: \"" + RECEIPTS_KEY + "\" holds the receipt '" + id + "' of no known product; kept as it is");
            }
        }
        return list;
    }

    private static void WriteReceipts()
    {
        var ids = new List<string>();
        foreach (var type in _owned)
        {
            ids.Add(GetID(type));
        }
        ids.Sort(StringComparer.Ordinal);
        ids.AddRange(_unknownReceipts);
        Storage.SetString(RECEIPTS_KEY, string.Join('\n', ids));
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        OnPurchaseSomething = null;
        OnStoreInitialized = null;
        OnPurchasesFailed = null;
        HasMadeAnyPurchase = false;
        LocalStoreAnswer = StoreAnswer.Ask;
        _owned.Clear();
        _unknownReceipts.Clear();
        _initialized = false;
        _followingMissed = false;
        HasSubscriptionPurchase = false;
        OnPurchasesNotInitialized = null;
    }
}
