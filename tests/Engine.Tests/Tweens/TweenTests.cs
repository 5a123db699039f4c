/*
 * Drives tweens through an EngineHost in fixed steps and checks the values, callbacks and handles
 * they leave behind. Each test makes its own host, creates tweens on scene objects or local
 * variables, and calls Step, since time passes only there. A new tween spends its first step
 * starting, so 26 steps of 0.02 s play 0.5 s; the step counts below rely on that. Tween instances
 * are pooled, so several tests also check that a reused instance keeps nothing of its former use.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;

namespace Varnhold.Engine.Tests.Tweens;

public class TweenTests
{
    // 50 frames a second keeps every sampled time exact in binary floating point... nearly: compare with a tolerance.
    private const float DT = 0.02f;

    /// <summary>
    /// Read from the enum itself, so a newly added ease is covered by both theories without a
    /// change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 4);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void A_tween_with_any_ease_lands_exactly_on_its_end_value(Ease ease)
    {
        using var host = new EngineHost();
        var o = new SceneObject("o");
        o.Transform.MoveTo(new Vector3(10, -5, 2), 0.3f).SetEase(ease);
        // The move needs one step to start and 15 to play 0.3 s; the spare steps carry it past its
        // end. The comparison below has no tolerance, so the end value must be set exactly rather
        // than left to the rounding of the ease.
        host.Step(20, DT);
        Assert.Equal(new Vector3(10, -5, 2), o.Transform.Position);
    }

    [Fact]
    public void A_yoyo_loop_goes_there_and_back_and_reports_its_fraction_per_direction()
    {
        using var host = new EngineHost();
        var value = 0f;
        // The name is qualified because a bare Tweens would mean this test namespace,
        // Varnhold.Engine.Tests.Tweens, and not the class.
        var h = Engine.Tweens.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        host.Step(1, DT); // starts
        host.Step(25, DT); // 0.5 s
        Assert.Equal(5f, value, 3);
        host.Step(50, DT); // 1.5 s: half way back
        Assert.Equal(5f, value, 3);
        // Two loops of 1 s make 2 s in all, and 1.5 / 2 = 0.75. The directional fraction follows
        // the value instead and falls on the way back: at 1.7 s it is 1 - 0.7 = 0.3.
        Assert.Equal(0.75f, h.ElapsedPercentage(), 3);
        Assert.Equal(0.5f, h.ElapsedDirectionalPercentage(), 3);
        host.Step(10, DT); // 1.7 s
        Assert.Equal(3f, value, 3);
        Assert.Equal(0.3f, h.ElapsedDirectionalPercentage(), 3);
        // Reaches 2.1 s, past the end. With an even number of yoyo loops the value finishes at its
        // start, 0, and not at 10.
        host.Step(20, DT);
        Assert.Equal(0f, value, 3);
        Assert.False(h.IsActive);
    }

    [Fact]
    public void A_sequence_plays_appended_joined_and_inserted_parts_on_one_timeline()
    {
        using var host = new EngineHost();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        var calls = new List<string>();
        // The timeline: the first move fills 0 to 1 s, with the scale joined at its start and done
        // by 0.5 s; the interval lasts until 1.5 s, where the callback sits; the second move runs
        // from 1.5 to 2.5 s.
        var seq = Engine.Tweens.Tweens.Sequence()
            .Append(a.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear))
            .Join(b.ScaleTo(3f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add("mid"))
            .Append(a.MoveTo(new Vector3(10, 10, 0), 1f).SetEase(Ease.Linear))
            .OnComplete(() => calls.Add("done"));
        host.Step(1, DT);
        host.Step(25, DT); // 0.5
        Assert.Equal(5f, a.Position.X, 3);
        Assert.Equal(3f, b.LocalScale.X, 3);
        host.Step(50, DT); // 1.5: in the interval
        Assert.Equal(new Vector3(10, 0, 0), a.Position);
        Assert.Empty(calls);
        host.Step(25, DT); // 2.0: second move half way
        Assert.Equal(["mid"], calls);
        Assert.Equal(5f, a.Position.Y, 3);
        // Brings the played time to 2.6 s, beyond the 2.5 s the parts add up to, so OnComplete has
        // run.
        host.Step(30, DT);
        Assert.Equal(new Vector3(10, 10, 0), a.Position);
        Assert.Equal(["mid", "done"], calls);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_linked_tween_pauses_while_its_object_is_inactive_and_dies_with_it()
    {
        using var host = new EngineHost();
        var o = new SceneObject("o");
        var killed = false;
        var h = o.Transform.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear)
            .LinkTo(o, LinkBehaviour.PauseWhileInactive).OnKill(() => killed = true);
        host.Step(26, DT);
        var x = o.Transform.Position.X;
        Assert.Equal(5f, x, 3);
        o.SetActive(false);
        host.Step(10, DT);
        // Compared without tolerance: not one of the ten steps may move an inactive object.
        Assert.Equal(x, o.Transform.Position.X);
        Assert.True(h.IsActive);
        o.SetActive(true);
        // Five steps add 0.1 s, one unit of the ten, so the move goes on from 5 to 6. It neither
        // restarts nor catches up on the time spent inactive.
        host.Step(5, DT);
        Assert.Equal(6f, o.Transform.Position.X, 3);
        SceneObject.Destroy(o);
        host.Step(2, DT);
        Assert.True(killed);
        Assert.False(h.IsActive);
    }

    [Fact]
    public void Kill_by_target_with_complete_sets_the_end_value_and_old_handles_stay_inert_after_reuse()
    {
        using var host = new EngineHost();
        var t = new SceneObject("o").Transform;
        var completed = 0;
        var h = t.MoveTo(new Vector3(4, 4, 0), 2f).OnComplete(() => completed++);
        host.Step(5, DT);
        // Kill returns how many tweens it ended. With complete set, the end value and the
        // OnComplete call are there at once, without another step.
        Assert.Equal(1, Engine.Tweens.Tweens.Kill(t, complete: true));
        Assert.Equal(new Vector3(4, 4, 0), t.Position);
        Assert.Equal(1, completed);
        Assert.False(h.IsActive);

        // The pooled instance is reused by the next tween; the old handle must not touch it.
        var other = new SceneObject("p").Transform;
        var h2 = other.MoveTo(Vector3.One, 1f);
        h.Kill();
        h.Pause();
        Assert.True(h2.IsActive && h2.IsPlaying);
    }

    [Fact]
    public void A_tween_is_found_by_its_current_target_and_id_only_and_a_reused_one_not_by_its_old_ones()
    {
        using var host = new EngineHost();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        // SetTarget replaces the target that MoveTo had set: the tween still moves a, but is
        // looked up under b.
        var h = a.MoveTo(Vector3.One, 2f).SetTarget(b).SetId("walk");
        // Joined at run time to get a string object other than the "walk" literal, so that only a
        // match by equality can find the tween.
        var id = string.Concat("wa", "lk");
        Assert.False(Engine.Tweens.Tweens.IsTweening(a));
        Assert.True(Engine.Tweens.Tweens.IsTweening(b));
        // An id is matched by equality, not by reference.
        Engine.Tweens.Tweens.Pause(id);
        Assert.False(h.IsPlaying);
        Engine.Tweens.Tweens.Play(b);
        Assert.True(h.IsPlaying);
        Assert.Equal(0, Engine.Tweens.Tweens.Kill(a));

        // Ended and recycled, the instance moves a; it is no longer b's nor "walk"'s.
        h.Kill();
        host.Step(2, DT);
        // The roles are swapped: this tween moves b but has a as its target, and it is given no
        // id. Kill(b) and Kill(id) must therefore return 0, and only Kill(a) finds it.
        var again = b.MoveTo(Vector3.One, 2f).SetTarget(a);
        Assert.Equal(0, Engine.Tweens.Tweens.Kill(b));
        Assert.Equal(0, Engine.Tweens.Tweens.Kill(id));
        Assert.Equal(1, Engine.Tweens.Tweens.Kill(a));
        Assert.False(again.IsActive);
    }

    [Fact]
    public void Delayed_calls_repeat_in_real_time_and_per_tween_time_scale_can_itself_be_tweened()
    {
        using var host = new EngineHost();
        host.Loop.Time.TimeScale = 0f;
        var ticks = 0;
        // -1 repeats without end, so the call has to be killed by hand. One second at 0.1 s a call
        // gives 10 ticks; the range allows one either way for rounding at the edges.
        var call = Engine.Tweens.Tweens.DelayedCall(0.1f, () => ticks++, ignoreTimeScale: true).SetLoops(-1);
        host.Step(1, DT);
        host.Step(50, DT); // one real second
        Assert.InRange(ticks, 9, 11);
        call.Kill();
        // Needed for the next part, whose tweens follow the scaled time and would stand still at
        // 0.
        host.Loop.Time.TimeScale = 1f;

        var value = 0f;
        var slow = Engine.Tweens.Tweens.To(() => value, v => value = v, 100f, 1f).SetEase(Ease.Linear).SetTimeScale(0f);
        slow.TimeScaleTo(1f, 0.5f).SetEase(Ease.Linear);
        host.Step(26, DT);
        // Speed rose linearly from 0 to 1 over 0.5 s: a quarter of a second's worth played.
        Assert.InRange(value, 22f, 28f);
    }

    [Fact]
    public void Relative_from_punch_and_path_tweens_end_where_they_should()
    {
        using var host = new EngineHost();
        var t = new SceneObject("o").Transform;
        t.Position = new Vector3(1, 1, 0);
        // The parts of this test share one transform, and each starts from where the last one
        // ended. Here the relative end is (1, 1, 0) + (2, 0, 0) = (3, 1, 0).
        t.MoveTo(new Vector3(2, 0, 0), 0.2f).SetRelative();
        host.Step(15, DT);
        Assert.Equal(new Vector3(3, 1, 0), t.Position);

        // From turns the tween round: the given 0 is applied at once, before any step, and the
        // scale held until then, 1, becomes the end.
        t.ScaleTo(0f, 0.2f).From();
        Assert.Equal(Vector3.Zero, t.LocalScale);
        host.Step(15, DT);
        Assert.Equal(Vector3.One, t.LocalScale);

        // Punch and shake only disturb the value for a while, so each is checked twice: away from
        // rest after 3 steps, and back once its 0.3 s are over.
        t.PunchScale(new Vector3(0.5f), 0.3f, 6);
        host.Step(3, DT);
        Assert.NotEqual(Vector3.One, t.LocalScale);
        host.Step(20, DT);
        Assert.Equal(Vector3.One, t.LocalScale);

        t.PathTo([new Vector3(5, 5, 0), new Vector3(9, 1, 0)], 0.5f, PathType.CatmullRom);
        host.Step(40, DT);
        Assert.Equal(9f, t.Position.X, 3);
        Assert.Equal(1f, t.Position.Y, 3);

        t.ShakePosition(0.3f, 2f);
        host.Step(3, DT);
        Assert.NotEqual(new Vector3(9, 1, 0), t.LocalPosition);
        host.Step(30, DT);
        Assert.Equal(9f, t.Position.X, 3);
    }

    [Fact]
    public void A_value_tween_runs_from_its_start_to_its_end_and_a_pooled_one_allocates_nothing()
    {
        using var host = new EngineHost();
        // The room for 200 values and the single delegate keep the test's own code from allocating
        // in the measured part below; Clear keeps the capacity.
        var seen = new List<float>(200);
        Action<float> onValue = seen.Add;
        Engine.Tweens.Tweens.Value(2f, 4f, 1f, onValue).SetEase(Ease.Linear);
        host.Step(60, DT);
        Assert.Equal(2f, seen[0], 3);
        // The first value is reported by the starting step, so index 25 lies 25 steps, or 0.5 s,
        // later: half way from 2 to 4.
        Assert.Equal(3f, seen[25], 3);
        Assert.Equal(4f, seen[^1], 3);
        Assert.Equal(seen.Order(), seen);

        seen.Clear();
        // The run above has already filled the pool, so creating, configuring and playing the
        // second tween must all do without new memory.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Engine.Tweens.Tweens.Value(-1f, 1f, 1f, onValue).SetEase(Ease.Linear);
        host.Step(60, DT);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(-1f, seen[0], 3);
        Assert.Equal(1f, seen[^1], 3);
    }

    [Fact]
    public void Delayed_calls_from_a_reserved_pool_fire_as_new_ones_do_and_cost_nothing()
    {
        var fired = new List<(string Call, int Frame)>();
        var frame = 0;
        Action first = () => fired.Add(("first", frame));
        Action second = () => fired.Add(("second", frame));

        // Plays the same two calls on a fresh host with the given number of pooled instances. Both
        // delegates are made outside, so the measured part holds only the cost of the calls
        // themselves.
        List<(string, int)> Run(int reserve)
        {
            fired.Clear();
            using var host = new EngineHost();
            Engine.Tweens.Tweens.ReserveDelayedCalls(reserve);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var a = Engine.Tweens.Tweens.DelayedCall(0.1f, first);
            var b = Engine.Tweens.Tweens.DelayedCall(0.05f, second).SetLoops(2);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (reserve > 0)
            {
                Assert.Equal(0, made);
            }
            for (frame = 0; frame < 20; frame++)
            {
                host.Step(1, DT);
            }
            Assert.False(a.IsActive);
            Assert.False(b.IsActive);
            // Reserving again keeps what is pooled: the two done calls are back, and none is added past the mark.
            Engine.Tweens.Tweens.ReserveDelayedCalls(reserve);
            // With nothing reserved, the pool holds just the two finished calls; with 4 reserved
            // it is back at 4, not 6.
            Assert.Equal(Math.Max(reserve, 2), host.Loop.GetSystem<TweenSystem>().PooledCount);
            // A copy, because the next Run clears the shared list while the first result is still
            // needed.
            return [.. fired];
        }

        var fresh = Run(0);
        // One firing of the first call and two of the second. The comparison below then covers
        // names, order and frame numbers.
        Assert.Equal(3, fresh.Count);
        Assert.Equal(fresh, Run(4));
    }
}
