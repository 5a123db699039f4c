/*
 * Checks when dialogue bubbles appear, hold one another back and go away, by stepping a headless
 * engine frame by frame. The constructor starts the host first, then builds the manager with its
 * templates, initialises it and runs one frame. The tests call the static methods of
 * DialogueManager, let time pass with Wait and count the live bubbles with Bubbles. xUnit makes a
 * new instance for each test case, so every case gets its own host, which Dispose shuts down.
 */
using System.Numerics;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Dialogue;

namespace Varnhold.Game.Tests.UI;

public sealed class DialogueTests : IDisposable
{
    private readonly EngineHost _host;

    public DialogueTests()
    {
        _host = new EngineHost();
        var manager = new SceneObject("DialogueManager").AddComponent<DialogueManager>();
        // The templates must be in the manager before Init and the first frame, so that a message
        // shown by a test has a bubble to be made from.
        BubbleTemplates.Build(manager);
        manager.Init();
        _host.Step();
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// Rounds up to whole frames, so no less than the requested time passes. Waits within a test
    /// add up: 0.3 + 0.8 + 0.15 gives 1.25 s.
    /// </summary>
    private void Wait(float seconds) => _host.Step((int)MathF.Ceiling(seconds / EngineHost.DEFAULT_DELTA));

    private static int Bubbles() => EngineLoop.Current.Scenes.FindAllOfType<DialoguePopupController>().Count;

    [Fact]
    public void A_remark_grows_in_stands_and_is_gone_after_a_little_over_a_second()
    {
        DialogueManager.ShowMessage(new Vector3(1, 2, 0), null, "Hey!");
        var bubble = EngineLoop.Current.Scenes.FindAllOfType<DialoguePopupController>()[0];
        Assert.Equal(new Vector3(1, 2, 0), bubble.Transform.Position);
        Assert.Equal("Hey!", bubble.Textfield!.Text);
        Wait(0.3f);
        Assert.Equal(1f, bubble.Transform.LocalScale.X, 3);
        // This brings the total to 1.1 s, when the bubble must still stand; the next 0.15 s must
        // see it gone.
        Wait(0.8f);
        Assert.Equal(1, Bubbles());
        Wait(0.15f);
        Assert.Equal(0, Bubbles());
    }

    [Fact]
    public void Only_one_player_remark_stands_at_a_time_and_tutorial_dialogue_waits_for_it()
    {
        DialogueManager.ShowMessageOnPlayer(Vector3.Zero, null, "first");
        Wait(0.5f);
        DialogueManager.ShowMessageOnPlayer(Vector3.Zero, null, "second");
        DialogueManager.ShowTutorialMessage(Vector3.Zero, null, "lesson");
        // Both calls came 0.5 s into the first remark, so a count of one means that neither the
        // second remark nor the lesson made a bubble.
        Assert.Equal(1, Bubbles());
        Wait(0.7f);
        Assert.True(DialogueManager.IsDestroyed);
        DialogueManager.ShowMessageOnPlayer(Vector3.Zero, null, "third");
        Assert.Equal(1, Bubbles());
    }

    [Fact]
    public void A_player_remark_destroyed_with_its_scene_lets_the_next_one_show()
    {
        DialogueManager.ShowMessageOnPlayer(Vector3.Zero, null, "first");
        var bubble = EngineLoop.Current.Scenes.FindAllOfType<DialoguePopupController>()[0];
        // Destroys the bubble from outside instead of letting it run out, so the block on new
        // remarks has to lift without the normal ending.
        SceneObject.Destroy(bubble.SceneObject);
        _host.Step();
        DialogueManager.ShowMessageOnPlayer(Vector3.Zero, null, "again");
        Assert.Equal(1, Bubbles());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tutorial_dialogue_stands_until_closed_softly_or_at_once(bool forced)
    {
        DialogueManager.ShowTutorialMessage(Vector3.Zero, null, "one");
        DialogueManager.ShowTutorialMessage(Vector3.One, null, "two");
        Wait(2f);
        Assert.Equal(2, Bubbles());

        DialogueManager.DestroyAllTutorialPopups(forced, 0.5f);
        _host.Step();
        // One frame after the call a forced close has removed both bubbles, while a soft close
        // still shows both until its 0.5 s delay has passed.
        Assert.Equal(forced ? 0 : 2, Bubbles());
        Wait(0.5f + 0.15f + 0.05f);
        Assert.Equal(0, Bubbles());
    }

    [Fact]
    public void The_single_tutorial_bubble_refuses_a_second_one_until_it_is_gone()
    {
        DialogueManager.TutorialMessage(Vector3.Zero, null, "aim");
        DialogueManager.TutorialMessage(Vector3.Zero, null, "shoot");
        Assert.Equal(1, Bubbles());
        Wait(1.25f);
        DialogueManager.TutorialMessage(Vector3.Zero, null, "shoot");
        Assert.Equal(1, Bubbles());
    }
}
