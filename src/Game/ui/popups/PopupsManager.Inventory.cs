using Varnhold.Inventory.Screens;

namespace Varnhold.UI.Popups;

public sealed partial class PopupsManager
{
    /// <summary>Raised for every request to show a slot item's window (tests read which slot was tapped).</summary>
    public static event Action<InventorySlot>? OnOutfitInfoRequested;

    public static event Action<InventorySlot>? OnCraftInfoRequested;

    /// <summary>An item window is open: slot items are not dragged meanwhile.</summary>
    public static bool IsOutfitInfoOpen => OutfitInfoWindowController.IsWindowOpened;

    [Engine.Loop.StaticReset]
    internal static void ResetInventoryRequests()
    {
        OnOutfitInfoRequested = null;
        OnCraftInfoRequested = null;
    }
}
