/*
 * Checks that physics bodies kept through deactivation, or cloned ahead of use, behave exactly
 * like newly made ones. Two methods are used: running the same scene twice in separate hosts and
 * comparing state hashes, and comparing native Aether objects field by field through reflection.
 * Run, Thrown and Walker build the scenes, while AssertSameState and AssertSameShape do the
 * comparing. Changes to bodies reach the physics world on a step or on ApplyPending, so the tests
 * call one of these before they look at native parts.
 */
using System.Numerics;
using System.Reflection;
using nkast.Aether.Physics2D.Collision.Shapes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>A body switched off and on again (a pooled projectile) keeps its Aether body and fixture.</summary>
public sealed class BodyRecyclingTests
{
    private static Body2D Thrown(string name, Vector2 at, bool circle, BodyType2D type, float angle = 0f)
    {
        var o = Make.At(name, at, angle);
        var b = Make.Body(o, type, 2f);
        if (circle)
        {
            Make.Circle(o, 0.3f);
        }
        else
        {
            Make.Box(o, new Vector2(0.6f, 0.3f));
        }
        o.AddComponent<ContactRecorder>();
        return b;
    }

    // A throw into a stack, switched off and thrown again, by the same object or (reuse false) by a new one.
    private static (ulong Hash, Body2D Thrown, object? NativeBefore) Run(bool reuse, bool circle, BodyType2D type)
    {
        // Up to step 75 (60 flying, 15 switched off) both variants do the same things, so a
        // difference in the hash can only come from the second throw.
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
        var sensor = Make.Wall("sensor", new Vector2(3, 1), new Vector2(1, 3), trigger: true).SceneObject.AddComponent<ContactRecorder>();
        Make.Stack(6, 4);
        var first = Thrown("rock", new Vector2(-3, 2), circle, type);
        first.Velocity = new Vector2(12, 2);
        host.Step(60, 0.02f);
        // Taken before the switch-off, for the caller to compare with the body in use at the end.
        var native = first.Native;
        first.SceneObject.SetActive(false);
        host.Step(15, 0.02f);

        var again = first;
        if (reuse)
        {
            // Pose and speeds are set while the object is still off, and the body enters the world
            // with them. They match what the new object gets in the other branch.
            first.Transform.Position = new Vector3(-2, 3, 0);
            first.Transform.EulerAngles = Vector3.Zero;
            first.Velocity = new Vector2(10, 0);
            first.AngularVelocity = 90f;
            first.SceneObject.SetActive(true);
        }
        else
        {
            again = Thrown("rock", new Vector2(-2, 3), circle, type);
            again.Velocity = new Vector2(10, 0);
            again.AngularVelocity = 90f;
        }
        host.Step(150, 0.02f);

        var hash = new StateHash();
        hash.MixBodies(host.Loop.GetSystem<PhysicsSystem>());
        foreach (var log in new[] { sensor, again.GetComponent<ContactRecorder>()! })
        {
            foreach (var e in log.Events)
            {
                // A reused rock's recorder still holds the contacts of its first throw, while a
                // new rock's recorder starts empty. Dropping events up to step 75 leaves the
                // second throw alone in both logs.
                if (e.Step <= 75)
                {
                    continue;
                }
                hash.Mix(e.Kind.Length);
                hash.Mix(e.Other.Length);
                hash.Mix(e.Step);
            }
        }
        // Makes sure the second throw really reaches the sensor; without contacts the comparison
        // would prove little.
        Assert.Contains(sensor.Events, e => e.Kind == "OverlapBegin" && e.Step > 75);
        return (hash.Value, again, native);
    }

    [Theory]
    [InlineData(false, BodyType2D.Dynamic)]
    [InlineData(true, BodyType2D.Dynamic)]
    [InlineData(false, BodyType2D.Kinematic)]
    public void A_body_switched_on_again_steps_exactly_like_a_new_one(bool circle, BodyType2D type)
    {
        // Each call creates and disposes its own host, so the two scenes run one after the other
        // and share no world.
        var fresh = Run(false, circle, type);
        var reused = Run(true, circle, type);

        Assert.Equal(fresh.Hash, reused.Hash);
        Assert.Same(reused.NativeBefore, reused.Thrown.Native);
    }

    // Every field of a kept Aether body (and its fixture) back in the world against a new one built beside it; the
    // island marks and the time-of-impact fraction are set by every step before they are read.
    private static readonly HashSet<string> _setEachStep = ["_island", "<IslandIndex>k__BackingField", "Alpha0"];

    /// <summary>
    /// Walks the instance fields, comparing primitives and enums directly and descending into
    /// structs such as vectors. Floats must be equal to the bit pattern's value, with no tolerance,
    /// since a tiny difference would grow over many steps. The path builds up on the way down so
    /// that a failure names the exact field.
    /// </summary>
    private static void AssertSameState(object expected, object actual, string path)
    {
        foreach (var field in expected.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            // Links to the world, owner and neighbours differ between two bodies by nature, and
            // following them would lead round in circles. Other class-typed fields are skipped
            // too, including lists, so their contents need a check of their own.
            if (_setEachStep.Contains(field.Name) || field.Name is "Tag" or "FixtureList" or "Body" or "Proxies" or "_world" or "ProxyId" || field.FieldType.IsClass && field.FieldType != typeof(string))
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

    [Fact]
    public void A_kept_body_comes_back_in_the_state_of_a_new_one()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
        var kept = Thrown("kept", new Vector2(0, 0.2f), false, BodyType2D.Dynamic);
        // Settings unlike those applied later, so that one carried over from the body's first life
        // would be noticed.
        kept.FixedRotation = true;
        kept.IsBullet = true;
        kept.SleepingAllowed = false;
        kept.LinearDamping = 0.3f;
        kept.Mass = 5f;
        kept.Velocity = new Vector2(3, -1);
        host.Step(20, 0.02f);
        // Force and torque are added after the last step and not used up before the switch-off. A
        // kept body has to come back without them.
        kept.AddForce(new Vector2(50, 20));
        kept.AddTorque(4f);
        var native = kept.Native;
        kept.SceneObject.SetActive(false);
        host.Step(3, 0.02f);

        // Both switched on together with the same settings, one never built before.
        var fresh = Thrown("new", new Vector2(4, 2), false, BodyType2D.Dynamic);
        // Switched off before any step, so this body has not been in the world yet.
        fresh.SceneObject.SetActive(false);
        foreach (var b in new[] { kept, fresh })
        {
            b.Transform.Position = new Vector3(4, 2, 0);
            b.FixedRotation = false;
            b.IsBullet = false;
            b.SleepingAllowed = true;
            b.LinearDamping = 0f;
            b.Mass = 2f;
            b.Velocity = new Vector2(-1, 2);
            b.AngularVelocity = 30f;
            b.SceneObject.SetActive(true);
        }
        // Brings both bodies into the world without advancing time. They stand on the same spot,
        // and a step would make them collide and alter their state.
        host.Loop.GetSystem<PhysicsSystem>().ApplyPending();

        // Two nulls would also pass as the same object.
        Assert.NotNull(native);
        Assert.Same(native, kept.Native);
        AssertSameState(fresh.Native!, kept.Native!, "body");
        var keptFixture = kept.GetComponent<Collider2D>()!.Fixtures[0].Fixture;
        var freshFixture = fresh.GetComponent<Collider2D>()!.Fixtures[0].Fixture;
        AssertSameState(freshFixture, keptFixture, "fixture");
        AssertSameState(freshFixture.Proxies[0], keptFixture.Proxies[0], "proxy");
    }

    // A figure of three parts: a dynamic trunk with a box, a turned kinematic arm with a circle, and a capsule leg on the
    // trunk's body (three shapes, mapped to it by an offset and a turn).
    private static SceneObject Walker()
    {
        // Gives two bodies and three colliders in all: the leg has no body of its own and attaches
        // to the trunk's.
        var template = SceneObject.CreateTemplate("walker");
        Make.Body(template, BodyType2D.Dynamic, 3f);
        Make.Box(template, new Vector2(0.5f, 1f));
        var arm = new SceneObject("arm", template.Transform);
        arm.Transform.LocalPosition = new Vector3(0.4f, 0.3f, 0);
        arm.Transform.EulerAngles = new Vector3(0, 0, 35f);
        Make.Body(arm, BodyType2D.Kinematic);
        Make.Circle(arm, 0.2f);
        var leg = new SceneObject("leg", template.Transform);
        leg.Transform.LocalPosition = new Vector3(-0.1f, -0.7f, 0);
        leg.Transform.EulerAngles = new Vector3(0, 0, -12f);
        leg.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.3f, 0.9f), Offset = new Vector2(0.05f, 0) });
        return template;
    }

    // Placed turned and elsewhere than the template stands, so every shape made ahead is refitted.
    private static readonly Vector3 PlacedAt = new(2, 0.5f, 0);
    /// <summary>
    /// In radians, about 23 degrees; the Euler angles set in this class are in degrees.
    /// </summary>
    private static readonly Quaternion PlacedTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.4f);

    /// <summary>
    /// Polygon corners and normals sit in lists, which AssertSameState passes over, so they are
    /// compared here one by one. For other shapes the field comparison is all there is.
    /// </summary>
    private static void AssertSameShape(Shape expected, Shape actual, string path)
    {
        AssertSameState(expected, actual, path);
        if (expected is PolygonShape p)
        {
            var q = (PolygonShape)actual;
            Assert.Equal(p.Vertices.Count, q.Vertices.Count);
            for (var i = 0; i < p.Vertices.Count; i++)
            {
                AssertSameState(p.Vertices[i], q.Vertices[i], path + ".vertex" + i);
                AssertSameState(p.Normals[i], q.Normals[i], path + ".normal" + i);
            }
        }
    }

    [Fact]
    public void A_figure_cloned_ahead_comes_into_the_world_in_the_state_of_a_new_one_with_the_parts_made_ahead()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
        var template = Walker();
        // Cloned three steps before use, so its parts have been made by the time it is placed.
        var ahead = SceneObject.CloneAhead(template);
        host.Step(3, 0.02f);

        // Placed in the same frame at the same pose: one made then, one made before.
        var fresh = SceneObject.Instantiate(template, PlacedAt, PlacedTurn);
        var warmed = ahead.Place(PlacedAt, PlacedTurn);
        var bodies = warmed.GetComponentsInChildren<Body2D>();
        // Read before ApplyPending, which turns the spare parts into the ones in use. Afterwards
        // the same objects must turn up as Native and Fixtures.
        var spareBodies = bodies.ConvertAll(b => b.Spare);
        var colliders = warmed.GetComponentsInChildren<Collider2D>();
        var spareFixtures = colliders.ConvertAll(c => c.AheadFixtures);
        host.Loop.GetSystem<PhysicsSystem>().ApplyPending();

        var freshBodies = fresh.GetComponentsInChildren<Body2D>();
        Assert.Equal(2, bodies.Count);
        for (var i = 0; i < bodies.Count; i++)
        {
            // Shows that a body really was made ahead, so the next check cannot pass on two nulls.
            Assert.NotNull(spareBodies[i]);
            Assert.Same(spareBodies[i], bodies[i].Native);
            AssertSameState(freshBodies[i].Native!, bodies[i].Native!, "body " + i);
        }
        var freshColliders = fresh.GetComponentsInChildren<Collider2D>();
        Assert.Equal(3, colliders.Count);
        for (var i = 0; i < colliders.Count; i++)
        {
            // The counts differ by collider: one fixture for the box or circle, three for the
            // capsule.
            Assert.Equal(freshColliders[i].Fixtures.Count, colliders[i].Fixtures.Count);
            Assert.Equal(spareFixtures[i]!, colliders[i].Fixtures);
            for (var j = 0; j < colliders[i].Fixtures.Count; j++)
            {
                var a = freshColliders[i].Fixtures[j];
                var b = colliders[i].Fixtures[j];
                AssertSameState(a.Fixture, b.Fixture, "collider " + i + " fixture " + j);
                // Contacts find their collider through the tag.
                Assert.Same(b, b.Fixture.Tag);
                AssertSameState(a.Fixture.Proxies[0], b.Fixture.Proxies[0], "collider " + i + " proxy " + j);
                AssertSameShape(a.Fixture.Shape, b.Fixture.Shape, "collider " + i + " shape " + j);
            }
        }
        // In the world's list where a new one goes: right after the clone made then.
        var list = host.Loop.GetSystem<PhysicsSystem>().World.BodyList;
        // The position matters because the solver goes through bodies in list order. The clone
        // made then adds its trunk and arm, and the placed figure's trunk must follow that arm
        // directly.
        Assert.Equal(list.IndexOf(freshBodies[1].Native!) + 1, list.IndexOf(bodies[0].Native!));
    }

    [Fact]
    public void A_figure_cloned_ahead_falls_and_lands_exactly_like_one_cloned_then()
    {
        // The early clone is made in both runs, though only one places it, so the scenes differ in
        // nothing but where the walker comes from.
        ulong Fall(bool ahead)
        {
            using var host = new EngineHost();
            Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
            var template = Walker();
            var early = SceneObject.CloneAhead(template);
            host.Step(3, 0.02f);
            var walker = ahead ? early.Place(PlacedAt, PlacedTurn) : SceneObject.Instantiate(template, PlacedAt, PlacedTurn);
            walker.GetComponent<Body2D>()!.Velocity = new Vector2(1.5f, 2f);
            // 2.4 s, long enough to fall, hit the ground and settle into contacts, where a small
            // difference in state would spread.
            host.Step(120, 0.02f);
            var hash = new StateHash();
            hash.MixBodies(host.Loop.GetSystem<PhysicsSystem>());
            return hash.Value;
        }

        Assert.Equal(Fall(false), Fall(true));
    }

    [Fact]
    public void Switching_a_body_off_and_on_keeps_its_parts_and_allocates_nothing()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
        // Turned, so the map to its body is the one it was built for only within rounding.
        var b = Thrown("rock", new Vector2(0, 2), false, BodyType2D.Dynamic, 20f);
        var collider = b.GetComponent<Collider2D>()!;
        host.Step(5, 0.02f);
        var native = b.Native;
        var fixture = collider.Fixtures[0].Fixture;
        // One full round of off and on, with a step after each change so that it takes effect.
        // Resetting the position keeps the rounds alike.
        void Cycle()
        {
            b.SceneObject.SetActive(false);
            host.Step(1, 0.02f);
            b.Transform.Position = new Vector3(0, 2, 0);
            b.SceneObject.SetActive(true);
            host.Step(1, 0.02f);
        }
        // A first round outside the measurement takes the one-time costs, such as compiling the
        // methods and growing buffers.
        Cycle();

        // Counts this thread's allocations only, so work on other threads does not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(native, b.Native);
        Assert.Same(fixture, collider.Fixtures[0].Fixture);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_shape_changed_while_switched_off_is_built_anew()
    {
        using var host = new EngineHost();
        var b = Thrown("rock", new Vector2(0, 2), false, BodyType2D.Dynamic);
        var box = b.GetComponent<BoxCollider2D>()!;
        host.Step(2, 0.02f);
        var fixture = box.Fixtures[0].Fixture;
        b.SceneObject.SetActive(false);
        host.Step(1, 0.02f);
        // Changed while the body is off: the kept fixture has the old 0.6 by 0.3 box and no longer
        // fits, so it must be replaced.
        box.Size = new Vector2(2f, 1f);
        b.SceneObject.SetActive(true);
        host.Step(1, 0.02f);

        var rebuilt = box.Fixtures[0].Fixture;
        Assert.NotSame(fixture, rebuilt);
        // The rock is not turned, so the spread of the corners along x is the box's width: 2 for
        // the new size, where the old one would give 0.6.
        var xs = ((PolygonShape)rebuilt.Shape).Vertices.ConvertAll(v => v.X);
        Assert.Equal(2f, xs.Max() - xs.Min(), 3);
    }
}
