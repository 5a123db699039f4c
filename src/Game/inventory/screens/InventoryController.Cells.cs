/*
 * Moves items between a hero's stored equipment record and the cells on the inventory screen. The
 * Get methods collect cells into lists whose order matters, because a cell's list index is also
 * its index in the record. InitInventoryItems empties the cells, binds them to this controller,
 * fills them from the record and saves; SaveInventoryAndEquipment goes the other way and builds a
 * new record from what the cells hold. The cell lists must be collected before a fill, and the
 * _filled flag blocks saves until the first fill is complete. The remaining methods answer
 * questions about cells and clear "new" marks.
 */
using System.Globalization;
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Core.Sprites;
using Varnhold.Engine.Diagnostics;
using Varnhold.Engine.Scenes;
using Varnhold.Progression;
using Varnhold.UI.Localization;

namespace Varnhold.Inventory.Screens;

public sealed partial class InventoryController
{
    /// <summary>
    /// Callers spread this into a new list for each cell, so changing one cell's SupportedTypes
    /// does not reach this shared list or the other cells.
    /// </summary>
    private static readonly List<OutfitType> _skillTypes = [OutfitType.Skill, OutfitType.SkillShield];

    /// <summary>Re-reads the active cells of the four item bags (also after a bag is bought).</summary>
    public void GetItemBags()
    {
        for (var b = 0; b < _itemsBags.Length; b++)
        {
            // Emptying first makes a repeated call safe from duplicates. A bag with no root keeps
            // an empty list, which the save takes as a sign to keep the stored bag.
            _itemsBags[b].Clear();
            if (b < InventorySlotsHolder.Count && InventorySlotsHolder[b] is { } root)
            {
                // A page is shown only while its tab is chosen; its own cells count, whatever the page shows.
                var cells = root.SceneObject.GetComponentsInChildren<InventorySlotHolder>(true);
                for (var i = 0; i < cells.Count; i++)
                {
                    // Only active cells get an index, and that index is the position in the stored
                    // bag. With cells A, B and C where B is inactive, C sits at index 1 and shows
                    // entry 1.
                    if (cells[i].SceneObject.ActiveSelf)
                    {
                        _itemsBags[b].Add(cells[i]);
                    }
                }
            }
        }
    }

    private void GetSkillsBag()
    {
        for (var k = 0; k < _skillsBag.Length; k++)
        {
            _skillsBag[k].Clear();
            if (k < SkillInventorySlotsHolder.Count && SkillInventorySlotsHolder[k] is { } root)
            {
                // Inactive cells are taken too and none are filtered out, unlike in the item bags,
                // so the index here follows the plain order of the cells below the root.
                var cells = root.SceneObject.GetComponentsInChildren<InventorySlotHolder>(true);
                for (var i = 0; i < cells.Count; i++)
                {
                    cells[i].SupportedTypes = [.. _skillTypes];
                    _skillsBag[k].Add(cells[i]);
                }
            }
        }
    }

    private void GetCraftSlots()
    {
        // Without a craft controller the list stays empty, and the save then carries over the
        // stored craft items.
        _craftSlots.Clear();
        if (CraftController is { } craft)
        {
            // Capped at CraftSlotsCount because the save writes an array of just that length; a
            // cell beyond it would show an item that is never stored.
            for (var i = 0; i < craft.CraftSlots.Count && i < OutfitsManager.CraftSlotsCount; i++)
            {
                _craftSlots.Add(craft.CraftSlots[i]);
            }
        }
    }

    /// <summary>
    /// Builds the list that decides what counts as equipped in IsContentInEquippedItemSlot and
    /// FlagEquippedItemsAsSeen. The pet cell is not added here, although ClearSlots and the save do
    /// handle it.
    /// </summary>
    private void AddAllEquipmentSlotHolders()
    {
        AllEquipmentSlotHolders.Clear();
        AddIfSet(Slot1);
        AddIfSet(Slot2);
        AddIfSet(Slot3);
        AddIfSet(ArmorSlot);
        AddIfSet(HelmetSlot);
        AddIfSet(SecondSlot);
        AddIfSet(WingsSlot);
    }

    private void AddIfSet(InventorySlotHolder? cell)
    {
        if (cell is not null)
        {
            AllEquipmentSlotHolders.Add(cell);
        }
    }

    /// <summary>Clears and binds the eight equipment cells; runs whenever the spawner brings a new hero.</summary>
    public void ClearSlots(Character? spawned = null)
    {
        ClearAndInitSlot(Slot1);
        ClearAndInitSlot(Slot2);
        ClearAndInitSlot(Slot3);
        ClearAndInitSlot(HelmetSlot);
        ClearAndInitSlot(ArmorSlot);
        ClearAndInitSlot(SecondSlot);
        ClearAndInitSlot(WingsSlot);
        ClearAndInitSlot(PetSlot);
    }

    public void ClearAndInitSlot(InventorySlotHolder? cell)
    {
        if (cell is null)
        {
            return;
        }
        var children = cell.Transform.GetChildren();
        // Only children that carry an InventorySlot are removed, so the cell's other child objects
        // stay in place.
        for (var i = children.Length - 1; i >= 0; i--)
        {
            var child = children[i].SceneObject;
            if (child.GetComponent<InventorySlot>() is not null)
            {
                // Detaching before Destroy takes the old item out of the cell's children at once,
                // whenever the destruction itself takes effect.
                child.Transform.SetParent(null, false);
                SceneObject.Destroy(child);
            }
        }
        // Both references must go along with the destroyed items, before Init binds the cell
        // again; otherwise the cell would still point at a removed slot.
        cell.Content = null;
        cell.DefaultContent = null;
        cell.Init(this);
    }

    /// <summary>Fills every cell from the owner's record, then saves it back.</summary>
    public void InitInventoryItems()
    {
        if (CurrentCharacter is not { } hero)
        {
            return;
        }
        // Clearing touches only the cells, not the record, so the record can still be read further
        // down. Without it, a second fill would stack new items on top of the old ones.
        ClearSlots();
        ForEachBagCell(_itemsBags, ClearAndInitSlot);
        InitCraftSlots();
        ClearAndInitChestSlots();
        for (var i = 0; i < Skills.Count; i++)
        {
            ClearAndInitSlot(Skills[i]);
        }
        ForEachBagCell(_skillsBag, ClearAndInitSlot);
        for (var i = 0; i < _craftSlots.Count; i++)
        {
            ClearAndInitSlot(_craftSlots[i]);
        }
        // For an unsupported class the fill ends here: the cells are already empty, nothing is put
        // in them, and this call does not save.
        if (!SetPlayerKindAndLevel())
        {
            return;
        }
        var record = OutfitsManager.GetInventory(hero.AsOwner);
        FillFixed(HelmetSlot, OutfitsManager.DefaultHelmet, record.Helmet, OutfitType.Helmet);
        FillFixed(ArmorSlot, OutfitsManager.DefaultArmor, record.Armor, OutfitType.Armor);
        FillFixed(WingsSlot, OutfitsManager.DefaultWings, record.Wings, OutfitType.Wings);
        FillFixed(PetSlot, OutfitsManager.DefaultPet, record.Pet, OutfitType.Pet);
        for (var i = 0; i < Skills.Count; i++)
        {
            Skills[i].SupportedTypes = [.. _skillTypes];
        }
        InitClassCells(hero.Kind, record);
        for (var i = 0; i < Skills.Count && i < record.Skills.Length; i++)
        {
            // An empty record entry makes PutContentInSlot return null, so the pad and scale
            // change only for cells that really received a skill.
            if (PutContentInSlot(Skills[i], record.Skills[i], false) is not null)
            {
                Skills[i].TogglePad(false);
                Skills[i].SetEquippedSkillScale();
            }
        }
        // A record without bags of its own shows the common ones. The save reads with the same
        // fallback, so both sides must change together.
        var bags = record.Inventory ?? OutfitsManager.CommonInventory;
        for (var b = 0; b < _itemsBags.Length && b < bags.Length; b++)
        {
            // Cells of a locked bag stay empty even if the record has items there; the save copies
            // those items over instead of reading the cells.
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            // Both limits are needed, since the number of active cells and the length of the
            // stored array can differ.
            for (var j = 0; j < _itemsBags[b].Count && j < bags[b].Length; j++)
            {
                PutContentInSlot(_itemsBags[b][j], bags[b][j], false);
            }
        }
        InitChestSlots(record);
        for (var k = 0; k < _skillsBag.Length && k < record.SkillsBag.Length; k++)
        {
            for (var j = 0; j < _skillsBag[k].Count && j < record.SkillsBag[k].Length; j++)
            {
                PutContentInSlot(_skillsBag[k][j], record.SkillsBag[k][j], false);
            }
        }
        var craftItems = record.CraftSlots ?? OutfitsManager.CommonCraftSlots;
        for (var j = 0; j < _craftSlots.Count && j < craftItems.Length; j++)
        {
            PutContentInSlot(_craftSlots[j], craftItems[j], false);
        }
        // Must be set before the save on the next line, which returns early while the flag is
        // false.
        _filled = true;
        SaveInventoryAndEquipment();
    }

    private void FillFixed(InventorySlotHolder? cell, Outfit? fallback, Outfit? item, OutfitType type)
    {
        if (cell is null)
        {
            return;
        }
        // The placeholder goes in first and the real item follows only if its ID differs. With a
        // default of ID 5, a stored 5 leaves just the placeholder, while a stored 9 adds a second
        // slot item that becomes the cell's Content.
        PutContentInSlot(cell, fallback, true);
        if (item is not null && item.ID != fallback?.ID)
        {
            PutContentInSlot(cell, item, false);
        }
        cell.SupportedTypes = [type];
    }

    /// <summary>
    /// Sets the accepted types of the four class-dependent cells, then fills them through InitSlot.
    /// A new class needs a case here and must also be accepted by SetPlayerKindAndLevel, or the
    /// fill stops before it gets this far.
    /// </summary>
    private void InitClassCells(CharacterKind kind, OutfitsManager.EquipmentData record)
    {
        switch (kind)
        {
            case CharacterKind.Archer:
                SetTypes(Slot1, OutfitType.Bow);
                SetTypes(Slot2, OutfitType.Arrow);
                SetTypes(Slot3, OutfitType.Arrow);
                SetTypes(SecondSlot, OutfitType.Quiver);
                break;
            case CharacterKind.Throwr:
                SetTypes(Slot1, OutfitType.Spear, OutfitType.Axe, OutfitType.Shuriken);
                SetTypes(Slot2, OutfitType.Spear, OutfitType.Axe, OutfitType.Shuriken);
                SetTypes(Slot3, OutfitType.Spear, OutfitType.Axe, OutfitType.Shuriken);
                SetTypes(SecondSlot, OutfitType.Shield);
                break;
            case CharacterKind.Wizard:
                SetTypes(Slot1, OutfitType.Orb, OutfitType.Wand, OutfitType.Staff);
                SetTypes(Slot2, OutfitType.Orb, OutfitType.Wand, OutfitType.Staff);
                SetTypes(Slot3, OutfitType.Orb, OutfitType.Wand, OutfitType.Staff);
                SetTypes(SecondSlot, OutfitType.SpellBook);
                break;
            default:
                // The gunner has no weapon cells of its own yet: its authored lists stay and nothing is shown.
                return;
        }
        InitSlot(SecondSlot, OutfitsManager.GetDefaultSecondary(kind), record.Second);
        InitSlot(Slot1, OutfitsManager.GetDefaultWeapon(kind), record.Slot1);
        // For an archer the second and third cells fall back to the default arrow; for the other
        // classes that get here they share the first cell's default weapon.
        var ammo = kind == CharacterKind.Archer ? OutfitsManager.DefaultArrow : OutfitsManager.GetDefaultWeapon(kind);
        InitSlot(Slot2, ammo, record.Slot2);
        InitSlot(Slot3, ammo, record.Slot3);
    }

    private static void SetTypes(InventorySlotHolder? cell, params OutfitType[] types)
    {
        if (cell is not null)
        {
            // Each call makes a new list, so cells given the same types do not share one.
            cell.SupportedTypes = [.. types];
        }
    }

    /// <summary>Shows an item in a cell as a new slot item; a placeholder when <paramref name="isDefaultContent"/>.</summary>
    public InventorySlot? PutContentInSlot(InventorySlotHolder? cell, Outfit? item, bool isDefaultContent)
    {
        // Null is accepted for the cell and the item, so callers can pass record entries straight
        // in without checking for empty ones.
        if (cell is null || item is null || ContentTemplate is null)
        {
            return null;
        }
        var slot = SceneObject.Instantiate(ContentTemplate, cell.Transform);
        // The copy is switched on explicitly, so it shows even when the template itself is kept
        // inactive.
        slot.SceneObject.SetActive(true);
        slot.CurrentHolder = cell;
        slot.RootHolder = _thisRT;
        slot.IsDefaultOutfit = isDefaultContent;
        // Only a real item becomes the cell's Content. A placeholder is marked through
        // IsDefaultOutfit instead, which keeps it apart from items that belong to the hero.
        if (!isDefaultContent)
        {
            cell.Content = slot;
        }
        // Holder, root and placeholder flag are assigned above, so they are already in place when
        // Init and EquipSlotInHolder run.
        slot.Init(item);
        slot.EquipSlotInHolder(cell);
        if (!isDefaultContent)
        {
            cell.SetItemRarityImage(SpritesManager.GetInventoryItemRaritySprite(item.RarityLevel));
        }
        return slot;
    }

    /// <summary>Placeholder plus equipped item of a class-dependent cell.</summary>
    public void InitSlot(InventorySlotHolder? cell, Outfit? fallback, Outfit? current)
    {
        if (cell is null)
        {
            return;
        }
        // A cell that still holds live content with an ID other than the fallback's gets no new
        // item; its content is only marked as default. Content that is destroyed, or that has the
        // fallback's ID, goes on to the normal fill below.
        if (cell.Content is { IsDestroyed: false } shown && fallback is not null && shown.Outfit?.ID != fallback.ID)
        {
            shown.IsDefaultOutfit = true;
            return;
        }
        if (fallback is not null)
        {
            PutContentInSlot(cell, fallback, true);
            // An item equal to the fallback is already represented by the placeholder, so it is
            // not placed twice.
            if (current is not null && current.ID != fallback.ID)
            {
                PutContentInSlot(cell, current, false);
            }
            return;
        }
        // With neither a fallback nor an item there is nothing to show: the cell is left as it is
        // and the error is logged.
        if (current is null)
        {
            Log.Error("No outfit");
            return;
        }
        PutContentInSlot(cell, current, false);
    }

    /// <summary>The item of a cell; none when it is empty or holds only its placeholder.</summary>
    public static Outfit? GetSlotOutfit(InventorySlotHolder? cell) =>
        cell is null || cell.IsSlotEmpty() ? null : cell.Content!.Outfit;

    /// <summary>
    /// Empties and rebinds one bag's cells without refilling them or saving; an index out of range
    /// is ignored. Refill the bag before the next save, because an unlocked bag is stored as its
    /// cells stand.
    /// </summary>
    public void ReInitBag(int bag)
    {
        if (bag >= 0 && bag < _itemsBags.Length)
        {
            for (var i = 0; i < _itemsBags[bag].Count; i++)
            {
                ClearAndInitSlot(_itemsBags[bag][i]);
            }
        }
    }

    public void CheckBags()
    {
        for (var i = 0; i < ItemsTabs.Count; i++)
        {
            ItemsTabs[i].InitLockedTab();
        }
    }

    private void InitCraftSlots()
    {
        if (CraftController is { } craft)
        {
            craft.InitSlots();
            // The buttons are set up one frame later, after the running fill has ended, so code in
            // the fill cannot count on them yet.
            this.InvokeNextFrame(craft.InitButtons);
        }
    }

    /// <summary>Stores the cells as the owner's record.</summary>
    public void SaveInventoryAndEquipment()
    {
        if (CurrentCharacter is not { } hero || !HasFilledCells())
        {
            return;
        }
        var owner = hero.AsOwner;
        // The old record is needed for the parts the cells cannot supply: locked bags, and bags or
        // craft slots with no collected cells.
        var before = OutfitsManager.GetInventory(owner);
        // Built from scratch rather than by editing the old record. A cell that holds no item of
        // its own is stored as null.
        var record = new OutfitsManager.EquipmentData
        {
            Owner = owner,
            Armor = GetSlotOutfit(ArmorSlot),
            Helmet = GetSlotOutfit(HelmetSlot),
            Second = GetSlotOutfit(SecondSlot),
            Slot1 = GetSlotOutfit(Slot1),
            Slot2 = GetSlotOutfit(Slot2),
            Slot3 = GetSlotOutfit(Slot3),
            Wings = GetSlotOutfit(WingsSlot),
            Pet = GetSlotOutfit(PetSlot),
            Skills = Read(Skills, OutfitsManager.EquippedSkillsCount),
            CraftSlots = _craftSlots.Count > 0 ? Read(_craftSlots, OutfitsManager.CraftSlotsCount) : before.CraftSlots,
            SkillsBag = new Outfit?[_skillsBag.Length][],
            Inventory = new Outfit?[_itemsBags.Length][],
        };
        for (var k = 0; k < _skillsBag.Length; k++)
        {
            // An empty cell list means the cells were not found, not that the bag is empty, so the
            // stored contents are kept instead of being wiped.
            record.SkillsBag[k] = _skillsBag[k].Count > 0 ? Read(_skillsBag[k], _skillsBag[k].Count) : Kept(before.SkillsBag, k);
        }
        var bags = before.Inventory ?? OutfitsManager.CommonInventory;
        for (var b = 0; b < _itemsBags.Length; b++)
        {
            // The screen never shows a locked bag, but the manager may have put an item there: it goes through as it is.
            record.Inventory[b] = OutfitsManager.IsBagLocked(b) || _itemsBags[b].Count == 0 ? Kept(bags, b) : Read(_itemsBags[b], _itemsBags[b].Count);
        }
        OutfitsManager.SetInventory(owner, record);
    }

    // Until the first fill has run, the cells hold nothing of the record and must not overwrite it.
    private bool HasFilledCells() => _filled;

    /// <summary>
    /// Copies the array but not the items, so the new record has its own bag array that refers to
    /// the same Outfit objects. An index past the stored bags gives an empty bag of BagSlotsCount
    /// entries.
    /// </summary>
    private static Outfit?[] Kept(Outfit?[][] bags, int index) =>
        index < bags.Length ? (Outfit?[])bags[index].Clone() : new Outfit?[OutfitsManager.BagSlotsCount];

    /// <summary>
    /// Keeps positions and always returns the requested length. With length 3 and two cells, the
    /// second one filled, the result is null, item, null.
    /// </summary>
    private static Outfit?[] Read(List<InventorySlotHolder> cells, int length)
    {
        var items = new Outfit?[length];
        for (var i = 0; i < length && i < cells.Count; i++)
        {
            items[i] = GetSlotOutfit(cells[i]);
        }
        return items;
    }

    /// <summary>
    /// Resets bag, skill and craft cells; the equipment cells are not touched and nothing is saved.
    /// </summary>
    private void ResetInventory()
    {
        ForEachBagCell(_itemsBags, ResetCell);
        ForEachBagCell(_skillsBag, ResetCell);
        for (var i = 0; i < Skills.Count; i++)
        {
            Skills[i].ResetAll();
        }
        for (var i = 0; i < _craftSlots.Count; i++)
        {
            _craftSlots[i].ResetAll();
        }
    }

    private static void ResetCell(InventorySlotHolder cell) => cell.ResetAll();

    /// <summary>
    /// Walks bag by bag and cell by cell. The action must not add or remove cells in these lists,
    /// as the loop runs over them directly.
    /// </summary>
    private static void ForEachBagCell(List<InventorySlotHolder>[] bags, Action<InventorySlotHolder> action)
    {
        for (var b = 0; b < bags.Length; b++)
        {
            for (var i = 0; i < bags[b].Count; i++)
            {
                action(bags[b][i]);
            }
        }
    }

    /// <summary>The hero's class name, level line and picture; false for a kind the screen has no cells for.</summary>
    public bool SetPlayerKindAndLevel()
    {
        if (CurrentCharacter is not { } hero)
        {
            return false;
        }
        var kind = hero.Kind;
        // The gunner passes this check although InitClassCells has nothing for it, so its helmet,
        // armor, bags and skills are still filled.
        if (kind is not (CharacterKind.Archer or CharacterKind.Throwr or CharacterKind.Wizard or CharacterKind.Gunner))
        {
            Log.Error("InventoryController: no cells for the class " + kind);
            return false;
        }
        // Each of the three display parts is optional; a missing one is skipped and the result is
        // still true.
        if (PlayerKindText is { } kindText)
        {
            kindText.Value = PlayersManager.GetCharacterKindString(kind);
        }
        if (PlayerLevelText is { } levelText)
        {
            levelText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Strings.Level, PlayersManager.GetLevel(kind));
        }
        if (PlayerClassImage is { } image)
        {
            image.Sprite = SpritesManager.GetClassSprite(kind);
        }
        return true;
    }

    public void FlagEquippedItemsAsSeen()
    {
        for (var i = 0; i < AllEquipmentSlotHolders.Count; i++)
        {
            AllEquipmentSlotHolders[i].FlagAsSeen();
        }
    }

    public void FlagEquippedSkillsAsSeen()
    {
        for (var i = 0; i < Skills.Count; i++)
        {
            Skills[i].FlagAsSeen();
        }
    }

    /// <summary>
    /// An item without a current holder counts as not equipped.
    /// </summary>
    public bool IsContentInEquippedItemSlot(InventorySlot slot) =>
        slot.CurrentHolder is { } cell && AllEquipmentSlotHolders.Contains(cell);

    public bool IsContentInEquippedSkillSlot(InventorySlot slot) => slot.CurrentHolder is { } cell && Skills.Contains(cell);

    public bool IsInventorySkillSlotHolder(InventorySlotHolder cell) => Skills.Contains(cell);

    public bool SkillsContainsHolder(InventorySlotHolder cell) => Skills.Contains(cell);

    /// <summary>
    /// A locked bag reports nothing new even if the manager has put an item there, since its cells
    /// are not filled.
    /// </summary>
    public bool CheckBagForNewNotification(int bag) =>
        bag >= 0 && bag < _itemsBags.Length && !OutfitsManager.IsBagLocked(bag) && AnyNew(_itemsBags[bag]);

    public bool CheckSkillBagForNewNotification(int bag) => bag >= 0 && bag < _skillsBag.Length && AnyNew(_skillsBag[bag]);

    private static bool AnyNew(List<InventorySlotHolder> cells)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            // Empty cells and placeholders give no outfit here, so they cannot raise a badge.
            if (GetSlotOutfit(cells[i]) is { IsNew: true })
            {
                return true;
            }
        }
        return false;
    }

    public void MarkBagItemsAsSeen(bool isSkillsTab, int bag)
    {
        if (isSkillsTab)
        {
            // For skills the bag number is ignored and all skill bags are marked in one go.
            ForEachBagCell(_skillsBag, MarkSeen);
            return;
        }
        if (bag < 0 || bag >= _itemsBags.Length || OutfitsManager.IsBagLocked(bag))
        {
            return;
        }
        for (var i = 0; i < _itemsBags[bag].Count; i++)
        {
            MarkSeen(_itemsBags[bag][i]);
        }
    }

    public void MarkBagItemsAsSeen(bool isSkillsTab)
    {
        // LockedBags.Count serves as the number of bags, and the call below skips the locked ones.
        // On the skills tab each pass covers all skill bags again, whatever b is.
        for (var b = 0; b < OutfitsManager.LockedBags.Count; b++)
        {
            MarkBagItemsAsSeen(isSkillsTab, b);
        }
    }

    private static void MarkSeen(InventorySlotHolder cell)
    {
        // Cells whose item is not new are left alone, so repeated calls do no extra work on them.
        if (GetSlotOutfit(cell) is { IsNew: true })
        {
            cell.FlagAsSeen();
            cell.Content?.ToggleNotificationOnly(false);
        }
    }

    public void CheckForNewItems()
    {
        for (var i = 0; i < ItemsTabs.Count; i++)
        {
            // An unset entry in the tab list is skipped.
            ItemsTabs[i]?.CheckForNewItems();
        }
    }

    /// <summary>The chest bag's cells are emptied here before a fill; filled in by the chest bag.</summary>
    partial void ClearAndInitChestSlots();

    /// <summary>The chest bag's cells are filled here from the record.</summary>
    partial void InitChestSlots(OutfitsManager.EquipmentData record);
}
