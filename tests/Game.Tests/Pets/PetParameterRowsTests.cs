/*
 * Checks how a pet's parameters are written as text and which upgrade rows appear at a given
 * level. The formatting tests call ClampValues directly, while the row test builds small inactive
 * templates, lets InitPetUpgradeParams fill a holder from them and inspects the resulting list.
 * Item data comes from the PetsHost, and the constructor also loads the sprite tables, which must
 * happen before rows with icons are made.
 */
using System.Globalization;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;
using Varnhold.Pets;

namespace Varnhold.Game.Tests.Pets;

public sealed class PetParameterRowsTests : IDisposable
{
    private readonly PetsHost _pets = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch and Dispose can put it back.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public PetParameterRowsTests()
    {
        // The expected texts have a decimal point; under a culture with a decimal comma, 12.5
        // could come out as "12,5".
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The rows' icons come from the game's sprite tables, as on the start scene.
        Varnhold.Content.Art.SpriteTables.Author(new SceneObject("SpritesManager").AddComponent<Varnhold.Core.Sprites.SpritesManager>()).InitManager();
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        _pets.Dispose();
    }

    /// <summary>
    /// Damage is rounded up to a whole number, so 12.2 gives 13 and 0.4 gives 1. DamagePercent is
    /// multiplied by 100 first. The others keep one decimal, and what rounds to zero, such as 0.04,
    /// gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Damage, 12.2f, "13")]
    [InlineData(ParameterType.Damage, 0.4f, "1")]
    [InlineData(ParameterType.Damage, 0f, "")]
    [InlineData(ParameterType.DamagePercent, 0.125f, "12.5")]
    [InlineData(ParameterType.HPRegen, 1.234f, "1.2")]
    [InlineData(ParameterType.CritChance, 0.04f, "")]
    [InlineData(ParameterType.CritChance, 0.06f, "0.1")]
    public void A_pet_value_is_written_by_its_kind(ParameterType type, float value, string text) =>
        Assert.Equal(text, PetUIParameters.ClampValues(type, value));

    [Fact]
    public void A_kind_pets_never_carry_has_no_format() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => PetUIParameters.ClampValues(ParameterType.Quantity, 1f));

    private static PetsParameterUI RowTemplate(string name)
    {
        var row = new SceneObject(name).AddComponent<PetsParameterUI>();
        row.ParameterName = new SceneObject("Name", row.Transform).AddComponent<Text>();
        row.ParameterValue = new SceneObject("Value", row.Transform).AddComponent<Text>();
        row.Parameterincrease = new SceneObject("Increase", row.Transform).AddComponent<Text>();
        row.ParameterImage = new SceneObject("Icon", row.Transform).AddComponent<Image>();
        // Templates start switched off, so a row found active later was switched on for showing.
        row.SceneObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// The unlock level is 10. HasUnlockedGlobalParameter is expected to be true at 9 and false at
    /// 10 and 40, the opposite of the row's visibility.
    /// </summary>
    [Theory]
    [InlineData(9, false, true)]
    [InlineData(10, true, false)]
    [InlineData(40, true, false)]
    public void The_global_row_and_its_unlock_level_follow_the_fixed_parameter(int level, bool globalRowShown, bool unlockLevelShown)
    {
        var pet = (PetOutfit)Outfit.CloneWithParameters(OutfitsManager.AllItems["PetChicken"])!;
        pet.ItemLevel = level;
        // Comes after the level is set, because the parameters are generated for the level the pet
        // has at that moment.
        pet.GenerateParameters();
        var rows = new SceneObject("Rows").AddComponent<PetUIParameters>();
        rows.MainParameterTemplate = RowTemplate("Main");
        rows.GlobalParameterTemplate = RowTemplate("Global");
        var holder = new SceneObject("Holder").UseTransform<RectTransform>();

        rows.InitPetUpgradeParams(pet, holder, true);

        // One damage row, then the global row, whatever the level.
        Assert.Equal(2, rows.Rows.Count);
        Assert.Equal("+2", rows.Rows[0].Parameterincrease!.Value);
        Assert.Equal(globalRowShown, rows.Rows[1].SceneObject.ActiveSelf);
        Assert.Equal(10, PetUIParameters.GlobalParameterUnlockLevel(pet));
        Assert.Equal(unlockLevelShown, PetUIParameters.HasUnlockedGlobalParameter(pet));
        rows.ClearParamsObjects();
        Assert.Empty(rows.Rows);
    }
}
