/*
 * Mirrors the kill statistic on the classic HUD. From the first frame it listens to KillsLevel and
 * hands each new value to the score indicator; at game over it reads the final and best kills
 * straight from StatisticsManager.
 */
using System.Globalization;
using Varnhold.Progression;

namespace Varnhold.Battle.Modes;

/// <summary>The classic mode's HUD: the kill counter, and the kills and best kills on the game-over screen.</summary>
public sealed class ClassicIngameUI : GameModeUIGameplay
{
    public EndlessModeScoreIndicator? ScoreInGameText;

    /// <summary>
    /// Holds the subscribed delegate so that OnDestroyed can remove the same one.
    /// </summary>
    private Action<int>? _onKill;

    protected override void OnFirstFrame()
    {
        SetMode(this);
        _onKill ??= OnEnemyKill;
        StatisticsManager.KillsLevel.OnValueChanged += _onKill;
        UpdateScore(0);
    }

    protected override void OnDestroyed() => StatisticsManager.KillsLevel.OnValueChanged -= _onKill;

    /// <summary>
    /// The value is the level's new total, so it replaces the shown number and is not added to it.
    /// </summary>
    public void OnEnemyKill(int value) => UpdateScore(value);

    public void UpdateScore(int value) => ScoreInGameText?.UpdateScore(value);

    public override void UpdateGameOverUI()
    {
        SetGameModeImage();
        InitScocres();
    }

    public void InitScocres()
    {
        Score = StatisticsManager.KillsLevel.Value;
        BestScore = StatisticsManager.BestKillsScore.Value;
        SetScoreText(Score.ToString(CultureInfo.InvariantCulture));
        SetBestScoreText(BestLine(BestScore));
        ToggleNewHighscoreText();
    }
}
