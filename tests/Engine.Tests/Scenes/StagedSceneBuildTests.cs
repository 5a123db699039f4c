/*
 * Covers scene builds written as iterators, which the loader advances a step at a time while the
 * current scene keeps running. The tests register an iterator factory, step the host and compare
 * what ran in which frame, through frame numbers or a log of strings. They also cover a build
 * nested in another, the same build drained without frames, and one that throws part-way.
 */
using System.Collections;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Scenes;

public class StagedSceneBuildTests
{
    /// <summary>
    /// Stands for the scene on screen: its count shows whether frames kept reaching live objects
    /// during the load.
    /// </summary>
    private sealed class Ticker : SceneComponent
    {
        public int Ticks;

        protected internal override void OnTick() => Ticks++;
    }

    // A build of the given number of steps that notes the frame each step ran in and makes one object a step.
    private static IEnumerator Steps(int count, List<int> frames)
    {
        for (var i = 0; i < count; i++)
        {
            frames.Add(Time.FrameCount);
            _ = new SceneObject("Part" + i);
            // No yield follows the last step, so the iterator ends within it: a count of 3 takes
            // three advances, not four.
            if (i < count - 1)
            {
                yield return null;
            }
        }
    }

    /// <summary>
    /// The expected frame is the step count plus one, but at least 3: one step and two steps both
    /// activate in frame 3, six steps in frame 7.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(6, 7)]
    public void One_step_runs_a_frame_and_the_scene_activates_in_a_frame_after_the_last(int steps, int activatedIn)
    {
        using var host = new EngineHost();
        var frames = new List<int>();
        host.Loop.Scenes.Register(3, "menu", scene => Steps(steps, frames));
        var shown = new SceneObject("Shown").AddComponent<Ticker>();
        var op = SceneManager.LoadSceneAsync(3)!;

        var frame = 0;
        while (!op.IsDone)
        {
            // Bounds the loop, so a load that never completes fails the test instead of hanging
            // it.
            Assert.True(++frame <= activatedIn, "the load took more than " + activatedIn + " frames");
            host.Step();
            if (!op.IsDone)
            {
                // Built but not live: nothing of it runs or is found, the scene on screen goes on.
                Assert.Null(SceneObject.Find("Part0"));
                Assert.NotEqual("menu", SceneManager.ActiveScene.Name);
            }
        }

        Assert.Equal(activatedIn, frame);
        Assert.Equal(steps, frames.Count);
        for (var i = 0; i < steps; i++)
        {
            // Consecutive frame numbers prove that no frame ran two steps and none was skipped
            // between them.
            Assert.Equal(frames[0] + i, frames[i]);
            Assert.NotNull(SceneObject.Find("Part" + i));
        }
        Assert.Equal("menu", SceneManager.ActiveScene.Name);
        // One tick for each host step, the activating frame included.
        Assert.Equal(activatedIn, shown.Ticks);
    }

    private static IEnumerator Inner(List<string> log)
    {
        log.Add("inner 1");
        yield return null;
        log.Add("inner 2");
    }

    private static IEnumerator Outer(List<string> log)
    {
        log.Add("outer 1");
        yield return Inner(log);
        log.Add("outer 2");
        yield return null;
        log.Add("outer 3");
    }

    [Fact]
    public void A_yielded_build_is_entered_at_once_and_its_end_goes_on_in_the_same_step()
    {
        using var host = new EngineHost();
        var log = new List<string>();
        host.Loop.Scenes.Register(3, "menu", _ => Outer(log));
        SceneManager.LoadSceneAsync(3);

        host.Step();
        // Yielding an iterator costs no frame of its own: the inner build's first part runs in the
        // same step as the outer's. Only a yielded null ends a step.
        Assert.Equal(["outer 1", "inner 1"], log);
        host.Step();
        Assert.Equal(["outer 1", "inner 1", "inner 2", "outer 2"], log);
        host.Step();
        Assert.Equal(["outer 1", "inner 1", "inner 2", "outer 2", "outer 3"], log);

        log.Clear();
        // Run outside the host, the same build gives the same order in one call, with the yielded
        // nulls causing no wait.
        SceneBuildSteps.RunToEnd(Outer(log));
        Assert.Equal(["outer 1", "inner 1", "inner 2", "outer 2", "outer 3"], log);
    }

    private static IEnumerator Failing()
    {
        _ = new SceneObject("Before");
        // Puts the throw in a later step, after the object has been made, so there is something
        // built to keep.
        yield return null;
        throw new InvalidOperationException("broken step");
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_scene_comes_up_with_what_was_built()
    {
        using var host = new EngineHost();
        using var logs = new LogCapture();
        host.Loop.Scenes.Register(3, "menu", _ => Failing());

        host.LoadScene(3);

        Assert.True(logs.Contains("Building scene 'menu' failed", LogLevel.Error));
        Assert.NotNull(SceneObject.Find("Before"));
        Assert.Equal("menu", SceneManager.ActiveScene.Name);
    }
}
