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
    public void The_other_hand_setting_mirrors_the_battle_and_its_hud_and_the_labels_still_read()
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
        // The HUD mirrors with the battle: the health bar goes over the hero at the top right, the pause button to the
        // top left.
        var red = (R: (byte)230, G: (byte)46, B: (byte)61);
        Assert.True(plain.CountNear(red.R, red.G, red.B, 30, 80, 20, 420, 60) > 3000 && mirrored.CountNear(red.R, red.G, red.B, 30, 80, 20, 420, 60) < 100,
            "the mirrored health bar stayed at the top left");
        Assert.True(mirrored.CountNear(red.R, red.G, red.B, 30, 860, 20, 1200, 60) > 3000, "no health bar at the top right of the mirrored view");
        Assert.True(plain.CountNear(_ink.R, _ink.G, _ink.B, 40, 1190, 20, 1260, 95) > 200 && mirrored.CountNear(_ink.R, _ink.G, _ink.B, 40, 20, 20, 90, 95) > 200,
            "the pause sign did not change corner");
        // Its labels still read: the centred level caption draws the same pixels, and the level label beside the
        // mirrored track has the plain one's letters, not their mirror image.
        Assert.True(Similarity(Ink(plain, 540, 55, 740, 92, false), Ink(mirrored, 540, 55, 740, 92, false)) > 0.9, "the level caption changed");
        var label = Ink(plain, 330, 102, 430, 130, false);
        var readable = Similarity(label, Ink(mirrored, 850, 102, 950, 130, false));
        var backwards = Similarity(label, Ink(mirrored, 850, 102, 950, 130, true));
        output.WriteLine($"level label: {label.Count} inked, {readable:0.00} alike as drawn, {backwards:0.00} alike mirrored");
        Assert.True(label.Count > 50 && readable > 0.9 && readable > backwards + 0.2, "the mirrored level label reads backwards");
    }

    private static readonly (byte R, byte G, byte B) _ink = (242, 237, 224);

    // The label ink in a box, as offsets from its first inked column (read from the right when flip is set).
    private static HashSet<(int X, int Y)> Ink(PngImage png, int x0, int y0, int x1, int y1, bool flip)
    {
        var ink = new List<(int X, int Y)>();
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = png[x, y];
                if (Math.Abs(p.R - _ink.R) <= 40 && Math.Abs(p.G - _ink.G) <= 40 && Math.Abs(p.B - _ink.B) <= 40)
                {
                    ink.Add((flip ? x1 - 1 - x : x - x0, y - y0));
                }
            }
        }
        var first = int.MaxValue;
        foreach (var (x, _) in ink)
        {
            first = Math.Min(first, x);
        }
        var set = new HashSet<(int X, int Y)>();
        foreach (var (x, y) in ink)
        {
            set.Add((x - first, y));
        }
        return set;
    }

    private static float Similarity(HashSet<(int X, int Y)> a, HashSet<(int X, int Y)> b)
    {
        var both = 0;
        foreach (var p in a)
        {
            both += b.Contains(p) ? 1 : 0;
        }
        return both / (float)Math.Max(1, Math.Max(a.Count, b.Count));
    }
}
