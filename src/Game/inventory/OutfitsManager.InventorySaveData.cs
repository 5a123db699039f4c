namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>The saved shared bags, their locks and the craft slots.</summary>
    public sealed class InventorySaveData
    {
        public BagSaveData[] Bags = [];
        public bool[] BagLocks = [];
        public string[] CraftSlots = [];
    }
}
