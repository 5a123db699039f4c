/*
 * Runs a season button that can play one of two roles. As a list entry, set up by Init, a click
 * either picks the season or explains the lock; as the current-season badge, set up by
 * InitCurrentBadge, a click opens the seasons panel. Both roles finish in AddListener, which keeps
 * a single click action, so whichever setup ran last decides what a click does.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Characters;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Battle.Modes;

/// <summary>One season button of a mode's season page; locked until the season's unlock level is passed.</summary>
public sealed class GameModeSeasonItemData : SceneComponent
{
    public const string COMPLETE_LEVEL_TEXT = "Complete Level {0} to unlock.";

    public int Season;
    public int UnlockLevel;
    public GameModesSeasonController? Controller;
    public SceneObject? Text;
    public SceneObject? Lock;
    public Image? Image;
    public Button? Button;
    public Image? FrameImage;
    public Sprite? CloneBadgeFrameSprite;
    public Vector2 Size = new(120f, 120f);
#pragma warning disable IDE1006 // the name the rest of the game knows
    public RectTransform? _rect;
#pragma warning restore IDE1006
    public bool IsInitializedOnce;

    /// <summary>
    /// The unlock level itself still counts as locked: with UnlockLevel 20, a FinalLevel of 20 is
    /// locked and 21 is open.
    /// </summary>
    public bool IsLocked => LevelsManager.FinalLevel <= UnlockLevel;

    protected override void OnCreate()
    {
        _rect ??= Transform as RectTransform;
        // InitCurrentBadge leaves this flag unset, so it belongs after OnCreate, whose Init would
        // otherwise replace the badge's tint and listener.
        if (!IsInitializedOnce)
        {
            Init();
        }
    }

    public void Init()
    {
        // Read once so that the lock, the tint and the listener agree. A later level change shows
        // only after Init runs again.
        var locked = IsLocked;
        ToggleLock(locked);
        if (Image is not null)
        {
            Image.Color = locked ? new Color(0f, 0f, 0f, 1f) : Color.White;
        }
        AddListener(locked ? LockedListenerMsg : OnSetSeason);
        IsInitializedOnce = true;
    }

    public void InitCurrentBadge()
    {
        ToggleText(false);
        if (Image is not null)
        {
            Image.Color = Color.White;
        }
        ToggleLock(false);
        SetCloneFrameSprite();
        AddListener(OpenSeasonsPanel);
        _rect ??= Transform as RectTransform;
        if (_rect is not null)
        {
            // With anchors and pivot all in the centre, a zero position centres the badge in its
            // parent, and SizeDelta is its plain size, 120 by 120 by default.
            _rect.AnchorMin = _rect.AnchorMax = _rect.Pivot = new Vector2(0.5f, 0.5f);
            _rect.AnchoredPosition = Vector2.Zero;
            _rect.SizeDelta = Size;
        }
    }

    public void ToggleLock(bool isOn) => Lock?.SetActive(isOn);

    public void ToggleImage(bool isOn) => Image?.SceneObject.SetActive(isOn);

    public void ToggleText(bool isOn) => Text?.SetActive(isOn);

    public void SetCloneFrameSprite()
    {
        if (FrameImage is not null && CloneBadgeFrameSprite is not null)
        {
            FrameImage.Sprite = CloneBadgeFrameSprite;
        }
    }

    public void LockedListenerMsg() =>
        PopupsManager.ShowWarningPopup(string.Format(CultureInfo.InvariantCulture, TranslationKey.Translate(COMPLETE_LEVEL_TEXT), UnlockLevel), CharacterKind.None, null);

    public void OnSetSeason() => Controller?.SetSeasonOnClickHandle(Season);

    public void OpenSeasonsPanel() => Controller?.OpenSeasonsPanel();

    public void AddListener(Action action)
    {
        if (Button is null)
        {
            return;
        }
        // Without this, a button that changes role would run its old action along with the new
        // one.
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(action);
    }
}
