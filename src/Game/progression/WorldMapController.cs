using Varnhold.Core.Delays;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Back;
using Varnhold.UI.Popups;

namespace Varnhold.Progression;

/// <summary>
/// Switches the level-map scene between a season's level map and the world map of all seasons, enters seasons,
/// announces a new season or the end of the campaign at scene start, and handles the back button.
/// </summary>
public sealed class WorldMapController : SceneComponent
{
#pragma warning disable IDE1006 // authored names as the scene sets them
    public LevelMapController? LevelMapController;
    public List<SceneObject> WorldMaps = [];
    public Button? WorldMapButton;
    public Button? BackButton;
    public SceneObject? TutorialHand;
    public SceneObject? WorldMapNotification;
#pragma warning restore IDE1006

    /// <summary>Raised with a season whose level map is shown for the first time.</summary>
    public static event Action<int>? OnShowSeasonMapFirstTime;

    /// <summary>The world map on screen, or null.</summary>
    public WorldMap? CurrentWorldMap { get; private set; }

    /// <summary>A screen cover is in progress.</summary>
    public bool IsLoading { get; private set; }

    /// <summary>The world map is open.</summary>
    public bool IsWorldMapOpened { get; private set; }

    /// <summary>Which world map is open: 0, or 1 for the seasons past the fifth.</summary>
    public int WorldMapIndex { get; private set; }

    /// <summary>Between the world map's request and its closing.</summary>
    public bool EnteringWorldMap { get; private set; }

    /// <summary>The shown season is the highest unlocked one.</summary>
    public static bool IsOnCurrentSeasonMap => SeasonsManager.CurrentSeason == SeasonsManager.CurrentSelectedSeason;

    /// <summary>The world map that holds the shown season.</summary>
    public static int GetWorldMapIndex() => SeasonsManager.CurrentSelectedSeason > 5 ? 1 : 0;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        if (WorldMapButton is not null)
        {
            WorldMapButton.OnClick.RemoveAllListeners();
            WorldMapButton.OnClick.AddListener(OnWorldMapClickHandle);
        }
        if (BackButton is not null)
        {
            BackButton.OnClick.RemoveAllListeners();
            BackButton.OnClick.AddListener(HandleBackButton);
        }
        FadeManager.OnFadeIn += SetLoading;
        FadeManager.OnFadeOut += ClearLoading;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        FadeManager.OnFadeIn -= SetLoading;
        FadeManager.OnFadeOut -= ClearLoading;
    }

    private void SetLoading() => IsLoading = true;

    private void ClearLoading() => IsLoading = false;

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        SeasonsManager.CheckSeasonUnlock();
        EnterSeason(SeasonsManager.LastPlayedSeason);
        NewSeasonUnlockCheck();
        ReachedLastSeason();
        if (!SeasonsManager.SeasonsTutorialFinished && SeasonsManager.CurrentSeason < 6)
        {
            ToggleWorldMapNotification(true);
        }
    }

    /// <inheritdoc/>
    protected override void OnTick()
    {
        // The back key is the back button while nothing is open over the map.
        if (BackKey.IsDown && !PopupsManager.HasOpenedPopup && !IsLoading)
        {
            BackKey.Consume();
            HandleBackButton();
        }
    }

    /// <summary>Shows the level map of the current season.</summary>
    public void EnterCurrentSeason() => EnterSeason(SeasonsManager.CurrentSeason);

    /// <summary>Shows a season's level map.</summary>
    public void EnterSeason(int season)
    {
        SeasonsManager.CurrentSelectedSeason = season;
        LevelMapController?.Init(season);
        if (SeasonsManager.FirstTimeSeasonShow < season)
        {
            SeasonsManager.FirstTimeSeasonShow = season;
            OnShowSeasonMapFirstTime?.Invoke(season);
            Stores.PacksDemonstration.OnNewSeasonUnlocked(season);
        }
        ToggleWorldMapButton(true);
        var map = LevelMapController;
        if (map is not null)
        {
            if (season == SeasonsManager.LastPlayedSeason && LevelMapController.IsMapPositionCached)
            {
                map.MoveToCachedPosition();
            }
            else if (IsOnCurrentSeasonMap)
            {
                map.ScrollTo();
            }
            else
            {
                map.GoToEndOfMap();
            }
        }
        SeasonsManager.LastPlayedSeason = season;
    }

    /// <summary>A new season was unlocked: the map goes to its end and the announcement follows.</summary>
    public void NewSeasonUnlockCheck()
    {
        if (!SeasonsManager.NewSeasonUnlocked)
        {
            return;
        }
        LevelMapController?.GoToEndOfMap();
        this.Invoke(0.25f, () => ShowNewSeasonPopup(LevelMapController?.GetNextSeasonSprite()));
    }

    /// <summary>The last level has just been won: the map goes to its end and the congratulation follows.</summary>
    public void ReachedLastSeason()
    {
        if (!SeasonsManager.ReachLastSeason || !LevelsManager.HasPlayedLastLevel || !SeasonsManager.ReachedLastSeasonLevel)
        {
            return;
        }
        LevelMapController?.GoToEndOfMap();
        this.Invoke(0.25f, ShowLastSeasonFinishedPopup);
    }

    /// <summary>The world-map button.</summary>
    public void OnWorldMapClickHandle()
    {
        if (EnteringWorldMap)
        {
            return;
        }
        Tutorial.TutorialManager.GetController()?.DisableAll(true);
        WorldMapHand(false);
        ToggleWorldMapNotification(false);
        OpenWorldMap(GetWorldMapIndex());
    }

    /// <summary>Replaces the level map by a world map.</summary>
    public void OpenWorldMap(int map)
    {
        var levels = LevelMapController;
        levels?.ToggleScrollButtons(false);
        levels?.ToggleScrollToCurrentButton(false);
        levels?.CacheMapPosition();
        levels?.ClearMap();
        WorldMapIndex = Math.Clamp(map, 0, Math.Max(0, WorldMaps.Count - 1));
        Destroy(CurrentWorldMap?.SceneObject);
        CurrentWorldMap = null;
        if (WorldMaps.Count > 0)
        {
            var clone = SceneObject.Instantiate(WorldMaps[WorldMapIndex], Transform);
            clone.SetActive(true);
            CurrentWorldMap = clone.GetComponent<WorldMap>();
        }
        EnteringWorldMap = true;
        ToggleWorldMapButton(false);
        FadeManager.FadeIn(OnEnableWorldMap, 0.15f);
    }

    /// <summary>The cover is up: the world map's items take their states.</summary>
    public void OnEnableWorldMap()
    {
        IsWorldMapOpened = true;
        if (CurrentWorldMap is { } map)
        {
            map.Controller = this;
            foreach (var item in map.WorldMapItems)
            {
                item.Initialize(map, this);
            }
            map.ScrollToCurrentSeason();
        }
    }

    /// <summary>Closes the world map, then runs <paramref name="onComplete"/> under the cover.</summary>
    public void CloseWorldMap(Action? onComplete)
    {
        IsWorldMapOpened = false;
        EnteringWorldMap = false;
        Destroy(CurrentWorldMap?.SceneObject);
        CurrentWorldMap = null;
        FadeManager.FadeIn(onComplete, 0.15f);
    }

    /// <summary>Back from the world map to the last season, or from the level map to the main menu.</summary>
    public void HandleBackButton()
    {
        if (IsWorldMapOpened && SeasonsManager.CurrentSeason == SeasonsManager.FirstTimeSeasonShow)
        {
            CloseWorldMap(() => EnterSeason(SeasonsManager.LastPlayedSeason));
            return;
        }
        ScenesLoader.LoadScene(ScenesLoader.Main_SceneIndex, true);
    }

    /// <summary>Shows or hides the world-map button.</summary>
    public void ToggleWorldMapButton(bool on) => WorldMapButton?.SceneObject.SetActive(on);

    /// <summary>Shows or hides the world-map badge.</summary>
    public void ToggleWorldMapNotification(bool on) => WorldMapNotification?.SetActive(on);

    /// <summary>Shows or hides the pointing hand at the world-map button.</summary>
    public void WorldMapHand(bool on) => TutorialHand?.SetActive(on);

    /// <summary>The popup of a season not reached yet.</summary>
    public void ShowLockedSeasonPopup(WorldMapItem item) => LevelMapController?.SeasonsInfoPopup?.ShowLockedSeasonPopup(item);

    /// <summary>The announcement of a newly unlocked season.</summary>
    public void ShowNewSeasonPopup(Engine.Rendering.Sprite? sprite) => LevelMapController?.SeasonsInfoPopup?.ShowNewSeasonPopup(sprite);

    /// <summary>The congratulation at the end of the campaign.</summary>
    public void ShowLastSeasonFinishedPopup() => LevelMapController?.SeasonsInfoPopup?.ShowLastSeasonFinishedPopup();

    /// <summary>The popup of a season still being made.</summary>
    public void ComingSoonPopup(WorldMapItem item) => LevelMapController?.SeasonsInfoPopup?.ShowComingSoonPopup(item);

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => OnShowSeasonMapFirstTime = null;
}
