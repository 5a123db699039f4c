namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>Whether an item can be added now: there is room, there is room only in a locked bag, or there is none.</summary>
    public enum FreeSlot
    {
        Available = 0,
        InLockedTab = 1,
        NotAvailable = 2,
    }
}
