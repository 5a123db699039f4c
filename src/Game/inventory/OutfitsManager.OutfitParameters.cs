namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>The saved form of one item instance: its ID, levels, new flag and parameters.</summary>
    public sealed class OutfitParameters
    {
        public string ID = "";
        public int ItemLevel;
        public int RarityLevel;
        public int UpgradeLevel;
        public int ImprovementLevel;
        public bool IsNew;
        public OutfitParameterSaveData[] Values = [];
    }
}
