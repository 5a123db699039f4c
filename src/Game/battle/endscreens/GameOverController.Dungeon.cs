/*
 * Switches the game over screen between its level and dungeon content and fills in the dungeon's
 * icon, stage bar and stage line.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Progression.Dungeons;

namespace Varnhold.Battle.Endscreens;

public sealed partial class GameOverController
{
    public SceneObject? LevelContent;
    public SceneObject? DungeonContent;
    public DungeonSlider? DungeonSlider;
    public Transform? DungeonIconPosition;
    public Text? StageText;

    /// <summary>A lost stage shows the dungeon, its stage bar and the stage reached instead of the level.</summary>
    public void ToggleDungeonContent()
    {
        // Null outside a dungeon and also when no current dungeon is set; both cases show the
        // level content.
        var dungeon = DungeonsManager.IsDungeon ? DungeonsManager.CurrentDungeon : null;
        LevelContent?.SetActive(dungeon is null);
        DungeonContent?.SetActive(dungeon is not null);
        if (dungeon is null)
        {
            return;
        }
        if (DungeonIconPosition is not null)
        {
            // The same transform is cleared and then filled, so a repeated call does not pile up
            // icons.
            DungeonFace.PlaceIcon(DungeonIconPosition, DungeonIconPosition, 0.7f);
        }
        DungeonSlider?.SetStage(this, dungeon.Stage);
        if (StageText is not null)
        {
            StageText.Value = DungeonFace.StageLine(dungeon.Stage);
        }
    }
}
