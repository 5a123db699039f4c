using Varnhold.Engine.Loop;

namespace Varnhold.Passes;

/// <summary>Battle-pass tokens. Only adding is here; the stored balance comes with the battle pass.</summary>
public static class BattlePassToken
{
    /// <summary>Tokens added in this run.</summary>
    public static int Added { get; private set; }

    /// <summary>Adds a positive amount of tokens; amounts below 1 are ignored.</summary>
    public static void Add(int amount)
    {
        if (amount >= 1)
        {
            Added += amount;
        }
    }

    [StaticReset]

    internal static void ResetStatics() => Added = 0;
}
