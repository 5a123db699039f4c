using Varnhold.Battle.Modes;
using Varnhold.Progression;

namespace Varnhold.Battle;

/// <summary>
/// The classic mode's spawner: waves without end borrowed from the chosen season's campaign levels, a new range
/// of 20 levels every so many waves, and the enemies one level stronger every so many kills (up to +10).
/// </summary>
public sealed class GameModeClassic : EnemySpawner
{
    public const int MAX_LEVEL_GROW = 10;

    public int WavesToNextRange = 15;
    public int ScoreToNextLevel = 50;

    private List<int> _availableLevels = [];
    private List<LevelsManager.WaveInfo>? _availableWaves;
    private List<List<int>> _ranges = [];
    private List<int> _seasonLevels = [];
    private int _wavesToNextRange;
    private int _killsToLevelUp;
    private int _enemiesLevelGrow;
    private int _currentRange = -1;
    private Action? _onKilled;

    public int CurrentRange => _currentRange;

    public int EnemiesLevelGrow => _enemiesLevelGrow;

    public IReadOnlyList<int> AvailableLevels => _availableLevels;

    public int CurrentSeason => GameModesController.GetCurrentChosenSeason();

    public override LevelsManager.WaveInfo? CurrentWaveInfo
    {
        get
        {
            if (_availableWaves is not { Count: > 0 })
            {
                GenerateLevels();
                GenerateWaves();
            }
            return _availableWaves!.Count == 0 ? null : _availableWaves[0];
        }
    }

    public override int GetEnemyLevel() => _enemiesLevelGrow + ModeWaves.BaseEnemyLevel(2);

    public override void InitLevel()
    {
        var settings = GameModeRemoteConfig.Data?.SpawnerSettings ?? GameModesController.LocalSettings.SpawnerSettings;
        WavesToNextRange = settings.WavesToNextRange;
        ScoreToNextLevel = settings.KillsToLevelUp;
        CreateRange();
        _wavesToNextRange = WavesToNextRange;
        _killsToLevelUp = ScoreToNextLevel;
        _onKilled ??= EnemyKilledHandle;
        OnEnemyKilled -= _onKilled;
        OnEnemyKilled += _onKilled;
        base.InitLevel();
    }

    public void CreateRange()
    {
        _seasonLevels = ModeWaves.SeasonLevels(CurrentSeason);
        _ranges = ModeWaves.Split(_seasonLevels, ModeWaves.RANGE);
    }

    public override void NextWave()
    {
        if (_availableWaves is { Count: > 0 })
        {
            _availableWaves.RemoveAt(0);
        }
        _wavesToNextRange--;
        if (_wavesToNextRange <= 0)
        {
            _currentRange = Math.Min(_currentRange + 1, _ranges.Count - 1);
            _wavesToNextRange = WavesToNextRange;
        }
        GenerateLevels();
        GenerateWaves();
        ResetWaveState();
        base.NextWave();
    }

    /// <summary>Debug: plays wave <paramref name="waveIndex"/> (from 1) of a campaign level as the next one.</summary>
    public void AddCustomLevelWave(int levelIndex, int waveIndex)
    {
        var info = LevelsManager.GetRemoteLevelInfo(levelIndex);
        if (info is null || info.IsBossLevel || info.Waves is not { } waves || waveIndex < 1 || waveIndex > waves.Count
            || waves[waveIndex - 1].ExcludeFromEndless || _availableWaves is null)
        {
            return;
        }
        waves[waveIndex - 1].AttachedToLevel = levelIndex;
        waves[waveIndex - 1].Index = waveIndex - 1;
        _availableWaves.Insert(Math.Min(1, _availableWaves.Count), waves[waveIndex - 1]);
    }

    private void GenerateLevels()
    {
        if (_currentRange == -1)
        {
            _currentRange = 0;
        }
        _availableLevels = _ranges.Count == 0 ? [] : ModeWaves.NonBossLevels(_ranges[_currentRange]);
    }

    private void GenerateWaves() => _availableWaves = ModeWaves.Waves(_availableLevels);

    private void EnemyKilledHandle()
    {
        _killsToLevelUp--;
        if (_killsToLevelUp != 0)
        {
            return;
        }
        _enemiesLevelGrow++;
        if (_enemiesLevelGrow > MAX_LEVEL_GROW)
        {
            _enemiesLevelGrow = MAX_LEVEL_GROW;
            _killsToLevelUp = 1000000;
        }
        else
        {
            _killsToLevelUp = ScoreToNextLevel;
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_onKilled is not null)
        {
            OnEnemyKilled -= _onKilled;
        }
    }
}
