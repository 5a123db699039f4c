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
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    /// <summary>A rough check without BenchmarkDotNet: mean step time and bytes allocated per step.</summary>
    private static void Quick()
    {
        var bench = new PhysicsStepBenchmark();
        bench.Setup();
        const int STEPS = 2000;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < STEPS; i++)
        {
            bench.Step();
        }
        watch.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{watch.Elapsed.TotalMilliseconds / STEPS:F3} ms/step, {bytes / (double)STEPS:F1} B/step, " +
                          $"{bench.OverlapEvents()} overlap hooks");
        bench.Cleanup();
    }
}
