using System.Globalization;

namespace Varnhold.Bench.Skills;

/// <summary>
/// The thunderstorm's 28 column sweeps over 30 stick figures, and a tornado travelling through them, each beside the
/// bare physics step of the same bodies straight in Aether (the engine's world copied), interleaved round by round in
/// one run so machine load falls on both alike. Prints the median with quartiles per step and the bytes allocated per
/// step: for thunder both with a strike every fifth step and between strikes.
/// Run: <c>dotnet run -c Release --project bench/Skills.Bench -- [rounds] [steps per round]</c> (defaults 21, 20).
/// </summary>
internal static class Program
{
    private static void Main(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 21;
        var steps = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;
        Console.WriteLine(RunInfo.Header());
        Console.WriteLine();
        Console.WriteLine("| workload | engine step + skill | bare step | engine / bare | engine B/step | bare B/step | notes |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---|");
        // 1 s before the first strike, then one strike every 0.1 s (five steps); the storm is cast again when it ends.
        Thunder("thunder, a strike every 5th step", 1f + (Varnhold.Skills.SkillThunder.COLUMNS * 0.1f), rounds, steps);
        // A storm so long that no strike falls in the measured steps: the steady state between strikes.
        Thunder("thunder, between strikes", 1f + (Varnhold.Skills.SkillThunder.COLUMNS * 60f), rounds, steps);
        TornadoRun("tornado through 30 figures", -3f, rounds, steps);
        // Past the last figures it still sweeps its box every step but meets nothing to hit.
        TornadoRun("tornado past the figures", 33f, rounds, steps);
    }

    private static void Thunder(string name, float duration, int rounds, int steps)
    {
        using var scene = new StormScene(true, duration);
        // Long enough for the rain to reach its full count: its buffers stop growing.
        for (var i = 0; i < 150; i++)
        {
            scene.Step();
        }
        var bare = new BareWorld(scene.Physics, [], StormScene.STEP, static (int _, ref float _) => false, Core.Settings.HitCheckMask, 0, 0)
        {
            PhysicsOnly = true,
        };
        var strikes = scene.Strikes;
        var (e, b, bytes, bareBytes) = Interleaved.Run(scene.Step, bare.Step, rounds, steps);
        strikes = scene.Strikes - strikes;
        var perStrike = strikes > 0 ? bytes * rounds * steps / strikes : 0;
        Console.WriteLine($"| {name} | {e.Format("F3", " ms")} | {b.Format("F3", " ms")} | {e.Median / b.Median:F2} | {bytes:F1} | {bareBytes:F1} | " +
                          $"{strikes} strikes measured{(strikes > 0 ? $", {perStrike / 1024:F1} KB a strike" : "")}; {bare.Bodies} bodies |");
    }

    private static void TornadoRun(string name, float startX, int rounds, int steps)
    {
        using var scene = new StormScene(false, 0f, startX);
        for (var i = 0; i < 10; i++)
        {
            scene.Step();
        }
        scene.Release();
        // Into the first column of figures before measuring.
        for (var i = 0; i < 80; i++)
        {
            scene.Step();
        }
        var bare = new BareWorld(scene.Physics, [], StormScene.STEP, static (int _, ref float _) => false, Core.Settings.HitCheckMask, 0, 0)
        {
            PhysicsOnly = true,
        };
        var from = scene.Tornado!.Transform.Position.X;
        var (e, b, bytes, bareBytes) = Interleaved.Run(scene.Step, bare.Step, rounds, steps);
        var to = scene.Tornado.Transform.Position.X;
        Console.WriteLine($"| {name} | {e.Format("F3", " ms")} | {b.Format("F3", " ms")} | {e.Median / b.Median:F2} | {bytes:F1} | {bareBytes:F1} | " +
                          $"x {from:F1} → {to:F1}; {bare.Bodies} bodies |");
    }
}
