using Varnhold.Core.Wallet;

namespace Varnhold.Debug;

/// <summary>Console: coins, gems and food.</summary>
public static class CurrencyCommands
{
    private const int MAX_GRANT = 1_000_000;

    public static void Register()
    {
        ConsoleRegistry.Add("AddCoins", "N (1.." + MAX_GRANT + ")", a => Grant(a, Currency.Coins, "coins"));
        ConsoleRegistry.Add("AddGems", "N (1.." + MAX_GRANT + ")", a => Grant(a, Currency.Gems, "gems"));
        ConsoleRegistry.Add("AddFood", "N (1.." + MAX_GRANT + ")", a => Grant(a, Currency.Food, "food"));
    }

    private static string Grant(ConsoleArgs args, Currency.Expendable wallet, string what)
    {
        if (args.Count != 1 || !args.Int(0, 1, MAX_GRANT, out var amount))
        {
            return args.Usage;
        }
        wallet.Add(amount);
        return "Added " + amount + " " + what + ": " + wallet.Value;
    }
}
