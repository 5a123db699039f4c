using System.Numerics;
using Varnhold.Core.Sound;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.UI.Effects;
using Varnhold.UI.Localization;
using Varnhold.UI.Motion;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

/// <summary>
/// The pooled window that describes one item: name, rarity, class, levels, icon, parameter rows and description,
/// with the set panel beside it. Opened from an inventory slot it also offers equip or unequip, sell and
/// disassemble; opened for an item definition it only shows.
/// </summary>
public partial class OutfitInfoWindowController : PopupController
{
    public const float OPEN_TIME = 0.25f;
    public const int DEFAULT_CANVAS_ORDER = 4998;

    public Text? Header;
    public Text? Description;
    public Text? RarityItemText;
    public Text? ItemClassText;
    public Text? ItemLevelText;
    public Text? ItemImprovementText;
    public Image? Image;
    public Image? ImageHolder;
    public Image? ItemClassImage;
    public Image? StripeImage;
    public SceneObject? InfoWindow;
    public Transform? PanelsHolder;
    public ShineEffect? ShineEffect;
    public ShowUIOutfitParameters? UIOutfitParameters;
    public Transform? ParametersHolder;
    public Button? EquipButton;
    public Button? UnequipButton;
    public Button? SellItemButton;
    public Button? DisassembleButton;
    public SceneObject? BottomTextField;
    public Text? BottomTextFieldText;
    public Text? CannotEquipText;
    public HorizontalLayoutGroup? ButtonsHLG;
    public HorizontalLayoutGroup? RightButtonsHLG;
    public OutfitSetInfoController? OutfitSetInfoController;
    public Button? SetBonusButton;

    /// <summary>The inventory screen of the slot shown last.</summary>
    [NotCloned] public InventoryController? Controller;

    [NotCloned] public bool IsConfirmButtonPressed;

    /// <summary>Set on a show from a slot: the item is not a skill, so an unequip sends it to the item bags.</summary>
    [NotCloned] public bool IsInSkillsInventory;

    [NotCloned] private Outfit? _currentOutfit;
    [NotCloned] private SlidingPanels? _panels;
    [NotCloned] private Vector2 _cacheEquipPosition;
    [NotCloned] private bool _equipPositionCached;
    [NotCloned] private RectTransform? _outfitWindowRect;
    [NotCloned] private RectTransform? _setBonusWindowRect;
    [NotCloned] private Canvas? _canvas;
    [NotCloned] private Text? _equipButtonText;
    [NotCloned] private Text? _unEquipButtonText;

    /// <summary>The window is showing; slots refuse drags while it is set.</summary>
    public static bool IsWindowOpened { get; private set; }

    /// <summary>Raised when a close has finished.</summary>
    public static event Action? OnCloseAction;

    /// <summary>The item shown.</summary>
    public Outfit? CurrentOutfit => _currentOutfit;

    /// <summary>The set panel is slid out.</summary>
    public bool IsSetBonusPanelOpen => _panels?.IsOpen == true;

    public Text? EquipButtonText => _equipButtonText;

    public Text? UnEquipButtonText => _unEquipButtonText;

    protected override void OnCreate() => CacheParts();

    // Also on every show: a window built in code gets its parts after the component, on an active object.
    private void CacheParts()
    {
        if (!_equipPositionCached && EquipButton?.Transform is RectTransform equip)
        {
            _cacheEquipPosition = equip.AnchoredPosition;
            _equipPositionCached = true;
        }
        _equipButtonText = EquipButton?.GetComponentInChildren<Text>(true);
        _unEquipButtonText = UnequipButton?.GetComponentInChildren<Text>(true);
        _canvas = GetComponent<Canvas>();
        _outfitWindowRect = InfoWindow?.Transform as RectTransform;
        _setBonusWindowRect = OutfitSetInfoController?.Transform as RectTransform;
        _panels ??= new SlidingPanels(this, SetSetBonusButtonOn);
        _panels.Front = _outfitWindowRect;
        _panels.Side = _setBonusWindowRect;
        _panels.SideOwner = this;
    }

    protected override void OnActivated()
    {
        InventorySlot.OnPicked += InventorySlotOnPicked;
        ResetPanels();
    }

    protected override void OnDeactivated()
    {
        InventorySlot.OnPicked -= InventorySlotOnPicked;
        IsWindowOpened = false;
    }

    protected override void OnTick()
    {
        // The back key closes the window, unless a dialog it opened is on top and takes the key first.
        if (IsUIPopupOpen && UI.Back.BackKey.WentDown && !HasDialogAbove())
        {
            UI.Back.BackKey.Consume();
            Close();
        }
    }

    /// <summary>Shows an item of a slot, with the actions the slot allows.</summary>
    public override void ShowOutfitInfoPanel(InventorySlot slot)
    {
        if (IsUIPopupOpen || slot.Outfit is not { } item)
        {
            return;
        }
        IsWindowOpened = true;
        CacheParts();
        SceneObject.SetActive(true);
        SetCanvasOrder(DEFAULT_CANVAS_ORDER);
        OpenInfoPanel();
        _currentOutfit = item;
        InitSetBonusPanel(item);
        Controller = slot.CurrentHolder?.InventoryController;
        if (Image is not null)
        {
            OutfitsManager.SetIconUISettings(Image, item);
        }
        IsInSkillsInventory = OutfitsManager.IsNotOutfitSkill(item);
        Bind(SellItemButton, () => OpenSellConfirmPanel(slot));
        ToggleDisassembleButton();
        Bind(DisassembleButton, () => OpenConfirmDisassemblePanel(slot));
        if (CraftController.IsInCraftingWindow)
        {
            AddCraftEquipListeners(slot);
        }
        else
        {
            AddInventoryEquipListeners(slot);
        }
        ToggleCannotEquipText(false);
        ToggleItemPadImage(OutfitsManager.IsNotOutfitSkill(item));
        SetContent(item);
        SetImageHolderSprite(slot);
        SetItemClassImage(slot);
        ToggleBottomButtons(slot);
        BottomTextField?.SetActive(false);
        ShineEffect?.Init(item);
    }

    /// <summary>Shows an item definition without actions; a bottom text is a day number.</summary>
    public override void ShowOutfitInfoPanel(Outfit outfit, int canvasOrder, string? bottomText)
    {
        if (IsUIPopupOpen)
        {
            return;
        }
        IsWindowOpened = true;
        CacheParts();
        SceneObject.SetActive(true);
        SetCanvasOrder(canvasOrder);
        OpenInfoPanel();
        _currentOutfit = outfit;
        InitSetBonusPanel(outfit);
        if (Image is not null)
        {
            OutfitsManager.SetIconUISettings(Image, outfit);
        }
        SellItemButton?.SceneObject.SetActive(false);
        DisassembleButton?.SceneObject.SetActive(false);
        EquipButton?.SceneObject.SetActive(false);
        UnequipButton?.SceneObject.SetActive(false);
        var hasBottom = !string.IsNullOrEmpty(bottomText);
        BottomTextField?.SetActive(hasBottom);
        if (hasBottom && BottomTextFieldText is not null)
        {
            BottomTextFieldText.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", Strings.Day.TrimEnd(), bottomText);
        }
        ToggleCannotEquipText(false);
        ToggleItemPadImage(OutfitsManager.IsNotOutfitSkill(outfit));
        SetContent(outfit);
        if (ImageHolder is not null)
        {
            ImageHolder.Sprite = SpritesManager.GetInventoryItemRaritySprite(outfit.RarityLevel);
        }
        if (ItemClassImage is not null)
        {
            ItemClassImage.Sprite = SpritesManager.GetItemClassSprite(outfit.Type);
            ItemClassImage.Enabled = ItemClassImage.Sprite is not null;
        }
        ShineEffect?.Init(outfit);
    }

    public void SetCanvasOrder(int order)
    {
        // The window sits inside the popups canvas, under the dialogs it opens; the order matters only where a
        // caller lifts it above that canvas.
        if (_canvas is not null)
        {
            _canvas.SortingOrder = order;
        }
    }

    public void OpenInfoPanel()
    {
        AddToScene();
        SetModalOpen(true);
        PopupsManager.HasOpenedPopup = true;
        if (PanelsHolder is not null)
        {
            UiMotion.Kill(PanelsHolder);
            PanelsHolder.LocalScale = Vector3.Zero;
            UiMotion.ScaleTo(this, PanelsHolder, Vector3.One, OPEN_TIME, Ease.OutBack, false);
        }
    }

    /// <summary>Closes the window: it shrinks away and goes back to its pool.</summary>
    public void Close()
    {
        if (IsUIPopupOpen)
        {
            ClearButtonsListeners();
            PopupsManager.HasOpenedPopup = false;
            SetModalOpen(false);
            ToggleButtonsInteractable(false);
            PlaySound.CloseWindow();
            ShrinkAway(PanelsHolder, OPEN_TIME, FinishClose);
        }
        IsWindowOpened = false;
    }

    private void FinishClose()
    {
        OnCloseAction?.Invoke();
        ReturnToStack();
        if (PanelsHolder is not null)
        {
            PanelsHolder.LocalScale = Vector3.One;
        }
        UIOutfitParameters?.ClearParamsObjects();
        ResetPanels();
        OutfitSetInfoController?.OnClose();
        KillPanelTweens();
    }

    protected override void ForceClose()
    {
        base.ForceClose();
        IsWindowOpened = false;
        PopupsManager.HasOpenedPopup = false;
        UIOutfitParameters?.ClearParamsObjects();
        OutfitSetInfoController?.OnClose();
        KillPanelTweens();
        ResetPanels();
    }

    public void InventorySlotOnPicked(InventorySlot slot, InventorySlotHolder? holder) => Close();

    /// <summary>Texts, icon, levels, parameter rows, description, stripe and class.</summary>
    private void SetContent(Outfit item)
    {
        if (Image is not null)
        {
            // A pooled window must not keep the last item's picture for an item that has none.
            Image.Sprite = null;
            item.SetIcon(Image);
            Image.Enabled = Image.Sprite is not null;
        }
        if (Header is not null)
        {
            Header.Value = ItemInfoTexts.Name(item);
        }
        ToggleItemLevel(item);
        ToggleItemImprovementLevel(item);
        if (UIOutfitParameters is not null && ParametersHolder is not null)
        {
            UIOutfitParameters.InitItemParams(item, ParametersHolder, false, 0);
        }
        if (Description is not null)
        {
            Description.Value = ItemInfoTexts.Description(item);
        }
        SetStripeTextAndSprite(item);
        SetItemBelongsToText(item);
    }

    public void ToggleItemLevel(Outfit? item)
    {
        var shown = item is not null && !HasNoLevels(item);
        ItemLevelText?.Transform.Parent?.SceneObject.SetActive(shown);
        if (shown && ItemLevelText is not null)
        {
            ItemLevelText.Value = Strings.Level + " " + item!.ItemLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void ToggleItemImprovementLevel(Outfit? item)
    {
        var shown = item is not null && !HasNoLevels(item) && item.ImprovementLevel >= 1;
        ItemImprovementText?.Transform.Parent?.SceneObject.SetActive(shown);
        if (shown && ItemImprovementText is not null)
        {
            ItemImprovementText.Value = item!.ImprovementLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    // Materials, arrows and skills have no level to show.
    private static bool HasNoLevels(Outfit item) => item.Type is OutfitType.Powder or OutfitType.Crystal or OutfitType.BigCrystal
        or OutfitType.Arrow or OutfitType.SpecialCrystal or OutfitType.Skill or OutfitType.SkillShield;

    public void SetStripeTextAndSprite(Outfit item)
    {
        var skill = !OutfitsManager.IsNotOutfitSkill(item);
        if (RarityItemText is not null)
        {
            RarityItemText.Value = skill ? Strings.Skill : OutfitsManager.GetRarityName(item.RarityLevel);
        }
        if (StripeImage is not null)
        {
            StripeImage.Sprite = SpritesManager.GetInventoryItemStripeSprite(skill ? ItemRarity.Common : item.RarityLevel);
        }
    }

    public void SetItemBelongsToText(Outfit item) => ItemInfoTexts.SetBelongsTo(ItemClassText, item);

    public void SetImageHolderSprite(InventorySlot slot) => ItemInfoTexts.SetHolderSprite(ImageHolder, slot);

    public void SetItemClassImage(InventorySlot slot) => ItemInfoTexts.SetClassImage(ItemClassImage, slot);

    public void ToggleCannotEquipText(bool isOn) => CannotEquipText?.SceneObject.SetActive(isOn);

    public void ToggleItemPadImage(bool isOn) => ItemInfoTexts.TogglePad(Image, isOn);

    private bool HasDialogAbove()
    {
        var shown = ThisOnScene;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i] == this)
            {
                return false;
            }
            if (shown[i].IsUIPopupOpen)
            {
                return true;
            }
        }
        return false;
    }

    [Engine.Loop.StaticReset]
    internal static void ResetWindowStatics()
    {
        IsWindowOpened = false;
        OnCloseAction = null;
    }

    /// <summary>Removes every listener of a button and makes <paramref name="handler"/> its only one.</summary>
    private static void Bind(Button? button, Action handler)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(handler);
        }
    }
}
