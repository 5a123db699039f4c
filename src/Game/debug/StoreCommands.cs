/*
 * Registers console commands that set what the ad and purchase code will report, and that drive
 * the item shop and the packs. Handlers with an argument change state only once it has parsed; the
 * pack commands ignore their arguments and act at once.
 */
using Varnhold.Services;
using Varnhold.Stores;

namespace Varnhold.Debug;

/// <summary>Console: ad readiness, the local store's answer, the item shop and the packs.</summary>
public static class StoreCommands
{
    public static void Register()
    {
        ConsoleRegistry.Add("AdReady", "on|off", AdReady);
        ConsoleRegistry.Add("StoreAnswer", "Ask|Buy|Cancel", StoreAnswer);
        // Flip does the parsing and builds the reply, so the lambda only has to store the value.
        ConsoleRegistry.Add("DebugBuy", "on|off", a => SwitchCommands.Flip(a, "Shop buy button always", v => ShopUIController.IsDebugBuy = v));
        ConsoleRegistry.Add("PacksTimerEnd", "", _ =>
        {
            PacksManager.DropTimerDelay();
            return "The packs' timers end now";
        });
        ConsoleRegistry.Add("ResetPacks", "", _ =>
        {
            PacksManager.ResetPacks();
            return "Every pack is forgotten";
        });
    }

    private static string AdReady(ConsoleArgs args)
    {
        if (args.Count != 1 || !args.Bool(0, out var ready))
        {
            return args.Usage;
        }
        Start_Admob.SetRewardedVideoReady(ready);
        return ready ? "A rewarded video is ready" : "No rewarded video is ready";
    }

    private static string StoreAnswer(ConsoleArgs args)
    {
        if (args.Count != 1 || !args.Enum<Purchases.StoreAnswer>(0, out var answer))
        {
            return args.Usage;
        }
        // Stays in effect until the next assignment, as it is a static setting and not an answer
        // to one purchase.
        Purchases.LocalStoreAnswer = answer;
        return "The local store answers: " + answer;
    }
}
