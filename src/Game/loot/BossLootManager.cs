using Varnhold.Core;
using Varnhold.Core.Cloud;
using Varnhold.Core.References;
using Varnhold.Core.Save;
using Varnhold.Engine.Content;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using Varnhold.Progression;

namespace Varnhold.Loot;

/// <summary>
/// Holds one run-time copy of every boss loot table, keyed by its level, with the won expensive cards loaded from
/// and saved under "BossLoots", and grants the cards the card pick yields.
/// </summary>
public sealed partial class BossLootManager : Manager
{
#pragma warning disable IDE1006 // the save keys by the names every caller knows
    public const string LastLootPickedChance = "blm_llpc";
    public const string FirstPickExpensiveItem = "blm_fpei";
    public const string BossLoots = "BossLoots";
#pragma warning restore IDE1006

    private static BossLootManager? _instance;
    private int _lastPickedChanceIndex;

    /// <summary>The chance, in percent, that a pick yields the expensive card, by the shared chance index.</summary>
    public float[] LootExpensiveItemChances = [10f];

    public static readonly Dictionary<int, BossLoot> BossLootDict = [];

    public static BossLootManager? Instance => _instance;

    public override void InitManager()
    {
        _instance = this;
        Initialize();
        SeasonsManager.OnUnlockSeason += Reload;
        GooglePlaySaveLoad.OnGameLoaded += Initialize;
        GooglePlaySaveLoad.OnGameLoaded += SetSubscriptionPrices;
    }

    protected override void OnDestroyed()
    {
        SeasonsManager.OnUnlockSeason -= Reload;
        GooglePlaySaveLoad.OnGameLoaded -= Initialize;
        GooglePlaySaveLoad.OnGameLoaded -= SetSubscriptionPrices;
        if (_instance == this)
        {
            _instance = null;
            BossLootDict.Clear();
        }
    }

    /// <summary>Fresh copies of every loaded table, with their won cards applied.</summary>
    public static void Initialize()
    {
        if (_instance is { } manager)
        {
            manager._lastPickedChanceIndex = Storage.GetInt(LastLootPickedChance);
        }
        BossLootDict.Clear();
        if (ReferencesLoader.Instance is not null)
        {
            var assets = ReferencesLoader.GetAllBossLoots();
            for (var i = 0; i < assets.Length; i++)
            {
                if (assets[i] is BossLoot table)
                {
                    var copy = DataAsset.Instantiate(table);
                    ResolveOutfits(copy);
                    BossLootDict[copy.OnLevel] = copy;
                }
            }
        }
        Load();
    }

    public static void Reload(int season) => Initialize();

    /// <summary>The level's run-time table; its items are looked up again in case their season came in since.</summary>
    public static BossLoot? GetBossLoot(int level)
    {
        var table = BossLootDict.GetValueOrDefault(level);
        if (table is not null)
        {
            ResolveOutfits(table);
        }
        return table;
    }

    /// <summary>A table exists for the level and one of its expensive cards is still to be won.</summary>
    public static bool CanLoot(int level)
    {
        if (GetBossLoot(level) is not { } table)
        {
            return false;
        }
        for (var i = 0; i < table.ExpensiveItems.Length; i++)
        {
            if (!table.ExpensiveItems[i].IsRewardPicked)
            {
                return true;
            }
        }
        return false;
    }

    public static bool IsLootedFirstExpensiveItem() => LootedFirstExpensiveItem;

    public static bool LootedFirstExpensiveItem
    {
        get => Storage.GetBool(FirstPickExpensiveItem);
        set => Storage.SetBool(FirstPickExpensiveItem, value);
    }

    public int LastPickedChanceIndex
    {
        get => _lastPickedChanceIndex = Storage.GetInt(LastLootPickedChance);
        set
        {
            _lastPickedChanceIndex = value;
            Storage.SetInt(LastLootPickedChance, value);
        }
    }

    public static float[] GetExpensiveItemsChances() => _instance?.LootExpensiveItemChances ?? [];

    /// <summary>The chance at the stored index, which is first clamped to the last one.</summary>
    public static float GetNextExpensiveItemChance()
    {
        var chances = GetExpensiveItemsChances();
        if (_instance is not { } manager || chances.Length == 0)
        {
            return 0f;
        }
        var last = chances.Length - 1;
        if (manager.LastPickedChanceIndex >= last)
        {
            manager.LastPickedChanceIndex = last;
        }
        return chances[manager.LastPickedChanceIndex];
    }

    public static void IncreaseLastPickedChance()
    {
        if (_instance is { } manager)
        {
            manager.LastPickedChanceIndex++;
        }
    }

    public static void ResetLastPickedChance()
    {
        if (_instance is { } manager)
        {
            manager.LastPickedChanceIndex = 0;
        }
    }

    // The table files name their items by catalogue ID.
    private static void ResolveOutfits(BossLoot table)
    {
        Resolve(table.CheapItems);
        Resolve(table.MiddleItems);
        Resolve(table.ExpensiveItems);
    }

    private static void Resolve(BossLoot.Items[] entries)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i].Outfit ??= OutfitsManager.GetOutfitByID(entries[i].OutfitID);
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        BossLootDict.Clear();
        LastMailItems.Clear();
        _cachedData = null;
    }
}
