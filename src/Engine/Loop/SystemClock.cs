using System.Diagnostics;

namespace Varnhold.Engine.Loop;

/// <summary>
/// The device's own clock, for the few places that need the calendar time or a wall-clock interval (network time
/// and its fallback). Frame logic uses <see cref="Time"/> instead, which the headless host steps by hand.
/// </summary>
public static class SystemClock
{
    /// <summary>The device's current time in UTC.</summary>
    public static DateTime UtcNow => DateTime.UtcNow;

    /// <summary>Milliseconds on a monotonic clock with an arbitrary origin; only differences mean anything.</summary>
    public static long MonotonicMilliseconds => Stopwatch.GetTimestamp() * 1000 / Stopwatch.Frequency;
}
