using Varnhold.Core.Delays;
using Varnhold.Engine.Scenes;

namespace Varnhold.Inventory.Screens;

// The craft cells' rule: Add from the item window, or a stack dragged onto an occupied craft cell.
public sealed partial class InventoryController
{
    private readonly List<Outfit> _materialQuery = [];

    /// <summary>The item window's Add while crafting: into the craft cells that take the item.</summary>
    public bool EquipCraftButtonClickHandle(InventorySlot slot)
    {
        if (FindAllSupportedCraftSlots(slot) is not { Count: > 0 } cells)
        {
            return false;
        }
        EquipCraftItem(slot, cells, false);
        return true;
    }

    /// <summary>The item window's Remove while crafting: back into the item bags, joining a stack of the same item.</summary>
    public bool UnequipCraftButtonClickHandle(Outfit item, InventorySlot slot) => UnequipButtonClickHandle(item, slot, true);

    /// <summary>Puts an item into the first free craft cell, else the first; stacks give one piece, a displaced stack goes back to the bags.</summary>
    public void EquipCraftItem(InventorySlot slot, List<InventorySlotHolder> cells, bool isDragging)
    {
        if (GetEquipmentSlot(cells, null) is not { } target || slot.Outfit is not { } item)
        {
            return;
        }
        var occupant = target.IsSlotEmpty() ? null : target.Content;
        if (!OutfitsManager.IsCraftMaterial(item))
        {
            EquipOtherToCraft(slot, target, occupant, isDragging);
            return;
        }
        var quantity = item.GetQuantity();
        if (occupant is null)
        {
            if (quantity > 1)
            {
                target.SplitCraftMaterial(slot.CurrentHolder, slot, target);
            }
            else
            {
                PutToSlot(slot, target, true);
            }
            SaveInventoryAndEquipment();
            return;
        }
        var other = occupant.Outfit;
        if (other is null || (OutfitsManager.IsCraftMaterial(other) && other.ID == item.ID))
        {
            return;
        }
        if (isDragging)
        {
            if (!CraftSlotSplitMultipleItems(slot, true, target))
            {
                _materialQuery.Clear();
                _materialQuery.Add(other);
                if (GetExistedMaterials(_materialQuery) == 0)
                {
                    OutfitInfoWindowController.ShowNoSpacePopup();
                }
                else if (slot.CurrentHolder is { IsCraftSlotHolder: true })
                {
                    return;
                }
                else
                {
                    BackToBagsAndSplit(slot, target, occupant);
                }
            }
            SaveInventoryAndEquipment();
            return;
        }
        if (quantity > 1 && GetTotalItemsInventoryEmptySlots() == 0)
        {
            OutfitInfoWindowController.ShowNoSpacePopup();
            return;
        }
        if (quantity <= 1)
        {
            PutToSlot(slot, target, false);
        }
        else
        {
            BackToBagsAndSplit(slot, target, occupant);
        }
        SaveInventoryAndEquipment();
    }

    private void EquipOtherToCraft(InventorySlot slot, InventorySlotHolder target, InventorySlot? occupant, bool isDragging)
    {
        if (occupant is null)
        {
            PutToSlot(slot, target, true);
        }
        else if (OutfitsManager.IsCraftMaterial(occupant.Outfit))
        {
            if (!CraftSlotSplitMultipleItems(slot, isDragging, target))
            {
                OutfitInfoWindowController.ShowNoSpacePopup();
                return;
            }
        }
        else
        {
            if (slot.CurrentHolder is { } origin)
            {
                PutToSlot(occupant, origin, false);
            }
            PutToSlot(slot, target, false);
        }
        SaveInventoryAndEquipment();
    }

    /// <summary>Replaces a craft cell's material stack with the slot; the stack returns to the bags a frame later. False when it would find no room.</summary>
    public bool CraftSlotSplitMultipleItems(InventorySlot slot, bool isDragging, InventorySlotHolder target)
    {
        var empty = GetTotalItemsInventoryEmptySlots();
        var fromCraft = slot.CurrentHolder is { IsCraftSlotHolder: true };
        if (isDragging && empty == 0 && fromCraft)
        {
            return false;
        }
        if (isDragging && empty == 1 && !fromCraft)
        {
            return false;
        }
        if (fromCraft || slot.CurrentHolder is null)
        {
            return true;
        }
        if (!target.IsSlotEmpty() && target.Content is { } occupant)
        {
            var stack = occupant.Outfit;
            this.InvokeNextFrame(() =>
            {
                if (stack is not null)
                {
                    PutQuantityContentIntoInventory(stack);
                    SaveInventoryAndEquipment();
                }
            });
            RemoveCraftOccupant(target, occupant);
        }
        PutToSlot(slot, target, true);
        return true;
    }

    // The cell's stack joins the bags now, and one piece of the slot's stack takes the cell.
    private void BackToBagsAndSplit(InventorySlot slot, InventorySlotHolder target, InventorySlot occupant)
    {
        if (occupant.Outfit is { } stack)
        {
            RemoveCraftOccupant(target, occupant);
            PutQuantityContentIntoInventory(stack);
        }
        target.SplitCraftMaterial(slot.CurrentHolder, slot, target);
    }

    private static void RemoveCraftOccupant(InventorySlotHolder target, InventorySlot occupant)
    {
        target.Content = null;
        occupant.Transform.SetParent(null, false);
        SceneObject.Destroy(occupant.SceneObject);
    }
}
