using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>
/// A trigger sweep rebuilt between flat edges and a quad on every swing (a melee blade) keeps its carrier and
/// fixtures and refits them; the world must step as it does with new ones.
/// </summary>
public sealed class SweepRefitTests
{
    private static readonly AVector2[] _directions = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1), new(0.6f, -0.8f)];

    // Swings of a blade on a kinematic hand through a stack of crates: each swing starts flat (the blade has not
    // moved), sweeps quads, stands still for a flat step at its end and is switched off until the next one.
    private static (ulong Hash, long Bytes) Swing(bool refit)
    {
        using var host = new EngineHost();
        var physics = host.Loop.GetSystem<PhysicsSystem>();
        physics.RefitsSweeps = refit;
        Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
        Make.Stack(4, 2);
        var hand = Make.At("hand", new Vector2(0, 0.5f));
        hand.AddComponent(new Body2D { BodyType = BodyType2D.Kinematic });
        var sweep = hand.AddComponent(new PolygonCollider2D { IsTrigger = true });
        var recorder = hand.AddComponent<ContactRecorder>();
        recorder.Events.Capacity = 4096;
        var hash = new StateHash();
        long bytes = 0;
        for (var swing = 0; swing < 10; swing++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var (hilt, tip) = Blade(swing * 0.1f);
            for (var step = 0; step < 7; step++)
            {
                var (h, t) = step < 6 ? Blade(swing * 0.1f + step * 0.3f) : (hilt, tip);
                sweep.SetPath([h, t, tip, hilt]);
                (hilt, tip) = (h, t);
                host.Step();
                MixShapes(ref hash, sweep);
            }
            sweep.Enabled = false;
            host.Step();
            sweep.Enabled = true;
            if (swing >= 3)
            {
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        hash.MixBodies(physics);
        foreach (var e in recorder.Events)
        {
            hash.Mix(e.Kind.Length);
            hash.Mix(e.Other.Length);
            hash.Mix(e.Step);
        }
        Assert.Contains(recorder.Events, e => e.Kind == "OverlapBegin" && e.Other.StartsWith("crate", StringComparison.Ordinal));
        return (hash.Value, bytes);
    }

    // Hilt and tip of a blade turned by the angle about the hand, in its local units.
    private static (Vector2, Vector2) Blade(float angle)
    {
        var d = new Vector2(MathF.Cos(angle - 0.6f), MathF.Sin(angle - 0.6f));
        return (d * 0.3f, d * 2.6f);
    }

    private static void MixShapes(ref StateHash hash, PolygonCollider2D sweep)
    {
        foreach (var tag in sweep.Fixtures)
        {
            switch (tag.Fixture.Shape)
            {
                case PolygonShape p:
                    for (var i = 0; i < p.Vertices.Count; i++)
                    {
                        Mix(ref hash, p.Vertices[i]);
                        Mix(ref hash, p.Normals[i]);
                    }
                    break;
                case EdgeShape e:
                    Mix(ref hash, e.Vertex1);
                    Mix(ref hash, e.Vertex2);
                    break;
            }
            foreach (var d in _directions)
            {
                Mix(ref hash, tag.Proxy.GetSupportVertex(d));
            }
        }
    }

    private static void Mix(ref StateHash hash, AVector2 v)
    {
        hash.Mix(BitConverter.SingleToInt32Bits(v.X));
        hash.Mix(BitConverter.SingleToInt32Bits(v.Y));
    }

    [Fact]
    public void A_sweep_turning_flat_and_back_gets_the_shapes_and_touches_new_pieces_would_and_then_allocates_nothing()
    {
        var fresh = Swing(refit: false);
        var refitted = Swing(refit: true);

        Assert.Equal(fresh.Hash, refitted.Hash);
        // New pieces on every swing cost bytes; kept ones cost none once each kind has been built.
        Assert.True(fresh.Bytes > 0);
        Assert.Equal(0, refitted.Bytes);
    }
}
