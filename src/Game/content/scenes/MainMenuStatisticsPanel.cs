/*
 * Lays out the statistics window inside a menu node and connects it to the component that owns the
 * figures. Build adds a MainMenuStatistics to the node and stores in its fields the value labels
 * that Row returns. The captions are fixed here, while the values start as "0" and no figure is
 * read in this class.
 */
using System.Numerics;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Navigation;

namespace Varnhold.Content.Scenes;

/// <summary>The main menu's statistics panel: the player's lifetime figures, two columns of five.</summary>
public static class MainMenuStatisticsPanel
{
    public static void Build(Transform node)
    {
        UiKit.Backdrop(node, "Backdrop");
        var window = UiKit.Panel(node, "Window", new Vector2(1500, 860), UiArt.Window).RectTransform;
        MainMenuPanels.MenuWindow(node, window);
        var header = UiKit.Panel(window, "HeaderRow", new Vector2(1460, 110), UiArt.Header, new Vector2(0, 355));
        UiKit.Label(header.Transform, "Header", "Statistics", new Vector2(1400, 100), Vector2.Zero, 60);
        var stats = node.SceneObject.AddComponent<MainMenuStatistics>();
        // The last two arguments are column and row; using one pair twice would lay two rows over
        // each other.
        stats.best_score = Row(window, "Best endless score", 0, 0);
        stats.stars = Row(window, "Stars collected", 0, 1);
        stats.headshots = Row(window, "Headshots", 0, 2);
        stats.headshots_combo = Row(window, "Longest headshot row", 0, 3);
        stats.apples = Row(window, "Apples hit", 0, 4);
        stats.arrows = Row(window, "Shots fired", 1, 0);
        stats.accuracy = Row(window, "Accuracy", 1, 1);
        stats.kills = Row(window, "Enemies killed", 1, 2);
        stats.deaths = Row(window, "Deaths", 1, 3);
        stats.money_earned = Row(window, "Coins earned", 1, 4);
        // The type is the one MainMenuScene.Build gives the node this panel is built in.
        MainMenuScene.BackButton(window, NodeType.Statistics, new Vector2(0, -362));
    }

    // One figure: its name on the left of a rounded row, its value on the right.
    private static Text Row(Transform window, string name, int column, int row)
    {
        // Columns sit at x -360 and 360, so rows 690 wide leave a gap of 30. Rows step down by
        // 115: row 0 is at y 225, row 4 at 225 - 460 = -235.
        var at = new Vector2(column == 0 ? -360 : 360, 225 - row * 115);
        var panel = UiKit.Panel(window, name, new Vector2(690, 100), UiArt.Header.WithAlpha(0.6f), at);
        UiKit.Label(panel.Transform, "Name", name, new Vector2(470, 90), new Vector2(-100, 0), 38, TextAnchor.MiddleLeft);
        var value = UiKit.Label(panel.Transform, "Value", "0", new Vector2(180, 90), new Vector2(240, 0), 46, TextAnchor.MiddleRight);
        value.Color = UiArt.Gold;
        value.Bold = true;
        return value;
    }
}
