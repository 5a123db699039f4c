/*
 * Runs the desktop game in its skills scene, casts three skills through scripted taps, and judges
 * each by counting pixels near its effect's colour inside a box of the run's screenshot. Taps and
 * boxes are both fixed in 1280 × 720 pixels, so a change to the scene's layout means adjusting
 * both.
 */
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class StrikeSkillsWindowTests(ITestOutputHelper output)
{
    // The skill row's three buttons at the bottom right of a 1280 × 720 window.
    private const string FIRST = "40:971,617";
    /// <summary>
    /// Taps read frame:x,y, and neighbouring buttons lie 116 pixels apart.
    /// </summary>
    private const string SECOND = "45:1087,617";
    private const string THIRD = "60:1203,617";

    private static readonly (byte R, byte G, byte B) _rock = (82, 77, 92);
    private static readonly (byte R, byte G, byte B) _rayCore = (255, 235, 255);
    private static readonly (byte R, byte G, byte B) _wood = (158, 102, 51);

    // The hero calls down an asteroid, plants a ballista and sweeps the magic ray onto the enemies.
    [SkippableFact]
    public void An_asteroid_falls_a_ballista_stands_and_the_magic_ray_reaches_the_enemies()
    {
        DesktopRunner.RequireXvfb();
        // The last tap, at frame 60, leaves the ray 15 of the 75 frames to show.
        var run = DesktopRunner.Run(75, null, "--scene", "skills", "--skills", "SkillAsteroid,SkillBallista,SkillMagicRay",
            "--tap-at", FIRST, "--tap-at", SECOND, "--tap-at", THIRD);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var rock = png.CountNear(_rock.R, _rock.G, _rock.B, 30, 350, 60, 1100, 520);
        var ray = png.CountNear(_rayCore.R, _rayCore.G, _rayCore.B, 30, 180, 540, 900, 660);
        var ballista = png.CountNear(_wood.R, _wood.G, _wood.B, 40, 230, 590, 360, 690);
        output.WriteLine($"asteroid {rock}, ray {ray}, ballista {ballista}");
        Assert.True(rock > 150, "no asteroid in the sky");
        Assert.True(ray > 150, "no ray along the field");
        Assert.True(ballista > 100, "no ballista beside the hero");
    }
}
