/*
 * Checks how delayed actions count down, pause, fail and finish when frames are stepped by hand.
 * Each test schedules entries through the static DelaysManager for an owner from TestOwner,
 * advances _host, then reads which actions ran. The actions append to a local list, so an assert
 * on it covers order as well as number. xUnit builds a new instance of the class for each test, so
 * each one gets its own EngineHost and disposes it afterwards.
 */
using Varnhold.Core.Delays;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public sealed class DelaysManagerTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Realtime_entries_count_through_a_pause_and_game_time_entries_wait()
    {
        var owner = TestOwner.Create();
        var ran = new List<string>();
        // At scale 0 game time stands still, so only the realtime entry can use up its 0.25 s.
        // Thirty frames at 60 a second are 0.5 s, enough for either entry once it counts.
        Time.TimeScale = 0;
        DelaysManager.Invoke(owner, 0.25f, () => ran.Add("real"), workInRealtime: true);
        DelaysManager.Invoke(owner, 0.25f, () => ran.Add("game"));
        _host.Step(30);
        Assert.Equal(["real"], ran);

        Time.TimeScale = 1;
        _host.Step(30);
        Assert.Equal(["real", "game"], ran);
    }

    [Fact]
    public void Disabled_owner_freezes_its_entries_unless_they_work_when_disabled()
    {
        var owner = TestOwner.Create();
        var ran = new List<string>();
        var frozen = DelaysManager.Invoke(owner, 0.25f, () => ran.Add("frozen"));
        DelaysManager.Invoke(owner, 0.25f, () => ran.Add("counting"), workWhenDisabled: true);
        // Three frames spend about 0.05 s of the 0.25 s, so the time compared below is a partly
        // used delay, not the starting value.
        _host.Step(3);
        owner.Enabled = false;
        var left = frozen.Time;
        _host.Step(30);
        Assert.Equal(["counting"], ran);
        Assert.Equal(left, frozen.Time);

        owner.Enabled = true;
        _host.Step(30);
        Assert.Equal(["counting", "frozen"], ran);
    }

    [Fact]
    public void Entry_of_a_destroyed_owner_is_finished_without_running()
    {
        var owner = TestOwner.Create();
        var runs = 0;
        var entry = DelaysManager.Invoke(owner, 0.1f, () => runs++);
        SceneObject.Destroy(owner.SceneObject);
        _host.Step(20);
        Assert.Equal(0, runs);
        Assert.True(entry.IsFinished);
        // The entry is finished by stepping alone; its absence from DelayedActions is only
        // asserted after SelfClean.
        DelaysManager.SelfClean();
        Assert.False(DelaysManager.Instance.DelayedActions.ContainsKey(entry.ID));
    }

    [Fact]
    public void Next_frame_entry_runs_at_the_second_tick_and_zero_delay_at_the_first()
    {
        var owner = TestOwner.Create();
        var ran = new List<string>();
        // Scheduled first but due later, so the order of the results comes from the tick and not
        // from the order of the calls.
        DelaysManager.InvokeNextFrame(owner, () => ran.Add("next"));
        DelaysManager.Invoke(owner, 0, () => ran.Add("zero"));
        _host.Step();
        Assert.Equal(["zero"], ran);
        _host.Step();
        Assert.Equal(["zero", "next"], ran);
    }

    [Fact]
    public void Throwing_action_is_logged_once_and_dropped_while_the_others_still_run()
    {
        var owner = TestOwner.Create();
        var runs = 0;
        var calls = 0;
        using var log = new LogCapture();
        // Both entries are due in the same tick and the throwing one is added first, so the other
        // still has to run after the exception. The extra frames would show a retry as a second
        // call.
        var bad = DelaysManager.Invoke(owner, 0, () =>
        {
            calls++;
            throw new InvalidOperationException("boom");
        });
        DelaysManager.Invoke(owner, 0, () => runs++);
        _host.Step(10);

        Assert.Equal(1, calls);
        Assert.Equal(1, runs);
        Assert.True(bad.IsFinished);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
    }

    [Fact]
    public void Pausing_by_owner_or_id_freezes_entries_and_unknown_ids_are_ignored()
    {
        var owner = TestOwner.Create();
        var other = TestOwner.Create("other");
        var ran = new List<string>();
        var byId = DelaysManager.Invoke(other, 0.1f, () => ran.Add("byId"));
        DelaysManager.Invoke(owner, 0.1f, () => ran.Add("byOwner"));
        DelaysManager.PauseAllByOwner(owner);
        DelaysManager.PauseByID(byId.ID);
        // No entry has this ID, and the call must return without throwing.
        DelaysManager.PauseByID(-42);
        _host.Step(20);
        Assert.Empty(ran);

        // A pause set through the owner object is lifted here through its InstanceId, so both must
        // reach the same entries.
        DelaysManager.UnPauseAllByInstanceID(owner.InstanceId);
        DelaysManager.UnPauseByID(byId.ID);
        _host.Step(20);
        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void Entries_added_by_an_action_wait_for_the_next_tick()
    {
        var owner = TestOwner.Create();
        var ran = new List<string>();
        DelaysManager.Invoke(owner, 0, () =>
        {
            ran.Add("first");
            // Due at once, yet added in the middle of a tick. If it ran in that same tick, the
            // first step would already give both names.
            DelaysManager.Invoke(owner, 0, () => ran.Add("added"));
        });
        _host.Step();
        Assert.Equal(["first"], ran);
        _host.Step();
        Assert.Equal(["first", "added"], ran);
    }
}
