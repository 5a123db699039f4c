using System.Text.Json;
using Varnhold.Characters;
using Varnhold.Characters.Aiming;
using Varnhold.Core;
using Varnhold.Core.Clock;
using Varnhold.Core.Messages;
using Varnhold.Core.References;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Battle;

/// <summary>
/// Tunes how well enemy shooters aim at the hero: per range of campaign levels an aim rule gives forced misses, a
/// head-hit chance and misses before a body hit; deaths switch an easy mode on, headshot deaths lower the head
/// chance, a new day starts easy, and a long win streak marks the player strong.
/// </summary>
public sealed partial class DifficultyManager : Manager
{
    public const string LAST_PLAYED_DAY = "lp_day";

    private static readonly JsonSerializerOptions _json = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The default rules, used when the remote value is empty or broken.</summary>
    public TextAsset? DefaultRulesFile;

    private AimRulesHolder _aim = new();

    private static string _remoteAimRules = "";
    private static DifficultyManager? _this;
    private static bool _isFirstSpawned;
    private static int _currentCampaignLevel;
    private static bool _isEasyGameMode;
    private static int _enemyKilledInOneLife;
    private static AimRule? _currentRule;
    private static bool _skipHeadshots;
    private static bool _skipFlagSet;
    private static float _shootsCount;
    private static float _levelsShootsCount;
    private static float _levelsTime;
    private static float _baseLevelsCompletedForStrongPlayer = 5f;

    private static readonly Action<Character> _onSpawn = NewPlayerSpawnHandle;
    private static readonly Action<Scene, LoadSceneMode> _onSceneLoaded = static (_, _) => _isFirstSpawned = true;
    private static readonly Action _onEndDrag = static () => _shootsCount += 1f;
    private static readonly Action _onEndlessKill = EndlessKillHandle;
    private static readonly Action<int> _onLevelStart = OnLevelStart;
    private static readonly Action<int> _onLevelComplete = OnLevelComplete;
    private static readonly Action<int> _onLevelLoose = OnLevelLoose;
    private static readonly Callback _onLevelCompleteMessage = static () => _isEasyGameMode = false;

    public static int PlayerHeadshotDeathsCount { get; private set; }
    public static bool IsEasyModeEnabled { get => _isEasyGameMode; set => _isEasyGameMode = value; }
    public static bool IsStrongPlayer { get; set; }
    public static float LevelShotsRate { get; private set; }
    public static int LevelsWinStreak { get; private set; }

    /// <summary>The rules in use.</summary>
    public static AimRulesHolder? Rules => _this?._aim;

    /// <summary>The rule in force.</summary>
    public static AimRule? CurrentRule => _currentRule;

    /// <summary>Enemy aim follows the rules only on campaign levels past the first, outside dungeons and endless scenes.</summary>
    public static bool IsEnabledForScene => !ScenesLoader.IsEndlessScene && !DungeonsManager.IsDungeon && LevelsManager.Level != 1;

    /// <summary>After a headshot death in the endless scenes, enemies avoid the head until two of their shots have hit.</summary>
    public static bool SkipHeadshots => ScenesLoader.IsEndlessScene && _skipHeadshots;

    [StaticReset]
    internal static void ResetStatics()
    {
        _remoteAimRules = "";
        _this = null;
        _isFirstSpawned = _isEasyGameMode = _skipHeadshots = _skipFlagSet = false;
        _currentCampaignLevel = _enemyKilledInOneLife = 0;
        _currentRule = null;
        _shootsCount = _levelsShootsCount = _levelsTime = 0f;
        _baseLevelsCompletedForStrongPlayer = 5f;
        PlayerHeadshotDeathsCount = 0;
        IsStrongPlayer = false;
        LevelShotsRate = 0f;
        LevelsWinStreak = 0;
    }

    public override void InitManager()
    {
        _this = this;
        GetAimData();
        RemoteConfigManager.OnFetchComplete -= Initialize;
        RemoteConfigManager.OnFetchComplete += Initialize;
        ShooterAimPlayer.OnEndDrag -= _onEndDrag;
        ShooterAimPlayer.OnEndDrag += _onEndDrag;
        StatisticsManager.OnLevelStart -= _onLevelStart;
        StatisticsManager.OnLevelStart += _onLevelStart;
        StatisticsManager.OnLevelComplete -= _onLevelComplete;
        StatisticsManager.OnLevelComplete += _onLevelComplete;
        StatisticsManager.OnLevelLoose -= _onLevelLoose;
        StatisticsManager.OnLevelLoose += _onLevelLoose;
    }

    protected override void OnDestroyed()
    {
        RemoteConfigManager.OnFetchComplete -= Initialize;
        ShooterAimPlayer.OnEndDrag -= _onEndDrag;
        StatisticsManager.OnLevelStart -= _onLevelStart;
        StatisticsManager.OnLevelComplete -= _onLevelComplete;
        StatisticsManager.OnLevelLoose -= _onLevelLoose;
        PlayerSpawner.OnSpawnGlobal -= _onSpawn;
        SceneManager.SceneLoaded -= _onSceneLoaded;
        EndlessEnemySpawner.OnEnemyKilledGlobal -= _onEndlessKill;
        if (_this == this)
        {
            _this = null;
        }
    }

    /// <summary>Reads the rules: the remote value, else the default file, else one built-in rule for every level.</summary>
    public void GetAimData()
    {
        _remoteAimRules = RemoteConfigManager.GetString("AimRules");
        _aim = Parse(_remoteAimRules, "the remote AimRules value")
            ?? (DefaultRulesFile is null ? null : Parse(DefaultRulesFile.Text, DefaultRulesFile.Name))
            ?? new AimRulesHolder { Rules = [new AimRule { MaxLevel = 99999 }] };
        Log.Message("*** AimRules Version:" + _aim.Version);
    }

    private static AimRulesHolder? Parse(string text, string source)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }
        try
        {
            return JsonSerializer.Deserialize<AimRulesHolder>(text, _json);
        }
        catch (JsonException e)
        {
            Log.Warning("Aim rules in " + source + " are not valid (" + e.Message + "); trying the next source");
            return null;
        }
    }

    /// <summary>
    /// The remote configuration answered. Each answer re-reads the rules; the subscriptions are replaced, not added
    /// again, so one spawn or kill is never handled twice after several answers.
    /// </summary>
    public void Initialize()
    {
        PlayerSpawner.OnSpawnGlobal -= _onSpawn;
        PlayerSpawner.OnSpawnGlobal += _onSpawn;
        SceneManager.SceneLoaded -= _onSceneLoaded;
        SceneManager.SceneLoaded += _onSceneLoaded;
        GetAimData();
        _currentRule = _aim.Rules.Count > 0 ? _aim.Rules[0] : null;
        var today = ServerTimeManager.TimeNow.DayOfYear;
        if (Storage.HasKey(LAST_PLAYED_DAY))
        {
            _isEasyGameMode = Storage.GetInt(LAST_PLAYED_DAY) != today;
        }
        Storage.SetInt(LAST_PLAYED_DAY, today);
        Messenger.RemoveListener(this, Message.LevelComplete);
        this.AddListener(Message.LevelComplete, _onLevelCompleteMessage);
        EndlessEnemySpawner.OnEnemyKilledGlobal -= _onEndlessKill;
        EndlessEnemySpawner.OnEnemyKilledGlobal += _onEndlessKill;
    }

    private static void EndlessKillHandle()
    {
        _enemyKilledInOneLife += 1;
        if (_enemyKilledInOneLife >= 20)
        {
            _isEasyGameMode = false;
        }
    }
}
