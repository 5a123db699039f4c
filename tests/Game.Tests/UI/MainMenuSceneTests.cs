/*
 * Runs the authored main menu scene in a real engine host and checks its camera, hero, title,
 * panels, settings and memory use. The constructor loads the scene for each test with a preference
 * file in a temporary directory, and Dispose removes both. Tests find panels through
 * UINodesHolder, press buttons directly with ButtonIn(...).Press(), and send the back key through
 * the input with Escape(). Some effects are checked straight after a press and others after a
 * number of steps, so the steps between the assertions are part of what is tested.
 */
using Varnhold.Battle;
using Varnhold.Content.Scenes;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Storage;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Menu;
using Varnhold.UI.Navigation;
using Varnhold.UI.Options;

namespace Varnhold.Game.Tests.UI;

/// <summary>The authored main menu: its panel graph answers buttons and the back key as a player meets them.</summary>
public sealed class MainMenuSceneTests : IDisposable
{
    private readonly EngineHost _host;
    private readonly string _dir = Directory.CreateTempSubdirectory("varnhold-menu").FullName;

    /// <summary>
    /// Lies inside the temporary directory, so a test can open the same file that the host writes.
    /// </summary>
    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    public MainMenuSceneTests()
    {
        // The host resets the statics first; then the language entry shows while the remote switch allows
        // languages, as the shipped defaults do. The player has been through the lessons.
        _host = new EngineHost(new EngineOptions { Preferences = Support.ReturningPlayer.Store(PrefsFile), DataDirectory = _dir });
        RemoteConfigManager.FetchLocalDefaults();
        // The scene has to be registered under its index before LoadScene can ask for that index;
        // the two steps then let it come up before a test looks at it.
        _host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, MainMenuScene.NAME, MainMenuScene.Build);
        _host.LoadScene(ScenesLoader.Main_SceneIndex);
        _host.Step(2);
    }

    public void Dispose()
    {
        // The host is disposed before its directory is deleted, as it keeps its preferences and
        // data there.
        _host.Dispose();
        Directory.Delete(_dir, true);
    }

    private static UINodesHolder Holder => UINodesHolder.Instance!;

    /// <summary>
    /// Judges by ActiveInHierarchy, so a panel that is switched on beneath a hidden parent counts
    /// as not shown. The first node of the type decides, and a type without a node gives false.
    /// </summary>
    private static bool Shown(NodeType type)
    {
        foreach (var node in Holder.AllNodes)
        {
            if (node.Type == type)
            {
                return node.SceneObject.ActiveInHierarchy;
            }
        }
        return false;
    }

    /// <summary>
    /// Inactive buttons are searched too, so a button can be pressed while its panel is hidden. The
    /// same name occurs in several panels, "Settings" for one, which is why the node type narrows
    /// the search. The first match wins, and a missing button throws with both names in the
    /// message.
    /// </summary>
    private static Button ButtonIn(NodeType node, string name)
    {
        foreach (var n in Holder.AllNodes)
        {
            if (n.Type != node)
            {
                continue;
            }
            foreach (var button in n.GetComponentsInChildren<Button>(true))
            {
                if (button.SceneObject.Name == name)
                {
                    return button;
                }
            }
        }
        throw new InvalidOperationException(name + " not found in " + node);
    }

    /// <summary>
    /// The step before the tap gives the input a frame without the key, so that repeated calls each
    /// count as a new press. The step after it lets the menu react before the caller asserts.
    /// </summary>
    private void Escape()
    {
        _host.Step();
        _host.Input.Tap(Engine.Input.Key.Escape);
        _host.Step();
    }

    [Fact]
    public void The_menu_is_seen_through_a_main_camera_painted_in_the_players_background()
    {
        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.Same(camera, CameraBGController.CurrentCamera);
        Assert.Equal(camera.BackgroundColor, _host.Loop.ClearColor);
    }

    /// <summary>
    /// Follows one hero through placing, hiding and return. The mark and the feet are compared in
    /// screen coordinates, since one is a UI rectangle and the other a point in the world.
    /// </summary>
    [Fact]
    public void The_chosen_hero_stands_on_its_mark_and_hides_behind_a_full_screen_panel_that_grows_in()
    {
        var hero = EngineLoop.Current.Scenes.FindFirstOfType<PlayerAlignment>()!;
        var spawner = EngineLoop.Current.Scenes.FindFirstOfType<PlayerSpawner>()!;
        var mark = UIUtility.ScreenPosition(hero.MenuPosition!);
        var feet = Camera.Main!.WorldToScreenPoint(hero.Transform.Position);
        Assert.Equal(mark.X, feet.X, 1);
        Assert.Equal(mark.Y, feet.Y, 1);
        // Gives the pop-in time to end; before that the scale is still on its way to SCALE.
        _host.Step(40);
        Assert.Equal(MainMenuHero.SCALE, hero.Transform.LossyScale.X, 2);
        Assert.NotNull(hero.GetComponent<Varnhold.Characters.Character>());

        var seen = new List<bool>();
        PlayerAlignment.OnPlayerVisible += seen.Add;
        ButtonIn(NodeType.MainMenu, "Statistics").Press();
        var window = Holder.AllNodes.Find(n => n.Type == NodeType.Statistics)!.Transform.Find("Window")!;
        // No step has run since the press, so the zero scale and the hidden depth must both be set
        // within the press itself. Otherwise the window would flash at full size for a frame.
        Assert.Equal(0f, window.LocalScale.X);
        Assert.Equal(PlayerAlignment.HIDDEN_Z, spawner.Transform.LocalPosition.Z);
        _host.Step(30);
        Assert.Equal(1f, window.LocalScale.X, 3);

        Escape();
        Assert.Equal(0f, spawner.Transform.LocalPosition.Z);
        // One opening and one closing must raise exactly one event each, first hidden, then
        // visible.
        Assert.Equal([false, true], seen);

        // Every opening grows it in again.
        _host.Step(30);
        // The window object is the same as before and stands at scale 1 by now, so reading 0 here
        // proves that the opening resets it.
        ButtonIn(NodeType.MainMenu, "Statistics").Press();
        Assert.Equal(0f, window.LocalScale.X);
        _host.Step(30);
        Assert.Equal(1f, window.LocalScale.X, 3);
    }

    [Fact]
    public void The_title_pops_in_then_breathes_slowly_above_its_size()
    {
        var title = Holder.AllNodes.Find(n => n.Type == NodeType.MainMenu)!.Transform.FindDeepChild("Title")!;
        // The constructor has already run two frames, so the title is caught partway through its
        // pop-in.
        Assert.InRange(title.LocalScale.X, 0.6f, 0.99f);
        _host.Step(30);
        Assert.Equal(1f, title.LocalScale.X, 2);
        var largest = 0f;
        // Keeping the peak over 120 frames frees the check from the phase of the pulse. The peak
        // must lie between 1.03 and 1.041 times the normal size.
        for (var i = 0; i < 120; i++)
        {
            _host.Step();
            largest = MathF.Max(largest, title.LocalScale.X);
        }
        Assert.InRange(largest, 1.03f, 1.041f);
    }

    /// <summary>
    /// The back key toggles the question at the root: the first press shows it, the second returns
    /// to the menu, and the third shows it again so that "Yes" can request the quit.
    /// </summary>
    [Fact]
    public void Escape_asks_to_quit_at_the_root_and_again_goes_back_to_the_menu()
    {
        Escape();
        Assert.True(Shown(NodeType.ExitConfirm));
        Assert.False(Shown(NodeType.MainMenu));

        Escape();
        Assert.False(Shown(NodeType.ExitConfirm));
        Assert.True(Shown(NodeType.MainMenu));
        Assert.Equal(NodeType.MainMenu, Holder.CurrentNode);

        Escape();
        ButtonIn(NodeType.ExitConfirm, "Yes").Press();
        Assert.True(EngineLoop.Current.QuitRequested);
    }

    /// <summary>
    /// Builds the stack main menu, mini settings, settings, language, then unwinds it. The first
    /// three presses of Escape close one layer each, and the fourth, now at the root, brings up the
    /// quit question.
    /// </summary>
    [Fact]
    public void Gear_settings_and_back_walk_the_panels_one_step_per_press()
    {
        ButtonIn(NodeType.MainMenu, "Settings").Press();
        _host.Step(10);
        var mini = Holder.GetComponentInChildren<MiniSettingsMenu>(true)!;
        Assert.True(mini.isOpened);

        ButtonIn(NodeType.MiniSettingsMenu, "Settings").Press();
        Assert.True(Shown(NodeType.SettingsMenu));
        ButtonIn(NodeType.SettingsMenu, "Language").Press();
        Assert.True(Shown(NodeType.LanguageMenu));

        // One press closes one layer, in the order they opened.
        Escape();
        Assert.False(Shown(NodeType.LanguageMenu));
        Assert.True(Shown(NodeType.SettingsMenu));
        Assert.Equal(NodeType.SettingsMenu, Holder.CurrentNode);
        // Reads ActiveSelf, so the mini window itself must be switched off while the settings
        // cover it, not merely lie under a hidden parent.
        Assert.False(mini.PanelWindow!.SceneObject.ActiveSelf);

        Escape();
        Assert.False(Shown(NodeType.SettingsMenu));
        Assert.Equal(NodeType.MiniSettingsMenu, Holder.CurrentNode);
        Assert.True(mini.PanelWindow.SceneObject.ActiveInHierarchy);

        Escape();
        // Closing the mini menu is given ten steps before isOpened is read.
        _host.Step(10);
        Assert.False(mini.isOpened);
        Assert.Equal(NodeType.MainMenu, Holder.CurrentNode);
        Assert.False(Shown(NodeType.ExitConfirm));

        Escape();
        Assert.True(Shown(NodeType.ExitConfirm));
    }

    [Theory]
    [InlineData("Settings", NodeType.SettingsMenu)]
    [InlineData("Info", NodeType.Info)]
    public void The_gear_opens_its_menu_again_after_a_panel_from_it_was_closed(string entry, NodeType panel)
    {
        var mini = Holder.GetComponentInChildren<MiniSettingsMenu>(true)!;
        // The second round starts from whatever the first left behind, so a stale open flag or
        // current node would make it fail.
        for (var round = 0; round < 2; round++)
        {
            ButtonIn(NodeType.MainMenu, "Settings").Press();
            _host.Step(10);
            Assert.True(mini.isOpened);
            Assert.False(Shown(panel));

            ButtonIn(NodeType.MiniSettingsMenu, entry).Press();
            _host.Step();
            Assert.True(Shown(panel));
            Assert.False(mini.PanelWindow!.SceneObject.ActiveInHierarchy);

            Escape();
            Assert.False(Shown(panel));
            Assert.True(mini.PanelWindow.SceneObject.ActiveInHierarchy);
            // The gear closes its menu.
            ButtonIn(NodeType.MainMenu, "Settings").Press();
            _host.Step(10);
            Assert.False(mini.isOpened);
            Assert.Equal(NodeType.MainMenu, Holder.CurrentNode);
        }
    }

    /// <summary>
    /// Presses four settings, then reads the preference file through a second store while the host
    /// is still running. A value held only in the memory of the host would be missing there.
    /// </summary>
    [Fact]
    public void Settings_changed_in_the_window_are_on_disk_at_once_without_a_quit()
    {
        ButtonIn(NodeType.MainMenu, "Settings").Press();
        ButtonIn(NodeType.MiniSettingsMenu, "Settings").Press();
        _host.Step();
        foreach (var name in new[] { "Music", "Sound", "Left / right hand", "Aiming hint" })
        {
            ButtonIn(NodeType.SettingsMenu, name).Press();
        }

        // What a process killed now would leave behind.
        var onDisk = new PreferenceStore(PrefsFile).GetString("SaveData");
        // The expected entries are built from the current settings, so the starting values don't
        // matter. The first two hold the inverse of their setting: with music switched off the
        // file must contain "DsblMsc&1". The screen flip is written directly, as 1 when flipped.
        string[] entries =
        [
            "DsblMsc&" + (Settings.MusicOn ? 0 : 1), "DsblSnd&" + (Settings.SoundOn ? 0 : 1),
            "scrflp&" + (Settings.IsScreenFlipped ? 1 : 0), "AimType&" + (int)Settings.AimType,
        ];
        foreach (var entry in entries)
        {
            Assert.Contains(entry, onDisk);
        }
    }

    [Fact]
    public void Music_button_switches_the_setting_and_its_label()
    {
        ButtonIn(NodeType.MainMenu, "Settings").Press();
        ButtonIn(NodeType.MiniSettingsMenu, "Settings").Press();
        _host.Step();
        var music = ButtonIn(NodeType.SettingsMenu, "Music");
        var label = music.GetComponent<SettingsButtonMusic>()!.Text!;
        var before = Settings.MusicOn;
        music.Press();
        Assert.Equal(!before, Settings.MusicOn);
        // The label names the new state: if music was on before the press, it must now read "Music
        // off".
        Assert.Equal(before ? "Music off" : "Music on", label.Value);
    }

    [Fact]
    public void A_standing_menu_allocates_nothing_a_frame_once_settled()
    {
        // Past the pet's first round of tricks (each trick's event receivers are looked up when it first plays),
        // then a minute of frames: the clouds wrap, the title pulses, the pet waits for tricks, the food timer ticks.
        _host.Step(4500, 1f / 60f);
        // The counter is a running total for this thread that collections don't lower, so a
        // difference of 0 means that not one byte was allocated. The 4500 warm-up frames cover 75
        // seconds, and the 3600 measured ones cover 60.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.Step(3600, 1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
