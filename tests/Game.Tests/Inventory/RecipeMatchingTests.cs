/*
 * Checks which recipe a set of craft cells selects, and how recipes are loaded from the season
 * files. The matching test turns a short text into cells and asks CraftRecipesManager for the
 * first fitting recipe. The other two protect what that depends on: unique IDs, every recipe type
 * in each playable season, and the first season loaded first.
 */
using Varnhold.Core.References;
using Varnhold.Engine.Content;
using Varnhold.Engine.Diagnostics;
using Varnhold.Inventory.Recipes;
using Varnhold.Progression;
using static Varnhold.Inventory.Recipes.Recipe;

namespace Varnhold.Game.Tests.Inventory;

public sealed class RecipeMatchingTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Cells are separated by commas, and the third number of an item is its rarity, 5 being
    /// Legendary. Position can matter: powder fits an improvement in the second or third cell, but
    /// not in the first. Rule order matters too: three legendary pieces of the hunter set give
    /// Custom, not ThreeLegendaryItems.
    /// </summary>
    [Theory]
    [InlineData("CraftMaterial_Special", null)]
    [InlineData("CraftMaterial_Special,CraftMaterial_Special", null)]
    [InlineData("Powder_3,Powder_3,Powder_3", RecipeType.PowderCraft)]
    [InlineData("Powder_3,Powder_2,Powder_3", null)]
    [InlineData("Crystal_2", RecipeType.CrystalCraft)]
    [InlineData("Crystal_2,Crystal_2,Crystal_2", RecipeType.CrystalToBigCrystalCraft)]
    [InlineData("Crystal_2,Crystal_3,Crystal_2", null)]
    [InlineData("BigCrystal_4,BigCrystal_4,BigCrystal_4", RecipeType.BigCrystalCraft)]
    [InlineData("bow:10:1,Crystal_2", RecipeType.Upgrade)]
    [InlineData("Crystal_2,Crystal_1,bow:10:1", RecipeType.Upgrade)]
    [InlineData("bow:10:1,Crystal_2,BigCrystal_2", null)]
    [InlineData("ArrowSimple,Crystal_2", null)]
    [InlineData("bow:10:1,Powder_3,ArmorLeather:5:3", RecipeType.Improvement)]
    [InlineData("bow:10:1,ArmorLeather:5:3,Powder_3", RecipeType.Improvement)]
    [InlineData("Powder_3,bow:10:1,ArmorLeather:5:3", null)]
    [InlineData("bow:10:1,Powder_2,ArmorLeather:5:3", null)]
    [InlineData("bow:10:1,BigCrystal_2", RecipeType.RarityUpgrade)]
    [InlineData("bow:10:1,BigCrystal_2,BigCrystal_2", RecipeType.RarityUpgrade)]
    [InlineData("bow:10:5,ArmorLeather:5:5,HelmetLeather:5:5", RecipeType.ThreeLegendaryItems)]
    [InlineData("bow:10:5,ArmorLeather:5:4,HelmetLeather:5:5", null)]
    [InlineData("ArmorArcherHunter:5:5,HelmetArcherHunter:5:5,HelmetArcherHunter:5:5", RecipeType.Custom)]
    [InlineData("HelmetArcherHunter:1:1,ArmorArcherHunter:1:1,HelmetArcherHunter:1:1", RecipeType.Custom)]
    [InlineData("ArmorArcherHunter:1:1,ArmorArcherHunter:1:1,HelmetArcherHunter:1:1", null)]
    [InlineData("ArmorArcherHunter:1:1,HelmetArcherHunter:1:1", null)]
    [InlineData("bow:10:1,CraftMaterial_Special", RecipeType.SpecialCrystal)]
    [InlineData("bow:10:1,CraftMaterial_Special,Powder_1", null)]
    public void The_craft_cells_name_the_recipe_by_the_first_rule_that_applies(string cells, RecipeType? expected)
    {
        var recipe = CraftRecipesManager.GetRecipe(CraftItems.Parse(cells));

        // Without a match the recipe is null, and so is the nullable type it is compared with.
        Assert.Equal(expected, recipe?.Type);
        if (recipe is not null)
        {
            // Every season authors each type: the first season's recipe wins.
            Assert.StartsWith("S1_", recipe.ID);
        }
    }

    [Fact]
    public void A_duplicate_recipe_id_is_logged_and_left_out_and_the_later_recipes_still_load()
    {
        // The two share an ID and differ in name, so the name tells which one was kept.
        var first = new UpgradeRecipe { ID = "Up", Name = "first", Type = RecipeType.Upgrade };
        var again = new UpgradeRecipe { ID = "Up", Name = "again", Type = RecipeType.Upgrade };
        var later = new CrystalsRecipe { ID = "Later", Type = RecipeType.CrystalCraft };
        var loaded = new Dictionary<string, Recipe>();
        // Must be open before the load, or the error would be missed.
        using var log = new LogCapture();

        CraftRecipesManager.LoadRecipeToDictionary([first, again, later], loaded);

        Assert.Equal(["Up", "Later"], loaded.Keys);
        Assert.Equal("first", CraftRecipesManager.GetRecipeFromCollection(loaded, RecipeType.Upgrade)!.Name);
        // The dictionary holds a copy, so a later change to the loaded recipe does not reach the
        // one passed in.
        Assert.NotSame(first, loaded["Up"]);
        Assert.True(log.Contains("'Up' is empty or already taken; left out", LogLevel.Error));
    }

    [Fact]
    public void Every_season_authors_each_recipe_type_under_ids_unique_over_all_seasons()
    {
        // Declared outside the loop so that an ID repeated in a later season is caught as well.
        var ids = new HashSet<string>();
        for (var season = 1; season <= SeasonsManager.MaxPlayableSeason; season++)
        {
            var folder = RecipeFiles.ROOT + "Season_" + season;
            var recipes = Resources.ListFiles(folder, ".json")
                .Select(f => RecipeFiles.Parse(File.ReadAllText(f), f)!)
                .ToList();
            // Add returns false for an ID already in the set; the ID is then the failure message.
            Assert.All(recipes, r => Assert.True(ids.Add(r.ID), r.ID));
            // Distinct lets a season author several recipes of one type. Sorting makes the file
            // order irrelevant, as GetValues returns the types in ascending order.
            Assert.Equal(Enum.GetValues<RecipeType>(), recipes.Select(r => r.Type).Distinct().Order());
        }
        var loaded = CraftRecipesManager.CraftRecipes;
        // Equal counts mean that no recipe was dropped as a duplicate while loading.
        Assert.Equal(ReferencesLoader.GetAllCraftRecipes().Sum(s => s.Recipes.Length), loaded.Count);
        // The first season must be loaded first, because the earliest fitting recipe wins.
        Assert.Equal("S1_PowderCraft", loaded.Keys.First());
    }
}
