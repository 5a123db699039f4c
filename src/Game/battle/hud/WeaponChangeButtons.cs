/*
 * Runs the row of up to three weapon or arrow buttons for the spawned hero. A spawn connects the
 * hero's events and calls Refresh, which reads the inventory and builds the row by the hero's
 * kind. A press goes to SwitchTo for weapons or SelectArrow for arrows, and both mark the slot
 * through SetCurrent, which stores it in CurrentSlot. For archers each attack reaches
 * ArcherShootHandle, which pays from the slot held there and rebuilds the row when a stack runs
 * out.
 */
using Varnhold.Characters;
using Varnhold.Characters.Gear;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Weapons;

namespace Varnhold.Battle.Hud;

/// <summary>
/// The weapon switch row beside the skill buttons: an archer picks the default arrow or one of two special arrows
/// (each shot uses one up), a thrower or wizard picks among the three equipped weapons. Locked while aiming.
/// </summary>
public class WeaponChangeButtons : SceneComponent
{
#pragma warning disable IDE1006 // the names the rest of the game knows
    /// <summary>
    /// The row that ToggleHUD acts on; the latest one created takes the place.
    /// </summary>
    protected static WeaponChangeButtons? _instance;
#pragma warning restore IDE1006

    public WeaponSlotController? Slot1;
    public WeaponSlotController? Slot2;
    public WeaponSlotController? Slot3;
    public PlayerSpawner? ConnectedSpawner;

    [NotCloned]
    public WeaponSlotController? CurrentSlot;

    [NotCloned]
    public CharacterShooter? Shooter;

    /// <summary>
    /// The inventory of the hero last passed to Refresh; an emptied arrow stack is also cleared in
    /// it.
    /// </summary>
    [NotCloned]
    protected OutfitsManager.EquipmentData? _equipmentData;

    [NotCloned]
    private Character? _character;

    [Engine.Loop.StaticReset]
    internal static void ResetStatics() => _instance = null;

    protected override void OnCreate()
    {
        _instance = this;
        foreach (var slot in Slots())
        {
            // The slot needs its row before any SetCurrent, which uses it to store CurrentSlot and
            // to deselect the other buttons.
            slot.ParentController = this;
            slot.SceneObject.SetActive(false);
        }
        if (ConnectedSpawner is not null)
        {
            ConnectedSpawner.OnSpawn += ConnectEventsOnSpawn;
        }
    }

    protected override void OnDestroyed()
    {
        if (ConnectedSpawner is not null)
        {
            ConnectedSpawner.OnSpawn -= ConnectEventsOnSpawn;
        }
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public void ConnectEventsOnSpawn(Character character)
    {
        if (character.Events is { } events)
        {
            events.OnAiming += IsAiming;
            events.OnEquipped += Refresh;
        }
        Refresh(character);
    }

    public void Refresh(Character? character)
    {
        if (character is null)
        {
            return;
        }
        _character = character;
        Shooter = character as CharacterShooter;
        _equipmentData = OutfitsManager.GetInventory(character.AsOwner);
        // Other kinds get no row: the slots stay as they were, hidden since OnCreate if nothing
        // has shown them.
        switch (character.Kind)
        {
            case CharacterKind.Archer:
                InitArcherSlots();
                break;
            case CharacterKind.Throwr:
            case CharacterKind.Wizard:
                InitWeaponSlots();
                break;
        }
    }

    public void InitWeaponSlots()
    {
        if (_equipmentData is not { } data)
        {
            return;
        }
        // ShowWeapon adds a listener on every rebuild, so without this one press would switch
        // several times after a refresh.
        ClearHandlers();
        data.Slot1?.Preload();
        data.Slot2?.Preload();
        data.Slot3?.Preload();
        // Both results are taken first because a direct || would skip the third slot whenever the
        // second one shows.
        var two = ShowWeapon(Slot2, data.Slot2, 2);
        var three = ShowWeapon(Slot3, data.Slot3, 3);
        // The first slot appears only when there is another weapon to switch to; a hero with one
        // weapon sees no row.
        if ((two || three) && data.Slot1 is not null)
        {
            ShowWeapon(Slot1, data.Slot1, 1);
            Slot1?.SetCurrent();
        }
        else
        {
            Slot1?.SceneObject.SetActive(false);
        }
    }

    private bool ShowWeapon(WeaponSlotController? slot, Outfit? item, int n)
    {
        if (slot is null)
        {
            return false;
        }
        if (item is null)
        {
            slot.SceneObject.SetActive(false);
            return false;
        }
        slot.SceneObject.SetActive(true);
        slot.SetImage(item);
        slot.SetCounterActive(false);
        slot.Button?.OnClick.AddListener(() => SwitchTo(slot, n));
        return true;
    }

    private void SwitchTo(WeaponSlotController slot, int n)
    {
        var events = _character?.Events;
        if (events is not null)
        {
            // An OnEquipped raised by the switch would run Refresh, which rebuilds the row and
            // marks the first slot, losing the choice just made. The handler is therefore off
            // during the switch and added back after.
            events.OnEquipped -= Refresh;
        }
        (_character?.Equipment as EquipmentPlayer)?.SwitchWeaponSlot(n);
        slot.SetCurrent();
        if (events is not null)
        {
            events.OnEquipped += Refresh;
        }
    }

    public virtual void InitArcherSlots()
    {
        if (_equipmentData is not { } data)
        {
            return;
        }
        ClearHandlers();
        OutfitsManager.DefaultArrow?.Preload();
        data.Slot2?.Preload();
        data.Slot3?.Preload();
        // As with weapons, both slots must be set up before the test, and the default arrow gets a
        // button only beside a special one.
        var two = ShowArrow(Slot2, data.Slot2);
        var three = ShowArrow(Slot3, data.Slot3);
        if ((two || three) && Slot1 is not null)
        {
            Slot1.SceneObject.SetActive(true);
            if (OutfitsManager.DefaultArrow is { } arrow)
            {
                Slot1.SetImage(arrow);
            }
            Slot1.SetCounterActive(false);
            // A null item stands for the default arrow and makes SelectArrow clear the shooter's
            // chosen projectile.
            Slot1.Button?.OnClick.AddListener(() => SelectArrow(Slot1, null));
            Slot1.SetCurrent();
        }
        else
        {
            Slot1?.SceneObject.SetActive(false);
        }
        if (_character?.Events is { } events)
        {
            // This method runs again at each refresh and after an emptied stack; removing first
            // keeps one subscription, so a shot costs one arrow.
            events.OnAttack -= ArcherShootHandle;
            events.OnAttack += ArcherShootHandle;
        }
    }

    private bool ShowArrow(WeaponSlotController? slot, Outfit? item)
    {
        if (slot is null)
        {
            return false;
        }
        // The default arrow already has the first slot, so a slot holding it is treated as empty.
        if (item is null || item.ID == OutfitsManager.DefaultArrow?.ID)
        {
            slot.SceneObject.SetActive(false);
            return false;
        }
        slot.SceneObject.SetActive(true);
        slot.SetImage(item);
        slot.SetCounterValue(item.GetQuantity());
        DisableHotseatQuantityItems(slot);
        slot.Button?.OnClick.AddListener(() => SelectArrow(slot, item));
        return true;
    }

    private void SelectArrow(WeaponSlotController slot, Outfit? item)
    {
        var events = _character?.Events;
        if (events is not null)
        {
            // Taken off for the same reason as in SwitchTo: a refresh would put the selection back
            // on the first slot.
            events.OnEquipped -= Refresh;
        }
        if (Shooter is not null)
        {
            Shooter.CurrentProjectile = item?.FinalTemplate?.GetComponent<Projectile>();
        }
        slot.SetCurrent();
        if (events is not null)
        {
            events.OnEquipped += Refresh;
        }
    }

    public virtual void ArcherShootHandle(Character? character)
    {
        _ = character;
        // Shots are free with a weapon that skips counting, with infinite projectiles and in
        // hotseat play.
        if (Shooter is null || (Shooter.Weapon as RangedWeapon)?.SkipCounter == true || Shooter.InfiniteProjectiles || ScenesLoader.IsHotseat
            || _equipmentData is not { } data)
        {
            return;
        }
        // Pay stands last because it takes the arrow: it must run only for the selected slot that
        // still holds an item.
        if (CurrentSlot == Slot2 && data.Slot2 is { } two && Pay(two, Slot2))
        {
            data.Slot2 = null;
            Emptied();
            // Emptied has moved the selection to the first slot, and this shot is already paid, so
            // the third slot is not looked at.
            return;
        }
        if (CurrentSlot == Slot3 && data.Slot3 is { } three && Pay(three, Slot3))
        {
            data.Slot3 = null;
            Emptied();
        }
    }

    // One arrow from the selected stack; true when that was the last.
    private static bool Pay(Outfit item, WeaponSlotController? slot)
    {
        // The counter is updated only while arrows remain; an emptied slot is hidden by the
        // rebuild instead.
        if (item.DecreaseQuantityAndCheckEmpty(1))
        {
            return true;
        }
        slot?.SetCounterValue(item.GetQuantity());
        return false;
    }

    /// <summary>
    /// Falls back to the default arrow and rebuilds the row. The caller must clear the slot's data
    /// first, or the empty stack would be shown again. When no special arrow remains, the first
    /// slot is hidden too.
    /// </summary>
    private void Emptied()
    {
        if (Shooter is not null)
        {
            Shooter.CurrentProjectile = null;
        }
        Slot1?.SetCurrent();
        InitArcherSlots();
    }

    public void IsAiming(Character? character, bool isAiming)
    {
        _ = character;
        ToggleSlotButtons(!isAiming);
    }

    public void ToggleSlotButtons(bool isOn)
    {
        foreach (var slot in Slots())
        {
            // Hidden slots are skipped and keep the state they had when hidden.
            if (slot.SceneObject.ActiveSelf && slot.Button is not null)
            {
                slot.Button.Interactable = isOn;
            }
        }
    }

    public static void DisableHotseatQuantityItems(WeaponSlotController slot)
    {
        if (ScenesLoader.IsHotseat)
        {
            slot.SetCounterActive(false);
        }
    }

    public static void ToggleHUD(bool isOn) => _instance?.SceneObject.SetActive(isOn);

    private void ClearHandlers()
    {
        foreach (var slot in Slots())
        {
            slot.Button?.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>
    /// Gives the assigned slots in order, so callers need no null checks.
    /// </summary>
    private IEnumerable<WeaponSlotController> Slots()
    {
        if (Slot1 is not null)
        {
            yield return Slot1;
        }
        if (Slot2 is not null)
        {
            yield return Slot2;
        }
        if (Slot3 is not null)
        {
            yield return Slot3;
        }
    }
}
