/*
 * Searches, fills, clears and sorts the item bags and the two skill bags. The item bag methods
 * skip locked bags, so what lies in those is neither found, moved nor cleared; skill bags have no
 * such check. Sort gathers the outfits, merges material stacks, orders the list, empties the cells
 * and puts the outfits back from the first cell on. Two flags hold back a repeated sort:
 * _disableSort, which a delayed AllowSort lifts, and IsInventorySorted.
 */
using Varnhold.Core.Delays;
using Varnhold.Core.Scenes;
using Varnhold.Core.Sound;
using Varnhold.Engine.Loop;

namespace Varnhold.Inventory.Screens;

public sealed partial class InventoryController
{
    private const float SORT_COOLDOWN = 1f;

    /// <summary>
    /// Counts free cells and not items; a locked bag adds nothing even when its cells are empty.
    /// </summary>
    public int GetTotalItemsInventoryEmptySlots()
    {
        var count = 0;
        for (var b = 0; b < _itemsBags.Length; b++)
        {
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < _itemsBags[b].Count; i++)
            {
                if (IsFree(_itemsBags[b][i]))
                {
                    count++;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// Goes through bags and then cells in order, so the earliest free cell wins; null means that
    /// no usable cell is free.
    /// </summary>
    public InventorySlotHolder? GetFirstEmptyInventorySlot(bool isSkillInventory)
    {
        var bags = isSkillInventory ? _skillsBag : _itemsBags;
        for (var b = 0; b < bags.Length; b++)
        {
            if (!isSkillInventory && OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < bags[b].Count; i++)
            {
                if (IsFree(bags[b][i]))
                {
                    return bags[b][i];
                }
            }
        }
        return null;
    }

    /// <summary>
    /// A cell can still point to a slot that has been destroyed. Such a cell counts as free, or it
    /// could not be filled again.
    /// </summary>
    private static bool IsFree(InventorySlotHolder cell) => cell.Content is null || cell.Content.IsDestroyed;

    /// <summary>
    /// Matches by ID alone, so a cell is found even when its item has no quantity.
    /// GetQuantityHolder is the stricter search.
    /// </summary>
    public InventorySlotHolder? FindSlotByItemID(Outfit item)
    {
        for (var b = 0; b < _itemsBags.Length; b++)
        {
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < _itemsBags[b].Count; i++)
            {
                if (GetSlotOutfit(_itemsBags[b][i]) is { } there && there.ID == item.ID)
                {
                    return _itemsBags[b][i];
                }
            }
        }
        return null;
    }

    public InventorySlotHolder? HasSameOutfitWithQuantityHolder(Outfit item) => FindSlotByItemID(item);

    public bool HasSameOutfitWithQuantity(Outfit item) => GetQuantityHolder(item) is not null;

    /// <summary>
    /// Asks for a quantity on both sides: the given item is tested here, the stored one in
    /// GetQuantityHolder. HasSameOutfitWithQuantity tests the stored one alone.
    /// </summary>
    public InventorySlotHolder? GetQuantitySlotHolder(Outfit item) => item.GetQuantity() > 0 ? GetQuantityHolder(item) : null;

    private InventorySlotHolder? GetQuantityHolder(Outfit item)
    {
        for (var b = 0; b < _itemsBags.Length; b++)
        {
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < _itemsBags[b].Count; i++)
            {
                // A cell with the right ID but a quantity of zero is passed over, and the search
                // goes on to later cells.
                if (GetSlotOutfit(_itemsBags[b][i]) is { } there && there.ID == item.ID && there.GetQuantity() > 0)
                {
                    return _itemsBags[b][i];
                }
            }
        }
        return null;
    }

    public static bool IsStackableSlot(Outfit? a, Outfit? b) =>
        a is not null && b is not null && a.GetQuantity() > 0 && b.GetQuantity() > 0 && a.ID == b.ID;

    /// <summary>
    /// The result is a number of cells and not of units: one stack of 50 counts 1, and two stacks
    /// of the same ID count 2.
    /// </summary>
    public int GetExistedMaterials(List<Outfit> items)
    {
        var count = 0;
        for (var b = 0; b < _itemsBags.Length; b++)
        {
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < _itemsBags[b].Count; i++)
            {
                if (GetSlotOutfit(_itemsBags[b][i]) is { } there && OutfitsManager.IsCraftMaterial(there) && HasID(items, there.ID))
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static bool HasID(List<Outfit> items, string id)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].ID == id)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Puts an item into the bags, joining a stack of the same item when it has a quantity.</summary>
    public void PutQuantityContentIntoInventory(Outfit item)
    {
        var found = FindSlotByItemID(item);
        InventorySlotHolder? target;
        // An item without a quantity does not join a stack, even if its ID is already in a bag; it
        // goes to the first free cell instead.
        if (found is not null && item.GetQuantity() > 0)
        {
            var old = found.Content!;
            // The incoming outfit becomes the joined stack and replaces the old one: 3 stored and
            // 2 incoming make 5. The old quantity has to be read before the cell is cleared below.
            item.SetQuantity(old.Outfit!.GetQuantity() + item.GetQuantity());
            item.IsNew = true;
            ClearAndInitSlot(found);
            target = found;
        }
        else
        {
            target = GetFirstEmptyInventorySlot(false);
        }
        // The target is null when no cell is free, and then the item is not placed.
        if (target is not null)
        {
            PutContentInSlot(target, item, false);
        }
    }

    /// <summary>Orders the unlocked bags: special crystals, big crystals, crystals, powders, then items by type, rarity, level.</summary>
    public void Sort()
    {
        // IsInventorySorted blocks a further sort even after the cooldown has passed, because
        // AllowSort does not touch it.
        if (_disableSort || IsInventorySorted)
        {
            return;
        }
        // An older timer is stopped first, so that it cannot lift the block early in the middle of
        // the new cooldown.
        _sortRoutine?.Stop();
        _sortRoutine = this.Invoke(SORT_COOLDOWN, AllowSort);
        var materials = new List<Outfit>();
        var items = new List<Outfit>();
        for (var b = 0; b < _itemsBags.Length; b++)
        {
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < _itemsBags[b].Count; i++)
            {
                if (GetSlotOutfit(_itemsBags[b][i]) is { } item)
                {
                    (OutfitsManager.IsCraftMaterial(item) ? materials : items).Add(item);
                }
            }
        }
        // Empty bags end the sort before the sound, the save and the flags.
        if (materials.Count == 0 && items.Count == 0)
        {
            return;
        }
        // Materials are kept apart until here because their stacks are merged first; the joined
        // list then gets a single order.
        MergeSameCraftMaterials(materials);
        items.AddRange(materials);
        var ordered = StableOrder(items);
        // Clearing destroys the slot objects, so it must wait until the outfits have been gathered
        // in the lists.
        ClearAllInventory();
        var next = 0;
        for (var b = 0; b < _itemsBags.Length && next < ordered.Count; b++)
        {
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < _itemsBags[b].Count && next < ordered.Count; i++)
            {
                // There is room for the whole list: the outfits came from these same unlocked
                // cells, and merging can just lower their number.
                PutContentInSlot(_itemsBags[b][i], ordered[next++], false);
            }
        }
        PlaySound.InventorySort();
        SaveInventoryAndEquipment();
        // Set after the timer has been started, so the block holds until AllowSort runs.
        _disableSort = true;
        IsInventorySorted = true;
        OnInventorySort?.Invoke();
    }

    private void AllowSort() => _disableSort = false;

    /// <summary>
    /// List.Sort does not keep equal elements in order, so each item carries its old index as the
    /// last key. Without it, equal items could change places from one sort to the next.
    /// </summary>
    private static List<Outfit> StableOrder(List<Outfit> items)
    {
        var keyed = new List<(Outfit Item, int Index)>(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            keyed.Add((items[i], i));
        }
        keyed.Sort(static (a, b) =>
        {
            var c = SortKey(a.Item).CompareTo(SortKey(b.Item));
            if (c == 0)
            {
                // The operands are swapped to sort downwards, as for the level below: among items
                // of equal type and rarity, level 30 comes before level 12.
                c = ((int)b.Item.RarityLevel).CompareTo((int)a.Item.RarityLevel);
            }
            if (c == 0)
            {
                c = b.Item.ItemLevel.CompareTo(a.Item.ItemLevel);
            }
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        var ordered = new List<Outfit>(keyed.Count);
        for (var i = 0; i < keyed.Count; i++)
        {
            ordered.Add(keyed[i].Item);
        }
        return ordered;
    }

    // The first five keys (false before true) put the special crystal, big crystals, crystals and powders first.
    private static long SortKey(Outfit item)
    {
        var group = OutfitsManager.IsSpecialMaterial(item) ? 0
            : item.Type == OutfitType.BigCrystal ? 1
            : item.Type == OutfitType.Crystal ? 2
            : item.Type == OutfitType.Powder ? 3
            : 4;
        // The group sits above the low 32 bits, so it outweighs the type, which orders items
        // within a group. Group 4 with type value 7 gives 17179869191. The cast to long is needed
        // because an int shifted by 32 is not shifted at all in C#.
        return ((long)group << 32) + (int)item.Type;
    }

    /// <summary>Joins same-ID stacks of plain craft materials; the keepers go to the end of the list.</summary>
    public static void MergeSameCraftMaterials(List<Outfit> materials)
    {
        if (materials.Count == 0)
        {
            return;
        }
        var keepers = new List<Outfit>();
        var merged = new HashSet<string>();
        for (var i = 0; i < materials.Count; i++)
        {
            var id = materials[i].ID;
            // This ID was already summed into an earlier keeper; adding it again would count its
            // units twice.
            if (merged.Contains(id))
            {
                continue;
            }
            // The first stack of an ID takes up the quantities of the later ones and is changed in
            // place. Stacks A 2, B 1, A 3 end as B 1, A 5.
            var keeper = materials[i];
            var joined = false;
            for (var j = i + 1; j < materials.Count; j++)
            {
                if (materials[j].ID == id)
                {
                    keeper.SetQuantity(keeper.GetQuantity() + materials[j].GetQuantity());
                    joined = true;
                }
            }
            if (joined)
            {
                merged.Add(id);
                keepers.Add(keeper);
            }
        }
        if (keepers.Count == 0)
        {
            return;
        }
        // This removes the keepers too, since they share the merged IDs; the next line puts them
        // back once. IDs with a single stack keep their places.
        materials.RemoveAll(m => merged.Contains(m.ID));
        materials.AddRange(keepers);
    }

    public void ResetSortAllow(bool reset)
    {
        // Stopping the timer cancels the pending AllowSort, so from here the block is lifted just
        // when reset is true.
        _sortRoutine?.Stop();
        _sortRoutine = null;
        if (reset)
        {
            _disableSort = false;
        }
    }

    public void ToggleSortButton(bool isOn)
    {
        // Hotseat scenes and the skills view have no sorting, so a request to show the button is
        // turned into hiding it.
        if (ScenesLoader.IsHotseatScene || IsInSkills)
        {
            isOn = false;
        }
        SortButton?.ToggleButton(isOn);
    }

    public void ToggleSortInteraction(bool isOn)
    {
        // A button that is hidden, itself or through a parent, is left as it is.
        if (SortButton is { } button && button.SceneObject.ActiveInHierarchy)
        {
            button.ToggleSortButtonInteraction(isOn);
        }
    }

    public void ClearInventoryBag(int bag)
    {
        // An index out of range or a locked bag is ignored, so ClearAllInventory can pass each
        // index without checks of its own.
        if (bag < 0 || bag >= _itemsBags.Length || OutfitsManager.IsBagLocked(bag))
        {
            return;
        }
        ClearCells(_itemsBags[bag]);
    }

    public void ClearAllInventory()
    {
        for (var b = 0; b < _itemsBags.Length; b++)
        {
            ClearInventoryBag(b);
        }
    }

    public void ClearSkillsInventoryBag(int bag)
    {
        if (bag >= 0 && bag < _skillsBag.Length)
        {
            ClearCells(_skillsBag[bag]);
        }
    }

    public void ClearAllSkillsInventory()
    {
        // A bag that does not exist is skipped by the range check in ClearSkillsInventoryBag.
        ClearSkillsInventoryBag(0);
        ClearSkillsInventoryBag(1);
    }

    /// <summary>Console: every free cell of the unlocked bags gets a random item; then the screen saves.</summary>
    public void FillInventoryWithItems()
    {
        for (var b = 0; b < _itemsBags.Length; b++)
        {
            if (OutfitsManager.IsBagLocked(b))
            {
                continue;
            }
            for (var i = 0; i < _itemsBags[b].Count; i++)
            {
                // The free test comes first, so no random item is drawn for an occupied cell; a
                // failed clone leaves the cell empty.
                if (!IsFree(_itemsBags[b][i]) || Outfit.CloneWithParameters(OutfitsManager.GetRandomOutfit()) is not { } item)
                {
                    continue;
                }
                // Arrows and craft materials get a stack size, special materials a fixed rarity,
                // and other items random properties. An item that is both a craft and a special
                // material would take the first branch.
                if (item.Type == OutfitType.Arrow || OutfitsManager.IsCraftMaterial(item))
                {
                    item.SetQuantity(GameRandom.Range(1, 11));
                }
                else if (OutfitsManager.IsSpecialMaterial(item))
                {
                    item.RarityLevel = ItemRarity.Legendary;
                }
                else
                {
                    item.SetRandomStuff();
                }
                PutContentInSlot(_itemsBags[b][i], item, false);
            }
        }
        // One save after the loops covers the whole fill instead of one for each cell.
        SaveInventoryAndEquipment();
    }

    /// <summary>Console: every free cell of both skill bags gets a random skill; then the screen saves.</summary>
    public void FillSkillInventoryWithItems()
    {
        for (var k = 0; k < _skillsBag.Length; k++)
        {
            for (var i = 0; i < _skillsBag[k].Count; i++)
            {
                if (IsFree(_skillsBag[k][i]) && Outfit.CloneWithParameters(OutfitsManager.GetRandomSkillOutfit()) is { } skill)
                {
                    PutContentInSlot(_skillsBag[k][i], skill, false);
                }
            }
        }
        SaveInventoryAndEquipment();
    }

    private static void ClearCells(List<InventorySlotHolder> cells)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            // Empty cells and cells whose slot is already destroyed need no work; IsFree treats
            // both as free.
            if (cell.Content is { IsDestroyed: false } slot)
            {
                // The background is reset while the slot still exists, because the call takes the
                // slot as its argument.
                cell.SetUnequippedHolderBackground(slot);
                // Detached before the destruction, so the slot is no longer a child of the cell
                // when a new one is put in, as Sort does right after clearing.
                slot.Transform.SetParent(null, false);
                Engine.Scenes.SceneObject.Destroy(slot.SceneObject);
                cell.Content = null;
            }
        }
    }
}
