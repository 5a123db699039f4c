using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Loot;
using Varnhold.Passes;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Back;
using Varnhold.UI.Buttons;
using Varnhold.UI.Popups;

namespace Varnhold.Stores;

/// <summary>
/// The general store screen, a scene loaded over the current one: opens and closes, keeps the tabs and the
/// scroll strip, the back and home buttons, the store's shared ad cool-down, the free grants and the gem exchange.
/// </summary>
public sealed partial class GeneralStoreController : SceneComponent
{
    /// <summary>The kinds of goods that rewards and offers grant.</summary>
    public enum GoodsType
    {
        Chests = 0,
        Gems = 1,
        Coins = 2,
        Food = 3,
    }

    /// <summary>One tab of the strip: the goods of its section, the section's anchor and the tab's toggle.</summary>
    public sealed class TabInfo
    {
        public GoodsType Type;
        public RectTransform? Transform;
        public Toggle? Toggle;
    }

    public const string AD_STAMP_STRING = "gsas";

    public ScrollRect? ScrollRect;
    public ToggleCanvas? CanvasToggle;
    public ToggleCanvas? ScrollCanvas;
    public ToggleCanvas? NavigationCanvas;
    public RectTransform? Content;
    public TabInfo[] Tabs = [];
    public StoreNotEnoughUI? NotEnoughUI;
    public StoreConfirmBuyWindow? ConfirmBuyWindow;
    public SceneObject? TutorialHandTemplate;
    public Button? BackButton;
    public Button? HomeButton;
    public SceneObject? StorePacksPanel;
    public PacksUIController? PacksUIController;
    public Button? PacksBackButton;
    public SceneObject[] VIPPanels = [];
    public SceneObject? DailyRewardWindow;
    public StoreDailyRewardUI? StoreDailyRewardUI;

    /// <summary>Seconds the store's ad tiles wait after an ad.</summary>
    public int AdDelaySeconds = 300;

    [NotCloned] private RectTransform? _scrollRectRT;
    [NotCloned] private TweenHandle _scrollTween;
    [NotCloned] private bool _skipScroll;
    [NotCloned] private bool _isInited;
    [NotCloned] private DailyRewardController? _calendar;
    [NotCloned] private int _cachedAdDelay;
    [NotCloned] private readonly List<Canvas> _canvases = [];
    [NotCloned] private readonly Action<System.Numerics.Vector2> _highlight;
    [NotCloned] private readonly Action _highlightWhileSliding;
    [NotCloned] private readonly Action _onSceneLoaded;

    /// <summary>The hand cloned from the template, pointing where the not-enough banner sends the player.</summary>
    public SceneObject? CurrentTutorialHand { get; private set; }

    /// <summary>The home button was pressed; consumed when the loading cover next lifts.</summary>
    public static bool OnHomeButtonClicked { get; set; }

    /// <summary>The back and home buttons and the back key are usable (not while a purchase runs).</summary>
    public static bool CanGoBack { get; private set; } = true;

    /// <summary>Store openings in this run.</summary>
    public static int TotalOpenings { get; private set; }

    private static bool _isOpened;
    private static GeneralStoreController? _instance;

    /// <summary>The store is open.</summary>
    public static bool IsOpened => _isOpened;

    /// <summary>Raised at the end of every opening.</summary>
    public static event Action? OnShopOpen;

    /// <summary>Raised at the end of every closing.</summary>
    public static event Action? OnShopClose;

    /// <summary>Raised when a rewarded ad started from a store tile has finished.</summary>
    public static event Action? OnAdOpen;

    public GeneralStoreController()
    {
        _highlight = _ => HighlightTab();
        _highlightWhileSliding = HighlightTab;
        _onSceneLoaded = OnSceneFinishedLoading;
    }

    /// <summary>Raises <see cref="OnShopOpen"/>.</summary>
    public static void RaiseShopOpen() => OnShopOpen?.Invoke();

    /// <summary>Raises <see cref="OnShopClose"/>.</summary>
    public static void RaiseShopClose() => OnShopClose?.Invoke();

    protected override void OnActivated() => GetMainUI();

    protected override void OnFirstFrame()
    {
        _instance = this;
        GeneralStoreManager.Initialize(this);
        ScenesLoader.OnSceneLoaded -= _onSceneLoaded;
        ScenesLoader.OnSceneLoaded += _onSceneLoaded;
        FadeManager.OnFadeOut -= OnFadeOut;
        FadeManager.OnFadeOut += OnFadeOut;
        Init();
        // A cloud save loaded while the store stands: its calendar reads the loaded days again.
        if (_calendar is { } calendar)
        {
            Core.Cloud.GooglePlaySaveLoad.OnGameLoaded -= calendar.ReInitOnLoad;
            Core.Cloud.GooglePlaySaveLoad.OnGameLoaded += calendar.ReInitOnLoad;
        }
        Start_Admob.BannerAdHider.Activate(GetHashCode(), "GeneralStore");
        Start_Admob.MrecAdHider.Activate(GetHashCode(), "GeneralStore");
    }

    protected override void OnTick()
    {
        if (BackKey.IsDown && CanGoBack && _isOpened && !SubscriptionController.IsOpened)
        {
            BackKey.Consume();
            Close();
        }
    }

    protected override void OnDestroyed()
    {
        ScenesLoader.OnSceneLoaded -= _onSceneLoaded;
        FadeManager.OnFadeOut -= OnFadeOut;
        if (ScrollRect is not null)
        {
            ScrollRect.OnValueChanged.RemoveListener(_highlight);
        }
        _scrollTween.Kill();
        if (_calendar is { } calendar)
        {
            calendar.OnDailyRewardChange -= InitDailyRewardOnFrontScreen;
            Core.Cloud.GooglePlaySaveLoad.OnGameLoaded -= calendar.ReInitOnLoad;
        }
        if (_instance == this)
        {
            _instance = null;
            _isOpened = false;
        }
        GeneralStoreManager.Forget(this);
        Start_Admob.BannerAdHider.TryDeactivate(GetHashCode());
        Start_Admob.MrecAdHider.TryDeactivate(GetHashCode());
    }

    /// <summary>Once per store scene; a caller may scroll before the first frame, so scrolling runs it too.</summary>
    public void Init()
    {
        if (_isInited)
        {
            return;
        }
        _isInited = true;
        _scrollRectRT = ScrollRect?.Transform as RectTransform;
        if (TutorialHandTemplate is not null && CurrentTutorialHand is null)
        {
            CurrentTutorialHand = Instantiate(TutorialHandTemplate, Transform);
            CurrentTutorialHand.Transform.LocalScale = System.Numerics.Vector3.One;
            CurrentTutorialHand.SetActive(false);
        }
        _calendar = DailyRewardWindow?.GetComponent<DailyRewardController>();
        if (_calendar is { } calendar)
        {
            calendar.CheckForReset();
            calendar.MoveToNextDay();
            calendar.OnDailyRewardChange += InitDailyRewardOnFrontScreen;
        }
        _cachedAdDelay = AdDelaySeconds;
        if (ScrollRect is not null)
        {
            ScrollRect.OnValueChanged.AddListener(_highlight);
        }
        HighlightTab();
        for (var i = 0; i < Tabs.Length; i++)
        {
            var tab = Tabs[i];
            tab.Toggle?.OnValueChanged.AddListener(on =>
            {
                if (on)
                {
                    ScrollTo(tab.Transform);
                }
            });
        }
        _calendar?.Init();
        InitDailyRewardOnFrontScreen();
        CanvasToggle?.ToggleCanvasObject(false);
        StorePacksPanel?.SetActive(false);
    }

    /// <summary>The front's gift tile follows the calendar: the day to claim and its picture.</summary>
    public void InitDailyRewardOnFrontScreen()
    {
        if (StoreDailyRewardUI is not { } tile)
        {
            return;
        }
        tile.Set(DailyRewardItem.RewardingDay);
        if (tile.ItemImage is { } image && _calendar?.GetDailyRewardSprite() is { } sprite)
        {
            image.Sprite = sprite;
        }
    }

    /// <summary>True opens the loaded store; false covers the screen and unloads it.</summary>
    public void ToggleShop(bool isOn)
    {
        if (isOn)
        {
            OnOpen();
        }
        else
        {
            ScenesLoader.UnloadGeneralStoreScene(OnClose);
        }
    }

    public void DisableShop() => ToggleShop(false);

    private void OnOpen()
    {
        Enabled = true;
        SceneObject.SetActive(true);
        CanvasToggle?.ToggleCanvasObject(true);
        ToggleBackgroundUI(false);
        SetScrollInput(true);
        _isOpened = true;
        NodeEnterRules();
        ScrollCanvas?.ToggleCanvasObject(true);
        NavigationCanvas?.ToggleCanvasObject(true);
        SetPlayerAiming(false);
        GetMainUI();
        ToggleBackgroundUI(false);
        StatisticsManager.CollectStatisticsEverywhere(StatisticsManager.StatisticsType.CrystalShopOpenTotal);
        TotalOpenings++;
        // The scene under the store keeps its lesson going, but its hand would point through the store.
        Tutorial.TutorialManager.GetController()?.Hold(true);
        OnShopOpen?.Invoke();
        if (Content is not null)
        {
            Content.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
    }

    private void OnClose()
    {
        Enabled = false;
        CanvasToggle?.ToggleCanvasObject(false);
        ToggleBackgroundUI(true);
        SetScrollInput(false);
        _isOpened = false;
        ToggleBackButtons(true);
        SetPlayerAiming(true);
        HideTutorialHand();
        _canvases.Clear();
        if (Content is not null)
        {
            Content.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        GeneralStoreManager.OnUnloadGeneralStore();
        SceneObject.SetActive(false);
        Tutorial.TutorialManager.GetController()?.Hold(false);
        OnShopClose?.Invoke();
    }

    /// <summary>The back action: the innermost open window closes first, then the store itself.</summary>
    public void Close()
    {
        var lootInfo = PopupsManager.GetLootInfoController();
        if ((lootInfo is not null && lootInfo.IsOpen) || PopupsManager.HasOpenedPopup || !_isOpened)
        {
            return;
        }
        if (NoAdsManager.IsPanelOpen())
        {
            NoAdsManager.CloseNoAdsPanel();
            return;
        }
        if (DailyRewardWindow is { ActiveSelf: true })
        {
            CloseDailyWindow();
            return;
        }
        if (PacksUIController?.PacksHolder is { ActiveSelf: true } && PacksBackButton is { } packsBack)
        {
            packsBack.OnClick.Invoke();
            return;
        }
        if (ConfirmBuyWindow is not null && ConfirmBuyWindow.SceneObject.ActiveSelf)
        {
            ConfirmBuyWindow.HidePanel();
            return;
        }
        HideTutorialHand();
        ToggleShop(false);
        _scrollTween.Kill();
        SetScrollInput(false);
        NodeExitRules();
    }

    /// <summary>Shows the gift calendar over the store, set up for today as its own scene sets it up.</summary>
    public void OpenDailyWindow()
    {
        if (DailyRewardWindow is not { ActiveSelf: false } window)
        {
            return;
        }
        window.SetActive(true);
        if (window.GetComponent<DailyRewardController>() is { } calendar)
        {
            calendar.CheckForReset();
            calendar.MoveToNextDay();
            calendar.Init();
        }
    }

    public void CloseDailyWindow()
    {
        PlaySound.CloseWindow();
        DailyRewardWindow?.SetActive(false);
    }

    /// <summary>Home: closes the store and goes to the main menu without an interstitial.</summary>
    public void OnHomeButtonClick()
    {
        if (!CanGoBack)
        {
            return;
        }
        OnHomeButtonClicked = true;
        Close();
        ScenesLoader.LoadScene(ScenesLoader.Main_SceneIndex, false);
        GeneralStoreManager.SceneLoaded = false;
    }

    // The kit offer waits for the cover to lift after home, so it shows on the menu rather than under the cover.
    private static void OnFadeOut()
    {
        if (OnHomeButtonClicked)
        {
            OnHomeButtonClicked = false;
            PacksDemonstration.ShowDemonstrationKit();
        }
    }

    private void OnSceneFinishedLoading()
    {
        if (_isOpened)
        {
            ToggleShop(false);
        }
    }

    /// <summary>The store's own packs window covers the strip; the tab row would stand over it.</summary>
    public void OnPacksPanelOpen() => NavigationCanvas?.ToggleCanvasObject(false);

    public void OnPacksPanelClose() => NavigationCanvas?.ToggleCanvasObject(true);

    /// <summary>Shows or hides the pack tile.</summary>
    public void ToggleStorePacksPanel(bool isOn) => StorePacksPanel?.SetActive(isOn);

    /// <summary>Shows or hides every subscription tile.</summary>
    public void ToggleVIPPanels(bool isOn)
    {
        for (var i = 0; i < VIPPanels.Length; i++)
        {
            VIPPanels[i].SetActive(isOn);
        }
    }

    /// <summary>Shows or hides the scrolled content (the subscription window covers it while shown).</summary>
    public static void ToggleCanvas(bool isOn) => _instance?.ScrollCanvas?.ToggleCanvasObject(isOn);

    /// <summary>Locks or frees the back and home buttons and the back key.</summary>
    public static void ToggleBackButtons(bool canGoBack)
    {
        CanGoBack = canGoBack;
        if (_instance is not null)
        {
            if (_instance.BackButton is not null)
            {
                _instance.BackButton.Interactable = canGoBack;
            }
            if (_instance.HomeButton is not null)
            {
                _instance.HomeButton.Interactable = canGoBack;
            }
        }
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        OnShopOpen = null;
        OnShopClose = null;
        OnAdOpen = null;
        OnHomeButtonClicked = false;
        CanGoBack = true;
        TotalOpenings = 0;
        _isOpened = false;
        _instance = null;
    }
}
