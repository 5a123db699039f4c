using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>
/// Parts cloned ahead make room in the physics' lists and in Aether's (its node pool, contact pool, island arrays)
/// for when they come in. The room changes capacities only: a world that made it steps, and begins and ends its
/// contacts, exactly as one that did not.
/// </summary>
public sealed class RoomAheadTests
{
    // A trunk with two limbs on hinges, all dynamic, so figures that land in a heap touch each other and the ground.
    private static SceneObject Figure()
    {
        var template = SceneObject.CreateTemplate("figure");
        var trunk = Make.Body(template, BodyType2D.Dynamic, 2f);
        Make.Box(template, new Vector2(0.4f, 0.8f));
        template.AddComponent<ContactRecorder>();
        for (var side = -1; side <= 1; side += 2)
        {
            var limb = new SceneObject("limb" + side, template.Transform);
            limb.Transform.LocalPosition = new Vector3(0.3f * side, -0.3f, 0);
            Make.Body(limb, BodyType2D.Dynamic, 0.5f);
            limb.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.15f, 0.6f) });
            limb.AddComponent(new HingeJoint2D { ConnectedBody = trunk, Anchor = new Vector2(0, 0.25f), UseLimits = true, LowerAngle = -60f, UpperAngle = 60f });
            limb.AddComponent<ContactRecorder>();
        }
        return template;
    }

    private const int FIGURES = 6;

    // Figures dropped one after another onto a stack of crates (close together, into a heap, or apart), with or
    // without clones of them made ahead (and never placed) to make the room. The bytes are the physics steps'.
    private static (ulong Hash, int Events, long Bytes) Drop(bool room, float spacing)
    {
        using var host = new EngineHost();
        var physics = host.Loop.GetSystem<PhysicsSystem>();
        Make.Wall("ground", new Vector2(0, -1), new Vector2(30, 1));
        Make.Stack(4, 0.5f);
        var template = Figure();
        if (room)
        {
            for (var i = 0; i < FIGURES; i++)
            {
                _ = SceneObject.CloneAhead(template);
            }
        }
        host.Step(2, 0.02f);
        var figures = new List<SceneObject>();
        long bytes = 0;
        for (var step = 0; step < 240; step++)
        {
            if (step % 20 == 0 && figures.Count < FIGURES)
            {
                var at = new Vector3(-0.6f + spacing * figures.Count, 3f, 0);
                var figure = SceneObject.Instantiate(template, at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f * figures.Count));
                foreach (var recorder in figure.GetComponentsInChildren<ContactRecorder>())
                {
                    recorder.Events.Capacity = 1024;
                }
                figures.Add(figure);
                // Building a figure cloned now is not what the room is for.
                physics.SyncTransforms();
            }
            var before = GC.GetAllocatedBytesForCurrentThread();
            physics.PhysicsStep();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var hash = new StateHash();
        hash.MixBodies(physics);
        var events = 0;
        foreach (var figure in figures)
        {
            foreach (var recorder in figure.GetComponentsInChildren<ContactRecorder>())
            {
                foreach (var e in recorder.Events)
                {
                    hash.Mix(e.Kind.Length);
                    hash.Mix(e.Other.Length);
                    hash.Mix(e.Step);
                    events++;
                }
            }
        }
        return (hash.Value, events, bytes);
    }

    [Theory]
    [InlineData(0.35f)]
    [InlineData(2.5f)]
    public void A_world_with_room_made_ahead_steps_and_touches_exactly_as_one_without(float spacing)
    {
        var without = Drop(room: false, spacing);
        var with = Drop(room: true, spacing);

        Assert.True(without.Events > 100, "the figures made only " + without.Events + " contact events");
        Assert.Equal(without.Hash, with.Hash);
        Assert.Equal(without.Events, with.Events);
        // The steps that bring the figures in and let them land: the room took part of their cost ahead.
        Assert.True(with.Bytes < without.Bytes, with.Bytes + " B with the room, " + without.Bytes + " B without");
    }
}
