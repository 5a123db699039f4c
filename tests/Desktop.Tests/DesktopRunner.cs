using System.Diagnostics;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>Runs the real desktop executable under xvfb-run and collects its output and screenshot.</summary>
public static class DesktopRunner
{
    /// <summary>
    /// The save of a returning player: consent given, the tutorial and its lessons done, the first background colour and no background picture, so
    /// the menu's sky is one known colour, <see cref="MenuSky"/>.
    /// </summary>
    public const string RETURNING_PLAYER_PREFS = """{"version":1,"ints":{"gdpr":1,"bg_color":1,"background_id":5},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"TutorComplete&1|LessonsVersion&1|LessonCampaignBtn&1|LessonLevelSign&1|LessonWinBtn&1|LessonFirstBow&1|LessonInventory&1|LessonChest&1|LessonDamageHint&1|LessonResistHint&1\",\"f\":\"\"}"}}""";

    /// <summary>The first background colour, the menu's sky for <see cref="RETURNING_PLAYER_PREFS"/>.</summary>
    public static readonly (byte R, byte G, byte B) MenuSky = (140, 191, 235);

    /// <summary>That sky under the windows' dimming layer.</summary>
    public static readonly (byte R, byte G, byte B) DimmedSky = (63, 86, 106);

    /// <summary>The reason window tests give when they are skipped (CI fails on it).</summary>
    public const string NO_XVFB = "xvfb-run is not installed: the window test did not run";

    /// <summary>Whether xvfb-run is installed.</summary>
    public static bool XvfbAvailable =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(p => File.Exists(Path.Combine(p, "xvfb-run")));

    /// <summary>Skips the calling test, with the reason in the test output, when there is no xvfb-run.</summary>
    public static void RequireXvfb() => Skip.IfNot(XvfbAvailable, NO_XVFB);

    /// <summary>The result of one run.</summary>
    public sealed record Result(int ExitCode, string Output, string? Screenshot, string DataDir);

    /// <summary>
    /// Runs the game for <paramref name="frames"/> frames with a fresh data folder (or the one given), saving the
    /// last frame, and returns what happened. Extra arguments go after the standard ones. Fresh folders are
    /// removed when the test run ends.
    /// </summary>
    public static Result Run(int frames, string? dataDir = null, params string[] extra)
    {
        dataDir ??= TempFolder("varnhold-desktop");
        return Start(frames, ["--data-dir", dataDir], dataDir, null, extra);
    }

    /// <summary>As <see cref="Run(int, string?, string[])"/>, for a long run (a whole fight) that may take more than the usual 120 s on a busy machine.</summary>
    public static Result RunLong(int seconds, int frames, string dataDir, params string[] extra) =>
        Start(frames, ["--data-dir", dataDir], dataDir, null, extra, seconds);

    /// <summary>
    /// Runs the game the way a player starts it: no --data-dir, the player's own folder given by the environment
    /// (<paramref name="playerDir"/>); the screenshot goes to a folder of its own.
    /// </summary>
    public static Result RunAsPlayer(int frames, string playerDir, params string[] extra) =>
        Start(frames, [], TempFolder("varnhold-shot"), playerDir, extra);

    /// <summary>
    /// As <see cref="RunAsPlayer"/>, with the game's temporary folder its own (<paramref name="tempDir"/>), so what it
    /// leaves there is told apart from what other tests running beside it leave in the shared one.
    /// </summary>
    public static Result RunAsPlayerInTemp(int frames, string playerDir, string tempDir, params string[] extra) =>
        Start(frames, [], TempFolder("varnhold-shot"), playerDir, extra, tempDir: tempDir);

    /// <summary>Each of <paramref name="taps"/> as a "--tap-at" option.</summary>
    public static IEnumerable<string> Taps(IEnumerable<string> taps) => taps.SelectMany(static t => new[] { "--tap-at", t });

    /// <summary>
    /// Runs the game on a fresh data folder holding <paramref name="save"/> as its preferences, checks that it ended
    /// well, writes the screenshot's path to the test output and returns the last frame with the folder (to read the
    /// save back). Runs over 1000 frames get the long time limit.
    /// </summary>
    public static (PngImage Png, string Dir) RunOnSave(string prefix, string save, int frames, ITestOutputHelper output, IEnumerable<string> args)
    {
        var dir = TempFolder(prefix);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), save);
        var all = args.ToArray();
        var run = frames > 1000 ? RunLong(300, frames, dir, all) : Run(frames, dir, all);
        Assert.True(run.ExitCode == 0, run.Output);
        output.WriteLine(run.Screenshot);
        return (PngImage.Load(run.Screenshot!), dir);
    }

    /// <summary>A new temp folder, deleted when the test process exits.</summary>
    public static string TempFolder(string prefix)
    {
        var dir = Directory.CreateTempSubdirectory(prefix).FullName;
        lock (_made)
        {
            if (_made.Count == 0)
            {
                AppDomain.CurrentDomain.ProcessExit += (_, _) => CleanUp();
            }
            _made.Add(dir);
        }
        return dir;
    }

    private static readonly List<string> _made = [];

    private static void CleanUp()
    {
        lock (_made)
        {
            foreach (var dir in _made)
            {
                try
                {
                    Directory.Delete(dir, true);
                }
                catch (IOException)
                {
                }
                catch (UnauthorizedAccessException)
                {
                }
            }
            _made.Clear();
        }
    }

    // xvfb-run -a takes the first free display from this number on; shards run side by side start apart (tests/run
    // sets it), or two of them could pick the same display at the same moment.
    private static string DisplayBase => Environment.GetEnvironmentVariable("VARNHOLD_XVFB_BASE") is { Length: > 0 } b ? b : "99";

    private static Result Start(int frames, string[] dataArgs, string shotDir, string? playerDir, string[] extra, int seconds = 120, string? tempDir = null)
    {
        var shot = Path.Combine(shotDir, "shot.png");
        var dll = Path.Combine(AppContext.BaseDirectory, "Varnhold.Desktop.dll");
        var psi = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (playerDir is not null)
        {
            psi.Environment["VARNHOLD_DATA_DIR"] = playerDir;
        }
        if (tempDir is not null)
        {
            psi.Environment["TMPDIR"] = tempDir;
        }
        foreach (var a in new[] { "-a", "-n", DisplayBase, "-s", "-screen 0 1280x720x24", "dotnet", dll, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot })
        {
            psi.ArgumentList.Add(a);
        }
        foreach (var a in dataArgs.Concat(extra))
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(seconds * 1000))
        {
            p.Kill(true);
            throw new TimeoutException("The desktop run did not end within " + seconds + " s.");
        }
        return new Result(p.ExitCode, stdout.Result + stderr.Result, File.Exists(shot) ? shot : null, shotDir);
    }
}
