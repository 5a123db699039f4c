/*
 * Adds the console commands for chests, daily gifts and mines. Commands that go to LootBoxManager
 * or MinesManager run on any screen, while those for the free chest and the daily gifts need their
 * controller present. FreeChest and Daily make that check, run the given action on the controller
 * and return the success text, or say that it is missing.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Loot;

namespace Varnhold.Debug;

/// <summary>Console: chests, the free chest, the daily gifts and the mines.</summary>
public static class LootCommands
{
    private const int MAX_MINUTES = 100_000;
    private const int MAX_DAY = 1000;
    private const int MAX_MINE_STOCK = 1_000_000;

    public static void Register()
    {
        ConsoleRegistry.Add("RandomChest", "", _ => Done(LootBoxManager.GenerateRandomLootbox, "A random chest is in the bag"));
        ConsoleRegistry.Add("Chest", "ID", Chest);
        ConsoleRegistry.Add("FreeChestNow", "", _ => FreeChest(c => c.TimeCheat(), "The free chest is ready"));
        ConsoleRegistry.Add("FreeChestSooner", "MINUTES (0.." + MAX_MINUTES + ", 0 = 30)", FreeChestSooner);
        ConsoleRegistry.Add("DailyGiftNow", "", _ => Daily(d => d.DailyRewardTimeCheat(), "The daily gift is due"));
        ConsoleRegistry.Add("DailyGiftDay", "DAY (1.." + MAX_DAY + ")", DailyGiftDay);
        ConsoleRegistry.Add("DailyGiftReset", "", _ => Daily(d => d.ResetDailyRewards(), "The daily gifts are back on day 1"));
        ConsoleRegistry.Add("FillMines", "N (0.." + MAX_MINE_STOCK + ", 0 = full)", FillMines);
        ConsoleRegistry.Add("EmptyMines", "", _ => Done(MinesManager.EmptyMines, "The mines are empty"));
    }

    private static string Chest(ConsoleArgs args)
    {
        if (args.Count != 1)
        {
            return args.Usage;
        }
        // The count check above guarantees that word 0 exists, so it cannot be null here.
        var id = args.Word(0)!;
        // The ID is looked up first so that an unknown one gets its own answer and no chest is
        // requested.
        if (LootBoxManager.GetLootboxByID(id) is null)
        {
            return "No chest with the ID '" + id + "'";
        }
        LootBoxManager.GetSpecificLootbox(id);
        return "Chest " + id + " is in the bag";
    }

    /// <summary>
    /// Zero passes the range check and is handed on unchanged; its meaning of 30 is not applied
    /// here. The minutes are captured by the lambda and used only if the controller is found.
    /// </summary>
    private static string FreeChestSooner(ConsoleArgs args) =>
        args.Count == 1 && args.Int(0, 0, MAX_MINUTES, out var minutes)
            ? FreeChest(c => c.SpeedChestTimeCheat(minutes), "The free chest comes sooner")
            : args.Usage;

    /// <summary>
    /// Days count from 1, so 0 gets the usage line.
    /// </summary>
    private static string DailyGiftDay(ConsoleArgs args) =>
        args.Count == 1 && args.Int(0, 1, MAX_DAY, out var day)
            ? Daily(d => d.DailyRewardSetDay(day), "The daily gifts are on day " + day)
            : args.Usage;

    private static string FillMines(ConsoleArgs args)
    {
        if (args.Count != 1 || !args.Int(0, 0, MAX_MINE_STOCK, out var amount))
        {
            return args.Usage;
        }
        MinesManager.FillMines(amount);
        return "The unlocked mines are filled";
    }

    private static string FreeChest(Action<FreeChestsController> act, string done)
    {
        if (FreeChestsController.Instance is not { } chests)
        {
            return "The free chest is not on this screen";
        }
        act(chests);
        return done;
    }

    private static string Daily(Action<DailyRewardController> act, string done)
    {
        if (SceneManager.FindFirstOfType<DailyRewardController>() is not { } daily)
        {
            return "The daily gifts are not on this screen";
        }
        act(daily);
        return done;
    }

    /// <summary>
    /// The success text does not depend on a result, because the action returns none. If it throws,
    /// ConsoleRegistry.Execute catches the exception and answers with its message instead.
    /// </summary>
    private static string Done(Action act, string done)
    {
        act();
        return done;
    }
}
