using System.Text.Json;
using Varnhold.Core.References;
using Varnhold.Engine.Diagnostics;

namespace Varnhold.Inventory.Recipes;

/// <summary>
/// Reads the authored recipes, one JSON file each under assets/CraftRecipes/Season_N/, and registers them where the
/// season references look for them; the file names set the order within a season. A broken file is logged with
/// its name and left out.
/// </summary>
public static class RecipeFiles
{
    public const string ROOT = "CraftRecipes/";

    /// <summary>The recipe in one JSON text, of the kind its <c>Type</c> names; none with an error line when broken.</summary>
    public static Recipe? Parse(string json, string fileName)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!document.RootElement.TryGetProperty(nameof(Recipe.Type), out var typeText)
                || !Enum.TryParse<Recipe.RecipeType>(typeText.ToString(), false, out var type) || !Enum.IsDefined(type))
            {
                Log.Error("Recipe " + fileName + ": field Type is missing or no recipe type; left out");
                return null;
            }
            Recipe? recipe = type switch
            {
                Recipe.RecipeType.PowderCraft => JsonSerializer.Deserialize<PowdersRecipe>(json, SeasonJsonFiles.Options),
                Recipe.RecipeType.CrystalCraft => JsonSerializer.Deserialize<CrystalsRecipe>(json, SeasonJsonFiles.Options),
                Recipe.RecipeType.BigCrystalCraft => JsonSerializer.Deserialize<BigCrystalsRecipe>(json, SeasonJsonFiles.Options),
                Recipe.RecipeType.CrystalToBigCrystalCraft => JsonSerializer.Deserialize<CrystalToBigCrystal>(json, SeasonJsonFiles.Options),
                Recipe.RecipeType.RarityUpgrade => JsonSerializer.Deserialize<RarityUpgradeRecipe>(json, SeasonJsonFiles.Options),
                Recipe.RecipeType.Upgrade => JsonSerializer.Deserialize<UpgradeRecipe>(json, SeasonJsonFiles.Options),
                Recipe.RecipeType.Improvement => JsonSerializer.Deserialize<ImprovementRecipe>(json, SeasonJsonFiles.Options),
                Recipe.RecipeType.ThreeLegendaryItems => JsonSerializer.Deserialize<CustomTypeRecipe>(json, SeasonJsonFiles.Options),
                _ => JsonSerializer.Deserialize<CustomRecipe>(json, SeasonJsonFiles.Options),
            };
            if (recipe is null || string.IsNullOrWhiteSpace(recipe.ID))
            {
                Log.Error("Recipe " + fileName + ": field ID is missing; left out");
                return null;
            }
            if (string.IsNullOrEmpty(recipe.Name))
            {
                recipe.Name = recipe.ID;
            }
            return recipe;
        }
        catch (JsonException e)
        {
            Log.Error("Recipe " + fileName + ": " + e.Message + "; left out");
            return null;
        }
    }

    /// <summary>Registers every recipe file of a season under its resource path; the number registered.</summary>
    public static int RegisterSeason(int season) => SeasonJsonFiles.RegisterSeason(ROOT, season, Parse);
}
