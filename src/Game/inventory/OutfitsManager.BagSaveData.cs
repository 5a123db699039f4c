namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>The saved slots of one bag, as item records ("" for an empty slot).</summary>
    public sealed class BagSaveData
    {
        public string[] Slots = [];

        public BagSaveData()
        {
        }

        public BagSaveData(int length)
        {
            Slots = new string[length];
            Array.Fill(Slots, "");
        }
    }
}
