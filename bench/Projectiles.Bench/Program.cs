using System.Globalization;

namespace Varnhold.Bench.Projectiles;

/// <summary>
/// 300 arrows with trails flying through 30 stick figures: the engine's step with the projectile logic against the
/// same physics work straight in Aether (the engine's world copied; the physics step and one cast per arrow per step,
/// as the flight checks cast), interleaved round by round in one run so machine load falls on both alike. Prints
/// the median with quartiles per step over the rounds and the bytes allocated per step in the steady state.
/// Run: <c>dotnet run -c Release --project bench/Projectiles.Bench -- [rounds] [steps per round]</c> (defaults 21, 20).
/// </summary>
internal static class Program
{
    private const int WARM_UP = 300;

    private static void Main(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 21;
        var steps = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;
        // A launched projectile is gone 15 s after its launch: the whole run has to fit in that.
        if ((WARM_UP + rounds * steps) * Layout.STEP >= Varnhold.Weapons.Projectile.LIFETIME)
        {
            Console.Error.WriteLine("rounds × steps must stay under " + (int)(Varnhold.Weapons.Projectile.LIFETIME / Layout.STEP - WARM_UP) + " steps");
            Environment.Exit(2);
        }
        Console.WriteLine(RunInfo.Header());
        var loadMin = RunInfo.Load();
        var loadMax = loadMin;
        using var engine = new EngineProjectiles();
        // The first laps hit every part once (records, blood, pool growth); the steady state comes after.
        for (var i = 0; i < WARM_UP; i++)
        {
            engine.Step();
        }
        var queries = engine.Physics.Queries;
        var overlaps = queries.OverlapCount;
        var rays = queries.RayCount;
        var casts = queries.CastCount;
        for (var i = 0; i < 20; i++)
        {
            engine.Step();
        }
        var bare = new BareWorld(engine.Physics, engine.Bodies(), Layout.STEP, Layout.Wrap, Core.Settings.HitCheckMask,
            (queries.OverlapCount - overlaps) / 20.0, (queries.RayCount - rays) / 20.0);
        var perStep = (queries.CastCount - casts) / 20.0;
        for (var i = 0; i < 50; i++)
        {
            bare.Step();
        }
        var (e, b, bytes, bareBytes) = Interleaved.Run(engine.Step, bare.Step, rounds, steps, () =>
        {
            var load = RunInfo.Load();
            loadMin = Math.Min(loadMin, load);
            loadMax = Math.Max(loadMax, load);
        });
        Console.WriteLine($"{rounds} rounds of {steps} steps each, interleaved; median [first quartile–third quartile] per step; " +
                          $"{engine.Flying} projectiles in flight; load average {loadMin:F1}–{loadMax:F1}.");
        Console.WriteLine();
        Console.WriteLine("| engine step + projectiles | bare step + casts | engine / bare | casts per step (engine; bare) | engine B/step | bare B/step |");
        Console.WriteLine("|---:|---:|---:|---|---:|---:|");
        Console.WriteLine($"| {e.Format("F3", " ms")} | {b.Format("F3", " ms")} | {e.Median / b.Median:F2} | {perStep:F0}; {bare.Casts} | {bytes:F1} | {bareBytes:F1} |");
    }
}
