using System.Globalization;
using Varnhold.Core;
using Varnhold.Core.Messages;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Battle;

/// <summary>
/// The campaign level's spawner: the level record's waves as the base plays them, a caption with the level's
/// number, a progress slider that fills by one step per finished wave, the level's enemy level for every spawn, and
/// the win announced once when the last wave is over.
/// </summary>
public sealed class LevelEnemySpawner : EnemySpawner
{
    public int SliderStep = 20;
    public Slider? LevelSlider;
    public Text? LevelText;
    public SceneObject? TutorialTemplate;

    private int _currentSliderValue;
    private string _caption = "";

    public int CurrentSliderValue => _currentSliderValue;

    public override void InitLevel()
    {
        if (Settings.TutorialComplete || LevelsManager.Level != 1 || TutorialTemplate is null)
        {
            base.InitLevel();
            InitSlider(Waves.Count);
            SetCaption(LevelWord() + " " + LevelsManager.Level.ToString(CultureInfo.InvariantCulture));
            StatisticsManager.LevelStart();
            return;
        }
        LevelsManager.SetCurrentLevelInfo(DungeonsManager.IsDungeon);
        Tutorial.Tutorial.CreateTutorial(TutorialTemplate);
        SetCaption(Strings.Level + " " + LevelsManager.Level.ToString(CultureInfo.InvariantCulture));
        ToggleMiddleTopPanel();
    }

    public override void NextWave()
    {
        base.NextWave();
        _currentSliderValue += SliderStep;
    }

    /// <summary>The record of a level that cannot be played; the player is told and goes back to the map.</summary>
    public const string UNPLAYABLE_ID = "7B1E0D4A";
    public const string UNPLAYABLE_DEFAULT = "This level cannot be played: its data is damaged.";

    private static string? _pendingMessage;

    protected override void NothingToPlay()
    {
        base.NothingToPlay();
        LevelsManager.IsPlaying = false;
        StartRoutine(BackToTheMap());
    }

    // The level finds out under the loading cover, while a scene change would be refused: the map waits for it.
    private static System.Collections.IEnumerator BackToTheMap()
    {
        while (ScenesLoader.IsLoading)
        {
            yield return null;
        }
        // Told on the map: a popup opened here would go down with the level scene.
        _pendingMessage = Localizations.GetTranslation(UNPLAYABLE_ID, UNPLAYABLE_DEFAULT);
        ScenesLoader.OnSceneLoaded -= ShowPendingMessage;
        ScenesLoader.OnSceneLoaded += ShowPendingMessage;
        ScenesLoader.LoadScene(ScenesLoader.LevelsMap_SceneIndex, true);
    }

    private static void ShowPendingMessage()
    {
        ScenesLoader.OnSceneLoaded -= ShowPendingMessage;
        if (_pendingMessage is { } message)
        {
            _pendingMessage = null;
            PopupsManager.ShowInfoPopup(message, isWarning: true);
        }
    }

    [StaticReset]
    internal static void ResetPendingMessage()
    {
        ScenesLoader.OnSceneLoaded -= ShowPendingMessage;
        _pendingMessage = null;
    }

    public override int GetEnemyLevel() => LevelsManager.CurrentLevelInfo?.EnemyLevel ?? -1;

    public override void EndLevel()
    {
        if (_levelEnded)
        {
            return;
        }
        base.EndLevel();
        Messenger.Broadcast(Message.LevelComplete);
    }

    public void InitSlider(int maxLength)
    {
        if (LevelSlider is not null)
        {
            LevelSlider.MaxValue = maxLength * SliderStep;
            LevelSlider.Value = 0f;
        }
        _currentSliderValue = 0;
    }

    public void SetSliderStep() => _currentSliderValue += SliderStep;

    public void ToggleMiddleTopPanel()
    {
        LevelSlider?.SceneObject.SetActive(Settings.UseNewTutorial);
        LevelText?.SceneObject.SetActive(Settings.UseNewTutorial);
    }

    public void NextWaveCheat(int wavesIndex)
    {
        SetWaveCheat(wavesIndex);
        NextWave();
        _currentSliderValue = SliderStep * (Math.Max(1, Math.Min(wavesIndex, Waves.Count)) - 1);
    }

    protected override void OnTick()
    {
        if (LevelSlider is not null && LevelSlider.Value < _currentSliderValue)
        {
            LevelSlider.Value += 1f;
        }
        if (Settings.DebugCharacterStats && SpawnerEnabled)
        {
            SetCaption(string.Format(CultureInfo.InvariantCulture, "{0} {1} Wave:{2}/{3} ({4}/{5})", LevelWord(), LevelsManager.Level,
                CurrentWaveIndex + 1, Waves.Count, WaveUnitIndex, WaveUnitCount));
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        StatisticsManager.ResetStatOneLevelStasOnComplete();
    }

    private static string LevelWord() => DungeonsManager.IsDungeon ? Strings.Stage : Strings.Level;

    private void SetCaption(string text)
    {
        if (text == _caption)
        {
            return;
        }
        _caption = text;
        if (LevelText is not null)
        {
            LevelText.Value = text;
        }
    }
}
