/*
 * Runs one busy scene twice and compares a hash of the body states and sensor events. Run builds,
 * steps and hashes a fresh scene, so the two results differ if the simulation depends on anything
 * but its setup.
 */
using System.Numerics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;

namespace Varnhold.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    private static ulong Run()
    {
        using var host = new EngineHost();
        Make.Wall("ground", new Vector2(0, -6), new Vector2(40, 1));
        for (var c = 0; c < 3; c++)
        {
            Chains.Build("chain" + c, new Vector2(-6 + c * 4, 2), 6);
        }
        var logs = new List<ContactRecorder>();
        for (var i = 0; i < 5; i++)
        {
            var sensor = Make.Wall("sensor" + i, new Vector2(-8 + i * 4, -4), new Vector2(2, 1), trigger: true);
            logs.Add(sensor.SceneObject.AddComponent<ContactRecorder>());
        }
        var bodies = new List<Body2D>();
        for (var i = 0; i < 20; i++)
        {
            // Heights cycle through 4, 4.7 and 5.4, so the balls start apart and reach the chains
            // and sensors at different times.
            bodies.Add(Make.Ball("ball" + i, new Vector2(-9 + i * 0.9f, 4 + (i % 3) * 0.7f), 0.3f));
        }

        host.Step(500, 0.02f);

        var hash = new StateHash();
        hash.MixBodies(host.Loop.GetSystem<PhysicsSystem>());
        foreach (var log in logs)
        {
            foreach (var e in log.Events)
            {
                // The length identifies the overlap kind: 12 for begin, 11 for stay and 10 for
                // end.
                hash.Mix(e.Kind.Length);
                hash.Mix(e.Step);
            }
        }
        // Without any overlap the events would add nothing to the hash.
        Assert.Contains(logs, l => l.Count("OverlapBegin") > 0);
        return hash.Value;
    }

    [Fact]
    public void A_fixed_scene_stepped_500_times_gives_the_same_state_every_run()
    {
        Assert.Equal(Run(), Run());
    }
}
