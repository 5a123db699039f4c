namespace Varnhold.Bench.SphereStorm;

/// <summary>
/// A catching sphere holding 200 arrows and storm orbs striking over 10 figures, in the engine, beside the bare physics
/// step of the same bodies, interleaved so machine load falls on both alike. Prints medians with quartiles per step
/// and bytes per step. Run: <c>dotnet run -c Release --project bench/SphereStorm.Bench -- [rounds] [steps per round]</c>.
/// </summary>
internal static class Program
{
    private const int WARM_UP = 300;

    private static void Main(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0]) : 5;
        var steps = args.Length > 1 ? int.Parse(args[1]) : 100;
        Console.WriteLine(RunInfo.Header());
        using var engine = new EngineSphereStorm();
        var bare = new BareSphere();
        for (var i = 0; i < WARM_UP; i++)
        {
            engine.Step();
            bare.Step();
        }
        var storms = engine.Storms;
        var (e, b, bytes, bareBytes) = Interleaved.Run(engine.Step, bare.Step, rounds, steps);
        Console.WriteLine($"{rounds} rounds of {steps} steps each, interleaved; medians per step; {engine.Held} arrows held; "
            + $"{engine.Storms - storms} storms cast during the timed steps{(EngineSphereStorm.SkipStorm ? " (storm skipped)" : "")}.");
        Console.WriteLine();
        Console.WriteLine("| engine step with sphere and storm, median [quartiles] | bare physics step | engine B/step | bare B/step |");
        Console.WriteLine("|---:|---:|---:|---:|");
        Console.WriteLine($"| {e.Format("F3", " ms")} | {b.Format("F3", " ms")} | {bytes:F1} | {bareBytes:F1} |");
    }
}
