namespace Varnhold.Engine.Diagnostics;

/// <summary>The engine log: message, warning and error lines fanned out to the registered sinks.</summary>
public static class Log
{
    private static readonly object _lock = new();
    private static ILogSink[] _sinks = [new ConsoleLogSink()];

    /// <summary>Adds a sink; lines written from now on reach it.</summary>
    public static void AddSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks = [.. _sinks, sink];
        }
    }

    /// <summary>Removes a sink added before; unknown sinks are ignored.</summary>
    public static void RemoveSink(ILogSink sink)
    {
        lock (_lock)
        {
            _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
        }
    }

    /// <summary>Whether the console sink prints messages (warnings and errors always print).</summary>
    public static bool VerboseConsole { get; set; } = true;

    /// <summary>Writes an informational line.</summary>
    public static void Message(string text) => Write(LogLevel.Message, text);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Writes an error line.</summary>
    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes an error line for an exception, with a short context text before it.</summary>
    public static void Exception(Exception exception, string context = "") =>
        Write(LogLevel.Error, context.Length == 0 ? exception.ToString() : context + ": " + exception);

    /// <summary>Writes a line at the given level to every sink.</summary>
    public static void Write(LogLevel level, string text)
    {
        var sinks = _sinks;
        for (var i = 0; i < sinks.Length; i++)
        {
            try
            {
                sinks[i].Write(level, text);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
            }
        }
    }
}
