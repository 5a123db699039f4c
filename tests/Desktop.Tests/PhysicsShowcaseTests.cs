/*
 * Runs the physics scene for 90 frames and tells its debug outlines apart by colour alone, counted
 * without a rectangle, so positions are not checked.
 */
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class PhysicsShowcaseTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_physics_showcase_draws_its_colliders_with_debug_drawing_on()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(90, null, "--scene", "physics");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // Static outlines (ground, wall) are green, moving bodies orange, joints magenta.
        var statics = png.CountNear(115, 217, 115, 30);
        var bodies = png.CountNear(255, 191, 77, 30);
        var joints = png.CountNear(230, 102, 230, 30);
        // Logged before the asserts, so a failed run still reports all three counts, not just the
        // one that fell short.
        output.WriteLine($"static {statics}, dynamic {bodies}, joints {joints}");
        Assert.True(statics > 500, "no ground or wall outlines");
        Assert.True(bodies > 100, "no falling bodies");
        Assert.True(joints > 20, "no joints");
    }
}
