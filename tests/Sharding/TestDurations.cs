using System.Globalization;

namespace Varnhold.Tests.Sharding;

/// <summary>
/// The recorded seconds of each test, by display name, read from the tab-separated file the test script writes
/// (assembly, display name, seconds). A missing or unreadable file gives no durations: every case then counts the
/// same, which still splits the work, only less evenly.
/// </summary>
public sealed class TestDurations
{
    private readonly Dictionary<string, double> _seconds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> _byMethod = new(StringComparer.Ordinal);

    /// <summary>What a test with no record is taken to cost.</summary>
    public const double UNKNOWN_SECONDS = 0.25;

    /// <summary>The durations of <paramref name="assembly"/>'s tests in <paramref name="path"/>.</summary>
    public static TestDurations Load(string? path, string assembly)
    {
        var durations = new TestDurations();
        if (string.IsNullOrEmpty(path) || !File.Exists(path))
        {
            return durations;
        }
        foreach (var line in File.ReadLines(path))
        {
            var cells = line.Split('\t');
            if (cells.Length == 3 && cells[0] == assembly
                && double.TryParse(cells[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0)
            {
                durations.Add(cells[1], s);
            }
        }
        return durations;
    }

    /// <summary>Records <paramref name="seconds"/> for a test result's display name.</summary>
    public void Add(string displayName, double seconds)
    {
        _seconds[displayName] = _seconds.GetValueOrDefault(displayName) + seconds;
        // A theory whose rows are not enumerated ahead is one case for all its rows: it costs their sum.
        var paren = displayName.IndexOf('(', StringComparison.Ordinal);
        if (paren > 0)
        {
            var method = displayName[..paren];
            _byMethod[method] = _byMethod.GetValueOrDefault(method) + seconds;
        }
    }

    /// <summary>The seconds a case with this display name is expected to take.</summary>
    public double For(string displayName) =>
        _seconds.TryGetValue(displayName, out var s) ? s
        : _byMethod.TryGetValue(displayName, out var m) ? m
        : UNKNOWN_SECONDS;
}
