namespace Varnhold.Engine.Diagnostics;

/// <summary>Receives every line written through <see cref="Log"/>. Sinks may be called from any thread.</summary>
public interface ILogSink
{
    /// <summary>Writes one line.</summary>
    void Write(LogLevel level, string text);
}
