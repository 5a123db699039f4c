using System.Globalization;
using System.Numerics;
using Varnhold.Core.Delays;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// The draggable item widget of the inventory screen: one item in one cell, with its icon, stack count, new label and
/// shine. A press opens the item window; a drag moves it onto another cell under the drop rules.
/// </summary>
public partial class InventorySlot : SceneComponent
{
    private const float CLICK_LOCK_TIME = 0.5f;

    /// <summary>The cell the slot belongs to; during a drag it stays the cell the drag started from.</summary>
    public InventorySlotHolder? CurrentHolder;

    /// <summary>The slot is a cell's placeholder: its default item, shown while nothing else is there.</summary>
    public bool IsDefaultOutfit;

    public RectTransform? Rect;
    public Text? QuantityText;
    public Image? ItemImage;
    public SceneObject? Notification;
    public Outfit? Outfit;

    /// <summary>The screen-wide rectangle a dragged slot moves on, above everything else.</summary>
    public RectTransform? RootHolder;

    private InventorySlotHolder? _cachedCurrentHolder;
    private InventorySlotHolder? _lastPointedSlot;
    private ShineEffect? _shineEffect;
    private Image? _clickableObject;
    private bool _isPickedUp;
    private bool _subscribed;
    private Vector3 _draggedItemScale = new(1.45f, 1.45f, 1.45f);

    /// <summary>A drag started: the slot and the cell it left.</summary>
    public static event Action<InventorySlot, InventorySlotHolder?>? OnPicked;

    /// <summary>A slot landed in a cell: the slot and its new cell.</summary>
    public static event Action<InventorySlot, InventorySlotHolder?>? OnDropped;

    public static event Action? OnInteractStart;
    public static event Action? OnInteractEnd;

    /// <summary>Some slot is being dragged: the back key, closing the screen and the sort button wait for the drop.</summary>
    public static bool HasDraggedItem { get; set; }

    /// <summary>Some slot is held down.</summary>
    public static bool ItemClicked { get; set; }

    /// <summary>Every live slot that is not a placeholder, in the order they were made.</summary>
    public static readonly List<InventorySlot> AllSlots = [];

    public static Vector2 DraggedItemFixedOffset => new(-50f, 75f);

    /// <summary>The preview in the craft result cell: not draggable, and its window shows no buttons.</summary>
    public bool IsCraftResultSlot => CurrentHolder is { IsCraftResultHolder: true };

    public bool IsPickedUp => _isPickedUp;

    public InventorySlotHolder? CachedCurrentHolder => _cachedCurrentHolder;

    public void Init(Outfit outfit)
    {
        Outfit = outfit;
        _clickableObject = GetComponent<Image>();
        _shineEffect = ItemImage?.GetComponent<ShineEffect>();
        Rect ??= Transform as RectTransform;
        Fill(Rect);
        if (ItemImage is { } icon)
        {
            icon.Sprite = null;
            outfit.SetIcon(icon);
            // An image without a picture would draw a plain white square over the cell.
            icon.Enabled = icon.Sprite is not null;
            icon.PreserveAspect = outfit.Type != OutfitType.Spear;
            OutfitsManager.SetIconUISettings(icon, outfit);
        }
        SceneObject.Name = "InventorySlot - [" + outfit.Name + "]";
        ToggleQuantityText(outfit.GetQuantity() > 0);
        if (IsDefaultOutfit)
        {
            DisableClickableObject();
            ToggleNotificationOnly(false);
            return;
        }
        ToggleNewLabelNotification(true);
        EnableShineEffect();
        FadeManager.OnFadeIn += DisableClickableObject;
        FadeManager.OnFadeOut += EnableClickableObject;
        OnPicked += OtherPickedHandle;
        OnDropped += OtherDroppedHandle;
        _subscribed = true;
        AllSlots.Add(this);
    }

    protected override void OnDestroyed()
    {
        if (CurrentHolder is { IsCraftSlotHolder: true } craft)
        {
            craft.OnCraftContentDestroyed();
        }
        if (IsDefaultOutfit && CurrentHolder is { IsDestroyed: false } holder && holder.IsSlotEmpty())
        {
            holder.SetDefaultEquipmentSlot();
        }
        if (_subscribed)
        {
            FadeManager.OnFadeIn -= DisableClickableObject;
            FadeManager.OnFadeOut -= EnableClickableObject;
            OnPicked -= OtherPickedHandle;
            OnDropped -= OtherDroppedHandle;
            _subscribed = false;
        }
        AllSlots.Remove(this);
        ItemClicked = false;
    }

    /// <summary>Finishes a placement: seated in its cell at full size, with the item's rarity frame.</summary>
    public void SetSettings()
    {
        _cachedCurrentHolder = CurrentHolder;
        if (CurrentHolder is { } holder)
        {
            Transform.SetParent(holder.Transform, false);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalScale = Vector3.One;
            Fill(Rect);
            holder.SetItemRarityImage(this);
            if (holder.Image is { } frame)
            {
                frame.Color = new Color(1f, 1f, 1f, frame.Color.A);
            }
        }
        ToggleQuantityText((Outfit?.GetQuantity() ?? 0) > 0);
    }

    public void ToggleClickableObject(bool isOn)
    {
        if (_clickableObject is { IsDestroyed: false } image)
        {
            image.RaycastTarget = isOn;
        }
    }

    public void DisableClickableObject() => ToggleClickableObject(false);

    public void EnableClickableObject() => ToggleClickableObject(true);

    public static void ToggleAllSlotsObjects(bool isClickable)
    {
        for (var i = 0; i < AllSlots.Count; i++)
        {
            AllSlots[i].ToggleClickableObject(isClickable);
        }
    }

    public void ToggleNotificationOnly(bool isOn) => Notification?.SetActive(isOn);

    public void ToggleNewLabelNotification(bool isOn)
    {
        if (Notification is null)
        {
            return;
        }
        if (!isOn)
        {
            CurrentHolder?.FlagAsSeen();
        }
        Notification.SetActive(Outfit is { IsNew: true });
    }

    public void ToggleQuantityText(bool isOn)
    {
        if (QuantityText?.Transform.Parent is { } parent)
        {
            parent.SceneObject.SetActive(isOn);
            if (isOn)
            {
                SetItemQuantity();
            }
        }
    }

    public void SetItemQuantity()
    {
        if (QuantityText is { } text && Outfit is { } item)
        {
            text.Value = item.GetQuantity().ToString(CultureInfo.InvariantCulture);
            LayoutRebuilder.ForceRebuildLayoutImmediate(text.RectTransform);
        }
    }

    public void EnableShineEffect()
    {
        if (_shineEffect is { } shine && Outfit is { } item)
        {
            shine.Init(item);
        }
    }

    public Image? GetContentImage() => ItemImage;

    /// <summary>Puts every slot back into its cell; used when the app loses focus mid-drag.</summary>
    public static void ReturnAllToHolders()
    {
        var copy = AllSlots.ToArray();
        for (var i = 0; i < copy.Length; i++)
        {
            if (copy[i] is { IsDestroyed: false, CurrentHolder: { } holder } slot)
            {
                slot.EquipSlotInHolder(holder);
            }
        }
        HasDraggedItem = false;
    }

    /// <summary>The item left its cell through a button: the screen hears of it as a drop.</summary>
    public void DropItemHandle()
    {
        OnDropped?.Invoke(this, CurrentHolder);
        OnInteractEnd?.Invoke();
        HideSkillShieldPreview(Outfit);
    }

    public void OtherPickedHandle(InventorySlot slot, InventorySlotHolder? holder) => DisableClickableObject();

    public void OtherDroppedHandle(InventorySlot slot, InventorySlotHolder? holder) => EnableClickableObject();

    protected override void OnPressStart(Engine.Input.PointerEvent e)
    {
        if (IsDefaultOutfit)
        {
            return;
        }
        ToggleNewLabelNotification(false);
        OnInteractStart?.Invoke();
        ItemClicked = true;
    }

    protected override void OnPressEnd(Engine.Input.PointerEvent e) => ItemClicked = false;

    protected override void OnPressed(Engine.Input.PointerEvent e)
    {
        if (IsDefaultOutfit || _clickableObject is not { RaycastTarget: true } || _isPickedUp)
        {
            return;
        }
        DisableClickableObject();
        this.Invoke(CLICK_LOCK_TIME, EnableClickableObject);
        PlaySound.Click();
        OpenItemInfoPopup();
        OnInteractEnd?.Invoke();
    }

    /// <summary>Opens the item window for this slot (or the craft window for the craft result preview).</summary>
    public void OpenItemInfoPopup()
    {
        if (IsCraftResultSlot && ShowCraftInfo())
        {
            PopupsManager.ShowCraftInfoPopup(this);
        }
        else
        {
            PopupsManager.ShowOutfitInfoPopup(this);
        }
    }

    /// <summary>True when the craft screen's current recipe is not a material recipe.</summary>
    public bool ShowCraftInfo() => CraftController.ShowsCraftInfo;

    private static void Fill(RectTransform? rect)
    {
        if (rect is not null)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }
    }

    [Engine.Loop.StaticReset]
    internal static void ResetStatics()
    {
        OnPicked = null;
        OnDropped = null;
        OnInteractStart = null;
        OnInteractEnd = null;
        HasDraggedItem = false;
        ItemClicked = false;
        AllSlots.Clear();
        _hits.Clear();
    }

    public static void RaiseInteractEnd() => OnInteractEnd?.Invoke();

    private static void RaisePicked(InventorySlot slot, InventorySlotHolder? holder) => OnPicked?.Invoke(slot, holder);

    private static void RaiseDropped(InventorySlot slot, InventorySlotHolder? holder) => OnDropped?.Invoke(slot, holder);
}
