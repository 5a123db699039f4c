namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>The saved equipment of one owner: an item record per slot, the skills and the skill bags.</summary>
    public sealed class PlayerEquipmentSaveData
    {
        public string? ArmorData;
        public string? HelmetData;
        public string? SecondData;
        public string? Slot1Data;
        public string? Slot2Data;
        public string? Slot3Data;
        public string? WingsData;
        public string? PetData;
        public string[]? SkillsData;

        /// <summary>The older form of the first skill bag; read, never filled.</summary>
        public string[]? SkillsBagData;

        /// <summary>The JSON text of both skill bags.</summary>
        public string? SkillsBagDataNew;
    }
}
