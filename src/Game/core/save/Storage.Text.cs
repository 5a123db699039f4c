using System.Globalization;
using System.Text;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Core.Save;

public static partial class Storage
{
    private const char DICT_ENTRY_SEPARATOR = '?';
    private const char DICT_VALUE_SEPARATOR = '+';

    /// <summary>Base64 of the text's UTF-8 bytes.</summary>
    public static string Base64Encode(string text) => System.Convert.ToBase64String(Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>The UTF-8 text of Base64 bytes; the empty text for null or empty.</summary>
    public static string Base64Decode(string? text) =>
        string.IsNullOrEmpty(text) ? "" : Encoding.UTF8.GetString(System.Convert.FromBase64String(text));

    /// <summary>
    /// The dictionary text form: "key+value" entries joined by "?", Base64-encoded. Reading splits an entry at its
    /// first "+", so a value may hold "+" (Base64 values do); a key holding "?" or "+", or a value holding "?", would
    /// read back as other entries, so such an entry is left out with an error line.
    /// </summary>
    public static string SerializeDictionary<K, V>(Dictionary<K, V>? dict) where K : notnull
    {
        if (dict is null)
        {
            return Base64Encode("");
        }
        var parts = new List<string>(dict.Count);
        foreach (var (key, value) in dict)
        {
            var k = StorageTables.ToText(key);
            var v = value is null ? "" : StorageTables.ToText(value);
            if (HasDictSeparator(k) || v.Contains(DICT_ENTRY_SEPARATOR, StringComparison.Ordinal))
            {
                Log.Error("Save store: the dictionary entry '" + k + "' holds '?' or '+' and is left out");
                continue;
            }
            parts.Add(k + DICT_VALUE_SEPARATOR + v);
        }
        return Base64Encode(string.Join(DICT_ENTRY_SEPARATOR, parts));
    }

    /// <summary>A new dictionary from the dictionary text form (text or int keys; int, float or text values).</summary>
    public static Dictionary<K, V> DeserializeDictionary<K, V>(string? text) where K : notnull
    {
        var result = new Dictionary<K, V>();
        var decoded = Base64Decode(text);
        if (string.IsNullOrEmpty(decoded) || !IsSupportedPair(typeof(K), typeof(V)))
        {
            return result;
        }
        foreach (var entry in decoded.Split(DICT_ENTRY_SEPARATOR))
        {
            var cut = entry.IndexOf(DICT_VALUE_SEPARATOR, StringComparison.Ordinal);
            var key = cut < 0 ? entry : entry[..cut];
            var value = cut < 0 ? "" : entry[(cut + 1)..];
            result.Add(Convert<K>(key), Convert<V>(value));
        }
        return result;
    }

    /// <summary>The table text form ("key&amp;value" joined by "|") used inside the record.</summary>
    public static string SerializeDictionaryLocal<K, V>(Dictionary<K, V>? dict) where K : notnull
    {
        if (dict is null)
        {
            return "";
        }
        var parts = new List<string>(dict.Count);
        foreach (var (key, value) in dict)
        {
            parts.Add(StorageTables.ToText(key) + StorageTables.VALUE_SEPARATOR + (value is null ? "" : StorageTables.ToText(value)));
        }
        return string.Join(StorageTables.ENTRY_SEPARATOR, parts);
    }

    /// <summary>A table from its text form; throws on a piece without "&amp;" or a repeated key.</summary>
    public static Dictionary<K, V> DeserializeDictionaryLocal<K, V>(string? text) where K : notnull
    {
        var result = new Dictionary<K, V>();
        if (string.IsNullOrEmpty(text))
        {
            return result;
        }
        foreach (var piece in text.Split(StorageTables.ENTRY_SEPARATOR))
        {
            var parts = piece.Split(StorageTables.VALUE_SEPARATOR);
            result.Add(Convert<K>(parts[0]), Convert<V>(parts[1]));
        }
        return result;
    }

    private static bool HasDictSeparator(string text) =>
        text.Contains(DICT_ENTRY_SEPARATOR, StringComparison.Ordinal) || text.Contains(DICT_VALUE_SEPARATOR, StringComparison.Ordinal);

    private static bool IsSupportedPair(Type k, Type v) =>
        (k == typeof(string) && (v == typeof(int) || v == typeof(string) || v == typeof(float))) ||
        (k == typeof(int) && (v == typeof(string) || v == typeof(int)));

    private static T Convert<T>(string text)
    {
        if (typeof(T) == typeof(string))
        {
            return (T)(object)text;
        }
        if (typeof(T) == typeof(int))
        {
            return (T)(object)int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
        }
        if (typeof(T) == typeof(float))
        {
            return (T)(object)float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        throw new NotSupportedException("The save store keeps no values of type " + typeof(T).Name);
    }
}
