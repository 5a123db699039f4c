using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Game.Tests.Progression;
using Varnhold.Loot;
using Varnhold.UI.Popups;

namespace Varnhold.Game.Tests.Loot;

/// <summary>A chest bag whose saved text was damaged: every readable chest is kept and the text is never lost.</summary>
public sealed class DamagedChestBagTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("varnhold-bag").FullName;

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, true);
        }
    }

    [Theory]
    // The text cut short: nothing in it reads, all of it is kept aside.
    [InlineData(true, 0)]
    // A second cell holding a chest that does not decode: the free chest in the first cell stays.
    [InlineData(false, 1)]
    public void A_damaged_bag_keeps_its_readable_chests_and_its_text_aside(bool cut, int chests)
    {
        string saved;
        using (var game = new FreeChestHost(_dir, null))
        {
            game.Start(synced: true);
            game.Tap(FreeChestHost.Find("FreeChest").Transform);
            game.Settle();
            game.Tap(PopupsManager.GetLootInfoController()!.CollectButton!);
            game.Settle();
            Assert.Equal(1, LootBoxManager.LootBoxesCount());
            ManagersFixture.Quit();
            saved = Storage.GetString(LootBoxManager.CHEST_INVENTORY_KEY);
        }
        var damaged = cut ? saved[..^7] : ReplaceFirstEmptyCell(saved, "\"!!not a chest\"");
        Support.DamagedSave.Text(Path.Combine(_dir, "prefs.json"), LootBoxManager.CHEST_INVENTORY_KEY, _ => damaged);

        using var log = new LogCapture();
        using (var game = new FreeChestHost(_dir, null))
        {
            game.Start(synced: true);
            Assert.Equal(chests, LootBoxManager.LootBoxesCount());
            Assert.True(log.Contains(LootBoxManager.CHEST_INVENTORY_KEY + Storage.DAMAGED_SUFFIX, LogLevel.Error));
            ManagersFixture.Quit();
            game.Restart(synced: true);
            Assert.Equal(chests, LootBoxManager.LootBoxesCount());
            Assert.Equal(damaged, Storage.GetString(LootBoxManager.CHEST_INVENTORY_KEY + Storage.DAMAGED_SUFFIX));
        }
    }

    private static string ReplaceFirstEmptyCell(string bag, string item)
    {
        const string EMPTY = "{\"Items\":[]}";
        var at = bag.IndexOf(EMPTY, StringComparison.Ordinal);
        Assert.True(at >= 0, "no empty cell in " + bag);
        return bag[..at] + "{\"Items\":[" + item + "]}" + bag[(at + EMPTY.Length)..];
    }
}
