namespace Varnhold.Engine.Diagnostics;

/// <summary>Collects log lines while alive; tests use it to check what was logged.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Text)> _lines = [];

    /// <summary>Starts capturing.</summary>
    public LogCapture() => Log.AddSink(this);

    /// <summary>The captured lines, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    /// <summary>Whether any captured line at the level contains the text.</summary>
    public bool Contains(string text, LogLevel? level = null)
    {
        lock (_lines)
        {
            foreach (var line in _lines)
            {
                if ((level is null || line.Level == level) && line.Text.Contains(text, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <inheritdoc/>
    public void Write(LogLevel level, string text)
    {
        lock (_lines)
        {
            _lines.Add((level, text));
        }
    }

    /// <summary>Stops capturing.</summary>
    public void Dispose() => Log.RemoveSink(this);
}
