/*
 * Runs one mode's panel as a small state machine. SetState is the single place that changes
 * CurrentState, and it brings the visible page, the background, the info button and the season
 * badge in line with it. OnFirstFrame prepares the page table and texts before Init applies the
 * star lock; SetDefaultState later returns the panel to locked or playable. PreviousState
 * remembers one step back, which is how closing the information page finds its way.
 */
using System.Globalization;
using Varnhold.Characters;
using Varnhold.Core.Sound;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;
using GameMode = Varnhold.Battle.GameModesController.GameMode;

namespace Varnhold.Battle.Modes;

/// <summary>One mode's panel of the game-modes menu: locked (greyed, with the stars still needed), playable, its season page or its information page.</summary>
public sealed class GameModePanelUI : SceneComponent
{
    public enum GameModeState
    {
        Locked = 0,
        PlayMode = 1,
        SeasonMode = 2,
        InfoMode = 3,
    }

    public GameMode GameMode;
    public GameModeState CurrentState = GameModeState.Locked;
    public GameModeState PreviousState = GameModeState.Locked;
    /// <summary>
    /// The value set here is replaced in OnCreate by the mode's own requirement.
    /// </summary>
    public int StarsRequirement = 20;
    public RectTransform? RectTransform;
    public Image? BackgroundEffect;
    public Image? SeasonBGImage;
    public Image? InfoBGImage;
    public Button? Button;
    public Text? StarsToUnlockText;
    public Text? StarsText;
    public Image? InfoImage;
    public Image? Blocker;
    public SceneObject? InnerPanel;
    public SceneObject? InfoButton;
    public Button? LockedModeButton;
    /// <summary>
    /// The order must follow GameModeState: index 0 is the locked page, 1 play, 2 season and 3
    /// info.
    /// </summary>
    public SceneObject?[] Panels = [];
    public GameModesSeasonController? SeasonController;

    public Dictionary<GameModeState, SceneObject?> ModeToPanel = [];
#pragma warning disable IDE1006 // the name the rest of the game knows
    private bool _isInitialized;
#pragma warning restore IDE1006

    protected override void OnCreate()
    {
        RectTransform ??= Transform as RectTransform;
        if (Button is not null)
        {
            Button.OnClick.RemoveAllListeners();
            Button.OnClick.AddListener(OnPanelClick);
        }
        StarsRequirement = GameModesController.GetStarsRequiredByMode(GameMode);
    }

    protected override void OnFirstFrame()
    {
        // The page table has to exist before Init, whose SetState looks pages up in it and may
        // also call the season controller.
        InitPanels();
        SetStarsRequirement();
        SetLockedButtonListener();
        SeasonController?.Init();
        Init();
    }

    public void InitPanels()
    {
        ModeToPanel.Clear();
        for (var i = 0; i < Panels.Length; i++)
        {
            ModeToPanel[(GameModeState)i] = Panels[i];
        }
    }

    public void SetStarsRequirement()
    {
        if (StarsText is not null)
        {
            // With 12 stars collected and 20 required this reads 12/20, followed by the star
            // sprite.
            StarsText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}<sprite name=\"star\">", LevelsManager.GetCollectedStarsCount(), StarsRequirement);
        }
        if (StarsToUnlockText is not null)
        {
            StarsToUnlockText.Value = StarsToUnlock();
        }
    }

    private string StarsToUnlock() => string.Format(CultureInfo.InvariantCulture, Strings.StarsToUnlock, StarsRequirement);

    public void SetLockedButtonListener()
    {
        if (LockedModeButton is not null)
        {
            LockedModeButton.OnClick.RemoveAllListeners();
            LockedModeButton.OnClick.AddListener(StarsNeededPopup);
        }
    }

    public void StarsNeededPopup()
    {
        PopupsManager.HasOpenedPopup = false;
        PopupsManager.ShowWarningPopup(StarsToUnlock(), CharacterKind.None, null);
    }

    /// <summary>
    /// Applies only the locked state. An open mode keeps the state it has until SetDefaultState or
    /// another call moves it to PlayMode.
    /// </summary>
    public void Init()
    {
        if (GameModesController.IsLockedByStars(GameMode))
        {
            SetState(GameModeState.Locked);
        }
        if (GameMode != GameMode.Classic)
        {
            ToggleInnerPanel(false);
            ToggleInfoButton(false);
        }
        _isInitialized = true;
    }

    public void SetState(GameModeState state)
    {
        // Saved before the overwrite. Setting the same state twice makes both fields equal, and
        // the earlier page is forgotten.
        PreviousState = CurrentState;
        CurrentState = state;
        SetPanel();
        SetBackgroundMode();
        ToggleInfoButton(state != GameModeState.Locked);
        SeasonController?.ToggleCurrentSeasonBadge(state == GameModeState.PlayMode);
    }

    public void SetDefaultState()
    {
        // Before the first frame the page table is still empty, so a state set now would hide the
        // pages and show none.
        if (!_isInitialized)
        {
            return;
        }
        SetState(GameModesController.IsLockedByStars(GameMode) ? GameModeState.Locked : GameModeState.PlayMode);
        // Resets the toggle silently, so its listeners do not react and change the state again.
        InfoButton?.GetComponent<Toggle>()?.SetIsOnWithoutNotify(false);
    }

    public void SetPanel()
    {
        // Hides every page before showing one, so two are never visible together. A state with no
        // entry in the table shows no page.
        for (var i = 0; i < Panels.Length; i++)
        {
            Panels[i]?.SetActive(false);
        }
        ModeToPanel.GetValueOrDefault(CurrentState)?.SetActive(true);
    }

    public void SetBackgroundMode()
    {
        var locked = CurrentState == GameModeState.Locked;
        if (BackgroundEffect is not null)
        {
            // Locked: greyed out and faded, so the mode reads as out of reach.
            BackgroundEffect.Greyscale = locked ? 1f : 0f;
            BackgroundEffect.Color = BackgroundEffect.Color.WithAlpha(locked ? 0.8f : 1f);
        }
        SeasonBGImage?.SceneObject.SetActive(CurrentState == GameModeState.SeasonMode);
        InfoBGImage?.SceneObject.SetActive(CurrentState == GameModeState.InfoMode);
    }

    public void ToggleInnerPanel(bool isOn) => InnerPanel?.SetActive(isOn);

    public void ToggleInfoButton(bool isOn) => InfoButton?.SetActive(isOn);

    public void ToggleBlocker(bool isOn)
    {
        // Changes only whether the image catches pointer input, not whether it is visible.
        if (Blocker is not null)
        {
            Blocker.RaycastTarget = isOn;
        }
    }

    public void ToggleInfo(bool isOn)
    {
        // Switching off goes back one step: season, info, off ends at season. After that
        // PreviousState is InfoMode, so a second off in a row would reopen the information page.
        SetState(isOn ? GameModeState.InfoMode : PreviousState);
        PlaySound.Click();
    }

    /// <summary>
    /// Only gives a click sound, and none in PlayMode; the state does not change.
    /// </summary>
    public void OnPanelClick()
    {
        if (CurrentState != GameModeState.PlayMode)
        {
            PlaySound.Click();
        }
    }

    public void Seasons() => SetState(GameModeState.SeasonMode);

    public void Info() => SetState(GameModeState.InfoMode);

    /// <summary>
    /// Sets the state directly, without asking whether the stars lock the mode.
    /// </summary>
    public void CheatLocked() => SetState(GameModeState.Locked);

    public void CheatPlayMode() => SetState(GameModeState.PlayMode);
}
