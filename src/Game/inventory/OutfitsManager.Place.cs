namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>The equipment places of a record that the placing rules fill.</summary>
    private enum EquipSlot
    {
        None,
        Armor,
        Helmet,
        Second,
        Slot1,
        Slot2,
        Slot3,
        Wings,
        Pet,
    }

    /// <summary>
    /// Where an item would go: an equipment place of the record, onto a stack, or into a cell (a bag or skill slot);
    /// the space check and the add both read this one answer, so they never disagree.
    /// </summary>
    private readonly record struct Place(FreeSlot Answer, EquipmentData? Record = null, EquipSlot Slot = EquipSlot.None,
        Outfit?[]? Cells = null, int Index = -1, Outfit? Stack = null)
    {
        public static readonly Place None = new(FreeSlot.NotAvailable);
    }

    private static Outfit? Get(EquipmentData record, EquipSlot slot) => slot switch
    {
        EquipSlot.Armor => record.Armor,
        EquipSlot.Helmet => record.Helmet,
        EquipSlot.Second => record.Second,
        EquipSlot.Slot1 => record.Slot1,
        EquipSlot.Slot2 => record.Slot2,
        EquipSlot.Slot3 => record.Slot3,
        EquipSlot.Wings => record.Wings,
        EquipSlot.Pet => record.Pet,
        _ => null,
    };

    private static void Set(EquipmentData record, EquipSlot slot, Outfit? item)
    {
        switch (slot)
        {
            case EquipSlot.Armor:
                record.Armor = item;
                break;
            case EquipSlot.Helmet:
                record.Helmet = item;
                break;
            case EquipSlot.Second:
                record.Second = item;
                break;
            case EquipSlot.Slot1:
                record.Slot1 = item;
                break;
            case EquipSlot.Slot2:
                record.Slot2 = item;
                break;
            case EquipSlot.Slot3:
                record.Slot3 = item;
                break;
            case EquipSlot.Wings:
                record.Wings = item;
                break;
            case EquipSlot.Pet:
                record.Pet = item;
                break;
        }
    }
}
