/*
 * Tests what breaking an item down yields: the chances of each outcome, the delivery to the bags,
 * the doubled reward and the refusal when room is short. InitDisassembleItems rolls a yield, and
 * Disassemble and DoubleReward then deliver that same roll, so tests call them in this order.
 * Rolls depend on GameRandom, which is reseeded before them to make results repeatable. Yields are
 * compared as short texts made by Yield.
 */
using System.Text.Json;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using static Varnhold.Inventory.OutfitsManager;

namespace Varnhold.Game.Tests.Inventory;

public sealed class DisassemblyTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Puts the item straight into the common bag, replacing whatever the cell held, without going
    /// through AddOutfitItem.
    /// </summary>
    private static Outfit Bagged(string id, int level, ItemRarity rarity, int cell = 0)
    {
        var item = Outfit.Instantiate(AllItems[id]);
        (item.ItemLevel, item.RarityLevel) = (level, rarity);
        item.GenerateParameters();
        CommonInventory[0][cell] = item;
        return item;
    }

    /// <summary>
    /// Keeps the order of the list, so "Powder_1x1 Crystal_1x1" and the reverse would count as
    /// different yields.
    /// </summary>
    private static string Yield(IReadOnlyList<Outfit> copies) => string.Join(" ", copies.Select(c => c.ID + "x" + c.GetQuantity()));

    // Over many seeds: how often each yield comes, in percent.
    private static Dictionary<string, int> Shares(string id, int level, ItemRarity rarity)
    {
        var shares = new Dictionary<string, int>();
        var item = Outfit.Instantiate(AllItems[id]);
        (item.ItemLevel, item.RarityLevel) = (level, rarity);
        for (var seed = 0; seed < 2000; seed++)
        {
            // Seeds 0 to 1999 are the same on each run, so the shares are fixed for given code and
            // the test does not fail by chance.
            GameRandom.Reseed(seed);
            var yield = Yield(DisassembleController.InitDisassembleItems(item));
            shares[yield] = shares.GetValueOrDefault(yield) + 1;
        }
        foreach (var key in shares.Keys.ToList())
        {
            // Dividing by 20 turns a count out of 2000 into percent: 1200 rolls become 60.
            shares[key] = (int)MathF.Round(shares[key] / 20f);
        }
        return shares;
    }

    [Theory]
    [InlineData("ArmorLeather", 12, ItemRarity.Legendary, "Crystal_5x1=60;Powder_5x1 Crystal_5x1=12;Powder_5x2 Crystal_5x1=12;Crystal_5x1 Crystal_4x1=15")]
    [InlineData("ArmorLeather", 12, ItemRarity.Common, "Crystal_1x1=75;Powder_1x1 Crystal_1x1=12;Powder_1x2 Crystal_1x1=12")]
    [InlineData("bow", 1, ItemRarity.Rare, "Powder_3x1=95;Powder_3x1 Crystal_3x1=5")]
    [InlineData("bow", 9, ItemRarity.Rare, "Powder_3x1=55;Powder_3x1 Crystal_3x1=45")]
    [InlineData("CraftMaterial_Special", 1, ItemRarity.Legendary, "Crystal_5x2=100")]
    public void Yields_come_with_their_chances(string id, int level, ItemRarity rarity, string expected)
    {
        var shares = Shares(id, level, rarity);
        var table = expected.Split(';');
        // Catches yields that the table does not name; the loop below only looks for those it
        // does.
        Assert.Equal(table.Length, shares.Count);
        foreach (var row in table)
        {
            var (yield, share) = (row.Split('=')[0], int.Parse(row.Split('=')[1], System.Globalization.CultureInfo.InvariantCulture));
            // A yield that never came counts as -100, which lies outside even the lowest range, 2
            // to 8 for a share of 5.
            Assert.InRange(shares.GetValueOrDefault(yield, -100), share - 3, share + 3);
        }
        Assert.Null(DisassembleController.GetDisassembleItems(AllItems["Crystal_2"]));
    }

    [Fact]
    public void What_is_shown_delivered_and_doubled_is_the_one_roll_and_the_catalogue_stays_as_authored()
    {
        // Taken before anything is rolled, delivered or bought, as the reference for the
        // comparison at the end.
        var before = Snapshot();
        GameRandom.Reseed(7);
        var item = Bagged("ArmorLeather", 30, ItemRarity.Epic);
        var shown = Yield(DisassembleController.InitDisassembleItems(item));

        Assert.True(DisassembleController.Disassemble(OutfitOwner.ArcherP1, item));
        Assert.DoesNotContain(item, CommonInventory[0]);
        Assert.Equal(shown, Yield(Bag()));
        Assert.True(DisassembleController.DoubleReward(OutfitOwner.ArcherP1));
        // The expected text has the same stacks with twice the quantity, so the second delivery
        // must join the first instead of taking new cells. Copies are doubled, which leaves
        // ItemsToAdd as it was.
        Assert.Equal(Yield(DisassembleController.ItemsToAdd.Select(c =>
        {
            var twice = Outfit.CloneWithParameters(c)!;
            twice.SetQuantity(c.GetQuantity() * 2f);
            return twice;
        }).ToList()), Yield(Bag()));

        // Buying and saving go through copies too.
        Assert.True(AddOutfitItem(AllItems["BowSniper"], OutfitOwner.ArcherP1));
        // Saving is part of what is tested, so it happens before the second snapshot.
        ForceSave();
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void An_item_is_not_broken_when_the_bags_cannot_take_its_whole_yield()
    {
        GameRandom.Reseed(1);
        var item = Bagged("ArmorLeather", 1, ItemRarity.Rare, cell: 23);
        for (var j = 0; j < 23; j++)
        {
            CommonInventory[0][j] ??= Outfit.Instantiate(AllItems["HelmetLeather"]);
        }
        // A yield of two new materials, for a worn armour and bags with one free cell.
        var copies = DisassembleController.InitDisassembleItems(item);
        // A yield of one stack would fit the single free cell and prove nothing, so seeds are
        // tried until the roll has at least two.
        for (var seed = 2; copies.Count < 2; seed++)
        {
            GameRandom.Reseed(seed);
            copies = DisassembleController.InitDisassembleItems(item);
        }
        // The armour moves from cell 23 to the worn slot, which leaves one free cell for two
        // stacks. The other 23 hold helmets, which no material can join.
        CommonInventory[0][23] = null;
        GetInventory(OutfitOwner.ArcherP1).Armor = item;
        Assert.False(DisassembleController.Disassemble(OutfitOwner.ArcherP1, item));
        Assert.Same(item, GetInventory(OutfitOwner.ArcherP1).Armor);
        // The free cell is still empty, so a refusal does not deliver the part that would have
        // fitted.
        Assert.Null(CommonInventory[0][23]);
    }

    private static List<Outfit> Bag() => CommonInventory[0].Where(c => c is not null).Select(c => c!).ToList();

    // Everything of the catalogue that play could change: levels, rarity, flags, rolled parameters and quantities.
    private static string Snapshot() => JsonSerializer.Serialize(AllItems.Values.Select(i =>
        (i.ID, i.ItemLevel, i.RarityLevel, i.IsNew, i.GeneratedParameters?.Count ?? -1, string.Join(",", i.RarityParameters))).ToList(),
        new JsonSerializerOptions { IncludeFields = true });
}
