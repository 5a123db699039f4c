namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>
    /// Adds every item or none: each is placed as <see cref="AddOutfit(OutfitOwner, Outfit?, int, int)"/> places it,
    /// and when one finds no room the ones already placed are taken back. Arrows and craft materials bring their own
    /// quantity. The record is stored but not written to the device: the caller saves once, with its own changes.
    /// </summary>
    public static bool AddOutfitsAllOrNone(OutfitOwner owner, IReadOnlyList<Outfit> items)
    {
        if (GetInventoryOwnerIndex(owner) < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(owner), owner, "no equipment record for this owner");
        }
        var record = GetInventory(owner);
        var undo = new List<(Place Place, Outfit? Previous, float Quantity)>(items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var place = FindPlace(owner, item);
            // A skill of no class with no owner's record has nowhere to go either.
            if (place.Answer != FreeSlot.Available || (place.Stack is null && place.Cells is null && place.Record is null))
            {
                TakeBack(undo);
                return false;
            }
            if (place.Stack is { } stack)
            {
                undo.Add((place, null, stack.GetQuantity()));
                stack.SetQuantity(stack.GetQuantity() + item.GetQuantity());
            }
            else if (place.Cells is { } cells)
            {
                undo.Add((place, cells[place.Index], 0f));
                cells[place.Index] = item;
            }
            else
            {
                undo.Add((place, Get(place.Record!, place.Slot), 0f));
                Set(place.Record!, place.Slot, item);
            }
        }
        OnItemAdd?.Invoke();
        SetInventory(owner, record);
        return true;
    }

    private static void TakeBack(List<(Place Place, Outfit? Previous, float Quantity)> undo)
    {
        for (var i = undo.Count - 1; i >= 0; i--)
        {
            var (place, previous, quantity) = undo[i];
            if (place.Stack is { } stack)
            {
                stack.SetQuantity(quantity);
            }
            else if (place.Cells is { } cells)
            {
                cells[place.Index] = previous;
            }
            else
            {
                Set(place.Record!, place.Slot, previous);
            }
        }
    }
}
