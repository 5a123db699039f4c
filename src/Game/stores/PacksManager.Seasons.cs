using Varnhold.Services;

namespace Varnhold.Stores;

public sealed partial class PacksManager
{
    /// <summary>One sellable pack product: its pack id, product and season.</summary>
    public sealed class PackUniqueID
    {
        public string ID = "";
        public Purchases.PurchaseType PurchaseType;
        public int FromSeason = 1;
    }

    /// <summary>Every pack product the game knows; only these are ever granted.</summary>
    public sealed class PacksData
    {
        public List<PackUniqueID> UniqueIds = [];

        public void FillData(PackUniqueID id)
        {
            for (var i = 0; i < UniqueIds.Count; i++)
            {
                if (UniqueIds[i].ID == id.ID)
                {
                    return;
                }
            }
            UniqueIds.Add(id);
        }

        /// <summary>The season of the first entry of the type, or -1.</summary>
        public int GetSeasonPacks(Purchases.PurchaseType type)
        {
            for (var i = 0; i < UniqueIds.Count; i++)
            {
                if (UniqueIds[i].PurchaseType == type)
                {
                    return UniqueIds[i].FromSeason;
                }
            }
            return -1;
        }

        public bool Contains(Purchases.PurchaseType type) => GetSeasonPacks(type) != -1;

        public void Clear() => UniqueIds.Clear();
    }

    /// <summary>The packs of one season.</summary>
    public class Season
    {
        public int SeasonID;

        public virtual void Load()
        {
        }

        /// <summary>Prepares each pack of the array in place.</summary>
        public static void Load(PackSO?[] packs)
        {
            for (var i = 0; i < packs.Length; i++)
            {
                packs[i] = PreparePackItems(packs[i]);
            }
        }
    }

    /// <summary>Season 1: the named packs of the waves, the kits and the subscription packs.</summary>
    public sealed class Season1 : Season
    {
        public PackSO? Starter, Elite, Sniper, God;
        public PackSO? Archer1, Archer2, Archer3;
        public PackSO? Throwr1, Throwr2, Throwr3, Throwr4;
        public PackSO? Wizard1, Wizard2, Wizard3;
        public PackSO? SniperDiscount, GodDiscount, DemonDiscount;
        public PackSO? Gems;
        public PackSO?[] StarterKits = [];
        public PackSO?[] KitsAfterPurchase = [];
        public PackSO?[] SubscriptionPacks = [];
    }

    public sealed class Season2 : Season;

    public sealed class Season3 : Season;

    /// <summary>A later season with packs of its own, prepared anew at each load.</summary>
    public sealed class SeasonWithPacks : Season
    {
        public PackSO?[] Packs = [];

        public override void Load() => Load(Packs);
    }

    /// <summary>The five seasons and the table of them by id.</summary>
    public sealed class PacksHolder
    {
        public Season1 Season_1 = new() { SeasonID = 1 };
        public Season2 Season_2 = new() { SeasonID = 2 };
        public Season3 Season_3 = new() { SeasonID = 3 };
        public SeasonWithPacks Season_4 = new() { SeasonID = 4 };
        public SeasonWithPacks Season_5 = new() { SeasonID = 5 };
        public Dictionary<int, Season> SeasonPacks = [];

        /// <summary>Fills the table; a repeated id throws, which stops the start-up here.</summary>
        public void Initialize()
        {
            SeasonPacks.Clear();
            SeasonPacks.Add(Season_1.SeasonID, Season_1);
            SeasonPacks.Add(Season_2.SeasonID, Season_2);
            SeasonPacks.Add(Season_3.SeasonID, Season_3);
            SeasonPacks.Add(Season_4.SeasonID, Season_4);
            SeasonPacks.Add(Season_5.SeasonID, Season_5);
        }

        public void LoadSeasonPacks(int season)
        {
            if (SeasonPacks.TryGetValue(season, out var s))
            {
                s.Load();
            }
        }

        public PackSO?[] GetSeasonPackedPacks(int season) => season switch
        {
            4 => Season_4.Packs,
            5 => Season_5.Packs,
            _ => [],
        };
    }
}
