/*
 * Checks how the game picks its language, reads the general and outfit tables, and behaves when
 * they are damaged or change. Most tests write tables through LocalizationFixture, set the saved
 * choice or device locale if it matters, and call Localizations.Init. They then read the result
 * through Strings, the look-up methods or the captured log. The later tests cover what triggers
 * another load: a config fetch, a cloud save, a language switch and tables prepared in advance.
 */
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Services;
using Varnhold.UI.Localization;

namespace Varnhold.Game.Tests.UI;

public class LocalizationsTests
{
    /// <summary>
    /// These keys are the ones behind Strings.StarsToUnlock, Strings.Coins and Strings.Food, so a
    /// table entry under them shows up in those properties.
    /// </summary>
    private const string STARS_KEY = "923CA6CA";
    private const string COINS_KEY = "5CAC0B50";
    private const string FOOD_KEY = "F6F32292";

    /// <summary>
    /// A saved name of a known language wins over the device. Locales must match as a whole, so
    /// "ru_UA" gives English and not Russian. An unknown saved value does not fall back to the
    /// device either: the path-like text gives English on a Russian device.
    /// </summary>
    [Theory]
    [InlineData(null, "ru_RU", LanguageCode.ru_RU)]
    [InlineData(null, "ru_UA", LanguageCode.en_US)]
    [InlineData(null, "en_GB", LanguageCode.en_US)]
    [InlineData(null, "en_US", LanguageCode.en_US)]
    [InlineData("ru_RU", "en_US", LanguageCode.ru_RU)]
    [InlineData("en_US", "ru_RU", LanguageCode.en_US)]
    [InlineData("1", "en_US", LanguageCode.en_US)]
    [InlineData("../../etc/passwd", "ru_RU", LanguageCode.en_US)]
    public void Language_comes_from_the_saved_choice_else_the_device_locale(string? saved, string locale, LanguageCode expected)
    {
        using var fx = new LocalizationFixture();
        fx.WriteGeneral("en_US", (COINS_KEY, "Coins"));
        fx.WriteGeneral("ru_RU", (COINS_KEY, "Монеты"));
        fx.WriteOutfits("en_US", "");
        fx.WriteOutfits("ru_RU", "");
        // With no saved choice the key is left out altogether, so that the device locale decides.
        if (saved is not null)
        {
            Storage.SetString(Localizations.LANGUAGE_KEY, saved);
        }
        Localizations.DeviceLocaleOverride = () => locale;

        Localizations.Init();

        Assert.Equal(expected, Localizations.LanguageCode);
        Assert.Equal(expected.ToString(), Localizations.LanguageID);
        // The text is checked as well as the code, to show that the table belonging to the
        // language was loaded.
        Assert.Equal(expected == LanguageCode.ru_RU ? "Монеты" : "Coins", Strings.Coins);
    }

    [Fact]
    public void Look_ups_fall_back_to_the_callers_text()
    {
        using var fx = new LocalizationFixture();
        fx.WriteGeneral("en_US", ("K1", "Hello"));
        fx.WriteOutfits("en_US", "<item ID=\"bow_1\"><name>Short bow</name><description>Bends.</description></item>");
        Localizations.Init();

        Assert.Equal("Hello", Localizations.GetTranslation("K1", "Hell"));
        Assert.Equal("Hell", Localizations.GetTranslation(null, "Hell"));
        // Keys are case sensitive, so "k1" misses "K1" and returns the caller's text, as a null
        // key does.
        Assert.Equal("Hell", Localizations.GetTranslation("k1", "Hell"));
        Assert.Equal("Short bow", Localizations.GetOutfitTranslation("bow_1")!.Name);
        Assert.Equal("Bends.", Localizations.GetOutfitTranslation("bow_1")!.Description);
        Assert.Null(Localizations.GetOutfitTranslation("bow_2"));
        Assert.Null(Localizations.GetOutfitTranslation(null));
    }

    [Fact]
    public void A_missing_table_logs_two_errors_and_leaves_every_text_as_it_was()
    {
        // No table is written here, so the load finds an empty folder.
        using var fx = new LocalizationFixture();
        using var log = new LogCapture();

        Localizations.Init();

        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.StartsWith("Switch to translation en_US cause error", errors[0]);
        Assert.Equal(2, errors.Count);
        // Lines with "   at " would be a stack trace, which must stay out of the log for a missing
        // file.
        Assert.DoesNotContain(errors, e => e.Contains("   at ", StringComparison.Ordinal));
        Assert.Equal("Coins", Strings.Coins);
        Assert.Equal("No Connection", Strings.NoConnectionString);
        // With no table loaded, a key the game knows also gives back the caller's text.
        Assert.Equal("Hell", Localizations.GetTranslation(COINS_KEY, "Hell"));
    }

    // One bad item costs only itself: it is told in one line, and every other entry of both tables is read.
    [Fact]
    public void A_repeated_key_keeps_its_first_entry_and_the_rest_of_the_table()
    {
        using var fx = new LocalizationFixture();
        // K4 stands after the repeated key to show that reading goes on past it.
        fx.WriteGeneral("en_US", (COINS_KEY, "Gold"), (FOOD_KEY, "Bread"), (COINS_KEY, "Again"), ("K4", "later"));
        fx.WriteOutfits("en_US", "<item ID=\"a\"><name>A</name><description>a</description></item><item ID=\"a\"><name>A2</name><description>a</description></item>");
        using var log = new LogCapture();

        Localizations.Init();

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("key '" + COINS_KEY + "' is repeated", StringComparison.Ordinal));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("item 'a' is repeated", StringComparison.Ordinal));
        Assert.Equal("Gold", Strings.Coins);
        Assert.Equal("Bread", Strings.Food);
        Assert.Equal("later", Localizations.GetTranslation("K4", "x"));
        Assert.Equal("A", Localizations.GetOutfitTranslation("a")!.Name);
    }

    [Theory]
    [InlineData("<item ID=\"b\"><name>B</name></item>")]
    [InlineData("<item ID=\"b\"><description>b</description></item>")]
    public void An_item_without_a_name_or_description_is_left_out_and_the_others_are_read(string broken)
    {
        using var fx = new LocalizationFixture();
        fx.WriteGeneral("en_US", (COINS_KEY, "Gold"));
        // The broken item sits between two good ones, so losing either neighbour would show; it
        // costs one warning and no error.
        fx.WriteOutfits("en_US",
            "<item ID=\"a\"><name>A</name><description>a</description></item>" + broken +
            "<item ID=\"c\"><name>C</name><description>c</description></item>");
        using var log = new LogCapture();

        Localizations.Init();

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("'b'", StringComparison.Ordinal));
        Assert.Equal("A", Localizations.GetOutfitTranslation("a")!.Name);
        Assert.Null(Localizations.GetOutfitTranslation("b"));
        Assert.Equal("C", Localizations.GetOutfitTranslation("c")!.Name);
        Assert.Equal("Gold", Strings.Coins);
    }

    [Fact]
    public void Comments_and_entries_without_an_id_are_skipped_and_markup_is_flattened()
    {
        using var fx = new LocalizationFixture();
        // The element names and the root name differ from the usual ones on purpose, since entries
        // are found by their ID and not by their tag.
        fx.Write("Localization_en_US",
            "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<t>\n  <!-- a note -->\n  <item ID=\"\">empty</item>\n  <item>none</item>\n" +
            "  <entry ID=\"A\">Hit <b>hard</b> now</entry>\n  <!-- another -->\n  <item ID=\"B\">Day </item>\n</t>");
        fx.WriteOutfits("en_US", "");
        using var log = new LogCapture();

        Localizations.Init();

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal("Hit hard now", Localizations.GetTranslation("A", "-"));
        // The space at the end of a text belongs to it and is not trimmed.
        Assert.Equal("Day ", Localizations.GetTranslation("B", "-"));
        // The entry with the empty ID was dropped, so its text "empty" is not found.
        Assert.Equal("-", Localizations.GetTranslation("", "-"));
    }

    [Fact]
    public void An_entry_nested_a_million_levels_deep_is_a_malformed_table_not_a_crash()
    {
        using var fx = new LocalizationFixture();
        const int DEPTH = 1_000_000;
        // Each level adds "<b>" and "</b>", 7 characters together, and the 64 extra leave room for
        // the rest.
        var xml = new System.Text.StringBuilder("<t><item ID=\"A\">a</item><item ID=\"B\">", DEPTH * 7 + 64);
        // The second xml.Length is read after the 'x' has been appended, so the closing tags land
        // behind it and the document stays well formed; depth is its one defect.
        xml.Insert(xml.Length, "<b>", DEPTH).Append('x').Insert(xml.Length, "</b>", DEPTH).Append("</item></t>");
        fx.Write("Localization_en_US", xml.ToString());
        fx.WriteOutfits("en_US", "");
        using var log = new LogCapture();

        Localizations.Init();

        // Entry A comes before the deep one and is still missing, so nothing from this table is
        // used.
        Assert.Equal("-", Localizations.GetTranslation("A", "-"));
        Assert.Contains(log.Lines, l => l.Text.StartsWith("Switch to translation en_US cause error", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Text.Contains("deeper than", StringComparison.Ordinal));
    }

    [Fact]
    public void Text_directly_under_the_root_fails_the_load()
    {
        using var fx = new LocalizationFixture();
        fx.Write("Localization_en_US", "<t><item ID=\"A\">a</item>stray<item ID=\"B\">b</item></t>");
        fx.WriteOutfits("en_US", "");
        using var log = new LogCapture();

        Localizations.Init();

        // Unlike with the too deep table, entries read before the stray text stay in use; those
        // after it are lost.
        Assert.Equal("a", Localizations.GetTranslation("A", "-"));
        Assert.Equal("-", Localizations.GetTranslation("B", "-"));
        Assert.Contains(log.Lines, l => l.Text.StartsWith("Switch to translation en_US cause error", StringComparison.Ordinal));
    }

    [Fact]
    public void Sprite_tags_written_escaped_in_a_table_reach_the_text_intact()
    {
        using var fx = new LocalizationFixture();
        // The entities are decoded once while the XML is read: "&lt;" becomes "<" and "&#10;" a
        // line break. The {0} placeholder stays as it is for later formatting.
        fx.WriteGeneral("en_US",
            (STARS_KEY, "Sammle {0} Sterne &lt;sprite name=\"star\"&gt; zum Freischalten."),
            ("6909E6BF", "Kein&#10;Mana! &lt;sprite=\"mana\" index=0&gt;"));
        fx.WriteOutfits("en_US", "");

        Localizations.Init();

        Assert.Equal("Sammle {0} Sterne <sprite name=\"star\"> zum Freischalten.", Strings.StarsToUnlock);
        Assert.Equal("Kein\nMana! <sprite=\"mana\" index=0>", Strings.NotEnoughMP);
        Assert.Equal("<size=30><sprite=\"token\" index=0></size>", Strings.TOKEN_ICON);
    }

    [Fact]
    public void Multilanguage_reloads_once_when_a_later_fetch_turns_it_on()
    {
        using var fx = new LocalizationFixture();
        fx.WriteGeneral("en_US", (COINS_KEY, "first"));
        fx.WriteOutfits("en_US", "");
        Localizations.Init();
        Assert.Equal("first", Strings.Coins);

        // Changing the file alone has no effect; the new text arrives through the reload that the
        // fetch sets off.
        fx.WriteGeneral("en_US", (COINS_KEY, "second"));
        RemoteConfigManager.FetchLocalDefaults(); // the shipped defaults turn the switch on
        Assert.True(RemoteConfigManager.GetBool(Localizations.MULTILANGUAGE_OPTION));
        Assert.Equal("second", Strings.Coins);

        fx.WriteGeneral("en_US", (COINS_KEY, "third"));
        RemoteConfigManager.FetchLocalDefaults();
        // The switch was already on at the second fetch, so the table is not read again and
        // "third" stays unseen.
        Assert.Equal("second", Strings.Coins);
    }

    [Fact]
    public void A_cloud_save_import_brings_its_own_language()
    {
        using var fx = new LocalizationFixture();
        fx.WriteGeneral("en_US", (COINS_KEY, "Coins"));
        fx.WriteGeneral("ru_RU", (COINS_KEY, "Монеты"));
        fx.WriteOutfits("en_US", "");
        fx.WriteOutfits("ru_RU", "");
        Storage.SetString(Localizations.LANGUAGE_KEY, "ru_RU");
        Localizations.Init();
        Assert.Equal("Монеты", Strings.Coins);

        // The stored language has to change before the event is raised, because the handler takes
        // the language from the store and loads its table.
        Storage.SetString(Localizations.LANGUAGE_KEY, "en_US"); // what the imported record holds
        Varnhold.Core.Cloud.GooglePlaySaveLoad.InvokeOnLoadEvent();

        Assert.Equal(LanguageCode.en_US, Localizations.LanguageCode);
        Assert.Equal("Coins", Strings.Coins);
    }

    // The desktop reads the tables ahead while its window opens; a changed table file is read again by every later load.
    [Fact]
    public void Tables_read_ahead_serve_the_first_load_only()
    {
        using var fx = new LocalizationFixture();
        fx.WriteGeneral("en_US", (COINS_KEY, "ahead"));
        fx.WriteOutfits("en_US", "");
        Localizations.DeviceLocaleOverride = () => "en_US";
        Localizations.PrepareTables();
        // The file changes after it was read ahead, so the text tells which copy a load used:
        // "ahead" for the prepared one, "later" for the disk.
        fx.WriteGeneral("en_US", (COINS_KEY, "later"));

        Localizations.Init();
        Assert.Equal("ahead", Strings.Coins);

        // The prepared tables were used up by Init, so this load goes to the disk.
        Localizations.ChangeLanguageCheat();
        Assert.Equal("later", Strings.Coins);
    }

    [Fact]
    public void A_language_chosen_after_the_tables_were_read_ahead_loads_its_own()
    {
        using var fx = new LocalizationFixture();
        fx.WriteGeneral("en_US", (COINS_KEY, "Coins"));
        fx.WriteGeneral("ru_RU", (COINS_KEY, "Монеты"));
        fx.WriteOutfits("en_US", "");
        fx.WriteOutfits("ru_RU", "");
        Localizations.DeviceLocaleOverride = () => "en_US";
        Localizations.PrepareTables();
        // The saved choice arrives after English was prepared, so Init must leave the prepared
        // tables aside and read the Russian ones.
        Storage.SetString(Localizations.LANGUAGE_KEY, "ru_RU");

        Localizations.Init();

        Assert.Equal(LanguageCode.ru_RU, Localizations.LanguageCode);
        Assert.Equal("Монеты", Strings.Coins);
    }

    [Fact]
    public void Switching_stores_the_choice_and_saves_at_once()
    {
        // No tables exist and Init is not called, so the choice has to be stored even when there
        // is nothing to load.
        using var fx = new LocalizationFixture();

        Localizations.SwitchLanguage(LanguageCode.ru_RU);

        Assert.Equal("ru_RU", Storage.GetString(Localizations.LANGUAGE_KEY));
        // Looks at the host's preferences directly, without asking Storage to save, which proves
        // that the switch itself has written the record.
        Assert.Contains("ru_RU", fx.Host.Loop.Preferences.GetString(Storage.SaveDataName));
    }
}
