using System.Diagnostics;
using System.Globalization;

namespace Varnhold.Bench.Startup;

/// <summary>
/// Cold start: the game (a returning player's save, consent given) from process launch to its first frame on screen,
/// against a bare Raylib-cs window opening and drawing one frame, both started as <c>dotnet DLL</c> and taking
/// turns to go first. Prints the median with quartiles of each, the ratio, and the medians of the marks both print
/// (runtime start to Main, Main to the window call, the window call, the window to the first frame, the first frame
/// to the first one that shows a scene).
/// Run under Xvfb after a Release build of the game:
/// <c>dotnet build -c Release src/Desktop &amp;&amp; xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Startup.Bench -- [rounds] [--scene N]
/// [--game DLL]</c> (default 15 rounds; with --scene the game starts in that scene, as its own option does; --game times
/// another build of the game, such as another branch's or a published folder).
/// </summary>
internal static class Program
{
    private const string RETURNING_PLAYER = """{"version":1,"ints":{"gdpr":1,"bg_color":1,"background_id":5},"floats":{},"strings":{}}""";
    private static readonly string[] _marks = ["main", "before-window", "window", "frame1", "scene", "longest-frame"];

    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--bare")
        {
            BareWindow.Run();
            return 0;
        }
        var rounds = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? int.Parse(args[0], CultureInfo.InvariantCulture) : 15;
        var scene = Option(args, "--scene");
        var root = FindRoot();
        // Another build of the game (another branch's, a published folder) can be timed in the same way.
        var game = Option(args, "--game") is { } other ? Path.GetFullPath(other) : Path.Combine(root, "src/Desktop/bin/Release/net10.0/Varnhold.Desktop.dll");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine("Build the game first: dotnet build -c Release src/Desktop (" + game + " is missing)");
            return 2;
        }
        var self = typeof(Program).Assembly.Location;
        var data = Directory.CreateTempSubdirectory("varnhold-startup").FullName;
        var loads = new List<double>();
        var runs = new[] { new List<Dictionary<string, double>>(), new List<Dictionary<string, double>>() };
        // One of each first, untimed: the files are in the page cache for both afterwards.
        Launch(game, data, false, scene, true);
        Launch(self, data, true, scene, true);
        for (var r = 0; r < rounds; r++)
        {
            loads.Add(RunInfo.Load());
            for (var k = 0; k < 2; k++)
            {
                var bare = (r + k) % 2 == 1;
                runs[bare ? 1 : 0].Add(Launch(bare ? self : game, data, bare, scene, false));
            }
        }
        Directory.Delete(data, true);
        loads.Sort();
        Console.WriteLine(RunInfo.Header());
        Console.WriteLine($"{rounds} launches each of {game}, taking turns to go first, the game started in " + (scene is null ? "its own first scene" : "scene " + scene) +
                          $"; load average {loads[0]:F1}–{loads[^1]:F1} during the runs; " +
                          "median [first quartile–third quartile] in ms from the launch (the bench's clock) to the first frame on screen " +
                          "(the game's loading picture; the bare window's one frame), and the " +
                          "medians of the marks (ms since the process started, by its own clock; the last column is the game's longest frame " +
                          "after its first up to the one that showed the first scene, the longest the window went without answering).");
        Console.WriteLine();
        Console.WriteLine("| | launch to first frame | runtime to Main | Main to window call | window call | window to first frame | first frame to first scene | longest frame to it |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        var gameFirst = Row("game", runs[0]);
        var bareFirst = Row("bare Raylib-cs window", runs[1]);
        Console.WriteLine();
        Console.WriteLine($"game / bare: {gameFirst / bareFirst:F2} (goal: at most 1.3)");
        return 0;
    }

    private static string? Option(string[] args, string name) =>
        Array.IndexOf(args, name) is var at && at >= 0 && at + 1 < args.Length ? args[at + 1] : null;

    private static double Row(string name, List<Dictionary<string, double>> runs)
    {
        var first = Spread.Of(Values(runs, "launch-to-frame"));
        double M(string mark) => Spread.Of(Values(runs, mark)).Median;
        Console.WriteLine($"| {name} | {first.Format("F0")} | {M("main"):F0} | {M("before-window") - M("main"):F0} | " +
                          $"{M("window") - M("before-window"):F0} | {M("frame1") - M("window"):F0} | {M("scene") - M("frame1"):F0} | " +
                          (double.IsNaN(M("longest-frame")) ? "–" : M("longest-frame").ToString("F0", CultureInfo.InvariantCulture)) + " |");
        return first.Median;
    }

    private static double[] Values(List<Dictionary<string, double>> runs, string key)
    {
        var values = new double[runs.Count];
        for (var i = 0; i < runs.Count; i++)
        {
            values[i] = runs[i].GetValueOrDefault(key, double.NaN);
        }
        return values;
    }

    /// <summary>
    /// Starts one process and waits for its first frame; its marks, and the launch-to-first-frame time. A timed game
    /// starts as a player's does (with the window's multisampling, which a scripted run goes without) and is ended once
    /// it shows its first scene; the untimed first one runs a few frames and exits, so it writes its JIT profile.
    /// </summary>
    private static Dictionary<string, double> Launch(string dll, string data, bool bare, string? scene, bool warmUp)
    {
        File.WriteAllText(Path.Combine(data, "prefs.json"), RETURNING_PLAYER);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(dll);
        if (bare)
        {
            info.ArgumentList.Add("--bare");
        }
        else
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(data);
            if (warmUp)
            {
                info.ArgumentList.Add("--frames");
                info.ArgumentList.Add("8");
            }
            if (scene is not null)
            {
                info.ArgumentList.Add("--scene");
                info.ArgumentList.Add(scene);
            }
        }
        info.Environment["VARNHOLD_STARTUP_MARKS"] = "1";
        var marks = new Dictionary<string, double>();
        var start = Stopwatch.GetTimestamp();
        using var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        while (ReadLine(p, marks.ContainsKey("scene")) is { } line)
        {
            var parts = line.Split(' ');
            if (parts.Length != 3 || parts[0] != "mark" || Array.IndexOf(_marks, parts[1]) < 0)
            {
                continue;
            }
            marks[parts[1]] = double.Parse(parts[2], CultureInfo.InvariantCulture);
            if (parts[1] == "frame1")
            {
                marks["launch-to-frame"] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            // The game prints the longest of its frames up to the first scene right after that frame.
            if (!bare && !warmUp && parts[1] == "longest-frame")
            {
                break;
            }
        }
        if (!bare && !warmUp && !p.HasExited)
        {
            p.Kill(true);
        }
        // The bare window's one frame is its whole picture.
        if (bare && marks.TryGetValue("frame1", out var frame1))
        {
            marks["scene"] = frame1;
        }
        p.WaitForExit();
        return marks;
    }

    // A line of the process's output; once its first scene is up, null after five seconds without one (a build of
    // the game older than the longest-frame mark never prints it; under load the frame after the scene can take
    // over a second).
    private static string? ReadLine(Process p, bool sceneShown)
    {
        var next = p.StandardOutput.ReadLineAsync();
        return !sceneShown || next.Wait(5000) ? next.Result : null;
    }

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Varnhold.slnx")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? Directory.GetCurrentDirectory();
    }
}
