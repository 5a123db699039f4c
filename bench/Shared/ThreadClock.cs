using System.Runtime.InteropServices;

namespace Varnhold.Bench;

/// <summary>
/// The CPU time the calling thread has run, where the system tells it (Linux's per-thread clock): unlike the wall
/// clock it does not count the time the thread waited for a core, which on a shared machine is most of the noise.
/// </summary>
internal static class ThreadClock
{
    private const int CLOCK_THREAD_CPUTIME_ID = 3;

    private static readonly bool _available = Probe();

    /// <summary>Milliseconds of CPU time of this thread, or NaN where there is no such clock.</summary>
    public static double Ms()
    {
        if (!_available || clock_gettime(CLOCK_THREAD_CPUTIME_ID, out var t) != 0)
        {
            return double.NaN;
        }
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
    }

    private static bool Probe()
    {
        try
        {
            return OperatingSystem.IsLinux() && clock_gettime(CLOCK_THREAD_CPUTIME_ID, out _) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int clock_gettime(int clock, out Timespec time);
}
