namespace Varnhold.Inventory.Recipes;

public partial class RarityUpgradeRecipe
{
    /// <summary>The coins a rarity upgrade with big crystals of that rarity costs.</summary>
    public sealed class RarityCost
    {
        public ItemRarity ItemRarity;
        public int Price;
    }
}
