/*
 * Adds the console commands that grant coins, gems and food. All three go through Grant, which
 * differs only in the goods type, wallet and word it is given, and which pays through the menu's
 * RewardDebugKey when the scene has one or straight into the wallet otherwise.
 */
using Varnhold.Core.Wallet;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Menu;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Debug;

/// <summary>Console: coins, gems and food.</summary>
public static class CurrencyCommands
{
    private const int MAX_GRANT = 1_000_000;

    public static void Register()
    {
        // The wallet is read inside the lambda, when the command runs. Currency builds new wallets
        // for each engine run, so one captured here could go stale.
        ConsoleRegistry.Add("AddCoins", "N (1.." + MAX_GRANT + ")", a => Grant(a, GoodsType.Coins, Currency.Coins, "coins"));
        ConsoleRegistry.Add("AddGems", "N (1.." + MAX_GRANT + ")", a => Grant(a, GoodsType.Gems, Currency.Gems, "gems"));
        ConsoleRegistry.Add("AddFood", "N (1.." + MAX_GRANT + ")", a => Grant(a, GoodsType.Food, Currency.Food, "food"));
    }

    private static string Grant(ConsoleArgs args, GoodsType type, Currency.Expendable wallet, string what)
    {
        if (args.Count != 1 || !args.Int(0, 1, MAX_GRANT, out var amount))
        {
            return args.Usage;
        }
        // On a menu the grant flies in as the menu's cheat keys fly theirs; elsewhere it only counts.
        if (SceneManager.FindFirstOfType<RewardDebugKey>() is { } keys)
        {
            keys.Grant(type, amount);
        }
        else
        {
            wallet.Add(amount);
        }
        return "Added " + amount + " " + what + ": " + wallet.Value;
    }
}
