/*
 * Plays a campaign up to the inventory screen, taps a cell and checks which buttons the item
 * window shows and what a disassembly leaves behind. OpenItems comes first: it places the test's
 * item in the records and only then opens the screen, so that the cells show it. TapItem then
 * opens the window, and TapButton carries on through the popups. The host is stepped after each
 * tap to give the interface frames to react. Screen and tests meet in the static records of
 * OutfitsManager, which are compared with the cells at the end.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>The item window's buttons for an item tapped on the inventory screen, opened as the player opens it.</summary>
public sealed class ItemWindowButtonsTests : IDisposable
{
    private readonly CampaignHost _game = new();

    private EngineHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Works on a clone so that a quantity isn't set on the catalogue item. A quantity of 0 leaves
    /// the cloned one as it is.
    /// </summary>
    private static Outfit Item(string id, int quantity = 0)
    {
        var item = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID(id))!;
        if (quantity > 0)
        {
            item.SetQuantity(quantity);
        }
        return item;
    }

    // The catalogue has no pets yet: one made here stands for a pet the player owns.
    private static Outfit Pet() => new() { ID = "PetForTheWindow", Name = "Pup", Type = OutfitType.Pet, Price = 900, RarityLevel = ItemRarity.Epic };

    /// <summary>
    /// The state callback changes ArcherP1's record in place, without SetInventory, so it relies on
    /// GetInventory returning the live record. It has to run before the tap on Items.
    /// </summary>
    private InventoryController OpenItems(Action<OutfitsManager.EquipmentData> state)
    {
        _game.Start();
        // Allows up to 600 steps for the menu hero, since the screen is opened from the menu.
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
        state(OutfitsManager.GetInventory(OutfitOwner.ArcherP1));
        Host.Step(30);
        MapFixture.Tap(Host, CampaignHost.Find("Items").Transform);
        Host.Step(10);
        Assert.True(InventoryController.IsOpened);
        return SceneManager.FindFirstOfType<InventoryController>(true)!;
    }

    private OutfitInfoWindowController TapItem(InventorySlotHolder cell)
    {
        MapFixture.Tap(Host, cell.Transform);
        Host.Step(30);
        var window = SceneManager.FindFirstOfType<OutfitInfoWindowController>();
        Assert.True(window is { IsUIPopupOpen: true }, "no item window");
        return window!;
    }

    /// <summary>
    /// Names the visible buttons in the fixed order Equip, Unequip, Sell, Disassemble, which the
    /// expected texts must follow. A button under a hidden parent counts as hidden too.
    /// </summary>
    private static string Shown(OutfitInfoWindowController w) => string.Join(" ",
        new (string Name, Button? Button)[] { ("Equip", w.EquipButton), ("Unequip", w.UnequipButton), ("Sell", w.SellItemButton), ("Disassemble", w.DisassembleButton) }
            .Where(b => b.Button!.SceneObject.ActiveInHierarchy).Select(b => b.Name));

    /// <summary>
    /// The cell word decides both where the item is put and which cell is tapped, and an empty id
    /// stands for the pet. The same bow offers Equip from a bag but Unequip from the weapon slot.
    /// </summary>
    [Theory]
    [InlineData("bag", "BowSniper", "Equip Sell Disassemble")]
    [InlineData("weapon", "BowSniper", "Unequip Sell Disassemble")]
    [InlineData("bag", "ArrowFire", "Equip Sell")]
    [InlineData("bag", "Crystal_3", "Sell")]
    // A pet stays owned whatever becomes of its item, so it is never sold or broken, in its cell or in a bag.
    [InlineData("pet", "", "Equip")]
    [InlineData("bag", "", "Equip")]
    public void The_window_offers_the_actions_of_the_item_and_its_cell(string cell, string id, string buttons)
    {
        Outfit? item = null;
        var screen = OpenItems(record =>
        {
            // Stackable items get 12 pieces, while the bow's 0 leaves its quantity untouched.
            item = id.Length == 0 ? Pet() : Item(id, id == "BowSniper" ? 0 : 12);
            switch (cell)
            {
                case "weapon": record.Slot1 = item; break;
                case "pet": record.Pet = item; break;
                default: OutfitsManager.CommonInventory[0][3] = item; break;
            }
        });
        // Must pick the same cell as the switch above, or the tap would land on a cell without the
        // item.
        var holder = cell switch { "weapon" => screen.Slot1!, "pet" => screen.PetSlot!, _ => screen.ItemsBags[0][3] };

        var window = TapItem(holder);

        // The window has to work on the very object in the records, not on a copy.
        Assert.Same(item, window.CurrentOutfit);
        Assert.Equal(buttons, Shown(window));
        // Disassemble does not count towards the row width: "Equip Sell Disassemble" has two
        // counted buttons and gives 380, while "Sell" alone gives 200.
        Assert.Equal(buttons.Split(' ').Count(b => b is "Equip" or "Unequip" or "Sell") == 1 ? 200f : 380f, window.ButtonsRowWidth);
    }

    /// <summary>
    /// Checks visibility first, so a missing button fails with a clear message instead of a tap
    /// that does nothing.
    /// </summary>
    private void TapButton(Button? button)
    {
        Assert.True(button is { SceneObject.ActiveInHierarchy: true }, "the button is not shown");
        MapFixture.Tap(Host, button!.Transform);
        Host.Step(30);
    }

    private static IEnumerable<string> Ids(Outfit?[] bag) => bag.Where(i => i is not null).Select(i => i!.ID);

    [Fact]
    public void Disassembling_from_the_window_puts_the_materials_in_the_bag_the_screen_shows_and_keeps()
    {
        var screen = OpenItems(_ =>
        {
            // Rare has the number 3, which is why Powder_3 is expected below, and level 5 keeps
            // the bow under the limit of 10.
            var bow = Item("BowSniper");
            (bow.RarityLevel, bow.ItemLevel) = (ItemRarity.Rare, 5);
            OutfitsManager.CommonInventory[0][3] = bow;
        });
        var window = TapItem(screen.ItemsBags[0][3]);

        TapButton(window.DisassembleButton);
        // The window's button only asks; the bow is broken after the yes in this popup.
        var question = SceneManager.FindFirstOfType<DisassemblePopup>();
        Assert.True(question is { IsUIPopupOpen: true }, "no question");
        TapButton(question!.YesButton);
        Host.Step(30);

        var reward = SceneManager.FindFirstOfType<DisassembleRewardPopup>();
        Assert.True(reward is { IsUIPopupOpen: true }, "no reward");
        // This list is the roll itself, and the reward popup has to show the same IDs in the same
        // order.
        var got = DisassembleController.ItemsToAdd.Select(i => i.ID).ToList();
        // Below level 10 a powder of the item's rarity always comes.
        Assert.Contains("Powder_3", got);
        Assert.Equal(got, reward!.Rows.Select(r => r.Outfit!.ID));
        TapButton(reward.YesButton);

        // The screen shows what the records hold, and its saves after the break keep the materials there.
        var shown = screen.ItemsBags[0].Select(InventoryController.GetSlotOutfit).Where(i => i is not null).Select(i => i!.ID).ToList();
        Assert.DoesNotContain("BowSniper", shown);
        Assert.All(got, id => Assert.Contains(id, shown));
        // Sorting both sides ignores cell positions but still compares duplicates, so a material
        // shown twice and held once would fail.
        Assert.Equal(shown.Order(), Ids(OutfitsManager.CommonInventory[0]).Order());
        Assert.False(window.IsUIPopupOpen);
    }
}
