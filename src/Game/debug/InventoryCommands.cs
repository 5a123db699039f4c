/*
 * Adds the console commands for items and inventory bags. AddItem writes to the stored outfits
 * through OutfitsManager and works with the inventory closed. The other commands act on the open
 * inventory screen, which Screen looks up afresh on each call, and answer NOT_OPEN without it. Bag
 * checks a bag number and then joins the path of the plain screen commands through OnScreen.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;

namespace Varnhold.Debug;

/// <summary>Console: items, and the bulk operations of the open inventory screen (clears are kept only by SaveInventory).</summary>
public static class InventoryCommands
{
    private const int BAGS = 4;
    private const int SKILL_BAGS = 2;
    private const string NOT_OPEN = "Open the inventory first";

    public static void Register()
    {
        ConsoleRegistry.Add("AddItem", "ID", AddItem);
        ConsoleRegistry.Add("FillItems", "", _ => OnScreen(s => s.FillInventoryWithItems(), "Filled the free cells with items"));
        ConsoleRegistry.Add("FillSkills", "", _ => OnScreen(s => s.FillSkillInventoryWithItems(), "Filled the free skill cells"));
        // The usage text and the check in Bag share one constant, so they agree: 4 bags show and
        // accept 0..3.
        ConsoleRegistry.Add("ClearBag", "BAG (0.." + (BAGS - 1) + ")", a => Bag(a, BAGS, (s, b) => s.ClearInventoryBag(b)));
        ConsoleRegistry.Add("ClearAllBags", "", _ => OnScreen(s => s.ClearAllInventory(), "Cleared the bags"));
        ConsoleRegistry.Add("ClearSkillsBag", "BAG (0.." + (SKILL_BAGS - 1) + ")", a => Bag(a, SKILL_BAGS, (s, b) => s.ClearSkillsInventoryBag(b)));
        ConsoleRegistry.Add("ClearAllSkills", "", _ => OnScreen(s => s.ClearAllSkillsInventory(), "Cleared the skill bags"));
        ConsoleRegistry.Add("SortInventory", "", _ => OnScreen(s => s.Sort(), "Sorted"));
        ConsoleRegistry.Add("SaveInventory", "", _ => OnScreen(s => s.SaveInventoryAndEquipment(), "Saved"));
        ConsoleRegistry.Add("EmptyCells", "", EmptyCells);
    }

    private static string AddItem(ConsoleArgs args)
    {
        if (args.Count != 1)
        {
            return args.Usage;
        }
        if (OutfitsManager.GetOutfitByID(args.Word(0)) is not { } item)
        {
            return "No item with the ID '" + args.Word(0) + "'";
        }
        // With no current owner the item goes to ArcherP1, so the command also works where no
        // player is active.
        var owner = EventsPlayer.GetCurrentOwner();
        if (owner == OutfitOwner.None)
        {
            owner = OutfitOwner.ArcherP1;
        }
        // A false result ends the command before the reload, since nothing was added for an open
        // screen to show.
        if (!OutfitsManager.AddOutfitItem(item, owner))
        {
            return "No room for " + item.ID;
        }
        // An open screen shows the stored bags only when it reads them again.
        InventoryController.ReloadOpenScreen();
        return "Added " + item.ID + " to " + owner;
    }

    private static string EmptyCells(ConsoleArgs args)
    {
        if (Screen() is not { } screen)
        {
            return NOT_OPEN;
        }
        var empty = 0;
        var total = 0;
        var bags = screen.ItemsBags;
        for (var b = 0; b < bags.Length; b++)
        {
            // A locked bag counts in neither number, so the total covers only cells in unlocked
            // bags.
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < bags[b].Count; i++)
            {
                total++;
                if (bags[b][i].IsSlotEmpty())
                {
                    empty++;
                }
            }
        }
        return "Empty cells: " + empty + " of " + total;
    }

    /// <summary>
    /// The number is checked before the screen is looked up, so a bad one gets the usage line even
    /// with the inventory closed. With bags at 2, 0 and 1 pass and 2 is refused.
    /// </summary>
    private static string Bag(ConsoleArgs args, int bags, Action<InventoryController, int> clear)
    {
        if (args.Count != 1 || !args.Int(0, 0, bags - 1, out var bag))
        {
            return args.Usage;
        }
        return OnScreen(s => clear(s, bag), "Cleared bag " + bag);
    }

    private static string OnScreen(Action<InventoryController> act, string done)
    {
        if (Screen() is not { } screen)
        {
            return NOT_OPEN;
        }
        act(screen);
        return done;
    }

    /// <summary>
    /// IsOpened is tested first, so the scene is searched only while the inventory is open. A
    /// failed search also gives null, which callers treat as not open.
    /// </summary>
    private static InventoryController? Screen() =>
        InventoryController.IsOpened ? SceneManager.FindFirstOfType<InventoryController>() : null;
}
