/*
 * Turns picks, drops and destroyed slot items into one signal to the craft controller,
 * OnItemInCraftSlot. While active, the cell listens to the static slot events; Check filters them
 * by crafting window and by whether this cell is concerned, and OnItemAddInvoke holds the signal
 * back without focus. The signal carries no data, and a single pick or drop can send it several
 * times.
 */
using Varnhold.Core.App;

namespace Varnhold.Inventory.Screens;

/// <summary>A craft cell: takes any item but arrows and tells the crafting screen whenever its content may have changed.</summary>
public class InventoryCraftSlotHolder : InventorySlotHolder
{
    private CraftController? _craftController;

    public override bool IsCraftSlotHolder => true;

    public void Init(CraftController craftController)
    {
        _craftController = craftController;
        SetDefaultSlotImage();
    }

    protected override void OnActivated()
    {
        base.OnActivated();
        InventorySlot.OnPicked += OtherPickedHandle;
        InventorySlot.OnDropped += OtherDroppedHandle;
        DisableArrowSupport();
    }

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        InventorySlot.OnPicked -= OtherPickedHandle;
        InventorySlot.OnDropped -= OtherDroppedHandle;
    }

    public void OtherPickedHandle(InventorySlot slot, InventorySlotHolder? holder) => Check(holder);

    public void OtherDroppedHandle(InventorySlot slot, InventorySlotHolder? holder) => Check(holder);

    public override void OnCraftContentDestroyed() => CheckCurrent();

    public void CheckCurrent() => Check(this);

    public void Check(InventorySlotHolder? holder)
    {
        if (!CraftController.IsInCraftingWindow)
        {
            return;
        }
        // The named cell reports even when empty, as after its item was destroyed; other cells
        // report only if filled. With two filled cells, a drop into a third sends three signals.
        if (holder == this || !IsSlotEmpty())
        {
            OnItemAddInvoke();
        }
    }

    public void OnItemAddInvoke()
    {
        if (FocusManager.FocusStatus)
        {
            _craftController?.OnItemInCraftSlot();
        }
    }

    /// <summary>Destroys the held item's object and shows the empty frame.</summary>
    public void ClearSlot()
    {
        if (!IsSlotEmpty())
        {
            InventoryController?.ClearAndInitSlot(this);
            SetDefaultSlotImage();
        }
    }

    /// <summary>
    /// The explicit list makes the pick handler close and dim this cell for arrows;
    /// CraftQuantityChecks alone would let an arrow into an empty cell.
    /// </summary>
    public void DisableArrowSupport()
    {
        var types = OutfitsManager.AllOutfitTypes();
        types.Remove(OutfitType.Arrow);
        SupportedTypes = types;
    }
}
