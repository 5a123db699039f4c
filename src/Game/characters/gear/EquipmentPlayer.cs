/*
 * Brings what a hero wears in line with an equipment record. Inventory events, shop previews and
 * direct calls end in Apply, which compares each entry with the item worn, spawns what differs and
 * moves its parameter bonuses through Exchange. ChangeEquipment then refreshes the set bonuses and
 * announces the change, whereas SwitchWeaponSlot stops after Apply. Activation subscribes to
 * static events and deactivation unsubscribes; clones do neither.
 */
using Varnhold.Characters.Shields;
using Varnhold.Core.Scenes;
using Varnhold.Engine.Scenes;
using Varnhold.Inventory;
using Varnhold.Stores;

namespace Varnhold.Characters.Gear;

/// <summary>
/// The equipment of the player's heroes and menu figures: it wears the stored record of the hero's owner id, turns
/// each worn item's parameters into named bonuses, keeps set bonuses up to date, and follows the inventory.
/// </summary>
public class EquipmentPlayer : Equipment
{
    public List<SetBonusSO> SetBonuses = [];

    /// <summary>
    /// The shield whose break event is being followed; change it only through WatchShield, which
    /// moves the handler along with it.
    /// </summary>
    [NotCloned]
    private ShieldController? _shield;

    /// <summary>
    /// Keeps repeated activation from adding the handlers twice, which would run each change twice.
    /// Unsubscribe resets it, so a later activation subscribes again.
    /// </summary>
    [NotCloned]
    private bool _subscribed;

    /// <summary>A shield is spawned in the second hand and still held.</summary>
    public bool HoldsShield { get; set; }

    /// <summary>The held shield has broken.</summary>
    public bool ShieldBroken { get; private set; }

    /// <summary>False without character; true when a shield exists below the character but is hidden.</summary>
    public bool HasInactiveShield
    {
        get
        {
            if (Character is null)
            {
                return false;
            }
            var shield = Character.GetComponentInChildren<ShieldController>(true);
            return shield is not null && !shield.SceneObject.ActiveInHierarchy;
        }
    }

    private bool IsClone => Character?.IsClone ?? false;

    private OutfitOwner Owner => Character?.AsOwner ?? OutfitOwner.None;

    protected override void OnActivated()
    {
        if (IsClone || _subscribed)
        {
            return;
        }
        OutfitsManager.OnEquipmentChanged += OnEquipmentChanged;
        ShopUIController.OnShowItemPreview += ShowItemPreview;
        ShopUIController.OnHideItemPreview += HideItemPreview;
        _subscribed = true;
    }

    protected override void OnDeactivated()
    {
        if (!IsClone)
        {
            Unsubscribe();
        }
    }

    /// <summary>Stops following the real inventory (preview figures).</summary>
    public void Unsubscribe()
    {
        OutfitsManager.OnEquipmentChanged -= OnEquipmentChanged;
        ShopUIController.OnShowItemPreview -= ShowItemPreview;
        ShopUIController.OnHideItemPreview -= HideItemPreview;
        _subscribed = false;
    }

    public void OnEquipmentChanged(OutfitsManager.EquipmentData data) => ChangeEquipment(data, null);

    /// <summary>
    /// For a clone nothing happens, and the callback is not called either.
    /// </summary>
    public override void ChangeEquipment(Action? callback)
    {
        if (!IsClone)
        {
            ChangeEquipment(OutfitsManager.GetInventory(Owner), callback);
        }
    }

    /// <summary>
    /// Puts the slot 1 weapon in hand, whichever slot was in use. A record of another owner is
    /// ignored without running the callback. For a dead character Apply changes nothing, yet the
    /// set bonuses, the callback and the event still follow.
    /// </summary>
    public void ChangeEquipment(OutfitsManager.EquipmentData data, Action? callback)
    {
        if (Character is null || data.Owner != Owner)
        {
            return;
        }
        Apply(data, 1);
        UpdateSetBonuses();
        callback?.Invoke();
        Character.Events?.EventOnEquippedInvoke();
    }

    /// <summary>Wears the stored record with the weapon of the given slot; no set bonuses, no announcement.</summary>
    public void SwitchWeaponSlot(int slot) => Apply(OutfitsManager.GetInventory(Owner), slot);

    /// <summary>
    /// A null entry leaves the worn item on, except for the weapon, where a default steps in.
    /// Entries equal to the worn item are skipped, so their bonuses are not touched. A slot outside
    /// 1 to 3 keeps the weapon but still applies the other entries.
    /// </summary>
    private void Apply(OutfitsManager.EquipmentData data, int slot)
    {
        var c = Character;
        if (c is null || data.Owner != c.AsOwner || c.IsDead)
        {
            return;
        }
        switch (slot)
        {
            case 1:
                UseWeaponSlot(data.Slot1);
                break;
            case 2:
                UseWeaponSlot(data.Slot2);
                break;
            case 3:
                UseWeaponSlot(data.Slot3);
                break;
        }
        if (data.Helmet is { Type: OutfitType.Helmet } helmet && helmet != Helmet)
        {
            SpawnHelmet(helmet);
            Helmet = Exchange(Helmet, helmet);
        }
        if (data.Armor is { Type: OutfitType.Armor } armor && armor != Armor)
        {
            SpawnArmor(armor);
            Armor = Exchange(Armor, armor);
        }
        if (data.Second is { } second && second != Secondary)
        {
            ApplySecond(second);
        }
        if (data.Wings is { Type: OutfitType.Wings } wings && wings != Wings)
        {
            SpawnTemplate(WingsHolder, wings.FinalTemplate, true);
            Wings = Exchange(Wings, wings);
        }
        // Where pets are not shown, the Pet field stays unchanged too, so the pet's parameter
        // bonuses are not added there either.
        if (data.Pet is { Type: OutfitType.Pet } pet && pet != Pet && !ScenesLoader.IsHotseat && !ScenesLoader.IsCharacterSelectScene)
        {
            SpawnTemplate(PetHolder, pet.FinalTemplate, true);
            Pet = Exchange(Pet, pet);
        }
    }

    /// <summary>
    /// Only a shield is spawned here; another second item just becomes Secondary and brings its
    /// parameter bonuses.
    /// </summary>
    private void ApplySecond(Outfit second)
    {
        if (second.Type == OutfitType.Shield)
        {
            WatchShield(SpawnShield(second, SecondHand));
        }
        else if (HoldsShield)
        {
            // Another second item takes the shield's place: the shield skills must not think one is held.
            WatchShield(null);
        }
        Secondary = Exchange(Secondary, second);
    }

    /// <summary>
    /// The handler leaves the old shield before the field changes, so a late break of a replaced
    /// shield cannot mark the new one broken. Null, also from a spawn that failed, means no shield
    /// is held.
    /// </summary>
    private void WatchShield(ShieldController? shield)
    {
        if (_shield is not null)
        {
            _shield.OnShieldBreak -= OnShieldBreak;
        }
        _shield = shield;
        // A new shield is whole, whatever became of the one before it.
        ShieldBroken = false;
        HoldsShield = shield is not null;
        if (shield is not null)
        {
            shield.OnShieldBreak += OnShieldBreak;
        }
    }

    private void OnShieldBreak() => ShieldBroken = true;

    /// <summary>
    /// An empty slot falls back to the default weapon of the character's kind. Apply has already
    /// ruled out a null Character. The item becomes Primary and its bonuses count even when Logics
    /// returns null for its type.
    /// </summary>
    private void UseWeaponSlot(Outfit? item)
    {
        item ??= OutfitsManager.GetDefaultWeapon(Character!.Kind);
        if (item == Primary)
        {
            return;
        }
        Logics.SpawnOutfitInHand(item, MainHand);
        Primary = Exchange(Primary, item);
    }

    /// <summary>Moves the parameter bonuses from the old item to the new one; returns the new one.</summary>
    private Outfit? Exchange(Outfit? old, Outfit? item)
    {
        RemoveParameters(old);
        AddParameters(item);
        return item;
    }

    /// <summary>
    /// The item's InstanceId is the key that ties a bonus to its item. RemoveParameters rebuilds
    /// the same key and reads the parameter list again, so neither the id nor the parameter types
    /// may change while the item is worn, or bonuses would stay behind.
    /// </summary>
    public void AddParameters(Outfit? item)
    {
        if (item is null || Character is null)
        {
            return;
        }
        var key = item.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var parameters = item.GetParameters();
        for (var i = 0; i < parameters.Count; i++)
        {
            Character.AddParameter(parameters[i].Type, key, parameters[i].Value);
        }
    }

    public void RemoveParameters(Outfit? item)
    {
        if (item is null || Character is null)
        {
            return;
        }
        var key = item.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var parameters = item.GetParameters();
        for (var i = 0; i < parameters.Count; i++)
        {
            Character.RemoveParameter(parameters[i].Type, key);
        }
    }

    /// <summary>
    /// Compares the sets active before with those complete now, so a set that stays complete is not
    /// activated twice. With A and B active and B and C complete, B is struck from the copy and
    /// kept, C is activated, and A, left over, is deactivated. Without set-bearing armor every
    /// previous set ends.
    /// </summary>
    public void UpdateSetBonuses()
    {
        if (Character is null)
        {
            return;
        }
        var previous = new List<SetBonusSO>(SetBonuses);
        SetBonuses.Clear();
        if (Armor is ArmorOutfit { SetBonuses: { } sets })
        {
            for (var i = 0; i < sets.Count; i++)
            {
                var set = sets[i];
                if (!set.IsSetComplete(Character))
                {
                    continue;
                }
                if (!previous.Remove(set))
                {
                    set.ActivateSetBonus(Character);
                }
                SetBonuses.Add(set);
            }
        }
        for (var i = 0; i < previous.Count; i++)
        {
            previous[i].DeactivateSetBonus(Character);
        }
    }

    public void ShowItemPreview(Outfit? outfit)
    {
        if (outfit is null || Character is null)
        {
            return;
        }
        if (outfit.BelongsTo != CharacterKind.None && outfit.BelongsTo != Character.Kind)
        {
            return;
        }
        // The preview works on a fresh record, so the stored one keeps its items. The pet is left
        // out, which keeps the worn pet; slots 2 and 3 are not needed because ChangeEquipment uses
        // slot 1.
        var stored = OutfitsManager.GetInventory(Owner);
        var record = new OutfitsManager.EquipmentData
        {
            Slot1 = stored.Slot1,
            Armor = stored.Armor,
            Helmet = stored.Helmet,
            Second = stored.Second,
            Wings = stored.Wings,
            Owner = Owner,
        };
        PutInSlot(record, outfit, false);
        ChangeEquipment(record, null);
    }

    /// <summary>Puts an item into the record entry of its type; other types (guns, crossbows, books) go nowhere.</summary>
    private static void PutInSlot(OutfitsManager.EquipmentData data, Outfit item, bool withPet)
    {
        switch (item.Type)
        {
            case OutfitType.Armor:
                data.Armor = item;
                break;
            case OutfitType.Helmet:
                data.Helmet = item;
                break;
            case OutfitType.Bow or OutfitType.Spear or OutfitType.Shuriken or OutfitType.Axe or OutfitType.Orb
                or OutfitType.Wand or OutfitType.Staff:
                data.Slot1 = item;
                break;
            case OutfitType.Shield:
                data.Second = item;
                break;
            case OutfitType.Wings:
                data.Wings = item;
                break;
            case OutfitType.Pet when withPet:
                data.Pet = item;
                break;
        }
    }

    /// <summary>
    /// Entries that already match what is worn are skipped, so the previewed piece is swapped back
    /// without respawning the others.
    /// </summary>
    public void HideItemPreview() => ChangeEquipment(OutfitsManager.GetInventory(Owner), null);

    /// <summary>A record that dresses a preview figure from a list of items, the gaps filled with defaults.</summary>
    public static OutfitsManager.EquipmentData CreateEquipmentData(Outfit?[] outfits, CharacterKind kind, OutfitOwner owner)
    {
        var data = new OutfitsManager.EquipmentData();
        // Items are placed in list order, so of two for the same entry the later wins: a bow
        // followed by a staff leaves the staff in Slot1.
        foreach (var item in outfits)
        {
            if (item is not null)
            {
                PutInSlot(data, item, true);
            }
        }
        data.Slot1 ??= OutfitsManager.GetDefaultWeapon(kind);
        data.Armor ??= OutfitsManager.DefaultArmor;
        data.Helmet ??= OutfitsManager.DefaultHelmet;
        data.Second ??= OutfitsManager.GetDefaultSecondary(kind);
        data.Wings ??= OutfitsManager.DefaultWings;
        data.Pet ??= OutfitsManager.DefaultPet;
        data.Owner = owner;
        return data;
    }
}
