/*
 * Decides what the game-modes button does and which text and badge it shows. OnFirstFrame wires
 * the click: a stored forced unlock leads straight to the scene, otherwise SetButtonListener
 * weighs the stars on each click and opens either the scene or PopupWindow. The popup calls
 * ForceUnlock after a watched advertisement, which stores the unlock and rewires the button at
 * once. Opening the scene marks it as visited, which the badge depends on.
 */
using System.Globalization;
using Varnhold.Core.Save;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;

namespace Varnhold.Battle.Modes;

/// <summary>
/// The main menu's game-modes button: it opens the game-modes scene once the player has 30 campaign stars, or for
/// good after one watched advertisement; until then it opens its popup.
/// </summary>
public sealed class GameModesRequirement : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    public const int StarsRequirement = 30;
    /// <summary>
    /// These strings are storage keys; changing one would forget the visit or the unlock already
    /// saved under it.
    /// </summary>
    public const string HasVisitedGameModesSTR = "vstdGmds";
    public const string WasForceUnlockedGameModesSTR = "wfuGmds";
#pragma warning restore IDE1006

    public Button? Button;
    public Image? NewBadgeImage;
    public Text? EndlessText;
    public Text? StarsText;
    public GameModesMainMenuPopup? PopupWindow;

    public static bool HasVisitedGameModesScene
    {
        get => Storage.GetBool(HasVisitedGameModesSTR);
        set => Storage.SetBool(HasVisitedGameModesSTR, value);
    }

    public static bool WasForceUnlocked
    {
        get => Storage.GetBool(WasForceUnlockedGameModesSTR);
        set => Storage.SetBool(WasForceUnlockedGameModesSTR, value);
    }

    protected override void OnFirstFrame()
    {
        Button?.OnClick.RemoveAllListeners();
        if (WasForceUnlocked)
        {
            Button?.OnClick.AddListener(OpenGameModesScane);
            SetText(false);
        }
        else
        {
            Button?.OnClick.AddListener(SetButtonListener);
            SetText(IsLocked());
        }
        CheckBadge();
        CheckForNewUnlockedMode();
    }

    /// <summary>
    /// Looks at the stars alone: 29 is locked, 30 is open. A forced unlock is not considered, so
    /// code that cares about it must ask WasForceUnlocked as well.
    /// </summary>
    public static bool IsLocked() => LevelsManager.GetCollectedStarsCount() < StarsRequirement;

    public static string GetStarsText() =>
        LevelsManager.GetCollectedStarsCount().ToString(CultureInfo.InvariantCulture) + "/" + StarsRequirement.ToString(CultureInfo.InvariantCulture);

    public void SetText(bool isLocked)
    {
        StarsText?.SceneObject.SetActive(isLocked);
        EndlessText?.SceneObject.SetActive(!isLocked);
        if (StarsText is not null)
        {
            StarsText.Value = GetStarsText();
        }
    }

    public void CheckBadge() => NewBadgeImage?.SceneObject.SetActive(!IsLocked() && !HasVisitedGameModesScene);

    public void CheckForNewUnlockedMode()
    {
        // Runs after CheckBadge, which has just hidden the badge for a player who has visited the
        // scene; this can show it again for a newly unlocked mode.
        if (!IsLocked() && HasVisitedGameModesScene)
        {
            NewBadgeImage?.SceneObject.SetActive(GameModesController.HasNewUnlockdMode);
        }
    }

    public void SetButtonListener()
    {
        // Checked at click time, so stars gained since the first frame count without rewiring the
        // button.
        if (IsLocked())
        {
            PopupWindow?.Open();
        }
        else
        {
            OpenGameModesScane();
        }
        // Sent whether the popup or the scene opened. Once the unlock is forced, the button no
        // longer comes through here.
        AnalyticsManager.FirstClick(AnalyticsManager.FirstClickButtons.EndlessMode);
    }

    public void OpenGameModesScane()
    {
        GameModesController.LoadGameModesScene();
        // From here on the badge no longer marks a first visit, and the next line uses up the
        // new-mode notice too.
        HasVisitedGameModesScene = true;
        GameModesController.HasNewUnlockdMode = false;
    }

    public void ForceUnlock()
    {
        WasForceUnlocked = true;
        SetText(false);
        // SetButtonListener has to go, because with too few stars it would keep opening the popup
        // despite the unlock.
        Button?.OnClick.RemoveAllListeners();
        Button?.OnClick.AddListener(OpenGameModesScane);
    }
}
