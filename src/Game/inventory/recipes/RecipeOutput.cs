namespace Varnhold.Inventory.Recipes;

/// <summary>
/// What a custom recipe gives: a copy of an item definition, as a stack of <see cref="Quantity"/> for materials and
/// arrows, else at the given level and rarity with fresh rolls.
/// </summary>
public sealed class RecipeOutput
{
    /// <summary>The item definition, by its catalogue ID (the files name it so).</summary>
    public string OutfitID = "";

    /// <summary>The definition itself when code sets one; else the catalogue item of <see cref="OutfitID"/>.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public Outfit? Outfit;

    public ItemRarity ItemRarity = ItemRarity.Common;
    public int ItemLevel;
    public int Quantity;

    public Outfit? GetOutfit()
    {
        var definition = Outfit ?? OutfitsManager.GetOutfitByID(OutfitID);
        if (definition is null)
        {
            return null;
        }
        var copy = Outfit.CloneWithParameters(definition)!;
        if (OutfitsManager.IsCraftMaterial(copy) || copy.Type == OutfitType.Arrow)
        {
            if (Quantity <= 0)
            {
                return null;
            }
            copy.SetQuantity(Quantity);
            return copy;
        }
        copy.ItemLevel = ItemLevel;
        copy.RarityLevel = ItemRarity;
        copy.GenerateParameters();
        return copy;
    }
}
