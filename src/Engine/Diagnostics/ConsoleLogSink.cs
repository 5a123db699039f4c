/*
 * Filters and tags lines that Log.Write passes in, choosing the stream by level.
 */
namespace Varnhold.Engine.Diagnostics;

/// <summary>Prints log lines to standard output (messages) and standard error (warnings, errors).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc/>
    public void Write(LogLevel level, string text)
    {
        switch (level)
        {
            case LogLevel.Message:
                // Read per call, so a change applies from the next message; other sinks still get
                // it.
                if (Log.VerboseConsole)
                {
                    Console.Out.WriteLine(text);
                }
                break;
            case LogLevel.Warning:
                Console.Error.WriteLine("[warning] " + text);
                break;
            // Catches Error and any value outside the enum, so none is dropped.
            default:
                Console.Error.WriteLine("[error] " + text);
                break;
        }
    }
}
