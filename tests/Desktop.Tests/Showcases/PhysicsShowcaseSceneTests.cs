/*
 * Steps the physics showcase scene through 300 frames in an EngineHost and checks how its arrows,
 * sensor and ragdoll behave. Arrow positions are examined after every step, while the log, the
 * counters and the ragdoll's head are read once at the end.
 */
using Varnhold.Desktop.Showcases;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Physics;
using Varnhold.Engine.Scenes;

namespace Varnhold.Desktop.Tests.Showcases;

public sealed class PhysicsShowcaseSceneTests
{
    [Fact]
    public void The_physics_showcase_runs_headless_and_its_arrows_light_the_sensor_and_stop_at_the_wall()
    {
        // Opened before the host, so registering and loading the scene fall within the capture
        // too.
        using var log = new LogCapture();
        using var host = new EngineHost();
        PhysicsShowcaseScene.Register(host.Loop.Scenes);
        host.LoadScene(PhysicsShowcaseScene.NAME);

        var sensor = host.Loop.Scenes.FindFirstOfType<ShowcaseSensorLight>()!;
        var launcher = host.Loop.Scenes.FindFirstOfType<ShowcaseArrowLauncher>()!;
        var escaped = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            host.Step();
            foreach (var body in host.Loop.Scenes.FindAllOfType<Body2D>())
            {
                if (body.Name.StartsWith("Arrow", StringComparison.Ordinal) && body.Transform.Position.X > 12.5f)
                {
                    // Counts sightings, not arrows: one arrow beyond the limit for three frames
                    // adds 3. Only zero is accepted, so the difference does not matter.
                    escaped++;
                }
            }
        }

        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(launcher.Fired >= 10);
        Assert.True(sensor.Entries >= 5, "entries " + sensor.Entries);
        Assert.Equal(0, escaped);
        var ragdollHead = SceneObject.Find("Head")!;
        // It fell from 11.3 and came to rest on the ledge or the ground, joints holding it together.
        Assert.InRange(ragdollHead.Transform.Position.Y, 0f, 8f);
    }
}
