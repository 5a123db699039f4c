/*
 * Drives the boss fight HUD from enemy deaths. OnEnemyDie passes each death to the registered HUD:
 * a regular kill raises _currentKills and the stage bar, and a boss kill goes to OnBossKill. When
 * the bar fills, OnReachBoss raises OnBossReach and shows the warning; OnBossKill then advances
 * the stage, zeroes the count and empties the bar for the next round. The static methods work
 * through _instance, which OnCreate sets, so they change no HUD before that or after it is
 * destroyed.
 */
using System.Globalization;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using GameMode = Varnhold.Battle.GameModesController.GameMode;
using SeasonData = Varnhold.Battle.Modes.GameModeRemoteConfig.BossFightSettings.SeasonData;

namespace Varnhold.Battle.Modes;

/// <summary>
/// The boss fight's HUD: the stage bar fills with regular kills until the next boss, then the boss is announced;
/// killing it resets the bar and clears the field.
/// </summary>
public sealed class BossFightIngameUI : GameModeUIGameplay
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    private static BossFightIngameUI? _instance;
#pragma warning restore IDE1006

    public Slider? StageBarSlider;
    public Text? PercentText;
    public Text? BossTextText;
    public Text? BossKillsText;
    public SceneObject? SkullParticleGO;

    /// <summary>
    /// At least 1, because KillsFromSettings clamps it; SetPercetText divides by it.
    /// </summary>
    private int _killsNeedToBoss;
    /// <summary>
    /// Regular kills since the last boss kill. It goes on rising while the bar is full, so it can
    /// pass _killsNeedToBoss until the boss dies.
    /// </summary>
    private int _currentKills;
    private int _stageProgress;

    public int BossKills { get; private set; }

    /// <summary>The stage bar is full: the spawner brings the boss.</summary>
    public static event Action? OnBossReach;

    public int CurrentKills => _currentKills;
    public int KillsNeedToBoss => _killsNeedToBoss;
    public int StageProgress => _stageProgress;

#pragma warning disable IDE1006 // the name the rest of the game knows
    private SeasonData? _settings => GameModesController.LocalSettings.BossFightSettings.GetSeasonData();
#pragma warning restore IDE1006

    [StaticReset]
    internal static void ResetBossFightStatics()
    {
        _instance = null;
        OnBossReach = null;
    }

    protected override void OnCreate()
    {
        _instance = this;
        SetMode(this);
        Initialize();
    }

    protected override void OnDestroyed()
    {
        // A newer HUD may already have registered itself, so only the current owner clears the
        // reference.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public void Initialize()
    {
        // Must come first: InitSlider takes this number as the bar's maximum and SetPercetText
        // divides by it.
        _killsNeedToBoss = KillsFromSettings();
        InitSlider();
        SetBossKillsText();
        SetPercetText();
    }

    // A season without an entry, or an entry of 0 kills, would leave the bar unfillable (0 of 0, no boss ever).
    private int KillsFromSettings()
    {
        var entry = _settings;
        if (entry is null)
        {
            var seasons = GameModesController.LocalSettings.BossFightSettings.SeasonsData;
            entry = seasons.Length > 0 ? seasons[0] : null;
            Log.Warning("Boss fight has no settings for season " + GameModesController.GetCurrentChosenSeason()
                + (entry is null ? "; one kill reaches the boss" : "; the first season's are used"));
        }
        // A missing entry gives 1 and an entry of 0 is raised to 1, while 30 stays 30.
        return Math.Max(entry?.KillsToReachBoss ?? 1, 1);
    }

    public void InitSlider()
    {
        if (StageBarSlider is not null)
        {
            StageBarSlider.MinValue = 0f;
            StageBarSlider.MaxValue = _killsNeedToBoss;
            StageBarSlider.Value = 0f;
        }
    }

    public static void OnEnemyDie(Battle.SpawnWrapperSO unit)
    {
        if (_instance is null || GameModesController.CurrentGameMode != GameMode.BossFight)
        {
            return;
        }
        // A boss kill returns early, so it never counts towards the next bar.
        if (unit.IsBoss())
        {
            _instance.OnBossKill();
            return;
        }
        // Counted before the bar moves, because IncreaseStageSliderValue ends by working out the
        // percent from this field and not from the slider.
        _instance._currentKills++;
        _instance.IncreaseStageSliderValue(1f);
    }

    public void IncreaseStageSliderValue(float amount)
    {
        var value = StageBarSlider?.Value ?? 0f;
        // A full bar ignores further kills, so the boss is announced once per fill. With 30
        // needed, the step from 29 to 30 announces it, and the next kill finds 30 and stops here.
        if (value >= _killsNeedToBoss)
        {
            return;
        }
        value += amount;
        if (StageBarSlider is not null)
        {
            StageBarSlider.Value = value;
        }
        if (value >= _killsNeedToBoss)
        {
            OnReachBoss();
        }
        SetPercetText();
    }

    public void SetPercetText()
    {
        // Rounds up, so the first kill already shows progress: 1 of 30 is 3.33 and reads 4%.
        _stageProgress = (int)MathF.Ceiling((float)_currentKills / _killsNeedToBoss * 100f);
        if (PercentText is not null)
        {
            PercentText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", _stageProgress);
        }
    }

    public void OnReachBoss()
    {
        OnBossReach?.Invoke();
        ToggleSkullParticle(true);
        ToggleBossTextInSlider(true);
        BossFightWarningPopup.ShowPopup();
    }

    public void OnBossKill()
    {
        GameModeBossFight.CurrentStage++;
        BossKills++;
        BossModeStatistics.Collect(BossModeStatistics.StatsType.BossKills);
        // Zeroed before ResetStageBar, which redraws the percent from this count.
        _currentKills = 0;
        SetBossKillsText();
        ToggleBossTextInSlider(false);
        ResetStageBar();
        EnemySpawner.KillEnemies(true);
    }

    /// <summary>
    /// Empties the slider but leaves _currentKills alone, so the percent reads 0 only if the caller
    /// has zeroed the count first, as OnBossKill does.
    /// </summary>
    public void ResetStageBar()
    {
        if (StageBarSlider is not null)
        {
            StageBarSlider.Value = 0f;
        }
        SetPercetText();
        ToggleSkullParticle(false);
    }

    public void SetBossKillsText()
    {
        if (BossKillsText is not null)
        {
            BossKillsText.Value = BossKills.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void ToggleSkullParticle(bool isOn)
    {
        if (SkullParticleGO is null)
        {
            return;
        }
        foreach (var particles in SkullParticleGO.GetComponentsInChildren<ParticleSystem>(true))
        {
            particles.EmissionEnabled = isOn;
        }
    }

    /// <summary>
    /// The boss text and the percent text take turns: exactly one of them is switched on.
    /// </summary>
    public void ToggleBossTextInSlider(bool isOn)
    {
        BossTextText?.SceneObject.SetActive(isOn);
        PercentText?.SceneObject.SetActive(!isOn);
    }

    public override void UpdateGameOverUI()
    {
        SetGameModeImage();
        InitScores();
    }

    public void InitScores()
    {
        // Score and BestScore are filled before the inherited helpers that take no arguments.
        // BestScore is read ahead of SaveBestScore, so the best line shows what GetBestScore
        // returned before saving.
        Score = BossKills;
        BestScore = GetBestScore();
        SaveBestScore();
        SetScoreText(string.Format(CultureInfo.InvariantCulture, UI.Localization.Localizations.GetTranslation("YYYZZ126", "Boss Killed: {0}"), Score));
        SetBestScoreText(BestLine(BestScore));
        ToggleNewHighscoreText();
    }

    public void Add() => IncreaseStageSliderValue(0.1f);

    public void Remove() => ResetStageBar();

    public static void GoToBossCheat()
    {
        EnemySpawner.KillEnemies(true);
        // The jump of 99 fills an empty bar only when at most 99 kills are needed. It leaves
        // _currentKills as it is, so the percent text still follows the real kills.
        _instance?.IncreaseStageSliderValue(99f);
    }

    public void OnIncreaseDifficultyInvoke()
    {
    }
}
