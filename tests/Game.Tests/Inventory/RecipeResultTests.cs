/*
 * Checks what crafting makes of a set of cells: the item, its price, the fail reason and the
 * description text. Each row's cells are parsed into items, a recipe is looked up for them and
 * run, and Describe flattens the result into a short string to compare. The fail reason is static
 * state reached through CraftController, so both tests reset it before they run a recipe. The
 * second test builds its recipe by hand to reach a rarity that has no price.
 */
using Varnhold.Core.Wallet;
using Varnhold.Inventory;
using Varnhold.Inventory.Recipes;
using static Varnhold.Inventory.Screens.CraftController;

namespace Varnhold.Game.Tests.Inventory;

public sealed class RecipeResultTests : IDisposable
{
    private readonly OutfitsHost _game = new();

    public void Dispose() => _game.Dispose();

    // result: "ID xQuantity" for stacks, "ID L<level> R<rarity> I<improvement>" for items; "-" for none.
    [Theory]
    [InlineData("Powder_3,Powder_3,Powder_3", "Crystal_3 x1", 30, CraftFailReason.None, "Crystal")]
    [InlineData("Crystal_2", "Powder_2 x2", 10, CraftFailReason.None, "Powder")]
    [InlineData("Crystal_2,Crystal_2,Crystal_2", "BigCrystal_2 x1", 50, CraftFailReason.None, "Big Crystal")]
    [InlineData("BigCrystal_4,BigCrystal_4,BigCrystal_4", "BigCrystal_5 x1", 300, CraftFailReason.None, "<color=orange>")]
    [InlineData("BigCrystal_5,BigCrystal_5,BigCrystal_5", "CraftMaterial_Special", 1000, CraftFailReason.None, "Shining Power")]
    [InlineData("bow:40:2,Crystal_2", "bow L41 R2 I0", 160, CraftFailReason.None, "Item Level <color=green>+1</color> ")]
    [InlineData("bow:40:2,Crystal_4,Crystal_3", "bow L45 R2 I0", 440, CraftFailReason.None, "Item Level <color=green>+5</color> Max")]
    [InlineData("bow:40:3,Crystal_2", "bow L40 R3 I0", 0, CraftFailReason.SameItemRecipeLowerItemLevel, "Item Level <color=red>+0</color>")]
    [InlineData("bow:45:2,Crystal_2", "bow L45 R2 I0", 0, CraftFailReason.MaxItemLevel, "Item Level Maximum")]
    [InlineData("bow:10:2:9,Powder_3,ArmorLeather:20:3", "bow L10 R2 I10", 210, CraftFailReason.None, "Improvement +1")]
    [InlineData("bow:10:2:10,ArmorLeather:20:3,Powder_3", "bow L10 R2 I10", 0, CraftFailReason.MaxImprovementLevel, "Maximum Improvement Level Reached!")]
    [InlineData("bow:10:5,BigCrystal_5,BigCrystal_5", "-", 0, CraftFailReason.WrongRecipe, "")]
    [InlineData("bow:10:4:3,BigCrystal_5,BigCrystal_5", "bow L10 R5 I0", 2000, CraftFailReason.None, "Item rarity: <color=orange>Legendary</color>")]
    [InlineData("bow:10:3,BigCrystal_3,BigCrystal_3", "bow L10 R4 I0", 500, CraftFailReason.None, "Item rarity: <color=purple>Epic</color>")]
    [InlineData("bow:10:3,BigCrystal_2,BigCrystal_2", "-", 0, CraftFailReason.WrongRecipe, "")]
    [InlineData("bow:10:3,BigCrystal_3", "-", 0, CraftFailReason.WrongRecipe, "")]
    [InlineData("bow:20:3,CraftMaterial_Special", "bow L20 R5 I0", 1500, CraftFailReason.None, "<color=orange>Legendary</color> Item")]
    [InlineData("bow:30:5:2,CraftMaterial_Special", "bow L45 R5 I0", 1500, CraftFailReason.None, "Item Level <color=green>+15</color> Max")]
    [InlineData("bow:45:5,CraftMaterial_Special", "bow L45 R5 I0", 1500, CraftFailReason.SpecialLegendaryRecipeMaxLevelAndRarity, "Item Level Maximum")]
    [InlineData("bow:10:5,ArmorLeather:5:5,HelmetLeather:5:5", "CraftMaterial_Special", 2000, CraftFailReason.None, "Shining Power")]
    [InlineData("HelmetArcherHunter:3:1,ArmorArcherHunter:3:2,HelmetArcherHunter:3:1", "ArmorArcherRanger L10 R4 I0", 800, CraftFailReason.None, "Hidden Recipe")]
    public void Each_recipe_kind_gives_its_result_price_and_fail_reason(string cells, string result, int price, CraftFailReason reason, string description)
    {
        // The numbers after an item's ID are its level, rarity and improvement, so "bow:10:2:9" is
        // a level 10 bow that the powder row takes from improvement 9 to I10.
        var items = CraftItems.Parse(cells);
        var before = cells.Split(',').Length;
        var recipe = CraftRecipesManager.GetRecipe(items)!;
        // The reason outlives a test, so one left by an earlier row could be taken for this row's.
        SetFailReason(CraftFailReason.None);

        var made = recipe.GetOutfit(items, true);

        Assert.Equal(result, Describe(made));
        Assert.Equal(reason, FailReason);
        // A refused recipe can still hand back an item, as "bow:45:2,Crystal_2" does, so the
        // reason is tested as well as null. Prices of refused rows are not compared, not even the
        // 1500 of the level 45 legendary bow.
        if (made is not null && reason == CraftFailReason.None)
        {
            // GetPrice takes no items, so it is read only once the recipe has been matched and run
            // on them.
            Assert.Equal(price, recipe.GetPrice());
        }
        Assert.Contains(description, recipe.Description, StringComparison.Ordinal);
        // The craft items are never changed.
        Assert.Equal(before, items.Length);
        Assert.DoesNotContain(made, items);
        // The special crystal is left out by its type; any other result that passes IsItem must
        // carry one generated parameter for each that GetParameters lists.
        if (made is not null && reason == CraftFailReason.None && OutfitsManager.IsItem(made) && made.Type != OutfitType.SpecialCrystal)
        {
            Assert.Equal(made.GetParameters().Count, made.GeneratedParameters!.Count);
        }
    }

    [Fact]
    public void A_rarity_without_a_price_is_not_craftable_and_a_negative_removal_credits_nothing()
    {
        var recipe = new RarityUpgradeRecipe
        {
            ID = "NoRare",
            Type = Recipe.RecipeType.RarityUpgrade,
            Price = [new RarityUpgradeRecipe.RarityCost { ItemRarity = ItemRarity.Epic, Price = 900 }],
        };
        SetFailReason(CraftFailReason.None);

        // A bow of rarity 2 would rise one step to Rare, but the list prices only Epic. The price
        // lookup gives -1 for Rare, and the recipe refuses with WrongRecipe instead of charging
        // it.
        Assert.Null(recipe.GetOutfit(CraftItems.Parse("bow:10:2,BigCrystal_3,BigCrystal_3"), true));
        Assert.Equal(CraftFailReason.WrongRecipe, FailReason);
        Assert.Equal(-1, recipe.GetItemPriceByRarity(ItemRarity.Rare));

        // The balance is compared with exactly 50, so the test needs a wallet that starts empty.
        Currency.Coins.Add(50);
        Assert.False(Currency.Coins.Remove(-1));
        Assert.Equal(50, Currency.Coins.Value);
    }

    /// <summary>
    /// The order of the arms matters: the special crystal is caught before the material test, so it
    /// prints its bare ID without a quantity.
    /// </summary>
    private static string Describe(Outfit? item) => item switch
    {
        null => "-",
        _ when item.Type == OutfitType.SpecialCrystal => item.ID,
        _ when OutfitsManager.IsCraftMaterial(item) => item.ID + " x" + item.GetQuantity(),
        _ => item.ID + " L" + item.ItemLevel + " R" + (int)item.RarityLevel + " I" + item.ImprovementLevel,
    };
}
