using System.Diagnostics;

namespace Varnhold.Bench;

/// <summary>
/// Times two workloads round by round, taking turns which goes first so that machine load falls on both alike;
/// gives the spread of milliseconds per step of each over the rounds and the bytes each allocated per step.
/// </summary>
internal static class Interleaved
{
    public static (Spread A, Spread B, double BytesA, double BytesB) Run(Action a, Action b, int rounds, int steps,
        Action? beforeRound = null)
    {
        var t = RunTimed(a, b, rounds, steps, beforeRound);
        return (t.A, t.B, t.BytesA, t.BytesB);
    }

    /// <summary>As <see cref="Run"/>, with the thread's CPU time per step beside the wall clock's.</summary>
    public static Timed RunTimed(Action a, Action b, int rounds, int steps, Action? beforeRound = null)
    {
        var timesA = new double[rounds];
        var timesB = new double[rounds];
        var cpuA = new double[rounds];
        var cpuB = new double[rounds];
        long bytesA = 0, bytesB = 0;
        for (var r = 0; r < rounds; r++)
        {
            beforeRound?.Invoke();
            if (r % 2 == 0)
            {
                bytesA += Time(a, steps, out timesA[r], out cpuA[r]);
                bytesB += Time(b, steps, out timesB[r], out cpuB[r]);
            }
            else
            {
                bytesB += Time(b, steps, out timesB[r], out cpuB[r]);
                bytesA += Time(a, steps, out timesA[r], out cpuA[r]);
            }
        }
        double n = rounds * steps;
        return new Timed(Spread.Of(timesA), Spread.Of(timesB), Spread.Of(cpuA), Spread.Of(cpuB), bytesA / n, bytesB / n);
    }

    /// <summary>Wall-clock and CPU-time spreads of two workloads (ms per step) and their bytes per step.</summary>
    public readonly record struct Timed(Spread A, Spread B, Spread CpuA, Spread CpuB, double BytesA, double BytesB);

    /// <summary>Runs <paramref name="steps"/> steps; the bytes they allocated on this thread.</summary>
    public static long Time(Action step, int steps, out double msPerStep) => Time(step, steps, out msPerStep, out _);

    /// <summary>As above, with the CPU time this thread spent per step (NaN where it cannot be read).</summary>
    public static long Time(Action step, int steps, out double msPerStep, out double cpuMsPerStep)
    {
        var cpu = ThreadClock.Ms();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
        {
            step();
        }
        msPerStep = Stopwatch.GetElapsedTime(start).TotalMilliseconds / steps;
        cpuMsPerStep = (ThreadClock.Ms() - cpu) / steps;
        return GC.GetAllocatedBytesForCurrentThread() - bytes;
    }
}
