/*
 * Launches the built desktop program through dotnet with an unusable data folder, then checks its
 * exit code and error output.
 */
using System.Diagnostics;

namespace Varnhold.Desktop.Tests;

public class DataFolderTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_written_is_named_in_one_line_and_the_game_exits_1()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "varnhold-blocked-" + Guid.NewGuid().ToString("N"));
        // A regular file cannot contain a folder, so creating "data" beneath it fails even for a
        // user with full rights.
        File.WriteAllText(blocker, "a file where the data folder's parent should be");
        try
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Varnhold.Desktop.dll"));
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(Path.Combine(blocker, "data"));
            // Any display name passes the display check; the data folder is refused before a window opens.
            psi.Environment["DISPLAY"] = ":4242";
            using var p = Process.Start(psi)!;
            // Drained before the wait, since a full error pipe would block the child.
            var err = p.StandardError.ReadToEnd();
            p.WaitForExit(60_000);

            Assert.Equal(1, p.ExitCode);
            // Dropping empty entries makes "message\n" count as one line, while a stack trace
            // would still add more.
            var lines = err.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Single(lines);
            Assert.StartsWith("The data folder " + Path.Combine(blocker, "data") + " cannot be written", lines[0]);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
