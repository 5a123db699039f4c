/*
 * Checks animator state behaviours and particle components on small scenes built in code. The
 * animator tests share a controller whose trick runs in a sub-machine and returns to idle, and
 * they read what the behaviours report on the way. The particle tests build effects with known
 * rates and lifetimes, so the expected number and age of particles can be worked out by hand.
 * Components that act on waking are added to inactive objects, which are activated only once they
 * are set up.
 */
using Varnhold.Core.Cameras;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Animation;
using Varnhold.UI.Particles;

namespace Varnhold.Game.Tests.UI;

/// <summary>State behaviours that report and randomise, and the particle components that shorten and tint effects.</summary>
public sealed class AnimatorAndParticleHelpersTests : IDisposable
{
    private readonly EngineHost _host = new();

    /// <summary>
    /// Each test gets its own instance and so its own host, which is closed before the next test
    /// starts.
    /// </summary>
    public void Dispose() => _host.Dispose();

    // Idle, and a "Tricks" sub-machine with one 0.5 s trick, entered on "Trick" and left at the trick's end.
    private static (Animator Animator, AnimatorState Idle, AnimatorStateMachine Tricks, AnimatorState Spin) Pet()
    {
        var c = new AnimatorController("Pet").Trigger("Trick").Float("RandomValue");
        var root = c.AddLayer("Base Layer").StateMachine;
        var idle = root.AddState("Idle", new ClipBuilder("Idle", 2f).Build());
        var tricks = root.AddStateMachine("Tricks");
        var spin = tricks.AddState("Spin", new ClipBuilder("Spin", 0.5f, false).Build());
        // Leaves at the clip's end with no blend, so the trick lasts exactly its half second
        // before the sub-machine is left.
        spin.AddExitTransition().AtExitTime(1f).Fade(0f);
        idle.AddTransition(tricks).If("Trick").Fade(0f);
        var animator = new SceneObject("Pet").AddComponent<Animator>();
        animator.Controller = c;
        return (animator, idle, tricks, spin);
    }

    private void Trick(Animator animator)
    {
        animator.SetTrigger("Trick");
        // Forty frames are about 0.67 seconds, more than the 0.5-second trick, so the animator is
        // idle again when this returns.
        _host.Step(40);
    }

    [Fact]
    public void The_random_value_is_the_fixed_first_value_once_then_random_in_range()
    {
        var (animator, _, _, spin) = Pet();
        spin.AddBehaviour(new GenerateRandomAnimatorValue { UseFirstValue = true });
        _host.Step();
        var values = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            animator.SetTrigger("Trick");
            // Updating by zero seconds takes the transition without moving time on, so the value
            // is read right as the trick is entered. The forty steps after it bring the animator
            // back to idle for the next round.
            animator.Update(0f);
            values.Add(animator.GetFloat(GenerateRandomAnimatorValue.Animator_RandomValue));
            _host.Step(40);
        }
        // With UseFirstValue set the first entry gives -1, which lies outside the random range of
        // 1 to 12 and so cannot be mistaken for a drawn value.
        Assert.Equal(-1f, values[0]);
        Assert.All(values.Skip(1), static v => Assert.InRange(v, 1f, 12f));
        // Five random values follow the first, and at least two of them must differ, so a constant
        // would not pass.
        Assert.True(values.Skip(1).Distinct().Count() > 1);
    }

    [Fact]
    public void State_events_report_entering_and_leaving_and_the_finished_event_passes_the_base_clip_length()
    {
        var (animator, idle, tricks, _) = Pet();
        idle.AddBehaviour(new OnAnimatorStateEvents());
        tricks.AddBehaviour(new OnAnimatorStateAnimationFinishedEvent());
        var events = new List<string>();
        // Each animator runs its own copies of the behaviours; code finds them by type.
        var idleEvents = animator.GetBehaviour<OnAnimatorStateEvents>()!;
        idleEvents.OnEnterState += () => events.Add("idle in");
        idleEvents.OnExitState += () => events.Add("idle out");
        var finished = animator.GetBehaviour<OnAnimatorStateAnimationFinishedEvent>()!;
        finished.OnEnterStateMachine += () => events.Add("tricks in");
        finished.OnExitStateMachine += length => events.Add("tricks out " + length);
        // The handlers are already attached, so this first step records the entry into idle that
        // opens the expected list.
        _host.Step();
        Trick(animator);
        // At the moment the tricks are left the base layer still plays the half-second spin.
        Assert.Equal(["idle in", "idle out", "tricks in", "tricks out 0.5", "idle in"], events);
    }

    /// <summary>
    /// Twenty particles a second living eight seconds each, with a fixed seed so that runs repeat.
    /// </summary>
    private static ParticleSystem Effect(string name, Transform? parent, bool looping)
    {
        var ps = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        ps.Looping = looping;
        ps.Duration = 10f;
        ps.StartLifetime = 8f;
        ps.RateOverTime = 20f;
        ps.UseAutoRandomSeed = false;
        return ps;
    }

    private static float[] Lifetimes(ParticleSystem ps)
    {
        var buffer = new Particle[ps.MaxParticles];
        var n = ps.GetParticles(buffer);
        // The buffer has room for the maximum, but only the first n entries are filled; the rest
        // would count as particles with no life left.
        return buffer.Take(n).Select(static p => p.RemainingLifetime).ToArray();
    }

    [Fact]
    public void The_ender_keeps_one_shot_effects_short_leaves_looping_ones_and_its_waits_run_while_paused()
    {
        var looping = Effect("Effect", null, true);
        var obj = looping.SceneObject;
        // Kept inactive while the child effect and the ender are added, so the ender wakes with
        // both effects and its RestartTo value in place.
        obj.SetActive(false);
        var once = Effect("Once", obj.Transform, false);
        var ender = obj.AddComponent<ParticleEnder>();
        ender.RestartTo = 0.5f;
        obj.SetActive(true);
        Time.TimeScale = 0f;
        _host.Step(1);
        // No fast-forward with a start value of 0: nothing has been emitted yet.
        Assert.Empty(Lifetimes(once));
        Time.TimeScale = 1f;
        _host.Step(90);
        // 91 frames have passed, about 1.5 seconds; the forty that follow with game time stopped
        // bring the real time to about 2.2.
        Time.TimeScale = 0f;
        // Two seconds of real time in, even with game time stopped, the one-shot effect is cut short.
        _host.Step(40);
        // Particles live eight seconds and have aged at most about 1.5, so lifetimes of 0.5 or
        // less can only come from the ender.
        Assert.All(Lifetimes(once), static l => Assert.True(l <= 0.5f, "shortened to " + l));
        Assert.Contains(Lifetimes(looping), static l => l > 5f);
        Time.TimeScale = 1f;

        ender.StopParticles();
        // The second call must change nothing: emission stays off and the remaining lifetimes stay
        // at exactly 2.
        ender.StopParticles();
        Assert.False(looping.IsEmitting);
        Assert.All(Lifetimes(looping), static l => Assert.Equal(2f, l));
    }

    [Fact]
    public void Background_tint_follows_the_background_camera_then_the_main_camera_else_white()
    {
        var alone = Effect("Alone", null, true).SceneObject.AddComponent<ParticleColorAdaptToBackground>();
        // No camera exists yet, so the tint falls back to white. The test then adds a main camera
        // and after it a background camera, each of which must win over what came before.
        alone.AdaptShadowColorToBG();
        Assert.Equal(Color.White, alone.GetComponent<ParticleSystem>()!.StartColor.ColorMax);

        var main = new SceneObject("Main") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>();
        main.BackgroundColor = new Color(0.1f, 0.2f, 0.3f);
        _host.Step();
        alone.AdaptShadowColorToBG();
        Assert.Equal(main.BackgroundColor, alone.GetComponent<ParticleSystem>()!.StartColor.ColorMax);

        var bgObject = new SceneObject("Background");
        // Inactive until IgnoreBGImage is set, so the controller wakes with the flag already in
        // place; once active it is reachable as CurrentCamera.
        bgObject.SetActive(false);
        bgObject.AddComponent<Camera>();
        bgObject.AddComponent<CameraBGController>().IgnoreBGImage = true;
        bgObject.SetActive(true);
        CameraBGController.CurrentCamera!.BackgroundColor = new Color(0.5f, 0.1f, 0.1f);
        alone.AdaptShadowColorToBG();
        Assert.Equal(new Color(0.5f, 0.1f, 0.1f), alone.GetComponent<ParticleSystem>()!.StartColor.ColorMax);
    }

    [Fact]
    public void A_fast_forwarded_effect_starts_with_particles_already_aged()
    {
        var ps = Effect("Smoke", null, true);
        ps.SceneObject.SetActive(false);
        ps.SceneObject.AddComponent<ParticleTime>().Time = 3f;
        ps.SceneObject.SetActive(true);
        _host.Step();
        var lifetimes = Lifetimes(ps);
        // Three seconds at twenty a second make 60 particles, and none has outlived its eight
        // seconds; the range leaves room for rounding and the one step.
        Assert.InRange(lifetimes.Length, 50, 70);
        // The oldest particle has 8 - 3 = 5 seconds left. Without the fast-forward, a single step
        // would leave them all near 8.
        Assert.Contains(lifetimes, static l => l < 5.5f);
        Assert.True(ps.IsPlaying);
    }
}
