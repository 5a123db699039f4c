/*
 * Shows one pet at a time and routes its buttons to the PetsController and PetSlot that opened it.
 * ShowPetInfoPanel is the entry: it stores the slot's record and controller, binds the parts,
 * activates the popup, plays the opening and then fills buttons, texts and rows from _petData.
 * Buying goes through the controller, while equipping and unequipping go through its CurrentSlot
 * and close the popup. The popup listens to the static pet events only while active. As it is
 * reused, each show must replace what the last pet left behind.
 */
using System.Globalization;
using System.Numerics;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Rendering;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.Tweens;
using Varnhold.Engine.UI;
using Varnhold.Services;
using Varnhold.UI.Localization;
using Varnhold.UI.Motion;
using Varnhold.UI.Popups;
using static Varnhold.Stores.GeneralStoreController;

namespace Varnhold.Pets.Screens;

/// <summary>
/// The pooled popup of one pet of the pets screen: icon, name, description, level and parameter rows, and the one
/// action its state allows (equip or unequip, buy, watch an ad, or where the pet is won). An unlocked pet also
/// gets the upgrade button that slides the upgrade panel out beside the information panel.
/// </summary>
public sealed partial class PetInfoPopup : PopupController
{
    public const float OPEN_TIME = 0.25f;
    /// <summary>
    /// Slightly shorter than OPEN_TIME, by 0.025; InitUpgradesPanel hands it to ShowUpgradeButton
    /// on each show.
    /// </summary>
    public const float UPGRADE_BUTTON_DELAY = 0.225f;

    public RectTransform? PanelsHolder;
    public SceneObject? InfoWindow;
    public Image? ImageHolder;
    public Text? HeaderText;
    public Text? DescriptionText;
    public Text? PetLevelText;
    public Button? EquipButton;
    public Button? UnEquipButton;
    public Button? BuyButton;
    public Button? AdsButton;
    public Text? BuyPriceText;
    public Image? BuyCurrencyImage;
    public Text? AdsButtonText;
    public Text? LockText;
    public Text? AboveAdsButtonText;
    public PetUIParameters? UIParameters;
    public RectTransform? ParametersHolder;
    public PetsUpgradePanel? PetsUpgradePanel;
    public Button? UpgradeButton;
    public SceneObject? UpgradeButtonParticle;
    public Sprite? AvailableSprite;
    public Sprite? NonAvailableSprite;
    public Button? DebugUnlockButton;

    /// <summary>
    /// Set together with _controller by ShowPetInfoPanel, before any setter reads it; the two must
    /// come from the same slot.
    /// </summary>
    [NotCloned] private PetData? _petData;
    [NotCloned] private PetsController? _controller;
    [NotCloned] private RectTransform? _outfitWindowRect;
    /// <summary>
    /// Holds the rect of PetsUpgradePanel, the panel that slides out at the side; _outfitWindowRect
    /// is the information window in front of it.
    /// </summary>
    [NotCloned] private RectTransform? _setBonusWindowRect;
    [NotCloned] private RectTransform? _upgradeBttnRect;
    [NotCloned] private SlidingPanels? _panels;

    /// <summary>
    /// The popup created or initialised last. PetsController closes the popup through it.
    /// </summary>
    public static PetInfoPopup? Instance { get; private set; }

    /// <summary>
    /// Turned on by OpenInfoPanel and off on deactivation; the back key is heeded only while it is
    /// true.
    /// </summary>
    public static bool IsWindowOpened { get; private set; }

    /// <summary>Raised when the close animation has ended.</summary>
    public static event Action? OnCloseAction;

    /// <summary>The pet shown.</summary>
    public PetData? Data => _petData;

    /// <summary>The upgrade panel is slid out.</summary>
    public bool IsUpgradePanelOut => _panels?.IsOpen == true;

    protected override void OnCreate()
    {
        Instance = this;
        AddButtonListeners();
        CacheRects();
    }

    // Also on every show: a popup built in code gets its parts after the component.
    private void CacheRects()
    {
        _outfitWindowRect = InfoWindow?.Transform as RectTransform;
        _setBonusWindowRect = PetsUpgradePanel?.Transform as RectTransform;
        _upgradeBttnRect = UpgradeButton?.Transform as RectTransform;
        // The SlidingPanels object is built once and kept, with SetUpgradeButtonOn as its
        // callback; its rects are assigned again on each call, since the parts may have arrived or
        // changed since the last one.
        _panels ??= new SlidingPanels(this, SetUpgradeButtonOn);
        _panels.Front = _outfitWindowRect;
        _panels.Side = _setBonusWindowRect;
        _panels.SideOwner = PetsUpgradePanel;
    }

    /// <summary>
    /// Runs when ShowPetInfoPanel activates the object, so CacheRects has to come before that for
    /// ResetPanels to find its rects. Each subscription here needs its counterpart in
    /// OnDeactivated: the events are static, and a missed one would keep calling a hidden popup and
    /// add a second call on the next show.
    /// </summary>
    protected override void OnActivated()
    {
        ResetPanels();
        PetsManager.OnUpgrade += OnUpgrade;
        PetsController.OnUnlock += OnUnlock;
        PetsController.OnAdWatched += SetSetAdsAmount;
        PetsController.OnUnlockByAds += OnUnlockByAds;
    }

    protected override void OnDeactivated()
    {
        PetsManager.OnUpgrade -= OnUpgrade;
        PetsController.OnUnlock -= OnUnlock;
        PetsController.OnAdWatched -= SetSetAdsAmount;
        PetsController.OnUnlockByAds -= OnUnlockByAds;
        // Cleared here as well as on any normal close, so that a popup switched off from outside
        // does not leave the flag on.
        IsWindowOpened = false;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // The ad service would otherwise keep a handler that points to a destroyed popup.
        Start_Admob.RemoveReadyHandler(ShowAdButton);
        // Another popup may have taken over Instance in the meantime; only the current holder may
        // clear it.
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>
    /// PetsController's tick listens to the same key and shuts the whole pets screen, so the press
    /// is consumed before Close. With an open dialog above, the press is left for that dialog.
    /// </summary>
    protected override void OnTick()
    {
        if (IsWindowOpened && SceneObject.ActiveInHierarchy && UI.Back.BackKey.WentDown && !HasDialogAbove())
        {
            UI.Back.BackKey.Consume();
            Close();
        }
    }

    public override void Init(Stack<PopupController>? pool)
    {
        base.Init(pool);
        Instance = this;
    }

    public override void ShowPetInfoPanel(PetSlot slot)
    {
        // A call while the popup is open is ignored, so it does not switch pets in place; close it
        // first. A slot that has not been initialised has no record and opens nothing.
        if (IsUIPopupOpen || slot.Data is not { } record)
        {
            return;
        }
        _petData = record;
        _controller = slot.Controller;
        // Parts and listeners are bound before activation, and the record is stored before both,
        // because OnActivated and all the setters below depend on them.
        CacheRects();
        AddButtonListeners();
        SceneObject.SetActive(true);
        OpenInfoPanel();
        InitUpgradesPanel(record);
        SetButtons();
        SetHeaderAndDescription();
        SetImageHolderSprite();
        SetLevel();
        UpdateParameters();
        CheckAdButton();
    }

    public void OpenInfoPanel()
    {
        AddToScene();
        SetModalOpen(true);
        PopupsManager.HasOpenedPopup = true;
        IsWindowOpened = true;
        if (PanelsHolder is not null)
        {
            // A scale tween still running from an earlier show or close would fight the new one.
            // The scale then starts at zero and grows to one; OutBack overshoots full size a
            // little before it settles.
            UiMotion.Kill(PanelsHolder);
            PanelsHolder.LocalScale = Vector3.Zero;
            UiMotion.ScaleTo(this, PanelsHolder, Vector3.One, OPEN_TIME, Ease.OutBack, false);
        }
    }

    public void InitUpgradesPanel(PetData record)
    {
        ShowUpgradeButton(UPGRADE_BUTTON_DELAY);
        if (UpgradeButton is not null)
        {
            // The same button serves each pet shown. Without the clearing, a second show would add
            // TogglePanels twice, and one click would slide the panel out and back.
            UpgradeButton.OnClick.RemoveAllListeners();
            UpgradeButton.OnClick.AddListener(TogglePanels);
        }
        PetsUpgradePanel?.Init(this, record);
    }

    public void SetButtons()
    {
        // The cases below only switch things on, so everything is switched off first; otherwise
        // the last pet's button would stay beside the new one. Interactable is restored for the
        // same reason.
        DisableButtons();
        ToggleButtonsInteractable(true);
        if (_petData?.Pet is not { } pet)
        {
            return;
        }
        // Being unlocked wins over LockedBy, which still names the way the pet was won.
        if (_petData.IsUnlocked)
        {
            SetEquipButtons();
            return;
        }
        switch (pet.LockedBy)
        {
            // Both currencies share one button; SetBuyPrice tells them apart by the icon.
            case PetsManager.LockedBy.Gems:
            case PetsManager.LockedBy.Coins:
                BuyButton?.SceneObject.SetActive(true);
                SetBuyPrice(_petData);
                break;
            case PetsManager.LockedBy.Ads:
                AdsButton?.SceneObject.SetActive(true);
                SetSetAdsAmount(_petData);
                break;
            case PetsManager.LockedBy.Campaign:
                // With the format given here and OnLevel 20, the text reads "Get from Level 20
                // Boss drop in", then the campaign icon, then "Campaign mode."
                ShowLockText(Localizations.GetTranslation("PETWIN05", "Get from Level {0} Boss drop in {1} Campaign mode."),
                    pet.OnLevel.ToString(CultureInfo.InvariantCulture), Strings.CAMPAIGN_ICON);
                break;
            case PetsManager.LockedBy.BattlePass:
                ShowLockText(Localizations.GetTranslation("PETWIN06", "To unlock complete Battle Pass {0} in {1} Endless mode."),
                    TierNumber(pet.OnTier), Strings.ENDLESS_ICON);
                break;
            default:
                // An unknown way leaves the pet without an action rather than breaking the screen.
                Log.Warning("Pet information: " + pet.ID + " is locked by an unknown way (" + (int)pet.LockedBy + ").");
                break;
        }
    }

    public void DisableButtons()
    {
        EquipButton?.SceneObject.SetActive(false);
        UnEquipButton?.SceneObject.SetActive(false);
        BuyButton?.SceneObject.SetActive(false);
        AdsButton?.SceneObject.SetActive(false);
        LockText?.SceneObject.SetActive(false);
    }

    public void ToggleButtonsInteractable(bool isOn)
    {
        SetInteractable(EquipButton, isOn);
        SetInteractable(UnEquipButton, isOn);
        SetInteractable(BuyButton, isOn);
        SetInteractable(AdsButton, isOn);
    }

    private static void SetInteractable(Button? button, bool isOn)
    {
        if (button is not null)
        {
            button.Interactable = isOn;
        }
    }

    /// <summary>
    /// Just one of the two buttons is shown; without a record the pet counts as not equipped.
    /// SetButtons calls this only for an unlocked pet.
    /// </summary>
    public void SetEquipButtons()
    {
        var equipped = _petData is not null && PetsManager.IsEquipped(_petData);
        EquipButton?.SceneObject.SetActive(!equipped);
        UnEquipButton?.SceneObject.SetActive(equipped);
    }

    public void SetBuyPrice(PetData record)
    {
        if (record.Pet is not { } pet)
        {
            return;
        }
        if (BuyPriceText is not null)
        {
            BuyPriceText.Value = pet.Price.ToString(CultureInfo.InvariantCulture);
        }
        if (BuyCurrencyImage is not null)
        {
            // Anything but Coins gets the gem icon, which fits because SetButtons calls this for
            // Gems and Coins alone.
            BuyCurrencyImage.Sprite = SpritesManager.GetCurrencyPopupSprite(pet.LockedBy == PetsManager.LockedBy.Coins ? GoodsType.Coins : GoodsType.Gems);
        }
    }

    /// <summary>
    /// The popup stays open. If the purchase succeeds, the controller unlocks and equips the pet
    /// and raises OnUnlock, to which this popup is subscribed; if it fails, that event is not
    /// raised.
    /// </summary>
    public void BuyPetClick()
    {
        if (_petData is not null)
        {
            _controller?.BuyPet(_petData);
        }
    }

    /// <summary>
    /// Works on the controller's CurrentSlot, not on _petData. That is the same pet because PetSlot
    /// sets itself as current before it opens the popup. The slot passes its record back to the
    /// controller, which refuses a locked pet.
    /// </summary>
    public void EquipPetClick()
    {
        _controller?.CurrentSlot?.EquipCurrentPet();
        Close();
    }

    public void UnequipPetClick()
    {
        _controller?.CurrentSlot?.UnequipPet();
        Close();
    }

    public void AddButtonListeners()
    {
        Bind(EquipButton, EquipPetClick);
        Bind(UnEquipButton, UnequipPetClick);
        Bind(BuyButton, BuyPetClick);
        Bind(AdsButton, WatchAdsClick);
    }

    /// <summary>
    /// Replaces all listeners instead of adding one. AddButtonListeners runs on creation and on
    /// every show, so without the clearing one click on Buy could purchase more than once.
    /// </summary>
    private static void Bind(Button? button, Action handler)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(handler);
        }
    }

    /// <summary>
    /// Walks ThisOnScene from its end and stops at this popup, so only later entries count. With
    /// [this, closed, open] it meets the open one first and returns true; with [open, this, closed]
    /// it passes the closed one, reaches itself and returns false.
    /// </summary>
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

    /// <summary>
    /// Statics outlive the scene's objects, so a new static member of this class must be reset here
    /// too. Clearing the event drops its subscribers.
    /// </summary>
    [Engine.Loop.StaticReset]
    internal static void ResetPopupStatics()
    {
        Instance = null;
        IsWindowOpened = false;
        OnCloseAction = null;
    }
}
