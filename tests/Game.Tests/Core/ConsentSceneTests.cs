using System.Numerics;
using Varnhold.Content.Scenes;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Core;

public class ConsentSceneTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Consent_is_asked_once_then_recorded_and_the_start_scene_follows(bool returning)
    {
        using var game = new GameHost();
        GameScenes.RegisterAll(game.Loop.Scenes);
        // A stand-in start scene: the real one asks the internet for the time.
        game.Loop.Scenes.Register(ScenesLoader.Init_SceneIndex, "Init", static _ => new SceneObject("Start"));
        if (returning)
        {
            // Stored before the scene loads, so this case must move on without a click.
            Preferences.SetInt("gdpr", 1);
        }
        game.Host.LoadScene(ScenesLoader.GDPR_SceneIndex);
        game.Host.Step(5);
        if (!returning)
        {
            Assert.Equal(0, ScenesLoader.CurrentScene);
            // The accept button sits in the middle of the lower third.
            var centre = new Vector2(1280 * 0.5f, 720 * 0.29f);
            // Press and release each get a frame of their own, so the button sees both changes.
            game.Host.Input.Press(centre);
            game.Host.Step();
            game.Host.Input.Release();
            game.Host.Step();
        }
        Assert.True(game.Host.StepUntil(() => ScenesLoader.CurrentScene == ScenesLoader.Init_SceneIndex, 30));
        Assert.Equal(1, Preferences.GetInt("gdpr"));
    }
}
