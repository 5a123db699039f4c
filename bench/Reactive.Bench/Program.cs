using System.Diagnostics;

namespace Varnhold.Bench.Reactive;

/// <summary>
/// 30 figures with reactive groups under the projectile bench's 300 arrows crossing their triggers: the engine step
/// with the groups beside the bare physics step of the same bodies, interleaved so machine load falls on both alike,
/// and the share of the engine step spent predicting flights. Prints medians with quartiles per step and bytes per step.
/// Run: <c>dotnet run -c Release --project bench/Reactive.Bench -- [rounds] [steps per round]</c>.
/// </summary>
internal static class Program
{
    private const int WARM_UP = 300;

    private static void Main(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0]) : 5;
        var steps = args.Length > 1 ? int.Parse(args[1]) : 40;
        Console.WriteLine(RunInfo.Header());
        using var engine = new EngineReactive();
        var bare = new BareProjectiles();
        for (var i = 0; i < WARM_UP; i++)
        {
            engine.Step();
            bare.Step();
        }
        var (entries, hits, ticks) = (EngineReactive.Entries, EngineReactive.Predictions, EngineReactive.PredictionTicks);
        var (e, b, bytes, bareBytes) = Interleaved.Run(engine.Step, bare.Step, rounds, steps);
        double n = rounds * steps;
        var prediction = (EngineReactive.PredictionTicks - ticks) * 1000.0 / Stopwatch.Frequency / n;
        Console.WriteLine($"{rounds} rounds of {steps} steps each, interleaved; medians per step; "
            + $"{(EngineReactive.Entries - entries) / n:F1} shots entering a trigger and {(EngineReactive.Predictions - hits) / n:F1} predicted hits per step.");
        Console.WriteLine();
        Console.WriteLine("| engine step with reactive groups, median [quartiles] | of which prediction (mean) | bare physics step | engine B/step | bare B/step |");
        Console.WriteLine("|---:|---:|---:|---:|---:|");
        Console.WriteLine($"| {e.Format("F3", " ms")} | {prediction:F3} ms | {b.Format("F3", " ms")} | {bytes:F1} | {bareBytes:F1} |");
    }
}
