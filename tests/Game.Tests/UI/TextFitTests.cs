/*
 * Walks through the menus and maps twice, in English and after a restart in Russian, and collects
 * layout faults instead of stopping at the first. Tour moves through the screens by taps and
 * Escape and calls Measure, CloseButtons and MapArrows at each stop, which all write into one
 * Findings object. The test then merges the faults of both tours and compares line counts label by
 * label. The steps in Tour depend on each other, because each tap needs the screen that the
 * previous one left open.
 */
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

/// <summary>
/// Every label of the menus and maps, measured with the window's font against its own box, in English and in
/// Russian; the windows' X buttons inside their title rows; the map's scroll arrows off the level nodes.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    private readonly CampaignHost _game = new();

    public void Dispose() => _game.Dispose();

    // label -> lines it takes, and what does not fit.
    private sealed class Findings
    {
        /// <summary>
        /// The key is the screen name plus the object path, with no displayed text in it, so the
        /// same label has the same key in both languages. Two labels with the same path share an
        /// entry and the later one wins.
        /// </summary>
        public Dictionary<string, int> Lines { get; } = [];
        public List<string> Faults { get; } = [];
    }

    /// <summary>
    /// Builds the path from the root down, such as "Canvas/Window/Title", by putting each parent's
    /// name in front.
    /// </summary>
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
            // Hidden labels and values without words, as TranslationKey judges them, are left out.
            if (!text.SceneObject.ActiveInHierarchy || !TranslationKey.IsWorded(text.Value))
            {
                continue;
            }
            var rect = text.RectTransform.Rect;
            var layout = text.Layout;
            var key = screen + ": " + PathOf(text.Transform);
            // A box with room for fewer than three lines holds a one-line label (a button, a title, a caption).
            if (rect.Height < 3f * TextLayout.LINE_FACTOR * text.FontSize)
            {
                into.Lines[key] = layout.LineWidths.Count;
            }
            // Half a unit of slack absorbs rounding: in a box 200 wide, a text of 200.4 passes and
            // one of 200.6 is a fault.
            if (layout.Overflowed || layout.Width > rect.Width + 0.5f || layout.Height > rect.Height + 0.5f)
            {
                into.Faults.Add(key + " \"" + text.Value + "\" takes " + layout.Width.ToString("F0", CultureInfo.InvariantCulture) + "x"
                    + layout.Height.ToString("F0", CultureInfo.InvariantCulture) + " in " + rect.Width.ToString("F0", CultureInfo.InvariantCulture) + "x"
                    + rect.Height.ToString("F0", CultureInfo.InvariantCulture));
            }
        }
    }

    // A window's X sits inside the title row beside it.
    private static void CloseButtons(string screen, Findings into)
    {
        foreach (var button in SceneManager.FindAllOfType<Button>())
        {
            if (button.SceneObject.Name != "X" || !button.SceneObject.ActiveInHierarchy || button.Transform.Parent is not { } window)
            {
                continue;
            }
            var x = ((RectTransform)button.Transform).GetWorldRect();
            var inside = false;
            foreach (var row in window.SceneObject.GetComponentsInChildren<Image>())
            {
                // Only direct children of the window count, so a header of some nested panel
                // cannot make the check pass.
                if (row.Transform.Parent == window && row.SceneObject.Name.Contains("Header", StringComparison.Ordinal) && row.SceneObject.ActiveInHierarchy)
                {
                    var r = row.RectTransform.GetWorldRect();
                    // One enclosing row is enough. A window with no active header row leaves this
                    // false and is reported.
                    inside |= x.Min.X >= r.Min.X - 0.5f && x.Max.X <= r.Max.X + 0.5f && x.Min.Y >= r.Min.Y - 0.5f && x.Max.Y <= r.Max.Y + 0.5f;
                }
            }
            if (!inside)
            {
                into.Faults.Add(screen + ": the X of " + PathOf(window) + " at " + x + " is not inside its title row");
            }
        }
    }

    // The scroll arrows of the level map leave every level node on screen free.
    private static void MapArrows(Findings into)
    {
        var map = LevelMapController.Instance!;
        foreach (var arrow in new[] { map.ButtonScrollLeft!, map.ButtonScrollRight! })
        {
            // A hidden arrow covers nothing; at the end of the map one may be switched off.
            if (!arrow.SceneObject.ActiveInHierarchy)
            {
                continue;
            }
            var a = ((RectTransform)arrow.Transform).GetWorldRect();
            foreach (var node in map.CurrentSeasonMap!.Levels)
            {
                var n = ((RectTransform)node.Transform).GetWorldRect();
                var overlap = n.Intersect(a);
                // Both sides must be positive, so rectangles that only touch are allowed: an arrow
                // ending at x 50 and a node starting at x 50 overlap by a width of 0.
                if (overlap.Width > 0 && overlap.Height > 0)
                {
                    into.Faults.Add("map: the arrow " + arrow.SceneObject.Name + " covers level " + node.Level);
                }
            }
        }
    }

    /// <summary>
    /// Waits for the scene number and for the end of loading, since the number alone may change
    /// while the load still runs. It gives up after 900 steps.
    /// </summary>
    private void Until(int scene) =>
        Assert.True(_game.Host.StepUntil(() => ScenesLoader.CurrentScene == scene && !ScenesLoader.IsLoading, 900), "scene " + scene + " never came");

    // The menus a player goes through: the main menu and its panels, the game modes, the heroes and their info, the
    // level map with its level window and the world map.
    private Findings Tour()
    {
        var found = new Findings();
        // Text layout takes its widths from the renderer, so the real font's measuring has to be
        // in place before the first Measure. Without the font the tour stops here, as any widths
        // would mean nothing.
        _game.Host.Loop.Renderer = new RecordingBackend { Measure = (FontMetrics.Load() ?? throw new InvalidOperationException(FontMetrics.FONT + " is missing")).Measure };
        _game.Host.Step(60);
        Measure("menu", found);
        foreach (var node in UINodesHolder.Instance!.GetComponentsInChildren<UINode>(true))
        {
            // Each panel is switched on directly, without navigation, and off again afterwards, so
            // that the next measurement does not pick up its labels too.
            node.SceneObject.SetActive(true);
            _game.Host.Step(2);
            Measure("menu " + node.Type, found);
            CloseButtons("menu " + node.Type, found);
            node.SceneObject.SetActive(false);
        }
        // A window opened over a panel hides the panel's title and buttons: it is at least as large.
        var nodes = UINodesHolder.Instance.GetComponentsInChildren<UINode>(true);
        UINode? settings = null, language = null;
        foreach (var node in nodes)
        {
            settings = node.Type == NodeType.SettingsMenu ? node : settings;
            language = node.Type == NodeType.LanguageMenu ? node : language;
        }
        // Only the sizes are compared, not the positions: a language window of 500 by 400 over a
        // settings window of 500 by 450 is a fault.
        var (below, over) = (((RectTransform)settings!.Transform.Find("Window")!).GetWorldRect(), ((RectTransform)language!.Transform.Find("Window")!).GetWorldRect());
        if (over.Width < below.Width || over.Height < below.Height)
        {
            found.Faults.Add("the language window " + over + " leaves the settings window " + below + " showing around it");
        }
        // The loop above switched the nodes behind the holder's back; this brings the main menu up
        // again so that its buttons can be tapped.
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
        // Two presses are needed: the first closes the hero's info, the second leaves the heroes
        // screen.
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        _game.Host.Step(30);
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        Until(ScenesLoader.Main_SceneIndex);

        MapFixture.Tap(_game.Host, CampaignHost.Find("Campaign").Transform);
        Until(ScenesLoader.LevelsMap_SceneIndex);
        _game.Host.Step(60);
        Measure("map", found);
        var map = LevelMapController.Instance!;
        // Arrows are checked before each scroll, so the starting view and the next three are
        // covered; level nodes that were clear in one view may lie under an arrow in another.
        for (var i = 0; i < 4; i++)
        {
            MapArrows(found);
            MapFixture.Tap(_game.Host, map.ButtonScrollRight!.Transform);
            _game.Host.Step(60);
        }
        MapFixture.Tap(_game.Host, map.CurrentItem!.Transform);
        _game.Host.Step(30);
        Measure("level window", found);
        CloseButtons("level window", found);
        // The level window must be gone before the world map button is tapped.
        _game.Host.Input.Tap(Engine.Input.Key.Escape);
        _game.Host.Step(30);
        MapFixture.Tap(_game.Host, map.WorldMapController!.WorldMapButton!.Transform);
        _game.Host.Step(90);
        Measure("world map", found);
        // Picks a locked season that is not marked as coming soon, so that the tap opens the
        // window measured below.
        var locked = SceneManager.FindAllOfType<WorldMapItem>().Find(static item => item.IsLocked && !item.CommingSoonSeason)!;
        MapFixture.Tap(_game.Host, locked.Transform);
        _game.Host.Step(60);
        Measure("locked season", found);
        CloseButtons("locked season", found);
        return found;
    }

    [Fact]
    public void Every_label_of_the_menus_and_maps_fits_its_box_in_english_and_in_russian_and_nothing_covers_what_it_should_not()
    {
        _game.Start();
        // A returning player with the game modes open and the last two still locked.
        for (var level = 1; level <= 11; level++)
        {
            LevelsManager.SetStars(level, 3);
        }
        var english = Tour();

        // The switch is followed by a full quit and start, so the Russian tour sees screens built
        // in that language, and the assertion below shows that the choice was kept.
        Localizations.SwitchLanguage(LanguageCode.ru_RU);
        CampaignHost.Quit();
        _game.Start();
        Assert.Equal(LanguageCode.ru_RU, Localizations.LanguageCode);
        var russian = Tour();

        var faults = new List<string>(english.Faults);
        faults.AddRange(russian.Faults);
        foreach (var (label, lines) in russian.Lines)
        {
            // Only labels found in both tours are compared. One that goes from 1 line to 2 is a
            // fault even if it still fits its box; one that already had 2 in English is not.
            if (english.Lines.TryGetValue(label, out var before) && before == 1 && lines > 1)
            {
                faults.Add(label + " is one line in English and " + lines + " in Russian");
            }
        }
        // All faults go into one message, so a single run lists everything to be put right.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
