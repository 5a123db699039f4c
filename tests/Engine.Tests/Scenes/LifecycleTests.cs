/*
 * Checks when components are created, started, ticked, switched off and destroyed, and how scene
 * loads and pooling affect that. Many tests attach HookRecorders to a shared journal, advance the
 * engine with host.Step and compare the order or presence of entries; clearing the journal after a
 * first step leaves just the phase under test. DestroyOnTick and LeaveChildBehind act from inside
 * a hook, where timing matters.
 */
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Loaded_scene_creates_every_component_before_any_first_frame()
    {
        using var host = new EngineHost();
        var journal = new List<string>();
        host.Loop.Scenes.Register(1, "hooks", _ =>
        {
            var a = new SceneObject("A");
            a.AddComponent(new HookRecorder { Journal = journal, Label = "A" });
            var b = new SceneObject("B", a.Transform);
            b.AddComponent(new HookRecorder { Journal = journal, Label = "B" });
        });

        host.LoadScene(1);
        host.Step();

        // Finds the earliest first frame of either component, so both creations have to come
        // before it.
        var firstFrame = journal.FindIndex(e => e.EndsWith(".FirstFrame", StringComparison.Ordinal));
        Assert.True(journal.IndexOf("A.Create") < firstFrame);
        Assert.True(journal.IndexOf("B.Create") < firstFrame);
        // The child's Create precedes even the parent's Activated: the load creates the whole tree
        // before it activates any of it.
        Assert.True(journal.IndexOf("B.Create") < journal.IndexOf("A.Activated"));
        Assert.Contains("B.FirstFrame", journal);
        Assert.True(journal.IndexOf("A.FirstFrame") < journal.IndexOf("A.Tick"));
    }

    [Fact]
    public void First_frame_waits_until_the_object_is_first_active()
    {
        using var host = new EngineHost();
        var journal = new List<string>();
        var o = new SceneObject("Sleeper");
        o.SetActive(false);
        o.AddComponent(new HookRecorder { Journal = journal, Label = "S" });

        host.Step(3);
        // On an inactive object even Create is held back.
        Assert.Empty(journal);

        o.SetActive(true);
        // Create and Activated run inside the SetActive call, while FirstFrame waits for the next
        // step.
        Assert.Equal(["S.Create", "S.Activated"], journal);
        host.Step();
        Assert.Equal(["S.Create", "S.Activated", "S.FirstFrame", "S.Tick"], journal);
    }

    [Theory]
    [InlineData(1f, 1f / 60f, 5, 5)] // 50 Hz steps over 1/60 s frames: 0 or 1 per frame, 5 over 6 frames
    [InlineData(0f, 1f / 60f, 6, 0)] // paused game time runs no steps
    [InlineData(2f, 0.02f, 3, 6)] // double speed: two steps a frame
    public void Fixed_steps_follow_game_time(float timeScale, float delta, int frames, int expected)
    {
        using var host = new EngineHost();
        var journal = new List<string>();
        new SceneObject("F").AddComponent(new HookRecorder { Journal = journal, Label = "F" });
        host.Step(1, 0); // start the component without taking a step
        journal.Clear();
        host.Loop.Time.TimeScale = timeScale;

        // Normal speed gets one extra frame: 6 * 1/60 = 0.1 s, which holds 5 steps of 0.02 s.
        // Double speed covers 3 * 0.02 * 2 = 0.12 s, hence 6.
        host.Step(frames + (timeScale == 1f ? 1 : 0), delta);

        Assert.Equal(expected, journal.Count(e => e == "F.FixedTick"));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        using var host = new EngineHost();
        var journal = new List<string>();
        var target = new SceneObject("Target");
        var recorder = target.AddComponent(new HookRecorder { Journal = journal, Label = "T" });
        var child = new SceneObject("Child", target.Transform);
        var killer = new SceneObject("Killer").AddComponent<DestroyOnTick>();
        killer.Target = target;
        // One frame is enough: the tick asks for the destruction and the end of the same frame
        // carries it out.
        host.Step();

        Assert.True(killer.RanAfterDestroy);
        Assert.True(target.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.True(recorder.IsDestroyed);
        Assert.False(recorder.IsAlive());
        var deactivated = journal.IndexOf("T.Deactivated");
        // IndexOf gives -1 for a missing entry, so the first test makes sure the deactivation
        // happened at all.
        Assert.True(deactivated >= 0 && deactivated < journal.IndexOf("T.Destroyed"));
    }

    [Fact]
    public void Delayed_destroy_waits_for_game_time()
    {
        using var host = new EngineHost();
        var o = new SceneObject("Corpse");
        SceneObject.Destroy(o, 0.5f);
        // 25 frames make 0.25 s, short of the 0.5 s delay; the next 30 bring it to 0.55 s.
        host.Step(25, 0.01f);
        Assert.False(o.IsDestroyed);
        host.Step(30, 0.01f);
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void A_pooled_object_is_switched_off_where_its_delayed_destroy_falls_due_and_lives_again_renumbered()
    {
        using var host = new EngineHost();
        var journal = new List<string>();
        var recycled = new List<SceneObject>();
        // With a Recycler set, a delayed destroy that falls due switches the object off and hands
        // it to this callback instead of destroying it.
        var o = new SceneObject("Pooled") { Recycler = recycled.Add };
        var recorder = o.AddComponent(new HookRecorder { Journal = journal, Label = "P" });
        var child = new SceneObject("Child", o.Transform);
        var childRecorder = child.AddComponent(new HookRecorder { Journal = journal, Label = "C" });
        host.Step();
        // Two ends queued in one life: the later one must not reach the next life.
        SceneObject.Destroy(o, 0.5f);
        SceneObject.Destroy(o, 0.8f);
        // 0.55 s lies past the first end at 0.5 s but before the second at 0.8 s.
        host.Step(55, 0.01f);
        Assert.Equal([o], recycled);
        Assert.False(o.IsDestroyed);
        Assert.False(o.ActiveSelf);
        Assert.Contains("C.Deactivated", journal);
        Assert.DoesNotContain("P.Destroyed", journal);

        // Created while the pooled object is out of use, so it marks the id that a reused object
        // has to exceed.
        var older = new SceneObject("Older");
        SceneObject.PrepareReuse(o);
        int[] ids = [o.InstanceId, recorder.InstanceId, child.InstanceId, childRecorder.InstanceId];
        Assert.True(ids[0] > older.InstanceId);
        // Ids rise from the object to its component, then the child, then the child's component,
        // as if all were newly made.
        Assert.Equal([.. ids.Order()], ids);
        journal.Clear();
        o.SetActive(true);
        // Brings the total to 0.95 s, past the 0.8 s end left over from the former life, which
        // must not switch the object off.
        host.Step(40, 0.01f);
        Assert.True(o.ActiveInHierarchy);
        Assert.Single(recycled);
        // The journal was cleared, so this is a second FirstFrame: reuse starts the components
        // anew.
        Assert.Contains("P.FirstFrame", journal);
        Assert.Contains("C.FirstFrame", journal);

        // A destroy without delay destroys it.
        SceneObject.Destroy(o);
        host.Step();
        Assert.True(o.IsDestroyed);
        // Still one entry, so the immediate destroy did not go through the recycler.
        Assert.Single(recycled);
    }

    [Fact]
    public void Disabling_a_component_stops_its_ticks_but_not_the_object()
    {
        using var host = new EngineHost();
        var journal = new List<string>();
        var o = new SceneObject("O");
        var r = o.AddComponent(new HookRecorder { Journal = journal, Label = "R" });
        host.Step();
        journal.Clear();
        r.Enabled = false;
        host.Step(2);
        // Switching off runs the Deactivated hook before any later entry.
        Assert.Equal("R.Deactivated", journal[0]);
        Assert.DoesNotContain("R.Tick", journal);
        Assert.True(o.ActiveInHierarchy);
    }

    [Fact]
    public void Kept_objects_survive_a_single_load()
    {
        using var host = new EngineHost();
        host.Loop.Scenes.Register(1, "one", _ => new SceneObject("InOne"));
        host.Loop.Scenes.Register(2, "two", _ => new SceneObject("InTwo"));
        host.LoadScene(1);
        var kept = new SceneObject("Managers");
        // The object was made while scene 1 was loaded, so without this call the next load would
        // take it along.
        SceneObject.KeepAcrossLoads(kept);
        // Taken before the load so that the same object can be asked about its end afterwards.
        var inOne = SceneObject.Find("InOne")!;

        host.LoadScene(2);

        Assert.True(inOne.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.True(kept.ActiveInHierarchy);
        Assert.NotNull(SceneObject.Find("InTwo"));
    }

    [Fact]
    public void Component_lookup_covers_parents_children_inactive_and_interfaces()
    {
        using var host = new EngineHost();
        var root = new SceneObject("Root");
        root.AddComponent<Marker>();
        var mid = new SceneObject("Mid", root.Transform);
        var leaf = new SceneObject("Leaf", mid.Transform);
        var hidden = leaf.AddComponent<Marker>();
        // Switching off the middle object makes the leaf inactive too, although the leaf's own
        // switch is still on.
        mid.SetActive(false);

        // The search in children starts with the object itself, so root's own marker is found
        // first.
        Assert.Same(root.GetComponent<IMarker>(), root.GetComponentInChildren<Marker>());
        Assert.Null(mid.GetComponentInChildren<Marker>());
        Assert.Same(hidden, mid.GetComponentInChildren<Marker>(includeInactive: true));
        // Lookup by interface finds both markers, root's and the hidden leaf's.
        Assert.Equal(2, root.GetComponentsInChildren<IMarker>(includeInactive: true).Count);
        Assert.Same(hidden, leaf.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Same(leaf.Transform, root.Transform.FindDeepChild("Leaf"));
    }

    public interface IMarker;

    public sealed class Marker : SceneComponent, IMarker;

    /// <summary>
    /// Destroys its target during a tick and records whether the target still counted as
    /// undestroyed right after the call.
    /// </summary>
    public sealed class DestroyOnTick : SceneComponent
    {
        public SceneObject? Target { get; set; }
        public bool RanAfterDestroy { get; private set; }

        protected internal override void OnTick()
        {
            // Also keeps a later tick from destroying twice and overwriting the recorded result
            // with false.
            if (Target is null || Target.IsDestroyed)
            {
                return;
            }
            Destroy(Target);
            RanAfterDestroy = !Target.IsDestroyed;
        }
    }

    /// <summary>
    /// Moves a child to the top level while its parent is being switched off or destroyed, so the
    /// tree changes in the middle of that work.
    /// </summary>
    public sealed class LeaveChildBehind : SceneComponent
    {
        public Transform? Child { get; set; }

        protected internal override void OnDeactivated() => Child?.SetParent(null);
    }

    /// <summary>
    /// Destroying and switching off both run the deactivation hook, so the child has to survive
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_child_moved_out_by_a_deactivation_hook_stays_alive_and_live(bool destroy)
    {
        using var host = new EngineHost();
        var journal = new List<string>();
        var parent = new SceneObject("Parent");
        var effect = new SceneObject("Effect", parent.Transform);
        effect.AddComponent(new HookRecorder { Journal = journal, Label = "E" });
        parent.AddComponent(new LeaveChildBehind { Child = effect.Transform });
        host.Step();
        journal.Clear();

        if (destroy)
        {
            SceneObject.Destroy(parent);
        }
        else
        {
            parent.SetActive(false);
        }
        host.Step();

        Assert.Equal(destroy, parent.IsDestroyed);
        Assert.False(effect.IsDestroyed);
        Assert.True(effect.ActiveInHierarchy);
        Assert.Null(effect.Transform.Parent);
        // The child has left before the switch-off reaches it, so it gets no Deactivated and goes
        // on ticking in the same step.
        Assert.DoesNotContain("E.Deactivated", journal);
        Assert.Contains("E.Tick", journal);
    }
}
