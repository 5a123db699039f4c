/*
 * Checks joints by building small scenes in a fresh EngineHost, stepping them at 0.02 a step and
 * reading back gaps, angles, lengths and break state. Each test makes its host before the bodies
 * and joints, then lets host.Step advance them, and changes a joint only between steps. Distances
 * and angles are compared with tolerances, since a solver settles near a constraint and not
 * exactly on it.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;

namespace Varnhold.Engine.Tests.Physics;

public sealed class JointTests
{
    [Fact]
    public void A_hinge_chain_stays_joined_within_its_limits_and_falls_apart_when_its_joints_are_disabled()
    {
        using var host = new EngineHost();
        var joints = Chains.Build("link", Vector2.Zero, 5);

        var worstGap = 0f;
        var worstAngle = 0f;
        for (var step = 0; step < 100; step++)
        {
            // One step at a time, so the two maxima see the state after each of the 100 steps; a
            // single Step(100) would show only the last.
            host.Step(1, 0.02f);
            worstGap = MathF.Max(worstGap, Chains.WorstGap(joints));
            // Starts at 1 because joint 0 pins the first link; only bends between links count
            // towards the angle.
            for (var i = 1; i < joints.Count; i++)
            {
                // A link may bend either way, hence Abs. The range checked later also has a lower
                // bound, so a stiff chain that never bends fails too.
                worstAngle = MathF.Max(worstAngle, MathF.Abs(joints[i].JointAngle));
            }
        }
        var tip = joints[^1].Transform.Position;
        Assert.True(tip.Y < -1.5f, "the chain swings down under gravity (tip at " + tip + ")");
        Assert.True(worstGap < 0.05f, "joints stay together (worst gap " + worstGap + ")");
        // Limits hold within the solver's slop of a couple of degrees.
        Assert.InRange(worstAngle, 5f, 34f);

        foreach (var j in joints)
        {
            j.Enabled = false;
        }
        host.Step(50, 0.02f);
        Assert.True(Chains.WorstGap(joints) > 0.3f, "free links drift apart (gap " + Chains.WorstGap(joints) + ")");
        Assert.True(joints[0].Transform.Position.Y < -4f, "the first link left its pin");
    }

    [Fact]
    public void An_overloaded_joint_breaks_once_raises_its_event_and_stays_until_removed()
    {
        using var host = new EngineHost();
        var weight = Make.Ball("weight", new Vector2(0, -1), 0.2f);
        // Holding this weight still takes 10 times gravity, so a gravity above 5 overloads the
        // limit of 50.
        weight.Mass = 10;
        var rope = weight.SceneObject.AddComponent(new DistanceJoint2D { ConnectedAnchor = Vector2.Zero, AutoConfigureConnectedAnchor = false, BreakForce = 50f });
        var broken = 0;
        // Counted rather than flagged, so an event raised twice fails the test.
        rope.Broken += _ => broken++;

        host.Step(30, 0.02f);

        Assert.Equal(1, broken);
        Assert.True(rope.IsBroken);
        Assert.False(rope.IsActive);
        // Breaking makes the joint inactive but leaves the component on its object, where FirstOn
        // still finds it.
        Assert.Same(rope, Joint2D.FirstOn(weight.SceneObject));
        Assert.True(weight.Transform.Position.Y < -1.5f, "the weight falls once the joint broke");
    }

    [Theory]
    [InlineData(float.PositiveInfinity, 50f, true)]
    [InlineData(50f, float.PositiveInfinity, false)]
    public void A_break_limit_set_or_lifted_on_a_live_joint_counts_from_then_on(float built, float set, bool breaks)
    {
        using var host = new EngineHost();
        var weight = Make.Ball("weight", new Vector2(0, -1), 0.2f);
        weight.Mass = 10;
        var rope = weight.SceneObject.AddComponent(new DistanceJoint2D
        {
            ConnectedAnchor = Vector2.Zero,
            AutoConfigureConnectedAnchor = false,
            BreakForce = built,
        });
        // The joint must be live before the limit changes; otherwise the test would only cover a
        // limit read when the joint is built.
        Assert.True(rope.IsActiveAndEnabled);

        rope.BreakForce = set;
        host.Step(30, 0.02f);

        Assert.Equal(breaks, rope.IsBroken);
    }

    [Fact]
    public void A_rope_length_set_at_run_time_pulls_the_load_up()
    {
        using var host = new EngineHost();
        var load = Make.Ball("load", new Vector2(0, -3), 0.2f);
        var rope = load.SceneObject.AddComponent(new RopeJoint2D { ConnectedAnchor = Vector2.Zero, AutoConfigureConnectedAnchor = false });
        host.Step(20, 0.02f);
        // No Length was given, so the rope is expected to hold the load near its starting distance
        // of 3.
        Assert.InRange(rope.CurrentLength, 2.95f, 3.02f);

        rope.Length = 1f;
        host.Step(60, 0.02f);

        Assert.InRange(rope.CurrentLength, 0.9f, 1.02f);
    }

    [Fact]
    public void A_joint_rebuilt_after_its_bodies_were_moved_by_hand_binds_them_where_they_are_now()
    {
        using var host = new EngineHost();
        var upper = Make.At("upper", Vector2.Zero);
        Make.Box(upper, new Vector2(1f, 0.1f));
        var upperBody = Make.Body(upper, BodyType2D.Kinematic);
        // A child of the upper link, so moving the upper carries it along. Its anchor lies at 1 -
        // 0.5 = 0.5, the right end of the upper's box.
        var lower = Make.At("lower", new Vector2(1f, 0f), 0f, upper.Transform);
        Make.Box(lower, new Vector2(1f, 0.1f));
        var lowerBody = Make.Body(lower, BodyType2D.Kinematic);
        var hinge = lower.AddComponent(new HingeJoint2D
        {
            ConnectedBody = upperBody,
            Anchor = new Vector2(-0.5f, 0f),
            UseLimits = true,
            LowerAngle = -30f,
            UpperAngle = 30f,
        });
        // Lets the hinge work at the old poses first, so there is something stale to rebuild from.
        host.Step(1, 0.02f);

        // Posed between steps (a teleport, an animated bend), then rebuilt before the bodies were synced.
        upper.Transform.Position = new Vector3(0f, 3f, 0f);
        // Turned about its own origin, the lower link's anchor goes to about (0.53, 2.83), some
        // 0.17 from the upper's end at (0.5, 3). 20 degrees is within the limits of 30.
        lower.Transform.LocalEulerAngles = new Vector3(0f, 0f, 20f);
        hinge.Enabled = false;
        hinge.Enabled = true;
        // Only dynamic bodies are moved by a joint, so a wrong binding starts to show from here.
        upperBody.BodyType = BodyType2D.Dynamic;
        lowerBody.BodyType = BodyType2D.Dynamic;

        var worstGap = 0f;
        for (var step = 0; step < 30; step++)
        {
            host.Step(1, 0.02f);
            worstGap = MathF.Max(worstGap, Chains.WorstGap([hinge]));
        }
        Assert.True(worstGap < 0.05f, "the joint stays together (worst gap " + worstGap + ")");
        Assert.True(MathF.Abs(lowerBody.AngularVelocity) < 360f, "the lower link spins at " + lowerBody.AngularVelocity);
    }
}
