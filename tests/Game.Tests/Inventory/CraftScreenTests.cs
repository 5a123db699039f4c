/*
 * Plays the crafting screen end to end: a save is written to a temporary folder, the game is
 * started on it, and pointer taps and drags drive the interface while the host is stepped by hand.
 * OpenCraft is the usual way in: it writes a save with enough stars, lets the test place items and
 * coins once the menu hero exists, then taps through to crafting mode. Tests then compare three
 * views of one state: the cells on screen, the inventory records in OutfitsManager and the coins
 * in Currency. Nothing moves between steps, so each gesture is followed by steps that let its
 * effects arrive.
 */
using System.Numerics;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Inventory;

/// <summary>The crafting mode of the inventory screen, reached from the main menu and played with the pointer.</summary>
public sealed class CraftScreenTests : IDisposable
{
    /// <summary>
    /// Belongs to the test, not to the host, so a second host can be started on the same folder and
    /// find what the first one saved.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("varnhold-craft").FullName;
    /// <summary>
    /// Not readonly, because the restart test disposes this host and puts a new one here; Dispose
    /// then ends whichever is current.
    /// </summary>
    private CampaignHost _game;

    public CraftScreenTests() => _game = new CampaignHost(_dataDir);

    private EngineHost Host => _game.Host;

    public void Dispose()
    {
        // The host goes first, so that the game has ended before its data folder is deleted.
        _game.Dispose();
        Directory.Delete(_dataDir, true);
    }

    // A returning player's save: levels 1 to 25 won, all with three stars but the last, which has two when 74 are asked.
    private void SaveWithStars(int stars)
    {
        // Stars are dealt three to a level until none remain: 75 fills 25 levels, while 74 fills
        // 24 and leaves two for level 25.
        var levels = new Dictionary<int, int>();
        for (var level = 1; stars > 0; level++)
        {
            levels[level] = Math.Min(3, stars);
            stars -= levels[level];
        }
        // This is JSON held as a string inside the JSON of prefs.json, so its quotes are escaped
        // by hand. The serialized dictionary is inserted as it is and must contain neither quotes
        // nor backslashes. The file has to be written before OpenMenu starts the game.
        var save = "{\\\"s\\\":\\\"lvlstrs&" + Storage.SerializeDictionary(levels) + "\\\",\\\"i\\\":\\\"\\\",\\\"f\\\":\\\"\\\"}";
        File.WriteAllText(Path.Combine(_dataDir, "prefs.json"),
            "{\"version\":1,\"ints\":{\"gdpr\":1},\"floats\":{},\"strings\":{\"SaveData\":\"" + save + "\"}}");
    }

    // The player's things arrive before the screen opens, as a shop or a chest would hand them over.
    private InventoryController OpenMenu(Action? state = null)
    {
        // The order matters: the state callback uses the catalogue and the player's records, so it
        // runs only after the game has started and the menu hero has appeared, for which up to 600
        // steps are allowed. The 30 steps afterwards let the menu take up the changes.
        _game.Start();
        Assert.True(Host.StepUntil(() => SceneManager.FindFirstOfType<Varnhold.Battle.PlayerSpawner>()?.CurrentCharacter is not null, 600), "no menu hero");
        state?.Invoke();
        Host.Step(30);
        return SceneManager.FindFirstOfType<InventoryController>(true)!;
    }

    private void Tap(string name)
    {
        MapFixture.Tap(Host, CampaignHost.Find(name).Transform);
        Host.Step(20);
    }

    private void Tap(Transform element)
    {
        MapFixture.Tap(Host, element);
        Host.Step(20);
    }

    private static Vector2 Centre(Transform cell) => ((RectTransform)cell).GetWorldRect().Center;

    /// <summary>
    /// Moves in ten equal parts with one step after each, so the game sees a path rather than a
    /// jump. The last part has i / 10f equal to 1, which puts the pointer on the centre of the
    /// target before the release.
    /// </summary>
    private void Drag(InventorySlotHolder from, InventorySlotHolder to)
    {
        var a = Centre(from.Transform);
        var b = Centre(to.Transform);
        Host.Input.Press(a);
        Host.Step();
        for (var i = 1; i <= 10; i++)
        {
            Host.Input.Move(Vector2.Lerp(a, b, i / 10f));
            Host.Step();
        }
        Host.Input.Release();
        Host.Step(5);
    }

    /// <summary>
    /// Builds on a catalogue copy, so tests may change it freely. A quantity of 0 keeps the
    /// quantity of the copy, and a level of 0 keeps its level and also ignores the rarity given.
    /// </summary>
    private static Outfit Item(string id, int quantity = 0, int level = 0, ItemRarity rarity = ItemRarity.Common)
    {
        var item = Outfit.CloneWithParameters(OutfitsManager.GetOutfitByID(id))!;
        if (quantity > 0)
        {
            item.SetQuantity(quantity);
        }
        if (level > 0)
        {
            (item.ItemLevel, item.RarityLevel) = (level, rarity);
            // Comes after level and rarity are set, since the parameters are generated for the
            // item as it stands.
            item.GenerateParameters();
        }
        return item;
    }

    /// <summary>
    /// Pass newSave: false to go on with the folder as an earlier session left it; otherwise
    /// prefs.json is overwritten and all that session stored there is lost.
    /// </summary>
    private CraftController OpenCraft(Action state, bool newSave = true)
    {
        if (newSave)
        {
            // 75 is the smallest count at which the crafting entry opens; with fewer, the mode
            // assertion below would fail.
            SaveWithStars(75);
        }
        var screen = OpenMenu(state);
        Tap("Items");
        Tap("CraftEntry");
        Assert.Equal(InventoryMode.Craft, screen.Mode);
        return screen.CraftController!;
    }

    [Theory]
    [InlineData("Items", "", "inventory_items_open")]
    [InlineData("Skills", "", "inventory_skills_open")]
    [InlineData("Items", "CraftEntry", "craft_inventory_open")]
    public void Opening_a_mode_of_the_inventory_reports_it(string button, string then, string reported)
    {
        SaveWithStars(75);
        OpenMenu();
        Tap(button);
        if (then.Length > 0)
        {
            Tap(then);
        }
        var log = File.ReadAllText(Path.Combine(EngineLoop.Current.DataDirectory, Varnhold.Services.AnalyticsManager.LOG_FILE));
        // The quotes are part of the search, so a longer event name that merely contains this one
        // does not match.
        Assert.Contains("\"" + reported + "\"", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Reads the saved record, not the cells on screen. Empty cells are dropped, so the text shows
    /// order but not position, and an item with quantity 0 appears as its bare ID.
    /// </summary>
    private static string Bag(InventoryController screen)
    {
        var record = OutfitsManager.GetInventory(screen.CurrentCharacter!.AsOwner);
        return string.Join(" ", record.Inventory![0].Where(i => i is not null).Select(i => i!.ID + (i.GetQuantity() > 0 ? "x" + i.GetQuantity() : "")));
    }

    [Fact]
    public void Three_dragged_crystals_preview_a_big_crystal_with_its_price_and_crafting_it_pays_takes_them_and_shows_the_reward()
    {
        var craft = OpenCraft(() =>
        {
            OutfitsManager.CommonInventory[0][0] = Item("Crystal_2", 12);
            OutfitsManager.CommonInventory[0][1] = Item("Crystal_2", 1);
            OutfitsManager.CommonInventory[0][2] = Item("Crystal_2", 1);
            Currency.Coins.Add(200);
        });
        var screen = craft.InventoryController!;
        var bag = screen.ItemsBags[0];
        // Taken after the setup has added its coins, so the price is checked as a difference,
        // whatever the player started with.
        var coins = Currency.Coins.Value;

        Drag(bag[1], craft.CraftSlots[0]);
        Drag(bag[2], craft.CraftSlots[1]);
        // Only one crystal of the twelve goes into the cell, and eleven stay in the bag.
        Drag(bag[0], craft.CraftSlots[2]);

        Assert.Equal("BigCrystal_2", InventoryController.GetSlotOutfit(craft.ResultCraftSlot)?.ID);
        Assert.Equal("50 <sprite name=\"coin\">", craft.CraftButtonPriceText!.Value);
        Assert.Contains("Big Crystal", craft.DescriptionText!.Value, StringComparison.Ordinal);
        Assert.True(craft.CraftButtonPriceText.SceneObject.ActiveInHierarchy);

        Tap(craft.CraftButton!.Transform);

        Assert.Equal(coins - 50, Currency.Coins.Value);
        // Of the 14 crystals at the start three are used: both single ones and one from the stack,
        // which leaves 12 - 1 = 11.
        Assert.Equal("Crystal_2x11 BigCrystal_2x1", Bag(screen));
        Assert.Null(craft.GetInputItems());
        Assert.Null(InventoryController.GetSlotOutfit(craft.ResultCraftSlot));
        Assert.Equal("Add Components", craft.DescriptionText.Value);
        var reward = SceneManager.FindFirstOfType<CraftItemRewardPopup>()!;
        Assert.True(reward.IsUIPopupOpen);
        Assert.Equal("BigCrystal_2", reward.Item?.ID);
        Assert.Contains("Big Crystal", reward.TextUI!.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_merged_stack_of_twelve_crystals_in_a_one_crystal_recipe_gives_one_and_leaves_eleven_in_the_bags()
    {
        // A stack left in a craft cell by an earlier session, as the saved record keeps it.
        var craft = OpenCraft(() =>
        {
            // Written straight into the record because a drag would split the stack and place a
            // single crystal, so this state could not be reached with the pointer here.
            OutfitsManager.CommonCraftSlots[0] = Item("Crystal_2", 12);
            Currency.Coins.Add(200);
        });
        var screen = craft.InventoryController!;
        Assert.Equal("Powder_2", InventoryController.GetSlotOutfit(craft.ResultCraftSlot)?.ID);
        var coins = Currency.Coins.Value;

        Tap(craft.CraftButton!.Transform);

        Assert.Equal(coins - 10, Currency.Coins.Value);
        // The recipe uses one crystal of the twelve. The other eleven go back to the bags instead
        // of staying in the cell, behind the two powders just made.
        Assert.Equal("Powder_2x2 Crystal_2x11", Bag(screen));
        Assert.Null(craft.GetInputItems());
    }

    [Fact]
    public void An_upgrade_that_gains_no_level_is_refused_and_charges_nothing()
    {
        var craft = OpenCraft(() =>
        {
            OutfitsManager.CommonInventory[0][0] = Item("BowSniper", level: 20, rarity: ItemRarity.Rare);
            OutfitsManager.CommonInventory[0][1] = Item("Crystal_1", 1);
            Currency.Coins.Add(5000);
        });
        var bag = craft.InventoryController!.ItemsBags[0];
        var coins = Currency.Coins.Value;
        Drag(bag[0], craft.CraftSlots[0]);
        Drag(bag[1], craft.CraftSlots[1]);
        // The preview promises no gain for this level 20 bow with one Crystal_1, and that is the
        // state in which the price is hidden.
        Assert.Contains("+0", craft.DescriptionText!.Value, StringComparison.Ordinal);
        Assert.False(craft.CraftButtonPriceText!.SceneObject.ActiveInHierarchy);

        // Tapped twice on purpose: the second refusal must not add another mark, which the Single
        // assertion at the end checks.
        Tap(craft.CraftButton!.Transform);
        Tap(craft.CraftButton.Transform);

        Assert.Equal(coins, Currency.Coins.Value);
        // Both the bow and the crystal are still in the craft cells, so a refusal costs neither
        // coins nor components.
        Assert.Equal(2, craft.GetInputItems()!.Length);
        Assert.True(craft.ResultCraftSlot!.IsWrongRecipeShown);
        Assert.Single(craft.ResultCraftSlot.Transform.GetChildren(), c => c.SceneObject.Name.StartsWith("WrongRecipeMark", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(74, "74/75", false)]
    [InlineData(75, "", true)]
    public void The_crafting_entry_opens_from_75_stars_and_before_shows_the_count_and_the_locked_popup(int stars, string shown, bool opens)
    {
        SaveWithStars(stars);
        var screen = OpenMenu();
        Tap("Items");
        var entry = CampaignHost.Find("CraftEntry").GetComponent<CraftRequirement>()!;
        // The star count is visible exactly while the entry is locked. Its text is compared only
        // then, so the empty text of the 75-star case is never used.
        Assert.Equal(!opens, entry.StarsText!.SceneObject.ActiveSelf);
        if (!opens)
        {
            Assert.Equal(shown, entry.StarsText.Value);
        }

        Tap("CraftEntry");

        // A locked entry leaves the screen in Items mode and opens a popup, while an open one
        // switches the mode without any popup.
        Assert.Equal(opens ? InventoryMode.Craft : InventoryMode.Items, screen.Mode);
        Assert.Equal(!opens, PopupsManager.HasOpenedPopup);
    }

    [Fact]
    public void The_help_window_opens_on_how_to_craft_first_and_afterwards_on_the_page_seen_last_also_after_a_restart()
    {
        var craft = OpenCraft(() => { });
        var help = craft.CraftInfoWindow!;
        // Must be false before the first tap, otherwise the later check that opening the help sets
        // it would prove nothing.
        Assert.False(Storage.GetBool(CraftController.InfoButtonClickedName));

        Tap(craft.InfoButton!.Transform);
        Assert.False(help.IsRecipesPageShown);
        Assert.Equal("How to Craft", help.HeaderText!.Value);
        Tap(help.RecipesButton!.Transform);
        Assert.Equal("Recipes List", help.HeaderText.Value);
        Tap(help.CloseButton!.Transform);
        Assert.False(help.SceneObject.ActiveSelf);
        Assert.True(Storage.GetBool(CraftController.InfoButtonClickedName));
        // The recipes page is stored as 2, and this number decides which page the next opening
        // shows.
        Assert.Equal(2, Storage.GetInt(CraftInfoWindow.LastOpenedWindowKey));

        // The session ends fully before a new host takes the same folder, so the second session
        // knows only what was stored on disk.
        CampaignHost.Quit();
        _game.Dispose();
        _game = new CampaignHost(_dataDir);
        // A fresh save would overwrite prefs.json, and the page and the flag under test with it.
        craft = OpenCraft(() => { }, newSave: false);
        Tap(craft.InfoButton!.Transform);

        Assert.True(craft.CraftInfoWindow!.IsRecipesPageShown);
        Assert.True(Storage.GetBool(CraftController.InfoButtonClickedName));
        // Escape closes the help window alone; the crafting mode stays.
        Host.Input.Tap(Engine.Input.Key.Escape);
        Host.Step(30);
        Assert.False(craft.CraftInfoWindow.SceneObject.ActiveSelf);
        Assert.Equal(InventoryMode.Craft, craft.InventoryController!.Mode);
    }

    [Fact]
    public void Tapping_a_previewed_upgrade_compares_it_with_the_item_and_picking_up_an_item_closes_the_comparison()
    {
        var craft = OpenCraft(() =>
        {
            OutfitsManager.CommonInventory[0][0] = Item("BowSniper", level: 12, rarity: ItemRarity.Rare);
            OutfitsManager.CommonInventory[0][1] = Item("Crystal_3", 1);
            OutfitsManager.CommonInventory[0][2] = Item("Crystal_1", 3);
        });
        var bag = craft.InventoryController!.ItemsBags[0];
        // The bow and one Crystal_3 are enough for a preview; the three Crystal_1 stay in the bag
        // for the drag that closes the window later.
        Drag(bag[0], craft.CraftSlots[0]);
        Drag(bag[1], craft.CraftSlots[1]);
        var result = InventoryController.GetSlotOutfit(craft.ResultCraftSlot)!;
        Assert.True(result.ItemLevel > 12);

        Tap(craft.ResultCraftSlot!.Transform);

        var info = SceneManager.FindFirstOfType<CraftInfoWindowController>()!;
        Assert.True(info.IsUIPopupOpen);
        // The window shows the very object lying in the result cell, while CraftingOutfit is the
        // bow before the upgrade, still at level 12.
        Assert.Same(result, info.CurrentOutfit);
        Assert.Equal(12, info.CraftingOutfit!.ItemLevel);
        // Shows the old level and the gain, not the new level: a result at level 15 would read
        // "Level  12+3", with two spaces after the word.
        Assert.Equal("Level  12+" + (result.ItemLevel - 12), info.ItemLevelText!.Value);
        Assert.True(info.ItemLevelText.SceneObject.ActiveInHierarchy);
        Assert.False(info.Description!.SceneObject.ActiveInHierarchy);
        // The change list pairs the item's parameters with the result's, one row each.
        Assert.Equal(info.UIOutfitParameters!.Rows.Count, info.UIAddOutfitParameters!.Rows.Count);
        // Two empty lists would also have equal counts, so this makes sure that there are rows to
        // pair.
        Assert.NotEmpty(info.UIOutfitParameters.Rows);

        Drag(bag[2], craft.CraftSlots[2]);
        Host.Step(30);

        Assert.False(info.IsUIPopupOpen);
        // The closed window returns to the pool and may be used again, so its rows must be gone by
        // then.
        Assert.True(info.IsInPool);
        Assert.Empty(info.UIOutfitParameters.Rows);
    }

    // Cells as "Crystal_2x5,,HelmetIron": a quantity after "x", empty between commas.
    private static void Fill(Outfit?[] cells, string text)
    {
        var parts = text.Split(',');
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Length > 0)
            {
                var at = parts[i].LastIndexOf('x');
                // The text is cut only if it has an "x" and ends in a digit. "Crystal_2x5" gives
                // the ID "Crystal_2" and quantity 5, whereas "Crystal_2" ends in a digit but has
                // no "x" and stays whole.
                cells[i] = at > 0 && char.IsDigit(parts[i][^1]) ? Item(parts[i][..at], int.Parse(parts[i][(at + 1)..], System.Globalization.CultureInfo.InvariantCulture)) : Item(parts[i]);
            }
        }
    }

    /// <summary>
    /// Keeps a comma for each gap, so positions count, unlike in Bag. Items whose ID equals skip
    /// are written like empty cells.
    /// </summary>
    private static string Cells(IEnumerable<InventorySlotHolder> cells, string skip) => string.Join(",", cells.Select(c =>
        InventoryController.GetSlotOutfit(c) is { } item && item.ID != skip ? item.ID + (item.GetQuantity() > 0 ? "x" + item.GetQuantity() : "") : ""));

    /// <summary>
    /// No case uses this ID for its own items, so the filling can be left out of the comparison
    /// without hiding a real item.
    /// </summary>
    private const string Filler = "ArmorLeather";

    // "add" taps the bag's first item and the window's Add; "drag" carries it (or craft cell 0's) onto craft cell 0 or 1.
    // "full" fills every other cell of the bags, so that a displaced stack finds no room.
    [Theory]
    [InlineData("Crystal_2x5", ",,", "add", "", "Crystal_2x4", "Crystal_2x1,,", false)]
    [InlineData("Crystal_2x1", ",,", "add", "", "", "Crystal_2x1,,", false)]
    [InlineData("Crystal_2x5", "Crystal_2x1,Crystal_2x1,Crystal_2x1", "add", "", "Crystal_2x5", "Crystal_2x1,Crystal_2x1,Crystal_2x1", false)]
    [InlineData("Crystal_2x5", "Powder_2x3,Powder_2x1,Powder_2x1", "add", "", "Crystal_2x4,Powder_2x3", "Crystal_2x1,Powder_2x1,Powder_2x1", false)]
    [InlineData("Crystal_2x5", "Powder_2x3,Powder_2x1,Powder_2x1", "add", "full", "Crystal_2x5", "Powder_2x3,Powder_2x1,Powder_2x1", true)]
    [InlineData("Crystal_2x1", "HelmetIron,HelmetIron,HelmetIron", "add", "", "HelmetIron", "Crystal_2x1,HelmetIron,HelmetIron", false)]
    [InlineData("BowSniper", "Powder_2x3,Powder_2x1,Powder_2x1", "add", "", "Powder_2x3", "BowSniper,Powder_2x1,Powder_2x1", false)]
    [InlineData("BowSniper", "Powder_2x3,Powder_2x1,Powder_2x1", "add", "full", "Powder_2x3", "BowSniper,Powder_2x1,Powder_2x1", false)]
    [InlineData("BowSniper", "HelmetIron,HelmetIron,HelmetIron", "add", "", "HelmetIron", "BowSniper,HelmetIron,HelmetIron", false)]
    [InlineData("Crystal_2x5", "Powder_2x3,,", "drag", "", "Crystal_2x4,Powder_2x3", "Crystal_2x1,,", false)]
    [InlineData("Crystal_2x5", "Powder_2x3,,", "drag", "full", "Crystal_2x5", "Powder_2x3,,", true)]
    [InlineData("Crystal_2x5,Powder_2x2", "Powder_2x3,,", "drag", "full", "Crystal_2x4,Powder_2x5", "Crystal_2x1,,", false)]
    [InlineData("", "Crystal_2x1,Powder_2x3,", "craft", "", "", "Crystal_2x1,Powder_2x3,", false)]
    public void Putting_an_item_into_the_craft_cells_splits_stacks_and_sends_a_displaced_stack_back_to_the_bags(
        string bag, string craftCells, string how, string bags, string bagAfter, string craftAfter, bool noSpace)
    {
        // Adding one of Crystal_2x5 leaves four in their cell, so a displaced Powder_2x3 needs
        // another place: a free cell, or a powder stack to join, as when 2 + 3 give Powder_2x5.
        // With full bags and neither, the move is refused whole and a popup appears. A lone
        // BowSniper empties its own cell, so the exchange works even in full bags.
        var craft = OpenCraft(() =>
        {
            var cells = OutfitsManager.CommonInventory[0];
            Fill(cells, bag);
            Fill(OutfitsManager.CommonCraftSlots, craftCells);
            // Runs after Fill and writes only to empty cells, so the items of the case keep their
            // places. When bags is not "full" the loop ends at once.
            for (var i = 0; bags == "full" && i < cells.Length; i++)
            {
                cells[i] ??= Item(Filler);
            }
        });
        var screen = craft.InventoryController!;
        var first = screen.ItemsBags[0][0];
        switch (how)
        {
            case "add":
                MapFixture.Tap(Host, first.Transform);
                Host.Step(30);
                var window = SceneManager.FindFirstOfType<OutfitInfoWindowController>()!;
                Assert.True(window.IsUIPopupOpen);
                Tap(window.EquipButton!.Transform);
                break;
            case "drag":
                Drag(first, craft.CraftSlots[0]);
                break;
            default:
                // Craft cell 0 is dropped on cell 1, which holds another material; the expected
                // texts show both staying where they were.
                Drag(craft.CraftSlots[0], craft.CraftSlots[1]);
                break;
        }
        Host.Step(30);

        // Filler cells read as empty and trailing commas are trimmed, so cases with full and with
        // nearly empty bags share one way of writing the result.
        Assert.Equal(bagAfter, Cells(screen.ItemsBags[0], Filler).TrimEnd(','));
        Assert.Equal(craftAfter, Cells(craft.CraftSlots, ""));
        Assert.Equal(noSpace, SceneManager.FindAllOfType<Varnhold.UI.Dialogs.InfoPopup>().Any(p => p.IsUIPopupOpen));
        // The screen's record follows the cells, so nothing is lost or doubled on the next visit.
        Assert.Equal(Cells(screen.ItemsBags[0], ""), string.Join(",", OutfitsManager.GetInventory(screen.CurrentCharacter!.AsOwner).Inventory![0]
            .Take(screen.ItemsBags[0].Count).Select(i => i is null ? "" : i.ID + (i.GetQuantity() > 0 ? "x" + i.GetQuantity() : ""))));
    }
}
