/*
 * Starts the game on a save with enough stars to unlock the survival range, taps the menu at frame
 * 90, and checks by pixel colour that boards, apples and clock are drawn after 300 frames.
 */
namespace Varnhold.Desktop.Tests;

public class TargetHitWindowTests
{
    [SkippableFact]
    public void Survival_on_the_main_menu_opens_the_target_range_with_its_boards_apples_and_wave_clock()
    {
        DesktopRunner.RequireXvfb();
        // A returning player whose 300 stars have opened the range (a hundred levels won with three stars).
        var stars = new Dictionary<int, int>();
        for (var level = 1; level <= 100; level++)
        {
            stars[level] = 3;
        }
        var dataDir = DesktopRunner.TempFolder("varnhold-range");
        // The save is JSON carried as a string inside the JSON of prefs.json, so its quotes keep a
        // backslash in the file; bare ones would end that string early.
        var save = "{\\\"s\\\":\\\"lvlstrs&" + Varnhold.Core.Save.Storage.SerializeDictionary(stars) + "\\\",\\\"i\\\":\\\"\\\",\\\"f\\\":\\\"\\\"}";
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), "{\"version\":1,\"ints\":{\"gdpr\":1},\"floats\":{},\"strings\":{\"SaveData\":\"" + save + "\"}}");
        var run = DesktopRunner.Run(300, dataDir, "--scene", "3", "--tap-at", "90:1013,580");

        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        Assert.True(png.CountNear(219, 36, 41, 30, 300, 150, 1280, 560) > 2000, "no red boards on the range");
        Assert.True(png.CountNear(220, 50, 50, 50, 20, 20, 220, 90) > 400, "no apples at the top left");
        Assert.True(png.CountNear(92, 199, 250, 30, 420, 20, 860, 52) > 500, "no wave clock at the top");
    }
}
