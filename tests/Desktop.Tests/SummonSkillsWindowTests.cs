using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class SummonSkillsWindowTests(ITestOutputHelper output)
{
    // The first skill button at the bottom right of a 1280 × 720 window.
    private const string FIRST_BUTTON = "60:971,617";

    private static readonly (byte R, byte G, byte B) _holeCore = (10, 5, 15);
    private static readonly (byte R, byte G, byte B) _swirl = (137, 73, 210);

    // The wizard of the skills scene opens a black hole.
    [SkippableFact]
    public void The_wizard_opens_a_swirling_black_hole_over_the_field()
    {
        DesktopRunner.RequireXvfb();
        var args = new List<string> { "--scene", "skills", "--seed", "5" };
        args.AddRange(SkillsSceneEntries.Pick("SKILLS_SCENE_ENEMY_BLACKHOLE", 60));
        var cast = SkillsSceneEntries.After("SKILLS_SCENE_ENEMY_BLACKHOLE", 60) + 3;
        args.Add("--press-key-at");
        args.Add(cast + ":Space");
        var run = DesktopRunner.Run(cast + 70, null, [.. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var core = png.CountNear(_holeCore.R, _holeCore.G, _holeCore.B, 10, 0, 250, 1280, 690);
        var swirl = png.CountNear(_swirl.R, _swirl.G, _swirl.B, 45, 0, 250, 1280, 690);
        output.WriteLine($"core {core}, swirl {swirl}");
        Assert.True(core > 400, "no black core on the field");
        Assert.True(swirl > 100, "no violet swirl round it");
    }

    // The hero taps its shadow copies: dark doubles of it hang in the air ahead of it, tinted by the sky.
    [SkippableFact]
    public void The_heros_shadow_copies_stand_in_the_air_ahead_of_it()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(80, null, "--scene", "skills", "--seed", "5", "--skills", "SkillShadowCopies,SkillForceSwords,SkillFamiliar",
            "--tap-at", FIRST_BUTTON);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // The tint follows the sky's colour, which a fresh start picks at random: count what is dark against it.
        var doubles = 0;
        for (var y = 140; y < 500; y++)
        {
            for (var x = 420; x < 1280; x++)
            {
                var (r, g, b, _) = png[x, y];
                doubles += r + g + b < 320 ? 1 : 0;
            }
        }
        output.WriteLine($"shadow ink {doubles}");
        Assert.True(doubles > 600, "no shadow double in the air");
    }

    // A flat shot over the enemies' heads, once with the wizard's hole opened on its path and once without. The run
    // without shows the arrow in flight further on; the hole swallows it. Where the arrow is at a given frame depends on
    // the machine's load, so the whole stretch beyond the hole is searched rather than one spot.
    [SkippableFact]
    public void A_black_hole_on_the_arrows_path_swallows_the_heros_arrow()
    {
        DesktopRunner.RequireXvfb();
        var withHole = Shoot(true);
        var without = Shoot(false);
        output.WriteLine($"arrow beyond the hole: {withHole.Arrow} with it, {without.Arrow} without; hole core {withHole.Core}");
        Assert.True(withHole.Core > 200, "the hole did not open on the arrow's path");
        Assert.True(without.Arrow >= 10, "without the hole the arrow was not seen flying on");
        Assert.True(withHole.Arrow * 3 <= without.Arrow, "the arrow flew on past the hole");
    }

    private static (int Arrow, int Core) Shoot(bool openHole)
    {
        const string KEY = "SKILLS_SCENE_ENEMY_BLACKHOLE_ON_PATH";
        var args = new List<string> { "--scene", "skills", "--seed", "5" };
        args.AddRange(SkillsSceneEntries.Pick(KEY, 23));
        var shift = SkillsSceneEntries.After(KEY, 23) - 53;
        if (openHole)
        {
            args.AddRange(["--press-key-at", (70 + shift) + ":Space"]);
        }
        args.AddRange(["--drag-at", (100 + shift) + ":300,400:200,420"]);
        var run = DesktopRunner.Run(146 + shift, null, [.. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // The shaft's warm brown, whatever tint the sky casts: red well over green, green over blue.
        var arrow = 0;
        for (var y = 300; y < 590; y++)
        {
            for (var x = 400; x < 1280; x++)
            {
                var (r, g, b, _) = png[x, y];
                arrow += r - b > 70 && r > g + 25 && g > b + 20 ? 1 : 0;
            }
        }
        return (arrow, png.CountNear(_holeCore.R, _holeCore.G, _holeCore.B, 10, 250, 480, 450, 700));
    }
}
