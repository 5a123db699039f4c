/*
 * Builds the object tree of the item showcase once and stores references to its parts in an
 * ItemsSceneDirector, which fills and drives them when frames run. Build prepares the season
 * content and managers first, then the camera, the canvas with grid, details and stats panels, and
 * last the hero spawner. The grid cell made here is a hidden pattern that the director copies for
 * each item. Details does the same wiring for the panel of the chosen item. Texts start empty and
 * the button starts hidden, because nothing is chosen until a cell is clicked.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Content.Art.UI;
using Varnhold.Content.Templates.Battle;
using Varnhold.Content.Templates.Inventory;
using Varnhold.Content.Templates.UI;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Progression;

namespace Varnhold.Content.Scenes;

/// <summary>
/// The "items" test scene: every item of a season in its rarity frame (← and → switch the season). A click shows the
/// item's parameter rows and set, the hero's stats panel with its figure popups, and a Disassemble button that breaks
/// a copy of the item down through the real confirmation and reward popups.
/// </summary>
public static class ItemsScene
{
    public const string NAME = "items";
    public const float CELL = 100f;
    public const int COLUMNS = 10;

    public static void Build(Scene scene)
    {
        _ = scene;
        SeasonContent.Ensure();
        // Only builds the managers; the director calls ShowcaseManagers.Start in its first frame,
        // before it reads any item.
        ShowcaseManagers.Build();
        // Alone, the scene reads the player's class as the start scene would: the items go to that hero's record.
        if (PlayersManager.Current is null)
        {
            PlayersManager.Reload();
        }
        var camera = SceneCameras.Main(MainMenuScene.Sky);
        // Half the view's height: 10 units are visible, from y -5 to 5, so the hero spawner at y
        // -4.6 sits just above the lower edge.
        camera.OrthographicSize = 5f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);

        var canvas = UIFactory.CreateCanvas("ItemsCanvas");
        var director = canvas.SceneObject.AddComponent<ItemsSceneDirector>();
        director.SeasonLabel = UiKit.OneLine(UiKit.Label(canvas.Transform, "Season", "", new Vector2(1100, 70), new Vector2(-398, 495), 40, TextAnchor.MiddleLeft), 24);

        // The width follows from the constants: 10 cells of 100 + 8, plus 24 for the padding of 12
        // on both sides, is 1104. Change CELL or COLUMNS and the panel grows with them, but the
        // Details panel beside it has a fixed position.
        var grid = UiKit.Panel(canvas.Transform, "Grid", new Vector2(COLUMNS * (CELL + 8f) + 24f, 930), UiArt.Window, new Vector2(-398, -35)).RectTransform;
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(CELL, CELL);
        layout.Spacing = new Vector2(8f, 8f);
        layout.Padding = new RectOffset(12, 12, 12, 12);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = COLUMNS;
        director.Grid = grid;
        var cell = ItemRowTemplates.Row(grid, "Cell", CELL);
        cell.SceneObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0f);
        cell.SceneObject.AddComponent<Button>();
        // The pattern stays inactive so it is not seen as an item; AddCell activates each copy.
        cell.SceneObject.SetActive(false);
        director.CellTemplate = cell;

        Details(canvas.Transform, director);
        director.Stats = StatsPanelTemplates.Build(canvas.Transform, new Vector2(770, 200), true);

        var spawnerObject = new SceneObject("PlayerSpawner");
        spawnerObject.Transform.Position = new Vector3(7.1f, -4.6f, 0f);
        spawnerObject.Transform.LocalScale = new Vector3(1.35f, 1.35f, 1f);
        var spawner = spawnerObject.AddComponent<PlayerSpawner>();
        BattleTemplates.Heroes(spawner);
        spawner.PublishStatistics = false;
        director.Spawner = spawner;
    }

    // The chosen item: its row, name, parameter rows, set, and the disassembly button.
    private static void Details(Transform canvas, ItemsSceneDirector director)
    {
        // Same height and y as the grid, so the two line up.
        var panel = UiKit.Panel(canvas, "Details", new Vector2(420, 930), UiArt.Window, new Vector2(376, -35)).Transform;
        director.Selected = ItemRowTemplates.Row(panel, "Selected", 170);
        ((RectTransform)director.Selected.Transform).AnchoredPosition = new Vector2(0, 365);
        director.Selected.StartDisabled();
        director.NameText = UiKit.Label(panel, "Name", "", new Vector2(420, 90), new Vector2(0, 195), 36);
        director.NameText.Color = Color.White;

        var rows = UIFactory.CreateRect("Parameters", panel);
        rows.SizeDelta = new Vector2(400, 380);
        rows.AnchoredPosition = new Vector2(0, -40);
        var rowsLayout = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        rowsLayout.Spacing = 2f;
        rowsLayout.ChildAlignment = TextAnchor.UpperCenter;
        var row = UIFactory.CreateRect("Row", rows);
        row.SizeDelta = new Vector2(400, 40);
        var name = UiKit.Label(row, "Name", "", new Vector2(260, 40), new Vector2(-50, 0), 28, TextAnchor.MiddleLeft);
        // A child of the name label, so it moves with it. The label is 260 wide, its left edge 130
        // from its centre; the icon's right edge is at -150 + 17 = -133, just clear of the text.
        var icon = UIFactory.CreateImage(name.Transform, "Icon", new Vector2(34, 34), Color.White);
        icon.RectTransform.AnchoredPosition = new Vector2(-150, 0);
        UiKit.Label(row, "Value", "", new Vector2(120, 40), new Vector2(135, 0), 28, TextAnchor.MiddleRight);
        row.SceneObject.SetActive(false);
        director.ParameterRows = rows;
        director.Parameters = rows.SceneObject.AddComponent<ShowUIOutfitParameters>();

        director.SetText = UiKit.Label(panel, "Set", "", new Vector2(420, 150), new Vector2(0, -285), 26);
        director.DisassembleButton = UiKit.Button(panel, "Disassemble", new Vector2(320, 90), UiArt.Accent, new Vector2(0, -410), 36);
        // Hidden until Select shows an item that can be broken down.
        director.DisassembleButton.SceneObject.SetActive(false);
    }
}
