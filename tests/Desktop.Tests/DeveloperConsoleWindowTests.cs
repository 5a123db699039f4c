namespace Varnhold.Desktop.Tests;

public class DeveloperConsoleWindowTests
{
    [SkippableFact]
    public void Under_the_developer_switch_the_backquote_opens_the_console_and_help_lists_the_commands()
    {
        DesktopRunner.RequireXvfb();
        var dataDir = DesktopRunner.TempFolder("varnhold-console");
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), DesktopRunner.RETURNING_PLAYER_PREFS);

        // The menu is up well before frame 560; each key and the text arrive on frames of their own.
        var run = DesktopRunner.Run(620, dataDir, "--developer", "--press-key-at", "560:Backquote", "--type-at", "570:help",
            "--press-key-at", "580:Enter");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Console: > help", run.Output);
        Assert.Contains("Console: Commands:", run.Output);
        var png = PngImage.Load(run.Screenshot!);
        // The console's dark strip over the top of the menu, its light log text, and the sky still below it.
        Assert.True(png.CountNear(41, 48, 66, 12, 0, 0, 1280, 400) > 1280 * 400 / 2, "no console over the top of the screen");
        Assert.True(png.CountNear(242, 237, 224, 40, 0, 40, 1280, 380) > 2000, "no log text in the console");
        Directory.Delete(dataDir, true);
    }
}
