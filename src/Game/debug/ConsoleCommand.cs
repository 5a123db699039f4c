namespace Varnhold.Debug;

/// <summary>One console command: its name, the arguments it takes (for help and for a bad call) and what it does.</summary>
/// <param name="Name">The first word typed, in any case.</param>
/// <param name="Usage">The arguments, e.g. "N (1..100000)"; empty for none.</param>
/// <param name="Run">Does the command and gives the answer line.</param>
public sealed record ConsoleCommand(string Name, string Usage, Func<ConsoleArgs, string> Run);
