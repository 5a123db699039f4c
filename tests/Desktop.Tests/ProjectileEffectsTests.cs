using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class ProjectileEffectsTests(ITestOutputHelper output)
{
    // The camera shows 10 units over 720 pixels, centred 2.5 units above the ground line at the middle of the window.
    private static int Px(float x) => (int)(640 + x * 72);
    private static int Py(float y) => (int)(360 - (y - 2.5f) * 72);

    private static int Count(PngImage png, (byte R, byte G, byte B) c, int tolerance, float x0, float y0, float x1, float y1) =>
        png.CountNear(c.R, c.G, c.B, tolerance, Px(x0), Py(y1), Px(x1), Py(y0));

    private static readonly (byte R, byte G, byte B) _beamCore = (255, 235, 255);
    private static readonly (byte R, byte G, byte B) _beamGlow = (110, 85, 160);
    private static readonly (byte R, byte G, byte B) _boltCore = (230, 247, 255);
    private static readonly (byte R, byte G, byte B) _fire = (255, 140, 26);

    // The effects come in rounds every 1.6 s of game time; the chain's bolts stay up most of a round and the blast about
    // half a second: of three pictures spread over a round and more, at least one shows each, whatever the machine's pace.
    // The ray holds in all.
    [SkippableFact]
    public void A_ray_a_blast_and_a_lightning_chain_show_at_once()
    {
        DesktopRunner.RequireXvfb();
        var bolt = 0;
        var fire = 0;
        foreach (var frames in new[] { 110, 150, 190 })
        {
            var run = DesktopRunner.Run(frames, null, "--scene", "projectile-effects");
            Assert.True(run.ExitCode == 0, run.Output);
            var png = PngImage.Load(run.Screenshot!);
            var beamCore = Count(png, _beamCore, 30, -6.5f, 0.5f, -3f, 1.7f);
            var beamGlow = Count(png, _beamGlow, 40, -6.5f, 0.5f, -3f, 1.7f);
            var beamAfter = Count(png, _beamCore, 30, -1.8f, 0.5f, -0.9f, 1.7f);
            var b = Count(png, _boltCore, 30, 3.4f, 0.3f, 7.8f, 2.6f);
            var f = Count(png, _fire, 60, -1f, 0f, 2.5f, 4.5f);
            output.WriteLine($"frame {frames}: beam core {beamCore}, glow {beamGlow}, past its figure {beamAfter}, bolt {b}, fire {f}");
            Assert.True(beamCore > 300, "no beam core from the caster to its figure");
            Assert.True(beamGlow > 300, "no glow round the beam");
            Assert.True(beamAfter < 40, "the beam went through the figure it should stop at");
            bolt = Math.Max(bolt, b);
            fire = Math.Max(fire, f);
        }
        Assert.True(bolt > 40, "no lightning bolt along the chain's figures");
        Assert.True(fire > 60, "no fire of the blast among the middle figures");
    }
}
