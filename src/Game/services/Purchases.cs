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
        CrystalsFor2 = 1100,
        Price799 = 1000,
        CrystalsFor5 = 1110,
        CrystalsFor10 = 1120,
        CrystalsFor20 = 1130,
        CrystalsFor50 = 1140,
        CrystalsFor100 = 1150,
        CrystalsFor9 = 1160,
        CrystalsFor40 = 1170,
    }

    /// <summary>Raised with the product of any completed purchase.</summary>
    public static event Action<PurchaseType>? OnPurchaseSomething;

    /// <summary>Starts the store purchase of a product.</summary>
    public static void BuyItemOfType(PurchaseType type) => AnalyticsManager.LogEvent("purchase_started", ("type", type.ToString()));

    /// <summary>The localized price of a product, or "Error" for one the store does not know.</summary>
    public static string GetLocalizedPrice(PurchaseType type) => "Error";

    /// <summary>Whether a price text is a real store price (not empty, "Error" or "$0.01").</summary>
    public static bool InternetPriceCheck(string? price) => !string.IsNullOrEmpty(price) && price != "Error" && price != "$0.01";

    /// <summary>Raised when a started purchase fails or is cancelled.</summary>
    public static event Action? OnPurchasesFailed;

    /// <summary>Reports a failed or cancelled purchase.</summary>
    public static void PurchaseFailed() => OnPurchasesFailed?.Invoke();

    /// <summary>Reports a completed purchase.</summary>
    public static void PurchaseCompleted(PurchaseType type) => OnPurchaseSomething?.Invoke(type);

    [StaticReset]
    internal static void ResetStatics()
    {
        OnPurchaseSomething = null;
        OnPurchasesFailed = null;
    }
}
