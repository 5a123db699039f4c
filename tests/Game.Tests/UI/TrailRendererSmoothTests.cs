/*
 * Feeds TrailRendererSmooth with positions at a fixed step of 0.02 seconds and reads the points it
 * leaves in its LineRenderer. One test overfills the buffer, the other lets the samples expire.
 * Both get their trail from Make.
 */
using System.Numerics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.UI.Widgets;

namespace Varnhold.Game.Tests.UI;

public class TrailRendererSmoothTests
{
    [Fact]
    public void A_long_trail_keeps_its_newest_samples_instead_of_running_off_its_buffer()
    {
        using var fx = new UiFixture();
        // The 700 steps last 14 seconds, so with a lifetime of 100 no sample expires and only the
        // buffer limit removes any.
        var (trail, line) = Make(lifetime: 100f);

        for (var step = 1; step <= 700; step++)
        {
            trail.Transform.Position = new Vector3(step * 0.5f, 0, 0);
            fx.Host.Step(1, 0.02f);
        }

        Assert.Equal(TrailRendererSmooth.MAXPOINTS, line.PositionCount);
        Assert.Equal(new Vector3(350, 0, 0), line.GetPosition(line.PositionCount - 1));
        // The newest sample is 700 × 0.5 = 350; the oldest left is 100.5, from step 201.
        Assert.Equal(new Vector3(100.5f, 0, 0), line.GetPosition(0));
    }

    [Fact]
    public void A_trail_that_stands_still_fades_one_sample_per_step_to_nothing()
    {
        using var fx = new UiFixture();
        var (trail, line) = Make(lifetime: 0.1f);
        for (var step = 1; step <= 10; step++)
        {
            trail.Transform.Position = new Vector3(step, 0, 0);
            fx.Host.Step(1, 0.02f);
        }
        // 0.1 seconds at 0.02 per step is about five samples.
        Assert.InRange(line.PositionCount, 4, 7);

        fx.Host.Step(20, 0.02f);
        Assert.Equal(0, line.PositionCount);
    }

    private static (TrailRendererSmooth, LineRenderer) Make(float lifetime)
    {
        var o = new SceneObject("Trail");
        // Kept inactive until the line and lifetime are set, so the trail does not start without
        // them.
        o.SetActive(false);
        var line = o.AddComponent<LineRenderer>();
        var trail = o.AddComponent<TrailRendererSmooth>();
        trail.line = line;
        trail.lifetime = lifetime;
        o.SetActive(true);
        return (trail, line);
    }
}
