/*
 * Gives localization tests an engine, an empty save store and a temporary assets folder, and
 * undoes all of it in Dispose. Create the fixture first, write the tables next and then call
 * Localizations.Init, since the static classes under test read from the folder and store prepared
 * here.
 */
using System.Text;
using Varnhold.Core.Save;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.Game.Tests.UI;

/// <summary>A headless engine with a fresh save store and an assets folder of the test's own tables.</summary>
internal sealed class LocalizationFixture : IDisposable
{
    private readonly string _previousRoot;

    public LocalizationFixture()
    {
        Host = new EngineHost();
        _previousRoot = Resources.AssetsRoot;
        // The random name keeps fixtures from sharing a folder and reading one another's tables.
        Root = Path.Combine(Path.GetTempPath(), "varnhold-loc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "Localizations"));
        Resources.AssetsRoot = Root;
        // The statics outlive a test, so they are cleared before Storage.Init and again in
        // Dispose.
        Storage.ResetStatics();
        RemoteConfigManager.ResetStatics();
        Localizations.ResetStatics();
        Storage.Init();
    }

    public EngineHost Host { get; }

    public string Root { get; }

    /// <summary>Writes a general table whose entries are (key, inner XML) pairs.</summary>
    public void WriteGeneral(string language, params (string Id, string InnerXml)[] entries) =>
        Write("Localization_" + language, Table(entries));

    public void WriteOutfits(string language, string body) =>
        Write("OutfitsLocalizations_" + language, "<outfits>" + body + "</outfits>");

    public void Write(string name, string xml) =>
        File.WriteAllText(Path.Combine(Root, "Localizations", name + ".xml"), xml, new UTF8Encoding(false));

    public static string Table(params (string Id, string InnerXml)[] entries)
    {
        var sb = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?><table>");
        foreach (var (id, inner) in entries)
        {
            // The inner text is inserted without escaping, so callers can pass markup or entities,
            // and repeated ids are kept for the tests that need them.
            sb.Append("<item ID=\"").Append(id).Append("\">").Append(inner).Append("</item>");
        }
        return sb.Append("</table>").ToString();
    }

    public void Dispose()
    {
        Localizations.ResetStatics();
        RemoteConfigManager.ResetStatics();
        Storage.ResetStatics();
        Resources.AssetsRoot = _previousRoot;
        Host.Dispose();
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}
