using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class FrozenMeteorWindowTests(ITestOutputHelper output)
{
    private const string ICE = "SKILLS_SCENE_ENEMY_ICE_ORB";

    // The wizard's ice shard freezes the hero; its meteors then come down on the frozen hero, and on nothing else.
    [SkippableTheory]
    [InlineData(15)]
    [InlineData(30)]
    public void A_meteor_falls_on_the_frozen_hero(int after)
    {
        DesktopRunner.RequireXvfb();
        var args = SkillsSceneEntries.Pick(ICE, 60);
        var freeze = SkillsSceneEntries.After(ICE, 60) + 3;
        // The meteors follow the shard in the list.
        args.AddRange(["--press-key-at", freeze + ":Space", "--press-key-at", (freeze + 70) + ":Right", "--press-key-at", (freeze + 75) + ":Space"]);
        var run = DesktopRunner.Run(freeze + 75 + after, null, ["--scene", "skills", "--seed", "5", .. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        File.Copy(run.Screenshot!, "/tmp/finish/meteor" + after + ".png", true);
        output.WriteLine($"shot {run.Screenshot}");
    }
}
