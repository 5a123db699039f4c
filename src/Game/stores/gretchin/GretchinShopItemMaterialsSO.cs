/*
 * Draws, limits and saves the goods of the materials page. Initialize takes the remote settings,
 * loads the saved goods and draws new ones only when that leaves none; a draw is saved at once.
 * PickedMaterials and CollectionItems hold the same objects, the first typed for saving and the
 * second for the page, so a purchase count or a raised price shows in both. Once subscribed,
 * Serialize runs after every goblin purchase. For a re-roll the shop makes a fresh clone and calls
 * ResetItems and then Initialize on it.
 */
using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Inventory;

namespace Varnhold.Stores.Gretchin;

/// <summary>The materials page: a few powders, crystals and big crystals drawn by a percent roll, each with a purchase limit.</summary>
public sealed partial class GretchinShopItemMaterialsSO : GretchinShopItemSO
{
    public const string KEY = "grtchshpmat";
    public const string KEY_AUTO_ROLLED_TIME = "grtchshpmat_auto_roll";
    public const string KEY_ADS_ROLLED_TIME = "grtchshpmat_ads_roll";

    // A roll that keeps landing on taken or uncovered ranges gives up after this many tries.
    private const int MAX_ROLLS_PER_PICK = 64;

    /// <summary>
    /// SavedData keeps its values in public fields, which System.Text.Json skips by default;
    /// without this option the goods would be saved as empty objects.
    /// </summary>
    internal static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// Hours from one automatic re-roll to the next.
    /// </summary>
    public int AutoRollTime = 2;
    public int PowdersPick = 2;
    public int MineralsPick = 2;
    public int BigMineralsPick = 2;
    public List<ItemCollectionMaterials> Powders = [];
    public List<ItemCollectionMaterials> Minerals = [];
    public List<ItemCollectionMaterials> BigMinerals = [];
    public List<ItemCollectionMaterials> PickedMaterials = [];

    public override void Initialize()
    {
        // Comes first, so that a draw below uses the remote lists and counts and a restarted timer
        // the remote hours.
        SetRemoteData();
        if (Storage.HasKey(KEY))
        {
            Deserialize();
        }
        // A record that held nothing (or nothing known any more) would leave the page empty until its re-roll.
        if (CollectionItems.Count == 0)
        {
            PickMaterials();
        }
        FollowAutoRoll();
    }

    /// <summary>
    /// Only the goods are forgotten. The re-roll and ad times stay, so a re-roll does not hand out
    /// another ad.
    /// </summary>
    public override void ResetItems() => Storage.DeleteKey(KEY);

    /// <summary>Takes the settings record's hours, pick counts and lists in place of the authored ones.</summary>
    public void SetRemoteData()
    {
        if (!GretchinShopRemoteConfig.HasRemoteData || GretchinShopRemoteConfig.RemoteData!.Materials is not { } data)
        {
            return;
        }
        AutoRollTime = data.AutoRollTime;
        PowdersPick = data.PowdersPick;
        MineralsPick = data.MineralsPick;
        BigMineralsPick = data.BigMineralsPick;
        Powders = Goods(data.Powders!);
        Minerals = Goods(data.Minerals!);
        BigMinerals = Goods(data.BigMinerals!);
    }

    private static List<ItemCollectionMaterials> Goods(GretchinShopRemoteConfig.MaterialInfo[] list)
    {
        // New goods are built for each pool, so purchase counts and raised prices never reach the
        // settings record.
        var goods = new List<ItemCollectionMaterials>(list.Length);
        for (var i = 0; i < list.Length; i++)
        {
            var info = list[i];
            goods.Add(new ItemCollectionMaterials
            {
                OutfitID = info.OutfitID,
                PriceType = info.PriceType,
                Price = info.Price,
                MaxBuys = info.MaxBuys,
                MinPercent = info.MinPercent,
                MaxPercent = info.MaxPercent,
            });
        }
        return goods;
    }

    public override DateTime GetTime() => GetDeltaTime(KEY_AUTO_ROLLED_TIME);

    public override void InitAutoRollTime()
    {
        // An existing time is kept, even one already passed: opening the page neither puts the
        // re-roll off nor hides that it is due.
        if (!Storage.HasKey(KEY_AUTO_ROLLED_TIME))
        {
            SetNewTime();
        }
    }

    /// <summary>
    /// Also runs when another page re-rolls, through FollowAutoRoll. Without network time nothing
    /// is stored.
    /// </summary>
    public override void SetNewTime() => SetNewAutoRollTime(KEY_AUTO_ROLLED_TIME, AutoRollTime);

    public override void OnResetItemsWithAds()
    {
        base.OnResetItemsWithAds();
        // Stores the coming midnight under the ad key, which is how the next clone learns that
        // today's ad is used.
        GetTimeToMidnight(KEY_ADS_ROLLED_TIME, true);
    }

    public void PickMaterials()
    {
        PickedMaterials = [];
        PickedMaterials.AddRange(GetItemsPerSubCollection(Powders, PowdersPick));
        PickedMaterials.AddRange(GetItemsPerSubCollection(Minerals, MineralsPick));
        PickedMaterials.AddRange(GetItemsPerSubCollection(BigMinerals, BigMineralsPick));
        // Setting CollectionItems raises coin prices that lie below the sell-back price. It comes
        // before Serialize, so the raised prices are the ones saved.
        CollectionItems = [.. PickedMaterials];
        Serialize();
    }

    /// <summary>
    /// Draws distinct entries by a 0-100 roll on their percent ranges, lowest rarity first. The draw always ends: a
    /// list shorter than the count gives two at most, and a roll that keeps missing falls back to the first entry
    /// not yet picked.
    /// </summary>
    public List<ItemCollectionMaterials> GetItemsPerSubCollection(List<ItemCollectionMaterials> list, int count)
    {
        var usable = new List<ItemCollectionMaterials>(list.Count);
        for (var i = 0; i < list.Count; i++)
        {
            // Goods that do not resolve drop out before the counting, so they take no place among
            // the picks. The sort below reads the item of each remaining good without a null
            // check.
            if (GretchinShopItemsArrows.Resolve(list[i], Name))
            {
                usable.Add(list[i]);
            }
        }
        // With a count of 5, four usable goods give 2 picks and one gives 1; five or more give all
        // 5. The result never exceeds the usable goods, so the fallback below still finds one to
        // take.
        var n = usable.Count < count ? Math.Min(2, usable.Count) : count;
        var picks = new List<ItemCollectionMaterials>(n);
        for (var k = 0; k < n; k++)
        {
            ItemCollectionMaterials? pick = null;
            for (var attempt = 0; attempt < MAX_ROLLS_PER_PICK && pick is null; attempt++)
            {
                // A range leaves out its lower end: 0 to 40 is hit by 1 through 40, and a roll of
                // 0 misses it. Where ranges overlap, the earlier entry in the list wins.
                var roll = Random.Range(0, 101);
                var hit = FirstInRange(usable, roll);
                // A good already picked counts as a miss, so the chance of needing another try
                // grows with each pick.
                if (hit is not null && !picks.Contains(hit))
                {
                    pick = hit;
                }
            }
            if (pick is null)
            {
                Log.Warning("Goblin shop '" + Name + "': the material rolls keep missing; taking the next entry in list order");
                pick = FirstNotPicked(usable, picks);
            }
            picks.Add(pick!);
        }
        // A stable order: equal rarities keep their draw order.
        var ordered = new List<ItemCollectionMaterials>(picks.Count);
        // One pass per rarity, reaching one step beyond Common and Legendary at both ends.
        for (var r = (int)ItemRarity.Common - 1; r <= (int)ItemRarity.Legendary + 1; r++)
        {
            for (var i = 0; i < picks.Count; i++)
            {
                if ((int)picks[i].Outfit!.RarityLevel == r)
                {
                    ordered.Add(picks[i]);
                }
            }
        }
        // Picks with a rarity outside those passes go to the end, so that none is lost.
        for (var i = 0; i < picks.Count; i++)
        {
            if (!ordered.Contains(picks[i]))
            {
                ordered.Add(picks[i]);
            }
        }
        // The picks are the list's own objects, not copies, so a count from an earlier draw has to
        // be cleared.
        for (var i = 0; i < ordered.Count; i++)
        {
            ordered[i].CurrentBuys = 0;
        }
        return ordered;
    }

    private static ItemCollectionMaterials? FirstInRange(List<ItemCollectionMaterials> list, int roll)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsInRange(roll))
            {
                return list[i];
            }
        }
        return null;
    }

    private static ItemCollectionMaterials? FirstNotPicked(List<ItemCollectionMaterials> list, List<ItemCollectionMaterials> picks)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (!picks.Contains(list[i]))
            {
                return list[i];
            }
        }
        return null;
    }

    public override void Serialize()
    {
        var saved = new SavedData[PickedMaterials.Count];
        for (var i = 0; i < saved.Length; i++)
        {
            var good = PickedMaterials[i];
            saved[i] = new SavedData
            {
                OutfitID = good.Outfit?.ID ?? good.OutfitID,
                PriceType = good.PriceType,
                Price = good.Price,
                MaxBuys = good.MaxBuys,
                CurrentBuys = good.CurrentBuys,
            };
        }
        // The percent ranges are not saved: they matter only to a draw, which works from the three
        // lists and not from loaded goods.
        Storage.SetString(KEY, Storage.Base64Encode(JsonSerializer.Serialize(saved, Json)));
    }

    public override void Deserialize()
    {
        PickedMaterials = [];
        var text = Storage.GetString(KEY);
        if (!string.IsNullOrEmpty(text))
        {
            SavedData[]? saved = null;
            try
            {
                // Text that is not Base64 or not JSON leaves the array null. The loop is then
                // skipped, and Initialize finds no goods and draws new ones.
                saved = JsonSerializer.Deserialize<SavedData[]>(Storage.Base64Decode(text), Json);
            }
            catch (Exception e) when (e is JsonException or FormatException)
            {
                Log.Warning("Goblin shop: the saved materials '" + KEY + "' do not read (" + e.Message + "); the page will roll anew");
            }
            for (var i = 0; saved is not null && i < saved.Length; i++)
            {
                // An ID the catalogue no longer knows costs only that good; the others keep their
                // order, prices and purchase counts.
                if (OutfitsManager.GetOutfitByID(saved[i].OutfitID) is not { } item)
                {
                    Log.Warning("Goblin shop: the saved material '" + saved[i].OutfitID + "' is no catalogue item; it is left out");
                    continue;
                }
                PickedMaterials.Add(new ItemCollectionMaterials
                {
                    Outfit = Outfit.CloneWithParameters(item),
                    OutfitID = item.ID,
                    PriceType = saved[i].PriceType,
                    Price = saved[i].Price,
                    MaxBuys = saved[i].MaxBuys,
                    CurrentBuys = saved[i].CurrentBuys,
                });
            }
        }
        // Saved coin prices pass through the same sell-back floor as drawn ones.
        CollectionItems = [.. PickedMaterials];
    }
}
