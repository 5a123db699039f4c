/*
 * Checks what happens to a chest from the grant to its removal: which bag cell it lands in, when
 * the bag refuses it, how the bag is saved and read back, and how a chest is taken out. The bag is
 * static state in LootBoxManager, so a new host is made for a test and the constructor loads the
 * bag into it before the test body runs. Tests fill cells by hand or through GetLootbox, then
 * compare the whole bag as one line of text from Bag. The save tests pass through Storage and
 * QuitAndRestart, so they cover both the written text and the reading of it.
 */
using System.Text;
using Varnhold.Core.Save;
using Varnhold.Game.Tests.Inventory;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Game.Tests.Loot;

public sealed class ChestGrantTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    /// <summary>
    /// The host field is initialised before this body runs, so the bag is loaded with the host
    /// already up.
    /// </summary>
    public ChestGrantTests() => LootBoxManager.LoadChestInventory();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Works on a copy, because tests change the kind of a box and a grant writes the class into
    /// it; the definition in the id table must not change with them. The id must exist.
    /// </summary>
    private static LootBox Box(string id) => LootBoxManager.Copy(LootBoxManager.GetBoxById(id)!);

    /// <summary>
    /// Cells are parted by "|" and the chests inside a cell by "+", in stacking order. Empty cells
    /// at the end are trimmed but those in between stay, so chests in cells 0 and 3 read "A|||B"
    /// and an empty bag reads "".
    /// </summary>
    private static string Bag()
    {
        var cells = new List<string>();
        for (var i = 0; i < LootBoxManager.CHEST_SLOTS; i++)
        {
            cells.Add(string.Join("+", LootBoxManager._chestInventory[i].Select(b => b.ID)));
        }
        return string.Join("|", cells).TrimEnd('|');
    }

    [Fact]
    public void A_chest_stacks_on_the_first_cell_of_its_kind_else_takes_the_lowest_empty_cell()
    {
        // Put in cell 3 by hand while cells 0 to 2 are empty, so the next wooden chest shows that
        // stacking goes before the lowest empty cell.
        LootBoxManager._chestInventory[3].Add(Box("WoodenChest"));
        Assert.True(LootBoxManager.GetLootbox(Box("WoodenChest"), LootBoxManager.CURRENT_PLAYER));
        Assert.True(LootBoxManager.GetLootbox(Box("GoldenChest"), LootBoxManager.CURRENT_PLAYER));
        // Another definition of the same kind joins the pile, and keeps its own ID.
        var golden = Box("IronChest");
        golden._LootBoxType = LootBoxType.Golden;
        Assert.True(LootBoxManager.GetLootbox(golden, LootBoxManager.CURRENT_PLAYER));
        Assert.Equal("GoldenChest+IronChest|||WoodenChest+WoodenChest", Bag());
        Assert.True(LootBoxManager.HasNewChest());
    }

    [Fact]
    public void A_full_bag_refuses_a_chest_of_a_new_kind_yet_announces_it_while_its_own_kind_still_stacks()
    {
        for (var i = 0; i < LootBoxManager.CHEST_SLOTS; i++)
        {
            var box = Box("WoodenChest");
            // Counting the kind up from Wooden gives each cell a different one and leaves Wooden
            // in cell 0, which is why the last wooden chest makes a pile of 2 there.
            box._LootBoxType = LootBoxType.Wooden + i;
            LootBoxManager._chestInventory[i].Add(box);
        }
        var before = Bag();
        var raised = 0;
        LootBoxManager.OnAddChest += _ => raised++;

        // The caller keeps a chest that found no cell; the grant is announced all the same.
        Assert.False(LootBoxManager.GetLootbox(Box("EpicChest"), LootBoxManager.CURRENT_PLAYER));
        Assert.Equal(before, Bag());
        Assert.Equal(1, raised);
        Assert.True(LootBoxManager.HasNewChest());

        Assert.True(LootBoxManager.GetLootbox(Box("WoodenChest"), LootBoxManager.CURRENT_PLAYER));
        Assert.Equal(2, LootBoxManager.GetQuantityOnSlot(0));
        Assert.Equal(2, raised);
    }

    [Fact]
    public void A_boss_chest_takes_the_class_it_was_won_by_and_is_the_very_box_in_the_bag()
    {
        // The class in play, as the start reads it.
        PlayersManager.Reload();
        var kind = PlayersManager.Current!.Kind;
        Assert.NotEqual(Varnhold.Characters.CharacterKind.None, kind);
        // GetLootbox writes the class into the box it is given and stores that same object, so the
        // last assert holds only because a copy is passed.
        var box = Box("BossChest");
        Assert.Equal(LootBoxType.Boss, box._LootBoxType);
        Assert.True(LootBoxManager.GetLootbox(box, LootBoxManager.CURRENT_PLAYER));
        Assert.Equal(kind, box.CharacterKind);
        Assert.Same(box, LootBoxManager._chestInventory[0][0]);
        // The id table's own box stays as authored.
        Assert.Equal(Varnhold.Characters.CharacterKind.None, LootBoxManager.GetBoxById("BossChest")!.CharacterKind);
    }

    [Fact]
    public void The_bag_comes_back_after_a_restart_as_fresh_copies_in_the_same_order()
    {
        LootBoxManager.GetLootbox(Box("WoodenChest"), LootBoxManager.CURRENT_PLAYER);
        LootBoxManager.GetLootbox(Box("GoldenChest"), LootBoxManager.CURRENT_PLAYER);
        LootBoxManager.GetLootbox(Box("WoodenChest"), LootBoxManager.CURRENT_PLAYER);
        var saved = Storage.GetString(LootBoxManager.CHEST_INVENTORY_KEY);
        Assert.StartsWith("{\"ChestBag\":[{\"Items\":[\"", saved);
        var first = LootBoxManager._chestInventory[0][0];

        _game.QuitAndRestart();
        Assert.Equal("WoodenChest+WoodenChest|GoldenChest", Bag());
        // A different object proves that the bag was rebuilt from the saved text and is not the
        // old static list.
        Assert.NotSame(first, LootBoxManager._chestInventory[0][0]);
        Assert.Equal(LootBoxType.Golden, LootBoxManager._chestInventory[1][0]._LootBoxType);
        Assert.NotNull(LootBoxManager._chestInventory[1][0].ChestSprite);
    }

    [Theory]
    // The bag as older builds saved it: lists of IDs.
    [InlineData("[[\"WoodenChest\",\"WoodenChest\"],[],[\"GoldenChest\"]]", "WoodenChest+WoodenChest||GoldenChest")]
    // A damaged entry is left out and the rest of its cell keeps its order.
    [InlineData("{\"ChestBag\":[{\"Items\":[\"@@\",\"WOODEN\",\"\"]},{\"Items\":[\"EPIC\"]}]}", "WoodenChest|EpicChest")]
    [InlineData("not a bag", "")]
    public void A_saved_bag_of_either_form_is_read_and_written_back_in_the_new_form(string saved, string expected)
    {
        // Attribute arguments must be constants, so the rows carry placeholders that are encoded
        // here. Replace is case-sensitive and leaves "WoodenChest" in the first row alone.
        saved = saved.Replace("WOODEN", Encoded("WoodenChest")).Replace("EPIC", Encoded("EpicChest"));
        _game.Saved(LootBoxManager.CHEST_INVENTORY_KEY, saved);
        Assert.Equal(expected, Bag());
        // The second restart reads what the first load led to, so a bag converted from the old
        // form, or emptied because its text was unreadable, must also survive in the new form.
        _game.QuitAndRestart();
        Assert.Equal(expected, Bag());
        Assert.StartsWith("{\"ChestBag\":", Storage.GetString(LootBoxManager.CHEST_INVENTORY_KEY));
    }

    /// <summary>
    /// Builds a saved chest entry: Base64 of a small JSON object that holds only the ID. "@@" in
    /// the rows is not valid Base64, so it stands for an entry that cannot be decoded.
    /// </summary>
    private static string Encoded(string id) => Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"ID\":\"" + id + "\"}"));

    [Fact]
    public void Taking_a_chest_out_outside_a_battle_changes_the_chosen_class_s_bag_and_saves_it()
    {
        LootBoxManager.GetLootbox(Box("WoodenChest"), LootBoxManager.CURRENT_PLAYER);
        LootBoxManager.GetLootbox(Box("WoodenChest"), LootBoxManager.CURRENT_PLAYER);
        var removed = new List<LootBox>();
        LootBoxManager.OnRemoveChest += removed.Add;
        var top = LootBoxManager._chestInventory[0][1];

        // No golden chest lies in cell 0, so nothing is removed and no event is raised.
        LootBoxManager.RemoveLoot(Box("GoldenChest"), 0);
        Assert.Empty(removed);
        LootBoxManager.RemoveLoot(top, 0);
        Assert.Equal([top], removed);

        _game.QuitAndRestart();
        Assert.Equal("WoodenChest", Bag());
        Assert.Equal(OutfitsManager.GetInventory(OutfitOwner.ArcherP1).LootInventory, LootBoxManager._chestInventory);
    }
}
