namespace Varnhold.Engine.Diagnostics;

/// <summary>Appends log lines to a text file, flushed line by line so a crash keeps what led to it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object _lock = new();
    private readonly StreamWriter _writer;

    /// <summary>Opens (or creates) the file for appending.</summary>
    public FileLogSink(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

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
            _writer.WriteLine(level switch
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
