/*
 * Drives one popup that serves several season messages by refilling the same texts, icon and
 * buttons. Each Show method calls InitPanel first, which opens the popup and restores the common
 * layout, and then sets its own texts and binds its button actions. Those actions go through
 * ClosePanel, which undoes the shared state taken on opening: the open flag here,
 * PopupsManager.HasOpenedPopup and the banner hider. The new-season and last-season messages also
 * clear their pending flags in SeasonsManager from their button actions.
 */
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Progression;

/// <summary>The level map's popup about seasons: locked, coming soon, newly unlocked, and the end of the campaign.</summary>
public sealed class SeasonsInfoPopup : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public WorldMapController? worldMapController;
    public Text? TextUI;
    public Text? HeaderTextUI;
    public Button? ButtonOK;
    public Button? ButtonClose;
    public SceneObject? SocialPanel;
    public Button? RateGameButton;
    public Button? FacebookButton;
    public RectTransform? Window;
    public Image? SeasonIcon;
    public SceneObject? TutorialHand;
#pragma warning restore IDE1006

    /// <summary>
    /// Activate and TryDeactivate must be given the same id, or the hiding started on opening would
    /// not be released on closing.
    /// </summary>
    private const string AD_HIDER_ID = "SeasonsInfoPopup";

    /// <summary>
    /// Guards ClosePanel against a second run, limits the back key to an open popup and tells
    /// OnCreate whether to hide the object.
    /// </summary>
    [NotCloned] private bool _isOpened;

    /// <summary>Whether the popup is open.</summary>
    public bool IsOpened => _isOpened;

    /// <summary>Common opening.</summary>
    public void InitPanel()
    {
        // Set before the object is activated, because OnCreate hides the object whenever this is
        // still false.
        _isOpened = true;
        PopupsManager.HasOpenedPopup = true;
        if (Window is not null)
        {
            // ClosePanel leaves the window scaled to 0 and inactive, so both are restored here.
            Window.LocalScale = System.Numerics.Vector3.One;
            Window.SceneObject.SetActive(true);
        }
        SceneObject.SetActive(true);
        // Puts back what the last-season message changes: it shows the social panel and hides the
        // icon and OK. Callers therefore make their own changes after InitPanel.
        SocialPanel?.SetActive(false);
        SeasonIcon?.SceneObject.SetActive(true);
        ButtonOK?.SceneObject.SetActive(true);
        // The banner stays hidden while a face is up.
        Services.Start_Admob.BannerAdHider.Activate(AD_HIDER_ID);
    }

    /// <summary>A season tapped before it is reached.</summary>
    public void ShowLockedSeasonPopup(WorldMapItem season) => ShowMessage(season, Strings.LockedSeasonMessage);

    /// <summary>A season still being made.</summary>
    public void ShowComingSoonPopup(WorldMapItem season) => ShowMessage(season, Strings.ComingSoonSeason);

    private void ShowMessage(WorldMapItem season, string text)
    {
        InitPanel();
        SetText(text);
        SetHeaderText(Strings.Message);
        // Drawn black, so the season appears only as a silhouette; a newly unlocked one is drawn
        // white.
        SetSeasonIcon(season.GetSpriteIcon(), true);
        PlaySound.Locked();
        ButtonOkHandle(ClosePanel);
        ButtonCloseHandle(ClosePanel);
    }

    /// <summary>The announcement of a newly unlocked season.</summary>
    public void ShowNewSeasonPopup(Sprite? sprite)
    {
        InitPanel();
        SetHeaderText(Strings.Congratulations);
        SetText(Strings.NewSeasonMessage);
        SetSeasonIcon(sprite, false);
        TutorialHand?.SetActive(true);
        // OK takes the player straight to the world map and turns its notification off.
        ButtonOkHandle(() =>
        {
            ClosePanel();
            SeasonsManager.NewSeasonUnlocked = false;
            TutorialHand?.SetActive(false);
            worldMapController?.OpenWorldMap(0);
            worldMapController?.ToggleWorldMapNotification(false);
        });
        // Closing instead leaves the world map unopened, so its hand and notification are turned
        // on to point the player there.
        ButtonCloseHandle(() =>
        {
            ClosePanel();
            SeasonsManager.NewSeasonUnlocked = false;
            TutorialHand?.SetActive(false);
            worldMapController?.WorldMapHand(true);
            worldMapController?.ToggleWorldMapNotification(true);
        });
    }

    /// <summary>The congratulation after the last level, once per win of it.</summary>
    public void ShowLastSeasonFinishedPopup()
    {
        InitPanel();
        // Cleared on showing rather than on closing, so the flag is already down however the popup
        // is closed.
        LevelsManager.HasPlayedLastLevel = false;
        SetHeaderText(Strings.Congratulations);
        SetText(Strings.LastLevelMessage);
        // InitPanel has just shown the icon and OK, so they are hidden only now. The social panel
        // takes their place, leaving close, rate and the link as the bound choices.
        SeasonIcon?.SceneObject.SetActive(false);
        ButtonOK?.SceneObject.SetActive(false);
        SocialPanel?.SetActive(true);
        ButtonCloseHandle(CloseAtEnd);
        Rebind(RateGameButton, () =>
        {
            CloseAtEnd();
            Services.RateUs.RateGame();
        });
        Rebind(FacebookButton, () =>
        {
            CloseAtEnd();
            UI.Options.LinkOpener.Open(Strings.Facebook);
        });
    }

    /// <summary>
    /// Shared by the three buttons of the last-season message, so each of them clears
    /// ReachLastSeason, which SeasonsManager.UnlockSeason sets once the current season is above 4.
    /// </summary>
    private void CloseAtEnd()
    {
        ClosePanel();
        SeasonsManager.ReachLastSeason = false;
    }

    /// <summary>Sets the body text.</summary>
    public void SetText(string text)
    {
        if (TextUI is not null)
        {
            TextUI.Value = text;
        }
    }

    /// <summary>Sets the title.</summary>
    public void SetHeaderText(string text)
    {
        if (HeaderTextUI is not null)
        {
            HeaderTextUI.Value = text;
        }
    }

    /// <summary>Shows the season's picture, black or white.</summary>
    public void SetSeasonIcon(Sprite? sprite, bool isBlack)
    {
        if (SeasonIcon is null)
        {
            return;
        }
        // Shows the icon again even if an earlier message hid it; a null sprite does not hide it.
        SeasonIcon.SceneObject.SetActive(true);
        SeasonIcon.Sprite = sprite;
        SeasonIcon.Color = isBlack ? Color.Black : Color.White;
    }

    /// <summary>Shows OK and makes it run <paramref name="action"/>.</summary>
    public void ButtonOkHandle(Action action)
    {
        ButtonOK?.SceneObject.SetActive(true);
        Rebind(ButtonOK, action);
    }

    /// <summary>Makes the close button run <paramref name="action"/>.</summary>
    public void ButtonCloseHandle(Action action) => Rebind(ButtonClose, action);

    /// <summary>
    /// The buttons are reused by every message, so old listeners go first; otherwise one click
    /// would also run the action of an earlier message.
    /// </summary>
    private static void Rebind(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    /// <summary>Closes with the window shrinking away.</summary>
    public void ClosePanel()
    {
        // A repeated call, such as a second click while the window shrinks, ends here without
        // replaying the sound or the animation.
        if (!_isOpened)
        {
            return;
        }
        _isOpened = false;
        Tutorial.TutorialManager.GetController()?.DisableAll(true);
        PopupsManager.HasOpenedPopup = false;
        Services.Start_Admob.BannerAdHider.TryDeactivate(AD_HIDER_ID);
        PlaySound.CloseWindow();
        // With no window to animate, the object is hidden at once.
        if (Window is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        // The flags above are already cleared while the window shrinks for 0.2; the objects are
        // deactivated only on completion, so the animation stays visible.
        Window.ScaleTo(0f, 0.2f).SetEase(Ease.InBack).SetUpdate(true).LinkTo(Window.SceneObject).OnComplete(() =>
        {
            Window.SceneObject.SetActive(false);
            SceneObject.SetActive(false);
        });
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        // Starts hidden, unless InitPanel has already opened the popup.
        if (!_isOpened)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (_isOpened && BackKey.IsDown)
        {
            BackKey.Consume();
            ClosePanel();
        }
    }
}
