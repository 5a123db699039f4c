/*
 * Checks how bodies move under gravity, at bullet speed, below a mirrored parent, as clones and
 * under a point effector. Each test owns an EngineHost, builds its scene with Make, advances it in
 * fixed 0.02 s steps and compares poses and velocities with figures worked out from the step
 * count. A property changed between two Step calls has to take effect in the steps that follow,
 * which several tests rely on by stepping in stages.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Gravity_scale_sets_how_far_a_body_falls_in_one_second(float scale)
    {
        using var host = new EngineHost();
        var ball = Make.Ball("ball", new Vector2(0, 100));
        // The mass must not show in the result: the expected fall has no mass in it.
        ball.Mass = 3;
        ball.GravityScale = scale;

        host.Step(50, 0.02f);

        // Semi-implicit Euler over 50 steps: y = g s dt² (1 + 2 + … + 50).
        var expected = 100 - 9.81f * scale * 0.02f * 0.02f * 1275;
        // The sum is 50 * 51 / 2 = 1275, so scale 2 ends near 100 - 10.01 = 89.99 and scale 0
        // stays at 100.
        Assert.InRange(ball.Transform.Position.Y, expected - 0.001f, expected + 0.001f);
        Assert.InRange(ball.Velocity.Y, -9.81f * scale - 0.001f, -9.81f * scale + 0.001f);
    }

    [Fact]
    public void Each_body_keeps_its_own_gravity_scale_while_others_leave_and_come_back()
    {
        using var host = new EngineHost();
        var still = Make.Ball("still", new Vector2(0, 100));
        var plain = Make.Ball("plain", new Vector2(10, 100));
        var heavy = Make.Ball("heavy", new Vector2(20, 100));
        still.GravityScale = 0;
        heavy.GravityScale = 2;
        host.Step(10, 0.02f);

        // The first body leaves and comes back last; the scale set in between must reach the body it was set on.
        still.Enabled = false;
        host.Step(10, 0.02f);
        heavy.GravityScale = 0.5f;
        still.Enabled = true;
        host.Step(10, 0.02f);

        // With scale 0 throughout, any speed here would mean the returning body picked up another
        // body's scale.
        Assert.Equal(0f, still.Velocity.Y, 4);
        Assert.Equal(100f, still.Transform.Position.Y, 4);
        // plain falls for all 30 steps, 0.6 s. heavy has 0.4 s at scale 2 and 0.2 s at 0.5, so it
        // ends near -8.83.
        Assert.Equal(-9.81f * 0.6f, plain.Velocity.Y, 3);
        Assert.Equal(-9.81f * (2 * 0.4f + 0.5f * 0.2f), heavy.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_bullet_does_not_tunnel_through_a_thin_plank(bool bullet, bool tunnels)
    {
        using var host = new EngineHost();
        Make.Wall("plank", new Vector2(5, 0), new Vector2(0.05f, 3));
        var arrow = Make.At("arrow", Vector2.Zero);
        Make.Box(arrow, new Vector2(0.3f, 0.04f));
        var body = Make.Body(arrow);
        body.GravityScale = 0;
        body.IsBullet = bullet;
        // At 60 units/s the arrow moves 1.2 units a step. Its centre goes from 4.8 to 6.0, and at
        // neither place does its 0.3 length touch the plank at 4.975 to 5.025, so only a sweep
        // between the poses can find the hit.
        body.Velocity = new Vector2(60, 0);

        host.Step(30, 0.02f);

        Assert.Equal(tunnels, arrow.Transform.Position.X > 5);
    }

    [Fact]
    public void Dynamic_bodies_write_their_pose_and_a_mirrored_parent_keeps_the_visual_angle()
    {
        using var host = new EngineHost();
        var root = Make.At("root", new Vector2(2, 0));
        root.Transform.LocalScale = new Vector3(-1, 1, 1);
        var arm = Make.At("arm", new Vector2(2, 0), 0, root.Transform);
        Make.Box(arm, new Vector2(1, 0.2f));
        var body = Make.Body(arm);
        body.GravityScale = 0;
        body.AngularDamping = 0;
        // 90 degrees a second for 50 steps of 0.02 s is a quarter turn; without damping nothing
        // slows it.
        body.AngularVelocity = 90;

        host.Step(50, 0.02f);

        Assert.InRange(body.Rotation, 89f, 90.5f);
        // The transform's own matrix must show the same turn: local +y points to world -x at +90 degrees.
        var up = arm.Transform.TransformVector(Vector3.UnitY);
        // A turn written without regard to the parent's negative x scale would send local +y to
        // world +x instead.
        Assert.True(up.X < -0.99f, "up " + up);
        Assert.Equal(new Vector2(2, 0), Make.Pos(arm));
    }

    [Fact]
    public void A_clone_gets_bodies_of_its_own_and_a_type_switch_takes_effect()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -0.5f), new Vector2(20, 1));
        var template = SceneObject.CreateTemplate("crate");
        template.AddComponent(new BoxCollider2D { Size = new Vector2(0.5f, 0.5f) });
        template.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });

        var a = SceneObject.Instantiate(template, new Vector3(-2, 3, 0), Quaternion.Identity);
        var b = SceneObject.Instantiate(template, new Vector3(2, 3, 0), Quaternion.Identity);
        host.Step(10, 0.02f);
        // A kinematic body ignores gravity and has no velocity here, so its height can be compared
        // exactly.
        Assert.Equal(3f, a.Transform.Position.Y);

        b.GetComponent<Body2D>()!.BodyType = BodyType2D.Dynamic;
        host.Step(100, 0.02f);

        Assert.Equal(3f, a.Transform.Position.Y);
        // The 0.5 crate rests with its centre 0.25 above the ground's top at y = 0.
        Assert.InRange(b.Transform.Position.Y, 0.2f, 0.3f);
        var found = new List<Collider2D>();
        // The box spans y 0.2 to 4.0, clear of the ground but over both crates, so a count of 2
        // leaves no room for a collider of the template.
        Physics2D.OverlapBox(new Vector2(0, 2.1f), new Vector2(10, 3.8f), 0, found);
        Assert.Equal(2, found.Count);
    }

    [Fact]
    public void A_point_effector_pushes_bodies_in_its_mask_outwards_for_its_lifetime()
    {
        using var host = new EngineHost();
        var effector = Make.At("blast", Vector2.Zero);
        Make.Circle(effector, 2f, trigger: true);
        effector.AddComponent(new PointEffector2D { ForceMagnitude = 50, ColliderMask = Layers.GetMask("Default"), Lifetime = 0.2f });
        var left = Make.Ball("left", new Vector2(-1, 0));
        var right = Make.Ball("right", new Vector2(1, 0));
        var shielded = Make.Ball("shielded", new Vector2(0, 1));
        // This ball is within the 2 unit radius, so only the mask can spare it; the one at y = -5
        // is spared by distance.
        shielded.SceneObject.Layer = Layers.NameToLayer("Background");
        var outside = Make.Ball("outside", new Vector2(0, -5));
        foreach (var b in new[] { left, right, shielded, outside })
        {
            b.GravityScale = 0;
        }

        // These 20 steps last 0.4 s, twice the effector's lifetime. Each step of push adds 50 *
        // 0.02 = 1 unit/s, so the 0.5 tolerance on the speed allows neither a missing step nor an
        // extra one.
        host.Step(20, 0.02f);
        var speed = right.Velocity.X;
        host.Step(20, 0.02f);

        // 50 N on 1 kg for 0.2 s.
        Assert.InRange(speed, 9.5f, 10.5f);
        Assert.Equal(speed, right.Velocity.X, 3);
        Assert.InRange(left.Velocity.X, -10.5f, -9.5f);
        Assert.Equal(Vector2.Zero, shielded.Velocity);
        Assert.Equal(Vector2.Zero, outside.Velocity);
    }
}
