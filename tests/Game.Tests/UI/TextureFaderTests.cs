/*
 * Runs full-screen fades and reads the last fill colour that RecordingBackend received. A fade is
 * started through static calls on TextureFader but needs a fader component in the scene to
 * advance. Since that state is static, each test resets it before creating its fader and again at
 * the end.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Screen;

namespace Varnhold.Game.Tests.UI;

public class TextureFaderTests
{
    [Fact]
    public void A_fade_out_then_a_fade_in_from_its_callback_cover_and_clear_the_screen_in_turn()
    {
        var backend = new RecordingBackend();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        TextureFader.ResetStatics();
        var fader = new SceneObject("Fader").AddComponent<TextureFader>();
        fader.FadeColor = Color.Black;
        var log = new List<string>();

        TextureFader.FadeOut(() =>
        {
            log.Add("a");
            // The fade must already count as finished inside its own callback, so that a new one
            // can be started from there.
            Assert.False(TextureFader.IsFading);
            TextureFader.FadeIn(() => log.Add("b"));
        });
        host.Step(30);
        Assert.True(TextureFader.IsFading);
        Assert.InRange(backend.LastFullScreenFill!.Value.A, 0.3f, 0.6f);

        host.Step(50);
        Assert.Equal(["a"], log);
        Assert.True(TextureFader.IsFading); // the fade-in runs now
        host.Step(80);

        Assert.Equal(["a", "b"], log);
        Assert.False(TextureFader.IsFading);
        // No fill at all is expected after a fade-in, not one with zero alpha.
        Assert.Null(backend.LastFullScreenFill);
        TextureFader.ResetStatics();
    }

    [Fact]
    public void A_finished_fade_out_holds_the_colour_until_the_next_fade()
    {
        var backend = new RecordingBackend();
        using var host = new EngineHost(new EngineOptions { Renderer = backend });
        TextureFader.ResetStatics();
        new SceneObject("Fader").AddComponent<TextureFader>().FadeColor = Color.Black;

        // A null callback is allowed, and 200 steps go well past the fade's end.
        TextureFader.FadeOut(null);
        host.Step(200);

        Assert.False(TextureFader.IsFading);
        Assert.Equal(1f, backend.LastFullScreenFill!.Value.A);
        TextureFader.ResetStatics();
    }
}
