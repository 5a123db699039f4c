using Varnhold.Content.Scenes;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class LevelSceneTests(ITestOutputHelper output)
{
    // The level camera's view of the field on a 1280 × 720 window; the ground's top is at y -9.74.
    private static readonly (float Size, System.Numerics.Vector2 Centre) _view = LevelsGameScene.FieldView(1280f / 720f);
    private static int Px(float x) => (int)(640 + (x - _view.Centre.X) * 360f / _view.Size);
    private static int Py(float y) => (int)(360 - (y - _view.Centre.Y) * 360f / _view.Size);

    private static readonly (byte R, byte G, byte B) _heroInk = (237, 232, 219);
    private static readonly (byte R, byte G, byte B) _enemyInk = (43, 33, 41);
    private static readonly (byte R, byte G, byte B) _hood = (153, 89, 217);
    private static readonly (byte R, byte G, byte B) _caption = (242, 237, 224);

    private static int Count(PngImage png, (byte R, byte G, byte B) c, float x0, float y0, float x1, float y1) =>
        png.CountNear(c.R, c.G, c.B, 25, Px(x0), Py(y1), Px(x1), Py(y0));

    // Level 5's wave: two swordsmen march in from the right and a hooded flier takes to the air above the field.
    [SkippableFact]
    public void A_level_plays_its_first_wave_against_the_hero()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(900, null, "--scene", "6", "--level", "5", "--seed", "7");
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var hero = Count(png, _heroInk, -17f, -9.7f, -13f, -6f);
        var walkers = Count(png, _enemyInk, -6f, -9.7f, 19f, -6.5f);
        var flier = Count(png, _hood, -1f, -6f, 19f, 10f);
        var caption = png.CountNear(_caption.R, _caption.G, _caption.B, 30, 540, 50, 740, 100);
        output.WriteLine($"hero {hero}, walkers {walkers}, flier's hood {flier}, caption {caption}");
        Assert.True(hero > 300, "no hero on its platform at the left");
        Assert.True(walkers > 400, "no enemies on the ground of the field");
        Assert.True(flier > 40, "no hooded flier over the field");
        Assert.True(caption > 100, "no level caption under the progress bar");
    }

    // A test option: the level is played on a copy, and the player's save stays byte for byte as it was.
    [SkippableFact]
    public void Playing_a_level_with_the_level_option_leaves_the_save_as_it_was()
    {
        DesktopRunner.RequireXvfb();
        var dir = DesktopRunner.TempFolder("varnhold-level");
        var prefs = Path.Combine(dir, "prefs.json");
        File.WriteAllText(prefs, DesktopRunner.RETURNING_PLAYER_PREFS);
        var before = File.ReadAllBytes(prefs);
        var run = DesktopRunner.Run(120, dir, "--scene", "6", "--level", "99999", "--seed", "7");
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Equal(before, File.ReadAllBytes(prefs));
        Assert.False(File.Exists(prefs + ".bak"), "the save was written again");
    }

    // One level of each season, before its first shot: five skies and bands, and the hero on its platform in each.
    [SkippableFact]
    public void Every_season_fights_before_its_own_backdrop_with_the_hero_in_plain_sight()
    {
        DesktopRunner.RequireXvfb();
        var skies = new List<(int R, int G, int B)>();
        foreach (var level in new[] { 1, 150, 250, 350, 450 })
        {
            var run = DesktopRunner.Run(40, null, "--scene", "6", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "7");
            Assert.True(run.ExitCode == 0, run.Output);
            var png = PngImage.Load(run.Screenshot!);
            var hero = Count(png, _heroInk, -17f, -9.7f, -13f, -6f);
            // High sky, the far band and the near band, sampled where no figure stands at the start.
            var (sr, sg, sb, _) = png[Px(0f), Py(6f)];
            var (fr, fg, fb, _) = png[Px(-8f), Py(-8.2f)];
            output.WriteLine($"level {level}: hero {hero}, sky ({sr},{sg},{sb}), low band ({fr},{fg},{fb})");
            Assert.True(hero > 300, "no hero to be seen on level " + level);
            skies.Add((sr, sg, sb));
        }
        for (var a = 0; a < skies.Count; a++)
        {
            for (var b = a + 1; b < skies.Count; b++)
            {
                var d = Math.Abs(skies[a].R - skies[b].R) + Math.Abs(skies[a].G - skies[b].G) + Math.Abs(skies[a].B - skies[b].B);
                Assert.True(d > 30, $"seasons {a + 1} and {b + 1} share a sky: {skies[a]} and {skies[b]}");
            }
        }
    }
}
