namespace Varnhold.Inventory.Screens;

public partial class CraftController
{
    /// <summary>Puts the craft items back into the bags; an item that finds no place stays in its craft cell.</summary>
    public void ReturnCraftItemsToInventory()
    {
        if (!HasItemsInCraftSlots() || InventoryController is not { } screen)
        {
            return;
        }
        for (var i = 0; i < CraftSlots.Count; i++)
        {
            var cell = CraftSlots[i];
            if (InventoryController.GetSlotOutfit(cell) is not { } item)
            {
                continue;
            }
            if (item.GetQuantity() > 0)
            {
                if (!screen.HasSameOutfitWithQuantity(item) && screen.GetTotalItemsInventoryEmptySlots() == 0)
                {
                    continue;
                }
                screen.PutQuantityContentIntoInventory(item);
            }
            else
            {
                if (screen.GetTotalItemsInventoryEmptySlots() == 0 || screen.GetFirstEmptyInventorySlot(false) is not { } free)
                {
                    continue;
                }
                screen.PutContentInSlot(free, item, false);
            }
            screen.ClearAndInitSlot(cell);
            cell.ResetAll();
        }
        InventoryController.IsInventorySorted = false;
        CurrentRecipe = null;
        _lastCraftedOutfit = null;
        _isValidRecipe = false;
    }

    protected override void OnAppFocusChanged(bool hasFocus)
    {
        if (hasFocus && _hasLostFocus)
        {
            ReturnCraftItemsToInventory();
            CheckCurrentRecipe();
            _hasLostFocus = false;
            return;
        }
        _hasLostFocus = true;
    }
}
