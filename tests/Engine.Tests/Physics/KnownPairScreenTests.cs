using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Engine.Tests.Physics;

/// <summary>
/// The screen turns away pairs it finds a contact for; contacts end in many ways (bodies leave, colliders go off and
/// on, objects are destroyed and their proxies reused by newcomers), and one it still took for live would keep a pair
/// from touching again. With the screen on, contacts must begin and end on the same steps as with every pair going to
/// Aether's own callback.
/// </summary>
public sealed class KnownPairScreenTests
{
    private const int STEPS = 400;

    [Fact]
    public void Contacts_begin_and_end_as_without_the_screen_while_bodies_come_go_and_switch_off()
    {
        var screened = Run(screen: true);
        var bare = Run(screen: false);

        Assert.True(bare.Events.Count > 300, "only " + bare.Events.Count + " contact events");
        Assert.Contains(bare.Events, e => e.StartsWith("ContactEnd", StringComparison.Ordinal));
        Assert.Contains(bare.Events, e => e.StartsWith("OverlapEnd", StringComparison.Ordinal));
        Assert.True(screened.Passed * 2 < screened.Reported, screened.Passed + " of " + screened.Reported + " pairs passed the screen");
        Assert.Equal(bare.Events, screened.Events);
        Assert.Equal(bare.Hash, screened.Hash);
    }

    private static (List<string> Events, ulong Hash, long Reported, long Passed) Run(bool screen)
    {
        using var host = new EngineHost();
        var physics = host.Loop.GetSystem<PhysicsSystem>();
        physics.PairScreen.Enabled = screen;
        Make.Wall("ground", new Vector2(0, -4), new Vector2(30, 1));
        var gate = Make.Wall("gate", new Vector2(0, -2.5f), new Vector2(30, 0.3f));
        var sweep = Make.Box(Make.At("sweep", new Vector2(-12, -3)), new Vector2(1, 2), trigger: true);
        var logs = new List<ContactRecorder>();
        var balls = new Queue<SceneObject>();
        for (var step = 0; step < STEPS; step++)
        {
            // A ball every few steps, each gone after a while: newcomers take the proxies the leavers freed.
            if (step % 4 == 0)
            {
                var ball = Make.Ball("ball" + step, new Vector2(-10 + step % 41 * 0.5f, 1 + step % 3), 0.3f);
                logs.Add(ball.SceneObject.AddComponent<ContactRecorder>());
                balls.Enqueue(ball.SceneObject);
                if (balls.Count > 30)
                {
                    SceneObject.Destroy(balls.Dequeue());
                }
            }
            // The gate goes off and on, ending and making again contacts with what rests on it.
            if (step % 50 == 25)
            {
                gate.Enabled = !gate.Enabled;
            }
            // A trigger swept to and fro by its transform, as a blade moves.
            sweep.Transform.Position = new Vector3(-12 + step % 100 * 0.24f, -3, 0);
            host.Step(1, 0.02f);
        }
        var events = new List<string>();
        foreach (var log in logs)
        {
            foreach (var e in log.Events)
            {
                events.Add(e.Kind + " " + e.Other + " " + e.Step);
            }
        }
        var hash = new StateHash();
        hash.MixBodies(physics);
        return (events, hash.Value, physics.PairScreen.Reported, physics.PairScreen.Passed);
    }
}
