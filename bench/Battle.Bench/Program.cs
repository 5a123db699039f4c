using System.Globalization;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Bench.Battle;

/// <summary>
/// A heavy battle stepped headless at several sizes: per tile the level's hero, 30 enemies and 300 arrows with
/// trails (a third burning), the field as many tiles wide as the scale, whole engine frames of 0.02 s game time.
/// Beside it, interleaved round by round, the same physics work straight in Aether (the engine's world copied, the
/// same casts, overlaps and ray casts per frame). Prints per scale the median frame and step with quartiles over
/// the rounds, the ratios, the bytes allocated per frame in the steady state and the machine load.
/// Run: <c>dotnet run -c Release --project bench/Battle.Bench -- [rounds] [frames per round] [scales]</c>
/// (defaults 21, 20, <c>1,4,1,8,1</c>: each larger scale between two 1× runs, and set against their mean, since the
/// machine's load moves between scales); <c>-- --interleave [repeats] [rounds] [frames] [scales]</c> takes the scales in
/// turn with 1× many times in one process and gives the spread of the ratios; <c>-- --menu</c> measures main menu
/// frames instead.
/// </summary>
internal static class Program
{
    private const int WARM_UP = 250;
    private const int COUNTED = 100;
    private const int RELAUNCH_WARM_UP = 100;

    // Frames of the engine's moves replayed on the bare side, forth and back.
    private const int MOVES_RECORDED = 50;

    // Past a thrown rock's 15-s life, so the fliers' rocks come from their pool by the measured frames.
    private const int SUZERAIN_WARM_UP = 1000;

    private static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--menu")
        {
            MenuFrames.Run(21, 60);
            return;
        }
        if (args.Length > 0 && args[0] == "--suzerain")
        {
            Suzerain(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 21, args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 40);
            return;
        }
        if (args.Length > 0 && args[0] == "--interleave")
        {
            var at = 1;
            int Next(int fallback) => args.Length > at ? int.Parse(args[at++], CultureInfo.InvariantCulture) : fallback;
            var repeats = Next(7);
            var blockRounds = Next(5);
            var blockFrames = Next(20);
            var larger = args.Length > at ? Array.ConvertAll(args[at].Split(','), s => int.Parse(s, CultureInfo.InvariantCulture)) : [4, 8];
            Interleave(repeats, blockRounds, blockFrames, larger);
            return;
        }
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 21;
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;
        var scales = args.Length > 2 ? Array.ConvertAll(args[2].Split(','), s => int.Parse(s, CultureInfo.InvariantCulture)) : [1, 4, 1, 8, 1];
        Log.VerboseConsole = false;
        Console.WriteLine(RunInfo.Header());
        Console.WriteLine($"{rounds} rounds of {frames} frames per side and scale, engine and bare taking turns to go first; " +
                          "median [first quartile–third quartile] per frame over the rounds.");
        Console.WriteLine();
        Console.WriteLine("| scale | characters | arrows | particle systems | engine frame | engine / 1× | bare step | bare / 1× | engine / bare | engine − bare / 1× | casts, overlaps, rays per frame (engine; bare) | bodies and colliders synced per frame | engine B/frame | bare B/step | load |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|---:|---:|---:|---|");
        using var sampler = Environment.GetEnvironmentVariable("BENCH_SAMPLE_ALLOCATIONS") == "1" ? new AllocationSampler() : null;
        var rows = new List<Row>();
        // The first battle of a process runs slower (the runtime is still compiling its hot paths): a short 1× run
        // first, not shown, so the first 1× of the table is like the others.
        if (Environment.GetEnvironmentVariable("BENCH_PROFILE") is null && Environment.GetEnvironmentVariable("BENCH_STATE_HASH") is null)
        {
            RunScale(new Field(1), 5, frames, null);
        }
        foreach (var scale in scales)
        {
            if (RunScale(new Field(scale), rounds, frames, sampler) is { } row)
            {
                rows.Add(row);
            }
        }
        // Scales minutes apart meet different loads: each scale is set against the 1× runs on either side of it.
        foreach (var row in rows)
        {
            var (e1, b1) = Bracket(rows, row);
            Console.WriteLine($"| {row.Tiles}× | {row.Characters} | {row.Flying} | {row.Particles} | {row.Engine.Format("F3", " ms")} | {row.Engine.Median / e1:F2} | " +
                              $"{row.Bare.Format("F3", " ms")} | {row.Bare.Median / b1:F2} | {row.Engine.Median / row.Bare.Median:F1} | {(row.Engine.Median - row.Bare.Median) / (e1 - b1):F2} | {row.PerFrame} | " +
                              $"{row.Syncs:F1} | {row.Bytes:F1} | {row.BareBytes:F1} | {row.LoadMin:F1}–{row.LoadMax:F1} |");
        }
        sampler?.Print(16);
    }

    private static Row? RunScale(Field field, int rounds, int frames, AllocationSampler? sampler)
    {
        // The last block's battle is garbage now: collected here, untimed, not in this block's steps (a larger field's
        // world collected during the next 1× block, or the other way round, would weigh on the wrong side).
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var loadMin = RunInfo.Load();
        var loadMax = loadMin;
        using var engine = new EngineBattle(field);
        var queries = engine.Physics.Queries;
        for (var i = 0; i < WARM_UP; i++)
        {
            engine.Step();
        }
        // BENCH_STATE_HASH=N: N more frames of the battle alone (arrows renewed as in the rounds), then a hash of
        // its state, to show a change leaves the battle as it was.
        if (Environment.GetEnvironmentVariable("BENCH_STATE_HASH") is { } hashed)
        {
            var n = int.Parse(hashed, CultureInfo.InvariantCulture);
            for (var i = 0; i < n; i++)
            {
                if (engine.FramesLeft <= 0)
                {
                    engine.Launch();
                }
                engine.Step();
            }
            Console.WriteLine($"state hash at {field.Tiles}× after {WARM_UP} + {n} frames: {StateHash.Of(engine.Physics):X16}");
            return null;
        }
        if (Environment.GetEnvironmentVariable("BENCH_CENSUS") == "1")
        {
            Console.WriteLine("after warm-up " + Census.Of(engine, field.Tiles));
            for (var i = 0; i < 300; i++)
            {
                engine.Step();
            }
            Console.WriteLine("300 frames on   " + Census.Of(engine, field.Tiles));
            var (q0, p0, m0) = (queries.CastCount, engine.Physics.PairScreen.Reported, engine.Physics.Moved.Visits);
            var pass0 = engine.Physics.PairScreen.Passed;
            for (var i = 0; i < 100; i++)
            {
                engine.Step();
            }
            Console.WriteLine($"per frame: casts {(queries.CastCount - q0) / 100.0:F0}, pairs reported {(engine.Physics.PairScreen.Reported - p0) / 100.0:F0}, passed {(engine.Physics.PairScreen.Passed - pass0) / 100.0:F0}, synced {(engine.Physics.Moved.Visits - m0) / 100.0:F0}");
            return null;
        }
        var casts = queries.CastCount;
        var overlaps = queries.OverlapCount;
        var rays = queries.RayCount;
        for (var i = 0; i < COUNTED; i++)
        {
            engine.Step();
        }
        var overlapsPerFrame = (queries.OverlapCount - overlaps) / (double)COUNTED;
        var raysPerFrame = (queries.RayCount - rays) / (double)COUNTED;
        var bodies = new Engine.Physics.Body2D[engine.Projectiles.Length];
        for (var i = 0; i < bodies.Length; i++)
        {
            bodies[i] = engine.Projectiles[i].RB!;
        }
        var bare = new BareWorld(engine.Physics, bodies, Field.STEP, Field.Wrap, Core.Settings.HitCheckMask, overlapsPerFrame, raysPerFrame);
        // BENCH_BARE_MOVES=1: the bare side makes the engine's moves of the figures' bodies too (what they cost Aether
        // itself); by default the figures stand still there and those moves count as the engine's work.
        if (Environment.GetEnvironmentVariable("BENCH_BARE_MOVES") == "1")
        {
            bare.RecordMoves(engine.Physics, engine.Step, MOVES_RECORDED);
        }
        for (var i = 0; i < COUNTED; i++)
        {
            bare.Step();
        }
        var syncs = engine.Physics.Moved.Visits;
        if (Environment.GetEnvironmentVariable("BENCH_PROFILE") is { } only)
        {
            // One side alone for a profiler: BENCH_PROFILE=engine, bare or physics (bare without its queries);
            // engine-long first prints the bytes and time of 16 windows of 100 frames (is the battle steady?);
            // BENCH_PROFILE_STEPS sets the measured steps (400).
            bare.PhysicsOnly = only == "physics";
            Action side = only.StartsWith("engine", StringComparison.Ordinal) ? engine.Step : bare.Step;
            Interleaved.Time(side, 50, out _);
            if (only == "engine-long")
            {
                for (var w = 0; w < 16; w++)
                {
                    BeforeRound();
                    Console.WriteLine($"window {w}: {Interleaved.Time(side, 100, out var wms) / 100.0:F0} B/frame, {wms:F3} ms");
                }
            }
            // In rounds as the timed runs go, a fresh set of arrows launched before it is needed (their 15-s end is
            // no part of a round); with BENCH_PERF_CTL naming the control fifo of `perf record --control fifo:…
            // -D -1`, the profiler samples the rounds only.
            var steps = int.Parse(Environment.GetEnvironmentVariable("BENCH_PROFILE_STEPS") ?? "400", CultureInfo.InvariantCulture);
            using var perf = PerfControl.Open(Environment.GetEnvironmentVariable("BENCH_PERF_CTL"));
            var total = 0.0;
            for (var done = 0; done < steps; done += frames)
            {
                BeforeRound();
                perf?.Enable();
                Interleaved.Time(side, frames, out var roundMs);
                perf?.Disable();
                total += roundMs * frames;
            }
            Console.WriteLine($"{only} alone at {field.Tiles}×: {total / steps:F3} ms per step; {bare.ContactStats()}");
            return null;
        }
        casts = queries.CastCount;
        overlaps = queries.OverlapCount;
        rays = queries.RayCount;
        var timedFrames = 0;
        sampler?.Start();
        var timed = Interleaved.RunTimed(EngineStep, bare.Step, rounds, frames, BeforeRound);
        var (es, bs, bytes, bareBytes) = (timed.A, timed.B, timed.BytesA, timed.BytesB);
        sampler?.Stop();
        if (Environment.GetEnvironmentVariable("BENCH_SPLIT") == "1")
        {
            bare.PhysicsOnly = true;
            var (pe, pb, _, _) = Interleaved.Run(EngineStep, bare.Step, 5, frames, BeforeRound);
            Console.WriteLine($"bare bodies {bare.Bodies}, fixtures {bare.Fixtures}; bare physics alone {pb.Format("F3", " ms")}");
            bare.PhysicsOnly = false;
        }
        var perFrame = $"{(queries.CastCount - casts) / (double)timedFrames:F0}, {(queries.OverlapCount - overlaps) / (double)timedFrames:F0}, " +
                       $"{(queries.RayCount - rays) / (double)timedFrames:F0}; {bare.Casts}, {bare.Overlaps}, {bare.Rays}";
        var syncsPerFrame = (engine.Physics.Moved.Visits - syncs) / (double)timedFrames;
        return new Row(field.Tiles, engine.Characters, engine.Flying, engine.Particles, es, bs, perFrame, syncsPerFrame, bytes, bareBytes,
            loadMin, loadMax, timed.CpuA, timed.CpuB,
            $"{timed.CollectionsA}, {timed.PauseA:F3} ms; {timed.CollectionsB}, {timed.PauseB:F3} ms", $"{bare.MovesPerFrame:F0}; {bare.MovesLeftOutPerFrame:F0}");

        void EngineStep()
        {
            engine.Step();
            timedFrames++;
        }

        void BeforeRound()
        {
            var load = RunInfo.Load();
            loadMin = Math.Min(loadMin, load);
            loadMax = Math.Max(loadMax, load);
            if (engine.FramesLeft >= frames)
            {
                return;
            }
            // Untimed: a fresh set of arrows, past its first lap of hits.
            var c = queries.CastCount;
            var o = queries.OverlapCount;
            var r = queries.RayCount;
            var s = engine.Physics.Moved.Visits;
            engine.Launch();
            for (var i = 0; i < RELAUNCH_WARM_UP; i++)
            {
                engine.Step();
            }
            casts += queries.CastCount - c;
            overlaps += queries.OverlapCount - o;
            rays += queries.RayCount - r;
            syncs += engine.Physics.Moved.Visits - s;
        }
    }

    private sealed record Row(int Tiles, int Characters, int Flying, int Particles, Spread Engine, Spread Bare,
        string PerFrame, double Syncs, double Bytes, double BareBytes, double LoadMin, double LoadMax, Spread EngineCpu, Spread BareCpu,
        string Collections, string Moves);

    /// <summary>
    /// The scales taken in turn many times in one process: 1×, each larger scale, 1×, the next, … ending on 1×, the
    /// whole pattern <paramref name="repeats"/> times; each block a fresh battle (warm-up untimed) and
    /// <paramref name="rounds"/> rounds of <paramref name="frames"/> frames per side. Every larger block is set
    /// against the two 1× blocks beside it, minutes apart at most, and the ratios' median and spread are given over
    /// the repeats, by the wall clock and by the stepping thread's CPU time (which leaves out the waits for a core
    /// on a loaded machine). The game's cost on top of the bare physics is engine frame less bare step.
    /// </summary>
    private static void Interleave(int repeats, int rounds, int frames, int[] larger)
    {
        Log.VerboseConsole = false;
        Console.WriteLine(RunInfo.Header());
        Console.WriteLine($"{repeats} repeats of 1×, {string.Join("×, 1×, ", larger)}×, … ending on 1×; per block a fresh battle, {rounds} rounds of {frames} " +
                          "frames per side, engine and bare taking turns; medians over the rounds (wall clock; CPU time of the stepping thread).");
        Console.WriteLine();
        RunScale(new Field(1), 3, frames, null);
        var blocks = new List<Row>();
        Console.WriteLine("| block | scale | engine frame | bare step | engine CPU | bare CPU | engine − bare (wall; CPU) | collections in the timed steps, their pauses per frame (engine; bare) | moves replayed on the bare side; left out, per frame | load |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---|---|---|---|");
        void Block(int scale)
        {
            var row = RunScale(new Field(scale), rounds, frames, null)!;
            blocks.Add(row);
            Console.WriteLine($"| {blocks.Count} | {scale}× | {row.Engine.Format("F3", " ms")} | {row.Bare.Format("F3", " ms")} | {row.EngineCpu.Format("F3", " ms")} | " +
                              $"{row.BareCpu.Format("F3", " ms")} | {row.Engine.Median - row.Bare.Median:F3}; {row.EngineCpu.Median - row.BareCpu.Median:F3} ms | {row.Collections} | {row.Moves} | " +
                              $"{row.LoadMin:F1}–{row.LoadMax:F1} |");
        }
        Block(1);
        for (var r = 0; r < repeats; r++)
        {
            foreach (var scale in larger)
            {
                Block(scale);
                Block(1);
            }
        }
        Console.WriteLine();
        Console.WriteLine("Ratios against the mean of the 1× blocks on either side; median [min–max] over the repeats, and the two 1× blocks' spread.");
        Console.WriteLine();
        Console.WriteLine("| scale | n | engine − bare / 1×, wall | engine − bare / 1×, CPU | engine / 1×, wall | engine / 1×, CPU | bare / 1×, CPU | 1× neighbours differ by (CPU) | load |");
        Console.WriteLine("|---:|---:|---|---|---|---|---|---|---|");
        foreach (var scale in larger)
        {
            var gameWall = new List<double>();
            var gameCpu = new List<double>();
            var engineWall = new List<double>();
            var engineCpu = new List<double>();
            var bareCpu = new List<double>();
            var neighbours = new List<double>();
            double loadMin = double.MaxValue, loadMax = double.MinValue;
            for (var i = 1; i < blocks.Count - 1; i++)
            {
                var b = blocks[i];
                if (b.Tiles != scale)
                {
                    continue;
                }
                var (p, n) = (blocks[i - 1], blocks[i + 1]);
                gameWall.Add((b.Engine.Median - b.Bare.Median) / Mean(p.Engine.Median - p.Bare.Median, n.Engine.Median - n.Bare.Median));
                gameCpu.Add((b.EngineCpu.Median - b.BareCpu.Median) / Mean(p.EngineCpu.Median - p.BareCpu.Median, n.EngineCpu.Median - n.BareCpu.Median));
                engineWall.Add(b.Engine.Median / Mean(p.Engine.Median, n.Engine.Median));
                engineCpu.Add(b.EngineCpu.Median / Mean(p.EngineCpu.Median, n.EngineCpu.Median));
                bareCpu.Add(b.BareCpu.Median / Mean(p.BareCpu.Median, n.BareCpu.Median));
                neighbours.Add(Math.Abs(p.EngineCpu.Median - n.EngineCpu.Median) / Math.Min(p.EngineCpu.Median, n.EngineCpu.Median));
                loadMin = Math.Min(loadMin, Math.Min(b.LoadMin, Math.Min(p.LoadMin, n.LoadMin)));
                loadMax = Math.Max(loadMax, Math.Max(b.LoadMax, Math.Max(p.LoadMax, n.LoadMax)));
            }
            Console.WriteLine($"| {scale}× | {gameWall.Count} | {Ratio(gameWall)} | {Ratio(gameCpu)} | {Ratio(engineWall)} | {Ratio(engineCpu)} | {Ratio(bareCpu)} | " +
                              $"{Spread.Of([.. neighbours]).Median * 100:F0} % (at most {Max(neighbours) * 100:F0} %) | {loadMin:F1}–{loadMax:F1} |");
        }

        static double Mean(double a, double b) => (a + b) / 2;

        static double Max(List<double> values)
        {
            var m = double.MinValue;
            foreach (var v in values)
            {
                m = Math.Max(m, v);
            }
            return m;
        }

        static string Ratio(List<double> values)
        {
            var sorted = values.ToArray();
            Array.Sort(sorted);
            return sorted.Length == 0 ? "–" : $"{Spread.Quantile(sorted, 0.5):F2} [{sorted[0]:F2}–{sorted[^1]:F2}]";
        }
    }

    // The 1× medians a row is set against: the mean of the nearest 1× run before it and after it (the one there is
    // at either end; itself for a 1× row).
    private static (double Engine, double Bare) Bracket(List<Row> rows, Row row)
    {
        if (row.Tiles == 1)
        {
            return (row.Engine.Median, row.Bare.Median);
        }
        var at = rows.IndexOf(row);
        Row? before = null, after = null;
        for (var i = at - 1; i >= 0 && before is null; i--)
        {
            before = rows[i].Tiles == 1 ? rows[i] : null;
        }
        for (var i = at + 1; i < rows.Count && after is null; i++)
        {
            after = rows[i].Tiles == 1 ? rows[i] : null;
        }
        before ??= after;
        after ??= before;
        if (before is null || after is null)
        {
            return (double.NaN, double.NaN);
        }
        return ((before.Engine.Median + after.Engine.Median) / 2, (before.Bare.Median + after.Bare.Median) / 2);
    }

    /// <summary>
    /// The Suzerain's fight: whole frames beside the bare Aether step of the same world (the same bodies and joints,
    /// stepped alone in the same run, taking turns with the frames).
    /// </summary>
    private static void Suzerain(int rounds, int frames)
    {
        Log.VerboseConsole = false;
        Console.WriteLine(RunInfo.Header());
        var load = RunInfo.Load();
        using var fight = new SuzerainFight();
        for (var i = 0; i < SUZERAIN_WARM_UP; i++)
        {
            fight.Step();
            if (i % 400 == 399)
            {
                fight.Renew();
            }
        }
        var world = fight.Physics.World;
        // BENCH_STATE_HASH=N: N more frames of the fight alone, then a hash of its state (to show a change leaves
        // the fight as it was).
        if (Environment.GetEnvironmentVariable("BENCH_STATE_HASH") is { } hashed)
        {
            var n = int.Parse(hashed, CultureInfo.InvariantCulture);
            for (var i = 0; i < n; i++)
            {
                fight.Step();
                if (i % 400 == 399)
                {
                    fight.Renew();
                }
            }
            Console.WriteLine($"state hash after {SUZERAIN_WARM_UP} + {n} frames: {fight.StateHash():X16}");
            return;
        }
        using var sampler = Environment.GetEnvironmentVariable("BENCH_SAMPLE_ALLOCATIONS") == "1" ? new AllocationSampler() : null;
        sampler?.Start();
        // The arrows renewed between rounds are not part of the fight: the sampler is deaf while they are made.
        var (es, bs, bytes, bareBytes) = Interleaved.Run(fight.Step, () => world.Step(SuzerainFight.STEP), rounds, frames, () =>
        {
            sampler?.Stop();
            fight.Renew();
            sampler?.Start();
        });
        sampler?.Stop();
        sampler?.Print(16);
        Console.WriteLine($"{rounds} rounds of {frames} frames per side; median [first quartile–third quartile] per frame over the rounds.");
        Console.WriteLine();
        Console.WriteLine("| characters | summoned | chain links | bodies | engine frame | bare step | engine / bare | engine B/frame | bare B/step | load |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---|");
        Console.WriteLine($"| {fight.Characters} | {fight.Summoned()} | {fight.Links} | {world.BodyList.Count} | {es.Format("F3", " ms")} | {bs.Format("F3", " ms")} | " +
                          $"{es.Median / bs.Median:F1} | {bytes:F1} | {bareBytes:F1} | {load:F1}–{RunInfo.Load():F1} |");
    }
}
