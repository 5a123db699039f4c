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

    private readonly ModeRanges _ranges = new();
    private int _killsToLevelUp;
    private int _enemiesLevelGrow;
    private Action? _onKilled;

    public int CurrentRange => _ranges.CurrentRange;

    public int EnemiesLevelGrow => _enemiesLevelGrow;

    public IReadOnlyList<int> AvailableLevels => _ranges.AvailableLevels;

    public int CurrentSeason => GameModesController.GetCurrentChosenSeason();

    public override LevelsManager.WaveInfo? CurrentWaveInfo => _ranges.Current(false);

    public override int GetEnemyLevel() => _enemiesLevelGrow + ModeWaves.BaseEnemyLevel(2);

    public override void InitLevel()
    {
        var settings = GameModeRemoteConfig.Data?.SpawnerSettings ?? GameModesController.LocalSettings.SpawnerSettings;
        WavesToNextRange = settings.WavesToNextRange;
        ScoreToNextLevel = settings.KillsToLevelUp;
        CreateRange();
        _killsToLevelUp = ScoreToNextLevel;
        _onKilled ??= EnemyKilledHandle;
        OnEnemyKilled -= _onKilled;
        OnEnemyKilled += _onKilled;
        base.InitLevel();
    }

    public void CreateRange() => _ranges.Create(CurrentSeason, WavesToNextRange);

    public override void NextWave()
    {
        _ranges.Advance(WavesToNextRange, false);
        ResetWaveState();
        base.NextWave();
    }

    /// <summary>Debug: plays wave <paramref name="waveIndex"/> (from 1) of a campaign level as the next one.</summary>
    public void AddCustomLevelWave(int levelIndex, int waveIndex) => ModeWaves.InsertCustomWave(_ranges.AvailableWaves, levelIndex, waveIndex);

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
