/*
 * Runs the packs button and the packs panel, and lets static callers reach the newest window
 * through a shared instance. Creation registers the window in a static list, the first frame wires
 * its buttons and events, and destruction undoes this and hands the instance to the last window
 * still listed. The Prepare methods all lead to one routine that hides everything, stores a new
 * pack list and then shows a pack only if HasPacks agrees. HasPacks reads the shared instance's
 * list and caches its answer in a static flag, which the button toggle consults later.
 */
using System.Numerics;
using Varnhold.Battle;
using Varnhold.Characters;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Progression;
using Varnhold.Services;
using Varnhold.UI.Counters;
using Varnhold.UI.Localization;

namespace Varnhold.Stores;

/// <summary>
/// The packs window of a scene: the packs button with the current pack's picture and countdown, and the panel that
/// shows a pack (a hero wearing its items, the items, gems, no-ads, price and discount) and sells it.
/// </summary>
public sealed partial class PacksUIController : SceneComponent
{
#pragma warning disable IDE1006 // the authored names
    public SceneObject? ButtonHolder;
    public Image? ButtonImage;
    public Image? ButtonRawImage;
    public Image? RenderTextureImage;
    public Button? BuyButton;
    public Text? BuyButtonText;
    public RectTransform? ClockHand;
    public Text? Counter;
    public Text? DescriptionTF;
    public RectTransform? DetailsLayout;
    public Text? DetailsTimer;
    public Text? DiscountedPriceText;
    public Text? DiscountPercentText;
    public Text? GemsTF;
    public Text? HeaderTF;
    public Image? Image;
    public SceneObject? NoAdsBanner;
    public RectTransform? PackItemInfo;
    public SceneObject? PacksHolder;
    public RectTransform? PacksWindow;
    public RectTransform? SelectPackButton;
    public SceneObject?[] Kits = [];
    public SceneObject? Glow;
    public SceneObject? StorePacks;

    private static PacksUIController? _instance;
#pragma warning restore IDE1006

    // Every live window, so that the one behind the store takes over again when the store's own goes.
    private static readonly List<PacksUIController> _windows = [];

    private Vector2 _buttonDefaultPosition;
    private float _buttonDistance;
    private PackSO? _currentPack;
    private Transform? _packItemsHolder;
    private bool _isPanelOpen;
    private List<PackSO>? _packs;
    private readonly List<SceneObject> _packsButtons = [];
    /// <summary>
    /// The hero from the latest global spawn event; it stays null until one spawns after this
    /// window was created.
    /// </summary>
    private Character? _character;
    private TweenHandle _timerTween;
    private bool _buttonBound;
    private bool _bannerHidden;
    private UI.Navigation.NodeType _nodeBelow = UI.Navigation.NodeType.MainMenu;

    public static PackSO? CurrentPack { get; private set; }
    /// <summary>
    /// The answer of the last HasPacks call, not a live value: a first shot fired afterwards shows
    /// here only when HasPacks runs again.
    /// </summary>
    public static bool IsPackAvailable { get; private set; }
    /// <summary>
    /// Shared by all windows, so it holds the last toggle made by any of them until a destroyed
    /// instance recomputes it.
    /// </summary>
    public static bool HasPacksButton { get; private set; }
    public static bool IsOpenPromoKit { get; private set; }

    public static event Action? OnBuyPack;
    public static event Action? OnPacksButtonShowed;
    public static event Action? OnOpenWindow;
    public static event Action? OnCloseWindow;
    public static event Action? OnDestroyWindow;

    public static PacksUIController? Instance => _instance;

    public bool IsPanelOpen => _isPanelOpen;

    public IReadOnlyList<PackSO>? Packs => _packs;

    protected override void OnCreate()
    {
        _instance = this;
        _windows.Add(this);
        // Subscribed at creation rather than in the first frame, so that a hero spawned between
        // the two is not missed.
        PlayerSpawner.OnSpawnGlobal += GetCharacter;
    }

    protected override void OnFirstFrame()
    {
        if (BuyButton is { } buy)
        {
            // Cleared first so that one click runs the purchase once, whatever was bound to the
            // button before.
            buy.OnClick.RemoveAllListeners();
            buy.OnClick.AddListener(BuyCurrentPack);
        }
        if (SelectPackButton is { } template)
        {
            _buttonDefaultPosition = template.AnchoredPosition;
            // The template's width plus a gap of 15: a template 100 wide gives a distance of 115.
            _buttonDistance = template.SizeDelta.X + 15f;
        }
        if (PackItemInfo is { } item)
        {
            item.SceneObject.SetActive(false);
            // The holder is remembered before the move below, because afterwards the info box's
            // parent is the level above it.
            _packItemsHolder = item.Parent;
            if (item.Parent?.Parent is { } up)
            {
                item.SetParent(up, false);
            }
        }
        // A window with StorePacks set does not fill itself here; it waits for a Prepare call.
        // OnGeneralStoreClose applies the same split.
        if (StorePacks is null)
        {
            Prepare();
        }
        Purchases.OnPurchaseSomething += PurchaseComplete;
        GeneralStoreController.OnShopClose += OnGeneralStoreClose;
    }

    protected override void OnDestroyed()
    {
        // Removing a handler that was never added does nothing, so this also holds for a window
        // destroyed before its first frame.
        PlayerSpawner.OnSpawnGlobal -= GetCharacter;
        Purchases.OnPurchaseSomething -= PurchaseComplete;
        GeneralStoreController.OnShopClose -= OnGeneralStoreClose;
        // Raised while this window is still listed, so a listener that reads Instance can still
        // get the window that is going.
        OnDestroyWindow?.Invoke();
        _timerTween.Kill();
        ReleaseBanner();
        _windows.Remove(this);
        if (_instance == this)
        {
            // This window must already be off the list here. With a menu window and then a store
            // window listed, destroying the store leaves the menu last, and it becomes the
            // instance again.
            _instance = _windows.Count > 0 ? _windows[^1] : null;
            // The flag still describes the destroyed window's button, so it is read anew from the
            // survivor; no survivor or no holder gives false.
            HasPacksButton = _instance?.ButtonHolder?.ActiveSelf == true;
        }
    }

    private void GetCharacter(Character character) => _character = character;

    public static void PreparePacksGlobal() => _instance?.Prepare();

    public static void PrepareSeason4PacksGlobal() => _instance?.PrepareSeason4Packs();

    public static void PrepareSeason5PacksGlobal() => _instance?.PrepareSeason5Packs();

    public void Prepare() => PrepareWith(PacksManager.GetCurrentPacks());

    public void PrepareSeason4Packs() => PrepareWith(PacksManager.GetSeason4PacksForced());

    public void PrepareSeason5Packs() => PrepareWith(PacksManager.GetSeason5PacksForced());

    private void PrepareWith(List<PackSO>? packs)
    {
        // Hiding comes first so that an empty list, or a player without shots, leaves button and
        // panel off. The list must be stored before HasPacks is asked, since that reads it through
        // the instance.
        HideAll();
        _packs = packs;
        if (HasPacks())
        {
            SetPack(true);
        }
    }

    private void OnGeneralStoreClose()
    {
        // Prices and packs are prepared again once the store closes, except in a window with
        // StorePacks and in the two scenes named here.
        if (StorePacks is null && ScenesLoader.CurrentScene is not (ScenesLoader.Init_SceneIndex or ScenesLoader.Subscription_SceneIndex))
        {
            Prepare();
        }
    }

    /// <summary>A list with a pack is on show and the player has fired a shot.</summary>
    public static bool HasPacks()
    {
        // A null list fails the pattern just as an empty one does. Two packs with zero shots still
        // give false.
        IsPackAvailable = _instance?._packs is { Count: > 0 } && StatisticsManager.ShotsTotal.Value > 0;
        return IsPackAvailable;
    }

    public static bool IsNonAnimatedPack(PackSO? pack) =>
        pack is not null && (PacksManager.IsStarterKitPack(pack) || PacksManager.IsKitAfterPurchPack(pack)
            || pack.PurchaseType == Purchases.PurchaseType.MountOfCrystals);

    /// <summary>Hours, then two-digit minutes: 47h 05m, or 09m below an hour; days count as hours.</summary>
    public static string TimespanToHM(TimeSpan span)
    {
        // Total hours are used because the Hours part leaves out whole days: 2 days, 3 hours and 5
        // minutes give 51 here, not 3.
        var hours = (int)Math.Floor(span.TotalHours);
        var minutes = span.Minutes.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        return hours >= 1
            ? hours.ToString(System.Globalization.CultureInfo.InvariantCulture) + Strings.H + " " + minutes + Strings.M
            : minutes + Strings.M;
    }

    /// <summary>
    /// Also stops the countdown tween and brings the hero back, so the scene is left as it is with
    /// no panel open.
    /// </summary>
    public void HideAll()
    {
        ToggleButton(false);
        PacksHolder?.SetActive(false);
        _timerTween.Kill();
        ToggleMainCharacter(true);
    }

    public void HideAndPrepare()
    {
        HideAll();
        // Listeners run while the button is hidden and the old pack list is still stored; Prepare
        // replaces both states afterwards.
        OnCloseWindow?.Invoke();
        ActiveCurrenciesUI.ToggleCurrencies(true);
        Prepare();
    }

    public void ToggleButton(bool on)
    {
        ButtonHolder?.SetActive(on);
        HasPacksButton = on;
    }

    /// <summary>Shows or hides the packs button; kept off while nothing is on offer.</summary>
    public void TogglePacksButton(bool on) => ToggleButton(on && IsPackAvailable);

    public void TogglePacksImage(bool on) => ButtonImage?.SceneObject.SetActive(on);

    public void ToggleButtonClick(bool on)
    {
        if (ButtonHolder?.GetComponent<Button>() is { } button)
        {
            button.Interactable = on;
        }
    }

    /// <summary>Shows the main menu's hero, or moves it far back out of view.</summary>
    public void ToggleMainCharacter(bool on)
    {
        if (_character is not { } hero || !hero.IsAlive())
        {
            return;
        }
        var p = hero.Transform.LocalPosition;
        // Only the depth changes. Showing sets it to 0 rather than to an earlier value, so a hero
        // placed at another depth does not return there.
        hero.Transform.LocalPosition = new Vector3(p.X, p.Y, on ? 0f : 5000f);
    }

    /// <summary>
    /// Changes no parent: it only moves the hero out of view.
    /// </summary>
    public void ReparentToCanvas() => ToggleMainCharacter(false);

    /// <summary>
    /// Clears the cached flag alone. A button already showing stays, and the next HasPacks call
    /// works the flag out again.
    /// </summary>
    public void DisablePacksDebug() => IsPackAvailable = false;

    public static string GetPackTranslation(PackSO pack) => GetPackLocalization(pack).Name;

    /// <summary>The pack's texts: every kit of a family shares the first kit's entry; the pack's own without one.</summary>
    public static (string Name, string Description) GetPackLocalization(PackSO pack)
    {
        var id = pack.ID;
        if (PacksManager.IsStarterKitPack(pack))
        {
            // If the first kit has no ID, the pack keeps its own, so the lookup below still has
            // something to search for.
            id = PacksManager.GetPackID(Purchases.PurchaseType.StarterKit_1) ?? id;
        }
        else if (PacksManager.IsKitAfterPurchPack(pack))
        {
            id = PacksManager.GetPackID(Purchases.PurchaseType.KitAfterPurch1) ?? id;
        }
        return Localizations.GetOutfitTranslation(id) is { } entry ? (entry.Name, entry.Description) : (pack.Name, pack.Description);
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        _instance = null;
        _windows.Clear();
        CurrentPack = null;
        IsPackAvailable = HasPacksButton = IsOpenPromoKit = false;
        // Setting an event to null drops all its subscribers at once, which only the declaring
        // class can do.
        OnBuyPack = OnPacksButtonShowed = OnOpenWindow = OnCloseWindow = OnDestroyWindow = null;
    }
}
