/*
 * Covers the delayed calls an owner component can schedule: after seconds of game or real time,
 * after frames, at the end of the frame, in the next scene or after a physics step. Nothing runs
 * until the host is stepped, so each test schedules, steps and then reads a counter. The owner's
 * object bounds the life of a pending action, and a handle returned by Invoke can stop it early.
 */
using Varnhold.Core.Delays;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public sealed class DelaysExtensionsTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Invoke_with_zero_delay_never_runs_inside_the_call()
    {
        var owner = TestOwner.Create();
        var runs = 0;
        owner.Invoke(0, () => runs++);
        Assert.Equal(0, runs);
        _host.Step();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Game_time_delay_waits_for_pause_to_end_while_real_time_delay_fires_anyway()
    {
        var owner = TestOwner.Create();
        var scaled = false;
        var real = false;
        Time.TimeScale = 0;
        owner.Invoke(0.5f, () => scaled = true);
        owner.Invoke(0.5f, () => real = true, ignoreTimeScale: true);

        // At time scale 0 the game clock does not advance, so only the real-time delay can run out
        // in these 60 frames.
        _host.Step(60);
        Assert.True(real);
        Assert.False(scaled);

        Time.TimeScale = 1;
        Assert.True(_host.StepUntil(() => scaled, 40));
    }

    [Fact]
    public void Pending_action_dies_with_its_owner_or_its_object_but_not_when_only_the_component_is_disabled()
    {
        var destroyed = TestOwner.Create("destroyed");
        var deactivated = TestOwner.Create("deactivated");
        var disabled = TestOwner.Create("disabled");
        var ran = new List<string>();
        destroyed.Invoke(0.2f, () => ran.Add("destroyed"));
        deactivated.Invoke(0.2f, () => ran.Add("deactivated"));
        disabled.Invoke(0.2f, () => ran.Add("disabled"));

        // Destroying or deactivating the object ends the pending action. Disabling only the
        // component does not, so callers cannot cancel a delay that way.
        SceneObject.Destroy(destroyed.SceneObject);
        deactivated.SceneObject.SetActive(false);
        disabled.Enabled = false;
        _host.Step(30);

        Assert.Equal(["disabled"], ran);
    }

    /// <summary>
    /// Counts below 1 are treated as 1. With 3, the counter is still 0 after two frames and becomes
    /// 1 on the third.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    public void InvokeAfterFrames_waits_that_many_ends_of_frame_and_at_least_one(int count, int framesNeeded)
    {
        var owner = TestOwner.Create();
        var runs = 0;
        owner.InvokeAfterFrames(count, () => runs++);
        // When one frame is needed this steps 0 frames, and the check that follows shows that the
        // action did not run inside the call.
        _host.Step(framesNeeded - 1);
        Assert.Equal(0, runs);
        _host.Step();
        Assert.Equal(1, runs);
        _host.Step(5);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void InvokeNextFrame_while_paused_runs_only_once_time_runs_again()
    {
        var owner = TestOwner.Create();
        var runs = 0;
        Time.TimeScale = 0;
        owner.InvokeNextFrame(() => runs++);
        // Although it is named for the next frame, the call waits for running time: 20 paused
        // frames do not trigger it.
        _host.Step(20);
        Assert.Equal(0, runs);

        Time.TimeScale = 1;
        _host.Step(3);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void InvokeNextFrame_runs_at_the_end_of_the_current_frame()
    {
        var owner = TestOwner.Create();
        var runs = 0;
        owner.InvokeNextFrame(() => runs++);
        Assert.Equal(0, runs);
        _host.Step();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Action_that_schedules_itself_again_runs_once_per_frame()
    {
        var owner = TestOwner.Create();
        var nextFrame = 0;
        var afterFrames = 0;
        void Again()
        {
            // The action schedules itself from inside its own callback. If the new call ran in the
            // same frame, the count would race ahead of the 3 frames stepped; the limit of 100
            // then ends the chain instead of letting it loop forever.
            if (++nextFrame < 100)
            {
                owner.InvokeNextFrame(Again);
            }
        }
        void AgainAfterFrames()
        {
            if (++afterFrames < 100)
            {
                owner.InvokeAfterFrames(1, AgainAfterFrames);
            }
        }
        owner.InvokeNextFrame(Again);
        owner.InvokeAfterFrames(1, AgainAfterFrames);
        _host.Step(3);
        Assert.Equal(3, nextFrame);
        Assert.Equal(3, afterFrames);
    }

    [Fact]
    public void InvokeNextScene_runs_once_a_scene_with_another_name_is_active()
    {
        _host.Loop.Scenes.Register(0, "First", _ => { });
        _host.Loop.Scenes.Register(1, "Second", _ => { });
        _host.LoadScene(0);
        var owner = TestOwner.Create();
        // Without this the load would destroy the owner, and its pending action with it.
        SceneObject.KeepAcrossLoads(owner.SceneObject);
        var runs = 0;
        owner.InvokeNextScene(() => runs++);

        // Loading the same scene again does not count as a next one, because its name is
        // unchanged.
        _host.LoadScene(0);
        _host.Step(120);
        Assert.Equal(0, runs);

        _host.LoadScene(1);
        Assert.True(_host.StepUntil(() => runs == 1, 120));
    }

    // A delay's routine is reused once its delay has ended: a handle kept from an earlier delay must not reach the one
    // that runs on the same routine now.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_handle_of_an_ended_delay_never_stops_a_later_delay_on_its_routine(bool ended)
    {
        var owner = TestOwner.Create();
        var first = 0;
        var second = 0;
        var stale = owner.Invoke(0.05f, () => first++);
        // The first delay ends in one of two ways: it runs out and its action runs once, or it is
        // stopped and the action never runs.
        if (ended)
        {
            _host.Step(10);
            Assert.Equal(1, first);
        }
        else
        {
            stale.Stop();
            _host.Step();
        }
        Assert.False(stale.IsRunning);

        var later = owner.Invoke(0.05f, () => second++);
        // The old handle is stopped while the later delay is pending. The later one must keep
        // running and still fire, so a handle has to know which delay it belongs to, not just
        // which routine.
        stale.Stop();
        Assert.False(stale.IsRunning);
        Assert.True(later.IsRunning);
        _host.Step(10);
        Assert.Equal(1, second);
        Assert.Equal(ended ? 1 : 0, first);
        Assert.False(later.IsRunning);
    }

    [Fact]
    public void Delays_after_the_first_few_build_nothing()
    {
        var owner = TestOwner.Create();
        var runs = 0;
        // The delegate is created once and shared, since a lambda written in each call would
        // allocate and spoil the measurement.
        Action count = () => runs++;
        void Round()
        {
            owner.Invoke(0.02f, count);
            owner.Invoke(0.02f, count, ignoreTimeScale: true);
            owner.InvokeNextFrame(count);
            owner.InvokeAfterFrames(2, count);
            _host.Step(4);
        }
        // Two rounds run before measuring, so that the routines to be reused already exist and
        // first-call costs are paid.
        Round();
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Round();
        }
        // The counter covers only this thread, and a single allocated byte in the 20 measured
        // rounds fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 2 warm-up and 20 measured rounds with 4 delays each make 88 runs, so no delay was lost
        // or run twice through reuse.
        Assert.Equal(22 * 4, runs);
    }

    [Fact]
    public void AfterPhysicsUpdate_runs_its_callback_after_the_next_physics_step()
    {
        var owner = TestOwner.Create();
        var runs = 0;
        owner.StartRoutine(Varnhold.Core.Extensions.ExtensionMethods.AfterPhysicsUpdate(() => runs++));
        Assert.Equal(0, runs);
        // Two frames of 0.02 seconds pass but the count stays at 1: the callback runs once, not
        // after every physics step.
        _host.Step(2, 0.02f);
        Assert.Equal(1, runs);
    }
}
