namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>The saved skill bags of one owner.</summary>
    public sealed class InventorySkillsSaveData
    {
        public BagSaveData[] Bags = [];
    }
}
