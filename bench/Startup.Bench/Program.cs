using System.Diagnostics;
using System.Globalization;

namespace Varnhold.Bench.Startup;

/// <summary>
/// Cold start: the game (a returning player's save, consent given) from process launch to the end of its first drawn
/// frame, against a bare Raylib-cs window opening and drawing one frame, both started as <c>dotnet DLL</c> and taking
/// turns to go first. Prints the median with quartiles of each, the ratio, and the medians of the marks both print
/// (runtime start to Main, Main to the window call, the window call, the window to the first frame).
/// Run under Xvfb after a Release build of the game:
/// <c>dotnet build -c Release src/Desktop &amp;&amp; xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Startup.Bench -- [rounds]</c>
/// (default 15).
/// </summary>
internal static class Program
{
    private const string RETURNING_PLAYER = """{"version":1,"ints":{"gdpr":1,"bg_color":1,"background_id":5},"floats":{},"strings":{}}""";
    private static readonly string[] _marks = ["main", "before-window", "window", "frame1", "scene"];

    private static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--bare")
        {
            BareWindow.Run();
            return 0;
        }
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 15;
        var root = FindRoot();
        var game = Path.Combine(root, "src/Desktop/bin/Release/net10.0/Varnhold.Desktop.dll");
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
        Launch(game, data, false);
        Launch(self, data, true);
        for (var r = 0; r < rounds; r++)
        {
            loads.Add(RunInfo.Load());
            for (var k = 0; k < 2; k++)
            {
                var bare = (r + k) % 2 == 1;
                runs[bare ? 1 : 0].Add(Launch(bare ? self : game, data, bare));
            }
        }
        Directory.Delete(data, true);
        loads.Sort();
        Console.WriteLine(RunInfo.Header());
        Console.WriteLine($"{rounds} launches each, taking turns to go first; load average {loads[0]:F1}–{loads[^1]:F1} during the runs; " +
                          "median [first quartile–third quartile] in ms from the launch (the bench's clock) to the first frame that shows a " +
                          "scene (the game's start-up screen; the bare window's one frame), and the " +
                          "medians of the marks (ms since the process started, by its own clock).");
        Console.WriteLine();
        Console.WriteLine("| | launch to first picture | runtime to Main | Main to window call | window call | window to first frame | first frame to first picture |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|");
        var gameFirst = Row("game", runs[0]);
        var bareFirst = Row("bare Raylib-cs window", runs[1]);
        Console.WriteLine();
        Console.WriteLine($"game / bare: {gameFirst / bareFirst:F2} (goal: at most 1.3)");
        return 0;
    }

    private static double Row(string name, List<Dictionary<string, double>> runs)
    {
        var first = Spread.Of(Values(runs, "launch-to-picture"));
        double M(string mark) => Spread.Of(Values(runs, mark)).Median;
        Console.WriteLine($"| {name} | {first.Format("F0")} | {M("main"):F0} | {M("before-window") - M("main"):F0} | " +
                          $"{M("window") - M("before-window"):F0} | {M("frame1") - M("window"):F0} | {M("picture") - M("frame1"):F0} |");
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

    /// <summary>Starts one process and waits for its first frame; its marks, and the launch-to-first-frame time.</summary>
    private static Dictionary<string, double> Launch(string dll, string data, bool bare)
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
            foreach (var a in (string[])["--data-dir", data, "--frames", "8"])
            {
                info.ArgumentList.Add(a);
            }
        }
        info.Environment["VARNHOLD_STARTUP_MARKS"] = "1";
        var marks = new Dictionary<string, double>();
        var start = Stopwatch.GetTimestamp();
        using var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        while (p.StandardOutput.ReadLine() is { } line)
        {
            var parts = line.Split(' ');
            if (parts.Length != 3 || parts[0] != "mark" || Array.IndexOf(_marks, parts[1]) < 0)
            {
                continue;
            }
            marks[parts[1]] = double.Parse(parts[2], CultureInfo.InvariantCulture);
            // The game's first frame draws no scene yet (its first scene loads over the next frames); the bare window's does.
            if (parts[1] == (bare ? "frame1" : "scene"))
            {
                marks["launch-to-picture"] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                marks["picture"] = marks[parts[1]];
            }
        }
        p.WaitForExit();
        return marks;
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
