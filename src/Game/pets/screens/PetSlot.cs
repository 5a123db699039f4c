/*
 * Mirrors one PetData record as a cell of the pets grid. PetsController instantiates the slots and
 * calls Init, which stores the controller and record and draws the state through Set. A click
 * marks the pet as seen, makes this slot the controller's current one and opens the popup, whose
 * equip and unequip buttons come back through this slot. While active, the slot also follows the
 * controller's unlock events.
 */
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;

namespace Varnhold.Pets.Screens;

/// <summary>One pet of the pets screen: its icon on a pad, the equipped marker, the lock overlay with the way the pet is won, and a new badge.</summary>
public sealed class PetSlot : SceneComponent
{
    public Image? PetImage;
    public SceneObject? CurrentGO;
    public SceneObject? LockedGO;
    public Image? LockedConditionImage;
    public SceneObject? Notification;

    // Greyed while the pet is locked.
    public Image? PetImageEffect;
    public Image? PadImageEffect;

    [NotCloned] private Button? _button;
    /// <summary>
    /// The state last drawn, not read live from the record: Set, CheckOnly and OnUnlockByAds must
    /// update it before they redraw the lock.
    /// </summary>
    [NotCloned] private bool _isUnlocked;

    public PetsController? Controller { get; private set; }

    public PetData? Data { get; private set; }

    /// <summary>The unlocked state the slot shows.</summary>
    public bool IsUnlocked => _isUnlocked;

    protected override void OnCreate()
    {
        _button = GetComponent<Button>();
        if (_button is not null)
        {
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(OnClickHandle);
        }
    }

    /// <summary>
    /// An inactive slot misses the unlock events; InitSlots makes up for it by drawing all slots
    /// from their records when the screen is opened again. On the first activation Data is still
    /// null, so the badge check does nothing until Init.
    /// </summary>
    protected override void OnActivated()
    {
        PetsController.OnUnlock += OnUnlock;
        PetsController.OnUnlockByAds += OnUnlockByAds;
        CheckNotification();
    }

    protected override void OnDeactivated()
    {
        PetsController.OnUnlock -= OnUnlock;
        PetsController.OnUnlockByAds -= OnUnlockByAds;
    }

    public void Init(PetsController controller, PetData record)
    {
        Controller = controller;
        Data = record;
        // The controller and record must be set first, as the lock icon is looked up through both.
        // The equipped marker is cleared here; PetsController.SetCurrentPet puts it back on the
        // right slot afterwards.
        Set(record.IsUnlocked, false, false);
    }

    public void Set(bool isUnlocked, bool isCurrent, bool flagAsSeen)
    {
        _isUnlocked = isUnlocked;
        SetPetImage();
        SetLock();
        CurrentGO?.SetActive(isCurrent);
        // Flagging comes before the badge check: IsNew is then false, and the check does not bring
        // the badge back.
        if (flagAsSeen)
        {
            FlagAsSeen();
        }
        CheckNotification();
    }

    /// <summary>
    /// Redraws the lock state but leaves the equipped marker and the new flag alone, unlike Set.
    /// </summary>
    public void CheckOnly(bool isUnlocked)
    {
        _isUnlocked = isUnlocked;
        SetPetImage();
        SetLock();
        CheckNotification();
    }

    public void SetPetImage()
    {
        if (PetImage is not null && Data?.Pet is { } pet)
        {
            pet.SetIcon(PetImage);
        }
    }

    public void SetLock()
    {
        LockedGO?.SetActive(!_isUnlocked);
        if (!_isUnlocked)
        {
            // The condition icon is refreshed only while the overlay that goes with it is visible.
            SetLockedBy();
        }
        SetGrayscale(!_isUnlocked);
    }

    public void SetLockedBy()
    {
        if (LockedConditionImage is null || Controller is null || Data?.Pet is not { } pet)
        {
            return;
        }
        var sprite = Controller.GetLockedConditionSprite(pet.LockedBy);
        LockedConditionImage.Sprite = sprite;
        // Switched off when the controller has no sprite for this way, so the overlay appears
        // without an icon.
        LockedConditionImage.Enabled = sprite is not null;
    }

    public void SetGrayscale(bool isOn)
    {
        var amount = isOn ? 1f : 0f;
        if (PetImageEffect is not null)
        {
            PetImageEffect.Greyscale = amount;
        }
        if (PadImageEffect is not null)
        {
            PadImageEffect.Greyscale = amount;
        }
    }

    /// <summary>Shows the badge of a new, unlocked pet; it never hides it (only a look at the pet does).</summary>
    public void CheckNotification()
    {
        if (Data is { IsNew: true } && _isUnlocked)
        {
            Notification?.SetActive(true);
        }
    }

    /// <summary>
    /// The new flag lives on both the pet and its record; CheckNotification reads the record's.
    /// Both are cleared before SaveData, so the record is saved with the flag already off.
    /// </summary>
    public void FlagAsSeen()
    {
        if (Data is not { } record)
        {
            return;
        }
        if (record.Pet is { } pet)
        {
            pet.IsNew = false;
        }
        record.IsNew = false;
        Notification?.SetActive(false);
        OutfitsManager.SetPetAsNew(false);
        record.SaveData();
    }

    /// <summary>
    /// Matches by ID, so a different object for the same pet still counts; a slot without a pet
    /// never matches.
    /// </summary>
    public bool IsCurrentPet(Outfit pet) => Data?.Pet is { } mine && mine.ID == pet.ID;

    public void EquipCurrentPet() => Controller?.EquipCurrentPet(Data);

    public void UnequipPet()
    {
        CurrentGO?.SetActive(false);
        Controller?.UnequipPet();
    }

    public void OnClickHandle()
    {
        if (ScenesLoader.IsLoadingStore || Controller is null)
        {
            return;
        }
        FlagAsSeen();
        // Must precede opening: the popup equips and unequips through CurrentSlot, and would
        // otherwise act on the slot clicked before.
        Controller.SetCurrentSlot(this);
        Controller.OpenPetInfoPopup(this);
    }

    private void OnUnlock()
    {
        // The event carries no record, so the bought pet is taken to be the current slot's. The
        // marker goes on too, because UnlockAndEquip has equipped the pet before it raises the
        // event.
        if (Controller?.CurrentSlot == this)
        {
            Set(true, true, true);
        }
    }

    // The slot of the pet the ads paid for, which need not be the current one when the last ad ends.
    private void OnUnlockByAds(PetData record)
    {
        if (Data != record)
        {
            return;
        }
        // The equipped marker is left alone, since an unlock by ads does not equip the pet.
        _isUnlocked = true;
        SetPetImage();
        SetLock();
        FlagAsSeen();
    }

    public void SetCurrentUI(bool isOn) => CurrentGO?.SetActive(isOn);

    public void ToggleNotification(bool isOn) => Notification?.SetActive(isOn);
}
