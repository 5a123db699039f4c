namespace Varnhold.Bench.Projectiles;

/// <summary>
/// 300 arrows with trails flying through 30 stick figures: the engine's step with the projectile logic against the
/// bare physics step of the same bodies, interleaved in one run so machine load falls on both alike. Prints the
/// medians per step and the bytes the engine allocated per step in the steady state.
/// Run: <c>dotnet run -c Release --project bench/Projectiles.Bench -- [rounds] [steps per round]</c>.
/// </summary>
internal static class Program
{
    private const int WARM_UP = 350;

    private static void Main(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0]) : 5;
        var steps = args.Length > 1 ? int.Parse(args[1]) : 50;
        // A launched projectile is gone 15 s after its launch: the whole run has to fit in that.
        if ((WARM_UP + rounds * steps) * Layout.STEP >= Varnhold.Weapons.Projectile.LIFETIME)
        {
            Console.Error.WriteLine("rounds × steps must stay under " + (int)(Varnhold.Weapons.Projectile.LIFETIME / Layout.STEP - WARM_UP) + " steps");
            Environment.Exit(2);
        }
        using var engine = new EngineProjectiles();
        var bare = new BareProjectiles();
        // The first laps hit every part once (records, blood, pool growth); the steady state comes after.
        for (var i = 0; i < WARM_UP; i++)
        {
            engine.Step();
            bare.Step();
        }
        var (e, b, bytes, bareBytes) = Interleaved.Run(engine.Step, bare.Step, rounds, steps);
        Console.WriteLine($"{rounds} rounds of {steps} steps each, interleaved; medians per step; {engine.Flying} projectiles in flight.");
        Console.WriteLine();
        Console.WriteLine("| engine step + projectiles | bare physics step | difference | engine B/step | bare B/step |");
        Console.WriteLine("|---:|---:|---:|---:|---:|");
        Console.WriteLine($"| {e:F3} ms | {b:F3} ms | {e - b:F3} ms | {bytes:F1} | {bareBytes:F1} |");
    }
}
