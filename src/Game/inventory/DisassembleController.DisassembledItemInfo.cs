using Varnhold.Engine.Loop;

namespace Varnhold.Inventory;

public partial class DisassembleController
{
    /// <summary>One material of a yield: the catalogue material, how many, and the chance it was rolled with.</summary>
    public sealed class DisassembledItemInfo
    {
        public Outfit? CraftMaterialOutfit;
        public int Quantity;
        public int Percent;

        /// <summary>Fills the entry for a material of the broken item; true when it yields something.</summary>
        public bool Init(Outfit? from, Outfit? material, bool lowerLevelCrystal)
        {
            if (from is null)
            {
                return false;
            }
            CraftMaterialOutfit = material;
            switch (material?.Type)
            {
                case OutfitType.Powder:
                    (Quantity, Percent) = from.ItemLevel >= 10 ? (0, 0) : (1, 100);
                    return Quantity > 0;
                case OutfitType.Crystal:
                    if (from.Type == OutfitType.SpecialCrystal)
                    {
                        (Quantity, Percent) = (2, 100);
                        return true;
                    }
                    bool won;
                    if (lowerLevelCrystal)
                    {
                        won = GetLowerLevelCrystal(from.ItemLevel);
                    }
                    else
                    {
                        won = from.ItemLevel >= 10;
                        Percent = won ? 100 : 0;
                    }
                    Quantity = won && Percent >= 1 ? 1 : 0;
                    return Quantity > 0;
                default:
                    return Quantity > 0;
            }
        }

        /// <summary>The extra roll of items of level 10 or more: powders of the rarity, else a crystal one rarity down.</summary>
        public bool InitBonusMaterial(Outfit? from)
        {
            if (from is null || from.ItemLevel < 10)
            {
                return false;
            }
            var a = Roll();
            var b = Roll();
            if (a <= 25f)
            {
                CraftMaterialOutfit = OutfitsManager.GetCraftPowderByRarity(from.RarityLevel);
                Quantity = GameRandom.Range(1, 3);
                Percent = 100;
            }
            else if (b <= 20f)
            {
                if ((int)from.RarityLevel - 1 < 1)
                {
                    return false;
                }
                CraftMaterialOutfit = OutfitsManager.GetCraftCrystalByRarity(from.RarityLevel - 1);
                Quantity = 1;
                Percent = 100;
            }
            return Quantity > 0;
        }

        /// <summary>The chance of a crystal below level 10: five percent per level.</summary>
        public bool GetLowerLevelCrystal(int itemLevel)
        {
            Percent = 100;
            if (itemLevel >= 10)
            {
                return true;
            }
            Percent = itemLevel * 5;
            if (Roll() <= Percent)
            {
                (Quantity, Percent) = (1, 100);
                return true;
            }
            Quantity = 0;
            return false;
        }

        /// <summary>
        /// A copy of the material with the entry's quantity, or none. Only the copy gets the quantity: the catalogue
        /// material stays as authored.
        /// </summary>
        public Outfit? RollItem()
        {
            if (Quantity <= 0 || Percent <= 0 || CraftMaterialOutfit is null || Roll() > Percent)
            {
                return null;
            }
            var copy = Outfit.CloneWithParameters(CraftMaterialOutfit)!;
            copy.SetQuantity(Quantity);
            return copy;
        }

        private static float Roll() => GameRandom.Range(1e-9f, 100f);
    }
}
