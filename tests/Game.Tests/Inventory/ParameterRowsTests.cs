/*
 * Checks the text shown for a parameter value and the rows built from an item's parameters. The
 * first test calls the formatter alone; the second builds a small scene tree, lets
 * ShowUIOutfitParameters fill it and reads the texts back. Both need the fixed culture set in the
 * constructor, and the rows also need the sprite tables loaded there.
 */
using System.Globalization;
using Varnhold.Characters;
using Varnhold.Engine.Scenes;
using Varnhold.Engine.UI;
using Varnhold.Inventory;

namespace Varnhold.Game.Tests.Inventory;

public sealed class ParameterRowsTests : IDisposable
{
    private readonly OutfitsHost _game = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the change.
    /// </summary>
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public ParameterRowsTests()
    {
        // The expected texts use a decimal point; under a culture with a decimal comma 1.6 would
        // read "1,6".
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // The rows' icons come from the game's sprite tables, as on the start scene.
        Varnhold.Content.Art.SpriteTables.Author(new SceneObject("SpritesManager").AddComponent<Varnhold.Core.Sprites.SpritesManager>()).InitManager();
    }

    public void Dispose()
    {
        // Test threads are reused, so the culture must be put back for whatever runs next.
        CultureInfo.CurrentCulture = _culture;
        _game.Dispose();
    }

    /// <summary>
    /// Damage rounds up, so 164.2 reads 165 and 0.4 reads 1. CritChance keeps one decimal, and 0.04
    /// is blank because it rounds to zero. DamagePercent is a fraction: 0.1234 * 100 gives 12.3.
    /// </summary>
    [Theory]
    [InlineData(ParameterType.Damage, 164.2f, "165")]
    [InlineData(ParameterType.Damage, 0.4f, "1")]
    [InlineData(ParameterType.Damage, 0f, "")]
    [InlineData(ParameterType.CritChance, 0.04f, "")]
    [InlineData(ParameterType.CritChance, 2.24f, "2.2")]
    [InlineData(ParameterType.DamagePercent, 0.1234f, "12.3")]
    [InlineData(ParameterType.Quantity, 7f, "7")]
    [InlineData((ParameterType)999, 1.5f, "1.5")]
    public void A_value_reads_by_its_kind_and_a_kind_without_a_format_shows_its_number(ParameterType type, float value, string text) =>
        Assert.Equal(text, ShowUIOutfitParameters.ClampValues(type, value));

    /// <summary>
    /// The child order matters: the name, with its icon beneath it, is child 0 of a row and the
    /// value is child 1. The test reads values by that index.
    /// </summary>
    private static Transform Holder()
    {
        var holder = new SceneObject("Holder");
        var row = new SceneObject("Row", holder.Transform);
        var name = new SceneObject("Name", row.Transform).AddComponent<Text>();
        new SceneObject("Icon", name.Transform).AddComponent<Image>();
        new SceneObject("Value", row.Transform).AddComponent<Text>();
        return holder.Transform;
    }

    [Fact]
    public void Rows_show_the_shown_parameters_mark_the_new_ones_and_skills_show_their_costs()
    {
        var rows = new SceneObject("Rows").AddComponent<ShowUIOutfitParameters>();
        var holder = Holder();
        var item = new Outfit { Type = OutfitType.Wings, GeneratedParameters = [] };
        foreach (var (type, amount) in new[] { (ParameterType.HP, 10f), (ParameterType.GlobalModifier, 0.15f), (ParameterType.Armor, 0f), (ParameterType.CritChance, 1.6f), (ParameterType.MP, 30f) })
        {
            var p = OutfitParameter.GetParameter(type)!;
            p.Value = amount;
            item.AddParameter(p);
        }

        rows.InitItemParams(item, holder, true, 2);

        // Five parameters give four rows because GlobalModifier is not shown. Armor at zero keeps
        // its row, but its value text is switched off.
        Assert.Equal(4, rows.Rows.Count);
        // The authored row is hidden and is not one of the four.
        Assert.False(holder.GetChild(0).SceneObject.ActiveSelf);
        var value = (int i) => rows.Rows[i].Transform.GetChild(1).SceneObject.GetComponent<Text>()!;
        Assert.Equal(["10", "", "1.6", "30"], Enumerable.Range(0, 4).Select(i => value(i).SceneObject.ActiveSelf ? value(i).Value : ""));
        // The 2 passed in marks the last two rows as new by colouring their values green.
        Assert.Equal([false, false, true, true], Enumerable.Range(0, 4).Select(i => value(i).Color == new Varnhold.Engine.Rendering.Color(0f, 1f, 0f)));

        var skill = new SkillOutfit { Type = OutfitType.Skill, SkillCooldown = 2.5f, HealthCost = 10f, HealthValueType = SkillOutfit.ValueType.Percentage, Duration = 3f, DurationCustomText = true };
        // The second call replaces the earlier rows, leaving two: the cooldown and the health
        // cost, shown with a percent sign for its value type. The duration gets no row here.
        rows.InitItemParams(skill, holder, false, 0);
        Assert.Equal(["2.5", "10%"], rows.Rows.Select(r => r.Transform.GetChild(1).SceneObject.GetComponent<Text>()!.Value));
    }
}
