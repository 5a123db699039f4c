using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class FrozenMeteorWindowTests(ITestOutputHelper output)
{
    private const string ICE = "SKILLS_SCENE_ENEMY_ICE_ORB";

    private static readonly (byte R, byte G, byte B) _rock = (82, 77, 92);
    private static readonly (byte R, byte G, byte B) _frozen = (150, 190, 240);

    // The wizard's ice orbs freeze the hero under ice; the wizard's meteors then come down out of the sky on it.
    [SkippableFact]
    public void A_meteor_falls_on_the_frozen_hero()
    {
        DesktopRunner.RequireXvfb();
        var args = SkillsSceneEntries.Pick(ICE, 60);
        var freeze = SkillsSceneEntries.After(ICE, 60) + 3;
        // The meteors follow the orbs in the list.
        args.AddRange(["--press-key-at", freeze + ":Space", "--press-key-at", (freeze + 70) + ":Right", "--press-key-at", (freeze + 75) + ":Space"]);
        // Frames run on the real clock, so a few moments of the fall are tried.
        var (ice, rock) = (0, 0);
        foreach (var at in (int[])[195, 220, 170, 250, 150, 130])
        {
            var run = DesktopRunner.Run(freeze + at, null, ["--scene", "skills", "--seed", "5", .. args]);
            Assert.True(run.ExitCode == 0, run.Output);
            var png = PngImage.Load(run.Screenshot!);
            ice = png.CountNear(_frozen.R, _frozen.G, _frozen.B, 45, 100, 560, 200, 670);
            rock = png.CountNear(_rock.R, _rock.G, _rock.B, 30, 100, 130, 500, 540);
            var (r, g, b, _) = png[150, 600];
            output.WriteLine($"ice on the hero {ice} (at its chest {r},{g},{b}), meteor rock {rock} at {at}; shot {run.Screenshot}");
            if (ice > 150 && rock > 60)
            {
                break;
            }
        }
        Assert.True(ice > 150, "the hero is not frozen");
        Assert.True(rock > 60, "no meteor in the sky over the hero");
    }
}
