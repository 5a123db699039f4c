using System.Globalization;

namespace Varnhold.Debug;

/// <summary>
/// The words typed after a command. Every reader answers false for a missing or malformed word instead of
/// throwing, so a command can answer with its usage line.
/// </summary>
public sealed class ConsoleArgs(ConsoleCommand command, string[] words)
{
    /// <summary>How many words follow the command.</summary>
    public int Count => words.Length;

    /// <summary>The answer to a call with bad arguments.</summary>
    public string Usage => "Usage: " + command.Name + (command.Usage.Length > 0 ? " " + command.Usage : "");

    /// <summary>The word at an index, or null.</summary>
    public string? Word(int index) => index >= 0 && index < words.Length ? words[index] : null;

    /// <summary>A whole number within min..max.</summary>
    public bool Int(int index, int min, int max, out int value) =>
        int.TryParse(Word(index), NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;

    /// <summary>on/off, true/false, 1/0.</summary>
    public bool Bool(int index, out bool value)
    {
        switch (Word(index)?.ToLowerInvariant())
        {
            case "on" or "true" or "1":
                value = true;
                return true;
            case "off" or "false" or "0":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }

    /// <summary>A named value of the enum, in any case; numbers are refused (they would pass undefined values).</summary>
    public bool Enum<T>(int index, out T value) where T : struct, Enum
    {
        value = default;
        var word = Word(index);
        return word is { Length: > 0 } && !char.IsDigit(word[0]) && word[0] != '-'
            && System.Enum.TryParse(word, true, out value) && System.Enum.IsDefined(value);
    }
}
