using Varnhold.Core.Save;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    private static readonly EquipSlot[] _armorSlots = [EquipSlot.Armor];
    private static readonly EquipSlot[] _helmetSlots = [EquipSlot.Helmet];
    private static readonly EquipSlot[] _secondSlots = [EquipSlot.Second];
    private static readonly EquipSlot[] _firstSlot = [EquipSlot.Slot1];
    private static readonly EquipSlot[] _weaponSlots = [EquipSlot.Slot1, EquipSlot.Slot2, EquipSlot.Slot3];
    private static readonly EquipSlot[] _arrowSlots = [EquipSlot.Slot2, EquipSlot.Slot3];
    private static readonly EquipSlot[] _wingsSlots = [EquipSlot.Wings];
    private static readonly EquipSlot[] _petSlots = [EquipSlot.Pet];

    /// <summary>Raised after an item was added.</summary>
    public static event Action? OnItemAdd;

    /// <summary>Whether the item can be added for the owner now; with the owner None, whether a bag cell is free. Changes nothing.</summary>
    public static FreeSlot CheckFreeSlot(OutfitOwner owner, Outfit item) => FindPlace(owner, item).Answer;

    /// <summary>
    /// How many of the items, asked one by one, find room; from the first crafting material on each is asked for a
    /// cell of its own.
    /// </summary>
    public static int GetTotalSpaceNeeded(OutfitOwner owner, Outfit?[] items)
    {
        var count = 0;
        var asked = owner;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is not { } item)
            {
                continue;
            }
            if (IsCraftMaterial(item))
            {
                asked = OutfitOwner.None;
            }
            if (CheckFreeSlot(asked, item) == FreeSlot.Available)
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Adds the item itself: equipped when its place is empty or holds the default, else stacked or put into the
    /// first free cell of an unlocked bag. False, with nothing changed, when there is no room: a caller that took a
    /// price can give it back.
    /// </summary>
    public static bool AddOutfit(OutfitOwner owner, Outfit? item, int materialQuantity, int arrowQuantity) =>
        AddOutfit(owner, item, materialQuantity, arrowQuantity, true);

    // A caller that adds several items as one change writes the device once, after the last.
    internal static bool AddOutfit(OutfitOwner owner, Outfit? item, int materialQuantity, int arrowQuantity, bool writeDevice)
    {
        if (item is null)
        {
            return false;
        }
        if (GetInventoryOwnerIndex(owner) < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(owner), owner, "no equipment record for this owner");
        }
        var record = GetInventory(owner);
        var place = FindPlace(owner, item);
        if (place.Answer != FreeSlot.Available)
        {
            Log.Error("There is no free slot!");
            if (writeDevice)
            {
                Storage.ForceSave();
            }
            return false;
        }
        var amount = item.Type == OutfitType.Arrow ? arrowQuantity : materialQuantity;
        if (place.Stack is { } stack)
        {
            stack.SetQuantity(stack.GetQuantity() + amount);
        }
        else
        {
            if (item.Type == OutfitType.Arrow || IsCraftMaterial(item))
            {
                item.SetQuantity(amount);
            }
            if (place.Cells is { } cells)
            {
                cells[place.Index] = item;
            }
            else
            {
                Set(place.Record!, place.Slot, item);
            }
        }
        OnItemAdd?.Invoke();
        SetInventory(owner, record);
        if (writeDevice)
        {
            Storage.ForceSave();
        }
        return true;
    }

    /// <summary>Adds a new copy of a reward when it finds room; false and nothing added otherwise.</summary>
    public static bool AddOutfitItem(Outfit? item, OutfitOwner owner)
    {
        var copy = Outfit.CloneWithParameters(item);
        if (copy is null)
        {
            return false;
        }
        copy.IsNew = true;
        if (CheckFreeSlot(owner, copy) != FreeSlot.Available)
        {
            return false;
        }
        var materials = IsCraftMaterial(copy) ? (int)copy.GetQuantity() : MinCraftAddedQuantity;
        var arrows = copy.Type == OutfitType.Arrow ? (int)copy.GetQuantity() : MinAddedQuantity;
        return AddOutfit(owner, copy, materials, arrows);
    }

    /// <summary>Equips a skill in the first free skill slot (one shield skill at most), else bags it; false when all is full.</summary>
    public static bool AddSkill(EquipmentData record, Outfit skill)
    {
        var place = SkillPlace(record, skill);
        if (place.Cells is null)
        {
            return false;
        }
        place.Cells[place.Index] = skill;
        return true;
    }

    /// <summary>Puts a skill into the first free slot of skill bag 0, else of bag 1; false when both are full.</summary>
    public static bool AddSkillOutfitToInventory(EquipmentData record, Outfit skill)
    {
        var place = SkillBagPlace(record);
        if (place.Cells is null)
        {
            return false;
        }
        place.Cells[place.Index] = skill;
        return true;
    }

    /// <summary>The number of equipped shield skills.</summary>
    public static int GetEquippedShieldsCount(EquipmentData record)
    {
        var count = 0;
        for (var i = 0; i < record.Skills.Length; i++)
        {
            if (record.Skills[i] is { Type: OutfitType.SkillShield })
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>
    /// Removes that very item (not another of its ID) from the record's places, skills, skill bags or the bags; an
    /// emptied essential place gets its default again. False, and nothing saved, when it is nowhere.
    /// </summary>
    public static bool RemoveOutfit(OutfitOwner owner, Outfit? item)
    {
        if (item is null)
        {
            return false;
        }
        var record = GetInventory(owner);
        if (!RemoveFromPlaces(record, item) && !RemoveFromCells(record.Skills, item) && !RemoveFromBags(record.SkillsBag, item)
            && !(record.Inventory is { } bags && RemoveFromBags(bags, item)))
        {
            return false;
        }
        CheckImportantSlots(record);
        SetInventory(owner, record);
        return true;
    }

    /// <summary>Opens the first locked bag, then saves.</summary>
    public static void UnlockBag()
    {
        for (var i = 0; i < LockedBags.Count; i++)
        {
            if (LockedBags[i])
            {
                LockedBags[i] = false;
                break;
            }
        }
        Save();
    }

    /// <summary>Empty cells of all four bags, locked ones included.</summary>
    public static int GetFreeInventorySlots() => FreeCells(false);

    /// <summary>Empty cells of the unlocked bags.</summary>
    public static int GetFreeInventorySlotsCount() => FreeCells(true);

    private static int FreeCells(bool unlockedOnly)
    {
        var count = 0;
        for (var i = 0; i < _commonInventory.Length; i++)
        {
            if (unlockedOnly && IsBagLocked(i))
            {
                continue;
            }
            var bag = _commonInventory[i];
            for (var j = 0; j < bag.Length; j++)
            {
                if (bag[j] is null)
                {
                    count++;
                }
            }
        }
        return count;
    }

    // The one rule of where an item goes, read by the check and the add alike.
    private static Place FindPlace(OutfitOwner owner, Outfit item)
    {
        if (item is SkillOutfit)
        {
            var target = SkillTarget(owner, item);
            return target is null ? new Place(FreeSlot.Available) : SkillPlace(target, item);
        }
        if (owner != OutfitOwner.None)
        {
            var record = GetInventory(owner);
            var slots = EquipSlotsOf(item.Type, owner);
            if (item.Type == OutfitType.Arrow || IsCraftMaterial(item))
            {
                var stack = FindStack(record, item, slots);
                if (stack.Stack is not null)
                {
                    return stack;
                }
            }
            var defaultId = DefaultOf(item.Type)?.ID;
            for (var i = 0; i < slots.Length; i++)
            {
                var current = Get(record, slots[i]);
                if (current is null || (defaultId is not null && current.ID == defaultId))
                {
                    return new Place(FreeSlot.Available, record, slots[i]);
                }
            }
        }
        return BagPlace();
    }

    // Stacks only where the player can see them: the archer's arrow places, then the unlocked bags.
    private static Place FindStack(EquipmentData record, Outfit item, EquipSlot[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (Get(record, slots[i]) is { } held && held.ID == item.ID)
            {
                return new Place(FreeSlot.Available, record, slots[i], Stack: held);
            }
        }
        for (var i = 0; i < _commonInventory.Length && !IsBagLocked(i); i++)
        {
            var bag = _commonInventory[i];
            for (var j = 0; j < bag.Length; j++)
            {
                if (bag[j] is { } held && held.ID == item.ID)
                {
                    return new Place(FreeSlot.Available, Cells: bag, Index: j, Stack: held);
                }
            }
        }
        return Place.None;
    }

    // The first empty cell: in an unlocked bag it is room, in a locked one the player must open the bag first.
    private static Place BagPlace()
    {
        for (var i = 0; i < _commonInventory.Length; i++)
        {
            var bag = _commonInventory[i];
            for (var j = 0; j < bag.Length; j++)
            {
                if (bag[j] is null)
                {
                    return IsBagLocked(i) ? new Place(FreeSlot.InLockedTab) : new Place(FreeSlot.Available, Cells: bag, Index: j);
                }
            }
        }
        return Place.None;
    }

    // A class skill goes to player 1's record of its class; a skill of every class to the owner's.
    private static EquipmentData? SkillTarget(OutfitOwner owner, Outfit skill)
    {
        if (skill.BelongsTo != Characters.CharacterKind.None && GetInventoryByCharacterKind(skill.BelongsTo) is { } record)
        {
            return record;
        }
        return owner == OutfitOwner.None ? null : GetInventory(owner);
    }

    private static Place SkillPlace(EquipmentData record, Outfit skill)
    {
        if (skill.Type != OutfitType.SkillShield || GetEquippedShieldsCount(record) == 0)
        {
            for (var i = 0; i < record.Skills.Length; i++)
            {
                if (record.Skills[i] is null)
                {
                    return new Place(FreeSlot.Available, record, Cells: record.Skills, Index: i);
                }
            }
        }
        return SkillBagPlace(record);
    }

    private static Place SkillBagPlace(EquipmentData record)
    {
        for (var i = 0; i < record.SkillsBag.Length; i++)
        {
            var bag = record.SkillsBag[i];
            for (var j = 0; j < bag.Length; j++)
            {
                if (bag[j] is null)
                {
                    return new Place(FreeSlot.Available, record, Cells: bag, Index: j);
                }
            }
        }
        return Place.None;
    }

    // The equipment places an item may take for this owner, in the order tried; none sends it to the bags. Kinds no
    // hero can use are refused. Guns go to the gunner's three weapon places, which have no default.
    private static EquipSlot[] EquipSlotsOf(OutfitType type, OutfitOwner owner)
    {
        var archer = owner is OutfitOwner.ArcherP1 or OutfitOwner.ArcherP2;
        var thrower = owner is OutfitOwner.ThrowrP1 or OutfitOwner.ThrowrP2;
        var wizard = owner is OutfitOwner.WizardP1 or OutfitOwner.WizardP2;
        var gunner = owner is OutfitOwner.GunnerP1 or OutfitOwner.GunnerP2;
        return type switch
        {
            OutfitType.Armor => _armorSlots,
            OutfitType.Helmet => _helmetSlots,
            OutfitType.Wings => _wingsSlots,
            OutfitType.Pet => _petSlots,
            OutfitType.Bow => archer ? _firstSlot : [],
            OutfitType.Arrow => archer ? _arrowSlots : [],
            OutfitType.Quiver => archer ? _secondSlots : [],
            OutfitType.Spear or OutfitType.Shuriken or OutfitType.Axe => thrower ? _weaponSlots : [],
            OutfitType.Shield => thrower ? _secondSlots : [],
            OutfitType.Orb or OutfitType.Wand or OutfitType.Staff => wizard ? _weaponSlots : [],
            OutfitType.SpellBook => owner == OutfitOwner.WizardP1 ? _secondSlots : [],
            OutfitType.Pistol or OutfitType.Rifle or OutfitType.RifleElectric or OutfitType.MachineGun or OutfitType.Cannon
                or OutfitType.Bazooka => gunner ? _weaponSlots : [],
            OutfitType.None or OutfitType.Powder or OutfitType.Crystal or OutfitType.BigCrystal or OutfitType.SpecialCrystal => [],
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no hero can hold this kind of item"),
        };
    }

    // The default that a place of this kind may hold and a new item replaces.
    private static Outfit? DefaultOf(OutfitType type) => type switch
    {
        OutfitType.Armor => DefaultArmor,
        OutfitType.Helmet => DefaultHelmet,
        OutfitType.Wings => DefaultWings,
        OutfitType.Pet => DefaultPet,
        OutfitType.Bow => DefaultBow,
        OutfitType.Arrow => DefaultArrow,
        OutfitType.Quiver => DefaultQuiver,
        OutfitType.Spear or OutfitType.Shuriken or OutfitType.Axe => DefaultThrowable,
        OutfitType.Shield => DefaultShield,
        OutfitType.Orb or OutfitType.Wand or OutfitType.Staff => DefaultMagical,
        OutfitType.SpellBook => DefaultBook,
        _ => null,
    };

    private static bool RemoveFromPlaces(EquipmentData record, Outfit item)
    {
        for (var slot = EquipSlot.Armor; slot <= EquipSlot.Pet; slot++)
        {
            if (ReferenceEquals(Get(record, slot), item))
            {
                Set(record, slot, null);
                return true;
            }
        }
        return false;
    }

    private static bool RemoveFromBags(Outfit?[][] bags, Outfit item)
    {
        for (var i = 0; i < bags.Length; i++)
        {
            if (RemoveFromCells(bags[i], item))
            {
                return true;
            }
        }
        return false;
    }

    private static bool RemoveFromCells(Outfit?[] cells, Outfit item)
    {
        for (var j = 0; j < cells.Length; j++)
        {
            if (ReferenceEquals(cells[j], item))
            {
                cells[j] = null;
                return true;
            }
        }
        return false;
    }
}
