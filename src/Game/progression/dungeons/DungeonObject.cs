/*
 * Ties a map gate to the dungeon registered for its UnlockLevel. On the first frame it fetches the
 * dungeon, works out the lock, refreshes the edge button and tutorial hand, and reopens the window
 * after a won stage. Two half-second delayed calls follow: one for the completed panel, one for
 * the opening announcement. A tap leads to the dungeon window, or to the locked message while
 * IsLocked is set.
 */
using Varnhold.Core.Delays;
using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Services;

namespace Varnhold.Progression.Dungeons;

/// <summary>The dungeon gate on a season map: locked until its level is passed, then it opens the dungeon window.</summary>
public sealed class DungeonObject : SceneComponent
{
    public Button? DungeonButton;
    public Image? LockImage;
    public int UnlockLevel;
    public SceneObject? TutorialHand;

    private Dungeon? _dungeon;

    public bool IsLocked { get; private set; }

    public Dungeon? DungeonData => _dungeon;

    /// <summary>The player has opened a dungeon window once.</summary>
    public static bool TutorialState
    {
        // One stored flag shared by the gates, so opening any dungeon window ends the tutorial
        // hand for all of them.
        get => Storage.GetBool(DungeonsManager.DungeonControllerSeen);
        set => Storage.SetBool(DungeonsManager.DungeonControllerSeen, value);
    }

    protected override void OnCreate()
    {
        DungeonButton ??= GetComponent<Button>();
        DungeonButton?.OnClick.AddListener(OnClickHandle);
    }

    protected override void OnFirstFrame()
    {
        _dungeon = DungeonsManager.GetDungeon(UnlockLevel);
        // A gate with no dungeon for its level hides itself and skips the rest of the setup.
        if (_dungeon is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        var controller = LevelMapController.Instance?.DungeonController;
        this.Invoke(0.5f, () => controller?.ShowCompletedDungeon(_dungeon));
        // Sets IsLocked, which the edge button and the tutorial hand read in the next calls, so it
        // has to come first.
        SetUnlockLevel();
        LevelMapController.Instance?.DungeonButton?.ToggleDungeonButton();
        ToggleTutorialHand();
        // Back from a won stage: the map stands at the gate with its window open again.
        if (DungeonController.IsReturnFromVictory && DungeonsManager.CurrentDungeon?.OnLevel == UnlockLevel)
        {
            // Cleared so that the next visit to the map does not open the window again.
            DungeonController.IsReturnFromVictory = false;
            LevelMapController.Instance?.SetPositionToDungeon();
            // After a completion the delayed ShowCompletedDungeon shows the final panel instead,
            // so the normal window stays shut.
            if (!DungeonsManager.CurrentDungeonCompleted)
            {
                OnClickHandle();
            }
        }
    }

    protected override void OnTick() => LevelMapController.Instance?.DungeonButton?.CheckVisibility();

    protected override void OnDestroyed() => DungeonButton?.OnClick.RemoveListener(OnClickHandle);

    public Dungeon? GetDungeon() => _dungeon;

    public void SetUnlockLevel()
    {
        // With UnlockLevel 20, a FinalLevel of 20 is still locked (19 < 20), and 21 opens the
        // gate.
        IsLocked = LevelsManager.FinalLevel - 1 < UnlockLevel;
        LockImage?.SceneObject.SetActive(IsLocked);
        this.Invoke(0.5f, CheckUnlockedDungeon);
    }

    /// <summary>Tells the player once that the dungeon has opened.</summary>
    public void CheckUnlockedDungeon()
    {
        // The equality limits the news to the level right after the gate: FinalLevel 21 for
        // UnlockLevel 20.
        if (_dungeon is null || LevelsManager.FinalLevel != UnlockLevel + 1 || !_dungeon.IsNewDungeon())
        {
            return;
        }
        if (LevelMapController.Instance is { } map)
        {
            // One announcement at a time: the map's popup keeps the dungeon's news until the others are closed.
            if (map.MinePopupUI is { } announcements)
            {
                announcements.ShowUnlockedDungeonPopup();
            }
            else
            {
                map.DungeonPopup?.ShowUnlockedDungeonPopup();
            }
        }
        // Cleared and saved together, so neither the announcement nor the analytics event repeats
        // on a later visit.
        _dungeon.ShowDungeonFirstTime(false);
        _dungeon.SaveData();
        AnalyticsManager.DungeonUnlock(_dungeon.DungeonID, (int)Core.Cloud.PlayedTime.Total.TotalSeconds,
            StatisticsManager.MoneyEarnedTotal.Value, StatisticsManager.TotalSessions);
    }

    public void ToggleTutorialHand() => TutorialHand?.SetActive(!TutorialState && !IsLocked);

    public void OnClickHandle()
    {
        if (_dungeon is null)
        {
            return;
        }
        if (IsLocked)
        {
            ShowLockedDungeonPopup();
            return;
        }
        LevelMapController.Instance?.DungeonController?.Init(_dungeon);
        TutorialHand?.SetActive(false);
        // Reached only for an open gate; tapping a locked one leaves the hand's tutorial pending.
        TutorialState = true;
    }

    public void ShowLockedDungeonPopup() => LevelMapController.Instance?.DungeonPopup?.ShowLockedDungeonPopup();

    public RectTransform? GetRect() => Transform as RectTransform;
}
