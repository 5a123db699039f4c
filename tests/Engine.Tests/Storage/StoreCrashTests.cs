/*
 * Tests the preference store against real process failure, by running StoreWriterProgram in a
 * child process on the same file. One test gives the child a file-size limit and expects a refused
 * save; the other, run only on request, kills the child again and again while it writes. In both,
 * the parent opens the file with its own PreferenceStore after the child has ended and compares it
 * with what the child reported on standard output.
 */
using System.Diagnostics;
using System.Globalization;
using Varnhold.Engine.Storage;

namespace Varnhold.Engine.Tests.Storage;

/// <summary>Runs only when VARNHOLD_SOAK is set (to the number of kills, 200 when not a number): it takes a minute.</summary>
public sealed class SoakFactAttribute : FactAttribute
{
    public SoakFactAttribute()
    {
        // xUnit skips a test whose Skip is set; with the variable present it stays null and the
        // test runs.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("VARNHOLD_SOAK")))
        {
            Skip = "set VARNHOLD_SOAK=200 to run the store soak test";
        }
    }
}

public sealed class StoreCrashTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("varnhold-soak").FullName;

    private string File_ => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, true);

    private static ProcessStartInfo Child(string mode, string path, string? shellPrefix = null)
    {
        // The writer program is compiled into an assembly that the dotnet host can start by path,
        // so its location is enough to launch it.
        var dll = typeof(StoreWriterProgram).Assembly.Location;
        ProcessStartInfo info;
        if (shellPrefix is null)
        {
            info = new ProcessStartInfo("dotnet");
            info.ArgumentList.Add(dll);
            info.ArgumentList.Add(mode);
            info.ArgumentList.Add(path);
        }
        else
        {
            info = new ProcessStartInfo("bash");
            info.ArgumentList.Add("-c");
            // With "bash -c", the arguments after the script become $0, $1 and $2, here the dll,
            // mode and path; the quotes keep paths with spaces whole. The exec replaces the shell,
            // so the limit carries over and the exit code is the program's own.
            info.ArgumentList.Add(shellPrefix + " exec dotnet \"$0\" \"$1\" \"$2\"");
            info.ArgumentList.Add(dll);
            info.ArgumentList.Add(mode);
            info.ArgumentList.Add(path);
        }
        info.RedirectStandardOutput = true;
        // Redirected output requires that the process is not started through the OS shell.
        info.UseShellExecute = false;
        // The runtime's double-mapped code pages are files too; keep them out of the file-size limit.
        info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        return info;
    }

    [Fact]
    public void A_save_past_the_file_size_limit_fails_cleanly_instead_of_killing_the_process()
    {
        // The limit is set through bash's ulimit, so on other systems the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var store = new PreferenceStore(File_);
        store.SetInt("level", 5);
        Assert.True(store.Save());

        // Bash counts this limit in units of 1024 bytes, so no file the child writes may grow past
        // 1 MiB.
        using var child = Process.Start(Child("size-limit", File_, "ulimit -f 1024;"))!;
        // Read to the end before waiting: a child blocked on a full output pipe would never exit.
        var output = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(30_000));

        Assert.Equal(0, child.ExitCode);
        Assert.Equal("refused", output.Trim());
        Assert.False(File.Exists(File_ + ".tmp"));
        Assert.Equal(5, new PreferenceStore(File_).GetInt("level"));
    }

    [SoakFact]
    public void Killing_a_process_that_writes_the_store_at_random_moments_loses_at_most_the_save_in_flight()
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("VARNHOLD_SOAK"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var k) && k > 0 ? k : 200;
        // A fixed seed repeats the same delays in each run, though the point each kill hits still
        // depends on the machine.
        var random = new Random(1234);
        var lastSaved = 0;
        for (var i = 0; i < kills; i++)
        {
            using var child = Process.Start(Child("store-writer", File_))!;
            // Starts from the last known value, so a child killed before reporting a save still
            // has a lower bound to check.
            var saved = lastSaved;
            // Let it get going, then kill it at a random moment: inside a write, a rename, a load or a recovery.
            var first = child.StandardOutput.ReadLine();
            Thread.Sleep(random.Next(0, 40));
            child.Kill();
            child.WaitForExit();
            // Lines the child wrote before it died are still in the pipe and count as finished
            // saves.
            var rest = child.StandardOutput.ReadToEnd();
            // ReadLine drops the line break and gives null if the child ended without output, so
            // both parts are joined again with a break between them.
            foreach (var line in ((first ?? "") + "\n" + rest).Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (line.StartsWith("saved ", StringComparison.Ordinal))
                {
                    saved = int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture);
                }
            }

            var store = new PreferenceStore(File_);
            var n = store.GetInt("n");
            // The save in flight may or may not have landed; nothing before it is lost.
            Assert.InRange(n, saved, saved + 1);
            // The payload is derived from n, so a match shows that both values come from the same
            // save and not from a mix of two.
            Assert.Equal(StoreWriterProgram.Payload(n), store.GetString("payload"));
            // Takes the value found on disk, which may be one above the last reported, as the base
            // for the next round.
            lastSaved = n;
        }
        // A kill may leave a torn temp file but never a damaged live one, so no round may have set
        // a copy aside.
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
        // Guards against an empty pass: with 200 kills the counter must end above 100.
        Assert.True(lastSaved > kills / 2, "the writer made too little progress to mean anything: " + lastSaved);
    }
}
