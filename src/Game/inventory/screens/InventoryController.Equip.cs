/*
 * Moves items between the bags, the equipment cells and the skill cells, and keeps equipped shield
 * skills down to one. Equipping starts in EquipButtonClickHandle, which leads to a list of
 * candidate cells; GetEquipmentSlot picks one of them and PutToSlot makes the move. Unequipping
 * hands the Outfit to a bag first, then SetUnequipSettings empties the old cell and destroys the
 * slot object. OutfitDroppedHandle listens to InventorySlot.OnDropped while the screen is active,
 * so landings end in a save there as well. The cells themselves are the state being changed, so
 * each save has to come after the cells are updated.
 */
using Varnhold.Characters;
using Varnhold.Core.Delays;
using Varnhold.Progression;
using Varnhold.UI.Localization;
using Varnhold.UI.Popups;

namespace Varnhold.Inventory.Screens;

public sealed partial class InventoryController
{
    /// <summary>
    /// How long EquipSkill waits between swapping one shield for another and showing the warning
    /// about it.
    /// </summary>
    private const float SHIELD_WARNING_DELAY = 0.25f;

    /// <summary>The item window's Equip: skills to the skill cells, anything else to its equipment cell.</summary>
    public bool EquipButtonClickHandle(Outfit item, InventorySlot slot)
    {
        if (item.Type is OutfitType.Skill or OutfitType.SkillShield)
        {
            return EquipSkill(item, slot);
        }
        return EquipInventoryItem(slot);
    }

    /// <summary>
    /// False means nothing was moved and the class warning was shown. Both tests must pass: a cell
    /// with an empty type list satisfies IsItemSupportedType, but Supporting only returns cells
    /// that list the item's type by name.
    /// </summary>
    public bool EquipInventoryItem(InventorySlot slot)
    {
        if (IsItemSupportedType(slot) && FindAllSupportedEquipmentSlots(slot) is { } cells)
        {
            EquipItem(slot, cells);
            return true;
        }
        DifferentClassItem(slot.Outfit?.BelongsTo ?? CharacterKind.None);
        return false;
    }

    /// <summary>
    /// Returns true on both paths, so a caller can't tell from the result whether a cell was found.
    /// </summary>
    public bool EquipSkill(Outfit item, InventorySlot slot)
    {
        var shieldAt = GetEquippedShieldSlotIndex();
        // A second shield takes the place of the equipped one even when another cell is free. With
        // cells of skill, shield, empty, shieldAt is 1 and the new shield goes to cell 1, not to
        // the empty cell 2.
        if (item.Type == OutfitType.SkillShield && shieldAt >= 0)
        {
            var old = slot.CurrentHolder;
            slot.EquipSlotInHolder(Skills[shieldAt]);
            // The old cell is cleared only if it still points at this slot; if the move put
            // something else there, that content must survive.
            if (old is not null && old.Content == slot)
            {
                old.Content = null;
                old.SetContentSlotDefaultColor();
            }
            // CurrentHolder is read again because the move has changed it; the styling belongs to
            // the cell the shield landed in.
            if (slot.CurrentHolder is { } cell && slot.Outfit?.Type == OutfitType.SkillShield)
            {
                cell.SetEquippedSkillScale();
                cell.TogglePad(false);
                cell.ResetScale();
            }
            SaveInventoryAndEquipment();
            this.Invoke(SHIELD_WARNING_DELAY, ShowMoreThenOneShieldWarning);
            return true;
        }
        // With no free cell, GetEquipmentSlot falls back to the first one, so a skill equipped
        // over a full row lands on Skills[0].
        EquipItem(slot, Skills);
        return true;
    }

    public void EquipItem(InventorySlot slot, List<InventorySlotHolder> cells)
    {
        if (GetEquipmentSlot(cells, slot.Outfit) is not { } target)
        {
            return;
        }
        // An empty candidate list has already returned above, so from here a move takes place, the
        // bags count as unsorted and the save sees the new layout.
        PutToSlot(slot, target, true);
        IsInventorySorted = false;
        SaveInventoryAndEquipment();
    }

    /// <summary>The first empty cell, or one whose stack the item joins; else the first cell.</summary>
    public static InventorySlotHolder? GetEquipmentSlot(List<InventorySlotHolder> cells, Outfit? item)
    {
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            // The first match in list order wins, so a joinable stack in cell 0 is chosen ahead of
            // an empty cell 1. Content is read only after IsSlotEmpty has said no.
            if (cell.IsSlotEmpty() || (IsStackableSlot(cell.Content!.Outfit, item) && cell.IsAvailable))
            {
                return cell;
            }
        }
        return cells.Count > 0 ? cells[0] : null;
    }

    /// <summary>
    /// Passing false for isOldSlotEmpty leaves the old cell untouched, which a swap needs when
    /// another item has just been put there.
    /// </summary>
    public static void PutToSlot(InventorySlot slot, InventorySlotHolder target, bool isOldSlotEmpty)
    {
        // The old cell must be remembered before EquipSlotInHolder, since afterwards CurrentHolder
        // can no longer be relied on to name it.
        var old = slot.CurrentHolder;
        slot.EquipSlotInHolder(target);
        target.OutfitDroppedHandle(slot, target);
        slot.Outfit?.PlayInventoryDropSound();
        if (isOldSlotEmpty && old is not null && old.Content == slot)
        {
            old.Content = null;
            old.SetContentSlotDefaultColor();
        }
    }

    public bool IsItemSupportedType(InventorySlot slot)
    {
        if (slot.Outfit is not { } item)
        {
            return false;
        }
        for (var i = 0; i < AllEquipmentSlotHolders.Count; i++)
        {
            var types = AllEquipmentSlotHolders[i].SupportedTypes;
            if (types.Count == 0 || types.Contains(item.Type))
            {
                return true;
            }
        }
        return false;
    }

    public List<InventorySlotHolder>? FindAllSupportedEquipmentSlots(InventorySlot slot) => Supporting(AllEquipmentSlotHolders, slot);

    public List<InventorySlotHolder>? FindAllSupportedCraftSlots(InventorySlot slot) => Supporting(_craftSlots, slot);

    /// <summary>
    /// Gives null rather than an empty list when there is no item or no cell lists its type, so
    /// callers can use one null test for both.
    /// </summary>
    private static List<InventorySlotHolder>? Supporting(List<InventorySlotHolder> cells, InventorySlot slot)
    {
        if (slot.Outfit is not { } item)
        {
            return null;
        }
        List<InventorySlotHolder>? found = null;
        for (var i = 0; i < cells.Count; i++)
        {
            if (cells[i].SupportedTypes.Contains(item.Type))
            {
                (found ??= []).Add(cells[i]);
            }
        }
        return found;
    }

    /// <summary>The item window's Unequip: back into the bags (or the skill bags), joining a stack of the same item.</summary>
    public bool UnequipButtonClickHandle(Outfit item, InventorySlot slot, bool isInItemInventory)
    {
        var stack = GetQuantitySlotHolder(item);
        var joins = stack is not null && IsStackableSlot(item, stack.Content?.Outfit);
        var target = joins ? stack : GetFirstEmptyInventorySlot(!isInItemInventory);
        // With no stack to join and no empty cell, this leaves before anything has changed and the
        // item stays equipped.
        if (target is null)
        {
            return false;
        }
        IsInventorySorted = false;
        // Both branches pass on the Outfit, not the slot object, which is why SetUnequipSettings
        // can destroy the slot afterwards.
        if (joins)
        {
            PutQuantityContentIntoInventory(item);
        }
        else
        {
            PutContentInSlot(target, item, false);
        }
        SetUnequipSettings(slot);
        return true;
    }

    /// <summary>Takes an unequipped slot item out of its cell; the screen saves through the drop it raises.</summary>
    public void SetUnequipSettings(InventorySlot slot)
    {
        slot.Outfit?.PlayInventoryDropSound();
        var cell = slot.CurrentHolder;
        if (cell is not null)
        {
            // The background and rarity image are redone a frame later, after the steps below have
            // run. The cell may be destroyed in the meantime, hence the check.
            cell.InvokeNextFrame(() =>
            {
                if (!cell.IsDestroyed)
                {
                    cell.SetUnequippedHolderBackground(slot);
                    cell.SetItemRarityImage(cell.DefaultContent);
                }
            });
            cell.Content = cell.DefaultContent;
        }
        // Out of its cell first, so the save that the drop raises no longer counts it there.
        slot.CurrentHolder = null;
        slot.DropItemHandle();
        // The cell is put back on the slot once the drop has been raised; only the handlers of
        // that drop see the slot without a holder.
        slot.CurrentHolder = cell;
        if (cell is not null && cell.DefaultContent is null)
        {
            cell.ResetAll();
        }
        Engine.Scenes.SceneObject.Destroy(slot.SceneObject);
    }

    /// <summary>After every landing: one shield skill at most among the equipped skills, then the save.</summary>
    public void OutfitDroppedHandle(InventorySlot slot, InventorySlotHolder? cell)
    {
        HideBlocker();
        if (slot.Outfit is SkillOutfit { Type: OutfitType.SkillShield } && cell is not null && Skills.Contains(cell))
        {
            for (var i = 0; i < Skills.Count; i++)
            {
                var other = Skills[i];
                if (other != cell && GetSlotOutfit(other) is { Type: OutfitType.SkillShield })
                {
                    // The recount inside the callback matters when two other cells hold shields:
                    // both callbacks are queued, and each one drops its shield only if more than
                    // one is still equipped at that moment.
                    this.InvokeNextFrame(() =>
                    {
                        if (GetEquippedShieldsCount() > 1)
                        {
                            ShowMoreThenOneShieldWarning();
                            DropOffSkill(other);
                        }
                    });
                }
            }
        }
        // Saves the layout as it is now; a shield dropped in the next frame is saved again by
        // DropOffSkill.
        SaveInventoryAndEquipment();
    }

    public int GetEquippedShieldSlotIndex()
    {
        for (var i = 0; i < Skills.Count; i++)
        {
            if (GetSlotOutfit(Skills[i]) is { Type: OutfitType.SkillShield })
            {
                return i;
            }
        }
        return -1;
    }

    public int GetEquippedShieldsCount()
    {
        var count = 0;
        for (var i = 0; i < Skills.Count; i++)
        {
            if (GetSlotOutfit(Skills[i]) is { Type: OutfitType.SkillShield })
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>Moves an equipped skill into the first free skill-bag cell; with both bags full it stays.</summary>
    public void DropOffSkill(InventorySlotHolder cell)
    {
        if (cell.IsSlotEmpty() || GetFirstEmptyInventorySlot(true) is not { } free)
        {
            return;
        }
        var slot = cell.Content!;
        // The skill is moved to the free cell before the old cell is emptied, so the slot has a
        // holder throughout.
        slot.EquipSlotInHolder(free);
        free.OutfitDroppedHandle(slot, free);
        cell.Content = null;
        cell.ResetAll();
        SaveInventoryAndEquipment();
    }

    public static void DifferentClassItem(CharacterKind kind)
    {
        var lead = Localizations.GetTranslation("BELONGTO", "This item is only for ");
        // The tables trim their texts, so the space before the class name is put back here.
        if (lead.Length > 0 && lead[^1] != ' ')
        {
            lead += " ";
        }
        PopupsManager.ShowWarningPopup(lead + PlayersManager.GetCharacterKindString(kind), kind, null);
    }

    public static void ShowMoreThenOneShieldWarning() =>
        PopupsManager.ShowWarningPopup(Localizations.GetTranslation("ONESHILD", "Cannot equip more than one shield!"), CharacterKind.None, null);

    public static void WrongSlot() =>
        PopupsManager.ShowWarningPopup(Localizations.GetTranslation("WRONGSLT", "Wrong slot for this item"), CharacterKind.None, null);
}
