using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>The inventory screen in the real window, opened and worked with the pointer from the main menu.</summary>
public class InventoryWindowTests(ITestOutputHelper output)
{
    // The empty cell's dark well, and the hero plate's window colour.
    private static readonly (byte R, byte G, byte B) _emptyWell = (36, 28, 41);
    private static readonly (byte R, byte G, byte B) _plate = (41, 48, 66);

    private const string ITEMS = "240:568,540";
    private const string SKILLS = "240:712,540";
    private const string FILL_BAGS = "280:493,667";
    private const string FIRST_BAG_CELL = "707,245";

    private static int Count(PngImage png, (byte R, byte G, byte B) c, int x0, int y0, int x1, int y1) =>
        png.CountNear(c.R, c.G, c.B, 14, x0, y0, x1, y1);

    private PngImage Run(int frames, params string[] script)
    {
        var dataDir = DesktopRunner.TempFolder("varnhold-inventory");
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{}}""");
        var run = DesktopRunner.Run(frames, dataDir, ["--no-network-time", "--developer", "--seed", "7", .. script]);
        Assert.True(run.ExitCode == 0, run.Output);
        output.WriteLine(run.Screenshot);
        return PngImage.Load(run.Screenshot!);
    }

    private static int FirstCellWell(PngImage png) => Count(png, _emptyWell, 690, 228, 724, 262);

    [SkippableFact]
    public void The_items_button_opens_the_bags_beside_the_hero_and_a_held_item_follows_the_pointer_out_of_its_cell()
    {
        DesktopRunner.RequireXvfb();
        var empty = Run(270, "--tap-at", ITEMS);
        var filled = Run(320, "--tap-at", ITEMS, "--tap-at", FILL_BAGS);
        // Twelve frames into a drag from the first cell towards the bow cell: the item is off its cell, in the hand.
        var held = Run(342, "--tap-at", ITEMS, "--tap-at", FILL_BAGS, "--drag-at", "330:" + FIRST_BAG_CELL + ":447,247");
        var (e, f, h) = (FirstCellWell(empty), FirstCellWell(filled), FirstCellWell(held));
        output.WriteLine($"first cell's empty well: empty bags {e}, filled {f}, mid-drag {h}");
        Assert.True(Count(empty, _plate, 180, 50, 540, 140) > 10000, "no hero plate: the items screen did not open");
        Assert.True(e > 300, "the first bag cell is not an empty well on a new game");
        Assert.True(f < e / 3, "the developer fill did not put an item in the first cell");
        Assert.True(h > e / 2, "the dragged item did not leave its cell");
    }

    [SkippableFact]
    public void Escape_closes_the_items_screen_and_the_skills_button_opens_the_skill_bags()
    {
        DesktopRunner.RequireXvfb();
        var closed = Run(300, "--tap-at", ITEMS, "--press-escape-at", "270");
        var skills = Run(280, "--tap-at", SKILLS);
        Assert.True(Count(closed, _plate, 180, 50, 540, 140) < 2000, "Escape left the items screen open");
        Assert.True(Count(skills, _plate, 180, 50, 540, 140) > 10000, "the skills button did not open the screen");
        // Three equipped-skill cells stand in a row on the left.
        Assert.True(Count(skills, _emptyWell, 40, 190, 660, 290) > 1500, "no equipped-skill cells");
    }
}
