using Varnhold.Inventory.Screens;

namespace Varnhold.UI.Popups;

public sealed partial class PopupsManager
{
    /// <summary>Opens the item window for a slot item of the inventory screen; the window does not exist yet: it waits for the item window.</summary>
    public static void ShowOutfitInfoPopup(InventorySlot slotItem) => OnOutfitInfoRequested?.Invoke(slotItem);

    /// <summary>Opens the craft window for the craft result preview; the window does not exist yet: it waits for the craft windows.</summary>
    public static void ShowCraftInfoPopup(InventorySlot slotItem) => OnCraftInfoRequested?.Invoke(slotItem);

    /// <summary>Raised for every request to show a slot item's window (tests read which slot was tapped).</summary>
    public static event Action<InventorySlot>? OnOutfitInfoRequested;

    public static event Action<InventorySlot>? OnCraftInfoRequested;

    /// <summary>An item window is open: slot items are not dragged meanwhile.</summary>
    public static bool IsOutfitInfoOpen => false;

    [Engine.Loop.StaticReset]
    internal static void ResetInventoryRequests()
    {
        OnOutfitInfoRequested = null;
        OnCraftInfoRequested = null;
    }
}
