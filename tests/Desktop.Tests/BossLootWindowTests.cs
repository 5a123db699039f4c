using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The boss loot in the real window, tapped through the real pointer: chest, card pick, win screen.</summary>
public class BossLootWindowTests(ITestOutputHelper output)
{
    private static readonly (byte R, byte G, byte B) _wood = (140, 84, 41);
    private static readonly (byte R, byte G, byte B) _cardBack = (199, 84, 77);
    private static readonly (byte R, byte G, byte B) _winBand = (92, 179, 97);
    private static readonly (byte R, byte G, byte B) _finish = (102, 117, 148);

    private static int Count(PngImage png, (byte R, byte G, byte B) c, int x0, int y0, int x1, int y1) =>
        png.CountNear(c.R, c.G, c.B, 20, x0, y0, x1, y1);

    private PngImage Shot(int frames, params string[] taps)
    {
        DesktopRunner.RequireXvfb();
        var args = new List<string> { "--scene", "boss-loot" };
        foreach (var tap in taps)
        {
            args.Add("--tap-at");
            args.Add(tap);
        }
        var run = DesktopRunner.Run(frames, null, [.. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        return PngImage.Load(run.Screenshot!);
    }

    // The chest lands by frame 200; a tap there opens it and deals five cards; a tap on the middle card picks it, and
    // Finish (shown a few seconds later) leads to the win screen.
    [SkippableFact]
    public void The_chest_opens_to_five_cards_and_the_picked_card_shows_on_the_win_screen()
    {
        var chest = Shot(200);
        var wood = Count(chest, _wood, 480, 300, 800, 560);
        output.WriteLine($"chest: wood {wood}");
        Assert.True(wood > 20000, "no wooden chest in the middle after the boss");

        var cards = Shot(380, "200:640,420");
        var backs = Count(cards, _cardBack, 140, 200, 1140, 440);
        output.WriteLine($"cards: backs {backs}");
        Assert.True(backs > 5 * 20000, "the chest did not open to five face-down cards");

        var picked = Shot(700, "200:640,420", "400:640,320");
        var finish = Count(picked, _finish, 560, 580, 800, 670);
        output.WriteLine($"picked: finish {finish}, backs {Count(picked, _cardBack, 140, 200, 1140, 440)}");
        Assert.True(finish > 10000, "no Finish button after the free pick");

        var win = Shot(1100, "200:640,420", "400:640,320", "720:680,626");
        var band = Count(win, _winBand, 260, 65, 1020, 135);
        output.WriteLine($"win: band {band}");
        Assert.True(band > 30000, "Finish did not lead to the win screen");
    }
}
