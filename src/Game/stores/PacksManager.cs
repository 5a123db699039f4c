/*
 * Prepares the authored packs at start-up and turns purchase events into grants. InitManager fills
 * AllPacks and then subscribes to the purchase, remote and season events, so the handlers find the
 * packs ready. A purchase and a restore both end in BuyPack, which lets through listed types that
 * are not yet marked as bought. The mark is a saved key named after the pack's ID, and the offer
 * code reads the same mark to leave a pack out. Lookups that need the seasons go through _this and
 * find nothing while no manager is running.
 */
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Save;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Stores;

/// <summary>
/// The packs: the authored packs per season, which of them are on offer now (timed waves, then the season packs),
/// the two kits at the remote price level, the grant of a bought pack by mail and the restore of owned ones.
/// Every pack time is on the device clock.
/// </summary>
public sealed partial class PacksManager : Manager
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    public const int HoursWhenPacksIsShowing = 48;
    /// <summary>
    /// A storage key, not a date: under it lies the end of the open window, as the number from
    /// DateTime.ToBinary in decimal text.
    /// </summary>
    public const string WaveEndDate = "pwedt";
    public const string SeasonPacksSTR = "spstr_";

    private static PacksManager? _this;
    private static bool _useCheat;
#pragma warning restore IDE1006

    public PacksData PacksLocalData = new();
    public PacksHolder SeasonPacks = new();

    // Offers and random packs draw from a stream of their own, so a menu never shifts what a battle rolls.
    private static RandomSource? _random;

    public static PackSO? CurrentStarterKit { get; private set; }
    public static PackSO? CurrentKitAfterPurchase { get; private set; }

    /// <summary>Every prepared pack, in order of preparation.</summary>
    public static List<PackSO> AllPacks { get; } = [];

    public static DateTime WaveEndDateTime { get; private set; }

    /// <summary>The end the packs window counts down to.</summary>
    public static DateTime PacksTimerDate { get; set; }

    /// <summary>A purchase was started from the packs window.</summary>
    public static bool BuyPackFromInGame { get; private set; }

    public static bool RC_MountainOfCrystalsEnabled { get; private set; } = true;

    /// <summary>True once a restore pass has finished.</summary>
    public static bool IsPacksRestore { get; private set; }

    public static PacksManager? Instance => _this;

    /// <summary>
    /// Made at first use from a seed derived from the engine's but different from it, so equal
    /// engine seeds give equal draws. ResetStatics drops it, and the next use reads the seed again.
    /// </summary>
    public static RandomSource Random => _random ??= new RandomSource(EngineLoop.Current.Random.Seed ^ 0x9AC5);

    public override void InitManager()
    {
        _this = this;
        SeasonPacks.Initialize();
        var s1 = SeasonPacks.Season_1;
        // Each field is replaced by its prepared copy, which also enters AllPacks. The order here
        // is the order of that list, and GetPackOfType and GetPackByID return the first match, so
        // it decides which pack wins if two share a type or ID.
        s1.Starter = PreparePackItems(s1.Starter);
        s1.Elite = PreparePackItems(s1.Elite);
        s1.Sniper = PreparePackItems(s1.Sniper);
        s1.God = PreparePackItems(s1.God);
        s1.Archer1 = PreparePackItems(s1.Archer1);
        s1.Archer2 = PreparePackItems(s1.Archer2);
        s1.Archer3 = PreparePackItems(s1.Archer3);
        s1.Throwr1 = PreparePackItems(s1.Throwr1);
        s1.Throwr2 = PreparePackItems(s1.Throwr2);
        s1.Throwr3 = PreparePackItems(s1.Throwr3);
        s1.Throwr4 = PreparePackItems(s1.Throwr4);
        s1.Wizard1 = PreparePackItems(s1.Wizard1);
        s1.Wizard2 = PreparePackItems(s1.Wizard2);
        s1.Wizard3 = PreparePackItems(s1.Wizard3);
        s1.SniperDiscount = PreparePackItems(s1.SniperDiscount);
        s1.GodDiscount = PreparePackItems(s1.GodDiscount);
        s1.DemonDiscount = PreparePackItems(s1.DemonDiscount);
        // The gems pack is listed as authored, without a copy. It still has to be in AllPacks,
        // because BuyPack finds a pack only through that list.
        if (s1.Gems is { } gems)
        {
            AllPacks.Add(gems);
        }
        Season.Load(s1.StarterKits);
        Season.Load(s1.KitsAfterPurchase);
        Season.Load(s1.SubscriptionPacks);
        SeasonPacks.Season_4.Load();
        SeasonPacks.Season_5.Load();

        // Subscribed after the preparation, since the handlers look packs up in AllPacks. The
        // events are static and outlive this object, so each line needs its counterpart in
        // OnDestroyed, or a destroyed manager would still be called.
        Purchases.OnPurchaseSomething += OnPurchase;
        Purchases.OnPurchasesFailed += BuyPackInitializedFalse;
        Purchases.OnStoreInitialized += RestorePacks;
        PacksRemoteKeys.OnRemotePacksFetched += OnRemotePacksFetched;
        SeasonsManager.OnUnlockSeason += AddSeason;
        // The record may have been read before this manager started.
        if (PacksRemoteKeys.OnRemotePacksReady)
        {
            OnRemotePacksFetched();
        }
    }

    protected override void OnDestroyed()
    {
        Purchases.OnPurchaseSomething -= OnPurchase;
        Purchases.OnPurchasesFailed -= BuyPackInitializedFalse;
        Purchases.OnStoreInitialized -= RestorePacks;
        PacksRemoteKeys.OnRemotePacksFetched -= OnRemotePacksFetched;
        SeasonsManager.OnUnlockSeason -= AddSeason;
        // A manager started later may already have taken over _this, so only the current one
        // clears it.
        if (_this == this)
        {
            _this = null;
        }
    }

    private static void OnPurchase(Purchases.PurchaseType type) => BuyPack(type);

    /// <summary>
    /// A copy of the pack whose items are copies of the pack's rarity. Their parameters are rolled when the pack is
    /// granted, not here, so that preparing the packs at start-up draws nothing from the battle's random stream.
    /// </summary>
    public static PackSO? PreparePackItems(PackSO? pack)
    {
        if (pack is null)
        {
            return null;
        }
        var copy = DataAsset.Instantiate(pack);
        copy.Icon = pack.Icon;
        var items = new List<Outfit>(pack.ItemIds.Length);
        for (var i = 0; i < pack.ItemIds.Length; i++)
        {
            if (OutfitsManager.GetOutfitByID(pack.ItemIds[i]) is not { } item)
            {
                Engine.Diagnostics.Log.Warning("Pack " + pack.ID + ": no item " + pack.ItemIds[i] + " in the catalogue; left out");
                continue;
            }
            // The rarity is set on a copy because the catalogue item is shared; otherwise two
            // packs of different rarity with the same item would overwrite each other's value.
            var itemCopy = DataAsset.Instantiate(item);
            itemCopy.RarityLevel = pack.Rarity;
            items.Add(itemCopy);
        }
        copy.Items = [.. items];
        AllPacks.Add(copy);
        return copy;
    }

    /// <summary>
    /// Seasons 2 and 3 have an empty Load, so this matters for 4 and 5. Their packs are prepared
    /// again and the new copies join the end of AllPacks, where lookups still meet the earlier ones
    /// first.
    /// </summary>
    private void AddSeason(int season)
    {
        if (season > 1)
        {
            SeasonPacks.LoadSeasonPacks(season);
        }
    }

    private static Season1? S1 => _this?.SeasonPacks.Season_1;

    private void OnRemotePacksFetched()
    {
        if (!PacksRemoteKeys.SettingsLoaded)
        {
            return;
        }
        var s1 = SeasonPacks.Season_1;
        // A record without a kit's entry leaves that kit unchosen, as every other rule reads it as switched off.
        CurrentStarterKit = PacksRemoteKeys.GetStarterKit() is { } starter
            ? GetKitByVersion(s1.StarterKits, Math.Clamp(starter.KitPriceVersion, 1, 11))
            : null;
        CurrentKitAfterPurchase = PacksRemoteKeys.GetKitAfterPurchase() is { } after
            ? GetKitByVersion(s1.KitsAfterPurchase, Math.Clamp(after.KitPriceVersion, 1, 4))
            : null;
        // Unlike the kits, a missing entry counts as switched on; only an entry that is present
        // and disabled turns the crystals off.
        RC_MountainOfCrystalsEnabled = PacksRemoteKeys.GetPackData(PacksRemoteKeys.Kits.MountainOfCrystals) is not { } crystals
            || crystals.IsEnabled;
    }

    /// <summary>
    /// Levels count from 1, indexes from 0. The callers clamp first, so version 0 becomes level 1
    /// and reads index 0. A level beyond the authored kits, such as 11 with five kits, gives null,
    /// and no kit is offered.
    /// </summary>
    private static PackSO? GetKitByVersion(PackSO?[] kits, int level) => level - 1 < kits.Length ? kits[level - 1] : null;

    /// <summary>
    /// 851 to 861 are eleven types, as many as the price levels OnRemotePacksFetched allows for
    /// this kit; 871 to 874 below match the four of the other. Widen range and clamp together.
    /// </summary>
    public static bool IsStarterPack(Purchases.PurchaseType type) => (int)type is >= 851 and <= 861;

    public static bool IsKitAfterPurchasePack(Purchases.PurchaseType type) => (int)type is >= 871 and <= 874;

    public static bool IsStarterKitPack(PackSO? pack) => pack is not null && IsStarterPack(pack.PurchaseType);

    public static bool IsKitAfterPurchPack(PackSO? pack) => pack is not null && IsKitAfterPurchasePack(pack.PurchaseType);

    public static bool IsPackBought(PackSO? pack) => pack is not null && IsBought(pack.ID);

    public static bool IsPackBought(PackUniqueID id) => IsBought(id.ID);

    /// <summary>
    /// The presence of the key is the mark; its value is not read. An empty ID counts as not
    /// bought.
    /// </summary>
    private static bool IsBought(string id) => !string.IsNullOrEmpty(id) && Storage.HasKey(id);

    /// <summary>Any kit of the family is bought.</summary>
    public static bool IsKitPackBought(PacksRemoteKeys.Kits kind)
    {
        // All price levels are checked, not just the current kit, because the remote record may
        // pick another level after one was bought.
        var kits = kind switch
        {
            PacksRemoteKeys.Kits.StarterKit => S1?.StarterKits,
            PacksRemoteKeys.Kits.AfterPurchaseKit => S1?.KitsAfterPurchase,
            _ => null,
        };
        if (kits is null)
        {
            return false;
        }
        for (var i = 0; i < kits.Length; i++)
        {
            if (IsPackBought(kits[i]))
            {
                return true;
            }
        }
        return false;
    }

    public static bool IsAnyPackBought()
    {
        if (_this is null)
        {
            return false;
        }
        var ids = _this.PacksLocalData.UniqueIds;
        for (var i = 0; i < ids.Count; i++)
        {
            if (IsPackBought(ids[i]))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The flag picks the mail in BuyPack: PacksBuy while it is set, PackRestore otherwise. A
    /// failed purchase clears it, so that a later restore is not mailed as a purchase.
    /// </summary>
    public static void BuyPackInitializedTrue() => BuyPackFromInGame = true;

    public static void BuyPackInitializedFalse() => BuyPackFromInGame = false;

    /// <summary>Grants a pack once: the bought mark, then its contents by mail, no-ads and its class.</summary>
    public static void BuyPack(Purchases.PurchaseType type)
    {
        // A purchase event and a restore may report the same pack; the bought mark stops the
        // second call here. A type without a listed product or a prepared pack is ignored too.
        if (_this is null || !_this.PacksLocalData.Contains(type) || GetPackOfType(type) is not { } pack || IsPackBought(pack))
        {
            return;
        }
        // The mark is saved before the mail and the unlocks, so a repeated call during those steps
        // already stops at the guard above.
        Storage.SetInt(pack.ID, 1);
        var from = BuyPackFromInGame ? MailCreator.MailType.PacksBuy : MailCreator.MailType.PackRestore;
        MailCreator.CreatePacksMail(pack, from);
        AnalyticsManager.LetterReceived(from);
        if (pack.NoAds)
        {
            Purchases.BuyNoAds();
        }
        // Buying one of these four types ends the first wave before its window has run out. Type
        // 430 also unlocks Throwr at the end of this method.
        if (!ArchersBought && (int)type is 400 or 410 or 420 or 430)
        {
            ArchersBought = true;
        }
        if (type == Purchases.PurchaseType.MountOfCrystals)
        {
            GemsBought = true;
        }
        // From here on IncrementToNextCycle no longer moves the cycle, and the crystals obey the
        // remote switch.
        Purchases.HasMadeAnyPurchase = true;
        UnlockCharacter(type);
    }

    private static PackSO? GetPackOfType(Purchases.PurchaseType type)
    {
        for (var i = 0; i < AllPacks.Count; i++)
        {
            if (AllPacks[i].PurchaseType == type)
            {
                return AllPacks[i];
            }
        }
        return null;
    }

    /// <summary>Grants every listed pack that the store holds as owned and the save does not know.</summary>
    public static void RestorePacks()
    {
        IsPacksRestore = false;
        if (_this is not null)
        {
            var ids = _this.PacksLocalData.UniqueIds;
            for (var i = 0; i < ids.Count; i++)
            {
                // With an empty save and store receipts for two listed packs, both are granted
                // here; at the next pass their marks skip them.
                if (!IsPackBought(ids[i]) && Purchases.HasReceipt(Purchases.GetID(ids[i].PurchaseType)))
                {
                    BuyPack(ids[i].PurchaseType);
                }
            }
        }
        IsPacksRestore = true;
    }

    public static void UnlockCharacter(Purchases.PurchaseType type)
    {
        switch ((int)type)
        {
            case 430 or 530 or 540 or 550 or 560 or 620 or 802:
                UnlockCharacter(CharacterKind.Throwr);
                break;
            case 570 or 580 or 590 or 630 or 801 or 803:
                UnlockCharacter(CharacterKind.Wizard);
                break;
        }
    }

    public static void UnlockCharacter(CharacterKind kind)
    {
        if (!PlayersManager.IsPlayerUnlocked(kind))
        {
            PlayersManager.UnlockPlayer(kind);
        }
    }

    public static string? GetPackID(Purchases.PurchaseType type) => GetPackOfType(type)?.ID;

    public static PackSO? GetPackByID(string id)
    {
        for (var i = 0; i < AllPacks.Count; i++)
        {
            if (AllPacks[i].ID == id)
            {
                return AllPacks[i];
            }
        }
        return null;
    }

    /// <summary>
    /// The search covers all prepared packs, not just the subscription ones. An unknown ID falls
    /// back to a random subscription pack, or to null when none is authored.
    /// </summary>
    public static PackSO? GetSubscriptionPackByID(string id)
    {
        if (GetPackByID(id) is { } pack)
        {
            return pack;
        }
        var packs = S1?.SubscriptionPacks;
        return packs is { Length: > 0 } ? packs[Random.Range(0, packs.Length)] : null;
    }

    public static PackSO? GetRandomPack() => AllPacks.Count > 0 ? AllPacks[Random.Range(0, AllPacks.Count)] : null;

    /// <summary>
    /// AllPacks must be emptied because preparation only appends: a second start would otherwise
    /// list packs twice, and lookups would return the old copies. Event subscriptions are undone in
    /// OnDestroyed, not here.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        _this = null;
        _useCheat = false;
        _random = null;
        CurrentStarterKit = null;
        CurrentKitAfterPurchase = null;
        AllPacks.Clear();
        WaveEndDateTime = default;
        PacksTimerDate = default;
        BuyPackFromInGame = false;
        RC_MountainOfCrystalsEnabled = true;
        IsPacksRestore = false;
    }
}
