using System.Text.Json;
using Varnhold.Battle.Modes;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Battle;

/// <summary>
/// Which game mode the player is in, which modes are still locked behind campaign stars, which season each mode
/// plays, and how each mode is entered. The state is static so every scene reads the same; the one long-lived
/// instance brings the authored settings and the star thresholds.
/// </summary>
public sealed class GameModesController : SceneComponent
{
    /// <summary>The game modes.</summary>
    public enum GameMode
    {
        None = -1,
        Campaign = 10,
        Classic = 20,
        TargetHit = 30,
        BossFight = 40,
    }

    /// <summary>The lock of one lockable mode.</summary>
    public sealed class GameModes
    {
        public GameMode Mode { get; set; }
        public bool IsLocked { get; set; }
    }

    public const string MODE_LOCKS_KEY = "gmdlock";
    private const string GAME_MODE_KEY = "GameMode";
    private const string NEW_UNLOCKED_KEY = "hnewunlkdmode";

    public GameModesSettingsSO? LocalSettingsObject;
    public int TargetHitStarsRequirement = 300;
    public int BossFightStarsRequirement = 600;

#pragma warning disable IDE1006 // the names the rest of the game knows
    private static GameModesController? _instance;
#pragma warning restore IDE1006

    public static GameMode CurrentGameMode { get; set; }
    public static Dictionary<GameMode, int> SeasonByMode { get; } = [];
    public static List<GameModes> Modes { get; private set; } = [];
    public static event Action<GameMode>? OnEnterGameMode;
    public static GameMode LastPlayedMode { get; private set; }

    /// <summary>The settings of the endless modes; the defaults when no controller or asset is there.</summary>
    public static GameModeRemoteConfig.GameModesData LocalSettings =>
        _instance?.LocalSettingsObject?.LocalSettings ?? (_fallbackSettings ??= new GameModeRemoteConfig.GameModesData());

    private static GameModeRemoteConfig.GameModesData? _fallbackSettings;

    public static int GetGameMode => Storage.GetInt(GAME_MODE_KEY);

    public static bool HasNewUnlockdMode
    {
        get => Storage.GetBool(NEW_UNLOCKED_KEY);
        set => Storage.SetBool(NEW_UNLOCKED_KEY, value);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        CurrentGameMode = 0;
        SeasonByMode.Clear();
        Modes = [];
        OnEnterGameMode = null;
        LastPlayedMode = 0;
        _fallbackSettings = null;
    }

    protected override void OnCreate()
    {
        _instance = this;
        CurrentGameMode = (GameMode)GetGameMode;
        InitModes();
        InitSeasonsByMode();
        ScenesLoader.OnSceneLoaded -= OnSceneChange;
        ScenesLoader.OnSceneLoaded += OnSceneChange;
    }

    protected override void OnDestroyed() => ScenesLoader.OnSceneLoaded -= OnSceneChange;

    public static int GetStarsRequiredByMode(GameMode mode) => mode switch
    {
        GameMode.TargetHit => _instance?.TargetHitStarsRequirement ?? 300,
        GameMode.BossFight => _instance?.BossFightStarsRequirement ?? 600,
        _ => 0,
    };

    public static bool IsLockedByStars(GameMode mode) => LevelsManager.GetCollectedStarsCount() < GetStarsRequiredByMode(mode);

    public static GameModes? GetMode(GameMode mode)
    {
        for (var i = 0; i < Modes.Count; i++)
        {
            if (Modes[i].Mode == mode)
            {
                return Modes[i];
            }
        }
        return null;
    }

    public static bool IsLocked(GameMode mode) => GetMode(mode) is not { IsLocked: false };

    public static void SetModeLock(GameMode mode, bool isLocked)
    {
        if (mode is GameMode.Campaign or GameMode.Classic)
        {
            return;
        }
        if (GetMode(mode) is { } entry)
        {
            entry.IsLocked = isLocked;
        }
    }

    public static void CheckForUnlockModes()
    {
        var copy = Modes.ToArray();
        foreach (var entry in copy)
        {
            var locked = IsLockedByStars(entry.Mode);
            if (locked != entry.IsLocked)
            {
                SetModeLock(entry.Mode, locked);
                if (!locked)
                {
                    HasNewUnlockdMode = true;
                }
            }
        }
    }

    public static void Load()
    {
        if (!Storage.HasKey(MODE_LOCKS_KEY))
        {
            return;
        }
        try
        {
            var read = JsonSerializer.Deserialize<List<GameModes>>(Storage.GetString(MODE_LOCKS_KEY));
            if (read is not null)
            {
                Modes = read;
                return;
            }
        }
        catch (JsonException e)
        {
            Log.Warning("Game mode locks could not be read, the defaults are used: " + e.Message);
        }
        Modes = DefaultModes();
    }

    public static void Save()
    {
        CheckForUnlockModes();
        Storage.SetString(MODE_LOCKS_KEY, JsonSerializer.Serialize(Modes));
    }

    public static void SelectMode(GameMode mode)
    {
        CurrentGameMode = mode;
        LastPlayedMode = mode;
        Storage.SetInt(GAME_MODE_KEY, (int)mode);
    }

    public static bool IsOneOfEndlessModes() => CurrentGameMode is GameMode.Classic or GameMode.TargetHit or GameMode.BossFight;

    public static void ChangeSeasonByMode(GameMode mode, int season)
    {
        if (SeasonByMode.ContainsKey(mode))
        {
            SeasonByMode[mode] = season;
        }
    }

    public static int GetCurrentSeasonByMode(GameMode mode) => SeasonByMode.TryGetValue(mode, out var season) ? season : -1;

    public static int GetCurrentChosenSeason() => GetCurrentSeasonByMode(CurrentGameMode);

    public static void LoadCampaignMode()
    {
        SelectMode(GameMode.Campaign);
        OnEnterGameMode?.Invoke(GameMode.Campaign);
        AnalyticsManager.CampaignMapOpenedMainMenu();
        AnalyticsManager.FirstClick(AnalyticsManager.FirstClickButtons.Campaign);
        ScenesLoader.LoadScene(ScenesLoader.LevelsMap_SceneIndex, true);
    }

    public static void LoadEndlessMode() => Enter(GameMode.Classic, LoadEndlessScene);

    public static void LoadTargetHitMode() => Enter(GameMode.TargetHit, LoadTargetHitScene);

    public static void LoadBossFightMode() => Enter(GameMode.BossFight, LoadEndlessScene);

    public static void LoadEndlessScene() => LoadModeScene(ScenesLoader.EndlessGame_SceneIndex);

    public static void LoadTargetHitScene() => LoadModeScene(ScenesLoader.TargetHit_SceneIndex);

    public static void LoadGameModesScene() => LoadModeScene(ScenesLoader.GameModes_SceneIdenx);

    private static void Enter(GameMode mode, Action load)
    {
        SelectMode(mode);
        OnEnterGameMode?.Invoke(mode);
        AnalyticsManager.PlayNewGameModes(mode);
        load();
    }

    private static void LoadModeScene(int index)
    {
        DungeonsManager.IsDungeon = false;
        ScenesLoader.LoadScene(index, true);
    }

    public static void InitModes()
    {
        if (Storage.HasKey(MODE_LOCKS_KEY))
        {
            Load();
            return;
        }
        Modes = DefaultModes();
    }

    private static List<GameModes> DefaultModes() =>
    [
        new() { Mode = GameMode.Classic, IsLocked = false },
        new() { Mode = GameMode.TargetHit, IsLocked = true },
        new() { Mode = GameMode.BossFight, IsLocked = true },
    ];

    public static void InitSeasonsByMode()
    {
        SeasonByMode.TryAdd(GameMode.Classic, 1);
        SeasonByMode.TryAdd(GameMode.TargetHit, 1);
        SeasonByMode.TryAdd(GameMode.BossFight, 1);
    }

    public static void OnSceneChange()
    {
        if (ScenesLoader.CurrentScene == ScenesLoader.Main_SceneIndex)
        {
            Load();
        }
    }
}
