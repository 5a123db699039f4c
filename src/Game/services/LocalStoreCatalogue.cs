/*
 * Maps a product to fixed local-store text by switching on its enum value, with no state kept
 * between calls. Price names most products outright, but prices the two kit ranges from a kit's
 * numeric distance to the first of its range, so renumbering or reordering those enum members
 * changes prices; a KitAfterPurch one above the first costs $2.99. Title tries its named products
 * before the numeric gem test and falls back to "Pack" for everything else, so only a null Price
 * tells that a product is not sold. LocalStoreDialog translates the title before showing it.
 */
using PurchaseType = Varnhold.Services.Purchases.PurchaseType;

namespace Varnhold.Services;

/// <summary>The local store's products: each one's offline price and the name its dialog gives it.</summary>
public static class LocalStoreCatalogue
{
    /// <summary>The local price of a product, null for one the store does not sell.</summary>
    public static string? Price(PurchaseType type) => type switch
    {
        PurchaseType.NoAds => "$2.99",
        PurchaseType.CrystalsFor2 => "$1.99",
        PurchaseType.CrystalsFor5 => "$4.99",
        PurchaseType.Price799 => "$7.99",
        PurchaseType.CrystalsFor9 => "$5.99",
        PurchaseType.CrystalsFor10 => "$9.99",
        PurchaseType.CrystalsFor20 => "$19.99",
        PurchaseType.CrystalsFor40 => "$14.99",
        PurchaseType.CrystalsFor50 => "$49.99",
        PurchaseType.CrystalsFor100 => "$34.99",
        PurchaseType.MountOfCrystals => "$19.99",
        PurchaseType.OldPackStarter or PurchaseType.StarterPack2 => "$2.99",
        PurchaseType.OldPackElite or PurchaseType.ElitePack2 or PurchaseType.GodPack2 or PurchaseType.DruidPack
            or PurchaseType.SniperPackDiscount => "$4.99",
        PurchaseType.VikingPack => "$5.99",
        PurchaseType.OldPackSniper or PurchaseType.Season4_1 or PurchaseType.Season4_2 or PurchaseType.Season5_1 => "$7.99",
        PurchaseType.SniperPack2 or PurchaseType.WarriorPack or PurchaseType.LightningPack => "$9.99",
        PurchaseType.GodPackDiscount or PurchaseType.DemonPackDiscount => "$7.49",
        PurchaseType.Season4_3 or PurchaseType.Season4_4 or PurchaseType.Season5_2 or PurchaseType.Season5_3 => "$12.99",
        PurchaseType.OldPackGod or PurchaseType.KingPack or PurchaseType.DemonPack => "$14.99",
        >= PurchaseType.StarterKit_1 and <= PurchaseType.StarterKit_11 => StarterKitPrice((int)type - (int)PurchaseType.StarterKit_1),
        >= PurchaseType.KitAfterPurch1 and <= PurchaseType.KitAfterPurch4 => "$" + (1.99 + ((int)type - (int)PurchaseType.KitAfterPurch1))
            .ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
        PurchaseType.SubscriptionPack1 => "$4.99",
        PurchaseType.SubscriptionPack2 => "$9.99",
        PurchaseType.SubscriptionPack3 => "$19.99",
        PurchaseType.BattlePassPremium => "$4.99",
        _ => null,
    };

    /// <summary>Whether the product is a gem package.</summary>
    public static bool IsGems(PurchaseType type) => (int)type is 1000 or (>= 1100 and <= 1170);

    /// <summary>The English name the dialog shows (translated through the tables).</summary>
    public static string Title(PurchaseType type) => type switch
    {
        PurchaseType.NoAds => "No ads",
        PurchaseType.MountOfCrystals => "Mountain of Crystals",
        >= PurchaseType.SubscriptionPack1 and <= PurchaseType.SubscriptionPack3 => "Subscription",
        PurchaseType.BattlePassPremium => "Battle Pass",
        _ when IsGems(type) => "Crystals",
        _ => "Pack",
    };

    /// <summary>
    /// Takes the zero-based distance from StarterKit_1, which the range check in Price keeps from
    /// being negative. Prices climb by $0.50 from $0.99 at 0 to $4.99 at 8 (0.99 + 8 * 0.5); index
    /// 9 leaves the formula, which would give $5.49, and anything above it costs $6.99. The
    /// invariant culture keeps the decimal point a dot, matching the literal prices.
    /// </summary>
    private static string StarterKitPrice(int index) =>
        index switch
        {
            < 9 => "$" + (0.99 + (index * 0.5)).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture),
            9 => "$5.99",
            _ => "$6.99",
        };
}
