using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class SkillsWindowTests(ITestOutputHelper output)
{
    // The skill row's three buttons at the bottom right of a 1280 × 720 window.
    // The totem is tapped first: in slowed time its 0.8 s rise would take ages, however fast the frames come.
    private const string TOTEM = "40:1087,617";
    private const string BUBBLE = "45:971,617";
    private const string BULLET_TIME = "100:1203,617";

    private static readonly (byte R, byte G, byte B) _bubble = (115, 191, 255);
    private static readonly (byte R, byte G, byte B) _wood = (158, 102, 51);

    // The hero on the left taps its three skills: the mana totem rises beside it, the bubble goes up round it while the
    // enemy archers' shots come in, then time slows and the enemies stand frozen in it.
    [SkippableFact]
    public void Three_skills_tapped_on_the_buttons_show_a_bubble_a_totem_and_slowed_time()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(150, null, "--scene", "skills", "--skills", "SkillBubbleShield,SkillManaTotem,SkillBulletTime",
            "--tap-at", BULLET_TIME, "--tap-at", TOTEM, "--tap-at", BUBBLE);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var bubble = png.CountNear(_bubble.R, _bubble.G, _bubble.B, 40, 80, 550, 220, 690);
        var totem = png.CountNear(_wood.R, _wood.G, _wood.B, 30, 245, 590, 315, 690);
        output.WriteLine($"bubble {bubble}, totem {totem}");
        Assert.True(bubble > 300, "no bubble round the hero");
        Assert.True(totem > 300, "no totem beside the hero");

        // Almost a second later the enemies have barely moved: time is slowed.
        var later = DesktopRunner.Run(200, null, "--scene", "skills", "--skills", "SkillBubbleShield,SkillManaTotem,SkillBulletTime",
            "--tap-at", BULLET_TIME, "--tap-at", TOTEM, "--tap-at", BUBBLE);
        Assert.True(later.ExitCode == 0, later.Output);
        var first = PngImage.Load(run.Screenshot!);
        var second = PngImage.Load(later.Screenshot!);
        var ink = (R: (byte)43, G: (byte)33, B: (byte)41);
        var enemiesFirst = first.CountNear(ink.R, ink.G, ink.B, 30, 400, 560, 900, 690);
        var enemiesLater = second.CountNear(ink.R, ink.G, ink.B, 30, 400, 560, 900, 690);
        output.WriteLine($"enemy ink {enemiesFirst} then {enemiesLater}");
        Assert.True(enemiesLater > enemiesFirst / 2, "the enemies left their places: time did not slow");
    }
}
