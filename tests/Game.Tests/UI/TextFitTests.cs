using System.Globalization;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Game.Tests.Progression;
using Varnhold.Game.Tests.Support;
using Varnhold.Progression;
using Varnhold.Progression.Selection;
using Varnhold.UI.Localization;
using Varnhold.UI.Navigation;

namespace Varnhold.Game.Tests.UI;

/// <summary>Every label of the menus and maps, measured with the window's font against its own box, in English and in Russian.</summary>
public sealed class TextFitTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    // label -> lines it takes, and what does not fit.
    private sealed class Findings
    {
        public Dictionary<string, int> Lines { get; } = [];
        public List<string> Faults { get; } = [];
    }

    private static string PathOf(Transform t)
    {
        var path = t.SceneObject.Name;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            path = p.SceneObject.Name + "/" + path;
        }
        return path;
    }

    private static void Measure(string screen, Findings into)
    {
        foreach (var text in SceneManager.FindAllOfType<Text>())
        {
            if (!text.SceneObject.ActiveInHierarchy || !TranslationKey.IsWorded(text.Value))
            {
                continue;
            }
            var rect = text.RectTransform.Rect;
            var layout = text.Layout;
            var key = screen + ": " + PathOf(text.Transform);
            into.Lines[key] = layout.LineWidths.Count;
            if (layout.Overflowed || layout.Width > rect.Width + 0.5f || layout.Height > rect.Height + 0.5f)
            {
                into.Faults.Add(key + " \"" + text.Value + "\" takes " + layout.Width.ToString("F0", CultureInfo.InvariantCulture) + "x"
                    + layout.Height.ToString("F0", CultureInfo.InvariantCulture) + " in " + rect.Width.ToString("F0", CultureInfo.InvariantCulture) + "x"
                    + rect.Height.ToString("F0", CultureInfo.InvariantCulture));
            }
        }
    }

    private void Until(int scene) =>
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == scene && !ScenesLoader.IsLoading, 900), "scene " + scene + " never came");

    // The menus a player goes through: the main menu and its panels, the game modes, the heroes and their info, the
    // level map with its level window and the world map.
    private Findings Tour()
    {
        var found = new Findings();
        _game.Host.Loop.Renderer = new RecordingBackend { Measure = (FontMetrics.Load() ?? throw new InvalidOperationException(FontMetrics.FONT + " is missing")).Measure };
        _game.Host.Step(60);
        Measure("menu", found);
        foreach (var node in UINodesHolder.Instance!.GetComponentsInChildren<UINode>(true))
        {
            node.SceneObject.SetActive(true);
            _game.Host.Step(2);
            Measure("menu " + node.Type, found);
            node.SceneObject.SetActive(false);
        }
        UINodesHolder.Instance.MainMenuShow();
        _game.Host.Step(10);

        MapFixture.Tap(_game.Host, CampaignHost.Find("Game modes").Transform);
        Until(ScenesLoader.GameModes_SceneIdenx);
        _game.Host.Step(60);
        Measure("modes", found);
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        Until(ScenesLoader.Main_SceneIndex);

        MapFixture.Tap(_game.Host, CampaignHost.Find("Heroes").Transform);
        Until(ScenesLoader.CharactersSelect_SceneIndex);
        _game.Host.Step(60);
        Measure("heroes", found);
        var carousel = SceneManager.FindFirstOfType<CharactersScrollController>()!;
        MapFixture.Tap(_game.Host, carousel.CurrentCard!.ButtonShowInfo!.Transform);
        _game.Host.Step(30);
        Measure("hero info", found);
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        _game.Host.Step(30);
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        Until(ScenesLoader.Main_SceneIndex);

        MapFixture.Tap(_game.Host, CampaignHost.Find("Campaign").Transform);
        Until(ScenesLoader.LevelsMap_SceneIndex);
        _game.Host.Step(60);
        Measure("map", found);
        var map = LevelMapController.Instance!;
        MapFixture.Tap(_game.Host, map.CurrentItem!.Transform);
        _game.Host.Step(30);
        Measure("level window", found);
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        _game.Host.Step(30);
        MapFixture.Tap(_game.Host, map.WorldMapController!.WorldMapButton!.Transform);
        _game.Host.Step(90);
        Measure("world map", found);
        return found;
    }

    [Fact]
    public void Every_label_of_the_menus_and_maps_fits_its_box_in_english_and_in_russian()
    {
        _game.Start();
        // A returning player with the game modes open and the last two still locked.
        for (var level = 1; level <= 11; level++)
        {
            LevelsManager.SetStars(level, 3);
        }
        var english = Tour();

        Localizations.SwitchLanguage(LanguageCode.ru_RU);
        CampaignHost.Quit();
        _game.Start();
        Assert.Equal(LanguageCode.ru_RU, Localizations.LanguageCode);
        var russian = Tour();

        var faults = new List<string>(english.Faults);
        faults.AddRange(russian.Faults);
        foreach (var (label, lines) in russian.Lines)
        {
            if (english.Lines.TryGetValue(label, out var before) && before == 1 && lines > 1)
            {
                faults.Add(label + " is one line in English and " + lines + " in Russian");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
