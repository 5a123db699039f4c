using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Cloud;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Core.Wallet;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Storage;

namespace Varnhold.Progression;

/// <summary>
/// What the player does, counted: every counter is persistent in the save store, and the battle counters also keep
/// a per-battle value that restarts with every scene. Sessions, accuracy, the level events and the one-time
/// migration of an old install's figures live here too. State and operations are static.
/// </summary>
public sealed partial class StatisticsManager : Manager
{
    public const string TOTAL_SESSIONS_KEY = "TotalSessions";

    private static StatisticsManager? _instance;
    private static Routine? _delayKillStreak;
    private static float _rowResetAt;
    private static bool _isMakeHeadshotThisFrame;

    public static int TotalSessions;
    public static float HeadshotStreakDelay = 4f;
    public static bool DebugStatistics;

    /// <summary>The running headshot row; coin rewards and headshot popups read it.</summary>
    public static int CurrentHeadshotsRow { get; set; }

    public static event Action<int>? OnLevelStart;
    public static event Action<int>? OnLevelComplete;
    public static event Action<int>? OnLevelLoose;

    /// <inheritdoc/>
    public override void InitManager()
    {
        _instance = this;
        EventsPlayer.OnPlayerMakeHeadshot -= PlayerMakeHeadshot;
        EventsPlayer.OnPlayerMakeHeadshot += PlayerMakeHeadshot;
        GooglePlaySaveLoad.OnGameLoaded -= ReloadHandle;
        GooglePlaySaveLoad.OnGameLoaded += ReloadHandle;
        ScenesLoader.OnSceneLoaded -= ResetHeadshotsStreakLevel;
        ScenesLoader.OnSceneLoaded += ResetHeadshotsStreakLevel;
        ScenesLoader.OnSceneLoaded -= ResetHeadshotsStreak;
        ScenesLoader.OnSceneLoaded += ResetHeadshotsStreak;
        SceneManager.ActiveSceneChanged -= RestartLevelCounters;
        SceneManager.ActiveSceneChanged += RestartLevelCounters;
        OneSessionStatistics.Init();
        Currency.Coins.OnChange -= CoinsChanged;
        Currency.Coins.OnChange += CoinsChanged;
        StatisticsMigration.Run();
        CountSession();
        if (TotalSessions == 1)
        {
            Services.AnalyticsManager.LogEvent("new_player");
        }
        OneSessionStatistics.CollectDataAndReset();
    }

    protected override void OnDestroyed()
    {
        if (_instance != this)
        {
            return;
        }
        EventsPlayer.OnPlayerMakeHeadshot -= PlayerMakeHeadshot;
        GooglePlaySaveLoad.OnGameLoaded -= ReloadHandle;
        ScenesLoader.OnSceneLoaded -= ResetHeadshotsStreakLevel;
        ScenesLoader.OnSceneLoaded -= ResetHeadshotsStreak;
        SceneManager.ActiveSceneChanged -= RestartLevelCounters;
        Currency.Coins.OnChange -= CoinsChanged;
    }

    protected override void OnLateTick() => _isMakeHeadshotThisFrame = false;

    private static void CountSession()
    {
        if (Preferences.HasKey(TOTAL_SESSIONS_KEY))
        {
            Preferences.DeleteKey(TOTAL_SESSIONS_KEY);
        }
        if (Storage.HasKey(TOTAL_SESSIONS_KEY))
        {
            TotalSessions = Storage.GetInt(TOTAL_SESSIONS_KEY);
        }
        TotalSessions++;
        Storage.SetInt(TOTAL_SESSIONS_KEY, TotalSessions);
    }

    /// <summary>A battle event; counted only in the battle scenes.</summary>
    public static void CollectStatistics(StatisticsType type)
    {
        if (!ScenesLoader.IsStatisticableScene)
        {
            return;
        }
        switch (type)
        {
            case StatisticsType.HitApple: ApplesLevel.Increase(1); break;
            case StatisticsType.PlayerShoot: ShotsLevel.Increase(1); break;
            case StatisticsType.HitEnemy: HitsLevel.Increase(1); break;
            case StatisticsType.KillEnemy: KillsLevel.Increase(1); break;
            case StatisticsType.PlayerDie: DeathsLevel.Increase(1); break;
            case StatisticsType.EndlessGameOver:
            case StatisticsType.EndlessPlayerExit:
                if (KillsLevel.Value > BestKillsScore.Value)
                {
                    BestKillsScore.Set(KillsLevel.Value);
                }
                break;
        }
    }

    /// <summary>A meta event (ads, continue panel, stores), counted in any scene.</summary>
    public static void CollectStatisticsEverywhere(StatisticsType type)
    {
        var index = (int)type - (int)StatisticsType.RewardedAdRecievedTotal;
        if (index < 0 || index >= _everywhere.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
        _everywhere[index].Increase(1);
    }

    /// <summary>Counts a meta event only while the frontier level is being played.</summary>
    public static void CollectOneLevelStatistics(StatisticsType type)
    {
        if (LevelsManager.Level == LevelsManager.FinalLevel)
        {
            CollectStatisticsEverywhere(type);
        }
    }

    /// <summary>A battle that moved the frontier closes: the stuck-at-the-frontier counters start over.</summary>
    public static void ResetStatOneLevelStasOnComplete()
    {
        if (LevelsManager.StartedFinalLevel >= LevelsManager.FinalLevel)
        {
            return;
        }
        for (var i = 0; i < _oneLevel.Length; i++)
        {
            _oneLevel[i].Reset();
        }
        Storage.ForceSave();
    }

    /// <summary>Lost tries per last-wave death at the frontier; −1 or 0 where the figures are missing.</summary>
    public static float GetOneLevel_FUUU()
    {
        if (!OneLevelLevelTriesTotal.HasValue())
        {
            return -1f;
        }
        if (!OneLevelDiedInLastWaveTotal.HasValue())
        {
            return 0f;
        }
        var tries = OneLevelLevelTriesTotal.Value;
        if (tries == 0)
        {
            return -1f;
        }
        var died = OneLevelDiedInLastWaveTotal.Value;
        if (tries < 1 || died < 1)
        {
            return 0f;
        }
        return tries / (float)died;
    }

    public static int AccuracyLevel => Accuracy(HitsLevel.Value, ShotsLevel.Value);

    public static int AccuracyTotal => Accuracy(HitsTotal.Value, ShotsTotal.Value);

    private static int Accuracy(int hits, int shots)
    {
        if (shots == 0)
        {
            return 0;
        }
        var percent = hits / (float)shots * 100f;
        return Math.Clamp((int)MathF.Round(percent, MidpointRounding.ToEven), 0, 100);
    }

    public static void LevelStart() => OnLevelStart?.Invoke(LevelsManager.Level);

    public static void LevelComplete() => OnLevelComplete?.Invoke(LevelsManager.Level);

    public static void LevelLoose() => OnLevelLoose?.Invoke(LevelsManager.Level);

    public static void ReloadHandle() => StatisticsIntTotal.Reload();

    private static void CoinsChanged(int change)
    {
        if (!ScenesLoader.IsStatisticableScene)
        {
            return;
        }
        if (change < 1)
        {
            MoneySpentLevel.Increase(-change);
        }
        else
        {
            MoneyEarnedLevel.Increase(change);
        }
        OneSessionStatistics.SessionCoinsEarned.Set(change);
    }

    protected override void OnAppFocusChanged(bool hasFocus)
    {
        if (hasFocus || !OneSessionStatistics.IsInitialized)
        {
            return;
        }
        OneSessionStatistics.SetSessionPlayTime();
        OneSessionStatistics.SetSessionCoinsEarned();
    }

    private static void RestartLevelCounters(Scene previous, Scene next)
    {
        for (var i = 0; i < _levels.Length; i++)
        {
            _levels[i].Restart();
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        _delayKillStreak = null;
        _rowResetAt = 0f;
        _isMakeHeadshotThisFrame = false;
        TotalSessions = 0;
        HeadshotStreakDelay = 4f;
        DebugStatistics = false;
        CurrentHeadshotsRow = 0;
        OnLevelStart = null;
        OnLevelComplete = null;
        OnLevelLoose = null;
        for (var i = 0; i < _levels.Length; i++)
        {
            _levels[i].Restart();
        }
    }
}
