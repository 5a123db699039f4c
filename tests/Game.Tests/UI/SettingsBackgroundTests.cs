/*
 * Drives the two background buttons of the settings panel by pressing them and reading back their
 * label, image and the static Settings values. The constructor builds a kept Settings object with
 * the authored colours and pictures, loads the main menu scene and opens the panel, so each test
 * starts on the first colour and picture. The tests fetch their widget through On and then press
 * its Button. Both are tied to four authored colours and four authored pictures, so a change in
 * either list changes the expected labels.
 */
using Varnhold.Content.Art.UI;
using Varnhold.Content.Scenes;
using Varnhold.Core;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Navigation;
using Varnhold.UI.Options;

namespace Varnhold.Game.Tests.UI;

/// <summary>The background colour and picture buttons of the main menu's settings panel, with the authored pictures.</summary>
public sealed class SettingsBackgroundTests : IDisposable
{
    private readonly EngineHost _host;

    public SettingsBackgroundTests()
    {
        _host = new EngineHost();
        RemoteConfigManager.FetchLocalDefaults();
        var settings = new SceneObject("Settings").AddComponent<Settings>();
        // The object has to outlive the LoadScene call below, because the buttons read their lists
        // and indices from it.
        SceneObject.KeepAcrossLoads(settings.SceneObject);
        settings.ColorsBG.AddRange(FoundationAuthoring.BackgroundColors);
        settings.SpritesBG.AddRange(SceneryArt.Backgrounds);
        settings.InitManager();
        // The indices are static and would carry over from an earlier test; zero puts both buttons
        // on their first entry.
        Settings.BackgroundColorIndex = 0;
        Settings.BackgroundSpriteIndex = 0;
        _host.Loop.Scenes.Register(ScenesLoader.Main_SceneIndex, MainMenuScene.NAME, MainMenuScene.Build);
        _host.LoadScene(ScenesLoader.Main_SceneIndex);
        _host.Step(2);
        var holder = UINodesHolder.Instance!;
        holder.NodeOpen(NodeType.MiniSettingsMenu);
        holder.NodeOpen(NodeType.SettingsMenu);
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    private static T On<T>() where T : SceneComponent
    {
        var found = UINodesHolder.Instance!.GetComponentInChildren<T>(false);
        Assert.NotNull(found);
        return found;
    }

    [Fact]
    public void The_picture_button_steps_through_every_picture_then_none_then_random()
    {
        var picture = On<SettingsButtonBGImage>();
        var button = picture.GetComponent<Button>()!;
        var seen = new List<string>();
        // The label is read before each press, so six passes record four pictures, NONE and RND.
        // The sixth press then wraps from RND to picture 0, which the last assertion checks.
        for (var i = 0; i <= SceneryArt.Backgrounds.Length + 1; i++)
        {
            seen.Add(picture.Textfield!.Value + (picture.SpriteImage!.Enabled ? "+" : "-"));
            button.Press();
        }
        Assert.Equal(["BG0+", "BG1+", "BG2+", "BG3+", "NONE-", "RND+"], seen);
        Assert.Same(SceneryArt.Backgrounds[0], Settings.BackgroundSprite);
    }

    [Fact]
    public void The_colour_button_shows_the_cameras_colour_and_steps_to_random_after_the_last()
    {
        var color = On<SettingsButtonBGColor>();
        var button = color.GetComponent<Button>()!;
        Assert.Equal("Color 1", color.Textfield!.Value);
        Assert.Equal(Varnhold.Core.Cameras.CameraBGController.CurrentCamera!.BackgroundColor, color.BGImage!.Color);
        // Starting at 1 gives three presses for four colours: index 0 moves to index 3, shown as
        // "Color 4" because labels count from one.
        for (var i = 1; i < FoundationAuthoring.BackgroundColors.Length; i++)
        {
            button.Press();
        }
        Assert.Equal("Color 4", color.Textfield.Value);
        Assert.Equal(FoundationAuthoring.BackgroundColors[3], color.BGImage.Color);
        button.Press();
        Assert.Equal("RND", color.Textfield.Value);
    }
}
