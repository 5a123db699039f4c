using System.Diagnostics;
using System.Globalization;

namespace Varnhold.Game.Tests.Kill;

/// <summary>
/// Plays a kill script once uncut, then again and again on fresh folders killed at a seeded random frame or right
/// after a seeded random save; after each kill the folder's save is read back as a restart reads it, and its watched
/// keys must equal what they held after a whole number of the steps done (or the one in flight).
/// </summary>
internal static class KillHarness
{
    /// <summary>The number of kills: <paramref name="variable"/> when set to a number, else <paramref name="fallback"/>.</summary>
    public static int Kills(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : fallback;

    public static void Run(string scriptName, int kills, int seed)
    {
        using var script = KillScripts.Create(scriptName);
        var root = Directory.CreateTempSubdirectory("varnhold-kill-" + scriptName).FullName;
        try
        {
            var whole = Path.Combine(root, "whole");
            var uncut = Play(scriptName, whole, "none");
            Assert.True(uncut.Done is not null, "the uncut run did not finish: " + uncut.Tail());
            var snaps = uncut.Snaps;
            Assert.Equal(script.Steps + 1, snaps.Count);
            var parts = uncut.Done!.Split(' ');
            var frames = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var saves = int.Parse(parts[2], CultureInfo.InvariantCulture);
            Assert.True(saves > 0, "the script reached no save point");
            Assert.Equal(snaps[^1], SaveProjection.OfFolder(whole, script));

            var random = new Random(seed);
            var midway = 0;
            for (var i = 0; i < kills; i++)
            {
                // Half the kills land on a frame, half right after a save, where a grant split over two saves shows.
                var killAt = i % 2 == 0 ? "frame:" + random.Next(1, frames + 1).ToString(CultureInfo.InvariantCulture)
                    : "save:" + random.Next(1, saves + 1).ToString(CultureInfo.InvariantCulture);
                var dir = Path.Combine(root, "kill" + i.ToString(CultureInfo.InvariantCulture));
                var run = Play(scriptName, dir, killAt);
                Assert.True(run.Done is null, "kill " + i + " at " + killAt + " never came: " + run.Tail());
                midway += run.Said < script.Steps ? 1 : 0;
                var saved = SaveProjection.OfFolder(dir, script);
                var last = Math.Min(run.Said + 1, script.Steps);
                var match = snaps.FindIndex(0, last + 1, s => s == saved);
                Assert.True(match >= 0, "kill " + i + " at " + killAt + " after step " + run.Said + " saved a state no whole step leaves:\n"
                    + Diff(snaps[run.Said], saved) + "\n(against the step in flight:\n" + Diff(snaps[last], saved) + ")");
            }
            Assert.True(midway >= kills / 2, "too few kills landed while the script ran: " + midway);
        }
        finally
        {
            Directory.Delete(root, true);
        }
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
