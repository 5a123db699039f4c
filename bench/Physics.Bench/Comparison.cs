using System.Diagnostics;

namespace Varnhold.Bench.Physics;

/// <summary>
/// The engine against bare Aether on the same scene, in one process: the variants take turns in short timed runs
/// (the order rotating every round) so that machine load falls on all of them alike. Prints per scale the median
/// step time of each, the engine's ratio to the fastest bare variant and the bytes the engine allocated per step.
/// </summary>
internal static class Comparison
{
    public static void Run(int[] scales, int rounds, int steps)
    {
        Console.WriteLine(RunInfo.Header());
        Console.WriteLine($"{rounds} rounds of {steps} steps per variant, interleaved; median [first quartile–third quartile] per step over the rounds.");
        Console.WriteLine();
        Console.WriteLine("| scale | bodies | engine | bare, engine triggers | bare, Aether sensors | engine / fastest bare | engine B/step | overlaps/step (engine, bare) | load |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---|---|");
        foreach (var scale in scales)
        {
            RunScale(scale, rounds, steps);
        }
    }

    private static void RunScale(int scale, int rounds, int steps)
    {
        IStepper[] variants = [new EngineScene(scale), new BareScene(scale, true), new BareScene(scale, false)];
        // Past the first contacts and pool growth: measure the steady state.
        foreach (var v in variants)
        {
            for (var i = 0; i < 300; i++)
            {
                v.Step();
            }
        }
        var times = new double[variants.Length][];
        var overlaps = new int[variants.Length];
        for (var v = 0; v < variants.Length; v++)
        {
            times[v] = new double[rounds];
            overlaps[v] = variants[v].Overlaps();
        }
        long engineBytes = 0;
        var loadMin = RunInfo.Load();
        var loadMax = loadMin;
        for (var r = 0; r < rounds; r++)
        {
            var load = RunInfo.Load();
            loadMin = Math.Min(loadMin, load);
            loadMax = Math.Max(loadMax, load);
            for (var k = 0; k < variants.Length; k++)
            {
                var v = (r + k) % variants.Length;
                var stepper = variants[v];
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < steps; i++)
                {
                    stepper.Step();
                }
                times[v][r] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / steps;
                if (v == 0)
                {
                    engineBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
                }
            }
        }
        var medians = new double[variants.Length];
        var spreads = new Spread[variants.Length];
        for (var v = 0; v < variants.Length; v++)
        {
            spreads[v] = Spread.Of(times[v]);
            medians[v] = spreads[v].Median;
            overlaps[v] = (variants[v].Overlaps() - overlaps[v]) / (rounds * steps);
            variants[v].Dispose();
        }
        var fastestBare = Math.Min(medians[1], medians[2]);
        var bodies = scale * SceneLayout.BODIES_PER_COPY;
        Console.WriteLine($"| {scale}× | {bodies} | {spreads[0].Format("F3", " ms")} | {spreads[1].Format("F3", " ms")} | {spreads[2].Format("F3", " ms")} | " +
                          $"{medians[0] / fastestBare:F3} | {engineBytes / (double)(rounds * steps):F1} | {overlaps[0]}, {overlaps[1]} | {loadMin:F1}–{loadMax:F1} |");
    }
}
