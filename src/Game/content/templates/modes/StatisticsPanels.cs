/*
 * Builds the statistics panels shown after a battle. Rows is the shared part: it creates the
 * window, a label and a value text per row name and the close button, and returns the values in
 * the order of the names. Build uses it for the classic and the boss panel, assigns the values to
 * the panel's fields by index, adds the boss line by hand and hides the result.
 */
using System.Numerics;
using Varnhold.Battle.Modes;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;

namespace Varnhold.Content.Templates.Modes;

/// <summary>The end-of-battle statistics panels: the classic one and the boss fight's with its boss line.</summary>
public static class StatisticsPanels
{
    /// <summary>
    /// The order is tied to the indexes in Build: a row moved here without moving its values entry
    /// would show its number under the wrong label.
    /// </summary>
    private static readonly string[] _rows = ["Headshots", "Best headshot row", "Apples hit", "Arrows shot", "Accuracy", "Kills"];

    /// <summary>Builds a hidden panel at the bottom of <paramref name="root"/>; the boss fight's has one more row.</summary>
    public static ClassicModeStatistics Build(Transform root, bool boss)
    {
        ClassicModeStatistics panel;
        Text[] values;
        // The boss panel is 70 taller to make room for its extra row, which is 56 high.
        if (boss)
        {
            (panel, values) = Rows<BossModeStatistics>(root, "BossModeStatistics", _rows, 640f);
        }
        else
        {
            (panel, values) = Rows<ClassicModeStatistics>(root, "ClassicModeStatistics", _rows, 570f);
        }
        var rect = panel.RectTransform!;
        var top = rect.SizeDelta.Y * 0.5f;
        (panel.HeadshotsText, panel.HeadshotsComboText, panel.ApplesText, panel.ArrowsText, panel.AccuracyText, panel.KillsText) =
            (values[0], values[1], values[2], values[3], values[4], values[5]);
        if (panel is BossModeStatistics bossPanel)
        {
            // Continues the row formula of Rows with the next free index. At height 640 the top is
            // 320, the sixth row lies at 320 - 120 - 5 * 56 = -80 and this one at -136, again 56
            // lower.
            var y = top - 120f - _rows.Length * 56f;
            UiKit.Label(rect, "Bosses killed", "Bosses killed", new Vector2(420f, 56f), new Vector2(-130f, y), 36, TextAnchor.MiddleLeft);
            bossPanel.BossText = UiKit.Label(rect, "Bosses value", "0", new Vector2(200f, 56f), new Vector2(240f, y), 40, TextAnchor.MiddleRight);
        }
        rect.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>A panel at the bottom of <paramref name="root"/>: its title, a label and a value per row, and its close button.</summary>
    public static (T Panel, Text[] Values) Rows<T>(Transform root, string name, string[] rows, float height) where T : EndGameBattleStatistics, new()
    {
        var rect = UIFactory.CreateRect(name, root);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(760f, height);
        // The panel starts at the hidden height defined by EndGameBattleStatistics, so being
        // active does not by itself bring it to its shown place.
        rect.AnchoredPosition = new Vector2(0f, EndGameBattleStatistics.HIDDEN_Y);
        rect.SceneObject.AddComponent<Image>().Color = UiArt.Window;
        var panel = rect.SceneObject.AddComponent<T>();
        panel.RectTransform = rect;
        var top = height * 0.5f;
        var title = UiKit.Label(rect, "Title", "Battle statistics", new Vector2(700f, 80f), new Vector2(0f, top - 55f), 52);
        title.Bold = true;
        title.Color = UiArt.Accent;
        var values = new Text[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // Positions count from the panel's centre. At height 570 the top is 285, so the first
            // row lies at 165 and the sixth at -115.
            var y = top - 120f - i * 56f;
            UiKit.Label(rect, rows[i], rows[i], new Vector2(420f, 56f), new Vector2(-130f, y), 36, TextAnchor.MiddleLeft);
            values[i] = UiKit.Label(rect, rows[i] + " value", "0", new Vector2(200f, 56f), new Vector2(240f, y), 40, TextAnchor.MiddleRight);
            values[i].Bold = true;
        }
        // Placed from the bottom edge, so it does not move with the number of rows; the caller's
        // height has to leave space for them. At 570 it is centred at -230 and reaches up to -185,
        // below the last row's end at -143.
        panel.CloseButton = UiKit.Button(rect, "Close", new Vector2(260f, 90f), UiArt.Neutral, new Vector2(0f, -top + 55f));
        return (panel, values);
    }
}
