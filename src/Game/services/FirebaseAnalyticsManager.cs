using Varnhold.Engine.Loop;

namespace Varnhold.Services;

/// <summary>
/// The analytics service's own start-up: its fetch answers once the managers have all started (on the desktop from
/// the local defaults), and whoever waits for it hears <see cref="OnFetchCompleted"/>.
/// </summary>
public static class FirebaseAnalyticsManager
{
    /// <summary>Raised when the service's start-up fetch has completed.</summary>
    public static event Action? OnFetchCompleted;

    /// <summary>Whether the start-up fetch has completed in this run.</summary>
    public static bool IsFetchCompleted { get; private set; }

    /// <summary>The start-up fetch has answered.</summary>
    public static void FetchCompleted()
    {
        IsFetchCompleted = true;
        OnFetchCompleted?.Invoke();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        IsFetchCompleted = false;
        OnFetchCompleted = null;
    }
}
