using System.Globalization;

namespace Varnhold.Engine.Diagnostics;

/// <summary>
/// Appends log lines to a text file, flushed line by line so a crash keeps what led to it. Every line starts with
/// its UTC time and the run's session marker, because runs append to the same file and would blur together.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _lock = new();
    private readonly StreamWriter _writer;
    private readonly Func<DateTime> _utcNow;

    /// <summary>Opens (or creates) the file for appending and writes a line that marks the session's start.</summary>
    public FileLogSink(string path, Func<DateTime>? utcNow = null)
    {
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        Session = Guid.NewGuid().ToString("N")[..8];
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        Write(LogLevel.Message, "Session " + Session + " started (process " + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ")");
    }

    /// <summary>The marker every line of this run carries.</summary>
    public string Session { get; }

    /// <summary>
    /// Opens the log file, creating its folder; null with the reason in <paramref name="error"/> when the folder
    /// or file cannot be written.
    /// </summary>
    public static FileLogSink? TryOpen(string path, out string? error)
    {
        try
        {
            error = null;
            return new FileLogSink(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <inheritdoc/>
    public void Write(LogLevel level, string text)
    {
        lock (_lock)
        {
            _writer.WriteLine(_utcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + Session + " " + level switch
            {
                LogLevel.Message => "      ",
                LogLevel.Warning => "WARN  ",
                _ => "ERROR ",
            } + text);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        lock (_lock)
        {
            _writer.Dispose();
        }
    }
}
