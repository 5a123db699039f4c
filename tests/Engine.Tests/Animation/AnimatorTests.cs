/*
 * Plays small hand-built controllers through an EngineHost and checks which state the Animator
 * reports and where the posed Transform ends up. Figure builds a root with an Arm child and hands
 * the controller to the Animator. The tests then set parameters, step the host or call Update, and
 * read the result back. Hold gives each state its own fixed arm angle, so the angle also shows
 * which clips are playing. The step counts assume a default step of about 1/60 s, so 30 steps play
 * roughly half a second.
 */
using System.Numerics;
using Varnhold.Engine.Animation;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// One key at time 0 leaves nothing to interpolate towards, so the arm keeps this angle for the
    /// clip's whole length. Any other angle during a test therefore comes from a fade, a blend or
    /// the rest pose.
    /// </summary>
    private static AnimationClip Hold(string name, float angle, float length = 1f, bool loop = true) =>
        new ClipBuilder(name, length, loop).Pose(0f, ("Arm", angle)).Build();

    /// <summary>
    /// The child must be called "Arm", because the clips address their poses by that name. It is
    /// made before the animator is added and given its controller, so the part to be posed already
    /// exists by then.
    /// </summary>
    private static (Animator Animator, Transform Arm) Figure(AnimatorController controller)
    {
        var root = new SceneObject("Figure");
        var arm = new SceneObject("Arm", root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return (animator, arm.Transform);
    }

    /// <summary>
    /// Shared graph for several tests. The arm angles are 0 for Idle, 90 for Attack, 45 for Walk
    /// and -90 for Dead. Attack alone does not loop, and Idle is added first and is the state the
    /// tests find the animator in after one step.
    /// </summary>
    private static AnimatorController IdleAttackController()
    {
        var c = new AnimatorController("Test").Trigger("Fire").Bool("Down").Float("Speed").Int("Variant");
        var sm = c.AddLayer("Base Layer").StateMachine;
        var idle = sm.AddState("Idle", Hold("Idle", 0f));
        var attack = sm.AddState("Attack", Hold("Attack", 90f, 0.5f, false));
        var walk = sm.AddState("Walk", Hold("Walk", 45f));
        var dead = sm.AddState("Dead", Hold("Dead", -90f));
        idle.AddTransition(attack).If("Fire").Fade(0f);
        // Exit time counts in clip lengths, not seconds: 1 means the end of the 0.5 s attack,
        // about 30 default steps after it began.
        attack.AddTransition(idle).AtExitTime(1f).Fade(0f);
        idle.AddTransition(walk).Greater("Speed", 0.5f).Fade(0.2f);
        walk.AddTransition(idle).Less("Speed", 0.5f).Fade(0f);
        // Both conditions have to hold together. Down alone leaves the figure where it is until
        // Variant is 2 as well.
        sm.AddAnyStateTransition(dead).If("Down").Equal("Variant", 2).Fade(0f);
        return c;
    }

    [Fact]
    public void Update_zero_applies_a_trigger_in_the_same_frame_and_consumes_it_once()
    {
        using var host = new EngineHost();
        var (animator, arm) = Figure(IdleAttackController());
        // Puts the animator into Idle first, so that the later change of state can only come from
        // the trigger.
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        animator.SetTrigger("Fire");
        Assert.True(animator.IsTriggerSet("Fire"));
        // A zero time step still evaluates transitions and writes the pose, so game code can have
        // a trigger show without waiting for the next frame. With a fade of 0 the arm is at the
        // full 90 degrees at once.
        animator.Update(0f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        Assert.Equal(90f, arm.LocalEulerAngles.Z, 2);
        Assert.False(animator.IsTriggerSet("Fire"));
        // Back to idle at the attack's end; the trigger was used up, so it does not attack again.
        host.Step(45);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void Transitions_follow_float_bool_and_int_conditions_and_cross_fade()
    {
        using var host = new EngineHost();
        var (animator, arm) = Figure(IdleAttackController());
        host.Step();
        animator.SetFloat("Speed", 1f);
        host.Step();
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Walk"));
        // About 0.1 s into the 0.2 s fade, so the arm should be near half of 45 degrees. The range
        // is wide so that the test does not depend on the exact frame in which the fade began.
        host.Step(6);
        // Part way through the 0.2 s fade the arm is between the two poses.
        Assert.InRange(arm.LocalEulerAngles.Z, 5f, 40f);
        host.Step(10);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.Equal(45f, arm.LocalEulerAngles.Z, 2);

        // Variant is still 0 here, so the any-state transition must not fire yet.
        animator.SetBool("Down", true);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        animator.SetInteger("Variant", 2);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Dead"));
        Assert.True(animator.HasParameter("Variant"));
        Assert.False(animator.HasParameter("Nope"));
    }

    [Theory]
    [InlineData(false, "Dead")]
    [InlineData(true, "Attack")]
    public void A_state_that_holds_off_any_state_transitions_plays_out_first(bool holds, string during)
    {
        using var host = new EngineHost();
        var c = IdleAttackController();
        // Set on the controller's state before the figure is built. With true, Attack blocks the
        // any-state transition while it plays; with false, Dead cuts in at once.
        c.Layers[0].StateMachine.States.First(s => s.Name == "Attack").HoldsAnyState = holds;
        var (animator, _) = Figure(c);
        host.Step();
        animator.SetTrigger("Fire");
        // Five steps are about 0.08 s, well inside the 0.5 s attack. The parameters set next
        // therefore arrive while Attack is still playing, and the 30 steps at the end carry it
        // past its finish.
        host.Step(5);
        animator.SetInteger("Variant", 2);
        animator.SetBool("Down", true);
        host.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(during));
        // Back at rest, the waiting transition goes.
        host.Step(30);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Dead"));
    }

    [Fact]
    public void Exit_time_waits_for_the_state_to_play_out()
    {
        using var host = new EngineHost();
        var c = new AnimatorController("Exit");
        var sm = c.AddLayer("Base Layer").StateMachine;
        var a = sm.AddState("A", Hold("A", 0f, 1f));
        var b = sm.AddState("B", Hold("B", 10f));
        // Half of a 1 s clip, so the change is due after 0.5 s. 25 steps reach about 0.42 s and
        // must still show A; 35 steps reach about 0.58 s and must show B.
        a.AddTransition(b).AtExitTime(0.5f).Fade(0f);
        var (animator, _) = Figure(c);
        host.Step(25);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        host.Step(10);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
    }

    [Fact]
    public void A_1d_blend_mixes_two_poses_by_the_parameter_on_an_override_layer()
    {
        using var host = new EngineHost();
        var c = new AnimatorController("Aim").Float("Aim");
        c.AddLayer("Base Layer").StateMachine.AddState("Idle", new ClipBuilder("Legs", 1f).Pose(0f, ("Leg", 5f)).Build());
        // The children sit at thresholds 0 and 1, and a value between them weights the two poses
        // linearly. Aim 0.25 gives 0.75 * 60 + 0.25 * -60 = 30 degrees.
        var tree = new BlendTree("Aim", BlendTreeType.Simple1D, "Aim").AddChild(Hold("High", 60f), 0f).AddChild(Hold("Low", -60f), 1f);
        c.AddLayer("Aim Layer", 1f).StateMachine.AddState("Aiming", tree);
        var (animator, arm) = Figure(c);
        var leg = new SceneObject("Leg", animator.Transform).Transform;
        // Leg joins the hierarchy after Figure has set up the animator, so the bindings are made
        // again to take it in.
        animator.Rebind();
        foreach (var (aim, angle) in new[] { (0f, 60f), (0.25f, 30f), (0.5f, 0f), (1f, -60f) })
        {
            animator.SetFloat("Aim", aim);
            host.Step();
            Assert.Equal(angle, Angle(arm), 2);
        }
        // The aim layer has no pose for Leg, so the base layer's 5 degrees must come through even
        // at full weight.
        Assert.Equal(5f, leg.LocalEulerAngles.Z, 2);
        // Weight 0 hands the arm back to the layers below (the rest pose here).
        animator.SetLayerWeight(animator.GetLayerIndex("Aim Layer"), 0f);
        host.Step();
        Assert.Equal(0f, Angle(arm), 2);
    }

    [Fact]
    public void Root_motion_moves_the_root_by_the_clips_distance_and_follows_facing()
    {
        using var host = new EngineHost();
        var c = new AnimatorController("Walk").Float("WalkMultiplier", 1f);
        // One unit of travel for each 0.5 s pass of the clip, which is 2 units per second at
        // multiplier 1. The first 60 steps last about a second and end near x = 2.
        c.AddLayer("Base Layer").StateMachine.AddState("Walk", new ClipBuilder("Walk", 0.5f).Pose(0f, ("Arm", 0f)).RootMotion(1f).Build())
            .WithSpeedParameter("WalkMultiplier");
        var (animator, _) = Figure(c);
        animator.ApplyRootMotion = true;
        host.Step(60);
        Assert.Equal(2f, animator.Transform.Position.X, 1);
        // Twice the speed is 4 units per second, so 30 steps cover 2 units. The negative x scale
        // turns them leftwards, from 2 back to 0.
        animator.SetFloat("WalkMultiplier", 2f);
        animator.Transform.LocalScale = new Vector3(-1, 1, 1);
        host.Step(30);
        Assert.Equal(0f, animator.Transform.Position.X, 1);
        // Turned a quarter, the root walks along its own x axis: facing left, that is down.
        animator.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        host.Step(30);
        Assert.Equal(0f, animator.Transform.Position.X, 1);
        Assert.Equal(-2f, animator.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_cloned_animator_shares_the_controller_and_has_its_own_state()
    {
        using var host = new EngineHost();
        var (animator, _) = Figure(IdleAttackController());
        host.Step();
        animator.SetFloat("Speed", 3f);
        // The clone is made while Speed is 3 on the source but starts with the parameter's default
        // of 0. Stepping both then sends only the source to Walk.
        var clone = SceneObject.Instantiate(animator);
        Assert.Same(animator.Controller, clone.Controller);
        Assert.Equal(0f, clone.GetFloat("Speed"));
        host.Step(20);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Walk"));
        Assert.True(clone.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    /// <summary>
    /// Euler angles read back between 0 and 360, so a pose of -60 comes out as 300. Values above
    /// 180 are brought down by a full turn to compare with signed angles.
    /// </summary>
    private static float Angle(Transform t)
    {
        var z = t.LocalEulerAngles.Z;
        return z > 180f ? z - 360f : z;
    }
}
