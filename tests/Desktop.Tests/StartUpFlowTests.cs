namespace Varnhold.Desktop.Tests;

public class StartUpFlowTests
{
    [SkippableFact]
    public void A_returning_player_passes_consent_and_the_loading_bar_and_reaches_the_main_menu()
    {
        DesktopRunner.RequireXvfb();
        var dataDir = DesktopRunner.TempFolder("varnhold-startup");
        // Consent given in an earlier run.
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), DesktopRunner.RETURNING_PLAYER_PREFS);

        // Long enough for a failed network-time attempt (5 s without a network) and the 2 s bar.
        var run = DesktopRunner.Run(600, dataDir);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.NotNull(run.Screenshot);
        var png = PngImage.Load(run.Screenshot!);
        // The main menu's sky (the player's background colour) fills the picture, with the green campaign button;
        // the start scene has neither.
        var (r, g, b) = DesktopRunner.MenuSky;
        Assert.True(png.CountNear(r, g, b, 6) > png.Width * png.Height / 4, "the main menu's sky is not on screen");
        Assert.True(png.CountNear(92, 179, 97, 6) > png.Width * png.Height / 100, "the main menu's campaign button is not on screen");
        var prefs = File.ReadAllText(Path.Combine(dataDir, "prefs.json"));
        Assert.Contains("SaveData", prefs);
        Directory.Delete(dataDir, true);
    }

    [SkippableFact]
    public void A_players_first_run_keeps_a_jit_profile_in_the_data_folder_and_the_next_run_starts_with_it()
    {
        DesktopRunner.RequireXvfb();
        var dataDir = DesktopRunner.TempFolder("varnhold-jit");
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), DesktopRunner.RETURNING_PLAYER_PREFS);
        var profile = Path.Combine(dataDir, DesktopStartup.JIT_PROFILE);

        var first = DesktopRunner.Run(10, dataDir);

        Assert.True(first.ExitCode == 0, first.Output);
        Assert.True(File.Exists(profile) && new FileInfo(profile).Length > 0, "the first run kept no JIT profile");

        var second = DesktopRunner.Run(10, dataDir);

        Assert.True(second.ExitCode == 0, second.Output);
        Assert.True(PngImage.Load(second.Screenshot!).DistinctColours() > 2, "the run with a profile shows no scene");
    }

    [SkippableTheory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_picture_of_a_frame_that_still_loads_the_first_scene_is_written(int frames)
    {
        // Such frames are not put on the screen, except the one a picture is asked of.
        DesktopRunner.RequireXvfb();

        var run = DesktopRunner.Run(frames);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.NotNull(run.Screenshot);
        var png = PngImage.Load(run.Screenshot!);
        Assert.Equal((1280, 720), (png.Width, png.Height));
    }

    [SkippableTheory]
    [InlineData("0")]
    [InlineData("3")]
    public void The_first_frame_already_shows_the_loading_picture_while_the_first_scene_is_built(string scene)
    {
        DesktopRunner.RequireXvfb();

        var run = DesktopRunner.Run(1, null, "--scene", scene);

        Assert.True(run.ExitCode == 0, run.Output);
        // A frame of nothing but the clear colour has one; the picture's dusk sky alone has dozens.
        Assert.True(PngImage.Load(run.Screenshot!).DistinctColours() > 30, "the first frame shows no loading picture");
    }
}
