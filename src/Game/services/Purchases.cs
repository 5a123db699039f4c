using Varnhold.Engine.Loop;

namespace Varnhold.Services;

/// <summary>
/// The store purchases. The desktop has no store: nothing is ever bought and no product has a price; a completed
/// purchase can only be reported by <see cref="PurchaseCompleted"/>.
/// </summary>
public static class Purchases
{
    /// <summary>The products of the store.</summary>
    public enum PurchaseType
    {
        NotDefined = 0,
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

    private const string NO_ADS_KEY = "noAdsBought";

    // Products the store reported as owned when it connected; only tests report any on the desktop.
    private static readonly HashSet<PurchaseType> _owned = [];

    /// <summary>The store reported an owned product when it connected, or a purchase completed in this run.</summary>
    public static bool HasMadeAnyPurchase { get; set; }

    /// <summary>Ads are still on (no no-ads purchase is kept).</summary>
    public static bool IsAdMobActive => !Core.Save.Storage.HasKey(NO_ADS_KEY);

    /// <summary>Raised each time the store connection has been set up, after its owned products are known.</summary>
    public static event Action? OnStoreInitialized;

    /// <summary>The store's product id of a purchase type.</summary>
    public static string GetID(PurchaseType type) => "varnhold." + type.ToString().ToLowerInvariant();

    /// <summary>Whether the store reports the product as owned.</summary>
    public static bool HasReceipt(string productId)
    {
        foreach (var type in _owned)
        {
            if (GetID(type) == productId)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Switches ads off for good.</summary>
    public static void BuyNoAds() => Core.Save.Storage.SetInt(NO_ADS_KEY, 1);

    /// <summary>Reports the store's connection with the products it holds as owned.</summary>
    public static void StoreConnected(params PurchaseType[] owned)
    {
        _owned.Clear();
        foreach (var type in owned)
        {
            _owned.Add(type);
        }
        if (owned.Length > 0)
        {
            HasMadeAnyPurchase = true;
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

    /// <summary>Starts the store purchase of a product.</summary>
    public static void BuyItemOfType(PurchaseType type)
    {
        AnalyticsManager.LogEvent("purchase_started", ("type", type.ToString()));
        switch (LocalStoreAnswer)
        {
            case StoreAnswer.Buy:
                PurchaseCompleted(type);
                break;
            case StoreAnswer.Cancel:
                PurchaseFailed();
                break;
        }
    }

    /// <summary>The localized price of a product, or "Error" for one the store does not know.</summary>
    public static string GetLocalizedPrice(PurchaseType type) => "Error";

    /// <summary>Whether a price text is a real store price (not empty, "Error" or "$0.01").</summary>
    public static bool InternetPriceCheck(string? price) => !string.IsNullOrEmpty(price) && price != "Error" && price != "$0.01";

    /// <summary>Raised when a started purchase fails or is cancelled.</summary>
    public static event Action? OnPurchasesFailed;

    /// <summary>Reports a failed or cancelled purchase.</summary>
    public static void PurchaseFailed() => OnPurchasesFailed?.Invoke();

    /// <summary>Reports a completed purchase.</summary>
    public static void PurchaseCompleted(PurchaseType type)
    {
        HasMadeAnyPurchase = true;
        OnPurchaseSomething?.Invoke(type);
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
    }
}
