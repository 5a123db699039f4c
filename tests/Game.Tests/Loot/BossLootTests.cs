/*
 * Checks the boss loot tables from the deal to the grant: which cards are dealt, how the chance of
 * an expensive card climbs, and where a won item ends up. A test deals with InitItems, takes cards
 * through Pick, and then looks in the wallet, the bags, the archer's hands, the pets or the mail.
 * The loot manager is built by StartLoot with fixed chances, which makes the ladder predictable. A
 * restart replaces that manager, so tables must be fetched again afterwards.
 */
using Varnhold.Content.Scenes;
using Varnhold.Core.References;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Game.Tests.Pets;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Pets;
using Varnhold.Progression;
using Varnhold.Services;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Game.Tests.Loot;

/// <summary>The shipped boss tables, dealt and picked as the card pick does, with the grants landing where they go.</summary>
public sealed class BossLootTests : IDisposable
{
    private readonly PetsHost _pets = new();

    /// <summary>
    /// Runs before each test. The rungs 0, 0 and 100 remove luck from the ladder: two sure misses,
    /// then a sure hit.
    /// </summary>
    public BossLootTests() => StartLoot([0f, 0f, 100f]);

    public void Dispose() => _pets.Dispose();

    /// <summary>
    /// Stands up a loot manager on its own object, kept across scene loads. The chances are set
    /// before Init so that nothing starts with other values.
    /// </summary>
    private static void StartLoot(float[] chances)
    {
        var holder = new SceneObject("Loot");
        SceneObject.KeepAcrossLoads(holder);
        var manager = StartScene.AddManager<BossLootManager>(holder);
        manager.LootExpensiveItemChances = chances;
        manager.Init();
    }

    /// <summary>
    /// The quit ends the old manager's session, so a new one is started with the same chances;
    /// whatever it knows of earlier picks must come from the save.
    /// </summary>
    private void Restart()
    {
        _pets.QuitAndRestart();
        StartLoot([0f, 0f, 100f]);
    }

    // One pick as the card pick makes it: the rule's entry, granted, saved and taken out of the deal.
    private static BossLoot.Items Pick(BossLoot table)
    {
        var entry = table.PickItem()!;
        BossLootManager.GetReward(entry, false, true);
        BossLootManager.Save();
        // Removing the entry keeps the same card from being picked twice from one deal. It comes
        // after the grant and the save, which both still concern that entry.
        table.RemovePickedItem(entry);
        return entry;
    }

    [Fact]
    public void Every_campaign_boss_level_has_a_table_that_deals_five_cards()
    {
        // The later seasons are added first, then the catalogue is reloaded and the tables
        // initialised, so that the tables can find the outfits of every playable season.
        for (var season = 2; season <= SeasonsManager.MaxPlayableSeason; season++)
        {
            ReferencesLoader.Instance!.AddSeason(season);
        }
        OutfitsManager.LoadReferences();
        BossLootManager.Initialize();
        // Boss levels are the multiples of ten, so this visits 50 tables, from level 10 to level
        // 500.
        for (var level = 10; level <= 500; level += 10)
        {
            var table = BossLootManager.GetBossLoot(level);
            Assert.True(table is not null, "no boss loot on level " + level);
            Assert.True(BossLootManager.CanLoot(level));
            table.InitItems();
            // One expensive, one middle and three cheap cards make up the five.
            Assert.Single(table.PickedItems[BossLoot.CardValue.Expensive]);
            Assert.Single(table.PickedItems[BossLoot.CardValue.Middle]);
            Assert.Equal(3, table.PickedItems[BossLoot.CardValue.Cheap].Count);
            foreach (var entry in table.GetRemainingItems(false))
            {
                // A currency entry has no outfit by nature; for the others a null outfit means the
                // table's id is not in the loaded catalogue.
                Assert.True(entry.IsCurrencyReward || entry.Outfit is not null, "level " + level + " names an item the catalogue lacks: " + entry.OutfitID);
            }
        }
        // Level 15 is no multiple of ten and stands for the levels without a boss.
        Assert.False(BossLootManager.CanLoot(15));
    }

    [Theory]
    // A skill weapon and the boss level of its season whose table offers it beside the season's own weapon.
    [InlineData("BowBonus", 40)]
    [InlineData("StaffSkill", 30)]
    [InlineData("BowSkill_S2", 110)]
    [InlineData("BowSound_S2", 140)]
    [InlineData("BowShadow_S3", 240)]
    [InlineData("BowShock_S4", 310)]
    [InlineData("BowTornado_S4", 340)]
    [InlineData("BowKnifeRing_S5", 440)]
    public void A_skill_weapon_is_won_from_its_seasons_boss_table_at_the_rarity_of_the_tables_weapon(string id, int level)
    {
        // Seasons are only added up to the one the level belongs to, which shows that the weapon
        // needs nothing from later seasons.
        for (var season = 2; season <= SeasonsManager.SeasonOfLevel(level); season++)
        {
            ReferencesLoader.Instance!.AddSeason(season);
        }
        OutfitsManager.LoadReferences();
        BossLootManager.Initialize();
        var table = BossLootManager.GetBossLoot(level)!;
        var entry = Array.Find(table.ExpensiveItems, e => e.OutfitID == id);
        Assert.True(entry is { Outfit: not null }, "level " + level + "'s table does not offer " + id);
        // The first expensive entry is the table's own weapon and sets the rarity that the added
        // skill weapon must share.
        Assert.Equal(table.ExpensiveItems[0].ItemRarity, entry!.ItemRarity);
        // Cards picked as the card pick deals them, until the weapon's own comes.
        for (var i = 0; i < 40 && !entry.IsRewardPicked; i++)
        {
            // Each round deals afresh and picks once. Picked expensive cards are marked, so the
            // choice narrows until the wanted one comes; the limit of 40 only stops an endless
            // loop.
            table.InitItems();
            Pick(table);
        }
        Assert.True(entry.IsRewardPicked, id + " was never dealt");
        var won = Held(id);
        Assert.True(won is not null, id + " is neither in the bag nor in the archer's hands");
        Assert.Equal(entry.ItemRarity, won!.RarityLevel);
        // Both ends are capped at 30, so an entry with a range of 25 to 40 may give 25 to 30.
        Assert.InRange(won.ItemLevel, Math.Min(30, entry.ItemLevelMin), Math.Min(30, entry.ItemLevelMax));
    }

    // A won item, wherever the inventory put it: the bag, or the archer's hands when they held only the default.
    private static Outfit? Held(string id)
    {
        foreach (var bag in OutfitsManager.CommonInventory)
        {
            foreach (var cell in bag)
            {
                // Empty cells are null, hence the conditional access; the first match is returned.
                if (cell?.ID == id)
                {
                    return cell;
                }
            }
        }
        var archer = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        return Array.Find([archer.Slot1, archer.Slot2, archer.Slot3], o => o?.ID == id);
    }

    [Fact]
    public void The_first_pick_is_expensive_then_the_chance_ladder_climbs_to_the_next_one()
    {
        var table = BossLootManager.GetBossLoot(10)!;
        table.InitItems();
        // The first rung has a chance of 0, so an expensive card here can only come from the
        // first-pick rule and not from the ladder.
        var first = Pick(table);
        Assert.True(BossLoot.IsExpensiveItem(first));
        Assert.True(first.IsRewardPicked);
        // The next card pick: chances 0 and 0 miss, the third rung (100) hits, and the ladder starts again.
        table.InitItems();
        Assert.False(BossLoot.IsExpensiveItem(Pick(table)));
        Assert.False(BossLoot.IsExpensiveItem(Pick(table)));
        Assert.True(BossLoot.IsExpensiveItem(Pick(table)));
        // The hit on the third rung sends the index back to 0. The pick after the next deal misses
        // on that rung and moves it to 1.
        Assert.Equal(0, BossLootManager.Instance!.LastPickedChanceIndex);
        table.InitItems();
        Assert.False(BossLoot.IsExpensiveItem(Pick(table)));
        Assert.Equal(1, BossLootManager.Instance!.LastPickedChanceIndex);
    }

    [Fact]
    public void Won_expensive_cards_stay_won_after_a_restart_and_the_last_one_is_always_dealt()
    {
        var table = BossLootManager.GetBossLoot(30)!;
        var expensive = table.ExpensiveItems;
        // Starts at 1 so that exactly one expensive card, the one at index 0, is still to be won.
        for (var i = 1; i < expensive.Length; i++)
        {
            expensive[i].IsRewardPicked = true;
        }
        BossLootManager.Save();
        BossLootManager.Save();
        Restart();
        // The restart built a new manager, so the table is asked for again; flags read from the
        // old object would prove nothing about the save.
        table = BossLootManager.GetBossLoot(30)!;
        Assert.False(table.ExpensiveItems[0].IsRewardPicked);
        for (var i = 0; i < 5; i++)
        {
            table.InitItems();
            // Five deals in a row must offer the same entry, since it is the only expensive one
            // left unpicked.
            Assert.Same(table.ExpensiveItems[0], table.PickedItems[BossLoot.CardValue.Expensive][0]);
        }
        Assert.True(BossLoot.IsExpensiveItem(Pick(table)));
        Restart();
        // With its last expensive card won, level 30 is closed for loot even though cheap and
        // middle cards remain in its table. Level 40 shows that the closing is per level.
        Assert.False(BossLootManager.CanLoot(30));
        Assert.True(BossLootManager.CanLoot(40));
    }

    [Fact]
    public void A_pet_card_unlocks_its_pet()
    {
        var entry = Array.Find(BossLootManager.GetBossLoot(30)!.ExpensiveItems, e => e.OutfitID == "PetBunny")!;
        var record = PetsManager.GetPetData(OutfitsManager.AllItems["PetBunny"])!;
        Assert.False(record.IsUnlocked);
        BossLootManager.GetReward(entry, false, true);
        Assert.True(record.IsUnlocked);
        // The pet goes straight to its record, so no mail may be sent for it as for an item that
        // found no room.
        Assert.Empty(MailViewer.GetMails());
    }

    [Fact]
    public void Doubling_pays_twice_and_the_entry_holds_the_doubled_amount_until_the_double_is_undone()
    {
        var coins = Array.Find(BossLootManager.GetBossLoot(10)!.CheapItems, e => e.IsCurrencyReward && e.GoodsType == GoodsType.Coins)!;
        var authored = coins.Amount;
        var before = Currency.Coins.Value;
        // The second argument asks for the double. With an authored amount of 50, the wallet gains
        // 100 and the entry itself reads 100 until ResetDouble brings back 50.
        BossLootManager.GetReward(coins, true, true);
        Assert.Equal(before + (2 * authored), Currency.Coins.Value);
        Assert.Equal(2 * authored, coins.Amount);
        coins.ResetDouble();
        Assert.Equal(authored, coins.Amount);

        // A stack doubles the same way, and the inventory gets the doubled stack.
        var powder = Array.Find(BossLootManager.GetBossLoot(30)!.CheapItems, e => e.OutfitID.StartsWith("Powder_", StringComparison.Ordinal))!;
        var quantity = powder.Quantity;
        BossLootManager.GetReward(powder, true, true);
        Assert.Equal(2 * quantity, powder.Quantity);
        var held = 0f;
        foreach (var bag in OutfitsManager.CommonInventory)
        {
            foreach (var cell in bag)
            {
                // Sums over every cell, so the check holds even if the stack was split or placed
                // in another bag.
                held += cell?.ID == powder.OutfitID ? cell.GetQuantity() : 0f;
            }
        }
        Assert.Equal(2 * quantity, (int)held);
        powder.ResetDouble();
        Assert.Equal(quantity, powder.Quantity);
    }

    [Fact]
    public void An_item_that_does_not_fit_the_inventory_is_mailed_and_a_doubling_doubles_a_mailed_stack()
    {
        var table = BossLootManager.GetBossLoot(30)!;
        var filler = OutfitsManager.AllItems["HelmetIron"];
        // The loop body is empty because the condition does the work: it adds helmet clones until
        // AddOutfit refuses one, which means the bag is full. The limit of 500 guards against a
        // bag that never fills.
        for (var i = 0; i < 500 && OutfitsManager.AddOutfit(OutfitOwner.ArcherP1, Outfit.CloneWithParameters(filler), 0, 0); i++)
        {
        }
        // A wand: the archer has no place for it but the full bag.
        var armour = table.ExpensiveItems[0];
        Assert.Equal("WandSimple", armour.OutfitID);
        BossLootManager.GetReward(armour, false, true);
        var mails = MailViewer.GetMails();
        Assert.Single(mails);
        // A mail carries its item as encoded text, so it is decoded before the id can be compared.
        Assert.Equal(armour.OutfitID, OutfitsManager.DecodeOutfitWithParams(mails[0].Item)!.ID);
        // A stack that found no room goes the same way; the win screen's doubling ad doubles the last such mail.
        var powder = Array.Find(table.CheapItems, e => e.OutfitID.StartsWith("Powder_", StringComparison.Ordinal))!;
        BossLootManager.AddToMail(powder.GetOutfit(false)!);
        mails = MailViewer.GetMails();
        // Both mailed items are remembered by id, in the order they were sent.
        Assert.Equal([mails[0].Id, mails[1].Id], BossLootManager.LastMailItems);
        BossLootManager.DoubleLastRewardsInMail();
        // The mails are fetched anew because the doubling rewrites the stored item; index 1 is the
        // powder, sent after the wand.
        Assert.Equal(2 * powder.Quantity, (int)OutfitsManager.DecodeOutfitWithParams(MailViewer.GetMails()[1].Item)!.GetQuantity());
        // The list is emptied by the doubling, which is what keeps a repeated call from turning
        // two stacks into four.
        Assert.Empty(BossLootManager.LastMailItems);
        // A second doubling has no mail left to double.
        BossLootManager.DoubleLastRewardsInMail();
        Assert.Equal(2 * powder.Quantity, (int)OutfitsManager.DecodeOutfitWithParams(MailViewer.GetMails()[1].Item)!.GetQuantity());
        Restart();
        Assert.Equal(2, MailViewer.GetMails().Count);
    }

    [Fact]
    public void Items_roll_their_level_within_the_range_up_to_thirty()
    {
        // A fixed seed gives the same rolls on each run, so a failure can be repeated.
        GameRandom.Reseed(5);
        var entry = new BossLoot.Items { Outfit = OutfitsManager.AllItems["HelmetIron"], ItemRarity = ItemRarity.Epic, ItemLevelMin = 25, ItemLevelMax = 40 };
        for (var i = 0; i < 40; i++)
        {
            var item = entry.GetOutfit(false)!;
            // The entry allows up to 40, but no item may pass level 30, so the rolls stay within
            // 25 to 30.
            Assert.InRange(item.ItemLevel, 25, 30);
            Assert.Equal(ItemRarity.Epic, item.RarityLevel);
        }
        // A range of 0 to 0 still gives a level 1 item, the lowest level.
        entry.ItemLevelMax = entry.ItemLevelMin = 0;
        Assert.Equal(1, entry.GetOutfit(false)!.ItemLevel);
    }
}
