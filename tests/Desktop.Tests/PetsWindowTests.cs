using System.Text.Json;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The pets screen in the real window: opened from the main menu, a gems pet bought and upgraded with the pointer.</summary>
public class PetsWindowTests(ITestOutputHelper output)
{
    // The grid's frame (the window colour) and the upgrade panel's body (the header colour).
    private static readonly (byte R, byte G, byte B) _frame = (41, 48, 66);
    private static readonly (byte R, byte G, byte B) _panel = (69, 84, 115);

    // A player who has fired a shot (so the Pets button shows) with 700 gems: the store keeps three times the
    // balance beside its check value.
    private const string SAVE = """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"gems&2100|gemsChk&222570932|shtTTL&1\",\"f\":\"\"}"}}""";

    private const string PETS = "200:67,183";
    private const string CHICKEN = "815,180";
    private const string BUY = "640,593";
    private const string UPGRADE = "480,347";
    private const string LEVEL_UP = "373,573";

    private static int Count(PngImage png, (byte R, byte G, byte B) c, int x0, int y0, int x1, int y1) =>
        png.CountNear(c.R, c.G, c.B, 10, x0, y0, x1, y1);

    private (PngImage Png, string Dir) Run(int frames, params string[] script)
        => DesktopRunner.RunOnSave("varnhold-pets", SAVE, frames, output, ["--no-network-time", "--seed", "7", .. script]);

    [SkippableFact]
    public void The_pets_button_opens_the_grid_and_a_bought_pet_slides_out_its_upgrade_panel_and_gains_a_level()
    {
        DesktopRunner.RequireXvfb();
        var (menu, _) = Run(200);
        var (grid, _) = Run(300, "--tap-at", PETS);
        var (popup, _) = Run(330, "--tap-at", PETS, "--tap-at", "260:" + CHICKEN);
        var (upgraded, dir) = Run(520, "--tap-at", PETS, "--tap-at", "260:" + CHICKEN, "--tap-at", "320:" + BUY,
            "--tap-at", "380:" + CHICKEN, "--tap-at", "440:" + UPGRADE, "--tap-at", "480:" + LEVEL_UP);

        // The grid's frame and its empty slots show the frame colour; the menu has none there.
        var (before, open) = (Count(menu, _frame, 640, 300, 1230, 620), Count(grid, _frame, 640, 300, 1230, 620));
        // Left of the popup: the dimmed menu until the upgrade panel slides out there.
        var (shut, slid) = (Count(popup, _panel, 250, 250, 490, 400), Count(upgraded, _panel, 250, 250, 490, 400));
        output.WriteLine($"grid frame {before} -> {open}; upgrade panel {shut} -> {slid}");
        Assert.True(before < 2000, "the menu already shows a grid");
        Assert.True(open > 25000, "the Pets button did not open the grid");
        Assert.True(shut < 1000, "the upgrade panel is out before the upgrade button was pressed");
        Assert.True(slid > 20000, "the upgrade panel did not slide out");

        // The game quit after its frames: 150 gems for the chicken and 5 for its second level.
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        using var store = JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("SaveData").GetString()!);
        Assert.Contains("gems&" + (545 * 3) + "|", store.RootElement.GetProperty("i").GetString() + "|");
        var strings = store.RootElement.GetProperty("s").GetString()!;
        var at = strings.IndexOf("PetChicken_PetSaveKey&", StringComparison.Ordinal);
        Assert.True(at >= 0, "no chicken record in the save");
        var value = strings[(at + "PetChicken_PetSaveKey&".Length)..].Split('|')[0];
        var record = System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(value));
        Assert.Contains("\"PetLevel\":2,\"IsUnlocked\":true", record, StringComparison.Ordinal);
    }
}
