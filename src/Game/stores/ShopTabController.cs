/*
 * Switches shop pages through one static event: a click announces the clicked tab, and each tab of
 * the same screen then activates or disables itself. The screen's CurrentTab records which one is
 * active, and both paths check it, so the result is the same whichever tab hears the event first.
 * An active tab also has a taller graphic and the last place among its siblings; its place from
 * creation is restored when the shop closes.
 */
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Stores.Gretchin;

namespace Varnhold.Stores;

/// <summary>A tab button of the shop: it shows its page and raises itself above its neighbours while active.</summary>
public sealed class ShopTabController : SceneComponent
{
    public const float TAB_HEIGHT = 23.5f;

    /// <summary>The class the tab serves; None serves all.</summary>
    public CharacterKind CharacterKind = CharacterKind.None;

    public ShopUIController.ShopWindows _shopWindowType = ShopUIController.ShopWindows.Items;
    public GretchinShopController.PageType GretchinShopPageType = GretchinShopController.PageType.Arrows;
    public ShopItemsScrollController? _itemsScrollController;
    public bool IsFirstTab;
    public Button? Button;

    private ShopUIController? _screen;
    private RectTransform? _graphic;
    private System.Numerics.Vector2 _graphicSize;
    private int _siblingIndex;
    private bool _subscribed;

    /// <summary>Every tab hears which one became active.</summary>
    public static event Action<ShopTabController, bool>? OnTabChanged;

    public ShopUIController.ShopWindows ShopWindowType => _shopWindowType;

    public bool IsActiveTab => _screen is not null && _screen.CurrentTab == this;

    protected override void OnCreate()
    {
        _screen = SceneObject.GetComponentInParent<ShopUIController>(true);
        _graphic = Transform.ChildCount > 0 ? Transform.GetChild(0) as RectTransform : null;
        // The resting size, taken before any activation; both states are computed from it.
        _graphicSize = _graphic?.SizeDelta ?? default;
        _siblingIndex = Transform.GetSiblingIndex();
        // A button already assigned is kept; only an empty field is filled from this object.
        Button ??= GetComponent<Button>();
        Button?.OnClick.AddListener(Activate);
        OnTabChanged += ChangeTab;
        ShopUIController.OnShopClose += OnShopClose;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (_subscribed)
        {
            OnTabChanged -= ChangeTab;
            ShopUIController.OnShopClose -= OnShopClose;
            _subscribed = false;
        }
    }

    public void Activate() => OnTabChanged?.Invoke(this, true);

    public void ChangeTab(ShopTabController tab, bool playSound)
    {
        // The event is static and reaches tabs of other screens too, which must keep their own
        // active tab.
        if (tab._screen != _screen)
        {
            return;
        }
        if (tab == this)
        {
            MakeActive(playSound);
        }
        else
        {
            MakeDisabled();
        }
    }

    public void MakeActive(bool playSound)
    {
        // Activating the active tab again does nothing, so its page does not jump back to the top
        // and no sound plays.
        if (_screen is null || _screen.CurrentTab == this)
        {
            return;
        }
        _screen.CurrentTab = this;
        if (_itemsScrollController is { } page)
        {
            // Shown first, so its new tiles are laid out in the frame they are made.
            page.ToggleContent(true);
            _screen.InitPageItems(page);
        }
        // Runs even when the tab has no page, and then passes null along with the page type.
        GretchinShopController.SetCurrentPage(GretchinShopPageType, _itemsScrollController);
        if (playSound)
        {
            Core.Sound.PlaySound.ShopTabSwitch();
        }
        // Later siblings are drawn over earlier ones. This shifts the order of the neighbours as
        // well, which is why each tab restores its own index on close.
        Transform.SetAsLastSibling();
        if (_graphic is not null)
        {
            // Added to the stored size, not the current one, so repeated switching does not make
            // it grow: 40 high becomes 63.5 each time.
            _graphic.SizeDelta = _graphicSize + new System.Numerics.Vector2(0f, TAB_HEIGHT);
        }
    }

    public void MakeDisabled()
    {
        _itemsScrollController?.ToggleContent(false);
        if (_graphic is not null)
        {
            _graphic.SizeDelta = _graphicSize;
        }
        // The new tab may have heard the event first and already be current; clearing without this
        // check would erase it.
        if (_screen?.CurrentTab == this)
        {
            _screen.CurrentTab = null;
        }
    }

    /// <summary>Shown only for the menu hero's class, or for every class.</summary>
    public bool BelongsToHero(Characters.Character? hero) => CharacterKind == CharacterKind.None || hero is null || hero.Kind == CharacterKind;

    private void OnShopClose() => Transform.SetSiblingIndex(_siblingIndex);

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => OnTabChanged = null;
}
