/*
 * Checks what comes out of a chest when it is opened: currencies, items and crafting materials.
 * Roll hands GetLoot three empty lists and returns them filled, and the tests compare them with
 * the entries of the box. Randomness comes from the shared GameRandom, so tests that depend on it
 * reseed it first to stay repeatable. Some tests build a box with a single entry to isolate one
 * rule, while others open authored chests or a boss chest that was granted through the bag.
 */
using Varnhold.Characters;
using Varnhold.Engine.Loop;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Progression;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.Game.Tests.Loot;

public sealed class ChestRollTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public ChestRollTests() => LootBoxManager.LoadChestInventory();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The lists start empty, so position i in the result belongs to entry i of the box. A null
    /// item stands for an entry that gave nothing.
    /// </summary>
    private static (List<Outfit?> Items, List<LootBox.CurrencyData> Currencies, List<LootBox.CraftMaterialsData> Materials) Roll(LootBox box)
    {
        var items = new List<Outfit?>();
        var currencies = new List<LootBox.CurrencyData>();
        var materials = new List<LootBox.CraftMaterialsData>();
        LootBoxManager.GetLoot(box, items, currencies, materials);
        return (items, currencies, materials);
    }

    [Theory]
    [InlineData(100f, 200, 200)]
    [InlineData(0f, 0, 0)]
    [InlineData(50f, 60, 140)]
    public void A_chance_entry_pays_as_often_as_its_chance_says(float chance, int leastHits, int mostHits)
    {
        var box = new LootBox { ID = "Test" };
        // With the same minimum and maximum a hit is worth exactly 7 and a miss 0, so the saved
        // value alone tells which it was.
        box.LootCurrencyData.Add(new LootBox.CurrencyData { CurrencyType = GoodsType.Coins, Chance = chance, MinValue = 7, MaxValue = 7 });
        // The fixed seed makes the hit count the same on each run. At 50 percent about 100 of 200
        // rolls should hit, and 60 to 140 leaves a wide margin should the order of random draws
        // change.
        GameRandom.Reseed(11);
        var hits = 0;
        for (var i = 0; i < 200; i++)
        {
            var entry = Roll(box).Currencies[0];
            Assert.True(entry.savedValue is 0 or 7);
            // Checked in both directions: the sure entry reports a roll chance of exactly 100, and
            // the entries with 0 and 50 must report something else.
            Assert.Equal(chance == 100f, entry.lastRollChance == 100f);
            hits += entry.savedValue > 0 ? 1 : 0;
        }
        Assert.InRange(hits, leastHits, mostHits);
        // The rolls worked on copies: the definition keeps no rolled value.
        Assert.Equal(0, box.LootCurrencyData[0].savedValue);
        Assert.Equal(0f, box.LootCurrencyData[0].lastRollChance);
    }

    [Theory]
    [InlineData("WoodenChest", 3)]
    [InlineData("IronChest", 5)]
    [InlineData("GoldenChest", 8)]
    [InlineData("EpicChest", 13)]
    [InlineData("DungeonChest", 21)]
    [InlineData("TargetRangeBossChest", 34)]
    [InlineData("LoopedDayBox", 55)]
    public void An_authored_chest_rolls_the_same_under_the_same_seed_with_one_slot_per_item_entry(string id, int seed)
    {
        var box = LootBoxManager.GetBoxById(id)!;
        GameRandom.Reseed(seed);
        var first = Describe(Roll(box));
        // The generator is shared and moves on with each draw, so without this second reseed the
        // second roll would continue the first one's sequence.
        GameRandom.Reseed(seed);
        var second = Roll(box);
        Assert.Equal(first, Describe(second));

        // A miss still takes its slot as null, which is what lets the loop below match items to
        // entries by index.
        Assert.Equal(box.LootItemData.Count, second.Items.Count);
        Assert.Equal(box.LootCurrencyData.Count, second.Currencies.Count);
        Assert.All(second.Items, i => Assert.True(i is null || i.ItemLevel is >= 1 and <= LootBox.MAX_ITEM_LEVEL));
        // Each sure entry paid within its range; a material entry without a material gets the common crystal.
        for (var i = 0; i < second.Currencies.Count; i++)
        {
            var c = second.Currencies[i];
            // A value of 0 is a miss and is allowed only for an entry that is not sure; a paid
            // value must lie between both bounds, ends included.
            Assert.True(c.savedValue == 0 ? !c.WillGetForSure : c.savedValue >= c.MinValue && c.savedValue <= c.MaxValue);
        }
        for (var i = 0; i < box.LootItemData.Count; i++)
        {
            // If a sure entry gave no item, the left side is null, which equals no rarity, so the
            // assert fails as it should.
            Assert.True(!box.LootItemData[i].WillGetForSure || second.Items[i]?.RarityLevel == box.LootItemData[i].ItemRarity);
        }
        // Passes on an empty list too, so chests without material entries need no case of their
        // own.
        Assert.All(second.Materials, m => Assert.Equal(OutfitsManager.GetCraftCrystalByRarity(ItemRarity.Common)?.ID, m.Material?.ID));
    }

    /// <summary>
    /// Turns a roll into text so that two rolls compare by value and not by object. A missed item
    /// is written as "-", which keeps the positions of the others visible.
    /// </summary>
    private static string Describe((List<Outfit?> Items, List<LootBox.CurrencyData> Currencies, List<LootBox.CraftMaterialsData> Materials) roll)
    {
        var parts = new List<string>();
        foreach (var c in roll.Currencies)
        {
            parts.Add(c.CurrencyType + ":" + c.savedValue);
        }
        foreach (var i in roll.Items)
        {
            parts.Add(i is null ? "-" : i.ID + "/" + i.RarityLevel + "/" + i.ItemLevel);
        }
        foreach (var m in roll.Materials)
        {
            parts.Add(m.Material?.ID + ":" + m.savedValue);
        }
        return string.Join(" ", parts);
    }

    [Fact]
    public void The_item_pool_reaches_the_loot_level_and_the_level_band_centres_on_the_base_level()
    {
        // Items may have a loot level up to 10 + 2 = 12, but the bonus does not move the item
        // level: a band of 0 to 0 around 10 gives exactly 10.
        var box = new LootBox { ID = "Test", ChestLevel = 10, LootLevelBonus = 2 };
        box.LootItemData.Add(new LootBox.ItemData { ItemRarity = ItemRarity.Epic, Chance = 100f, MinLevelRange = 0, MaxLevelRange = 0 });
        GameRandom.Reseed(5);
        for (var i = 0; i < 50; i++)
        {
            var item = Roll(box).Items[0]!;
            Assert.InRange(item.LootLevel, 1, 12);
            Assert.Equal(10, item.ItemLevel);
            Assert.Equal(ItemRarity.Epic, item.RarityLevel);
        }
        // Below every loot level the pool is empty and the entry gives nothing, like a miss.
        box.ChestLevel = 0;
        box.LootLevelBonus = 0;
        Assert.Null(Roll(box).Items[0]);
    }

    [Fact]
    public void A_boss_chest_gives_the_items_of_the_class_in_play_when_it_is_opened()
    {
        var boss = LootBoxManager.GetBoxById("BossChest")!;
        PlayersManager.SwitchCharacterTo(CharacterKind.Archer);
        Assert.True(LootBoxManager.GetLootbox(boss, LootBoxManager.CURRENT_PLAYER));
        // The box handed over is the one in the bag, and it remembers the class.
        var granted = LootBoxManager._chestInventory[0][0];
        Assert.Same(boss, granted);
        Assert.Equal(CharacterKind.Archer, granted.CharacterKind);

        PlayersManager.UnlockPlayer(CharacterKind.Wizard);
        // The class changes between grant and opening. The box still remembers Archer, yet wizard
        // items come out, so the class in play at the opening decides.
        PlayersManager.SwitchCharacterTo(CharacterKind.Wizard);
        var items = Roll(granted).Items;
        Assert.Equal(["ArmorWizardAdept", "HelmetWizardAdept"], items.Select(i => i!.ID));
        // The rolled items go only to the caller's list; none are left on the box in the bag.
        Assert.Empty(granted.BossOutfits);
    }
}
