/*
 * Tests the pools that stock the goblin shop without opening a screen: how goods are drawn,
 * priced, limited, saved and read back. A test configures a pool, calls Initialize or PickItems
 * and inspects CollectionItems. Saving is checked through shared Storage, where one pool or the
 * test itself writes a Base64-encoded JSON record under the pool's key and a new pool's Initialize
 * reads it. Stocked swaps the catalogue for a short known list, so repeats and shortages can be
 * counted exactly. OutfitsHost provides the game around the pools and can restart it between
 * saving and loading.
 */
using System.Text.Json;
using Varnhold.Content.Templates.Stores;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Stores.Gretchin;
using static Varnhold.Stores.Gretchin.GretchinShopItemMaterialsSO;
using static Varnhold.Stores.Gretchin.GretchinShopRarityItemsSO;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.Shops;

public sealed class GretchinPoolsTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    // Two items whose IDs contain one another, and a few more, as the only stock of a rarity pool.
    private sealed class Stocked : GretchinShopRarityItemsSO
    {
        public List<Outfit> Stock = [];

        /// <summary>
        /// Hands out a new list on each call, so a pool that removes entries while drawing leaves
        /// Stock whole for the next roll.
        /// </summary>
        public override List<Outfit> AvailableItems() => [.. Stock];
    }

    private static Outfit Made(string id) => new() { ID = id, Name = id, Type = OutfitType.Helmet, Source = DropSource.Shop };

    /// <summary>
    /// One entry for each rarity from uncommon to legendary, leaving out common. The order matters:
    /// the test for missing settings takes index 0 as the uncommon entry.
    /// </summary>
    private static List<RaritySettings> AllRarities()
    {
        var list = new List<RaritySettings>();
        for (var r = ItemRarity.Uncommon; r <= ItemRarity.Legendary; r++)
        {
            list.Add(new RaritySettings { ItemRarity = r, MinLevel = 1, MaxLevel = 5, CoinsCoefficient = 100, GemsCoefficient = 2, RarityCoefficient = 1f });
        }
        return list;
    }

    /// <summary>
    /// The two percentages bound the part of the 0 to 100 roll that picks this material. Callers
    /// pass -1 as the lowest bound so that a roll of 0 is covered however the edge is compared.
    /// </summary>
    private static ItemCollectionMaterials Material(string id, int min, int max) =>
        new() { OutfitID = id, MinPercent = min, MaxPercent = max, MaxBuys = 3, Price = 10 };

    [Theory]
    [InlineData(0f, ItemRarity.Legendary)]
    [InlineData(8f, ItemRarity.Legendary)]
    [InlineData(8.5f, ItemRarity.Epic)]
    [InlineData(12f, ItemRarity.Epic)]
    [InlineData(12.5f, ItemRarity.Rare)]
    [InlineData(20f, ItemRarity.Rare)]
    [InlineData(20.5f, ItemRarity.Uncommon)]
    [InlineData(100f, ItemRarity.Uncommon)]
    public void The_rarity_chances_are_thresholds_tried_from_legendary_down(float roll, ItemRarity expected)
    {
        // The chances 8, 12 and 20 are upper limits, each included in its rarity, and are not
        // added together: a roll of 12.5 is already rare, whereas summed chances would keep it
        // epic up to 20.
        var pool = new GretchinShopRarityItemsSO();
        Assert.Equal(expected, pool.RarityFor(roll));
    }

    /// <summary>
    /// The price is the product of the three factors, rounded. 0.5 * 5 * 3 = 7.5 goes up to 8, but
    /// 0.5 * 5 * 1 = 2.5 goes down to 2, where rounding halves up would give 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 3, 8)]
    [InlineData(0.5f, 5, 1, 2)]
    [InlineData(1f, 3000, 12, 36000)]
    public void A_price_rounds_halves_to_even(float rarity, int coefficient, int level, int price) =>
        Assert.Equal(price, RaritySettings.PriceOf(rarity, coefficient, level));

    [Theory]
    // entries, their ranges cover the roll, picks asked → picks given
    [InlineData(5, true, 2, 2)]
    [InlineData(3, true, 4, 2)]
    [InlineData(1, true, 2, 1)]
    [InlineData(0, true, 2, 0)]
    [InlineData(4, false, 3, 3)]
    [InlineData(2, false, 2, 2)]
    public void A_material_draw_always_ends_with_distinct_picks_lowest_rarity_first(int entries, bool covered, int count, int expected)
    {
        var pool = new GretchinShopItemMaterialsSO { Name = "materials" };
        var list = new List<ItemCollectionMaterials>();
        for (var i = 0; i < entries; i++)
        {
            // Crystal_5 first so the order by rarity shows; uncovered ranges sit above any roll.
            var id = "Crystal_" + (entries - i);
            // Covered ranges split 0 to 100 without gaps: three entries get -1 to 33, 33 to 66 and
            // 66 to 100, the integer division being evened out by the last one.
            list.Add(covered ? Material(id, i * 100 / entries - (i == 0 ? 1 : 0), (i + 1) * 100 / entries) : Material(id, 200, 300));
        }
        // The draw is random, so it is repeated to make a duplicate or a wrong order unlikely to
        // slip through by luck.
        for (var round = 0; round < 20; round++)
        {
            // In the uncovered rows no roll can match a range, so a draw that simply rolled again
            // until one matched would never return. Asking for more than the list holds gives
            // fewer picks, never repeats: four asked of three entries gives two.
            var picks = pool.GetItemsPerSubCollection(list, count);
            Assert.Equal(expected, picks.Count);
            Assert.Equal(picks.Count, picks.Distinct().Count());
            for (var i = 1; i < picks.Count; i++)
            {
                Assert.True(picks[i - 1].Outfit!.RarityLevel <= picks[i].Outfit!.RarityLevel);
            }
        }
    }

    [Fact]
    public void A_material_good_counts_its_purchases_up_to_its_limit_and_a_reroll_starts_it_at_zero()
    {
        // One powder whose range covers the whole roll, with the other picks at zero, makes the
        // draw certain: exactly one good, at index 0.
        var pool = new GretchinShopItemMaterialsSO { PowdersPick = 1, MineralsPick = 0, BigMineralsPick = 0, Powders = [Material("Powder_1", -1, 100)] };
        pool.Initialize();
        var good = (ItemCollectionMaterials)pool.CollectionItems[0];
        // Five purchases against a limit of three show that the counter stops at MaxBuys and does
        // not run past it.
        for (var i = 0; i < 5; i++)
        {
            good.OnBuyItem();
        }
        Assert.Equal(3, good.CurrentBuys);
        Assert.True(good.ReachMaxBuys);
        pool.Serialize();
        // This pool is given no materials of its own, so the good and its count of 3 can only come
        // from the saved record.
        var again = new GretchinShopItemMaterialsSO();
        again.Initialize();
        Assert.Equal(3, ((ItemCollectionMaterials)again.CollectionItems[0]).CurrentBuys);

        // Clears the saved goods, so the next pool has to draw again and its good starts with no
        // purchases.
        again.ResetItems();
        var rolled = new GretchinShopItemMaterialsSO { PowdersPick = 1, MineralsPick = 0, BigMineralsPick = 0, Powders = [Material("Powder_1", -1, 100)] };
        rolled.Initialize();
        Assert.Equal(0, ((ItemCollectionMaterials)rolled.CollectionItems[0]).CurrentBuys);
        pool.Release();
        again.Release();
        rolled.Release();
    }

    [Fact]
    public void No_item_is_offered_again_until_all_were()
    {
        string[] ids = ["Helm", "Coat", "Bow", "Wand", "Axe", "Orb"];
        // Three rolls of two goods use up the six items exactly, which leaves no room for a
        // repeat.
        var pool = new Stocked { ItemsCount = 2, RarityData = AllRarities(), LegendaryItemOnRollIndex = 0 };
        foreach (var id in ids)
        {
            pool.Stock.Add(Made(id));
        }
        var offered = new List<string>();
        for (var roll = 0; roll < 3; roll++)
        {
            pool.PickItems();
            foreach (var good in pool.CollectionItems)
            {
                offered.Add(good.Outfit!.ID);
            }
        }
        // Both sides are sorted because the draw order is random; equal lists then mean that none
        // was missed and none came twice.
        Assert.Equal(ids.OrderBy(x => x), offered.OrderBy(x => x));

        // The round is over: the next roll starts anew from every item.
        pool.PickItems();
        Assert.Equal(2, pool.CollectionItems.Count);
        // Only the two new offers are on record: the six from the finished round were cleared, not
        // added to.
        Assert.Equal(2, pool.PickedItemsIDs.Count);
    }

    [Fact]
    public void An_item_whose_id_holds_an_offered_id_waits_for_the_next_round_too()
    {
        // An older roll offered "bowX": "bowXL" holds it, so only the other two are left for this round.
        Storage.SetString(GretchinShopRarityItemsSO.KEY_PICKED_ITEMS, Storage.Base64Encode("[\"bowX\"]"));
        var pool = new Stocked { ItemsCount = 1, RarityData = AllRarities(), LegendaryItemOnRollIndex = 0 };
        foreach (var id in new[] { "bowX", "bowXL", "Axe", "Helm" })
        {
            pool.Stock.Add(Made(id));
        }
        var offered = new List<string>();
        // Two rolls of one good each must give Axe and Helm, in either order. An exact comparison
        // of IDs would also let bowXL through, but the match is by containment.
        for (var roll = 0; roll < 2; roll++)
        {
            pool.PickItems();
            offered.Add(Assert.Single(pool.CollectionItems).Outfit!.ID);
        }
        Assert.Equal(["Axe", "Helm"], offered.OrderBy(x => x));
        // Nothing is left: the next roll starts the round over.
        pool.PickItems();
        // A single ID shows that the record began again; had it kept growing it would now hold
        // four: bowX, Axe, Helm and the new one.
        Assert.Single(pool.PickedItemsIDs);
    }

    [Theory]
    // the shares of the four rarities over many draws with the shipped chances (8, 12, 20 as thresholds)
    [InlineData(ItemRarity.Legendary, 8f)]
    [InlineData(ItemRarity.Epic, 4f)]
    [InlineData(ItemRarity.Rare, 8f)]
    [InlineData(ItemRarity.Uncommon, 80f)]
    [InlineData(ItemRarity.Common, 0f)]
    public void The_rarity_draw_gives_each_rarity_its_share(ItemRarity rarity, float percent)
    {
        // With 40000 draws the largest share, 80%, has a standard deviation of about 0.2 points,
        // so the 0.8 allowed either way is some four deviations: wide enough for chance, narrow
        // enough to notice a shifted threshold. The expected shares are the gaps between
        // thresholds: 12 - 8 = 4 for epic, 20 - 12 = 8 for rare and 100 - 20 = 80 for uncommon.
        const int DRAWS = 40000;
        var pool = GretchinPools.Rarity();
        var hits = 0;
        for (var i = 0; i < DRAWS; i++)
        {
            hits += pool.SetRarity() == rarity ? 1 : 0;
        }
        Assert.InRange(hits * 100f / DRAWS, percent - 0.8f, percent + 0.8f);
    }

    [Fact]
    public void Too_few_items_or_a_rarity_without_settings_leave_goods_out_with_a_warning()
    {
        using var log = new LogCapture();
        // Two shortages are set up at once: six goods are asked of a stock of two, and settings
        // exist for uncommon only.
        var pool = new Stocked { ItemsCount = 6, LegendaryItemOnRollIndex = 1, RarityData = [AllRarities()[0]] };
        pool.Stock.Add(Made("Helm"));
        pool.Stock.Add(Made("Bow"));
        // Every draw legendary, and only uncommon settings exist.
        pool.LegendaryItemChance = 100f;
        // A drawn rarity without settings has no price, so its goods are left out instead of being
        // offered at a made-up one.
        pool.PickItems();
        Assert.Empty(pool.CollectionItems);
        Assert.True(log.Contains("no price settings", LogLevel.Warning));

        // With the three higher chances at zero the draws fall to uncommon, which has settings, so
        // the stock alone is now the limit and both items are offered.
        pool.LegendaryItemChance = 0f;
        pool.EpicItemChance = 0f;
        pool.RareItemChance = 0f;
        pool.PickItems();
        Assert.Equal(2, pool.CollectionItems.Count);
        Assert.True(log.Contains("only 2 items", LogLevel.Warning));
    }

    [Fact]
    public void Every_rolls_index_th_roll_holds_a_legendary_item()
    {
        // Zero chances leave the roll count as the source of legendary goods. Seven items for
        // three goods a roll also make the six rolls run over into new rounds, so the count has to
        // survive a restart of the round.
        var pool = new Stocked { ItemsCount = 3, LegendaryItemOnRollIndex = 2, RarityData = AllRarities(), LegendaryItemChance = 0f, EpicItemChance = 0f, RareItemChance = 0f };
        foreach (var id in new[] { "A", "B", "C", "D", "E", "F", "G" })
        {
            pool.Stock.Add(Made(id));
        }
        for (var roll = 1; roll <= 6; roll++)
        {
            pool.PickItems();
            var legendary = pool.CollectionItems.Count(g => g.Outfit!.RarityLevel == ItemRarity.Legendary);
            // Rolls 2, 4 and 6 hold exactly one legendary good, not a whole page of them, and
            // rolls 1, 3 and 5 hold none.
            Assert.Equal(roll % 2 == 0 ? 1 : 0, legendary);
        }
    }

    [Fact]
    public void Saved_goods_that_name_no_catalogue_item_are_skipped_with_a_warning()
    {
        using var log = new LogCapture();
        // Two picks from two powders put both into the record, so one is left to load after the
        // other is spoiled.
        var materials = new GretchinShopItemMaterialsSO { PowdersPick = 2, MineralsPick = 0, BigMineralsPick = 0, Powders = [Material("Powder_1", -1, 50), Material("Powder_2", 50, 100)] };
        materials.Initialize();
        // Initialize has already saved the fresh draw, so the record can be decoded, edited and
        // put back without a call to Serialize.
        var text = Storage.Base64Decode(Storage.GetString(GretchinShopItemMaterialsSO.KEY)).Replace("Powder_1", "Powder_Gone");
        Storage.SetString(GretchinShopItemMaterialsSO.KEY, Storage.Base64Encode(text));

        var rarity = new GretchinShopRarityItemsSO { ItemsCount = 2, RarityData = AllRarities() };
        rarity.Initialize();
        Assert.Equal(2, rarity.CollectionItems.Count);
        var record = Storage.Base64Decode(Storage.GetString(GretchinShopRarityItemsSO.KEY));
        var first = rarity.CollectionItems[0].Outfit!;
        // An item is stored in its encoded form, so replacing that text spoils the first good and
        // leaves the rest of the record as valid JSON.
        var gone = record.Replace(OutfitsManager.EncodeOutfitWithParams(first), "bm90IGFuIGl0ZW0=");
        Storage.SetString(GretchinShopRarityItemsSO.KEY, Storage.Base64Encode(gone));
        // Restarting makes the new pools read the edited records from storage, not anything still
        // held in memory.
        _game.QuitAndRestart();

        // No powders are given here, so the surviving good must have come from the record and not
        // from a new draw.
        var loaded = new GretchinShopItemMaterialsSO();
        loaded.Initialize();
        Assert.Equal(["Powder_2"], loaded.CollectionItems.Select(g => g.Outfit!.ID));
        var loadedRarity = new GretchinShopRarityItemsSO();
        loadedRarity.Initialize();
        Assert.Single(loadedRarity.CollectionItems);
        Assert.True(log.Contains("Powder_Gone", LogLevel.Warning));
        materials.Release();
        rarity.Release();
        loaded.Release();
        loadedRarity.Release();
    }

    [Fact]
    public void A_saved_record_with_no_goods_draws_anew_instead_of_leaving_the_page_empty()
    {
        // The key exists but lists no goods. A loader that only asked whether the key is present
        // would accept this and show an empty page for good.
        Storage.SetString(GretchinShopItemMaterialsSO.KEY, Storage.Base64Encode("[]"));
        var pool = new GretchinShopItemMaterialsSO { PowdersPick = 1, MineralsPick = 0, BigMineralsPick = 0, Powders = [Material("Powder_1", -1, 100)] };
        pool.Initialize();
        Assert.Single(pool.CollectionItems);
        pool.Release();
    }

    [Fact]
    public void The_boss_pool_stays_empty_while_its_page_is_locked()
    {
        // The test never raises the player's level, so the boss page is still locked. Settings are
        // supplied, so their absence cannot be the reason for the empty pool.
        var pool = new GretchinShopBossItemsSO { RarityData = AllRarities() };
        pool.Initialize();
        Assert.Empty(pool.CollectionItems);
        // Nothing may be saved either, so no record of a locked page waits in storage for a later
        // load.
        Assert.False(Storage.HasKey(GretchinShopBossItemsSO.KEY));
    }
    /// <summary>
    /// A coin good asks the larger of its saved price and its item's sell price: an uncommon coat
    /// saved at 240 is raised to 2063, while a legendary one at 13000 already exceeds its 10090 and
    /// stays. Gem prices are kept as saved.
    /// </summary>
    [Theory]
    // rarity, currency and price as an older version saved them → the price the page asks now
    [InlineData(ItemRarity.Uncommon, GoodsType.Coins, 240, 2063)]
    [InlineData(ItemRarity.Rare, GoodsType.Coins, 1000, 3072)]
    [InlineData(ItemRarity.Epic, GoodsType.Coins, 6000, 6081)]
    [InlineData(ItemRarity.Legendary, GoodsType.Coins, 9000, 10090)]
    [InlineData(ItemRarity.Legendary, GoodsType.Coins, 13000, 13000)]
    [InlineData(ItemRarity.Uncommon, GoodsType.Gems, 4, 4)]
    [InlineData(ItemRarity.Legendary, GoodsType.Gems, 250, 250)]
    public void A_saved_coin_good_never_asks_less_than_its_item_sells_back_for(ItemRarity rarity, GoodsType type, int saved, int asked)
    {
        // A coat of 180 coins in the catalogue, as the page's record holds it.
        var coat = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID("ArmorArcherRanger"))!;
        // The expected prices rest on this catalogue value, so a change to the catalogue fails
        // here, with a clear cause, and not in the price check further down.
        Assert.Equal(180, coat.Price);
        // Rarity is stored as a field of its own beside the encoded coat, and the loader must put
        // it back on the item, since the sell price depends on it.
        var record = new[] { new GretchinShopRarityItemsSO.SavedData { PriceType = type, Price = saved, Rarity = (int)rarity, Level = 2, Parameters = OutfitsManager.EncodeOutfitWithParams(coat) } };
        // The text is written with the pools' own JSON options, so it has the form that their
        // loader expects.
        Storage.SetString(GretchinShopRarityItemsSO.KEY, Storage.Base64Encode(JsonSerializer.Serialize(record, GretchinShopItemMaterialsSO.Json)));
        _game.QuitAndRestart();

        var pool = new GretchinShopRarityItemsSO { RarityData = AllRarities() };
        pool.Initialize();
        var good = Assert.Single(pool.CollectionItems);
        Assert.Equal(asked, good.Price);
        Assert.Equal(rarity, good.Outfit!.RarityLevel);
        if (type == GoodsType.Coins)
        {
            // Works out the same rule from the loaded item, so the numbers in the rows and the
            // item window's sell price cannot drift apart unnoticed.
            Assert.Equal(Math.Max(saved, OutfitInfoWindowController.GetItemSellPrice(good.Outfit)), good.Price);
        }
        pool.Release();
    }
}
