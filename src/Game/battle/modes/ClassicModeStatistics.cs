/*
 * Copies the battle's statistics into the panel's texts each time the panel is activated, so
 * reopening it shows current numbers. FillTexts is shared with derived panels, which call it from
 * their own OnActivated and then add their extra lines.
 */
using System.Globalization;
using Varnhold.Engine.UI;
using Varnhold.Progression;

namespace Varnhold.Battle.Modes;

/// <summary>This battle's headshots, best headshot row, apples, shots, accuracy and kills.</summary>
public class ClassicModeStatistics : EndGameBattleStatistics
{
    public Text? HeadshotsText;
    public Text? HeadshotsComboText;
    public Text? ApplesText;
    public Text? ArrowsText;
    public Text? AccuracyText;
    public Text? KillsText;

    protected override void OnActivated() => FillTexts();

    protected void FillTexts()
    {
        Set(HeadshotsText, StatisticsManager.HeadshotsLevel.Value);
        Set(ApplesText, StatisticsManager.ApplesLevel.Value);
        Set(ArrowsText, StatisticsManager.ShotsLevel.Value);
        // Formatted here and not through Set, which writes a bare number: 87 reads 87%.
        if (AccuracyText is not null)
        {
            AccuracyText.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", StatisticsManager.AccuracyLevel);
        }
        Set(HeadshotsComboText, StatisticsManager.HeadshotsLongestRowLevel.Value);
        Set(KillsText, StatisticsManager.KillsLevel.Value);
    }

    /// <summary>
    /// A text that is not assigned is skipped, so a layout may leave out any of the numbers.
    /// </summary>
    protected static void Set(Text? text, int value)
    {
        if (text is not null)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
