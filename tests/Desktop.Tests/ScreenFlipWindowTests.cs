using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class ScreenFlipWindowTests(ITestOutputHelper output)
{
    private static readonly (byte R, byte G, byte B) _heroInk = (237, 232, 219);

    // The same level with the hand setting of a saved game at 0 and at 1.
    private static PngImage Level(bool flipped)
    {
        var dataDir = DesktopRunner.TempFolder("varnhold-flip");
        var save = "{\\\"s\\\":\\\"\\\",\\\"i\\\":\\\"scrflp&" + (flipped ? 1 : 0) + "\\\",\\\"f\\\":\\\"\\\"}";
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), "{\"version\":1,\"ints\":{\"gdpr\":1},\"floats\":{},\"strings\":{\"SaveData\":\"" + save + "\"}}");
        var run = DesktopRunner.Run(240, dataDir, "--scene", "6", "--level", "5", "--seed", "7");
        Assert.True(run.ExitCode == 0, run.Output);
        return PngImage.Load(run.Screenshot!);
    }

    [SkippableFact]
    public void The_other_hand_setting_mirrors_the_battle_and_keeps_the_hud_readable()
    {
        DesktopRunner.RequireXvfb();
        var plain = Level(false);
        var mirrored = Level(true);
        // The hero's platform is in the lower left corner, and in the lower right when mirrored.
        var plainLeft = plain.CountNear(_heroInk.R, _heroInk.G, _heroInk.B, 25, 60, 540, 260, 700);
        var plainRight = plain.CountNear(_heroInk.R, _heroInk.G, _heroInk.B, 25, 1020, 540, 1220, 700);
        var mirroredLeft = mirrored.CountNear(_heroInk.R, _heroInk.G, _heroInk.B, 25, 60, 540, 260, 700);
        var mirroredRight = mirrored.CountNear(_heroInk.R, _heroInk.G, _heroInk.B, 25, 1020, 540, 1220, 700);
        output.WriteLine($"hero: plain {plainLeft} left / {plainRight} right, mirrored {mirroredLeft} left / {mirroredRight} right");
        Assert.True(plainLeft > 300 && plainRight < 50, "the plain view has no hero at the left");
        Assert.True(mirroredRight > 300 && mirroredLeft < 50, "the mirrored view has no hero at the right");
        // The screen overlay is not seen through the camera: the level caption stays where it reads.
        var caption = (R: (byte)242, G: (byte)237, B: (byte)224);
        Assert.True(mirrored.CountNear(caption.R, caption.G, caption.B, 30, 540, 50, 740, 100) > 100, "no level caption in the mirrored view");
    }
}
