/*
 * Converts between the store's three typed dictionaries and the UTF-8 JSON bytes kept on disk,
 * touching no files itself. PreferenceStore passes the bytes it has read to Parse, which strips a
 * byte-order mark, parses the JSON and hands the root to Read for shape checks. A null return
 * means success with tables set; otherwise the text is the reason, which the store may log, and
 * tables is null. Serialize goes the other way, and what it writes must keep to the shape Read
 * demands, or the next load rejects the file.
 */
using System.Text.Json;

namespace Varnhold.Engine.Storage;

/// <summary>
/// The preference file's form: one JSON object with "version" and the "ints", "floats" and "strings" objects. A
/// file is only taken when every part has the right shape and no key repeats; anything else is unreadable.
/// </summary>
internal sealed class PreferenceFile
{
    /// <summary>The int table.</summary>
    public readonly Dictionary<string, int> Ints = new(StringComparer.Ordinal);

    /// <summary>The float table.</summary>
    public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);

    /// <summary>The string table.</summary>
    public readonly Dictionary<string, string> Strings = new(StringComparer.Ordinal);

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads a file's bytes; null and the tables, or the reason it is unreadable.</summary>
    public static string? Parse(ReadOnlyMemory<byte> bytes, out PreferenceFile? tables)
    {
        // Hand-edited files may start with a byte-order mark.
        if (bytes.Span.StartsWith(Utf8Bom))
        {
            // The JSON parser rejects a leading byte-order mark, so it is sliced off first,
            // without copying the bytes.
            bytes = bytes[Utf8Bom.Length..];
        }
        try
        {
            // A well-formed file nests only two levels; nesting past eight throws JsonException
            // and ends in the catch below.
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            return Read(doc.RootElement, out tables);
        }
        catch (JsonException e)
        {
            tables = null;
            return e.Message;
        }
    }

    /// <summary>The file form of the three tables.</summary>
    public static byte[] Serialize(Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings)
    {
        using var ms = new MemoryStream();
        // The writer buffers, so this inner using must end, flushing it, before ToArray reads the
        // stream.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = false }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("ints");
            foreach (var (k, v) in ints)
            {
                w.WriteNumber(k, v);
            }
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in floats)
            {
                w.WriteNumber(k, v);
            }
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in strings)
            {
                w.WriteString(k, v);
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private static string? Read(JsonElement root, out PreferenceFile? tables)
    {
        // Stays null until every check has passed, so an early return never exposes half-filled
        // tables.
        tables = null;
        if (root.ValueKind != JsonValueKind.Object)
        {
            return "not an object";
        }
        if (!root.TryGetProperty("ints", out var ints) || ints.ValueKind != JsonValueKind.Object ||
            !root.TryGetProperty("floats", out var floats) || floats.ValueKind != JsonValueKind.Object ||
            !root.TryGetProperty("strings", out var strings) || strings.ValueKind != JsonValueKind.Object)
        {
            return "\"ints\", \"floats\" and \"strings\" must be objects";
        }
        var t = new PreferenceFile();
        foreach (var p in ints.EnumerateObject())
        {
            // The kind is tested first because TryGetInt32 throws on a non-number; for 1.5 or
            // 3000000000 it returns false, and the whole file is refused.
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
            {
                return "ints." + p.Name + " is not an int";
            }
            // The enumeration yields repeated names, so {"a":1,"a":2} fails here on the second
            // "a".
            if (!t.Ints.TryAdd(p.Name, v))
            {
                return "repeated key ints." + p.Name;
            }
        }
        foreach (var p in floats.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetSingle(out var v))
            {
                return "floats." + p.Name + " is not a number";
            }
            if (!t.Floats.TryAdd(p.Name, v))
            {
                return "repeated key floats." + p.Name;
            }
        }
        foreach (var p in strings.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.String)
            {
                return "strings." + p.Name + " is not a string";
            }
            // GetString builds a separate string, so the value outlives the document that Parse
            // disposes.
            if (!t.Strings.TryAdd(p.Name, p.Value.GetString()!))
            {
                return "repeated key strings." + p.Name;
            }
        }
        tables = t;
        return null;
    }
}
