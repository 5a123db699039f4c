using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class PhysicsShowcaseTests(ITestOutputHelper output)
{
    [Fact]
    public void The_physics_showcase_draws_its_colliders_with_debug_drawing_on()
    {
        if (!DesktopRunner.XvfbAvailable)
        {
            output.WriteLine("xvfb-run is not installed: the physics showcase test did not run");
            return;
        }
        var run = DesktopRunner.Run(90, null, "--scene", "physics");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // Static outlines (ground, wall) are green, moving bodies orange, joints magenta.
        var statics = png.CountNear(115, 217, 115, 30);
        var bodies = png.CountNear(255, 191, 77, 30);
        var joints = png.CountNear(230, 102, 230, 30);
        output.WriteLine($"static {statics}, dynamic {bodies}, joints {joints}");
        Assert.True(statics > 500, "no ground or wall outlines");
        Assert.True(bodies > 100, "no falling bodies");
        Assert.True(joints > 20, "no joints");
    }
}
