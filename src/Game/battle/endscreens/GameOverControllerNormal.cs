/*
 * Closes a lost battle with a canvas, a coin count and the loss statistics. PlayerSpawner.OnDie
 * calls ShowGameOverDelayed, which hides the pause button and schedules ShowGameOverCanvas after
 * GameOverDelay. That method fills the screen, borrowing the number animation from
 * LevelCompleteController and the short statistic from GameOverController, records the loss and
 * raises OnGameOver last. Until the canvas is up, Escape switches the pause instead.
 */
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
using Stat = Varnhold.Progression.StatisticsManager.StatisticsType;

namespace Varnhold.Battle.Endscreens;

/// <summary>The plain defeat screen: the battle's coins and the short statistic, with no continue and no doubling.</summary>
public sealed class GameOverControllerNormal : SceneComponent
{
    public PlayerSpawner? PlayerSpawner;
    public float GameOverDelay = 1f;
    public SceneObject? GameOverCanvas;
    public Button? BackButton;
    public Text? StatsHeadshotsText;
    public Text? StatsApplesShotText;
    public Text? StatsProjectilesText;
    public Text? StatsAccuracyText;
    public SceneObject? MoneyPanel;
    public Text? MoneyText;
    public SceneObject? TokensPanel;
    public Text? TokensText;
    public Button? PauseButton;
    public AudioClip? LoseSound;

    /// <summary>Raised when the screen shows.</summary>
    public static event Action? OnGameOver;

    protected override void OnFirstFrame()
    {
        BackButton?.OnClick.AddListener(static () => ScenesLoader.LoadPreviousScene(true));
        if (PlayerSpawner is not null)
        {
            PlayerSpawner.OnDie += ShowGameOverDelayed;
        }
    }

    protected override void OnDestroyed()
    {
        // The spawner's event holds a reference to this component, so the handler added in
        // OnFirstFrame is taken off here; otherwise a later OnDie would call into a destroyed
        // screen.
        if (PlayerSpawner is not null)
        {
            PlayerSpawner.OnDie -= ShowGameOverDelayed;
        }
    }

    protected override void OnTick()
    {
        // The pattern needs a canvas that exists and is hidden: once the defeat shows, Escape no
        // longer reaches the pause, and with no canvas assigned the key does nothing here.
        if (GameInput.GetKeyDown(Key.Escape) && GameOverCanvas is { ActiveInHierarchy: false })
        {
            SceneManager.FindFirstOfType<GamePauseController>()?.SwitchPause();
        }
    }

    public void ShowGameOverDelayed(Character? hero)
    {
        PauseButton?.SceneObject.SetActive(false);
        this.Invoke(GameOverDelay, () => ShowGameOverCanvas(false));
    }

    public void ShowGameOverCanvas(bool forceGameOver)
    {
        Settings.ToggleMultiTouch(false);
        GameOverCanvas?.SetActive(true);
        PlaySound.Custom(LoseSound);
        LevelCompleteController.IncrementCounter(MoneyText, 0, OneGameCoins.CoinsCollected, 0.125f);
        // Waits 0.6 when there are coins to count and 0.1 when there are none; with 25 coins the
        // call comes at 0.6.
        this.Invoke(OneGameCoins.CoinsCollected > 0 ? 0.6f : 0.1f, ShowEndGameButtons, true);
        GameOverController.SetShortStatistic(StatsHeadshotsText, StatsApplesShotText, StatsProjectilesText, StatsAccuracyText);
        StatisticsManager.LevelLoose();
        if (GameModesController.IsOneOfEndlessModes())
        {
            StatisticsManager.OneSessionStatistics.SessionDeathsEndless.Increase(1);
        }
        else
        {
            StatisticsManager.OneSessionStatistics.SessionDeathsCampaign.Increase(1);
        }
        StatisticsManager.CollectOneLevelStatistics(Stat.OneLevelLevelTriesTotal);
        // A death in the last wave is counted only once the tutorial is complete, on top of the
        // try counted just above.
        if (Settings.TutorialComplete && EnemySpawner.IsLastWave)
        {
            StatisticsManager.CollectOneLevelStatistics(Stat.OneLevelDiedInLastWaveTotal);
        }
        // Raised after the loss and the tries are recorded, so handlers run with the statistics
        // already updated.
        OnGameOver?.Invoke();
    }

    public void IncrementCoins(int from, int to) => LevelCompleteController.IncrementCounter(MoneyText, from, to, 0f);

    /// <summary>This screen has no end buttons to bring in.</summary>
    public void ShowEndGameButtons()
    {
    }

    /// <summary>
    /// A static event outlives its scene, so the reset drops handlers that would otherwise stay
    /// subscribed.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics() => OnGameOver = null;
}
