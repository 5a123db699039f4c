using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class ProjectileSkillsWindowTests(ITestOutputHelper output)
{
    private const string HELIX = "SKILLS_SCENE_ENEMY_HELIX_SKULLS";

    private static readonly (byte R, byte G, byte B) _vine = (77, 184, 64);
    private static readonly (byte R, byte G, byte B) _health = (230, 57, 70);

    private static List<string> CastHelixAt(int from, out int cast)
    {
        var args = SkillsSceneEntries.Pick(HELIX, from);
        cast = SkillsSceneEntries.After(HELIX, from) + 3;
        args.Add("--press-key-at");
        args.Add(cast + ":Space");
        return args;
    }

    // The wizard's helix volley: two skulls weave out of its hand towards the hero. Their embers shift between
    // poison green and gold, so only the skulls themselves are counted.
    [SkippableFact]
    public void The_wizard_sends_two_weaving_skulls_at_the_hero()
    {
        DesktopRunner.RequireXvfb();
        var args = CastHelixAt(60, out var cast);
        // Frames run on the real clock, and a wizard mid-throw casts once its throw is out, so moments up to a second after the key are tried.
        var skulls = 0;
        foreach (var after in (int[])[4, 8, 14, 22, 34, 50, 70])
        {
            var run = DesktopRunner.Run(cast + after, null, ["--scene", "skills", "--seed", "5", .. args]);
            Assert.True(run.ExitCode == 0, run.Output);
            var png = PngImage.Load(run.Screenshot!);
            // Between the hero and the wizard, where only the skulls are this pale.
            skulls = png.CountNear(240, 240, 230, 25, 200, 480, 460, 660);
            output.WriteLine($"skull {skulls} {after} frames after the cast; shot {run.Screenshot}");
            if (skulls > 40)
            {
                break;
            }
        }
        Assert.True(skulls > 40, "no skulls in the air");
    }

    // The hero raises its vine wall, and the wizard's helix volley breaks on it: the wall stands and the hero's health stays full.
    [SkippableFact]
    public void A_vine_wall_takes_the_wizards_helix_volley_for_the_hero()
    {
        DesktopRunner.RequireXvfb();
        var args = CastHelixAt(62, out var cast);
        var run = DesktopRunner.Run(cast + 45, null, ["--scene", "skills", "--seed", "5", "--skills", "SkillVineWall",
            "--tap-at", "40:971,617", "--tap-at", "45:971,617", "--tap-at", "50:971,617", "--tap-at", "55:971,617", .. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var vine = png.CountNear(_vine.R, _vine.G, _vine.B, 30, 130, 450, 420, 690);
        // The right end of the health bar is still red.
        var full = png.CountNear(_health.R, _health.G, _health.B, 40, 380, 30, 412, 50);
        output.WriteLine($"vine {vine}, health bar end {full}; shot {run.Screenshot}");
        Assert.True(vine > 300, "no vine wall before the hero");
        Assert.True(full > 100, "the skulls got past the wall");
    }
}
