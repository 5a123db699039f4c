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
        // Collections that fall in each side's timed steps, whoever's bytes filled the young generation.
        TimeSpan pausesA = TimeSpan.Zero, pausesB = TimeSpan.Zero;
        int gcsA = 0, gcsB = 0;
        for (var r = 0; r < rounds; r++)
        {
            beforeRound?.Invoke();
            if (r % 2 == 0)
            {
                bytesA += Counted(a, out timesA[r], out cpuA[r], ref pausesA, ref gcsA);
                bytesB += Counted(b, out timesB[r], out cpuB[r], ref pausesB, ref gcsB);
            }
            else
            {
                bytesB += Counted(b, out timesB[r], out cpuB[r], ref pausesB, ref gcsB);
                bytesA += Counted(a, out timesA[r], out cpuA[r], ref pausesA, ref gcsA);
            }
        }
        double n = rounds * steps;
        return new Timed(Spread.Of(timesA), Spread.Of(timesB), Spread.Of(cpuA), Spread.Of(cpuB), bytesA / n, bytesB / n,
            pausesA.TotalMilliseconds / n, pausesB.TotalMilliseconds / n, gcsA, gcsB);

        long Counted(Action step, out double ms, out double cpu, ref TimeSpan pauses, ref int gcs)
        {
            var pause = GC.GetTotalPauseDuration();
            var count = GC.CollectionCount(0);
            var bytes = Time(step, steps, out ms, out cpu);
            pauses += GC.GetTotalPauseDuration() - pause;
            gcs += GC.CollectionCount(0) - count;
            return bytes;
        }
    }

    /// <summary>
    /// Wall-clock and CPU-time spreads of two workloads (ms per step), their bytes per step, and the collections that
    /// fell in each one's timed steps (pause ms per step, number).
    /// </summary>
    public readonly record struct Timed(Spread A, Spread B, Spread CpuA, Spread CpuB, double BytesA, double BytesB,
        double PauseA, double PauseB, int CollectionsA, int CollectionsB);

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
