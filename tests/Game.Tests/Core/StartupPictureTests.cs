using Varnhold.Content.Scenes;
using Varnhold.Content.Scenes.Views;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;

namespace Varnhold.Game.Tests.Core;

public class StartupPictureTests
{
    [Fact]
    public void The_first_frames_picture_stays_through_a_returning_players_consent_and_is_off_before_the_next_scene_draws()
    {
        using var game = new GameHost();
        GameScenes.RegisterAll(game.Loop.Scenes);
        // A stand-in start scene: the real one asks the internet for the time.
        game.Loop.Scenes.Register(ScenesLoader.Init_SceneIndex, "Init", static _ => new SceneObject("Start"));
        Preferences.SetInt("gdpr", 1);
        var picture = StartupPicture.Show();
        game.Loop.Scenes.LoadAsync(ScenesLoader.GDPR_SceneIndex);

        var consentFrames = 0;
        while (ScenesLoader.CurrentScene != ScenesLoader.Init_SceneIndex && consentFrames < 60)
        {
            // Every frame before the start scene, the consent scene's included, still shows the picture.
            Assert.True(picture.SceneObject.ActiveInHierarchy);
            game.Host.Step();
            consentFrames += ScenesLoader.CurrentScene == ScenesLoader.GDPR_SceneIndex ? 1 : 0;
        }
        Assert.Equal(ScenesLoader.Init_SceneIndex, ScenesLoader.CurrentScene);
        Assert.True(consentFrames > 0);
        // Off on the frame the start scene came in, so its first drawn frame has no picture over its world.
        Assert.False(picture.SceneObject.ActiveInHierarchy);
        game.Host.Step();
        Assert.False(picture.IsAlive());
    }
}
