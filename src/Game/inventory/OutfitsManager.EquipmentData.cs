namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>The stored equipment of one owner: what it wears and which weapons sit in its three slots.</summary>
    public sealed class EquipmentData
    {
        public OutfitOwner Owner = OutfitOwner.None;
        public Outfit? Armor;
        public Outfit? Helmet;
        public Outfit? Second;
        public Outfit? Slot1;
        public Outfit? Slot2;
        public Outfit? Slot3;
        public Outfit? Wings;
        public Outfit? Pet;

        /// <summary>The equipped skill items by slot; an empty slot holds nothing.</summary>
        public Outfit?[] Skills = new Outfit?[3];
    }
}
