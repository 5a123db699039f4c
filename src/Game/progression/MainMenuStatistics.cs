/*
 * Fills the main menu's statistics labels from the lifetime counters of StatisticsManager and the
 * star count of LevelsManager. OnFirstFrame writes them once, then listens for
 * GooglePlaySaveLoad.OnGameLoaded so that a loaded save rewrites them. Between those two moments
 * the labels are not refreshed unless SetStatisticValues is called. A label left unset is skipped.
 */
using System.Globalization;
using Varnhold.Core.Cloud;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Progression;

/// <summary>Writes the player's lifetime figures into the main menu's statistics panel.</summary>
public sealed class MainMenuStatistics : SceneComponent
{
#pragma warning disable IDE1006 // the label names the panel is authored with
    public Text? best_score;
    public Text? stars;
    public Text? headshots;
    public Text? headshots_combo;
    public Text? apples;
    public Text? arrows;
    public Text? accuracy;
    public Text? kills;
    public Text? deaths;
    public Text? money_earned;
#pragma warning restore IDE1006

    protected override void OnFirstFrame()
    {
        SetStatisticValues();
        GooglePlaySaveLoad.OnGameLoaded += SetStatisticValues;
    }

    /// <summary>
    /// The event is static and would otherwise keep a reference to this destroyed component and go
    /// on calling it.
    /// </summary>
    protected override void OnDestroyed() => GooglePlaySaveLoad.OnGameLoaded -= SetStatisticValues;

    public void SetStatisticValues()
    {
        Write(best_score, StatisticsManager.BestKillsScore.Value);
        Write(stars, LevelsManager.GetCollectedStarsCount());
        Write(headshots, StatisticsManager.HeadshotsTotal.Value);
        Write(headshots_combo, StatisticsManager.HeadshotsLongestRow.Value);
        Write(apples, StatisticsManager.ApplesTotal.Value);
        Write(arrows, StatisticsManager.ShotsTotal.Value);
        if (accuracy is not null)
        {
            // Written without Write because of the percent sign; a value of 57 shows as "57%".
            accuracy.Value = StatisticsManager.AccuracyTotal.ToString(CultureInfo.InvariantCulture) + "%";
        }
        Write(kills, StatisticsManager.KillsTotal.Value);
        Write(deaths, StatisticsManager.DeathsTotal.Value);
        Write(money_earned, StatisticsManager.MoneyEarnedTotal.Value);
    }

    private static void Write(Text? label, int value)
    {
        if (label is not null)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
