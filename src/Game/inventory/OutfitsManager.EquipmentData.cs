namespace Varnhold.Inventory;

public partial class OutfitsManager
{
    /// <summary>
    /// The stored equipment of one owner. The slots, skills and skill bags are its own and saved; the bags and craft
    /// slots are the shared ones, attached each time the manager hands the record out.
    /// </summary>
    public sealed class EquipmentData
    {
        public OutfitOwner Owner = OutfitOwner.None;
        public Outfit? Armor;
        public Outfit? Helmet;

        /// <summary>Quiver, shield or spell book.</summary>
        public Outfit? Second;

        public Outfit? Slot1;

        /// <summary>The second weapon; the archer's first arrow slot.</summary>
        public Outfit? Slot2;

        /// <summary>The third weapon; the archer's second arrow slot.</summary>
        public Outfit? Slot3;

        public Outfit? Wings;
        public Outfit? Pet;

        /// <summary>The equipped skill items by slot; an empty slot holds nothing.</summary>
        public Outfit?[] Skills = new Outfit?[EquippedSkillsCount];

        /// <summary>The two skill bags of 24 slots.</summary>
        public Outfit?[][] SkillsBag = NewBags(SkillsBagsCount, SkillsBagSlotsCount);

        /// <summary>The shared craft slots, attached on access.</summary>
        public Outfit?[]? CraftSlots;

        /// <summary>The shared bags (player 2's copy for player 2 owners), attached on access.</summary>
        public Outfit?[][]? Inventory;

        /// <summary>The chest bag's 24 piles, attached on access.</summary>
        public List<Loot.LootBox>[]? LootInventory;

        public EquipmentData()
        {
        }

        /// <summary>A copy whose items are parameter-preserving copies; the shared bags are not attached.</summary>
        public EquipmentData(EquipmentData source)
        {
            Owner = source.Owner;
            Armor = Outfit.CloneWithParameters(source.Armor);
            Helmet = Outfit.CloneWithParameters(source.Helmet);
            Second = Outfit.CloneWithParameters(source.Second);
            Slot1 = Outfit.CloneWithParameters(source.Slot1);
            Slot2 = Outfit.CloneWithParameters(source.Slot2);
            Slot3 = Outfit.CloneWithParameters(source.Slot3);
            Wings = Outfit.CloneWithParameters(source.Wings);
            Pet = Outfit.CloneWithParameters(source.Pet);
            Skills = CopyOf(source.Skills, EquippedSkillsCount);
            CraftSlots = source.CraftSlots is null ? null : CopyOf(source.CraftSlots, source.CraftSlots.Length);
            CloneSkillsBag(source);
        }

        /// <summary>Two empty skill bags.</summary>
        public void InitSkillsBag() => SkillsBag = NewBags(SkillsBagsCount, SkillsBagSlotsCount);

        /// <summary>Copies of the source's skill bags (with parameters), kept as this record's own.</summary>
        public Outfit?[][] CloneSkillsBag(EquipmentData source)
        {
            var bags = new Outfit?[SkillsBagsCount][];
            for (var i = 0; i < bags.Length; i++)
            {
                bags[i] = i < source.SkillsBag.Length ? CopyOf(source.SkillsBag[i], SkillsBagSlotsCount) : new Outfit?[SkillsBagSlotsCount];
            }
            return SkillsBag = bags;
        }

        private static Outfit?[] CopyOf(Outfit?[] items, int length)
        {
            var copies = new Outfit?[length];
            for (var i = 0; i < length && i < items.Length; i++)
            {
                copies[i] = Outfit.CloneWithParameters(items[i]);
            }
            return copies;
        }
    }

    /// <summary>A set of empty bags.</summary>
    public static Outfit?[][] NewBags(int count, int slots)
    {
        var bags = new Outfit?[count][];
        for (var i = 0; i < count; i++)
        {
            bags[i] = new Outfit?[slots];
        }
        return bags;
    }
}
