using Varnhold.Content.Scenes;
using Varnhold.Content.Templates.Battle;
using Varnhold.Core;
using Varnhold.Core.References;
using Varnhold.Core.Save;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;
using Varnhold.Inventory;
using Varnhold.Progression;

namespace Varnhold.Desktop.Tests;

/// <summary>
/// The save of a returning player, written and read by the game's own managers on a headless engine, so a window
/// test can start from owned items and check what the run stored.
/// </summary>
public static class PlayerSave
{
    private static readonly object _gate = new();

    /// <summary>A returning player (see <see cref="DesktopRunner.RETURNING_PLAYER_PREFS"/>) whose first bag holds the items, in order.</summary>
    public static void WithItemsInBag(string dataDir, params Outfit[] items)
    {
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), DesktopRunner.RETURNING_PLAYER_PREFS);
        Open(dataDir, () =>
        {
            for (var i = 0; i < items.Length; i++)
            {
                OutfitsManager.CommonInventory[0][i] = items[i];
            }
            OutfitsManager.Save();
            Storage.ForceSave();
        });
    }

    /// <summary>A returning player who has won every level before <paramref name="nextLevel"/> with three stars and kept the coins and gems.</summary>
    public static void PastLevel(string dataDir, int nextLevel, int coins, int gems)
    {
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), DesktopRunner.RETURNING_PLAYER_PREFS);
        Open(dataDir, () =>
        {
            for (var level = 1; level < nextLevel; level++)
            {
                LevelsManager.SetStars(level, 3);
            }
            LevelsManager.FinalLevel = nextLevel;
            Currency.Coins.Add(coins);
            Currency.Gems.Add(gems);
            Storage.ForceSave();
        });
    }

    /// <summary>Reads the stored coins and the IDs in the first bag (empty cells as "").</summary>
    public static (int Coins, string[] Bag) Read(string dataDir)
    {
        var (coins, _, bag) = ReadWallet(dataDir);
        return (coins, bag);
    }

    /// <summary>Reads the stored coins, gems and the IDs in the first bag (empty cells as "").</summary>
    public static (int Coins, int Gems, string[] Bag) ReadWallet(string dataDir)
    {
        var coins = 0;
        var gems = 0;
        string[] bag = [];
        Open(dataDir, () =>
        {
            coins = Currency.Coins.Value;
            gems = Currency.Gems.Value;
            bag = [.. OutfitsManager.CommonInventory[0].Select(i => i?.ID ?? "")];
        });
        return (coins, gems, bag);
    }

    /// <summary>The ID of the first archer's weapon as the run stored it.</summary>
    public static string? ArcherWeapon(string dataDir)
    {
        string? id = null;
        Open(dataDir, () => id = OutfitsManager.GetInventory(OutfitOwner.ArcherP1).Slot1?.ID);
        return id;
    }

    /// <summary>The first archer's two arrow slots as the run stored them: ID and quantity, "" for an empty slot.</summary>
    public static (string Id, float Quantity)[] ArcherArrows(string dataDir)
    {
        (string, float)[] arrows = [];
        Open(dataDir, () =>
        {
            var record = OutfitsManager.GetInventory(OutfitOwner.ArcherP1);
            arrows = [(record.Slot2?.ID ?? "", record.Slot2?.GetQuantity() ?? 0f), (record.Slot3?.ID ?? "", record.Slot3?.GetQuantity() ?? 0f)];
        });
        return arrows;
    }

    /// <summary>A copy of a catalogue item at a rarity and level, with its parameters rolled.</summary>
    public static Outfit Item(string id, ItemRarity rarity, int level)
    {
        Outfit? item = null;
        Open(null, () =>
        {
            item = Outfit.CloneWithParameters(OutfitsManager.AllItems[id])!;
            (item.RarityLevel, item.ItemLevel) = (rarity, level);
            item.GenerateParameters();
        });
        return item!;
    }

    private static void Open(string? dataDir, Action work)
    {
        lock (_gate)
        {
            var dir = dataDir ?? DesktopRunner.TempFolder("varnhold-catalogue");
            using var host = new EngineHost(new EngineOptions
            {
                Preferences = new PreferenceStore(Path.Combine(dir, "prefs.json")),
                DataDirectory = dir,
            });
            var holder = new SceneObject("Managers");
            SceneObject.KeepAcrossLoads(holder);
            // The item files are registered before the season references look for them.
            BattleTemplates.Register();
            var references = StartScene.AddManager<ReferencesLoader>(holder);
            references.Init();
            references.LoadAllUpToSeason(FoundationAuthoring.BUILT_IN_SEASONS);
            StartScene.AddManager<OutfitsManager>(holder).Init();
            work();
        }
    }
}
