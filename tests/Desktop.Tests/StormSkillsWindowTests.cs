using Varnhold.Content.Scenes;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class StormSkillsWindowTests(ITestOutputHelper output)
{
    // The first skill button at the bottom right of a 1280 × 720 window.
    private const string FIRST_BUTTON = "60:971,617";

    private static readonly (byte R, byte G, byte B) _cloud = (25, 28, 40);
    private static readonly (byte R, byte G, byte B) _funnel = (183, 201, 210);

    // The hero calls a thunderstorm: a dark cloud hangs along the top of the view, and rain streaks the sky below it.
    [SkippableFact]
    public void The_heros_thunderstorm_darkens_the_top_of_the_view_with_cloud_and_rain()
    {
        DesktopRunner.RequireXvfb();
        // Tapped twice: on a loaded machine the first tap may come before the hero stands (a second one while the
        // storm runs does nothing).
        var run = DesktopRunner.Run(160, null, "--scene", "skills", "--seed", "5", "--skills", "SkillThunder,SkillWarCry", "--tap-at", FIRST_BUTTON,
            "--tap-at", "80:971,617");
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // Right of the health bars, so only the sky is counted.
        var cloud = png.CountNear(_cloud.R, _cloud.G, _cloud.B, 25, 450, 0, 1280, 40);
        var rain = 0;
        for (var y = 150; y < 450; y++)
        {
            for (var x = 0; x < 1280; x++)
            {
                var (r, g, b, _) = png[x, y];
                rain += r >= 135 && g >= 175 && b >= 215 ? 1 : 0;
            }
        }
        output.WriteLine($"cloud {cloud}, rain {rain}");
        Assert.True(cloud > 6000, "no storm cloud along the top");
        Assert.True(rain > 500, "no rain below the cloud");
    }

    // The hero winds up a tornado: it stands at the hero and grows.
    [SkippableFact]
    public void The_heros_tornado_stands_growing_at_it_while_it_winds_up()
    {
        DesktopRunner.RequireXvfb();
        var args = new List<string> { "--scene", "skills", "--seed", "5" };
        args.AddRange(SkillsSceneEntries.Pick(SkillsSceneWeaponCasts.TORNADO, 60));
        var cast = SkillsSceneEntries.After(SkillsSceneWeaponCasts.TORNADO, 60) + 4;
        args.Add("--press-key-at");
        args.Add(cast + ":Space");
        var run = DesktopRunner.Run(cast + 30, null, [.. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var funnel = png.CountNear(_funnel.R, _funnel.G, _funnel.B, 30, 80, 380, 260, 660);
        // Where it will travel, the field is as it was.
        var ahead = png.CountNear(_funnel.R, _funnel.G, _funnel.B, 30, 300, 380, 900, 660);
        output.WriteLine($"funnel {funnel}, ahead {ahead}");
        Assert.True(funnel > 2000, "no pale funnel at the hero");
        Assert.True(ahead < funnel / 10, "the funnel is not where the hero stands");
    }
}
