using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

public class ItemsWindowTests(ITestOutputHelper output)
{
    // In a 1280 × 720 window: the first armour of the grid, the Disassemble button, then the confirmation's Yes.
    private const string ARMOUR = "30:120,114";
    private const string DISASSEMBLE = "70:890,656";
    private const string YES = "120:520,549";

    private static readonly (byte R, byte G, byte B) _claim = (92, 179, 97);
    private static readonly (byte R, byte G, byte B) _double = (245, 163, 56);

    // A click on an armour, Disassemble and Yes: the reward popup lists the materials with its claim and double buttons.
    [SkippableFact]
    public void An_item_broken_down_in_the_items_scene_ends_on_the_reward_popup()
    {
        DesktopRunner.RequireXvfb();
        var run = DesktopRunner.Run(200, null, "--scene", "items", "--tap-at", ARMOUR, "--tap-at", DISASSEMBLE, "--tap-at", YES);
        Assert.True(run.ExitCode == 0, run.Output);
        var png = PngImage.Load(run.Screenshot!);
        var claim = png.CountNear(_claim.R, _claim.G, _claim.B, 25, 430, 510, 610, 570);
        var twice = png.CountNear(_double.R, _double.G, _double.B, 25, 670, 510, 850, 570);
        output.WriteLine($"claim {claim}, double {twice}, colours {png.DistinctColours()}");
        Assert.True(claim > 3000, "no claim button: the reward popup did not open");
        Assert.True(twice > 3000, "no double button on the reward popup");
        Assert.True(png.DistinctColours() > 200, "the grid of items did not draw");
    }
}
