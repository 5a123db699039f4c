/*
 * Checks three campaign scenes by counting pixels of known colours inside fixed boxes of the
 * screenshot. Each test gets its picture from Shot, which runs the game for 90 frames in one
 * scene, and measures it with Count or CountNear. The boxes are window coordinates for a 1280 by
 * 720 picture, so moving or recolouring a screen element means changing its box, colour or
 * threshold here too. The counts are written to the test output before the asserts, so a failing
 * run still shows them.
 */
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The campaign's screens in the real window, for a player who has won levels 1 to 7 (level 8 is current).</summary>
public class CampaignWindowTests(ITestOutputHelper output)
{
    private static readonly (byte R, byte G, byte B) _sky = (107, 168, 219);
    private static readonly (byte R, byte G, byte B) _star = (229, 187, 68);
    private static readonly (byte R, byte G, byte B) _lockedPlate = (67, 63, 75);
    private static readonly (byte R, byte G, byte B) _play = (92, 178, 97);
    private static readonly (byte R, byte G, byte B) _window = (41, 48, 66);
    private static readonly (byte R, byte G, byte B) _sea = (36, 76, 115);

    private PngImage Shot(string scene)
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(90, null, "--scene", scene);
        Assert.True(run.ExitCode == 0, run.Output);
        return PngImage.Load(run.Screenshot!);
    }

    /// <summary>
    /// The tolerance of 12 is tight because the plate and window colours are both dark and lie
    /// close together: (67, 63, 75) against (41, 48, 66).
    /// </summary>
    private static int Count(PngImage png, (byte R, byte G, byte B) c, int x0, int y0, int x1, int y1) => png.CountNear(c.R, c.G, c.B, 12, x0, y0, x1, y1);

    [SkippableFact]
    public void The_level_map_shows_won_levels_with_stars_left_of_the_centred_current_level_and_locked_ones_right()
    {
        var png = Shot("campaign-map");
        var sky = Count(png, _sky, 0, 100, 1280, 200);
        // The star boxes leave out x 640 to 700 and the plate boxes x 580 to 700, which keeps the
        // centred current level from counting as right of itself.
        var starsLeft = Count(png, _star, 0, 150, 640, 450);
        var starsRight = Count(png, _star, 700, 150, 1280, 450);
        var lockedRight = Count(png, _lockedPlate, 700, 300, 1280, 600);
        var lockedLeft = Count(png, _lockedPlate, 0, 300, 580, 600);
        output.WriteLine($"sky {sky}, stars left {starsLeft} right {starsRight}, locked left {lockedLeft} right {lockedRight}");
        Assert.True(sky > 60000, "the season's sky is not behind the map");
        Assert.True(starsLeft > 800, "no won stars on the levels before the current one");
        // The limit follows the left count: with 801 star pixels on the left, the integer division
        // allows at most 79 on the right.
        Assert.True(starsRight < starsLeft / 10, "stars shine on levels not won yet");
        Assert.True(lockedRight > 2000 && lockedLeft < lockedRight / 10, "the locked plates are not right of the current level");
    }

    [SkippableFact]
    public void The_info_window_shows_its_stars_bar_and_play_button_over_the_map()
    {
        var png = Shot("campaign-info");
        var window = Count(png, _window, 300, 180, 980, 620);
        var play = Count(png, _play, 500, 500, 780, 590);
        // The stars lit in this window have a slightly darker gold than those on the map, so _star
        // is not used here.
        var stars = Count(png, (219, 175, 50), 480, 180, 800, 290);
        output.WriteLine($"window {window}, play {play}, stars {stars}");
        Assert.True(window > 100000, "no info window in the middle");
        Assert.True(play > 15000, "no green play button at the bottom of the window");
        Assert.True(stars > 1200, "the two stars won are not lit");
    }

    [SkippableFact]
    public void The_world_map_shows_the_seasons_with_the_first_one_open()
    {
        var png = Shot("campaign-world");
        var sea = Count(png, _sea, 0, 600, 1280, 720);
        // Season 1's emblem is a green tree; the locked season 2 shows its pyramid as a black silhouette.
        var firstSeason = png.CountNear(60, 150, 50, 40, 140, 220, 420, 450);
        // Near black within 10 in a box of 270 by 230, or 62,100 pixels; the silhouette has to
        // fill about a tenth of it.
        var secondDark = png.CountNear(0, 0, 0, 10, 480, 220, 750, 450);
        output.WriteLine($"sea {sea}, season 1 green {firstSeason}, season 2 black {secondDark}");
        Assert.True(sea > 100000, "the world map's sea is not on screen");
        Assert.True(firstSeason > 3000, "season 1's picture is not shown in colour");
        Assert.True(secondDark > 6000, "the locked season 2 is not shown in black");
    }
}
