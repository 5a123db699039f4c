using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Stores.Gretchin;

/// <summary>
/// The boss page: the expensive rewards of the boss levels reached, at their own rarity and a level of their range.
/// It stays empty while the page is locked.
/// </summary>
public sealed class GretchinShopBossItemsSO : GretchinShopRarityItemsSO
{
    public new const string KEY = "grtchshpbossit";
    public new const string KEY_AUTO_ROLLED_TIME = "grtchshpbossit_auto_roll";
    public new const string KEY_ADS_ROLLED_TIME = "grtchshpboss_ads_roll";
    public new const string KEY_PICKED_ITEMS = "grtchshpbossitpickedIDs";

    protected override string GoodsKey => KEY;
    protected override string AutoRollKey => KEY_AUTO_ROLLED_TIME;
    protected override string AdsKey => KEY_ADS_ROLLED_TIME;
    protected override string PickedKey => KEY_PICKED_ITEMS;

    public override void Initialize()
    {
        if (GretchinShopController.IsBossItemsTabUnlocked())
        {
            base.Initialize();
        }
    }

    public override void SetRemoteData()
    {
        if (!GretchinShopRemoteConfig.HasRemoteData || GretchinShopRemoteConfig.RemoteData!.BossItemsData is not { } data)
        {
            return;
        }
        AutoRollTime = data.AutoRollTime;
        ItemsCount = data.ItemsCount;
        SetRarityData(data.Data!);
    }

    /// <summary>A fresh list each time, with new random levels; the same item may come from several tables.</summary>
    public override List<Outfit> AvailableItems() => GetBossLootOutfits();

    // Dungeon rewards join these once dungeons exist; none does yet.
    public static List<Outfit> GetBossLootOutfits()
    {
        var items = new List<Outfit>();
        foreach (var table in BossLootManager.BossLootDict.Values)
        {
            if (table.OnLevel > LevelsManager.FinalLevel)
            {
                continue;
            }
            for (var i = 0; i < table.ExpensiveItems.Length; i++)
            {
                var entry = table.ExpensiveItems[i];
                var source = entry.Outfit ?? OutfitsManager.GetOutfitByID(entry.OutfitID);
                if (entry.IsCurrencyReward || source is null || !IsSellable(source))
                {
                    continue;
                }
                var item = Outfit.Instantiate(source);
                item.ItemLevel = Random.Range(entry.ItemLevelMin, entry.ItemLevelMax + 1);
                item.RarityLevel = entry.ItemRarity;
                items.Add(item);
            }
        }
        return items;
    }

    /// <summary>Priced by the item's own rarity and level; common items use the uncommon settings.</summary>
    public RaritySettings? GetPricePerRarity(ItemRarity rarity, int level) =>
        FindSettings(rarity == ItemRarity.Common ? ItemRarity.Uncommon : rarity)?.GetPriceFromSettings(level);

    protected override (Outfit? Item, RaritySettings? Price) Draw(Outfit candidate) =>
        (candidate, GetPricePerRarity(candidate.RarityLevel, candidate.ItemLevel));

    protected override void OnRoll()
    {
    }

    protected override void Guarantee(List<Outfit> items, List<RaritySettings> prices)
    {
    }
}
