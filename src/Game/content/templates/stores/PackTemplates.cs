using Varnhold.Characters;
using Varnhold.Content.Art;
using Varnhold.Engine.Rendering;
using Varnhold.Inventory;
using Varnhold.Stores;
using static Varnhold.Services.Purchases;

namespace Varnhold.Content.Templates.Stores;

/// <summary>
/// Every pack: season 1's named packs of the waves, the starter and after-purchase kits at their price levels, the
/// subscription packs and the packs of seasons 4 and 5, with the list of sellable pack products.
/// </summary>
public static class PackTemplates
{
    private static readonly string[] _archer = ["BowSniper", "ArrowFire", "ArmorArcherHunter", "HelmetArcherHunter", "QuiverLeather"];
    private static readonly string[] _archerTop = ["BowMulti", "ArrowFireHeavy", "ArmorArcherRanger", "HelmetArcherRanger", "WingsFeather"];
    private static readonly string[] _thrower = ["AxeSimple", "ArmorThrowerBrawler", "HelmetThrowerBrawler", "ShieldIron"];
    private static readonly string[] _throwerTop = ["spr0", "ArmorThrowerGuard", "HelmetThrowerGuard", "ShieldIron", "WingsBat"];
    private static readonly string[] _wizard = ["StaffSimple", "ArmorWizardAdept", "HelmetWizardAdept", "BookFire"];
    private static readonly string[] _wizardTop = ["OrbSimple", "ArmorWizardSage", "HelmetWizardSage", "BookFire", "WingsBat"];
    private static readonly string[] _kit = ["BowSniper", "ArmorLeather", "HelmetIron", "ShieldWooden"];

    // Offline prices of the starter kit's eleven price levels and the after-purchase kit's four.
    private static readonly string[] _starterPrices = ["$0.99", "$1.49", "$1.99", "$2.49", "$2.99", "$3.49", "$3.99", "$4.49", "$4.99", "$5.99", "$6.99"];
    private static readonly string[] _afterPrices = ["$1.99", "$2.99", "$3.99", "$4.99"];

    public static void Author(PacksManager manager)
    {
        var s1 = manager.SeasonPacks.Season_1;
        s1.Starter = Pack("pack_old_starter", "Starter Pack", PurchaseType.OldPackStarter, CharacterKind.Archer, ItemRarity.Uncommon, 300, "$2.99", _archer);
        s1.Elite = Pack("pack_old_elite", "Elite Pack", PurchaseType.OldPackElite, CharacterKind.Archer, ItemRarity.Rare, 600, "$4.99", _archer);
        s1.Sniper = Pack("pack_old_sniper", "Sniper Pack", PurchaseType.OldPackSniper, CharacterKind.Archer, ItemRarity.Epic, 900, "$7.99", _archerTop);
        s1.God = Pack("pack_old_god", "God Pack", PurchaseType.OldPackGod, CharacterKind.Throwr, ItemRarity.Legendary, 1500, "$14.99", _throwerTop);
        s1.Archer1 = Pack("pack_archer_1", "Hunter's Pack", PurchaseType.StarterPack2, CharacterKind.Archer, ItemRarity.Uncommon, 250, "$2.99", _archer, 50);
        s1.Archer2 = Pack("pack_archer_2", "Ranger's Pack", PurchaseType.ElitePack2, CharacterKind.Archer, ItemRarity.Rare, 500, "$4.99", _archer, 50);
        s1.Archer3 = Pack("pack_archer_3", "Sniper's Pack", PurchaseType.SniperPack2, CharacterKind.Archer, ItemRarity.Epic, 900, "$9.99", _archerTop, 60);
        s1.Throwr1 = Pack("pack_thrower_1", "Brawler's Pack", PurchaseType.GodPack2, CharacterKind.Throwr, ItemRarity.Rare, 500, "$4.99", _thrower, 50);
        s1.Throwr2 = Pack("pack_thrower_2", "Raider's Pack", PurchaseType.VikingPack, CharacterKind.Throwr, ItemRarity.Rare, 600, "$5.99", _thrower, 50);
        s1.Throwr3 = Pack("pack_thrower_3", "Warrior's Pack", PurchaseType.WarriorPack, CharacterKind.Throwr, ItemRarity.Epic, 900, "$9.99", _throwerTop, 60);
        s1.Throwr4 = Pack("pack_thrower_4", "King's Pack", PurchaseType.KingPack, CharacterKind.Throwr, ItemRarity.Legendary, 1500, "$14.99", _throwerTop, 70);
        s1.Wizard1 = Pack("pack_wizard_1", "Druid's Pack", PurchaseType.DruidPack, CharacterKind.Wizard, ItemRarity.Rare, 500, "$4.99", _wizard, 50);
        s1.Wizard2 = Pack("pack_wizard_2", "Storm Pack", PurchaseType.LightningPack, CharacterKind.Wizard, ItemRarity.Epic, 900, "$9.99", _wizardTop, 60);
        s1.Wizard3 = Pack("pack_wizard_3", "Demon Pack", PurchaseType.DemonPack, CharacterKind.Wizard, ItemRarity.Legendary, 1500, "$14.99", _wizardTop, 70);
        s1.SniperDiscount = Pack("pack_discount_sniper", "Sniper's Bargain", PurchaseType.SniperPackDiscount, CharacterKind.Archer, ItemRarity.Epic, 900, "$4.99", _archerTop, 50, PurchaseType.SniperPack2);
        s1.GodDiscount = Pack("pack_discount_god", "King's Bargain", PurchaseType.GodPackDiscount, CharacterKind.Throwr, ItemRarity.Legendary, 1500, "$7.49", _throwerTop, 50, PurchaseType.KingPack);
        s1.DemonDiscount = Pack("pack_discount_demon", "Demon's Bargain", PurchaseType.DemonPackDiscount, CharacterKind.Wizard, ItemRarity.Legendary, 1500, "$7.49", _wizardTop, 50, PurchaseType.DemonPack);
        s1.Gems = Pack("pack_crystals", "Mountain of Crystals", PurchaseType.MountOfCrystals, CharacterKind.None, ItemRarity.Common, 5000, "$19.99", [], 60);
        s1.Gems.Icon = PackArt.Crystals;

        s1.StarterKits = new PackSO?[_starterPrices.Length];
        for (var i = 0; i < s1.StarterKits.Length; i++)
        {
            var kit = Pack("kit_starter_" + (i + 1), "Starter Kit", PurchaseType.StarterKit_1 + i, CharacterKind.None, ItemRarity.Rare,
                150 + 50 * i, _starterPrices[i], _kit, 80);
            kit.Icon = PackArt.Kit(true);
            s1.StarterKits[i] = kit;
        }
        s1.KitsAfterPurchase = new PackSO?[_afterPrices.Length];
        for (var i = 0; i < s1.KitsAfterPurchase.Length; i++)
        {
            var kit = Pack("kit_after_" + (i + 1), "Thank-You Kit", PurchaseType.KitAfterPurch1 + i, CharacterKind.None, ItemRarity.Epic,
                300 + 100 * i, _afterPrices[i], _archerTop, 75);
            kit.Icon = PackArt.Kit(false);
            s1.KitsAfterPurchase[i] = kit;
        }
        s1.SubscriptionPacks =
        [
            Pack("pack_subscription_1", "Archer's Tribute", PurchaseType.SubscriptionPack1, CharacterKind.Archer, ItemRarity.Epic, 0, "", _archerTop),
            Pack("pack_subscription_2", "Thrower's Tribute", PurchaseType.SubscriptionPack2, CharacterKind.Throwr, ItemRarity.Epic, 0, "", _throwerTop),
            Pack("pack_subscription_3", "Wizard's Tribute", PurchaseType.SubscriptionPack3, CharacterKind.Wizard, ItemRarity.Epic, 0, "", _wizardTop),
        ];
        manager.SeasonPacks.Season_4.Packs =
        [
            Pack("pack_s4_1", "Frost Mage Pack", PurchaseType.Season4_1, CharacterKind.Wizard, ItemRarity.Epic, 800, "$7.99", _wizardTop, 40, season: 4),
            Pack("pack_s4_2", "Frost Raider Pack", PurchaseType.Season4_2, CharacterKind.Throwr, ItemRarity.Epic, 800, "$7.99", _throwerTop, 40, season: 4),
            Pack("pack_s4_3", "Frost Sage Pack", PurchaseType.Season4_3, CharacterKind.Wizard, ItemRarity.Legendary, 1400, "$12.99", _wizardTop, 50, season: 4),
            Pack("pack_s4_4", "Frost Hunter Pack", PurchaseType.Season4_4, CharacterKind.Archer, ItemRarity.Legendary, 1400, "$12.99", _archerTop, 50, season: 4),
        ];
        manager.SeasonPacks.Season_5.Packs =
        [
            Pack("pack_s5_1", "Ash Hunter Pack", PurchaseType.Season5_1, CharacterKind.Archer, ItemRarity.Epic, 900, "$7.99", _archerTop, 40, season: 5),
            Pack("pack_s5_2", "Ash Warrior Pack", PurchaseType.Season5_2, CharacterKind.Throwr, ItemRarity.Legendary, 1500, "$12.99", _throwerTop, 50, season: 5),
            Pack("pack_s5_3", "Ash Sorcerer Pack", PurchaseType.Season5_3, CharacterKind.Wizard, ItemRarity.Legendary, 1500, "$12.99", _wizardTop, 50, season: 5),
        ];

        var ids = manager.PacksLocalData;
        AddIds(ids, s1.Starter, s1.Elite, s1.Sniper, s1.God, s1.Archer1, s1.Archer2, s1.Archer3, s1.Throwr1, s1.Throwr2, s1.Throwr3,
            s1.Throwr4, s1.Wizard1, s1.Wizard2, s1.Wizard3, s1.SniperDiscount, s1.GodDiscount, s1.DemonDiscount, s1.Gems);
        AddIds(ids, s1.StarterKits);
        AddIds(ids, s1.KitsAfterPurchase);
        AddIds(ids, manager.SeasonPacks.Season_4.Packs);
        AddIds(ids, manager.SeasonPacks.Season_5.Packs);
    }

    private static void AddIds(PacksManager.PacksData data, params PackSO?[] packs)
    {
        foreach (var pack in packs)
        {
            if (pack is not null)
            {
                data.FillData(new PacksManager.PackUniqueID { ID = pack.ID, PurchaseType = pack.PurchaseType, FromSeason = pack.FromSeason });
            }
        }
    }

    private static PackSO Pack(string id, string name, PurchaseType type, CharacterKind hero, ItemRarity rarity, int gems, string price,
        string[] items, int discount = 0, PurchaseType oldPriceType = PurchaseType.NotDefined, int season = 1)
    {
        var pack = new PackSO
        {
            ID = id,
            Name = name,
            FromSeason = season,
            BelongsTo = hero,
            PurchaseType = type,
            FakeOldPriceType = oldPriceType,
            DiscountPercent = discount,
            NoNetPrice = price,
            NoNetFakeOldPrice = OldPrice(price, discount),
            Description = name,
            Gems = gems,
            // The bigger packs also switch the ads off.
            NoAds = rarity >= ItemRarity.Epic,
            Rarity = rarity,
            ItemIds = items,
            Icon = PackArt.Bundle(id, ClassColour(hero), Palette.Rarity[(int)rarity - 1]),
        };
        pack.NoNetPriceIOS = pack.NoNetPrice;
        pack.NoNetFakeOldPriceIOS = pack.NoNetFakeOldPrice;
        pack.DiscountPercentIOS = discount;
        return pack;
    }

    private static Color ClassColour(CharacterKind kind) => kind switch
    {
        CharacterKind.Archer => Palette.Archer,
        CharacterKind.Throwr => Palette.Thrower,
        CharacterKind.Wizard => Palette.Wizard,
        _ => Palette.Gem,
    };

    // The struck-through price: what the discounted price would be without the discount, rounded to .99.
    private static string OldPrice(string price, int discount)
    {
        if (discount <= 0 || price.Length < 2
            || !decimal.TryParse(price.AsSpan(1), System.Globalization.NumberStyles.Number, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            return "";
        }
        var old = Math.Ceiling(value * 100m / (100 - discount)) - 0.01m;
        return "$" + old.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
    }
}
