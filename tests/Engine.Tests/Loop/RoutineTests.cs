/*
 * Runs scripted IEnumerator routines on scene components and checks in which frame each part
 * resumes, what ends a routine, and where await continuations run. Runner and Chain leave a trace
 * in a list or counter. The tests start a routine, step the host by a known number of frames or
 * seconds, and compare that trace.
 */
using System.Collections;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Loop;

public class RoutineTests
{
    public sealed class Runner : SceneComponent
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// Goes through a frame wait, a timed wait and a nested routine, with a mark after each so
        /// the last entry shows how far it got.
        /// </summary>
        public IEnumerator Script()
        {
            Steps.Add("start");
            yield return null;
            Steps.Add("next frame");
            yield return new WaitSeconds(0.1f);
            Steps.Add("after 0.1s");
            yield return Nested();
            Steps.Add("after nested");
        }

        private IEnumerator Nested()
        {
            yield return new WaitFrames(2);
            Steps.Add("nested done");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Steps.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void Routine_resumes_as_its_yields_ask()
    {
        using var host = new EngineHost();
        var r = new SceneObject("R").AddComponent<Runner>();
        r.StartRoutine(r.Script());
        // StartRoutine runs the first part at once, before any frame.
        Assert.Equal(["start"], r.Steps);
        host.Step();
        Assert.Equal("next frame", r.Steps[^1]);
        // 0.05 s is short of the 0.1 s wait. The six steps after it bring the total to 0.11 s.
        host.Step(5, 0.01f);
        Assert.Equal("next frame", r.Steps[^1]);
        host.Step(6, 0.01f);
        Assert.Equal("after 0.1s", r.Steps[^1]);
        // The nested routine waits two frames, and its parent goes on in the same frame in which
        // it finishes.
        host.Step(2);
        Assert.Equal("after nested", r.Steps[^1]);
    }

    [Fact]
    public void Routines_end_with_object_deactivation_and_destruction_but_not_component_disable()
    {
        using var host = new EngineHost();
        var o = new SceneObject("R");
        var r = o.AddComponent<Runner>();
        var routine = r.StartRoutine(r.Forever())!;
        host.Step(2);

        r.Enabled = false;
        host.Step();
        // Disabling the component leaves its routines running; only the object's state counts.
        Assert.True(routine.IsRunning);

        o.SetActive(false);
        // Takes effect within SetActive, with no step needed.
        Assert.False(routine.IsRunning);
        var count = r.Steps.Count;
        host.Step(3);
        Assert.Equal(count, r.Steps.Count);

        o.SetActive(true);
        var again = r.StartRoutine(r.Forever())!;
        SceneObject.Destroy(o);
        // Destruction is checked after a frame, unlike deactivation above.
        host.Step();
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void Starting_on_an_inactive_object_is_refused_with_a_warning()
    {
        using var host = new EngineHost();
        using var log = new LogCapture();
        var o = new SceneObject("Off");
        var r = o.AddComponent<Runner>();
        o.SetActive(false);

        Assert.Null(r.StartRoutine(r.Forever()));
        Assert.True(log.Contains("inactive", LogLevel.Warning));
        // Not even the part before the first yield has run.
        Assert.Empty(r.Steps);
    }

    [Fact]
    public async Task Await_continuations_run_inside_a_frame()
    {
        using var host = new EngineHost();
        var threadOk = false;
        // -1 tells a continuation that never ran from one that ran in a frame.
        var frameAtResume = -1;
        async Task Work()
        {
            await Task.Yield();
            frameAtResume = host.Loop.Time.FrameCount;
            threadOk = SynchronizationContext.Current is MainThreadContext;
        }

        Task? task = null;
        // The posted call starts Work in frame 1. Task.Yield queues the rest to the loop's
        // synchronization context, which runs it in frame 2.
        host.Loop.Post(() => task = Work());
        host.Step(3);
        Assert.NotNull(task);
        // Completed by now; awaiting it lets an exception from Work fail the test.
        await task!;
        Assert.True(threadOk);
        Assert.Equal(2, frameAtResume);
    }

    public sealed class Chain : SceneComponent
    {
        public int Runs { get; private set; }

        /// <summary>
        /// Starts its successor during the end-of-frame phase itself. If that one were served in
        /// the same phase, it would start another and the frame would never finish.
        /// </summary>
        public IEnumerator AtEndOfFrame()
        {
            yield return WaitEndOfFrame.Instance;
            Runs++;
            StartRoutine(AtEndOfFrame());
        }
    }

    [Fact]
    public void A_routine_started_in_a_phase_waits_for_that_phase_of_the_next_frame()
    {
        using var host = new EngineHost();
        var c = new SceneObject("C").AddComponent<Chain>();
        c.StartRoutine(c.AtEndOfFrame());
        host.Step(3);
        Assert.Equal(3, c.Runs);
    }
}
