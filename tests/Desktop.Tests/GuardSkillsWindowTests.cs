using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class GuardSkillsWindowTests(ITestOutputHelper output)
{
    private const string SPHERE = "SKILLS_SCENE_ENEMY_CATCH_SPHERE";

    private static readonly (byte R, byte G, byte B) _rim = (215, 245, 254);
    // An arrow's wooden shaft seen through the glass.
    private static readonly (byte R, byte G, byte B) _shaft = (160, 141, 118);

    // The wizard raises its catching sphere; the hero shoots three arrows into it, and they hang there.
    [SkippableFact]
    public void The_wizards_sphere_holds_the_heros_arrows()
    {
        DesktopRunner.RequireXvfb();
        // A pinned seed: with some seeds the archers behind the wizard bring the hero low, and the red low-health pulse
        // over the whole screen moves the sphere's and the shafts' colours off the ones counted here.
        var args = new List<string> { "--scene", "skills", "--seed", "5" };
        args.AddRange(SkillsSceneEntries.Pick(SPHERE, 23));
        // The same moments after the pick as when the sphere sat fifteen entries from the end.
        var shift = SkillsSceneEntries.After(SPHERE, 23) - 68;
        args.AddRange(["--press-key-at", (80 + shift) + ":Space", "--drag-at", (120 + shift) + ":300,400:200,420", "--drag-at",
            (170 + shift) + ":300,400:200,430", "--drag-at", (220 + shift) + ":300,400:200,410"]);
        var run = DesktopRunner.Run(300 + shift, null, [.. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var rim = png.CountNear(_rim.R, _rim.G, _rim.B, 20, 250, 450, 580, 720);
        var shafts = png.CountNear(_shaft.R, _shaft.G, _shaft.B, 25, 290, 480, 560, 600);
        output.WriteLine($"rim {rim}, arrow shafts {shafts}; shot {run.Screenshot}");
        Assert.True(rim > 300, "no sphere around the wizard");
        Assert.True(shafts > 10, "no arrow hangs in the sphere");
    }
}
