using System.Numerics;
using System.Reflection;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>
/// A figure cloned ahead of its spawn brings the joints between its parts made ahead with their bodies: built from
/// the poses of the moment it comes into the world, each is bit for bit the joint a clone made then gets.
/// </summary>
public sealed class JointsAheadTests
{
    // A trunk with an arm on a limited, driven hinge, a leg welded springily at an angle, and a hand on a plain hinge
    // to the arm (a joint whose connected body is itself jointed). Anchors off the origins, so the poses count.
    private static SceneObject Figure()
    {
        var template = SceneObject.CreateTemplate("figure");
        Make.Body(template, BodyType2D.Dynamic, 3f);
        Make.Box(template, new Vector2(0.5f, 1f));
        var arm = new SceneObject("arm", template.Transform);
        arm.Transform.LocalPosition = new Vector3(0.4f, 0.3f, 0);
        arm.Transform.EulerAngles = new Vector3(0, 0, 35f);
        var armBody = Make.Body(arm, BodyType2D.Dynamic, 0.5f);
        Make.Box(arm, new Vector2(0.15f, 0.5f));
        arm.AddComponent(new HingeJoint2D
        {
            ConnectedBody = template.GetComponent<Body2D>(),
            Anchor = new Vector2(0, 0.2f),
            UseLimits = true,
            LowerAngle = -40f,
            UpperAngle = 70f,
            UseMotor = true,
            MotorSpeed = 30f,
            MaxMotorTorque = 5f,
        });
        var hand = new SceneObject("hand", arm.Transform);
        hand.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        Make.Body(hand, BodyType2D.Dynamic, 0.2f);
        Make.Circle(hand, 0.1f);
        hand.AddComponent(new HingeJoint2D { ConnectedBody = armBody, Anchor = new Vector2(0, 0.05f) });
        var leg = new SceneObject("leg", template.Transform);
        leg.Transform.LocalPosition = new Vector3(-0.1f, -0.7f, 0);
        leg.Transform.EulerAngles = new Vector3(0, 0, -12f);
        Make.Body(leg, BodyType2D.Dynamic, 0.8f);
        Make.Box(leg, new Vector2(0.2f, 0.6f));
        leg.AddComponent(new FixedJoint2D { ConnectedBody = template.GetComponent<Body2D>(), Anchor = new Vector2(0, 0.25f), Frequency = 6f, DampingRatio = 0.4f });
        return template;
    }

    private static readonly Vector3 PlacedAt = new(2, 1.5f, 0);
    private static readonly Quaternion PlacedTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);

    // Every value field of an Aether object and its bases, structs field by field; references (bodies, edges, the
    // world, tags) are checked apart.
    internal static void AssertSameState(object expected, object actual, string path)
    {
        for (var type = expected.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.FieldType.IsValueType)
                {
                    continue;
                }
                var a = field.GetValue(expected)!;
                var b = field.GetValue(actual)!;
                if (field.FieldType.IsPrimitive || field.FieldType.IsEnum)
                {
                    Assert.True(a.Equals(b), $"{path}.{field.Name}: {a} != {b}");
                }
                else
                {
                    AssertSameState(a, b, path + "." + field.Name);
                }
            }
        }
    }

    private static bool Links(nkast.Aether.Physics2D.Dynamics.Body body, nkast.Aether.Physics2D.Dynamics.Joints.Joint joint)
    {
        for (var e = body.JointList; e is not null; e = e.Next)
        {
            if (e.Joint == joint)
            {
                return true;
            }
        }
        return false;
    }

    [Fact]
    public void A_figure_cloned_ahead_brings_its_joints_made_ahead_in_the_state_of_new_ones()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
        var template = Figure();
        var ahead = SceneObject.CloneAhead(template);
        host.Step(3, 0.02f);

        // Placed in the same frame at the same pose: one made then, one made before.
        var fresh = SceneObject.Instantiate(template, PlacedAt, PlacedTurn);
        var warmed = ahead.Place(PlacedAt, PlacedTurn);
        var joints = warmed.GetComponentsInChildren<Joint2D>();
        var madeAhead = joints.ConvertAll(j => j.AheadJoint);
        var physics = host.Loop.GetSystem<PhysicsSystem>();
        physics.ApplyPending();

        var freshJoints = fresh.GetComponentsInChildren<Joint2D>();
        Assert.Equal(3, joints.Count);
        var world = physics.World;
        for (var i = 0; i < joints.Count; i++)
        {
            var a = freshJoints[i].Native!;
            var b = joints[i].Native!;
            Assert.NotNull(madeAhead[i]);
            Assert.Same(madeAhead[i], b);
            Assert.Null(joints[i].AheadJoint);
            AssertSameState(a, b, "joint " + i);
            // Between the bodies the clone brought, linked into both as a new one is, right after the one made then.
            Assert.Same(joints[i].OwnBody!.Native, b.BodyB);
            Assert.Same(joints[i].ConnectedBody!.Native, b.BodyA);
            Assert.True(Links(b.BodyA, b) && Links(b.BodyB, b), "joint " + i + " is not in its bodies' joint lists");
            Assert.Equal(world.JointList.IndexOf(a) + joints.Count, world.JointList.IndexOf(b));
        }
        // The joints woke their bodies as new ones do.
        var bodies = warmed.GetComponentsInChildren<Body2D>();
        var freshBodies = fresh.GetComponentsInChildren<Body2D>();
        for (var i = 0; i < bodies.Count; i++)
        {
            AssertSameState(freshBodies[i].Native!, bodies[i].Native!, "body " + i);
        }
    }

    [Fact]
    public void A_figure_cloned_ahead_swings_on_its_joints_exactly_like_one_cloned_then()
    {
        ulong Swing(bool ahead)
        {
            using var host = new EngineHost();
            Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
            var template = Figure();
            var early = SceneObject.CloneAhead(template);
            host.Step(3, 0.02f);
            var figure = ahead ? early.Place(PlacedAt, PlacedTurn) : SceneObject.Instantiate(template, PlacedAt, PlacedTurn);
            figure.GetComponent<Body2D>()!.Velocity = new Vector2(2.5f, 3f);
            host.Step(150, 0.02f);
            var hash = new StateHash();
            hash.MixBodies(host.Loop.GetSystem<PhysicsSystem>());
            foreach (var j in figure.GetComponentsInChildren<Joint2D>())
            {
                hash.Mix(BitConverter.SingleToInt32Bits(j.ReactionForce.X));
                hash.Mix(BitConverter.SingleToInt32Bits(j.ReactionForce.Y));
            }
            return hash.Value;
        }

        Assert.Equal(Swing(false), Swing(true));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_figure_cloned_ahead_goes_into_the_physics_without_allocating(bool jointed)
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
        var template = Figure();
        if (!jointed)
        {
            foreach (var j in template.GetComponentsInChildren<Joint2D>())
            {
                j.Enabled = false;
            }
        }
        var physics = host.Loop.GetSystem<PhysicsSystem>();
        // The first pays what any world pays once; the next two come into a world that has room for them.
        var first = SceneObject.CloneAhead(template);
        host.Step(2, 0.02f);
        first.Place(PlacedAt, PlacedTurn);
        host.Step(2, 0.02f);
        var clones = new[] { SceneObject.CloneAhead(template), SceneObject.CloneAhead(template) };
        host.Step(2, 0.02f);
        for (var i = 0; i < clones.Length; i++)
        {
            clones[i].Place(PlacedAt + new Vector3(2 * i + 2, 0, 0), PlacedTurn);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        physics.ApplyPending();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(jointed ? 9 : 0, physics.Joints.Count);
        Assert.Equal(0, bytes);
    }
}
