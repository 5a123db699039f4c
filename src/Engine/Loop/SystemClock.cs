using System.Diagnostics;

namespace Varnhold.Engine.Loop;

/// <summary>
/// The device's own clock, for the few places that need the calendar time or a wall-clock interval (network time
/// and its fallback). Frame logic uses <see cref="Time"/> instead, which the headless host steps by hand.
/// </summary>
public static class SystemClock
{
    private static DateTime? _pinnedUtc;

    /// <summary>The device's current time in UTC, or the pinned time while one is set.</summary>
    public static DateTime UtcNow => _pinnedUtc ?? DateTime.UtcNow;

    /// <summary>The device's current local time (the calendar a player sees), from <see cref="UtcNow"/>.</summary>
    public static DateTime LocalNow => UtcNow.ToLocalTime();

    /// <summary>Milliseconds on a monotonic clock with an arbitrary origin; only differences mean anything.</summary>
    public static long MonotonicMilliseconds => Stopwatch.GetTimestamp() * 1000 / Stopwatch.Frequency;

    /// <summary>
    /// Pins the device clock to a UTC time, so day changes and waits can be played through; null lets it run again.
    /// </summary>
    public static void Pin(DateTime? utc) =>
        _pinnedUtc = utc is { } value ? DateTime.SpecifyKind(value, DateTimeKind.Utc) : null;

    [StaticReset]
    internal static void ResetStatics() => _pinnedUtc = null;
}
