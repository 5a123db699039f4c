using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>
/// A figure that turns round and grows (a spawn's tween, a walker facing the other way) has its colliders rebuilt on
/// its body each time; they keep their fixtures and refit them, and the world must step as it does with new ones.
/// </summary>
public sealed class RebuildRefitTests
{
    // A dynamic trunk with a box, an offset capsule leg and a hand that is a trigger, walking into a stack of crates.
    private static SceneObject Walker(Vector2 at)
    {
        var o = Make.At("walker", at);
        Make.Body(o, BodyType2D.Dynamic, 3f);
        Make.Box(o, new Vector2(0.5f, 1f));
        var leg = new SceneObject("leg", o.Transform);
        leg.Transform.LocalPosition = new Vector3(0.15f, -0.6f, 0);
        leg.Transform.EulerAngles = new Vector3(0, 0, -15f);
        leg.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.25f, 0.8f), Offset = new Vector2(0.05f, 0) });
        var hand = new SceneObject("hand", o.Transform);
        hand.Transform.LocalPosition = new Vector3(0.45f, 0.2f, 0);
        Make.Circle(hand, 0.15f, trigger: true);
        o.AddComponent<ContactRecorder>().Events.Capacity = 4096;
        return o;
    }

    // Grows over its first steps, turns round every 25 steps, and its trunk, standing on the ground, turns trigger for
    // two steps once (its pair with the ground must hear of it).
    private static (ulong Hash, List<object> Fixtures, long Bytes) Walk(bool inPlace)
    {
        using var host = new EngineHost();
        var physics = host.Loop.GetSystem<PhysicsSystem>();
        physics.RefitsInPlace = inPlace;
        Make.Wall("ground", new Vector2(0, -1.2f), new Vector2(30, 1));
        Make.Stack(5, 2.2f);
        var walker = Walker(new Vector2(0, 0.5f));
        var body = walker.GetComponent<Body2D>()!;
        var trunk = walker.GetComponent<BoxCollider2D>()!;
        long bytes = 0;
        var facing = 1f;
        for (var step = 0; step < 200; step++)
        {
            var grow = MathF.Min(1f, 0.4f + step * 0.1f);
            if (step % 25 == 24)
            {
                facing = -facing;
            }
            walker.Transform.LocalScale = new Vector3(grow * facing, grow, 1);
            if (step == 60 || step == 62)
            {
                trunk.IsTrigger = !trunk.IsTrigger;
            }
            body.Velocity = new Vector2(1.5f * facing, body.Velocity.Y);
            // The rebuilds happen where the step syncs the moved transforms.
            var before = GC.GetAllocatedBytesForCurrentThread();
            physics.SyncTransforms();
            if (step > 100)
            {
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            host.Step();
        }
        var hash = new StateHash();
        hash.MixBodies(physics);
        foreach (var e in walker.GetComponent<ContactRecorder>()!.Events)
        {
            hash.Mix(e.Kind.Length);
            hash.Mix(e.Other.Length);
            hash.Mix(e.Step);
        }
        var fixtures = new List<object>();
        foreach (var c in walker.GetComponentsInChildren<Collider2D>())
        {
            foreach (var tag in c.Fixtures)
            {
                fixtures.Add(tag.Fixture);
                hash.Mix(BitConverter.SingleToInt32Bits(tag.Fixture.Shape.Radius));
                hash.Mix(BitConverter.SingleToInt32Bits(tag.Fixture.Shape.MassData.Centroid.X));
            }
        }
        var events = walker.GetComponent<ContactRecorder>()!.Events;
        Assert.Contains(events, e => e.Kind == "ContactBegin" && e.Other.StartsWith("crate", StringComparison.Ordinal));
        Assert.Contains(events, e => e.Kind == "OverlapBegin" && e.Other == "ground");
        Assert.Contains(events, e => e.Kind == "OverlapBegin" && e.Step > 100);
        return (hash.Value, fixtures, bytes);
    }

    [Fact]
    public void A_figure_turning_and_growing_keeps_its_fixtures_and_steps_and_touches_as_with_new_ones()
    {
        var fresh = Walk(inPlace: false);
        var refitted = Walk(inPlace: true);

        Assert.Equal(fresh.Hash, refitted.Hash);
        // New fixtures at every turn cost bytes; refitted ones cost none.
        Assert.True(fresh.Bytes > 0);
        Assert.Equal(0, refitted.Bytes);
    }

    [Fact]
    public void A_turned_collider_keeps_its_fixtures()
    {
        using var host = new EngineHost();
        var physics = host.Loop.GetSystem<PhysicsSystem>();
        var walker = Walker(Vector2.Zero);
        host.Step(2, 0.02f);
        var colliders = walker.GetComponentsInChildren<Collider2D>();
        var before = colliders.ConvertAll(c => c.Fixtures.ConvertAll(t => t.Fixture));

        walker.Transform.LocalScale = new Vector3(-1, 1, 1);
        physics.SyncTransforms();

        Assert.Equal(3, colliders.Count);
        for (var i = 0; i < colliders.Count; i++)
        {
            Assert.NotEmpty(before[i]);
            Assert.Equal(before[i], colliders[i].Fixtures.ConvertAll(t => t.Fixture));
        }
        // Mirrored: the hand's circle is on the other side of the trunk now.
        var hand = colliders.Find(c => c is CircleCollider2D)!;
        Assert.True(hand.Bounds.Center.X < 0, "the hand stayed at " + hand.Bounds.Center.X);
    }
}
