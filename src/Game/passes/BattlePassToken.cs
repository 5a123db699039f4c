using Varnhold.Engine.Loop;

namespace Varnhold.Passes;

/// <summary>Battle-pass tokens. Only adding is here; the stored balance comes with the battle pass.</summary>
public static class BattlePassToken
{
    /// <summary>Tokens added in this run.</summary>
    public static int Added { get; private set; }

    /// <summary>Raised with the amount each time tokens are added.</summary>
    public static event Action<int>? OnAdd;

    /// <summary>Adds a positive amount of tokens; amounts below 1 are ignored.</summary>
    public static void Add(int amount)
    {
        if (amount >= 1)
        {
            Added += amount;
            OnAdd?.Invoke(amount);
        }
    }

    [StaticReset]

    internal static void ResetStatics()
    {
        Added = 0;
        OnAdd = null;
    }
}
