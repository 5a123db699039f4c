/*
 * Runs the game in process, fills bags, skill cells and wallet through their static managers, then
 * works the inventory screen with taps and drags and reads the result back. OpenMenu has to come
 * first in a test: it starts the game and applies the test's starting items while the screen is
 * still closed, and a tap on Items or Skills then opens the page. Results are checked mostly in
 * the records of OutfitsManager, and where the display matters also in the screen's cells, tabs,
 * texts and popups. The item window test goes past the pointer and calls the controller's equip
 * and unequip handlers directly.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Content.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Effects;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>The inventory screen on the main menu, driven with the pointer as the player drives it.</summary>
public sealed class InventoryScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, each theory row included, so
    /// every case starts its own game and Dispose ends it.
    /// </summary>
    private readonly CampaignHost _game = new();

    private EngineHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    // The player's things arrive before the screen opens, as a shop or a chest would hand them over.
    private InventoryController OpenMenu(Action? state = null)
    {
        // The order matters: start the game, wait for the menu hero, apply the state, then let the
        // menu run on. The callback works on OutfitsManager and Currency, which are static, so a
        // test needs no reference to the screen to prepare it.
        _game.Start();
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
        state?.Invoke();
        Host.Step(30);
        return SceneManager.FindFirstOfType<InventoryController>(true)!;
    }

    /// <summary>
    /// Looks the button up by its scene name at the moment of the tap, then steps the game so that
    /// the tap has been acted on before the caller asserts anything.
    /// </summary>
    private void TapButton(string name)
    {
        var button = CampaignHost.Find(name);
        MapFixture.Tap(Host, button.Transform);
        Host.Step(10);
    }

    /// <summary>
    /// The centre of the cell's world rectangle is handed to the pointer unchanged, so world and
    /// pointer coordinates are taken to be the same here.
    /// </summary>
    private static Vector2 Centre(InventorySlotHolder cell) => ((RectTransform)cell.Transform).GetWorldRect().Center;

    private void Drag(InventorySlotHolder from, InventorySlotHolder to) => Host.DragSlot(from, to);

    /// <summary>
    /// Works on a clone of the catalogue's outfit, so a test can set level, rarity or quantity on
    /// its own item. A quantity of 0 means "leave what the clone came with", not an empty stack.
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

    /// <summary>
    /// Writes to the saved data of the first bag, not to the cells on screen, so it belongs in the
    /// OpenMenu callback, before the page is shown.
    /// </summary>
    private static void InBag(int cell, Outfit item) => OutfitsManager.CommonInventory[0][cell] = item;

    /// <summary>
    /// Cell 0 holds the dragged item and cell 1 five fire arrows in every row. The last three
    /// values are expectations: slot1 null and merged 0 skip their check, but leftInCell0 null is
    /// checked and means that cell 0 must end up empty.
    /// </summary>
    [Theory]
    // A bow from the bag into the weapon cell: it moves, and the default bow goes away as a placeholder.
    [InlineData("BowSniper", 0, "Slot1", "BowSniper", null, 0)]
    // Armour does not fit the weapon cell: it bounces back into its bag cell.
    [InlineData("ArmorArcherHunter", 0, "Slot1", null, "ArmorArcherHunter", 0)]
    // Arrows onto the same arrows in the bag merge into one stack.
    [InlineData("ArrowFire", 7, "Bag:1", null, null, 12)]
    // Arrows onto different arrows swap places.
    [InlineData("ArrowSimple", 7, "Bag:1", null, "ArrowFire", 0)]
    public void Dropping_a_bag_item_moves_bounces_merges_or_swaps(string id, int quantity, string to, string? slot1, string? leftInCell0, int merged)
    {
        var screen = OpenMenu(() =>
        {
            InBag(0, Item(id, quantity));
            InBag(1, Item("ArrowFire", 5));
        });
        TapButton("Items");
        Assert.True(InventoryController.IsOpened);
        var bag = screen.ItemsBags[0];
        // Any target text other than "Slot1" means bag cell 1, the one with the five arrows.
        var target = to == "Slot1" ? screen.Slot1! : bag[1];

        Drag(bag[0], target);

        var record = OutfitsManager.GetInventory(screen.CurrentCharacter!.AsOwner);
        if (slot1 is not null)
        {
            Assert.Equal(slot1, record.Slot1?.ID);
        }
        // Tells the cases apart: null after a move or a merge, the armour itself after a bounce,
        // and the other arrows after a swap.
        Assert.Equal(leftInCell0, record.Inventory![0][0]?.ID);
        if (merged > 0)
        {
            // In the merge row 7 dragged arrows join the 5 already there, which gives 12.
            Assert.Equal(merged, record.Inventory[0][1]!.GetQuantity());
        }
        // The dragged item is tracked statically, so whatever the drop led to, the hand has to be
        // empty afterwards.
        Assert.False(InventorySlot.HasDraggedItem);
    }

    /// <summary>
    /// Only one shield skill may be worn. The drop goes into free skill cell 1 while the first
    /// shield sits in cell 0, so it is the shield rule and not an occupied target that evicts the
    /// first one.
    /// </summary>
    [Fact]
    public void A_second_shield_skill_dropped_into_another_skill_cell_sends_the_first_back_to_the_skill_bag()
    {
        var screen = OpenMenu(() =>
        {
            var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
            record.Skills[0] = Item("SkillMirrorShield");
            record.SkillsBag[0][0] = Item("SkillHolyShield");
        });
        TapButton("Skills");
        Assert.True(InventoryController.IsInSkills);

        Drag(screen.SkillsBags[0][0], screen.Skills[1]);
        Host.Step(3);

        var saved = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        Assert.Null(saved.Skills[0]);
        Assert.Equal("SkillHolyShield", saved.Skills[1]?.ID);
        // The evicted shield lands in the bag cell that the new one has just left.
        Assert.Equal("SkillMirrorShield", saved.SkillsBag[0][0]?.ID);
    }

    /// <summary>
    /// Bag 2 is still locked, so the player cannot reach the bow in it; saving the screen must
    /// carry it over all the same.
    /// </summary>
    [Fact]
    public void Opening_and_closing_saves_the_same_record_and_keeps_an_item_in_a_locked_bag()
    {
        var screen = OpenMenu(() => OutfitsManager.CommonInventory[2][5] = Item("BowMulti"));
        Assert.True(OutfitsManager.IsBagLocked(2));
        var records = new List<string>();
        OutfitsManager.OnEquipmentChanged += Record;
        try
        {
            TapButton("Items");
            TapButton("Back");
        }
        finally
        {
            // The event is static and would go on calling this test's handler after the test, so
            // it is detached even when a tap fails.
            OutfitsManager.OnEquipmentChanged -= Record;
        }

        Assert.False(InventoryController.IsOpened);
        // Opening and closing together announce the equipment exactly twice, and the two
        // announcements must match.
        Assert.Equal(2, records.Count);
        Assert.Equal(records[0], records[1]);
        Assert.Equal("BowMulti", OutfitsManager.CommonInventory[2][5]?.ID);
        Assert.Equal(NodeType.MainMenu, UINodesHolder.GetCurrentNode());
        Assert.NotNull(screen);

        // Encodes to text at the moment of the event, so a later change to the same objects cannot
        // alter what was recorded. The locked bag's cell 5 is part of it.
        void Record(OutfitsManager.EquipmentData data) => records.Add(OutfitsManager.EncodeOutfitWithParams(data.Slot1) + "|"
            + OutfitsManager.EncodeOutfitWithParams(data.Inventory![2][5]) + "|" + OutfitsManager.EncodeOutfitWithParams(data.Helmet));
    }

    [Fact]
    public void Losing_focus_mid_drag_puts_the_item_back_in_its_cell()
    {
        var screen = OpenMenu(() => InBag(0, Item("BowSniper")));
        TapButton("Items");
        var cell = screen.ItemsBags[0][0];
        var slot = cell.Content!;
        Host.Input.Press(Centre(cell));
        Host.Step();
        // Five moves of 40 to the left end 200 away from the cell's centre. The pointer is not
        // released, so the item is still in the hand when the focus goes.
        for (var i = 1; i <= 5; i++)
        {
            Host.Input.Move(Centre(cell) + new Vector2(-40f * i, 0f));
            Host.Step();
        }
        Assert.True(InventorySlot.HasDraggedItem);
        // Confirms that the drag really took the slot out of its cell; without this the checks
        // after the focus loss could pass with nothing having moved.
        Assert.NotSame(cell.Transform, slot.Transform.Parent);

        Host.Input.HasFocus = false;
        Host.Step(2);

        Assert.False(InventorySlot.HasDraggedItem);
        Assert.Same(cell.Transform, slot.Transform.Parent);
        // The very same slot object has to return, not a new one with an equal item.
        Assert.Same(slot, cell.Content);
    }

    [Fact]
    public void Buying_bag_two_takes_its_coins_opens_it_and_shows_the_next_locked_tab()
    {
        var screen = OpenMenu(() => Currency.Coins.Add(2000));
        TapButton("Items");
        var tab = screen.ItemsTabs[1];
        Assert.True(tab.IsBagLocked);
        // The third tab stays invisible until the second bag is bought; its alpha becomes 1
        // further down, although its own bag is still locked.
        Assert.Equal(0f, screen.ItemsTabs[2].cg!.Alpha);

        MapFixture.Tap(Host, tab.Transform.GetChild(0));
        Host.Step(5);
        Assert.True(screen.BagLockWindow!.SceneObject.ActiveSelf);
        MapFixture.Tap(Host, screen.BagLockWindow.CoinsButton!.Transform);
        Host.Step(5);

        Assert.False(OutfitsManager.IsBagLocked(1));
        // The exact balance also relies on the new game starting with no coins, so that the 2000
        // added are all there is.
        Assert.Equal(2000 - MainMenuInventory.BagPrices[1].Coins, Currency.Coins.Value);
        Assert.False(screen.BagLockWindow.SceneObject.ActiveSelf);
        Assert.True(screen.InventorySlotsHolder[1].SceneObject.ActiveSelf);
        Assert.Equal(1f, screen.ItemsTabs[2].cg!.Alpha);
        Assert.True(screen.ItemsTabs[2].IsBagLocked);
    }

    /// <summary>
    /// Three gems must stay below the gem price of bag 1 for this test to mean anything; if prices
    /// change, check this amount.
    /// </summary>
    [Fact]
    public void Paying_with_too_few_gems_leaves_the_bag_locked_and_the_gems_untouched()
    {
        var screen = OpenMenu(() => Currency.Gems.Add(3));
        TapButton("Items");
        MapFixture.Tap(Host, screen.ItemsTabs[1].Transform.GetChild(0));
        Host.Step(5);
        MapFixture.Tap(Host, screen.BagLockWindow!.CrystalsButton!.Transform);
        Host.Step(5);

        Assert.True(OutfitsManager.IsBagLocked(1));
        Assert.Equal(3, Currency.Gems.Value);
    }

    [Fact]
    public void Sort_puts_the_special_crystal_first_joins_powders_and_orders_items_by_rarity_and_level()
    {
        var screen = OpenMenu(() =>
        {
            // Each call opens one more bag. With both open the Sort button is shown, which is
            // checked before it is tapped.
            OutfitsManager.UnlockBag();
            OutfitsManager.UnlockBag();
            var rare = Item("BowSniper");
            rare.RarityLevel = ItemRarity.Rare;
            // The rare bow has the higher level, 5 against 2, yet is expected after the legendary
            // one: rarity decides before level.
            rare.ItemLevel = 5;
            var legendary = Item("BowMulti");
            legendary.RarityLevel = ItemRarity.Legendary;
            legendary.ItemLevel = 2;
            // Both powder stacks use this one ID, since they have to be the same powder to be
            // joined.
            var powder = OutfitsManager.GetOutfitsByType(OutfitType.Powder)[0].ID;
            InBag(0, rare);
            InBag(3, Item(powder, 3));
            OutfitsManager.CommonInventory[1][0] = legendary;
            OutfitsManager.CommonInventory[1][4] = Item(powder, 4);
            OutfitsManager.CommonInventory[1][7] = Item(OutfitsManager.GetOutfitsByType(OutfitType.BigCrystal)[0].ID, 1);
            OutfitsManager.CommonInventory[1][9] = Item(OutfitsManager.GetOutfitsByType(OutfitType.SpecialCrystal)[0].ID, 1);
        });
        TapButton("Items");
        Assert.True(screen.SortButton!.SceneObject.ActiveSelf);

        TapButton("Sort");

        var bag = OutfitsManager.CommonInventory;
        Assert.Equal(OutfitType.SpecialCrystal, bag[0][0]?.Type);
        Assert.Equal(OutfitType.BigCrystal, bag[0][1]?.Type);
        Assert.Equal(OutfitType.Powder, bag[0][2]?.Type);
        // The stacks of 3 and 4 came from different bags and become one of 7, so six items fill
        // only five cells.
        Assert.Equal(7, bag[0][2]!.GetQuantity());
        Assert.Equal("BowMulti", bag[0][3]?.ID);
        Assert.Equal("BowSniper", bag[0][4]?.ID);
        // Sorting treats the bags as one row and packs it from the front, so the second bag ends
        // up empty.
        Assert.All(bag[1], Assert.Null);
        Assert.True(InventoryController.IsInventorySorted);
    }

    [Fact]
    public void The_home_button_closes_the_screen_and_the_menu_is_back()
    {
        OpenMenu();
        TapButton("Items");
        TapButton("Home");

        Assert.False(InventoryController.IsOpened);
        Assert.False(InventoryController.IsInItems);
        Assert.Equal(NodeType.MainMenu, UINodesHolder.GetCurrentNode());
        Assert.True(CampaignHost.Find("MainMenu").ActiveSelf);
    }

    [Fact]
    public void The_stats_rows_pop_in_one_after_another_each_time_the_items_page_shows()
    {
        var screen = OpenMenu();
        var rows = screen.StatsController!.GetComponentsInChildren<RTScaleTweenEffect>(true);
        Assert.Equal(6, rows.Count);
        // The second visit proves that the effect starts afresh when the page is shown again, not
        // just the first time.
        for (var visit = 0; visit < 2; visit++)
        {
            TapButton("Items");
            // TapButton has stepped only a little past the opening, so the rows are caught while
            // growing: the last is still small and the first is ahead of it.
            Assert.True(rows[^1].Transform.LocalScale.X < 0.7f, "the last row did not start small on visit " + visit);
            Assert.True(rows[0].Transform.LocalScale.X > rows[^1].Transform.LocalScale.X, "the rows grew all at once");
            Host.Step(60);
            foreach (var row in rows)
            {
                Assert.Equal(1f, row.Transform.LocalScale.X, 3);
            }
            TapButton("Home");
        }
    }

    [Fact]
    public void The_stats_panel_follows_a_better_bow_dragged_onto_the_weapon_cell_and_its_button_opens_the_popup()
    {
        var screen = OpenMenu(() =>
        {
            var bow = Item("BowSniper");
            bow.ItemLevel = 30;
            // The level alone is not enough: the parameters are generated again after it is set,
            // so that the bow's damage reflects level 30.
            bow.GenerateParameters();
            InBag(0, bow);
        });
        TapButton("Items");
        var stats = screen.StatsController!;
        var hero = screen.CurrentCharacter!;
        var before = stats.DamageText!.Value;
        // Ties the text to the hero's real damage before the drag, so the later rise is measured
        // from a correct starting value.
        Assert.Equal(StatsController.DisplayText(hero.Damage, "", 0), before);

        Drag(screen.ItemsBags[0][0], screen.Slot1!);
        Host.Step(3);

        Assert.Equal("BowSniper", OutfitsManager.GetInventory(hero.AsOwner).Slot1?.ID);
        // Compared as numbers, because as text "95" would rank above "120". The parse also
        // requires the panel to show a plain whole number.
        Assert.True(int.Parse(stats.DamageText.Value, CultureInfo.InvariantCulture) > int.Parse(before, CultureInfo.InvariantCulture),
            "damage " + before + " -> " + stats.DamageText.Value);

        var damage = stats.GetComponentsInChildren<StatsButtonInfo>(true).First(b => b.ParameterType == ParameterType.Damage);
        MapFixture.Tap(Host, damage.Transform);
        Assert.True(Host.StepUntil(() => stats.isPopupOpen, 60), "the damage popup did not open");
        // Single also fails when the tap opened more than one entry.
        Assert.Equal(Strings.StatsPopupInfoDamage, stats.StatsList.Single().HeaderText!.Value);

        // The back key leaves the screen and takes the popup with it.
        Host.Input.Tap(Varnhold.Engine.Input.Key.Escape);
        Host.Step(3);
        Assert.False(InventoryController.IsOpened);
        Assert.Empty(stats.StatsList);
        Assert.False(stats.isPopupOpen);
    }

    /// <summary>
    /// The first two taps follow each other directly and may ask only once. The third comes after
    /// the wait and the closed window and asks again, which makes two requests in all.
    /// </summary>
    [Fact]
    public void Tapping_an_item_asks_for_its_window_once_within_half_a_second()
    {
        var screen = OpenMenu(() => InBag(0, Item("BowSniper")));
        TapButton("Items");
        var asked = new List<InventorySlot>();
        Varnhold.UI.Popups.PopupsManager.OnOutfitInfoRequested += asked.Add;
        try
        {
            var cell = screen.ItemsBags[0][0];
            MapFixture.Tap(Host, cell.Transform);
            MapFixture.Tap(Host, cell.Transform);
            Host.Step(40);
            // The window that opened covers the screen: the player closes it before tapping again.
            MapFixture.Tap(Host, SceneManager.FindFirstOfType<OutfitInfoWindowController>()!.Transform.Find("PanelsHolder")!
                .Find("InfoWindow")!.Find("X")!);
            Host.Step(30);
            MapFixture.Tap(Host, cell.Transform);
        }
        finally
        {
            // Removing works although asked.Add is written out anew, because delegates with the
            // same target and method are equal.
            Varnhold.UI.Popups.PopupsManager.OnOutfitInfoRequested -= asked.Add;
        }
        Assert.Equal(2, asked.Count);
        Assert.All(asked, slot => Assert.Equal("BowSniper", slot.Outfit?.ID));
    }

    // What the item window's buttons call: equip into the right cell, the one-shield swap, a stack joining on unequip.
    [Theory]
    [InlineData("equip bow", "BowSniper", true)]
    [InlineData("equip wand", "WandSimple", false)]
    [InlineData("equip shield", "SkillHolyShield", true)]
    [InlineData("unequip arrows", "ArrowFire", true)]
    public void The_item_window_rules_equip_swap_and_join(string rule, string id, bool done)
    {
        // One setup serves all four rules: a second stack of 6 arrows in the bag, a shield in
        // skill cell 2 and 4 arrows worn in Slot2. Each rule looks only at its own part.
        var screen = OpenMenu(() =>
        {
            InBag(0, Item(id, id == "ArrowFire" ? 4 : 0));
            InBag(1, Item("ArrowFire", 6));
            var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
            record.Skills[2] = Item("SkillMirrorShield");
            record.Slot2 = Item("ArrowFire", 4);
        });
        TapButton(rule == "equip shield" ? "Skills" : "Items");
        var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
        switch (rule)
        {
            case "equip shield":
                // The skill bags are emptied first, so the new shield in cell 3 is the only one
                // there. The worn shield in skill cell 2 has to survive this, as the swap below
                // depends on it.
                screen.ClearAllSkillsInventory();
                var shield = screen.PutContentInSlot(screen.SkillsBags[0][3], Item(id), false)!;
                Assert.Equal(done, screen.EquipButtonClickHandle(shield.Outfit!, shield));
                Host.Step(20);
                record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
                // The new shield takes over the cell of the old one, and the old one goes to bag
                // cell 3, where the new one was.
                Assert.Equal(id, record.Skills[2]?.ID);
                Assert.Equal("SkillMirrorShield", record.SkillsBag[0][3]?.ID);
                return;
            case "unequip arrows":
                var arrows = screen.Slot2!.Content!;
                Assert.Equal(done, screen.UnequipButtonClickHandle(arrows.Outfit!, arrows, true));
                Host.Step(2);
                // The record is fetched again after the action, so the checks do not depend on an
                // earlier copy being kept up to date.
                record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
                // The first stack of the same arrows takes them; no new cell is used.
                Assert.Equal(8, record.Inventory![0][0]!.GetQuantity());
                // The 4 worn arrows join the 4 in cell 0 to make 8, while the 6 in cell 1 stay as
                // they were although they are the same arrows.
                Assert.Equal(6, record.Inventory[0][1]!.GetQuantity());
                Assert.Equal(2, CountOf(record.Inventory[0], "ArrowFire"));
                // Asks only that these arrows are gone, not that the cell is empty, so a default
                // item may take their place.
                Assert.NotEqual("ArrowFire", record.Slot2?.ID);
                return;
            default:
                var slot = screen.ItemsBags[0][0].Content!;
                Assert.Equal(done, screen.EquipButtonClickHandle(slot.Outfit!, slot));
                record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
                Assert.Equal(done, record.Slot1?.ID == id);
                // The item is still in its bag cell exactly when equipping was refused, as with
                // the wand for the archer, so it is neither lost nor doubled.
                Assert.Equal(!done, record.Inventory![0][0]?.ID == id);
                return;
        }
    }

    /// <summary>
    /// Counts stacks, not pieces: a cell with 8 arrows adds 1. Empty cells add nothing, because
    /// their null ID never equals the one asked for.
    /// </summary>
    private static int CountOf(Outfit?[] bag, string id)
    {
        var count = 0;
        foreach (var item in bag)
        {
            count += item?.ID == id ? 1 : 0;
        }
        return count;
    }
}
