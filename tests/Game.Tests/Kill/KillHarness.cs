using System.Diagnostics;
using System.Globalization;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// Plays a kill script once uncut, then again and again on fresh folders killed at a seeded random frame or right
/// after a seeded random save; after each kill the folder's save is read back as a restart reads it: its watched keys
/// must equal what they held together after a whole number of the steps done (or the one in flight), and every other
/// key what it held after one of them.
/// </summary>
internal static class KillHarness
{
    /// <summary>The number of kills: <paramref name="variable"/> when set to a number, else <paramref name="fallback"/>.</summary>
    public static int Kills(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : fallback;

    public static void Run(string scriptName, int kills, int seed)
    {
        using var script = KillScripts.Create(scriptName);
        InFolder(scriptName, root =>
        {
            var uncut = PlayUncut(scriptName, script, root);
            var frames = int.Parse(uncut.Done!.Split(' ')[1], CultureInfo.InvariantCulture);
            var random = new Random(seed);
            var midway = 0;
            for (var i = 0; i < kills; i++)
            {
                // Half the kills land on a frame, half right after a save, where a grant split over two saves shows.
                var killAt = i % 2 == 0 ? "frame:" + random.Next(1, frames + 1).ToString(CultureInfo.InvariantCulture)
                    : "save:" + random.Next(1, uncut.SavesAfter[^1] + 1).ToString(CultureInfo.InvariantCulture);
                midway += KillAndCompare(scriptName, script, root, uncut, i, killAt) < script.Steps ? 1 : 0;
            }
            Assert.True(midway >= kills / 2, "too few kills landed while the script ran: " + midway);
        });
    }

    /// <summary>
    /// Kills the script right after each save that lands while it plays steps <paramref name="first"/> to
    /// <paramref name="last"/>, one run a save: for a stretch where a grant and its record must land together.
    /// </summary>
    public static void RunEverySave(string scriptName, int first, int last)
    {
        using var script = KillScripts.Create(scriptName);
        InFolder(scriptName, root =>
        {
            var uncut = PlayUncut(scriptName, script, root);
            var from = uncut.SavesAfter[first - 1] + 1;
            var to = uncut.SavesAfter[last];
            Assert.True(to >= from, "no save landed in steps " + first + " to " + last);
            for (var save = from; save <= to; save++)
            {
                var said = KillAndCompare(scriptName, script, root, uncut, save, "save:" + save.ToString(CultureInfo.InvariantCulture));
                Assert.InRange(said, first - 1, last - 1);
            }
        });
    }

    private static void InFolder(string scriptName, Action<string> play)
    {
        var root = Directory.CreateTempSubdirectory("varnhold-kill-" + scriptName).FullName;
        try
        {
            play(root);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }

    private static ChildRun PlayUncut(string scriptName, KillScript script, string root)
    {
        var whole = Path.Combine(root, "whole");
        var uncut = Play(scriptName, whole, "none");
        Assert.True(uncut.Done is not null, "the uncut run did not finish: " + uncut.Tail());
        Assert.Equal(script.Steps + 1, uncut.Snaps.Count);
        Assert.True(uncut.SavesAfter[^1] > 0, "the script reached no save point");
        var kept = SaveProjection.OfFolder(whole);
        Assert.True(uncut.Snaps[^1] == kept, "the uncut run's save differs from what it held:\n" + Diff(uncut.Snaps[^1], kept));
        return uncut;
    }

    // Returns the number of steps the killed run had said it finished.
    private static int KillAndCompare(string scriptName, KillScript script, string root, ChildRun uncut, int i, string killAt)
    {
        var dir = Path.Combine(root, "kill" + i.ToString(CultureInfo.InvariantCulture));
        var run = Play(scriptName, dir, killAt);
        Assert.True(run.Done is null, "kill " + i + " at " + killAt + " never came: " + run.Tail());
        var all = uncut.Snaps;
        var saved = SaveProjection.OfFolder(dir);
        var last = Math.Min(run.Said + 1, script.Steps);
        // The keys the script watches change together: they must match one whole step's state.
        var watched = SaveProjection.Watched(saved, script);
        var match = all.FindIndex(0, last + 1, s => SaveProjection.Watched(s, script) == watched);
        Assert.True(match >= 0, "kill " + i + " at " + killAt + " after step " + run.Said + " saved a state no whole step leaves:\n"
            + Diff(SaveProjection.Watched(all[run.Said], script), watched)
            + "\n(against the step in flight:\n" + Diff(SaveProjection.Watched(all[last], script), watched) + ")");
        // Every other key, on its own, must hold what some step so far left in it, never a value between two; a key
        // the start set in memory may still hold what the disk held before it.
        var steps = new List<Dictionary<string, string>> { SaveProjection.ByKey(uncut.Start) };
        for (var s = 0; s <= last; s++)
        {
            steps.Add(SaveProjection.ByKey(all[s]));
        }
        var keys = SaveProjection.ByKey(saved);
        var torn = new List<string>();
        foreach (var key in Union(keys, steps[run.Said + 1], steps[last + 1]))
        {
            var line = keys.GetValueOrDefault(key);
            if (!steps.Exists(step => step.GetValueOrDefault(key) == line))
            {
                torn.Add("  " + Short(line ?? key + " gone") + "\n    step " + run.Said + ": " + Short(steps[run.Said + 1].GetValueOrDefault(key) ?? "none")
                    + "\n    in flight: " + Short(steps[last + 1].GetValueOrDefault(key) ?? "none"));
            }
        }
        Assert.True(torn.Count == 0, "kill " + i + " at " + killAt + " after step " + run.Said + " saved keys no step leaves:\n" + string.Join('\n', torn));
        return run.Said;
    }

    private static SortedSet<string> Union(params Dictionary<string, string>[] maps)
    {
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var map in maps)
        {
            keys.UnionWith(map.Keys);
        }
        return keys;
    }

    private static string Diff(string expected, string saved)
    {
        var want = new HashSet<string>(expected.Split('\n'));
        var got = new HashSet<string>(saved.Split('\n'));
        var lines = new List<string>();
        foreach (var line in want)
        {
            if (!got.Contains(line))
            {
                lines.Add("  - " + Short(line));
            }
        }
        foreach (var line in got)
        {
            if (!want.Contains(line))
            {
                lines.Add("  + " + Short(line));
            }
        }
        return string.Join('\n', lines);
    }

    private static string Short(string line) => line.Length > 200 ? line[..200] + "…" : line;

    private sealed class ChildRun
    {
        public List<string> Lines { get; } = [];
        public List<string> Snaps { get; } = [];

        // The saves landed after each step of an uncut run, the start's zero first.
        public List<int> SavesAfter { get; } = [0];
        // What the disk held when an uncut run's start had finished.
        public string Start { get; set; } = "";
        public int Said { get; set; }
        public string? Done { get; set; }

        public string Tail() => string.Join("; ", Lines.TakeLast(8));
    }

    private static ChildRun Play(string scriptName, string dataDir, string killAt)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(KillChildProgram).Assembly.Location);
        info.ArgumentList.Add(KillChildProgram.MODE);
        info.ArgumentList.Add(scriptName);
        info.ArgumentList.Add(dataDir);
        info.ArgumentList.Add(killAt);
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var run = new ChildRun();
        // A child that hangs is killed, and its last lines tell where.
        using var timer = new Timer(_ => process.Kill(), null, 180_000, Timeout.Infinite);
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("snap ", StringComparison.Ordinal))
            {
                run.Snaps.Add(SaveProjection.Decode(line[5..]));
                continue;
            }
            if (line.StartsWith("start ", StringComparison.Ordinal))
            {
                run.Start = SaveProjection.Decode(line[6..]);
                continue;
            }
            if (line.StartsWith("saves ", StringComparison.Ordinal))
            {
                run.SavesAfter.Add(int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture));
                continue;
            }
            run.Lines.Add(line);
            Assert.False(line.StartsWith("failed", StringComparison.Ordinal), killAt + ": " + line);
            if (line.StartsWith("step ", StringComparison.Ordinal))
            {
                run.Said = int.Parse(line.AsSpan(5), CultureInfo.InvariantCulture);
            }
            else if (line.StartsWith("done ", StringComparison.Ordinal))
            {
                run.Done = line;
            }
        }
        process.WaitForExit();
        return run;
    }
}
