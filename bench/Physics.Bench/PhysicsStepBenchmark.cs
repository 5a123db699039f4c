using System.Numerics;
using BenchmarkDotNet.Attributes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bench.Physics;

/// <summary>
/// One fixed step of a busy scene: 100 dynamic circles bouncing in a closed box through 300 sensors, and 20 hanging
/// ten-part hinge chains. Nothing is allowed to sleep, so every step does the full work.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class PhysicsStepBenchmark
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.VerboseConsole = false;
        _host = new EngineHost();
        Block(new Vector2(0, -0.5f), new Vector2(42, 1));
        Block(new Vector2(0, 30.5f), new Vector2(42, 1));
        Block(new Vector2(-20.5f, 15), new Vector2(1, 32));
        Block(new Vector2(20.5f, 15), new Vector2(1, 32));

        for (var i = 0; i < 300; i++)
        {
            var sensor = At(new Vector2(-18 + i % 30 * 1.24f, 1 + i / 30 * 2f));
            sensor.AddComponent(new BoxCollider2D { Size = new Vector2(0.8f, 0.8f), IsTrigger = true });
            sensor.AddComponent<OverlapCounter>();
        }
        for (var i = 0; i < 100; i++)
        {
            var ball = At(new Vector2(-18 + i % 20 * 1.9f, 4 + i / 20 * 2.5f));
            ball.AddComponent(new CircleCollider2D { Radius = 0.3f, Bounciness = 0.8f });
            var body = ball.AddComponent(new Body2D { SleepingAllowed = false });
            body.Velocity = new Vector2(i % 7 - 3, i % 5 - 2);
        }
        for (var c = 0; c < 20; c++)
        {
            Body2D? previous = null;
            for (var i = 0; i < 10; i++)
            {
                var link = At(new Vector2(-19 + c * 2f + (i + 0.5f) * 0.4f, 28));
                link.AddComponent(new BoxCollider2D { Size = new Vector2(0.4f, 0.08f) });
                var body = link.AddComponent(new Body2D { Mass = 0.2f, SleepingAllowed = false });
                link.AddComponent(new HingeJoint2D
                {
                    ConnectedBody = previous,
                    Anchor = new Vector2(-0.2f, 0),
                    UseLimits = previous is not null,
                    LowerAngle = -45,
                    UpperAngle = 45,
                });
                previous = body;
            }
        }
        // Past the first contacts and pool growth: measure the steady state.
        _host.Step(300, 0.02f);
    }

    /// <summary>Overlap hooks the sensors received so far (to see that they are busy).</summary>
    public int OverlapEvents()
    {
        var total = 0;
        foreach (var c in _host.Loop.Scenes.FindAllOfType<OverlapCounter>())
        {
            total += c.Count;
        }
        return total;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>One frame of 0.02 s: exactly one fixed step.</summary>
    [Benchmark]
    public void Step() => _host.Step(1, 0.02f);

    private static SceneObject At(Vector2 position)
    {
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(position, 0);
        return o;
    }

    private static void Block(Vector2 position, Vector2 size) =>
        At(position).AddComponent(new BoxCollider2D { Size = size });
}
