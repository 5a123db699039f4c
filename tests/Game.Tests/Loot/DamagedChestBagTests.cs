using System.Text.Json;
using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Storage;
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

    // Rewrites one text entry of the save record in the preference file, as a damaged disk would leave it.
    private void Damage(string key, Func<string, string> damage)
    {
        var store = new PreferenceStore(Path.Combine(_dir, "prefs.json"));
        using var doc = JsonDocument.Parse(store.GetString(Storage.SaveDataName));
        var texts = doc.RootElement.GetProperty("s").GetString()!.Split('|');
        var at = Array.FindIndex(texts, t => t.StartsWith(key + "&", StringComparison.Ordinal));
        Assert.True(at >= 0, key + " was never saved");
        texts[at] = key + "&" + damage(texts[at][(key.Length + 1)..]);
        store.SetString(Storage.SaveDataName, JsonSerializer.Serialize(new
        {
            s = string.Join('|', texts),
            i = doc.RootElement.GetProperty("i").GetString(),
            f = doc.RootElement.GetProperty("f").GetString(),
        }));
        store.Save();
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
        Damage(LootBoxManager.CHEST_INVENTORY_KEY, _ => damaged);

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
