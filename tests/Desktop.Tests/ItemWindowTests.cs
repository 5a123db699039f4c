using System.Globalization;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;

namespace Varnhold.Desktop.Tests;

/// <summary>
/// The item window in the real window: a returning player opens Items, taps an item in the bag, reads its window,
/// slides out the set panel and sells, with quick taps through the game's own input.
/// </summary>
public class ItemWindowTests
{
    // Window pixels at 1280 x 720: the menu's Items button, the first two bag cells, the window's Set Bonus and Sell
    // buttons and the question's Yes.
    private const string ITEMS = "568,540";
    private const string FIRST_CELL = "706,245";
    private const string SECOND_CELL = "792,245";
    private const string SET_BONUS = "720,330";
    private const string SELL = "613,623";
    private const string YES = "507,487";
    // The menu is up by then with network time off, also on a busy machine.
    private const int READY = 420;
    private const int STEP = 40;

    private static readonly (byte R, byte G, byte B) _setPanel = (69, 84, 115);

    private static DesktopRunner.Result Play(string dataDir, params string[] taps)
    {
        var args = new List<string> { "--no-network-time" };
        for (var i = 0; i < taps.Length; i++)
        {
            args.AddRange(["--tap-at", (READY + i * STEP).ToString(CultureInfo.InvariantCulture) + ":" + taps[i]]);
        }
        var run = DesktopRunner.Run(READY + taps.Length * STEP + 30, dataDir, [.. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        return run;
    }

    // The strip left of the item panel, where the set panel shows once it has slid out.
    private static int SetPanelPixels(string screenshot) =>
        PngImage.Load(screenshot).CountNear(_setPanel.R, _setPanel.G, _setPanel.B, 4, 270, 200, 500, 520);

    [SkippableFact]
    public void A_set_armour_slides_out_its_set_panel_and_a_sold_bow_pays_its_price_and_leaves_the_bag()
    {
        DesktopRunner.RequireXvfb();
        var dataDir = DesktopRunner.TempFolder("varnhold-items");
        var bow = PlayerSave.Item("BowSniper", ItemRarity.Rare, 12);
        PlayerSave.WithItemsInBag(dataDir, bow, PlayerSave.Item("ArmorArcherHunter", ItemRarity.Legendary, 20));

        // Each run saves its last frame to the same file: the first is counted before the second runs.
        var closed = SetPanelPixels(Play(dataDir, ITEMS, SECOND_CELL).Screenshot!);
        var open = SetPanelPixels(Play(dataDir, ITEMS, SECOND_CELL, SET_BONUS).Screenshot!);
        Assert.True(open > 4 * closed + 20000, "the set panel did not slide out beside the window: " + closed + " then " + open);

        Play(dataDir, ITEMS, FIRST_CELL, SELL, YES);
        var (coins, bag) = PlayerSave.Read(dataDir);
        Assert.Equal(OutfitInfoWindowController.GetItemSellPrice(bow), coins);
        Assert.Equal(["", "ArmorArcherHunter"], bag[..2]);
    }
}
