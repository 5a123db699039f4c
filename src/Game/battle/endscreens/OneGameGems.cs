using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Battle.Endscreens;

/// <summary>The gems the battle has brought so far: every gem gain while the scene lives.</summary>
public sealed class OneGameGems : SceneComponent
{
    private static OneGameGems? _instance;

    /// <summary>Gems gained in this battle.</summary>
    public static int GemsCollected { get; private set; }

    protected override void OnFirstFrame()
    {
        _instance = this;
        GemsCollected = 0;
        Currency.Gems.OnAdd += OnGemsAdded;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
        GemsCollected = 0;
        Currency.Gems.OnAdd -= OnGemsAdded;
    }

    public void OnGemsAdded(int amount) => GemsCollected += amount;

    /// <summary>
    /// Takes back gems the player bought during the battle: they were paid for, not won, so no end-screen doubling may
    /// grant them again.
    /// </summary>
    public static void ExcludePurchased(int amount)
    {
        if (_instance is not null)
        {
            GemsCollected = Math.Max(0, GemsCollected - amount);
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        GemsCollected = 0;
    }
}
