using System.Diagnostics;

namespace Varnhold.Bench;

/// <summary>
/// Times two workloads round by round, taking turns which goes first so that machine load falls on both alike;
/// gives the median milliseconds per step of each and the bytes each allocated per step.
/// </summary>
internal static class Interleaved
{
    public static (double MsA, double MsB, double BytesA, double BytesB) Run(Action a, Action b, int rounds, int steps)
    {
        var timesA = new double[rounds];
        var timesB = new double[rounds];
        long bytesA = 0, bytesB = 0;
        for (var r = 0; r < rounds; r++)
        {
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
        return (Median(timesA), Median(timesB), bytesA / n, bytesB / n);
    }

    private static long Time(Action step, int steps, out double msPerStep)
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

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var n = sorted.Length;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
