using Varnhold.Engine.Loop;

namespace Varnhold.Loot;

/// <summary>
/// The free chests. Only what the badges already need is here, the two events; the chest timer comes with the loot.
/// </summary>
public static class FreeChestsController
{
    /// <summary>Raised when the next free chest's time has come.</summary>
    public static event Action? OnChestReady;

    /// <summary>Raised after a free chest was collected.</summary>
    public static event Action? OnChestCollected;

    /// <summary>Raises <see cref="OnChestReady"/>.</summary>
    public static void InvokeChestReady() => OnChestReady?.Invoke();

    /// <summary>Raises <see cref="OnChestCollected"/>.</summary>
    public static void InvokeChestCollected() => OnChestCollected?.Invoke();

    [StaticReset]
    internal static void ResetStatics()
    {
        OnChestReady = null;
        OnChestCollected = null;
    }
}
