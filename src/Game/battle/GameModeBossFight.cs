using System.Numerics;
using Varnhold.Battle.Modes;
using Varnhold.Core.Delays;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Progression;
using Varnhold.Progression.Quests;

namespace Varnhold.Battle;

/// <summary>
/// The boss-fight mode's spawner: waves as in the classic mode, and each time the HUD's stage bar fills the field
/// is cleared and a boss of the current stage comes; its death raises the stage and the waves go on.
/// </summary>
public sealed class GameModeBossFight : EnemySpawner
{
    public const int MAX_LEVEL_GROW = 10;

    public int WavesToNextRange = 15;
    public GameModeBossFightEnemiesSO[] BossFightEnemiesData = [];
    public float BossAppearDelay = 2f;
    public float BossDelayAfterKill = 1.5f;
    public string LastBossID = "";

    private readonly ModeRanges _ranges = new();
    private int _enemiesLevelGrow;
    private GameModeBossFightEnemiesSO? _currentSeasonBosses;
    private float _bossHPCoeficient = 1f;
    private Action? _onBossReach;
    private readonly List<SpawnWrapperSO> _candidates = [];

    public static int CurrentStage { get; set; } = 1;
    public static bool IsBossOnScene { get; set; }

    [StaticReset]
    internal static void ResetStaticsBossFight()
    {
        CurrentStage = 1;
        IsBossOnScene = false;
    }

    public int EnemiesLevelGrow => _enemiesLevelGrow;

    public int CurrentSeason => GameModesController.GetCurrentChosenSeason();

    public override LevelsManager.WaveInfo? CurrentWaveInfo => _ranges.Current(true);

    public override int GetEnemyLevel() => _enemiesLevelGrow + ModeWaves.BaseEnemyLevel(2);

    public override void InitLevel()
    {
        WavesToNextRange = (GameModeRemoteConfig.Data?.SpawnerSettings ?? GameModesController.LocalSettings.SpawnerSettings).WavesToNextRange;
        _bossHPCoeficient = (GameModeRemoteConfig.Data?.BossFightSettings ?? GameModesController.LocalSettings.BossFightSettings).BossHealthCoeficient;
        LoadBossLists();
        CreateRange();
        IsBossOnScene = false;
        CurrentStage = 1;
        _onBossReach ??= OnBossReach;
        BossFightIngameUI.OnBossReach -= _onBossReach;
        BossFightIngameUI.OnBossReach += _onBossReach;
        base.InitLevel();
        CurrentWaveIndex = 0;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (_onBossReach is not null)
        {
            BossFightIngameUI.OnBossReach -= _onBossReach;
        }
    }

    public void CreateRange() => _ranges.Create(CurrentSeason, WavesToNextRange);

    public override void NextWave()
    {
        _ranges.Advance(WavesToNextRange, true);
        StopAllRoutines();
        base.NextWave();
    }

    /// <summary>The HUD's stage bar is full: the field is cleared and the boss comes after a moment.</summary>
    public void OnBossReach()
    {
        KillEnemies(true);
        StopSpawner();
        IsBossOnScene = true;
        this.Invoke(BossAppearDelay, SpawnBoss, true);
    }

    /// <summary>Spawns a boss of the current stage; without one the waves simply go on.</summary>
    public void SpawnBoss()
    {
        KillEnemies(true);
        StopSpawner();
        var pick = PickBoss();
        if (pick is null)
        {
            Log.Error("Boss fight: no boss for stage " + CurrentStage + " of season " + CurrentSeason + "; the waves go on");
            IsBossOnScene = false;
            ResumeWaves();
            return;
        }
        LastBossID = pick.ID;
        RemoveLastFromLists();
        var character = pick.Spawn(() => BossDied(pick), GetEnemyLevel(), true, null);
        if (character is null)
        {
            IsBossOnScene = false;
            ResumeWaves();
            return;
        }
        character.Transform.SetParent(Transform, true);
        if (!pick.PlacesItself)
        {
            character.Transform.Position = pick.Type == EnemyType.BossMage
                ? new Vector3(20.5f, GameRandom.Range(-5f, 7f), 0f)
                : new Vector3(GROUND_X, SpawnWrapperSO.GROUND_Y, 0f);
        }
    }

    /// <summary>
    /// A boss of the stage's list; from stage 11 not the one spawned last. Only bosses that can be picked are drawn
    /// from, so a list of one boss (or of one boss twice) repeats it instead of drawing for ever.
    /// </summary>
    private SpawnWrapperSO? PickBoss()
    {
        var stage = CurrentBossStage();
        if (stage is null || stage.Count == 0)
        {
            return null;
        }
        _candidates.Clear();
        for (var i = 0; i < stage.Count; i++)
        {
            if (stage[i] is { } boss && (CurrentStage <= 10 || boss.ID != LastBossID))
            {
                _candidates.Add(boss);
            }
        }
        if (_candidates.Count == 0)
        {
            _candidates.AddRange(stage);
        }
        return _candidates[GameRandom.Range(0, _candidates.Count)];
    }

    private void BossDied(SpawnWrapperSO boss)
    {
        BossFightIngameUI.OnEnemyDie(boss);
        this.Invoke(BossDelayAfterKill, AfterBossDeath, true);
    }

    private void AfterBossDeath()
    {
        DifficultyChange();
        KillBoss();
        QuestManager.IncreaseProgress(QuestManager.QuestType.KillBosses);
        IsBossOnScene = false;
    }

    public override void KillBoss()
    {
        base.KillBoss();
        ResumeWaves();
    }

    private void ResumeWaves()
    {
        CurrentWaveIndex = 0;
        EnableSpawner();
        NextWave();
    }

    public void DifficultyChange() => _enemiesLevelGrow = Math.Min(_enemiesLevelGrow + 1, MAX_LEVEL_GROW);

    /// <summary>The boss list of the current stage: 1–3, 4–6, 7–9, 10, and 11 on; none below 1 or without the season's lists.</summary>
    public List<SpawnWrapperSO>? CurrentBossStage()
    {
        var bosses = _currentSeasonBosses;
        if (bosses is null)
        {
            return null;
        }
        if (IsRange(1, 3))
        {
            return bosses.BossRange1_3;
        }
        if (IsRange(4, 6))
        {
            return bosses.BossRange4_6;
        }
        if (IsRange(7, 9))
        {
            return bosses.BossRange7_9;
        }
        if (IsRange(10, 10))
        {
            return bosses.BossStage10;
        }
        return CurrentStage >= 11 ? bosses.BossRange11Plus : null;
    }

    public static bool IsRange(int from, int to) => CurrentStage >= from && CurrentStage <= to;

    /// <summary>The bosses of stages 1 to 9 come once each per battle.</summary>
    public void RemoveLastFromLists()
    {
        if (_currentSeasonBosses is not { } bosses)
        {
            return;
        }
        RemoveFirst(bosses.BossRange1_3);
        RemoveFirst(bosses.BossRange4_6);
        RemoveFirst(bosses.BossRange7_9);
    }

    private void RemoveFirst(List<SpawnWrapperSO> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i]?.ID == LastBossID)
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    private void LoadBossLists()
    {
        _currentSeasonBosses = null;
        for (var i = 0; i < BossFightEnemiesData.Length; i++)
        {
            if (BossFightEnemiesData[i] is { } data && data.Season == CurrentSeason)
            {
                _currentSeasonBosses = data;
            }
        }
        if (_currentSeasonBosses is null)
        {
            Log.Error("Boss fight: season " + CurrentSeason + " has no boss lists; the battle has waves only");
            return;
        }
        _currentSeasonBosses = Engine.Content.DataAsset.Instantiate(_currentSeasonBosses);
        _currentSeasonBosses.Init(_bossHPCoeficient);
    }
}
