using System.Text.Json;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The battle pass in the real window: opened from the main menu and a free reward claimed with the pointer.</summary>
public class BattlePassWindowTests(ITestOutputHelper output)
{
    // The glow round a card waiting for its claim, and the claimed mark's green.
    private static readonly (byte R, byte G, byte B) _glow = (255, 204, 56);
    private static readonly (byte R, byte G, byte B) _claimed = (85, 174, 84);

    // A player whose 200 tokens have passed the pass's first five levels.
    private const string SAVE = """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"bpTokens&200\",\"f\":\"\"}"}}""";

    private const string PASS = "200:1100,130";
    // The window opens on the player's level: the free card of level 5 stands second in the strip.
    private const string LEVEL_5_FREE = "260:427,343";
    private const string CLAIM = "330:640,527";

    private (PngImage Png, string Dir) Run(int frames, params string[] script)
        => DesktopRunner.RunOnSave("varnhold-pass", SAVE, frames, output, ["--no-network-time", "--seed", "7", .. script]);

    [SkippableFact]
    public void The_pass_button_opens_the_pass_and_a_tapped_free_reward_is_claimed_and_paid()
    {
        DesktopRunner.RequireXvfb();
        var (waiting, _) = Run(300, "--tap-at", PASS);
        var (claimed, dir) = Run(420, "--tap-at", PASS, "--tap-at", LEVEL_5_FREE, "--tap-at", CLAIM);

        var glow = (waiting.CountNear(_glow.R, _glow.G, _glow.B, 12, 365, 285, 490, 405), claimed.CountNear(_glow.R, _glow.G, _glow.B, 12, 365, 285, 490, 405));
        var mark = (waiting.CountNear(_claimed.R, _claimed.G, _claimed.B, 30, 430, 270, 490, 320),
            claimed.CountNear(_claimed.R, _claimed.G, _claimed.B, 30, 430, 270, 490, 320));
        output.WriteLine($"glow {glow.Item1} -> {glow.Item2}; claimed mark {mark.Item1} -> {mark.Item2}");
        Assert.True(glow.Item1 > 800, "the level 5 card does not glow as claimable");
        Assert.True(glow.Item2 < glow.Item1 / 4, "the card still glows after its claim");
        Assert.True(mark.Item1 < 50 && mark.Item2 > 200, "the claimed mark did not show");

        // The game quit after its frames: the 200 coins paid and level 5's free reward marked, in one save.
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        using var store = JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("SaveData").GetString()!);
        var ints = "|" + store.RootElement.GetProperty("i").GetString() + "|";
        Assert.Contains("|coins&" + (200 * 3) + "|", ints);
        Assert.Contains("|bpClaimedFree_1&" + (1 << 5) + "|", ints);
    }
}
