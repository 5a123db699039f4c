namespace Varnhold.Desktop.Tests;

public class MainMenuBackKeyTests
{
    [SkippableFact]
    public void Escape_on_the_main_menu_asks_whether_to_leave()
    {
        DesktopRunner.RequireXvfb();
        var dataDir = DesktopRunner.TempFolder("varnhold-exit");
        // Consent given in an earlier run, so the game goes on to the start scene and the main menu by itself.
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), DesktopRunner.RETURNING_PLAYER_PREFS);

        // The menu is up well before frame 560 (a failed network-time attempt takes 5 s, the bar 2 s).
        var run = DesktopRunner.Run(600, dataDir, "--press-escape-at", "560");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var area = png.Width * png.Height;
        // The exit question dims the menu's sky behind it and shows its window (41, 48, 66) with a green yes.
        var (r, g, b) = DesktopRunner.DimmedSky;
        Assert.True(png.CountNear(r, g, b, 5) > area / 4, "the menu behind the question is not dimmed");
        Assert.True(png.CountNear(41, 48, 66, 4) > area / 10, "the exit question's window is not on screen");
        Assert.True(png.CountNear(92, 179, 97, 8) > area / 100, "the exit question's yes button is not on screen");
        Directory.Delete(dataDir, true);
    }
}
