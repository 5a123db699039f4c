using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Badges;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// One bag tab: it shows its bag page when chosen (or when a dragged item is held over it), stands taller while
/// chosen, lights a badge while its bag holds new items, hides until the bag before it is open, and offers a locked
/// bag for coins or gems through the lock window.
/// </summary>
public sealed class BagTabController : SceneComponent
{
    /// <summary>How much taller a chosen tab stands.</summary>
    public const float TAB_HEIGHT = 23.5f;

    public int BagIndex;
    public InventoryBagLockWindow? BagLockWindow;
    public Image? bagImage;
    public Sprite? bagSprite;
    public Sprite? lockedBackSprite;
    public CanvasGroup? cg;
    public BasicNotification? Notification;
    public int PriceCoins;
    public int PriceGems;
    public bool isChestTab;
    public bool isSkillsTab;
    public SceneObject? bagPage;
    public Button? TabButton;

    public event Action<bool>? OnToggle;
    public event Action? OnTabSelected;
    public event Action? OnTabDeselected;

    public InventoryController? InventoryController;
    public bool IsBagLocked;
    public bool IsActive;

    private RectTransform? _tabRectTransform;
    private RectTransform? _iconRectTransform;
    private Vector2 _cachedTabRectSize;
    private Vector2 _cachedIconRectSize;

    /// <summary>A tab was chosen; every tab hears it, so choosing one deselects the others.</summary>
    public static event Action<BagTabController>? OnTabChanged;

    /// <summary>The visibility check of every live tab.</summary>
    public static event Action? CheckBagTabs;

    public Image? BagImage => bagImage;

    public SceneObject? BagPage => bagPage;

    protected override void OnCreate()
    {
        InventoryController = GetComponentInParent<InventoryController>(true);
        if (Transform.ChildCount > 0 && Transform.GetChild(0) is RectTransform tab)
        {
            _tabRectTransform = tab;
            _cachedTabRectSize = tab.SizeDelta;
            if (tab.ChildCount > 0 && tab.GetChild(0) is RectTransform icon)
            {
                _iconRectTransform = icon;
                _cachedIconRectSize = icon.SizeDelta;
            }
        }
        OnTabChanged += ChangeTab;
        InventoryController.OnInventorySort += CheckForNewItems;
        InventoryController.OnInventoryOpen += CheckForNewItems;
        CheckBagTabs += ShowBag;
        if ((TabButton ?? GetComponent<Button>()) is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(Invoke);
        }
        this.InvokeNextFrame(SelectFirstSibling);
        HideChestsTabInTwoPlayersMode();
    }

    protected override void OnDestroyed()
    {
        OnTabChanged -= ChangeTab;
        InventoryController.OnInventorySort -= CheckForNewItems;
        InventoryController.OnInventoryOpen -= CheckForNewItems;
        CheckBagTabs -= ShowBag;
    }

    private void SelectFirstSibling()
    {
        // The screen may already have chosen its first tab; the sibling order changes as tabs are chosen.
        if (InventoryController?.CurrentTab is null && Transform.Parent is { } parent && parent.ChildCount > 0 && parent.GetChild(0) == Transform)
        {
            ChangeTab(this);
        }
    }

    public void Invoke() => OnTabChanged?.Invoke(this);

    public void DragHandle() => Invoke();

    public void ChangeTab(BagTabController tab)
    {
        if (tab == this)
        {
            MakeActive();
        }
        else
        {
            MakeDisabled();
        }
    }

    public void MakeActive()
    {
        if (InventoryController is { } screen)
        {
            if (screen.CurrentTab == this)
            {
                return;
            }
            screen.CurrentTab = this;
        }
        PlaySound.InventoryTabSwitch();
        Transform.SetAsLastSibling();
        Grow(TAB_HEIGHT);
        OnToggle?.Invoke(true);
        OnTabSelected?.Invoke();
        IsActive = true;
        if (BagLockWindow is null && !isSkillsTab)
        {
            bagPage?.SetActive(true);
            // The player has now seen the chests: the chest badges go and the flag is cleared.
            if (isChestTab)
            {
                InventoryController.OnEnterChestTabEventInvoke();
            }
            return;
        }
        if (IsBagLocked)
        {
            BagLockWindow?.OpenBagUnlockPopup(this);
            return;
        }
        BagLockWindow?.Close(null);
        bagPage?.SetActive(true);
        if (!isChestTab)
        {
            Notification?.ToggleNotification(false);
            InventoryController?.MarkBagItemsAsSeen(isSkillsTab, BagIndex);
        }
    }

    public void MakeDisabled()
    {
        IsActive = false;
        Transform.SetAsFirstSibling();
        Grow(0f);
        bagPage?.SetActive(false);
        OnToggle?.Invoke(false);
        OnTabDeselected?.Invoke();
    }

    private void Grow(float extra)
    {
        if (_tabRectTransform is { } tab)
        {
            tab.SizeDelta = new Vector2(_cachedTabRectSize.X, _cachedTabRectSize.Y + extra);
        }
        if (_iconRectTransform is { } icon)
        {
            icon.SizeDelta = new Vector2(_cachedIconRectSize.X, _cachedIconRectSize.Y + extra);
        }
    }

    /// <summary>Open bags and the first locked one are shown; the rest wait.</summary>
    public void ShowBag()
    {
        if (isChestTab || BagIndex == 0 || isSkillsTab)
        {
            return;
        }
        ToggleTab(!OutfitsManager.IsBagLocked(BagIndex - 1));
        CheckForNewItems();
    }

    public void ToggleTab(bool isOn)
    {
        if (cg is { } group)
        {
            group.Interactable = isOn;
            group.BlocksRaycasts = isOn;
            group.Alpha = isOn ? 1f : 0f;
        }
    }

    public void CheckForNewItems()
    {
        if (isChestTab || InventoryController is not { } screen || Notification is not { } badge)
        {
            return;
        }
        var lit = isSkillsTab ? screen.CheckSkillBagForNewNotification(BagIndex) : screen.CheckBagForNewNotification(BagIndex);
        if (lit != badge.IsShown)
        {
            badge.ToggleNotification(lit);
        }
    }

    public void InitLockedTab()
    {
        if (isChestTab)
        {
            return;
        }
        if (BagLockWindow is not null)
        {
            if (OutfitsManager.IsBagLocked(BagIndex))
            {
                LockBag();
            }
            else
            {
                UnlockBag();
            }
        }
        CheckBagTabs?.Invoke();
    }

    public void LockBag() => SetLocked(true);

    public void UnlockBag() => SetLocked(false);

    private void SetLocked(bool locked)
    {
        if (isChestTab || BagLockWindow is null)
        {
            return;
        }
        IsBagLocked = locked;
        if (bagImage is { } image && (locked ? lockedBackSprite : bagSprite) is { } sprite)
        {
            image.Sprite = sprite;
        }
    }

    public void SetPrices(out int coins, out int gems)
    {
        coins = PriceCoins;
        gems = PriceGems;
    }

    /// <summary>Completes a bought bag: open, saved, shown, and the next locked tab appears.</summary>
    public void UnlockTab()
    {
        if (isChestTab || BagLockWindow is null)
        {
            return;
        }
        UnlockBag();
        OutfitsManager.UnlockBag();
        bagPage?.SetActive(true);
        if (InventoryController is { } screen)
        {
            screen.CurrentTab = null;
        }
        Invoke();
        CheckBagTabs?.Invoke();
        if (InventoryController is { } s)
        {
            s.GetItemBags();
            s.ReInitBag(BagIndex);
            s.ToggleSortButton(true);
        }
    }

    public void HideChestsTabInTwoPlayersMode()
    {
        if (isChestTab && ScenesLoader.IsHotseatScene)
        {
            SceneObject.SetActive(false);
        }
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        OnTabChanged = null;
        CheckBagTabs = null;
    }
}
