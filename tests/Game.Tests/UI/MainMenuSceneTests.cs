using Varnhold.Content.Scenes;
using Varnhold.Core;
using Varnhold.Core.Cameras;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Navigation;
using Varnhold.UI.Options;

namespace Varnhold.Game.Tests.UI;

/// <summary>The authored main menu: its panel graph answers buttons and the back key as a player meets them.</summary>
public sealed class MainMenuSceneTests : IDisposable
{
    private readonly EngineHost _host;

    public MainMenuSceneTests()
    {
        _host = new EngineHost();
        // The language entry shows while the remote switch allows languages, as the shipped defaults do.
        RemoteConfigManager.FetchLocalDefaults();
        _host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, MainMenuScene.NAME, MainMenuScene.Build);
        _host.LoadScene(ScenesLoader.Main_SceneIndex);
        _host.Step(2);
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    private static UINodesHolder Holder => UINodesHolder.Instance!;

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

    private static Button ButtonIn(NodeType node, string name)
    {
        foreach (var n in Holder.AllNodes)
        {
            if (n.Type == node && n.Transform.FindDeepChild(name)?.SceneObject.GetComponent<Button>() is { } button)
            {
                return button;
            }
        }
        throw new InvalidOperationException(name + " not found in " + node);
    }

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

        // Language closes back to the menu (the node history is one step deep), taking the panels it sits in along.
        Escape();
        Assert.False(Shown(NodeType.LanguageMenu));
        Assert.False(Shown(NodeType.SettingsMenu));
        Assert.True(Shown(NodeType.MainMenu));
        Assert.Equal(NodeType.MainMenu, Holder.CurrentNode);
        Assert.False(Shown(NodeType.ExitConfirm));

        Escape();
        Assert.True(Shown(NodeType.ExitConfirm));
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
        Assert.Equal(before ? "Music off" : "Music on", label.Value);
    }
}
