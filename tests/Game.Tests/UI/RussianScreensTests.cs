/*
 * Plays language switches and app restarts on the real main menu and compares the words on screen
 * with the shipped tables. Start stands for a launch: it drops the old host, resets static state
 * and loads the menu on the same preference file, so a choice saved in one run reaches the next.
 * The small helpers press real buttons and step frames between presses, since windows and scene
 * loads need time. The table test needs no host and compares XML entries, while the consent test
 * builds its own host to read the drawn text. Dispose puts the shared asset root back.
 */
using System.Xml.Linq;
using Varnhold.Content.Art;
using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.UI;
using Varnhold.Core;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Dialogs;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.UI;

/// <summary>The shipped tables and the main menu with its dialogs, switched between English and Russian.</summary>
public sealed class RussianScreensTests : IDisposable
{
    private static readonly string _assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly string _tables = Path.Combine(_assets, "Localizations");

    private readonly string _previousRoot = Resources.AssetsRoot;
    /// <summary>
    /// The GUID gives each test its own preference file, so a language saved by one test cannot
    /// leak into another.
    /// </summary>
    private readonly string _prefsFile = Path.Combine(Path.GetTempPath(), "varnhold-ru-" + Guid.NewGuid().ToString("N") + ".json");
    private EngineHost? _host;

    public void Dispose()
    {
        // The host is disposed while its static state is still in place; the reset follows.
        _host?.Dispose();
        Reset();
        Resources.AssetsRoot = _previousRoot;
        // The trailing wildcard also removes files whose names merely begin with the preference
        // file's name.
        foreach (var file in Directory.GetFiles(Path.GetTempPath(), Path.GetFileName(_prefsFile) + "*"))
        {
            File.Delete(file);
        }
    }

    private static void Reset() => StaticResets.ResetAll();

    // A fresh start of the app on the same preference file: the managers that outlive scenes, then the main menu.
    private EngineHost Start()
    {
        _host?.Dispose();
        Reset();
        Resources.AssetsRoot = _assets;
        _host = new EngineHost(new EngineOptions { Preferences = new PreferenceStore(_prefsFile) });
        RemoteConfigManager.FetchLocalDefaults();
        Storage.Init();
        // Pins the device language, so a run without a saved choice comes up in English on any
        // machine. It is set anew on each start, after the reset and before Localizations.Init.
        Localizations.DeviceLocaleOverride = () => "en_US";
        var holder = new SceneObject("Managers");
        // Keeps the managers and their dialogs alive when a language switch reloads the menu; the
        // test goes on using those dialogs afterwards.
        SceneObject.KeepAcrossLoads(holder);
        var fade = new SceneObject("FadeManager", holder.Transform).AddComponent<FadeManager>();
        fade.Canvas = new SceneObject("Canvas", fade.Transform);
        fade.Init();
        SpriteTables.Author(new SceneObject("SpritesManager", holder.Transform).AddComponent<SpritesManager>()).Init();
        var popups = new SceneObject("PopupsManager", holder.Transform).AddComponent<PopupsManager>();
        PopupTemplates.Build(popups);
        popups.Init();
        // The scene has to be registered under its index before LoadScene can ask for it.
        _host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, MainMenuScene.NAME, MainMenuScene.Build);
        GameStartup.Install(_host.Loop.Scenes);
        Localizations.Init();
        _host.LoadScene(ScenesLoader.Main_SceneIndex);
        _host.Step(2);
        return _host;
    }

    /// <summary>
    /// Searches below the current UINodesHolder and throws with the name when the object or its
    /// Button is missing, so a renamed button fails with a readable message.
    /// </summary>
    private static Button Find(string name) =>
        UINodesHolder.Instance!.Transform.FindDeepChild(name)?.SceneObject.GetComponent<Button>()
        ?? throw new InvalidOperationException(name + " not found");

    private void OpenLanguageWindow()
    {
        Find("Settings").Press();
        _host!.Step(10);
        // Presses the first button found under PanelWindow, whatever its name, so the order of
        // buttons in that window matters here.
        UINodesHolder.Instance!.Transform.FindDeepChild("PanelWindow")!.SceneObject.GetComponentInChildren<Button>()!.Press();
        Find("Language").Press();
        _host.Step(2);
    }

    /// <summary>
    /// Returns the dialog after pressing the answer, so that the caller can still read its texts.
    /// The frames in between let the question open before it is searched for.
    /// </summary>
    private YesNoPopup Answer(string languageButton, bool yes)
    {
        Find(languageButton).Press();
        _host!.Step(20);
        var dialog = OpenDialog<YesNoPopup>();
        (yes ? dialog.YesButton! : dialog.NoButton!).Press();
        return dialog;
    }

    private static T OpenDialog<T>() where T : DialogPopup
    {
        // Hidden pooled copies are searched too, so the open flag decides; the first open dialog
        // of the type is returned.
        foreach (var popup in PopupsManager.Instance!.GetComponentsInChildren<T>(true))
        {
            if (popup.IsUIPopupOpen)
            {
                return popup;
            }
        }
        throw new InvalidOperationException("no open " + typeof(T).Name);
    }

    // Every worded label shown on any panel of the menu, with all panels open so their labels look themselves up.
    private List<string> MenuLabels()
    {
        foreach (var node in UINodesHolder.Instance!.GetComponentsInChildren<UINode>(true))
        {
            node.SceneObject.SetActive(true);
        }
        _host!.Step(2);
        var labels = new List<string>();
        foreach (var text in UINodesHolder.Instance.GetComponentsInChildren<Text>(true))
        {
            if (text.SceneObject.ActiveInHierarchy && TranslationKey.IsWorded(text.Value))
            {
                // Each entry reads parent/name=text, such as "Window/Question=Выйти из игры?". The
                // path tells equal words on different panels apart, and the text starts after the
                // first equals sign.
                labels.Add(text.SceneObject.Transform.Parent!.SceneObject.Name + "/" + text.SceneObject.Name + "=" + text.Value);
            }
        }
        return labels;
    }

    private static bool HasCyrillic(string text)
    {
        foreach (var c in text)
        {
            // The basic Cyrillic block. One letter in it is enough, so a text mixing Russian with
            // Latin names or digits counts as Russian.
            if (c is >= '\u0400' and <= '\u04FF')
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void Choosing_Russian_restarts_the_menu_in_Russian_and_English_brings_every_label_back()
    {
        Start();
        var english = MenuLabels();
        Assert.Contains(english, l => l.EndsWith("=Leave the game?", StringComparison.Ordinal));
        Assert.DoesNotContain(english, IsRussianButNotTheLanguagesOwnName);

        // A fresh run: the look above opened every panel at once.
        Start();
        OpenLanguageWindow();
        var declined = Answer("Русский", yes: false);
        Assert.Equal(("Switch language?", "Game will be restarted."), (declined.HeaderTextUI!.Value, declined.TextUI!.Value));
        // Declining must leave the language alone; the same button is then pressed again and
        // accepted.
        Assert.Equal(LanguageCode.en_US, Localizations.LanguageCode);

        var asked = Answer("Русский", yes: true);
        // Read before another frame is stepped, so the accepted question still carries its English
        // label.
        Assert.Equal("Yes", asked.YesButton!.GetComponentInChildren<Text>(true)!.Value);
        // The loading check comes first because Find needs a menu holder and throws without the
        // button; && skips it while the scene is being replaced. The wait gives up after 300
        // frames and the assertion fails.
        Assert.True(_host!.StepUntil(() => !ScenesLoader.IsLoading && Find("Quit").SceneObject.ActiveInHierarchy, 300));

        Assert.Equal("ru_RU", Storage.GetString(Localizations.LANGUAGE_KEY));
        var russian = MenuLabels();
        // A label that vanished or turned into an unworded text in Russian would change the count.
        Assert.Equal(english.Count, russian.Count);
        // Only the English language button keeps its Latin name.
        var latin = russian.FindAll(l => !HasCyrillic(l[(l.IndexOf('=') + 1)..]) && !l.EndsWith("=VARNHOLD", StringComparison.Ordinal));
        // Just the part after the equals sign was tested for Cyrillic, since object names stay
        // Latin; the game's own name was left out as well.
        Assert.Equal(["English/Label=English"], latin);
        Assert.Contains("Window/Question=Выйти из игры?", russian);

        // The dialogs kept by the managers across the restart answer in Russian too.
        PopupsManager.ShowYesNoPopup(Strings.SwitchLanguageWarning, Strings.SwitchLanguageHeader, null, null);
        _host.Step(20);
        var dialog = OpenDialog<YesNoPopup>();
        Assert.Equal(("Сменить язык?", "Да", "Нет"), (dialog.HeaderTextUI!.Value,
            dialog.YesButton!.GetComponentInChildren<Text>()!.Value, dialog.NoButton!.GetComponentInChildren<Text>()!.Value));
        dialog.NoButton!.Press();
        _host.Step(20);
        // A caller's default English "OK" is shown in Russian.
        PopupsManager.ShowInfoPopup(Strings.Congratulations);
        _host.Step(20);
        var info = OpenDialog<InfoPopup>();
        // The expected word is typed in Cyrillic letters that look the same as Latin ones;
        // retyping it on a Latin keyboard would break the comparison.
        Assert.Equal("ОК", info.ButtonOK!.GetComponentInChildren<Text>()!.Value);
        info.ButtonOK.Press();
        _host.Step(20);

        OpenLanguageWindow();
        Answer("English", yes: true);
        Assert.True(_host.StepUntil(() => !ScenesLoader.IsLoading && Find("Quit").SceneObject.ActiveInHierarchy, 300));
        // Compares paths, texts and order with the first run, so one label left in Russian fails
        // the test.
        Assert.Equal(english, MenuLabels());
    }

    /// <summary>
    /// The button for Russian shows its own name in Cyrillic even in the English menu, so that one
    /// label is exempt.
    /// </summary>
    private static bool IsRussianButNotTheLanguagesOwnName(string label) =>
        HasCyrillic(label) && !label.EndsWith("=Русский", StringComparison.Ordinal);

    [Fact]
    public void The_chosen_language_is_kept_across_a_restart()
    {
        Start();
        // Saves the choice directly, without the dialog. The following Start resets static state
        // and reports an English device again, so Russian can come just from the preference file.
        Localizations.SwitchLanguage(LanguageCode.ru_RU);

        // A new run reads the saved choice, whatever the device says.
        Start();

        Assert.Equal(LanguageCode.ru_RU, Localizations.LanguageCode);
        Assert.Equal("Сменить язык?", Strings.SwitchLanguageHeader);
        Assert.Contains(MenuLabels(), l => l.EndsWith("=Настройки", StringComparison.Ordinal));
    }

    [Fact]
    public void The_Russian_tables_load_cleanly_and_translate_every_English_entry()
    {
        Resources.AssetsRoot = _assets;
        Reset();
        // Capturing starts before the load, so errors logged while the tables are read are seen.
        using var log = new LogCapture();
        Localizations.ProcessTranslationLoad(LanguageCode.ru_RU);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(Localizations.HasTables(LanguageCode.ru_RU));

        var en = Entries("Localization_en_US.xml");
        var ru = Entries("Localization_ru_RU.xml");
        // Keys are sorted first, so the order of entries in the two files may differ but a missing
        // or extra key fails.
        Assert.Equal(en.Keys.Order(), ru.Keys.Order());
        foreach (var key in Strings.Keys())
        {
            // The null character serves as the fallback: getting it back means that the key has no
            // translation.
            Assert.NotEqual("\u0000", Localizations.GetTranslation(key, "\u0000"));
        }
        foreach (var (key, english) in en)
        {
            var russian = ru[key];
            var what = key + ": " + english + " -> " + russian;
            // What the code fills in or appends must survive the translation.
            Assert.True(Placeholders(english).SequenceEqual(Placeholders(russian)), what);
            // Sprite tags and line breaks are counted, not located, so a translation may move them
            // within the sentence but not lose or add one.
            Assert.True(Count(english, "<sprite") == Count(russian, "<sprite"), what);
            Assert.True(Count(english, "\n") == Count(russian, "\n"), what);
            Assert.True(english.EndsWith(' ') == russian.EndsWith(' '), what);
            // Words are translated; the game's name and bare numbers stay as they are.
            Assert.True(HasCyrillic(russian) || !TranslationKey.IsWorded(english) || english.Equals("Varnhold", StringComparison.OrdinalIgnoreCase), what);
        }

        Assert.Equal(Entries("OutfitsLocalizations_en_US.xml").Keys.Order(), Entries("OutfitsLocalizations_ru_RU.xml").Keys.Order());
    }

    [Fact]
    public void A_returning_Russian_player_reads_the_consent_notice_in_Russian()
    {
        // The saved choice from an earlier run; the tables load once the first scene is up.
        Start();
        Localizations.SwitchLanguage(LanguageCode.ru_RU);
        _host!.Dispose();
        Reset();
        var backend = new RecordingBackend();
        // Built by hand instead of through Start, because the drawn text has to go to the
        // recording backend and the consent scene comes up in place of the menu.
        _host = new EngineHost(new EngineOptions { Preferences = new PreferenceStore(_prefsFile), Renderer = backend });
        Storage.Init();
        Localizations.DeviceLocaleOverride = () => "en_US";
        GameScenes.RegisterAll(_host.Loop.Scenes);
        _host.LoadScene(ScenesLoader.GDPR_SceneIndex);
        _host.Step(5);

        Assert.Contains("Конфиденциальность", backend.Texts);
        Assert.Contains("Принять", backend.Texts);
        // The backend clears its texts at each BeginFrame, so this covers the last frame, where a
        // single text without Cyrillic is enough to fail.
        Assert.DoesNotContain(backend.Texts, t => !HasCyrillic(t));
    }

    private static Dictionary<string, string> Entries(string file)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in XDocument.Load(Path.Combine(_tables, file)).Root!.Elements())
        {
            var id = (string?)item.Attribute("ID") ?? "";
            // Outfit entries hold a name and a description, joined here as name|description;
            // others are taken as plain text. Add throws on a repeated ID, so a duplicate in a
            // table fails the test, and so would two entries without an ID.
            entries.Add(id, item.Element("name") is { } name ? name.Value + "|" + item.Element("description")!.Value : item.Value);
        }
        return entries;
    }

    /// <summary>
    /// Collects the parts in braces, braces included. Sorting lets a translation reorder them: "{1}
    /// of {0}" and "{0}: {1}" both give {0}, {1}, while a lost or repeated one still shows.
    /// </summary>
    private static List<string> Placeholders(string text)
    {
        var found = new List<string>();
        for (var i = text.IndexOf('{'); i >= 0; i = text.IndexOf('{', i + 1))
        {
            var end = text.IndexOf('}', i);
            found.Add(text[i..(end + 1)]);
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    /// <summary>
    /// Counts matches that do not overlap, because each search resumes behind the last match. The
    /// part must not be empty, since its length is what moves the search on.
    /// </summary>
    private static int Count(string text, string part)
    {
        var n = 0;
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + part.Length, StringComparison.Ordinal))
        {
            n++;
        }
        return n;
    }
}
