using System.Xml.Linq;
using Varnhold.Engine.Content;

namespace Varnhold.Game.Tests.Content;

/// <summary>
/// The item name tables are what assets/Outfits/generate_outfits.py writes: one entry per item, in identifier order,
/// the same items in both languages. A hand-added entry out of order is rewritten by the next run of the generator.
/// </summary>
public class OutfitTablesTests
{
    private static List<string> Ids(string language)
    {
        var text = Resources.LoadText("Localizations/OutfitsLocalizations_" + language + ".xml")!;
        var ids = new List<string>();
        foreach (var item in XDocument.Parse(text).Root!.Elements("item"))
        {
            ids.Add((string)item.Attribute("ID")!);
        }
        return ids;
    }

    [Fact]
    public void Both_tables_hold_the_same_items_in_the_generators_order()
    {
        var en = Ids("en_US");
        var ru = Ids("ru_RU");
        Assert.NotEmpty(en);
        for (var i = 1; i < en.Count; i++)
        {
            Assert.True(string.CompareOrdinal(en[i - 1], en[i]) < 0, en[i - 1] + " comes before " + en[i]);
        }
        Assert.Equal(en, ru);
    }
}
