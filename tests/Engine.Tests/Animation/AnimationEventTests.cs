/*
 * Checks how an animator delivers clip events to the components beside it, and how state
 * behaviours hear of sub-state machines. Each test opens an EngineHost, builds a controller around
 * small clips, puts receivers and an Animator on one object, then steps frames and reads what the
 * receivers recorded. An event finds its private method by name, and the method's parameter type
 * decides which argument it gets. The allocation tests depend on order: warm up, read the byte
 * counter, step, read it again, and assert last.
 */
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Animation;

public class AnimationEventTests
{
    private sealed class Receiver : SceneComponent
    {
        public List<int> Hands { get; } = [];
        public List<float> Weights { get; } = [];
        public int Steps { get; private set; }

        private void MeleeAttack(int hand) => Hands.Add(hand);

        private void MoveSound(AnimationEvent e)
        {
            // The weight is read during the call and stored as a plain float, so the test can
            // compare deliveries later without holding on to the event.
            Steps++;
            Weights.Add(e.AnimatorClipInfo.Weight);
        }
    }

    // Every kind of receiving method, and one that fails: the others on the object still hear the event.
    private sealed class Listener : SceneComponent
    {
        public List<string> Heard { get; } = [];

        private void Plain() => Heard.Add("plain");

        public float LastFloat { get; private set; }

        public string LastString { get; private set; } = "";

        private void Scaled(float f)
        {
            Heard.Add("float");
            LastFloat = f;
        }

        private void Named(string s)
        {
            Heard.Add("string");
            LastString = s;
        }

        private bool Answers()
        {
            Heard.Add("returns");
            return true;
        }

        /// <summary>
        /// SecondListener has a method of the same name, so one event reaches both, and this
        /// exception must end up in the log without keeping the other from its call.
        /// </summary>
        private void Fails() => throw new InvalidOperationException("broken receiver");
    }

    private sealed class SecondListener : SceneComponent
    {
        public int Heard { get; private set; }

        private void Fails() => Heard++;
    }

    /// <summary>
    /// Neither Listener nor SecondListener has an Arrive method, so an event of that name has no
    /// receiver until this component is added.
    /// </summary>
    private sealed class LateComer : SceneComponent
    {
        public int Heard { get; private set; }

        private void Arrive() => Heard++;
    }

    // One receiver of each shape, those that return something too (their result is dropped).
    private sealed class Answerer : SceneComponent
    {
        public int Heard { get; private set; }

        private void Plain() => Heard++;

        /// <summary>
        /// Adds the event's integer, so with the test's intArg of 1 a firing counts once here, as
        /// it does in the methods that simply increment.
        /// </summary>
        private void Hears(AnimationEvent e) => Heard += e.IntParameter;

        private bool Answers()
        {
            Heard++;
            return true;
        }

        private int Counts(int n) => Heard += n;

        private string Names(string s)
        {
            Heard++;
            return s;
        }

        private float Weighs(AnimationEvent e)
        {
            Heard++;
            return e.AnimatorClipInfo.Weight;
        }
    }

    /// <summary>
    /// The counters are static, so they count whichever instance the animator runs, but they also
    /// outlive a test and must be zeroed before use.
    /// </summary>
    private sealed class Counter : StateBehaviour
    {
        public static int Entered;
        public static int MachineEntered;
        public static int MachineExited;

        protected internal override void OnAnimStateEnter(Animator animator, AnimatorStateInfo state, int layerIndex) => Entered++;
        protected internal override void OnAnimStateMachineEnter(Animator animator, int stateMachinePathHash) => MachineEntered++;
        protected internal override void OnAnimStateMachineExit(Animator animator, int stateMachinePathHash) => MachineExited++;
    }

    private static (Animator, Receiver) Setup(AnimatorController c)
    {
        var o = new SceneObject("Figure");
        var receiver = o.AddComponent<Receiver>();
        var animator = o.AddComponent<Animator>();
        animator.Controller = c;
        return (animator, receiver);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    public void Events_fire_once_per_loop_with_their_argument_even_when_a_frame_skips_them(float delta)
    {
        using var host = new EngineHost();
        var clip = new ClipBuilder("Attack", 1f).Event(0.25f, "MeleeAttack", intArg: 1).Event(0.75f, "MeleeAttack", intArg: 2).Build();
        var c = new AnimatorController("A");
        c.AddLayer("Base Layer").StateMachine.AddState("Attack", clip);
        var (_, receiver) = Setup(c);
        // 2.1 s of animation: events at 0.25, 0.75, 1.25 and 1.75 s.
        var frames = (int)MathF.Round(2.1f / delta);
        // At 0.3 s a step, seven frames end at 0.3, 0.6, 0.9, 1.2, 1.5, 1.8 and 2.1 s. None lands
        // on an event, so delivery has to come from the span a frame crosses: 0.75 s, for
        // instance, falls within the third step.
        host.Step(frames, delta);
        Assert.Equal([1, 2, 1, 2], receiver.Hands);
    }

    /// <summary>
    /// Builds a looping one-second clip whose events all carry both 2.5 and "bow", so a test can
    /// name any receiver shape without choosing arguments for it. The host must already be open,
    /// and the caller does the stepping.
    /// </summary>
    private static (Listener, SecondListener) Tricks(params (float At, string Name)[] events)
    {
        var b = new ClipBuilder("Tricks", 1f);
        foreach (var (at, name) in events)
        {
            b.Event(at, name, floatArg: 2.5f, stringArg: "bow");
        }
        var c = new AnimatorController("T");
        c.AddLayer("Base Layer").StateMachine.AddState("Tricks", b.Build());
        var o = new SceneObject("Pet");
        var first = o.AddComponent<Listener>();
        var second = o.AddComponent<SecondListener>();
        o.AddComponent<Animator>().Controller = c;
        return (first, second);
    }

    [Fact]
    public void Each_kind_of_receiver_gets_its_argument_and_a_failing_one_does_not_stop_the_others()
    {
        using var host = new EngineHost();
        // Opened before the steps, so that it is listening when the receiver throws.
        using var logs = new Varnhold.Engine.Diagnostics.LogCapture();
        var (first, second) = Tricks((0.1f, "Plain"), (0.2f, "Scaled"), (0.3f, "Named"), (0.4f, "Answers"), (0.5f, "Fails"));
        host.Step(60);
        // Sixty steps play the clip through once, so each name appears once and in event order;
        // "Fails" leaves no entry because it throws instead of recording.
        Assert.Equal(["plain", "float", "string", "returns"], first.Heard);
        Assert.Equal((2.5f, "bow"), (first.LastFloat, first.LastString));
        Assert.Equal(1, second.Heard);
        Assert.Contains(logs.Lines, l => l.Text.Contains("broken receiver", StringComparison.Ordinal));
    }

    [Fact]
    public void Delivering_events_to_bound_receivers_allocates_nothing()
    {
        using var host = new EngineHost();
        var (first, _) = Tricks((0.1f, "Plain"), (0.2f, "Scaled"), (0.3f, "Named"));
        // The first loop finds and binds the receivers.
        host.Step(60);
        first.Heard.Clear();
        // Room is reserved before the measurement, since a list growing under Heard.Add would be
        // counted as an allocation of the delivery.
        first.Heard.Capacity = 16;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Two loops of three events give six. The count also shows that events really fired,
        // without which zero bytes would prove nothing. The asserts wait until the bytes are read,
        // so their own allocations stay out of the figure.
        Assert.Equal(6, first.Heard.Count);
        Assert.Equal(0, bytes);
    }

    [Theory]
    [InlineData("Plain")]
    [InlineData("Hears")]
    [InlineData("Answers")]
    [InlineData("Counts")]
    [InlineData("Names")]
    [InlineData("Weighs")]
    public void Firing_an_event_allocates_nothing_whatever_its_receiver_takes_or_returns(string receiver)
    {
        using var host = new EngineHost();
        var c = new AnimatorController("R");
        c.AddLayer("Base Layer").StateMachine.AddState("Loop", new ClipBuilder("Loop", 0.5f).Event(0.25f, receiver, intArg: 1, stringArg: "bow").Build());
        var o = new SceneObject("Caller");
        var answerer = o.AddComponent<Answerer>();
        o.AddComponent<Animator>().Controller = c;
        // The first half second binds the clip and fires it once.
        host.Step(30);
        var heard = answerer.Heard;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Fifty more steps bring the clock to 80 / 60, about 1.33 s. The half-second loop fires at
        // 0.75 and 1.25 s in that stretch, taking the total from 1 to 3, and the next firing at
        // 1.75 s stays out of reach.
        host.Step(50);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(1, heard);
        Assert.Equal(3, answerer.Heard);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_first_fire_of_an_event_after_the_animator_started_allocates_nothing()
    {
        using var host = new EngineHost();
        var (first, _) = Tricks((0.5f, "Plain"), (0.6f, "Scaled"));
        first.Heard.Capacity = 16;
        // The first frame binds the clips, and their receivers with them.
        host.Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        // No event has fired yet, so any cost left to a first delivery would show here. With the
        // opening frame, 46 steps reach about 0.77 s, past the events at 0.5 and 0.6 s.
        host.Step(45);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(["plain", "float"], first.Heard);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_receiver_added_after_the_animator_started_still_hears_its_event()
    {
        using var host = new EngineHost();
        var (first, _) = Tricks((0.5f, "Arrive"));
        host.Step();
        // The animator has already run a frame, so its first search for receivers came up empty.
        // The event at 0.5 s must still find this one, so a miss at binding cannot be treated as
        // final.
        var late = first.SceneObject.AddComponent<LateComer>();
        host.Step(45);
        Assert.Equal(1, late.Heard);
    }

    [Fact]
    public void Events_during_a_cross_fade_carry_the_clips_blend_weight()
    {
        using var host = new EngineHost();
        var walk = new ClipBuilder("Walk", 0.2f).Event(0.1f, "MoveSound").Build();
        var idle = new ClipBuilder("Idle", 1f).Build();
        var c = new AnimatorController("W").Bool("Stop");
        var sm = c.AddLayer("Base Layer").StateMachine;
        var w = sm.AddState("Walk", walk);
        w.AddTransition(sm.AddState("Idle", idle)).If("Stop").Fade(1f);
        var (animator, receiver) = Setup(c);
        host.Step(12);
        // Twelve steps cover the 0.2 s walk once, so its event at 0.1 s has fired before any fade,
        // at full weight.
        Assert.Equal(1f, receiver.Weights[^1], 3);
        animator.SetBool("Stop", true);
        host.Step(40);
        // The last entry is the newest delivery. Had the walk stopped firing once the fade began,
        // it would still be the 1 recorded earlier and the check would fail.
        Assert.True(receiver.Weights[^1] < 0.5f, "the fading walk reports a low weight");
    }

    [Fact]
    public void Sub_state_machines_call_enter_and_exit_and_state_behaviours_run_per_animator()
    {
        using var host = new EngineHost();
        Counter.Entered = Counter.MachineEntered = Counter.MachineExited = 0;
        var c = new AnimatorController("Pet").Trigger("Trick");
        var root = c.AddLayer("Base Layer").StateMachine;
        var idle = root.AddState("Idle", new ClipBuilder("Idle", 1f).Build());
        var tricks = root.AddStateMachine("Tricks");
        // Attached to the sub-machine rather than to a state, the behaviour hears the machine
        // being entered and left and also the entry of Spin inside it; entering Idle in the root
        // does not count.
        tricks.AddBehaviour(new Counter());
        var spin = tricks.AddState("Spin", new ClipBuilder("Spin", 0.5f, false).Build());
        spin.AddExitTransition().AtExitTime(1f).Fade(0f);
        idle.AddTransition(tricks).If("Trick").Fade(0f);
        var (animator, _) = Setup(c);
        host.Step();
        animator.SetTrigger("Trick");
        // A zero-length update takes the transition without advancing time. As the fade is 0 too,
        // Spin is already the current state when the next line asks.
        animator.Update(0f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.Tricks.Spin"));
        Assert.Equal(1, Counter.MachineEntered);
        Assert.Equal(1, Counter.Entered);
        // Spin lasts 0.5 s and does not loop, so 40 steps, about 0.67 s, carry it past its exit
        // time and back to Idle.
        host.Step(40);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(1, Counter.MachineExited);
    }
}
