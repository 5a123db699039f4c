/*
 * Writes one log file through two FileLogSink runs in turn and takes the lines apart with a
 * regular expression. The first run gets a fixed clock so its timestamp can be compared exactly.
 * The second opens the same path again, which must append, and its session marker must differ from
 * the first.
 */
using System.Text.RegularExpressions;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Engine.Tests.Diagnostics;

public sealed partial class FileLogSinkTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("varnhold-log").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Fixed columns: UTC time to the millisecond, eight hex digits for the session, and a level
    /// padded to six characters, which is six spaces when no level word is shown.
    /// </summary>
    [GeneratedRegex(@"^(\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z) ([0-9a-f]{8}) (WARN  |ERROR |      )(.*)$")]
    private static partial Regex LinePattern();

    [Fact]
    public void Every_line_carries_its_time_and_the_runs_marker_and_two_runs_tell_apart()
    {
        var path = Path.Combine(_dir, "log.txt");
        var clock = new DateTime(2026, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc);
        string first, second;
        // The first sink is disposed before the second opens the file.
        using (var run = new FileLogSink(path, () => clock))
        {
            first = run.Session;
            run.Write(LogLevel.Warning, "careful");
        }
        using (var run = new FileLogSink(path))
        {
            second = run.Session;
            run.Write(LogLevel.Error, "broken");
        }

        var lines = File.ReadAllLines(path);
        // Two lines for each run, its start line and its message, so messages are at 1 and 3 and
        // the second start is at 2.
        Assert.Equal(4, lines.Length);
        var matches = lines.Select(l => LinePattern().Match(l)).ToArray();
        Assert.All(matches, m => Assert.True(m.Success));
        Assert.NotEqual(first, second);
        Assert.Equal("2026-03-04T05:06:07.890Z", matches[1].Groups[1].Value);
        Assert.Equal((first, "WARN  ", "careful"), (matches[1].Groups[2].Value, matches[1].Groups[3].Value, matches[1].Groups[4].Value));
        Assert.Equal((second, "ERROR ", "broken"), (matches[3].Groups[2].Value, matches[3].Groups[3].Value, matches[3].Groups[4].Value));
        Assert.StartsWith("Session " + second + " started", matches[2].Groups[4].Value);
    }
}
