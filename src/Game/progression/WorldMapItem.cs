using Varnhold.Core.Delays;
using Varnhold.Core.Downloads;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Localization;

namespace Varnhold.Progression;

/// <summary>One season on the world map: passed, current or locked (or coming soon); a tap opens its level map.</summary>
public sealed class WorldMapItem : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public SceneObject? CurrentSeasonPointer;
    public Button? SeasonButton;
    public Button? BadgeButton;
    public Image? SeasonBackground;
    public Image? SeasonIcon;
    public SceneObject? LockIcon;
    public SceneObject? CheckIcon;
    public Text? SeasonText;
    public SceneObject? TutorialHand;
    public WorldMapStatusLabel? DownloadStatus;
    public int SeasonIndex;
    public int MinLevel;
    public int MaxLevel;
    public bool CommingSoonSeason;
#pragma warning restore IDE1006

    [NotCloned] private WorldMap? _map;
    [NotCloned] private WorldMapController? _controller;

    public bool IsPassed { get; private set; }
    public bool IsCurrent { get; private set; }
    public bool IsLocked { get; private set; }

    /// <summary>The content loader's record of the season's download, or null until one is asked for.</summary>
    public ContentLoader.DownloadData? DownloadData { get; private set; }

    /// <summary>Takes the item's state from the furthest level.</summary>
    public void Initialize(WorldMap map, WorldMapController controller)
    {
        CurrentSeasonPointer?.SetActive(false);
        _map = map;
        _controller = controller;
        if (CommingSoonSeason)
        {
            SetLocked();
            if (SeasonText is not null)
            {
                SeasonText.Value = Strings.SeasonComingSoonText;
            }
            SetSeasonButton();
            return;
        }
        var final = LevelsManager.FinalLevel;
        var reached = final >= MinLevel;
        var within = final >= MinLevel && final <= MaxLevel;
        if (reached && !within)
        {
            SetPassed();
        }
        else if (reached)
        {
            SetCurrent();
        }
        else
        {
            SetLocked();
        }
        SetSeasonButton();
        DownloadSeason();
    }

    /// <summary>Starts or joins the download of the season's content once the player is near the season.</summary>
    public void DownloadSeason()
    {
        if (LevelsManager.FinalLevel < MinLevel - 5)
        {
            return;
        }
        var key = "Season_" + SeasonIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!ContentLoader.AssetExists(key))
        {
            return;
        }
        DownloadData = ContentLoader.LoadBundleFromComponent(this, key, OnDownloadEnded);
        SetDownloadStatus();
        SetSeasonButton();
    }

    private void OnDownloadEnded()
    {
        SetDownloadStatus();
        SetSeasonButton();
    }

    /// <summary>Greys the picture and shows the status mark until the content is on the device.</summary>
    public void SetDownloadStatus()
    {
        if (DownloadData is null)
        {
            return;
        }
        var cached = DownloadData.Status == ContentLoader.DownloadData.DownloadStatus.Cached;
        if (SeasonBackground is not null)
        {
            SeasonBackground.Greyscale = cached ? 0f : 1f;
        }
        DownloadStatus?.SceneObject.SetActive(!cached);
        if (!cached)
        {
            DownloadStatus?.Init(DownloadData);
        }
    }

    /// <summary>Opens the download popup; its retry starts the download again.</summary>
    public void ShowWorldMapInfoPopup()
    {
        if (DownloadData is not null)
        {
            _map?.ShowWorldMapInfoPopup(DownloadData, DownloadSeason);
        }
    }

    /// <summary>Not reached: lock shown, picture black.</summary>
    public void SetLocked()
    {
        (IsLocked, IsPassed, IsCurrent) = (true, false, false);
        Show(lockIcon: true, white: false, check: false);
        CurrentSeasonPointer?.SetActive(false);
    }

    /// <summary>All levels won: check mark shown.</summary>
    public void SetPassed()
    {
        (IsLocked, IsPassed, IsCurrent) = (false, true, false);
        Show(lockIcon: false, white: true, check: true);
        CurrentSeasonPointer?.SetActive(false);
    }

    /// <summary>The season being played.</summary>
    public void SetCurrent()
    {
        (IsLocked, IsPassed, IsCurrent) = (false, false, true);
        Show(lockIcon: false, white: true, check: false);
        ToggleCurrentSeason();
    }

    /// <summary>Shows or hides the check mark.</summary>
    public void SetCheckmark(bool on) => CheckIcon?.SetActive(on);

    /// <summary>Shows the marker on the current season.</summary>
    public void ToggleCurrentSeason() => CurrentSeasonPointer?.SetActive(IsCurrent);

    private void Show(bool lockIcon, bool white, bool check)
    {
        LockIcon?.SetActive(lockIcon);
        if (SeasonIcon is not null)
        {
            SeasonIcon.Color = white ? Color.White : Color.Black;
        }
        SetCheckmark(check);
    }

    /// <summary>Binds the item's tap by its state; the badge does the same.</summary>
    public void SetSeasonButton()
    {
        if (SeasonButton is null)
        {
            return;
        }
        SeasonButton.OnClick.RemoveAllListeners();
        SeasonButton.OnClick.AddListener(CommingSoonSeason ? ShowComingSoonPopup : IsLocked ? ShowLockedSeasonPopup : ShowLevelsMap);
        if (BadgeButton is not null)
        {
            BadgeButton.OnClick.RemoveAllListeners();
            BadgeButton.OnClick.AddListener(SeasonButton.Press);
        }
    }

    /// <summary>Closes the world map and enters this season.</summary>
    public void ShowLevelsMap()
    {
        PlaySound.Click();
        var controller = _controller;
        var season = SeasonIndex;
        controller?.CloseWorldMap(() => controller.EnterSeason(season));
        if (IsCurrent)
        {
            SeasonsManager.SeasonsTutorialFinished = true;
        }
    }

    /// <summary>The same as <see cref="ShowLevelsMap"/>.</summary>
    public void OpenSeasonMapLevels() => ShowLevelsMap();

    /// <summary>Tapped before it is reached.</summary>
    public void ShowLockedSeasonPopup() => _controller?.ShowLockedSeasonPopup(this);

    /// <summary>Tapped while still being made.</summary>
    public void ShowComingSoonPopup() => _controller?.ComingSoonPopup(this);

    /// <summary>Shows or hides the item's pointing hand.</summary>
    public void ToggleTutorialHand(bool on) => TutorialHand?.SetActive(on);

    /// <summary>The picture of the season, or null.</summary>
    public Sprite? GetSpriteIcon() => SeasonIcon?.Sprite;

    /// <inheritdoc/>
    protected override void OnActivated() => this.Invoke(0.3f, CheckTutorial);

    /// <inheritdoc/>
    protected override void OnDeactivated()
    {
        StopAllRoutines();
        CurrentSeasonPointer?.SetActive(false);
        ToggleTutorialHand(false);
    }

    /// <summary>The current season points its hand until the player has opened it from here once.</summary>
    public void CheckTutorial()
    {
        if (IsCurrent && !IsLocked && !SeasonsManager.SeasonsTutorialFinished)
        {
            ToggleTutorialHand(true);
        }
    }

    /// <summary>The world map the item belongs to.</summary>
    public WorldMap? Map => _map;
}
