using Varnhold.Core.Save;
using Varnhold.Engine.Loop;

namespace Varnhold.Passes;

/// <summary>Battle-pass tokens: the stored balance, shared by every way of earning them.</summary>
public static class BattlePassToken
{
    public const string AMOUNT_KEY = "bpTokens";

    private static bool _negativeTold;

    /// <summary>The token balance, as stored; a negative one (a damaged save) is kept and told once.</summary>
    public static int Amount
    {
        get
        {
            var amount = Storage.GetInt(AMOUNT_KEY);
            if (amount < 0 && !_negativeTold)
            {
                _negativeTold = true;
                Engine.Diagnostics.Log.Error("Battle pass: the stored \"" + AMOUNT_KEY + "\" is negative (" + amount + "); kept as it is");
            }
            return amount;
        }
    }

    /// <summary>Tokens added in this run.</summary>
    public static int Added { get; private set; }

    /// <summary>Raised with the amount each time tokens are added.</summary>
    public static event Action<int>? OnAdd;

    /// <summary>Adds a positive amount of tokens to the stored balance; amounts below 1 are ignored.</summary>
    public static void Add(int amount)
    {
        if (amount < 1)
        {
            return;
        }
        var before = Amount;
        Storage.SetInt(AMOUNT_KEY, before + amount);
        Added += amount;
        OnAdd?.Invoke(amount);
        BattlePassManager.TokensAdded(before);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        Added = 0;
        OnAdd = null;
        _negativeTold = false;
    }
}
