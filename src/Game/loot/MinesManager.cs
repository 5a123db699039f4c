using Varnhold.Core;
using Varnhold.Core.Cloud;
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Progression;
using GoodsType = Varnhold.Stores.GeneralStoreController.GoodsType;

namespace Varnhold.Loot;

/// <summary>The run-time mines of every loaded season, by the level each stands on.</summary>
public sealed class MinesManager : Manager
{
    public enum MineType
    {
        Gold = 10,
        Crystals = 20,
    }

#pragma warning disable IDE1006 // the name every caller knows
    private static MinesManager? _instance;
#pragma warning restore IDE1006

    /// <summary>The run-time mines by their level, in season order.</summary>
    public static readonly Dictionary<int, Mine> MinesDictionary = [];

    // The same mines in the order they were built, for walks that must not depend on the map's order.
    private static readonly List<Mine> _ordered = [];

    private bool _subscribed;

    /// <summary>The manager, or null before start.</summary>
    public static MinesManager? Instance => _instance;

    /// <inheritdoc/>
    public override void InitManager()
    {
        _instance = this;
        Initialize();
        if (!_subscribed)
        {
            _subscribed = true;
            SeasonsManager.OnUnlockSeason += OnSeasonUnlock;
            GooglePlaySaveLoad.OnGameLoaded += Initialize;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            _subscribed = false;
            SeasonsManager.OnUnlockSeason -= OnSeasonUnlock;
            GooglePlaySaveLoad.OnGameLoaded -= Initialize;
        }
        if (_instance == this)
        {
            Discard();
            _instance = null;
        }
    }

    // Each mine saves at every production step; the quit keeps the last fraction of a second too.
    protected override void OnAppQuit()
    {
        for (var i = 0; i < _ordered.Count; i++)
        {
            _ordered[i].SaveData();
        }
    }

    /// <summary>A new season brings its mines; the others are read again from their records.</summary>
    public void OnSeasonUnlock(int season) => Initialize();

    /// <summary>Drops the mines of the last build and makes new copies of every authored mine.</summary>
    public void Initialize()
    {
        Discard();
        DataAsset[] assets;
        try
        {
            assets = ReferencesLoader.GetAllMines();
        }
        catch (InvalidOperationException e)
        {
            Log.Error("MinesManager: " + e.Message);
            return;
        }
        foreach (var asset in assets)
        {
            if (asset is not Mine authored)
            {
                continue;
            }
            if (authored.ProductivityPerDay.Count == 0 || authored.StorageLevels.Count == 0 || authored.UpgradeCosts.Count == 0)
            {
                Log.Error("MinesManager: mine " + authored.MineID + " has an empty level table; the mines stop here");
                return;
            }
            if (MinesDictionary.ContainsKey(authored.OnLevel))
            {
                Log.Error("MinesManager: two mines stand on level " + authored.OnLevel + "; the mines stop here");
                return;
            }
            var mine = DataAsset.Instantiate(authored);
            MinesDictionary.Add(mine.OnLevel, mine);
            _ordered.Add(mine);
            mine.Load();
        }
    }

    private static void Discard()
    {
        for (var i = 0; i < _ordered.Count; i++)
        {
            _ordered[i].Dispose();
        }
        _ordered.Clear();
        MinesDictionary.Clear();
    }

    /// <summary>The mine on a level, or null.</summary>
    public static Mine? GetMine(int level) => MinesDictionary.TryGetValue(level, out var mine) ? mine : null;

    /// <summary>The mines in the order they were built.</summary>
    public static IReadOnlyList<Mine> Mines => _ordered;

    /// <summary>The whole stock of the unlocked mines of a type; <paramref name="mines"/> gets those mines.</summary>
    public static int GetCollectableProductivity(MineType type, out List<Mine> mines)
    {
        mines = [];
        var sum = 0;
        for (var i = 0; i < _ordered.Count; i++)
        {
            var mine = _ordered[i];
            if (mine.IsUnlocked && mine.MineType == type)
            {
                mines.Add(mine);
                sum += mine.GetCollectableProductivity();
            }
        }
        return sum;
    }

    /// <summary>The whole stock of the unlocked mines of a type, without the list.</summary>
    public static int GetCollectableProductivity(MineType type)
    {
        var sum = 0;
        for (var i = 0; i < _ordered.Count; i++)
        {
            if (_ordered[i].IsUnlocked && _ordered[i].MineType == type)
            {
                sum += _ordered[i].GetCollectableProductivity();
            }
        }
        return sum;
    }

    /// <summary>The goods a mine type gives.</summary>
    public static GoodsType GetMineCurrencyByMineType(MineType type) => type switch
    {
        MineType.Gold => GoodsType.Coins,
        MineType.Crystals => GoodsType.Gems,
        _ => GoodsType.Chests,
    };

    /// <summary>How many mines are unlocked.</summary>
    public static int UnlockedMinesCount()
    {
        var count = 0;
        for (var i = 0; i < _ordered.Count; i++)
        {
            if (_ordered[i].IsUnlocked)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Developer: fills the unlocked mines up to the first locked one.</summary>
    public static void FillMines(int amount)
    {
        for (var i = 0; i < _ordered.Count && amount >= 0; i++)
        {
            var mine = _ordered[i];
            if (!mine.IsUnlocked)
            {
                return;
            }
            if (amount < 1)
            {
                mine.FillMine();
            }
            else
            {
                mine.FillMine(amount);
            }
        }
    }

    /// <summary>Developer: empties every mine.</summary>
    public static void EmptyMines()
    {
        for (var i = 0; i < _ordered.Count; i++)
        {
            _ordered[i].EmptyMine();
        }
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        _ordered.Clear();
        MinesDictionary.Clear();
    }
}
