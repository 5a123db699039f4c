using System.Text.Json;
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

    // The tab body, the wrong-cell warning banner and the green frame of the rare quiver the fill puts first.
    private static readonly (byte R, byte G, byte B) _tabBody = (69, 84, 115);
    private static readonly (byte R, byte G, byte B) _warning = (199, 84, 76);
    private static readonly (byte R, byte G, byte B) _rareFrame = (99, 186, 99);

    private const string BAG_1_TAB = "270:826,121";
    private const string LOCK_COINS = "300:813,460";

    // A saved game with 2000 coins: the store keeps three times the balance beside its check value.
    private const string SAVE_2000_COINS = """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{"SaveData":"{\"s\":\"\",\"i\":\"coins&6000|coinsChk&22350192\",\"f\":\"\"}"}}""";

    private PngImage Run(int frames, params string[] script) => RunOn(frames, null, script);

    private PngImage RunOn(int frames, string? dataDir, params string[] script)
    {
        if (dataDir is null)
        {
            dataDir = DesktopRunner.TempFolder("varnhold-inventory");
            File.WriteAllText(Path.Combine(dataDir, "prefs.json"), """{"version":1,"ints":{"gdpr":1},"floats":{},"strings":{}}""");
        }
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

    [SkippableFact]
    public void Bag_two_is_bought_from_its_tab_with_the_coins_of_a_saved_game()
    {
        DesktopRunner.RequireXvfb();
        string Saved()
        {
            var dir = DesktopRunner.TempFolder("varnhold-inventory");
            File.WriteAllText(Path.Combine(dir, "prefs.json"), SAVE_2000_COINS);
            return dir;
        }
        var asked = RunOn(300, Saved(), "--tap-at", ITEMS, "--tap-at", BAG_1_TAB);
        var dataDir = Saved();
        var bought = RunOn(340, dataDir, "--tap-at", ITEMS, "--tap-at", BAG_1_TAB, "--tap-at", LOCK_COINS);
        var (window, paid) = (Count(asked, _plate, 700, 230, 1140, 520), Count(bought, _plate, 700, 230, 1140, 520));
        var (before, after) = (Count(asked, _tabBody, 893, 92, 988, 152), Count(bought, _tabBody, 893, 92, 988, 152));
        output.WriteLine($"lock window {window} -> {paid}; third tab {before} -> {after}");
        Assert.True(window > 40000, "the locked tab did not open its lock window");
        Assert.True(paid < window / 10, "the lock window stayed after paying");
        Assert.True(before < 500 && after > 3000, "the next locked tab did not appear after the purchase");

        // The game quit after its frames: the save holds the balance less the price, and the bag open.
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        using var store = JsonDocument.Parse(prefs.RootElement.GetProperty("strings").GetProperty("SaveData").GetString()!);
        Assert.Contains("coins&1500|", store.RootElement.GetProperty("i").GetString() + "|");
        Assert.Contains("\"BagLocks\":[false,false,true,true]", store.RootElement.GetProperty("s").GetString());
    }

    [SkippableFact]
    public void A_quiver_dropped_on_the_bow_cell_does_not_fit_and_goes_back_to_its_cell()
    {
        DesktopRunner.RequireXvfb();
        string[] drag = ["--tap-at", ITEMS, "--tap-at", FILL_BAGS, "--drag-at", "330:" + FIRST_BAG_CELL + ":447,247"];
        // Held over the bow cell, then well after the drop, when the wrong-cell warning (timed in real seconds) is gone.
        var held = Run(350, drag);
        var settled = Run(520, drag);
        int Frame(PngImage png) => Count(png, _rareFrame, 668, 207, 746, 284);
        output.WriteLine($"first cell's green frame: held {Frame(held)}, settled {Frame(settled)}");
        Assert.True(Frame(held) < 100, "the quiver did not leave its cell in the hand");
        Assert.True(Frame(settled) > 200, "the quiver did not come back to its cell");
        Assert.True(Count(settled, _warning, 280, 185, 660, 270) < 1000, "the warning stayed");
        // The bow cell still shows the default bow's plain frame: nothing landed there.
        Assert.True(Count(settled, _rareFrame, 408, 208, 486, 286) < 50, "the quiver landed in the bow cell");
    }
}
