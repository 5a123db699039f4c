using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class GroundSkillsWindowTests(ITestOutputHelper output)
{
    // The first skill button at the bottom right of a 1280 × 720 window, tapped again and again from the moment the
    // hero may stand: the first tap that finds the button ready casts, the rest meet its cooldown.
    private static readonly string[] _taps = ["--tap-at", "40:971,617", "--tap-at", "45:971,617", "--tap-at", "50:971,617", "--tap-at", "55:971,617",
        "--tap-at", "60:971,617"];

    // Each hero skill from the first button: burning skulls weave out of a ring of fire ahead of the hero, a vine wall
    // stands before it while the archers shoot, a stone pillar towers over the field as it drops and topples.
    [SkippableTheory]
    [InlineData("SkillBurningSkulls", 72, 255, 140, 26, 40, 130, 380, 700, 690, 60)]
    [InlineData("SkillVineWall", 110, 77, 184, 64, 30, 130, 450, 330, 690, 300)]
    [InlineData("SkillFracturedPillar", 85, 125, 120, 132, 30, 0, 0, 700, 450, 800)]
    public void A_hero_skill_from_the_button_shows_on_the_field(string skill, int frames, byte r, byte g, byte b, int tolerance, int x0, int y0, int x1,
        int y1, int least)
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(frames, null, ["--scene", "skills", "--skills", skill, .. _taps]);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var count = png.CountNear(r, g, b, tolerance, x0, y0, x1, y1);
        output.WriteLine($"{skill}: {count} pixels of its colour; shot {run.Screenshot}");
        Assert.True(count >= least, $"{skill} does not show: {count} pixels");
    }
}
