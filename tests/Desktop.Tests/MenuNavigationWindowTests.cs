using System.Globalization;

namespace Varnhold.Desktop.Tests;

/// <summary>
/// The main menu's panels in the real window, driven by quick taps and Escape presses that begin and end between
/// two frames (as a touchpad tap or a fast click does), through the game's own input.
/// </summary>
public class MenuNavigationWindowTests
{
    // Window pixels at 1280 x 720: the gear, the drop-down's two entries and the settings window's language button.
    private const string GEAR = "66,66";
    private const string SETTINGS = "167,177";
    private const string INFO = "167,263";
    private const string LANGUAGE = "812,432";
    // The menu is up by then with network time off (the loading bar takes 2 s).
    private const int READY = 240;
    private const int STEP = 30;

    private static readonly (int R, int G, int B) _entry = (69, 84, 115);
    private static readonly (int R, int G, int B) _languageButton = (245, 163, 56);

    private static PngImage Play(int frames, params (char Kind, string Where)[] steps)
    {
        var dataDir = DesktopRunner.TempFolder("varnhold-nav");
        // Consent given in an earlier run, so the game goes on to the main menu by itself.
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), DesktopRunner.RETURNING_PLAYER_PREFS);
        var args = new List<string> { "--no-network-time" };
        for (var i = 0; i < steps.Length; i++)
        {
            var frame = (READY + i * STEP).ToString(CultureInfo.InvariantCulture);
            if (steps[i].Kind == 'T')
            {
                args.AddRange(["--tap-at", frame + ":" + steps[i].Where]);
            }
            else
            {
                args.AddRange(["--press-escape-at", frame]);
            }
        }
        var run = DesktopRunner.Run(frames, dataDir, [.. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        return PngImage.Load(run.Screenshot!);
    }

    private static int Count(PngImage png, (int R, int G, int B) c, int x0, int y0, int x1, int y1) =>
        png.CountNear((byte)c.R, (byte)c.G, (byte)c.B, 6, x0, y0, x1, y1);

    private static int Sky(PngImage png) => png.CountNear(DesktopRunner.MenuSky.R, DesktopRunner.MenuSky.G, DesktopRunner.MenuSky.B, 6);

    private static int DropDownEntries(PngImage png) => Count(png, _entry, 47, 143, 287, 297);

    [SkippableTheory]
    [InlineData(SETTINGS)]
    [InlineData(INFO)]
    public void After_a_panel_from_the_gear_closes_the_gear_opens_its_own_menu_again(string entry)
    {
        DesktopRunner.RequireXvfb();
        // Gear, the entry, Escape (back to the drop-down), gear (closes it), gear (opens it again).
        var png = Play(READY + 5 * STEP + 40, ('T', GEAR), ('T', entry), ('E', ""), ('T', GEAR), ('T', GEAR));

        Assert.True(DropDownEntries(png) > 20000, "the gear's drop-down is not open: " + DropDownEntries(png));
        Assert.True(Sky(png) > png.Width * png.Height / 4, "a window covers the menu");
        Assert.True(Count(png, _languageButton, 653, 397, 973, 469) < 100, "the settings window came back");
    }

    [SkippableFact]
    public void The_language_window_covers_the_settings_window_and_the_drop_down_is_not_behind_them()
    {
        DesktopRunner.RequireXvfb();
        var png = Play(READY + 3 * STEP + 30, ('T', GEAR), ('T', SETTINGS), ('T', LANGUAGE));

        Assert.True(Count(png, _languageButton, 653, 397, 973, 469) < 100, "the settings window shows through");
        // The language window is the settings window's size: its own header fills the row of the settings title.
        Assert.True(Count(png, _entry, 287, 80, 993, 140) > 30000, "the language header does not cover the settings title");
        Assert.True(Count(png, _entry, 30, 120, 270, 320) < 100, "the gear's drop-down is open behind the windows");
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_escape_closes_one_layer_in_the_order_they_opened(int escapes)
    {
        DesktopRunner.RequireXvfb();
        var steps = new List<(char, string)> { ('T', GEAR), ('T', SETTINGS), ('T', LANGUAGE) };
        for (var i = 0; i < escapes; i++)
        {
            steps.Add(('E', ""));
        }
        var png = Play(READY + steps.Count * STEP + 30, [.. steps]);

        var area = png.Width * png.Height;
        if (escapes == 1)
        {
            // Language closed: the settings window is up again, over a dimmed menu.
            Assert.True(Count(png, _languageButton, 653, 397, 973, 469) > 10000, "the settings window is not back");
            Assert.True(Sky(png) < area / 20, "the menu behind is not dimmed");
            return;
        }
        if (escapes == 2)
        {
            // Settings closed too: the gear's drop-down, open as it was before, over the undimmed menu.
            Assert.True(DropDownEntries(png) > 20000, "the drop-down is not back");
            Assert.True(Sky(png) > area / 4, "something still covers the menu");
            Assert.True(png.CountNear(41, 48, 66, 4) < area / 20, "a window (the exit question?) is on screen");
            return;
        }
        // Language, settings, then the drop-down: the bare main menu, not the question to leave.
        Assert.True(Sky(png) > area / 4, "something still covers the menu");
        Assert.True(DropDownEntries(png) < 100, "the drop-down is still open");
        Assert.True(png.CountNear(41, 48, 66, 4) < area / 20, "a window (the exit question?) is on screen");
    }

    // The menu hero's corner of the window (left of the menu's buttons) and its light ink.
    private static readonly (int R, int G, int B) _heroInk = (237, 232, 219);

    private static int HeroInk(PngImage png) => Count(png, _heroInk, 140, 270, 270, 660);

    [SkippableFact]
    public void The_menu_hero_stands_at_the_left_and_hides_behind_the_settings_window_whose_toggles_are_switches()
    {
        DesktopRunner.RequireXvfb();
        var menu = Play(READY + 60);
        Assert.True(HeroInk(menu) > 2000, "the menu hero is not at the left: " + HeroInk(menu));

        var png = Play(READY + 2 * STEP + 40, ('T', GEAR), ('T', SETTINGS));
        Assert.True(HeroInk(png) < 100, "the menu hero shows through the settings window: " + HeroInk(png));
        // Music is on: a green track with the light knob at its right; the hand switch is off: a dark track, knob left.
        Assert.True(Count(png, (92, 179, 97), 541, 229, 611, 265) > 800, "the music switch is not on");
        Assert.True(Count(png, _heroInk, 576, 229, 611, 265) > 300, "the music switch's knob is not at the right");
        Assert.True(Count(png, (51, 59, 77), 888, 322, 957, 358) > 800, "the hand switch is not off");
        Assert.True(Count(png, (92, 179, 97), 888, 322, 957, 358) < 50, "the hand switch shows green while off");
    }
}
