using System.Xml;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.UI.Localization;

/// <summary>Reads the XML translation tables: one element per entry under the document element, keyed by "ID".</summary>
internal static class LocalizationTables
{
    private const string ID_ATTRIBUTE = "ID";

    /// <summary>How deep elements may nest: an entry and its markup need a handful of levels.</summary>
    public const int MAX_DEPTH = 64;

    /// <summary>
    /// Adds the general table's entries (key to inner text) in document order; a repeated key is told and skipped,
    /// a malformed document throws.
    /// </summary>
    public static void ReadGeneral(byte[] bytes, Dictionary<string, string> into)
    {
        var root = Parse(bytes);
        foreach (XmlNode node in root.ChildNodes)
        {
            var id = EntryId(node);
            if (id is null)
            {
                continue;
            }
            if (!into.TryAdd(id, node.InnerText))
            {
                // One bad item must not cost the whole table: the first entry of a key stays.
                Log.Warning("Translation table: the key '" + id + "' is repeated; the first entry is kept");
            }
        }
    }

    /// <summary>Adds the item table's entries (identifier to name and description); throws on a malformed table.</summary>
    public static void ReadOutfits(byte[] bytes, Dictionary<string, Localizations.OutfitLocalization> into)
    {
        var root = Parse(bytes);
        foreach (XmlNode node in root.ChildNodes)
        {
            var id = EntryId(node);
            if (id is null)
            {
                continue;
            }
            var name = node["name"];
            var description = node["description"];
            if (name is null || description is null)
            {
                Log.Warning("Item translation table: the item '" + id + "' has no " + (name is null ? "name" : "description") + " and is left out");
                continue;
            }
            var record = new Localizations.OutfitLocalization { Name = name.InnerText, Description = description.InnerText };
            if (!into.TryAdd(id, record))
            {
                Log.Warning("Item translation table: the item '" + id + "' is repeated; the first entry is kept");
            }
        }
    }

    private static XmlElement Parse(byte[] bytes)
    {
        // The reader takes the encoding from the document itself; tables never need a DTD, so none is processed.
        var settings = new XmlReaderSettings
        {
            IgnoreComments = true,
            IgnoreWhitespace = true,
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
        };
        // A table nested absurdly deep would overflow the stack in the document tree: refuse it before building one.
        using (var stream = new MemoryStream(bytes, writable: false))
        using (var reader = XmlReader.Create(stream, settings))
        {
            while (reader.Read())
            {
                if (reader.Depth > MAX_DEPTH)
                {
                    throw new InvalidDataException("The table nests deeper than " + MAX_DEPTH + " levels (line " + LineOf(reader) + ")");
                }
            }
        }
        var doc = new XmlDocument { XmlResolver = null };
        using (var stream = new MemoryStream(bytes, writable: false))
        using (var reader = XmlReader.Create(stream, settings))
        {
            doc.Load(reader);
        }
        return doc.DocumentElement ?? throw new InvalidDataException("The table has no document element");
    }

    private static int LineOf(XmlReader reader) => reader is IXmlLineInfo info ? info.LineNumber : 0;

    // Null for an element to skip; throws for anything under the root that is not an element.
    private static string? EntryId(XmlNode node)
    {
        if (node is not XmlElement element)
        {
            throw new InvalidDataException("Unexpected " + node.NodeType + " node in the table");
        }
        var id = element.GetAttribute(ID_ATTRIBUTE);
        return id.Length == 0 ? null : id;
    }
}
