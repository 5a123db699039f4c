namespace Varnhold.Inventory.Recipes;

public partial class UpgradeRecipe
{
    /// <summary>Coins per item level and crystal rarity, for the first and the second crystal.</summary>
    public sealed class Prices
    {
        public int PriceFactor1;
        public int PriceFactor2;

        public int GetOneCrystalPrice(int itemLevel, int crystalRarity1) => itemLevel * crystalRarity1 * PriceFactor1;

        public int GetTwoCrystalPrice(int itemLevel, int crystalRarity1, int crystalRarity2) =>
            itemLevel * (crystalRarity1 * PriceFactor1 + crystalRarity2 * PriceFactor2);
    }
}
