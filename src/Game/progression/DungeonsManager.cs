using Varnhold.Core;
using Varnhold.Core.Cloud;
using Varnhold.Core.References;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Inventory;
using Varnhold.Loot;
using Varnhold.Progression.Dungeons;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Progression;

/// <summary>
/// Holds a run-time copy of every season's dungeon, keyed by the level it opens after, with the won expensive items
/// under "DungeonLoot"; knows which dungeon is shown and whether one of its stages is being played.
/// </summary>
public sealed partial class DungeonsManager : Manager
{
#pragma warning disable IDE1006 // the names every caller knows
    public const string DungeonLoot = "DungeonLoot";
    public const string DungeonControllerSeen = "DungeonControllerSeen";
    public static int MaxStages = 10;
#pragma warning restore IDE1006

    private static DungeonsManager? _instance;
    private static RandomSource? _random;

    /// <summary>Food taken when a stage is entered.</summary>
    public int StageFoodCost = 100;

    public static readonly Dictionary<int, Dungeon> DungeonsDictionary = [];

    /// <summary>The dungeon whose window was opened last; the one being played.</summary>
    public static Dungeon? CurrentDungeon { get; set; }

    /// <summary>A dungeon stage is being played.</summary>
    public static bool IsDungeon { get; set; }

    /// <summary>A dungeon has just been completed; the map shows it once.</summary>
    public static bool CurrentDungeonCompleted { get; set; }

    public static DungeonsManager? Instance => _instance;

    /// <summary>The dungeons' own random stream, seeded from the engine's, so that their deals leave the battle's rolls alone.</summary>
    public static RandomSource Random => _random ??= new RandomSource(EngineLoop.Current.Random.Seed ^ 0xD06E0);

    public override void InitManager()
    {
        _instance = this;
        Initialize();
        SeasonsManager.OnUnlockSeason -= OnSeasonUnlock;
        SeasonsManager.OnUnlockSeason += OnSeasonUnlock;
        GooglePlaySaveLoad.OnGameLoaded -= Initialize;
        GooglePlaySaveLoad.OnGameLoaded += Initialize;
    }

    protected override void OnDestroyed()
    {
        SeasonsManager.OnUnlockSeason -= OnSeasonUnlock;
        GooglePlaySaveLoad.OnGameLoaded -= Initialize;
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>Fresh copies of every loaded dungeon with their saved records and won items.</summary>
    public static void Initialize()
    {
        DungeonsDictionary.Clear();
        if (ReferencesLoader.Instance is not null)
        {
            var assets = ReferencesLoader.GetAllDungeons();
            for (var i = 0; i < assets.Length; i++)
            {
                if (assets[i] is Dungeon dungeon)
                {
                    var copy = Engine.Content.DataAsset.Instantiate(dungeon);
                    copy.Load();
                    DungeonsDictionary[copy.OnLevel] = copy;
                }
            }
        }
        LoadItemsData();
        if (CurrentDungeon is { } current)
        {
            CurrentDungeon = GetDungeon(current.OnLevel);
        }
    }

    public static void OnSeasonUnlock(int season) => Initialize();

    public static Dungeon? GetDungeon(int level) => DungeonsDictionary.GetValueOrDefault(level);

    public static Dungeon? GetDungeonOnSeason(int season)
    {
        foreach (var dungeon in DungeonsDictionary.Values)
        {
            if (dungeon.DungeonOnSeason == season)
            {
                return dungeon;
            }
        }
        return null;
    }

    public static Dungeon? GetDungeonCurrentSeason() => GetDungeonOnSeason(SeasonsManager.CurrentSelectedSeason);

    public static List<Dungeon> GetAllDungeons() => [.. DungeonsDictionary.Values];

    public static int GetUnlockCost(Dungeon dungeon) => dungeon.UnlockCost;

    public static int GetFoodCost() => _instance?.StageFoodCost ?? 100;

    /// <summary>
    /// Counts the win of the stage being played, once: a stage is played at the dungeon's stage number, so once
    /// counted the two differ and a second call does nothing. The card pick calls it before its write, so the card
    /// and the stage's advance reach the disk together; the win screen calls it for stages without one.
    /// </summary>
    public static void CountStageWin()
    {
        if (IsDungeon && CurrentDungeon is { } dungeon && dungeon.Stage == LevelsManager.Level && dungeon.IsPlayable())
        {
            dungeon.OnStageComplete();
        }
    }

    public static bool CanLoot() => CurrentDungeon is { } dungeon && dungeon.HasExpensiveItems();

    /// <summary>
    /// The deal of a boss stage's card pick, dealt afresh each time with the subscription's amounts applied to the
    /// dealt copies, so that neither an earlier pick nor an earlier payment changes it.
    /// </summary>
    public static Dungeon? DealCurrentDungeon()
    {
        if (CurrentDungeon is not { } dungeon)
        {
            return null;
        }
        ResolveOutfits(dungeon);
        var dealt = dungeon.GetItems();
        for (var i = 0; i < dealt.Count; i++)
        {
            if (dealt[i] is not BossLoot.ExpensiveItemsWrapper && dealt[i].IsCurrencyReward
                && dealt[i].GoodsType is GoodsType.Coins or GoodsType.Gems or GoodsType.Food)
            {
                var copy = dealt[i].Copy();
                copy.Amount = Currency.SetMultiplierReward(ref copy.Amount, copy.GoodsType);
                dungeon.ReplaceDealt(dealt[i], copy);
            }
        }
        dungeon.InitItems();
        return dungeon;
    }

    // The dungeon files name their items by catalogue ID.
    public static void ResolveOutfits(Dungeon dungeon)
    {
        Resolve(dungeon.ExpensiveItems);
        for (var i = 0; i < dungeon.DungeonLevels.Length; i++)
        {
            Resolve(dungeon.DungeonLevels[i].CheapItems);
            Resolve(dungeon.DungeonLevels[i].MiddleItems);
        }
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
        IsDungeon = false;
        CurrentDungeonCompleted = false;
        CurrentDungeon = null;
        DungeonsDictionary.Clear();
        _instance = null;
        _random = null;
        _cachedData = null;
    }
}
