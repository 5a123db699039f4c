/*
 * Plays crafting through scripted taps and drags on a save built by hand, then judges the
 * screenshots by colour counts. SaveFolder writes a prefs.json with stars, coins and a first bag
 * filled from Record; Run starts the game on that folder, and Count measures the picture. Each
 * test compares a run stopped at the preview with a second run that repeats the same script and
 * adds one more tap. The save must keep the game's own text format, and the scripted positions
 * depend on the order of the items in the bag.
 */
using System.Text;
using System.Text.Json;
using Xunit.Abstractions;

namespace Varnhold.Desktop.Tests;

/// <summary>Crafting in the real window: a returning player with 75 stars drags three crystals into the craft cells and crafts.</summary>
public class CraftWindowTests(ITestOutputHelper output)
{
    private static readonly (byte R, byte G, byte B) _green = (92, 178, 97);
    private static readonly (byte R, byte G, byte B) _window = (41, 48, 66);

    /// <summary>
    /// Each entry starts with its frame: a tap gives one point, a drag its start and end. The two
    /// taps bring up the craft screen, then the drags take bag slots 85 pixels apart (x 706, 791
    /// and 876) to the cells at x 100, 200 and 300. They start 30 frames apart so that one can end
    /// before the next begins.
    /// </summary>
    private static readonly string[] _toCraftCells =
    [
        "--tap-at", "240:568,540", "--tap-at", "280:446,606",
        "--drag-at", "300:791,245:100,260", "--drag-at", "330:876,245:200,260", "--drag-at", "360:706,245:300,260",
    ];

    // A quantity of 0 is an item with damage and health instead of a stack size.
    private static string Record(string id, int rarity, int quantity, int level = 1) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new
        {
            ID = id,
            ItemLevel = level,
            RarityLevel = rarity,
            UpgradeLevel = 0,
            ImprovementLevel = 0,
            IsNew = false,
            Values = quantity == 0
                ? new[] { new { ParameterType = 30, ParameterValue = 120f, ImprovementBonusValue = 0f }, new { ParameterType = 10, ParameterValue = 50f, ImprovementBonusValue = 0f } }
                : new[] { new { ParameterType = 400, ParameterValue = (float)quantity, ImprovementBonusValue = 0f } },
        })));

    // Levels 1 to 25 won with three stars, 500 coins, and a stack of twelve crystals beside two single ones in the first bag.
    private static string SaveFolder(params string[] firstBag)
    {
        var dataDir = DesktopRunner.TempFolder("varnhold-craft");
        // 25 levels with three stars each make the player's 75 stars.
        var stars = new Dictionary<int, int>();
        for (var level = 1; level <= 25; level++)
        {
            stars[level] = 3;
        }
        // The bag keeps its full 24 slots, with "" for an empty one; CopyTo fills it from the
        // front and throws if more than 24 records are given.
        var slots = Enumerable.Repeat("", 24).ToArray();
        if (firstBag.Length == 0)
        {
            firstBag = [Record("Crystal_2", 2, 12), Record("Crystal_2", 2, 1), Record("Crystal_2", 2, 1)];
        }
        firstBag.CopyTo(slots, 0);
        // One object serves as the three other bags, which does no harm as it is only serialized.
        var empty = new { Slots = Enumerable.Repeat("", 24).ToArray() };
        var inventory = JsonSerializer.Serialize(new
        {
            Bags = new object[] { new { Slots = slots }, empty, empty, empty },
            BagLocks = new[] { false, true, true, true },
            CraftSlots = new[] { "", "", "" },
        });
        const int coins = 500;
        // The product is 24,701,649,500, too large for an int, and wraps to -1,068,154,276. As
        // both factors are constants, the compiler would reject the line without unchecked. The
        // check must be worked out from the plain 500, not from the tripled 1,500 stored beside
        // it.
        var check = unchecked(coins * 0x2F1D5A3);
        // Entries are joined with | and a key is split from its value by &. The inventory is
        // already JSON text here, and this whole object becomes a string inside prefs.json in
        // turn, so the three levels must be serialized from the inside out.
        var save = JsonSerializer.Serialize(new
        {
            s = "lvlstrs&" + Varnhold.Core.Save.Storage.SerializeDictionary(stars) + "|Inventory&" + inventory,
            i = "coins&" + coins * 3 + "|coinsChk&" + check,
            f = "",
        });
        var prefs = JsonSerializer.Serialize(new { version = 1, ints = new { gdpr = 1 }, floats = new { }, strings = new { SaveData = save } });
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), prefs);
        return dataDir;
    }

    /// <summary>
    /// Makes a new save folder on each call, so two runs in one test start from the same state and
    /// neither sees what the other crafted.
    /// </summary>
    private PngImage Run(int frames, params string[] script) => Run(SaveFolder(), frames, [.. _toCraftCells, .. script]);

    private PngImage Run(string dataDir, int frames, string[] script)
    {
        var run = DesktopRunner.Run(frames, dataDir, ["--no-network-time", .. script]);
        Assert.True(run.ExitCode == 0, run.Output);
        output.WriteLine(run.Screenshot);
        return PngImage.Load(run.Screenshot!);
    }

    private static int Count(PngImage png, (byte R, byte G, byte B) c, int x0, int y0, int x1, int y1) =>
        png.CountNear(c.R, c.G, c.B, 14, x0, y0, x1, y1);

    [SkippableFact]
    public void Three_crystals_dragged_into_the_craft_cells_light_the_craft_button_and_crafting_shows_the_reward_popup()
    {
        DesktopRunner.RequireXvfb();
        var preview = Run(410);
        // The crafting tap comes at frame 420, after the 410 frames of the preview run, so the
        // first picture shows exactly the stage the tap acts on.
        var crafted = Run(470, "--tap-at", "420:266,493");
        var button = Count(preview, _green, 150, 445, 385, 540);
        var popup = Count(crafted, _window, 310, 140, 970, 580);
        var ok = Count(crafted, _green, 535, 490, 745, 560);
        output.WriteLine($"green craft button {button}, reward window {popup}, its OK {ok}");
        Assert.True(button > 10000, "the craft button is not lit: no recipe previewed for three crystals");
        Assert.True(popup > 80000 && ok > 8000, "no reward popup after crafting");
    }

    [SkippableFact]
    public void Tapping_the_previewed_upgrade_opens_the_comparison_over_the_craft_area()
    {
        DesktopRunner.RequireXvfb();
        // Only two drags are needed here: the bow is first in the bag and the crystal second, so
        // they start at x 706 and 791.
        string[] toUpgrade =
        [
            "--tap-at", "240:568,540", "--tap-at", "280:446,606",
            "--drag-at", "300:706,245:100,260", "--drag-at", "330:791,245:200,260",
        ];
        var data = SaveFolder(Record("BowSniper", 2, 0, 12), Record("Crystal_3", 3, 1));
        var preview = Run(data, 420, toUpgrade);
        // A second folder with the same two records keeps anything saved by the preview run out of
        // this one.
        var shown = Run(SaveFolder(Record("BowSniper", 2, 0, 12), Record("Crystal_3", 3, 1)), 440, [.. toUpgrade, "--tap-at", "380:440,260"]);
        var before = Count(preview, _window, 10, 80, 600, 640);
        var after = Count(shown, _window, 10, 80, 600, 640);
        output.WriteLine($"window colour over the craft area: {before} before the tap, {after} after");
        // The craft area may already hold pixels of the window's colour, so only the increase
        // counts: more than 50,000 of the box's 330,400.
        Assert.True(after - before > 50000, "no comparison window over the craft area");
    }
}
