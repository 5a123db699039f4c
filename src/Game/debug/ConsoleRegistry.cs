using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;

namespace Varnhold.Debug;

/// <summary>
/// The console's commands by name. Each family adds its own, one line per command; a new family is one more line
/// in <see cref="RegisterAll"/>.
/// </summary>
public static class ConsoleRegistry
{
    private const int HELP_LINE = 110;

    private static readonly Dictionary<string, ConsoleCommand> _byName = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<ConsoleCommand> _ordered = [];

    /// <summary>Every command, in the order they were added.</summary>
    public static IReadOnlyList<ConsoleCommand> All
    {
        get
        {
            RegisterAll();
            return _ordered;
        }
    }

    /// <summary>Adds a command; a second command of the same name replaces the first.</summary>
    public static void Add(string name, string usage, Func<ConsoleArgs, string> run)
    {
        var command = new ConsoleCommand(name, usage, run);
        if (_byName.TryGetValue(name, out var old))
        {
            _ordered.Remove(old);
        }
        _byName[name] = command;
        _ordered.Add(command);
    }

    private static void RegisterAll()
    {
        if (_ordered.Count > 0)
        {
            return;
        }
        Add("help", "", Help);
        CurrencyCommands.Register();
        BattleCommands.Register();
        PetCommands.Register();
        InventoryCommands.Register();
        LootCommands.Register();
        ProgressionCommands.Register();
        StoreCommands.Register();
        SwitchCommands.Register();
    }

    /// <summary>Runs a typed line and gives the answer (empty input answers nothing).</summary>
    public static string Execute(string line)
    {
        RegisterAll();
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (words.Length == 0)
        {
            return "";
        }
        if (!_byName.TryGetValue(words[0], out var command))
        {
            return "Unknown command '" + words[0] + "': type help";
        }
        try
        {
            return command.Run(new ConsoleArgs(command, words[1..]));
        }
        catch (Exception e)
        {
            // A cheat that fails leaves the game running and says why.
            Log.Error("Console command " + command.Name + " failed: " + e);
            return command.Name + " failed: " + e.Message;
        }
    }

    private static string Help(ConsoleArgs args)
    {
        _ = args;
        // Several commands a line, so the list reads in the log without a line per command.
        var text = new System.Text.StringBuilder("Commands:");
        var lineLength = text.Length;
        for (var i = 0; i < _ordered.Count; i++)
        {
            var c = _ordered[i];
            var entry = c.Usage.Length > 0 ? c.Name + " " + c.Usage : c.Name;
            if (lineLength + entry.Length > HELP_LINE)
            {
                text.Append('\n');
                lineLength = 0;
            }
            text.Append(lineLength == 0 ? "  " : " | ").Append(entry);
            lineLength += entry.Length + 3;
        }
        return text.ToString();
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _byName.Clear();
        _ordered.Clear();
    }
}
