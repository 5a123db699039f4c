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
        var timesA = new double[rounds];
        var timesB = new double[rounds];
        long bytesA = 0, bytesB = 0;
        for (var r = 0; r < rounds; r++)
        {
            beforeRound?.Invoke();
            if (r % 2 == 0)
            {
                bytesA += Time(a, steps, out timesA[r]);
                bytesB += Time(b, steps, out timesB[r]);
            }
            else
            {
                bytesB += Time(b, steps, out timesB[r]);
                bytesA += Time(a, steps, out timesA[r]);
            }
        }
        double n = rounds * steps;
        return (Spread.Of(timesA), Spread.Of(timesB), bytesA / n, bytesB / n);
    }

    /// <summary>Runs <paramref name="steps"/> steps; the bytes they allocated on this thread.</summary>
    public static long Time(Action step, int steps, out double msPerStep)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++)
        {
            step();
        }
        msPerStep = Stopwatch.GetElapsedTime(start).TotalMilliseconds / steps;
        return GC.GetAllocatedBytesForCurrentThread() - bytes;
    }
}
