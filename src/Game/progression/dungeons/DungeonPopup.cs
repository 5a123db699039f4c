/*
 * Shows one of two localized messages through the shared Show method, which also marks a popup as
 * open. The opening message adds a sound played by the dungeon window's controller. Closing, by
 * button or back key, clears that mark and lets the map's announcement queue go on.
 */
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Progression.Dungeons;

/// <summary>The level map's short message about a dungeon: that it has opened, or what opens it.</summary>
public sealed class DungeonPopup : SceneComponent
{
    public const string OPENED_ID = "DUNGEON_OPENED";
    public const string OPENED_DEFAULT = "A dungeon has opened! Its loot waits for you.";
    public const string LOCKED_ID = "DUNGEON_LOCKED";
    public const string LOCKED_DEFAULT = "To unlock the dungeon complete all previous levels!";

    public Text? MessageText;
    public Button? OkButton;
    public DungeonController? DungeonController;

    protected override void OnCreate() => OkButton?.OnClick.AddListener(Close);

    protected override void OnDestroyed() => OkButton?.OnClick.RemoveListener(Close);

    public void ShowUnlockedDungeonPopup()
    {
        Show(Localizations.GetTranslation(OPENED_ID, OPENED_DEFAULT));
        DungeonController?.PlayUnlockSound();
    }

    public void ShowLockedDungeonPopup() => Show(Localizations.GetTranslation(LOCKED_ID, LOCKED_DEFAULT));

    public void Close()
    {
        SceneObject.SetActive(false);
        // Cleared before the next announcement is requested: a popup opened by that call may set
        // the flag again, as Show does, and clearing it afterwards would wipe that out.
        PopupsManager.HasOpenedPopup = false;
        LevelMapController.Instance?.MinePopupUI?.ShowNextAnnouncement();
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown)
        {
            BackKey.Consume();
            Close();
        }
    }

    private void Show(string message)
    {
        if (MessageText is not null)
        {
            MessageText.Value = message;
        }
        SceneObject.SetActive(true);
        PopupsManager.HasOpenedPopup = true;
    }
}
