/*
 * Checks small scene components and the shared manager start-up, each in a fresh engine host that
 * the test steps by hand at 60 frames a second. Most tests build one or two scene objects, change
 * their state or let frames pass, then look at what the component did to its own object or to
 * others.
 */
using Varnhold.Core;
using Varnhold.Core.Components;
using Varnhold.Core.Extensions;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Game.Tests.Core;

public sealed class SmallComponentsTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Enable_with_this_inverse_hides_the_listed_objects_while_it_is_active()
    {
        var listed = new SceneObject("listed");
        var holder = new SceneObject("holder");
        // The holder is switched off first so that Inverse and the list are set before the
        // component is first enabled.
        holder.SetActive(false);
        var follow = holder.AddComponent<EnableWithThis>();
        follow.Inverse = true;
        follow.SceneObjects = [listed];

        holder.SetActive(true);
        Assert.False(listed.ActiveSelf);
        holder.SetActive(false);
        Assert.True(listed.ActiveSelf);
    }

    [Fact]
    public void Destroy_timer_waits_while_the_game_is_paused()
    {
        var obj = new SceneObject("timed");
        obj.AddComponent<DestroyObjectTimer>().Time = 0.2f;
        Time.TimeScale = 0;
        // 60 frames are a full second, five times the timer's 0.2 s, so only the zero time scale
        // can keep the object alive.
        _host.Step(60);
        Assert.False(obj.IsDestroyed);
        Time.TimeScale = 1;
        // 30 frames are 0.5 s, enough for the whole 0.2 s even if none of it has been counted yet.
        Assert.True(_host.StepUntil(() => obj.IsDestroyed, 30));
    }

    /// <summary>
    /// Init calls InitManager, so this throw shows how Init handles a failing start-up.
    /// </summary>
    private sealed class FailingManager : Manager
    {
        public override void InitManager() => throw new InvalidOperationException("no data");
    }

    [Fact]
    public void Manager_whose_start_up_throws_is_logged_and_still_counts_as_started()
    {
        var manager = new SceneObject("Broken").AddComponent<FailingManager>();
        var completed = false;
        manager.OnInitComplete += () => completed = true;
        using var log = new LogCapture();
        manager.Init();
        Assert.True(manager.IsInited);
        Assert.True(completed);
        // The log line takes its first word from the scene object's name, not from the manager's
        // type.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Broken failed to load, Reason: System.InvalidOperationException: no data"));
    }

    [Fact]
    public void Audio_fade_out_lowers_the_volume_linearly_then_stops_the_source()
    {
        var source = new SceneObject("music").AddComponent<AudioSource>();
        source.Clip = new AudioClip("tone", 44100, new float[44100 * 4]);
        // A looping clip does not run out, so only the fade can stop the source.
        source.Loop = true;
        source.Volume = 0.8f;
        source.Play();
        source.FadeOut(1f);

        _host.Step(30);
        // 30 frames are half of the one-second fade, so 0.8 should have dropped to about 0.4. The
        // 32 further frames take it past the end.
        Assert.InRange(source.Volume, 0.35f, 0.45f);
        Assert.True(source.IsPlaying);
        _host.Step(32);
        Assert.Equal(0, source.Volume);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Detach_on_destroy_leaves_its_effects_to_finish()
    {
        var owner = new SceneObject("arrow");
        // The trail starts as a child of the owner and would go down with it; a null parent at the
        // end shows that it was moved out first.
        var trail = new SceneObject("sparks", owner.Transform);
        var ps = trail.AddComponent<Varnhold.Engine.Rendering.ParticleSystem>();
        owner.AddComponent<DetachOnDestroy>().LeaveAfterDestroy = [ps];
        _host.Step();

        SceneObject.Destroy(owner);
        _host.Step();

        Assert.True(owner.IsDestroyed);
        Assert.False(trail.IsDestroyed);
        Assert.Null(trail.Transform.Parent);
        Assert.True(ps.IsActiveAndEnabled);
    }
}
