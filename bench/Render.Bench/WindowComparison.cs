/*
 * Times eight ways of drawing a frame and prints the medians as a Markdown table, one row per
 * scale. Run opens the window and the renderer, which the scales share, and closes both at the
 * end. RunScale builds the scenes for one sprite count, warms the variants up, times them in turn
 * and prints its row. Variants are known only by their position in an array, so the timing loop,
 * the ratios and the printed columns depend on that order.
 */
using System.Diagnostics;
using Raylib_cs;
using Varnhold.Desktop.Backend;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Render.Bench;

/// <summary>
/// Whole frames in a real window: the engine (scene, sort, batch, the desktop renderer) against bare Raylib-cs
/// drawing the same squares and dots, by kind (all squares, then all dots) and mixed (in layer and order). The
/// variants take turns in short runs, the order rotating each round, so machine load falls on all alike. Two more
/// columns split the engine's frame: its scene pass alone (a backend that draws nothing), and one frame's meshes
/// drawn again through the renderer and vertex by vertex as the renderer used to.
/// </summary>
internal static class WindowComparison
{
    private const int WIDTH = 1280;
    private const int HEIGHT = 720;

    public static void Run(int[] scales, int rounds, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(WIDTH, HEIGHT, "Render.Bench");
        Log.VerboseConsole = false;
        var renderer = new RaylibRenderer(new FontSet());
        Console.WriteLine($"{rounds} rounds of {frames} frames per variant, interleaved; medians per frame ({WIDTH} × {HEIGHT}).");
        // Pixels per world unit: the camera shows 2 × 12 units of height, so 720 / 24 = 30. The
        // meshes are requested at this density so that the printed triangle counts fit this
        // window.
        var ppu = HEIGHT / (2f * SpriteScene.ORTHO_SIZE);
        Console.WriteLine($"Engine triangles per sprite: square {SpriteScene.Square.GetMesh(ppu).IndexCount / 3}, dot {SpriteScene.Dot.GetMesh(ppu).IndexCount / 3} " +
                          $"(bare: a rectangle is 2, a dot {SpriteScene.Dot.GetMesh(ppu).IndexCount / 3}).");
        Console.WriteLine();
        Console.WriteLine("| scale | sprites | engine | engine, sorting groups | bare by kind | bare mixed | engine / fastest bare | groups / fastest bare | engine B/frame | scene pass, no backend | one frame's meshes: renderer | the same per vertex | bare by kind, squares as 4-triangle fans |");
        Console.WriteLine("|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var scale in scales)
        {
            RunScale(renderer, scale, rounds, frames);
        }
        // The renderer goes first, while the window's graphics context still exists.
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static void RunScale(RaylibRenderer renderer, int scale, int rounds, int frames)
    {
        // A scale multiplies the base of 2000 sprites, so scale 4 draws 8000.
        var count = SpriteScene.SPRITES * scale;
        var plain = NewHost(renderer, count, false);
        var grouped = NewHost(renderer, count, true);
        var nullBackend = new NullBackend();
        // Build takes no host and fills the current loop, so it has to come right after its own
        // host is created, before another host is made.
        var cpu = new EngineHost(new EngineOptions { Renderer = nullBackend });
        SpriteScene.Build(count, false);
        cpu.Step();
        // Recording starts only after a first step, so the list holds the meshes of just one
        // settled frame.
        nullBackend.Recorded = [];
        cpu.Step();
        var replay = new MeshReplay(nullBackend.Recorded, renderer, HEIGHT);
        // The replay keeps its reference to the list. Detaching it from the backend stops the
        // later steps of this host from adding copies to it, which would also put copying into the
        // scene-pass time.
        nullBackend.Recorded = null;
        var bare = new BareSprites(SpriteScene.Items(count, false), WIDTH, HEIGHT);
        // The order is fixed by the indices used below: 0 and 1 are the engine frames whose
        // allocations are counted, 2 and 3 the bare runs used for the ratios, and 4 to 7 fill the
        // last columns.
        Action[] variants = [() => plain.Step(), () => grouped.Step(), bare.DrawByKind, bare.DrawMixed, () => cpu.Step(), replay.ThroughRenderer, replay.PerVertex, bare.DrawByKindAsFans];
        foreach (var v in variants)
        {
            // Thirty untimed calls per variant keep first-call costs such as JIT compilation out
            // of the measured rounds.
            for (var i = 0; i < 30; i++)
            {
                v();
            }
        }
        var times = new double[variants.Length][];
        for (var v = 0; v < variants.Length; v++)
        {
            times[v] = new double[rounds];
        }
        long engineBytes = 0;
        for (var r = 0; r < rounds; r++)
        {
            for (var k = 0; k < variants.Length; k++)
            {
                // Round r starts at variant r and wraps round: with eight variants, round 1 runs
                // 1, 2, … 7, 0. Each variant still runs once per round.
                var v = (r + k) % variants.Length;
                var draw = variants[v];
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                for (var i = 0; i < frames; i++)
                {
                    draw();
                }
                times[v][r] = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
                // The bytes of both engine variants go into one sum, which is why the printed
                // average divides by 2 × rounds × frames, or 360 for 9 rounds of 20 frames. The
                // counter sees only this thread's allocations.
                if (v < 2)
                {
                    engineBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
                }
            }
        }
        plain.Dispose();
        grouped.Dispose();
        cpu.Dispose();
        var m = new double[variants.Length];
        for (var v = 0; v < variants.Length; v++)
        {
            m[v] = Median(times[v]);
        }
        // Only the two bare runs at 2 and 3 compete here; the fan variant at 7 is printed but does
        // not affect the ratios.
        var fastest = Math.Min(m[2], m[3]);
        Console.WriteLine($"| {scale}× | {count} | {m[0]:F3} ms | {m[1]:F3} ms | {m[2]:F3} ms | {m[3]:F3} ms | {m[0] / fastest:F3} | " +
                          $"{m[1] / fastest:F3} | {engineBytes / (double)(2 * rounds * frames):F1} | {m[4]:F3} ms | {m[5]:F3} ms | {m[6]:F3} ms | {m[7]:F3} ms |");
    }

    private static EngineHost NewHost(RaylibRenderer renderer, int count, bool grouped)
    {
        var host = new EngineHost(new EngineOptions { Renderer = renderer });
        SpriteScene.Build(count, grouped);
        // The first step is taken here, so start-up work for the new scene is done before the
        // warm-up and timing.
        host.Step();
        return host;
    }

    /// <summary>
    /// Sorts a copy, so the caller's times stay in round order. An even count averages the middle
    /// two: 4, 1, 3, 2 gives 2.5. At least one value is required, since an empty array would be
    /// read at index −1 and throw.
    /// </summary>
    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        var n = sorted.Length;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }
}
