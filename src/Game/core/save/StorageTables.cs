using System.Globalization;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Core.Save;

/// <summary>
/// The table text form of the save record: entries "key&amp;value" joined by "|", no escaping. A damaged entry (a
/// piece without "&amp;", a repeated key, a number that does not parse) is set aside, not allowed to hide the rest.
/// </summary>
internal static class StorageTables
{
    public const char ENTRY_SEPARATOR = '|';
    public const char VALUE_SEPARATOR = '&';

    public static string Write<V>(Dictionary<string, V>? table) where V : notnull
    {
        if (table is null || table.Count == 0)
        {
            return "";
        }
        var parts = new List<string>(table.Count);
        foreach (var (key, value) in table)
        {
            parts.Add(key + VALUE_SEPARATOR + ToText(value));
        }
        return string.Join(ENTRY_SEPARATOR, parts);
    }

    /// <summary>
    /// Reads a table, every good entry of it. A piece without "&amp;", a value that does not parse or a second entry
    /// of a key is told with an error line and added to <paramref name="setAside"/> as it stood, so nothing read is
    /// lost. True when every entry was good.
    /// </summary>
    public static bool TryRead<V>(string? text, Func<string, (bool Ok, V Value)> parse, out Dictionary<string, V> table, string what,
        List<string>? setAside = null)
    {
        table = new Dictionary<string, V>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(text))
        {
            return true;
        }
        var good = true;
        foreach (var piece in text.Split(ENTRY_SEPARATOR))
        {
            var parts = piece.Split(VALUE_SEPARATOR);
            if (parts.Length < 2)
            {
                Log.Error("Save record: the " + what + " table has an entry without '&': '" + piece + "'; set aside");
                setAside?.Add(what + ":" + piece);
                good = false;
                continue;
            }
            var (ok, value) = parse(parts[1]);
            if (!ok)
            {
                Log.Error("Save record: the " + what + " value of '" + parts[0] + "' does not parse: '" + parts[1] + "'; set aside");
                setAside?.Add(what + ":" + piece);
                good = false;
                continue;
            }
            if (!table.TryAdd(parts[0], value))
            {
                Log.Error("Save record: the " + what + " table holds the key '" + parts[0] + "' twice; the first is kept, the second set aside");
                setAside?.Add(what + ":" + piece);
                good = false;
            }
        }
        return good;
    }

    public static (bool, int) ParseInt(string text) =>
        (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v), v);

    public static (bool, float) ParseFloat(string text) =>
        (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v), v);

    public static (bool, string) ParseString(string text) => (true, text);

    public static string ToText<V>(V value) => value switch
    {
        null => "",
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>Whether a key or value would break the table form.</summary>
    public static bool HasSeparator(string text) =>
        text.Contains(ENTRY_SEPARATOR, StringComparison.Ordinal) || text.Contains(VALUE_SEPARATOR, StringComparison.Ordinal);
}
