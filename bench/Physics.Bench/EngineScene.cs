/*
 * Builds the SceneLayout bodies as engine scene objects and advances them through an EngineHost.
 * The constructor creates the host before any object, because Build never passes the host on, yet
 * Overlaps later finds the counters through the host's scenes. Step then runs one frame of
 * SceneLayout.STEP, and Dispose ends the host with everything built in it.
 */
using System.Numerics;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Bench.Physics;

/// <summary>The scene built from scene objects and stepped by the engine's loop (one fixed step per frame).</summary>
internal sealed class EngineScene : IStepper
{
    private readonly EngineHost _host;

    public EngineScene(int copies)
    {
        Log.VerboseConsole = false;
        _host = new EngineHost();
        for (var k = 0; k < copies; k++)
        {
            // Copies sit 45 apart and a box is 42 wide outside, so copy 0 ends at x = 21 and copy
            // 1 starts at 24; neighbours never share contacts.
            Build(SceneLayout.Offset(k));
        }
    }

    public string Name => "engine";

    public void Step() => _host.Step(1, SceneLayout.STEP);

    /// <summary>
    /// Searches the scenes on each call, so keep it out of timed steps. The sum runs since
    /// construction and counts stays as well as begins: a ball inside one sensor for three steps
    /// adds several.
    /// </summary>
    public int Overlaps()
    {
        var total = 0;
        foreach (var c in _host.Loop.Scenes.FindAllOfType<OverlapCounter>())
        {
            total += c.Count;
        }
        return total;
    }

    public void Dispose() => _host.Dispose();

    private static void Build(Vector2 offset)
    {
        foreach (var (centre, size) in SceneLayout.Walls)
        {
            At(offset + centre).AddComponent(new BoxCollider2D { Size = size });
        }
        for (var i = 0; i < SceneLayout.SENSORS; i++)
        {
            var sensor = At(offset + SceneLayout.Sensor(i));
            sensor.AddComponent(new BoxCollider2D { Size = SceneLayout.SensorSize, IsTrigger = true });
            sensor.AddComponent<OverlapCounter>();
        }
        for (var i = 0; i < SceneLayout.BALLS; i++)
        {
            var ball = At(offset + SceneLayout.Ball(i));
            ball.AddComponent(new CircleCollider2D { Radius = SceneLayout.BALL_RADIUS, Bounciness = SceneLayout.BALL_BOUNCE });
            var body = ball.AddComponent(new Body2D { SleepingAllowed = false });
            body.Velocity = SceneLayout.BallVelocity(i);
        }
        for (var c = 0; c < SceneLayout.CHAINS; c++)
        {
            // Reset for each chain, so its first link has no connected body and hangs from the
            // world.
            Body2D? previous = null;
            for (var i = 0; i < SceneLayout.LINKS; i++)
            {
                var link = At(offset + SceneLayout.Link(c, i));
                link.AddComponent(new BoxCollider2D { Size = SceneLayout.LinkSize });
                var body = link.AddComponent(new Body2D { Mass = SceneLayout.LINK_MASS, SleepingAllowed = false });
                // Link centres are 0.4 apart and the anchor is 0.2 left of centre: in chain 0
                // links 0 and 1 sit at x = -18.8 and -18.4 and meet at -18.6. Only joints between
                // two links get the angle limits.
                link.AddComponent(new HingeJoint2D
                {
                    ConnectedBody = previous,
                    Anchor = SceneLayout.LinkAnchor,
                    UseLimits = previous is not null,
                    LowerAngle = -SceneLayout.LIMIT_DEGREES,
                    UpperAngle = SceneLayout.LIMIT_DEGREES,
                });
                previous = body;
            }
        }
    }

    private static SceneObject At(Vector2 position)
    {
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(position, 0);
        return o;
    }
}
