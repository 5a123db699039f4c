/*
 * Checks the character selection and the main menu buttons around it by counting plate, header and
 * figure colours in fixed boxes of the screenshot. Two tests start the whole game through
 * TapFromMenu and tap one menu button; the others start straight in scene 9. A class card is
 * recognised by the colour of its plate: the archer's in the large middle box, the thrower's in
 * the smaller box to its right. The same middle box also tells whether the carousel is on screen
 * at all, which the Escape test relies on.
 */
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class CharacterSelectWindowTests(ITestOutputHelper output)
{
    private static readonly (byte R, byte G, byte B) _archerPlate = (76, 168, 76);
    private static readonly (byte R, byte G, byte B) _throwerPlate = (217, 107, 46);
    private static readonly (byte R, byte G, byte B) _heroInk = (225, 225, 210);

    /// <summary>
    /// The tolerance of 30 is wide enough for shading on the plates, yet the archer's green and the
    /// thrower's orange differ by 141 in red alone, so neither counts as the other.
    /// </summary>
    private static int Count(PngImage png, (byte R, byte G, byte B) c, int x0, int y0, int x1, int y1) =>
        png.CountNear(c.R, c.G, c.B, 30, x0, y0, x1, y1);

    private static readonly (byte R, byte G, byte B) _header = (69, 84, 115);

    // The whole game from its start (consent given earlier): the main menu is up at frame 240, then one tap.
    private static PngImage TapFromMenu(string where, int frames)
    {
        var dataDir = DesktopRunner.TempFolder("varnhold-classes");
        // The consent has to be in the folder before the game starts; without it the tap at frame
        // 240 could not count on finding the main menu.
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{}}""");
        var run = DesktopRunner.Run(frames, dataDir, "--no-network-time", "--tap-at", "240:" + where);
        Assert.True(run.ExitCode == 0, run.Output);
        return PngImage.Load(run.Screenshot!);
    }

    [SkippableFact]
    public void The_heroes_button_of_the_main_menu_opens_the_selection()
    {
        DesktopRunner.RequireXvfb();
        // The tap lands at frame 240, which leaves 180 frames for the selection to open before the
        // picture is taken.
        var png = TapFromMenu("640,259", 420);
        var archerPlate = Count(png, _archerPlate, 470, 450, 810, 560);
        var throwerPlate = Count(png, _throwerPlate, 930, 410, 1150, 490);
        output.WriteLine($"archer plate {archerPlate}, thrower plate {throwerPlate}");
        Assert.True(archerPlate > 20000 && throwerPlate > 10000, "the character selection did not open");
    }

    [SkippableFact]
    public void The_statistics_button_of_the_main_menu_opens_the_statistics_panel()
    {
        DesktopRunner.RequireXvfb();
        var png = TapFromMenu("640,353", 300);
        // The panel's header row spans the window; the menu has nothing of that colour up there.
        var header = Count(png, _header, 160, 92, 480, 155);
        output.WriteLine($"header row {header}");
        // The box is 320 by 63, or 20,160 pixels, so about three quarters of it must have the
        // header's colour.
        Assert.True(header > 15000, "the statistics panel did not open");
    }

    [SkippableFact]
    public void The_selection_opens_on_the_current_class_in_the_middle_with_the_next_card_beside_it()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(90, null, "--scene", "9");
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var archerPlate = Count(png, _archerPlate, 470, 450, 810, 560);
        // The figure's box ends at y 430, above the plate's box that starts at 450, so the card's
        // plate cannot stand in for a missing hero.
        var archerFigure = Count(png, _heroInk, 560, 150, 760, 430);
        var throwerPlate = Count(png, _throwerPlate, 930, 410, 1150, 490);
        output.WriteLine($"archer plate {archerPlate}, archer figure {archerFigure}, thrower plate {throwerPlate}");
        Assert.True(archerPlate > 20000, "the archer's card is not the large one in the middle");
        Assert.True(archerFigure > 3000, "no hero figure stands on the archer's card");
        Assert.True(throwerPlate > 10000, "the thrower's card is not to the right");
    }

    // The info page first, then the screen: two presses of Escape, and the carousel is gone.
    [SkippableFact]
    public void Escape_closes_the_hero_info_page_and_then_leaves_the_selection()
    {
        DesktopRunner.RequireXvfb();
        // The archer's "i" in the top right corner of the middle card.
        var info = DesktopRunner.Run(150, null, "--scene", "9", "--tap-at", "90:766,132");
        // A run gives one picture, so each stage needs its own run: the same tap at frame 90, then
        // no Escape, one at 120, or a second at 150. The last run goes on to frame 300 to let the
        // screen change finish.
        var back = DesktopRunner.Run(150, null, "--scene", "9", "--tap-at", "90:766,132", "--press-escape-at", "120");
        var left = DesktopRunner.Run(300, null, "--scene", "9", "--tap-at", "90:766,132", "--press-escape-at", "120", "--press-escape-at", "150");
        Assert.True(info.ExitCode == 0 && back.ExitCode == 0 && left.ExitCode == 0, info.Output + back.Output + left.Output);
        int Plate(DesktopRunner.Result r) => Count(PngImage.Load(r.Screenshot!), _archerPlate, 470, 450, 810, 560);
        var (onInfo, onBack, onLeft) = (Plate(info), Plate(back), Plate(left));
        output.WriteLine($"archer plate: info page {onInfo}, one escape {onBack}, two escapes {onLeft}");
        // The limits of 5,000 and 20,000 lie far apart, so a carousel caught half drawn fails the
        // test instead of passing as open or closed.
        Assert.True(onInfo < 5000, "the info page did not open over the carousel");
        Assert.True(onBack > 20000, "one escape did not bring the carousel back");
        Assert.True(onLeft < 5000, "a second escape did not leave the selection");
    }
}
