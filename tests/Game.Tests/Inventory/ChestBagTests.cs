/*
 * Tests the chest bag of the inventory screen: how piles of chests fill its cells, which chest is
 * offered next, and how the bag survives a restart. The constructor builds the screen on a bare
 * canvas and registers two chest kinds. Tests then put chests straight into LootBoxManager's
 * shared piles and call Fill to carry them to the cells. A change to a pile does not reach the
 * cells until the next Fill.
 */
using System.Numerics;
using Varnhold.Content.Templates.Inventory;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.Loot;

namespace Varnhold.Game.Tests.Inventory;

public sealed class ChestBagTests : IDisposable
{
    private readonly OutfitsHost _game = new();
    private readonly InventoryController _screen;
    private readonly LootBox _wooden = new() { ID = "WoodenChest" };
    private readonly LootBox _golden = new() { ID = "GoldenChest" };

    public ChestBagTests()
    {
        var node = UIFactory.CreateRect("Inventory", UIFactory.CreateCanvas("Menu").Transform);
        _screen = node.SceneObject.AddComponent<InventoryController>();
        ChestBagTemplates.Page(node, _screen, Vector2.Zero);
        LootBoxManager.Definitions.AddRange([_wooden, _golden]);
    }

    public void Dispose() => _game.Dispose();

    // The chest lists as the outfits manager hands them out, shown by the screen's fill.
    private void Fill()
    {
        _screen.InitChestBagSlots();
        _screen.InitChestSlots(OutfitsManager.GetInventory(OutfitOwner.ArcherP1), false);
        _screen.ToggleChestVisibility();
    }

    /// <summary>
    /// Writes a cell as its chest ids in order, with a star on those that are visible: a pile of a
    /// wooden and then a golden chest reads "WoodenChest,GoldenChest*".
    /// </summary>
    private static string Shown(InventoryChestSlotHolder cell) =>
        string.Join(",", cell.Elements().Select(e => e.LootBox!.ID + (e.SceneObject.ActiveSelf ? "*" : "")));

    [Fact]
    public void Each_cell_shows_its_pile_in_order_with_only_the_top_chest_and_the_count()
    {
        // Pile 5 holds the same wooden chest object twice, so equal chests must still get an
        // element each.
        LootBoxManager._chestInventory[5].AddRange([_wooden, _wooden, _golden]);
        LootBoxManager._chestInventory[2].Add(_wooden);
        Fill();
        // A second fill rebuilds rather than adds.
        Fill();

        var bag = _screen.ChestBag;
        Assert.Equal(24, bag.Count);
        Assert.Equal("WoodenChest,WoodenChest,GoldenChest*", Shown(bag[5]));
        // The top of a pile is its last element, the one added latest.
        Assert.Same(bag[5].Elements()[^1], bag[5].ChestContent);
        Assert.Equal("3", bag[5].CountText!.Value);
        Assert.True(bag[5].CountText!.SceneObject.ActiveSelf);
        Assert.Equal("WoodenChest*", Shown(bag[2]));
        // A single chest shows no number; the count appears for the pile of three.
        Assert.False(bag[2].CountText!.SceneObject.ActiveSelf);
        Assert.Equal(5, bag[5].Index);
        Assert.Equal("", Shown(bag[0]));
    }

    [Fact]
    public void The_next_chest_is_the_viewed_cells_top_one_while_its_list_holds_it_else_the_first_pile()
    {
        LootBoxManager._chestInventory[5].AddRange([_wooden, _wooden]);
        LootBoxManager._chestInventory[2].Add(_golden);
        Fill();
        var bag = _screen.ChestBag;
        // No cell has been viewed yet, so the lowest filled pile wins: 2 comes before 5.
        Assert.Same(bag[2].Elements()[^1], _screen.GetLastChestLootSlot());

        _screen.LastChestSlotHolder = bag[5];
        Assert.Same(bag[5].Elements()[^1], _screen.GetLastChestLootSlot());

        // Opened elsewhere while the cell still shows it: nothing is offered until the bag is rebuilt.
        LootBoxManager._chestInventory[5].Clear();
        // Pile 2 still has a chest, yet the result is null: the viewed cell's stale element is not
        // replaced by a fallback.
        Assert.Null(_screen.GetLastChestLootSlot());
        Fill();
        // After the rebuild cell 5 is empty, so the choice falls back to the first filled pile.
        Assert.Same(bag[2].Elements()[^1], _screen.GetLastChestLootSlot());

        LootBoxManager._chestInventory[2].Clear();
        Fill();
        Assert.Null(_screen.GetLastChestLootSlot());
    }

    [Fact]
    public void The_chest_bag_comes_back_after_restarts_and_a_chest_of_no_known_kind_keeps_its_place()
    {
        LootBoxManager._chestInventory[0].AddRange([_wooden, _golden]);
        // Uses the last of the 24 piles and an id that matches no definition, so both the position
        // and the bare id have to survive saving.
        LootBoxManager._chestInventory[23].Add(new LootBox { ID = "ChestOfALaterSeason" });
        OutfitsManager.Save();
        // The new start knows no chest kinds at all, and its own load writes the bag back.
        _game.QuitAndRestart();
        _game.QuitAndRestart();

        var piles = OutfitsManager.GetInventory(OutfitOwner.ArcherP1).LootInventory!;
        Assert.Equal(["WoodenChest", "GoldenChest"], piles[0].Select(b => b.ID));
        Assert.Equal(["ChestOfALaterSeason"], piles[23].Select(b => b.ID));
        // The range leaves out its end, so this covers piles 1 to 22; 0 and 23 are checked above.
        Assert.All(piles[1..23], p => Assert.Empty(p));
    }
}
