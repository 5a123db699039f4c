namespace Varnhold.Engine.Diagnostics;

/// <summary>The three levels every log line is written at.</summary>
public enum LogLevel
{
    Message,
    Warning,
    Error,
}
