namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>Gives player 2 copies of player 1's four records and of the bags, for the duel.</summary>
    public static void CloneInventoryToPlayer2()
    {
        EnsureRecords();
        for (var i = 0; i < 4; i++)
        {
            if (EquipmentsArray[i] is { } source)
            {
                EquipmentsArray[i + 4] = new EquipmentData(source) { Owner = source.Owner + 1 };
            }
        }
        _clonedInventory = new Outfit?[_commonInventory.Length][];
        for (var i = 0; i < _commonInventory.Length; i++)
        {
            _clonedInventory[i] = Outfit.CloneWithParameters(_commonInventory[i]) ?? new Outfit?[BagSlotsCount];
        }
    }
}
