namespace Varnhold.Bench.Battle;

/// <summary>
/// A heavy battle stepped headless: the level scene with the hero, 30 enemies and 300 arrows with trails (a third
/// burning), whole engine frames of 0.02 s game time, against the bare physics step of the same bodies, interleaved
/// round by round. Prints frames per second (wall clock) and game seconds per second, and the bytes allocated per
/// frame in the steady state.
/// Run: <c>dotnet run -c Release --project bench/Battle.Bench -- [rounds] [frames per round]</c>.
/// </summary>
internal static class Program
{
    private const int WARM_UP = 250;

    private static void Main(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0]) : 5;
        var frames = args.Length > 1 ? int.Parse(args[1]) : 50;
        if ((WARM_UP + rounds * frames) * Field.STEP >= Weapons.Projectile.LIFETIME)
        {
            Console.Error.WriteLine("rounds × frames must stay under " + (int)(Weapons.Projectile.LIFETIME / Field.STEP - WARM_UP) + " frames");
            Environment.Exit(2);
        }
        using var engine = new EngineBattle();
        var bare = new BareBattle();
        for (var i = 0; i < WARM_UP; i++)
        {
            engine.Step();
            bare.Step();
        }
        using var sampler = Environment.GetEnvironmentVariable("BENCH_SAMPLE_ALLOCATIONS") == "1" ? new AllocationSampler() : null;
        sampler?.Start();
        var (e, b, bytes, bareBytes) = Interleaved.Run(engine.Step, bare.Step, rounds, frames);
        sampler?.Stop();
        Console.WriteLine($"{rounds} rounds of {frames} frames, interleaved; medians; {engine.Characters} characters, {engine.Flying} projectiles in flight, {engine.Particles} particle systems.");
        Console.WriteLine();
        Console.WriteLine("| engine frame | frames/s | game s per s | bare physics step | steps/s | engine B/frame | bare B/step |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|");
        Console.WriteLine($"| {e:F3} ms | {1000 / e:F0} | {1000 / e * Field.STEP:F1} | {b:F3} ms | {1000 / b:F0} | {bytes:F1} | {bareBytes:F1} |");
        sampler?.Print(12);
    }
}
