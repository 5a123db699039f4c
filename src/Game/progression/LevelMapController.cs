using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores;
using Varnhold.UI.Popups;

namespace Varnhold.Progression;

/// <summary>
/// The level map of the shown season: clones the season's map, sets every node won, current or locked, places
/// the map on the level to play and scrolls it with the scroll buttons.
/// </summary>
public sealed partial class LevelMapController : SceneComponent
{
#pragma warning disable IDE1006 // the name every caller knows
    public const float MaxSpeed = 20f;
#pragma warning restore IDE1006

    // How far the current node may sit off the middle before the scroll-to-current button shows.
    private const float OFF_MIDDLE = 100f;

#pragma warning disable IDE1006 // authored names as the scene sets them
    public WorldMapController? WorldMapController;
    public SeasonsInfoPopup? SeasonsInfoPopup;
    public LevelInfoWindow? InfoWindow;
    public Button? BackButton;

    /// <summary>The shop button, and its variant beside a banner ad (none authored: the plain one serves).</summary>
#pragma warning disable IDE1006 // authored names
    public SceneObject? _shopButtonDefault;
    public SceneObject? _shopButtonBanner;
#pragma warning restore IDE1006
    public SceneObject? CurrentLevelIndicatorTemplate;
    public SceneObject? ButtonsHolder;
    public Button? ButtonScrollLeft;
    public Button? ButtonScrollRight;
    public Button? ButtonScrollToCurrent;
    public List<SceneObject> SeasonsMaps = [];
#pragma warning restore IDE1006

    [NotCloned] private SceneObject? _currentLevelIndicator;
    [NotCloned] private float _scrollDirection;
    [NotCloned] private float _scrollSpeed;
    [NotCloned] private LevelMapItem? _currentItem;
    [NotCloned] private int _currentLevel;
    [NotCloned] private bool _isInitialized;
    [NotCloned] private RootLevelData _data = new();

    /// <summary>The scene's level map.</summary>
    public static LevelMapController? Instance { get; private set; }

    /// <summary>The level last started from the info window.</summary>
    public static int LastEnteredLevel { get; set; }

    /// <summary>Whether the next visit places the map on the current level.</summary>
    public static bool ScrollToCurrentItem { get; set; } = true;

    /// <summary>Whether a map position is kept from the last visit.</summary>
    public static bool IsMapPositionCached { get; set; }

    private static System.Numerics.Vector2 _cachedMapPosition;

    /// <summary>Raised when a season map has been built.</summary>
    public static event Action? OnCreateMap;

    /// <summary>The clone of the shown season's map.</summary>
    public SeasonMapController? CurrentSeasonMap { get; private set; }

    /// <summary>The scrolled map content, or null without a season map.</summary>
    public RectTransform? Map => CurrentSeasonMap?.MapObject;

    /// <summary>The shown season's scroll view.</summary>
    public ScrollRect? ScrollRect => CurrentSeasonMap?.ScrollRect;

    /// <summary>The node the map centres on.</summary>
    public LevelMapItem? CurrentItem => _currentItem;

    /// <summary>The shown season's record.</summary>
    public RootLevelData Data => _data;

    // The map spans its canvas; the width is worked out from the window so it holds on the first frame too,
    // before the canvas has been laid out.
    private float ViewWidth
    {
        get
        {
            var screen = new System.Numerics.Vector2(Engine.Input.GameInput.ScreenWidth, Engine.Input.GameInput.ScreenHeight);
            var scale = GetComponentInParent<CanvasScaler>()?.ComputeScale(screen) ?? 1f;
            return scale > 0f ? screen.X / scale : screen.X;
        }
    }

    /// <summary>The level-complete screen shows a win: a win that opened the next level forgets the kept position.</summary>
    public static void SetMapSettings()
    {
        if (LevelsManager.FinalLevel == LevelsManager.Level + 1)
        {
            IsMapPositionCached = false;
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Instance = this;
        // The store draws its own back button over the map; ours and the world map's would stand beside it.
        _onStoreOpen = OnGeneralStoreOpen;
        _onStoreClose = OnGeneralStoreClose;
        GeneralStoreController.OnShopOpen += _onStoreOpen;
        GeneralStoreController.OnShopClose += _onStoreClose;
        OnCreateMap += RevealOnCreate;
        _onPopupChanged = OnHasOpenedPopupChanged;
        PopupsManager.HasOpenedPopupChanged += _onPopupChanged;
        OnHasOpenedPopupChanged();
    }

    [NotCloned] private Action? _onPopupChanged;
    [NotCloned] private Action? _onStoreOpen;
    [NotCloned] private Action? _onStoreClose;

    private void OnGeneralStoreOpen()
    {
        DisableBackButton();
        DisableSeasonsController();
    }

    private void OnGeneralStoreClose()
    {
        EnableBackButton();
        EnableSeasonsController();
    }

    // The shop button steps aside while a popup is open, so that it never stands over a window.
    private void OnHasOpenedPopupChanged()
    {
        var free = !PopupsManager.HasOpenedPopup;
        var banner = Services.RemoteConfigStoreConfig.BannerAdConfig is { IsEnabled: true } && _shopButtonBanner is not null;
        _shopButtonDefault?.SetActive(free && !banner);
        _shopButtonBanner?.SetActive(free && banner);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        CacheMapPosition();
        OnCreateMap -= RevealOnCreate;
        PopupsManager.HasOpenedPopupChanged -= _onPopupChanged;
        GeneralStoreController.OnShopOpen -= _onStoreOpen;
        GeneralStoreController.OnShopClose -= _onStoreClose;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void RevealOnCreate() => Core.Scenes.FadeManager.FadeOutDelayed(this, 0.075f);

    /// <summary>Builds the map of a season.</summary>
    public void Init(int season)
    {
        ClearMap();
        var template = SeasonsMaps[Math.Clamp(season - 1, 0, SeasonsMaps.Count - 1)];
        var clone = SceneObject.Instantiate(template, Transform);
        clone.SetActive(true);
        CurrentSeasonMap = clone.GetComponent<SeasonMapController>();
        var map = CurrentSeasonMap!;
        _data = RootLevelData.Parse(map.SeasonData?.Text, map.SeasonData?.Name ?? "SeasonData");
        map.OpenMapOnNextSeasonClick(season, OpenNextWorldMap);
        _currentLevel = LevelsManager.FinalLevel;
        if (_currentLevel < 1)
        {
            _currentLevel = 1;
            LevelsManager.FinalLevel = 1;
        }
        _currentItem = map.Levels.Count > 0 ? map.Levels[0] : null;
        for (var i = 0; i < map.Levels.Count; i++)
        {
            var node = map.Levels[i];
            var level = SeasonsManager.GetSeasonLevel(i, season);
            node.Init(this, map, _data, level);
            if (level < _currentLevel)
            {
                node.SetPassed();
            }
            else if (level > _currentLevel)
            {
                node.SetLocked();
            }
            else
            {
                node.SetCurrent();
                _currentItem = node;
            }
        }
        if (LevelsManager.AllLevelsFinished() && _currentLevel >= LevelsManager.LevelsCount && map.Levels.Count > 0)
        {
            _currentItem = map.Levels[^1];
            if (SeasonsManager.IsOnLastSeason())
            {
                _currentItem.SetCurrent();
            }
        }
        if (ButtonScrollToCurrent is not null)
        {
            ButtonScrollToCurrent.OnClick.RemoveAllListeners();
            ButtonScrollToCurrent.OnClick.AddListener(ScrollToCurrentSeasonAndLevel);
        }
        SetMapStartPosition(ScrollToCurrentItem);
        ToggleScrollButtons(true);
        _isInitialized = true;
        OnCreateMap?.Invoke();
    }

    private void OpenNextWorldMap() => WorldMapController?.OpenWorldMap(SeasonsManager.CurrentSelectedSeason > 5 ? 1 : 0);

    /// <summary>Removes the shown season's map and the pointers on it.</summary>
    public void ClearMap()
    {
        Tutorial.TutorialManager.GetController()?.DisableAll(true);
        if (CurrentSeasonMap is not null)
        {
            Destroy(CurrentSeasonMap.SceneObject);
            CurrentSeasonMap = null;
        }
        _currentLevelIndicator = null;
        _currentItem = null;
    }

    /// <summary>Puts the current-level marker on a node.</summary>
    public void CreateLevelIndicator(Transform position)
    {
        if (CurrentLevelIndicatorTemplate is null)
        {
            return;
        }
        Destroy(_currentLevelIndicator);
        _currentLevelIndicator = SceneObject.Instantiate(CurrentLevelIndicatorTemplate, position);
        _currentLevelIndicator.SetActive(true);
        // The map's objects (mines, the dungeon gate, the shop) stand among the nodes: the current node comes
        // last so that its marker is never hidden behind one.
        position.SceneObject.GetComponentInParent<LevelMapItem>(true)?.Transform.SetAsLastSibling();
    }

    /// <summary>The next season's picture of the shown map.</summary>
    public Engine.Rendering.Sprite? GetNextSeasonSprite() => CurrentSeasonMap?.NextSeasonSprite;

    /// <summary>Opens the info window for a record.</summary>
    public void ShowLevelInfo(LevelsData info, int level) => InfoWindow?.Show(info, level);

    /// <summary>Shows or hides the scroll buttons.</summary>
    public void ToggleScrollButtons(bool on) => ButtonsHolder?.SetActive(on);

    /// <summary>Shows or hides the scroll-to-current button.</summary>
    public void ToggleScrollToCurrentButton(bool on) => ButtonScrollToCurrent?.SceneObject.SetActive(on);

    /// <summary>Shows the back button.</summary>
    public void EnableBackButton() => BackButton?.SceneObject.SetActive(true);

    /// <summary>Hides the back button.</summary>
    public void DisableBackButton() => BackButton?.SceneObject.SetActive(false);

    /// <summary>Shows the world-map controller's object.</summary>
    public void EnableSeasonsController() => WorldMapController?.SceneObject.SetActive(true);

    /// <summary>Hides the world-map controller's object.</summary>
    public void DisableSeasonsController() => WorldMapController?.SceneObject.SetActive(false);

    /// <summary>Sets the scroll direction the scroll buttons ask for.</summary>
    public void ScrollDirection(float value) => _scrollDirection = value * MaxSpeed;

    /// <inheritdoc/>
    protected override void OnTick()
    {
        if (!_isInitialized)
        {
            return;
        }
        if (WorldMapController is { IsWorldMapOpened: true } or { IsLoading: true } || PopupsManager.HasOpenedPopup || CurrentSeasonMap is null)
        {
            ToggleScrollToCurrentButton(false);
            return;
        }
        var onCurrent = SeasonsManager.CurrentSelectedSeason == SeasonsManager.CurrentSeason;
        ToggleScrollToCurrentButton(!onCurrent || IsCurrentOffPlace());
        var scroll = ScrollRect;
        if (scroll is not null)
        {
            ButtonScrollLeft?.SceneObject.SetActive(scroll.HorizontalNormalizedPosition > 0.005f);
            ButtonScrollRight?.SceneObject.SetActive(scroll.HorizontalNormalizedPosition < 0.995f);
        }
        if (MathF.Abs(_scrollSpeed) < 0.05f && MathF.Abs(_scrollDirection) < 0.05f)
        {
            return;
        }
        if ((_scrollDirection > 0f && ButtonScrollLeft is { SceneObject.ActiveSelf: false }) || (_scrollDirection < 0f && ButtonScrollRight is { SceneObject.ActiveSelf: false }))
        {
            _scrollDirection = 0f;
        }
        _scrollSpeed += (_scrollDirection - _scrollSpeed) * Math.Clamp(Engine.Loop.Time.DeltaTime * 5f, 0f, 1f);
        if (MathF.Abs(_scrollSpeed) >= 0.1f && Map is { } map)
        {
            map.AnchoredPosition = map.AnchoredPosition with { X = ClampX(map.AnchoredPosition.X + _scrollSpeed) };
        }
    }

    // The current node is away from where scrolling to it would put it (the middle, or as near as the map's ends
    // allow: the first levels cannot come to the middle, and the button would do nothing for them).
    private bool IsCurrentOffPlace() =>
        _currentItem is not null && Map is { } map && CurrentSeasonMap is { } season &&
        MathF.Abs(ClampX(ViewWidth / 2f - season.NodeX(_currentItem.Transform)) - map.AnchoredPosition.X) > OFF_MIDDLE;

    // A node's x from the left edge of the view.
    private float ViewX(Transform node) => (Map?.AnchoredPosition.X ?? 0f) + (CurrentSeasonMap?.NodeX(node) ?? 0f);

    private float ClampX(float x) => Math.Clamp(x, Math.Min(0f, ViewWidth - (CurrentSeasonMap?.Width ?? 0f)), 0f);

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        Instance = null;
        LastEnteredLevel = 0;
        ScrollToCurrentItem = true;
        IsMapPositionCached = false;
        _cachedMapPosition = default;
        OnCreateMap = null;
    }
}
