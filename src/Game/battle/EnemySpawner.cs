using Varnhold.Battle.Endscreens;
using Varnhold.Characters;
using Varnhold.Core.References;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Progression;

namespace Varnhold.Battle;

/// <summary>
/// Runs the enemy side of a battle: once the hero has spawned it plays the level's waves, each split into air, ground
/// and boss groups spawned on their own random timetables, counts the living enemies through their death callbacks,
/// starts the next wave when a wave is spawned and dead, and ends the level after the last one.
/// </summary>
public partial class EnemySpawner : SceneComponent
{
    public const float GROUND_X = 40f;

    public PlayerSpawner? PlayerSpawner;
    public List<LevelsManager.WaveInfo> Waves = [];

    protected bool _levelEnded;
    protected List<SpawnWrapperSO> _airUnits = [];
    protected int _airUnitsIndex;
    protected List<SpawnWrapperSO> _groundUnits = [];
    protected int _groundUnitsIndex;
    protected List<SpawnWrapperSO> _bossesUnits = [];
    protected int _bossesUnitsIndex;
    protected int _unitsInAir;
    protected int _unitsOnGround;
    protected int _totalEnemies;
    protected bool _isAirBossWave;
    protected bool _isBossCome;
    protected bool _isWaveEnds;
    private List<SpawnWrapperSO>? _allUnits;

    private Action<Character>? _firstSpawn;
    private Action? _stopSpawner;
    private Action? _spawnInAir;
    private Action? _spawnOnGround;
    private Action? _spawnBoss;
    private readonly Dictionary<SpawnWrapperSO, UnitDeath> _deaths = new(ReferenceEqualityComparer.Instance);

    public static EnemySpawner? Instance { get; private set; }
    public static bool SpawnerEnabled { get; set; }
    public static int CurrentWaveIndex { get; set; } = -1;
    public static SpawnWrapperSO? LastSpawnedEnemy { get; set; }
    public static bool AlwaysSpawnApple { get; set; }

    /// <summary>Raised on every counted kill.</summary>
    public event Action? OnEnemyKilled;

    [StaticReset]
    internal static void ResetStatics()
    {
        Instance = null;
        SpawnerEnabled = false;
        CurrentWaveIndex = -1;
        LastSpawnedEnemy = null;
        AlwaysSpawnApple = false;
    }

    /// <summary>The wave being played; the index is clamped, so after the level it is still the last wave.</summary>
    public virtual LevelsManager.WaveInfo? CurrentWaveInfo =>
        Waves.Count == 0 ? null : Waves[Math.Clamp(CurrentWaveIndex, 0, Waves.Count - 1)];

    /// <summary>Units of the current wave spawned so far.</summary>
    public int WaveUnitIndex => _airUnitsIndex + _groundUnitsIndex + _bossesUnitsIndex;

    /// <summary>Units of the current wave.</summary>
    public int WaveUnitCount => _airUnits.Count + _groundUnits.Count + _bossesUnits.Count;

    /// <summary>The wave being played is the level's last.</summary>
    public static bool IsLastWave => Instance is { } spawner && CurrentWaveIndex + 1 == spawner.Waves.Count;

    public bool LevelHasEnded => _levelEnded;

    /// <summary>Living counted units of the current wave.</summary>
    public int TotalEnemies => _totalEnemies;

    /// <summary>Every known spawn definition, read from the season references on first use.</summary>
    public List<SpawnWrapperSO> AllUnits
    {
        get
        {
            if (_allUnits is null)
            {
                _allUnits = [];
                if (ReferencesLoader.Instance is not null)
                {
                    var all = ReferencesLoader.GetAllEnemies();
                    for (var i = 0; i < all.Count; i++)
                    {
                        if (all[i] is SpawnWrapperSO unit)
                        {
                            _allUnits.Add(unit);
                        }
                    }
                }
            }
            return _allUnits;
        }
        set => _allUnits = value;
    }

    protected override void OnCreate()
    {
        Instance = this;
        _stopSpawner = StopSpawner;
        _spawnInAir = SpawnInAir;
        _spawnOnGround = SpawnOnGround;
        _spawnBoss = SpawnBoss;
        GameOverController.OnGameOver += _stopSpawner;
        PlayerSpawner ??= SceneManager.FindFirstOfType<PlayerSpawner>();
        if (PlayerSpawner is not null)
        {
            _firstSpawn = FirstSpawnHandle;
            PlayerSpawner.OnSpawn += _firstSpawn;
            // A mode's spawner made after the hero already stands (the endless game picks its mode on the first
            // frame) starts at once instead of waiting for a spawn that has been.
            if (PlayerSpawner.CurrentCharacter.IsAlive() && !PlayerSpawner.CurrentCharacter!.IsDead)
            {
                FirstSpawnHandle(PlayerSpawner.CurrentCharacter);
            }
        }
    }

    // Only the hero's first spawn starts the level; a respawn after death or a continue does not.
    private void FirstSpawnHandle(Character hero)
    {
        if (PlayerSpawner is not null && _firstSpawn is not null)
        {
            PlayerSpawner.OnSpawn -= _firstSpawn;
        }
        _firstSpawn = null;
        InitLevel();
    }

    protected override void OnDeactivated()
    {
        SpawnerEnabled = false;
        GameOverController.OnGameOver -= _stopSpawner;
    }

    protected override void OnDestroyed()
    {
        WarmedSpawns.Clear();
        GameOverController.OnGameOver -= _stopSpawner;
        if (PlayerSpawner is not null && _firstSpawn is not null)
        {
            PlayerSpawner.OnSpawn -= _firstSpawn;
        }
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public virtual void InitLevel()
    {
        SpawnerEnabled = true;
        ResetWaveState();
        LevelsManager.SetCurrentLevelInfo(DungeonsManager.IsDungeon);
        Waves = LevelsManager.CurrentLevelInfo?.Waves ?? [];
        if (!GameModesController.IsOneOfEndlessModes() && !HasKnownUnit())
        {
            NothingToPlay();
            return;
        }
        WarmSpawns();
        NextWave();
    }

    // Clones ahead every unit of every wave now, before the first wave, so a spawn frame builds nothing; the endless
    // modes draw their units as they go and clone them then.
    private void WarmSpawns()
    {
        WarmedSpawns.Clear();
        if (PlayerSpawner?.CurrentCharacter is Characters.CharacterShooter hero)
        {
            WarmedShots.WarmHero(hero);
        }
        if (GameModesController.IsOneOfEndlessModes())
        {
            return;
        }
        var warmed = 0;
        for (var w = 0; w < Waves.Count; w++)
        {
            var units = Waves[w]?.Units;
            for (var i = 0; units is not null && i < units.Count; i++)
            {
                if (GetEnemy(units[i]) is { } unit)
                {
                    WarmedSpawns.Warm(unit);
                    warmed++;
                    _ = DeathOf(unit);
                    unit.MakeDeathHandlersAhead();
                }
            }
        }
        // Every figure keeps its health's and its mana's regeneration waiting on a delayed call.
        Tweens.ReserveDelayedCalls(2 * (warmed + 1));
    }

    /// <summary>The level has no wave with a unit that can be spawned: the battle would wait forever.</summary>
    protected virtual void NothingToPlay()
    {
        Engine.Diagnostics.Log.Error("Level " + LevelsManager.Level + ": nothing to play (no wave with a known unit)");
        StopSpawner();
    }

    private bool HasKnownUnit()
    {
        foreach (var wave in Waves)
        {
            if (WaveHasKnownUnit(wave))
            {
                return true;
            }
        }
        return false;
    }

    private bool WaveHasKnownUnit(LevelsManager.WaveInfo? wave)
    {
        foreach (var id in wave?.Units ?? [])
        {
            if (GetEnemy(id) is not null)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Stops the routines and timetables and clears the wave index, counters and flags.</summary>
    protected void ResetWaveState()
    {
        StopAllRoutines();
        CurrentWaveIndex = -1;
        _airUnitsIndex = _groundUnitsIndex = _bossesUnitsIndex = 0;
        _unitsInAir = _unitsOnGround = _totalEnemies = 0;
        _isAirBossWave = _isBossCome = _isWaveEnds = false;
        Tweens.Kill(SceneObject);
    }

    public virtual void NextWave()
    {
        if (!SpawnerEnabled)
        {
            return;
        }
        CurrentWaveIndex += 1;
        if (!GameModesController.IsOneOfEndlessModes() && CurrentWaveIndex >= Waves.Count)
        {
            EndLevel();
            return;
        }
        // A wave whose units are all unknown would never end: the next one follows at once.
        while (!GameModesController.IsOneOfEndlessModes() && !WaveHasKnownUnit(CurrentWaveInfo))
        {
            CurrentWaveIndex += 1;
            if (CurrentWaveIndex >= Waves.Count)
            {
                EndLevel();
                return;
            }
        }
        _isWaveEnds = false;
        _airUnits = [];
        _groundUnits = [];
        _bossesUnits = [];
        _airUnitsIndex = _groundUnitsIndex = _bossesUnitsIndex = 0;
        _totalEnemies = 0;
        var wave = CurrentWaveInfo;
        var units = wave?.Units;
        if (wave is null || units is null)
        {
            return;
        }
        for (var i = 0; i < units.Count; i++)
        {
            var unit = GetEnemy(units[i]);
            if (unit is null)
            {
                continue;
            }
            GroupOf(unit.Type)?.Add(unit);
            unit.Preload();
        }
        StartSpawningWave();
    }

    public virtual void EndLevel() => _levelEnded = true;

    public virtual int GetEnemyLevel() => -1;

    public void StopSpawner()
    {
        SpawnerEnabled = false;
        StopAllRoutines();
        Tweens.Kill(SceneObject);
    }

    public static void EnableSpawner() => SpawnerEnabled = true;

    /// <summary>The first definition with that identifier; an unknown one is logged once per spawner and skipped.</summary>
    public SpawnWrapperSO? GetEnemy(string id)
    {
        var all = AllUnits;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].ID == id)
            {
                return all[i];
            }
        }
        if (_unknownIds.Add(id))
        {
            Engine.Diagnostics.Log.Warning("Wave unit '" + id + "' has no spawn definition; skipped");
        }
        return null;
    }

    private readonly HashSet<string> _unknownIds = [];

    private List<SpawnWrapperSO>? GroupOf(EnemyType type) => type switch
    {
        EnemyType.Archer or EnemyType.Thrower or EnemyType.Mage or EnemyType.CharacterTower or EnemyType.Flying => _airUnits,
        EnemyType.Swordsman or EnemyType.Infantry => _groundUnits,
        EnemyType.Boss or EnemyType.BossMage => _bossesUnits,
        _ => null,
    };

    /// <summary>Calls <paramref name="action"/> after a delay drawn from [min, max] of game time, paused while the spawner is inactive.</summary>
    protected void Schedule(float min, float max, Action action) =>
        Tweens.DelayedCall(GameRandom.Range(min, max), action).SetTarget(SceneObject).LinkTo(SceneObject, LinkBehaviour.PauseWhileInactive);

    private void StartSpawningWave()
    {
        var wave = CurrentWaveInfo!;
        if (_groundUnits.Count > 0)
        {
            if (wave.RandomSpawn)
            {
                Core.Extensions.CollectionsExtensions.Shuffle(_groundUnits);
            }
            Schedule(wave.FirstGroundDelayMin, wave.FirstGroundDelayMax, _spawnOnGround!);
        }
        if (_airUnits.Count > 0)
        {
            if (wave.RandomSpawn)
            {
                Core.Extensions.CollectionsExtensions.Shuffle(_airUnits);
            }
            Schedule(wave.FirstAirDelayMin, wave.FirstAirDelayMax, _spawnInAir!);
        }
        _isAirBossWave = false;
        if (_bossesUnits.Count > 0)
        {
            for (var i = 0; i < _bossesUnits.Count; i++)
            {
                _isAirBossWave |= _bossesUnits[i].Type == EnemyType.BossMage;
            }
            Schedule(wave.BossDelayMin, wave.BossDelayMax, _spawnBoss!);
        }
        else
        {
            wave.RepeatAirUnits = false;
            wave.RepeatGroundUnits = false;
        }
    }

    private void CheckEndWave()
    {
        if (!_isWaveEnds && _airUnitsIndex >= _airUnits.Count && _groundUnitsIndex >= _groundUnits.Count
            && _bossesUnitsIndex >= _bossesUnits.Count && _totalEnemies < 1)
        {
            _isWaveEnds = true;
            NextWave();
        }
    }

    /// <summary>Raises <see cref="OnEnemyKilled"/>.</summary>
    protected void RaiseEnemyKilled() => OnEnemyKilled?.Invoke();
}
