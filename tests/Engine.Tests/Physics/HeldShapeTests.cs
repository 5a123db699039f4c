using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>
/// A projectile held in a hand is a body switched off while it grows. Its shapes are rebuilt only when they are
/// needed: growing costs nothing a frame, a read of the collider sees its size now, and once it is thrown it steps as
/// one that was held at its last size all along.
/// </summary>
public sealed class HeldShapeTests
{
    private const int HELD = 40;

    // A ball held at (-3, 2) for HELD steps, growing from a tenth of its size (or held at full size), then thrown into
    // a stack of crates beside a sensor.
    private static (ulong Hash, long GrowingBytes, Bounds2D HeldBounds) Throw(bool grows)
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
        var sensor = Make.Wall("sensor", new Vector2(3, 1), new Vector2(1, 3), trigger: true).SceneObject.AddComponent<ContactRecorder>();
        Make.Stack(6, 4);
        var held = Make.At("ball", new Vector2(-3, 2));
        var body = Make.Body(held, BodyType2D.Dynamic, 2f);
        var box = Make.Box(held, new Vector2(0.5f, 0.5f));
        body.Simulated = false;
        held.Transform.LocalScale = grows ? new Vector3(0.1f, 0.1f, 1f) : Vector3.One;
        host.Step(2, 0.02f);

        long bytes = 0;
        var halfway = default(Bounds2D);
        for (var i = 1; i <= HELD; i++)
        {
            if (grows)
            {
                var s = 0.1f + 0.9f * MathF.Min(1f, i / (HELD - 10f));
                held.Transform.LocalScale = new Vector3(s, s, 1f);
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1, 0.02f);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (i == HELD / 2)
            {
                halfway = box.Bounds;
            }
        }

        body.Simulated = true;
        body.Velocity = new Vector2(12, 2);
        host.Step(150, 0.02f);

        var hash = new StateHash();
        hash.MixBodies(host.Loop.GetSystem<PhysicsSystem>());
        foreach (var e in sensor.Events)
        {
            hash.Mix(e.Kind.Length);
            hash.Mix(e.Other.Length);
            hash.Mix(e.Step);
        }
        Assert.Contains(sensor.Events, e => e.Kind == "OverlapBegin");
        return (hash.Value, bytes, halfway);
    }

    [Fact]
    public void A_held_body_that_grows_builds_nothing_until_thrown_and_then_steps_as_one_held_at_its_size()
    {
        var grown = Throw(grows: true);
        var held = Throw(grows: false);

        Assert.Equal(held.Hash, grown.Hash);
        Assert.Equal(0, grown.GrowingBytes);
        // Halfway through, the ball is 0.1 + 0.9 * 20 / 30 of its size: a read sees that, not the size it was built at.
        var side = 0.5f * (0.1f + 0.9f * (HELD / 2) / (HELD - 10f));
        Assert.Equal(side, grown.HeldBounds.Size.X, 0.02f);
        Assert.Equal(0.5f, held.HeldBounds.Size.X, 0.02f);
    }
}
