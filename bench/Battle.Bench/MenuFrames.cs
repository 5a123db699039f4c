using Varnhold.Content.Scenes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Storage;
using Varnhold.Render.Bench;
using Varnhold.Services;

namespace Varnhold.Bench.Battle;

/// <summary>
/// The main menu standing still (its clouds drifting, the hero breathing), whole frames of 1/60 s through a backend
/// that draws nothing, after 4,500 frames to settle (past the pet's first round of tricks, whose event receivers are looked up
/// once): the time and the bytes a menu frame costs.
/// </summary>
internal static class MenuFrames
{
    public static void Run(int rounds, int frames)
    {
        var dir = Directory.CreateTempSubdirectory("varnhold-menu-bench").FullName;
        try
        {
            using var host = new EngineHost(new EngineOptions
            {
                Seed = 7,
                Renderer = new NullBackend(),
                Preferences = new PreferenceStore(Path.Combine(dir, "prefs.json")),
                DataDirectory = dir,
            });
            RemoteConfigManager.FetchLocalDefaults();
            host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, MainMenuScene.NAME, MainMenuScene.Build);
            host.LoadScene(ScenesLoader.Main_SceneIndex);
            host.Step(4500, 1f / 60f);
            if (Environment.GetEnvironmentVariable("BENCH_MENU_TRACE") == "1")
            {
                // Which frames allocate, and how much.
                for (var f = 0; f < 1200; f++)
                {
                    var b = GC.GetAllocatedBytesForCurrentThread();
                    host.Step(1, 1f / 60f);
                    b = GC.GetAllocatedBytesForCurrentThread() - b;
                    if (b > 0)
                    {
                        Console.WriteLine($"frame {f}: {b} B");
                    }
                }
            }
            var times = new double[rounds];
            long bytes = 0;
            for (var r = 0; r < rounds; r++)
            {
                bytes += Interleaved.Time(() => host.Step(1, 1f / 60f), frames, out times[r]);
            }
            Console.WriteLine(RunInfo.Header());
            Console.WriteLine();
            Console.WriteLine("| main menu frame (median [quartiles] over " + rounds + " rounds of " + frames + ") | B/frame |");
            Console.WriteLine("|---:|---:|");
            Console.WriteLine($"| {Spread.Of(times).Format("F3", " ms")} | {bytes / (double)(rounds * frames):F1} |");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
