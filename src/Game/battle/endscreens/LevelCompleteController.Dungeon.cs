using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.Progression.Dungeons;
using Varnhold.UI.Localization;

namespace Varnhold.Battle.Endscreens;

public sealed partial class LevelCompleteController
{
    public const string STAGE_COMPLETED_ID = "4DB98EEC";
    public const string STAGE_COMPLETED_DEFAULT = "Stage Completed!";
    public const string DUNGEON_COMPLETED_ID = "78568599";
    public const string DUNGEON_COMPLETED_DEFAULT = "Dungeon Completed!";

    public DungeonSlider? DungeonSlider;
    public Transform? DungeonIconPosition;
    public Transform? DungeonIconCompletePosition;
    public SceneObject? DungeonParticle;
    public SceneObject? DungeonChest;

    private int _currentDungeonStage;
    private bool _dungeonStageCompleted;

    private static bool CanLootDungeon() => DungeonsManager.IsDungeon && LevelsManager.IsBossLevel && DungeonsManager.CanLoot();

    public void GetCurrentDungeonStage() => _currentDungeonStage = DungeonsManager.CurrentDungeon?.Stage ?? 0;

    /// <summary>The dungeon face of the screen, and the one advance of the stage this win earns.</summary>
    public void ToggleDungeonContent()
    {
        if (!DungeonsManager.IsDungeon || DungeonsManager.CurrentDungeon is not { } dungeon)
        {
            DungeonContent?.SetActive(false);
            return;
        }
        LevelContent?.SetActive(false);
        DungeonContent?.SetActive(true);
        var hasItems = dungeon.HasExpensiveItems();
        if (HeaderText is not null)
        {
            HeaderText.Value = hasItems
                ? Localizations.GetTranslation(STAGE_COMPLETED_ID, STAGE_COMPLETED_DEFAULT)
                : Localizations.GetTranslation(DUNGEON_COMPLETED_ID, DUNGEON_COMPLETED_DEFAULT);
        }
        SetDungeonIcon(hasItems);
        SetButtons(hasItems);
        if (!hasItems)
        {
            StageText?.SceneObject.SetActive(false);
            DungeonSlider?.SceneObject.SetActive(false);
            DungeonChest?.SetActive(false);
        }
        if (DungeonSlider is not null && DungeonSlider.SceneObject.ActiveInHierarchy)
        {
            DungeonSlider.SetStage(this, _currentDungeonStage);
        }
        if (StageText is not null)
        {
            StageText.Value = DungeonFace.StageLine(_currentDungeonStage);
        }
        // One advance per win, whatever else showed the screen or picked cards before it.
        if (!_dungeonStageCompleted)
        {
            _dungeonStageCompleted = true;
            DungeonsManager.CountStageWin();
        }
        SetDungeonVictory();
    }

    public void SetDungeonIcon(bool hasItems)
    {
        if (DungeonIconPosition is null)
        {
            return;
        }
        var parent = hasItems || DungeonIconCompletePosition is null ? DungeonIconPosition : DungeonIconCompletePosition;
        if (!hasItems)
        {
            DungeonParticle?.SetActive(true);
        }
        DungeonFace.PlaceIcon(DungeonIconPosition, parent, hasItems ? 0.7f : 1.3f);
    }

    public void SetButtons(bool hasItems)
    {
        RestartButton?.SceneObject.SetActive(false);
        ShopButton?.SceneObject.SetActive(hasItems);
        NextLevelButton?.SceneObject.SetActive(hasItems);
        // Where the scene has no map button of its own, its back button takes the player to the map.
        (MapButton ?? BackButton)?.SceneObject.SetActive(!hasItems);
        if (hasItems)
        {
            NextButtonReset();
        }
    }

    // A stage has no stars: the coins card and the won cards come in instead of the star count.
    public void SetDungeonVictory() => this.Invoke(0.6f, () =>
    {
        ScaleItem(_coinsUi, false, 0f);
        ShowRewardItems();
    });
}
