/*
 * Rolls, prices, saves and restores the goods of the rarity page. Initialize takes the settings
 * record first, then loads the saved goods, and rolls through PickItems when that leaves nothing
 * to show. A roll picks candidates not yet offered this round, draws a rarity, level and price for
 * each, applies the legendary guarantee, and stores both the goods and the offered IDs. Subclasses
 * can change the storage keys, the item filter, the draw, the roll count and the guarantee by
 * overriding the virtual members.
 */
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Inventory;

namespace Varnhold.Stores.Gretchin;

/// <summary>
/// The rarity page: random catalogue items with a drawn rarity, level and price. An item is not offered again
/// until every available item has been.
/// </summary>
public partial class GretchinShopRarityItemsSO : GretchinShopItemSO
{
    public const string KEY = "grtchshprarit";
    public const string KEY_AUTO_ROLLED_TIME = "grtchshprarit_auto_roll";
    public const string KEY_ADS_ROLLED_TIME = "grtchshpitems_ads_roll";
    public const string KEY_ROLLS_COUNT = "grtchshprarit_roll_count";
    public const string KEY_PICKED_ITEMS = "grtchshprarit_pickedIDs";

    public int AutoRollTime = 2;
    public int LegendaryItemOnRollIndex = 2;
    public int ItemsCount = 6;
    public float UncommonItemChance = 60f;
    public float RareItemChance = 20f;
    public float EpicItemChance = 12f;
    public float LegendaryItemChance = 8f;
    public List<RaritySettings> RarityData = [];
    public List<CollectionRarityItems> PickedItems = [];

    // The offered IDs of the current round.
    protected List<string> _pickedItemsIDs = [];

    /// <summary>
    /// Goods, offered IDs and timers are reached through these properties, so a subclass with keys
    /// of its own keeps its state apart from this page's.
    /// </summary>
    protected virtual string GoodsKey => KEY;
    protected virtual string AutoRollKey => KEY_AUTO_ROLLED_TIME;
    protected virtual string AdsKey => KEY_ADS_ROLLED_TIME;
    protected virtual string PickedKey => KEY_PICKED_ITEMS;

    /// <summary>
    /// Read from a fixed key, unlike the other records: a subclass that keeps the base OnRoll
    /// raises this same count.
    /// </summary>
    public int RollsCount => Storage.GetInt(KEY_ROLLS_COUNT);

    public IReadOnlyList<string> PickedItemsIDs => _pickedItemsIDs;

    public override void Initialize()
    {
        // Must come before any roll, because PickItems reads the counts, chances and prices set
        // here.
        SetRemoteData();
        if (Storage.HasKey(GoodsKey))
        {
            // LoadPickedItems appends, so without this a second Initialize would list the loaded
            // IDs twice.
            _pickedItemsIDs.Clear();
            LoadPickedItems();
            Deserialize();
        }
        // A record that held nothing (or nothing known any more) would leave the page empty until its re-roll.
        if (CollectionItems.Count == 0)
        {
            PickItems();
        }
        FollowAutoRoll();
    }

    /// <summary>
    /// Drops only the stored goods. The offered IDs and the roll count stay, so the next roll
    /// carries on with the same round.
    /// </summary>
    public override void ResetItems() => Storage.DeleteKey(GoodsKey);

    /// <summary>Takes the settings record's hours, counts, chances and prices in place of the authored ones.</summary>
    public virtual void SetRemoteData()
    {
        if (!GretchinShopRemoteConfig.HasRemoteData || GretchinShopRemoteConfig.RemoteData!.RarityItemsData is not { } data)
        {
            return;
        }
        AutoRollTime = data.AutoRollTime;
        LegendaryItemOnRollIndex = data.LegendaryItemOnRollIndex;
        ItemsCount = data.ItemsCount;
        UncommonItemChance = data.UncommonItemChance;
        RareItemChance = data.RareItemChance;
        EpicItemChance = data.EpicItemChance;
        LegendaryItemChance = data.LegendaryItemChance;
        // Data cannot be null here: GetRemoteData drops the whole RarityItemsData part when its
        // list is missing, empty or has a null entry.
        SetRarityData(data.Data!);
    }

    protected void SetRarityData(RaritySettings[] settings)
    {
        RarityData = new List<RaritySettings>(settings.Length);
        for (var i = 0; i < settings.Length; i++)
        {
            // Copies keep the pool from sharing settings objects with the static record; Copy
            // leaves Level, GoodsType and Price at their defaults.
            RarityData.Add(settings[i].Copy());
        }
    }

    public override DateTime GetTime() => GetDeltaTime(AutoRollKey);

    public override void InitAutoRollTime()
    {
        // A time already stored is left alone, so calling this again does not restart a running
        // countdown.
        if (!Storage.HasKey(AutoRollKey))
        {
            SetNewTime();
        }
    }

    public override void SetNewTime() => SetNewAutoRollTime(AutoRollKey, AutoRollTime);

    public override void OnResetItemsWithAds()
    {
        base.OnResetItemsWithAds();
        GetTimeToMidnight(AdsKey, true);
    }

    /// <summary>
    /// The chances are thresholds tried from legendary down, so with 8, 12 and 20 the shares are 8 % legendary,
    /// 4 % epic, 8 % rare and 80 % uncommon; the uncommon chance is never read.
    /// </summary>
    public ItemRarity RarityFor(float roll)
    {
        // The order matters because the ranges overlap: a roll of 5 is also below 12 and 20, so
        // testing rare first would make it rare. Each limit belongs to its own rarity, so exactly
        // 8 is still legendary.
        if (roll <= LegendaryItemChance)
        {
            return ItemRarity.Legendary;
        }
        if (roll <= EpicItemChance)
        {
            return ItemRarity.Epic;
        }
        return roll <= RareItemChance ? ItemRarity.Rare : ItemRarity.Uncommon;
    }

    /// <summary>
    /// Changes nothing despite its name; it only returns the rarity for a new random roll.
    /// </summary>
    public ItemRarity SetRarity() => RarityFor(Random.Range(0f, 100f));

    /// <summary>The first settings of the rarity, priced at a random level; null when none is authored.</summary>
    public RaritySettings? GetPricePerRarity(ItemRarity rarity) => FindSettings(rarity)?.GetPriceFromSettings(0);

    protected RaritySettings? FindSettings(ItemRarity rarity)
    {
        for (var i = 0; i < RarityData.Count; i++)
        {
            // The first match wins, so a second entry for the same rarity has no effect.
            if (RarityData[i].ItemRarity == rarity)
            {
                return RarityData[i];
            }
        }
        return null;
    }

    /// <summary>
    /// PickItems calls OnRoll before this is read, so the first roll counts as 1. With an index of
    /// 2, rolls 2, 4 and 6 qualify; with 1, each roll does. Zero turns the guarantee off and must
    /// be tested first, as the remainder by zero would throw.
    /// </summary>
    public bool CheckForLegendaryRoll() => LegendaryItemOnRollIndex != 0 && RollsCount % LegendaryItemOnRollIndex == 0;

    /// <summary>Shop and chest items that are not arrows, materials, pets or skills.</summary>
    public virtual List<Outfit> AvailableItems()
    {
        var all = OutfitsManager.GetOutfitsAll();
        var items = new List<Outfit>(all.Count);
        for (var i = 0; i < all.Count; i++)
        {
            var item = all[i];
            // Source is a set of flags, so one of the two bits is enough, whatever else is set.
            if (IsSellable(item) && (item.Source & (DropSource.Shop | DropSource.Chest)) != 0)
            {
                items.Add(item);
            }
        }
        return items;
    }

    protected static bool IsSellable(Outfit item) =>
        item.Type is not (OutfitType.Arrow or OutfitType.Powder or OutfitType.Crystal or OutfitType.BigCrystal or OutfitType.SpecialCrystal
            or OutfitType.Pet or OutfitType.Skill or OutfitType.SkillShield);

    /// <summary>The available items not offered yet, shuffled; all of them again once too few are left.</summary>
    public List<Outfit> AvailableItemsExcluded()
    {
        var available = AvailableItems();
        var candidates = new List<Outfit>(available.Count);
        for (var i = 0; i < available.Count; i++)
        {
            if (!HoldsOfferedID(available[i].ID))
            {
                candidates.Add(available[i]);
            }
        }
        Shuffle(candidates);
        // The round ends as soon as a full page cannot be filled. With 20 unrelated items and
        // ItemsCount 6, three full rolls offer 18; the 2 left are too few, so the fourth roll
        // draws from all 20 again.
        if (candidates.Count < ItemsCount)
        {
            _pickedItemsIDs.Clear();
            Storage.DeleteKey(PickedKey);
            candidates = available;
            Shuffle(candidates);
        }
        return candidates;
    }

    // "bowXL" holds "bowX": a variant of an offered item waits for the next round as well.
    private bool HoldsOfferedID(string id)
    {
        for (var i = 0; i < _pickedItemsIDs.Count; i++)
        {
            // An empty ID has to be skipped: every string contains it, so each item would count as
            // offered.
            if (_pickedItemsIDs[i].Length > 0 && id.Contains(_pickedItemsIDs[i], StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Makes a new page and saves it. The steps depend on their order: the count rises before the
    /// guarantee reads it, and the guarantee edits the drawn items before the goods copy them.
    /// </summary>
    public void PickItems()
    {
        _pickedItemsIDs.Clear();
        LoadPickedItems();
        var candidates = AvailableItemsExcluded();
        OnRoll();
        var count = Math.Min(ItemsCount, candidates.Count);
        if (count < ItemsCount)
        {
            Log.Warning("Goblin shop '" + Name + "': only " + count + " items can be offered of " + ItemsCount);
        }
        var items = new List<Outfit>(count);
        var prices = new List<RaritySettings>(count);
        for (var i = 0; i < count; i++)
        {
            var (item, price) = Draw(candidates[i]);
            if (price is null)
            {
                Log.Warning("Goblin shop '" + Name + "': no price settings for rarity " + (item?.RarityLevel.ToString() ?? "?") + "; the item is left out");
                // The slot is not refilled from later candidates, so the page can end up shorter
                // than count.
                continue;
            }
            // The two lists run in step: prices[i] belongs to items[i], which Guarantee and the
            // loop below rely on.
            items.Add(item!);
            prices.Add(price);
            _pickedItemsIDs.Add(item!.ID);
        }
        Guarantee(items, prices);
        PickedItems = new List<CollectionRarityItems>(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            // Each good clones its item, so a change to items after this point would not reach the
            // page.
            PickedItems.Add(new CollectionRarityItems(items[i], prices[i].GoodsType, prices[i].Price));
        }
        CollectionItems = [.. PickedItems];
        SavePickedItems();
        Serialize();
    }

    /// <summary>The item to offer for a candidate and its price; a null price leaves it out.</summary>
    protected virtual (Outfit? Item, RaritySettings? Price) Draw(Outfit candidate)
    {
        // Rarity and level are written to this new instance rather than to the candidate taken
        // from the catalogue.
        var item = Outfit.Instantiate(candidate);
        var price = GetPricePerRarity(SetRarity());
        if (price is not null)
        {
            item.RarityLevel = price.ItemRarity;
            item.ItemLevel = price.Level;
        }
        return (item, price);
    }

    protected virtual void OnRoll() => Storage.SetInt(KEY_ROLLS_COUNT, RollsCount + 1);

    // Every LegendaryItemOnRollIndex-th roll holds at least one legendary item.
    protected virtual void Guarantee(List<Outfit> items, List<RaritySettings> prices)
    {
        // The empty check also protects the random pick below, which needs at least one item to
        // index.
        if (items.Count == 0 || !CheckForLegendaryRoll())
        {
            return;
        }
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].RarityLevel == ItemRarity.Legendary)
            {
                return;
            }
        }
        if (GetPricePerRarity(ItemRarity.Legendary) is not { } legendary)
        {
            Log.Warning("Goblin shop '" + Name + "': no legendary price settings; this roll has no legendary item");
            return;
        }
        var k = Random.Range(0, items.Count);
        // The chosen item stays the same; its rarity, level and price entry change together so
        // that the price still fits what is sold.
        items[k].RarityLevel = ItemRarity.Legendary;
        items[k].ItemLevel = legendary.Level;
        prices[k] = legendary;
        _pickedItemsIDs.Add(items[k].ID);
    }

    protected static void Shuffle(List<Outfit> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            // Swapping each place with itself or a later one leaves the places already filled
            // untouched; the upper bound is exclusive.
            var j = Random.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// Appends the stored IDs to the list, so callers clear it first. A missing or unreadable
    /// record adds nothing, which amounts to a new round.
    /// </summary>
    public void LoadPickedItems()
    {
        var text = Storage.GetString(PickedKey);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        try
        {
            var ids = JsonSerializer.Deserialize<string[]>(Storage.Base64Decode(text));
            if (ids is not null)
            {
                _pickedItemsIDs.AddRange(ids);
            }
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Warning("Goblin shop: the offered IDs '" + PickedKey + "' do not read (" + e.Message + "); starting a new round");
        }
    }

    public void SavePickedItems() => Storage.SetString(PickedKey, Storage.Base64Encode(JsonSerializer.Serialize(_pickedItemsIDs)));

    public override void Serialize()
    {
        var saved = new SavedData[PickedItems.Count];
        for (var i = 0; i < saved.Length; i++)
        {
            var good = PickedItems[i];
            // Rarity and level have fields of their own, which Deserialize writes back over the
            // decoded item. A good without an item is stored as common, level 1.
            saved[i] = new SavedData
            {
                PriceType = good.PriceType,
                Price = good.Price,
                Rarity = (int)(good.Outfit?.RarityLevel ?? ItemRarity.Common),
                Level = good.Outfit?.ItemLevel ?? 1,
                Parameters = OutfitsManager.EncodeOutfitWithParams(good.Outfit),
            };
        }
        // SavedData consists of public fields, which System.Text.Json skips by default, so the
        // options matter; Deserialize must read with the same ones.
        Storage.SetString(GoodsKey, Storage.Base64Encode(JsonSerializer.Serialize(saved, GretchinShopItemMaterialsSO.Json)));
    }

    public override void Deserialize()
    {
        // Emptied before reading, so a failed read leaves an empty page, and Initialize answers
        // that with a new roll.
        PickedItems = [];
        var text = Storage.GetString(GoodsKey);
        SavedData[]? saved = null;
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                saved = JsonSerializer.Deserialize<SavedData[]>(Storage.Base64Decode(text), GretchinShopItemMaterialsSO.Json);
            }
            catch (Exception e) when (e is JsonException or FormatException)
            {
                Log.Warning("Goblin shop: the saved goods '" + GoodsKey + "' do not read (" + e.Message + "); the page will roll anew");
            }
        }
        for (var i = 0; saved is not null && i < saved.Length; i++)
        {
            // One unknown item costs only itself; the remaining saved goods still load.
            if (OutfitsManager.DecodeOutfitWithParams(saved[i].Parameters) is not { } item)
            {
                Log.Warning("Goblin shop: a saved good of '" + GoodsKey + "' is no catalogue item; it is left out");
                continue;
            }
            item.RarityLevel = (ItemRarity)saved[i].Rarity;
            item.ItemLevel = saved[i].Level;
            PickedItems.Add(new CollectionRarityItems { Outfit = item, OutfitID = item.ID, PriceType = saved[i].PriceType, Price = saved[i].Price });
        }
        // A separate list over the same good objects: a change to a good shows in both, but adding
        // or removing one does not.
        CollectionItems = [.. PickedItems];
    }
}
