/*
 * Checks how a game button looks and reacts, using real settings and simulated touch input on a
 * headless canvas. Each test opens a UiFixture, calls StartSettings so that the default skin is
 * known before the button is built, and then steps frames to let the button pick the skin up or
 * animate.
 */
using System.Numerics;
using Varnhold.Content.Templates.UI;
using Varnhold.Core;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.UI.Buttons;

namespace Varnhold.Game.Tests.UI;

public class GameButtonFeelTests
{
    private static void StartSettings()
    {
        var settings = new Engine.Scenes.SceneObject("Settings").AddComponent<Settings>();
        // The skin is assigned before InitManager, so that it is already there when the settings
        // start and buttons ask for the default.
        settings._DefaultButtonSkinData = ButtonSkins.Default;
        settings.InitManager();
    }

    [Fact]
    public void Game_buttons_take_the_settings_skin_and_a_disabled_one_looks_disabled()
    {
        using var fx = new UiFixture();
        StartSettings();
        var button = UiKit.Button(fx.Canvas.Transform, "Play", new Vector2(300, 100), Color.White, Vector2.Zero);
        fx.Host.Step();

        Assert.NotNull(button.GetComponent<ButtonExtended>());
        Assert.Same(ButtonSkins.Default, Settings.GetDefaultButtonSkinData());
        Assert.Equal(ButtonSkins.Default.NormalColor, button.Colors.Normal);
        var live = button.TargetGraphic!.StateTint;
        button.Interactable = false;
        var dead = button.TargetGraphic.StateTint;
        // Compares the tints rather than exact colours, so the skin may change as long as a
        // disabled button stays darker in red and below 0.9 alpha.
        Assert.True(dead.A < 0.9f && dead.R < live.R, "disabled tint " + dead + " against " + live);
    }

    [Fact]
    public void A_tap_on_a_game_button_squashes_it_clicks_once_and_springs_back()
    {
        using var fx = new UiFixture();
        StartSettings();
        var sounds = 0;
        // The click sound is a static hook shared by all tests, so it is kept here and put back in
        // the finally block even when an assertion fails.
        var click = PlaySound.Click;
        PlaySound.Click = () => sounds++;
        try
        {
            var pressed = 0;
            var button = UiKit.Button(fx.Canvas.Transform, "Play", new Vector2(300, 100), Color.White, Vector2.Zero);
            button.OnClick.AddListener(() => pressed++);
            fx.Host.Step();

            fx.Host.Input.Press(new Vector2(640, 360));
            fx.Seconds(0.2f);
            // The pointer is still down after 0.2 s, so the scale must be below 0.95; the click
            // and the return to 1 are checked after release.
            Assert.True(button.Transform.LocalScale.X < 0.95f, "pressed scale " + button.Transform.LocalScale.X);
            fx.Host.Input.Release();
            fx.Seconds(0.3f);

            Assert.Equal(1, pressed);
            Assert.Equal(1, sounds);
            Assert.Equal(1f, button.Transform.LocalScale.X, 3);
        }
        finally
        {
            PlaySound.Click = click;
        }
    }
}
