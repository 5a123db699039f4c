using System.Text.Json;
using Varnhold.Battle.Endscreens;
using Varnhold.Core;
using Varnhold.Core.Cloud;
using Varnhold.Core.Delays;
using Varnhold.Core.Downloads;
using Varnhold.Core.References;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Services;

namespace Varnhold.Progression;

/// <summary>
/// The campaign's spine: the level records, the level being played, the furthest unlocked level and the best stars
/// of every level. Its state is static; the manager instance only starts it and follows the season unlocks, cloud
/// loads and remote configuration.
/// </summary>
public sealed partial class LevelsManager : Manager
{
    public const string LEVEL_NAME_STRING = "Level_";
#pragma warning disable IDE1006 // the key names every caller knows
    public const string CurrentLevelString = "curlev";
    public const string LevelStarsString = "lvlstrs";
#pragma warning restore IDE1006
    public const int LEVEL_GAME_SCENE = 6;

    private static readonly JsonSerializerOptions _json = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private static int _levelsCount = -1;
    private static LevelsManager? _this;

    /// <summary>The campaign level (or dungeon stage) being played or about to be played.</summary>
    public static int Level { get; set; } = 1;

    /// <summary>The furthest level as it stood when the current battle started.</summary>
    public static int StartedFinalLevel { get; set; }

    /// <summary>The record of the level being played.</summary>
    public static LevelInfo? CurrentLevelInfo { get; set; }

    /// <summary>A battle is running.</summary>
    public static bool IsPlaying { get; set; }

    /// <summary>The win or game-over screen has appeared.</summary>
    public static bool LevelEnded { get; set; }

    /// <summary>The level just won was the last campaign level; the season-end popup clears it.</summary>
    public static bool HasPlayedLastLevel { get; set; }

    /// <summary>Level number to the enemy level the remote configuration gives it.</summary>
    public static Dictionary<int, int> RemoteLevels { get; } = [];

    /// <summary>Raised after <see cref="CurrentLevelInfo"/> has been selected.</summary>
    public static event Action? OnGetCurrentLevelInfo;

    /// <summary>The number of campaign levels; the level list is loaded first when it has not been.</summary>
    public static int LevelsCount
    {
        get
        {
            if (_levelsCount < 0)
            {
                LoadLevels();
            }
            return _levelsCount;
        }
    }

    /// <summary>The furthest unlocked level, the next one to win; 0 while nothing is stored.</summary>
    public static int FinalLevel
    {
        get => Storage.GetInt(CurrentLevelString);
        set => Storage.SetInt(CurrentLevelString, value);
    }

    /// <summary>Whether the level being played is a boss level.</summary>
    public static bool IsBossLevel => (DungeonsManager.IsDungeon ? CurrentLevelInfo : GetRemoteLevelInfo(Level))?.IsBossLevel ?? false;

    /// <inheritdoc/>
    public override void InitManager()
    {
        _this = this;
        // Season content ships with the game here: the references take every unlocked season's levels at start.
        AddUnlockedSeasons(SeasonsManager.CurrentSeason);
        AssetLoadSceneController.CurrentSeason = static () => SeasonsManager.CurrentSeason;
        LoadLevels();
        MigrateStars();
        if (FinalLevel < 1)
        {
            FinalLevel = 1;
        }
        // One past the last level means all are won; further than that is damage, which would open levels not made yet.
        const int last = SeasonsManager.MaxPlayableLevel + 1;
        if (FinalLevel > last)
        {
            Log.Warning("The furthest level is stored as " + FinalLevel + "; read as " + last);
            FinalLevel = last;
        }
        SeasonsManager.OnUnlockSeason += ReloadLevels;
        GooglePlaySaveLoad.OnGameLoaded += Reload;
        RemoteConfigManager.OnFetchComplete += SetRemoteLevels;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        SeasonsManager.OnUnlockSeason -= ReloadLevels;
        GooglePlaySaveLoad.OnGameLoaded -= Reload;
        RemoteConfigManager.OnFetchComplete -= SetRemoteLevels;
        if (_this == this)
        {
            _this = null;
        }
    }

    /// <summary>A season has just been unlocked: its levels are counted on the next frame, once it is loaded.</summary>
    public void ReloadLevels(int season)
    {
        AddUnlockedSeasons(season);
        this.InvokeNextFrame(static () => LoadLevels());
    }

    /// <summary>A cloud save has been imported: levels, stars and level results are read again.</summary>
    public void Reload()
    {
        this.InvokeNextFrame(static () => LoadLevels());
        LoadStarsArray();
        LevelResults.Load();
    }

    private static void AddUnlockedSeasons(int season)
    {
        var references = ReferencesLoader.Instance;
        if (references is null)
        {
            return;
        }
        var last = Math.Min(season, SeasonsManager.MaxPlayableSeason);
        for (var s = references.Seasons.Count + 1; s <= last; s++)
        {
            references.AddSeason(s);
        }
    }

    private static void LoadLevels()
    {
        if (ReferencesLoader.Instance is null)
        {
            _levelsCount = 0;
            return;
        }
        var levels = ReferencesLoader.GetAllLevels();
        _levelsCount = levels.Length == 0 ? 0 : levels[^1].Level;
    }

    /// <summary>The record of a campaign level (0 reads level 1, past the last reads the last), or null.</summary>
    public static LevelInfo? GetLevelInfo(int level)
    {
        if (level > LevelsCount)
        {
            level = LevelsCount;
        }
        if (level <= 0)
        {
            level = 1;
        }
        if (ReferencesLoader.Instance is null)
        {
            return null;
        }
        var asset = ReferencesLoader.GetLevel(level);
        if (asset is null || string.IsNullOrWhiteSpace(asset.Text))
        {
            ReportOnce(LEVEL_NAME_STRING + level, asset is null ? "there is no level file" : "the level file is empty");
            return null;
        }
        return Parse(asset.Text, asset.Name);
    }

    private static readonly HashSet<string> _reported = [];

    // The map and the battle read a level's record many times; its fault is told once.
    private static void ReportOnce(string name, string why)
    {
        if (_reported.Add(name + why))
        {
            Log.Error(name + ": " + why);
        }
    }

    /// <summary>Parses a level text into a new record; an unreadable text is logged and gives null.</summary>
    public static LevelInfo? Parse(string text, string name)
    {
        LevelInfo? info;
        try
        {
            info = JsonSerializer.Deserialize<LevelInfo>(text, _json);
        }
        catch (JsonException e)
        {
            ReportOnce(name, "the level record could not be read (" + e.Message + ")");
            return null;
        }
        if (info is null)
        {
            ReportOnce(name, "the level file holds no record");
            return null;
        }
        LevelWaves.Check(info, name, ReportOnce);
        return info;
    }

    /// <summary>The level's record with the remote enemy level applied when one exists for that number.</summary>
    public static LevelInfo? GetRemoteLevelInfo(int level)
    {
        var info = GetLevelInfo(level);
        if (info is not null && RemoteLevels.TryGetValue(level, out var enemyLevel))
        {
            info.EnemyLevel = enemyLevel;
        }
        return info;
    }

    /// <summary>The remote enemy level of a level, or -1.</summary>
    public static int GetRemoteEnemyLevel(int level) => RemoteLevels.TryGetValue(level, out var value) ? value : -1;

    /// <summary>Selects the record of the level about to be fought; the wave spawners call it.</summary>
    public static void SetCurrentLevelInfo(bool isDungeon)
    {
        CurrentLevelInfo = isDungeon ? GetDungeonLevelInfo(Level) : GetRemoteLevelInfo(Level);
        OnGetCurrentLevelInfo?.Invoke();
    }

    /// <summary>The record of a stage of the dungeon being played, at its current difficulty.</summary>
    public static LevelInfo? GetDungeonLevelInfo(int stage) =>
        DungeonsManager.CurrentDungeon?.GetLevel(stage) is { } asset ? Parse(asset.Text, asset.Name) : null;

    /// <summary>Starts a campaign level: reports it and loads the level game scene.</summary>
    public static void SetLevelAndLoad(int level)
    {
        DungeonsManager.IsDungeon = false;
        Level = level;
        AnalyticsManager.LevelStarted(level);
        ScenesLoader.LoadScene(LEVEL_GAME_SCENE, true);
    }

    /// <summary>Starts a dungeon stage: the level game scene without the level report.</summary>
    public static void SetDungeonLevelAndLoad(int stage)
    {
        Level = stage;
        ScenesLoader.LoadScene(LEVEL_GAME_SCENE, true);
    }

    /// <summary>The level-complete screen has shown a won campaign level: the campaign moves on.</summary>
    public static void EndLevel()
    {
        if (FinalLevel == Level && FinalLevel <= LevelsCount)
        {
            FinalLevel++;
        }
        HasPlayedLastLevel = Level == _levelsCount;
        SeasonsManager.OnUnlockSeasonAfterLastlevel();
    }

    /// <summary>True when every campaign level has been won.</summary>
    public static bool AllLevelsFinished() => FinalLevel > LevelsCount;

    /// <summary>"%" when the record's criterion is accuracy, else the empty text.</summary>
    public static string AddPercentageString(LevelInfo? info = null) => IsAccuracy((info ?? CurrentLevelInfo)?.StarsType) ? "%" : "";

    /// <summary>"%" when the map record's criterion is accuracy, else the empty text.</summary>
    public static string AddPercentageString2(LevelMapController.LevelsData? info) => IsAccuracy(info?.StarsType) ? "%" : "";

    private static bool IsAccuracy(string? starsType) => starsType == "Accuracy";

    /// <summary>Whether the level being played gives a chest.</summary>
    public static bool HasChestOnCurrentLevel() => !string.IsNullOrWhiteSpace(CurrentLevelInfo?.ChestID);

    /// <summary>The chest the level being played gives, or none.</summary>
    public static Loot.LootBox? GetLevelChest() => HasChestOnCurrentLevel() ? Loot.LootBoxManager.GetBoxById(CurrentLevelInfo!.ChestID) : null;

    /// <summary>Puts the level's chest into the chest bag and returns it; none without a chest or when the bag is full.</summary>
    public static Loot.LootBox? GiveRewardedChest()
    {
        if (GetLevelChest() is not { } chest)
        {
            return null;
        }
        var copy = Loot.LootBoxManager.Copy(chest);
        return Loot.LootBoxManager.GetLootbox(copy, Loot.LootBoxManager.CURRENT_PLAYER) ? copy : null;
    }

    /// <summary>Reads the remote enemy levels after each fetch; an empty or unreadable value keeps the old table.</summary>
    public static void SetRemoteLevels()
    {
        if (!RemoteConfigManager.SettingsLoaded)
        {
            return;
        }
        var packed = RemoteConfigManager.GetString("RemoteLevels");
        if (string.IsNullOrWhiteSpace(packed))
        {
            return;
        }
        var text = new CompressUtils().DecompressString(packed);
        if (string.IsNullOrWhiteSpace(text))
        {
            return;
        }
        RemoteConfigLevelsSO.RemoteLevelsData[]? items;
        try
        {
            items = JsonHelper.FromJson<RemoteConfigLevelsSO.RemoteLevelsData>(text);
        }
        catch (JsonException e)
        {
            Log.Warning("RemoteLevels could not be read (" + e.Message + "); the enemy levels stay as they were");
            return;
        }
        if (items is null || items.Length == 0)
        {
            return;
        }
        RemoteLevels.Clear();
        foreach (var item in items)
        {
            RemoteLevels[item.Lvl] = item.eL;
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        Level = 1;
        StartedFinalLevel = 0;
        CurrentLevelInfo = null;
        IsPlaying = false;
        LevelEnded = false;
        HasPlayedLastLevel = false;
        RemoteLevels.Clear();
        OnGetCurrentLevelInfo = null;
        _levelsCount = -1;
        _this = null;
        _collectedStars.Clear();
        _isLevelsStarsLoaded = false;
        _reported.Clear();
    }
}
