/*
 * Picks the benchmark mode from the first argument: a quick hand-timed loop, a comparison over
 * several scene scales, or, for anything else, BenchmarkDotNet with the arguments passed through.
 */
using System.Diagnostics;
using BenchmarkDotNet.Running;

namespace Varnhold.Bench.Physics;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--quick")
        {
            Quick();
            return;
        }
        if (args.Length > 0 && args[0] == "--compare")
        {
            // --compare [rounds] [steps per round] [scales, e.g. 1,4,8]
            var rounds = args.Length > 1 ? int.Parse(args[1]) : 15;
            // Arguments are positional, so scales can only follow rounds and steps: "--compare 10
            // 20 1,4" gives 10 rounds of 20 steps at scales 1 and 4. Text that is not a number
            // throws.
            var steps = args.Length > 2 ? int.Parse(args[2]) : 40;
            var scales = args.Length > 3 ? Array.ConvertAll(args[3].Split(','), int.Parse) : [1, 4, 8];
            Comparison.Run(scales, rounds, steps);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    /// <summary>A rough check without BenchmarkDotNet: mean step time and bytes allocated per step.</summary>
    private static void Quick()
    {
        var bench = new PhysicsStepBenchmark();
        // Called by hand since no BenchmarkDotNet runner is involved; its warm-up steps stay
        // outside the timing.
        bench.Setup();
        const int STEPS = 2000;
        // Counts this thread's allocations only.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < STEPS; i++)
        {
            bench.Step();
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // The hook total includes the warm-up, and must be read before Cleanup disposes the scene.
        Console.WriteLine($"{watch.Elapsed.TotalMilliseconds / STEPS:F3} ms/step, {bytes / (double)STEPS:F1} B/step, " +
                          $"{bench.OverlapEvents()} overlap hooks");
        bench.Cleanup();
    }
}
