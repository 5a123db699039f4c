using System.Globalization;
using Varnhold.Characters;
using Varnhold.Core;
using Varnhold.Core.Delays;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Input;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.Stores;
using Varnhold.UI.Buttons;
using Varnhold.UI.Layout;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Battle.Endscreens;

/// <summary>
/// The defeat screen of the level scene and the endless modes. When the hero dies it waits a moment, lets the
/// continue offer take over where the rules allow, and otherwise ends the battle: the enemies go, the loss is
/// recorded and the battle's coins, tokens and gems are counted onto three pads, with a doubling offer, a short
/// statistic and the end buttons.
/// </summary>
public sealed partial class GameOverController : SceneComponent
{
    public const string HEADER_ID = "820F7B1B";
    public const string HEADER_DEFAULT = "DEFEAT";
    public const string DUNGEON_HEADER_ID = "1C63186B";
    public const string DUNGEON_HEADER_DEFAULT = "Stage failed!";

    public ContinueGameOnDeath? ContinueGame;
    public float GameOverDelay = 1f;
    public PlayerSpawner? PlayerSpawner;
    public SceneObject? GameOverCanvas;
    public Button? WatchAdButton;
    public ToggleCanvasGroup? WatchAdButtonCG;
    public SceneObject?[] CampaignButtons = [];
    public SceneObject?[] EndlessButtons = [];
    public Button? RestartCampaignButton;
    public Button? BackButton;
    public Text? StatsHeadshotsText;
    public Text? StatsApplesShotText;
    public Text? StatsProjectilesText;
    public Text? StatsAccuracyText;
    public Text? CurrentLevelText;
    public GameOverReward? CoinsRewards;
    public GameOverReward? TokenRewards;
    public GameOverReward? GemsRewarrds;
    public int EndlessModeMinCoinsReward = 10;
    public int AdMinCoinsCollect = 10;
    public int AdMinCoinsReward = 100;
    public float AdsCoinsMultiplier = 1.5f;
    public float AdsTokensMultiplier = 1.5f;
    public float AdsGemsMultiplier = 1.5f;
    public SceneObject?[] LevelModeSceneObjects = [];
    public SceneObject?[] EndlessModeSceneObjects = [];
    public Text? RewardsText;
    public Text? HeaderText;
    public Button? PauseButton;
    public AudioClip? LooseSound;

    private static GameOverController? _instance;

    /// <summary>The defeat has begun; the win screen refuses to start while it is set.</summary>
    public static bool GameOverPanelShowed { get; internal set; }

    /// <summary>Raised when the defeat screen shows.</summary>
    public static event Action? OnGameOver;

    /// <summary>Raised when the hero's death is taken.</summary>
    public static event Action? OnPrepareGameOver;

    /// <summary>Handlers run on every continue.</summary>
    public event Action? OnContinueEvents;

    /// <summary>The defeat screen of the current scene.</summary>
    public static GameOverController? Instance => _instance;

    private static bool IsEndless => GameModesController.IsOneOfEndlessModes();

    private SceneObject?[] ModeButtons => IsEndless ? EndlessButtons : CampaignButtons;

    protected override void OnFirstFrame()
    {
        _instance = this;
        LevelsManager.IsPlaying = true;
        LevelsManager.LevelEnded = false;
        GameOverPanelShowed = false;
        ContinueGame?.ContinueSceneObject?.SetActive(false);
        GameOverCanvas?.SetActive(false);
        ObjectsToggle(EndlessModeSceneObjects, IsEndless);
        ObjectsToggle(LevelModeSceneObjects, !IsEndless);
        // The endless rows and the bonus offer come in their turn (ShowEndGameButtons).
        EndlessContinueButtonsHolder?.SetActive(false);
        EndlessEndButtonsHolder?.SetActive(false);
        _gameModesDoubleRewardOnEnd?.ToggleButtons(false);
        if (PlayerSpawner is not null)
        {
            PlayerSpawner.OnDie += ShowGameOverDelayed;
        }
        CurrentLevelText?.SceneObject.SetActive(false);
        BackButton?.SceneObject.SetActive(false);
        BackButton?.OnClick.AddListener(BackButtonHandle);
        WatchAdButton?.OnClick.AddListener(WatchRewardVideo);
        var factor = ScreenAspect.Current < 1.8f ? 0.85f : 1f;
        _rewardButtonScale = factor;
        if (factor < 1f && WatchAdButton?.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = new System.Numerics.Vector2(-100f, rect.AnchoredPosition.Y);
        }
        ObjectsScale(ScenesLoader.IsEndlessScene ? EndlessButtons : CampaignButtons, factor);
        if (WatchAdButton is not null)
        {
            WatchAdButton.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }
        if (HeaderText is not null)
        {
            HeaderText.Value = DungeonsManager.IsDungeon
                ? Localizations.GetTranslation(DUNGEON_HEADER_ID, DUNGEON_HEADER_DEFAULT)
                : Localizations.GetTranslation(HEADER_ID, HEADER_DEFAULT);
        }
    }

    protected override void OnDestroyed()
    {
        MrecPlacement.Withdraw(this);
        if (PlayerSpawner is not null)
        {
            PlayerSpawner.OnDie -= ShowGameOverDelayed;
        }
        if (_adReadyHandler is not null)
        {
            Start_Admob.RemoveReadyHandler(_adReadyHandler);
        }
        if (_instance == this)
        {
            _instance = null;
            // The screen goes with its battle: a battle scene without one must not find it still up.
            GameOverPanelShowed = false;
        }
    }

    protected override void OnTick()
    {
        // The back key leaves a finished battle the way its back button does.
        if (GameInput.GetKeyDown(Key.Escape) && LevelsManager.LevelEnded && GameOverCanvas is { ActiveInHierarchy: true }
            && !PopupsManager.HasOpenedPopup && BackButton is { } back && back.SceneObject.ActiveInHierarchy)
        {
            back.Press();
        }
    }

    /// <summary>Back to the level map from a level, else to the game-modes menu; while that menu is still locked, to the main menu.</summary>
    public static void BackButtonHandle() =>
        ScenesLoader.LoadScene(ScenesLoader.IsOnCampaignScene ? ScenesLoader.LevelsMap_SceneIndex
            : Modes.GameModeLocks.IsGateOpen() ? ScenesLoader.GameModes_SceneIdenx : ScenesLoader.Main_SceneIndex, true);

    /// <summary>Handler of the hero's death: the defeat follows after <see cref="GameOverDelay"/>.</summary>
    public void ShowGameOverDelayed(Character? hero)
    {
        if (LevelCompleteController.LevelCompletePanelShowed || GameOverPanelShowed)
        {
            return;
        }
        LevelsManager.IsPlaying = false;
        GameOverPanelShowed = true;
        PauseButton?.SceneObject.SetActive(false);
        Modes.BossFightWarningPopup.DisableObject();
        this.Invoke(GameOverDelay, () => ShowGameOverCanvas(false));
        OnPrepareGameOver?.Invoke();
    }

    /// <summary>Ends the battle in the defeat screen, unless the continue offer takes over (never for a forced game over).</summary>
    public void ShowGameOverCanvas(bool forceGameOver)
    {
        if (LevelsManager.LevelEnded || LevelCompleteController.LevelCompletePanelShowed)
        {
            return;
        }
        Settings.ToggleMultiTouch(false);
        ContinueGame?.RemoveAdReadyHandler();
        if (ContinueGame is not null && ContinueGame.CanContinueGame(forceGameOver))
        {
            return;
        }
        // Recorded only now: a death the player continues from is no lost level, and a declined offer counts once.
        StatisticsManager.LevelLoose();
        Varnhold.Battle.DeathCounter.PlayerDie();
        RemoveEnemies();
        PacksDemonstration.LostsInARow++;
        LevelsManager.LevelEnded = true;
        ContinueGame?.ContinueSceneObject?.SetActive(false);
        PlayLooseSound();
        GameOverCanvas?.SetActive(true);
        ToggleDungeonContent();
        if (AllPresent(ModeButtons))
        {
            foreach (var button in ModeButtons)
            {
                button!.Transform.LocalScale = System.Numerics.Vector3.Zero;
            }
        }
        if (GameModesController.CurrentGameMode != GameModesController.GameMode.Campaign)
        {
            Modes.GameModeUIGameplay.CurrentModeUI?.UpdateGameOverUI();
        }
        Leaderboard.IncludeScore(StatisticsManager.KillsLevel.Value, 0);
        SetRewards();
        this.Invoke(OneGameCoins.CoinsCollected > 0 ? 0.6f : 0.1f, ShowEndGameButtons, true);
        if (ScenesLoader.IsEndlessScene)
        {
            // Read by the classic score block above before it is raised here.
            StatisticsManager.CollectStatistics(StatisticsManager.StatisticsType.EndlessGameOver);
            AnalyticsManager.LogEvent("endless_mode_score", ("score", StatisticsManager.KillsLevel.Value.ToString(CultureInfo.InvariantCulture)));
        }
        else if (CurrentLevelText is not null)
        {
            CurrentLevelText.SceneObject.SetActive(true);
            CurrentLevelText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}",
                DungeonsManager.IsDungeon ? Strings.Stage : Strings.Level, LevelsManager.Level);
        }
        SetShortStatistic();
        StatisticsManager.CollectOneLevelStatistics(StatisticsManager.StatisticsType.OneLevelLevelTriesTotal);
        if (DungeonsManager.IsDungeon)
        {
            AnalyticsManager.LogEvent("Dungeon_level_fail");
        }
        else if (!IsEndless)
        {
            AnalyticsManager.LogEvent("level_fail_v2", ("wave", (EnemySpawner.CurrentWaveIndex + 1).ToString(CultureInfo.InvariantCulture)));
        }
        if (IsEndless)
        {
            StatisticsManager.OneSessionStatistics.SessionDeathsEndless.Increase(1);
        }
        else
        {
            StatisticsManager.OneSessionStatistics.SessionDeathsCampaign.Increase(1);
        }
        OnGameOver?.Invoke();
        MrecPlacement.TryPlace(this, GameOverCanvas?.Transform.FindDeepChild("Window") as RectTransform, BackButton, LevelsManager.Level);
    }

    private void SetShortStatistic() => SetShortStatistic(StatsHeadshotsText, StatsApplesShotText, StatsProjectilesText, StatsAccuracyText);

    /// <summary>The short statistic of a lost battle: headshots, apples shot, shots fired and accuracy.</summary>
    public static void SetShortStatistic(Text? headshots, Text? apples, Text? shots, Text? accuracy)
    {
        SetText(headshots, "x " + StatisticsManager.HeadshotsLevel.Value.ToString(CultureInfo.InvariantCulture));
        SetText(apples, "x " + StatisticsManager.ApplesLevel.Value.ToString(CultureInfo.InvariantCulture));
        SetText(shots, "x " + StatisticsManager.ShotsLevel.Value.ToString(CultureInfo.InvariantCulture));
        SetText(accuracy, " " + StatisticsManager.AccuracyLevel.ToString(CultureInfo.InvariantCulture) + "%");
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }

    public void PlayLooseSound() => PlaySound.Custom(LooseSound);

    /// <summary>Removes every enemy character from the field.</summary>
    public static void RemoveEnemies()
    {
        var hubs = CharacterEvents.AllEvents;
        for (var i = hubs.Count - 1; i >= 0; i--)
        {
            if (hubs[i].GetComponent<Character>() is { Type: CharacterType.EnemyAI } enemy)
            {
                SceneObject.Destroy(enemy.SceneObject);
            }
        }
    }

    /// <summary>Runs the continue handlers bound in the scene.</summary>
    internal void InvokeContinueEvents() => OnContinueEvents?.Invoke();

    // A button list with a missing entry is neither scaled nor animated.
    private static bool AllPresent(SceneObject?[] objects)
    {
        foreach (var o in objects)
        {
            if (o is null)
            {
                return false;
            }
        }
        return true;
    }

    public static void ObjectsToggle(SceneObject?[] objects, bool isOn)
    {
        foreach (var o in objects)
        {
            o?.SetActive(isOn);
        }
    }

    public static void ObjectsScale(SceneObject?[] objects, float scale)
    {
        if (objects.Length > 0 && objects[0]?.Transform.Parent is { } parent)
        {
            parent.LocalScale = new System.Numerics.Vector3(scale);
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        GameOverPanelShowed = false;
        OnGameOver = OnPrepareGameOver = null;
    }
}
