/*
 * Shows the shop's building as locked or open, and on a tap either tells the player it is locked
 * or loads the game-modes scene. OnFirstFrame looks up the components and calls SetUnlockLevel,
 * which stores the lock state, switches the building's parts to match and schedules
 * CheckForUnlock. That check announces the opened building, and the saved WasOpened flag keeps the
 * news from repeating.
 */
using Varnhold.Core.Delays;
using Varnhold.Core.Save;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Progression;

namespace Varnhold.Stores.Gretchin;

/// <summary>The goblin shop's building on a season map: locked below its level, else a tap opens the shop in the game-modes scene.</summary>
public sealed class GretchinShopMapObject : SceneComponent
{
    public const string WAS_OPENED_KEY = "grchshpmapobjopen";

    public Image? LockImage;
    public SceneObject? FireGO;
    public SceneObject? Boxes;
    public SceneObject? PopupGO;
    public int UnlockLevel;

    [NotCloned] private RectTransform? _rect;
    [NotCloned] private Button? _button;

    public bool IsLocked { get; private set; }

    /// <summary>The opened building was announced once for this save.</summary>
    public static bool WasOpened
    {
        get => Storage.GetBool(WAS_OPENED_KEY);
        set => Storage.SetBool(WAS_OPENED_KEY, value);
    }

    protected override void OnFirstFrame()
    {
        _rect = Transform as RectTransform;
        _button = GetComponent<Button>();
        // Clearing first leaves OnClick as the button's only listener added from code, so one tap
        // is handled once.
        _button?.OnClick.RemoveAllListeners();
        _button?.OnClick.AddListener(OnClick);
        SetUnlockLevel();
    }

    /// <summary>
    /// The final level must be past UnlockLevel, not just at it: with UnlockLevel 10, a FinalLevel
    /// of 10 gives 9 and stays locked, while 11 opens.
    /// </summary>
    public bool IsUnlocked() => LevelsManager.FinalLevel - 1 >= UnlockLevel;

    public void SetUnlockLevel()
    {
        IsLocked = !IsUnlocked();
        FireGO?.SetActive(!IsLocked);
        Boxes?.SetActive(!IsLocked);
        PopupGO?.SetActive(!IsLocked);
        LockImage?.SceneObject.SetActive(IsLocked);
        this.Invoke(0.5f, CheckForUnlock);
    }

    public void CheckForUnlock()
    {
        // The level is tested afresh here, since this runs half a second after IsLocked was
        // stored.
        if (!IsUnlocked() || WasOpened || _rect is null)
        {
            return;
        }
        Popup?.ShowUnlockedGretchinPopup(_rect);
        WasOpened = true;
    }

    public void ShowLockedPopup() => Popup?.ShowLockedGretchinPopup();

    public void OpenShop()
    {
        // Set before the load starts, so the flag is already in place when the new scene's code
        // runs.
        GretchinShopController.OpenFromSeasonMap = true;
        ScenesLoader.LoadScene(ScenesLoader.GameModes_SceneIdenx, false);
    }

    // The level map's announcement popup tells the goblin shop's news too.
    private static MinePopupUI? Popup => LevelMapController.Instance?.MinePopupUI;

    private void OnClick()
    {
        if (IsLocked)
        {
            ShowLockedPopup();
        }
        else
        {
            OpenShop();
        }
    }
}
