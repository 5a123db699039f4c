/*
 * Checks scene buttons and the loading cover through the real UI path. RealButton puts a toolkit
 * button on its own canvas, and the tests either press it directly or send pointer input through
 * Tap. SceneFlowFixture supplies the host, the test scenes and the fade manager, whose cover is
 * built from its template where a test needs it.
 */
using System.Numerics;
using Varnhold.Content.Templates.UI;
using Varnhold.Core.Messages;
using Varnhold.Core.SceneButtons;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Game.Tests.Core;

public class SceneButtonsTests
{
    private sealed class Listener : SceneComponent
    {
    }

    private static Button RealButton(string name)
    {
        var canvas = UIFactory.CreateCanvas("Canvas " + name);
        return UiKit.Button(canvas.Transform, name, new Vector2(300, 100), Color.White, Vector2.Zero);
    }

    [Fact]
    public void A_real_button_with_a_scene_load_component_changes_scene_when_pressed()
    {
        using var f = new SceneFlowFixture(3, 5);
        // Moves away from scene 3 first, so that arriving there after the press proves a change.
        f.Change(5);
        var button = RealButton("Home");
        button.SceneObject.AddComponent<LoadMainScene>();
        f.Game.Host.Step();

        button.Press();
        Assert.True(f.Game.Host.StepUntil(() => ScenesLoader.CurrentScene == 3 && !ScenesLoader.IsLoading, 300));
    }

    [Fact]
    public void A_real_button_with_a_broadcast_component_publishes_its_message_when_pressed()
    {
        using var f = new SceneFlowFixture(3);
        var heard = 0;
        var listener = new SceneObject("Listener").AddComponent<Listener>();
        Messenger.AddListener(listener, Message.TogglePause, () => heard++);
        var button = RealButton("Pause");
        // The cast through int carries the number across, so the inspector enum has to give this
        // message the same value as Message does.
        button.SceneObject.AddComponent<ButtonMessageBroadcast>()._message = (InspectorMessages)(int)Message.TogglePause;
        f.Game.Host.Step();

        button.Press();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_loading_cover_takes_every_press_until_it_has_lifted()
    {
        using var f = new SceneFlowFixture(3);
        CoverTemplates.Build(f.Fade);
        // Follows Build, so that the manager initialises with the cover's parts in place; the
        // fixture called Init before they existed.
        f.Fade.InitManager();
        var clicks = 0;
        var below = RealButton("Below");
        ((RectTransform)below.Transform).SizeDelta = new Vector2(1920, 1080);
        below.OnClick.AddListener(() => clicks++);
        var centre = new Vector2(640, 360);
        f.Game.Host.Step();

        FadeManager.FadeIn(null, 0.1f);
        f.Game.Host.Step(3);
        Tap(f, centre);
        Assert.Equal(0, clicks);
        Assert.True(EventSystem.IsPointerOverUI());

        FadeManager.FadeOut(0.1f);
        Assert.True(f.Game.Host.StepUntil(() => !FadeManager.IsInFade, 60));
        // The same tap at the same point now counts. The earlier miss was therefore due to the
        // cover and not to the position.
        Tap(f, centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_cover_shows_one_of_its_loading_pictures()
    {
        using var f = new SceneFlowFixture(3);
        CoverTemplates.Build(f.Fade);
        f.Fade.InitManager();
        Assert.NotEmpty(f.Fade.LoadingSprites);

        FadeManager.FadeIn(null, 0.1f);
        // The choice among the pictures is left open, so the test asks for membership and not for
        // a particular sprite.
        Assert.Contains(f.Fade.LoadingImage!.Sprite, f.Fade.LoadingSprites);
    }

    /// <summary>
    /// Press and release get a frame each, so the UI sees the pointer go down and then up, which
    /// makes a click.
    /// </summary>
    private static void Tap(SceneFlowFixture f, Vector2 at)
    {
        f.Game.Host.Input.Press(at);
        f.Game.Host.Step();
        f.Game.Host.Input.Release();
        f.Game.Host.Step();
    }
}
