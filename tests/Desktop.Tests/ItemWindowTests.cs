using System.Globalization;
using Varnhold.Inventory;
using Varnhold.Inventory.Screens;

namespace Varnhold.Desktop.Tests;

/// <summary>
/// The item window in the real window: a returning player opens Items, taps an item in the bag, reads its window
/// and sells it, with quick taps through the game's own input.
/// </summary>
public class ItemWindowTests
{
    private const string ITEMS = "568,540";
    private const string FIRST_CELL = "712,250";
    private const string SELL = "613,623";
    private const string YES = "507,487";
    // The menu is up by then with network time off, also on a busy machine.
    private const int READY = 420;
    private const int STEP = 40;

    private static DesktopRunner.Result Play(string dataDir, int frames, params string[] taps)
    {
        var args = new List<string> { "--no-network-time" };
        for (var i = 0; i < taps.Length; i++)
        {
            args.AddRange(["--tap-at", (READY + i * STEP).ToString(CultureInfo.InvariantCulture) + ":" + taps[i]]);
        }
        var run = DesktopRunner.Run(frames, dataDir, [.. args]);
        Assert.True(run.ExitCode == 0, run.Output);
        return run;
    }

    [SkippableFact]
    public void A_tapped_bag_item_opens_its_window_and_Sell_then_Yes_pays_its_price_and_empties_the_cell()
    {
        DesktopRunner.RequireXvfb();
        var dataDir = DesktopRunner.TempFolder("varnhold-items");
        var bow = PlayerSave.Item("BowSniper", ItemRarity.Rare, 12);
        PlayerSave.WithItemsInBag(dataDir, bow);

        var shown = Play(dataDir, READY + 2 * STEP + 30, ITEMS, FIRST_CELL);
        File.Copy(shown.Screenshot!, "/tmp/invwin-window.png", true);
        File.WriteAllText("/tmp/invwin-out.txt", shown.Output);
        CopyDir(dataDir, "/tmp/invwin-seeded");

        var sold = Play(dataDir, READY + 4 * STEP + 30, ITEMS, FIRST_CELL, SELL, YES);
        File.Copy(sold.Screenshot!, "/tmp/invwin-sold.png", true);
        var (coins, bag) = PlayerSave.Read(dataDir);
        Assert.Equal(OutfitInfoWindowController.GetItemSellPrice(bow), coins);
        Assert.DoesNotContain("BowSniper", bag);
    }

    private static void CopyDir(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)), true);
    }
}
