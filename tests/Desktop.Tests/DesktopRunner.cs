using System.Diagnostics;

namespace Varnhold.Desktop.Tests;

/// <summary>Runs the real desktop executable under xvfb-run and collects its output and screenshot.</summary>
public static class DesktopRunner
{
    /// <summary>Whether xvfb-run is installed (the tests skip with a message when it is not).</summary>
    public static bool XvfbAvailable =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(p => File.Exists(Path.Combine(p, "xvfb-run")));

    /// <summary>The result of one run.</summary>
    public sealed record Result(int ExitCode, string Output, string? Screenshot, string DataDir);

    /// <summary>
    /// Runs the game for <paramref name="frames"/> frames with a fresh data folder (or the one given), saving the
    /// last frame, and returns what happened. Extra arguments go after the standard ones.
    /// </summary>
    public static Result Run(int frames, string? dataDir = null, params string[] extra)
    {
        dataDir ??= Directory.CreateTempSubdirectory("varnhold-desktop").FullName;
        var shot = Path.Combine(dataDir, "shot.png");
        var dll = Path.Combine(AppContext.BaseDirectory, "Varnhold.Desktop.dll");
        var psi = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet", dll, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", dataDir })
        {
            psi.ArgumentList.Add(a);
        }
        foreach (var a in extra)
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            throw new TimeoutException("The desktop run did not end within 120 s.");
        }
        return new Result(p.ExitCode, stdout.Result + stderr.Result, File.Exists(shot) ? shot : null, dataDir);
    }
}
