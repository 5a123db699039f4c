using Varnhold.Core.Extensions;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Progression;

namespace Varnhold.Battle;

/// <summary>
/// The endless mode's spawner: without end it plays waves borrowed from a window of about ten non-boss campaign
/// levels the player has reached, draws a new window every 50 kills and raises the enemies' level every 10 kills.
/// </summary>
public sealed class EndlessEnemySpawner : EnemySpawner
{
    public const int SCORE_TO_NEW_STAGE = 50;
    public const int SCORE_TO_NEXT_LEVEL = 10;
    public const int MAX_LEVEL_GROW = 10;
    public const int WIDE_LEVEL_DIAPASON = 50;
    public const int THIN_LEVEL_DIAPASON = 10;
    public const int HALF_DIAPASON = 5;

    private List<int> _availableLevels = [];
    private List<LevelsManager.WaveInfo> _availableWaves = [];
    private int _killsToNewStage;
    private int _killsToLevelUp;
    private int _killsTotal;
    private int _enemiesLevelGrow;
    private Action? _onKilled;

    /// <summary>Raised on every kill in an endless battle.</summary>
    public static event Action? OnEnemyKilledGlobal;

    [StaticReset]
    internal static void ResetStaticsEndless() => OnEnemyKilledGlobal = null;

    public int EnemiesLevelGrow => _enemiesLevelGrow;

    public IReadOnlyList<LevelsManager.WaveInfo> AvailableWaves => _availableWaves;

    public override LevelsManager.WaveInfo? CurrentWaveInfo
    {
        get
        {
            if (_availableWaves.Count == 0)
            {
                GenerateLevelsAndWavesList();
            }
            return _availableWaves.Count == 0 ? null : _availableWaves[0];
        }
    }

    public override int GetEnemyLevel() => _enemiesLevelGrow + ModeWaves.BaseEnemyLevel(3);

    public override void InitLevel()
    {
        GenerateLevels();
        GenerateLevelsAndWavesList();
        _killsToNewStage = SCORE_TO_NEW_STAGE;
        _killsToLevelUp = SCORE_TO_NEXT_LEVEL;
        _onKilled ??= EnemyKilledHandle;
        OnEnemyKilled -= _onKilled;
        OnEnemyKilled += _onKilled;
        base.InitLevel();
    }

    public override void NextWave()
    {
        if (_availableWaves.Count > 0)
        {
            _availableWaves.RemoveAt(0);
        }
        if (_availableWaves.Count == 0)
        {
            GenerateLevelsAndWavesList();
        }
        if (_availableWaves.Count == 0)
        {
            // No level in reach has a wave to borrow: stop rather than look for one every frame.
            Log.Error("Endless spawner: the campaign levels in reach have no waves to play");
            StopSpawner();
            return;
        }
        ResetWaveState();
        base.NextWave();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_onKilled is not null)
        {
            OnEnemyKilled -= _onKilled;
        }
    }

    /// <summary>The pool of levels: up to the furthest level (at least 10), widened to 50 after 50 kills; boss levels left out.</summary>
    public void GenerateLevels()
    {
        var f = LevelsManager.FinalLevel;
        var m = Math.Max(f, THIN_LEVEL_DIAPASON);
        var top = m >= WIDE_LEVEL_DIAPASON ? f : _killsTotal < WIDE_LEVEL_DIAPASON ? m : WIDE_LEVEL_DIAPASON;
        _availableLevels = [];
        for (var level = 1; level <= top; level++)
        {
            if (LevelsManager.GetRemoteLevelInfo(level) is not { IsBossLevel: true })
            {
                _availableLevels.Add(level);
            }
        }
    }

    /// <summary>A new stage: a window of up to ten levels from the pool, their waves shuffled.</summary>
    public void GenerateLevelsAndWavesList()
    {
        if (_availableLevels.Count <= THIN_LEVEL_DIAPASON)
        {
            GenerateLevels();
        }
        List<int> window;
        if (_availableLevels.Count <= THIN_LEVEL_DIAPASON)
        {
            window = [.. _availableLevels];
            _availableLevels.Clear();
        }
        else
        {
            var c = GameRandom.Range(HALF_DIAPASON, _availableLevels.Count - HALF_DIAPASON);
            var from = Math.Max(0, c - HALF_DIAPASON);
            var to = Math.Min(_availableLevels.Count, c + HALF_DIAPASON);
            window = _availableLevels.GetRange(from, to - from);
            _availableLevels.RemoveRange(from, to - from);
        }
        window.Shuffle();
        _availableWaves = ModeWaves.Waves(window);
        // The entry played next gets the quick start; a stage of a single wave has no second entry and keeps its own delays.
        if (_availableWaves.Count > 1)
        {
            ModeWaves.QuickStart(_availableWaves[1]);
        }
    }

    /// <summary>Debug: plays wave <paramref name="waveIndex"/> (from 1) of a campaign level next.</summary>
    public void AddCustomLevelWave(int levelIndex, int waveIndex) => ModeWaves.InsertCustomWave(_availableWaves, levelIndex, waveIndex);

    private void EnemyKilledHandle()
    {
        _killsToNewStage--;
        _killsToLevelUp--;
        _killsTotal++;
        OnEnemyKilledGlobal?.Invoke();
        if (_killsToNewStage == 0)
        {
            GenerateLevelsAndWavesList();
            _killsToNewStage = SCORE_TO_NEW_STAGE;
        }
        if (_killsToLevelUp == 0)
        {
            if (_enemiesLevelGrow + 1 > MAX_LEVEL_GROW)
            {
                _enemiesLevelGrow = MAX_LEVEL_GROW;
                _killsToLevelUp = 1000000;
            }
            else
            {
                _enemiesLevelGrow++;
                _killsToLevelUp = SCORE_TO_NEXT_LEVEL;
            }
        }
    }
}
