using System.Globalization;
using Varnhold.Core;
using Varnhold.Core.Delays;
using Varnhold.Core.Messages;
using Varnhold.Core.Sound;
using Varnhold.Engine.Audio;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Buttons;
using Varnhold.UI.Localization;

namespace Varnhold.Battle.Endscreens;

/// <summary>
/// The win screen of the level scene. It waits for <see cref="Message.LevelComplete"/>, freezes the battle and then
/// shows the level's star criterion, a slider that counts up to the player's result and gives the stars one by one,
/// the star rewards, the reward cards, the doubling offer and the end buttons; it records the stars, the best result
/// and the statistics of the win.
/// </summary>
public sealed partial class LevelCompleteController : SceneComponent
{
    public const string HEADER_ID = "D5270B7C";
    public const string HEADER_DEFAULT = "COMPLETE";

    public PlayerSpawner? PlayerSpawner;
    public BossLootMapUI? RewardItemsController;
    public SceneObject? Content;
    public Text? CurrentLevelTF;
    public Text? ScoreTF;
    public Text? StarsRewardTF;
    public Button? WatchAdButton;
    public ToggleCanvasGroup? WatchAdButtonCG;
    public Button? ShopButton;
    public Button? RestartButton;
    public Button? NextLevelButton;
    public Button? MapButton;
    public Button? BackButton;
    public Button? PauseButton;
    public SceneObject?[] LevelCompleteButtonsGO = [];
    public Image?[] FullStars = new Image?[3];
    public Text?[] StarRewards = new Text?[3];
    public Image?[] StarRewardImages = new Image?[3];
    public Slider?[] Sliders = new Slider?[3];
    public Text?[] SlidersValues = new Text?[3];
    public Text? SliderResultTF;
    public Canvas? MainCanvas;
    public SceneObject? IconAccuracy;
    public SceneObject? IconHeadshots;
    public SceneObject? IconShots;
    public string[] RewardMessages = [];
    public float SliderFillDuration = 1f;
    public float SliderFillDelay = 0.5f;
    public float WindowShowDelay = 1f;
    public AudioClip? WinSound;
    public AudioClip?[] StarsSounds = new AudioClip?[3];
    public SceneObject? LevelContent;
    public SceneObject? DungeonContent;
    public Text? HeaderText;
    public Text? StageText;

    private int _levelStars;
    private int _previouslyCollectedStars;
    private int _currentLevel;
    private bool _showPercents;
    private int _debugStars = -1;

    private static LevelCompleteController? _instance;

    /// <summary>The win sequence has begun; the game-over screen refuses to start while it is set.</summary>
    public static bool LevelCompletePanelShowed { get; private set; }

    /// <summary>Raised when the win sequence begins.</summary>
    public static event Action? OnPrepareWin;

    /// <summary>The win screen of the current scene.</summary>
    public static LevelCompleteController? Instance => _instance;

    /// <summary>The stars of this win (while the slider runs: the stars shown so far).</summary>
    public int LevelStars => _levelStars;

    protected override void OnFirstFrame()
    {
        _instance = this;
        LevelsManager.IsPlaying = true;
        LevelsManager.LevelEnded = false;
        LevelCompletePanelShowed = false;
        _currentLevel = LevelsManager.Level;
        if (DungeonsManager.IsDungeon)
        {
            GetCurrentDungeonStage();
        }
        PlayerSpawner ??= SceneManager.FindFirstOfType<PlayerSpawner>();
        Content?.SetActive(false);
        BackButton?.SceneObject.SetActive(false);
        if (CurrentLevelTF is not null)
        {
            CurrentLevelTF.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}",
                DungeonsManager.IsDungeon ? Strings.Stage : Strings.Level, LevelsManager.Level);
        }
        if (SliderResultTF is not null)
        {
            SliderResultTF.Value = "";
        }
        IconAccuracy?.SetActive(false);
        IconHeadshots?.SetActive(false);
        IconShots?.SetActive(false);
        StarsRewardTF?.SceneObject.SetActive(false);
        WatchAdButton?.OnClick.AddListener(WatchRewardVideo);
        WireButtons();
        RescaleAndPosition();
        if (WatchAdButton is not null)
        {
            WatchAdButton.Transform.LocalScale = System.Numerics.Vector3.Zero;
        }
        this.AddListener(Message.LevelComplete, PrepareNextFrame);
        // Used as an index into the star rewards: never outside 0..3, whatever the save held.
        _previouslyCollectedStars = Math.Clamp(LevelsManager.GetCurrentLevelStars(), 0, 3);
        LevelsManager.StartedFinalLevel = LevelsManager.FinalLevel;
    }

    protected override void OnDestroyed()
    {
        MrecPlacement.Withdraw(this);
        this.RemoveListener(Message.LevelComplete);
        if (_adReadyHandler is not null)
        {
            Start_Admob.RemoveReadyHandler(_adReadyHandler);
        }
        if (_instance == this)
        {
            _instance = null;
            // The screen goes with its battle: a battle scene without one must not find it still up.
            LevelCompletePanelShowed = false;
        }
    }

    /// <summary>Handler of the level-complete message: the win begins at the end of this frame.</summary>
    public void PrepareNextFrame() => this.InvokeNextFrame(Prepare);

    /// <summary>Begins the win: the battle freezes and the screen follows after <see cref="WindowShowDelay"/>.</summary>
    public void Prepare()
    {
        if (GameOverController.GameOverPanelShowed || LevelCompletePanelShowed)
        {
            return;
        }
        Settings.ToggleMultiTouch(false);
        if (DungeonsManager.IsDungeon)
        {
            AnalyticsManager.DungeonLevelComplete();
        }
        LevelCompletePanelShowed = true;
        var hero = PlayerSpawner?.CurrentCharacter;
        if (hero.IsAlive() && !hero.IsDead)
        {
            hero.IsImmune = true;
        }
        LevelsManager.IsPlaying = false;
        EnemySpawner.KillEnemies(false);
        PauseButton?.SceneObject.SetActive(false);
        // A boss with loot left to win goes to its chest and card pick first; the card pick shows the screen.
        if ((CanLootBoss() || CanLootDungeon()) && BossLootController is { } loot)
        {
            loot.OnBossDefeated();
        }
        else
        {
            this.Invoke(WindowShowDelay, Show);
        }
        OnPrepareWin?.Invoke();
    }

    /// <summary>Shows the screen, records the win and grants its rewards.</summary>
    public void Show()
    {
        if (GameOverController.GameOverPanelShowed)
        {
            return;
        }
        Varnhold.Battle.DeathCounter.PlayerWin();
        LevelsManager.LevelEnded = true;
        if (MainCanvas is not null)
        {
            MainCanvas.SortingLayerName = "UI";
            MainCanvas.SortingOrder = 1000;
        }
        this.Invoke(0.51f, UpdateCollectedCoins);
        _totalCoinsCollected = _totalFoodCollected = _totalGemsCollected = 0;
        _showPercents = false;
        if (HeaderText is not null)
        {
            HeaderText.Value = Localizations.GetTranslation(HEADER_ID, HEADER_DEFAULT);
        }
        Content?.SetActive(true);
        LevelContent?.SetActive(true);
        PlaySound.Custom(WinSound);
        SetLevelCompleteStats();
        ToggleDungeonContent();
        // A win that opened the next level sends the map on to it instead of back to where it was left.
        LevelMapController.SetMapSettings();
        SetLevelCompleteButtonsScale();
        GiveSupplies(false);
        // The win is on disk before the screen counts it up: a kill from here on must not lose it.
        Core.Save.Storage.ForceSave();
        AnalyticsWinStats();
        MrecPlacement.TryPlace(this, Content?.Transform.Find("Window") as RectTransform, BackButton, _currentLevel);
    }

    /// <summary>
    /// Counts a number text from <paramref name="startValue"/> to <paramref name="reward"/> over 0.5 s after
    /// <paramref name="delay"/>, on the real-time clock; the count stops when the text is hidden.
    /// </summary>
    public static TweenHandle IncrementCounter(Text? counter, int startValue, int reward, float delay, Action? callback = null)
    {
        if (counter is null)
        {
            callback?.Invoke();
            return default;
        }
        var tween = Tweens.Value(startValue, reward, 0.5f, v => counter.Value = ((int)v).ToString(CultureInfo.InvariantCulture))
            .SetDelay(delay).SetUpdate(true).LinkTo(counter.SceneObject, LinkBehaviour.KillOnDisable);
        if (callback is not null)
        {
            tween.OnComplete(callback);
        }
        return tween;
    }

    /// <summary>Debug: the next win of this screen is scored as <paramref name="stars"/> stars.</summary>
    public static void SetCheatStars(int stars)
    {
        if (_instance is not null)
        {
            _instance._debugStars = stars;
        }
    }

    private void AnalyticsWinStats()
    {
        if (DungeonsManager.IsDungeon)
        {
            return;
        }
        var level = _currentLevel.ToString(CultureInfo.InvariantCulture);
        if (LevelsManager.FinalLevel > LevelsManager.StartedFinalLevel)
        {
            AnalyticsManager.LogEvent("level_complete_v2", ("level_id", level));
        }
        var hero = PlayerSpawner?.CurrentCharacter;
        AnalyticsManager.LogEvent("level_win", ("level_id", level), ("hero", hero.IsAlive() ? hero.Kind.ToString() : "None"));
        StatisticsManager.OneSessionStatistics.SessionWinsCampaign.Increase(1);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        LevelCompletePanelShowed = false;
        OnPrepareWin = null;
    }
}
