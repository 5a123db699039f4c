namespace Varnhold.Services;

/// <summary>The install-attribution wrapper; the desktop has none to reconnect.</summary>
public static class TarvoAnalyticsManager
{
    /// <summary>Told of every pause and resume.</summary>
    public static void AppPause(bool pauseStatus) => _ = pauseStatus;
}
