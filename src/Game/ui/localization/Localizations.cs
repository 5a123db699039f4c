using System.Globalization;
using Varnhold.Core.Cloud;
using Varnhold.Core.Save;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Services;

namespace Varnhold.UI.Localization;

/// <summary>
/// The game's translation service: picks the language, loads its general and item tables from the built-in
/// resources and answers look-ups, falling back to the caller's own English text.
/// </summary>
public static class Localizations
{
    /// <summary>The remote switch that decides whether the language buttons are offered.</summary>
    public const string MULTILANGUAGE_OPTION = "Multilanguage";

    /// <summary>The save-store key of the chosen language.</summary>
    public const string LANGUAGE_KEY = "LangID";

    /// <summary>The folder of the tables among the built-in resources.</summary>
    public const string TABLES_FOLDER = "Localizations/";

    private const string GENERAL_TABLE = TABLES_FOLDER + "Localization_";
    private const string OUTFITS_TABLE = TABLES_FOLDER + "OutfitsLocalizations_";

    private static Dictionary<string, string> _translations = new(StringComparer.Ordinal);
    private static Dictionary<string, OutfitLocalization> _outfitsTranslations = new(StringComparer.Ordinal);
    private static bool _isInited;
    private static TranslationTables? _prepared;

    /// <summary>The identifier of the current language (a <see cref="UI.Localization.LanguageCode"/> name once a load has started).</summary>
    public static string? LanguageID { get; private set; }

    /// <summary>The current language.</summary>
    public static LanguageCode LanguageCode { get; private set; } = LanguageCode.en_US;

    /// <summary>Overrides the device locale query (tests); null asks the system.</summary>
    internal static Func<string>? DeviceLocaleOverride { get; set; }

    /// <summary>The translation of <paramref name="id"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public static string GetTranslation(string? id, string defaultValue) =>
        id is not null && _translations.TryGetValue(id, out var text) ? text : defaultValue;

    /// <summary>The item table's record of <paramref name="id"/>, or null.</summary>
    public static OutfitLocalization? GetOutfitTranslation(string? id) =>
        id is not null && _outfitsTranslations.TryGetValue(id, out var record) ? record : null;

    /// <summary>Chooses the language and loads its tables.</summary>
    public static void Init()
    {
        SetLanguageCode();
        ProcessTranslationLoad(LanguageCode);
        CheckForMultilanguage();
        if (!_isInited)
        {
            // A cloud-save import re-runs Init so an imported language takes over.
            GooglePlaySaveLoad.OnGameLoaded += Init;
            _isInited = true;
        }
    }

    /// <summary>Stores the chosen language and saves at once; the caller reloads the tables and the scene.</summary>
    public static void SwitchLanguage(LanguageCode languageCode)
    {
        Storage.SetString(LANGUAGE_KEY, NameOf(languageCode));
        Storage.ForceSave();
    }

    /// <summary>Reloads both tables for the current language (developer console).</summary>
    public static void ChangeLanguageCheat() => ProcessTranslationLoad(LanguageCode);

    /// <summary>The language from the saved choice, else from the device locale; unknown identifiers mean English.</summary>
    public static void SetLanguageCode()
    {
        LanguageID = ChosenLanguageID();
        LanguageCode = TryParse(LanguageID, out var code) ? code : LanguageCode.en_US;
    }

    /// <summary>
    /// Reads the tables of the language <see cref="Init"/> would choose now, so that it need not: it runs inside the
    /// first picture. Init takes them only when it chooses the same language, and only once. Call it with the save
    /// store loaded, before the loop's first frame; it may run on a worker the loop waits for.
    /// </summary>
    public static void PrepareTables()
    {
        var code = TryParse(ChosenLanguageID(), out var chosen) ? chosen : LanguageCode.en_US;
        _prepared = ReadTables(code, NameOf(code));
    }

    /// <summary>Replaces both tables by those of <paramref name="languageCode"/>; failures are logged, never thrown.</summary>
    public static void ProcessTranslationLoad(LanguageCode languageCode)
    {
        _translations = new Dictionary<string, string>(StringComparer.Ordinal);
        _outfitsTranslations = new Dictionary<string, OutfitLocalization>(StringComparer.Ordinal);
        string id;
        try
        {
            // Only a defined member's name ever forms a path, never a saved or device text.
            id = NameOf(languageCode);
        }
        catch (ArgumentException e)
        {
            Log.Error("Switch to translation " + languageCode + " cause error (" + e.Message + ")");
            Strings.PrepareTranslated();
            return;
        }
        LanguageID = id;
        LanguageCode = languageCode;
        var prepared = _prepared;
        _prepared = null;
        var tables = prepared is not null && prepared.Code == languageCode ? prepared : ReadTables(languageCode, id);
        _translations = tables.General;
        _outfitsTranslations = tables.Outfits;
        Strings.PrepareTranslated();
    }

    /// <summary>Reloads the tables once the remote switch reads true, asking again after each fetch until it does.</summary>
    public static void CheckForMultilanguage()
    {
        // Removing first keeps exactly one subscription however often this runs.
        RemoteConfigManager.OnFetchComplete -= CheckForMultilanguage;
        if (RemoteConfigManager.GetBool(MULTILANGUAGE_OPTION))
        {
            ProcessTranslationLoad(LanguageCode);
            return;
        }
        RemoteConfigManager.OnFetchComplete += CheckForMultilanguage;
    }

    /// <summary>Whether both tables of <paramref name="code"/> are among the built-in resources.</summary>
    public static bool HasTables(LanguageCode code)
    {
        var id = NameOf(code);
        return Resources.Exists(GENERAL_TABLE + id) && Resources.Exists(OUTFITS_TABLE + id);
    }

    /// <summary>The member whose name equals <paramref name="id"/> exactly (no numbers, no case folding).</summary>
    public static bool TryParse(string? id, out LanguageCode code)
    {
        foreach (var value in Enum.GetValues<LanguageCode>())
        {
            if (string.Equals(value.ToString(), id, StringComparison.Ordinal))
            {
                code = value;
                return true;
            }
        }
        code = LanguageCode.en_US;
        return false;
    }

    private static TranslationTables ReadTables(LanguageCode code, string id)
    {
        var tables = new TranslationTables(code);
        // Each table on its own: a broken item table leaves the labels translated, and the other way round.
        ReadTable(id, GENERAL_TABLE + id, static (bytes, into) => LocalizationTables.ReadGeneral(bytes, into), tables.General);
        ReadTable(id, OUTFITS_TABLE + id, static (bytes, into) => LocalizationTables.ReadOutfits(bytes, into), tables.Outfits);
        return tables;
    }

    private static void ReadTable<T>(string id, string path, Action<byte[], Dictionary<string, T>> read, Dictionary<string, T> into)
    {
        try
        {
            read(LoadTable(path), into);
        }
        catch (Exception e) when (e is InvalidDataException or System.Xml.XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Switch to translation " + id + " cause error: " + path + " could not be read (" + e.Message.ReplaceLineEndings(" ") + ")");
        }
    }

    private static string ChosenLanguageID() => Storage.HasKey(LANGUAGE_KEY) ? Storage.GetString(LANGUAGE_KEY) : DeviceLocale();

    private static string NameOf(LanguageCode code) =>
        Enum.IsDefined(code) ? code.ToString() : throw new ArgumentOutOfRangeException(nameof(code), code, "Unknown language");

    private static byte[] LoadTable(string path) =>
        Resources.LoadBytes(path) ?? throw new InvalidDataException("No table at '" + path + "'");

    // The system reports "ru-RU"; our identifiers use the underscore form.
    private static string DeviceLocale() =>
        DeviceLocaleOverride?.Invoke() ?? CultureInfo.CurrentUICulture.Name.Replace('-', '_');

    [StaticReset]
    internal static void ResetStatics()
    {
        RemoteConfigManager.OnFetchComplete -= CheckForMultilanguage;
        GooglePlaySaveLoad.OnGameLoaded -= Init;
        _isInited = false;
        _prepared = null;
        _translations = new Dictionary<string, string>(StringComparer.Ordinal);
        _outfitsTranslations = new Dictionary<string, OutfitLocalization>(StringComparer.Ordinal);
        LanguageID = null;
        LanguageCode = LanguageCode.en_US;
        DeviceLocaleOverride = null;
    }

    /// <summary>Both tables of one language, as read.</summary>
    private sealed class TranslationTables(LanguageCode code)
    {
        public readonly LanguageCode Code = code;
        public readonly Dictionary<string, string> General = new(StringComparer.Ordinal);
        public readonly Dictionary<string, OutfitLocalization> Outfits = new(StringComparer.Ordinal);
    }

    /// <summary>An item's display name and description.</summary>
    public sealed class OutfitLocalization
    {
        /// <summary>The item's display name.</summary>
        public string Name { get; set; } = "";

        /// <summary>The item's description.</summary>
        public string Description { get; set; } = "";
    }
}
